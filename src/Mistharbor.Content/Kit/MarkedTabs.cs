namespace Mistharbor.Content;

/// <summary>
/// Fills the tab of a row that its sliding marker stands under, for a screen whose game moves only the marker, so
/// that the chosen tab reads as chosen by its fill as every other screen's does, and not by a thin rule alone.
/// </summary>
public sealed class MarkedTabs : Component
{
    const string SelectedName = "Selected";

    public required Node marker;

    protected override void OnLateUpdate()
    {
        Node? chosen = null;
        var nearest = float.MaxValue;
        foreach (var tab in Node.Children)
        {
            if (!tab.Active || tab.Find(SelectedName) is null)
                continue;
            var distance = Math.Abs(tab.Position.X - marker.Position.X);
            if (distance < nearest)
                (chosen, nearest) = (tab, distance);
        }
        foreach (var tab in Node.Children)
            tab.Find(SelectedName)?.SetActive(tab == chosen);
    }
}
