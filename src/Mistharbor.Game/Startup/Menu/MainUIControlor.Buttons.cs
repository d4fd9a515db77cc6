/*
 * Connects the menu's buttons to handlers that open other screens, and locks or frees the buttons
 * as a group. WireButtons attaches most handlers; villagButton gets its own in WireTileButtons and
 * AdvButton in StartMarkers. Some handlers open a panel directly, others pass the opening to
 * ToOtherLayer, and the two building shortcuts go through EnterBuilding, which also stops the
 * chapter music. Several handlers also report a tutorial step through StartGuide or change a flag
 * that the marker refresh reads.
 */
namespace Mistharbor.Game;

// The buttons that open other screens.
public sealed partial class MainUIControlor
{
    const int GoldSection = 1;
    const int TicketSection = 2;
    const int DiamondSection = 3;

    /// <summary>The real-name entry.</summary>
    public required Button shimingButton;
    public required Button settingButton;
    public required Button signinButton;
    public required Button tasknewButton;

    /// <summary>The mailbox.</summary>
    public required Button signButton;
    public required Button GiftButton;
    public required Button HunterFundButton;
    public required Button battlePassButton;
    public required Button AprilDayButton;
    public required Button AdvButton;
    public required Button villagButton;
    public required Button searchMonsterButton;
    public required Button OpenHuntingLayerButton;
    public required Button OpenTrialTowerLayerButton;
    public required Button OpenSmithLayerButton;

    // The bottom bar: growth, hero, backpack, card pools and shop.
    public required Button taskButton;
    public required Button playerButton;
    public required Button pakageButton;
    public required Button drawCareButton;
    public required Button shopButton;

    /// <summary>Frees the menu, the board and the top bar, or locks them while the tutorial holds the screen.</summary>
    public void SetTaskButton(bool interactable)
    {
        // The scroll view and the VIP tag may be missing; the assignment is then skipped.
        mapScrol?.Enabled = interactable;
        // When SellsNothing holds, the portrait and the VIP tag stay locked even if the rest is
        // freed, because both lead to the VIP screen.
        playerHandImage.Interactable = interactable && !SellsNothing;
        vipTagButton?.Interactable = playerHandImage.Interactable;
        // A button missing from these lists keeps its current state, as shimingButton,
        // AprilDayButton and the three building shortcuts do. A new button that the tutorial must
        // lock has to be added here.
        Button[] sides = [tasknewButton, settingButton, signinButton, signButton, GiftButton, AdvButton];
        Button[] offers = [HunterFundButton, battlePassButton];
        Button[] bottom = [taskButton, playerButton, pakageButton, drawCareButton, shopButton];
        foreach (var button in (Button[])[.. sides, .. offers, .. bottom, villagButton, searchMonsterButton])
            button.Interactable = interactable;
        PublicTop._instence.SetAllButtonIntra(interactable);
    }

    /// <summary>
    /// Leads to the same growth panel as OnTaskButton but reports no tutorial step.
    /// </summary>
    public void OnLevelButton() => ToOtherLayer(() => Growth._instance.Return_TO_Growth());

    public void OnGoldButton() => OpenShopAt(GoldSection, "金币按钮");

    public void OnHuntingButton() => OpenShopAt(TicketSection, "狩猎券按钮");

    public void OnDimondsButton() => OpenShopAt(DiamondSection, "钻石按钮");

    /// <summary>Opens the growth panel.</summary>
    public void OnTaskButton() =>
        ToOtherLayer(() =>
        {
            // The step is reported inside the callback, so the tutorial hears of it only after the
            // panel has been told to open.
            Growth._instance.Return_TO_Growth();
            StartGuide(GuideStep.GrowthOpened);
        });

    /// <summary>Opens the hunting grounds.</summary>
    public void OnHuttingLayerButton()
    {
        // Level 0 means that the grounds are still locked: the player gets a tip and the menu,
        // music included, stays as it is.
        if (HuntingGroundsManager._instance.Level < 1)
            PublicTipsPop.Tip(TipPopType.HunterLockTip);
        else
            EnterBuilding(() => HuntingGroundPanel._instance.OpenThisLayer());
    }

    public void OnBlackSmithLayerButton()
    {
        // An empty unlock list means that no smith level is open yet, so only the tip appears.
        if (BlacksmithShopManager._instance.GetUnlockLevel().Count == 0)
            PublicTipsPop.Tip(TipPopType.BlackSmithLockTip);
        else
            EnterBuilding(() => BlackSmithControler._instence.OpenThisLayer());
    }

    /// <summary>Does nothing: the tower is entered from its tile, and a run ends in the menu.</summary>
    public void OnTralTowerLayerButton() { }

