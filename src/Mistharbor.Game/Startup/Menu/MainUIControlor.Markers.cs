/*
 * Keeps the menu's red points, looping button animations and ad button in step with the game's
 * data. StartMarkers registers the event listeners, and RefreshMarkers then runs every second: it
 * raises some marker events, whose listeners recompute their points, and calls the other checks
 * directly. The bag's point is shared by two sources, chests and other news, so MarkChests and
 * OnLateUpdate must not undo each other. Tile markers go to the board through MarkTile, apart from
 * the festival's.
 */
namespace Mistharbor.Game;

// The red points and other markers, which the menu re-evaluates once a second.
public sealed partial class MainUIControlor
{
    /// <summary>
    /// These numbers are positions in mainRedPoint, so the list must be filled in this order.
    /// SetRedPoint ignores a position that the list lacks.
    /// </summary>
    public const int GrowthPoint = 0;
    public const int HeroPoint = 1;
    public const int BagPoint = 2;
    public const int CardPoint = 3;
    public const int ShopPoint = 4;
    /// <summary>
    /// Compared with the user's level, while FestivalHeroLevel is compared with HeroLevel.
    /// </summary>
    const int TaskButtonLevel = 5;
    const int FestivalHeroLevel = 5;
    const int RewardedAd = 1;
    const int OutOfPlayTimeNotice = 10;

    /// <summary>The bottom bar's red points, from <see cref="GrowthPoint"/> to <see cref="ShopPoint"/>.</summary>
    public required List<Picture> mainRedPoint;
    public required Node signinRedPoint;
    public required Node GiftButtonRed;
    public required Node HunterFundButtonRed;
    public required Node battlePassRed;
    public required Node AprilDayRed;
    public required Node AdvButtonRed;
    public required Node AdvGlitter;
    public required Label AdvCooling;
    public required Picture taskFinshImage;
    public required Sprite taskSighSprite;
    public required Sprite taskQuestionSprite;
    public required Node villagButtonTask;

    /// <summary>
    /// Set by the backpack event and cleared in every late update, so several events in one frame
    /// cost a single look into the bag.
    /// </summary>
    bool isBgButtonRedPoint;

    static bool HasAdsLeft => AdvertisingManager.instance.Watched <= AdvertisingManager.instance._max_number;

    static bool IsAdReady => HasAdsLeft && SDKManager.IsShowAD(RewardedAd);
    static bool BagHasNews => BackPakeLayer.IsHavePoint();

    /// <summary>Shows or hides a red point of the bottom bar.</summary>
    public void SetRedPoint(int dex, bool shown) => mainRedPoint.ElementAtOrDefault(dex)?.Node.SetActive(shown);

    public void CloseRedPoint(int dex) => SetRedPoint(dex, false);

    /// <summary>Re-evaluates the free-ad button.</summary>
    public void OnAdvButtonStart()
    {
        AdvButton.Node.SetActive(!SellsNothing && !IsGuideInTheWay);
        // A hidden button needs no further work; its grey state and animation are brought up to
        // date once it shows again.
        if (!AdvButton.Node.Active)
            return;
        var isReady = IsAdReady;
        Keep(MenuStates.AdReady, MenuStates.AdLayer, isReady);
        AdvGlitter.SetActive(isReady);
        AdvButton.Node.GetAllInChildren<Picture>().ForEach(picture => picture.SetGrey(!isReady));
        // This can only unlock. Without a ready ad the button keeps its state, so a tap can still
        // reach OnAdvButton, which explains why there is no ad.
        AdvButton.Interactable |= isReady;
    }

    /// <summary>Re-evaluates the task button and its marker.</summary>
    public void SetTaskButton()
    {
        var tasks = TaskPanel._instance;
        var canClaim = tasks.IsRed();
        // The marker shows for a claimable reward or for IsMark; if both hold, the claimable
        // sprite wins.
        taskFinshImage.Node.SetActive(canClaim || tasks.IsMark());
        taskFinshImage.Sprite = canClaim ? taskQuestionSprite : taskSighSprite;
        // Either condition is enough: at level 4 the button appears only if IsTwoFight is set,
        // from level 5 on in any case.
        tasknewButton.Node.SetActive(Config.IsTwoFight || UserDataManager._instance.Level >= TaskButtonLevel);
    }

    protected override void OnLateUpdate()
    {
        if (isBgButtonRedPoint)
            SetRedPoint(BagPoint, BagHasNews);
        isBgButtonRedPoint = false;
    }

    /// <summary>
    /// Listeners are registered before the timer starts, so the first refresh already finds them.
    /// The gift point starts from MainCloudRedPoint, but each refresh then takes it from
    /// GetMonthCard.
    /// </summary>
    void StartMarkers()
    {
        GiftButtonRed.SetActive(RedPointControlor.MainCloudRedPoint);
        AdvButton.WireSmall(OnAdvButton, ButtonDown.Scale);
        OnAdvButtonStart();
        AddButtonRedPoint();
        CallEvery(1, 1, RefreshMarkers);
    }

