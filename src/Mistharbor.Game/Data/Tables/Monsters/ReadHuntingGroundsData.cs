/*
 * Serves hunting grounds rows by level instead of ID, so a level may appear in one row only.
 */
namespace Mistharbor.Game;

/// <summary>The HuntingGrounds table, by <c>Level</c>.</summary>
public sealed class ReadHuntingGroundsData
    : ReadDataBase<ReadHuntingGroundsData, HuntingGroundsClass, HuntingGroundsStruct, int>
{
    public HuntingGroundsClass _hunting_grounds_class => s;
    public Dictionary<int, HuntingGroundsStruct> HuntingGroundsDataList => Index;

    /// <summary>
    /// Takes a level, not an ID, and throws when no row has it.
    /// </summary>
    public HuntingGroundsStruct GetDataByID(int level) => Stored(level).Clone();

    protected override int KeyOf(HuntingGroundsStruct row) => row.Level;
}
