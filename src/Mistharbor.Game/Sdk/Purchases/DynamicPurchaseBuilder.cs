namespace Vyr;

/// <summary>The recipe of a price point made at run time, such as a pushed pack's. Its fields are also its saved form.</summary>
public sealed class DynamicPurchaseBuilder
{
    public string scene = "";
    public string packID = "";

    /// <summary>A store price id, or "channel:value" pairs separated by ";".</summary>
    public string priceID = "";
    public string price = "";

    /// <summary>Empty: the sign of the price points already registered.</summary>
    public string? priceSign;
    public bool forceRealtimeFee;

    /// <summary>For a pushed pack, its price before the discount.</summary>
    public float discountInfo;

    /// <summary>For a pushed pack, its reward list.</summary>
    public string extraArgs = "";
    public string goodsName = "";
    public string goodsDescription = "";
    public int grade;

    public DynamicPurchaseBuilder() { }

    public DynamicPurchaseBuilder(
        string scene,
        string packID,
        string priceID,
        string price,
        string goodsName,
        string goodsDescription,
        float discountInfo,
        string extraArgs,
        bool forceRealtimeFee,
        int grade,
        string? priceSign
    )
    {
        this.scene = scene;
        this.packID = packID;
        this.priceID = priceID;
        this.price = price;
        this.goodsName = goodsName;
        this.goodsDescription = goodsDescription;
        this.discountInfo = discountInfo;
        this.extraArgs = extraArgs;
        this.forceRealtimeFee = forceRealtimeFee;
        this.grade = grade;
        this.priceSign = priceSign;
    }

    /// <summary>A new price point from the recipe.</summary>
    public PurchaseInfo Build()
    {
        var channelPrice = priceID;
        VyrUtils.SplitAndSetChannelString(ref channelPrice);
        var info = new PurchaseInfo
        {
            IsDynamicPack = true,
            IdStr = scene,
            scene = scene,
            status = true,
            itemID = packID,
            function = 0,
            priceID = channelPrice,
            grade = grade,
            canConsume = true,
            discount = discountInfo,
            forceRealtimeFee = forceRealtimeFee,
            Fee = price,
            extraArgs = extraArgs,
            feeNameTextID = goodsName,
            desTextID = goodsDescription,
        };
        info.feeSign = !string.IsNullOrEmpty(priceSign)
            ? priceSign
            : PurchaseManager.GetPurchaseInfoDict().Values.FirstOrDefault()?.FeeSign ?? "";
        info.feeForShow = string.IsNullOrEmpty(info.FeeSign) ? price : $"{info.FeeSign} {price}";
        return info;
    }

    /// <summary>Whether the two recipes make the same price point.</summary>
    public bool IsBaseEqual(DynamicPurchaseBuilder other) =>
        Same(scene, other.scene)
        && Same(packID, other.packID)
        && Same(priceID, other.priceID)
        && Same(price, other.price)
        && Same(priceSign, other.priceSign)
        && Same(extraArgs, other.extraArgs)
        && Same(goodsName, other.goodsName)
        && Same(goodsDescription, other.goodsDescription)
        && forceRealtimeFee == other.forceRealtimeFee
        && grade == other.grade
        && discountInfo.Equals(other.discountInfo);

    static bool Same(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
