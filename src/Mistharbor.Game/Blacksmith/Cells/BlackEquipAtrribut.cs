using DataStruct;

namespace Mistharbor.Game;

/// <summary>One skill of a made or starred item: its name, its level as a bar, and a mark when the item lacked it before.</summary>
public sealed class BlackEquipAtrribut : Component
{
    const float LevelStep = 0.125f;
    const float MarkDelay = 0.3f;
    const float MarkSeconds = 1;

    public required Node newText;
    public required Label attributName;
    public required Picture atrributLeve;
    public required Node ps;

    /// <param name="lastSkill">The item's skills before the change; with none, no skill counts as new.</param>
    public void SetData(SkillType roleEqSkill, int rank, List<RoleSkillStruct>? lastSkill)
    {
        attributName.Text = string.Format("角色技能{0}名称", (int)roleEqSkill).GetText("角色技能名称");
        var isNew = IsNew(roleEqSkill, lastSkill);
        newText.SetActive(isNew);
        if (isNew)
        {
            Timer.Instance.AddEndCallback(PlayMark, MarkDelay);
            Timer.Instance.AddEndCallback(HideMark, MarkSeconds);
        }
        SetLeve(rank);
    }

    void PlayMark()
    {
        if (ps.Exists())
            ExTools.PlayParticles(ps);
    }

    void HideMark() => ps.OrNull()?.SetActive(false);

    /// <summary>Level 8 fills the bar.</summary>
    public void SetLeve(int level) => atrributLeve.Fill = level * LevelStep;

    public static bool IsNew(SkillType skill, List<RoleSkillStruct>? lastSkill) =>
        lastSkill is { Count: > 0 } && !lastSkill.Exists(old => old.Skill_ID == skill);
}
