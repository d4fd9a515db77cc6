/*
 * Looks up basic abilities, not contracts, by the ID that KeyOf returns; the text passed to Stored
 * names the table by that meaning too.
 */
namespace Mistharbor.Game;

/// <summary>The TowerContract table, by <c>ID</c>.</summary>
public sealed class ReadTowerContractData
    : ReadDataBase<ReadTowerContractData, TowerContractClass, TowerContractStruct, int>
{
    public TowerContractClass _tower_contract_class => s;
    public Dictionary<int, TowerContractStruct> TowerContractDataList => Index;

    public TowerContractStruct GetDataByID(int id) => Stored(id, "试炼之塔基础能力表 错误ID");

    protected override int KeyOf(TowerContractStruct row) => row.ID;
}
