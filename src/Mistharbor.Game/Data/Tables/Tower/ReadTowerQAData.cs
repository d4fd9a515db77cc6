/*
 * Looks up riddles by number: KeyOf makes the row's ID the key, and GetDataByID passes such an ID
 * to Stored.
 */
namespace Mistharbor.Game;

/// <summary>The TowerQA table, by <c>ID</c>.</summary>
public sealed class ReadTowerQAData : ReadDataBase<ReadTowerQAData, TowerQAClass, TowerQAStruct, int>
{
    public TowerQAClass _tower_qa_class => s;
    public Dictionary<int, TowerQAStruct> TowerQADataList => Index;

    public TowerQAStruct GetDataByID(int id) => Stored(id, "试炼之塔问题表 错误ID");

    protected override int KeyOf(TowerQAStruct row) => row.ID;
}
