/*
 * Serves shop goods by ID and fills in real-money prices from the paid goods, which have to be
 * loaded before this table.
 */
namespace Mistharbor.Game;

/// <summary>The Shoping table, by <c>ID</c>.</summary>
public sealed class ReadShopingData : ReadDataBase<ReadShopingData, ShopingClass, ShopingStruct, int>
{
    public ShopingClass _shoping_class => s;
    public Dictionary<int, ShopingStruct> ShopingDataList => Index;

    const int RealMoney = 1;

    public ShopingStruct GetDataByID(int id) => Stored(id);

    /// <summary>
    /// The row's ID is passed as the goods id, so it must match a GoodsID there.
    /// </summary>
    protected override ShopingStruct Complete(ShopingStruct row) =>
        row.PriceType == RealMoney ? row with { PriceNumber = ReadPaidGoodsData._instance.GetWholePrice(row.ID) } : row;

    protected override int KeyOf(ShopingStruct row) => row.ID;
}
