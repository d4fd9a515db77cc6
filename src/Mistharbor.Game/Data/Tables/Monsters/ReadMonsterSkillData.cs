/*
 * Serves monster passives by id; the row goes out without Clone, as the struct holds no lists that
 * a copy would share.
 */
namespace Mistharbor.Game;

/// <summary>The MonsterSkill table, by <c>ID</c>.</summary>
public sealed class ReadMonsterSkillData
    : ReadDataBase<ReadMonsterSkillData, MonsterSkillClass, MonsterSkillStruct, int>
{
    public MonsterSkillClass _moster_skill_class => s;
    public Dictionary<int, MonsterSkillStruct> MosterSkillDataList => Index;

    public MonsterSkillStruct GetDataByID(int id) => Stored(id);

    protected override int KeyOf(MonsterSkillStruct row) => row.ID;
}
