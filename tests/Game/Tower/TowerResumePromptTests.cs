/*
 * Opens the resume prompt over a run record that each test fills in by hand, then reads its texts
 * or its shown state. Both tests write to the live record of the fight manager, which the prompt
 * reads when it opens.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The prompt that offers to resume an unfinished run.</summary>
public class TowerResumePromptTests : GameTest
{
    public TowerResumePromptTests()
    {
        UseContent();
        UiRoots.Basic().Enter();
        Frames();
    }

    static TowerFightSaveData Run => Records.Of(TowerFightManager._instance);

    /// <summary>
    /// A normal run shows its floor out of 30, while the endless and activity runs show the floor
    /// alone. The endless run is named by its difficulty, although its mode is Normal.
    /// </summary>
    [Theory]
    [InlineData(2, TowerMode.Normal, 12, "试炼之塔_常规模式_标题", "12/30")]
    [InlineData(TowerMode.EndlessDifficulty, TowerMode.Normal, 12, "试炼之塔_信息_难度4", "12")]
    [InlineData(TowerMode.ActivityDifficulty, TowerMode.Activity, 3, "试炼之塔_活动模式_标题", "3")]
    public void The_prompt_shows_the_saved_run(int difficulty, int mode, int floor, string modeKey, string progress)
    {
        (Run.difficult, Run.type, Run.level, Run._is_complete) = (difficulty, mode, floor, false);
        Records.Of(TowerDataManager._instance).buffCount = 45;
        var prompt = TowerReStart.GetInstence;
        prompt.OpenThisLayer();
        Assert.Equal(
            (modeKey.GetText(), "45", progress),
            (prompt.modeType.Text, prompt.levelType.Text, prompt.proType.Text)
        );
    }

    [Fact]
    public void A_finished_run_opens_no_prompt_and_giving_up_ends_the_run()
    {
        // The untouched record counts as finished, so the call leaves the prompt closed.
        TowerReStart.GetInstence.OpenThisLayer();
        Assert.False(TowerReStart.IsShown);

        (Run.difficult, Run._is_complete) = (1, false);
        var prompt = TowerReStart.GetInstence;
        prompt.OpenThisLayer();
        Assert.True(TowerReStart.IsShown);
        // Giving up marks the run complete, the same state that kept the prompt closed above.
        prompt.GiveUpButton();
        Assert.True(Run._is_complete);
    }
}
