namespace Vyr;

/// <summary>The start arguments: "table/VyrInitArgs.txt", with the lines of the launched edition laid over it.</summary>
public static class VyrInitArgs
{
    const string BasePath = "table/VyrInitArgs";
    const int ServerLoginType = 2;

    /// <summary>The mainland edition.</summary>
    public static bool IsInlandVersion
    {
        get => Switch("是否国内版");
        set => Args.Switches["是否国内版"] = value;
    }

    public static bool IsNoPurchaseVersion
    {
        get => Switch("是否无内购版");
        set => Args.Switches["是否无内购版"] = value;
    }

    /// <summary>The publisher's own release, as opposed to one through a distribution channel.</summary>
    public static bool IsSelfDeliveryVersion
    {
        get => Args.IsSelfDelivery ?? SettleRelease(Switch("是否自己推广版", fallback: true));
        set => Args.IsSelfDelivery = value;
    }

    public static bool IsVyrChannelVersion
    {
        get => Args.IsChannel ?? !SettleRelease(!Switch("是否打包切渠道版"));
        set => Args.IsChannel = value;
    }

    public static bool IsServerLoginVersion
    {
        get => Switch("是否有服务器登录", GetBase("UserProprety")["用户登录类型"].AsInt() == ServerLoginType);
        set => Args.Switches["是否有服务器登录"] = value;
    }

    public static bool IsAdsTestMode => Switch("是否广告测试模式");
    public static bool IsUseNewArgsServer => Switch("是否使用新参数服务器");
    public static bool IsUseNewGiftCodeServer => Switch("是否使用新礼物码服务器");
    public static bool IsOnlyUseHttpsLink => Switch("是否只能使用https安全链接");
    public static string RateUrl => SwitchSection["指定评论链接"].AsString();

    static State Args => State.Current;
    static ToleranceJsonData SwitchSection => GetBase("VersionManager");

    public static void Init() => _ = Args;

    public static void ReloadArgsFromResources() => Args.Json = Read(HotFix.GetTextFromSmartPath, Launch.Edition);

    /// <summary>The shipped arguments of an edition, read apart from any run and its updated tables.</summary>
    public static ToleranceJsonData ReadShipped(string edition) => Read(Resources.LoadText, edition);

    /// <summary>A section; a missing one reads as empty.</summary>
    public static ToleranceJsonData GetBase(string argsKey) => Args.Json[argsKey];

    public static ToleranceJsonData GetValue(string argsKey) => GetBase(argsKey)["Value"];

    static ToleranceJsonData Read(Func<string, string?> load, string edition) =>
        IniReader.ReadFromString($"{load($"{BasePath}.txt")}\n{load($"{BasePath}_{edition}.txt")}")!.keyValues;

    static bool Switch(string key, bool fallback = false) =>
        Args.Switches.TryGetValue(key, out var written) ? written
        : SwitchSection[key].HasError ? fallback
        : SwitchSection[key].AsBool();

    /// <summary>The first reading of either kind of release decides the other too.</summary>
    static bool SettleRelease(bool isSelfDelivery)
    {
        (Args.IsSelfDelivery, Args.IsChannel) = (isSelfDelivery, !isSelfDelivery);
        return isSelfDelivery;
    }

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, bool> Switches = [];

        // Finding the country's variant starts the bridge, which needs addresses: it gets the shipped ones.
        public ToleranceJsonData Json = ReadShipped(Launch.Edition);
        public bool? IsSelfDelivery;
        public bool? IsChannel;

        protected override void SetUp() => ReloadArgsFromResources();
    }
}
