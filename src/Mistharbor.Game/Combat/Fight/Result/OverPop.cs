/*
 * Runs the end of a fight from the outcome to the return to the main scene. OpenSuccessLayer or
 * OpenFailLayer records the outcome, settles through CompleteFight and starts a banner routine;
 * that routine leads to OpenTitle, which fills the pages and starts the title animation. When that
 * animation ends, EventTitleShowEnd moves the progress bar and brings in the page title. OnRecive
 * finally hands the Leave routine to a longer-lived component. The steps are chained by waits and
 * tween callbacks, so changing a duration also shifts what comes after it.
 */
namespace Mistharbor.Game;

/// <summary>
/// The screen that ends a fight. Opening it settles the fight once; it plays the end banner, shows the reward pages and
/// then leads back to the main scene.
/// </summary>
public sealed partial class OverPop : Component
{
    /// <summary>
    /// Offset at which the reward panel waits before it comes in; its place on screen is 0, as
    /// PlaceX notes.
    /// </summary>
    const float PanelRestX = 700;
    const float ButtonRestX = 800;
    const float VictoryBannerDelay = 0.8f;
    const float DefeatBannerDelay = 2;
    /// <summary>
    /// DissolveIn has to stay shorter than BannerHold: on a defeat the dissolve out starts right
    /// after the hold, and two overlapping tweens would both write _Cutoff.
    /// </summary>
    const float BannerHold = 1.5f;
    const float BannerCheer = 0.5f;
    const float DissolveIn = 1;
    const float DissolveOut = 0.5f;
    const float ProgressSeconds = 0.3f;
    const float LeaveDelay = 0.2f;
    const float SlideSeconds = 0.2f;
    const float CurtainSeconds = 1.2f;
    /// <summary>
    /// Compared with _fight_map_id, while GuideFight is compared with _fight_id, so the two numbers
    /// are not interchangeable.
    /// </summary>
    const int GuideTile = 1081;
    const int GuideFight = 20002;
    const string PartBreakPool = "破坏动画";
    static readonly Color VictoryEdge = new(224 / 255f, 113 / 255f, 12 / 255f, 1);
    static readonly Color DefeatEdge = new(36 / 255f, 36 / 255f, 36 / 255f, 1);

    static readonly string[] FightMusic = ["zhandou001", "zhandou002", "zhandou", "zhandou02", "jingji"];
    /// <summary>
    /// Prefixes, not whole names: EndFightSounds appends the selected chapter, so chapter 3 turns
    /// "zhandou01_" into "zhandou01_3".
    /// </summary>
    static readonly string[] ChapterMusic = ["zhandou01_", "zhandou02_", "zhandou03_", "jingyin_", "wang_"];
    static readonly string[] HuntMusic = ["shouliechang01", "shouliechang02"];

    public static OverPop? _instence => Singleton<OverPop>.Current;

    /// <summary>The fight was won.</summary>
    public bool successful;

    /// <summary>The screen has not yet begun to leave the fight.</summary>
    public bool isOpen;

    public required Picture mask;
    public required Node showHideLayer;
    public required Picture titleBg;

    /// <summary>The word of the title: victory or defeat.</summary>
    public required Label titleText;
    /// <summary>
    /// OpenTitle picks one of these four backgrounds by outcome and by whether the fight was a
    /// hunt.
    /// </summary>
    public Sprite? titleSpSuccessSp;
    public Sprite? titleSpFailSp;
    public Sprite? titleSpSuccessSpHutting;
    public Sprite? titleSpFailSpHutting;
    public required Picture exproImage;

    /// <summary>The progress bar, shown for the clears of a hunt.</summary>
    public required Node exproBar;
    public required Label exploProText;
    public List<Sprite> explorSprite = [];
    public required Label rewardType;

    /// <summary>Nine cells, three by three.</summary>
    public required List<OverPopUnit> rewardUnitList;
    public List<Node> contentSizeRect = [];
    public required Node rewradObj;
    public required Label noRewardText;

