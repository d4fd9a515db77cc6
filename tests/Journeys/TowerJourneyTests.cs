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
