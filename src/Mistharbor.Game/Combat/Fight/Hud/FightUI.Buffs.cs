namespace Mistharbor.Game;

// The strip of buff cells under the hero's bars: the food buffs of this fight, and in the hunting grounds the arena's.
public sealed partial class FightUI
{
    /// <summary>Builds the strip, once a fight.</summary>
    public void InitButtObj()
    {
        ArrtibutAddText.Text = ReadTextConfig.GetText("UI", "ArributAddInFight") + ":";
        var buffs = FightBuffs();
        switch (FightType)
        {
            case FightKind.Tower:
                buffObj.SetActive(false);
                return;
            case FightKind.Hunt:
                AddArenaBuffs(buffs);
                IsOrdinary(buffs);
                return;
            default:
                IsOrdinary(buffs);
                return;
        }
    }

    /// <summary>A working copy of the food buffs, so that the save stays as it is.</summary>
    static OrderedDictionary<int, FoodBuffData> FightBuffs()
    {
        var copy = new OrderedDictionary<int, FoodBuffData>();
        foreach (var (key, buff) in FoodDataManager._instance.Buffs)
            copy[key] = new()
            {
                buff_type = buff.buff_type,
                Add_Number = buff.Add_Number,
                Food_time = buff.Food_time,
            };
        return copy;
    }

    /// <summary>
    /// The hunting grounds' buffs add to a food buff of their type, or stand on their own; each sum is a new entry, so
    /// that no saved buff changes.
    /// </summary>
    static void AddArenaBuffs(OrderedDictionary<int, FoodBuffData> buffs)
    {
        var level = HuntingGroundsManager._instance.Level;
        foreach (var arena in ReadHuntingGroundsData._instance.GetDataByID(level)._buff_list)
        {
            buffs.TryGetValue(arena.Type, out var food);
            buffs[arena.Type] = new()
            {
                buff_type = arena.Type,
                Add_Number = (food?.Add_Number ?? 0) + arena.Pro,
                Food_time = food?.Food_time ?? 0,
            };
        }
    }

    void IsOrdinary(OrderedDictionary<int, FoodBuffData> buffs)
    {
        buffObj.SetActive(buffs.Count > 0);
        ToolControler.SetPool(buffUnitList, buffs, buffParent, unit);
        foreach (var cell in buffParent.Children)
            cell.SetActive(false);
        var shown = 0;
        foreach (var (key, buff) in buffs)
        {
            if (buff.buff_type == 0)
                continue;
            buffUnitList[shown].SetData(key, buff);
            buffUnitList[shown].Node.SetActive(true);
            shown++;
        }
        if (shown == 0)
            buffObj.SetActive(false);
    }
}
