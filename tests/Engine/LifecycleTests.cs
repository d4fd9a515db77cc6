namespace Mistharbor.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void CreationIsImmediateStartFollowsCreationOrderAndDestructionWaitsForTheFramesEnd()
    {
        var hidden = Node.Create("hidden").Hidden().With(Probe("h"));
        var a = Node.Create("a").With(Probe("a"));
        Node.Create("b").With(Probe("b"));
        AssertCalls("a.create a.enable b.create b.enable");

        a.Destroy();
        Assert.True(a.Exists());
        Frames();
        AssertCalls("a.start b.start a.update b.update a.disable a.destroy");
        Assert.False(a.Exists());
        Assert.False(a.Get<Recorder>().Exists());

        hidden.DestroyNow();
        AssertCalls("");
    }

    [Fact]
    public void ASceneLoadDestroysTheOldSceneFirstAndSparesOnlyWhatIsStillKept()
    {
        Resources.Register("LifecycleScene", () => new SceneDefinition(() => [new Node().With(Probe("new"))]));
        var kept = Node.Create("kept");
        kept.KeepAcrossScenes();
        var (stays, leaves) = (Node.Create("stays", kept), Node.Create("leaves", kept).With(Probe("old")));
        leaves.SetParent(null);
        calls.Clear();

        Scenes.Load("LifecycleScene");
        Assert.True(leaves.Exists());
        Frames();

        AssertCalls("old.disable old.destroy new.create new.enable new.start new.update");
        Assert.True(stays.Exists());
    }

    [Fact]
    public void ARoutineRunsAtOnceSurvivesItsComponentBeingDisabledAndDiesWithDeactivation()
    {
        var host = Node.Create("host").Add<Links>();
        var steps = 0;
        IEnumerator Count()
        {
            for (steps++; ; steps++)
                yield return null;
        }

        host.StartRoutine(Count());
        Assert.Equal(1, steps);
        host.Enabled = false;
        Frames(2);
        Assert.Equal(3, steps);
        host.Node.Active = false;
        host.Node.Active = true;
        Frames(2);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void OnlyRealWaitsPassWhileTimeStandsStill()
    {
        var host = Node.Create("host").Add<Links>();
        IEnumerator Note(Wait wait, string name)
        {
            yield return wait;
            calls.Add(name);
        }

        Time.Scale = 0;
        host.StartRoutine(Note(Wait.Seconds(1), "game"));
        host.StartRoutine(Note(Wait.RealSeconds(1), "real"));
        Seconds(2);
        AssertCalls("real");
        Time.Scale = 1;
        Seconds(1.1f);
        AssertCalls("game");
    }

    [Fact]
    public void ACopyRedirectsInnerReferencesAndKeepsOuterOnes()
    {
        var outside = new Node("outside");
        var template = new Node("root").WithChildren(new Node("child").As(out var child));
        template.Add(new Links { One = child, Many = [child, outside] });

        var copy = template.Copy();

        var links = copy.Require<Links>();
        Assert.Same(copy.Child(0), links.One);
        Assert.Equal([copy.Child(0), outside], links.Many);
        Assert.Equal([child, outside], template.Require<Links>().Many);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void AFaultyCallbackIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        Node.Create("child", Node.Create("parent")).Add<Faulty>();
        Node.Create("b").With(Probe("b"));
        Frames();
        Assert.Contains("b.update", calls);
        ExpectError("parent/child");
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseInALeftHandedSpace()
    {
        var parent = Node.Create("parent").At(1, 0, 0).Turned(0, 90, 0).Scaled(2);
        var child = Node.Create("child").At(5, 0, 0).Turned(10, 20, 30);
        child.SetParent(parent);

        Assert.True(Vector3.Distance(Vector3.Right, parent.Forward) < 1e-5f);
        Assert.True(Vector3.Distance(new(0, 0, 2), child.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(new(10, 20, 30), child.Angles) < 1e-3f);
    }

    Recorder Probe(string name) => new() { Note = call => calls.Add($"{name}.{call}") };

    void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    sealed class Links : Component
    {
        public Node? One;
        public List<Node> Many = [];
    }

    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    sealed class Recorder : Component
    {
        public required Action<string> Note;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");
    }
}
