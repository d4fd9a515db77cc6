/*
 * Looks up single goods of the exchange shop by row ID, which is a different number from the
 * Item_ID that the row also carries.
 */
namespace Mistharbor.Game;

/// <summary>The TowerShopGoods table, by <c>ID</c>.</summary>
public sealed class ReadTowerShopGoodsData
    : ReadDataBase<ReadTowerShopGoodsData, TowerShopGoodsClass, TowerShopGoodsStruct, int>
{
    public TowerShopGoodsClass _tower_shop_goods_class => s;
    public Dictionary<int, TowerShopGoodsStruct> TowerShopGoodsDataList => Index;

    public TowerShopGoodsStruct GetDataByID(int id) => Stored(id, "试炼之塔兑换商品 错误ID");

    protected override int KeyOf(TowerShopGoodsStruct row) => row.ID;
}
