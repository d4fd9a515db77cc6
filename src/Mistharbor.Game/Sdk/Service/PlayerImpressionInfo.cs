/*
 * Pairs a table row's type with the player's stored progress on it: first a decision whether the
 * flag applies, then its consumption. Both steps save at once, and a flag can be shown only
 * between them.
 */
namespace Vyr;

public enum PlayerImpressionType
{
    Disable,
    NewPlayerImpression,
    OldPlayerImpression,
}

/// <summary>A row of "table/table_player_impression".</summary>
public sealed class PlayerImpressionStaticInfo : StaticInfo
{
    public PlayerImpressionType impressionType;
}

/// <summary>This player's state of one flag.</summary>
public sealed class PlayerImpressionInfo : DynamicInfo<PlayerImpressionStaticInfo>
{
    const int Undecided = 0;
    const int Applies = 1;
    const int DoesNotApply = 2;

    public bool hasImpression;
    /// <summary>
    /// Starts at 0, undecided, which is how setup finds rows it has yet to settle. Disabled rows
    /// stay at 0 and are decided once the table enables them.
    /// </summary>
    public int dealPlayerFlag;

    public PlayerImpressionType Type => StaticInfo?.impressionType ?? PlayerImpressionType.Disable;
    public bool CanImpression => Type != PlayerImpressionType.Disable && dealPlayerFlag == Applies && !hasImpression;
    public bool HasImpressed => hasImpression;
    public bool HasDealPlayerFlag => dealPlayerFlag != Undecided;

    /// <summary>Consumes the flag.</summary>
    public void Impress()
    {
        if (hasImpression)
            return;
        hasImpression = true;
        Save();
    }

    public void DealPlayerFlag(bool canImpression)
    {
        dealPlayerFlag = canImpression ? Applies : DoesNotApply;
        Save();
    }
}
