namespace Mistharbor.Game;

/// <summary>What a new version brings, with its diamond gift. It is placed in the main scene and kept when closed.</summary>
public sealed partial class NoticeLayer() : Layer<NoticeLayer>(LayerType.NoDesScale)
{
    const float FitterDelay = 0.1f;
    const float LessonRestSeconds = 1.5f;
    const float StandingLessonPatience = 20;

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
    Routine? waiting;

    static NoticeDataManager Notices => NoticeDataManager._instance;

    /// <summary>Opens the notice when it is due.</summary>
    public void OpenThisLayer()
    {
        if (!Notices.isShowNotice())
            return;
        OpenLayer();
        SetData();
    }

    /// <summary>
    /// Offers the notice once no lesson has held the screen for a while and none is under way, since a lesson's next
    /// step often follows a second after the last, and a notice over a masked step would take the touch that the
    /// lesson asks for. A lesson that only stands and waits for the player, such as the hand on the hero button while
    /// gear waits to be worn, holds the notice back for a while, not for as long as the player ignores it. A player
    /// who goes into a screen or a pop-up first meets it once that has closed, so that a tap meant for the pop-up
    /// never lands on the notice.
    /// </summary>
    public void OfferOnceLessonsRest()
    {
        waiting?.Stop();
        waiting = StartRoutine(WaitForLessonsToRest());
    }

    IEnumerator WaitForLessonsToRest()
    {
        var restingSince = Time.RealNow;
        var heldSince = Time.RealNow;
        while (Time.RealNow - restingSince < LessonRestSeconds)
        {
            if (GuideControlor.IsHoldingScreen || IsMenuCovered || IsOtherLayerOpen)
                restingSince = heldSince = Time.RealNow;
            else if (GuideControlor.IsChainUnderWay && Time.RealNow - heldSince < StandingLessonPatience)
                restingSince = Time.RealNow;
            yield return null;
        }
        waiting = null;
        OpenThisLayer();
    }

    static bool IsMenuCovered => Singleton<UIControler>.Current?.GetIsShowLayer() == true;

    // Any other screen or pop-up whose body shows; the hand over a board tile is a lesson's, not a pop-up.
    bool IsOtherLayerOpen =>
        UIFrameControlor.usingLayerDic.Values.Any(open =>
            open != Node && open.Get<UIBase>() is { } layer and not GuidePointMap && layer.thisLayer.ActiveInHierarchy
        );

    public void SetData()
    {
        var isClaimed = Notices.IsRewardClaimed;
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

    /// <summary>
    /// Claims the diamonds and, as every claim does, shows them; the notice has then said all it had to, so it
    /// closes rather than stand over the rewards, its button reading that they are claimed should it open again.
    /// </summary>
    public void OnReciveButton()
    {
        var claimable = Notices.CanClaim();
        Notices.GetReward();
        SetData();
        if (!claimable || !Notices.IsRewardClaimed)
            return;
        CloseThisLayer();
        ExplorGetReward.Show(
            (ExplorPopType.Dimond, 0, ReadNoticeData._instance.NoticeStructDic[Device.AppVersion].Diamond)
        );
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
