using static Mistharbor.Content.Emitters;

namespace Mistharbor.Content;

/// <summary>What stands in a tower event room: chest, spring, thorns, altar, merchant, riddle keeper, and the ability fruit.</summary>
static class RoomObjects
{
    const string Folder = "Prefabs/Map/EventObj/";
    const float TouchRadius = 1.4f;

    /// <summary>
    /// The altar's plinth and the spring's basin are this wide and no wider, well inside the bodies that hold the hero
    /// off at the edge of their reach: the camera looks down on him from behind, so what stands just beyond him shows
    /// behind his body, and a wider one stood round him as if he were in it.
    /// </summary>
    const float AltarRadius = 0.85f;

    /// <summary>
    /// The chests are drawn at this share of their modelled size, about the hero's own width; at full size one
    /// dwarfed him.
    /// </summary>
    const float ChestScale = 0.75f;

    /// <summary>
    /// How far the altar's and the spring's bodies hold the hero off their middles: he stops where their reach, 1.9
    /// and his girth, sets them off.
    /// </summary>
    const float FarSolid = 1.8f;

    /// <summary>How far a chest's body holds the hero off, a step wider than the chest and inside its reach of 1.4.</summary>
    const float ChestSolid = 1.1f;

    static readonly Color Wood = Color.Hex(0x8A5A34);
    static readonly Color Brass = Color.Hex(0xE8B04A);
    static readonly Color Water = Color.Hex(0x6FD3E8);
    static readonly Color Thorn = Color.Hex(0x5B7A3A);
    static readonly Color Cloak = Color.Hex(0x4F5FA8);
    static readonly Color Skin = Color.Hex(0xF2C9A0);
    static readonly Color Fruit = Color.Hex(0xE2574C);
    static readonly Color FruitGlow = Color.Hex(0xFFD36B);

    static readonly Lazy<Mesh> ChestBase = new(() => MeshBuilder.Make(ChestBox));
    static readonly Lazy<Mesh> ChestLid = new(() => MeshBuilder.Make(Lid));
    static readonly Lazy<Mesh> Spring = new(() => MeshBuilder.Make(Basin));
    static readonly Lazy<Mesh> SpringWater = new(() =>
        MeshBuilder.Make(m => m.Disc(0.7f, Water, 16).Glow(0.5f).At(0, 0.42f, 0))
    );
    static readonly Lazy<Mesh> Thorns = new(() => MeshBuilder.Make(ThornBed));
    static readonly Lazy<Mesh> Altar = new(() => MeshBuilder.Make(AltarStone));
    static readonly Lazy<Mesh> Merchant = new(() => MeshBuilder.Make(m => Robed(m, Cloak, Brass, withPack: true)));
    static readonly Lazy<Mesh> Sage = new(() =>
        MeshBuilder.Make(m => Robed(m, Hues.Violet, Hues.Rune, withPack: false))
    );
    static readonly Lazy<Mesh> AbilityFruit = new(() => MeshBuilder.Make(FruitModel));

    [Template(Folder + "宝箱")]
    static Node ChestTemplate() => Chest("宝箱");

    [Template(Folder + "泉水")]
    static Node FountainTemplate()
    {
        var trigger = Touch(1.9f);
        var ready = new Node("WaterEffects").WithChildren(
            Twinkles(Water, 0, 0.6f).Streaming(8).At(0, 0.5f, 0),
            Glow(Water.WithAlpha(0.6f), 1.6f).At(0, 0.6f, 0)
        );
        // A used spring's ripples keep to its basin: wider, they ringed the hero who stood by it.
        var used = new Node("Effects")
            .Hidden()
            .WithChildren(Wave(Hues.Leaf, AltarRadius + 0.2f, 1).Every(1.2f).At(0, 0.2f, 0));
        var water = new Node("Water").With(new MeshVisual { Mesh = SpringWater.Value, SeeThrough = true });
        return Standing("泉水", Spring.Value, AltarRadius + 0.15f, FarSolid, trigger, water, ready, used)
            .With(
                new FountainEvent
                {
                    water = water,
                    waterEffects = ready,
                    effects = used,
                }
            );
    }

    [Template(Folder + "荆棘")]
    static Node ThornsTemplate()
    {
        var trigger = Touch(1.5f);
        return new Node("荆棘")
            .WithChildren(
                new Node("Body")
                    .Scaled(1.7f)
                    .With(
                        new MeshVisual { Mesh = Thorns.Value, SeeThrough = true },
                        new ContactShadow { Radius = 1.3f }
                    )
            )
            .With(trigger, new PitfallEvent { m_Collider = trigger });
    }

