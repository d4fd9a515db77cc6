/*
 * Finds the activity items that a kind of monster drops.
 */
namespace Mistharbor.Game;

/// <summary>The TowerFestivalDrop table, by <c>ID</c>.</summary>
public sealed class ReadTowerFestivalDrop
    : ReadDataBase<ReadTowerFestivalDrop, TowerFestivalDropClass, TowerFestivalDropStruct, int>
{
    public TowerFestivalDropClass _tower_festival_drop_class => s;
    public Dictionary<int, TowerFestivalDropStruct> TowerFestivalDropDataList => Index;

    /// <summary>
    /// Monster_Type is not the key that KeyOf returns, so the rows are matched with a predicate
    /// instead of going through Stored.
    /// </summary>
    public TowerFestivalDropStruct GetDataByType(int monsterType) =>
        FirstOrEmpty(row => row.Monster_Type == monsterType);

    protected override int KeyOf(TowerFestivalDropStruct row) => row.ID;
}
