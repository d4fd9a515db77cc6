namespace Mistharbor.Tests;

public class TitleMarkTests
{
    [Theory]
    [InlineData(LanguageCode.ChineseSimplified, "【学徒套装】")]
    [InlineData(LanguageCode.ChineseTraditional, "【学徒套装】")]
    [InlineData(LanguageCode.Japanese, "【学徒套装】")]
    [InlineData(LanguageCode.English, "“学徒套装”")]
    [InlineData(LanguageCode.Korean, "“学徒套装”")]
    [InlineData(LanguageCode.French, "« 学徒套装 »")]
    [InlineData(LanguageCode.German, "„学徒套装“")]
    [InlineData(LanguageCode.Spanish, "«学徒套装»")]
    public void ANameIsSetOffInTheMarksOfTheLanguageShown(int language, string expected) =>
        Assert.Equal(expected, LanguageCode.Titled(language, "学徒套装"));

    [Theory]
    [InlineData(LanguageCode.ChineseSimplified, "【学徒套装】")]
    [InlineData(LanguageCode.Japanese, "【学徒套装】")]
    [InlineData(LanguageCode.English, "学徒套装")]
    [InlineData(LanguageCode.French, "学徒套装")]
    public void AHeadingKeepsOnlyTheBracketsOfTheLanguagesThatWriteThem(int language, string expected) =>
        Assert.Equal(expected, LanguageCode.Headed(language, "学徒套装"));
}
