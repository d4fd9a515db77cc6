using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>
/// Each screen and pop-up is reached by a tour, which names it in a step <c>screen NAME</c> after the taps that open
/// it; <see cref="TourTests"/> then plays the step, which fails unless the screen shows.
/// </summary>
public class TourCoverageTests
{
    /// <summary>
    /// Screens that no tour reaches yet: they came before the tours named theirs. The list may only shrink; a new
    /// screen takes its tour step with it.
    /// </summary>
    static readonly HashSet<string> NotYetToured =
    [
        "AdPlayer",
        "EquipOneDesPop",
        "EquipSkillDes",
        "ExlorMeetMonster",
        "ExplorBossDesPop",
        "ExplorEquipPop",
        "HGChooseMosterPanel",
        "InlandLogInPop",
        "JoinQQPop",
        "LoadSceneCommonTipPop",
        "LoadWaitInLoading",
        "MapExplorRewardTip",
        "MoonCardGetLayer",
        "NoticeLayer",
        "PromoateUnlock",
        "PublicTipsPop",
        "ReStartPop",
        "ShopSecondComfirm",
        "Skill_Description",
        "TalvaneWebView",
        "TaskGetSubPop",
        "UnlockScene",
        "UpgradePop",
        "VersionTips",
        "WaiteBoxLockOpen",
    ];

    [Fact]
    public void Every_screen_has_a_tour_step()
    {
        var named = ScreenCommands.Named;
        var missing = ScreenCommands
            .Screens.Select(screen => screen.Name)
            .Where(name => !named.Contains(name) && !NotYetToured.Contains(name))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            missing.Count == 0,
            $"No tour has a step \"screen NAME\" for {string.Join(", ", missing)}: add one to the tour that opens it."
        );
        // A screen that a tour has come to reach comes off the list.
        Assert.DoesNotContain(NotYetToured, named.Contains);
    }

    [Fact]
    public void Every_screen_step_names_a_screen()
    {
        var screens = ScreenCommands.Screens.Select(screen => screen.Name).ToHashSet();
        Assert.Empty(ScreenCommands.Named.Where(step => !screens.Contains(step.Key)).Select(step => step.Key));
    }
}
