using Mistharbor.Content;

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

    /// <summary>Fails when a caption of the table shown under <paramref name="root"/> shrinks, or when there is none.</summary>
    public static void AssertCaptionsFullSize(Node root)
    {
        var captions = root.SelfAndDescendants()
            .Where(node => node.Active && node.Get<LocalizedLabel>() is not null)
            .Select(node => node.Require<Label>())
            .ToList();
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
            AssertFullSize(caption);
    }
}