    /// <summary>
    /// Attaches handlers only; whether a button is shown or can be touched is decided elsewhere,
    /// for example in SetTaskButton.
    /// </summary>
    void WireButtons()
    {
        playerHandImage.Wire(OnVipButton, ButtonDown.Light);
        vipTagButton?.Wire(OnVipButton, ButtonDown.Light);
        shimingButton.OnClick(OnShiming);
        settingButton.Wire(OnSettingButon);
        signinButton.Wire(OnSignInButton);
        tasknewButton.Wire(OnNewTaskButton);
        signButton.Wire(OnSignButton);
        GiftButton.Wire(OnGiftButton);
        HunterFundButton.Wire(OnHunterFundButton);
        battlePassButton.Wire(OnBattlePassButton);
        AprilDayButton.Wire(OnAprilDay);
        searchMonsterButton.Wire(OnSearchMonsterButton);
        OpenHuntingLayerButton.OnClick(OnHuttingLayerButton);
        OpenTrialTowerLayerButton.OnClick(OnTralTowerLayerButton);
        OpenSmithLayerButton.OnClick(OnBlackSmithLayerButton);
        taskButton.Wire(OnTaskButton);
        playerButton.Wire(OnPlayerButton);
        pakageButton.Wire(OnPakageButton);
        drawCareButton.Wire(OnDrwaCareButton);
        shopButton.Wire(OnShopButton);
    }

    /// <summary>
    /// Callers check the building's lock first, so a refused tap never silences the chapter music.
    /// </summary>
    void EnterBuilding(Action open)
    {
        SoundManager.Instance.Stop(ChapterMusic);
        ToOtherLayer(open);
    }

    static void OpenShopAt(int section, string entrance)
    {
        Log.Info(entrance);
        ShoppingLayer._instance.Recharge_Jump(section);
    }

    static void OnVipButton() => NewVipLayer.GetInstance.OpenThisLayer();

    static void OnShiming() => ChenmiBigPop._instance.OpenThisLayer(ChemiBigPopType.实名认证);

    static void OnSettingButon() => SetupPanel._instance.OpenLayer();

    static void OnSignInButton() => SevenSignIn._instence.OpenThisLayer();

    static void OnNewTaskButton()
    {
        TaskPanel._instance.OpenThisLayer();
        StartGuide(GuideStep.TasksOpened);
    }

    /// <summary>
    /// Here the step is reported before the mailbox opens, the reverse of the task button. The
    /// new-mail flag is cleared last.
    /// </summary>
    static void OnSignButton()
    {
        StartGuide(GuideStep.MailOpened);
        Email._instance.OpenEmailLayer();
        MailDataManager._instance._is_new = false;
    }

    static void OnGiftButton() => CloudGiftPop._instence.OpenThisLayer();

    static void OnHunterFundButton()
    {
        // MarkFund treats this flag as "not yet looked at". Once it is cleared, the fund's red
        // point depends on claimable steps alone.
        Config.SetFlag(ConfigFlag.IsFirstFund, false);
        PublicTop._instence.Close();
        HunterFundLayer._instence.OpenThisLayer();
    }

    void OnBattlePassButton()
    {
        // Despite its name, true means that the pass has been opened: MarkPass shows the red point
        // for as long as this is false.
        Config.IsFirstBattlePas = true;
        ToOtherLayer(() => BattlePassLayer.GetInstance.OpenThisLayer());
    }

    static void OnAprilDay()
    {
        ChristmasMain.GetInstance.OpenThisLayer();
        // RefreshSideMarkers copies this flag to the red point, so the point goes out at the next
        // refresh.
        PlayerCofigAdd._instance.AprileDayRed = false;
    }

    static void OnSearchMonsterButton()
    {
        ExplorMonster._instance.OpenLayer();
        StartGuide(GuideStep.MonsterPickerOpened);
    }

    void OnPlayerButton() =>
        ToOtherLayer(() =>
        {
            PlayerMainLayer._instence.OpenLayer();
            // Only a tutorial that is waiting for a tap has its pointer closed, and that happens
            // before the two hero steps are requested.
            if (IsGuidePointing)
                CloseGuidePointer();
            StartGuide(GuideStep.HeroOpenedForSkills);
            StartGuide(GuideStep.HeroOpened);
        });

    void OnPakageButton() => ToOtherLayer(() => BackPakeLayer._instence.OpenLayer());

    void OnDrwaCareButton() => ToOtherLayer(() => DrawCardLayer.GetInstance.OpenThisLayer());

    static void OnShopButton()
    {
        ShoppingLayer._instance.OpenthisLayer();
        // Records the entrance by which the shop was opened; OpenShopAt only logs its entrance and
        // leaves this name alone.
        SDKManager._open_shoping_name = "底部商城按钮";
        Log.Info("商店按钮");
    }
}
