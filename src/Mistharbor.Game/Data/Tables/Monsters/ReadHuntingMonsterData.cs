/*
 * Serves clones of the weighted monster lists by row id, which a hunting difficulty names in its
 * Monster field; an unknown id throws.
 */
namespace Mistharbor.Game;

/// <summary>The HuntingMonster table, by <c>ID</c>.</summary>
public sealed class ReadHuntingMonsterData
    : ReadDataBase<ReadHuntingMonsterData, HuntingMonsterClass, HuntingMonsterStruct, int>
{
    public HuntingMonsterClass _hunting_monster_class => s;
    public Dictionary<int, HuntingMonsterStruct> HuntingMonsterDataList => Index;

    public HuntingMonsterStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(HuntingMonsterStruct row) => row.ID;
}
