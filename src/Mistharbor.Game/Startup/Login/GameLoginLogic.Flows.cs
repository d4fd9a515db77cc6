/*
 * Decides what follows a login attempt: enter the game, return to the login panel, or answer a
 * caller inside the running game. CheckToAutoLogin serves the start and CheckToLogin the running
 * game; they set isFromStartGame, which the later steps read to choose between the two. An
 * automatic login ends in FinishAutoLogin, while other results go through OnGameLoginResult,
 * CloudStep and, when the cloud save differs, ReplaceStep. Callers waiting for an answer are kept
 * in lastCheckToLoginCallback. StartPay and RestorePurchase borrow the login panel and then try
 * their request once more.
 */
using Vyr;

namespace Mistharbor.Game;

// The automatic login at start, the cloud step after every login, and the logins that purchases borrow.
public static partial class GameLoginLogic
{
    const float SwitchAccountWindow = 1.8f;
    /// <summary>
    /// One call's share of the window. CheckSwitch subtracts it on each call, so the window closes
    /// on call 108: after 107 calls about 0.016 is left, and the next takes it below zero. The
    /// length therefore depends on how often the schedule calls, not on a clock.
    /// </summary>
    const float SwitchAccountStep = 0.01667f;
    const string SwitchAccountSchedule = "CheckSwitchAccount";

    /// <summary>The login at the start of the game.</summary>
    public static void CheckToAutoLogin()
    {
        PerFrameCallbacker.Instance.SetGameStopWatchPause(true);
        isFromStartGame = true;
        if (!GameLoginManager.IsLogin)
        {
            // Read by OnGameLoginResult after a failed login at start, where true brings back the
            // panel with the guest button.
            lastLoginMethod = GameLoginManager.firstSavedUserID == "";
            return;
        }
        // An automatic login needs the current user to be the first saved one and a remembered
        // channel account to log in with. If either is missing, the player has to choose on the
        // panel.
        if (
            GameLoginManager.LocalUser?.userID != GameLoginManager.firstSavedUserID
            || ChannelLoginManager.lastLoginAccount is null
        )
        {
            SwitchPanelStatus(GameLoginPanelStatus.不含游客登录按钮);
            return;
        }
        if (!Vyr.SDKManager.IsNetworkAvailable())
        {
            // Offline the outcome is already known, yet the busy panel is shown for a pause before
            // the failure tip and the login panel.
            SwitchPanelStatus(GameLoginPanelStatus.登录中);
            PerFrameCallbacker.DelayCall(
                null,
                NoNetworkPause,
                () =>
                {
                    loginCallbacker?.ShowToastAutoLoginFailedThenManualLogin();
                    OnLoginFailed();
                    SwitchPanelStatus(GameLoginPanelStatus.不含游客登录按钮);
                }
            );
            return;
        }
        AutoLoginWithSwitchWindow();
    }

    /// <summary>Makes sure the player is logged in: 0 not logged in, 1 logged in, 2 logged in and synced.</summary>
    public static void CheckToLogin(Action<int>? onFinishedCallback, bool manualSignIfNeeded)
    {
        // Marks the attempt as one from the running game, so the later steps answer the callback
        // instead of starting the game.
        isFromStartGame = false;
        lastLoginMethod = false;
        if (!GameLoginManager.IsLogin)
            OnAnswer(GameLoginRequestResult.Error_NotLogin, "Not Login", null);
        else if (!Vyr.SDKManager.IsNetworkAvailable())
            OnAnswer(GameLoginRequestResult.Error_Network, "No Net", null);
        else if (manualSignIfNeeded)
            GameLoginManager.SyncSave(OnAnswer, GameLoginManager.IsGuestSave);
        else
            GameLoginManager.CheckHeartBeat((result, message) => OnAnswer(result, message ?? "", null));

        // Turns each kind of check into one answer. Guarded cases come first, so a success without
        // manualSignIfNeeded falls to the plain case, and a login or token error for which no
        // panel may be shown falls to the default and answers 0, as a network error does.
        void OnAnswer(GameLoginRequestResult result, string message, SyncDataInfo? syncData)
        {
            switch (result)
            {
                case GameLoginRequestResult.Success when manualSignIfNeeded:
                    // Stored before the result is passed on, since CloudStep may call it straight
                    // away.
                    lastCheckToLoginCallback = onFinishedCallback;
                    // The sync has just been done, so its data is handed over and no second one is
                    // asked for.
                    OnGameLoginResult(true, null, syncData, loadCloudFlag: false);
                    break;
                case GameLoginRequestResult.Success:
                    onFinishedCallback?.Invoke(LoggedIn);
                    break;
                case GameLoginRequestResult.Error_NotLogin
                or GameLoginRequestResult.Error_Token when manualSignIfNeeded && CanShowLoginPanel:
                    lastCheckToLoginCallback = onFinishedCallback;
                    // The callback stays stored while the player logs in; CloudStep or ReplaceStep
                    // answers it later.
                    SwitchPanelStatus(GameLoginPanelStatus.不含游客登录按钮);
                    break;
                default:
                    onFinishedCallback?.Invoke(NotLoggedIn);
                    break;
            }
        }
    }

