namespace Vyr;

/// <summary>
/// A row of the simplified price table: one goods line with the store ids and prices of both editions, from which the
/// price point of this edition and platform is built.
/// </summary>
public sealed class PurchaseInfoSimple : StaticInfo
{
    public const string TablePath = "table/table_支付表";

    /// <summary>The text id of the goods name, used for its description too.</summary>
    public string inlandName = "";
    public int function;

    /// <summary>The amount bought.</summary>
    public int type;
    public string details = "";
    public string discount = "";
    public bool canConsume;
    public bool isSinglePriceMode;
    public PurchaseInfo? BindPurchaseInfo;
    public string overseasAndroid = "";
    public string overseasIOS = "";
    public string overseasPrice = "";
    public string inlandAndroid = "";
    public string inlandIOS = "";
    public string inlandPrice = "";

    public string? PriceWithSign => BindPurchaseInfo?.FeeForShow;
    public string? PriceSign => BindPurchaseInfo?.FeeSign;
    public string? Price => BindPurchaseInfo?.Fee;
    public double PriceNumber => Price.TryParseTo<double>();
    public string? ItemId => BindPurchaseInfo?.priceID;

    /// <summary>Whether the game sells from the simplified table; asked once for the whole run.</summary>
    public static bool UsePurcahseInfoSimple =>
        PerRun<Cache>.Value.Use ??=
            DataCoder.GetStringFromAssetsResources(TablePath) is not null
            || HotFix.GetJsonFromPersistentDataPath(TablePath) is not null;

    public static void Reload() =>
        StaticGroup<PurchaseInfoSimple>.ReloadFromJsonFile(TablePath, true, "PurchaseInfoExtend");

    public static PurchaseInfoSimple? GetInfo(string purchaseScene) =>
        StaticGroup<PurchaseInfoSimple>.GetStaticInfoById(purchaseScene);

    public static Dictionary<string, PurchaseInfoSimple> GetAllInfos() => StaticGroup<PurchaseInfoSimple>.StrIdInfos;

    /// <summary>Makes the price point of this edition and platform, and links the two.</summary>
    public PurchaseInfo BuildAndBind()
    {
        var inland = VyrInitArgs.IsInlandVersion;
        var ios = VyrUserInfo.IsPlatformIOS;
        var info = new PurchaseInfo
        {
            id = IdStr,
            scene = IdStr,
            status = true,
            canConsume = canConsume,
            itemID = (inland, ios) switch
            {
                (true, true) => inlandIOS,
                (false, true) => overseasIOS,
                (true, false) => inlandAndroid,
                _ => overseasAndroid,
            },
            feeForSDK = inland ? inlandPrice : overseasPrice,
            feeSign = inland ? "￥" : "$",
            function = function,
            number = type,
            extraArgs = details,
            discount = discount.TryParseTo<float>(),
            feeNameTextID = inlandName,
            desTextID = inlandName,
            SimpleInfo = this,
        };
        info.priceID = info.itemID;
        info.feeForShow = $"{info.FeeSign} {info.Fee}";
        BindPurchaseInfo = info;
        if (isSinglePriceMode)
            info.SetToSinglePricePackMode();
        return info;
    }

    public override bool OnFieldLoadProgress(FieldLoadProgressInfo progressInfo)
    {
        if (!progressInfo.IsFinished)
            return false;
        VyrUtils.SplitAndSetChannelString(ref overseasPrice);
        VyrUtils.SplitAndSetChannelString(ref overseasAndroid);
        VyrUtils.SplitAndSetChannelString(ref overseasIOS);
        VyrUtils.SplitAndSetChannelString(ref inlandPrice);
        VyrUtils.SplitAndSetChannelString(ref inlandAndroid);
        VyrUtils.SplitAndSetChannelString(ref inlandIOS);
        return false;
    }

    sealed class Cache
    {
        public bool? Use;
    }
}
