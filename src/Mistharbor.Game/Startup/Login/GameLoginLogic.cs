using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The game's side of the account login: it decides whether the player logs in by themselves or by hand, syncs the
/// cloud save after every login and applies a downloaded one, and lends the login to purchases.
/// </summary>
public static partial class GameLoginLogic
{
    /// <summary>Logged in; the cloud sync failed or the save was kept.</summary>
    public const int LoggedIn = 1;

    /// <summary>Logged in, and the cloud save is in step.</summary>
    public const int LoggedInAndSynced = 2;

    /// <summary>Not logged in: failed, cancelled or closed.</summary>
    public const int NotLoggedIn = 0;

    const float NoNetworkPause = 1;
    const float ManualLoginDelay = 0.6f;

    public static VyrGameLoginLogic? GameLoginLogicInstance
    {
        get => Flow.Instance;
        set => Flow.Instance = value;
    }

    /// <summary>No user id has ever been saved: the login panel offers the guest button.</summary>
    public static bool lastLoginMethod
    {
        get => Flow.OffersGuest;
        set => Flow.OffersGuest = value;
    }

    public static bool lastLoginSaveIsGuest
    {
        get => Flow.SaveWasGuest;
        set => Flow.SaveWasGuest = value;
    }

    /// <summary>The current login belongs to the start of the game.</summary>
    public static bool isFromStartGame
    {
        get => Flow.IsFromStartGame;
        set => Flow.IsFromStartGame = value;
    }

    public static bool panelOpenStatus => Flow.PanelOpen;

    public static bool switchAccount
    {
        get => Flow.SwitchAccount;
        set => Flow.SwitchAccount = value;
    }

    /// <summary>The channel login type of the last manual login.</summary>
    public static int lastLoginType => Flow.LastLoginType;

    public static Action? OnLoginPanelOpen
    {
        get => Flow.PanelOpened;
        set => Flow.PanelOpened = value;
    }

    public static Action? OnLoginPanelClose
    {
        get => Flow.PanelClosed;
        set => Flow.PanelClosed = value;
    }

    public static Action<int>? lastCheckToLoginCallback
    {
        get => Flow.LastCallback;
        set => Flow.LastCallback = value;
    }

    public static IGameLoginCallbacker? loginCallbacker
    {
        get => Flow.Display;
        set => Flow.Display = value;
    }

    public static bool isFirstLogin => Flow.IsFirstLogin.Value;
    public static bool isFirstLoginFailed => Flow.IsFirstLoginFailed.Value;
    public static bool isFirstLoginGuest => Flow.IsFirstLoginGuest.Value;

    static State Flow => PerRun<State>.Value;

    /// <summary>Registers the game's login logic; once, by the loading screen of builds with a login.</summary>
    public static void Init()
    {
        if (Flow.Instance is null)
            GameLoginManager.RegisterGameLoginLogic(new VyrGameLoginLogic());
    }

    public static void ClickStartGameButton() => BackToLoginPanel();

    /// <summary>A manual login with a channel login type; the result comes back through the SDK's login results.</summary>
    public static void GameLogin(int loginType, bool logout)
    {
        if (!Vyr.SDKManager.IsNetworkAvailable())
        {
            loginCallbacker?.ShowToastLoginFailedCheckNetwork();
            OnLoginFailed();
            return;
        }
        Flow.LastLoginType = loginType;
        lastLoginSaveIsGuest = GameLoginManager.IsGuestSave;
        SwitchPanelStatus(GameLoginPanelStatus.登录中);
        if (logout)
            ChannelLoginManager.LogOut();
        PerFrameCallbacker.DelayCall(null, ManualLoginDelay, () => GameLoginManager.LogIn(loginType));
    }

    /// <summary>The change-account button.</summary>
    public static void CancelLogin()
    {
        switchAccount = true;
        GameLoginManager.IsLogin = false;
        ChannelLoginManager.LogOut();
    }

    public static void GuestLogin()
    {
        if (isFirstLogin)
        {
            (Flow.IsFirstLoginGuest.Value, Flow.IsFirstLogin.Value) = (true, false);
            Track("首次登录-游客");
        }
        else if (isFirstLoginFailed)
        {
            (Flow.IsFirstLoginGuest.Value, Flow.IsFirstLoginFailed.Value) = (true, false);
            Track("首次登录失败后-游客");
        }
        if (isFromStartGame)
            CallbackerStartGame();
        SwitchPanelStatus(GameLoginPanelStatus.关闭);
    }

    public static void CloseLogin()
    {
        if (!isFromStartGame)
            lastCheckToLoginCallback?.Invoke(NotLoggedIn);
        SwitchPanelStatus(GameLoginPanelStatus.关闭);
    }

    /// <summary>
    /// Whether a login panel can be shown. An edition without login has none, and a request that waits for one would
    /// never be answered.
    /// </summary>
    public static bool CanShowLoginPanel => VersionManager.是否有登录;

    public static void ShowLoginPanel(Action<int>? onLoginFinished)
    {
        if (!CanShowLoginPanel)
        {
            onLoginFinished?.Invoke(0);
            return;
        }
        isFromStartGame = false;
        lastLoginMethod = false;
        lastCheckToLoginCallback = onLoginFinished;
        SwitchPanelStatus(GameLoginPanelStatus.不含游客登录按钮);
    }

    public static void OnLoginResultAuto(bool success, string message) =>
        OnGameLoginResult(success, null, null, loadCloudFlag: true);

    public static void ReloadNeededSave()
    {
        Flow.IsFirstLogin.Reload(true);
        Flow.IsFirstLoginFailed.Reload(false);
        Flow.IsFirstLoginGuest.Reload(false);
    }

    public static void SwitchPanelStatus(GameLoginPanelStatus status)
    {
        var open = status != GameLoginPanelStatus.关闭;
        if (open != Flow.PanelOpen)
        {
            Flow.PanelOpen = open;
            (open ? OnLoginPanelOpen : OnLoginPanelClose)?.Invoke();
        }
        loginCallbacker?.SetLoginPanelStatus(status);
    }

    public static void CallbackerStartGame()
    {
        PerFrameCallbacker.Instance.SetGameStopWatchPause(false);
        loginCallbacker?.StartGame();
    }

    public static void OnLoginSuccess()
    {
        loginCallbacker?.ShowToastLoginSuccess();
        GameLoginLogicInstance?.OnLoginLogicResult(true, "");
    }

    public static void OnLoginFailed() => GameLoginLogicInstance?.OnLoginLogicResult(false, "");

    static void BackToLoginPanel() =>
        SwitchPanelStatus(
            lastLoginMethod ? GameLoginPanelStatus.含游客登录按钮 : GameLoginPanelStatus.不含游客登录按钮
        );

    static void Track(string step) => EventTracker.TrackEvent("Login", step);

    static string Suffix => $"-方式{lastLoginType}";

    sealed class State
    {
        public readonly AutoSaveValue<bool> IsFirstLogin = new("-GLL_IFL", true);
        public readonly AutoSaveValue<bool> IsFirstLoginFailed = new("-GLL_IFLF");
        public readonly AutoSaveValue<bool> IsFirstLoginGuest = new("-GLL_IFLG");
        public VyrGameLoginLogic? Instance;
        public bool OffersGuest;
        public bool SaveWasGuest;
        public bool IsFromStartGame;
        public bool PanelOpen;
        public bool SwitchAccount;
        public int LastLoginType;
        public Action? PanelOpened;
        public Action? PanelClosed;
        public Action<int>? LastCallback;
        public IGameLoginCallbacker? Display;
    }
}
