/*
 * Exercises the developers' overlays, trial components and trial scenes on a game loop that the
 * tests step by hand. Measurements over time are checked by choosing how many frames pass and how
 * long each lasts, and the expected ranges follow from those numbers. The component tests build
 * small nodes and meshes of their own, while the scene tests load the trial scene and read its
 * live parts.
 */
using System.Security.Cryptography;
using System.Text;
using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The developers' overlays, trial components and scenes.</summary>
public class TrialTests : GameTest
{
    public TrialTests() => UseContent();

    /// <summary>
    /// Steps whole frames of 1/rate seconds: 30 a second for 0.9 s gives 27 frames. The rounding
    /// matters because a float product a hair above 27 would otherwise let the loop run a 28th
    /// time.
    /// </summary>
    static void FramesAt(float rate, float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * rate); i++)
            GameLoop.Step(1 / rate);
    }

    [Fact]
    public void TheFrameRateOverlayMeasuresTenTimesASecondAndHoldsItsValueWhenSwitchedOff()
    {
        var overlay = Node.Create("Fps").Add<Fps_Display>();
        Assert.Equal("FPS：0", overlay.Text);
        FramesAt(30, 1);
        Assert.InRange(overlay.m_FPS, 27, 33);
        var shown = new List<float>();
        // Nine frames at 30 a second last 0.3 s, in which ten measurements a second give about
        // three values. Two to four allows for where the first measurement falls; a measurement on
        // each frame could give nine.
        for (var i = 0; i < 9; i++)
        {
            GameLoop.Step(1 / 30f);
            shown.Add(overlay.m_FPS);
        }
        Assert.InRange(shown.Distinct().Count(), 2, 4);

        overlay.bOpenFPSDisplay = false;
        var held = overlay.m_FPS;
        // A second at 10 frames a second would pull a running measurement far from 30, so an
        // unchanged value proves that the overlay has stopped measuring.
        FramesAt(10, 1);
        Assert.Equal(held, overlay.m_FPS);
    }

    [Fact]
    public void TheFrameRateTextShowsFifteenUntilItsFirstSecondIsOver()
    {
        var label = Node.Create("Rate").Add<Label>();
        label.Node.Add<FpsTest>();
        FramesAt(30, 0.9f);
        Assert.Equal("15.00", label.Text);
        // The first 27 frames end at 0.9 s, still inside the first second; nine more reach 1.2 s,
        // so the first real measurement has replaced the 15.
        FramesAt(30, 0.3f);
        Assert.InRange(float.Parse(label.Text), 29, 31);
    }

    [Fact]
    public void TheMemoryOverlaySamplesAtOnceAndThenAboutOnceASecond()
    {
        var overlay = Node.Create("Ram").Add<Ram_Display>();
        Frames();
        var first = overlay.firetime;
        Assert.NotEqual(DateTime.UnixEpoch, first);
        Assert.True(overlay.TotalReservedMemory > 0);
        Assert.Equal([0f, 40f, 80f], overlay.Lines.Select(line => line.Top));
        Assert.StartsWith("Total memory: ", overlay.Lines[0].Text);
        Seconds(0.5f);
        Assert.Equal(first, overlay.firetime);
        // Together with the half second before, 1.2 s have passed since the first sample, enough
        // for a second one but not for the check above to have met it.
        Seconds(0.7f);
        Assert.NotEqual(first, overlay.firetime);
    }

    [Fact]
    public void TheTestTokenIsSignedWithTheKeyOfTheSettings()
    {
        var script = Node.Create("Trials").Add<TestScript>();
        script.JWTEncode();
        var parts = script.token.Split('.');
        Assert.Equal(3, parts.Length);
        var key = Encoding.ASCII.GetBytes(Vyr.ServiceSettings.Get(TestScript.SigningKeySetting));
        Assert.Equal(31, key.Length);
        // A token's signature covers the encoded header and claims joined by their dot, so it is
        // computed again here over the text exactly as it was sent.
        var expected = HMACSHA256.HashData(key, Encoding.ASCII.GetBytes($"{parts[0]}.{parts[1]}"));
        // An HMAC-SHA256 is 32 bytes, which base64url writes as 43 characters without padding. One
        // equals sign makes the 44 that the decoder needs, after the two URL characters are
        // changed back.
        Assert.Equal(expected, Convert.FromBase64String(parts[2].Replace('-', '+').Replace('_', '/') + "="));
        // The padding fills the length up to a multiple of four. These claims are 36 bytes, hence
        // 48 characters and no padding; without the outer remainder the formula would add four
        // signs and the decoding would fail.
        var claims = Encoding.UTF8.GetString(
            Convert.FromBase64String(parts[1] + new string('=', (4 - parts[1].Length % 4) % 4))
        );
        Assert.Equal("""{"claim1":0,"claim2":"claim2-value"}""", claims);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void EveryCaptionOfTheTrialSceneReadsAtFullSizeInEveryLanguage(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        Scenes.Load(TrialScenes.Trials);
        Frames(3);
        WrittenLanguages.AssertCaptionsFullSize(Scenes.Find("Trials")!);
    }

    [Fact]
    public void TheTrialSceneListsAHundredNumbersAndItsJumpersOpenTheTestFight()
    {
        Scenes.Load(TrialScenes.Trials);
        Frames(3);
        // The scroll keeps fifteen cells for its list, so a cell made for each entry would fail
        // the count.
        var cells = LoopTestData._instence!.loopScrollRect.Cells.Cast<LoopTestUnit>().ToList();
        Assert.Equal(15, cells.Count);
        Assert.Equal(["1", "2", "3"], cells.Take(3).Select(cell => cell.text.Text));

        Scenes.Find("Trials")!.Require<StageChange>().stageButtonList[1].Invoke();
        // The button starts a scene load that is not finished when Invoke returns, so the test
        // waits for the map to run before it looks at the scene.
        Until(() => MapDataRead._instance is { IsRunning: true });
        Frames(3);
        Assert.Equal(SceneNames.ActorTest, Scenes.Current);
        Assert.NotEmpty(MapDataRead._instance!._role_point_list);
        Assert.True(ActorTestDebug.Instance!.Node.Parent!.Find("OpenTest")!.Active);
    }

    /// <summary>
    /// Checks three movers in turn: a crowd copied from a template, a walker steered by a drag, and
    /// a scroll listener that must drop its tween when a drag begins.
    /// </summary>
    [Fact]
    public void TheCrowdWalksTheDragWalkerFollowsThePointerAndADragStopsTheScrollTween()
    {
        // The template carries a NavAgent so that the check below can show that the walkers have
        // lost theirs and move by themselves.
        var beast = new Node("Beast").With(new NavAgent());
        Node.Create("Shot")
            .Add(
                new Guanggao
                {
                    m_Monsters = [beast],
                    m_MonsterCount = 4,
                    m_Radius = 3,
                }
            );
        Frames();
        var walkers = Scenes.FindAll<TimeLineTest>();
        Assert.Equal(4, walkers.Count);
        Assert.All(walkers, walker => Assert.Null(walker.Node.Get<NavAgent>()));
        var starts = walkers.Select(walker => walker.Node.Position).ToList();
        Assert.All(starts, start => Assert.InRange(start.Z, -3, 3));
        Seconds(1);
        // Each walker's speed is 4 times a factor from 0.8 to 1.5, so one second moves it 3.2 to 6
        // along X; the 0.1 on both sides allows for the frame steps.
        Assert.All(
            walkers.Zip(starts),
            pair => Assert.InRange(pair.First.Node.Position.X - pair.Second.X, 4 * 0.8f - 0.1f, 4 * 1.5f + 0.1f)
        );

        var walker = Node.Create("Walker").Add<PlayerControlTest>();
        Touch.Down(new Vector2(300, 300));
        // A drag straight up the screen must walk along Z alone, which is why X is expected to
        // stay at 0.
        Touch.Move(new Vector2(300, 400));
        Seconds(1);
        Assert.True(walker._isRun);
        Assert.InRange(walker.Node.Position.Z, 4, 5.5f);
        Assert.Equal(0, walker.Node.Position.X, 0.01);
        Touch.Up(new Vector2(300, 400));
        var stopped = walker.Node.Position;
        Seconds(0.5f);
        Assert.Equal((false, stopped), (walker._isRun, walker.Node.Position));

        var value = 0f;
        var listener = Node.Create("Scroll").Add<ScollListener>();
        listener.tween = Tween.To(() => value, v => value = v, 1, 5);
        Seconds(0.5f);
        listener.OnBeginDrag(default!);
        Frames();
        var held = value;
        Seconds(1);
        Assert.Equal((true, null, held), (listener.is_move, listener.tween, value));
        // Half a second of a five-second tween lies well between its ends. Without this check, a
        // tween that never began or had already finished would also hold its value.
        Assert.InRange(held, 0.01f, 0.99f);
    }

    [Fact]
    public void PartsMergeIntoOneMeshOnTheSkeletonsOwnBones()
    {
        var skeleton = new Node("Skeleton").WithChildren(new Node("Hips").WithChildren(new Node("Head")));
        // Each part brings a bone node of its own that has the name of a skeleton bone, so the
        // merge has to find the skeleton's bone by name.
        Node Part(string bone, int vertices)
        {
            var own = new Node(bone);
            var mesh = new Mesh([.. Enumerable.Repeat(new Vertex(Vector3.One, Color.White), vertices)], [0, 1, 2]);
            return new Node("Part").WithChildren(own).With(new JointedMesh { Mesh = mesh, Bones = [own] });
        }
        var test = Node.Create("Avatar")
            .Add(new AvatarTest { targetSkeleton = skeleton, avatarObjs = [Part("Head", 3), Part("Hips", 4)] });
        Frames(3);
        var merged = test.root!.Require<JointedMesh>();
        Assert.Equal(7, merged.Mesh!.Vertices.Length);
        // The bones come in the order of the parts, not of the skeleton, where Hips is above Head.
        Assert.Equal(["Head", "Hips"], merged.Bones.Select(bone => bone.Name));
        Assert.All(merged.Bones, bone => Assert.True(bone.IsWithin(test.root)));
        // The bone indices are moved on as parts are joined: the three Head vertices keep 0 and
        // the four Hips vertices become 1. Left as they were, all seven would follow the head.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1], merged.Mesh.Vertices.Select(v => v.Bone));
        Assert.All(test.insAvatars.OfType<Node>(), part => Assert.False(part.Exists()));
    }

    /// <summary>
    /// Two sea pieces of three vertices each must become one mesh of six, with the alpha of a
    /// vertex set by its distance from the hexagon at the origin.
    /// </summary>
    [Fact]
    public void TheSeaMergesAndItsFoamFadesNearTheHexagons()
    {
        var water = new Mesh(
            [
                new Vertex(new(0, 0, 0), Color.White),
                new Vertex(new(5, 0, 0), Color.White),
                new Vertex(new(0, 0, 5), Color.White),
            ],
            [0, 1, 2]
        );
        var sea = new Node("Sea").WithChildren(new Node("Water").With(new MeshVisual { Mesh = water }));
        var test = Node.Create("Instance")
            .Add(
                new InstanceTest
                {
                    hexPos = [Vector3.Zero],
                    seaPos = [Vector3.Zero, new(20, 0, 0)],
                    sea = sea,
                }
            );
        // Read without a frame in between, so the merge has to be complete by the time Add
        // returns.
        var merged = test.combined!.Mesh!;
        Assert.Equal(6, merged.Vertices.Length);
        // Vertex 0 lies on the hexagon's centre and is almost clear; vertex 1 is 5 away and keeps
        // its full alpha.
        Assert.Equal(0.02f, merged.Vertices[0].Color.A);
        Assert.Equal(1, merged.Vertices[1].Color.A);
        Assert.All(test.seas, piece => Assert.False(piece.Exists()));
        Assert.Equal("NewCombinMesh", test.combined.Node.Name);
    }
}
