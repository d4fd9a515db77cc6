/*
 * Looks up weighted contract sets by the set's own ID, which KeyOf returns as the key; a single
 * contract is found through ReadTowerBuffData instead.
 */
namespace Mistharbor.Game;

/// <summary>The TowerBuffLibrary table, by <c>ID</c>.</summary>
public sealed class ReadTowerBuffLibraryData
    : ReadDataBase<ReadTowerBuffLibraryData, TowerBuffLibraryClass, TowerBuffLibraryStruct, int>
{
    public TowerBuffLibraryClass _tower_buff_library_class => s;
    public Dictionary<int, TowerBuffLibraryStruct> TowerBuffLibraryDataList => Index;

    public TowerBuffLibraryStruct GetDataByID(int id) => Stored(id, "试炼之塔契约表库 错误ID");

    protected override int KeyOf(TowerBuffLibraryStruct row) => row.ID;
}
