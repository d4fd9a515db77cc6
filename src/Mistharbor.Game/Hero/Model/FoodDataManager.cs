/*
 * Keeps the hero's food in one save record: the stacks, the timed percentage buffs and the
 * permanent flat ones. Eating goes through ConsumeFood, which takes the food, applies its effect
 * by type and then saves, while ConsumeFoodByNumber takes it without any effect. The buffs reach
 * the attributes only when AddBuffsTo or AddPermanentBuffsTo puts them on an AttributeSum. The
 * private helpers change the record without saving, so the public methods that use them save
 * afterwards.
 */
namespace Mistharbor.Game;

/// <summary>The food stock, and what eating does.</summary>
public class FoodDataManager : SavedManager<FoodDataManager, FoodSaveData>
{
    /// <summary>The food in stock, by id.</summary>
    public IReadOnlyDictionary<int, FoodOneData> Stock => _save_data._food_list;

    /// <summary>The buffs of food eaten, by kind, with the fights that each still lasts.</summary>
    public IReadOnlyDictionary<int, FoodBuffData> Buffs => _save_data._buff_list;

    const int MilestoneFood = 4081;

    static ReadFoodData Table => ReadFoodData._instance;

    protected override void OnStart()
    {
        // Drops saved stacks whose id the table lacks. ToList finishes the walk over the keys
        // before the first removal, which would otherwise change the dictionary while it is being
        // read.
        foreach (var id in _save_data._food_list.Keys.Where(id => !Table.FoodDataList.ContainsKey(id)).ToList())
            _save_data._food_list.Remove(id);
    }

    public int GetFoodNumber(int id) => _save_data._food_list.GetValueOrDefault(id)?.Number ?? 0;

    /// <summary>Adds to a stack. An id that the table lacks stores nothing.</summary>
    public void AddFood(int id, int number, AddEquipWay way)
    {
        if (!Table.FoodDataList.ContainsKey(id))
            return;
        number = Math.Max(number, 0);
        _save_data._food_list.TryAdd(id, new FoodOneData { ID = id });
        _save_data._food_list[id].Number += number;
        SaveData();
        FlowLog.GoodsGained(FlowLabel.OfFood(way), GoodsId(id), number, GetFoodNumber(id));
    }

    /// <summary>Eats some of a food. Its effect applies once, however many are eaten.</summary>
    public bool ConsumeFood(int id, int number, ConsumeFoodWay way)
    {
        number = Math.Max(number, 1);
        // The food is taken before anything else, so a stack that is too small ends the call with
        // no effect, task or event.
        if (!TryTake(id, number))
            return false;
        ApplyEffect(Table.GetDataByID(id));
        TaskDataManager._instance.CompleteTask(TaskType.EatFood, 1, true);
        SaveData();
        EventDistribution.Raise(MenuEvent.RoleDataRefresh);
        if (id == MilestoneFood)
            Milestones.SendOnce(ConfigFlag.UsedFood4081, 130);
        FlowLog.GoodsSpent(FlowLabel.Of(way), GoodsId(id), number, GetFoodNumber(id));
        return true;
    }

    /// <summary>Gives food away without eating it.</summary>
    public bool ConsumeFoodByNumber(int id, int number)
    {
        if (!TryTake(id, Math.Max(number, 1)))
            return false;
        SaveData();
        return true;
    }

    /// <summary>Counts every timed buff down by one fight.</summary>
    public void ConsumeFoodBuff()
    {
        // Walks a copy, because a buff leaves the dictionary inside the loop when its last fight
        // is counted: 1 goes to 0 and is removed, 2 goes to 1 and stays.
        foreach (var (type, buff) in _save_data._buff_list.ToList())
        {
            if (--buff.Food_time <= 0)
                _save_data._buff_list.Remove(type);
        }
        SaveData();
    }

