/*
 * Sets up the main scene when the player arrives and then hands out whatever became due since the
 * last visit. OnLayerStart does the immediate work: data, buttons, announcements and reports.
 * After CurtainDelay it calls LiftCurtains, whose second curtain calls OnCurtainLifted for the
 * guides, notices and pop-ups that need a visible menu. Saved flags and numbers in Config,
 * GameRecored and the loading screen keep most of these from repeating, so each step checks its
 * mark and then moves it.
 */
namespace Mistharbor.Game;

// What happens on every arrival in the main scene: at once, and when the curtain has lifted.
public sealed partial class MainUIControlor
{
    const float CurtainDelay = 1.2f;
    const int SignInTile = 2041;
    const int FirstGateTile = 10095;
    const int SecondGateTile = 20130;
    const int JumpLessonTile = 1081;
    const int JumpLessonFight = 20002;
    const int LessonFight = 299999;
    const int DetachedControls = 2;
    const int TilesBeforeStoreRating = 30;
    const int TilesBeforeGroupInvitation = 15;
    static readonly int[] RatingTiles = [10012, 10013];

    static bool IsUnlocked(int tile) => Map.GetDataByID(tile)._is_unlock;

    static bool IsExplored(int tile) => Map.GetDataByID(tile)._is_first_Explore;

    protected override void OnLayerStart()
    {
        // Taken before StartAnnouncements, whose coroutine compares VipLevel with it: arriving at
        // level 3 shows no banner, while a rise to 4 after this line does.
        LastLevelVip = VipLevel;
        RefreshFightSkill._instance?.CloseAllAnim();
        Config.RefreshResolution(isMainUI: true);
        // New buildings are shown straight away here; RevealNewBuildings is the variant that
        // scrolls to the village first.
        TakeNewBuildings().ForEach(PromoateUnlock.Show);
        WireButtons();
        WireTileButtons();
        SetData();
        EventDistribution.Listen(MenuEvent.RoleDataRefresh, SetRoleData, replaces: true);
        PublicTop._instence.Open(openCall);
        CallLater(CurtainDelay, LiftCurtains);
        StartAnnouncements();
        // The sound plays at once, about half a second before Announce can show the mail banner.
        if (HasMail)
            SoundManager.Instance.Play(MailSound);
        ShowMailButton();
        StartMarkers();
        if (!Vyr.GameLoginManager.IsLogin)
            SDKManager.CheckToLogin(null);
        GetText();
        SetFullScene();
        ShowAvailableButtons();
        if (Map._fight_id == LessonFight)
            CallLater(1, () => StartGuide(GuideStep.LessonFightOver));
        GameRecored.InMainSceneTime++;
        ClearFightLeftovers();
        ReportArrival();
        StartRoutine(HeadShadow());
    }

    /// <summary>
    /// Runs after the wiring and data steps of OnLayerStart, so its hiding and disabling has the
    /// last word over them.
    /// </summary>
    void ShowAvailableButtons()
    {
        signinButton.Node.SetActive(IsUnlocked(SignInTile));
        AprilDayButton.Node.SetActive(ChristmasDataManager._instance._is_open_activity);
        // Where nothing is sold, the VIP, hunter fund and battle pass entries are hidden and the
        // portrait no longer reacts to clicks.
        if (!SellsNothing)
            return;
        playerHandImage.Interactable = false;
        vipTagButton?.Interactable = false;
        vipImageBG.Node.Active = HunterFundButton.Node.Active = battlePassButton.Node.Active = false;
    }

    /// <summary>
    /// Each of these displays may not exist, for instance when no fight has been played yet, so a
    /// missing one is skipped.
    /// </summary>
    static void ClearFightLeftovers()
    {
        ReduceBlood._instence?.CloseAllBlood();
        FightUI._instence?.CloseBloodPartic();
        BossTipsController._instance?.ClearTips();
        GuideTipPop._instence?.RemoveAllTips();
        MissProtect._instance?.CloseAllMissObj();
    }

    static void ReportArrival()
    {
        var (level, diamonds) = (UserDataManager._instance.Level, Wallet.Diamonds);
        Vyr.EventTracker.TrackSyncPlayerInfo(level, "Diamond", diamonds);
        // Both flags below are cleared as their event is logged, so an event goes out once for
        // each time its flag is set, not on every arrival.
        if (Config.AFEventLogin)
        {
            SDKManager.LogBrenLowEvent(SDKEVENT.act_login_first);
            Config.AFEventLogin = false;
        }
        if (GameRecored.AFInGame)
        {
            GameRecored.AFInGame = false;
            SDKManager.LogBrenLowEvent(SDKEVENT.act_login_succeed);
        }
    }

    void LiftCurtains()
    {
        LoadingSprite.LoadingSp();
        // Only this second curtain carries the callback, so the rest of the arrival waits for it
        // alone.
        LoadingScenceSprite.LoadingSp(OnCurtainLifted);
    }

    void OnCurtainLifted()
    {
        // The player may have left the scene while the curtain was lifting; the steps below would
        // then work on a menu that is gone.
        if (!this.Exists())
            return;
        VersionTips._instance.OpenThisLayer();
        SaveNotices.ShowPending();
        SDKManager.FinishUngrantedPurchases();
        StartGuide(GuideStep.Arrived);
        if (Config.IsTwoFight)
            StartGuide(GuideStep.SecondFightOver);
        GuideToBattleSkills();
        RestartChapterMusic();
        AnnounceBeatenGates();
        AskForRating();
        InviteToGroup();
        ChapterPop.IsNeedUnLockChapter();
        OfferSignIn();
        ContinueLessons();
        FirstTab();
        NoticeLayer.Live?.OfferOnceLessonsRest();
        Vyr.VyrUtils.LogForced($"玩家进入主场景了，他的ID是：{Vyr.VyrUserInfo.ChannelIDWithUserID}");
    }

