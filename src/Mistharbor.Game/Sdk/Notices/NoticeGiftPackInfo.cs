using Mistharbor.Game;

namespace Vyr;

/// <summary>The sale data of a pack notice, derived from its bridge arguments.</summary>
public sealed class NoticeGiftPackInfo
{
    const int Unlimited = -1;

    public string noticeId = "";
    public string packId = "";

    /// <summary>The goods or price point that pays for it.</summary>
    public string priceId = "";
    public string localPrice = "";
    public string originPrice = "";

    /// <summary>The notice's free text for the game.</summary>
    public string extraArgs = "";

    /// <summary>Above 0: shown only while the live tables' major version is at least this.</summary>
    public int allowedTableVersionAbove;
    public int packOrder = 1000;
    public string imageInfo = "";

    /// <summary>Purchases allowed in all; 0 or less: unlimited.</summary>
    public int buyCountLimit = 1;
    public I18NText title = new("");
    public I18NText description = new("");
    public List<GiftItemInfo>? giftItemInfos;

    /// <summary>Set when the pack is paid with items.</summary>
    public NoticeGiftPackSpecialConsumeCondition? specialConsumeCondition;

    NoticeUnit? linkedNoticeUnit;

    /// <summary>The notice that carries the pack, cached once found.</summary>
    public NoticeUnit? TryGetLinkedNoticeUnit() => linkedNoticeUnit ??= NoticeManager.GetNoticeUnit(noticeId);

    public void SetLinkedNoticeUnitInternal(NoticeUnit? unit) => linkedNoticeUnit = unit;

    /// <summary>Whether the pack may be offered now.</summary>
    public bool EvaluateShowCondition()
    {
        if (TryGetLinkedNoticeUnit() is not { } unit)
            return false;
        if (allowedTableVersionAbove > 0 && VyrUserInfo.TableVersionMain < allowedTableVersionAbove)
            return false;
        if (specialConsumeCondition is null && VyrInitArgs.IsNoPurchaseVersion)
            return false;
        if (giftItemInfos is not { Count: > 0 })
            return false;
        return unit.RefreshConditionToShow(ignoreExpireTime: false);
    }

    public bool EvaluateSpecialConsumeCondition() =>
        specialConsumeCondition is { } condition && VyrCondition.EvaluateWithNoError(condition.appearCondition);

    /// <summary>Purchases left, in all and in the current season; -1 for unlimited.</summary>
    public int GetLeftBuyCount()
    {
        var bought = CloudPackManager.GetBuyPackCountByAllMethod(noticeId);
        long left = buyCountLimit >= 1 ? buyCountLimit - bought : int.MaxValue;
        var limited = buyCountLimit > 0;
        if (TryGetLinkedNoticeUnit() is { cloudUnit.seasonDuration: > 0 } unit)
        {
            left = Math.Min(
                left,
                unit.cloudUnit.seasonBuyCountLimit - unit.DynamicUnit.GetSeasonBuyCount(unit.CurSeason)
            );
            limited |= unit.cloudUnit.seasonBuyCountLimit > 0;
        }
        return limited ? (int)Math.Max(left, 0) : Unlimited;
    }
}