    /// <summary>Adds the permanent buffs, which this cuts down to their caps, and then the timed ones.</summary>
    public void AddBuffsTo(AttributeSum sum)
    {
        // The flat amounts must come first, since the percentages work on the sum so far: 1000
        // attack with 50 permanent and a 10 per cent buff gains 10 per cent of 1050.
        AddPermanentBuffsTo(sum);
        foreach (var buff in _save_data._buff_list.Values)
            sum.AddPerCent((HeroStat)buff.buff_type, buff.Add_Number);
    }

    public void AddPermanentBuffsTo(AttributeSum sum)
    {
        foreach (var buff in _save_data._super_buff_list.Values)
        {
            // The cut is written back into the record, so a stored attack bonus of 1600 becomes
            // 1500 there too, but this method does not save it.
            buff.add_number = Math.Min(buff.add_number, PermanentCap((HeroStat)buff.buff_type));
            sum.AddAndTruncate((HeroStat)buff.buff_type, buff.add_number);
        }
    }

    /// <summary>
    /// The caps are flat amounts, not percentages; a stat without a case, such as AttackRange, has
    /// no cap.
    /// </summary>
    public static float PermanentCap(HeroStat stat) =>
        stat switch
        {
            HeroStat.Attack or HeroStat.HP => 1500,
            HeroStat.Defense or HeroStat.Resist or HeroStat.ActionMax => 150,
            HeroStat.EvasionRate => 90,
            HeroStat.CritRate => 300,
            HeroStat.CriticalDamage => 3000,
            _ => float.PositiveInfinity,
        };

    static string GoodsId(int id) => $"3|{id}";

    bool TryTake(int id, int number)
    {
        // A missing id counts as 0 and both callers ask for at least 1, so the index below finds a
        // stack. A short stack is left whole.
        if (GetFoodNumber(id) < number)
            return false;
        if ((_save_data._food_list[id].Number -= number) == 0)
            _save_data._food_list.Remove(id);
        return true;
    }

    void ApplyEffect(FoodStruct food)
    {
        // The cases with a single amount read only the first effect, cut to a whole number, or 0
        // for an empty list; the two attribute cases go through the whole list.
        var amount = food._attribute_list is [var first, ..] ? (int)first.Number : 0;
        switch (food.Type)
        {
            case FoodType.回复体力:
                CurrencyDataManager._instance.AddVitality(amount, pastMaximum: true);
                break;
            case FoodType.增加体力上限:
                CurrencyDataManager._instance.AddMaxVitality(amount);
                break;
            case FoodType.体力无限:
                CurrencyDataManager._instance.OpenSuperVitality(food.Time);
                break;
            case FoodType.增加属性:
                food._attribute_list.ForEach(effect => AddTimedBuff(effect, food.Time));
                break;
            case FoodType.永久提升属性:
                food._attribute_list.ForEach(AddPermanentBuff);
                break;
            case FoodType.永久获得天赋点:
                RoleDataManager._instance.AddTalent(amount, RoleDataManager.TalentFromFood);
                break;
        }
    }

    /// <summary>The new percentage replaces a running one; the fights add up.</summary>
    void AddTimedBuff(FoodBuff effect, int fights)
    {
        // A new entry starts with 0 fights, so one path serves both cases: 5 per cent for 3
        // fights, eaten over 10 per cent with 2 left, gives 5 per cent for 5.
        _save_data._buff_list.TryAdd(effect.Type, new FoodBuffData { buff_type = effect.Type });
        var buff = _save_data._buff_list[effect.Type];
        buff.Add_Number = effect.Number;
        buff.Food_time += fights;
    }

    void AddPermanentBuff(FoodBuff effect)
    {
        // The total may pass the cap here; AddPermanentBuffsTo cuts it when the attributes are
        // summed.
        _save_data._super_buff_list.TryAdd(effect.Type, new FoodSuperBuffData { buff_type = effect.Type });
        _save_data._super_buff_list[effect.Type].add_number += effect.Number;
    }
}
