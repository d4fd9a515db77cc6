namespace Mistharbor.Game;

/// <summary>Keeps its label from breaking lines at spaces.</summary>
public sealed class TextSpace : Component
{
    public static string Unbreakable(string text) => text.Replace(' ', '\u00A0');

    protected override void OnLateUpdate()
    {
        var label = Node.Require<Label>();
        label.Text = Unbreakable(label.Text);
    }
}
