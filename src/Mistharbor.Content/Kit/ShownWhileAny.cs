namespace Mistharbor.Content;

/// <summary>
/// Shows a line, such as a row of stars with its heading, only while the game shows one of its items, so that a line
/// with nothing to show steps out rather than standing bare. It sits on a node that stays, as the line's parent.
/// </summary>
public sealed class ShownWhileAny : Component
{
    /// <summary>The items that the game shows or hides.</summary>
    public required List<Node> items;

    /// <summary>What stands or goes with them.</summary>
    public required List<Node> lines;

    protected override void OnLateUpdate()
    {
        var any = false;
        for (var i = 0; i < items.Count && !any; i++)
            any = items[i].Active;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Active != any)
                lines[i].Active = any;
        }
    }
}
