namespace Mistharbor.Tests;

public sealed class SceneEffectTests : EngineTest
{
    static Material Globals => ShaderGlobals.Values;

    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    public void TheTimeOfDayIsChosenOnlyFromAFullList(int diurnals, int chosen)
    {
        var sun = Node.Create("Sun").Add<Light>();
        Node.Create("Weather")
            .Add(
                new WeatherManager
                {
                    diurnalType = WeatherManager.DiurnalType.Night,
                    weatherType = WeatherManager.WeatherType.Open,
                    Diurnals =
                    [
                        .. Enumerable.Range(0, diurnals).Select(i => new IDiurnal { lightColor = new(i, 0, 0) }),
                    ],
                    Weather = new IWeather { lightFine = new(0, 0.5f, 0, 0), snow_on = true },
                }
            );
        Frames();

        Assert.Equal(new Color(chosen, 0.5f, 0), sun.Color);
        Assert.True(Globals.IsOn("SNOW_ON"));
    }

    [Fact]
    public void OnlyTheFirstLampsAndWalkersThatFitReachTheShaders()
    {
        List<Node> nodes =
        [
            .. Enumerable
                .Range(0, 12)
                .Select(i =>
                    Node.Create("Lamp").At(i, 0, 0).With(new Light { Directional = false }, new MultiLitsTag())
                ),
        ];
        var config = Node.Create("SceneConfig").With(new MultiLitsContainer { pointLits = nodes });
        config.Add<InteractionGrass>().objects.AddRange(nodes);
        Seconds(0.1f);

        Assert.Equal((10, 2), (Globals.GetFloat("_LitCount"), Globals.GetFloat("_PositionArray")));
        Assert.Equal(new Vector4(9, 0, 0, 0.5f), ShaderGlobals.GetArray("_LitPosList")[^1]);
        Assert.Equal(new Vector4(1, 0, 0, 0), ShaderGlobals.GetArray("_Positions")[^1]);
    }

    [Fact]
    public void LightningStrikesWhenItsWarningHasEndedAndTheFlashDiesAway()
    {
        var storm = new ThunderboltPlay
        {
            horizontalRange = new(4, 4),
            timeRange = new(3, 3),
            recoverSpeed = 1,
            flagObj = new Node().With(new ParticleEmitter { PlayOnEnable = false, Duration = 1 }),
        };
        var bolt = Node.Create("Bolt").Add(new ParticleEmitter { PlayOnEnable = false, Duration = 0.5f });
        bolt.Node.Add(storm);

        Seconds(3.9f);
        Assert.False(bolt.IsPlaying);
        Seconds(0.3f);
        Assert.Equal(new Vector3(4, 0.2f, 0), bolt.Node.Position);
        Assert.InRange(Globals.GetFloat("_BrightnessAdd"), 0.7f, 1);
        Seconds(0.6f);
        Assert.Equal(0, Globals.GetFloat("_BrightnessAdd"));
    }

    [Fact]
    public void TheSeaIsOneMeshWithItsShoresMarkedHoweverOftenItIsBuilt()
    {
        float[] offsets = [0.5f, 0.8f];
        var tile = new Mesh([.. offsets.Select(x => new Vertex(new(x, 0, 0), Color.Red))], []);
        var parent = Node.Create("Sea");
        var water = Node.Create("Water")
            .Add(
                new WaterControler { waterParent = parent, waterObj = new Node().With(new MeshVisual { Mesh = tile }) }
            );
        List<UIMapSave>[] rows =
        [
            [new() { _ui_map_type = 1, _point_x = -1 }, new() { _ui_map_type = 0, _point_x = 4 }],
            [],
            [],
            [],
            [],
        ];

        water.Init(rows);
        water.Init(rows);

        var vertices = Assert.Single(parent.Children).Require<MeshVisual>().Mesh!.Vertices;
        Assert.Equal(175 * offsets.Length, vertices.Length);
        var firstRow = vertices.AsSpan(10 * 7 * offsets.Length, 7 * offsets.Length).ToArray();
        Assert.Equal([0.02f, 0.8f], firstRow[..2].Select(vertex => MathF.Round(vertex.Color.A, 3)));
        Assert.All(firstRow[2..], vertex => Assert.Equal(Color.Red, vertex.Color));
    }

