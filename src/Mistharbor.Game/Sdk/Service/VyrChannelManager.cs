using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The bridge to the distribution channel's native side. Requests leave as operations and come back as platform
/// messages of the event "VyrChannelEvent", matched to their callbacks by a request code. This platform has no native
/// channel, so the bridge composes every answer itself and feeds it through the same message path.
/// </summary>
public static partial class VyrChannelManager
{
    public const int TEST_TEMP_USER_ID = 29;
    public const string ChannelEventName = "VyrChannelEvent";

    /// <summary>Separates the fields of one answer text.</summary>
    public const string ChannelEventDelims = "380b6ne|a";

    /// <summary>Where the native side hands in a downloaded cloud save, in the data folder.</summary>
    public const string SavedOutFile = "temp_args_out";
    const string SavedInFile = "temp_args_in";
    const int Succeeded = 0;
    const int Confirmed = 1;
    const int PayCancelled = -555;
    const string TestUserText = "tester";

    static State Bridge => State.Current;

    /// <summary>The channel logged the player out.</summary>
    public static event Action OnChannelLogOutEvent
    {
        add => Bridge.LoggedOut += value;
        remove => Bridge.LoggedOut -= value;
    }

    /// <summary>A channel ad was clicked, with its placement.</summary>
    public static event Action<string?> OnClickAdsEvent
    {
        add => Bridge.AdClicked += value;
        remove => Bridge.AdClicked -= value;
    }

    /// <summary>Unfinished channel orders: order id to item id.</summary>
    public static Dictionary<string, string> CachedUnfinishedPayOrderInfos => Bridge.UnfinishedOrders.Value;

    public static VyrChannelUserInfo LastTempChannelUserInfo => Bridge.ChannelUser;

    /// <summary>Installs the listener of the channel's answers, once.</summary>
    public static void NativeInit()
    {
        if (Bridge.IsNativeInit)
            return;
        Bridge.IsNativeInit = true;
        VyrExtend.AddEventListener(null, ChannelEventName, OnPlatformMessage);
        Bridge.ChannelUserArgs = SDKManager.platformChannel;
        Bridge.IsInit = true;
    }

    public static bool IsInit() => Bridge.IsInit;

    public static void WaitInitFinished(Action? callback)
    {
        if (IsInit())
            callback?.Invoke();
        else
            PerFrameCallbacker.WaitUntil($"{Chance.NewGuid()}", IsInit, callback);
    }

    public static string GetChannelUserArgs() => Bridge.ChannelUserArgs;

    /// <summary>Dispatches one answer of the channel by its method.</summary>
    public static void OnPlatformMessage(GameEvent gameEvent)
    {
        var args = gameEvent.Args;
        switch (GetArgsMethodName(args))
        {
            case "CommonResult":
                GetAndCallArgsIntStringCallbackerFromRequestCode(args, call: true);
                break;
            case "OnChannelLogOut":
                OnChannelLogOut();
                break;
            case "OnClickAds":
                OnClickAds(GetArgsString(args, 1));
                break;
            case "OnUnfinishedPayCached":
                OnUnfinishedPayCached(GetArgsString(args, 1), GetArgsString(args, 2));
                break;
            case "OnRestoreOrderCached":
                OnRestoreOrderCached(GetArgsString(args, 1), GetArgsString(args, 2));
                break;
        }
    }

    /// <summary>Feeds a composed answer into the platform's message path.</summary>
    public static void FakePlatformMessage(string message) =>
        PerFrameCallbacker.Instance.OnPlatformMessage(
            ChannelEventName + PerFrameCallbacker.PlatformEventDelims + message
        );

    public static void OnChannelLogOut() => Bridge.LoggedOut?.Invoke();

    public static void OnClickAds(string? placement) => Bridge.AdClicked?.Invoke(placement);

    public static void OnLogInConfirm(string? data) { }

    public static bool IsLogIn() => Bridge.IsLoggedIn;

    public static void LogOut()
    {
        Bridge.IsLoggedIn = false;
        FakePlatformMessage("OnChannelLogOut");
    }

    /// <summary>The channel reported an order that it created and has not finished.</summary>
    public static void OnUnfinishedPayCached(string? orderId, string? itemId)
    {
        PurchaseManager.OnPurchaseOrderCreate(orderId);
        Bridge.LastCachedPayOrder = orderId ?? "";
        if (orderId is null || CachedUnfinishedPayOrderInfos.ContainsKey(orderId))
            return;
        CachedUnfinishedPayOrderInfos[orderId] = itemId ?? "";
        SaveUnfinishedOrders();
    }

    public static void OnRestoreOrderCached(string? orderId, string? itemId)
    {
        if (orderId is not null)
            PurchaseManager.OnRestoreOrderCached(orderId, itemId ?? "");
    }

    public static void RemoveUnfinishedPayCachedInfo(string? orderId)
    {
        if (orderId is not null && CachedUnfinishedPayOrderInfos.Remove(orderId))
            SaveUnfinishedOrders();
    }

    public static void ReloadNeededSave() => Bridge.UnfinishedOrders.Reload();

    /// <summary>The save that the native side handed in, once; null when there is none.</summary>
    public static byte[]? ReadLastDownloadedSaveThenDelete()
    {
        var path = BridgeFile(SavedOutFile);
        byte[]? bytes = null;
        try
        {
            if (File.Exists(path))
                bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Warning($"VyrChannelManager: {exception.Message}");
        }
        DeleteLastBridgeOutArgsFile();
        return bytes is { Length: > 0 } ? bytes : null;
    }

    public static void DeleteLastBridgeOutArgsFile()
    {
        try
        {
            File.Delete(BridgeFile(SavedOutFile));
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Warning($"VyrChannelManager: {exception.Message}");
        }
    }

    public static void WriteLastBridgeInArgsFile(byte[] data) => AtomicFile.Write(BridgeFile(SavedInFile), data);

    public static string? GetArgsString(object?[] args, int index) => args.ElementAtOrDefault(index) as string;

    public static int GetArgsInt(object?[] args, int index) => GetArgsString(args, index).TryParseTo<int>();

    public static string? GetArgsMethodName(object?[] args) => GetArgsString(args, 0);

    public static int GetArgsRequestCode(object?[] args) => GetArgsInt(args, 1);

    /// <summary>Takes out the callback of the answer's request code, and calls it when asked to.</summary>
    public static Delegate? GetAndCallArgsIntStringCallbackerFromRequestCode(object?[] args, bool call)
    {
        var callback = CheckToReturnAndDeleteCallbacker(GetArgsRequestCode(args));
        if (call && callback is Action<int, string?> answer)
            answer(GetArgsInt(args, 2), GetArgsString(args, 3));
        return callback;
    }

    public static Delegate? CheckToReturnAndDeleteCallbacker(int requestCode) =>
        Bridge.Callbacks.Remove(requestCode, out var callback) ? callback : null;

    static string BridgeFile(string name) => Path.Combine(Device.DataFolder, name);

    static void SaveUnfinishedOrders()
    {
        Bridge.UnfinishedOrders.Save();
        VyrUtils.SaveDataCacheToLocal();
    }

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<int, Delegate> Callbacks = [];
        public readonly AutoSaveDict<string, string> UnfinishedOrders = new("VCM-CUPOI");
        public readonly VyrChannelUserInfo ChannelUser = new();
        public int LastRequestCode;
        public string ChannelUserArgs = "";
        public bool IsNativeInit;
        public bool IsInit;
        public bool IsLoggedIn;
        public string LastCachedPayOrder = "";
        public Action? LoggedOut;
        public Action<string?>? AdClicked;
    }
}
