/*
 * Fills the handbook page, which has one tab per monster type and one pool of cells that the tabs
 * share. Refresh asks the handbook manager for a type's entries, sorts them by claim state, adds
 * cells where there are too few and hides those left over. Opening the page shows the normal tab
 * and lets its cells arrive through the Arrive routine, while changing tabs or claiming a reward
 * fills them at once. The live page is kept in a Singleton, through which a cell calls back after
 * a claim.
 */
namespace Mistharbor.Game;

/// <summary>"Monster identification": the handbook page of the growth panel, with a tab per monster type.</summary>
public sealed class Monster_Identify : Component
{
    const float AnimationDelay = 0.2f;
    const float CellInterval = 0.05f;
    /// <summary>
    /// Only this many cells slide in one by one, which bounds the arrival at about 0.2 + 10 * 0.05
    /// = 0.7 seconds however long the list is.
    /// </summary>
    const int AnimatedCells = 10;
    const int EliteGuideStep = 40;

    public required Label titile;
    public required Label layer_desciption;
    public required Node Hide_Node;
    public required Picture monster_adoption;
    public required List<Button> tabButtons;
    public required List<Picture> tabBackgrounds;
    public required List<Picture> tabIcons;
    public required Sprite titile_nonebg;
    public required Sprite titile_choosebg;

    /// <summary>The tab icons, unselected and selected, by type.</summary>
    public required List<Sprite> unselectedIcons;
    public required List<Sprite> selectedIcons;
    /// <summary>
    /// By position: the dot at index 0 belongs to type 1, as do the tab button, background and
    /// icons at index 0.
    /// </summary>
    public required List<Node> _redTipslist;
    public required Node obj_monster;
    public required Node _com_father_monster;

    /// <summary>
    /// Grows to the longest list shown so far; cells beyond the current list are hidden, not
    /// removed, until ClearList.
    /// </summary>
    public readonly List<Monster_Data> monsterList = [];
    public List<IllustratedHandbookSaveData> _data_list = [];
    public List<IllustratedHandbookSaveData> _complete_noget_list = [];
    public List<IllustratedHandbookSaveData> _complete_get_list = [];
    public List<IllustratedHandbookSaveData> _find_nocomplete = [];
    public List<IllustratedHandbookSaveData> _nofind_list = [];

    /// <summary>The type of the tab on show.</summary>
    public int type = IllustratedHandbookManager.Normal;

    public static Monster_Identify? _instance => Singleton<Monster_Identify>.Current;

    static IllustratedHandbookManager Book => IllustratedHandbookManager._instance;

    /// <summary>Opens on the normal tab, its cells arriving one by one.</summary>
    public void OnTO_MonsterLayer()
    {
        ToTop();
        Refresh_Data(needAnim: true);
        SelectImages(IllustratedHandbookManager.Normal);
        LabelRedTip();
    }

    public void Has_Selection(int selected)
    {
        LabelRedTip();
        // Another tab starts at its top, where its claimable entries are, not where the last tab was left.
        ToTop();
        // Any value other than boss or elite shows the normal tab.
        switch (selected)
        {
            case IllustratedHandbookManager.Boss:
                Refreshboss_Data();
                break;
            case IllustratedHandbookManager.Elite:
                GuideControlor.Request(EliteGuideStep);
                Refreshelite_Data();
                break;
            default:
                Refresh_Data(needAnim: false);
                break;
        }
        SelectImages(selected);
        layer_desciption.Text = "MonsterGuide".GetText();
    }

    /// <summary>Lights the red dot of each tab that has a reward to claim.</summary>
    public void LabelRedTip()
    {
        for (var i = 0; i < _redTipslist.Count; i++)
            _redTipslist[i].SetActive(HasReward(i + 1));
    }

    /// <summary>
    /// True when at least one entry of the type has been killed, is complete and is not yet
    /// claimed: the same test that puts entries first in ShownOrder.
    /// </summary>
    public static bool HasReward(int type) =>
        Book.GetDataListByType(type)
            .Exists(entry => entry is { Kill_Number: > 0, Is_Complete: true, Is_Receive: false });

    public void ClearList()
    {
        // The cells' arrival must not reach for cells that are gone.
        StopRoutines();
        foreach (var cell in monsterList)
            cell.OrNull()?.Node.Destroy();
        monsterList.Clear();
    }

    public void Refresh_Data(bool needAnim)
    {
        titile.Text = "IllustratedHandbookLayerTitle".GetText();
        Refresh(IllustratedHandbookManager.Normal, needAnim);
    }

    public void Refreshelite_Data() => Refresh(IllustratedHandbookManager.Elite, animate: false);

    public void Refreshboss_Data() => Refresh(IllustratedHandbookManager.Boss, animate: false);