    [Template(Folder + "祭坛")]
    static Node AltarTemplate()
    {
        var trigger = Touch(1.9f);
        var idle = new Node("ShowEffect").WithChildren(
            Twinkles(Hues.Rune, 0, 0.8f).Streaming(10).At(0, 1.6f, 0),
            Glow(Hues.Rune.WithAlpha(0.7f), 2.4f).At(0, 1.8f, 0)
        );
        // A running trial glows in the altar's own rune light: in the orange of a monster's warning, its ring read as
        // a blow about to land round the hero.
        // Its waves reach just past the plinth, marking the altar and not the floor round the hero beside it.
        var open = new Node("OpenEffect")
            .Hidden()
            .WithChildren(Pillar(Hues.Rune, 1.2f, 5), Wave(Hues.Rune, AltarRadius + 0.3f, 0.8f).Every(1));
        var box = Chest("Box").At(3, 0, 0).Hidden();
        return Standing("祭坛", Altar.Value, AltarRadius + 0.2f, FarSolid, trigger, idle, open, box)
            .With(
                new TestEvent
                {
                    showEffect = idle,
                    openEffect = open,
                    box = box.Get<BoxEvent>()!,
                }
            );
    }

    [Template(Folder + "商人")]
    static Node MerchantTemplate()
    {
        var sign = Emblem(Icons.Shop, 1.2f).At(0, 3.1f, 0);
        return Figure("商人", Merchant.Value, Brass, sign, out var animator)
            .With(new ShopEvent { animator = animator });
    }

    [Template(Folder + "考验管")]
    static Node RiddleTemplate()
    {
        var sign = Emblem(Icons.Question, 1.2f).At(0, 3.1f, 0);
        return Figure("考验管", Sage.Value, Hues.Rune, sign, out var animator)
            .With(new RiddleEvent { animator = animator });
    }

    [Template(RoomDrops.FruitTemplate)]
    static Node FruitTemplate()
    {
        var start = new Node("StartEffect").Hidden().WithChildren(Flash(FruitGlow, 2.2f), Sparks(FruitGlow, 12, 5));
        var show = new Node("ShowEffect")
            .Hidden()
            .WithChildren(
                Glow(FruitGlow.WithAlpha(0.7f), 1.6f).At(0, 0.9f, 0),
                Twinkles(FruitGlow, 0, 0.5f).Streaming(6).At(0, 0.6f, 0)
            );
        return new Node("fruitObj")
            .WithChildren(
                new Node("Model").At(0, 0.7f, 0).Scaled(1.7f).With(new MeshVisual { Mesh = AbilityFruit.Value }),
                new Node("Shadow").With(new ContactShadow { Radius = 0.45f }),
                start,
                show
            )
            .With(
                new SphereCollider
                {
                    Radius = 0.8f,
                    IsTrigger = true,
                    Center = new(0, 0.6f, 0),
                },
                new Fruit { startEffect = start, showEffect = show }
            );
    }

    /// <summary>The hazard of the heaven-strike contract: a scorched ring that burns who lingers in it.</summary>
    [Template("Prefabs/Tower/TianfaCatch")]
    static Node HeavenStrikeZone()
    {
        var look = new Node("Look").WithChildren(Glows.Range(Hues.Flame), Flames(Hues.Lava, Hues.Flame, 0.8f));
        return new Node("TianfaCatch")
            .WithChildren(look)
            .With(
                new TowerBuffCatch
                {
                    m_ScaleEffect = look,
                    m_RadiusDataRate = 1,
                    m_TowerBuffType = TowerBuffType.天罚,
                    m_Layer = Layers.PlayerMask,
                }
            );
    }

