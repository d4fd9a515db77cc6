/*
 * Looks up single tower contracts by number: KeyOf makes each row's ID its key, and GetDataByID
 * hands a number of that kind to the inherited Stored.
 */
namespace Mistharbor.Game;

/// <summary>The TowerBuff table, by <c>ID</c>.</summary>
public sealed class ReadTowerBuffData : ReadDataBase<ReadTowerBuffData, TowerBuffClass, TowerBuffStruct, int>
{
    public TowerBuffClass _tower_buff_class => s;
    public Dictionary<int, TowerBuffStruct> TowerBuffDataList => Index;

    public TowerBuffStruct GetDataByID(int id) => Stored(id, "试炼之塔契约表 错误ID");

    protected override int KeyOf(TowerBuffStruct row) => row.ID;
}