    /// <summary>Rebuilds the tab of a type.</summary>
    public void RefreshType(int shown)
    {
        // The normal tab goes through Refresh_Data, which also sets the title. Nothing is animated
        // here, so a claim does not make the whole page arrive again.
        if (shown == IllustratedHandbookManager.Normal)
            Refresh_Data(needAnim: false);
        else
            Refresh(shown, animate: false);
    }

    /// <summary>Claimable first, then claimed, then seen, then never seen; the manager's order within each.</summary>
    public static List<IllustratedHandbookSaveData> ShownOrder(IEnumerable<IllustratedHandbookSaveData> entries)
    {
        // Copied once because the list is walked four times. The four tests exclude each other and
        // cover every case, so no entry is lost or shown twice, and Where keeps the given order
        // within each group.
        var list = entries.ToList();
        return
        [
            .. list.Where(entry => entry.Kill_Number >= 1 && entry.Is_Complete && !entry.Is_Receive),
            .. list.Where(entry => entry.Kill_Number >= 1 && entry.Is_Complete && entry.Is_Receive),
            .. list.Where(entry => entry.Kill_Number >= 1 && !entry.Is_Complete),
            .. list.Where(entry => entry.Kill_Number < 1),
        ];
    }

    protected override void OnCreate() => Singleton<Monster_Identify>.Current = this;

    protected override void OnStart()
    {
        for (var i = 0; i < tabButtons.Count; i++)
        {
            // A copy for each turn of the loop: the handlers would otherwise share i and, with
            // three tabs, all select 4 after the loop has ended.
            var selected = i + 1;
            tabButtons[i].WireTab(() => Has_Selection(selected));
        }
        titile.Text = "IllustratedHandbookLayerTitle".GetText();
    }

    protected override void OnDestroy()
    {
        // Cleared only if it is still this page, so that a newer page that has already registered
        // itself is not removed.
        if (Singleton<Monster_Identify>.Current == this)
            Singleton<Monster_Identify>.Current = null;
    }

    void Refresh(int shown, bool animate)
    {
        // An arrival still running holds the count of the earlier fill and would go on moving
        // cells that now show other entries.
        StopRoutines();
        type = shown;
        _data_list = Book.GetDataListByType(shown);
        _nofind_list = _data_list.FindAll(entry => entry.Kill_Number < 1);
        _complete_noget_list = _data_list.FindAll(entry =>
            entry.Kill_Number >= 1 && entry.Is_Complete && !entry.Is_Receive
        );
        _complete_get_list = _data_list.FindAll(entry =>
            entry.Kill_Number >= 1 && entry.Is_Complete && entry.Is_Receive
        );
        _find_nocomplete = _data_list.FindAll(entry => entry.Kill_Number >= 1 && !entry.Is_Complete);
        var order = ShownOrder(_data_list);
        // With 12 cells and 8 entries nothing is added and the last 4 are hidden; with 15 entries
        // 3 cells are copied from the template.
        while (monsterList.Count < order.Count)
            monsterList.Add(obj_monster.Copy(_com_father_monster).Require<Monster_Data>());
        for (var i = 0; i < monsterList.Count; i++)
        {
            var cell = monsterList[i];
            cell.Node.SetActive(i < order.Count);
            if (i < order.Count)
                cell.Monster_SetData(order[i], animate);
        }
        // An animated fill leaves its cells hidden, and this routine is what shows them.
        if (animate)
            StartRoutine(Arrive(order.Count));
    }

    /// <summary>
    /// With 14 entries, cells 10 to 13 are put in place together after the first wait, then cells 0
    /// to 9 slide in 0.05 seconds apart. The count must not exceed the number of cells, which
    /// Refresh sees to before starting it.
    /// </summary>
    IEnumerator Arrive(int count)
    {
        yield return Wait.Seconds(AnimationDelay);
        for (var i = AnimatedCells; i < count; i++)
            monsterList[i].SetToZeroPos();
        for (var i = 0; i < Math.Min(count, AnimatedCells); i++)
        {
            monsterList[i].SetAnimation();
            yield return Wait.Seconds(CellInterval);
        }
    }

    void ToTop()
    {
        if (_com_father_monster.GetInParent<ScrollView>() is not { } list)
            return;
        // Ends any scrolling still under way before the list is set to its top, position 1.
        list.Stop();
        list.VerticalPosition = 1;
    }

    void SelectImages(int selected)
    {
        // The background and icon lists are read by the button's index, so each needs at least as
        // many items as there are tab buttons.
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var isSelected = i + 1 == selected;
            tabBackgrounds[i].Sprite = isSelected ? titile_choosebg : titile_nonebg;
            tabIcons[i].Sprite = isSelected ? selectedIcons[i] : unselectedIcons[i];
        }
    }
}
