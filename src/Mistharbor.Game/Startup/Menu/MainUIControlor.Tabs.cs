/*
 * Shows one tab per marked recipe, matching tabs and marks by position. SetTabData compares the
 * current marks with lastSignList, the marks of the previous pass, and animates the difference.
 * Both it and FirstTab store a copy afterwards, which the next comparison relies on.
 */
namespace Mistharbor.Game;

// The tabs of the pieces that the player has marked for making.
public sealed partial class MainUIControlor
{
    const float TabStagger = 0.1f;
    const float TabSettleSeconds = 0.5f;

    public required List<TabUnit> unit;

    List<int> lastSignList = [];

    static IReadOnlyList<int> Marks => BlacksmithShopManager._instance.MarkedRecipes;

    /// <summary>Brings the tabs in one after another.</summary>
    public void FirstTab()
    {
        SetTabDataNoAnim();
        unit.ForEach(tab => tab.SetBgImageLeft());
        foreach (var (index, tab) in unit.Take(Marks.Count).Index())
            CallLater(index * TabStagger, tab.LeftToCenterNoH);
        lastSignList = [.. Marks];
    }

    /// <summary>Moves the tabs whose marks have changed, and keeps the material counts current.</summary>
    public void SetTabData()
    {
        // An equal count also takes the second path. If [4, 7] becomes [4, 9], the tab of 7 slides
        // out and SettleTabs fills in 9 after half a second.
        if (Marks.Count > lastSignList.Count)
            ShowAddedMarks();
        else
            CollapseRemovedMarks();
        lastSignList = [.. Marks];
    }

    public void SetTabDataNoAnim()
    {
        foreach (var (index, tab) in unit.Index())
        {
            tab.Node.SetActive(index < Marks.Count);
            if (index < Marks.Count)
                tab.SetData(Marks[index]);
        }
    }

    void ShowAddedMarks()
    {
        foreach (var (index, (tab, mark)) in unit.Zip(Marks).Index())
        {
            // If [4, 7] becomes [5, 7, 9], position 0 swaps to 5, position 1 stays and position 2
            // slides in.
            if (index >= lastSignList.Count)
            {
                tab.SetData(mark);
                tab.Node.SetActive(true);
                tab.LeftToCenterH();
            }
            else if (mark != lastSignList[index])
                tab.SwapTo(mark);
        }
    }

    void CollapseRemovedMarks()
    {
        foreach (var (tab, _) in unit.Zip(lastSignList).Where(shown => !Marks.Contains(shown.Second)))
            tab.CenterToLeft(() => tab.HToZero());
        CallLater(TabSettleSeconds, SettleTabs);
    }

    void SettleTabs()
    {
        SetTabDataNoAnim();
        foreach (var tab in unit.Where(tab => tab.Node.Active && tab.IsOutOfView))
            tab.LeftToCenterH();
    }
}
