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
}
