/*
 * Serves tower difficulties in two ways: by key through Stored, and by Type through a predicate
 * over the rows.
 */
namespace Mistharbor.Game;

/// <summary>The Tower table, by <c>Difficulty</c>.</summary>
public sealed class ReadTowerData : ReadDataBase<ReadTowerData, TowerClass, TowerStruct, int>
{
    public TowerClass _tower_class => s;
    public Dictionary<int, TowerStruct> TowerDataList => Index;

    public TowerStruct GetDataByDifficult(int difficulty) => Stored(difficulty, "试炼之塔 错误ID");

    public TowerStruct GetDataByType(int type) => FirstOrEmpty(row => row.Type == type);

    /// <summary>
    /// The key is the difficulty and not the row's ID, because GetDataByDifficult passes a
    /// difficulty to Stored.
    /// </summary>
    protected override int KeyOf(TowerStruct row) => row.Difficulty;
}
