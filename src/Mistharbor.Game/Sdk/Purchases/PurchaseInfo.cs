namespace Vyr;

/// <summary>A price point: the scene the game buys by, the store price asked for, its price texts and how it is delivered.</summary>
public sealed class PurchaseInfo : StaticInfo
{
    /// <summary>The purchase scene, which is also the key in the registry.</summary>
    public string scene = "";
    public bool status = true;

    /// <summary>The store item id; for a pack the pack id.</summary>
    public string itemID = "";
    public int grade;

    /// <summary>Can be bought again and again; otherwise it is owned once.</summary>
    public bool canConsume;
    public bool forceRealtimeFee;
    public string feeSign = "";
    public string feeForSDK = "";
    public string feeForShow = "";

    /// <summary>Purchases are counted per function code; 1 marks in-game currency.</summary>
    public int function;
    public int number;

    /// <summary>For a pack, its reward items.</summary>
    public string extraArgs = "";
    public float discount;
    public string feeNameTextID = "";
    public string desTextID = "";

    /// <summary>The store price id that the pay back-end is asked for.</summary>
    public string priceID = "";

    /// <summary>The row of the simplified price table that this price point was built from.</summary>
    public PurchaseInfoSimple? SimpleInfo { get; set; }
    public bool IsDynamicPack { get; set; }
    public bool IsSinglePriceForMultiPack { get; set; }
    public bool CanStartSDKPay { get; set; }
    public string? RealtimeFeeForShow { get; set; }
    public string? RealtimeFeeSign { get; set; }
    public string? RealtimeFee { get; set; }

    bool UsesRealtime => forceRealtimeFee && RealtimeFee is not null;

    public string Fee
    {
        get => UsesRealtime ? RealtimeFee! : feeForSDK;
        set => feeForSDK = value;
    }

    public string FeeSign
    {
        get => forceRealtimeFee && RealtimeFeeSign is not null ? RealtimeFeeSign : feeSign;
        set => feeSign = value;
    }

    public string FeeForShow
    {
        get => forceRealtimeFee && RealtimeFeeForShow is not null ? RealtimeFeeForShow : feeForShow;
        set => feeForShow = value;
    }

    public bool IsFeeAvailable => forceRealtimeFee ? RealtimeFee is not null : !string.IsNullOrEmpty(feeForSDK);
    public bool IsRealtimeFeeAvailable => RealtimeFee is not null;
    public string LocalFeeForShow => feeForShow;

    public string? AutoFeeForShowWithSDKPayAvailable =>
        !CanStartSDKPay ? null
        : forceRealtimeFee ? RealtimeFeeForShow
        : feeForShow;

    public void SetRealtimeFee(string? sign, string? fee)
    {
        (RealtimeFeeSign, RealtimeFee) = (sign, fee);
        RealtimeFeeForShow = sign is null ? fee : $"{sign} {fee}";
    }

    /// <summary>Takes the price out of a store description such as "Gems|USD 4.99|x": the number between the last two bars.</summary>
    public void AutoSetRealtimeFee(string? feeDescription)
    {
        var last = feeDescription?.LastIndexOf('|') ?? -1;
        var start = last > 0 ? feeDescription!.LastIndexOf('|', last - 1) : -1;
        if (start < 0)
            return;
        var price = new string([
            .. feeDescription!
                [(start + 1)..last]
                .SkipWhile(c => !char.IsAsciiDigit(c))
                .TakeWhile(c => char.IsAsciiDigit(c) || c == '.'),
        ]);
        if (price.Length > 0 && price.TryParseTo<double>() > 0)
            SetRealtimeFee(feeSign, price);
    }

    public void ClearRealtimeFee() => (RealtimeFeeForShow, RealtimeFeeSign, RealtimeFee) = (null, null, null);

    /// <summary>Several packs share one store price: the scene is sold under the store price of the pack id.</summary>
    public void SetToSinglePricePackMode()
    {
        if (IsDynamicPack || IsSinglePriceForMultiPack)
            return;
        (priceID, itemID, canConsume, IsSinglePriceForMultiPack) = (itemID, scene, true, true);
    }

    public static void SetAllStaticPurchaseInfosToSinglePricePackMode()
    {
        foreach (var info in StaticGroup<PurchaseInfo>.StrIdInfos.Values)
            info.SetToSinglePricePackMode();
    }

    public override bool OnFieldLoadProgress(FieldLoadProgressInfo progressInfo)
    {
        if (!progressInfo.IsFinished)
            return false;
        scene = IdStr;
        if (string.IsNullOrEmpty(feeForShow))
            feeForShow = string.IsNullOrEmpty(feeSign) ? feeForSDK : $"{feeSign} {feeForSDK}";
        VyrUtils.SplitAndSetChannelString(ref itemID);
        priceID = itemID;
        return false;
    }
}