    [Fact]
    public void SceneryFadesOnlyWhileItHidesTheHero()
    {
        Node.Create("Hero").Tagged(Tags.Player);
        Node.Create("Camera").At(0, 2, -10).Add<OcclusionTransparent>();
        var rock = Node.Create("Rock").At(0, 2, -5).OnLayer(Layers.Hinder).With(new SphereCollider { Radius = 1 });
        Frames(2);
        Assert.True(Globals.IsOn("FADE_ON"));

        rock.At(0, 2, 5);
        Frames();
        Assert.Equal((false, 1), (Globals.IsOn("FADE_ON"), Globals.GetFloat("_fadeAlpha")));
    }

    // A prop that hides the hero thins out as a whole, darkened, round the hole that opens in it, and comes back
    // as it was once it no longer stands in the way; one beside the line stays whole.
    [Fact]
    public void APropThatHidesTheHeroThinsOutAsAWholeAndTurnsQuiet()
    {
        Node.Create("Hero").Tagged(Tags.Player);
        Node.Create("Camera").At(0, 2, -10).Add<OcclusionTransparent>();
        var cap = MeshBuilder.Make(m => m.Box(3, 1, 3, Color.Red).At(0, 2, 0));
        MeshVisual Prop(float x) =>
            Node.Create("Prop").At(x, 0, -3).Add(new MeshVisual { Mesh = cap, SeeThrough = true });
        var (inFront, aside) = (Prop(0), Prop(-6));
        Seconds(1);
        Assert.True(Globals.IsOn("FADE_ON"));
        Assert.Equal(
            [(0.2f, 0.4f), (1, 0)],
            [
                .. new[] { inFront, aside }.Select(p =>
                    (MathF.Round(p.GetFloat("_Fade", 1), 2), MathF.Round(p.GetFloat("_Darken"), 2))
                ),
            ]
        );

        inFront.Node.At(6, 0, -3);
        Seconds(1);
        Assert.Equal((1f, 0f), (inFront.GetFloat("_Fade", 1), inFront.GetFloat("_Darken")));
    }

    // A prop between the camera and a monster thins out so that the monster shows through it, and comes back once the
    // monster has moved out from behind it; one beside the line stays whole.
    [Fact]
    public void APropThinsOutWhileAMonsterStandsBehindIt()
    {
        Node.Create("Hero").Tagged(Tags.Player).At(6, 0, 0);
        Node.Create("Camera").At(0, 2, -10).Add<OcclusionTransparent>();
        var body = MeshBuilder.Make(m => m.Box(1, 2, 1, Color.Red).At(0, 1, 0));
        var monster = Node.Create("Monster").At(0, 0, 2);
        monster.Add(new JointedMesh { Mesh = body, SeeThrough = true }).Bind(monster);
        var stump = MeshBuilder.Make(m => m.Box(2, 2, 2, Color.Red).At(0, 1, 0));
        MeshVisual Prop(float x) =>
            Node.Create("Prop").At(x, 0, -3).Add(new MeshVisual { Mesh = stump, SeeThrough = true });
        var (inFront, aside) = (Prop(0), Prop(-5));
        Seconds(1);
        Assert.Equal(
            [0.4f, 1],
            [.. new[] { inFront, aside }.Select(prop => MathF.Round(prop.GetFloat("_Fade", 1), 2))]
        );

        monster.At(8, 0, 2);
        Seconds(1);
        Assert.Equal(1, inFront.GetFloat("_Fade", 1));
    }

    // The hero at the origin and a camera ten units behind him that thins what stands between them.
    static void HeroAndCamera()
    {
        Node.Create("Hero").Tagged(Tags.Player);
        Node.Create("Camera").At(0, 2, -10).Add<OcclusionTransparent>();
    }

    // A monster's body of a box two units tall on its node, moved by the bone given (the node itself if none).
    static JointedMesh SeeThroughBody(Node node, Node? bone = null) =>
        node.Add(
                new JointedMesh
                {
                    Mesh = MeshBuilder.Make(m => m.Box(1, 2, 1, Color.Red).At(0, 1, 0)),
                    SeeThrough = true,
                }
            )
            .Bind(bone ?? node);

