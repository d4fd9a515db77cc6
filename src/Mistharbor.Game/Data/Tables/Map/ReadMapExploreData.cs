namespace Mistharbor.Game;

/// <summary>The MapExplore table, by <c>ID</c>.</summary>
public sealed class ReadMapExploreData : ReadDataBase<ReadMapExploreData, MapExploreClass, MapExploreStruct, int>
{
    public MapExploreClass _map_explore_class => s;
    public Dictionary<int, MapExploreStruct> MapExploreDataList => Index;

    protected override bool HasBrandVariant => true;

    public MapExploreStruct GetDataByID(int id) => Stored(id, "Explore_Error:");

    /// <summary>The tiles that a tile unlocks at a progress in percent, once for each condition met.</summary>
    public List<int> GetMapDataByMapData(int tileId, float progress) =>
        [
            .. Rows.SelectMany(row =>
                row._unlock_list.Where(unlock => unlock.ID == tileId && unlock.Pro <= progress).Select(_ => row.ID)
            ),
        ];

    protected override int KeyOf(MapExploreStruct row) => row.ID;
}
