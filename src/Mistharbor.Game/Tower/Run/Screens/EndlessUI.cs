namespace Mistharbor.Game;

/// <summary>
/// The HUD of a tower fight: the floor, the trial crystals and badges (activity props in the activity tower), the
/// countdown of a timed trial with the monsters left, and the banner of trial results and of the end of a run.
/// </summary>
public sealed class EndlessUI() : LayerCore<EndlessUI>(LayerType.None)
{
    const float TallScreenDrop = 70;
    const float RefreshSeconds = 1;
    const int UrgentSeconds = 10;
    const float HideDelay = 0.5f;
    const float DissolveSeconds = 1.3f;
    const int BadgeIcon = 16;
    const int ActivityIcon = 18;
    const string UrgentColor = "FF6D6D";
    const string Cutoff = "_Cutoff";

    /// <summary>The live HUD, for code that runs only in a tower fight; the fight scene places it, so asking never creates it.</summary>
    public static EndlessUI Instance => Singleton<EndlessUI>.Required;

    public required Picture mask;
    public Node? showHideLayer;
    public required Label endelssLevel;
    public required Label endlessCrystal;
    public required Label endlessBadge;
    public required Node UINode;
    public required Node countDownTime;
    public Node? aniNode;
    public required Picture timeImage;
    public required Label timeText;
    public required Label monsterCountText;
    public required Animator animator;
    public DownTimeShow? downTimeShow;
    public bool isShowDowTime;
    public float countDownSpacing;
    public required Animator switchAni;

    /// <summary>The banner of trial results.</summary>
    public required Node testNode;
    public required Picture bgImage;
    public required Label testTitleText;
    public required Label testTipText;

    /// <summary>Banner backgrounds: failure, then success.</summary>
    public List<Sprite> bgList = [];

    /// <summary>The emblem over the banner, and its pictures as for the backgrounds: failure, then success.</summary>
    public Picture? emblem;
    public List<Sprite> emblemList = [];

    /// <summary>
    /// The share of the banner's dissolve, from its end, over which its words and emblem fade with it, so that they
    /// never stand over the room without their ribbon.
    /// </summary>
    const float WordsFadeShare = 0.4f;
    public required Picture icon;

    Tween? dissolve;

    static TowerFightManager Run => TowerFightManager._instance;

    /// <summary>Shows the HUD at once.</summary>
    public void OpenThisLayer()
    {
        isOpen = true;
        Layermask?.Node.SetActive(true);
        thisLayer.SetActive(true);
    }

    public void CloseThisLayer() => CloseLayer();

    public void UpdateShowUI()
    {
        var run = Run;
        endelssLevel.GetTextFormat("试炼之塔_关卡中_层数", run.Floor);
        endlessCrystal.Text = Figures.Amount(run.Crystals);
        var isActivity = run.RunType == TowerMode.Activity;
        icon.Sprite = GetUISprite.GetPublicSp(isActivity ? ActivityIcon : BadgeIcon);
        endlessBadge.Text = Figures.Amount(isActivity ? run.ActivityProps : run.Badges);
    }

    /// <summary>Starts the countdown of a timed trial.</summary>
    public void ShowCountDownTime(DownTimeShow source)
    {
        downTimeShow = source;
        countDownTime.SetActive(true);
        Tint(Color.White);
        switchAni.Play("Open", 0, normalizedTime: 0);
        animator.Play("null", 0, normalizedTime: 0);
        isShowDowTime = true;
        countDownSpacing = RefreshSeconds;
    }

    /// <summary>Ends the countdown; its block slides out and is hidden a moment later.</summary>
    public void HidecountDownTime()
    {
        isShowDowTime = false;
        Tint(Color.White);
        switchAni.Play("Close", 0, normalizedTime: 0);
        animator.Play("null", 0, normalizedTime: 0);
        // A countdown that starts again meanwhile keeps its block.
        TimeWait.GetInstance.AddNoDes(
            () =>
            {
                if (this.Exists() && !isShowDowTime)
                    countDownTime.SetActive(false);
            },
            HideDelay,
            isTimeScale: false
        );
    }

    /// <summary>Shows the banner, which dissolves in real time and then runs <paramref name="action"/>.</summary>
    public void ShowTestResult(string title, string? tips, bool useSucceeBg, Action? action)
    {
        // A banner cut short still does what it was shown for: the end of a run opens its panel that way.
        dissolve?.Kill(complete: true);
        testNode.SetActive(true);
        testTitleText.Text = title;
        testTipText.Node.SetActive(tips is not null);
        if (tips is not null)
            testTipText.Text = tips;
        if (bgList.Count > 1)
            bgImage.Sprite = bgList[useSucceeBg ? 1 : 0];
        if (emblem is not null && emblemList.Count > 1)
            emblem.Sprite = emblemList[useSucceeBg ? 1 : 0];
        Dissolve(1);
        dissolve = Tween
            .Value(1, 0, DissolveSeconds, Dissolve)
            .InRealTime(true)
            .For(this)
            .OnComplete(() =>
            {
                testNode.SetActive(false);
                action?.Invoke();
            });
    }

    /// <summary>Cuts the banner's ribbon away to <paramref name="cut"/>, fading its words and emblem over the last of it.</summary>
    void Dissolve(float cut)
    {
        bgImage.Material?.Set(Cutoff, cut);
        var shown = Math.Clamp(cut / WordsFadeShare, 0, 1);
        foreach (var label in (ReadOnlySpan<Label>)[testTitleText, testTipText])
        {
            label.Color = label.Color.WithAlpha(shown);
            label.OutlineColor = label.OutlineColor.WithAlpha(shown);
        }
        emblem?.Color = emblem.Color.WithAlpha(shown);
    }

    /// <summary>The end of the countdown block's closing clip.</summary>
    public void AniCallBack_HideCountDownTime() => countDownTime.SetActive(false);

    protected override void OnLayerCreate() => Layermask = mask;

    protected override void OnLayerStart()
    {
        ToolControler.IsFullAndMove(UINode, TallScreenDrop);
        ToolControler.IsFullAndMove(countDownTime, TallScreenDrop);
    }

    protected override void OnUpdate()
    {
        if (!isShowDowTime)
            return;
        countDownSpacing += Time.Delta;
        if (countDownSpacing >= RefreshSeconds)
        {
            countDownSpacing = 0;
            Tick();
            if (!isShowDowTime)
                return;
        }
        var left = TransferGameController.Instance?.GetResidueMonsterCount() ?? 0;
        monsterCountText.Text = $"{"试炼之塔_事件_试炼_剩余怪物".GetText()}  {left}";
    }

    void Tick()
    {
        var seconds = Math.Max(0, downTimeShow?.GetResidueTime() ?? 0);
        timeText.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        if (seconds <= UrgentSeconds)
        {
            if (!animator.Current(0).IsName("DownTime"))
            {
                Tint(Color.Hex(UrgentColor));
                animator.Play("DownTime", 0, normalizedTime: 0);
            }
            SoundManager.Instance.Play("trial_count");
        }
        if (seconds < 1)
            HidecountDownTime();
    }

    void Tint(Color color) => timeImage.Color = timeText.Color = color;
}
