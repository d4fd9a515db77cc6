using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The words of the settings panel's choices, each at its full size.</summary>
public class LanguagePageTests : GameTest
{
    public LanguagePageTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        Frames();
    }

    static void AssertFullSize(Label label) =>
        Assert.True(
            label.TextBox.Width >= label.PreferredWidth - 0.5f,
            $"\"{label.PlainText}\" shrinks to {label.TextBox.Width} of {label.PreferredWidth}"
        );

    [Fact]
    public void Every_language_name_reads_at_the_buttons_full_size()
    {
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        panel.OnLanguage();
        Frames(30);

        var names = panel.laughList.Select(button => button.Node.GetInChildren<Label>()!).ToList();
        Assert.Equal(SetupPanel.LanguageKeys.Length, names.Count);
        foreach (var name in names)
            AssertFullSize(name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_quality_and_frame_rate_choices_and_their_captions_read_at_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        var panel = SetupPanel._instance;
        panel.OpenLayer();
        Frames(30);

        foreach (var choice in panel.buttons)
        {
            AssertFullSize(choice.Node.GetInChildren<Label>()!);
            var row = choice.Node.Parent!.Parent!;
            AssertFullSize(row.GetInChildren<Label>()!);
        }
    }
}
