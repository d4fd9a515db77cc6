namespace Mistharbor.Content;

/// <summary>Fills its label from the text table whenever it appears, so that cells and panels outside a layer are translated too.</summary>
public sealed class LocalizedLabel : Component
{
    public string Key = "";

    [Copied]
    string filled = "";

    protected override void OnEnable()
    {
        var label = Node.Require<Label>();
        // A text that the game has put there since is the game's to keep.
        if (label.Text == filled)
            label.Text = filled = ReadTextConfig.GetText("UI", Key);
    }
}