    /// <summary>The sliding reward panel.</summary>
    public required Node reward;
    public required Button reciveButton;
    public required Label reciveText;
    /// <summary>
    /// OpenTitle plays on layer 0 and RewardText on layer 1, while layer 2 is put to None when the
    /// title opens.
    /// </summary>
    public required Animator anim;
    public required Node huttingEnd;
    /// <summary>
    /// Despite the names, these two banners serve every kind of fight; only their text changes,
    /// through TitleKeys.
    /// </summary>
    public required Picture huttingSu;
    public required Picture huttingFaid;
    public required Label huttingSuText;
    public required Label huttingFaidText;
    /// <summary>
    /// Played on a victory, and ps2 on a defeat; Open stops the other one.
    /// </summary>
    public ParticleEmitter? ps1;
    public ParticleEmitter? ps2;

    /// <summary>The tip of the variant bonus page.</summary>
    public required Node specialObj;
    public required Label specialText;
    public bool isVec;

    /// <summary>The page shown, −1 before the first.</summary>
    public int dex = -1;

    /// <summary>What the settlement answered: the tile's progress after a map fight.</summary>
    public float pro;

    public List<DropRewardData> _baseList = [];
    public List<DropRewardData> _dropList = [];
    public List<DropRewardData> _desList = [];
    public List<DropRewardData> _specialList = [];

    /// <summary>The cells to fly out, in order.</summary>
    public List<Node> _id_list = [];

    /// <summary>The fight is over; the HUD clears it when a fight starts.</summary>
    public bool IsOver;

    static MapDataManager Map => MapDataManager._instance;

    /// <summary>
    /// Read afresh at each use, so it follows _fight_type if that changes while the screen is up.
    /// </summary>
    static bool IsHunt => Map._fight_type == FightKind.Hunt;

    /// <summary>The text keys of the banner and the title: a hunt, a timed boss and any other fight say their own.</summary>
    public static (string Won, string Lost) TitleKeys =>
        Map._fight_type switch
        {
            FightKind.Hunt => ("huttingSuText", "huttingFaidText"),
            FightKind.TimedBoss => ("TimedBossWonText", "TimedBossLostText"),
            _ => ("FightWonText", "FightLostText"),
        };

    static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// Call one of the two openers, once per fight: each call raises the day's count and runs
    /// CompleteFight.
    /// </summary>
    public void OpenSuccessLayer()
    {
        CountFightOfTheDay();
        Map.AFPassGameRecord();
        Open(victory: true);
        PlaceX(reward, PanelRestX);
        PlaceX(reciveButton.Node, ButtonRestX);
        EndFightSounds();
        specialObj.SetActive(false);
        huttingEnd.SetActive(false);
        noRewardText.Node.SetActive(false);
        isVec = true;
        FightUI._instence?.GameOver();
        huttingSu.Material?.Set("_EdgeColor", VictoryEdge.AsVector);
        // Settled before the banner routine starts, so OpenTitle builds the pages from a finished
        // settlement. Without a fight manager the progress is 0.
        pro = MapFightDataManager._instance?.CompleteFight(true) ?? 0;
        StartRoutine(VictoryBanner());
        reciveText.GetText("OverPopContinue");
        // Sent after CompleteFight because it reads the manager's drop list as the settlement
        // leaves it.
        if (IsHunt)
            SendHuntLine(true);
        var settings = PlayerConfig._instance;
        // The fight id is tested first, so MarkOnce is reached only in the guide fight and other
        // victories leave the flag alone.
        if (Map._fight_id == GuideFight && settings.MarkOnce(ConfigFlag.FirstInGuideJumpFi))
            SDKManager.LogEvent(SDKEVENT.第一次进入战斗20002);
    }

    public void OpenFailLayer()
    {
        CountFightOfTheDay();
        Map.AFLoseGameRecord();
        Open(victory: false);
        // A defeat has the button at its final place from the start, where a victory parks it at
        // ButtonRestX.
        PlaceX(reciveButton.Node, 0);
        // It takes taps once the defeat's page has come and stood a moment (the no-reward line readies it).
        reciveButton.Interactable = false;
        EndFightSounds();
        noRewardText.Node.SetActive(false);
        rewradObj.SetActive(false);
        isVec = false;
        FightUI._instence?.GameOver();
        huttingFaid.Material?.Set("_EdgeColor", DefeatEdge.AsVector);
        pro = MapFightDataManager._instance?.CompleteFight(false) ?? 0;
        StartRoutine(DefeatBanner());
        reciveText.GetText("GameOverFaid");
        if (IsHunt)
            SendHuntLine(false);
    }

