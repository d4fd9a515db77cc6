/*
 * Shows the loading screen and walks the start-up steps that lead to the main scene. OnStart
 * prepares the login, the hot update and the version request, then makes the first call of
 * Login_NextStep; from there each step calls it again when its work is done, perhaps much later
 * from a callback. login_nowProgress is the shared position in Steps. A step that does not call it
 * stops the walk, and one that calls it twice runs two steps. BeginGame ends the walk by leaving
 * for the main scene.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>The loading screen. It walks the steps from its first frame to the game's first scene, each in a later frame.</summary>
public sealed partial class LoadingSprite : Component
{
    const int LeastFreeDiskMegabytes = 200;
    const int NoticeFontSize = 28;
    const float NoLoginPause = 0.5f;
    const float WebTimePause = 1.2f;
    const string CurtainSound = "zuanchang02";

    const string BetaNotice =
        "尊敬的《雾港弓影》玩家：\r\n  您好！\r\n  感谢您参与本次《雾港弓影》内部测试。\r\n  在参与内测之前，请认真阅读本告知书。\r\n"
        + "  1、 因游戏内测版本的不完善，在内测过程中您可能会遇到一些bug，请及时将bug提交给内测群管理员，我们将给首次提交bug的玩家奖励。\r\n"
        + "  2、 如遇特殊bug可能会导致您账号的存档损坏或出现其他异常。我们会尽快对此类bug进行修复并尽量帮助玩家恢复存档。如果无法恢复我们会对玩家进行补偿。\r\n"
        + "  3、 当您成功进入内测游戏，您登录的账号有可能不能再回到旧版本，您可以继续玩测试版，或者玩内测后更新的版本。\r\n"
        + "  4、 本次内测仅限受邀玩家抢先体验测试，请不要随意外传内测包体。\r\n"
        + "  5、 内测期间，您提交的bug或者对游戏的意见或者建议会被管理员记录，但管理员可能不会马上回复您。玩家奖励或者补偿会在内测结束后陆续发放，请耐心等待。\r\n"
        + "  当您点击确认，表明您已经了解并认同以上条款。\r\n  如果您还有任何问题或者疑虑，可以在联系内测群管理进行反馈。";

    public required Curtain curtain;

    /// <summary>Shown while the game is busy and wants nothing from the player.</summary>
    public required Node LoadingPic2;

    /// <summary>The health advice that the mainland edition must show.</summary>
    public required Node go_bottomText;
    public required Node slider;
    public required Picture sliderFill;
    public required Label txt_bar_status;
    public required Label txt_update;
    public required UpgradePop go_upgrade;
    public required ReStartPop go_Quit;

    /// <summary>The loading screen is still the display of the login.</summary>
    public bool inLoadingPanel = true;

    readonly AutoSaveValue<int> savedTableVersion = new("-LS_STV");
    /// <summary>
    /// Drives the bar in stretches that join up: 0 to 0.2 at start, to 0.7 during the download, to
    /// 0.9 for the web time and to 1 in BeginGame.
    /// </summary>
    readonly StepNumber stepNumber = new(startAutoStep: true, stepRate: 30, minStepNumberInNegativeStepRate: 1);
    int login_nowProgress;

    public static LoadingSprite _instance => Singleton<LoadingSprite>.Required;

    /// <summary>The pop-up that invites to the players' group has been shown.</summary>
    public AutoSaveValue<bool> popQQGroup { get; } = new("popQQGrpoup");

    static bool IsMainland => VersionManager.是否国内版;
    static bool HasLogin => VersionManager.是否有登录 && !SDKManager.IsIOSAudit();

    /// <summary>
    /// The order matters: the login comes before the version checks, and the resources are loaded
    /// after the hot update so that they come from the updated tables.
    /// </summary>
    Action[] Steps =>
        [
            Login_NextStep,
            Login_StartLoginProcess,
            Login_CheckBetaInfo,
            Login_CheckSaveTableVersion,
            Login_CheckHotFix,
            Login_CheckUpdateAPK,
            Login_WaitWebTime,
            Login_LoadGameResources,
            Login_EnterMainScene,
        ];

    /// <summary>The number and the key of the players' group, when the server names one.</summary>
    public static (string? Number, string? Key) GetQQGroup() =>
        VyrServerArgs.QueryLastSaveKeyValue<string>("QQ Group")?.Split('|', StringSplitOptions.RemoveEmptyEntries)
            is [var number, var key]
            ? (number, key)
            : (null, null);

    /// <summary>Lifts the loading screen from the game's first scene. Later calls do nothing.</summary>
    public static void LoadingSp()
    {
        // Returns when no loading screen exists or its curtain is already open, so the sound plays
        // once for each screen.
        if (Singleton<LoadingSprite>.Current is not { curtain.IsOpen: false } screen)
            return;
        SoundManager.Instance.Play(CurtainSound);
        screen.slider.Active = false;
        screen.curtain.Open();
    }

    /// <summary>
    /// The index is read and raised inside the delayed call. OnStart's call runs entry 0, which is
    /// this method again, so entry 1, the login, runs one delayed call later. Past the last entry
    /// the lookup gives null and nothing happens.
    /// </summary>
    public void Login_NextStep() => this.DelayCall(0, () => Steps.ElementAtOrDefault(login_nowProgress++)?.Invoke());

    public void BeginGame()
    {
        if (!inLoadingPanel)
            return;
        // Cleared at once, before the pause, so that a second call cannot load the scene twice and
        // a login panel opened from now on goes to the pop-up.
        inLoadingPanel = false;
        CallLater(
            HasLogin ? 0.2f : NoLoginPause,
            () =>
            {
                stepNumber.RestartWithFromTo(1, 0.9, 1);
                LoadingScene.LoadingToMainScene();
            }
        );
    }

    protected override void OnCreate() => Singleton<LoadingSprite>.Current = this;

    protected override void OnStart()
    {
        UIBase.FillNamedTexts(Node);
        go_bottomText.Active = IsMainland;
        WireLoginButtons();
        // Too little space ends the start here: no step is taken, and the hot update and the
        // version request are not begun.
        if (Vyr.SDKManager.GetFreeDiskSpace() < LeastFreeDiskMegabytes)
        {
            CommonTipsPage._instance.OpenThisLayer(
                "Title".GetText("FreeDisk"),
                "tips".GetText("FreeDisk"),
                "QuitGame".GetText(),
                GameLoop.Quit,
                NoticeFontSize
            );
            return;
        }

        Set_IDLoginMode();
        Login_AddNeededCallback();
        // Must come before the first step, as it creates the handler that Login_CheckHotFix
        // releases; starting early also lets the check run during the login.
        Login_PreStartHotFix();
        Login_RequestUpdateApk(skipVersionCheck: false);
        Login_NextStep();
        stepNumber.RestartWithFromTo(1, 0, 0.2);
        ShowMainlandBar(false);
    }

    protected override void OnUpdate()
    {
        // The bar is hidden on the mainland edition outside a download, so there is nothing to
        // draw; an open curtain ends the drawing for all editions.
        if (curtain.IsOpen || (IsMainland && !hotFixUpdating))
            return;
        sliderFill.Fill = (float)stepNumber.DisplayNumber;
        txt_bar_status.Text = $"{stepNumber.DisplayNumber * 100:F2}%";
    }

    /// <summary>The mainland edition shows the bar only during a download; the others always do.</summary>
    void ShowMainlandBar(bool shown) => slider.Active = shown || !IsMainland;

    void Login_CheckBetaInfo()
    {
        // Agreeing takes the next step. Refusing leads to the update offer, and this method then
        // leaves the walk where it is.
        if (VyrInitArgs.GetValue("IsBeta").AsBool())
            CommonTipsPage._instance.OpenThisLayer(
                "内测告知书",
                BetaNotice,
                "不同意",
                "同意",
                () => Login_CheckUpadateInfo("您不同意此告知书，请更新至线上发布版本。"),
                Login_NextStep,
                NoticeFontSize
            );
        else
            Login_NextStep();
    }

    /// <summary>A save made with newer tables than the installed ones needs the newer game.</summary>
    void Login_CheckSaveTableVersion()
    {
        var installed = HotFix.OriginLocalVersion.LeftVersionNumber;
        // With 12 saved and 10 installed the player is sent to the update and the saved 12 stays.
        // With 10 saved and 12 installed the saved number rises to 12 and the walk goes on.
        if (savedTableVersion.Value > installed)
        {
            Login_CheckUpadateInfo("登录_飘分_继承存档提示".GetText("Inland"));
            return;
        }
        savedTableVersion.Value = installed;
        Login_NextStep();
    }

    void Login_WaitWebTime()
    {
        stepNumber.RestartWithFromTo(WebTimePause, 0.7, 0.9);
        if (Vyr.SDKManager.IsNetworkAvailable() && !Vyr.WebTime.IsWebTimeAvailable)
        {
            Vyr.WebTime.RequestWebTime();
            // Goes on after the pause whether or not the time has arrived, so a slow answer cannot
            // block the start.
            CallLater(WebTimePause, Login_NextStep);
        }
        else
            Login_NextStep();
    }

    void Login_LoadGameResources()
    {
        PlayerConfig._instance.InitConfig();
        LoadData._instance.onLoadData();
        UploadBoundGuestSave(then: Login_NextStep);
    }

    void Login_EnterMainScene()
    {
        // Without authentication BeginGame is not called here, and the screen stays the login's
        // display while the pop-up is open.
        if (GameLimitManager.instance.IsAuthenticate)
        {
            BeginGame();
            return;
        }
        GameLimitManager.ReloadNeededSave();
        ChenmiBigPop._instance.OpenThisLayer(ChemiBigPopType.温馨提示);
    }
}
