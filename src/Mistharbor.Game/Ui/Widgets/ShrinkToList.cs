namespace Mistharbor.Game;

/// <summary>
/// Keeps a scrolling list, or the frame around it, no taller than its entries need, up to the height that it was
/// given; at that height the list scrolls. A few entries so leave no empty panel.
/// </summary>
public sealed class ShrinkToList : UiComponent
{
    /// <summary>The list's content, which the scroll view moves and which is as tall as its entries.</summary>
    public required Node content;

    float fullHeight;

    /// <summary>What the node holds besides the list's viewport: its frame and padding.</summary>
    float margin;

    protected override void OnLateUpdate()
    {
        if (content.Parent is not { } viewport)
            return;
        if (fullHeight == 0)
        {
            UiLayout.RebuildNow(Node);
            fullHeight = Rect.SizeDelta.Y;
            margin = fullHeight - viewport.Rect().Size.Y;
        }
        var wanted = Math.Min(fullHeight, content.Rect().Size.Y + margin);
        if (Math.Abs(Rect.SizeDelta.Y - wanted) > 0.5f)
            Rect.SizeDelta = Rect.SizeDelta with { Y = wanted };
    }
}
