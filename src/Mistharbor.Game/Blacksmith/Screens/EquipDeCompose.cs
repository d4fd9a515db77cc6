namespace Mistharbor.Game;

/// <summary>
/// The decompose page over the making tab: the unworn items, picked by hand, by slot or by a quick select per rank,
/// and broken down at once into materials and gold, which the rewards pop-up then shows.
/// </summary>
public sealed class EquipDeCompose : Layer<EquipDeCompose>
{
    /// <summary>No quick select is on.</summary>
    public const int NoQuickSelect = -1;

    /// <summary>The page was just opened and no quick select was pressed yet.</summary>
    public const int FreshQuickSelect = -2;

    const float ResultDelay = 1.2f;
    const float ScrollTop = 0.99999f;
    const float TopDelay = 0.1f;

    /// <summary>The smithy's clips that show and hide the page, on its layer <see cref="ClipLayer"/>.</summary>
    public const string OpenClip = "分解开启";
    public const string CloseClip = "分解关闭";
    public const int ClipLayer = 5;

    public required Label title;
    public required Label equipSelectText;

    /// <summary>Opens the level overview; a page that sits on the making tab may leave it to that tab's button.</summary>
    public Button? tipsButton;

    /// <summary>Back to the making tab's landing page.</summary>
    public Button? backButton;
    public required Node unitParent;
    public required Node equipUnit;
    public required ScrollView equipSlider;

    /// <summary>The list's frame; it takes the page's spare height, so a tall screen lengthens it.</summary>
    public required Node moveObj;
    public required List<Button> typeButtonList;
    public required List<Button> selectRankButton;
    public required List<Picture> selectRankButtonImage;
    public required List<Picture> selectRankImage;
    public Sprite? selectRankYes;
    public Sprite? selectRankNo;
    public List<Sprite?> rankLevelYes = [];
    public List<Sprite?> rankLevelNo = [];
    public required Button decomposeButton;
    public required Label decomposeText;
    public Sprite? decomposeButtonYes;
    public Sprite? decomposeButtonNo;

    public List<EquipUnit> equipUnitList = [];
    public List<EqLocation> equipTypList = [];
    public int typeIndex = -1;
    public int rankIndex;
    public int lastSelectStart = FreshQuickSelect;
    public List<EqData> equipDataList = [];
    public List<EquipUnit> equipUnitSelectList = [];

    /// <summary>The items that each listed cell shows, in list order.</summary>
    readonly List<EqData> listed = [];

    protected override void OnLayerCreate()
    {
        equipTypList = [.. SmithSlots.Order];
        tipsButton?.WireSmall(() => BlackTips.instance.OpenLayer());
        foreach (var (i, button) in selectRankButton.Index())
            button.WireTab(() => SelectAllStart(i));
        foreach (var (i, button) in typeButtonList.Index())
            button.WireTab(() => OnTypeButton(i));
        decomposeButton.Wire(OnEquipDecompos);
        backButton?.Wire(OnBack);
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "SmithDescomDes".GetText();
        equipSelectText.Text = "SmithMaltingEquipSe".GetText();
        decomposeText.Text = "SmithDescomButton".GetText();
    }

    /// <summary>Every unworn item, nothing picked, no slot and no quick select on.</summary>
    public void OpenThisLayer()
    {
        GetText();
        BlackSmithControler.Live?.PlayOnLayer(ClipLayer, OpenClip);
        SetEquipData(0, 0);
        OnRankButton(0);
        OnTypeButton(-1);
        SelectAllStart(-1);
        SetDecomposeButton(false);
        ClearSelectList();
        lastSelectStart = FreshQuickSelect;
        Timer.Instance.AddEndCallback(ScrollToTop, TopDelay);
    }

    /// <summary>Hides the page again.</summary>
    public void OnBack() => BlackSmithControler.Live?.PlayOnLayer(ClipLayer, CloseClip);

    void ScrollToTop()
    {
        if (this.Exists())
            equipSlider.VerticalPosition = ScrollTop;
    }

    /// <summary>The unworn items of a slot (an index of the slot order, or below 0 for all) and rank (0 for all), lowest rank first.</summary>
    public void SetEquipData(int equipType, int equipRank)
    {
        var slot = equipType >= 0 && equipType < equipTypList.Count ? equipTypList[equipType] : EqLocation.All;
        listed.Clear();
        listed.AddRange(
            RoleEqDataManager
                ._instance.Owned.Values.Where(item => !item.Is_Eq)
                .Where(item => equipType < 0 || item._eq_location == slot)
                .Where(item => equipRank == 0 || item.eq_rank == equipRank)
                .OrderBy(item => item.eq_rank)
        );
        ToolControler.SetPool(equipUnitList, listed, unitParent, equipUnit);
        foreach (var (k, cell) in equipUnitList.Index())
        {
            var item = listed[k];
            cell.Node.SetActive(true);
            cell.SetData(item);
            cell.SetSlectButton(false);
            cell.SetButtonIn(true);
            cell.OpenLongIn();
            cell.SetLongAc(() => BackEquipDesPop.instence.OpenThisLayer(item, false));
            cell.SetButtonListener(() => OnCell(cell, item));
        }
        for (var k = listed.Count; k < unitParent.ChildCount; k++)
        {
            if (unitParent.Child(k).Get<EquipUnit>() is { } spare)
            {
                spare.SetNoData();
                spare.SetButtonListener(null);
                spare.SetButtonIn(false);
            }
        }
    }

