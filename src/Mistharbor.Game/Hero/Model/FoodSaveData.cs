namespace Mistharbor.Game;

/// <summary>The save record of the food stock and its buffs. Buff types are <see cref="HeroStat"/> numbers.</summary>
public class FoodSaveData
{
    public OrderedDictionary<int, FoodOneData> _food_list = [];
    public OrderedDictionary<int, FoodBuffData> _buff_list = [];

    /// <summary>The permanent buffs.</summary>
    public OrderedDictionary<int, FoodSuperBuffData> _super_buff_list = [];
}

/// <summary>A stack of one food; reward lists also use it as a plain id and count.</summary>
public class FoodOneData
{
    public int ID;
    public int Number;
}

/// <summary>A bonus in per cent that lasts for some fights.</summary>
public class FoodBuffData
{
    public int buff_type;
    public float Add_Number;

    /// <summary>Fights left.</summary>
    public int Food_time;
}

/// <summary>A permanent flat bonus.</summary>
public class FoodSuperBuffData
{
    public int buff_type;
    public float add_number;
}

/// <summary>Where a food was eaten or spent. It only labels the analytics lines.</summary>
public enum ConsumeFoodWay
{
    None = 0,
    背包食用 = 1,
    补充体力界面食用 = 2,
    探索商店购买 = 3,
}