    /// <summary>The end of the title's animation: fills the progress bar, then shows the page's title.</summary>
    public void EventTitleShowEnd()
    {
        // Outside a hunt OpenTitle keeps the bar hidden, so nothing is counted here; the page
        // title still waits the same 0.3 seconds as after a hunt.
        if (!IsHunt)
        {
            Tween.To(() => exproImage.Fill, fill => exproImage.Fill = fill, 0, ProgressSeconds).For(this);
            exploProText.Text = "";
            CallLater(ProgressSeconds, () => anim.Play("RewardText", 1));
            return;
        }
        // One key serves both the clear count and the difficulty row: level 3 in arena 2 gives 23.
        var level = HuntingPlane.Level + HuntClassOffset();
        var clears = HuntingGroundsManager._instance.GetHuntingGroundsData(level);
        // At least 1, so that a row with a Number of 0 cannot cause a division by zero below.
        var needed = Math.Max(1, ReadHuntingDifficultyData._instance.GetDataByID(level).Number);
        // Clears beyond the goal are capped: with 5 needed, 3 clears show "3/5" and fill 0.6,
        // while 7 clears show "5/5" and fill 1.
        var shown = Math.Min(clears, needed);
        Tween
            .Value(
                0,
                (float)shown / needed,
                ProgressSeconds,
                fill =>
                {
                    exproImage.Fill = fill;
                    exploProText.Text = string.Format("HuntingNumber".GetText(), $"{shown}/{needed}");
                }
            )
            .For(this)
            .OnComplete(() => anim.Play("RewardText", 1));
    }

    public void Event() => OnNextButton(true);

    public void PlaySound() => Sound.Play("jiangpin");

    /// <summary>Leaves the fight: the curtain, a silent upload, the main scene, and the hunting screen after a hunt.</summary>
    public void OnRecive()
    {
        GameObjectPool.Instance.ForceDestroy(PartBreakPool);
        isOpen = false;
        // Taken now because Leave uses it about 2.6 seconds later, when _fight_type may have
        // changed.
        var kind = Map._fight_type;
        // Leave continues after the main scene is loaded, so it runs on the curtain or, without
        // one, on the map manager instead of on this screen.
        Component owner = Singleton<LoadingScenceSprite>.Current is { } curtain ? curtain : Map;
        owner.StartRoutine(Leave(kind));
    }

    protected override void OnCreate() => Singleton<OverPop>.Current = this;

    /// <summary>
    /// Has to run before OpenFailLayer, since it moves the button out to ButtonRestX and a defeat
    /// needs it at 0.
    /// </summary>
    protected override void OnStart()
    {
        isOpen = true;
        reciveButton.Wire(MoveBack, sound: ToolControler.ButtonMusicSoun.None);
        PlaceX(reward, PanelRestX);
        PlaceX(reciveButton.Node, ButtonRestX);
    }

    protected override void OnDestroy()
    {
        // Checked so that a screen destroyed late does not clear a newer one that has already
        // registered itself.
        if (Singleton<OverPop>.Current == this)
            Singleton<OverPop>.Current = null;
    }

    void Open(bool victory)
    {
        IsOver = true;
        successful = victory;
        (victory ? ps1 : ps2)?.Play();
        (victory ? ps2 : ps1)?.Stop();
        FightUI._instence?.CloseBloodPartic();
        GuideHand._instance?.CloseThisHand();
        // The guide step is recorded whatever the outcome, so losing on this tile counts as well.
        if (Map._fight_map_id == GuideTile)
            PlayerConfig._instance.AddChangeGuideSetp("MainStepTwo", 5);
    }

