using Vyr;

namespace Mistharbor.Game;

/// <summary>The one door through which the game uses the publisher's SDK.</summary>
public static partial class SDKManager
{
    const int Failed = 0;
    const int Succeeded = 1;

    static State Facade => PerRun<State>.Value;

    [OnLoad]
    public static void AutoInitSDK() => VyrUtils.RegisterPostInitCall(InitSDK);

    public static void InitSDK()
    {
        if (Facade.IsStarted)
            return;
        Facade.IsStarted = true;
        PurchaseHelper.InitWithPurchaseCallbacker(new PayCallbacker());
        AdsManager.SmartStartLoadAdsScene(nameof(AdsSceneType.Preload), AdLoadSeconds, FirstAdLoadSeconds);
        DesktopAdNetwork.Presenter = ad =>
        {
            if (UIFrameControlor.HasCanvases)
                AdPlayer._instance.Play(ad);
        };
        InitDiamondsList();
    }

    public static void LogEvent(SDKEVENT sdkEvent) => TrackOrdinary($"{sdkEvent}");

    public static void LogEvent(SDKEVENT sdkEvent, string parameter, string number) =>
        TrackOrdinary($"{sdkEvent}", (parameter, number));

    /// <summary>Sends an event only in the brand edition.</summary>
    public static void LogBrenLowEvent(SDKEVENT sdkEvent) => TrackBrand($"{sdkEvent}");

    public static void LogBrenLowEvent(string eventStr) => TrackBrand(eventStr);

    public static void LogBrenLowEvent(SDKEVENT sdkEvent, string parameter, string number) =>
        TrackBrand($"{sdkEvent}", (parameter, number));

    /// <summary>Reports a step of a new player, in every edition.</summary>
    public static void LogNoviceEvent(string event_name, string number) => Track("Novice", (event_name, number));

    /// <summary>Reports the start of a level.</summary>
    public static void StarLevel(string level) => EventTracker.TrackStageStart(level);

    public static void EndLevel(string level, bool is_complete)
    {
        if (is_complete)
            EventTracker.TrackStageSuccess(level);
        else
            EventTracker.TrackStageFailed(level, "");
    }

    /// <summary>Uploads the cloud save without a word to the player, unless an upload is running.</summary>
    public static void UploadSaveSlient()
    {
        if (Facade.IsUploading || LoadingIDScene.IsIdLoadingMode)
            return;
        Facade.IsUploading = true;
        VyrGameService.UploadSave(_ => Facade.IsUploading = false, false);
    }

    /// <summary>Makes sure of a login in the builds that have one, and goes on however that ends.</summary>
    public static void CheckToLogin(Action? onResult)
    {
        if (VersionManager.是否有登录)
            GameLoginLogic.CheckToLogin(_ => onResult?.Invoke(), true);
        else
            onResult?.Invoke();
    }

    /// <summary>Opens the page for rating the app.</summary>
    public static void AssessApp() => Vyr.SDKManager.RateApp();

    /// <summary>The test mode of logging in by a typed id. When the server withdraws it, its marker goes too.</summary>
    public static bool IsIDLoginMode()
    {
        var expression = VyrServerArgs.QueryLastSaveKeyValue<string>("IDLogin Mode Expression");
        if (expression is null or "" or "0")
            return false;
        if (VyrCondition.Evaluate(expression) == true)
            return true;
        DataCoder.SaveLocalBoolValue(LoadingIDScene.TestLoginMarker, false);
        return false;
    }

    /// <summary>The test mode in which every feature is open.</summary>
    public static bool IsAdVersion() => VyrServerArgs.Preset_IsAllOpenMode();

    public static bool IsIOSAudit() => false;

    public static bool Preset_OpenChristmasControl() => IsSwitchedOn("Christmas Activities");

    public static bool Preset_DropChristmasControl() => IsSwitchedOn("Christmas Items");

    public static bool Preset_ExchangeChristmasControl() => IsSwitchedOn("Christmas Exchange");

    static bool IsSwitchedOn(string serverKey) => VyrServerArgs.QueryLastSaveKeyValue<int>(serverKey) == 1;

    static void Track(string name, params (string Key, string Value)[] values) =>
        EventTracker.TrackEvent(name, values.ToDictionary());

    static void TrackOrdinary(string name, params (string, string)[] values)
    {
        if (!VersionManager.是否澜舟版)
            Track(name, values);
    }

    /// <summary>The brand edition keeps the tracker switched off except for its own events.</summary>
    static void TrackBrand(string name, params (string, string)[] values)
    {
        if (!VersionManager.是否澜舟版)
            return;
        EventTracker.IsEventTrackerEnabled = true;
        Track(name, values);
        EventTracker.IsEventTrackerEnabled = false;
    }

    sealed class State
    {
        public readonly AutoSaveDict<int, bool> Delivered = new("NOCONSUMPTION");
        public readonly List<DiamondInfo> DiamondPrices = [];
        public string ShopOpenedFrom = "主界面";
        public bool IsStarted;
        public bool IsUploading;
    }
}