    static Node Chest(string name)
    {
        var open = Clip.Lasting(1.2f)
            .Turn(
                "Lid",
                (0, Vector3.Zero),
                (0.5f, new Vector3(15, 0, 0)),
                (1.1f, new Vector3(-105, 0, 0), Ease.OutBack)
            );
        // The chest arrives as the trial's last blow slows time, which holds its star on screen: sized to the chest,
        // it marks where the reward stands without outshining the hero beside it.
        var start = new Node("StartEffect").Hidden().WithChildren(Flash(Hues.Gold, 1), Wave(Hues.Gold, 1.3f));
        var show = new Node("ShowEffect")
            .Hidden()
            .WithChildren(Twinkles(Hues.Gold, 0, 0.6f).Streaming(6).At(0, 0.8f, 0));
        var burst = new Node("OpenEffect")
            .Hidden()
            .WithChildren(Pillar(Hues.Gold, 1, 2.5f), Sparks(Hues.Gold, 18, 6).At(0, 0.8f, 0));
        var trigger = Touch();
        // The room's camera looks along +Z, so the chest turns its lock and its opening lid towards it: from behind,
        // an open lid stands up and hides the open chest.
        var model = new Node("Model")
            .Turned(0, 180, 0)
            .Scaled(ChestScale)
            .WithChildren(
                new Node("Body").With(
                    new MeshVisual { Mesh = ChestBase.Value, SeeThrough = true },
                    new ContactShadow { Radius = 1.1f }
                ),
                new Node("Lid").At(0, 0.78f, -0.45f).With(new MeshVisual { Mesh = ChestLid.Value, SeeThrough = true }),
                Block(ChestSolid / ChestScale)
            );
        return new Node(name)
            .WithChildren(model, start, show, burst)
            .Animated(out var animator, ("Idle", Clip.Lasting(1)), ("BoxAniOpen1", open))
            .With(
                trigger,
                new BoxEvent
                {
                    startEffect = start,
                    showEffect = show,
                    openEffect = burst,
                    animator = animator,
                }
            );
    }

    static Node Figure(string name, Mesh body, Color glow, Node sign, out Animator animator)
    {
        var breathe = Clip.Lasting(2.4f)
            .Looping()
            .Scale("Body", (0, 1), (1.2f, 1.03f, Ease.InOutSine), (2.4f, 1, Ease.InOutSine));
        var node = Standing(name, body, 0.9f, 0.8f, Touch(1.6f), sign, Glow(glow.WithAlpha(0.4f), 2.2f).At(0, 0.1f, 0));
        return node.Animated(out animator, FigureMoods(breathe));
    }

    /// <summary>
    /// A figure breathes, and at the end of a breath acts out whichever of its three moods the event has set:
    /// a bow, a sway or a little hop.
    /// </summary>
    static AnimatorController FigureMoods(Clip breathe)
    {
        var bow = Clip.Lasting(1.2f)
            .Turn("Body", (0, Vector3.Zero), (0.45f, new Vector3(14, 0, 0), Ease.OutCubic), (1.2f, Vector3.Zero));
        var sway = Clip.Lasting(1.4f)
            .Turn(
                "Body",
                (0, Vector3.Zero),
                (0.35f, new Vector3(0, 0, 7)),
                (1.05f, new Vector3(0, 0, -7)),
                (1.4f, Vector3.Zero)
            );
        var hop = Clip.Lasting(0.8f)
            .Move(
                "Body",
                (0, Vector3.Zero),
                (0.3f, new Vector3(0, 0.35f, 0), Ease.OutQuad),
                (0.6f, Vector3.Zero, Ease.InQuad)
            )
            .Scale("Body", (0, 1), (0.6f, 1), (0.68f, 0.92f), (0.8f, 1));
        return new AnimatorController(fade: 0.15f)
            .State("Idle", breathe)
            .To("One", When.Finished, When.Is("One"))
            .To("Two", When.Finished, When.Is("Two"))
            .To("Three", When.Finished, When.Is("Three"))
            .State("One", bow, then: "Idle")
            .State("Two", sway, then: "Idle")
            .State("Three", hop, then: "Idle");
    }

    /// <param name="solid">
    /// The radius of the body that the hero walks up to but not into, a little wider than what is drawn, so that he
    /// stands clear of it once he has used it; the trigger reaches further.
    /// </param>
    static Node Standing(
        string name,
        Mesh body,
        float shadow,
        float solid,
        Collider trigger,
        params IEnumerable<Node> parts
    ) =>
        new Node(name)
            .WithChildren(
                new Node("Body").With(
                    new MeshVisual { Mesh = body, SeeThrough = true },
                    new ContactShadow { Radius = shadow }
                ),
                Block(solid)
            )
            .WithChildren(parts)
            .With(trigger);

    /// <summary>What holds the hero, the monsters and their shots off a room object, as a rock of the arena does.</summary>
    static Node Block(float radius) =>
        new Node("Block").Tagged(Tags.Hinder).OnLayer(Layers.Hinder).With(CapsuleCollider.Standing(radius, 2.4f));

    static SphereCollider Touch(float radius = TouchRadius) =>
        new()
        {
            Radius = radius,
            IsTrigger = true,
            Center = new(0, 0.8f, 0),
        };

