/*
 * Checks the price and experience of bought pass levels against a small table of one season and
 * five levels. ExperienceAndPrice only quotes; the test itself adds the granted experience to see
 * where the pass lands.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class BattlePassLevelTests : SmallTablesTest
{
    static BattlePassDataManager Pass => BattlePassDataManager._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        // Each number is the experience needed to reach that row's level from the one before, so
        // level 3 takes 10 + 20 = 30 in all.
        int[] needs = [0, 10, 20, 50, 70];
        ReadBattlePassData.InitFrom(
            Table(
                "BattlePass",
                needs.Select(
                    (exp, i) =>
                        $"'ID':{i},'BpLevel':1,'Level':{i + 1},'Exp':{exp},'Reward':'2|0|1','HighReward1':'2|0|100'"
                )
            )
        );
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 26)]
    [InlineData(4, 146)]
    public void Bought_levels_grant_exactly_their_experience_at_three_hundred_diamonds_each(int levels, int exp)
    {
        // Points already held reduce the grant: two levels need 30, less these 4, which gives 26.
        Pass.AddExp(4);
        var (granted, price) = BattlePassBuyLevelPop.ExperienceAndPrice(levels);
        Assert.Equal((exp, levels * 300), (granted, price));

        Pass.AddExp(granted);
        Assert.Equal((1 + levels, 0), (Records.Of(Pass).level, Records.Of(Pass).exp));
    }

    [Fact]
    public void No_levels_cost_nothing_and_grant_nothing() =>
        Assert.Equal((0, 0), BattlePassBuyLevelPop.ExperienceAndPrice(0));
}
