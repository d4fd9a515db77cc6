using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class TowerJourneyTests
{
    /// <summary>
    /// From the main menu the bot taps the tower's building, as a player does: it opens the hub, or for a run that a
    /// restart broke off, the choice to go on with it.
    /// </summary>
    [Theory]
    [InlineData("wait 1")]
    [InlineData("room 0", "wait 2", "restart", "enter")]
    public void AVeteranClimbsTheFirstDifficultyByTouchFromTheMenuToTheEndPanel(params string[] before)
    {
        using var game = Journey.FromSave("veteran");
        game.Do(["towergate", "season TowerActive 2", .. before]);
        Assert.Equal("MainUISecene", Scene(game));
        var run = game.Ask("tower");
        Assert.Contains("room 1: floor 0, 事件 701", run);
        Assert.Contains("run: difficulty 1, cleared", run);
        Assert.True(game.Read<bool>("TowerDataManager._instance.TowerIsComplete 1"));
        Assert.Equal("MainUISecene", Scene(game));
    }

    /// <summary>
    /// The festival is started from its own page of the hub: the player signs a contract up to the trial level that
    /// it asks for and sets out on a free try. The run is the festival's, and its end leads back to the menu.
    /// </summary>
    [Fact]
    public void AVeteranSignsUpToTheFestivalsTrialLevelAndSetsOutOnAFreeTry()
    {
        using var game = Journey.FromSave("veteran");
        game.Do(
            "towergate",
            "season TowerActive 2",
            "call MapControlor._instence.SetValueBarIndex 0",
            "wait 1",
            "tap Building4",
            "wait 3",
            "tap ChoseModel/Activity",
            "wait 1.5"
        );
        const string FreeTries = "TowerDataManager._instance._save_data._active_free_number";
        var tries = game.Read<int>(FreeTries);
        game.Do("tap Active/Start", "wait 2", "tap +20", "wait 1");
        Assert.Contains("Trial level: 20/20", game.VisibleTexts);
        game.Do("tap Challenge", "wait 6");
        Assert.Equal(tries - 1, game.Read<int>(FreeTries));
        Assert.Equal(TowerMode.Activity, game.Read<int>("TowerFightManager._instance._save_data.type"));
        game.Do("call CharacterBase.Instance.m_ActorHealthy.ForceDie");
        Assert.Contains($"run: difficulty {TowerMode.ActivityDifficulty}, fallen at floor 0", game.Ask("tower"));
        Assert.Equal("MainUISecene", Scene(game));
    }

    static string Scene(Journey game) => game.Ask("texts").Split('\n')[0]["scene: ".Length..];

    /// <summary>
    /// The endless difficulty counts every run as won on its end panel, however far it got; the bot must still tell a
    /// hero who fell from one who climbed.
    /// </summary>
    [Fact]
    public void ARankedRunInWhichTheHeroFallsIsReportedFallen()
    {
        using var game = Journey.FromSave("veteran");
        game.Do(
            "room 0",
            $"call TowerFightManager._instance._save_data.difficult {TowerMode.EndlessDifficulty}",
            "call CharacterBase.Instance.m_ActorHealthy.ForceDie"
        );
        Assert.Contains($"run: difficulty {TowerMode.EndlessDifficulty}, fallen at floor 0", game.Ask("tower"));
    }
}