    static void ChestBox(MeshBuilder m)
    {
        // Its top is the hollow that the open lid shows, dark, as an emptied chest's is.
        m.Box(1.5f, 0.8f, 1, Wood, bevel: 0.08f)
            .Mottle(0.05f)
            .PaintFacing(Vector3.UnitY, Wood.Darker(0.55f), 10)
            .Outline(0.8f)
            .At(0, 0.4f, 0);
        m.Box(1.56f, 0.12f, 1.06f, Brass, bevel: 0.03f).At(0, 0.72f, 0);
        m.Box(0.14f, 0.84f, 1.06f, Brass, bevel: 0.03f).At(0.5f, 0.42f, 0).Mirror();
        m.Box(0.26f, 0.3f, 0.1f, Brass, bevel: 0.04f).Glow(0.2f).At(0, 0.62f, 0.52f);
    }

    static void Lid(MeshBuilder m)
    {
        m.Cylinder(0.52f, 1.5f, Wood, 10, 0.05f).Rotate(z: 90).Scale(1, 0.7f, 1).At(0.75f, 0, 0.45f).Outline(0.8f);
        m.Box(0.14f, 0.4f, 1.06f, Brass, bevel: 0.03f).At(0.5f, 0.12f, 0.45f).Mirror();
    }

    /// <remarks>
    /// The spout and its orb stand on the basin's far rim, as the room's camera looks along +Z: in the middle, they rose
    /// out of the head of the hero who stood by the spring.
    /// </remarks>
    static void Basin(MeshBuilder m)
    {
        m.Lathe([(0.82f, 0), (0.85f, 0.22f), (0.76f, 0.5f), (0.62f, 0.52f), (0.58f, 0.28f), (0, 0.28f)], Hues.Stone, 14)
            .Mottle(0.08f)
            .Outline(0.8f);
        m.Cylinder(0.17f, 1.1f, Hues.Plaster, 6).At(0, 0.25f, 0.7f).Outline(0.6f);
        m.Ball(0.28f, Water).Glow(0.6f).At(0, 1.55f, 0.7f);
        m.Ball(0.22f, Hues.Moss).Jitter(0.08f).At(0.78f, 0.1f, 0.4f).Mirror();
    }

    static void ThornBed(MeshBuilder m)
    {
        m.Disc(1.1f, Hues.Bark, 12).At(0, 0.02f, 0);
        for (var i = 0; i < 9; i++)
        {
            var angle = i * 40f * MathF.PI / 180;
            var radius = i % 2 == 0 ? 0.75f : 0.4f;
            m.Cone(0.14f, 0.7f + 0.1f * (i % 3), Thorn, 5)
                .Bend(25)
                .Rotate(y: i * 40)
                .At(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius)
                .Outline(0.5f);
        }
        m.Cone(0.18f, 0.9f, Thorn.Darker(0.2f), 5).Outline(0.5f);
    }

    static void AltarStone(MeshBuilder m)
    {
        m.Cylinder(AltarRadius, 0.35f, Hues.Slate, 8, 0.08f).Outline(0.8f);
        m.Box(0.85f, 1.05f, 0.65f, Hues.Stone, bevel: 0.1f).Taper(0.8f).Mottle(0.06f).At(0, 0.35f, 0).Outline(0.8f);
        m.Lathe([(0.3f, 0), (0.4f, 0.8f), (0, 1.1f)], Hues.Rune, 5).Flat().Glow(0.6f).At(0, 1.45f, 0);
    }

    static void Robed(MeshBuilder m, Color robe, Color trim, bool withPack)
    {
        m.Lathe([(0.7f, 0), (0.62f, 0.5f), (0.42f, 1.4f), (0.2f, 1.7f)], robe, 10).Mottle(0.05f).Outline(0.8f);
        m.Torus(0.5f, 0.06f, trim).At(0, 0.9f, 0);
        m.Ball(0.42f, Skin).At(0, 2.05f, 0).Outline(0.8f);
        m.Cone(0.5f, 0.7f, robe.Darker(0.2f), 10).At(0, 2.25f, 0).Outline(0.8f);
        m.Ball(0.06f, Hues.Ink).At(0.14f, 2.1f, 0.38f).Mirror();
        if (withPack)
            m.Box(0.8f, 0.9f, 0.45f, Wood, bevel: 0.08f).At(0, 1.2f, -0.5f).Outline(0.8f);
        else
            m.Cylinder(0.05f, 2.2f, Hues.Timber, 5).At(0.65f, 0, 0.2f).Outline(0.5f);
    }

    static void FruitModel(MeshBuilder m)
    {
        m.Ball(0.32f, Fruit).Scale(1, 0.9f, 1).Glow(0.2f).Outline(0.6f);
        m.Cylinder(0.04f, 0.2f, Hues.Bark, 5).At(0, 0.27f, 0);
        m.Ellipsoid(0.16f, 0.04f, 0.08f, Hues.Leaf).Rotate(z: 25).At(0.12f, 0.38f, 0);
    }
}
