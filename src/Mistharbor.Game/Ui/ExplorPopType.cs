namespace Mistharbor.Game;

/// <summary>The kind of a reward as the reward cells show it.</summary>
public enum ExplorPopType
{
    /// <summary>A find in a mine: a material, or gold.</summary>
    Mining = 0,

    /// <summary>Food.</summary>
    Collection = 1,

    /// <summary>A treasure chest.</summary>
    GetBox = 2,

    /// <summary>A material.</summary>
    MonsterCorPse = 3,
    Dimond = 4,
    Gold = 5,

    /// <summary>Hunting tickets.</summary>
    Hunting = 6,
    Equip = 7,
    Exp = 8,

    /// <summary>Battle-skill fragments.</summary>
    FightSkill = 9,

    /// <summary>A fashion.</summary>
    ModelClothes = 10,
    VIPexp = 11,
    ChristmasDouble = 12,
    ChristmasMoney = 13,
    TowerMoney = 14,
    TowerMoneyActive = 15,

    /// <summary>Tower tickets.</summary>
    TowerCoupon = 16,

    /// <summary>The tower activity's item.</summary>
    RedEnvelopes = 17,
    RedEnvelopesDouble = 18,
    BattlePassExp = 19,
}
