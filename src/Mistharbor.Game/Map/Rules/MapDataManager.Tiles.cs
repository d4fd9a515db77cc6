namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    const int AreasPerChapter = 10;
    const int UnlockMilestones = 20;
    const int UnlockMilestoneBase = 101;
    const float NearlyComplete = 0.99f;
    static readonly int[] KeyTiles = [1011, 1041, 1081];
    static readonly TimeSpan UnlockGrace = TimeSpan.FromMinutes(30);

    static readonly RewardSource TileRewards = new(AddEquipWay.地图块进度奖励, AddDimondType.地图奖励)
    {
        Gold = new FlowLabel("地图奖励", "领取地图的进度奖励"),
    };

    /// <summary>Tiles unlocked since the board last showed them as new.</summary>
    public readonly List<int> _new_unlock_map = [];

    /// <summary>Gives every row of the explore table a record, so that a table update can add tiles.</summary>
    public void UpdateMapData()
    {
        var known = _save_data._map_list.ToLookup(tile => tile.ID);
        var allOpen = SDKManager.IsAdVersion();
        foreach (var (id, row) in ReadMapExploreData._instance.MapExploreDataList)
        {
            if (!known.Contains(id))
                AddNewMap(id, row);
            else if (allOpen)
                known[id].First()._is_unlock = true;
        }
    }

    MapDaa AddNewMap(int id, MapExploreStruct row)
    {
        var tile = new MapDaa
        {
            ID = id,
            _chapter = row.Area / AreasPerChapter,
            _is_unlock = row._unlock_list is [{ ID: 0 }, ..] || SDKManager.IsAdVersion(),
            _unlock_time = WebTime.NowTime,
        };
        _save_data._map_list.Add(tile);
        return tile;
    }

    /// <summary>A tile's record. An id outside the explore table gets a blank one that is not kept.</summary>
    public MapDaa GetDataByID(int id) =>
        _save_data._map_list.Find(tile => tile.ID == id)
        ?? (ReadMapExploreData._instance.MapExploreDataList.TryGetValue(id, out var row) ? AddNewMap(id, row) : new());

    /// <summary>Plants a hive's timed event on a tile, and saves.</summary>
    public void PlantTimedEvent(int id, MapTimeLimitData planted)
    {
        GetDataByID(id)._time_limit_data = planted;
        SaveData();
    }

    /// <summary>
    /// Lets a tile's timed event go once its time is over. It does not save: the hives let their lapsed events go
    /// again, by their end times, at every refresh.
    /// </summary>
    public void LapseTimedEvent(int id) => GetDataByID(id)._time_limit_data._is_trigger = false;

    /// <summary>Unlocks a tile and answers whether it was locked. The caller saves.</summary>
    public bool UnlockMapByID(int id)
    {
        if (_save_data._map_list.Find(tile => tile.ID == id) is not { _is_unlock: false } tile)
            return false;
        tile._is_unlock = true;
        tile._unlock_time = WebTime.Format(WebTime.Now + UnlockGrace);
        _new_unlock_map.Add(id);
        if (KeyTiles.Contains(id))
            _save_data._new_unlock_map_id = Math.Max(_save_data._new_unlock_map_id, id);
        ExtendExploredRegion(tile);

        var unlocked = GetMapUnlockNumber(0);
        SDKManager.LogEvent(SDKEVENT.MapUnlock, "MapUnlock", $"{unlocked}");
        SDKManager.LogNoviceEvent("map_unlock", $"{id}");
        TaskDataManager._instance.CompleteTask(TaskType.UnlockedMapTiles, unlocked, true);
        return true;
    }

    /// <summary>Unlocks the six neighbours of a tile; a hive among them wakes up instead.</summary>
    public void UnlockMapByAround(int id, bool save)
    {
        var unlockedAny = false;
        foreach (var neighbour in GetHveId(id, 1))
        {
            if (!_now_chapter_data_list.TryGetValue(neighbour, out var slot))
                continue;
            if (TileType.IsHive(slot._ui_map_type))
                MapHoneybeeDataManager.instance.AddHoneyBeeByID(neighbour, slot._ui_map_type);
            else
                unlockedAny |= UnlockMapByID(neighbour);
        }

        var settings = PlayerConfig._instance;
        if (unlockedAny && settings.Count(ConfigCount.UnlockMapNumber) < UnlockMilestones)
            PlayerConfig.TrackMilestone(UnlockMilestoneBase + settings.Increment(ConfigCount.UnlockMapNumber));
        if (save)
            SaveData();
    }

    /// <summary>Unlocks the tiles that ask for this much progress on a tile. The caller saves.</summary>
    public void UpdateMapState(int id, float progress)
    {
        foreach (var reached in ReadMapExploreData._instance.GetMapDataByMapData(id, progress * 100))
        {
            if (_save_data._map_list.Find(tile => tile.ID == reached) is not { _is_unlock: false } tile)
                continue;
            tile._is_unlock = true;
            _new_unlock_map.Add(reached);
            _save_data._new_unlock_map_id = reached;
        }
    }

    /// <summary>Unlocks every tile of a chapter, each as yet unexplored. The caller saves.</summary>
    public void OpenMapByChapter(int chapter)
    {
        foreach (var tile in TilesOf(chapter))
        {
            tile._is_unlock = true;
            tile._is_first_Explore = false;
        }
    }

    /// <summary>The tiles that progress on this tile unlocks, by the percentage they ask for.</summary>
    public Dictionary<int, int> GetUnlockMap(int id)
    {
        var unlocks = new Dictionary<int, int>();
        foreach (var row in ReadMapExploreData._instance.MapExploreDataList.Values)
        foreach (var condition in row._unlock_list.Where(condition => condition.ID == id))
            unlocks.TryAdd(condition.Pro, row.ID);
        return unlocks;
    }

    /// <summary>Adds the progress of one outcome (0 event, 1 fight, 2 boss) and answers the tile's progress.</summary>
    public float UpdateMapPro(int id, int index)
    {
        var tile = GetDataByID(id);
        tile._find_pro += ExploreRow(id)._add_pro_list[index] / 100f;
        TaskDataManager._instance.CompleteTask(TaskType.ExploreProgressGains, 1, true);
        if (tile._find_pro > NearlyComplete)
        {
            tile._find_pro = 1;
            SDKManager.LogNoviceEvent("map_explore_complete", $"{id}");
        }
        GetMapChapterData(1);
        SaveData();
        return tile._find_pro;
    }

    /// <summary>Pays a tile's progress reward, once. The caller checks that the threshold is reached.</summary>
    public void ReceiveMapReward(int id, int threshold)
    {
        var tile = GetDataByID(id);
        if (tile._receive_pro.Contains(threshold))
            return;
        tile._receive_pro.Add(threshold);
        GrantProgressRewards(ExploreRow(id)._pro_reward_list[threshold], TileRewards);
        SaveData();
    }

    /// <summary>Marks a tile as explored and retires the event planted on it.</summary>
    public void TriggerHoneyBeeEvent(int id, bool save)
    {
        var tile = GetDataByID(id);
        tile._is_first_Explore = true;
        if (tile._time_limit_data._struct.ID > 0)
            tile._time_limit_data._is_trigger = false;
        if (save)
            SaveData();
    }

    /// <summary>The number of unlocked tiles of a chapter, or of all chapters for 0.</summary>
    public int GetMapUnlockNumber(int chapter) =>
        _save_data._map_list.Count(tile => tile._is_unlock && (chapter < 1 || tile._chapter == chapter));

    /// <summary>The number of explored tiles of all chapters.</summary>
    public int GetMapComplateNumber() => _save_data._map_list.Count(tile => tile.IsExplored());

    /// <summary>The first unlocked tile whose progress is not complete.</summary>
    public int GetMinMapNoComplete() =>
        _save_data._map_list.Find(tile => tile._is_unlock && tile._find_pro < 1)?.ID ?? FirstTile;

    /// <summary>The highest row of the selected board that holds an unlocked tile.</summary>
    public int GetMaxRegionByChapter() => _save_data._max_explore_region.GetValueOrDefault(_save_data._select_chapter);

    static MapExploreStruct ExploreRow(int id) => ReadMapExploreData._instance.GetDataByID(id);

    IEnumerable<MapDaa> TilesOf(int chapter) => _save_data._map_list.Where(tile => tile._chapter == chapter);

    void ExtendExploredRegion(MapDaa tile)
    {
        var row = _data_list.FirstOrDefault(row => row.Value.Exists(slot => slot._ui_map_id == tile.ID)).Key;
        var regions = _save_data._max_explore_region;
        regions[tile._chapter] = Math.Max(regions.GetValueOrDefault(tile._chapter, row), row);
    }

    void GrantProgressRewards(List<ProReward> rewards, RewardSource source)
    {
        const int Chest = 5;
        const int Tile = 6;
        const int Equipment = 7;
        foreach (var reward in rewards)
        {
            switch (reward.Type)
            {
                case >= (int)RewardType.Gold and <= (int)RewardType.Material:
                    Rewards.Grant((RewardType)reward.Type, reward.ID, reward.Number, source);
                    break;
                case Chest:
                    Rewards.Grant(RewardType.Chest, reward.ID, 1, source);
                    break;
                case Tile:
                    UnlockMapByID(reward.ID);
                    break;
                case Equipment:
                    Rewards.Grant(RewardType.Equipment, reward.ID, 1, source);
                    break;
            }
        }
    }
}
