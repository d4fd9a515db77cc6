namespace Mistharbor.Tests;

public class FloatingNumberTests
{
    [Theory]
    [InlineData(9999998, "9999998")]
    [InlineData(35, "35")]
    public void NumbersBelowTenMillionShowInFull(float amount, string shown) =>
        Assert.Equal(shown, ReduceBloodUnit.Format(amount));

    [Fact]
    public void LargerNumbersShowInShortForm() =>
        Assert.Equal(ToolControler.UnitConversion(12345678f, 2), ReduceBloodUnit.Format(12345678));
}

public class FloatingNumberFlightTests : EngineTest
{
    /// <summary>A cell that never frees itself makes the pool grow with every blow of a fight.</summary>
    [Theory]
    [InlineData(ReduceBloodEnum.MonsterOrdinary, 0.8f)]
    [InlineData(ReduceBloodEnum.PlayerOrdinary, 0.9f)]
    [InlineData(ReduceBloodEnum.MonsterCrit, 1.4f)]
    [InlineData(ReduceBloodEnum.PlayerIncrease, 1.0f)]
    public void ANumberHoldsItsCellForItsWholeFlightAndThenFreesIt(ReduceBloodEnum kind, float flightSeconds)
    {
        var text = new Label();
        var cell = new ReduceBloodUnit { localText = text };
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        var number = Ui.Node("Number").With(cell).WithChildren(Ui.Node("Text").With(text)).Enter(canvas);

        cell.PlayAnim(-35, number, kind);
        Seconds(flightSeconds - 0.1f);
        Assert.True(cell.isUsing);
        Assert.True(number.Active);

        Seconds(0.2f);
        Assert.False(cell.isUsing);
        Assert.False(number.Active);
    }
}

public class FloatingNumberCrowdTests : EngineTest
{
    [Fact]
    public void QuickHitsOnOneActorStartInLanesAboveEachOtherAndALaterHitStartsLowAgain()
    {
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        var text = new Label();
        var template = Ui.Node("Number")
            .With(new ReduceBloodUnit { localText = text })
            .WithChildren(Ui.Node("Text").With(text))
            .Hidden();
        var numbers = Ui.Node("Numbers").WithChildren(template);
        var pool = numbers
            .With(new ReduceBlood { thisObj = numbers, bloodUnit = template })
            .Enter(canvas)
            .Require<ReduceBlood>();
        Frames();
        var (boss, hero) = (new Node("Boss").Enter(), new Node("Hero").Enter());

        for (var hit = 0; hit < 5; hit++)
            pool.ShowBlood(-10, boss, ReduceBloodEnum.MonsterOrdinary);
        pool.ShowBlood(5, hero, ReduceBloodEnum.PlayerIncrease);
        Assert.Equal([0, 48, 96, 144, 0], Lifts(boss));
        Assert.Equal([0], Lifts(hero));

        Seconds(0.6f);
        pool.ShowBlood(-10, boss, ReduceBloodEnum.MonsterCrit);
        Assert.Equal(0, pool.bloodList.Last(cell => cell.isUsing && cell.reduceObj == boss && cell.Age < 0.1f).lift.Y);

        IEnumerable<float> Lifts(Node actor) =>
            pool.bloodList.Where(cell => cell.isUsing && cell.reduceObj == actor).Select(cell => cell.lift.Y);
    }
}