    void OnCell(EquipUnit cell, EqData item)
    {
        if (cell.SetSelectButton())
        {
            equipDataList.Add(item);
            equipUnitSelectList.Add(cell);
            SetDecomposeButton(true);
            return;
        }
        equipDataList.Remove(item);
        equipUnitSelectList.Remove(cell);
        if (equipDataList.Count == 0)
            SetDecomposeButton(false);
    }

    /// <summary>Lights one quick-select button; a new rank filter empties the picks.</summary>
    public void OnRankButton(int dex)
    {
        foreach (var k in Enumerable.Range(0, selectRankButton.Count))
            SetQuickLook(k, k == dex);
        if (dex == rankIndex)
            return;
        rankIndex = dex;
        ClearSelectList();
        SetEquipData(typeIndex, dex);
    }

    /// <summary>Filters by a slot; the slot that is already on turns the filter off. The picks are emptied.</summary>
    public void OnTypeButton(int dex)
    {
        var filter = SmithSlots.Toggle(typeButtonList, dex);
        if (dex >= 0)
            ClearSelectList();
        typeIndex = filter;
        SetEquipData(typeIndex, rankIndex);
        equipSlider.VerticalPosition = ScrollTop;
    }

    /// <summary>Picks every listed item of a rank (0: every item); pressing the same button again picks nothing.</summary>
    public void SelectAllStart(int dex)
    {
        ClearSelectList();
        foreach (var k in Enumerable.Range(0, selectRankButton.Count))
            SetQuickLook(k, k == dex && !IsQuickOn(k));
        if (dex == lastSelectStart)
        {
            lastSelectStart = NoQuickSelect;
            SetDecomposeButton(false);
            return;
        }
        lastSelectStart = dex;
        if (dex >= 0)
        {
            foreach (var (k, cell) in equipUnitList.Index())
            {
                var picked = dex == 0 || listed[k].eq_rank == dex;
                cell.SetSlectButton(picked);
                if (!picked)
                    continue;
                equipDataList.Add(listed[k]);
                equipUnitSelectList.Add(cell);
            }
        }
        SetDecomposeButton(equipDataList.Count > 0);
    }

    /// <summary>Nothing picked.</summary>
    public void ClearSelectList()
    {
        equipDataList.Clear();
        equipUnitSelectList.Clear();
        SetDecomposeButton(false);
        foreach (var cell in equipUnitList)
            cell.SetSlectButton(false);
    }

    /// <summary>Breaks the picked items down, and shows the yield once their effect has played.</summary>
    public void OnEquipDecompos()
    {
        if (equipDataList.Count == 0)
            return;
        SoundManager.Instance.Play("fenjie");
        var ids = equipDataList.ConvertAll(item => item.once_id);
        foreach (var cell in equipUnitSelectList)
            cell.SetDecompose(true);
        SetAllButton.SetAllButtonIns(true);
        var yield = BlacksmithShopManager._instance.DecomposeRoleEq(ids);
        Timer.Instance.AddEndCallback(() => ShowYield(yield), ResultDelay);
    }

    void ShowYield(List<BlacksmithMaterialData> yield)
    {
        SetAllButton.SetAllButtonIns(false);
        if (!this.Exists())
            return;
        ExplorGetReward._instence.OpenThisLayer(yield);
        ClearSelectList();
        SetEquipData(typeIndex, rankIndex);
        SetDecomposeButton(false);
    }

    bool IsQuickOn(int k) => selectRankButtonImage[k].Sprite == selectRankYes;

    void SetQuickLook(int k, bool on)
    {
        selectRankButtonImage[k].Sprite = on ? selectRankYes : selectRankNo;
        if (k < selectRankImage.Count)
            selectRankImage[k].Sprite = (on ? rankLevelYes : rankLevelNo).ElementAtOrDefault(k);
    }

    void SetDecomposeButton(bool on)
    {
        decomposeButton.Interactable = on;
        decomposeButton.Picture?.Sprite = on ? decomposeButtonYes : decomposeButtonNo;
    }
}