    /// <summary>
    /// Both openers call this, so defeats count too. The event carries the count after the
    /// increment, and user "0" when nobody is logged in.
    /// </summary>
    static void CountFightOfTheDay()
    {
        var settings = PlayerConfig._instance;
        settings.PlayerDayFightTime++;
        var user = Vyr.GameLoginManager.LocalUser?.userID ?? "0";
        SDKManager.LogEvent(SDKEVENT.Fightnumber, user, $"{settings.PlayerDayFightTime}");
    }

    /// <summary>
    /// Stops every candidate name without asking which is playing: five fixed, five completed with
    /// the chapter and two for hunts. SelectedChapter must still be that of the fight, or its track
    /// is missed.
    /// </summary>
    static void EndFightSounds()
    {
        var chapter = Map.SelectedChapter;
        foreach (var name in FightMusic.Concat(ChapterMusic.Select(prefix => prefix + chapter)).Concat(HuntMusic))
            Sound.Stop(name);
    }

    /// <summary>Places a piece of the screen across from its rest, which is 0.</summary>
    static void PlaceX(Node node, float x)
    {
        var rect = node.Rect();
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }

    /// <summary>
    /// Only X is tweened; Y is read again on each step, so a vertical move made meanwhile is kept.
    /// The tween is returned for chaining.
    /// </summary>
    static Tween SlideX(Node node, float x, float seconds = SlideSeconds)
    {
        var rect = node.Rect();
        return Tween
            .To(
                () => rect.AnchoredPosition.X,
                to => rect.AnchoredPosition = rect.AnchoredPosition with { X = to },
                x,
                seconds
            )
            .For(node);
    }

    /// <summary>
    /// Keeps the levels of the arenas apart in one key range; arena 1 falls under the default and
    /// adds nothing.
    /// </summary>
    static int HuntClassOffset() =>
        HuntingGroundsManager._instance.Arena switch
        {
            2 => 20,
            3 => 30,
            _ => 0,
        };

    IEnumerator VictoryBanner()
    {
        yield return Wait.Seconds(VictoryBannerDelay);
        Sound.Play("shengli002");
        ShowBanner(victory: true);
        huttingSuText.GetText(TitleKeys.Won);
        Dissolve(huttingSu, 0, 1, DissolveIn, realTime: true);
        SendHuntPassEvent();
        yield return Wait.Seconds(BannerHold);
        Sound.Play("shengli001");
        yield return Wait.Seconds(BannerCheer);
        // The title waits for the banner to vanish, about 3.3 seconds after the opening at normal
        // speed.
        Dissolve(huttingSu, 1, 0, DissolveOut, realTime: true)
            .OnComplete(() =>
            {
                huttingSu.Node.SetActive(false);
                OpenTitle(victory: true);
            });
    }

    IEnumerator DefeatBanner()
    {
        yield return Wait.Seconds(DefeatBannerDelay);
        huttingFaidText.GetText(TitleKeys.Lost);
        Sound.Play("shibai002");
        // Reset before the banner is shown, so that it does not flash up with a cutoff left on the
        // material.
        huttingFaid.Material?.Set("_Cutoff", 0);
        ShowBanner(victory: false);
        Dissolve(huttingFaid, 0, 1, DissolveIn, realTime: false);
        yield return Wait.Seconds(BannerHold);
        // Unlike on a victory, the title opens while the banner is still dissolving.
        Dissolve(huttingFaid, 1, 0, DissolveOut, realTime: false).OnComplete(() => huttingFaid.Node.SetActive(false));
        OpenTitle(victory: false);
    }

    void ShowBanner(bool victory)
    {
        huttingEnd.SetActive(true);
        huttingSu.Node.SetActive(victory);
        huttingFaid.Node.SetActive(!victory);
    }

    /// <summary>
    /// A picture without a material still gets its full tween, so a callback chained to it, such as
    /// the one that opens the victory title, still fires.
    /// </summary>
    Tween Dissolve(Picture picture, float from, float to, float seconds, bool realTime) =>
        Tween.Value(from, to, seconds, cut => picture.Material?.Set("_Cutoff", cut)).InRealTime(realTime).For(this);

