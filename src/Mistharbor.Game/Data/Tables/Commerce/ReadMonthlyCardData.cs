/*
 * Keys monthly cards by Type, small or big, and also finds them by the goods id of a purchase.
 */
namespace Mistharbor.Game;

/// <summary>The MonthlyCard table, by <c>Type</c>.</summary>
public sealed class ReadMonthlyCardData : ReadDataBase<ReadMonthlyCardData, MonthlyCardClass, MonsthlyCardStuct, int>
{
    public MonthlyCardClass _monthly_card_class => s;
    public Dictionary<int, MonsthlyCardStuct> MonthlyCardDataList => Index;

    public MonsthlyCardStuct GetDataBuyType(int type) => Stored(type);

    /// <summary>
    /// ID is not the key of this table, so the rows are searched instead of the index.
    /// </summary>
    public MonsthlyCardStuct GetDataByID(int id) => FirstOrEmpty(row => row.ID == id);

    protected override int KeyOf(MonsthlyCardStuct row) => row.Type;
}
