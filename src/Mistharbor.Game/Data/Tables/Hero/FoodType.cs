namespace DataStruct;

/// <summary>What eating a food does.</summary>
public enum FoodType
{
    /// <summary>Restores energy.</summary>
    回复体力 = 1,

    /// <summary>Raises the energy maximum.</summary>
    增加体力上限 = 2,

    /// <summary>Unlimited energy for a time.</summary>
    体力无限 = 3,

    /// <summary>Timed attribute bonuses.</summary>
    增加属性 = 4,

    /// <summary>Permanent attribute bonuses.</summary>
    永久提升属性 = 5,

    /// <summary>Talent points.</summary>
    永久获得天赋点 = 6,
}
