using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// Turns a channel login into a session with the game service, keeps it across restarts and save swaps, binds the save
/// to the first user that logs in on the device, and hands the outcome to the login logic that the game registers.
/// </summary>
public static partial class GameLoginManager
{
    const string NoNetwork = "No Network";

    public static event Action<bool, string>? OnLoginResultEvent
    {
        add => Manager.LoginResult += value;
        remove => Manager.LoginResult -= value;
    }

    /// <summary>The saved logged-in flag; a sign or token error in any reply clears it.</summary>
    public static bool IsLogin
    {
        get => Manager.IsLogin.Value;
        set => Manager.IsLogin.Value = value;
    }

    public static UserGraph? LocalUser => Manager.LocalUser.Value;

    public static string Token => Manager.Token.Value ?? "";

    public static int LastLoginMethod
    {
        get => Manager.LastLoginMethod.Value;
        set => Manager.LastLoginMethod.Value = value;
    }

    /// <summary>The user bound to the local save; empty for a guest save, or while an unreadable binding is unknown.</summary>
    public static string firstSavedUserID
    {
        get
        {
            Manager.CheckBinding();
            return Manager.FirstSavedUserId.Value ?? "";
        }
        set
        {
            Manager.CheckBinding();
            Manager.IsBindingUnknown = false;
            Manager.FirstSavedUserId.Value = value;
        }
    }

    /// <summary>A save bound to nobody. One whose binding could not be read is not a guest's: it may hold an account's progress.</summary>
    public static bool IsGuestSave => firstSavedUserID == "" && !Manager.IsBindingUnknown;

    public static bool IsInLoginOrOut
    {
        get => Manager.IsInLoginOrOut;
        set => Manager.IsInLoginOrOut = value;
    }

    public static BaseGameLoginLogic LoginLogicInstance
    {
        get => Manager.LoginLogic;
        set => Manager.LoginLogic = value;
    }

    /// <summary>The last cloud sync bound this device's guest save to the account.</summary>
    public static bool IsLastCloudSyncBindGuestSave
    {
        get => Manager.IsLastCloudSyncBindGuestSave;
        set => Manager.IsLastCloudSyncBindGuestSave = value;
    }

    /// <summary>How this build knows its player, from the start arguments.</summary>
    public static VyrUserLoginType UserLoginType => VyrUserInfo.UserLoginType;

    static State Manager => State.Current;

    /// <summary>Signs the service client's requests with the saved session, and listens to channel logins.</summary>
    public static void Init()
    {
        if (Manager.IsInit)
            return;
        Manager.IsInit = true;
        TalvaneService.LocalUser = LocalUser;
        TalvaneService.UserToken = Token;
        ChannelLoginManager.OnLoginResultEvent += OnChannelLoginResult;
    }

    public static void LogIn(int type)
    {
        if (IsInLoginOrOut)
            return;
        IsInLoginOrOut = true;
        LastLoginMethod = type;
        if (SDKManager.IsNetworkAvailable())
            ChannelLoginManager.LogIn(type, null);
        else
            OnChannelLoginResult(false, NoNetwork);
    }

    /// <summary>A logout is the game's clearing of <see cref="IsLogin"/> with the channel's logout.</summary>
    public static void LogOut() { }

    public static void RegisterGameLoginLogic(BaseGameLoginLogic logic)
    {
        Manager.IsDefaultLoginLogic = false;
        logic.TakeSubscribersOf(Manager.LoginLogic);
        Manager.LoginLogic = logic;
        logic.OnRegister();
    }

    /// <summary>Checks the session with the service's heartbeat; changes nothing itself.</summary>
    public static void CheckHeartBeat(Action<GameLoginRequestResult, string?>? onResult)
    {
        if (!IsLogin)
            onResult?.Invoke(GameLoginRequestResult.Error_NotLogin, null);
        else if (!SDKManager.IsNetworkAvailable())
            onResult?.Invoke(GameLoginRequestResult.Error_Network, null);
        else
            TalvaneService.CheckHeartBeat(onResult);
    }

    /// <summary>Makes sure of a session, logging in when there is none; a login type below 0 keeps the saved one.</summary>
    public static void CheckLoginDo(Action<bool>? callback, int loginType, bool strongCheck)
    {
        if (strongCheck && !ChannelLoginManager.IsLogin)
            IsLogin = false;
        if (!IsLogin)
        {
            LoginStep();
            return;
        }
        if (!strongCheck)
        {
            callback?.Invoke(true);
            return;
        }
        CheckHeartBeat(
            (result, _) =>
            {
                if (result == GameLoginRequestResult.Success)
                {
                    callback?.Invoke(true);
                    return;
                }
                IsLogin = false;
                LoginStep();
            }
        );

        void LoginStep()
        {
            if (IsInLoginOrOut)
            {
                callback?.Invoke(false);
                return;
            }
            if (loginType >= 0)
                LastLoginMethod = loginType;
            LogInOnce(result => callback?.Invoke(result));
        }
    }

    /// <summary>Logs in again as the last channel account, without asking the channel.</summary>
    public static void GameLoginWithLastChannelAccount(Action<bool>? callback)
    {
        if (IsInLoginOrOut || ChannelLoginManager.lastLoginAccount is null)
        {
            callback?.Invoke(false);
            return;
        }
        ChannelLoginManager.isNextLoginWithLastChannelAccount = true;
        LogInOnce(result =>
        {
            ChannelLoginManager.isNextLoginWithLastChannelAccount = false;
            callback?.Invoke(result);
        });
    }

