/*
 * Decides what exploring a tile yields and keeps in the tile's record what must outlast the roll.
 * GetEventByID follows the kind asked for, or draws among fight, boss and event by the tile's
 * weights, then hands over to RollFight, RollBoss or RollEvent. GetMapFirstExplore follows the
 * tile's fixed first-explore entry instead. Both turn an event id into its contents through
 * RollContents. A blank MapEventStruct carries no fight or event, as when nothing could be drawn
 * or a plain reward was granted on the spot.
 */
namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    const int DefaultFight = 111011;
    const int DefaultEvent = 1001;
    const int SecondTile = 1011;
    const int SecondTileFirstFight = 101010;

    static readonly RewardSource FirstExploreRewards = new(AddEquipWay.第一次探索奖励, AddDimondType.第一次探索奖励)
    {
        Gold = new FlowLabel("探索奖励", "地图探索奖励，第一次探索的奖励领取"),
    };

    /// <summary>The last roll of resources doubled its rewards.</summary>
    public bool _is_show_double;

    /// <summary>Rolls what exploring a tile yields; <paramref name="type"/> is a <see cref="RollKind"/>.</summary>
    public MapEventStruct GetEventByID(int id, int type)
    {
        SDKManager.LogEvent(SDKEVENT.Map_Explore, "Map", $"{id}");
        var settings = PlayerConfig._instance;
        if (type > RollKind.Anything && settings.MarkOnce(ConfigFlag.FirstCompleteMap))
            SDKManager.LogNoviceEvent("Persistence_Player", "1");

        var row = ExploreRow(id);
        var tile = GetDataByID(id);
        if (type == RollKind.Event)
            return RollEvent(row, tile);
        if (type == RollKind.Boss)
            return RollBoss(row, tile);

        // The roll is compared with shares laid end to end: fight, then boss, then event. Weights
        // of 50 event, 30 fight and 20 boss give a fight below 0.3, a boss from there to 0.5 and
        // an event above. For FightOrBoss the event weight leaves the total, so the same tile
        // splits 0.6 to 0.4.
        var (eventWeight, fightWeight, bossWeight) = StartWeights(row);
        float total = fightWeight + bossWeight + (type == RollKind.FightOrBoss ? 0 : eventWeight);
        // Without any weight the shares would divide by zero, so the tile falls back to an event,
        // even for FightOrBoss.
        if (total <= 0)
            return RollEvent(row, tile);
        // An untouched tile always starts with a fight.
        var roll = tile._find_pro == 0 ? 0 : Chance.Range(1, 100) * 0.01f;
        var fightShare = fightWeight / total;
        if (roll < fightShare)
            return RollFight(row, tile);
        return roll - fightShare < bossWeight / total ? RollBoss(row, tile) : RollEvent(row, tile);
    }

    /// <summary>What a tile holds at its first exploration. Plain rewards are granted here.</summary>
    public MapEventStruct GetMapFirstExplore(int map_id)
    {
        var row = ExploreRow(map_id);
        var tile = GetDataByID(map_id);
        // The entry reads as kind, subject and number; values missing from a short entry count as
        // 0.
        var kind = row._first_explore.ElementAtOrDefault(0);
        var subject = row._first_explore.ElementAtOrDefault(1);
        var number = row._first_explore.ElementAtOrDefault(2);
        // A fight leaves the tile unmarked here; winning it marks the tile, through
        // TriggerHoneyBeeEvent.
        if (kind == FirstExploreKind.Fight)
            return new MapEventStruct { ID = subject, Type = EventType.普通战斗 };
        if (FirstExploreKind.IsStandingEvent(kind))
        {
            // A standing event is rolled once and kept on the tile, so asking again returns the
            // same contents. An event planted by a hive sits in the same field and is returned as
            // it is.
            if (tile._time_limit_data._struct.ID < 1)
                tile._time_limit_data._struct = RollContents(subject, row, singleBlessing: false);
            return tile._time_limit_data._struct;
        }

        // Stays blank for a chapter boss or a plain reward; only a drawn event fills it.
        var outcome = new MapEventStruct();
        if (FirstExploreKind.IsDrawnEvent(kind))
            outcome = RollContents(DrawEventFrom(subject) ?? DefaultEvent, row, singleBlessing: false);
        else if (kind == FirstExploreKind.ChapterBoss)
            OpenChapterBoss(number);
        else if (FirstExploreReward(kind) is { } reward)
            Rewards.GrantRow(reward, subject, number, FirstExploreRewards);

        // The mark comes before the neighbours are unlocked because that call saves, and the save
        // must include it.
        tile._is_first_Explore = true;
        UnlockMapByAround(map_id, true);
        UpdateMapChaterPro(_save_data._select_chapter);
        return outcome;
    }

    /// <summary>Whether a material bonus for watching an ad can be offered.</summary>
    public bool IsShowADMaterials() => _save_data._ad_reward_number > 0 && SDKManager.IsShowAD(1);

    /// <summary>Pays the material bonus for a watched ad.</summary>
    public void CollectMaterials(int id, int count)
    {
        Rewards.Grant(RewardType.Material, id, count, TileRewards);
        _save_data._ad_reward_number = Math.Max(0, _save_data._ad_reward_number - 1);
        SaveData();
    }

    /// <summary>The seconds that the tile's time-limited boss still stays; a boss whose time is up leaves.</summary>
    public float GetLimitTime(int id)
    {
        var tile = GetDataByID(id);
        if (!tile.Is_Limit_Mode)
            return 0;
        // Duration drops the sign, so a start time ahead of the clock also uses up the stay: with
        // a limit of 600 seconds, 200 seconds either way leave 400.
        var left = tile._limit_time - (float)WebTime.Since(tile._start_time).Duration().TotalSeconds;
        tile.Is_Limit_Mode = left > 0;
        return Math.Max(0, left);
    }

    /// <summary>Marks an offer of the tile's merchant as sold.</summary>
    public void BuyingGoods(int id, int index)
    {
        GetDataByID(id)._shop_used_index.Add(index);
        SaveData();
    }

    /// <summary>Merchants keep no clock and never leave by themselves, so there is nothing to hide.</summary>
    public void HideShop() { }

    /// <inheritdoc cref="HideShop"/>
    public TimeSpan GetShopTime() => TimeSpan.Zero;

    /// <summary>No tile shows a slate.</summary>
    public bool GetShowSlate(int id) => false;

    /// <inheritdoc cref="GetShowSlate"/>
    public List<(int, int)> ReceiveSlateReward(int id) => [];

    /// <summary>
    /// The table lists the weights as event, fight, boss. A list with fewer than three gives zeros,
    /// which GetEventByID answers with an event.
    /// </summary>
    static (int Event, int Fight, int Boss) StartWeights(MapExploreStruct row) =>
        row._start_weight is [var events, var fights, var bosses, ..] ? (events, fights, bosses) : default;

    /// <summary>
    /// Null marks a kind that is no plain reward, and the caller then grants nothing.
    /// </summary>
    static RewardType? FirstExploreReward(int kind) =>
        kind switch
        {
            FirstExploreKind.Gold => RewardType.Gold,
            FirstExploreKind.Diamonds => RewardType.Diamond,
            FirstExploreKind.Food => RewardType.Food,
            FirstExploreKind.Chest => RewardType.Chest,
            FirstExploreKind.Material => RewardType.Material,
            FirstExploreKind.HuntingTickets => RewardType.HuntingTicket,
            FirstExploreKind.BattleFragments => RewardType.BattleFragment,
            _ => null,
        };

    MapEventStruct RollFight(MapExploreStruct row, MapDaa tile)
    {
        var fights = row._fight_list.FirstOrDefault([]);
        var index = WeightedPick.IndexNotAbove(fights, fight => fight.Weight);
        // A negative index means that no fight could be drawn.
        var fightId = index < 0 ? DefaultFight : fights[index].ID;
        tile._boss_id = GetMonsterIconByID(fightId);
        SDKManager.LogNoviceEvent("explore_fight", "1");

        // With no map controller or no tapped tile the comparison is with null, hence false.
        var onSecondTile = MapControlor._instence?.GetClickMap()?._ui_map_id == SecondTile;
        if (onSecondTile && tile._find_pro == 0 && !_save_data._is_map_two_first_fight)
        {
            // The flag lives in the save data, so the fixed fight replaces the drawn one only once
            // per save.
            _save_data._is_map_two_first_fight = true;
            fightId = SecondTileFirstFight;
        }
        return new MapEventStruct { ID = fightId, Type = EventType.普通战斗 };
    }

    /// <summary>
    /// Draws a time-limited boss and writes it to the tile, where GetLimitTime counts its stay from
    /// _start_time. With no boss to draw, the tile is left as it was.
    /// </summary>
    MapEventStruct RollBoss(MapExploreStruct row, MapDaa tile)
    {
        if (GetRandomBossID(row, []) is not [var fightId, var bossId])
        {
            Log.Warning($"Tile {row.ID} has no time-limited boss to draw.");
            return new MapEventStruct();
        }
        tile.Is_Limit_Mode = true;
        tile._limit_id = fightId;
        tile._boss_id = bossId;
        tile._skill_list = GetBossSkill(bossId);
        tile._start_time = WebTime.NowTime;
        SaveData();
        SDKManager.LogNoviceEvent("explore_fight", "1");
        SDKManager.LogNoviceEvent("boss_fight_show", "1");
        return new MapEventStruct
        {
            ID = fightId,
            Type = EventType.限时战斗,
            Number = bossId,
        };
    }

    MapEventStruct RollEvent(MapExploreStruct row, MapDaa tile)
    {
        SDKManager.LogEvent(SDKEVENT.Map_Event, "Map", $"{row.ID}");
        // Two draws lead to an event: the tile's list gives a library, and the library gives the
        // event. A 0 or an empty draw at either stage ends in a blank outcome, before anything is
        // saved.
        var library = DrawFrom(row._event_list.FirstOrDefault([])) ?? 0;
        var eventId = library == 0 ? 0 : DrawEventFrom(library) ?? 0;
        if (eventId == 0)
            return new MapEventStruct();

        var outcome = RollContents(eventId, row, singleBlessing: true);
        // Sold offers are remembered by index only, so marks left from the previous merchant would
        // make the new one's offers look sold.
        if (outcome.Type is EventType.商人 or EventType.小贩)
            tile._shop_used_index.Clear();
        SaveData();
        if (NoviceStepOf(outcome.Type) is { } step)
            SDKManager.LogNoviceEvent(step, "1");
        return outcome;
    }

    /// <summary>
    /// With singleBlessing false, blessings drop to the default case and are rolled like any other
    /// find. Merchants and single blessings leave _is_show_double untouched, so it still describes
    /// the last find.
    /// </summary>
    MapEventStruct RollContents(int eventId, MapExploreStruct tileRow, bool singleBlessing)
    {
        var row = ReadMapEventData._instance.GetDataByID(eventId);
        switch (row.Type)
        {
            case EventType.商人 or EventType.小贩:
                return MapEventRoll.Stall(row);
            case EventType.神的祝福 or EventType.恶魔的祝福 when singleBlessing:
                return MapEventRoll.Blessing(row);
            default:
                _is_show_double = MapEventRoll.IsDoubled(row.Type);
                return MapEventRoll.Find(row, tileRow.Gold_Multiple, _is_show_double);
        }
    }

    /// <summary>
    /// Returns null after a warning when the library yields nothing; GetMapFirstExplore then uses
    /// DefaultEvent, while RollEvent gives a blank outcome.
    /// </summary>
    static int? DrawEventFrom(int library)
    {
        var eventId = DrawFrom(ReadMapEventLibraryData._instance.GetDataByID(library)._event_list);
        if (eventId is null)
            Log.Warning($"Event library {library} has nothing to draw.");
        return eventId;
    }

    /// <summary>
    /// A negative index from the pick becomes null, which keeps "nothing drawn" apart from an entry
    /// whose ID is 0.
    /// </summary>
    static int? DrawFrom(List<EventWeight> entries) =>
        WeightedPick.IndexBelow(entries, entry => entry.Weight) is >= 0 and var index ? entries[index].ID : null;

    /// <summary>
    /// Types without a step give null, and RollEvent then logs no novice event.
    /// </summary>
    static string? NoviceStepOf(EventType type) =>
        type switch
        {
            EventType.挖矿 => "explore_resources",
            EventType.采集 => "explore_food",
            EventType.商人 or EventType.小贩 => "explore_shopping",
            EventType.宝箱 => "explore_chest",
            EventType.怪物尸体 => "explore_corpse",
            _ => null,
        };
}
