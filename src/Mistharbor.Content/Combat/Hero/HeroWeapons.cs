using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>What the hero throws, plants and leaves behind: spears, the totem and the areas of skills and passives.</summary>
static class HeroWeapons
{
    public const string ThrownSpearPath = "Prefabs/CharacterSkill/Spear";

    static readonly Color Healing = Color.Hex(0x7BF08C);

    /// <summary>The totem's beat: a ring about as wide as its post's shadow and a step beyond.</summary>
    const float PulseRadius = 1.3f;
    static readonly Color Shadow = Color.Hex(0x7A4DE0);

    [Template(ThrownSpearPath)]
    static Node ThrownSpear() =>
        Projectile("Spear", Spear(Hues.Timber, Hues.Snow), tipRadius: 0.3f, trail: Hues.Plaster, trailWidth: 0.25f)
            .With(
                new GrivityBullet
                {
                    m_IsPathDamage = true,
                    m_IsRotateBullet = true,
                    m_LingerTime = 1.2f,
                }
            );

    /// <summary>The black spear's point strikes all within this of its heart.</summary>
    const float BlackSpearTip = 1;

    /// <summary>How far ahead of a spear's node the heart of its point lies.</summary>
    const float TipPoint = 0.6f;

    [Template(FightTemplates.BlackSpear)]
    static Node BlackSpear() =>
        Projectile("Heimao", Spear(Hues.Ink, Hues.Violet, size: 1.9f), BlackSpearTip, trail: Shadow, trailWidth: 0.6f)
            // It crosses the arena in a blink: a thin wake along its way and a glow about its own size, rather than a
            // band of smoke and sparkles laid over the whole frame by every throw, or over the one that it fells
            // while the last blow's slowed time holds it there.
            .WithChildren(
                Glow(Shadow, 2.2f),
                Puffs(Shadow, 0, 0.8f).Trailing(0.5f),
                Twinkles(Hues.Violet, 0, 0.35f).Trailing(0.6f)
            )
            .With(
                new TargetForwardBulletBase
                {
                    m_IsPathDamage = true,
                    m_IsCross = true,
                    m_Speed = 42,
                    m_EndYOffset = -1,
                    // Its star shows where the point meets the monster, rather than back along the shaft where the
                    // spear was when its wide point first touched.
                    m_HitEffect = Effect(CombatEffects.Hit(Hues.Violet, 0.8f).At(0, 0, TipPoint + BlackSpearTip))
                        .Named("HeimaoHit"),
                }
            );

    [Template(FightTemplates.Totem)]
    static Node Totem()
    {
        var post = new Node("Post").With(
            // Planted at his feet, it would stand over him from the camera; it thins out round him as scenery does.
            new MeshVisual { Mesh = MeshBuilder.Make(CarveTotem), SeeThrough = true },
            new ContactShadow { Radius = 0.9f }
        );
        // The reach is scaled to the healing radius, which is wide: a thin rim and a faint haze show it, and the beat of
        // each heal is a small ring round the post rather than a wave that sweeps through everything in the reach.
        var reach = new Node("Reach").WithChildren(
            Range(Healing.WithAlpha(0.35f), haze: 0.06f, rim: 0.015f),
            CombatEffects.OfUnitRadius(radius => Motes(EffectSprites.Plus, Healing, 0, radius).Streaming(4))
        );
        var pulse = Wave(Healing.WithAlpha(0.8f), PulseRadius, 0.4f);
        var rising = Clip.Lasting(0.3f)
            .Scale("Post", (0, 0.2f), (0.3f, 1, Ease.OutBack))
            .Event(0, nameof(BuildAction.PlayAudio), "heal");
        return new Node("Zhiliaotuteng")
            .WithChildren(post, reach, pulse)
            .With(
                Playing(rising),
                new BuildingBase
                {
                    m_DontGetHit = true,
                    m_DestroyEffect = Effect(Dust(Hues.Bone, 8, 1.6f), Motes(EffectSprites.Leaf, Healing, 10, 0.8f))
                        .Named("TotemGone"),
                },
                new BuildAction(),
                new AddHealthyBuilding
                {
                    m_CharacterSkill = nameof(CharacterAnimatorBase.Zhiliaotuteng),
                    m_InitTransfroms = [reach],
                    m_Effect = pulse,
                }
            );
    }

