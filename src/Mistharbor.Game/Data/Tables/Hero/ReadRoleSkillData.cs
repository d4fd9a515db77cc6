/*
 * Keeps hero skill rows as a plain list without a key index, so each lookup searches the rows.
 */
namespace Mistharbor.Game;

/// <summary>The RoleSkill table, in document order.</summary>
public sealed class ReadRoleSkillData : TableLoader<ReadRoleSkillData, RoleSkillClass, RoleSkillStruct>
{
    public RoleSkillClass _roleSkill_class => s;
    public List<RoleSkillStruct> RoleSkillDataList => Rows;

    /// <summary>The distinct skills, in table order.</summary>
    public List<SkillType> _all_skill_type => field ??= [.. Rows.Select(row => row.Skill_ID).Distinct()];

    public RoleSkillStruct GetDataByID(int id) => FirstOrEmpty(row => row.ID == id);

    public RoleSkillStruct GetDataByTypeAndLevel(SkillType type, int level)
    {
        // Find gives null when nothing matches, so the pattern both tests the result and unwraps
        // the row.
        if (Find(row => row.Skill_ID == type && row.Rank == level) is { } found)
            return found;
        Log.Error($"技能数据 错误 Type:{type}Level:{level}");
        return new();
    }

    /// <summary>
    /// Filters on Skill_Rank, not on the Rank that GetDataByTypeAndLevel compares with a level; a
    /// skill with several matching rows is listed once.
    /// </summary>
    public List<SkillType> GetDataByRank(int rank) =>
        [.. Rows.Where(row => row.Skill_Rank == rank).Select(row => row.Skill_ID).Distinct()];

    /// <summary>
    /// Effect_Number counts in thousandths: 250 gives an Effect_Percentage of 0.25.
    /// </summary>
    protected override RoleSkillStruct Complete(RoleSkillStruct row) =>
        row with
        {
            Effect_Percentage = row.Effect_Number * 0.001f,
        };
}
