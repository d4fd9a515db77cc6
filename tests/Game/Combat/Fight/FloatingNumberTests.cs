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
