/*
 * Finds battle skill rows by ID, or by skill and rank together.
 */
namespace Mistharbor.Game;

/// <summary>The RoleBattle table, by <c>ID</c>.</summary>
public sealed class ReadRoleBattleData : ReadDataBase<ReadRoleBattleData, RoleBattleClass, RoleBattleStruct, int>
{
    public RoleBattleClass _role_battle_class => s;
    public Dictionary<int, RoleBattleStruct> RoleBattleDataList => Index;

    /// <summary>The distinct skills, in table order.</summary>
    public List<int> _battle_type_list => field ??= [.. Rows.Select(row => row.Skill_ID).Distinct()];

    public RoleBattleStruct GetDataByID(int id) => Stored(id);

    /// <summary>
    /// Here key is compared with Skill_ID and level with Rank; without a match the answer is an
    /// empty row, whose ID 0 stands for no skill.
    /// </summary>
    public RoleBattleStruct GetDataByKeyAndLevel(int key, int level) =>
        FirstOrEmpty(row => row.Skill_ID == key && row.Rank == level).Clone();

    protected override int KeyOf(RoleBattleStruct row) => row.ID;
}