    public static void StartPay(
        PurchaseInfo purchaseInfo,
        Action<string?>? successAction,
        Action<PurchaseErrorCode, string?>? failAction
    )
    {
        // The value is dropped; reading the property here makes sure its getter has run before the
        // payment begins.
        _ = TalvaneWebView.Instance;
        GameLoginManager.Pay(
            purchaseInfo,
            (result, message) =>
            {
                switch (result)
                {
                    case GameLoginRequestResult.Success:
                        successAction?.Invoke(message);
                        break;
                    case GameLoginRequestResult.Error_Network:
                        failAction?.Invoke(PurchaseErrorCode.NoNetwork, message);
                        break;
                    case GameLoginRequestResult.Error_NotLogin or GameLoginRequestResult.Error_Token:
                        // A lost login is the one failure that is retried: the panel opens, and
                        // the same purchase is sent again if the player logs in.
                        ShowLoginPanel(code =>
                        {
                            // Code 0 means the login did not happen; 1 and 2 both allow the retry,
                            // as a payment does not need a synced save.
                            if (code <= NotLoggedIn)
                            {
                                failAction?.Invoke(PurchaseErrorCode.NotInitPurchaseService, "Login failed");
                                return;
                            }
                            GameLoginManager.Pay(
                                purchaseInfo,
                                (again, text) =>
                                {
                                    // The second try opens no panel, so a login error here ends as
                                    // PurchasingUnavailable and the player is not asked in a loop.
                                    if (again == GameLoginRequestResult.Success)
                                        successAction?.Invoke(text);
                                    else
                                        failAction?.Invoke(PurchaseErrorCode.PurchasingUnavailable, text);
                                }
                            );
                        });
                        break;
                    default:
                        failAction?.Invoke(PurchaseErrorCode.PurchasingUnavailable, message);
                        break;
                }
            }
        );
    }

    /// <summary>
    /// Hands over the orders, or null when the query or the login fails. After a login the query is
    /// repeated once, and its orders are passed on without a look at the result.
    /// </summary>
    public static void RestorePurchase(Action<List<PurchaseOrder>?>? onRestoreResult) =>
        GameLoginManager.QueryOrder(
            (result, _, orders) =>
            {
                switch (result)
                {
                    case GameLoginRequestResult.Success:
                        onRestoreResult?.Invoke(orders);
                        break;
                    case GameLoginRequestResult.Error_NotLogin or GameLoginRequestResult.Error_Token:
                        ShowLoginPanel(code =>
                        {
                            if (code > NotLoggedIn)
                                GameLoginManager.QueryOrder(
                                    (_, _, again) => onRestoreResult?.Invoke(again),
                                    null,
                                    null
                                );
                            else
                                onRestoreResult?.Invoke(null);
                        });
                        break;
                    default:
                        onRestoreResult?.Invoke(null);
                        break;
                }
            },
            null,
            null
        );

