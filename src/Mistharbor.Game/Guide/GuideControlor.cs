namespace Mistharbor.Game;

/// <summary>
/// "Guide controller": runs the numbered tutorial steps that screens, the board and the fights request. Each step reads
/// its saved stage, acts only when the stage allows, saves the next stage and shows what comes next. It lives on the
/// kept interface of the loading scene.
/// </summary>
public sealed partial class GuideControlor : Component
{
    const string GuideSound = "zhandou02_1";
    const string TextSheet = "UI";

    /// <summary>The guide's shared animator; the widgets here animate themselves, so it may be absent.</summary>
    public Animator? anim;

    /// <summary>The position inside the running chain; 0 when none runs. Not saved.</summary>
    public int noRecordStep;

    /// <summary>The opening comic's player, where a scene provides one.</summary>
    public GuideAnim? CartoonGuideScript;

    /// <summary>True while the first-chapter-boss chain points at the village button.</summary>
    public bool isGuideBossPass;

    public Action? ClickAction;
    public Action? TouchAction;
    public int clickMinMonster;

    /// <summary>The full-screen input blocker.</summary>
    public Node? maxMask;

    public bool isKillAllTarget;
    public bool isDragonFly;
    public int guideTouchCount;

    public static GuideControlor? _instence => Singleton<GuideControlor>.Current;

    /// <summary>Requests a step of the live controller, if there is one.</summary>
    public static void Request(int step, Node? obj = null, Action? overCallBack = null, int mapId = 0) =>
        _instence?.StartGuideStep(step, obj, overCallBack, mapId);

    static IReadOnlyDictionary<string, int> Keys => PlayerConfig._instance.GuideStep;

    /// <summary>The saved stage of a chain, or null while it was never offered.</summary>
    static int? Stage(string key) => Keys.TryGetValue(key, out var stage) ? stage : null;

    /// <summary>Adds the key with its start stage when it is missing, and answers the stage.</summary>
    static int Created(string key, int start)
    {
        if (Stage(key) is { } stage)
            return stage;
        SetStage(key, start);
        return start;
    }

    static void SetStage(string key, int stage) => PlayerConfig._instance.AddChangeGuideSetp(key, stage);

    /// <summary>Runs the operation of a listed step; every other number does nothing.</summary>
    public void StartGuideStep(int step, Node? obj, Action? overCallBack, int mapId)
    {
        switch (step)
        {
            case 1700:
                CartoonGuide(overCallBack);
                break;
            case 1701:
                NewGuide_Fight_Scene1();
                break;
            case 1702:
                NewGuide_Fight_Scene2();
                break;
            case 1704:
                NewGuide_Fight_Scene3();
                break;
            case 1705:
                GuidFighting_FifthScene();
                break;
            case 1706:
                GuidFighting_SixthScene();
                break;
            case 1788:
                isKillAllTarget = true;
                OnKillAllTarget();
                break;
            case 1789:
                if (isKillAllTarget)
                    NewGuide_Fight_Scene2_Trigger();
                break;
            case 1799:
                FightOver();
                break;
            case 1798:
                StompLessonLost();
                break;
            case 1801:
                SetStage("FightSkill", 1);
                break;
            default:
                StartMainSceneStep(step, obj, overCallBack, mapId);
                break;
        }
    }

    /// <summary>
    /// Whether a lesson holds the screen: a pointer's dark, a speech, a lesson video or the full-screen blocker. A hand
    /// alone, such as the one that rests on the hero button while gear waits, leaves the screen free.
    /// </summary>
    public static bool IsHoldingScreen =>
        GuidePointTo.IsMasking
        || GuideSpeakPop.IsShown
        || GuieVidioPop.IsShown
        || _instence?.maxMask is { ActiveInHierarchy: true };

    /// <summary>
    /// Whether a lesson has begun and not finished: a chain is in the middle of its steps, a pointer stands, the hand
    /// hovers over a board tile, or the guide's head still leads the player to a glow-worm nest.
    /// </summary>
    public static bool IsChainUnderWay =>
        _instence is { noRecordStep: not 0 }
        || GuidePointTo.Live is { InGuide: true }
        || GuidePointMap.IsShown
        || Stage(FirstTreeKey) == 0
        || (Stage(SecondTreeKey) == 0 && Stage(FirstTreeKey) == 1);

    public static bool IsFinishMainGuide() => Stage("MainStep") > 3;

    public static bool IsFinishJumpGuid() => Stage("GuidFighting_Scene") > 5;

    /// <summary>The scene chain decides when it was offered; otherwise the main chain does.</summary>
    public static bool IsFinish_OldMainGuide() =>
        Stage("GuidFighting_Scene") is { } scene ? scene > 3 : Stage("MainStep") > 3;

    public static bool IsFinishChapter() => Stage("UnLockChapterGuide") > 0;

    public static bool IsNavalGuide() => Stage("MainStep") is not >= 2;

    public static bool IsFinishMoveGide() => Stage("MainStep") > 0;

    /// <summary>The hero's endurance regenerates only while this holds; no chain turns it off.</summary>
    public static bool IsNoEnphyGuide() => true;

