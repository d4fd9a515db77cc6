/*
 * Signs the player in with a channel account, either through SocialLogin or by restoring the
 * account saved from an earlier login. Init must have run before LogIn can reach the package. Both
 * ways end in OnLoginResult, which settles LocalUser and then tells the subscribers and the
 * caller. An account fresh from the package is also saved and, for one login type, reported to
 * EventTracker. The flags, callbacks and saved values live in the nested State, reached through
 * Channel.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The first half of every login: a login channel's account through the social-login package, and the last account,
/// which a later start restores without asking the package.
/// </summary>
public static class ChannelLoginManager
{
    const string RestoreMessage = "Restore";
    const string NotInitMessage = "Not init";
    const int SimulatedPlatform = 1;
    const int SimulatedIdFrom = 10_000_000;
    const int SimulatedIdTo = 100_000_000;

    public static event Action<bool, string>? OnLoginResultEvent
    {
        add => Channel.LoginResult += value;
        remove => Channel.LoginResult -= value;
    }

    public static event Action<bool>? OnInitResultEvent
    {
        add => Channel.InitResult += value;
        remove => Channel.InitResult -= value;
    }

    /// <summary>The last channel account that logged in.</summary>
    public static UserGraph? lastLoginAccount
    {
        get => Channel.LastLoginAccount.Value;
        set => Channel.LastLoginAccount.Value = value!;
    }

    /// <summary>The next login restores <see cref="lastLoginAccount"/>; it lasts for one login.</summary>
    public static bool isNextLoginWithLastChannelAccount
    {
        get => Channel.RestoreNext;
        set => Channel.RestoreNext = value;
    }

    public static UserGraph? LocalUser
    {
        get => Channel.LocalUser;
        set => Channel.LocalUser = value;
    }

    public static bool IsInit
    {
        get => Channel.IsInit;
        set => Channel.IsInit = value;
    }

    public static bool IsInInit
    {
        get => Channel.IsInInit;
        set => Channel.IsInInit = value;
    }

    public static bool IsInLoginOrOut
    {
        get => Channel.IsInLoginOrOut;
        set => Channel.IsInLoginOrOut = value;
    }

    /// <summary>
    /// Asks the package and not LocalUser, so a restored account does not by itself make this true.
    /// </summary>
    public static bool IsLogin => IsInit && SocialLogin.User is not null && SocialLogin.IsLogin;

    static State Channel => State.Current;

    public static void Init()
    {
        // Without this guard a second call would subscribe to the package again, and one login
        // would be reported twice.
        if (IsInit || IsInInit)
            return;
        IsInInit = true;
        SocialLogin.Init();
        SocialLogin.OnLoginSuccess += () =>
        {
            Log.Info("ChannelLoginManager，登录成功回调");
            OnLoginResult(true, "", Channel.ExtraCallback);
        };
        SocialLogin.OnLoginFailed += () =>
        {
            Log.Info("ChannelLoginManager，登录失败回调");
            OnLoginResult(false, "", Channel.ExtraCallback);
        };
        OnInitResult(true);
    }

    public static void OnInitResult(bool result)
    {
        IsInInit = false;
        IsInit = result;
        Channel.InitResult?.Invoke(result);
    }

    public static void LogIn(int type, Action<bool>? extraOnResultCall)
    {
        // A call during a running login is dropped without a callback, since ExtraCallback has
        // room for one caller.
        if (IsInLoginOrOut)
            return;
        IsInLoginOrOut = true;
        Channel.ExtraCallback = extraOnResultCall;
        if (!IsInit)
        {
            // Init reports its result before it returns, yet this attempt still fails with
            // NotInitMessage and uses up a pending restore; the next LogIn finds IsInit set.
            Init();
            OnLoginResult(false, NotInitMessage, extraOnResultCall);
        }
        else if (isNextLoginWithLastChannelAccount)
            OnLoginResult(true, RestoreMessage, extraOnResultCall);
        else
            SocialLogin.LogIn(type);
    }

    public static void OnLoginResult(bool result, string message, Action<bool>? extraOnResultCall)
    {
        // The busy flag, the callback and the restore flag are cleared before anyone is told, so a
        // handler may start the next login from inside its callback.
        IsInLoginOrOut = false;
        Channel.ExtraCallback = null;
        var restore = isNextLoginWithLastChannelAccount;
        isNextLoginWithLastChannelAccount = false;
        if (result)
        {
            // A restore without a saved account falls back to the package's user.
            if (restore && lastLoginAccount is { } last)
                LocalUser = last;
            else
                TakePackageUser();
        }
        Channel.LoginResult?.Invoke(result, message);
        extraOnResultCall?.Invoke(result);
    }

    /// <summary>Forgets this run's channel user; the last account stays saved.</summary>
    public static void LogOut()
    {
        LocalUser = null;
        SocialLogin.LogOut();
    }

    /// <summary>The user record that game services show when signed in.</summary>
    public static UserGraph GetSimulateUserGraph()
    {
        var last = lastLoginAccount;
        // The saved id wins; without one an id is drawn on each call, so two calls can differ. A
        // drawn 12345678 gives the name Player12345678.
        var id = last?.userID ?? $"{Chance.Range(SimulatedIdFrom, SimulatedIdTo)}";
        return new()
        {
            platform = SimulatedPlatform,
            userID = id,
            nickName = last?.nickName ?? $"Player{id}",
            imageUrl = ServiceSettings.Get("SimulatedUserImage", ""),
        };
    }

    /// <summary>Writes the last account even while saving is off.</summary>
    public static void ForcedSaveUserInfo(bool reloadAllKeys)
    {
        // The switch is put back afterwards, so a caller that has saving off keeps it off for
        // everything else.
        var wasEnabled = DataCoder.enableSave;
        DataCoder.enableSave = true;
        if (reloadAllKeys)
            DataCoder.ReloadInternalKeys();
        Channel.LastLoginAccount.Save();
        DataCoder.enableSave = wasEnabled;
    }

    public static void ReloadNeededSave()
    {
        // The last account is written out and not read back, so the value in memory wins, while
        // the set of known ids is loaded again.
        ForcedSaveUserInfo(false);
        Channel.HasLoginAccounts.Reload();
    }

    static void TakePackageUser()
    {
        // Without a package user LocalUser and the saved account stay as they are.
        if (SocialLogin.User is not var (id, nickName, imageUrl, platform))
            return;
        LocalUser = new()
        {
            userID = id,
            nickName = nickName,
            imageUrl = imageUrl,
            platform = platform,
        };
        Log.Info("设置localUser 数据");
        if (GameLoginManager.UserLoginType == VyrUserLoginType.渠道原生)
        {
            // Add is true only for an id not yet in the set, so a first login tracks a register
            // and then a login, a later one just the login. The set is changed in place and
            // therefore saved explicitly.
            if (Channel.HasLoginAccounts.Value.Add(id))
            {
                Channel.HasLoginAccounts.Save();
                EventTracker.TrackRegister(id);
            }
            EventTracker.TrackLogin(id);
        }
        lastLoginAccount = LocalUser;
        Log.Info($"ChannelLoginManager: 渠道登录成功，ID（{id}），Name（{nickName}）");
    }

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveValue<UserGraph?> LastLoginAccount = new("CLM-LLA", null);
        public readonly AutoSaveHashSet<string> HasLoginAccounts = new("CLM-HLA");
        public UserGraph? LocalUser;
        public bool RestoreNext;
        public bool IsInit;
        public bool IsInInit;
        public bool IsInLoginOrOut;
        public Action<bool>? ExtraCallback;
        public Action<bool, string>? LoginResult;
        public Action<bool>? InitResult;
    }
}
