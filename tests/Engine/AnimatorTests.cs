/*
 * Drives the engine's Animator through clips and state machines built in code, and checks the
 * joints, the current state and the events raised. Spawn builds a beast whose Head sits one unit
 * above its Body and returns the Animator of a copy. A test then sets parameters or plays a state,
 * lets time pass, and reads the result through Head and Heard. The controller Beast is static and
 * shared between tests, so whatever changes during play has to live in each Animator.
 */
namespace Mistharbor.Tests;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Events sit at both ends, 0 and 0.5, as well as inside, so a boundary that is skipped or
    /// raised twice shows in the heard list.
    /// </summary>
    static readonly Clip Bite = Clip.Lasting(0.5f)
        .Pose(0.25f, Pose.Rest.Move("Head", z: 2))
        .Event(0, nameof(Listener.Hear), "start")
        .Event(0.3f, nameof(Listener.Hear), "hit")
        .Event(0.5f, nameof(Listener.Hear), "end");

    static readonly AnimatorController Beast = new AnimatorController(fade: 0.1f)
        .State("Idle", Clip.Lasting(1).Looping())
        .To("Bite", When.Trigger("Attack"))
        .State("Bite", Bite, tag: "Attack", then: "Idle")
        .State("Die")
        .FromAny()
        .To("Die", When.Is("IsDie"));

    [Fact]
    public void ATriggerPlaysAStateOnceOnItsOwnCopyAndTheJointsReturnToRest()
    {
        var (beast, twin) = (Spawn(Beast), Spawn(Beast));
        beast.SetTrigger("Attack");
        Frames(2);
        // Two frames in, the 0.1 s fade is still running, so Idle is current and Bite is next.
        Assert.Equal(("Idle", "Bite"), (beast.Current().Name, beast.Next().Name));

        Seconds(0.3f);
        Assert.True(beast.Current().IsTag("Attack"));
        // The pose adds to the rest position: (0, 1, 0) moved by z 2 gives (0, 1, 2), held after
        // its key at 0.25. The twin shares the controller but had no trigger.
        Assert.Equal((new Vector3(0, 1, 2), Vector3.UnitY), (Head(beast).LocalPosition, Head(twin).LocalPosition));

        Seconds(2);
        Assert.Equal(["start", "hit", "end"], Heard(beast));
        Assert.Equal(("Idle", Vector3.UnitY), (beast.Current().Name, Head(beast).LocalPosition));
    }

    [Fact]
    public void AnInterruptedStateRaisesNoMoreEvents()
    {
        var beast = Spawn(Beast);
        beast.Play("Bite");
        Seconds(0.25f);
        // The "hit" at 0.3 falls inside the 0.1 s fade that begins here at about 0.25, so a state
        // fading out must already be silent.
        beast.SetBool("IsDie", true);
        Seconds(1);
        Assert.Equal(["start"], Heard(beast));
    }

    [Fact]
    public void ALongFrameRaisesTheEventsOfEveryLoop()
    {
        var clip = Clip.Lasting(0.1f).Looping().Event(0.05f, nameof(Listener.Hear), "tick");
        var animator = Spawn(AnimatorController.Playing(clip));
        animator.Advance(0.32f);
        // One step of 0.32 passes the ticks at 0.05, 0.15 and 0.25; the next would be at 0.35.
        Assert.Equal(3, Heard(animator).Count);
    }

    [Fact]
    public void OneShotTracksStayAndLoopingTracksAreUndone()
    {
        var open = Clip.Lasting(0.1f)
            .Scale("Head", (0, 0), (0.1f, 2, Ease.OutBack))
            .Active("Head", (0, true), (0.1f, false));
        var bob = Clip.Lasting(1).Looping().Move("Body", (0, Vector3.One));
        var animator = Spawn(AnimatorController.Of(("Open", open)).Layer(12).Waiting(("Bob", bob)));
        (animator.RealTime, Time.Scale) = (true, 0);
        animator.Play("Open");
        animator.Play("Bob");
        Seconds(0.3f);
        Assert.Equal(Vector3.One, animator.Node.Child(0).LocalPosition);

        animator.Play("None", 0);
        animator.Play("None", 12);
        Frames();

        Assert.Equal((new Vector3(2), false), (Head(animator).LocalScale, Head(animator).Active));
        Assert.Equal(Vector3.Zero, animator.Node.Child(0).LocalPosition);
    }

    [Fact]
    public void DeactivationResetsStateParametersAndPose()
    {
        var beast = Spawn(Beast);
        beast.Play("Bite");
        Seconds(0.25f);
        // No frame runs before the deactivation; were the flag to survive it, the beast would head
        // for Die on waking.
        beast.SetBool("IsDie", true);
        beast.Node.SetActive(false);
        beast.Node.SetActive(true);
        Frames(2);
        Assert.Equal(
            ("Idle", false, Vector3.UnitY),
            (beast.Current().Name, beast.IsInTransition(), Head(beast).LocalPosition)
        );
    }

    [Fact]
    public void PlayingAllocatesNothingOnceWarm()
    {
        var beast = Spawn(
            new AnimatorController(0.1f)
                .State("A", Clip.Lasting(0.2f).Pose(0.1f, Pose.Rest.Turn("Head", 30)), then: "B")
                .State("B", Clip.Lasting(0.2f).Pose(0.1f, Pose.Rest.Squash("Body", 0.5f)), then: "A")
        );
        // Two seconds run through both 0.2 s states and their fades several times, so first-use
        // allocations fall before the count.
        Seconds(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            beast.Advance(FrameSeconds);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static Animator Spawn(AnimatorController controller) =>
        new Node("Beast")
            .With(new Animator { Controller = controller }, new Listener())
            .WithChildren(new Node("Body").WithChildren(new Node("Head").At(0, 1, 0)))
            .Copy()
            .Require<Animator>();

    static Node Head(Animator animator) => animator.Node.FindDeep("Head")!;

    static List<string> Heard(Animator animator) => animator.Node.Require<Listener>().Heard;

    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Clips reach this by its name, on the node that holds the Animator.
        /// </summary>
        public void Hear(string what) => Heard.Add(what);
    }
}
