using Newtonsoft.Json;

namespace Vyr;

/// <summary>A notice's body as the service sent it.</summary>
public sealed class NoticeCloudUnit
{
    public NoticeCloudUnitHeader header = new();
    public NoticeType type;

    /// <summary>The bridge arguments, a JSON object text built by the receiver.</summary>
    public string extraArgs = "";

    /// <summary>Free text for the game; a pack's screens read it as a number.</summary>
    public string userExtraArgs = "";

    /// <summary>The title, then the text.</summary>
    public I18NText[] content = [new(""), new("")];

    /// <summary>Seconds of life from the first time it is seen; 0 or less: none.</summary>
    public int expireDuration;

    /// <summary>The absolute end in Unix seconds; 0 or less: none.</summary>
    public long expireTime;
    public List<GiftItemInfo>? giftItems;

    /// <summary>Order numbers the service attached; kept with the body.</summary>
    public List<string>? payItems;

    /// <summary>The condition that lets it be shown.</summary>
    public string refreshCondition = "";

    /// <summary>Once seen, its time limit alone decides whether it shows.</summary>
    public bool isTimeConditionCoverRefreshConditionWhenFirstRefresh;
    public int seasonBuyCountLimit;

    /// <summary>Seconds of the open part of a season; above 0 makes it a season notice.</summary>
    public long seasonDuration;

    /// <summary>Seconds of the closed gap after each season's open part.</summary>
    public long seasonUnit;

    [JsonIgnore]
    public ToleranceJsonData? BridgeArgsAsJson { get; private set; }

    [JsonIgnore]
    public NoticeGiftPackInfo? GiftPackInfo { get; private set; }

    [JsonIgnore]
    public string BridgeArgs => extraArgs;

    [JsonIgnore]
    public I18NText Title => content.ElementAtOrDefault(0) ?? new("");

    [JsonIgnore]
    public I18NText Text => content.ElementAtOrDefault(1) ?? new("");

    public bool HasExpireTime => expireDuration > 0 || expireTime > 0 || seasonDuration > 0;

    /// <summary>Keeps the arguments, and derives their view and the pack data through the notice's receiver.</summary>
    public void BuildBridgeArgs(string? args)
    {
        ClearAdvancedArgs();
        extraArgs = args ?? "";
        if (!string.IsNullOrWhiteSpace(extraArgs))
            BridgeArgsAsJson = new(DataCoder.GetJsonFromString(extraArgs));
        if (NoticeManager.GetNoticeReceiver(header.receiverId) is { } receiver)
            GiftPackInfo = receiver.MethodConvertGiftPackInfoOrSetOtherSecondaryArgs(this);
    }

    public void ClearAdvancedArgs() => (BridgeArgsAsJson, GiftPackInfo) = (null, null);
}