    [Template(FightTemplates.SpearRain)]
    static Node SpearRain()
    {
        const float Height = 12;
        const float FallSpeed = 40;
        var spears = new ParticleEmitter
        {
            Loop = true,
            Rate = 26,
            Shape = EmitterShape.Disc,
            Radius = 3.6f,
            Direction = Vector3.Down,
            Speed = FallSpeed,
            Lifetime = Height / FallSpeed,
            Size = 0.5f,
            Stretch = 0.07f,
            Facing = ParticleFacing.Motion,
            Sprite = EffectSprites.Spark,
            Color = Hues.Plaster,
            AlphaOverLife = [0, 1, 1],
        };
        var impacts = Wave(Hues.Flame, 0.9f, 0.3f)
            .Streaming(20)
            .Tuned(e => (e.Shape, e.Radius) = (EmitterShape.Disc, 3.4f));
        // The skill scales the first child to the radius.
        return new Node("Diaoshe")
            .WithChildren(Range(Theme.Primary), new Node("Sky").At(0, Height, 0).With(spears), impacts)
            .With(
                new DamageCatch
                {
                    m_IsGetHit = true,
                    m_DamageMultiple = 1,
                    m_DeltaTime = 0.4f,
                }
            );
    }

    /// <summary>The trap that a jump leaves behind.</summary>
    [Template(FightTemplates.HuntersTrap)]
    static Node HuntersTrap()
    {
        var bomb = MeshBuilder.Make(m =>
        {
            m.Ball(0.45f, Hues.Basalt).At(0, 0.45f, 0);
            m.Torus(0.45f, 0.07f, Hues.Gold).At(0, 0.45f, 0);
            m.Cylinder(0.12f, 0.25f, Hues.Lava).Glow().At(0, 0.85f, 0);
        });
        var area = FieldHazards.Telegraphed(
            "Characterzd",
            Hues.Gold,
            CombatEffects.OfUnitRadius(radius => CombatEffects.Blast(Hues.Lava, radius)),
            "explosion"
        );
        area.FindDeep("Warning")!.WithChildren(new Node("Bomb").Scaled(0.2f).With(new MeshVisual { Mesh = bomb }));
        return area;
    }

    /// <summary>The blades that circle the hero after a throw.</summary>
    [Template(FightTemplates.WhirlingBlades)]
    static Node WhirlingBlades()
    {
        var blades = MeshBuilder.Make(m =>
            m.Slab(
                    [new(-0.9f, 2.1f), new(0.1f, 2.45f), new(0.9f, 2.3f), new(0.2f, 2.95f), new(-0.5f, 2.7f)],
                    0.1f,
                    Hues.Rune,
                    bevel: 0.04f
                )
                .Glow(0.5f)
                .Around(3)
        );
        return new Node("Characterdz")
            .WithChildren(new Node("Blades").At(0, 1, 0).With(new MeshVisual { Mesh = blades }))
            .With(
                new DamageCatch
                {
                    m_IsGetHit = true,
                    m_OnGround = false,
                    m_DamageMultiple = 1,
                    rotate = new(0, 540, 0),
                }
            );
    }

    static Node Projectile(string name, Mesh mesh, float tipRadius, Color trail, float trailWidth) =>
        new Node(name).WithChildren(
            new Node("Shaft").With(new MeshVisual { Mesh = mesh }),
            new Node("DamagePoint")
                .At(0, 0, TipPoint)
                .With(new SphereCollider { Radius = tipRadius, IsTrigger = true }),
            new Node("SkillEffectPoint").With(
                new Trail
                {
                    Color = trail.WithAlpha(0.7f),
                    Width = trailWidth,
                    Seconds = 0.14f,
                }
            )
        );

    internal static Mesh Spear(Color shaft, Color head, float size = 1) =>
        MeshBuilder.Make(m =>
            m.Group(spear =>
                {
                    spear.Cylinder(0.06f, 1.9f, shaft, sides: 6).At(0, -1.5f, 0);
                    spear.Lathe([(0.06f, 0.35f), (0.2f, 0.55f), (0, 1.1f)], head, sides: 4).Glow(0.3f);
                    spear.Ball(0.13f, Hues.Red, sides: 6).At(0, 0.3f, 0);
                })
                .Aim(Vector3.Forward)
                .Scale(size)
        );

    static void CarveTotem(MeshBuilder m)
    {
        m.Cylinder(0.7f, 0.25f, Hues.Stone, sides: 6, bevel: 0.08f);
        m.Cylinder(0.42f, 1.1f, Hues.Bark, sides: 8, bevel: 0.08f).At(0, 0.2f, 0);
        m.Box(1, 0.9f, 0.95f, Hues.Timber, bevel: 0.16f).At(0, 1.65f, 0);
        m.Torus(0.45f, 0.09f, Hues.Red).At(0, 1.1f, 0);
        m.Group(face => face.Ball(0.13f, Healing).Glow().At(0.22f, 1.75f, 0.44f).Mirror()).Around(2);
        m.Extrude(
                [new(0.4f, 1.4f), new(1.25f, 1.75f), new(1.4f, 2.3f), new(0.4f, 1.95f)],
                0.16f,
                Hues.Leaf,
                bevel: 0.05f
            )
            .Mirror();
        m.Lathe([(0.05f, 2.15f), (0.3f, 2.5f), (0, 3.05f)], Healing, sides: 5).Glow();
    }
}
