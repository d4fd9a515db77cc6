namespace Mistharbor.Game;

/// <summary>
/// "Guide video pop-up" of the fight scene: five pages side by side, each a looping demonstration with a title and a
/// caption. It holds the game still while it shows; the guide chains open a page, the guide button the last one.
/// </summary>
public sealed class GuieVidioPop() : LayerCore<GuieVidioPop>(LayerType.None)
{
    public static GuieVidioPop _instence => Obtain();

    const float PageWidth = 600;
    const float StripHeight = 0.2f;
    const int VideoLayer = 3;

    public required Node mask;
    public required Node showHideLayer;
    public required Label title;
    public required Node vidioMoveObj;
    public required DemoVideo m_vPlayer;
    public required Label vidioTitle;
    public required Label vidioDes;
    public required DemoVideo _vPlayer1;
    public required Label vidioTitle1;
    public required Label vidioDes1;
    public required DemoVideo _vPlayer2;
    public required Label vidioTitle2;
    public required Label vidioDes2;
    public required DemoVideo _vPlayer3;
    public required Label vidioTitle3;
    public required Label vidioDes3;
    public required DemoVideo _vPlayer4;
    public required Label vidioTitle4;
    public required Label vidioDes4;
    public required Label des;
    public Button? nextButton;
    public Label? nextButtonText;
    public required Button closeButton;
    public required Label closeButtonText;

    /// <summary>The page shown last.</summary>
    public int LocalVido;

    /// <summary>Whether the fight's guide button opened it; kept for its callers.</summary>
    public bool isButtonOpen;
    public Action? closeCallBack;

    /// <summary>Title, caption and description of each page, in page order.</summary>
    static readonly (string Title, string Caption, string Description)[] Pages =
    [
        ("NavalGuide02", "NavalGuide05", "NavalGuide2"),
        ("NavalGuide03", "NavalGuide06", "NavalGuide3"),
        ("NavalGuide01", "NavalGuide04", "NavalGuide1"),
        ("StepOnBack_Guid_1", "StepOnBack_Guid_2", "StepOnThebackTips_explain"),
        ("SlideAttack_Guid_title", "SlideAttack_Guid_minDes", "SlideAttack_Guid_des"),
    ];

    const int JumpPage = 2;

    /// <summary>The jump page tells of the jump button in the detached control, the default, where a swipe only steps.</summary>
    static string PageText(int page, string key) =>
        page == JumpPage && IsJumpByButton ? key + GuideControlor.JumpButtonLesson : key;

    static bool IsJumpByButton => PlayerConfig._instance.TokeMode != PlayerControl.MergedMode;

    DemoVideo[] Videos => [_vPlayer1, _vPlayer2, m_vPlayer, _vPlayer3, _vPlayer4];

    (Label Title, Label Caption)[] PageLabels =>
        [
            (vidioTitle1, vidioDes1),
            (vidioTitle2, vidioDes2),
            (vidioTitle, vidioDes),
            (vidioTitle3, vidioDes3),
            (vidioTitle4, vidioDes4),
        ];

    static PlayerConfig Settings => PlayerConfig._instance;

    public void OpenThisLayer(int dex, bool isButton, Action? closeCallBack)
    {
        this.closeCallBack = closeCallBack;
        isButtonOpen = isButton;
        SoundManager.Instance.Play("jiemiantanchu");
        GetText();
        LogOnce(ConfigFlag.BeginGuide, "begin_guide");
        LogOnce(ConfigFlag.RepeatVideoGuide, "repeat_video_guide");
        LocalVido = dex;
        Time.Scale = 0;
        vidioMoveObj.Rect().AnchoredPosition = new Vector2(0, StripHeight);
        mask.SetActive(true);
        showHideLayer.SetActive(true);
        PlayOnGuide("Open");
        // A page outside the strip shows no page, so no video of an earlier opening may go on running behind it.
        var isPage = dex is >= 0 and < 5;
        if (isPage)
        {
            vidioMoveObj.Rect().AnchoredPosition = new Vector2(-PageWidth * dex, 0);
            des.Text = PageText(dex, Pages[dex].Description).GetText();
        }
        foreach (var (i, video) in Videos.Index())
        {
            if (isPage && i == dex)
                video.Play(bySwipe: !IsJumpByButton);
            else
                video.Stop();
        }
    }

    public void OnCloseButton()
    {
        SoundManager.Instance.Play("anniu01");
        LogOnce(ConfigFlag.VideoGuide, "video_guide");
        if (Settings.MarkOnce(ConfigFlag.FirstOperationalRole))
            PlayerConfig.TrackEventBoth("CRITICAL_POSITION_1");
        mask.SetActive(false);
        showHideLayer.SetActive(false);
        Time.Scale = 1;
        PlayOnGuide("Close");
        foreach (var video in Videos)
            video.Stop();
        closeCallBack?.Invoke();
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "Guide_Video_Title".GetText();
        closeButtonText.Text = "GuidComfirm".GetText();
        nextButtonText?.Text = "GuidComfirm".GetText();
        foreach (var (i, (pageTitle, caption)) in PageLabels.Index())
        {
            pageTitle.Text = Pages[i].Title.GetText();
            caption.Text = PageText(i, Pages[i].Caption).GetText();
        }
    }

    protected override void OnLayerCreate()
    {
        closeButton.RemoveListeners();
        closeButton.OnClick(OnCloseButton);
    }

    protected override void OnLayerStart() =>
        ToolControler.AddButtonScaleAndLiget(
            closeButton,
            ButtonDown.Scale,
            1.05f,
            1,
            ToolControler.ButtonMusicSoun.None
        );

    static void LogOnce(ConfigFlag done, string name)
    {
        if (PlayerConfig._instance.MarkOnce(done))
            SDKManager.LogNoviceEvent(name, "1");
    }

    /// <summary>Plays a state on the guide's shared animator, in real time, where the scene gives it one.</summary>
    static void PlayOnGuide(string state)
    {
        if (GuideControlor._instence?.anim is not { } animator || !animator.HasState(state, VideoLayer))
            return;
        animator.RealTime = true;
        animator.Play(state, VideoLayer);
    }
}
