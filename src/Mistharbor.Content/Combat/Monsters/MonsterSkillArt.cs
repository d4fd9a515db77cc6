using static Mistharbor.Content.CombatEffects;
using static Mistharbor.Content.Emitters;
using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>The projectiles, areas and beams of the monsters' skills, one of each for every element.</summary>
static class MonsterSkillArt
{
    public const string Folder = "Prefabs/MonsterSkill/";

    /// <summary>Seconds for which the ground glows before an eruption strikes.</summary>
    public const float EruptionWarning = 0.8f;

    /// <summary>How fast a spat projectile flies, in units a second.</summary>
    public const float SpitSpeed = 16;

    /// <summary>How fast a lobbed projectile crosses the ground.</summary>
    public const float LobSpeed = 11;

    public static string Spit(Element element) => Folder + "Spit_" + element;

    public static string Lob(Element element) => Folder + "Lob_" + element;

    public static string Breath(Element element) => Folder + "Breath_" + element;

    public static string Eruption(Element element) => Folder + "Eruption_" + element;

    public const string LandingPath = Folder + "Landing";

    /// <summary>The spit of fire: it flies level and bursts on the first thing it meets, or at the end of its range.</summary>
    public const string Fireball = Folder + "Fireball";

    /// <summary>How far a fireball flies before it bursts by itself.</summary>
    const float FireballRange = 14;

    [AssetSet]
    static void Register()
    {
        foreach (var element in Enum.GetValues<Element>())
        {
            var (main, light) = Elements.Colors(element);
            Resources.Register(Spit(element), () => SpitShot(element, main, light));
            Resources.Register(Lob(element), () => LobShot(element, main, light));
            Resources.Register(Breath(element), () => BreathArea(element, main, light));
            Resources.Register(Eruption(element), () => EruptionArea(element, main, light));
        }
        Resources.Register(
            LandingPath,
            () => Warning(1, 1).Named("Landing").With(new GroundMark { m_Kind = GroundMark.Kind.Spot })
        );
        Resources.Register(Fireball, FireballShot);
        Resources.Register("Prefabs/CharacterSkillEffect/ghostSphere", SoulOrb);
    }

    static Node SpitShot(Element element, Color main, Color light) =>
        Shot("Spit_" + element, main, light, 0.55f)
            .With(
                new TargetPointBulletBase
                {
                    m_IsPathDamage = true,
                    m_Speed = SpitSpeed,
                    m_HitEffect = Hit(light, 1.2f),
                    m_LingerTime = 0.2f,
                }
            );

    static Node FireballShot()
    {
        var (main, light) = Elements.Colors(Element.Fire);
        return Shot("Fireball", main, light, 0.55f)
            .With(
                new TargetForwardBoomBullet
                {
                    m_IsPathDamage = true,
                    m_Speed = SpitSpeed * 0.75f,
                    m_MaxDistance = FireballRange,
                    m_LingerTime = 0.2f,
                    m_Explosion = Burst(main, 1.6f, (4, 6), "fire"),
                }
            );
    }

    static Node LobShot(Element element, Color main, Color light) =>
        Shot("Lob_" + element, main, light, 0.8f)
            .With(
                new GrivityBoomBullet
                {
                    m_IsPathDamage = true,
                    m_Speed = LobSpeed,
                    m_LingerTime = 0.2f,
                    m_Explosion = Burst(main, 2.2f, (6, 8), "explosion"),
                }
            );

    /// <summary>A blast of <paramref name="radius"/> that throws the hero up and away at the speeds of <paramref name="throw"/>.</summary>
    static Explosion Burst(Color main, float radius, (float Up, float Away) @throw, string sound) =>
        new()
        {
            m_BoomEffect = Blast(main, radius),
            m_BoomRadius = radius,
            m_BoomUpForce = @throw.Up,
            m_BoomPlaneForce = @throw.Away,
            m_BoomSound = sound,
        };

