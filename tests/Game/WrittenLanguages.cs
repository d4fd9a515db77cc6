namespace Mistharbor.Tests;

/// <summary>
/// The settings screen's options whose words the text table writes out: Chinese, English, Korean, Japanese and
/// traditional Chinese. A layout that must fit its words is checked in each of them.
/// </summary>
public static class WrittenLanguages
{
    public static TheoryData<int> Options => [0, 1, 2, 3, 8];
}
