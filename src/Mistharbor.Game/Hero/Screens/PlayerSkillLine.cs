namespace Mistharbor.Game;

/// <summary>One passive skill in the hero page's list: its icon, name and what it does.</summary>
public sealed class PlayerSkillLine : Component
{
    public required Picture icon;
    public required Label skillName;
    public required Label skillDes;

    public void SetData(RoleSkillStruct row)
    {
        icon.Sprite = GetUISprite.GetSkillIconByType((int)row.Skill_ID);
        skillName.Text = SkillTexts.NameOf(row);
        skillDes.Text = SkillTexts.DescriptionOf(row);
    }
}
