/*
 * Lets the loading screen act as the display that the login logic drives, and ties the login's
 * outcome back to the loading walk. Login_StartLoginProcess begins the login; the logic answers
 * through the callbacker methods, which switch panels, show tips and at last raise
 * OnStartGameEvent. OnLoginLetsStart hears that event and takes the next step.
 * Login_AddNeededCallback has to run before the login step, since it hands the logic the handler
 * that registers this screen as callbacker.
 */
using Vyr;

namespace Mistharbor.Game;

// The loading screen as the display of the login.
public sealed partial class LoadingSprite : IGameLoginCallbacker
{
    const float SavedLoginPause = 0.5f;

    public required Node go_login;
    public required Button btn_pubLogin;
    public required Button btn_changeAcount;
    public required Button btn_id;

    /// <summary>Raised when the login lets the game start.</summary>
    public event Action? OnStartGameEvent;

    public void ChangePanelType(InlandLoginType type)
    {
        go_login.Active = type == InlandLoginType.登录;
        LoadingPic2.Active = type is InlandLoginType.登录中 or InlandLoginType.登录中可切换账号;
        btn_changeAcount.Node.Active = type == InlandLoginType.登录中可切换账号;
        btn_setup.Node.Active = type == InlandLoginType.安装新版;
        // The range follows the numeric order of the enum, so a member placed between these two
        // ends would also open the quit dialog.
        var asksToQuit =
            type is >= InlandLoginType.游戏版本检查带更新游戏 and <= InlandLoginType.存档下载成功需重启游戏;
        // The dialog's own open state is checked, so a repeated panel type neither opens it twice
        // nor closes it twice.
        if (asksToQuit && !go_Quit.isOpen)
            go_Quit.OpenLayer();
        else if (!asksToQuit && go_Quit.isOpen)
            go_Quit.ClosethisLayer();
    }

    public void SetLoginPanelStatus(GameLoginPanelStatus status)
    {
        // A status without a panel type leaves the screen as it is.
        if (status == GameLoginPanelStatus.关闭)
            Close();
        else if (status.PanelType() is { } type)
            ChangePanelType(type);
    }

    /// <summary>Hides the login's buttons and its dialogs.</summary>
    public void Close()
    {
        btn_changeAcount.Node.Active = false;
        go_login.Active = false;
        if (go_Quit.isOpen)
            go_Quit.ClosethisLayer();
        if (go_upgrade.isOpen)
            go_upgrade.CloseLayer();
    }

    public void StartGame() => OnStartGameEvent?.Invoke();

    public void ShowToastAutoLoginFailedThenManualLogin() => PublicTipsPop.Tip(TipPopType.登录失败);

    public void ShowToastLoginFailedCheckNetwork() => PublicTipsPop.Tip(TipPopType.登录失败检查网络);

    public void ShowToastAutoLoginFailedThenOfflineGame() => PublicTipsPop.Tip(TipPopType.登录失败检查网络);

    public void ShowToastLoginFailed() => PublicTipsPop.Tip(TipPopType.登录失败);

    public void ShowToastLoginSuccess() => PublicTipsPop.Tip(TipPopType.登录成功);

    void WireLoginButtons()
    {
        btn_setup.Wire(Login_StartUpdateApk);
        btn_pubLogin.Wire(() => GameLoginLogic.GameLogin(1, true));
        btn_changeAcount.Wire(GameLoginLogic.CancelLogin);
        btn_id.Wire(() => LoadingIDScene.Instance.OpenThisLayer());
    }

    /// <summary>
    /// The scene is tested when the server's arguments arrive, not when this is called, so a late
    /// answer outside the loading scene does not show the button.
    /// </summary>
    void Set_IDLoginMode() =>
        VyrServerArgs.WhenDownloaded(() =>
            btn_id.Node.Active = Scenes.Current == SceneNames.Loading && SDKManager.IsIDLoginMode()
        );

