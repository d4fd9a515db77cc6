/*
 * Finds a festival drop by row ID, or by the chapter and type of the monster that was killed.
 */
namespace Mistharbor.Game;

/// <summary>The ChristmasDrop table, by <c>ID</c>.</summary>
public sealed class ReadChristmasDropData
    : ReadDataBase<ReadChristmasDropData, ChristmasDropClass, ChristmasDropStruct, int>
{
    public ChristmasDropClass _christmas_drop_class => s;
    public Dictionary<int, ChristmasDropStruct> ChristmasDropDataList => Index;

    public ChristmasDropStruct GetDataByID(int id) => Stored(id);

    /// <summary>
    /// The pair is not the table's key, so this searches the rows; each pair should occur once.
    /// </summary>
    public ChristmasDropStruct GetDataByMonsterType(int chapter, int monsterType) =>
        FirstOrEmpty(row => row.Monster_Chapter == chapter && row.Monster_Type == monsterType);

    protected override int KeyOf(ChristmasDropStruct row) => row.ID;
}
