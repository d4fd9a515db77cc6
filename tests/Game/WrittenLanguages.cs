namespace Mistharbor.Tests;

/// <summary>
/// The settings screen's options whose words the text table writes out: Chinese, English, Korean, Japanese and
/// traditional Chinese. A layout that must fit its words is checked in each of them.
/// </summary>
public static class WrittenLanguages
{
    public static TheoryData<int> Options => [0, 1, 2, 3, 8];

    /// <summary>Fails when a label shrinks its words to fit its box, on one line or on several.</summary>
    public static void AssertFullSize(Label label) =>
        Assert.True(
            label.TextBox.Height >= label.PreferredHeight - 0.5f,
            $"\"{label.PlainText}\" shrinks to {label.TextBox.Height} of {label.PreferredHeight} high"
        );
}
