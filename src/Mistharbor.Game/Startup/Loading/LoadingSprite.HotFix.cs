/*
 * Runs the hot update of the tables as one step of the loading walk. Login_PreStartHotFix starts
 * the check with its reports held back, and Login_CheckHotFix releases them once the walk arrives
 * there. From then on OnHotFixStatus turns the reports into movement of the bar, and an end status
 * leads through Login_EndHotFix to FinishHotFix, which takes the next step. The handler must exist
 * before the walk starts, as Login_CheckHotFix uses it without a null check.
 */
using Vyr;
using static Vyr.HotFix;

namespace Mistharbor.Game;

// The tables' hot update: it is checked for during login, and downloads once its step is reached.
public sealed partial class LoadingSprite
{
    const int HotFixTimeoutSeconds = 20;
    const float HotFixClosingPause = 0.2f;
    const string TextTableFile = "文本表.xml";

    HotFixStatusHandler hotFixStatusHandler = null!;

    /// <summary>The download's percentage, smoothed.</summary>
    StepNumber? hotFixStepNumber;
    bool hotFixUpdating;
    bool hotFixEnded;

    void Login_PreStartHotFix()
    {
        hotFixStatusHandler = new(OnHotFixStatus, HotFixTimeoutSeconds) { isWaitWhenStatusIsStartUpdate = true };
        CheckToStartHotFix(hotFixStatusHandler);
    }

    void Login_CheckHotFix()
    {
        hotFixStatusHandler.isWaitWhenStatusIsStartUpdate = false;
        // A handler that stopped while held had its report dropped by OnHotFixStatus, so a forced
        // one is needed for the walk to go on.
        if (hotFixStatusHandler.IsStop)
            this.DelayCall(0, () => hotFixStatusHandler.StatusUpdate(forceUpdate: true));
    }

    void OnHotFixStatus()
    {
        if (hotFixStatusHandler.isWaitWhenStatusIsStartUpdate)
            return;
        switch (hotFixStatusHandler.NowStatus)
        {
            case HotFixResult.CheckUpdate or HotFixResult.PreStartUpdate:
                break;
            case HotFixResult.StartUpdate:
                ShowHotFixDownload();
                break;
            case HotFixResult.InProgress:
                hotFixStepNumber ??= new(startAutoStep: true, stepRate: -40, minStepNumberInNegativeStepRate: 0.8);
                hotFixStepNumber.RealNumber = hotFixStatusHandler.nowProgress.Percent;
                break;
            default:
                this.DelayCall(0, Login_EndHotFix);
                break;
        }
    }

    void ShowHotFixDownload()
    {
        LoadingPic2.Active = false;
        ShowMainlandBar(true);
        txt_update.GetText("txt_update");
        hotFixUpdating = true;
        this.Schedule(
            "热更进度条检测",
            () =>
            {
                if (hotFixStepNumber is not null)
                    ShowDownloadShare(hotFixStepNumber.DisplayNumber / 100);
                return hotFixUpdating;
            }
        );
    }

    /// <summary>
    /// Maps the download to the middle of the bar: a share of 0.5 gives 0.2 + 0.25 = 0.45, and 1
    /// gives 0.7, where Login_WaitWebTime carries on.
    /// </summary>
    void ShowDownloadShare(double share) =>
        stepNumber.RestartWithFromTo(0, stepNumber.DisplayNumber, 0.2 + 0.5 * share);

    void Login_EndHotFix()
    {
        // A second report of the same end must not take a second step.
        if (hotFixEnded)
            return;
        hotFixEnded = true;
        // Holds back a passed update while its smoothed percentage lags; without a step number the
        // null comparison is true and nothing is waited for.
        PerFrameCallbacker.WaitUntil(
            "Wait Slider",
            () => hotFixStatusHandler.NowStatus != HotFixResult.Pass || hotFixStepNumber?.IsReachRealNumber != false,
            () => this.DelayCall(HotFixClosingPause, FinishHotFix)
        );
    }

    void FinishHotFix()
    {
        hotFixUpdating = false;
        // New texts are read in before the next step, so the steps that follow show them.
        if (LastUpdatedFiles.Contains(TextTableFile))
            ReadTextConfig._instance.ReloadConfigFile();
        txt_update.Text = "";
        LoadingPic2.Active = true;
        ShowMainlandBar(false);
        Login_NextStep();
    }
}
