/*
 * Indexes the festival shop's goods by ID; the rows hold only numbers, so changing a returned
 * struct leaves the table as it was.
 */
namespace Mistharbor.Game;

/// <summary>The ChristmasShop table, by <c>ID</c>.</summary>
public sealed class ReadChristmasShopData
    : ReadDataBase<ReadChristmasShopData, ChristmasShopClass, ChristmasShopStruct, int>
{
    public ChristmasShopClass _christmas_shop_class => s;
    public Dictionary<int, ChristmasShopStruct> ChristmasShopDataList => Index;

    public ChristmasShopStruct GetDataByID(int id) => Stored(id);

    protected override int KeyOf(ChristmasShopStruct row) => row.ID;
}
