/*
 * Looks up fight rooms by row ID, which KeyOf returns as the key; FightID is a separate field and
 * does not serve as the argument of GetDataByID.
 */
namespace Mistharbor.Game;

/// <summary>The TowerFight table, by <c>ID</c>.</summary>
public sealed class ReadTowerFightData : ReadDataBase<ReadTowerFightData, TowerFightClass, TowerFightStruct, int>
{
    public TowerFightClass _tower_fight_class => s;
    public Dictionary<int, TowerFightStruct> TowerFightDataList => Index;

    public TowerFightStruct GetDataByID(int id) => Stored(id, "试炼之塔关卡表 错误ID");

    protected override int KeyOf(TowerFightStruct row) => row.ID;
}