    void AddButtonRedPoint()
    {
        // The growth and shop events can only light their points; putting one out takes a call to
        // CloseRedPoint or SetRedPoint.
        Listen(MenuEvent.GrowthRedPoint, () => SetRedPoint(GrowthPoint, true));
        Listen(MenuEvent.HeroRedPoint, MarkHero);
        Listen(MenuEvent.BackpackRedPoint, () => isBgButtonRedPoint = true);
        Listen(MenuEvent.ChestRedPoint, MarkChests);
        Listen(MenuEvent.DrawRedPoint, () => SetRedPoint(CardPoint, DrawCardLayer.GetInstance.RedPoint()));
        Listen(MenuEvent.ShopRedPoint, () => SetRedPoint(ShopPoint, true));
        Listen(MenuEvent.BlacksmithRedPoint, MarkBlacksmith);
        Listen(MenuEvent.HuntingRedPoint, MarkHuntingGrounds);
        Listen(MenuEvent.ChapterRedPoint, MarkChapters);
        Listen(MenuEvent.FestivalRedPoint, MarkFestival);
        MarkHero();

        static void Listen(MenuEvent menuEvent, Action reaction) =>
            EventDistribution.Listen(menuEvent, reaction, replaces: true);
    }

    void RefreshMarkers()
    {
        RefreshScreenMarkers();
        RefreshSideMarkers();
        ShowChapterName();
        SetTabData();
        CheckPlayTime();
    }

    /// <summary>
    /// The growth, shop, backpack and blacksmith events are not raised here. Growth, the shop and
    /// the smith are asked directly instead, and the bag's news waits for its own event.
    /// </summary>
    static void RefreshScreenMarkers()
    {
        EventDistribution.Raise(MenuEvent.ChestRedPoint);
        EventDistribution.Raise(MenuEvent.HeroRedPoint);
        Growth._instance.Mian_IsRedtips();
        GuideControlor._instence?.PointToUnlockReward();
        ShoppingLayer._instance.isRed();
        Growth._instance.GuideHuntingT();
        EventDistribution.Raise(MenuEvent.HuntingRedPoint);
        EventDistribution.Raise(MenuEvent.ChapterRedPoint);
        BlackSmithControler.Live?.SetAdvanceRedPoint();
        EventDistribution.Raise(MenuEvent.DrawRedPoint);
        EventDistribution.Raise(MenuEvent.FestivalRedPoint);
        Growth._instance.NoInterNetTips();
    }

    void RefreshSideMarkers()
    {
        var signIn = SignInDataManager._instance;
        signinRedPoint.SetActive(signIn.RewardDay != signIn.SignDay);
        AdvButtonRed.SetActive(IsAdReady);
        OnAdvButtonStart();
        SetTaskButton();
        // One timed task that has not been started is enough; an empty list hides the marker.
        villagButtonTask.SetActive(TaskDataManager._instance.TimedTasks.Any(task => !task._is_start));
        GiftButtonRed.SetActive(RedPointControlor.GetMonthCard);
        MarkFund();
        MarkPass();
        ShowAdCooling();
        AprilDayRed.SetActive(PlayerCofigAdd._instance.AprileDayRed);
    }

    /// <summary>Runs a looping state, or rests, without restarting what already plays.</summary>
    void Keep(string state, int layer, bool playing)
    {
        // The running state is compared first because this is called every second, and playing the
        // same state again would restart its loop each time.
        var wanted = playing ? state : MenuStates.Rest;
        if (!anim.Current(layer).IsName(wanted))
            anim.Play(wanted, layer);
    }

    static void OnAdvButton()
    {
        if (IsAdReady)
        {
            AdvertisingtIps.instance.OpenAdvertisingLayer();
            return;
        }
        // With no ads left but one loaded, only the first tip appears. With ads left but none
        // loaded, the second tip appears and a load begins. With neither, the player gets both
        // tips and the load still begins.
        if (!HasAdsLeft)
            PublicTipsPop.Tip(TipPopType.NoneAdvNum);
        if (SDKManager.IsShowAD(RewardedAd))
            return;
        PublicTipsPop.Tip(TipPopType.NoneAdv);
        SDKManager.LoadAd();
    }

    // The label is kept current but never shown: the ad offers tell of the wait themselves.
    void ShowAdCooling()
    {
        AdvCooling.Node.SetActive(false);
        // A negative time leaves the old text in place, while 0 is still written.
        if (PlayerCofigAdd._instance.AdCoolingTime is >= 0 and var seconds)
            AdvCooling.Text = string.Format("AdCoolingTime".GetText(), seconds);
    }

