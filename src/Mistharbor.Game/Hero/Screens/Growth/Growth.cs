namespace Mistharbor.Game;

/// <summary>
/// The player-info panel: the account level and VIP grade over three pages side by side: the level rewards, the
/// monster handbook and the sacrifice. It also lights the main menu's player point, starts the hunting-ground guide
/// once five handbook entries of a kind are claimed, and shows a tip while the trusted clock has no web time.
/// </summary>
[Layer(Growth.TemplateName, canvas: 1, node: 0)]
public sealed partial class Growth() : Layer<Growth>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "个人信息";

    const float PageWidth = 720;
    const float SlideSeconds = 0.5f;
    const float QuickSlideSeconds = 0.25f;
    const int SacrificeLevel = 25;
    const int ListCells = 20;
    const int LocationLead = 3;
    const int HuntingGuideEntries = 5;
    const float UnlockGap = 0.2f;

    public required Node bg_hide;
    public required Node move_growthlayer;
    public required Node move_monsterlayer;
    public required Node movesacrificeLayer;
    public required Button grow_btn;
    public required Button monster_manual_btn;
    public required Button sacrificeBut;
    public required Button return_btn;
    public required List<Node> choosethisbtn;
    public required LoopScrollRect loopScrollRect;
    public required Shoefisrt firstReward;
    public required Button locationButton;
    public required Button reciveClear;
    public required Button recive;
    public required Node vip0Parent;
    public required Button vipBtn;
    public required Node guideScrollBarObj;
    public required Label _Rolelevel;
    public required Label playernickname_text;
    public required Label vipgrade_text;
    public Node? vipPartic;
    public required Picture _playerLevelSp;
    public required Picture playervip;
    public required Sprite vip0Bg;
    public required Sprite newB_Vip;
    public required Button vipbg_image;
    public required Picture _redTips;
    public required Picture _thisRedTips;
    public required Picture _vipTips;
    public required Node _objrecord_Tr;
    public required Node _unlockSp;
    public required Node tipsNoInter;
    public required Button tipsNoInterButton;
    public required Button tipsNoInterF;
    public Animator? growthanim;
    public required List<Label> texts;

    /// <summary>Kinds of claimed rewards whose unlock pop-up is still to come.</summary>
    public readonly List<int> buildTypeList = [];
    public readonly List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];

    static UserDataManager Account => UserDataManager._instance;
    static UserDataManager Saved => Account;
    static int VipLevel => VIPDataManager._instance.Level;

    /// <summary>The VIP title of a level, in the edition's own words.</summary>
    public static string VipTitle(int level) => (VersionManager.是否国内版 ? "勇者" : "VIP") + level;

    /// <summary>Opens the panel on its growth page.</summary>
    public void Return_TO_Growth()
    {
        SlidePages(0, SlideSeconds);
        IsSacUnlock();
        _Rolelevel.Text = TribeLevel;
        vipgrade_text.Text = FashionTexts.SafeFormat("InforVipgrade".GetText(), $"{VipLevel}");
        vipPartic?.SetActive(VipLevel > 0);
        MarkTab(0);
        SetData();
        Play(0, "Growth");
        Play(2, "None");
        setBtnShow();
        OpenLayer(IS_RedTips);
        texts[0].Text = texts[1].Text = "EmailReceiveAll".GetText();
        texts[2].Text = "StartvipBtn".GetText();
        PublicTop._instence.Open(TopBarActions(), true);
        OnLocationButton();
        firstReward.SetData(0);
    }

    /// <summary>The account level by the name that the guide and the lock tips give it.</summary>
    static string TribeLevel => FashionTexts.SafeFormat("gradeuser".GetText(), $"{Saved.Level}");

    public void SetData()
    {
        _playerLevelSp.Node.SetActive(true);
        _playerLevelSp.Sprite = GetUISprite.ThisVipLevelSp(VipLevel);
        playervip.Sprite = VipLevel == 0 ? vip0Bg : newB_Vip;
        _Rolelevel.Text = TribeLevel;
        playernickname_text.Text = VipTitle(VipLevel);
        // Rewards that wait for a higher VIP level still mark the page, but claiming all would take none of them.
        reciveClear.Picture?.SetGrey(!Account.CanClaimAny());
        recive.Picture?.SetGrey(!Account.CanClaimAny());
    }

    /// <summary>Refreshes every live reward row and the level-1 row.</summary>
    public void RefreshRows()
    {
        loopScrollRect.SetLoopData();
        firstReward.SetData(0);
    }

    /// <summary>Claims everything that the levels and the VIP level allow.</summary>
    public void OnReciveClearButton()
    {
        var granted = Account.ReceiveAllReward();
        if (granted.Count == 0)
        {
            PublicTipsPop.Tip(TipPopType.OneClickClaim);
            return;
        }
        RefreshRows();
        buildTypeList.Clear();
        allrewardList.Clear();
        foreach (var reward in granted)
        {
            if (LevelReward.IsBuilding(reward._reward_type))
            {
                buildTypeList.Add(reward._reward_type);
                if (LevelReward.UnlockFlag(reward._reward_type) is { } flag)
                    PlayerConfig._instance.SetInforMationUnLock(flag, true);
            }
            else if (LevelReward.PopKind(reward._reward_type) is { } kind)
                allrewardList.Add((kind, reward._reward_id, reward._reward_number));
        }
        if (buildTypeList.Count > 0)
            ReciveBuildPop();
        else if (allrewardList.Count > 0)
            ExplorGetReward.Show(allrewardList.ToList());
        SetData();
    }

    /// <summary>The unlock pop-ups one after another, then the rewards pop-up with the other rewards.</summary>
    public void ReciveBuildPop()
    {
        if (buildTypeList.Count == 0)
        {
            if (allrewardList.Count > 0)
                ExplorGetReward.Show(allrewardList.ToList());
            return;
        }
        var kind = buildTypeList[0];
        buildTypeList.RemoveAt(0);
        void Next() => Timer.Instance.AddEndCallback(ReciveBuildPop, UnlockGap);
        if (kind == LevelReward.SacrificeUnlock)
            UnlockScene.instance.OpenThisLayer(LevelReward.PlainUnlockKind, Next);
        else
            UnlockScene.instance.OpenThisLayer(new UserStruct { _reward_list = [new(kind, 0, 1)] }, Next);
    }

    /// <summary>Scrolls the list so that the player's own level shows near its top.</summary>
    public void OnLocationButton() => loopScrollRect.SetValueBarIndex(LocationIndex);

    /// <summary>
    /// The entry that the list opens at: a little above the account's level, or higher up at the first row with a
    /// reward that waits to be claimed, so that no claimable row starts out of sight. Its row stands whole at the
    /// list's top, and a young account whose level shows from the top opens there, so that no level under the fixed
    /// level-1 row is scrolled away.
    /// </summary>
    static int LocationIndex
    {
        get
        {
            var near = Saved.Level - LocationLead;
            if (near <= 1)
                return 0;
            var waiting = Account.FirstClaimableLevel(ShowReward.FirstListedLevel) - ShowReward.FirstListedLevel;
            return Math.Max(0, Math.Min(near, waiting ?? near));
        }
    }

    public void setBtnShow()
    {
        vip0Parent.SetActive(VipLevel == 0);
        reciveClear.Node.SetActive(VipLevel > 0);
    }

    public void OnvipBtn() => NewVipLayer.GetInstance.OpenThisLayer();

    public void VipGrade_But() => NewVipLayer.GetInstance.OpenThisLayer();

    /// <summary>Has no effect; the task screens call it.</summary>
    public void IS_OverTask_FreeRe() { }

    public override void GetText()
    {
        base.GetText();
        if (texts.Count > 2)
        {
            texts[0].Text = texts[1].Text = "EmailReceiveAll".GetText();
            texts[2].Text = "StartvipBtn".GetText();
        }
    }

    protected override void OnLayerCreate()
    {
        thisLayer = bg_hide;
        return_btn.Wire(() => OnReturnButton(null));
        grow_btn.WireTab(OnHasChooseButton);
        monster_manual_btn.WireTab(OnMonsterManualButton);
        vipbg_image.Wire(VipGrade_But, ButtonDown.Light);
        tipsNoInterButton.WireSmall(() => FailTip.GetInstence.OpenthisLayer(1), ButtonDown.Light);
        reciveClear.WireSmall(OnReciveClearButton, ButtonDown.Scale);
        locationButton.WireSmall(OnLocationButton, ButtonDown.Scale);
        recive.WireSmall(OnReciveClearButton, ButtonDown.Scale);
        vipBtn.WireSmall(OnvipBtn, ButtonDown.Scale);
        loopScrollRect.Init(0, ReadUserData._instance.UserDataList.Count - 1, ListCells);
        loopScrollRect.AddMoveAction(PointLocationButton);
        if (VersionManager.是否无内购广告测试版)
            vipbg_image.Interactable = false;
        SetVipButton();
    }

    protected override void OnLayerStart()
    {
        if (Singleton<UIControler>.Current is { } frame)
            frame.AddMainLayer(bg_hide);
    }

    protected override void OnUpdate()
    {
        if (bg_hide.Active)
            _Rolelevel.Text = TribeLevel;
    }

    void PointLocationButton()
    {
        var first = loopScrollRect.FirstInView;
        var target = LocationIndex;
        locationButton.Node.SetActive(first != target);
        locationButton.Node.LocalRotation = Quaternion.Euler(0, 0, first < target ? 0 : 180);
    }

    IEnumerable<Action?> TopBarActions() => [null, () => LeaveForShop(1), () => LeaveForShop(2), () => LeaveForShop(3)];

    void LeaveForShop(int section)
    {
        GuidePointTo.Live?.CloseThisLayer(true);
        ShoppingLayer._instance.Recharge_Jump(section);
        OnReturnButton(null);
    }

    void SetVipButton()
    {
        var early = PlayerConfig._instance.GuideStep.TryGetValue("GetAwardGuid", out var step) && step < 1;
        vipBtn.Picture?.SetGrey(early);
        vipBtn.Interactable = !early;
    }

    void Play(int layer, string state)
    {
        if (growthanim is { } anim && anim.HasState(state, layer))
            anim.Play(state, layer, 0);
    }
}
