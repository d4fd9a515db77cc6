namespace Mistharbor.Content;

/// <summary>
/// Keeps the tabs of a row no wider than they stand when <see cref="least"/> of them show, whichever the game shows,
/// by giving the room of the missing ones to a spacer at the row's end, so that a lone tab reads as a tab and not as
/// a bar across the screen, while two or more share the row as wide tabs do. A lone tab that is the page shown offers
/// no choice, so it stands aside with its <see cref="marker"/>, rather than reading as a stray button by the way back.
/// </summary>
public sealed class EvenTabs : Component
{
    public required Node spacer;
    public int least = 2;

    /// <summary>What marks the chosen tab, outside the row.</summary>
    public Node? marker;

    Node? aside;

    protected override void OnLateUpdate()
    {
        var (shown, lone) = (0, (Node?)null);
        foreach (var tab in Node.Children)
        {
            if (tab.Active && tab.Find("Selected") is { } selected)
                (shown, lone) = (shown + 1, selected.Active ? tab : null);
        }
        spacer.GetOrAdd<LayoutItem>().FlexWidth = Math.Max(0, least - shown);
        lone = shown == 1 ? lone : null;
        if (lone == aside)
            return;
        if (aside is not null)
            StandAside(aside, false);
        if (lone is not null)
            StandAside(lone, true);
        aside = lone;
    }

    void StandAside(Node tab, bool away)
    {
        foreach (var node in marker is null ? [tab] : new[] { tab, marker })
        {
            var group = node.GetOrAdd<UiGroup>();
            (group.Alpha, group.Interactable, group.BlocksPointer) = away ? (0, false, false) : (1, true, true);
        }
    }
}