    /// <summary>
    /// Logs in again with the last channel account while the player has a short window to switch
    /// accounts. Two things run side by side, the window and the login, and whichever ends last
    /// calls FinishAutoLogin. A switch during the window shows the login panel, and the login's
    /// answer is then dropped.
    /// </summary>
    static void AutoLoginWithSwitchWindow()
    {
        SwitchPanelStatus(GameLoginPanelStatus.登录中含切换);
        switchAccount = false;
        var window = SwitchAccountWindow;
        (GameLoginRequestResult Result, string? Message, SyncDataInfo? Data)? remembered = null;
        var isFinishedCheckSwitch = false;
        PerFrameCallbacker.Schedule(PerFrameCallbacker.Instance, SwitchAccountSchedule, CheckSwitch);
        GameLoginManager.IsLogin = false;
        // Taken off for this login, so that the general handler does not treat the same result a
        // second time; OnRelogin puts it back.
        GameLoginManager.OnLoginResultEvent -= OnLoginResultAuto;
        GameLoginManager.GameLoginWithLastChannelAccount(OnRelogin);

        bool CheckSwitch()
        {
            window -= SwitchAccountStep;
            if (switchAccount)
            {
                // Stopping the schedule here leaves the answer to the callbacks below, which check
                // switchAccount and drop it.
                isFinishedCheckSwitch = true;
                SwitchPanelStatus(GameLoginPanelStatus.不含游客登录按钮);
                return false;
            }
            if (window > 0)
                return true;
            isFinishedCheckSwitch = true;
            // The pattern matches when an answer is present. With none yet, the panel loses its
            // switch button and Remember finishes the login later.
            if (remembered is var (result, message, data))
                FinishAutoLogin(result, data);
            else
                SwitchPanelStatus(GameLoginPanelStatus.登录中);
            return false;
        }

        void OnRelogin(bool success)
        {
            // Put back before the early return, so that a manual login after a switch is heard
            // again.
            GameLoginManager.OnLoginResultEvent += OnLoginResultAuto;
            if (switchAccount)
                return;
            if (success)
                GameLoginManager.SyncSave(OnSynced, false);
            else
                Remember(GameLoginRequestResult.Error_NotLogin, "Login Failed", null);
        }

        void OnSynced(GameLoginRequestResult result, string message, SyncDataInfo? data)
        {
            if (!switchAccount)
                Remember(result, message, data);
        }

        void Remember(GameLoginRequestResult result, string? message, SyncDataInfo? data)
        {
            remembered = (result, message, data);
            // An answer inside the window is merely stored and CheckSwitch finishes with it; one
            // after the window has to finish here.
            if (isFinishedCheckSwitch)
                FinishAutoLogin(result, data);
        }
    }

    static void FinishAutoLogin(GameLoginRequestResult result, SyncDataInfo? data)
    {
        if (result != GameLoginRequestResult.Success)
        {
            loginCallbacker?.ShowToastAutoLoginFailedThenManualLogin();
            OnLoginFailed();
            SwitchPanelStatus(GameLoginPanelStatus.不含游客登录按钮);
            return;
        }
        // No data, or a save that was uploaded, means the local save stands and the game can start
        // at once.
        if (data is null || data.syncState == SyncState.上传成功)
        {
            EnterGame();
            return;
        }
        VyrGameService.ReplaceSaveWithSyncDataInfo(
            data,
            answer =>
            {
                if (answer.Key)
                {
                    // The replaced save has to be read in before EnterGame, or the game would
                    // start with the old one in memory.
                    VyrUtils.ReloadNeededSave();
                    Vyr.SDKManager.ForcedClearDealUserAgreementFlag();
                    TellReplaced(data);
                }
                else
                    SaveNotices.Add(SaveNotices.KeptKey);
                // The game starts whether or not the save was replaced, unlike ReplaceStep, which
                // goes back to the login panel when it was not.
                EnterGame();
            }
        );

        static void EnterGame()
        {
            OnLoginSuccess();
            CallbackerStartGame();
            SwitchPanelStatus(GameLoginPanelStatus.关闭);
        }
    }

    /// <summary>
    /// Entry for a finished login. With loadCloudFlag the save is synced first; without it the
    /// caller has already synced and passes the data. CloudStep gets the same flag, where it also
    /// tells whether OnLoginSuccess is still to be called.
    /// </summary>
    static void OnGameLoginResult(bool success, string? errorMessage, SyncDataInfo? syncData, bool loadCloudFlag)
    {
        if (!success)
        {
            loginCallbacker?.ShowToastLoginFailed();
            OnLoginFailed();
            SwitchPanelStatus(
                isFromStartGame && lastLoginMethod
                    ? GameLoginPanelStatus.含游客登录按钮
                    : GameLoginPanelStatus.不含游客登录按钮
            );
            return;
        }
        if (loadCloudFlag)
            GameLoginManager.SyncSave((result, _, data) => CloudStep(result, data, true), lastLoginSaveIsGuest);
        else
            CloudStep(GameLoginRequestResult.Success, syncData, false);
    }

