namespace Mistharbor.Game;

/// <summary>How a run's ability is shown: its icon, name, description, rank and whether the run holds it.</summary>
public static class AbilityLook
{
    /// <summary>A battle skill below this level is described by the values of its next level.</summary>
    const int NextLevelShownBelow = 30;

    static TowerFightManager Run => TowerFightManager._instance;

    public static Sprite? Icon(AbilityType kind, int id, int level) =>
        kind switch
        {
            AbilityType.基础 => GetUISprite.GetEquipAttribute(Basic(id).Add_Attribute),
            AbilityType.被动 => GetUISprite.GetSkillIconByType((int)Passive(id, level).Skill_ID),
            AbilityType.主动 => GetUISprite.GetSkillIcon(id),
            _ => null,
        };

    public static string Name(AbilityType kind, int id, int level) =>
        kind switch
        {
            AbilityType.基础 => string.Format("试炼基础属性{0}名称", Basic(id).Add_Attribute)
                .GetText("试炼基础属性名称"),
            AbilityType.被动 => SkillTexts.NameOf(Passive(id, level)),
            AbilityType.主动 => $"IntroduceSkillName{id}".GetText(),
            _ => "",
        };

    /// <summary>The description of the ability at exactly this level.</summary>
    public static string Description(AbilityType kind, int id, int level) =>
        kind switch
        {
            AbilityType.基础 => BasicDescription(id, level),
            AbilityType.被动 => SkillTexts.DescriptionOf(Passive(id, level)),
            AbilityType.主动 => PlayerSkill.Description(
                id,
                ReadRoleBattleData._instance.GetDataByKeyAndLevel(id, level)
            ),
            _ => "",
        };

    /// <summary>
    /// The description on a merchant's good: a battle skill's values one level on from the good's own, a passive skill
    /// and a basic ability at their own level.
    /// </summary>
    public static string OfferDescription(AbilityType kind, int id, int level) =>
        Description(kind, id, kind == AbilityType.主动 ? DescribedBattleLevel(id, level) : level);

    /// <summary>
    /// The level whose values describe battle skill <paramref name="id"/> offered at <paramref name="level"/>: the
    /// next one below level 30, or the level itself where the table stops, so that the top level never reads as empty.
    /// </summary>
    public static int DescribedBattleLevel(int id, int level) =>
        level < NextLevelShownBelow
        && ReadRoleBattleData._instance.Rows.Any(row => row.Skill_ID == id && row.Rank == level + 1)
            ? level + 1
            : level;

    /// <summary>The colour rank from 0: a passive skill's rank less one, else 0.</summary>
    public static int Rank(AbilityType kind, int id, int level) =>
        kind == AbilityType.被动 ? Math.Max(0, Passive(id, level).Skill_Rank - 1) : 0;

    /// <summary>Whether the run already has this ability.</summary>
    public static bool IsHeld(AbilityType kind, int id) =>
        kind switch
        {
            AbilityType.基础 => Run.BasicSkills.Any(held => held.Id == id),
            AbilityType.被动 => Run.PassiveSkills.Any(held => held.Id == id),
            AbilityType.主动 => Run.ActiveSkills.Any(held => held.Id == id),
            _ => false,
        };

    static string BasicDescription(int id, int level)
    {
        var row = Basic(id);
        var format = string.Format("试炼基础属性{0}描述", row.Add_Attribute).GetText("试炼基础属性描述");
        return SafeFormat(
            format,
            (row.Add_Number * 0.001 * level).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    static string SafeFormat(string format, string value)
    {
        try
        {
            return string.Format(format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    static TowerContractStruct Basic(int id) => ReadTowerContractData._instance.GetDataByID(id);

    static RoleSkillStruct Passive(int id, int level) =>
        ReadRoleSkillData._instance.GetDataByTypeAndLevel((SkillType)id, level);
}