    /// <summary>A glowing ball with a wake, whose trigger strikes.</summary>
    static Node Shot(string name, Color main, Color light, float radius) =>
        new Node(name).WithChildren(
            Missile(main, radius * 1.4f),
            Badge(EffectSprites.Dot, light, radius * 1.1f),
            new Node("DamagePoint").With(new SphereCollider { Radius = radius, IsTrigger = true })
        );

    /// <summary>
    /// A ticking patch of breath, made for a radius of 1 and scaled to the area's reach: a clear rim on the edge of what
    /// it burns, with a pale line outside it, over a faint glow; low tongues of flame flicker all over it, no taller
    /// than a knee whatever the reach, and a few embers rise, so that the hero stays in sight while he stands in it.
    /// </summary>
    static Node BreathArea(Element element, Color main, Color light)
    {
        var look = new Node("Look").WithChildren(
            Range(main, haze: 0.18f, rim: 0.035f),
            Unlit("Edge", m => m.Disc(BreathEdge, Hues.Bone.WithAlpha(0.75f), innerRadius: 1, sides: 48))
                .At(0, Hover / 4, 0),
            Flames(main, light, 0.92f)
                .At(Vector3.Zero)
                .Tuned(e =>
                    (e.Rate, e.Size, e.Speed, e.Lifetime, e.Facing, e.FixedSize, e.Aspect, e.SizeOverLife) = (
                        50,
                        (0.16f, 0.26f),
                        0,
                        (0.35f, 0.6f),
                        ParticleFacing.Upright,
                        true,
                        1.25f,
                        [0.3f, 1, 0.8f, 0]
                    )
                ),
            Sparks(light, 0, 0)
                .Streaming(8)
                .Tuned(e =>
                    (e.Shape, e.Radius, e.Direction, e.Spread, e.Speed, e.Lifetime, e.Size, e.FixedSize) = (
                        EmitterShape.Disc,
                        0.85f,
                        Vector3.UnitY,
                        15,
                        (0.3f, 0.5f),
                        (0.6f, 1),
                        (0.06f, 0.1f),
                        true
                    )
                )
                .Tuned(e => e.Drag = 0)
        );
        // The area follows the monster, and a fierce or an ancient one's larger body would stretch the patch past the
        // reach that it strikes; it keeps the arena's units, as the warning rings do.
        return new Node("Breath_" + element)
            .WithChildren(new Node("TrueSize").With(new TrueToArena()).WithChildren(look))
            .With(
                new DamageCatch
                {
                    m_ScaleEffect = look,
                    m_RadiusDataRate = 1,
                    m_DamageMultiple = 1,
                    m_DeltaTime = 0.5f,
                    m_IsFire = element == Element.Fire,
                }
            );
    }

    /// <summary>The pale line round a breath's rim, as a share of its radius.</summary>
    const float BreathEdge = 1.04f;

    /// <summary>A ring that fills on the ground, then a burst from below.</summary>
    static Node EruptionArea(Element element, Color main, Color light) =>
        FieldHazards
            .Telegraphed(
                "Eruption_" + element,
                main,
                OfUnitRadius(radius =>
                    Effect(Pillar(light, radius * 0.9f, radius * 3), Impact(main, radius), Sparks(light, 14, 20))
                ),
                "explosion"
            )
            .Set(node => node.Require<DelayDamageCatch>().m_WarnTime = EruptionWarning);

    /// <summary>The soul that a fallen monster gives the hero; it fades once it has arrived.</summary>
    static Node SoulOrb() =>
        new Node("ghostSphere")
            .WithChildren(
                Missile(Hues.Rune, 0.7f),
                // A few small sparkles: at a fight's end many souls fly at once, and the slowed last blow draws out their wakes.
                Twinkles(Color.White, 0, 0.3f).Streaming(3).Tuned(e => e.Size = (0.25f, 0.4f))
            )
            .With(new SkillFollow(), new AutoRelease { Seconds = 1.5f });
}
