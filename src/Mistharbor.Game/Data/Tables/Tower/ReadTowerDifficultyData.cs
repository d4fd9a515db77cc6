/*
 * Finds the monsters' strength either by row ID or by matching difficulty and floor together.
 */
namespace Mistharbor.Game;

/// <summary>The TowerDifficulty table, by <c>ID</c>.</summary>
public sealed class ReadTowerDifficultyData
    : ReadDataBase<ReadTowerDifficultyData, TowerDifficultyClass, TowerDifficultyStruct, int>
{
    public TowerDifficultyClass _tower_difficulty_class => s;
    public Dictionary<int, TowerDifficultyStruct> TowerDifficultyDataList => Index;

    public TowerDifficultyStruct GetDataByID(int id) => Stored(id, "试炼之塔难度表 错误ID");

    public TowerDifficultyStruct GetDataByLeve(int difficulty, int floor) =>
        FirstOrEmpty(row => row.Difficulty == difficulty && row.Level == floor);

    /// <summary>
    /// Counts rows and does not look for the highest floor: rows for floors 1, 2 and 5 give 3, and
    /// a difficulty without rows gives 0.
    /// </summary>
    public int GetAllCountByDifficulty(int difficulty) => Rows.Count(row => row.Difficulty == difficulty);

    protected override int KeyOf(TowerDifficultyStruct row) => row.ID;
}
