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
