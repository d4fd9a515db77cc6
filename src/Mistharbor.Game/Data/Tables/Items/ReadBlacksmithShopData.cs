/*
 * Serves blacksmith rows keyed by level, so GetDataByID expects a level, not the row's ID, and
 * returns a clone.
 */
namespace Mistharbor.Game;

/// <summary>The BlacksmithShop table, by <c>Level</c>.</summary>
public sealed class ReadBlacksmithShopData
    : ReadDataBase<ReadBlacksmithShopData, BlacksmithShopClass, BlacksmithShopStruct, int>
{
    public BlacksmithShopClass _blacksmith_shop_class => s;
    public Dictionary<int, BlacksmithShopStruct> BlacksmithShopDataList => Index;

    public BlacksmithShopStruct GetDataByID(int level) => Stored(level).Clone();

    /// <summary>
    /// DefaultIfEmpty makes an empty table give 0, where Max alone would throw.
    /// </summary>
    public int GetMaxLevel() => Index.Keys.DefaultIfEmpty().Max();

    protected override int KeyOf(BlacksmithShopStruct row) => row.Level;
}