    void Login_AddNeededCallback()
    {
        LoadingPic2.Active = !HasLogin;
        if (!HasLogin)
            return;
        GameLoginLogic.Init();
        GameLoginLogic.OnLoginPanelOpen = OnLoginPanelOpen;
        // Removing before adding keeps a single subscription. The handler is static, so this also
        // matches one added by an earlier loading screen.
        VyrChannelManager.OnChannelLogOutEvent -= OnChannelLoggedOut;
        VyrChannelManager.OnChannelLogOutEvent += OnChannelLoggedOut;
    }

    static void OnChannelLoggedOut()
    {
        GameLoginManager.IsLogin = false;
        ReportLogout();
    }

    /// <summary>The studio's logout line: how long the run lasted, how far the board is explored, and where.</summary>
    static void ReportLogout()
    {
        // A missing session and an empty time both report "0"; without map data the report has 0
        // passed levels and an empty chapter.
        var onlineTime = Singleton<PlayerConfig>.Current?.LastSession?.stillTime is { Length: > 0 } seconds
            ? seconds
            : "0";
        var map = Singleton<MapDataManager>.Current;
        var passed = map?.PassedLevelCount ?? 0;
        var chapter = map is null ? "" : $"{map.SelectedChapter}";
        PelMoraBuryingPointManager.GetInstance.Logout(onlineTime, $"{passed}", chapter);
    }

    /// <summary>During start-up this screen is the display; afterwards the login pop-up is.</summary>
    void OnLoginPanelOpen()
    {
        if (!inLoadingPanel)
        {
            InlandLogInPop._instance.OpenThisLayer();
            GameLoginLogic.loginCallbacker = InlandLogInPop._instance;
            return;
        }
        GameLoginLogic.loginCallbacker = this;
        ChangePanelType(InlandLoginType.登录);
        // The panel can open more than once during start-up, and a doubled subscription would take
        // two steps for one login.
        OnStartGameEvent -= OnLoginLetsStart;
        OnStartGameEvent += OnLoginLetsStart;
    }

    void OnLoginLetsStart()
    {
        // Unsubscribing first makes a second StartGame harmless to the walk, which would otherwise
        // skip ahead.
        OnStartGameEvent -= OnLoginLetsStart;
        GameLimitManager.instance.Init(TalvaneService.UserIDCard, false);
        Login_NextStep();
    }

    void Login_StartLoginProcess()
    {
        if (!HasLogin)
        {
            GameLimitManager.instance.Init(TalvaneService.UserIDCard, forcedSuccess: true);
            this.DelayCall(NoLoginPause, Login_NextStep);
            return;
        }
        // The marker file in the data folder forces the path of a player who is not logged in.
        if (File.Exists(Path.Combine(Device.DataFolder, LoadingIDScene.TestLoginMarker)))
            GameLoginManager.IsLogin = false;
        if (!GameLoginManager.IsLogin)
        {
            // No step is taken here; the walk rests until OnLoginLetsStart hears that the game may
            // start.
            GameLoginLogic.ClickStartGameButton();
            GameLoginLogic.CheckToAutoLogin();
            return;
        }
        this.DelayCall(SavedLoginPause, GameLoginLogic.CheckToAutoLogin);
    }

    /// <summary>
    /// Runs the continuation on each path, so the walk cannot stall on a save that needs no upload.
    /// </summary>
    void UploadBoundGuestSave(Action then)
    {
        if (!GameLoginManager.IsLastCloudSyncBindGuestSave)
        {
            then();
            return;
        }
        // Cleared before the upload, whose result is ignored: a failed upload neither stops the
        // start nor is tried again because of this flag.
        GameLoginManager.IsLastCloudSyncBindGuestSave = false;
        if (LoadingIDScene.IsIdLoadingMode)
        {
            then();
            return;
        }
        this.DelayCall(0, () => VyrGameService.UploadSave(_ => then(), false));
    }
}
