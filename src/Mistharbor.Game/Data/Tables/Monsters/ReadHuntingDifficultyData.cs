/*
 * Serves hunting difficulties by their Difficulty field instead of the row's ID, so two rows with
 * the same difficulty fail the load.
 */
namespace Mistharbor.Game;

/// <summary>The HuntingDifficulty table, by <c>Difficulty</c>.</summary>
public sealed class ReadHuntingDifficultyData
    : ReadDataBase<ReadHuntingDifficultyData, HuntingDifficultyClass, HuntingDifficultyStruct, int>
{
    public HuntingDifficultyClass _hunting_difficulty_class => s;
    public Dictionary<int, HuntingDifficultyStruct> HuntingDifficultyDataList => Index;

    /// <summary>
    /// Takes a difficulty, not an ID, and throws when no row has it.
    /// </summary>
    public HuntingDifficultyStruct GetDataByID(int difficulty) => Stored(difficulty).Clone();

    protected override int KeyOf(HuntingDifficultyStruct row) => row.Difficulty;
}
