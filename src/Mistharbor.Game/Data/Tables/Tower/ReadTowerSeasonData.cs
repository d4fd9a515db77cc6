/*
 * Finds a tower season by its ID, its season number or its type.
 */
namespace Mistharbor.Game;

/// <summary>The TowerSeason table, by <c>ID</c>.</summary>
public sealed class ReadTowerSeasonData : ReadDataBase<ReadTowerSeasonData, TowerSeasonClass, TowerSeasonStruct, int>
{
    public TowerSeasonClass _tower_season_class => s;
    public Dictionary<int, TowerSeasonStruct> TowerSeasonDataList => Index;

    public TowerSeasonStruct GetDataByID(int id) => Stored(id, "试炼之塔赛季表 错误ID");

    /// <summary>
    /// Find yields null when no row has this season, and the row with key 0 is then asked for;
    /// GetDataByType falls back in the same way.
    /// </summary>
    public TowerSeasonStruct GetDataBySeason(int season) => Find(row => row.Season == season) ?? Stored(0);

    public TowerSeasonStruct GetDataByType(int type) => Find(row => row.Type == type) ?? Stored(0);

    protected override int KeyOf(TowerSeasonStruct row) => row.ID;
}
