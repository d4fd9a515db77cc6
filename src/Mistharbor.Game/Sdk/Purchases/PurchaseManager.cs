/*
 * Keeps the price points, the payment flags and the saved purchase records, and brings the manager
 * to the state in which payments may start. Init loads the price table, starts the initialisation
 * and hooks up app resume and the fee-change notice. InternalInit opens every price point for
 * payment and sets its fee; ReInit closes them and runs it again after a save swap or a newer fee
 * version. The static members share one State, reached through S, while the initialisation flags
 * belong to the instance.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The purchase bookkeeping: it runs one payment from the request to the result, delivers each order id exactly once,
/// consumes consumable orders, turns failures that may hide a paid order into a restore and keeps the success counts.
/// </summary>
public sealed partial class PurchaseManager
{
    const string TestOrderPrefix = "TESTX-X";
    const float InitBudgetSeconds = 10;
    /// <summary>
    /// Seconds of frame time between two attempts in UpdateIfNeeded.
    /// </summary>
    const float AutoInitSeconds = 5;
    const float RestoreDelaySeconds = 0.5f;
    const float AdsBackSeconds = 0.3f;
    const string LoginProblem = "游戏服务器登录问题";

    bool _hasOutsideInit;
    /// <summary>
    /// Gates RestorePurchase and stops InternalInit from running twice; ReInit clears it to allow
    /// another run.
    /// </summary>
    bool _isInitSuccess;
    bool _isInInit;
    float _autoInitTimer;
    /// <summary>
    /// True while UpdateIfNeeded is registered, so that it is not registered a second time.
    /// </summary>
    bool _hasAddInitSchedule;
    readonly Dictionary<string, PurchaseResultArgs> _purchaseCallbacks = [];

    public static PurchaseManager Instance => PerRun<PurchaseManager>.Value;

    static State S => PerRun<State>.Value;

    public static string LastCloudPackID
    {
        get => S.LastCloudPackID;
        set => S.LastCloudPackID = value;
    }

    public static bool IsInPurchasing
    {
        get => S.IsInPurchasing;
        set => S.IsInPurchasing = value;
    }

    /// <summary>A restore or a check of the orders not granted yet is running; a second one, or a payment, waits.</summary>
    public static bool IsSettlingOrders
    {
        get => S.IsSettlingOrders;
        set => S.IsSettlingOrders = value;
    }

    public static string? lastExtraPayFailReason
    {
        get => S.LastExtraPayFailReason;
        set => S.LastExtraPayFailReason = value;
    }

    public static AutoSaveValue<int> isNeedFullRestorePurchaseBeforePayStatus => S.PayStatus;
    public static AutoSaveDict<string, int> purchaseSuccessCount => S.SuccessCount;
    public static AutoSaveDict<int, int> purchaseSuccessFunctionCount => S.SuccessFunctionCount;
    public static AutoSaveHashSet<string> hasDeliveredNonConsumedItem => S.DeliveredNonConsumed;
    public static AutoSaveHashSet<string> hasDeliveredOrder => S.DeliveredOrders;
    public static AutoSaveValue<int> lastChangePurchaseFeeVersion => S.LastFeeVersion;

    /// <summary>
    /// Subscriptions are stored in State, as for the two events below, so they last as long as that
    /// State does.
    /// </summary>
    public static event Action<PurchaseResultArgs>? OnGlobalPurchaseResultEvent
    {
        add => S.GlobalResult += value;
        remove => S.GlobalResult -= value;
    }

    public static event Action<PurchaseOrder>? OnTrackPurchaseSuccessEvent
    {
        add => S.TrackSuccess += value;
        remove => S.TrackSuccess -= value;
    }

    public static event Action? OnReloadPurchaseInfosFinishedEvent
    {
        add => S.ReloadFinished += value;
        remove => S.ReloadFinished -= value;
    }

    public bool IsInitSuccess => _isInitSuccess;

    public void Init()
    {
        // A second call would subscribe to the pause event and the fee notice again.
        if (_hasOutsideInit)
            return;
        _hasOutsideInit = true;
        // Must come before the initialisation, which walks the loaded price points.
        ReloadPurchaseInfos();
        StartInternalInitSchedule();
        PerFrameCallbacker.OnApplicationPauseEvent += paused =>
        {
            // On resume this retries an initialisation that has not succeeded; after a success it
            // returns at once.
            if (!paused)
                InternalInit();
        };
        InitChangeFeeNoticeSystem();
    }

    public void ReloadNeededSave()
    {
        // The records are reloaded in place after a save swap. Orders not yet granted are merged
        // instead of replaced, so those of the previous save survive.
        ReloadPurchaseInfos();
        isNeedFullRestorePurchaseBeforePayStatus.Reload(0);
        purchaseSuccessCount.Reload();
        purchaseSuccessFunctionCount.Reload();
        hasDeliveredNonConsumedItem.Reload();
        hasDeliveredOrder.Reload();
        restoredCachedPlatformItems.Reload();
        restoredCachedItems.Reload();
        ReloadUngrantedOrders();
        lastChangePurchaseFeeVersion.Reload(0);
        // Comes last: the price points just loaded have to be opened for payment again, and ReInit
        // compares against the fee version reloaded above.
        SetDirtyToReInit();
    }

    // Price points

    public static void ReloadPurchaseInfos()
    {
        var registry = StaticGroup<PurchaseInfo>.StrIdInfos;
        if (PurchaseInfoSimple.UsePurcahseInfoSimple)
        {
            // Rows are written by key, so without this a price point missing from the new table
            // would linger.
            registry.Clear();
            PurchaseInfoSimple.Reload();
            foreach (var (key, row) in PurchaseInfoSimple.GetAllInfos())
                registry[key] = row.BuildAndBind();
        }
        else
            StaticGroup<PurchaseInfo>.ReloadFromJsonFile("table/table_purchase", true);
        // Drops price points whose status is off. The keys are collected first so that the
        // registry is not changed while it is being enumerated.
        foreach (var key in registry.Where(pair => !pair.Value.status).Select(pair => pair.Key).ToList())
            registry.Remove(key);
        DynamicPurchaseManager.ReloadDynamicPurchaseInfos();
        // Raised last, so listeners see the filtered table with the dynamic packs reloaded.
        S.ReloadFinished?.Invoke();
    }

    public static PurchaseInfo? GetPurchaseInfo(string purchaseScene) =>
        StaticGroup<PurchaseInfo>.GetStaticInfoById(purchaseScene);

    /// <summary>
    /// This is the live registry, not a copy: ReloadPurchaseInfos changes it under anyone who holds
    /// on to it.
    /// </summary>
    public static Dictionary<string, PurchaseInfo> GetPurchaseInfoDict() => StaticGroup<PurchaseInfo>.StrIdInfos;

    /// <summary>
    /// One store price can belong to several price points, hence a list, which is empty when none
    /// matches.
    /// </summary>
    public static List<PurchaseInfo> GetPurchaseInfos(string priceId) =>
        [.. GetPurchaseInfoDict().Values.Where(info => string.Equals(info.priceID, priceId, StringComparison.Ordinal))];

    /// <summary>
    /// A scene that was never recorded counts as 0.
    /// </summary>
    public static int GetPurchaseSuccessCount(string purchaseScene) =>
        purchaseSuccessCount.Value.GetValueOrDefault(purchaseScene);

    public static int GetPurchaseSuccessFunctionCount(int functionCode) =>
        purchaseSuccessFunctionCount.Value.GetValueOrDefault(functionCode);

    public static Dictionary<string, int> AllPurchaseSuccessCountInfos => purchaseSuccessCount.Value;

    // Initialisation

    public void InternalInit()
    {
        if (_isInitSuccess || (_isInInit && !VyrUtils.IsDebugMode()))
            return;
        _isInInit = true;
        (_isInitSuccess, _isInInit) = (true, false);
        foreach (var info in GetPurchaseInfoDict().Values)
        {
            info.CanStartSDKPay = true;
            // A forced realtime fee survives, with the table's sign or fee filling in whichever is
            // null; otherwise the table's values overwrite any earlier realtime fee.
            if (info.forceRealtimeFee)
                info.SetRealtimeFee(info.RealtimeFeeSign ?? info.feeSign, info.RealtimeFee ?? info.feeForSDK);
            else
                info.SetRealtimeFee(info.feeSign, info.feeForSDK);
        }
    }

    public void StartInternalInitSchedule()
    {
        if (_isInitSuccess || _isInInit)
            return;
        InternalInit();
        if (_hasAddInitSchedule)
            return;
        _hasAddInitSchedule = true;
        // Registered even if the call above succeeded; UpdateIfNeeded then removes itself at its
        // first run with a network.
        PerFrameCallbacker.AddPerFrameCallback(nameof(UpdateIfNeeded), UpdateIfNeeded);
    }

    public void UpdateIfNeeded()
    {
        // Debug mode needs neither the network nor the wait.
        if (!_isInitSuccess && VyrUtils.IsDebugMode())
        {
            InternalInit();
            return;
        }
        if (_isInInit || !SDKManager.IsNetworkAvailable())
            return;
        if (_isInitSuccess)
        {
            // Cleared with the removal, so that a later ReInit can register the callback again.
            _hasAddInitSchedule = false;
            PerFrameCallbacker.RemovePerFrameCallback(nameof(UpdateIfNeeded));
            return;
        }
        // Time counts only while online and not initialised. At 0.5 seconds a frame, nine frames
        // give 4.5 and return; the tenth reaches 5 and tries again.
        _autoInitTimer += PerFrameCallbacker.PerFrameDeltaTime;
        if (_autoInitTimer < AutoInitSeconds)
            return;
        _autoInitTimer = 0;
        InternalInit();
    }

    public void ReInit()
    {
        // Stores the current fee version first, so that the next notice check does not take it for
        // a new one and start another ReInit.
        ResaveLastChangePurchaseFeeVersion();
        if (_isInInit)
            return;
        // Closes every price point until InternalInit opens it again.
        foreach (var info in GetPurchaseInfoDict().Values)
            info.CanStartSDKPay = false;
        // Has to be cleared before the next call, which returns at once while it is true.
        _isInitSuccess = false;
        StartInternalInitSchedule();
    }

    public static void SetDirtyToReInit()
    {
        var manager = Instance;
        if (!manager._isInInit)
        {
            manager.ReInit();
            return;
        }
        // ReInit gives up while an initialisation is running, so it is put off until that ends and
        // the request is not lost.
        PerFrameCallbacker.WaitUntil("WaitPurchaseManagerReInit", () => !manager._isInInit, manager.ReInit);
    }

    // Fee-change notice

    public void InitChangeFeeNoticeSystem()
    {
        var interval = VyrInitArgs.GetValue("AutoRefreshPurchaseFeeNoticeInterval").AsInt();
        if (interval > 0)
        {
            // The interval is at least 30: a setting of 10 becomes 30, and 60 stays 60. Zero or
            // less leaves the polling off.
            S.AutoRefreshInterval = Math.Max(interval, 30);
            PerFrameCallbacker.AddPerFrameCallback(
                nameof(UpdateForAutoRefreshChangeFeeNotice),
                UpdateForAutoRefreshChangeFeeNotice
            );
        }
        // Sets the baseline before the handler below is added, so that only a version above the
        // one already known counts as a change.
        ResaveLastChangePurchaseFeeVersion();
        VyrServerArgs.OnFirstDownloadKeyValuesSuccessEvent += () =>
        {
            var version = VyrServerArgs.Preset_GetChangePurchaseFeeVersion();
            if (version <= lastChangePurchaseFeeVersion.Value)
                return;
            lastChangePurchaseFeeVersion.Value = version;
            // Up to 11 the new version is just stored, with no ReInit.
            if (PerFrameCallbacker.ThisGameElapsed > 11)
                ReInit();
        };
    }

    public void UpdateForAutoRefreshChangeFeeNotice()
    {
        S.AutoRefreshTimer += PerFrameCallbacker.PerFrameDeltaTime;
        if (S.AutoRefreshTimer <= S.AutoRefreshInterval)
            return;
        S.AutoRefreshTimer = 0;
        RefreshChangeFeeNotice();
    }

    public void RefreshChangeFeeNotice() =>
        VyrServerArgs.Preset_RefreshChangePurchaseFeeVersion(version =>
        {
            if (version <= lastChangePurchaseFeeVersion.Value)
                return;
            // Stored before ReInit, so a repeated answer with the same version stops at the check
            // above.
            lastChangePurchaseFeeVersion.Value = version;
            ReInit();
        });

    public static void ResaveLastChangePurchaseFeeVersion()
    {
        var version = VyrServerArgs.Preset_GetChangePurchaseFeeVersion();
        // The stored version only rises here; an equal or lower one changes nothing.
        if (version > lastChangePurchaseFeeVersion.Value)
            lastChangePurchaseFeeVersion.Value = version;
    }

    /// <summary>
    /// Holds what the static members share. The saved fields are readonly and refreshed in place by
    /// Reload, so a reference taken from an accessor stays valid after a save swap. Their strings
    /// are the storage keys, and changing one would cut off the values already saved under it.
    /// </summary>
    sealed class State
    {
        public string LastCloudPackID = "";
        public string LastPurchaseReason = "None";
        /// <summary>
        /// The price point that OnPurchaseOrderCreate binds a new order id to; while it is null,
        /// new orders are not remembered.
        /// </summary>
        public PurchaseInfo? LastPurchaseInfo;
        public bool IsInPurchasing;
        public bool IsSettlingOrders;
        public string? LastExtraPayFailReason;
        public float AutoRefreshInterval;
        public float AutoRefreshTimer;
        public readonly AutoSaveValue<int> PayStatus = new("_PUM_NFRPBPS");
        public readonly AutoSaveDict<string, int> SuccessCount = new("_PUM_PSC");
        public readonly AutoSaveDict<int, int> SuccessFunctionCount = new("_PUM_PSFC");
        public readonly AutoSaveHashSet<string> DeliveredNonConsumed = new("_PUM_HDNC");
        public readonly AutoSaveHashSet<string> DeliveredOrders = new("_PUM_HCO");
        public readonly AutoSaveValue<int> LastFeeVersion = new("_PM_LCPFV");
        /// <summary>
        /// Order id to store price, for orders that matched no price point yet; the next field maps
        /// order id to purchase scene.
        /// </summary>
        public readonly AutoSaveDict<string, string> CachedPlatformItems = new("_PUR_M_CCPI");
        public readonly AutoSaveDict<string, string> CachedItems = new("_PUR_M_CCI");
        public readonly AutoSaveDict<string, string> UngrantedOrders = new("_PUM_UGO");
        public Action<PurchaseResultArgs>? GlobalResult;
        public Action<PurchaseOrder>? TrackSuccess;
        public Action? ReloadFinished;
    }
}
