using Mistharbor.Content;

namespace Mistharbor.Tests;

public class LanguagePageTests : GameTest
{
    public LanguagePageTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        Frames();
    }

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
            Assert.True(
                name.TextBox.Width >= name.PreferredWidth - 0.5f,
                $"\"{name.PlainText}\" shrinks to {name.TextBox.Width} of {name.PreferredWidth}"
            );
    }
}
