/*
 * Serves clones of map fight rows by id, with a default row for ids it lacks.
 */
namespace Mistharbor.Game;

/// <summary>The MapFight table, by <c>ID</c>.</summary>
public sealed class ReadMapFightData : ReadDataBase<ReadMapFightData, MapFightClass, MapFightStruct, int>
{
    public MapFightClass _map_fight_class => s;
    public Dictionary<int, MapFightStruct> MapFightDataList => Index;

    /// <summary>
    /// A miss is logged and answered with row 111011; the call throws only if that row is missing
    /// too.
    /// </summary>
    public MapFightStruct GetDataByID(int id) => StoredOr(id, fallback: 111011, "MapFightStruct :").Clone();

    protected override int KeyOf(MapFightStruct row) => row.ID;
}
