/*
 * Looks up weighted sets of fight rooms by the set's own ID, which KeyOf returns as the key; a
 * single room is found through ReadTowerFightData instead.
 */
namespace Mistharbor.Game;

/// <summary>The TowerFightLibrary table, by <c>ID</c>.</summary>
public sealed class ReadTowerFightLibraryData
    : ReadDataBase<ReadTowerFightLibraryData, TowerFightLibraryClass, TowerFightLibraryStruct, int>
{
    public TowerFightLibraryClass _tower_fight_library_class => s;
    public Dictionary<int, TowerFightLibraryStruct> TowerFightLibraryDataList => Index;

    public TowerFightLibraryStruct GetDataByID(int id) => Stored(id, "试炼之塔关卡表库 错误ID");

    protected override int KeyOf(TowerFightLibraryStruct row) => row.ID;
}
