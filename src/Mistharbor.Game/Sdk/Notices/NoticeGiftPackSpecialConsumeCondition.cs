namespace Vyr;

/// <summary>A pack paid with items instead of money, and when that offer appears.</summary>
public sealed class NoticeGiftPackSpecialConsumeCondition
{
    /// <summary>The price in items; the first is the one shown.</summary>
    public List<GiftItemInfo> consumeInfos = [];
    public string appearCondition = "";
}
