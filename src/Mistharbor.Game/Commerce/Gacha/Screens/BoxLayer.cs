namespace Mistharbor.Game;

/// <summary>The chest page of the backpack: the daily boxes, the owned chests and the equipment chests.</summary>
public sealed class BoxLayer : Component
{
    const string OpenState = "OpenLayer";
    const float ScrollTop = 0.9999f;
    const float ModelScale = 180;
    const float ModelSeconds = 0.2f;
    const int OpenedByAds = 2;

    public required List<BoxUnitDay> dayUnitList;
    public required List<BoxUnitWait> waitUnitList;
    public required List<BoxUnitWait> equipUnitList;
    public required Node waitNumberObj;
    public required Label waitNumberText;
    public required Node noBoxImage;
    public required Node noEquipBoxImage;
    public required Label title;
    public required Label boxTitle;
    public required Label equipBoxTitle;
    public required Label des;
    public required ScrollView scroll;
    public required Button _Eq_tipB;
    public required Button _Wait_boxtipB;
    public required Node showHideLayer;

    /// <summary>The buttons that open every shut chest of a group; they show disabled while there is none.</summary>
    public Button? openChests;
    public Button? openEquipment;
    public Node? roleObj;
    public Animator? anim;
    public List<Action> openCall = [];

    public static BoxLayer? Live => Singleton<BoxLayer>.Current;

    static TreasureChestDataManager Chests => TreasureChestDataManager._instance;

    public void OpenThisLayer()
    {
        GetText();
        SetData(true);
        anim?.Play(OpenState);
        scroll.VerticalPosition = ScrollTop;
    }

    /// <summary>Fills every group again; the flag is not used.</summary>
    public void SetData(bool _)
    {
        SetDayData();
        SetWaitData();
        SetEquipBoxData();
        openChests?.Interactable = OpenAllBoxLayer.AnyToOpen(OpenAllBoxLayer.NormalKind);
        openEquipment?.Interactable = OpenAllBoxLayer.AnyToOpen(OpenAllBoxLayer.EquipmentKind);
    }

    public void CloseAllPartic()
    {
        foreach (var cell in equipUnitList.Concat(waitUnitList))
            cell.Node.SetActive(false);
    }

    public void SetModelActive(bool on)
    {
        if (roleObj is not { } model)
            return;
        model.SetActive(on);
        if (!on)
            return;
        model.LocalScale = Vector3.Zero;
        model.TweenScale(ModelScale, ModelSeconds).For(model);
    }

    /// <summary>
    /// The daily boxes that are not opened by ads, one per day cell. A cell without a box is hidden: the list is
    /// empty after a restart, and an empty cell would offer a button that opens nothing.
    /// </summary>
    public void SetDayData()
    {
        var boxes = Chests.DayChests.Where(box => box._chest_open_type != OpenedByAds).ToList();
        for (var i = 0; i < dayUnitList.Count; i++)
        {
            dayUnitList[i].Node.SetActive(i < boxes.Count);
            if (i < boxes.Count)
                dayUnitList[i].SetData(boxes[i]);
        }
    }

    public void SetWaitData()
    {
        var chests = Chests.GetNormalChestList();
        noBoxImage.SetActive(chests.Count == 0);
        for (var i = 0; i < waitUnitList.Count; i++)
        {
            var cell = waitUnitList[i];
            cell.Node.SetActive(i < chests.Count);
            if (i < chests.Count)
                cell.SetData(chests[i], i, BoxUnitWait.BoxType.普通宝箱, 0);
        }
        var overflow = chests.Count - waitUnitList.Count;
        waitNumberObj.SetActive(overflow > 0);
        waitNumberText.Text = $"+{overflow}";
    }

    /// <summary>One cell per equipment chest id, showing the last chest of that id and how many there are.</summary>
    public void SetEquipBoxData()
    {
        List<ChestSaveData> groups = [];
        foreach (var chest in Chests.GetEqChestList())
        {
            var index = groups.FindIndex(group => group._chest_id == chest._chest_id);
            if (index < 0)
                groups.Add(chest);
            else
                groups[index] = chest;
        }
        foreach (var cell in equipUnitList)
            cell.Node.SetActive(false);
        for (var j = 0; j < groups.Count && j < equipUnitList.Count; j++)
        {
            equipUnitList[j].Node.SetActive(true);
            equipUnitList[j].SetData(groups[j], j, BoxUnitWait.BoxType.装备宝箱, 0);
        }
        noEquipBoxImage.SetActive(groups.Count == 0);
    }

    void GetText()
    {
        title.Text = boxTitle.Text = "BoxLayerTitle".GetText();
        equipBoxTitle.Text = "EquipBoxTitle".GetText();
        des.Text = "BoxLayerDes".GetText();
    }

    protected override void OnCreate() => Singleton<BoxLayer>.Current = this;

    protected override void OnStart()
    {
        GetText();
        _Eq_tipB.Wire(() => DsecEquipBox._Getinstance.OpenThisLayer());
        _Wait_boxtipB.Wire(() => DesctionBox._Getinstance.OpenThisLayer());
        Singleton<UIControler>.Current?.AddMainLayer(showHideLayer);
    }

    protected override void OnDestroy()
    {
        if (Singleton<BoxLayer>.Current == this)
            Singleton<BoxLayer>.Current = null;
        Singleton<UIControler>.Current?.RemoveMainLayer(showHideLayer);
    }
}
