/*
 * Looks up event rooms by the ID that KeyOf returns; GetDataByID only passes the number and a text
 * naming this table to Stored.
 */
namespace Mistharbor.Game;

/// <summary>The TowerEvent table, by <c>ID</c>.</summary>
public sealed class ReadTowerEventData : ReadDataBase<ReadTowerEventData, TowerEventClass, TowerEventStruct, int>
{
    public TowerEventClass _tower_event_class => s;
    public Dictionary<int, TowerEventStruct> TowerEventDataList => Index;

    public TowerEventStruct GetDataByID(int id) => Stored(id, "试炼之塔事件表 错误ID");

    protected override int KeyOf(TowerEventStruct row) => row.ID;
}
