/*
 * Drives tweens on the virtual clock: each test starts some on nodes or plain values, steps
 * frames, and checks the values they leave behind. EngineTest starts the engine before each test,
 * and its Frames and Seconds do the stepping, so nothing waits on real time.
 */
namespace Mistharbor.Tests;

public class TweenTests : EngineTest
{
    [Fact]
    public void ASequenceRunsItsStepsInOrderOnEveryLoop()
    {
        var node = Node.Create("Card");
        var seen = new List<float>();
        Tween
            .Sequence()
            .Then(node.TweenLocalX(4, 0.2f))
            .Call(() => seen.Add(node.LocalPosition.X))
            .Then(node.TweenLocalX(10, 0.2f))
            .With(node.TweenScale(2, 0.1f))
            .Loops(2)
            .OnComplete(() => seen.Add(node.LocalPosition.X));

        Seconds(1);

        // A loop lasts 0.4 s, as the scale runs beside the second move, so both loops fit into the
        // second stepped. Call adds 4 in each loop; OnComplete adds 10 once, after the last.
        Assert.Equal([4, 4, 10], seen);
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    [Fact]
    public void OnlyRealTimeTweensRunWhileTimeStandsStill()
    {
        var (scaled, real) = (0f, 0f);
        Time.Scale = 0;
        Tween.Value(0, 1, 0.2f, value => scaled = value);
        // Delay and run together end at 0.3 s, within the 0.4 s stepped.
        Tween.Value(0, 1, 0.2f, value => real = value).After(0.1f).InRealTime();

        Seconds(0.4f);

        Assert.Equal((0, 1), (scaled, real));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void KillingByTargetCompletesOnlyWhenAsked(bool complete, float expected)
    {
        var (node, other) = (Node.Create("A"), Node.Create("B"));
        var completions = 0;
        node.TweenLocalY(5, 1).OnComplete(() => completions++);
        other.TweenLocalY(5, 1);

        // With complete set, Y jumps to its end value and OnComplete runs; without it, Y stays at
        // 0, as no frame has run yet.
        Tweens.Kill(node, complete);
        Seconds(1.1f);

        Assert.Equal((expected, complete ? 1 : 0, 5), (node.LocalPosition.Y, completions, other.LocalPosition.Y));
    }

    [Fact]
    public void ATweenDiesQuietlyWithItsTarget()
    {
        var node = Node.Create("Gone");
        var tween = node.TweenScale(2, 0.5f).OnComplete(() => Assert.Fail("Completed."));
        node.Destroy();

        Seconds(1);

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AShakeEndsWhereItBegan()
    {
        var node = Node.Create("Camera").At(1, 2, 3);
        node.TweenShake(0.2f, vibrato: 25);
        // Three frames are 0.05 s, well inside the 0.2 s shake.
        Frames(3);
        Assert.NotEqual(new Vector3(1, 2, 3), node.LocalPosition);
        Seconds(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), node.LocalPosition);
    }
}
