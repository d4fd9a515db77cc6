namespace Mistharbor.Engine;

/// <summary>The ways into the interface from a plain node.</summary>
public static class Ui
{
    /// <summary>A dormant node with a rectangle. In a row or column, a side of 0 is as long as the content.</summary>
    public static Node Node(string name, float width = 0, float height = 0) =>
        new Node(name).With(new UiRect { SizeDelta = new(width, height) });

    /// <summary>A dormant node that covers its parent.</summary>
    public static Node Cover(string name, Insets insets = default) => new Node(name).Rect().Stretch(insets).Node;

    /// <summary>The node's rectangle, added if it has none.</summary>
    public static UiRect Rect(this Node node) => node.UiRect ?? node.Add<UiRect>();
}
