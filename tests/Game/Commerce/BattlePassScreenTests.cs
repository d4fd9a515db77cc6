using Mistharbor.Content;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Tests;

public class BattlePassScreenTests : SmallTablesTest
{
    public BattlePassScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_pass_is_sold_only_in_a_season_with_levels(int seasonOfTheRows, bool sold)
    {
        ReadBattlePassData.InitFrom(
            Table(
                "BattlePass",
                $"'ID':1,'BpLevel':{seasonOfTheRows},'Level':1,'Exp':0,'Reward':'2|0|1','HighReward1':'2|0|100'",
                $"'ID':2,'BpLevel':{seasonOfTheRows},'Level':2,'Exp':10,'Reward':'2|0|1','HighReward1':'2|0|100'"
            )
        );
        BattlePassLayer._instance.OpenThisLayer();
        Frames();
        Assert.Equal(sold, BattlePassLayer._instance.buyButton.Interactable);
    }
}