    /// <summary>Writes the session even while saving is off, and binds the save to the logged-in user.</summary>
    public static void ForcedSaveUserInfo(bool reloadAllKeys)
    {
        var wasEnabled = DataCoder.enableSave;
        DataCoder.enableSave = true;
        if (reloadAllKeys)
            DataCoder.ReloadInternalKeys();
        Manager.Token.Save();
        Manager.IsLogin.Save();
        Manager.LocalUser.Save();
        Manager.LastLoginMethod.Save();
        if (LocalUser is { } user)
            firstSavedUserID = user.userID;
        DataCoder.enableSave = wasEnabled;
    }

    /// <summary>After a save swap the running session is written over the swapped-in one.</summary>
    public static void ReloadNeededSave()
    {
        ForcedSaveUserInfo(false);
        Manager.HasLoginAccounts.Reload();
    }

    static void LogInOnce(Action<bool> answer)
    {
        OnLoginResultEvent += OnResult;
        LogIn(LastLoginMethod);

        void OnResult(bool result, string message)
        {
            OnLoginResultEvent -= OnResult;
            answer(result);
        }
    }

    static void OnChannelLoginResult(bool result, string message)
    {
        Log.Info($"渠道登录结果:{result}");
        if (!result)
        {
            Log.Info("渠道登录结果 登录失败");
            OnLoginResult(false, message);
            return;
        }
        Log.Info("渠道登录结果 登录成功");
        if (ChannelLoginManager.LocalUser is not { } channelUser)
        {
            OnLoginResult(false, message);
            return;
        }
        TalvaneService.Login(channelUser, message, OnLoginResult);
    }

    static void OnLoginResult(bool result, string message)
    {
        Log.Info($"OnLoginResult result:{result}");
        IsInLoginOrOut = false;
        if (result)
            TakeSession();
        IsLogin = result;
        if (IsLogin)
            VyrChannelConfirm(TalvaneService.ChannelLoginConfirmToken);
        Manager.LoginResult?.Invoke(result, message);
        if (Manager.IsDefaultLoginLogic)
            LoginLogicInstance.OnLoginLogicResult(result, message);
        EventSender.DefaultInstance.Send("GameLoginRefresh");
    }

    static void TakeSession()
    {
        Manager.LocalUser.Value = TalvaneService.LocalUser;
        Manager.Token.Value = TalvaneService.UserToken;
        if (LocalUser is not { userID.Length: > 0 } user)
            return;
        if (firstSavedUserID == "")
        {
            var wasGuest = IsGuestSave;
            firstSavedUserID = user.userID;
            if (wasGuest && UserLoginType == VyrUserLoginType.非强制自有登录)
                VyrGameService.nextSyncWillBindSave = true;
        }
        if (UserLoginType != VyrUserLoginType.自有登录)
            return;
        if (Manager.HasLoginAccounts.Value.Add(user.userID))
        {
            Manager.HasLoginAccounts.Save();
            EventTracker.TrackRegister(user.userID);
        }
        EventTracker.TrackLogin(user.userID);
    }

    /// <summary>The channel is told of the confirmed login; the desktop's channel needs nothing.</summary>
    static void VyrChannelConfirm(string confirmToken) => VyrChannelManager.OnLogInConfirm(confirmToken);

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveValue<UserGraph?> LocalUser = new("_GLM-LU", null);
        public readonly AutoSaveValue<string?> Token = new("_GLM-TK", "");
        public readonly AutoSaveValue<bool> IsLogin = new("GLM_IL");
        public readonly AutoSaveValue<int> LastLoginMethod = new("GLM_LLM");
        public readonly AutoSaveValue<string?> FirstSavedUserId = new("GLM_LSUI", "");
        public readonly AutoSaveHashSet<string> HasLoginAccounts = new("GLM-HLA");
        public BaseGameLoginLogic LoginLogic = new();
        public bool IsDefaultLoginLogic = true;
        public bool IsInLoginOrOut;
        public bool IsInit;
        public bool IsLastCloudSyncBindGuestSave;
        public Action<bool, string>? LoginResult;
        public bool IsBindingUnknown;
        bool isBindingChecked;

        /// <summary>
        /// A binding that is stored but cannot be read (emptied, cut short, a length that does not fit) would make the save a guest's, and a
        /// guest's first sync takes the cloud's copy over all local progress. The stored session names the user that
        /// logged in here, which is the binding in all but a second account's case; without one the binding is unknown
        /// until the next login binds the save, and that sync goes by played time like any bound save's.
        /// </summary>
        public void CheckBinding()
        {
            if (isBindingChecked)
                return;
            isBindingChecked = true;
            if (FirstSavedUserId.Value is { Length: > 0 } || !DataCoder.IsValueDamaged(FirstSavedUserId.Key))
                return;
            if (LocalUser.Value is { userID.Length: > 0 } user)
            {
                Log.Warning(
                    "GameLoginManager: the save's binding could not be read; it is bound to the stored user again."
                );
                FirstSavedUserId.Value = user.userID;
            }
            else
            {
                Log.Warning("GameLoginManager: the save's binding could not be read; the next login binds it.");
                IsBindingUnknown = true;
            }
        }
    }
}
