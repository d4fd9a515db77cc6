namespace Mistharbor.Game;

/// <summary>The hero's passive skills as a fight step asks about them. Asking whether one fires also re-arms it.</summary>
public static class Passives
{
    static CharacterSkillState Registry => CharacterSkillState._instance;

    public static bool Fires(SkillType skill) => Registry.IsCanUsedSkill(skill);

    /// <summary>As <see cref="Fires"/>, and tells the player when it does.</summary>
    public static bool FiresAloud(SkillType skill)
    {
        var fires = Fires(skill);
        if (fires)
            FightHud.Announce(skill);
        return fires;
    }

    /// <summary>The skill's row; all zeros when the hero lacks it.</summary>
    public static RoleSkillStruct Row(SkillType skill) => Registry.GetSkillData(skill);

    public static float Percentage(SkillType skill) => Row(skill).Effect_Percentage;

    /// <summary>Uses up all of a skill's stored charges, and answers whether it had any.</summary>
    public static bool SpendCharges(SkillType skill)
    {
        if (Registry.IsCanUsedConsume(skill) < 1)
            return false;
        Registry.TriggerAllSkill(skill);
        return true;
    }
}