    void MarkHero()
    {
        var canUpLevel = CanAffordNextLevel();
        var hero = PlayerMainLayer._instence;
        var gearToWear = hero.SetEightEquipRedPoint();
        // The gear marker also covers an affordable level-up, but the tutorial's pointer below
        // follows gearToWear alone.
        var gear = gearToWear || canUpLevel;
        // The flag is only ever set here, so the skill marker stays on until other code clears it.
        // It is set before the flags are read, so a new skill counts in the same pass.
        if (PlayerSkill.RedPoint())
            Config.SetChangeSkillRedPoint = true;
        var (talent, skill) = (Config.SetTalentRedPoint, Config.SetChangeSkillRedPoint);
        var skin = hero.SetSkinRedPoint();
        SetRedPoint(HeroPoint, gear || talent || skill || skin);
        hero.ShowRedPoints(canUpLevel, gear, talent, skill);
        GuideControlor._instence?.PointToHeroForGear(gearToWear);
    }

    static bool CanAffordNextLevel() => PlayerMainLayer.CanAffordLevel();

    void MarkChests()
    {
        var hasChest = BackPakeLayer.GetBoxRedPoint();
        // Three cases: a chest lights the point; no chest and no other news puts it out; no chest
        // but other news leaves it untouched, since OnLateUpdate answers for that news.
        if (hasChest || !BagHasNews)
            SetRedPoint(BagPoint, hasChest);
    }

    /// <summary>
    /// A smith that has not been built, or a smith screen that is not live, counts as nothing to
    /// show.
    /// </summary>
    static void MarkBlacksmith() =>
        MarkTile(
            TileType.Blacksmith,
            VillageBuilding.Blacksmith.Level() > 0 && (BlackSmithControler.Live?.GreenPoint() ?? false)
        );

    static void MarkHuntingGrounds() =>
        MarkTile(TileType.HuntingGrounds, HuntingGroundsManager._instance is { FreeHunts: > 0, Level: > 0 });

    static void MarkChapters()
    {
        // Without a hunting-grounds tile, which includes having no board, the chapter rewards are
        // not looked up at all.
        if (BuildingTile(TileType.HuntingGrounds) is null)
            return;
        var hasReward = Map.IsChapterSystemOpen && ChapterLayer.IsHaveRedPoint();
        MarkTile(TileType.ChapterEntrance, hasReward || Config.ChapterRedPointDic().Key);
    }

    static void MarkFestival()
    {
        var isOpen = ChristmasDataManager._instance._is_open_activity && HeroLevel >= FestivalHeroLevel;
        var shown = isOpen && Config.IsHaveChristmasRedPoint;
        // Goes to the tile directly, so unlike MarkTile it is not held back while the board
        // changes maps, and it passes the state as the second argument too.
        BuildingTile(TileType.Festival)?.Get<MapUnit>()?.SetRedPoint(shown, shown);
    }

    void MarkFund()
    {
        var fund = HunterFundDataManager._instance;
        var isUnseen = Config.Has(ConfigFlag.IsFirstFund);
        // Until the fund has been opened once, the red point is lit but the animation rests, even
        // if a step is claimable. The first row is skipped, and a step counts only if its free
        // side is claimable and not yet claimed.
        var isDue = !isUnseen && ReadHunterFundData._instance.Rows.Skip(1).Any(row => IsDue(row.HFLevel));
        HunterFundButtonRed.SetActive(isUnseen || isDue);
        Keep(MenuStates.FundReady, MenuStates.FundLayer, isDue);

        bool IsDue(int step) =>
            fund.GetType(step, isbuy: false) == HunterFundDataManager.Claimable && !fund.IsStepClaimed(step);
    }

    void MarkPass()
    {
        var pass = BattlePassDataManager._instance;
        // Lit until the pass is first opened, then whenever either half of a reached level is
        // claimable. At pass level 3, rows 1 to 3 are checked and row 4 is not.
        var shown =
            !Config.IsFirstBattlePas
            || ReadBattlePassData
                ._instance.Rows.Where(row => row.Level <= pass.Level)
                .Select(row => pass.GetTypeByLevel(row.Level))
                .Any(state => state is (BattlePassDataManager.Claimable, _) or (_, BattlePassDataManager.Claimable));
        battlePassRed.SetActive(shown);
        Keep(MenuStates.PassReady, MenuStates.PassLayer, shown);
    }

    static void CheckPlayTime()
    {
        // Checked every second, so while the time stays at 0 the notice is requested again each
        // time, except while ChenmiBigPop is shown.
        if (GameLimitManager.instance.GetLeftPlayTime() == 0 && !ChenmiBigPop.IsShown)
            LoadSceneCommonTipPop._instance.OpenThisLayer(LoadSceneCommonTipPopType.通用时间, OutOfPlayTimeNotice);
    }
}
