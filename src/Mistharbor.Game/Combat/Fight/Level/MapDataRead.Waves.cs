namespace Mistharbor.Game;

// The monster waves that the fight row lays on the level's spawn markers.
public sealed partial class MapDataRead
{
    /// <summary>The boar that stands in when a point has no candidates.</summary>
    const int FallbackMonster = 1001;

    /// <summary>A weighted pick: the first candidate whose weight reaches what is left of the draw.</summary>
    public static int GetMonsterID(List<MonsterCreate> _list)
    {
        var total = _list.Sum(candidate => candidate.Weight);
        var draw = total == 0 ? 0 : Chance.Range(0, total);
        foreach (var candidate in _list)
        {
            if (candidate.Weight >= draw)
                return candidate.ID;
            draw -= candidate.Weight;
        }
        return FallbackMonster;
    }

    /// <summary>The waves of another fight row on this level's markers, as the tower's trial altar calls them.</summary>
    public (List<List<CreateData>> Waves, List<float> WaitTimes) GetMonsterCreateInfoList(int _map_id) =>
        BuildWaves(ReadMapFightData._instance.GetDataByID(_map_id));

    /// <summary>One random spawn point: a common marker, or a place near the far edge.</summary>
    public CreateData GetOneMapPoint()
    {
        if (_common_point_list.Count == 0)
        {
            var (origin, end) = (Origin, EndPoint);
            var point = new Vector3(Chance.Range(origin.X, end.X), origin.Y, Chance.Range(end.Z - 10, end.Z));
            return new(0, point, Quaternion.Euler(0, 180, 0));
        }
        var marker = _common_point_list.Values.ElementAt(Chance.Range(0, _common_point_list.Count));
        return new(0, LevelGrid.Corner(Origin, marker), LevelGrid.MonsterFacing(marker));
    }

    /// <summary>
    /// Fills each wave from its common, elite and boss points. A wave left empty goes, and its wait time with it, so
    /// that the delays stay with their waves.
    /// </summary>
    (List<List<CreateData>> Waves, List<float> WaitTimes) BuildWaves(MapFightStruct row)
    {
        List<List<CreateData>> waves = [];
        List<float> waitTimes = [];
        for (var i = 0; i < row._waiting_time.Count; i++)
        {
            List<CreateData> wave = [];
            AddRank(wave, i, row._common_point, row._common_type_list, _common_point_list, MonsterRank.Common);
            AddRank(wave, i, row._elite_point, row._elite_type_list, _elite_point_list, MonsterRank.Elite);
            AddRank(wave, i, row._boss_point, row._Boss_type_list, _boss_point_list, MonsterRank.Boss);
            if (wave.Count == 0)
                continue;
            waves.Add(wave);
            waitTimes.Add(row._waiting_time[i]);
        }
        // Monsters are built while the level loads rather than when their wave comes, which would stall the fight.
        foreach (var id in waves.SelectMany(wave => wave).Select(monster => monster.ID).Distinct())
            GameController.PrepareMonster(id);
        return (waves, waitTimes);
    }

    enum MonsterRank
    {
        Common,
        Elite,
        Boss,
    }

    void AddRank(
        List<CreateData> wave,
        int index,
        List<List<string>> names,
        List<List<MonsterPointData>> candidates,
        Dictionary<string, BuildingSaveData> markers,
        MonsterRank rank
    )
    {
        if (index >= names.Count)
            return;
        for (var j = 0; j < names[index].Count; j++)
        {
            if (!markers.TryGetValue(names[index][j], out var marker))
                continue;
            var points = index < candidates.Count ? candidates[index] : [];
            var id = GetMonsterID(j < points.Count ? points[j]._create_data : []);
            if (id == 0)
                continue;
            wave.Add(new(id, LevelGrid.Corner(Origin, marker), LevelGrid.MonsterFacing(marker)));
            if (rank != MonsterRank.Common)
                Announce(id, rank);
        }
    }

    static void Announce(int id, MonsterRank rank)
    {
        if (rank == MonsterRank.Elite)
        {
            Map._is_have_boss = true;
        }
        else
        {
            Map._is_show_boss = true;
            Map.SetFightBoss(id);
        }
        var name = ReadTextConfig.GetText("图鉴名称", $"图鉴{id}名称");
        SDKManager.LogNoviceEvent("Boss_show", name);
        if (Map._fight_type == FightKind.Normal)
            SDKManager.LogNoviceEvent("Random_Entry_show", name);
    }
}
