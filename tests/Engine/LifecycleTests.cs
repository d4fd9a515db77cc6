/*
 * Pins down when the engine calls components, how scenes replace each other, how routines wait,
 * and what copying a node tree carries over. Probe makes Recorder components that add "name.call"
 * to the shared list of calls. AssertCalls compares that whole list in order and then empties it,
 * so each check covers just what happened since the one before. The other nested components are
 * small subjects for copying, stepping and failing.
 */
namespace Mistharbor.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void CreationIsImmediateStartFollowsCreationOrderAndDestructionWaitsForTheFramesEnd()
    {
        // A component on a hidden node is not even created, so destroying that node later brings
        // no callbacks either.
        var hidden = Node.Create("hidden").Hidden().With(Probe("h"));
        var a = Node.Create("a").With(Probe("a"));
        Node.Create("b").With(Probe("b"));
        AssertCalls("a.create a.enable b.create b.enable");

        // Destroy only marks the node. It still starts and updates with the others in the coming
        // frame, and is disabled and destroyed at that frame's end.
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
        // Both begin as children of the kept node. Detaching "leaves" takes it out of that
        // protection, so being kept depends on the parent at the time of the load and not on an
        // earlier one.
        var (stays, leaves) = (Node.Create("stays", kept), Node.Create("leaves", kept).With(Probe("old")));
        leaves.SetParent(null);
        // Drops the create and enable calls of "old", which are not what is tested here.
        calls.Clear();

        // Loading only asks for the change; the old scene lives on until the next frame, which
        // destroys it, builds the new one and already updates it.
        Scenes.Load("LifecycleScene");
        Assert.True(leaves.Exists());
        Frames();

        AssertCalls("old.disable old.destroy new.create new.enable new.start new.update");
        Assert.True(stays.Exists());
    }

    /// <summary>
    /// A scene starts at normal speed, and its fixed steps keep time with its own first frame: the same frames give it
    /// the same steps whatever speed and phase of steps the scene before it left.
    /// </summary>
    [Fact]
    public void ASceneStartsAtNormalSpeedAndStepsAlikeWhateverTheSceneBeforeLeft()
    {
        Resources.Register("SteppedScene", () => new SceneDefinition(() => [new Node().With(new StepCounter())]));
        var steps = new List<int>();
        // The pairs leave the fixed-step clock at different phases and the game at different
        // speeds. The first loads with no frame in between.
        foreach (var (speed, frames) in new[] { (1f, 0), (1f, 1), (1f, 2), (0.1f, 1), (0.3f, 5) })
        {
            Time.Scale = speed;
            Frames(frames);
            Scenes.Load("SteppedScene");
            Frames(10);
            Assert.Equal(1, Time.Scale);
            // Single also proves that the counter of the scene before is gone.
            steps.Add(Scenes.FindAll<StepCounter>().Single().Steps);
        }
        // Compares the five counts only with each other, so the test does not depend on the length
        // of a fixed step.
        Assert.Single(steps.Distinct());
    }

    [Fact]
    public void ARoutineRunsAtOnceSurvivesItsComponentBeingDisabledAndDiesWithDeactivation()
    {
        var host = Node.Create("host").Add<Links>();
        var steps = 0;
        // The first increment runs before the first yield, so the count is 1 as soon as the
        // routine starts. Two frames make it 3 although the component is disabled.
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
        // Activating the node again does not bring the routine back, so the count stays at 3.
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
        // Two real seconds finish the real wait, while the game wait has not advanced at all. It
        // therefore needs its whole second once time runs again.
        Seconds(2);
        AssertCalls("real");
        Time.Scale = 1;
        Seconds(1.1f);
        AssertCalls("game");
    }

    [Fact]
    public void ACopyRedirectsInnerReferencesAndKeepsOuterOnes()
    {
        // This node is not below the template's root, so copies must go on pointing at it, while
        // references to the child move to the copied child.
        var outside = new Node("outside");
        var template = new Node("root").WithChildren(new Node("child").As(out var child));
        template.Add(new Links { One = child, Many = [child, outside] });

        var copy = template.Copy();

        var links = copy.Require<Links>();
        Assert.Same(copy.Child(0), links.One);
        Assert.Equal([copy.Child(0), outside], links.Many);
        // The template's list is unchanged, which shows that the copy filled a list of its own.
        Assert.Equal([child, outside], template.Require<Links>().Many);
        Assert.False(template.ActiveInHierarchy);
    }

    /// <summary>A class copied often is copied by a method made for it; its copies must not tell the two apart.</summary>
    [Fact]
    public void ManyCopiesOfOneClassAllTakeTheSameFields()
    {
        var outside = new Node("outside");
        var template = new Node("root").WithChildren(new Node("child").As(out var child));
        // Brings together the kinds of field a copier must treat differently: plain values, a
        // nullable, a struct that holds a node, a readonly list, a delegate and private fields.
        var original = new Mixed
        {
            Count = 7,
            Place = new(1, 2, 3),
            Maybe = 4,
            Name = "n",
            Pair = new(child, 5),
            Kept = { child, outside },
            Note = () => { },
        }.WithSecrets(copied: 9, own: 11);
        template.Add(original);

        var copies = 0;
        // Goes on for at least 40 copies and until the compiled method exists, so the same checks
        // cover copies from before it was made. The cap turns endless waiting into a failure.
        while (copies < 40 || !NodeCopier.IsCompiled(typeof(Mixed)))
        {
            Assert.True(++copies < 100_000, "the copy method was never made");
            var copy = template.Copy();
            var mixed = copy.Require<Mixed>();
            Assert.Equal((7, new Vector3(1, 2, 3), (int?)4, "n"), (mixed.Count, mixed.Place, mixed.Maybe, mixed.Name));
            Assert.Equal(new Pairing(copy.Child(0), 5), mixed.Pair);
            Assert.Equal([copy.Child(0), outside], mixed.Kept);
            Assert.NotSame(original.Kept, mixed.Kept);
            // The private field marked Copied arrives as 9; the unmarked one stays at its default
            // of 0 instead of taking 11.
            Assert.Equal((9, 0), mixed.Secrets);
            // Delegates are left behind, since one could tie the copy to objects of the original.
            Assert.Null(mixed.Note);
        }
        Assert.Equal([child, outside], original.Kept);
    }

    [Fact]
    public void AFaultyCallbackIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        Node.Create("child", Node.Create("parent")).Add<Faulty>();
        // Created after the faulty node, so its update in the same frame shows that the exception
        // did not end the frame.
        Node.Create("b").With(Probe("b"));
        Frames();
        Assert.Contains("b.update", calls);
        ExpectError("parent/child");
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseInALeftHandedSpace()
    {
        // The child is 4 units along X from the parent, which is the turned parent's forward
        // direction. Divided by the scale of 2, that makes a local position of (0, 0, 2).
        var parent = Node.Create("parent").At(1, 0, 0).Turned(0, 90, 0).Scaled(2);
        var child = Node.Create("child").At(5, 0, 0).Turned(10, 20, 30);
        child.SetParent(parent);

        // In a left-handed space a turn of 90 degrees about Y takes forward to the right.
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

    sealed class Mixed : Component
    {
        public int Count;
        public Vector3 Place;
        public int? Maybe;
        public string? Name;
        public Pairing Pair;
        public readonly List<Node> Kept = [];
        public Action? Note;

        /// <summary>
        /// Private fields need this mark to be copied.
        /// </summary>
        [Copied]
        int copiedSecret;
        int ownSecret;

        public (int Copied, int Own) Secrets => (copiedSecret, ownSecret);

        /// <summary>
        /// Returns the component itself, so the private fields can be set straight after an object
        /// initializer.
        /// </summary>
        public Mixed WithSecrets(int copied, int own)
        {
            (copiedSecret, ownSecret) = (copied, own);
            return this;
        }
    }

    record struct Pairing(Node? Node, int Weight);

    sealed class StepCounter : Component
    {
        public int Steps;

        protected override void OnFixedUpdate() => Steps++;
    }

    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    sealed class Recorder : Component
    {
        /// <summary>
        /// Required because attaching the component to an active node calls OnCreate at once, which
        /// already uses it.
        /// </summary>
        public required Action<string> Note;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");
    }
}
