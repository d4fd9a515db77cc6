/*
 * Pins down how numbers, stats, rates, durations and skill texts are written, with one table of
 * cases for each formatter. The formatters differ on purpose-relevant details, so one cannot stand
 * in for another: Figures.Amount cuts 9999.9 to 9999, while EquipDetails.Value rounds 16.5 to 17.
 * Rates are per mille, so 155 reads as 15.5% in gear details and 15.50% from Atrribut.
 */
namespace Mistharbor.Tests;

public sealed class FormattingTests
{
    /// <summary>
    /// The usual form fits rounding to two decimals and then dropping one: 123.456 becomes 123.46
    /// and then 123.4, while 999.999 becomes 1000.00 and then 1000.0. The form for materials gives
    /// 999.9K there, and keeps 12.7 even when no decimals are asked for.
    /// </summary>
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

    /// <summary>Every screen writes counts the same way: whole, in full below 10K, then shortened.</summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(9999.9, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(10100, "10.1K")]
    [InlineData(12345, "12.3K")]
    [InlineData(250000, "250K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1500000, "1.5M")]
    [InlineData(2000000000, "2B")]
    [InlineData(-25000, "-25K")]
    public void AmountsAreWholeAndShortenedOneWay(double number, string shown) =>
        Assert.Equal(shown, Figures.Amount(number));

    /// <summary>Gear and hero stats: flat ones whole, rates per mille as shares with at most one decimal.</summary>
    [Theory]
    [InlineData(EqAttribute.Attack, 9.34f, "9")]
    [InlineData(EqAttribute.HP, 16.5f, "17")]
    [InlineData(EqAttribute.Defense, 12345.6f, "12.3K")]
    [InlineData(EqAttribute.Attack_Range, 0.46f, "0.5")]
    [InlineData(EqAttribute.Resist, 0, "0")]
    [InlineData(EqAttribute.CritRate, 110, "11%")]
    [InlineData(EqAttribute.CritRate, 7.6f, "0.8%")]
    [InlineData(EqAttribute.CriticalDamage, 1680, "168%")]
    [InlineData(EqAttribute.CriticalDamage, 155, "15.5%")]
    [InlineData(EqAttribute.CritRate, -0.2f, "0%")]
    public void StatsAreWholeAndRatesKeepOneDecimal(EqAttribute attribute, float value, string shown) =>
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
        // 360005 seconds are 100 hours and 5 seconds; hours run past 24 instead of turning into
        // days.
        Assert.Equal("100:00:05", ToolControler.SecondToTimeStr(360005));
        // 3599 seconds are 59 minutes and 59 seconds, and the started minute rounds up to a full
        // hour.
        Assert.Equal("01:00", ToolControler.SecondToTimeStrNoSe(3599));
        Assert.Equal("01d01h01m01s", ToolControler.SecondToTimeStrDayHourSecondMinit(90061));
    }

    /// <summary>
    /// With value type 2 the numbers are per mille shown as percent: 55 gives 5.5, and %6% adds 100
    /// to that. Type 3 divides by 1000, so 50 gives 0.05. An unknown mark such as %8% stays as
    /// written.
    /// </summary>
    [Theory]
    [InlineData("%4% %6%", 2, "5.5 105.5")]
    [InlineData("%1%", 3, "0.05")]
    [InlineData("%1% %7% %8%", 2, "5 2.5 %8%")]
    public void SkillTextsAreFilled(string text, int valueType, string expected) =>
        Assert.Equal(expected, text.SkillText((50, 0, 0, 55, valueType, 2.5)));
}