    // Of a crowd round the hero only the monster between him and the camera is marked for the cut, and the hole opens;
    // its body thins out while it stands there and comes back whole once it has stepped aside.
    [Fact]
    public void OnlyAMonstersBodyInTheWayIsMarkedToBeCutAndThinned()
    {
        HeroAndCamera();
        JointedMesh Monster(float x, float z) => SeeThroughBody(Node.Create("Monster").At(x, 0, z));
        var (between, beside, behind) = (Monster(0, -4), Monster(3, -4), Monster(0, 3));
        Frames(2);
        Assert.Equal(
            [1f, 0, 0],
            [.. new[] { between, beside, behind }.Select(m => m.GetFloat(OcclusionTransparent.InTheWay))]
        );
        Assert.True(Globals.IsOn("FADE_ON"));
        Seconds(1);
        Assert.Equal(
            [0.35f, 1, 1],
            [.. new[] { between, beside, behind }.Select(m => MathF.Round(m.GetFloat("_Fade", 1), 2))]
        );

        between.Node.At(-3, 0, -4);
        Frames();
        Assert.Equal((0f, false), (between.GetFloat(OcclusionTransparent.InTheWay), Globals.IsOn("FADE_ON")));
        Seconds(1);
        Assert.Equal(1, between.GetFloat("_Fade", 1));
    }

    // A monster near the lens, off the line to the hero, fills a corner of the view: it thins out as one in the way
    // does, without opening the hole round the hero; one as near the lens that shows only a sliver at the frame's edge,
    // and one beside the hero, stay whole.
    [Fact]
    public void AMonsterThatFillsTheViewNearTheLensThinsOutThoughItHidesNothing()
    {
        HeroBeforeATiltedLens();
        JointedMesh Monster(float x, float z) => SeeThroughBody(Node.Create("Monster").At(x, 0, z));
        var (nearTheLens, atTheEdge, beside) = (Monster(1.2f, -7), Monster(1.5f, -7), Monster(2.5f, -1));
        Seconds(1);
        Assert.Equal(
            [1f, 0, 0],
            [.. new[] { nearTheLens, atTheEdge, beside }.Select(m => m.GetFloat(OcclusionTransparent.InTheWay))]
        );
        Assert.False(Globals.IsOn("FADE_ON"));
        Assert.Equal(
            [0.35f, 1, 1],
            [.. new[] { nearTheLens, atTheEdge, beside }.Select(m => MathF.Round(m.GetFloat("_Fade", 1), 2))]
        );
    }

    // A body thinned near the lens keeps its own hue and shows darker than it would if only its opacity fell: a pale
    // grey sheet over the fight would read as another thing altogether. Over a black sky the thinned pixel is the
    // body's own share of it, to set beside a whole one of the same colour.
    [Fact]
    public void AThinnedBodyKeepsItsHueAndDarkens()
    {
        Screen.Resize(180, 320);
        Node.Create("Hero").Tagged(Tags.Player);
        var camera = new Camera
        {
            FieldOfView = 65,
            Clear = CameraClear.Background,
            Background = Color.Black,
        };
        Node.Create("Camera").At(0, 2, -10).Turned(10, 0, 0).With(camera, new OcclusionTransparent());
        var colour = new Color(0.8f, 0.25f, 0.1f);
        JointedMesh Monster(float x, float z)
        {
            var node = Node.Create("Monster").At(x, 0, z);
            var mesh = MeshBuilder.Make(m => m.Box(1, 2, 1, colour).At(0, 1, 0));
            return node.Add(new JointedMesh { Mesh = mesh, SeeThrough = true }).Bind(node);
        }
        var (thinned, whole) = (Monster(1.2f, -7), Monster(-2.5f, -1));
        Seconds(1);
        Assert.Equal((0.35f, 1f), (MathF.Round(thinned.GetFloat("_Fade", 1), 2), whole.GetFloat("_Fade", 1)));

        var frame = Desktop.FrameCapture.Grab();
        Vector4 At(Vector3 point)
        {
            var pixel = camera.WorldToScreen(point).XY;
            return frame.ColorAt((int)pixel.X, Screen.Height - 1 - (int)pixel.Y).AsVector;
        }
        var (seen, own) = (At(new(0.75f, 1, -7.5f)), At(new(-2.5f, 1, -1.5f)));
        Assert.True(seen.X > 0.05f, $"The thinned body is not drawn: {seen}.");
        Assert.True(
            MathF.Abs(seen.Y / seen.X - own.Y / own.X) < 0.05f && MathF.Abs(seen.Z / seen.X - own.Z / own.X) < 0.05f,
            $"The thinned body's hue {seen} strays from its own {own}."
        );
        Assert.True(seen.X < 0.35f * own.X, $"The thinned body {seen} is no darker than a thinned {own}.");
    }

