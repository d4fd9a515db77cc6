namespace Mistharbor.Game;

// The main scene's chains after the first fight: the first tile and its fight, the growth screen and the handbook,
// the account reward, the boss tile and its fight, and the task screen.
public sealed partial class GuideControlor
{
    const string SelectMapKey = "Guide_SelectMap";
    const string AwardKey = "GetAwardGuid";
    const string BackButtonKey = "ToBackButton";
    const string BossTileKey = "GuideBossShowEnd_Speak";
    const string TaskPageKey = "Guide_Goto_TaskPage";
    const string JumpFlagKey = "Guide_Jump_Flag";

    const int HomeTile = 1001;
    const int FirstTile = 1011;
    const int BossTile = 1021;
    const int BossTileRow = 6;
    const float HomeTileExplored = 0.5f;
    const int FightTriggerTaps = 6;
    const float FightTriggerHold = 2;

    static int HeroLevel => RoleDataManager._instance.Level;
    static int AccountLevel => UserDataManager._instance.Level;
    static bool IsOldPlayer => PlayerConfig._instance.Has(ConfigFlag.IsOldUser1127);
    static MainUIControlor? Menu => MainUIControlor.Live;

    // ---- "Guide_SelectMap": tile 1011 and its fight

    public void GuideSelectSpeek()
    {
        if (MapDataManager._instance.GetDataByID(FirstTile)._is_first_Explore || IsOldPlayer || HeroLevel > 1)
            return;
        if (Created(SelectMapKey, 0) > 4)
            return;
        noRecordStep = 1;
        Speak(
            "GuideSelectSpeek",
            () =>
            {
                CloseSpeech();
                Guide_SelectMap();
            }
        );
    }

    public void Guide_SelectMap()
    {
        if (HeroLevel > 1 || noRecordStep != 1 || Stage(SelectMapKey) is not < 5)
            return;
        SetStage(SelectMapKey, 1);
        noRecordStep = 2;
        MapDataManager._instance.UnlockMapByAround(HomeTile, true);
        Hold(1, () => PointAtTile(FirstTile, true));
    }

    public void Guide_SelectMap2()
    {
        if (HeroLevel > 1 || noRecordStep != 2 || Stage(SelectMapKey) is not < 5)
            return;
        SetStage(SelectMapKey, 2);
        noRecordStep = 3;
        ClosePointer();
        Hold(1, PointAtExploreConfirm);
    }

