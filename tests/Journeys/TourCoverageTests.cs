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
        ["ExlorMeetMonster"] = "opened with the map event that exploring a tile rolled",
        ["HGChooseMosterPanel"] = "nothing opens it: the hunting grounds' hub draws its quarry itself",
        ["MapExplorRewardTip"] = "nothing opens it, and its opener shows nothing",
        ["NoticeLayer"] = "shows only when the publisher's service has a notice due",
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
        var toured = NotToured.Keys.Where(named.Contains).Order(StringComparer.Ordinal).ToList();
        Assert.True(
            toured.Count == 0,
            $"A tour now reaches {string.Join(", ", toured)}: take it off the list of screens that no tour reaches."
        );
    }

    [Fact]
    public void Every_screen_step_names_a_screen()
    {
        var screens = ScreenCommands.Screens.Select(screen => screen.Name).ToHashSet();
        Assert.Empty(ScreenCommands.Named.Where(step => !screens.Contains(step.Key)).Select(step => step.Key));
    }
}
