namespace Mistharbor.Game;

/// <summary>The name and the filled-in description of a passive skill's table row.</summary>
public static class SkillTexts
{
    public static string NameOf(RoleSkillStruct row) =>
        string.Format("角色技能{0}名称", (int)row.Skill_ID).GetText("角色技能名称");

    /// <param name="color">A hexadecimal colour for the numbers, or none.</param>
    public static string DescriptionOf(RoleSkillStruct row, string? color = null) =>
        string.Format("角色技能{0}描述", (int)row.Skill_ID)
            .GetText("角色技能描述")
            .SkillText(
                (
                    row.Trigger_Number,
                    row.Trigger_Range,
                    row.Effect_Range,
                    row.Effect_Number,
                    row.ShowNumberType,
                    row.Trigger_CD
                ),
                color
            );
}
