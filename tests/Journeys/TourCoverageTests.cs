using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>
/// Each screen and pop-up is reached by a tour, which names it in a step <c>screen NAME</c> after the taps that open
/// it; <see cref="TourTests"/> then plays the step, which fails unless the screen shows.
/// </summary>
public class TourCoverageTests
{
    /// <summary>
    /// Screens that no tour reaches, each for its reason: what opens it is a row or a record that only its caller
    /// holds, or a moment before a tour begins. The list may only shrink; a new screen takes its tour step with it.
    /// </summary>
    static readonly Dictionary<string, string> NotToured = new()
    {
        ["AdPlayer"] = "plays the ad that the ad network hands over, and only then",
        ["EquipOneDesPop"] = "opened on the once id of the item in a hero's slot that was pressed",
        ["EquipSkillDes"] = "opened on the node and the skill of the cell that was pressed",
        ["ExlorMeetMonster"] = "opened with the map event that exploring a tile rolled",
        ["ExplorBossDesPop"] = "opened with the monster row of the boss on the tile that was pressed",
        ["ExplorEquipPop"] = "opened with the equipment row that an exploring reward names",
        ["HGChooseMosterPanel"] = "nothing opens it: the hunting grounds' hub draws its quarry itself",
        ["MapExplorRewardTip"] = "nothing opens it, and its opener shows nothing",
        ["NoticeLayer"] = "shows only when the publisher's service has a notice due",
        ["ReStartPop"] = "a part of the loading scene, which has gone before a tour's first step",
        ["ShopSecondComfirm"] = "opened with the shop row being bought and what buying it does",
        ["Skill_Description"] = "opened with the map of skills that the hero's skill page builds",
        ["TaskGetSubPop"] = "opened with the day's task whose reward is being claimed",
        ["UpgradePop"] = "a part of the loading scene, which has gone before a tour's first step",
        ["WaiteBoxLockOpen"] = "opened with the chest record that is being waited on",
    };

    [Fact]
    public void Every_screen_has_a_tour_step()
    {
        var named = ScreenCommands.Named;
        var missing = ScreenCommands
            .Screens.Select(screen => screen.Name)
            .Where(name => !named.Contains(name) && !NotToured.ContainsKey(name))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            missing.Count == 0,
            $"No tour has a step \"screen NAME\" for {string.Join(", ", missing)}: add one to the tour that opens it."
        );
        // A screen that a tour has come to reach comes off the list.
        Assert.DoesNotContain(NotToured.Keys, named.Contains);
    }

    [Fact]
    public void Every_screen_step_names_a_screen()
    {
        var screens = ScreenCommands.Screens.Select(screen => screen.Name).ToHashSet();
        Assert.Empty(ScreenCommands.Named.Where(step => !screens.Contains(step.Key)).Select(step => step.Key));
    }
}
