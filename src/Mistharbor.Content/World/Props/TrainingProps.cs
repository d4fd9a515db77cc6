namespace Mistharbor.Content;

/// <summary>What the tutorial's levels put in the hero's way.</summary>
static class TrainingProps
{
    const float Width = 4;
    const float Depth = 0.6f;
    const int DragonKey = 33040;

    [Template(LevelProps.Folder + "跳跃栏杆")]
    static Node JumpRail()
    {
        const float Height = 0.8f;
        var mesh = MeshBuilder.Make(m =>
        {
            m.Cylinder(0.24f, Height + 0.3f, Hues.Bark, 6, 0.07f).At(Width / 2 - 0.24f, 0, 0).Mirror();
            m.Box(0.5f, 0.3f, 0.24f, Hues.Plaster)
                .Repeat(
                    7,
                    (band, i) => band.Paint(i % 2 == 0 ? Hues.Red : Hues.Plaster).At((i - 3) * 0.5f, Height - 0.1f, 0)
                );
        });
        return new Node("跳跃栏杆")
            .OnLayer(Layers.Barrier)
            .With(Span(Height), out var bar)
            .With(new Hurdle { Bar = bar }, new MeshVisual { Mesh = mesh })
            .WithChildren(Shadow());
    }

    [Template(LevelProps.Folder + "可破坏栏杆")]
    static Node BreakableFence()
    {
        const int HitsToBreak = 3;
        var mesh = MeshBuilder.Make(m =>
        {
            m.Lathe([(0.3f, 0), (0.3f, 1.7f), (0, 2.3f)], Hues.Timber, 5)
                .Flat()
                .PaintFaces((center, _) => center.Y > 1.7f ? Hues.Sapwood : null)
                .Repeat(
                    6,
                    (stake, i) => stake.Mottle(0.07f, i).Scale(1, 1 - i % 2 * 0.12f, 1).At((i - 2.5f) * Width / 6, 0, 0)
                );
            m.Box(Width, 0.26f, 0.16f, Hues.Bark)
                .Repeat(2, (plank, i) => plank.Rotate(z: i * 5 - 2).At(0, 0.5f + i * 0.7f, -0.32f));
        });
        var building = new BuildingBase
        {
            m_BeTarget = true,
            m_OnlyOne = true,
            m_DontGetHitMonster = true,
            m_MaxHealthy = HitsToBreak,
        };
        const float Height = 6;
        return FieldBuildings
            .Breakable("可破坏栏杆", mesh, Span(Height), Hues.Timber, building)
            .WithChildren(Shadow(), LevelProps.Crest(Width, Depth, Height));
    }

    /// <summary>
    /// It basks in the meadow as the hero arrives, and as soon as he comes near, or once the guide's opening line has
    /// gone, flies out to sea, so that the named dragon is seen to leave rather than stand by through the fight. It
    /// basks far up the trail, where the line's bar at the top lies only across its legs, and rises through the top
    /// of the frame with nothing over it.
    /// </summary>
    [Template(LevelProps.Folder + "龙")]
    static Node Dragon()
    {
        const float FlightSeconds = 4;
        var dragon = Creatures.Of(DragonKey);
        var flight = Clip.Lasting(FlightSeconds)
            .Move(
                "Flight",
                (0, Vector3.Zero),
                (1.2f, new(0, 5, 0), Ease.OutQuad),
                (FlightSeconds, new(-14, 22, -46), Ease.InQuad)
            )
            .Turn("Flight", (0.6f, Vector3.Zero), (1.8f, new(0, -165, 0), Ease.InOutSine))
            .Active("Gust", (0, true));
        var controller = new AnimatorController(fade: 0.25f)
            .State("Idle", dragon.Idle())
            .To("Fly", When.Is(BuildingMonster.TakeOff))
            .State("Fly", dragon.Fly())
            .Layer(1)
            .State("Grounded", null)
            .To("Leave", When.Is(BuildingMonster.TakeOff))
            .State("Leave", flight);
        var body = new Node("Flight")
            .With(new ContactShadow { Radius = dragon.Radius * 1.4f })
            .WithChildren(dragon.BuildModel());
        return new Node("龙")
            .With(
                new Animator { Controller = controller },
                new BuildingMonster
                {
                    m_TriggerDistance = 10,
                    // The hero starts well beyond that, and need never walk up to it. The guide's
                    // opening line shows from the first second for 2.4 seconds.
                    m_LeaveAfter = 3.8f,
                    m_DelayDestroy = FlightSeconds,
                    m_NameId = DragonKey,
                    m_Body = body,
                    // Over the crest, and large enough to read beside a creature of its size.
                    m_NameHeight = dragon.Height + 2.4f,
                    m_NameScale = 1.8f,
                }
            )
            .WithChildren(
                body,
                Emitters
                    .Effect(Emitters.Dust(Hues.Bone, 20, 4.5f), Emitters.Wave(Color.White, 7))
                    .Named("Gust")
                    .Hidden()
            );
    }

    static BoxCollider Span(float height) =>
        new()
        {
            Center = new(0, height / 2, 0),
            Size = new(Width, height, Depth),
            Friction = 0,
        };

    static Node Shadow() =>
        new Node("Shadow").Turned(0, 90, 0).With(new ContactShadow { Radius = 0.7f, Elongation = 3.4f });
}
