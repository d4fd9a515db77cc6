using System.Collections;

namespace Mistharbor.Game;

/// <summary>
/// The backpack: unworn equipment, materials and food in grids of reused cells, and a second page with the chests.
/// It also tells the main menu whether its button shows a red point.
/// </summary>
[Layer(BackPakeLayer.TemplateName, canvas: 1, node: 0)]
public sealed class BackPakeLayer() : LayerCore<BackPakeLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "背包界面";

    public static BackPakeLayer _instence => Obtain();

    const float PageSlide = 720;
    const float SlideSeconds = 0.2f;
    const float TopOfGrid = 0.99999f;
    const float HighlightSeconds = 0.05f;
    const float TallLift = 80;
    const float TallPadding = 40;
    const float DesignAspect = 1.7777778f;

    public required Node showHideLayer;
    public required Node pakageObj;
    public required Node boxObj;

    /// <summary>The title, lowered on tall screens; a layout that already fits them leaves it unset.</summary>
    public Node? titleObj;
    public required Label titile;
    public required Label layerDes;
    public Node? maskInPad;

    /// <summary>The page background, stretched on tall screens.</summary>
    public Picture? backPageBg;
    public required Button equipButton;
    public required Button materialScienceButton;
    public required Button physicalButton;
    public required Picture equipButtonImage;
    public required Picture materialScienceButtonImage;
    public required Picture physicalButtonImage;
    public required Picture equipImage;
    public required Picture materialScienceImage;
    public required Picture physicalImage;
    public Sprite? equipSpYesSp;
    public Sprite? equipSpNoSp;
    public Sprite? materialScienceSeYesSp;
    public Sprite? materialScienceSeNoSp;
    public Sprite? physicalSeYesSp;
    public Sprite? physicalSeNoSp;
    public required ScrollView scrollRect;
    public required Node equipUnitParent;
    public required Node equipUnit;
    public required RecyclingGrid equipGrid;
    public required Node mateUnitParent;
    public required Node mateUnit;
    public required RecyclingGrid mateGrid;
    public required Node foodUnitParent;
    public required Node foodUnit;
    public required RecyclingGrid foodGrid;

    /// <summary>The slot filter bar.</summary>
    public required Node calssObjParent;

    /// <summary>The eight slot filters, weapons first.</summary>
    public required List<Button> classButtonList;
    public required List<Picture> classButtonImages;
    public required Button backButton;
    public required Button pageButton;
    public required Button boxButton;
    public required Label pageText;
    public required Label boxText;

    /// <summary>The chest page's red point; the main menu switches it.</summary>
    public required Picture boxButtonRedPoint;

    /// <summary>The marker under the current page's button.</summary>
    public required Node selectObj;
    public Sprite? backButtonNoneSp;
    public Sprite? backButtonSelectSp;
    public Sprite? backButtonLightSp;
    public Animator? anim;
    public Button? OpenAllBox;
    public Button? OpenWaitBox;

    /// <summary>The cells that show an item now, in the order of their items; only those near the view have one.</summary>
    public List<EquipUnit> equipUnitList => ShownCells<EquipUnit>(equipGrid, listedEquipment.Count);

    public List<PakeMateUnit> mateUnitList => ShownCells<PakeMateUnit>(mateGrid, listedMaterials.Count);
    public List<PakeFoodUnit> foodUnitList => ShownCells<PakeFoodUnit>(foodGrid, listedFood.Count);

    /// <summary>What the equipment grid lists, in its order.</summary>
    public IReadOnlyList<EqData> ListedEquipment => listedEquipment;

    /// <summary>The slot of each filter, in the order of the filter buttons.</summary>
    public List<EqLocation> equipTypList = [];

    /// <summary>The backpack page is shown, not the chests.</summary>
    public bool toBox = true;

    Routine? highlight;
    List<EqData> listedEquipment = [];
    List<MaterialSaveData> listedMaterials = [];
    List<FoodOneData> listedFood = [];

    /// <summary>The items of the equipment listing that are marked new, until their cell is tapped.</summary>
    readonly HashSet<string> markedNew = [];

    // Each grid keeps room for the longest list it has shown, and leaves the slots past the end empty.
    int equipSlots;
    int mateSlots;
    int foodSlots;

    static PlayerConfig Config => PlayerConfig._instance;
    static MainUIControlor? MainMenu => MainUIControlor.Live;

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        equipButton.WireTab(OnEquipButton);
        materialScienceButton.WireTab(OnMaterialScienceButton);
        physicalButton.WireTab(OnPhysicalButton);
        backButton.Wire(CloseLayer);
        foreach (var (i, button) in classButtonList.Index())
            button.WireTab(() => OnClassButton(i));
        pageButton.WireTab(OnBackPackButton);
        boxButton.WireTab(OnBoxLayerButton);
        OpenAllBox?.WireSmall(() => OpenAllBoxLayer._instence.OpenThisLayer(3));
        OpenWaitBox?.WireSmall(() => OpenAllBoxLayer._instence.OpenThisLayer(1));
        equipTypList = [.. EquipSlots.SuitOrder];
    }

    protected override void OnLayerStart()
    {
        FitTallScreen();
        GetText();
        Singleton<UIControler>.Current?.AddMainLayer(showHideLayer);
        EventDistribution.Raise(MenuEvent.BackpackRedPoint);
    }

    void FitTallScreen()
    {
        if (!ToolControler.IsFullScreen())
            return;
        if (maskInPad is { } pad)
            ToolControler.FullScreenMove(pad, TallLift);
        if (titleObj is { } title)
            ToolControler.FullScreenMove(title, TallLift);
        if (backPageBg is null)
            return;
        var c = (float)Screen.Height / Screen.Width / DesignAspect;
        var rect = backPageBg.Node.Rect();
        rect.Size = rect.Size with { Y = c * rect.Size.Y + c * TallPadding - TallLift };
    }

    public override void GetText()
    {
        base.GetText();
        titile.Text = (toBox ? "BackPakeTitle" : "BoxLayerTitle").GetText();
        layerDes.Text = "BackPakeDes".GetText();
        pageText.Text = "BackPakeTitle".GetText();
        boxText.Text = "BoxLayerTitle".GetText();
    }

    /// <summary>Opens on the backpack page, with the equipment and no slot filter.</summary>
    public override void OpenLayer()
    {
        EventDistribution.Raise(MenuEvent.BackpackRedPoint);
        pakageObj.LocalPosition = Vector3.Zero;
        boxObj.LocalPosition = new Vector3(PageSlide, 0, 0);
        GetText();
        base.OpenLayer();
        MainMenu?.CloseRedPoint(MainUIControlor.BagPoint);
        Play("OpenLayer", 0);
        OnBackPackButton();
        Play("OpenTitle", 2);
        titile.Text = "BackPakeTitle".GetText();
        BoxLayer.Live?.CloseAllPartic();
    }

    /// <summary>Closes; the main menu comes back, and then <paramref name="action"/> runs.</summary>
    public override void CloseLayer(Action? action)
    {
        if (!isOpen)
            return;
        base.CloseLayer(action);
        MainMenu?.OpenExploreButton(2, false);
        MainMenu?.ToLacalLayer(() => Play("CloseLayer", 0));
    }

    /// <summary>Whether the main menu's backpack button shows a red point.</summary>
    public static bool IsHavePoint()
    {
        var fresh = Config.LastEquipList;
        var items = RoleEqDataManager._instance;
        var worn = RoleDataManager._instance.Equipped;
        var gone = fresh
            .Where(pair => items.Find(pair.Key) is null || worn.GetValueOrDefault(pair.Value._eq_location) == pair.Key)
            .Select(pair => pair.Key)
            .ToList();
        if (gone.Count > 0)
            Config.ForgetNewEquipment(gone);
        return fresh.Count > 0 || GetBoxRedPoint();
    }

    /// <summary>Whether the chest page has something to open or collect.</summary>
    public static bool GetBoxRedPoint()
    {
        var chests = TreasureChestDataManager._instance;
        if (chests.GetEqChestList().Count > 0)
            return true;
        return chests.GetNormalChestList() switch
        {
            [] => false,
            [var only] => only.Up_state != ChestSaveData.Upgrading,
            _ => true,
        };
    }

    /// <summary>Clip event: the title follows the page.</summary>
    public void LayerChange() => titile.Text = (toBox ? "BackPakeTitle" : "BoxLayerTitle").GetText();

    public void OnBackPackButton()
    {
        pakageObj.TweenLocalX(0, SlideSeconds);
        boxObj.TweenLocalX(PageSlide, SlideSeconds);
        MarkPage(pageButton);
        OnEquipButton();
        toBox = true;
        Play("ChangeTitle", 2);
        LayerChange();
        BoxLayer.Live?.CloseAllPartic();
    }

    public void OnBoxLayerButton()
    {
        pakageObj.TweenLocalX(-PageSlide, SlideSeconds);
        boxObj.TweenLocalX(0, SlideSeconds);
        BoxLayer.Live?.OpenThisLayer();
        MarkPage(boxButton);
        toBox = false;
        Play("ChangeTitle", 2);
        LayerChange();
    }

    /// <summary>Puts the marker under a page button, once the footer has its final layout.</summary>
    void MarkPage(Button button)
    {
        UiLayout.RebuildNow(Node);
        selectObj.Position = selectObj.Position with { X = button.Node.Position.X };
    }

    public void OnEquipButton() => ShowTab(0);

    public void OnMaterialScienceButton() => ShowTab(1);

    public void OnPhysicalButton()
    {
        MainMenu?.CloseRedPoint(MainUIControlor.BagPoint);
        ShowTab(2);
    }

    void ShowTab(int tab)
    {
        Picture[] frames = [equipButtonImage, materialScienceButtonImage, physicalButtonImage];
        highlight?.Stop();
        highlight = StartRoutine(Highlight(frames, tab));
        equipImage.Sprite = tab == 0 ? equipSpYesSp : equipSpNoSp;
        materialScienceImage.Sprite = tab == 1 ? materialScienceSeYesSp : materialScienceSeNoSp;
        physicalImage.Sprite = tab == 2 ? physicalSeYesSp : physicalSeNoSp;
        calssObjParent.SetActive(tab == 0);
        Node[] parents = [equipUnitParent, mateUnitParent, foodUnitParent];
        foreach (var (i, parent) in parents.Index())
            parent.SetActive(i == tab);
        scrollRect.Content = parents[tab].Rect();
        ScrollToTop();
        switch (tab)
        {
            case 0:
                OnClassButton(-1);
                break;
            case 1:
                SetMateData();
                break;
            default:
                SetFoodData();
                break;
        }
    }

    /// <summary>Scrolls the grid shown to its top, before it is filled, so that only the cells at the top are filled.</summary>
    void ScrollToTop() => scrollRect.VerticalPosition = TopOfGrid;

    IEnumerator Highlight(Picture[] frames, int chosen)
    {
        foreach (var (i, frame) in frames.Index())
            frame.Sprite = i == chosen ? backButtonLightSp : backButtonNoneSp;
        yield return Wait.Seconds(HighlightSeconds);
        frames[chosen].Sprite = backButtonSelectSp;
    }

    /// <summary>Selects slot filter <paramref name="dex"/>, or clears it when it is selected; -1 clears every filter.</summary>
    public void OnClassButton(int dex)
    {
        var filter = -1;
        foreach (var (i, picture) in classButtonImages.Index())
        {
            var select = i == dex && picture.Sprite != GetUISprite.GetEquipType(true, i);
            GetUISprite.GetEquipType(select, i, picture);
            if (select)
                filter = dex;
        }
        ScrollToTop();
        SetEquipData(filter);
    }

    /// <summary>Lists the unworn items, of one filter's slot or of all (-1), best rank first.</summary>
    public void SetEquipData(int equipType)
    {
        listedEquipment = RoleEqDataManager
            ._instance.Owned.Values.Where(item =>
                !item.Is_Eq && (equipType < 0 || item._eq_location == equipTypList[equipType])
            )
            .OrderByDescending(item => item.eq_rank)
            .ToList();
        var fresh = Config.LastEquipList;
        markedNew.Clear();
        markedNew.UnionWith(listedEquipment.Select(item => item.once_id).Where(fresh.ContainsKey));
        equipSlots = Math.Max(equipSlots, listedEquipment.Count);
        equipGrid.Show(equipSlots, ShowEquipment);
        if (fresh.Count > 0)
            Config.ForgetNewEquipment(fresh.Keys.ToList());
    }

    void ShowEquipment(Node node, int index)
    {
        var cell = node.Require<EquipUnit>();
        if (index >= listedEquipment.Count)
        {
            cell.SetNoData();
            cell.SetButtonIn(false);
            cell.SetButtonListener(null);
            return;
        }
        var item = listedEquipment[index];
        cell.SetData(item);
        cell.SetSlectButton(false);
        cell.SeteEquip(false);
        cell.SetButtonIn(true);
        cell.SetEquipNewImage(markedNew.Contains(item.once_id));
        cell.SetButtonListener(() =>
        {
            BackEquipDesPop.instence.OpenThisLayer(item, true);
            markedNew.Remove(item.once_id);
            cell.SetEquipNewImage(false);
        });
    }

    /// <summary>Lists the material stacks, best rank first.</summary>
    public void SetMateData()
    {
        var table = ReadMaterialData._instance;
        listedMaterials = MaterialDataManager
            ._instance.Stacks.OrderByDescending(stack => table.GetDataByID(stack.ID).Rank)
            .ToList();
        mateSlots = Math.Max(mateSlots, listedMaterials.Count);
        mateGrid.Show(mateSlots, ShowMaterial);
    }

    void ShowMaterial(Node node, int index)
    {
        var cell = node.Require<PakeMateUnit>();
        if (index >= listedMaterials.Count)
        {
            cell.SetNoData();
            return;
        }
        cell.SetData(listedMaterials[index]);
        cell.SetNumberActive(true);
    }

    /// <summary>Lists the food stacks, best rank first; eating calls this again.</summary>
    public void SetFoodData()
    {
        var table = ReadFoodData._instance;
        listedFood = FoodDataManager
            ._instance.Stock.Values.OrderByDescending(stack => table.GetDataByID(stack.ID).Rank)
            .ToList();
        foodSlots = Math.Max(foodSlots, listedFood.Count);
        foodGrid.Show(foodSlots, ShowFood);
    }

    void ShowFood(Node node, int index)
    {
        var cell = node.Require<PakeFoodUnit>();
        if (index < listedFood.Count)
            cell.SetData(listedFood[index]);
        else
            cell.SetNoData();
    }

    static List<TCell> ShownCells<TCell>(RecyclingGrid grid, int listed)
        where TCell : Component =>
        [.. grid.Bound.Where(pair => pair.Index < listed).Select(pair => pair.Cell.Require<TCell>())];

    void Play(string state, int layer)
    {
        if (anim is not null && anim.HasState(state, layer))
            anim.Play(state, layer, 0);
    }
}
