using Vyr;

namespace Mistharbor.Game;

/// <summary>The flags of this edition, from the start arguments' section "GameVersionManager".</summary>
public static class VersionManager
{
    /// <summary>The mainland edition.</summary>
    public static bool 是否国内版
    {
        get => Has(nameof(是否国内版));
        set => Set(nameof(是否国内版), value);
    }

    /// <summary>A release through a distribution channel.</summary>
    public static bool 是否为渠道版
    {
        get => Has(nameof(是否为渠道版));
        set => Set(nameof(是否为渠道版), value);
    }

    /// <summary>The test build without purchases and ads.</summary>
    public static bool 是否无内购广告测试版
    {
        get => Has(nameof(是否无内购广告测试版));
        set => Set(nameof(是否无内购广告测试版), value);
    }

    /// <summary>A build with login.</summary>
    public static bool 是否有登录
    {
        get => Has(nameof(是否有登录));
        set => Set(nameof(是否有登录), value);
    }

    /// <summary>Community promotion is allowed.</summary>
    public static bool 是否允许社区推广
    {
        get => Has(nameof(是否允许社区推广));
        set => Set(nameof(是否允许社区推广), value);
    }

    /// <summary>The rate-us prompt is offered.</summary>
    public static bool 是否有评价我们
    {
        get => Has(nameof(是否有评价我们));
        set => Set(nameof(是否有评价我们), value);
    }

    /// <summary>The brand edition, with its own tables and analytics. No start argument switches it on.</summary>
    public static bool 是否澜舟版
    {
        get => Has(nameof(是否澜舟版));
        set => Set(nameof(是否澜舟版), value);
    }

    public static bool IsIOS => false;

    public static void Init() => _ = State.Current;

    static bool Has(string flag) => State.Current.Flags.GetValueOrDefault(flag);

    static void Set(string flag, bool value) => State.Current.Flags[flag] = value;

    sealed class State : SdkState<State>
    {
        const string ChannelWithoutRating = "Toutiao";

        public readonly Dictionary<string, bool> Flags = [];

        protected override void SetUp()
        {
            foreach (var (flag, value) in VyrInitArgs.GetBase("GameVersionManager").Members)
                Flags[flag] = value.AsBool();
            是否澜舟版 = false;
            是否有评价我们 &= Vyr.SDKManager.platformChannel != ChannelWithoutRating;
            VyrInitArgs.IsInlandVersion = 是否国内版;
            VyrInitArgs.IsSelfDeliveryVersion = !是否为渠道版;
            VyrInitArgs.IsServerLoginVersion = 是否有登录;
            VyrInitArgs.IsNoPurchaseVersion = 是否无内购广告测试版;
        }
    }
}
