/*
 * Looks up weighted sets of event rooms by the set's own ID, which KeyOf returns as the key; a
 * single room is found through ReadTowerEventData instead.
 */
namespace Mistharbor.Game;

/// <summary>The TowerEventLibrary table, by <c>ID</c>.</summary>
public sealed class ReadTowerEventLibraryData
    : ReadDataBase<ReadTowerEventLibraryData, TowerEventLibraryClass, TowerEventLibraryStruct, int>
{
    public TowerEventLibraryClass _tower_event_library_class => s;
    public Dictionary<int, TowerEventLibraryStruct> TowerEventLibraryDataList => Index;

    public TowerEventLibraryStruct GetDataByID(int id) => Stored(id, "试炼之塔事件库表 错误ID");

    protected override int KeyOf(TowerEventLibraryStruct row) => row.ID;
}