    void OpenTitle(bool victory)
    {
        SetData();
        if (!victory)
            Sound.Play("shibai001");
        // Emptied here because EventTitleShowEnd fills it only once the title animation is over.
        exproImage.Fill = 0;
        exploProText.Text = "";
        exproBar.SetActive(IsHunt);
        titleText.GetText(victory ? TitleKeys.Won : TitleKeys.Lost);
        titleBg.Sprite = (victory, IsHunt) switch
        {
            (true, true) => titleSpSuccessSpHutting,
            (true, false) => titleSpSuccessSp,
            (false, true) => titleSpFailSpHutting,
            (false, false) => titleSpFailSp,
        };
        mask.Node.SetActive(true);
        showHideLayer.SetActive(true);
        FightHud.ClearOverActors();
        InitRewardList();
        // Started from time 0, so the animation plays from its beginning even if that state was
        // already active.
        anim.Play("OpenTitle", 0, normalizedTime: 0);
        anim.Play("None", 2);
    }

    /// <summary>The studio's pass event of the hunting class and difficulty, sent on every victory.</summary>
    static void SendHuntPassEvent()
    {
        var hunting = HuntingGroundsManager._instance;
        var (arena, difficulty) = (hunting.Arena, hunting.diff);
        // Values outside three arenas of five difficulties would land on unrelated events in the
        // sum below.
        if (arena is < 1 or > 3 || difficulty is < 1 or > 5)
            return;
        // Pass events lie two apart, five per arena: arena 2 at difficulty 3 gives 2 * (5 + 2) =
        // 14 past the first. The order of the enum members must keep to this.
        SDKManager.LogBrenLowEvent(SDKEVENT.act_hunt1_low_pass + 2 * (5 * (arena - 1) + difficulty - 1));
    }

    static void SendHuntLine(bool victory)
    {
        // Items and counts match by position: gold 500 with id 0 and material 12 times 3 give
        // "1;0*4;12" and "500;3". A defeat sends "0" for both; a victory without drops sends empty
        // texts.
        var (items, numbers) = victory
            ? HuntLineRewards(MapFightDataManager._instance?._all_drop_reward_list ?? [])
            : ("0", "0");
        PelMoraBuryingPointManager.GetInstance.Hutting(
            "6",
            $"{GameRecored.huntingLevel}",
            $"{GameRecored.huntingId}",
            victory ? "1" : "0",
            items,
            numbers
        );
    }

    /// <summary>The item and count texts of the studio's hunting line.</summary>
    public static (string Items, string Numbers) HuntLineRewards(List<DropRewardData> rewards) =>
        (
            string.Join('*', rewards.Select(reward => $"{HuntLineCode(reward._type)};{reward._id}")),
            string.Join(';', rewards.Select(reward => $"{reward._number}"))
        );

    /// <summary>
    /// The line has its own numbering, so _type cannot be sent as it is: Diamond is 3 in DropType
    /// but 2 here, and materials and equipment share 4.
    /// </summary>
    static int HuntLineCode(int type) =>
        (DropType)type switch
        {
            DropType.GOLD => 1,
            DropType.Material or DropType.Eq => 4,
            DropType.Diamond => 2,
            DropType.Chest => 7,
            _ => 0,
        };

    IEnumerator Leave(int kind)
    {
        yield return Wait.Seconds(LeaveDelay);
        // The screen may have been destroyed during the wait, hence OrNull on both nodes.
        mask.OrNull()?.Node.SetActive(false);
        showHideLayer.OrNull()?.SetActive(false);
        LoadingScenceSprite.StartLoading();
        SDKManager.UploadSaveSlient();
        yield return Wait.Seconds(CurtainSeconds);
        // Tweens are ended before the load so that none goes on writing to nodes of the scene
        // being left.
        Tweens.KillAll();
        Scenes.Load(SceneNames.Main);
        // Gives the main scene time to come up before its screens are opened; if its controller is
        // still absent, the call is skipped.
        yield return Wait.Seconds(CurtainSeconds);
        if (kind == FightKind.Hunt)
            MainUIControlor.Live?.OnHuttingLayerButton();
        else if (kind == FightKind.Tower)
            MainUIControlor.Live?.OnTralTowerLayerButton();
    }
}
