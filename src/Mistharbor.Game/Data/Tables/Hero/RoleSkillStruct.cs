namespace DataStruct;

/// <summary>One level of one passive skill.</summary>
public struct RoleSkillStruct() : ITableRow
{
    public int ID;
    public SkillType Skill_ID;
    public int Rank_Max;
    public int Rank;
    public TriggerType Trigger_Type;
    public float Trigger_Number;
    public float Trigger_Range;
    public float Trigger_CD;
    public float Effect_Range;
    public long Effect_Number;

    /// <summary>The effect as a fraction, derived from the per-mille <c>Effect_Number</c>.</summary>
    public float Effect_Percentage;
    public int ShowNumberType;
    public int Effective_times;

    /// <summary>The grade of the skill, as opposed to its level.</summary>
    public int Skill_Rank;
    public int Tower_Price;
}

public sealed record RoleSkillClass(List<RoleSkillStruct> RoleSkill);