    // A monster whose body reaches past the lens covers the whole view: it thins out further than one in the way.
    [Fact]
    public void AMonsterThatTheLensStandsInsideThinsOutFurther()
    {
        Node.Create("Hero").Tagged(Tags.Player);
        Node.Create("Camera").At(0, 2, -10).With(new Camera { FieldOfView = 65 }, new OcclusionTransparent());
        var body = SeeThroughBody(Node.Create("Monster").At(0, 1, -10.2f));
        Seconds(1);
        Assert.Equal(OcclusionTransparent.LensInside, body.GetFloat(OcclusionTransparent.InTheWay));
        Assert.Equal(0.2f, MathF.Round(body.GetFloat("_Fade", 1), 2));
    }

    // A prop nearer the lens than the hero that fills much of the view beside him would wall off a side of it: it thins
    // out as one that hides a monster does; one as near that shows only its corner at the frame's edge, one as big
    // beyond the hero, and an edge's cliff where the prop stood, stay whole.
    [Fact]
    public void APropThatFillsASideOfTheViewNearerThanTheHeroThinsOut()
    {
        HeroBeforeATiltedLens();
        var tree = MeshBuilder.Make(m => m.Box(2, 6, 2, Color.Green).At(0, 3, 0));
        MeshVisual Tree(float x, float z, string name = "Tree") =>
            Node.Create(name).At(x, 0, z).Add(new MeshVisual { Mesh = tree, SeeThrough = true });
        var (beside, atTheEdge, beyond, cliff) = (
            Tree(-1.5f, -5),
            Tree(-2.6f, -5),
            Tree(-1.5f, 3),
            Tree(1.5f, -5, OcclusionTransparent.CliffPieces + "1")
        );
        Seconds(1);
        Assert.False(Globals.IsOn("FADE_ON"));
        Assert.Equal(
            [0.4f, 1, 1, 1],
            [.. new[] { beside, atTheEdge, beyond, cliff }.Select(tree => MathF.Round(tree.GetFloat("_Fade", 1), 2))]
        );
    }

    // A monster that falls and goes back to the pool while it stands in the way comes back whole when it rises again.
    [Fact]
    public void AThinnedBodyThatLeavesTheSceneComesBackWhole()
    {
        HeroAndCamera();
        var node = Node.Create("Monster").At(0, 0, -4);
        var skin = SeeThroughBody(node);
        Seconds(1);
        Assert.InRange(skin.GetFloat("_Fade", 1), 0, 0.5f);

        node.SetActive(false);
        Frames();
        node.At(5, 0, 5);
        node.SetActive(true);
        Assert.Equal(1, skin.GetFloat("_Fade", 1));
    }

    // A monster knocked over lies along the ground as its root bone turns it: beside the line to the hero as it stood, it
    // lies across the line once it has fallen toward it, and is marked for the cut there.
    [Fact]
    public void AMonsterThatFellAcrossTheLineToTheHeroIsMarkedToBeCut()
    {
        HeroAndCamera();
        var monster = Node.Create("Monster").At(1.5f, 0, -1);
        var root = new Node("Root");
        monster.WithChildren(root);
        var skin = SeeThroughBody(monster, root);
        Frames(2);
        Assert.Equal(0f, skin.GetFloat(OcclusionTransparent.InTheWay));

        (root.LocalPosition, root.LocalRotation) = (new(0, 0.5f, 0), Quaternion.Euler(0, 0, 90));
        Frames();
        Assert.Equal(1f, skin.GetFloat(OcclusionTransparent.InTheWay));
    }