    // After a hunt the hunting grounds open again, with their own music.
    static void RestartChapterMusic()
    {
        if (Map._fight_type == FightKind.Hunt)
            return;
        SoundManager.Instance.Stop(ChapterMusic);
        SoundManager.Instance.Play(ChapterMusic);
    }

    /// <summary>
    /// Both gates read and move the same number, Config.IsShowBossPass, so the first gate has to be
    /// asked before the second.
    /// </summary>
    static void AnnounceBeatenGates()
    {
        Announce(FirstGateTile, WindowTipsType.PassChapterBoss);
        Announce(SecondGateTile, WindowTipsType.PassChapter2Boss);

        static void Announce(int gate, WindowTipsType notice)
        {
            // The stored number must be exactly one below the notice's own. For a notice numbered
            // n, a stored n - 1 with the gate explored shows it and stores n, after which the same
            // check fails.
            if (Config.IsShowBossPass != (int)notice - 1 || !IsExplored(gate))
                return;
            WindowTips._instance.OpenThisLayer(notice);
            Config.IsShowBossPass = (int)notice;
        }
    }

    static void AskForRating()
    {
        var inStore = VersionManager.是否国内版 && Vyr.VyrUserInfo.ChannelName == "Taptap";
        // The Taptap channel of the mainland edition counts unlocked tiles: 29 is too early, 30 is
        // due. Elsewhere one unlocked tile of RatingTiles is enough.
        var isDue = inStore ? Map.GetMapUnlockNumber(0) >= TilesBeforeStoreRating : RatingTiles.Any(IsUnlocked);
        if (!VersionManager.是否有评价我们 || !isDue)
            return;
        if (Config.MarkOnce(ConfigFlag.IsOpenAssessApp))
            GuideScore.Instance.OpenTipsLayer(inStore);
        // Reached on every arrival where a rating is due, whether or not the prompt was opened
        // just now.
        Config.SetFlag(ConfigFlag.IsCanOpen, false);
    }

    static void InviteToGroup()
    {
        var wasInvited = LoadingSprite._instance.popQQGroup;
        // Only a null number counts as having no group; an empty one passes, and JoinQQPop then
        // shows its closed wording.
        var hasGroup = VersionManager.是否国内版 && SellsNothing && LoadingSprite.GetQQGroup().Number is not null;
        if (!hasGroup || wasInvited.Value || Map.GetMapUnlockNumber(0) < TilesBeforeGroupInvitation)
            return;
        JoinQQPop._instance.OpenLayer();
        // Marked as soon as the pop-up opens, so the invitation counts as given even if the player
        // closes it without joining.
        wasInvited.Value = true;
    }

    static void OfferSignIn()
    {
        if (!IsUnlocked(SignInTile) || SignInDataManager._instance.IsOver)
            return;
        SevenSignIn._instence.OpenThisLayer();
        SignInDataManager._instance.OpenLayerOver();
    }

    static void ContinueLessons()
    {
        // At most one of these two runs per arrival: the exploring lesson goes first, and the hero
        // upgrade is looked at only when that one is not due. A missing upgrade step reads as the
        // default and does not match 2.
        if (IsExplored(mapUnLockExploreID) && !Config.GuideStep.ContainsKey("Guide_Explore"))
            TaskDataManager._instance.UpdateGuideTimeTask();
        else if (Config.GuideStep.GetValueOrDefault("GuideUpgrade_Player") == 2)
            StartGuide(GuideStep.HeroUpgraded);

        GuideControlor.ReopenUnwonStompLesson(JumpLessonTile);
        // Both ids must match, so the same fight on another tile does not end the jump lesson.
        if (Map is { _fight_id: JumpLessonFight, _fight_map_id: JumpLessonTile })
            StartGuide(GuideStep.JumpLessonOver);
        // Until the jump lesson's tile is explored, every arrival sets this control mode again and
        // saves it, overriding another choice.
        if (!IsExplored(JumpLessonTile))
        {
            Config.TokeMode = DetachedControls;
            Config.SaveData();
        }
    }

    /// <summary>The buildings that were unlocked or upgraded since the menu was last seen; each is answered once.</summary>
    static List<VillageBuilding> TakeNewBuildings()
    {
        // ToList matters: a lazy query would be evaluated again by the caller, after the flags are
        // cleared, and find no buildings.
        var changed = VillageBuilding.All.Where(each => Config.GetInforMationUnLock(each.UnlockKind)).ToList();
        changed.ForEach(building => Config.SetInforMationUnLock(building.UnlockKind, false));
        return changed;
    }

    void RevealNewBuildings()
    {
        const float scrollSeconds = 0.7f;
        // The loop does not wait between buildings: with two of them, both reveals fall due
        // together, 0.7 seconds later.
        foreach (var building in TakeNewBuildings())
        {
            ScrollToVillage();
            CallLater(scrollSeconds, () => Reveal(building));
        }

        static void Reveal(VillageBuilding building)
        {
            PromoateUnlock.Show(building);
            // Level 1 means the building was just unlocked; an upgrade, say to level 2, shows the
            // notice without the unlock animation on its tile.
            if (building.Level() == 1)
                BuildingTile(building.Tile)?.Get<MapUnit>()?.PlayUnlockBuild();
        }
    }
}
