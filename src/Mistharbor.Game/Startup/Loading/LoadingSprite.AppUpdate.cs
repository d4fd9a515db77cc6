/*
 * Asks for a newer build during start-up and carries the player through the update.
 * Login_RequestUpdateApk leaves its answer in the login_ fields, and Login_CheckUpdateAPK polls
 * for it, then moves on, shows the offer or asks again. On the mainland edition the request has to
 * come first, because only its answer ends the wait. Login_CheckUpadateInfo opens a second way in,
 * a choice between quitting and updating. Where an offer is at hand, both ways end in
 * Login_StartUpdateApk.
 */
using Vyr;

namespace Mistharbor.Game;

// Offers of a newer version of the game.
public sealed partial class LoadingSprite
{
    const string UpdateCheckSchedule = "CheckUpdateApkCheck";
    const string UpdateTexts = "Inland";

    public required Button btn_setup;

    /// <summary>
    /// Says that an answer has come, be it good or bad; the fields below are to be read after that.
    /// </summary>
    bool login_requestUpdateFinish;
    bool login_getUpdateInfoSuccess;
    bool login_needUpdate;
    HotFix.UpdateApkInfo? login_updateApkInfo;

    /// <summary>Only the mainland edition asks; the answer is awaited at the update step.</summary>
    void Login_RequestUpdateApk(bool skipVersionCheck)
    {
        if (!IsMainland)
            return;
        (login_requestUpdateFinish, login_needUpdate) = (false, false);
        // The flags are cleared before the call, so a waiting step cannot take the answer to an
        // earlier request for this one.
        HotFix.CheckServerUpdateApkInfoAdvance(
            (isSuccess, info) =>
            {
                login_getUpdateInfoSuccess = isSuccess;
                login_updateApkInfo = info;
                login_requestUpdateFinish = true;
                login_needUpdate = info is not null;
            },
            skipVersionCheck
        );
    }

    void Login_CheckUpdateAPK()
    {
        if (!IsMainland)
        {
            Login_NextStep();
            return;
        }
        Login_WaitCheckUpdateApkFinished(() =>
        {
            // An offer comes first. Without one the start-up goes on, unless IsForceCheckUpdate is
            // set and the request failed; then it tells the player, asks again and waits again, so
            // a forced check is not passed without an answer.
            if (login_needUpdate && login_updateApkInfo is { } offer)
                OfferUpdate(offer);
            else if (!VyrInitArgs.GetValue("IsForceCheckUpdate").AsBool() || login_getUpdateInfoSuccess)
                Login_NextStep();
            else
            {
                PublicTipsPop.Tip("登录_网络验证失败".GetText(UpdateTexts));
                Login_RequestUpdateApk(skipVersionCheck: false);
                Login_CheckUpdateAPK();
            }
        });
    }

    void Login_WaitCheckUpdateApkFinished(Action then) =>
        this.Schedule(
            UpdateCheckSchedule,
            () =>
            {
                // True keeps the schedule polling and false ends it. No time limit applies here.
                if (!login_requestUpdateFinish)
                    return true;
                then();
                return false;
            }
        );

    /// <summary>
    /// A forced update has no action for putting it off, so nothing in this dialog leads to
    /// Login_NextStep.
    /// </summary>
    void OfferUpdate(HotFix.UpdateApkInfo offer) =>
        go_upgrade.Init(
            "登录_发现新版本".GetText(UpdateTexts),
            offer.updateNote,
            offer.isForceUpdate ? "" : "登录_暂时不".GetText(UpdateTexts),
            offer.isForceUpdate
                ? null
                : () =>
                {
                    go_upgrade.CloseLayer();
                    Login_NextStep();
                },
            "登录_更新游戏".GetText(UpdateTexts),
            () =>
            {
                // A download shows its progress on this screen, so the dialog makes way. With the
                // store or the browser it stays, and the player finds it again on coming back.
                if (offer.urlOpenMethod == 0)
                    go_upgrade.CloseLayer();
                Login_StartUpdateApk();
            }
        );

    /// <summary>Opens the offer by its method: the store page, the browser, or a download here.</summary>
    void Login_StartUpdateApk()
    {
        if (login_updateApkInfo is not { } offer)
            return;
        // A link that IsSafeUpdateLink refuses matches no case, so nothing is opened.
        switch (offer.urlOpenMethod)
        {
            case 2 or 3:
                Vyr.SDKManager.GoAppStore();
                break;
            case 1 when HotFix.IsSafeUpdateLink(offer.updateUrl):
                Vyr.SDKManager.OpenUrl(offer.updateUrl);
                break;
            case 0:
                ShowMainlandBar(true);
                txt_bar_status.Node.Active = true;
                HotFix.StartUpdateApk(offer.versionKey, offer.updateUrl, OnUpdateProgress);
                break;
        }
    }

    void OnUpdateProgress(HotFix.UpdateApkResult result, DownloadProgress progress)
    {
        switch (result)
        {
            case HotFix.UpdateApkResult.Downloading when IsMainland:
                txt_bar_status.Text = $"{progress.DownloadedBytesInMB:F1}MB/{progress.TotalBytesInMB:F1}MB";
                sliderFill.Fill = progress.progress;
                break;
            case HotFix.UpdateApkResult.Downloading:
                ShowDownloadShare(progress.progress);
                break;
            // Every result but Downloading ends the progress bar and shows the install panel; all
            // of them except Pass also bring the failure tip.
            default:
                ShowMainlandBar(false);
                ChangePanelType(InlandLoginType.安装新版);
                if (result != HotFix.UpdateApkResult.Pass)
                    PublicTipsPop.Tip(TipPopType.更新失败检查网络);
                break;
        }
    }

    /// <summary>Ends the start-up with the choice between quitting and updating.</summary>
    void Login_CheckUpadateInfo(string tips)
    {
        ChangePanelType(InlandLoginType.游戏版本检查带更新游戏);
        go_Quit.Init(tips, Vyr.SDKManager.ExitGame, OnPromptUpdate);
    }

    void OnPromptUpdate()
    {
        LoadWaitInLoading._instance.OpenLoadWaitLayer();
        // The store needs no update info, so this way skips the wait.
        if (!IsMainland || VersionManager.IsIOS)
        {
            Vyr.SDKManager.GoAppStore();
            LoadWaitInLoading._instance.CloseLoadWaitLayer();
            return;
        }
        // The player may press the button before the start-up request is answered, so that answer
        // is awaited first. If it held no offer, one more request goes out with the version check
        // skipped, and only a second empty answer brings the failure tip.
        Login_WaitCheckUpdateApkFinished(() =>
        {
            if (login_updateApkInfo is not null)
            {
                StartPromptedUpdate();
                return;
            }
            Login_RequestUpdateApk(skipVersionCheck: true);
            Login_WaitCheckUpdateApkFinished(() =>
            {
                if (login_updateApkInfo is not null)
                    StartPromptedUpdate();
                else
                {
                    LoadWaitInLoading._instance.CloseLoadWaitLayer();
                    PublicTipsPop.Tip(TipPopType.更新失败检查网络);
                }
            });
        });
    }

    void StartPromptedUpdate()
    {
        // Callers have checked that login_updateApkInfo is set. The waiting layer and the quit
        // dialog close before the update begins, which may show its progress bar on this screen.
        LoadWaitInLoading._instance.CloseLoadWaitLayer();
        go_Quit.ClosethisLayer();
        Login_StartUpdateApk();
    }
}
