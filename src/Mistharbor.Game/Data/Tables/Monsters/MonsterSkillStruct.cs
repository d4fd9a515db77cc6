/*
 * Carries the settings of one passive skill as plain values; it has no packed cells, so it needs
 * no ParseCells.
 */
namespace DataStruct;

/// <summary>One monster passive skill.</summary>
public struct MonsterSkillStruct() : ITableRow
{
    public int ID;
    public MonsterSkillType Skill_ID;
    public TriggerType Trigger_Type;
    public float Trigger_Number;
    public float Trigger_Range;
    public float Effect_Range;
    public long Effect_Number;
}

public sealed record MonsterSkillClass(List<MonsterSkillStruct> MonsterSkill);
