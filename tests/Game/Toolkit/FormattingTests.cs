namespace Mistharbor.Tests;

public sealed class FormattingTests
{
    [Theory]
    [InlineData(999, 2, "999", "999")]
    [InlineData(1000, 2, "1.00K", "1000")]
    [InlineData(1500, 2, "1.50K", "1.5K")]
    [InlineData(123456, 2, "123.4K", "123.4K")]
    [InlineData(999999, 2, "1000.0K", "999.9K")]
    [InlineData(2000000, 2, "2.00M", "2.00M")]
    [InlineData(12.5, 2, "12.50", "12.50")]
    [InlineData(12.7, 0, "12", "12.7")]
    public void NumbersAreShortened(double number, int decimals, string usual, string forMaterials)
    {
        Assert.Equal(usual, ToolControler.UnitConversion(number, decimals));
        Assert.Equal(forMaterials, ToolControler.UnitNewConversion(number, decimals));
    }

    /// <summary>An item's stats grow in fractions with its stars, and the hero adds up the fractions, so gear shows them.</summary>
    [Theory]
    [InlineData(EqAttribute.Attack, 3.89f, "3.89")]
    [InlineData(EqAttribute.HP, 9.68f, "9.68")]
    [InlineData(EqAttribute.Defense, 1234.5f, "1.23K")]
    [InlineData(EqAttribute.Resist, 40, "40")]
    [InlineData(EqAttribute.Attack_Range, 0.5f, "0.50")]
    [InlineData(EqAttribute.CritRate, 155, "15.50%")]
    [InlineData(EqAttribute.CriticalDamage, 1500, "150.00%")]
    public void GearShowsStatsWithTwoDecimalsAndRatesAsPercents(EqAttribute attribute, float value, string shown) =>
        Assert.Equal(shown, EquipDetails.Value(attribute, value));

    /// <summary>Rates are per mille and always show two decimals, as every screen writes them.</summary>
    [Theory]
    [InlineData(110, "11.00%")]
    [InlineData(1680, "168.00%")]
    [InlineData(155, "15.50%")]
    [InlineData(1, "0.10%")]
    [InlineData(0, "0.00%")]
    [InlineData(-5, "-0.50%")]
    public void RatesShowAsPercentsWithTwoDecimals(int perMille, string shown) =>
        Assert.Equal(shown, perMille.Atrribut());

    [Fact]
    public void DurationsArePaddedAndAStartedMinuteCounts()
    {
        Assert.Equal("100:00:05", ToolControler.SecondToTimeStr(360005));
        Assert.Equal("01:00", ToolControler.SecondToTimeStrNoSe(3599));
        Assert.Equal("01d01h01m01s", ToolControler.SecondToTimeStrDayHourSecondMinit(90061));
    }

    [Theory]
    [InlineData("%4% %6%", 2, "5.5 105.5")]
    [InlineData("%1%", 3, "0.05")]
    [InlineData("%1% %7% %8%", 2, "5 2.5 %8%")]
    public void SkillTextsAreFilled(string text, int valueType, string expected) =>
        Assert.Equal(expected, text.SkillText((50, 0, 0, 55, valueType, 2.5)));
}
