/*
 * Serves clones of monster attacks by id, the number that a MonsterAction entry of a monster
 * template pairs with a weight; an unknown id throws.
 */
namespace Mistharbor.Game;

/// <summary>The MonsterAction table, by <c>ID</c>.</summary>
public sealed class ReadMonsterActionData
    : ReadDataBase<ReadMonsterActionData, MonsterActionClass, MonsterActionStruct, int>
{
    public MonsterActionClass _moster_action_class => s;
    public Dictionary<int, MonsterActionStruct> MosterActionDataList => Index;

    public MonsterActionStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(MonsterActionStruct row) => row.ID;
}
