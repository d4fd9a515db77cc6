namespace Mistharbor.Content;

/// <summary>
/// Keeps the tabs of a row no wider than they stand when <see cref="least"/> of them show, whichever the game shows,
/// by giving the room of the missing ones to a spacer at the row's end, so that a lone tab reads as a tab and not as
/// a bar across the screen, while two or more share the row as wide tabs do.
/// </summary>
public sealed class EvenTabs : Component
{
    public required Node spacer;
    public int least = 2;

    protected override void OnLateUpdate()
    {
        var shown = Node.Children.Count(tab => tab.Active && tab.Find("Selected") is not null);
        spacer.GetOrAdd<LayoutItem>().FlexWidth = Math.Max(0, least - shown);
    }
}
