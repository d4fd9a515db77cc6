using Mistharbor.Game;

namespace Vyr;

/// <summary>The SDK's entry: it starts every part in a fixed order, and reloads them after the save was replaced.</summary>
public static partial class VyrUtils
{
    const int KeyValuesTimeoutSeconds = 10;
    const float GameStartDelaySeconds = 0.03f;

    /// <summary>Later parts read what earlier ones have set up.</summary>
    static readonly Action[] StartOrder =
    [
        DayImpression.Init,
        WebTime.Init,
        HotFix.Init,
        SDKManager.Init,
        EventTracker.Init,
        CountryControl.Init,
        StaticText.Init,
        EnergyManager.Init,
        VyrGameService.Init,
        AdsPlatformTool.Init,
        FacebookLogin.Init,
        TalvaneTracker.Init,
        TalvaneLogin.Init,
        () => PurchaseManager.Instance.Init(),
        ChannelLoginManager.Init,
        GameLoginManager.Init,
        VyrUserInfo.Init,
        VyrCondition.Init,
        NoticeManager.Init,
        MailManager.Init,
        CloudPackManager.Init,
        EventTracker.CheckToPatch_PayMoneyError,
    ];

    static readonly Action[] ReloadOrder =
    [
        WebTime.ResaveNeededSave,
        PerFrameCallbacker.ReloadNeededSave,
        DayImpression.ReloadNeededSave,
        SDKManager.ReloadNeededSave,
        PlayerImpression.ReloadNeededSave,
        () => EventTracker.ReloadNeededSave(true),
        EnergyManager.ReloadNeededSave,
        VyrGameService.ReloadNeededSave,
        AdsManager.ReloadNeededSave,
        FacebookLogin.ReloadNeededSave,
        TalvaneLogin.ReloadNeededSave,
        () => PurchaseManager.Instance.ReloadNeededSave(),
        ChannelLoginManager.ReloadNeededSave,
        GameLoginManager.ReloadNeededSave,
        VyrUserInfo.ReloadNeededSave,
        () => NoticeManager.ReloadNeededSave(true),
        GiftCodeManager.ReloadNeededSave,
        DynamicPurchaseManager.ReloadNeededSave,
        HotFix.ReloadNeedSave,
        VyrServerArgs.ReloadNeededSave,
        MailManager.ReloadNeededSave,
        CloudPackManager.ReloadNeededSave,
        TalvaneTracker.ReloadNeededSave,
        DynamicGroup.ReloadNeededSave,
        GameLimitManager.ReloadNeededSave,
        DebugCatcher.ReloadNeededSave,
        EventTracker.CheckToPatch_PayMoneyError,
    ];

    /// <summary>Raised once, at the end of start-up; <see cref="RegisterPostInitCall"/> also serves those who come later.</summary>
    public static event Action OnPostInitEvent
    {
        add => Sdk.Started += value;
        remove => Sdk.Started -= value;
    }

    /// <summary>Raised at the end of every <see cref="ReloadNeededSave"/>.</summary>
    public static event Action OnReloadNeededSave
    {
        add => Sdk.Reloaded += value;
        remove => Sdk.Reloaded -= value;
    }

    /// <summary>True from the first step of <see cref="Init"/>.</summary>
    public static bool IsInit => Sdk.IsInit;

    /// <summary>The game's hooks into start-up.</summary>
    public static BaseVyrUtilsInitCallbacker InitCallbacker => PerRun<VyrUtilsInitCallbacker>.Value;

    /// <summary>The version code of the installed app.</summary>
    public static int ThisVersionNameIntValue { get; } = ConvertVersionNameToVersionCode(Device.AppVersion);

    /// <summary>The real time at which the game counted as started; 0 before.</summary>
    public static float ThisGameStartUnscaledTime => Sdk.StartedAt;

    public static float PerFrameDeltaTime => PerFrameCallbacker.PerFrameDeltaTime;
    public static double TotalPlayedTime => PerFrameCallbacker.TotalPlayedTime;
    public static float ThisGameElapsed => PerFrameCallbacker.ThisGameElapsed;

    static State Sdk => PerRun<State>.Value;

    [OnLoad]
    public static void Init()
    {
        if (IsInit)
            return;
        Sdk.IsInit = true;
        SaveSwap.Settle();
        VyrInitArgs.Init();
        _ = PerFrameCallbacker.Instance;
        DataCoder.Init();
        // A swap that could neither be finished nor undone keeps saving off until a start can finish it.
        if (SaveSwap.IsUnfinished)
            DataCoder.enableSave = false;
        InitCallbacker.OnPreInit();
        Array.ForEach(StartOrder, start => start());
        InitCallbacker.OnPostInit();
        Sdk.Started?.Invoke();
        Sdk.Started = null;
        OnPreGameStart();
        PerFrameCallbacker.DelayCall(null, GameStartDelaySeconds, OnPostGameStart, isAffectOnTimeScale: true);
        SaveDataCacheToLocal();
        CheckToStartTestEventTracker();
    }

    /// <summary>Calls at the end of start-up, or at once when that has already begun.</summary>
    public static void RegisterPostInitCall(Action? action)
    {
        if (IsInit)
            action?.Invoke();
        else
            Sdk.Started += action;
    }

    /// <summary>Switches saving back on and makes every part read the save that was swapped in.</summary>
    public static void ReloadNeededSave()
    {
        DataCoder.enableSave = true;
        DataCoder.ReloadInternalKeys();
        Array.ForEach(ReloadOrder, reload => reload());
        Sdk.Reloaded?.Invoke();
    }

    /// <summary>Writes the values that are not written on every change.</summary>
    public static void SaveDataCacheToLocal()
    {
        WebTime.SaveLastWebTime();
        PerFrameCallbacker.SaveTotalPlayedTime();
        DataCoder.CheckDirtyToSaveKeys();
    }

    public static void SetGameStopWatchPause(bool isPause) =>
        PerFrameCallbacker.Instance.SetGameStopWatchPause(isPause);

    static void OnPreGameStart()
    {
        VyrServerArgs.DownloadKeyValueData("", null, KeyValuesTimeoutSeconds);
        if (VyrInitArgs.GetValue("AutoManageDisableLogDelay").AsFloat() is > 0 and var delay)
            EnableAutoManageDisableLog(delay);
    }

    static void OnPostGameStart()
    {
        Sdk.StartedAt = Time.RealNow;
        SDKManager.RemoveSplash();
        SDKManager.OnEngineStart();
    }

    sealed class State
    {
        public bool IsInit;
        public float StartedAt;
        public Action? Started;
        public Action? Reloaded;
        public LogSwitch? LogSwitch;
        public VyrDepartmentType Department = Resources.LoadText(DepartmentMarker) is null
            ? VyrDepartmentType.VYR
            : VyrDepartmentType.ALT;
    }
}
