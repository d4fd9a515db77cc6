/*
 * Runs the scripted tutorial fights as two chains of paired methods, one starting a scene's lesson
 * and one ending it. A start checks the chain's stage, sets the hero's controls and speaks; the
 * callbacks of the speech and video then put up the hint and the hand. Stage holds the progress
 * between scenes, while noRecordStep, shared with the hero screen's lessons, holds the part
 * reached inside the running one. An ending acts only when both fit, then moves the stage on and
 * returns noRecordStep to 0. SceneStarted and SceneEnded keep a separate count, so that replays
 * are not logged again.
 */
namespace Mistharbor.Game;

// The first fights: moving, attacking, throwing and the big jump. "NewGuide_Fight" carries the first fight and the two
// guide fights before it; "GuidFighting_Scene" the six-scene chain, of which the jump fights run scenes 5 and 6.
public sealed partial class GuideControlor
{
    const string FirstFightKey = "NewGuide_Fight";
    const string SceneKey = "GuidFighting_Scene";

    /// <summary>The ending of the jump lesson's texts that tell of the jump button rather than of a swipe.</summary>
    public const string JumpButtonLesson = "_Button";

    /// <summary>The thresholds of <c>_guide_index</c> below which each scene's start and end events are still due.</summary>
    static readonly (string Milestone, bool SetsIndex)[] SceneEnds =
    [
        ("CRITICAL_POSITION_2", false),
        ("CRITICAL_POSITION_3", false),
        ("CRITICAL_POSITION_5", false),
        ("", false),
        ("CRITICAL_POSITION_7", true),
        ("CRITICAL_POSITION_8", false),
    ];

    // ---- "NewGuide_Fight"

    public void NewGuide_Fight_Scene1()
    {
        // Only stage 0 plays this lesson; any later stage means that the scene was already passed.
        if (IsFinish_OldMainGuide() || Created(FirstFightKey, 0) != 0)
            return;
        ShowPauseButton(false);
        noRecordStep = 1;
        PlaySound();
        Speak("Senseguide_Map_1_1", FirstMovingLesson);

        // Here noRecordStep goes from 1 (speech) to 2 (video) to 3 (moving). Each callback tests
        // the value it expects, so one that comes twice or after the scene has ended changes
        // nothing.
        void FirstMovingLesson()
        {
            CloseSpeech();
            if (noRecordStep != 1 || Stage(FirstFightKey) >= 1)
                return;
            noRecordStep = 2;
            OpenVideo(
                0,
                () =>
                {
                    if (noRecordStep != 2 || Stage(FirstFightKey) >= 1)
                        return;
                    noRecordStep = 3;
                    ShowMovingTips();
                }
            );
        }
    }

    /// <summary>
    /// A stage of 0 or 1 is let in. Throwing is taught first with attacking off; touching the rail
    /// later turns attacking on.
    /// </summary>
    public void NewGuide_Fight_Scene2()
    {
        if (Created(FirstFightKey, 1) > 1)
            return;
        noRecordStep = 1;
        SetControls(attack: false, thrown: true);
        PlaySound();
        ShowPauseButton(false);
        Speak("Senseguide_Map_3_2", () => ThrowLesson());
    }

    /// <summary>A guide-limited monster died with at most one left.</summary>
    public void OnKillAllTarget() => Tip("Senseguide_Tip_3_4");

    /// <summary>The hero touched the rail.</summary>
    public void NewGuide_Fight_Scene2_Trigger()
    {
        // A missing stage fails the "<= 1" pattern too, so the rail does nothing unless this chain
        // has begun. Moving to step 2 keeps a second touch from repeating the speech.
        if (!isKillAllTarget || noRecordStep != 1 || Stage(FirstFightKey) is not <= 1)
            return;
        noRecordStep = 2;
        SetControls(attack: true);
        GuideHand._instance?.ColseDownUpHand();
        Speak("Guide_MeleeAttackRail", AttackLesson);
    }

