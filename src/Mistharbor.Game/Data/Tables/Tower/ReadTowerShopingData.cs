/*
 * Finds goods lists of the exchange shop by ID, by type and level together, or by type alone.
 */
namespace Mistharbor.Game;

/// <summary>The TowerShoping table, by <c>ID</c>.</summary>
public sealed class ReadTowerShopingData
    : ReadDataBase<ReadTowerShopingData, TowerShopingClass, TowerShopingStruct, int>
{
    public TowerShopingClass _tower_shoping_class => s;
    public Dictionary<int, TowerShopingStruct> TowerShopingDataList => Index;

    public TowerShopingStruct GetDataByID(int id) => Stored(id, "试炼之塔兑换商店 错误ID");

    /// <summary>
    /// Level comes first and type second; both are int, so swapped arguments still compile but
    /// match other rows.
    /// </summary>
    public TowerShopingStruct GetDataByLevel(int level, int type) =>
        FirstOrEmpty(row => row.Type == type && row.Level == level);

    public TowerShopingStruct GetDataByType(int type) => FirstOrEmpty(row => row.Type == type);

    protected override int KeyOf(TowerShopingStruct row) => row.ID;
}
