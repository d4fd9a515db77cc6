namespace Mistharbor.Game;

// The board's later chains, each started by its own condition: the jump map and the two tree tiles, the NPC timed
// task, the chapter screen, the first chapter boss, the first equipment mail, and the task guide.
public sealed partial class GuideControlor
{
    const string FirstTreeKey = "Guide_FirstTree";
    const string SecondTreeKey = "Guide_SecoundTree";
    const int FirstNestTile = 9001;
    const string ExploreKey = "Guide_Explore";
    const string ChapterKey = "UnLockChapterGuide";
    const string ChapterBossKey = "GuidFighting_FirstChapterBossPass";
    const string NewEquipmentKey = "Guide_Get_NewEquipment";
    const string TaskGuideKey = "TaskGuide";

    const int ExploreTaskMap = 3;
    const int NpcTaskTileType = 22;
    const int ChapterTileType = 5;
    const int GuideFashion = 9999;

    // ---- "Guide_Jump_Flag", "Guide_FirstTree", "Guide_SecoundTree"

    /// <summary>Tile 1081's first exploration: a word first, then the exploration goes on.</summary>
    public void Guide_Start_JumpMap(Action? overCallback) =>
        Speak(
            "Guide_Start_JumpMap_Speak",
            () =>
            {
                CloseSpeech();
                overCallback?.Invoke();
            }
        );

    public void Guide_Jump_End()
    {
        if (!IsFinishJumpGuid() || Created(JumpFlagKey, 0) >= 1)
            return;
        SetStage(JumpFlagKey, 1);
        // The words send the player to the nest that the guide's head stands over: the board brings it into view.
        Speak(
            "Guide_JumpEnd_SisterSpeak",
            () =>
            {
                CloseSpeech();
                MapControlor._instence?.ScrollToTile(FirstNestTile);
            }
        );
        Guide_FirstTree_Start();
        Guide_SecoundTree_Start();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_jump_2_pass);
    }

    public void Guide_FirstTree_Start()
    {
        if (!IsOldPlayer)
            Created(FirstTreeKey, 0);
    }

    public void Guide_SecoundTree_Start()
    {
        if (!IsOldPlayer)
            Created(SecondTreeKey, 0);
    }

    public void Guide_FirstTree_End() => TreeSpeech(FirstTreeKey, "Guide_FirstTree_Speak");

    public void Guide_SecoundTree_End() => TreeSpeech(SecondTreeKey, "Guide_SecoundTree_Speak");

    static void TreeSpeech(string key, string speech)
    {
        if (Created(key, 0) >= 1)
            return;
        SetStage(key, 1);
        Speak(speech, CloseSpeech);
    }

    // ---- "Guide_Explore": the NPC timed task

    public void Guide_Explore(int mapId)
    {
        if (IsOldPlayer || SevenSignIn.IsShown || IsRatingShown)
            return;
        if (Created(ExploreKey, 0) > 2 || mapId != ExploreTaskMap || noRecordStep != 0)
            return;
        noRecordStep = 1;
        MapControlor._instence?.SetValueBarIndex(0);
        Hold(1, () => PointAtTile(NpcTaskTileType, false));
    }

    public void Guide_Explore_GetTask()
    {
        if (noRecordStep != 1 || Stage(ExploreKey) is not < 3)
            return;
        SetStage(ExploreKey, 1);
        noRecordStep = 2;
        ClosePointer();
        Hold(1, () => PointPastWord(TaskGetSubPop.Live?.getSubButton.Node, 0.12f));
    }

    public void Guide_Explore_LookBook()
    {
        if (noRecordStep != 2 || Stage(ExploreKey) is not < 3)
            return;
        SetStage(ExploreKey, 2);
        noRecordStep = 3;
        ClosePointer();
        Point(Menu?.searchMonsterButton.Node, 0.04f, hand: false);
    }

    public void Guide_Explore_LookBookPage()
    {
        if (noRecordStep != 3 || Stage(ExploreKey) is not <= 2)
            return;
        SetStage(ExploreKey, 3);
        noRecordStep = 0;
        ClosePointer();
        Speak("Guide_Explore_LookBookPage", CloseSpeech);
        TaskDataManager._instance.is_can_update_time_task = true;
    }

    // ---- "UnLockChapterGuide": the chapter screen

    public void UnLockChapterGuide()
    {
        if (Created(ChapterKey, 0) != 0)
            return;
        MapControlor._instence?.SetValueBarIndex(0);
        noRecordStep = 1;
        Speak(
            "NavalGuideCha01",
            () =>
            {
                PointAtTile(ChapterTileType, false);
                CloseSpeech();
            }
        );
    }

    /// <summary>The chapter screen opened from the pointer. It ends the chain, so the position goes back to 0.</summary>
    public void UnLockChapterGuideInLayer()
    {
        if (Stage(ChapterKey) != 0 || noRecordStep == 0)
            return;
        noRecordStep = 0;
        Speak(
            "NavalGuideCha02",
            () =>
            {
                CloseSpeech();
                ChapterLayer.Live?.chapterUnitList.FirstOrDefault()?.UnlockParticPlay();
                MapDataManager._instance.MarkChapterSystemShown();
            }
        );
        MapControlor._instence?.SetAllClick();
        SetStage(ChapterKey, 1);
    }

    // ---- "GuidFighting_FirstChapterBossPass": back to the village after the first chapter boss

    public void GuideFirstChapterBossPass()
    {
        if (Created(ChapterBossKey, 0) >= 1 || noRecordStep != 0)
            return;
        noRecordStep = 1;
        isGuideBossPass = true;
        Point(Menu?.villagButton.Node, 0.04f);
    }

    public void GuideFirstChapterBossPassOver()
    {
        if (noRecordStep != 1 || Stage(ChapterBossKey) is not < 1)
            return;
        SetStage(ChapterBossKey, 1);
        isGuideBossPass = false;
        noRecordStep = 0;
    }

    // ---- "Guide_Get_NewEquipment": the first mail with equipment

    public void Guide_Get_NewEquipment()
    {
        if (RoleFashionManager._instance.UnlockedFashions.Contains(GuideFashion))
            return;
        if (Created(NewEquipmentKey, 0) >= 1)
            return;
        noRecordStep = 1;
        Point(Menu?.signButton.Node, 0.04f);
    }

    public void Guide_Get_NewEquipment_Over()
    {
        if (Created(NewEquipmentKey, 0) != 0)
            return;
        SetStage(NewEquipmentKey, 1);
        noRecordStep = 0;
        ClosePointer();
    }

    // ---- "TaskGuide": nothing requests it; it acts when called

    public void BeginTaskGuide()
    {
        if (Created(TaskGuideKey, 0) > 0)
            return;
        Speak(
            "NavalGuide26",
            () =>
            {
                CloseSpeech();
                Point(Menu?.tasknewButton.Node, 0.06f);
            }
        );
        noRecordStep = 1;
    }

    public void EndTaskGuide()
    {
        if (noRecordStep != 1 || Stage(TaskGuideKey) is not < 1)
            return;
        ClosePointer();
        SetStage(TaskGuideKey, 1);
    }

    /// <summary>Whether the rating prompt covers the menu; the chains that start on their own wait for it.</summary>
    static bool IsRatingShown => GuideScore.Live is { hide_node.ActiveInHierarchy: true };
}
