using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class CampaignJourneyTests
{
    /// <summary>
    /// The campaign bot's short form: from an empty folder through the tutorial's fights, the rail and gorge jumps and
    /// the two floors among them, and on over the first tiles of the board, with the hero levelled and dressed, the
    /// starter suit's skin claimed and worn, and the menu's ads watched for their rewards.
    /// </summary>
    [Fact]
    public void TheCampaignBotPlaysANewSaveThroughTheTutorialAndOnOverTheBoard()
    {
        using var game = new Journey();
        var report = game.Do("enter").Ask("campaign 14f 1800s");

        Assert.Contains("in all: fights 14,", report);
        Assert.DoesNotContain("stopped after", report);
        Assert.True(game.Read<int>("RoleDataManager._instance._save_data._level") >= 10);
        Assert.True(game.Read<int>("MapDataManager._instance.GetMapComplateNumber") >= 14);
        Assert.Equal(0, game.Read<int>("RoleDataManager._instance._save_data._talent_number"));
        Assert.Matches(@"claims skin \d+", report);
        Assert.NotEqual(0, game.Read<int>("RoleFashionManager._instance._save_data._eq_fashion_id"));
        Assert.Matches(@"in all: .*, [1-9]\d* ads watched", report);
    }
}