    public void NewGuide_Fight_Scene3()
    {
        if (IsFinish_OldMainGuide() || Created(FirstFightKey, 2) > 2)
            return;
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_1_enter);
        // A lower stage is raised to 2, because the scene's ending accepts exactly 2.
        SetStage(FirstFightKey, 2);
        noRecordStep = 1;
        ShowPauseButton(false);
        PlaySound();
        SetControls(attack: true, jump: false);
        // The fight is held while the words are up, and only the speech's callback releases it.
        HoldFight(true);
        Speak(
            "Senseguide_Map_7_1",
            () =>
            {
                HoldFight(false);
                CloseSpeech();
                GuideHand._instance?.GuidHandDownToUpLoop(null);
                Tip("ChangeControlModelwalkTips1");
                guideTouchCount = 0;
                // Removing the handler before adding it keeps it subscribed once, even if the
                // callback runs again.
                TouchAction -= CheckTouch;
                TouchAction += CheckTouch;
            }
        );
    }

    /// <summary>
    /// Step 3 is reached only after the video, so a fight that ends during the speech or video
    /// leaves the stage at 0 and the lesson due again.
    /// </summary>
    public void NewGuide_Fight_Scene1_Over()
    {
        if (Stage(FirstFightKey) != 0 || noRecordStep != 3)
            return;
        SetStage(FirstFightKey, 1);
        noRecordStep = 0;
        CloseAllTips();
        GuideHand._instance?.ColseDownUpHand();
    }

    /// <summary>
    /// Step 2 comes from the rail's trigger, so the scene does not count as passed until the attack
    /// lesson has begun.
    /// </summary>
    public void NewGuide_Fight_Scene2_Over()
    {
        if (Stage(FirstFightKey) != 1 || noRecordStep != 2)
            return;
        SetStage(FirstFightKey, 2);
        noRecordStep = 0;
        CloseAllTips();
    }

    public void NewGuide_Fight_Scene3_Over()
    {
        if (Stage(FirstFightKey) != 2 || noRecordStep != 1)
            return;
        SetStage(FirstFightKey, 3);
        noRecordStep = 0;
        TouchAction -= CheckTouch;
        GuideTipPop._instence?.CloseResidentTips();
        GuideHand._instance?.ColseDownUpHand();
        // A "MainStep" that already has a value is kept, so replaying the fight cannot set it back
        // to 2.
        if (Stage("MainStep") is null)
        {
            SetStage("MainStep", 2);
            SDKManager.UploadSaveSlient();
        }
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_1_pass);
    }

    // ---- "GuidFighting_Scene"

    public void GuidFighting_FirstScene()
    {
        if (IsFinishMainGuide() || Created(SceneKey, 0) != 0)
            return;
        ShowPauseButton(false);
        SceneStarted(1);
        noRecordStep = 1;
        PlaySound();
        Speak(
            "Senseguide_Map_1_1",
            () =>
            {
                CloseSpeech();
                // The step test stops a repeated callback from opening the video twice, and the
                // stage test stops one that comes after the scene was passed.
                if (noRecordStep != 1 || Stage(SceneKey) >= 1)
                    return;
                noRecordStep = 2;
                OpenVideo(
                    0,
                    () =>
                    {
                        if (noRecordStep != 2)
                            return;
                        noRecordStep = 3;
                        ShowMovingTips();
                    }
                );
            }
        );
    }

    public void GuidFighting_FirstSceneOver()
    {
        // Written as "is not", the test also turns away a missing stage, which a plain
        // "Stage(SceneKey) >= 1" would let through.
        if (noRecordStep != 3 || Stage(SceneKey) is not < 1)
            return;
        SetStage(SceneKey, 1);
        SceneEnded(1);
        GuideTipPop._instence?.CloseRightTips();
        noRecordStep = 0;
        GuideTipPop._instence?.CloseResidentTips();
    }

    public void GuidFighting_SecendScene()
    {
        if (Created(SceneKey, 1) > 1)
            return;
        ShowPauseButton(false);
        SceneStarted(2);
        PlaySound();
        SetControls(attack: false, jump: false);
        Tip("Senseguide_Tip_2_1");
        noRecordStep = 1;
    }

    public void GuidFighting_SecendSceneOver()
    {
        // Stages 0 and 1 both pass and both become 2, so a player who came in one stage behind
        // catches up here.
        if (noRecordStep != 1 || Stage(SceneKey) is not <= 1)
            return;
        SetStage(SceneKey, 2);
        GuideTipPop._instence?.CloseResidentTips();
        SceneEnded(2);
        noRecordStep = 0;
    }

    /// <summary>
    /// This scene has three parts: noRecordStep is 1 for attacking, 2 for throwing and 3 for
    /// finishing off the rest. ClickOver and GlideOver move it on in that order, and the ending
    /// needs 3.
    /// </summary>
    public void GuidFighting_ThirdScene()
    {
        if (Created(SceneKey, 2) > 2)
            return;
        noRecordStep = 1;
        ShowPauseButton(false);
        SceneStarted(3);
        PlaySound();
        SetControls(attack: true, jump: false, thrown: false);
        Speak("Senseguide_Map_3_1", AttackLesson);
    }

    public void GuidFighting_ThirdScene_ClickOver()
    {
        if (noRecordStep != 1 || Stage(SceneKey) is not <= 2)
            return;
        noRecordStep = 2;
        GuideTipPop._instence?.CloseRightTips();
        Speak("Senseguide_Map_3_2", () => ThrowLesson());
        GuideTipPop._instence?.CloseResidentTips();
        var settings = PlayerConfig._instance;
        // This milestone falls in the middle of a scene, so it has a flag of its own instead of a
        // place in SceneEnds.
        if (settings.MarkOnce(ConfigFlag.GuideCloseCombat))
            PlayerConfig.TrackEventBoth("CRITICAL_POSITION_4");
    }

    public void GuidFighting_ThirdScene_GlideOver()
    {
        if (noRecordStep != 2 || Stage(SceneKey) is not <= 2)
            return;
        noRecordStep = 3;
        GuideTipPop._instence?.CloseRightTips();
        Tip("Senseguide_Tip_3_4");
    }

    public void GuidFighting_ThirdSceneOver()
    {
        if (noRecordStep != 3 || Stage(SceneKey) is not <= 2)
            return;
        SetStage(SceneKey, 3);
        CloseAllTips();
        SceneEnded(3);
        noRecordStep = 0;
    }

    public void GuidFighting_FourthScene()
    {
        if (Created(SceneKey, 3) > 3)
            return;
        noRecordStep = 1;
        ShowPauseButton(false);
        SceneStarted(4);
        PlaySound();
        // Only jumping is named, so attacking and throwing stay as they were.
        SetControls(jump: false);
        Speak(
            "Senseguide_Map_4_1",
            () =>
            {
                CloseSpeech();
                Tip("Senseguide_Tip_4_1");
            }
        );
    }

    public void GuidFighting_FourthSceneOver()
    {
        if (noRecordStep != 1 || Stage(SceneKey) is not <= 3)
            return;
        SetStage(SceneKey, 4);
        GuideTipPop._instence?.CloseResidentTips();
        noRecordStep = 0;
        ShowPauseButton(true);
        SceneEnded(4);
        if (Stage("MainStep") is null)
            SetStage("MainStep", 2);
    }

    public void GuidFighting_FifthScene()
    {
        // Stage 5 is let in as well and set back to 4 below, so a player who passed the rail but
        // not the stomp lesson plays both again. Only stage 6 skips the scene.
        if (Created(SceneKey, 4) > 5)
            return;
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_jump_1_enter);
        SetStage(SceneKey, 4);
        ShowPauseButton(false);
        SceneStarted(5);
        if (Stage("Open_BigJump") is null)
            SetStage("Open_BigJump", 1);
        noRecordStep = 1;
        SetControls(attack: true, jump: true, thrown: true);
        // The suffix picks the texts about the button and also tells ShowJumpHand to drag the
        // button. It is read once, so speech, hint and hand agree even if the control mode changes
        // meanwhile.
        var byButton = JumpsByButton ? JumpButtonLesson : "";
        Speak(
            "Senseguide_Map_5_1" + byButton,
            () =>
            {
                CloseSpeech();
                OpenVideo(
                    2,
                    () =>
                    {
                        Tip("Senseguide_Tip_5_1" + byButton, ResidenceTipsCheckType.检测大跳);
                        ShowJumpHand(byButton);
                        SetVideoBtnCallBack(2);
                        // The routine watches for the hero passing the rails and stops by itself
                        // once noRecordStep leaves 1 or the stage leaves 4.
                        MapDataRead._instance?.StartRoutine(PointToTheDoorPastTheRail());
                    }
                );
            }
        );
    }

    public void GuidFighting_FifthSceneOver()
    {
        // The stage must be exactly 4 and the step 1. Raising the stage to 5 also ends the rail
        // routine.
        if (Stage(SceneKey) != 4 || noRecordStep != 1)
            return;
        SetStage(SceneKey, 5);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_jump_1_pass);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_jump_2_enter);
        CloseAllTips();
        GuideHand._instance?.ColseDownUpHand();
        SceneEnded(5);
        noRecordStep = 0;
    }

    public void GuidFighting_SixthScene()
    {
        if (Created(SceneKey, 5) > 5)
            return;
        noRecordStep = 1;
        SceneStarted(6);
        SetControls(attack: true, jump: true, thrown: true);
        var byButton = JumpsByButton ? JumpButtonLesson : "";
        Speak(
            "Senseguide_Map_6_1",
            () =>
            {
                CloseSpeech();
                Tip("Senseguide_Tip_6_1" + byButton);
                // The routine replaces the plain hint with one that carries the count, starting
                // from 0 felled, and ends when the step or stage moves on.
                MapDataRead._instance?.StartRoutine(CountTheStomps("Senseguide_Tip_6_1" + byButton));
                OpenVideo(
                    3,
                    () =>
                    {
                        SetVideoBtnCallBack(3);
                        ShowJumpHand(byButton);
                    }
                );
            }
        );
    }

    public void GuidFighting_SixthSceneOver()
    {
        if (Stage(SceneKey) != 5 || noRecordStep != 1)
            return;
        SetStage(SceneKey, 6);
        CloseAllTips();
        GuideHand._instance?.ColseDownUpHand();
        SceneEnded(6);
        ShowPauseButton(true);
        noRecordStep = 0;
    }

    /// <summary>
    /// The stomp lesson was lost or given up: it stays where it was, so that the next try starts it again with its
    /// words, hint and hand.
    /// </summary>
    void StompLessonLost()
    {
        // With noRecordStep at 0 the counting routine stops, and a later FightOver cannot mark the
        // lesson passed, since its ending needs step 1.
        CloseAllTips();
        GuideHand._instance?.ColseDownUpHand();
        noRecordStep = 0;
    }

    /// <summary>
    /// A stomp lesson given up was once marked passed. Only a won lesson explores its tile, so while the tile stands
    /// open and unexplored the lesson is not passed: the tile's next exploration plays the jump lessons again, with
    /// their words, hints and hands.
    /// </summary>
    public static void ReopenUnwonStompLesson(int lessonTile)
    {
        // Stage 5 is enough, because GuidFighting_FifthScene accepts it and goes back to 4 itself.
        // A tile that is not found fails the pattern and changes nothing.
        if (
            Stage(SceneKey) == 6
            && MapDataManager._instance.GetDataByID(lessonTile) is { _is_unlock: true, _is_first_Explore: false }
        )
            SetStage(SceneKey, 5);
    }

    /// <summary>The end of a fight scene: at most one chain's end acts, each testing its own position.</summary>
    void FightOver()
    {
        if (Stage(FirstFightKey) is not null)
        {
            // The tests run in a row, yet one fight cannot pass two scenes: after stage 0 becomes
            // 1 the next ending is called too, but finds noRecordStep at 0 and returns.
            if (Stage(FirstFightKey) == 0)
                NewGuide_Fight_Scene1_Over();
            if (Stage(FirstFightKey) == 1)
                NewGuide_Fight_Scene2_Over();
            if (Stage(FirstFightKey) == 2)
                NewGuide_Fight_Scene3_Over();
        }
        // The "else" matters here: the fifth scene's ending leaves stage 5, which would otherwise
        // match the sixth at once.
        if (Stage(SceneKey) == 4)
            GuidFighting_FifthSceneOver();
        else if (Stage(SceneKey) == 5)
            GuidFighting_SixthSceneOver();
    }

    static void CloseAllTips()
    {
        GuideTipPop._instence?.CloseRightTips();
        GuideTipPop._instence?.CloseResidentTips();
    }

    /// <summary>Turns the hero's controls on or off; a control not named stays as it is.</summary>
    static void SetControls(bool? attack = null, bool? jump = null, bool? thrown = null)
    {
        if (CharacterBase.Instance is not { } hero)
            return;
        hero.m_CanAttack = attack ?? hero.m_CanAttack;
        hero.m_CanJump = jump ?? hero.m_CanJump;
        hero.m_CanThrow = thrown ?? hero.m_CanThrow;
    }

    /// <summary>
    /// Gives null when no such button is on screen; ShowJumpHand then passes the same null as for
    /// the swipe lesson.
    /// </summary>
    static Node? JumpButtonNode() =>
        Scenes.FindAll<OnScreenButton>().Find(button => button.ButtonName == PlayerControl.JumpButton)?.Node;

    static void HoldFight(bool hold)
    {
        if (GameController.Instance is { } fight)
            fight.m_IsEnd = hold;
    }

    static void ShowPauseButton(bool show) => FightUI._instence?.stopButton.Node.SetActive(show);

    /// <summary>
    /// Each scene takes two counts, one for its start and one for its end. Scene 3 starts at 4 and
    /// ends at 5, so a count above 4 means that its start was already logged.
    /// </summary>
    static void SceneStarted(int scene)
    {
        var settings = PlayerConfig._instance;
        var due = (scene - 1) * 2;
        if (settings.Count(ConfigCount.GuideIndex) > due)
            return;
        SDKManager.LogEvent(SDKEVENT.GUIDE, "开始", $"第{scene}关");
        // Scene 5 sets the count outright to 9, so a player who skipped earlier scenes still lines
        // up with its end; the others only add one.
        settings.SetCount(
            ConfigCount.GuideIndex,
            SceneEnds[scene - 1].SetsIndex ? due + 1 : settings.Count(ConfigCount.GuideIndex) + 1
        );
    }

    static void SceneEnded(int scene)
    {
        var settings = PlayerConfig._instance;
        if (settings.Count(ConfigCount.GuideIndex) > (scene - 1) * 2 + 1)
            return;
        SDKManager.LogEvent(SDKEVENT.GUIDE, "结束", $"第{scene}关");
        settings.Increment(ConfigCount.GuideIndex);
        // The fourth scene has an empty milestone, so its end is logged and counted but no
        // milestone event is sent.
        if (SceneEnds[scene - 1].Milestone is { Length: > 0 } milestone)
            PlayerConfig.TrackEventBoth(milestone);
    }
}
