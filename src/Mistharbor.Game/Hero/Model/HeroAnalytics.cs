/*
 * Turns steps in the hero's growth into analytics events and milestones, without altering the
 * hero. LevelReached reports a new level and EquipmentWorn the worn items, while
 * BattleSkillWithinReach is shared with the code that adds skill fragments. Steps meant to go out
 * once are guarded by a ConfigFlag marker; the plain level events go out at every call.
 */
namespace Mistharbor.Game;

/// <summary>The analytics events of the hero's growth.</summary>
static class HeroAnalytics
{
    const int SlotCount = 8;

    static PlayerConfig Settings => PlayerConfig._instance;

    public static void LevelReached(int level, int equipmentOwned)
    {
        Vyr.EventTracker.TrackPlayerLevel(level);
        if (LevelEvent(level) is { } levelEvent)
            SDKManager.LogEvent(levelEvent);
        // Every fifth level up to 40 has a milestone, from 165 on.
        if (level % 5 == 0 && level <= 40)
            PlayerConfig.TrackMilestone(164 + level / 5);
        // Covers a hero who already holds more than 3 fragments on reaching level 8, where the
        // first slot opens; from that level on, AddBattleFragment reports it.
        if (level == RoleBattleManager.SlotLevels[0] && OwnedFragments > 3)
            BattleSkillWithinReach();

        SDKManager.LogEvent(SDKEVENT.Role_Level, "level", $"{level}");
        Milestones.SendNoviceStepOnce(ConfigFlag.FirstRoleUp, "first_role_up");
        SDKManager.LogNoviceEvent("role_level", $"{level}");
        if (level == 5 && equipmentOwned == 0)
            SDKManager.LogNoviceEvent("level_5_no_eq", $"{level}");
        if (level % 5 == 0)
            SDKManager.LogBrenLowEvent($"act_playerlevel_{level}");
    }

    /// <summary>The hero holds fragments and has the level for a battle skill.</summary>
    public static void BattleSkillWithinReach()
    {
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.GetBattle))
            SDKManager.LogEvent(SDKEVENT.GetBattleAndLevel8);
    }

    public static void EquipmentWorn(List<EqData> worn)
    {
        var beginnerPieces = worn.Count(item => GameRecored.IsNavalEquip(item.eq_id));
        // Only a count of exactly 1 sends this step, so going from none to two pieces at once does
        // not.
        if (beginnerPieces == 1)
            BeginnerSetStep(ConfigFlag.GuideEqNumber1, 123, SDKEVENT.act_newbie_equip_1);
        if (beginnerPieces >= SlotCount)
            BeginnerSetStep(ConfigFlag.GuideEqNumber8, 124, SDKEVENT.act_newbie_equip_8);
        Milestones.SendNoviceStepOnce(ConfigFlag.FirstRoleEq, "first_role_eq");
        // Eight items of any kind count. The count is tested first, so that a smaller outfit does
        // not use up the marker.
        if (worn.Count == SlotCount && PlayerConfig._instance.MarkOnce(ConfigFlag.FirstEqEight))
            SDKManager.LogEvent(SDKEVENT.FirstEq8);
    }

    /// <summary>
    /// Adds up the fragments held now over all skills; those already spent on skill levels no
    /// longer count.
    /// </summary>
    static int OwnedFragments => RoleBattleManager._instance.Skills.Values.Sum(skill => skill.Fragment);

    static void BeginnerSetStep(ConfigFlag marker, int milestone, SDKEVENT brandEvent)
    {
        if (!PlayerConfig._instance.MarkOnce(marker))
            return;
        PlayerConfig.TrackMilestone(milestone);
        SDKManager.LogBrenLowEvent(brandEvent);
    }

    /// <summary>
    /// Null for a level without an event of its own, which the caller then skips.
    /// </summary>
    static SDKEVENT? LevelEvent(int level) =>
        level switch
        {
            3 => SDKEVENT.Level_Achieve_3,
            5 => SDKEVENT.Level_Achieve_5,
            7 => SDKEVENT.Level_Achieve_7,
            10 => SDKEVENT.Level_Achieve_10,
            15 => SDKEVENT.Level_Achieve_15,
            20 => SDKEVENT.Level_Achieve_20,
            30 => SDKEVENT.Level_Achieve_30,
            50 => SDKEVENT.Level_Achieve_50,
            _ => null,
        };
}
