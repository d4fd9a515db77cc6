namespace Mistharbor.Game;

/// <summary>Turns the ranges of a map event's table row into the rewards and prices of one occurrence.</summary>
static class MapEventRoll
{
    const int StallOffers = 6;
    const int GoldReward = 2;
    const int PerMille = 1000;

    /// <summary>A merchant's or peddler's offers; the same one may come up more than once.</summary>
    public static MapEventStruct Stall(MapEventStruct row) => Offers(row, StallOffers, priced: true);

    /// <summary>One of the row's blessings. Only the devil asks a price.</summary>
    public static MapEventStruct Blessing(MapEventStruct row) => Offers(row, 1, row.Type == EventType.恶魔的祝福);

    /// <summary>Everything the row lists, in rolled amounts.</summary>
    public static MapEventStruct Find(MapEventStruct row, float goldMultiple, bool doubled)
    {
        var goldFactor = row.Type == EventType.挖矿 ? goldMultiple : 1;
        return Outcome(
            row,
            row._reward_list.ConvertAll(reward => RollReward(reward, goldFactor, doubled)),
            row._price_list.ConvertAll(RollPrice)
        );
    }

    /// <summary>Rolls whether the hero's mastery of mining or gathering doubles a find.</summary>
    public static bool IsDoubled(EventType type)
    {
        if (type is not (EventType.挖矿 or EventType.怪物尸体 or EventType.采集))
            return false;
        var mastery = type == EventType.采集 ? SkillType.采集精通 : SkillType.挖矿精通;
        return RoleDataManager._instance.GetOneSkillData(mastery).Trigger_Number > Chance.Range(0, PerMille);
    }

    static MapEventStruct Offers(MapEventStruct row, int count, bool priced)
    {
        var picks = Enumerable.Range(0, count).Select(_ => Chance.Range(0, row._reward_list.Count)).ToList();
        return Outcome(
            row,
            picks.ConvertAll(pick => row._reward_list[pick]),
            priced ? picks.ConvertAll(pick => RollPrice(row._price_list[pick])) : []
        );
    }

    static EventReward RollReward(EventReward range, float goldFactor, bool doubled)
    {
        var rolled = range.Number == range.MaxNumber ? range.Number : (int)Chance.Range(range.Number, range.MaxNumber);
        var amount = range.Type == GoldReward ? rolled * goldFactor : rolled;
        // Gold is granted whole, so the find shows it whole too.
        return range with { Number = (int)(doubled ? amount * 2 : amount), MaxNumber = rolled };
    }

    static EventPrice RollPrice(EventPrice range)
    {
        var price =
            range.MinNumber == range.MaxNumber ? range.MinNumber : Chance.Range(range.MinNumber, range.MaxNumber);
        return range with { MinNumber = price, MaxNumber = price };
    }

    static MapEventStruct Outcome(MapEventStruct row, List<EventReward> rewards, List<EventPrice> prices) =>
        new()
        {
            ID = row.ID,
            Type = row.Type,
            Number = row.Number,
            _reward_list = rewards,
            _price_list = prices,
        };
}
