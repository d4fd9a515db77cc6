namespace Mistharbor.Game;

/// <summary>The hives: they refill with glow-worms, which plant time-limited events on explored tiles nearby.</summary>
public sealed class MapHoneybeeDataManager : SavedManagerCore<MapHoneybeeDataManager, HoneybeeSaveData>
{
    /// <summary>The manager, made if need be.</summary>
    public static MapHoneybeeDataManager instance => Obtain();

    const float FirstCheckSeconds = 5;
    const float CheckSeconds = 2;
    const int RefillsAnEventLasts = 3;

    /// <summary>How many glow-worms a hive refills to.</summary>
    public readonly int _max_number = 3;

    /// <summary>The seconds it takes to refill one glow-worm.</summary>
    public readonly int _create_honey_bee_cd_time = 900;

    /// <summary>How often in this run an overdue countdown may still refill its hive on being read.</summary>
    int _reset_number = 1;

    static MapDataManager Map => MapDataManager._instance;

    int EventSeconds => _create_honey_bee_cd_time * RefillsAnEventLasts;

    protected override void OnStart()
    {
        UpdateTime();
        CallEvery(FirstCheckSeconds, CheckSeconds, UpdateTime);
    }

    /// <summary>Wakes a hive that the player has reached, full of glow-worms.</summary>
    public void AddHoneyBeeByID(int id, int type)
    {
        if (FindHive(id) is not null)
            return;
        _save_data._all_honey_bee.Add(
            new HoneybeeData
            {
                _map_id = id,
                _map_type = type,
                _number = _max_number,
                _update_time = WebTime.NowTime,
            }
        );
        SaveData();
    }

    /// <summary>A hive's record; a blank one, with tile 0, while the hive has not been reached.</summary>
    public HoneybeeData GetHoneybeeDataByID(int id) => FindHive(id) ?? new();

    public void AddNumberByFood(int id, int number)
    {
        if (FindHive(id) is not { } hive)
            return;
        hive._number += number;
        SaveData();
        TaskDataManager._instance.CompleteTask(TaskType.FeedExplorerBug, 1, true);
    }

    /// <summary>Whether any tile in the hive's reach is without an event.</summary>
    public bool IsOutHoneyBee(int id) => TilesAround(id).Any(tile => !tile._time_limit_data._is_trigger);

    /// <summary>Releases a hive's glow-worms and answers the tiles they reached. Those that find none stay.</summary>
    public List<int> OutHoneyBee(int id)
    {
        var hive = GetHoneybeeDataByID(id);
        var tiles = PlantEvents(hive, hive._number);
        hive._number -= tiles.Count;
        SaveData();
        return tiles;
    }

    /// <summary>Plants one event near a hive and answers its tile, or 0 when no tile is free.</summary>
    public int AddTimeLimitEvent(HoneybeeData hive, int seconds)
    {
        var free = TilesAround(hive._map_id)
            .Where(tile => tile.IsExplored() && !tile._time_limit_data._is_trigger)
            .ToList();
        if (free.Count == 0)
            return 0;
        var target = Chance.Pick(free);
        var planted = Map.GetEventByID(target.ID, hive._map_type == TileType.BossHive ? RollKind.Boss : RollKind.Event);
        Map.PlantTimedEvent(
            target.ID,
            new MapTimeLimitData
            {
                _is_trigger = true,
                _struct = planted,
                _end_time = WebTime.Format(WebTime.Now.AddSeconds(seconds)),
                _is_double = Map._is_show_double,
            }
        );
        ReportPlanting(hive, planted);
        return target.ID;
    }

    /// <summary>Lets lapsed events go and refills every hive.</summary>
    public void UpdateTime()
    {
        foreach (var hive in _save_data._all_honey_bee)
        {
            UpdateTimeByAround(hive._map_id);
            Refill(hive);
        }
    }

    /// <summary>Lets the lapsed events near a hive go.</summary>
    public void UpdateTimeByAround(int id)
    {
        foreach (var tile in TilesAround(id))
        {
            if (
                tile._time_limit_data is { _is_trigger: true } planted
                && WebTime.Since(planted._end_time) > TimeSpan.Zero
            )
                Map.LapseTimedEvent(tile.ID);
        }
    }

    /// <summary>How much of the current refill has passed, from 0 to 1.</summary>
    public float GetHoneybeeTimeByID(int id) =>
        FindHive(id) is { } hive ? Math.Clamp((float)SecondsSinceRefill(hive) / _create_honey_bee_cd_time, 0, 1) : 0;

    /// <summary>The time left until the hive's next refill.</summary>
    public TimeSpan GetTimeByID(int id)
    {
        if (FindHive(id) is not { } hive)
            return TimeSpan.Zero;
        if (SecondsSinceRefill(hive) > _create_honey_bee_cd_time && _reset_number > 0)
        {
            _reset_number--;
            hive._update_time = WebTime.NowTime;
            AddNumberByFood(id, 1);
        }
        return TimeSpan.FromSeconds(_create_honey_bee_cd_time - SecondsSinceRefill(hive));
    }

    static IEnumerable<MapDaa> TilesAround(int id) =>
        Map.GetHveId(id, MapDataManager.HiveRadius).Select(Map.GetDataByID);

    static double SecondsSinceRefill(HoneybeeData hive) => WebTime.Since(hive._update_time).TotalSeconds;

    HoneybeeData? FindHive(int id) => _save_data._all_honey_bee.Find(hive => hive._map_id == id);

    void Refill(HoneybeeData hive)
    {
        var periods = (int)(SecondsSinceRefill(hive) / _create_honey_bee_cd_time);
        if (periods < 1)
            return;
        hive._update_time = WebTime.NowTime;
        // However long the player was away, at most one hiveful flies out.
        var room = Math.Max(0, _max_number - hive._number);
        var hatched = Math.Min(periods, room + _max_number);
        var staying = Math.Min(hatched, room);
        hive._number += staying;
        foreach (var tile in PlantEvents(hive, hatched - staying))
            MapControlor._instence?.LetGoOneGrowwom(hive._map_id, tile);
        SaveData();
    }

    List<int> PlantEvents(HoneybeeData hive, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => AddTimeLimitEvent(hive, EventSeconds)).Where(tile => tile != 0)];

    static void ReportPlanting(HoneybeeData hive, MapEventStruct planted)
    {
        var items = planted._reward_list.Select(reward =>
            $"{AnalyticsKind(reward.Type)};{reward.ID};{reward.Number:G7}"
        );
        PelMoraBuryingPointManager.GetInstance.HoneyProduction(
            hive._map_type == TileType.BossHive ? "2" : "1",
            $"{planted.Type}",
            string.Join('*', items)
        );
    }

    /// <summary>The analytics service numbers goods differently from the event table.</summary>
    static int AnalyticsKind(int rewardType) =>
        rewardType switch
        {
            1 => 4,
            2 => 1,
            4 => 7,
            3 or 5 or 6 => rewardType,
            _ => 0,
        };
}