    /// <summary>
    /// Settles the save after a login. A failed sync undoes the login at the start of the game, but
    /// in the running game the player stays logged in and the caller gets 1 instead of 2.
    /// </summary>
    static void CloudStep(GameLoginRequestResult result, SyncDataInfo? syncData, bool loadCloudFlag)
    {
        if (result != GameLoginRequestResult.Success)
        {
            if (isFirstLogin)
            {
                (Flow.IsFirstLogin.Value, Flow.IsFirstLoginFailed.Value) = (false, true);
                Track("首次登录-失败" + Suffix);
            }
            if (isFromStartGame)
            {
                // Undone so that the login panel starts from a player who is not logged in.
                GameLoginManager.IsLogin = false;
                loginCallbacker?.ShowToastLoginFailed();
                OnLoginFailed();
                BackToLoginPanel();
                return;
            }
            OnLoginSuccess();
            lastCheckToLoginCallback?.Invoke(LoggedIn);
            SwitchPanelStatus(GameLoginPanelStatus.关闭);
            return;
        }
        if (isFirstLogin)
        {
            Flow.IsFirstLogin.Value = false;
            Track("首次登录-成功" + Suffix);
        }
        else if (isFirstLoginFailed)
        {
            Flow.IsFirstLoginFailed.Value = false;
            Track("首次登录失败后-成功" + Suffix);
        }
        if (isFirstLoginGuest)
        {
            Flow.IsFirstLoginGuest.Value = false;
            Track($"首次游客登录后-第{EventTracker.TotalActiveDays}日绑定{Suffix}");
        }
        // A save that was not simply uploaded may have to replace the local one, so the rest waits
        // for that answer in ReplaceStep.
        if (syncData is not null && syncData.syncState != SyncState.上传成功)
        {
            VyrGameService.ReplaceSaveWithSyncDataInfo(
                syncData,
                answer =>
                {
                    // In the running game the restart dialog tells the player instead, so the
                    // notice is kept for the start.
                    if (answer.Key && isFromStartGame)
                        TellReplaced(syncData);
                    ReplaceStep(answer.Key, loadCloudFlag);
                }
            );
            return;
        }
        if (loadCloudFlag)
            OnLoginSuccess();
        if (isFromStartGame)
            CallbackerStartGame();
        else
            lastCheckToLoginCallback?.Invoke(LoggedInAndSynced);
        SwitchPanelStatus(GameLoginPanelStatus.关闭);
    }

    /// <summary>A save that the login replaced or cleared on its own is told at the menu, as the player did not ask.</summary>
    static void TellReplaced(SyncDataInfo record) =>
        SaveNotices.Add(record.UseToClearData ? SaveNotices.ClearedKey : SaveNotices.ReplacedKey);

    /// <summary>
    /// Finishes after the save question, in four cases. At start a replaced save is read in and the
    /// game begins, while a kept one undoes the login. In the running game a replaced save leads to
    /// the restart dialog, and a kept one leaves the player logged in with answer 1.
    /// </summary>
    static void ReplaceStep(bool replaced, bool loadCloudFlag)
    {
        if (replaced && isFromStartGame)
        {
            VyrUtils.ReloadNeededSave();
            Vyr.SDKManager.ForcedClearDealUserAgreementFlag();
            if (loadCloudFlag)
                OnLoginSuccess();
            CallbackerStartGame();
            SwitchPanelStatus(GameLoginPanelStatus.关闭);
        }
        else if (replaced)
        {
            // The running game still holds the old state, so the user's details are saved and a
            // restart is asked for; the waiting callback is not called on this path.
            GameLoginManager.ForcedSaveUserInfo(true);
            Vyr.SDKManager.ForcedClearDealUserAgreementFlag();
            SwitchPanelStatus(GameLoginPanelStatus.存档下载成功需重启游戏);
        }
        else if (isFromStartGame)
        {
            SaveNotices.Add(SaveNotices.KeptKey);
            GameLoginManager.IsLogin = false;
            loginCallbacker?.ShowToastLoginFailed();
            OnLoginFailed();
            BackToLoginPanel();
        }
        else
        {
            if (loadCloudFlag)
                OnLoginSuccess();
            lastCheckToLoginCallback?.Invoke(LoggedIn);
            SwitchPanelStatus(GameLoginPanelStatus.关闭);
        }
    }
}
