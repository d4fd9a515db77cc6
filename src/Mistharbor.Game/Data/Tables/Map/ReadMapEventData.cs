/*
 * Indexes map event rows by their own id and hands out clones; a repeated id fails the load, an
 * unknown one throws on lookup.
 */
namespace Mistharbor.Game;

/// <summary>The MapEvent table, by <c>ID</c>.</summary>
public sealed class ReadMapEventData : ReadDataBase<ReadMapEventData, MapEventClass, MapEventStruct, int>
{
    public MapEventClass _map_event_class => s;
    public Dictionary<int, MapEventStruct> MapEventDataList => Index;

    public MapEventStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(MapEventStruct row) => row.ID;
}