    /// <summary>Marks the main chains finished, as the store-review build starts.</summary>
    public static void OutGuide()
    {
        SetStage("NewGuide_Fight", 3);
        SetStage("Guide_SelectMap", 5);
        SetStage("GuideUpgrade_Player", 2);
        SetStage("GuideBossShowEnd_Speak", 3);
        SetStage("Guide_Goto_TaskPage", 2);
        SetStage("Guide_Jump_Flag", 1);
        SetStage("Guide_ForgeEquip", 5);
        SetStage("Guide_Explore", 3);
        SetStage("MainStep", 5);
        SetStage("FightSkill", 1);
    }

    public void SetMaxMaskActive(bool isShow) => maxMask?.SetActive(isShow);

    /// <summary>Type 0 closes the speech bubble; the hero's animator sends the other types, which do nothing.</summary>
    public void CloseGuide(int type)
    {
        if (type == 0)
            GuideSpeakPop.Live?.CloseThisLayer();
    }

    public void ClosePointGuide()
    {
        GuidePointTo.Live?.CloseThisLayer(true);
        if (GuideSpeakPop.IsShown)
            GuideSpeakPop.Live!.CloseThisLayer();
    }

    /// <summary>The hero's input reports a tap.</summary>
    public void PlayerClickScreen()
    {
        ClickAction?.Invoke();
        GuideHand._instance?.CloseThisHand();
    }

    /// <summary>The hero's input reports a swipe.</summary>
    public void PlayerTouchScreen()
    {
        TouchAction?.Invoke();
        GuideHand._instance?.CloseThisHand();
        GuideHand._instance?.ColseDownUpHand_Auto();
    }

    /// <summary>Counts swipes; the third shows the next tip and unhooks.</summary>
    public void CheckTouch()
    {
        guideTouchCount++;
        if (guideTouchCount <= 2)
            return;
        TouchAction -= CheckTouch;
        GuideTipPop._instence?.OpenResidentTips(
            "Senseguide_Tip_4_1".GetText(TextSheet),
            ResidenceTipsCheckType.检测点击
        );
    }

    /// <summary>A building monster saw the hero: two lines of dialogue, and the blocker lifts.</summary>
    public void DragonFly()
    {
        if (isDragonFly)
            return;
        isDragonFly = true;
        After(4, () => GuideSpeakTwoDialogue.Instance?.PlayAni("Guide_DragonFly_Start".GetText(TextSheet)));
        After(
            14,
            () =>
            {
                SetMaxMaskActive(false);
                GuideSpeakTwoDialogue.Instance?.PlayAni("Guide_DragonFly_End".GetText(TextSheet));
            }
        );
    }

    /// <summary>Opens the course button, which replays the step's video.</summary>
    public void SetVideoBtnCallBack(int index)
    {
        After(0.2f, () => GuideTipPop._instence?.OpenRightTips());
        if (GuideTipPop._instence is { } tips)
            tips.tipsBtnCallBack = () =>
                OpenVideo(index, () => After(0.2f, () => GuideTipPop._instence?.OpenRightTips()));
    }

    /// <summary>Plays the opening comic, where the scene has one, then runs the action.</summary>
    public void CartoonGuide(Action? overCallBack)
    {
        if (CartoonGuideScript.Exists())
            CartoonGuideScript!.StartPlayGuideAnim(overCallBack);
        else
            overCallBack?.Invoke();
    }

    /// <summary>Keeps the blocker above its siblings.</summary>
    protected override void OnUpdate()
    {
        if (maxMask is { Parent: { } parent } && parent.Children[^1] != maxMask)
            maxMask.MoveToLast();
    }

    protected override void OnCreate() => Singleton<GuideControlor>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<GuideControlor>.Current == this)
            Singleton<GuideControlor>.Current = null;
    }

    /// <summary>Runs an action after some game time, on the timer service.</summary>
    static void After(float seconds, Action action) => Timer.Instance.AddEndCallback(action, seconds);

    /// <summary>Opens the speech bubble; where a scene has none, the step goes on at once rather than waiting.</summary>
    /// <summary>Shows a speech; one that would cover <paramref name="clearOf"/>, what it talks about, stands aside.</summary>
    static void Speak(string key, Action onClose, Action? typed = null, Node? clearOf = null)
    {
        if (GuideSpeakPop.Live is { } speech)
        {
            speech.OpenThisLayer(key.GetText(TextSheet), onClose, 1, false, true, typed);
            if (clearOf is not null)
                speech.KeepClearOf(clearOf);
        }
        else
            onClose();
    }

    static void CloseSpeech() => GuideSpeakPop.Live?.CloseThisLayer();

    static void Tip(string key, ResidenceTipsCheckType check = ResidenceTipsCheckType.检测点击) =>
        GuideTipPop._instence?.OpenResidentTips(key.GetText(TextSheet), check);

    static void PlaySound() => SoundManager.Instance.Play(GuideSound);

    /// <summary>
    /// Opens a tutorial video. Where the scene holds no video pop-up the video is skipped, so that the chain goes on at
    /// once instead of waiting for a close that never comes.
    /// </summary>
    static void OpenVideo(int index, Action? close)
    {
        if (GuieVidioPop.Live is { } videos)
            videos.OpenThisLayer(index, false, close);
        else
            close?.Invoke();
    }
}