    public void Guide_SelectMap_Over()
    {
        if (HeroLevel > 1 || noRecordStep != 3 || Stage(SelectMapKey) is not < 5)
            return;
        SetStage(SelectMapKey, 3);
        noRecordStep = 4;
        ShowPauseButton(false);
        ClosePointer();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_2_enter);
    }

    /// <summary>The first monster hit in the tile's fight: the game stops and a hand shows how to keep tapping.</summary>
    public void NewGuide_Fight_Trigger()
    {
        if (noRecordStep != 4 || Stage(SelectMapKey) is not <= 4)
            return;
        SetStage(SelectMapKey, 4);
        noRecordStep = 5;
        Time.Scale = 0;
        SetMaxMaskActive(true);
        GuideHand._instance?.ContinuousClick(FightTriggerTaps);
        Speak(
            "Guide_Fight_Trigger",
            () =>
            {
                CloseSpeech();
                GuideHand._instance?.ContinuousClick(FightTriggerTaps);
                Time.Scale = 1;
            }
        );
        if (maxMask is { } blocker)
        {
            Tweens.Kill(blocker);
            Tween.Delay(FightTriggerHold, () => SetMaxMaskActive(false)).InRealTime().For(blocker);
        }
    }

    public void Guide_SelectMap1011_Over()
    {
        if (noRecordStep != 5 || Stage(SelectMapKey) is not < 5)
            return;
        SetStage(SelectMapKey, 5);
        noRecordStep = 0;
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_2_pass);
    }

    // ---- "MainStep": the growth screen and the handbook; "GetAwardGuid" and "ToBackButton": the account reward

    public void MainRoleSpeak()
    {
        if (AccountLevel > 0 || MapControlor._instence?.GetMapById(HomeTile) is not { } home)
            return;
        if (home.mapData?._find_pro > HomeTileExplored)
        {
            SetStage(MainKey, 5);
            return;
        }
        if (Stage(MainKey) != 2)
            return;
        noRecordStep = 0;
        SetStage(MainKey, 2);
        SDKManager.LogEvent(SDKEVENT.NavalGuide, "guide", "2");
        Speak(
            "NavalGuide5",
            () =>
            {
                CloseSpeech();
                Point(Menu?.taskButton.Node, 0.04f);
            }
        );
    }

    public void MainToTaskLayerSpeak()
    {
        if (AccountLevel >= 1 || Stage(MainKey) != 2 || noRecordStep != 0)
            return;
        ClosePointGuide();
        Growth.Live?.OnMonsterManualButton();
        SetHandbookScrolling(false);
        SetMaxMaskActive(true);
        SetStage(MainKey, 4);
        SDKManager.LogEvent(SDKEVENT.NavalGuide, "guide", "4");
        After(
            0.2f,
            () =>
            {
                SetMaxMaskActive(false);
                Speak(
                    "GuideBook_Click",
                    () =>
                    {
                        CloseSpeech();
                        Point(Monster_Identify._instance?.monsterList.FirstOrDefault()?.Node, 0.14f);
                    }
                );
            }
        );
    }

    public void OnIllustrateMonster()
    {
        if (Stage(MainKey) != 4)
            return;
        SetStage(MainKey, 5);
        SDKManager.LogEvent(SDKEVENT.NavalGuide, "guide", "5");
        noRecordStep = 0;
        ClosePointer();
        SetHandbookScrolling(true);
        SetMaxMaskActive(true);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_album);
        // The hand hangs onto the tab from above, leaving its word and the Monster Book tab beside it in sight.
        Hold(0.3f, () => Point(Growth.Live?.grow_btn.Node, 0.08f, handAbove: true));
    }

    public void GetAwardGuid(Node? obj)
    {
        if (Created(AwardKey, 0) != 0 || AccountLevel != 1)
            return;
        ClosePointer();
        noRecordStep = 1;
        Speak(
            "NavalGuide27",
            () =>
            {
                CloseSpeech();
                if (noRecordStep != 1 || Stage(AwardKey) is not < 1)
                    return;
                noRecordStep = 2;
                SetVerticalScrolling(obj, false);
                // The fingertip rests on the cell's bottom edge, clear of the count at its lower right.
                Point(Growth.Live?.firstReward.levelRewardList.FirstOrDefault()?.Node, 0.04f, handUnder: true);
            }
        );
    }

    public void GetAwardGuidOver(Node? obj)
    {
        if (noRecordStep != 2 || Stage(AwardKey) is not < 1)
            return;
        SetStage(AwardKey, 1);
        SetVerticalScrolling(obj, true);
        noRecordStep = 0;
        ClosePointer();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_clan);
    }

    public void ToBackButton()
    {
        if (Stage(BackButtonKey) is not null)
            return;
        SetStage(BackButtonKey, 1);
        Point(Growth.Live?.return_btn.Node, 0.04f, mask: false);
    }

    // ---- "GuideBossShowEnd_Speak": tile 1021 and fight 299999

    public void GuideSelect_Map1021()
    {
        if (MapDataManager._instance.GetDataByID(BossTile)._is_first_Explore || IsOldPlayer)
            return;
        if (Created(BossTileKey, 0) >= 3)
            return;
        noRecordStep = 2;
        MapControlor._instence?.SetValueBarIndex(BossTileRow);
        Hold(1, () => PointAtTile(BossTile, true));
    }

    public void GuideSelect_Map1021_2()
    {
        if (noRecordStep != 2 || Stage(BossTileKey) is not < 3)
            return;
        SetStage(BossTileKey, 1);
        noRecordStep = 3;
        ClosePointer();
        Hold(1, PointAtExploreConfirm);
    }

    public void GuideSelect_Map1021_Over()
    {
        if (noRecordStep != 3 || Stage(BossTileKey) is not < 3)
            return;
        SetStage(BossTileKey, 2);
        noRecordStep = 4;
        ShowPauseButton(false);
        ClosePointer();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_3_enter);
    }

    /// <summary>The boss fight's opening: a line of dialogue under a blocker that lifts when the dragon has flown.</summary>
    public void GuideSelect_Map1021_Start()
    {
        isDragonFly = false;
        SetMaxMaskActive(true);
        After(1, () => GuideSpeakTwoDialogue.Instance?.PlayAni("GuideSelect_Map1021_Start".GetText(TextSheet)));
        After(20, () => SetMaxMaskActive(false));
    }

    public void GuideBossShowEnd_Speak()
    {
        if (IsOldPlayer || noRecordStep != 4 || Stage(BossTileKey) is not < 3)
            return;
        SetStage(BossTileKey, 3);
        noRecordStep = 0;
        SetMaxMaskActive(true);
        Guide_Jump_Start();
        After(
            0.5f,
            () =>
            {
                Created(TaskPageKey, 0);
                noRecordStep = 1;
                SetMaxMaskActive(false);
                Point(Menu?.tasknewButton.Node, 0.04f);
            }
        );
    }

    public void Guide_Jump_Start()
    {
        Created(JumpFlagKey, 0);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_3_pass);
    }

    // ---- "Guide_Goto_TaskPage": the task screen

    public void Guide_Goto_TaskPage()
    {
        if (noRecordStep != 1 || Stage(TaskPageKey) is not < 1)
            return;
        SetStage(TaskPageKey, 1);
        noRecordStep = 2;
        ClosePointer();
        Hold(1, () => PointPastWord(FirstClaimableTask(), 0.05f));
    }

    public void Guide_Goto_TaskPageGetAward()
    {
        if (noRecordStep != 2 || Stage(TaskPageKey) is not <= 1)
            return;
        SetStage(TaskPageKey, 2);
        noRecordStep = 0;
        ClosePointer();
        Speak("Guide_Goto_TaskPage", CloseSpeech);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_achieve);
    }

    /// <summary>
    /// The claim button of the first task on show that can be claimed. The pointer lifts only its target, so it must
    /// be the button that claims; with nothing to claim no pointer is shown.
    /// </summary>
    static Node? FirstClaimableTask()
    {
        if (TaskPanel.Live is not { } panel)
            return null;
        var shown = panel.cells.ElementAtOrDefault(panel.tab - 1) ?? [];
        return shown
            .Find(cell => cell.Exists() && cell.TaskData is { Is_Complete: true, Is_Receive: false })
            ?.Recive.Node;
    }

    // ---- shared pieces of the main scene's chains

    /// <summary>Shows the blocker, and after some game time hides it and goes on.</summary>
    void Hold(float seconds, Action then)
    {
        SetMaxMaskActive(true);
        After(
            seconds,
            () =>
            {
                SetMaxMaskActive(false);
                then();
            }
        );
    }

    /// <summary>Darkens all but the target; a target that is missing (an empty list, a closed screen) shows nothing.</summary>
    static void Point(
        Node? target,
        float scale,
        bool mask = true,
        bool hand = true,
        Node? handAt = null,
        bool handPast = false,
        bool handUnder = false,
        bool handAbove = false,
        Node? lit = null
    )
    {
        // A step that comes late, as one after a speech, may find its screen closed: a hand on a hidden target would
        // leave nothing that takes a touch.
        if (!target.Exists() || !target!.ActiveInHierarchy)
            return;
        // A screen that has just changed lays out at the end of the frame; the hole must fit the target's new place.
        UiLayout.Flush();
        GuidePointTo._instence.PointToObj(target!, scale, mask, hand, handAt, handPast, handUnder, handAbove, lit);
    }

    /// <summary>Points at a button with the hand standing past its word, so that the word stays readable.</summary>
    static void PointPastWord(Node? button, float scale) =>
        Point(button, scale, handAt: button?.GetInChildren<Label>()?.Node, handPast: true);

    /// <summary>
    /// Points at a board tile by id, or else by type. A tile that the board does not show would leave every tile deaf
    /// under the dark, so then the chain's position ends instead and nothing is shown.
    /// </summary>
    void PointAtTile(int tile, bool isChangePos)
    {
        if (
            MapControlor._instence is { } board
            && (board.GetMapById(tile)?.Node ?? board.GetMapBlackHuttingByType(tile)) is not null
        )
            GuidePointTo._instence.PointToMap(tile, isChangePos);
        else
            noRecordStep = 0;
    }

    /// <summary>
    /// The hand stands past the Hunt button's word, so that the word stays readable under it; the whole dialog stays
    /// in the light, so that its picture and its words read as live, while Back, which takes no touch until the hunt
    /// has begun, stands greyed.
    /// </summary>
    static void PointAtExploreConfirm()
    {
        MapExplorNoAnim.Live?.HoldToConfirm();
        Point(
            MapExplorNoAnim.Live?.comfrimButton.Node,
            0.12f,
            handAt: MapExplorNoAnim.Live?.comfirmText.Node,
            handPast: true,
            lit: MapExplorNoAnim.Live?.panel
        );
    }

    static void ClosePointer() => GuidePointTo.Live?.CloseThisLayer(true);

    static void SetHandbookScrolling(bool on)
    {
        if (Monster_Identify._instance?.Node.GetInChildren<ScrollView>(includeInactive: true) is { } scroll)
            scroll.Enabled = on;
    }

    static void SetVerticalScrolling(Node? obj, bool on)
    {
        if ((obj?.Get<ScrollView>() ?? obj?.GetInChildren<ScrollView>(includeInactive: true)) is { } scroll)
            scroll.Vertical = on;
    }
}
