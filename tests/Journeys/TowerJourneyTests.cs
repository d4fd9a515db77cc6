namespace Mistharbor.Tests;

public class TowerJourneyTests
{
    [Fact]
    public void AVeteranClimbsTheFirstDifficultyByTouchFromTheHubToTheEndPanel()
    {
        using var game = Journey.FromSave("veteran");
        game.Do(
            "towergate",
            "season TowerActive 2",
            "call MapControlor._instence.SetValueBarIndex 0",
            "wait 1",
            "tap Building4",
            "wait 3"
        );
        var run = game.Ask("tower");
        Assert.Contains("run: difficulty 1, cleared", run);
        Assert.Contains("事件 701", run);
        Assert.True(game.Read<bool>("TowerDataManager._instance.TowerIsComplete 1"));
        Assert.Equal("MainUISecene", game.Ask("texts").Split('\n')[0]["scene: ".Length..]);
    }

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
