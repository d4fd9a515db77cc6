namespace Mistharbor.Game;

/// <summary>What a new version brings, with its diamond gift. It is placed in the main scene and kept when closed.</summary>
public sealed partial class NoticeLayer() : Layer<NoticeLayer>(LayerType.NoDesScale)
{
    const float FitterDelay = 0.1f;

    public required Node showHideLayer;
    public required Button maskButton;
    public required Label title;
    public required Node listParent;
    public required Node cloneUnit;
    public required Button reciveButton;
    public required Label reciveText;
    public required Toggle dayNoShow;
    public required Label dayNoShowText;
    public required Button closeButton;

    /// <summary>The toggle's state: hide the notice for the rest of the day.</summary>
    public bool toggler;

    readonly List<NoticeUnit> cells = [];

    static NoticeDataManager Notices => NoticeDataManager._instance;

    /// <summary>Opens the notice when it is due.</summary>
    public void OpenThisLayer()
    {
        if (!Notices.isShowNotice())
            return;
        OpenLayer();
        SetData();
    }

    public void SetData()
    {
        var isClaimed = Notices._save_data.isReciveReward;
        reciveButton.Interactable = !isClaimed;
        foreach (var picture in reciveButton.Node.GetAllInChildren<Picture>())
            picture.SetGrey(isClaimed);
        reciveText.Text = (isClaimed ? "NoticeRecived" : "GameOverRecive").GetText();
        toggler = false;
        dayNoShow.SetWithoutNotice(false);
        var keys = ReadNoticeData._instance.NoticeStructDic.TryGetValue(Device.AppVersion, out var row)
            ? row.useTextKey
            : [];
        while (cells.Count < keys.Count)
            cells.Add(cloneUnit.Copy(listParent).Require<NoticeUnit>());
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(i < keys.Count);
            if (i < keys.Count)
                cells[i].SetData(keys[i]);
        }
        title.Text = Device.AppVersion + "UpDataGame".GetText();
        dayNoShowText.Text = "NoticeTipNowDay".GetText();
        UiLayout.RebuildNow(listParent);
        CallLater(FitterDelay, () => UiLayout.RebuildNow(listParent));
    }

    public void OnReciveButton()
    {
        Notices.GetReward();
        SetData();
    }

    public void OnToggerChange(bool isChange) => toggler = isChange;

    public void CloseThisLayer()
    {
        CloseLayer();
        if (toggler)
            Notices.ChangeShowDay();
    }

    protected override void OnLayerCreate()
    {
        maskButton.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
        reciveButton.WireSmall(OnReciveButton);
        dayNoShow.Changed += OnToggerChange;
        dayNoShow.SetWithoutNotice(false);
    }
}
