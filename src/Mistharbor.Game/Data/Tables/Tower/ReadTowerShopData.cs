/*
 * Looks up shop-room merchants by the row ID that KeyOf returns; Type is a separate field that no
 * lookup here uses.
 */
namespace Mistharbor.Game;

/// <summary>The TowerShop table, by <c>ID</c>.</summary>
public sealed class ReadTowerShopData : ReadDataBase<ReadTowerShopData, TowerShopClass, TowerShopStruct, int>
{
    public TowerShopClass _tower_shop_class => s;
    public Dictionary<int, TowerShopStruct> TowerShopDataList => Index;

    public TowerShopStruct GetDataByID(int id) => Stored(id, "试炼之塔商店 错误ID");

    protected override int KeyOf(TowerShopStruct row) => row.ID;
}