    // A tree's crown spreads far wider than the trunk that blocks the hero, so the sight line is tested against the
    // shape of see-through scenery too: a crown high over the line to the hero's middle still hides his head.
    [Theory]
    [InlineData(4.2f, true)]
    [InlineData(9, false)]
    public void SceneryFadesWhileItsCrownHidesTheHeroWhereverItsTrunkStands(float crownHeight, bool hides)
    {
        Node.Create("Hero").Tagged(Tags.Player);
        Node.Create("Camera").At(0, 13.5f, -13.2f).Add<OcclusionTransparent>();
        var crown = MeshBuilder.Make(m => m.Box(3, 2, 3, Color.White).At(0, crownHeight, 0));
        Node.Create("Tree").At(1.2f, 0, -4).Add(new MeshVisual { Mesh = crown, SeeThrough = true });
        Frames(2);
        Assert.Equal(hides, Globals.IsOn("FADE_ON"));
    }

    [Fact]
    public void OnlyCastersThatThePlayerSeesAreDrawnIntoTheShadowTexture()
    {
        var box = MeshBuilder.Make(m => m.Box(1, 1, 1, Color.White));
        MeshVisual Caster(float z) =>
            Node.Create("Rock")
                .Tagged(Tags.Hinder)
                .At(5, 0, z)
                .With(new BoxCollider(), new VisibleSwitch())
                .Add(new MeshVisual { Mesh = box });
        Node.Create("Camera").Tagged(Camera.MainTag).At(5, 0, 4).Add<Camera>();
        var eye = Node.Create("Eye", Node.Create("Rig")).Tagged("ShadowCamera");
        Node.Create("Shadows").Add<UserShadow>();
        Frames();

        var seen = Caster(z: 8);
        Caster(z: 1);
        Caster(z: 40);
        Frames();

        Assert.Equal([seen], eye.Require<Camera>().DrawList!);
    }

    [Fact]
    public void NestedDelaysRevealInTurnAtTheEffectsSpeed()
    {
        var (outer, inner) = (new ParticleEmitter(), new ParticleEmitter());
        new Node("Effect")
            .With(new CustomTimer { TimeSpeed = 2 })
            .WithChildren(
                new Node()
                    .With(outer, new Delay { DelayTime = 0.5f })
                    .WithChildren(new Node().With(inner, new Delay { DelayTime = 0.5f }))
            )
            .Enter();

        Seconds(0.2f);
        Assert.Equal((false, false), (outer.IsPlaying, inner.IsPlaying));
        Seconds(0.1f);
        Assert.Equal((true, false), (outer.IsPlaying, inner.IsPlaying));
        Seconds(0.25f);
        Assert.True(inner.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectIsDestroyedAfterItsLastParticleUnlessItLoops(bool loops)
    {
        var effect = new Node()
            .With(new ParticleEmitter { Duration = 1, Lifetime = (0.1f, 0.5f) }, new EffectAutoDestory())
            .WithChildren(new Node().Hidden().With(new ParticleEmitter { Duration = 0.1f, Loop = loops }))
            .Enter();

        Seconds(1.45f);
        Assert.True(effect.Exists());
        Seconds(0.1f);
        Assert.Equal(loops, effect.Exists());
    }

    [Fact]
    public void ASwarmStaysAwayWhileTheHeroStandsInIt()
    {
        var swarm = new ParticleEmitter { Loop = true, Rate = 30 };
        Node.Create("Swarm")
            .With(swarm, new SphereCollider { Radius = 2, IsTrigger = true }, new InsectAI { stopTime = 0.5f });
        Physics.Gravity = Vector3.Zero;
        var hero = Node.Create("Hero").Tagged(Tags.Player).With(new SphereCollider { Radius = 0.5f }, new RigidBody());

        Seconds(0.3f);
        Assert.Equal(3, swarm.SpeedScale);
        Seconds(2);
        Assert.False(swarm.IsPlaying);

        hero.At(10, 0, 0);
        Seconds(0.1f);
        Assert.Equal((true, 1), (swarm.IsPlaying, swarm.SpeedScale));
    }

    /// <summary>
    /// The hero at the middle, and a lens 10 back from him and 2 up, looking a little down, that fades what hides him.
    /// </summary>
    static void HeroBeforeATiltedLens()
    {
        Node.Create("Hero").Tagged(Tags.Player);
        Node.Create("Camera")
            .At(0, 2, -10)
            .Turned(10, 0, 0)
            .With(new Camera { FieldOfView = 65 }, new OcclusionTransparent());
    }
}
