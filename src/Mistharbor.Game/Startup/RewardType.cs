namespace Mistharbor.Game;

/// <summary>
/// What a reward is. The values are the codes of purchases, gift codes and season rewards; tables that number
/// their rewards differently (tasks, mails) translate to these.
/// </summary>
public enum RewardType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
    Food = 3,
    Material = 4,
    Equipment = 5,
    HuntingTicket = 6,
    Chest = 7,

    /// <summary>Account experience.</summary>
    Exp = 8,
    BattleFragment = 9,
    Fashion = 10,
    VipExp = 11,

    /// <summary>A chest that is opened at once.</summary>
    OpenedChest = 12,

    /// <summary>A second code for <see cref="Fashion"/>.</summary>
    PackFashion = 13,
    TowerTicket = 14,
    FirstMonthlyCard = 15,
    SecondMonthlyCard = 16,
    TowerWeekCard = 17,
    HunterFund = 18,
    BattlePass = 19,
    ChristmasMoney = 101,
    ChristmasDoubleDrop = 102,
    TowerMoney = 200,
    TowerActivityMoney = 203,
    TowerActivityDouble = 204,
}
