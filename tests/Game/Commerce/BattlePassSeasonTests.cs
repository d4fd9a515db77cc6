/*
 * Checks that a pass outliving its table replays the seasons from the first and still pays each
 * reward once a season. Skipping 31 days and then calling GetTime moves the pass on by one season;
 * AddExp and OneClickCollection then earn and claim its rewards.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class BattlePassSeasonTests : SmallTablesTest
{
    static BattlePassDataManager Pass => BattlePassDataManager._instance;
    static ReadBattlePassData Rows => ReadBattlePassData._instance;

    // Three seasons of two levels; each season's free rewards pay as many diamonds as its number.
    protected override void LoadTables()
    {
        base.LoadTables();
        ReadBattlePassData.InitFrom(
            Table(
                "BattlePass",
                from season in Enumerable.Range(1, 3)
                from level in Enumerable.Range(1, 2)
                select $"'ID':{season * 10 + level},'BpLevel':{season},'Level':{level},'Exp':{(level - 1) * 10},"
                    + $"'Reward':'2|0|{season}','HighReward1':'2|0|100'"
            )
        );
    }

    /// <summary>
    /// Seasons wrap in threes: 1000 is 333 full rounds and one more, so it plays season 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(6, 3)]
    [InlineData(7, 1)]
    [InlineData(1000, 1)]
    public void A_season_past_the_last_plays_the_table_over_from_its_first(int running, int played) =>
        Assert.Equal(played, Rows.SeasonOfTable(running));

    [Fact]
    public void After_the_last_season_the_pass_starts_over_and_pays_each_reward_once_a_season()
    {
        // Three rounds take the pass from season 1 to 4, with GetTime called after each skip so
        // that no season is jumped over.
        for (var season = 2; season <= 4; season++)
        {
            Skip(TimeSpan.FromDays(31));
            Pass.GetTime();
        }
        // The season is read after a restart, so it must have been saved.
        Restart();
        Assert.Equal((4, 2), (Records.Of(Pass).LocalSeason, Rows.GetMaxLevel()));

        // Ten points reach level 2, so both levels pay one diamond each, as season 4 plays the
        // first season's rows.
        Pass.AddExp(10);
        Assert.True(Pass.OneClickCollection());
        Assert.False(Pass.OneClickCollection());
        Assert.Equal(2, Balance.Diamond);

        Skip(TimeSpan.FromDays(31));
        Pass.GetTime();
        Pass.AddExp(10);
        Assert.True(Pass.OneClickCollection());
        // Season 5 plays season 2's rows: two levels at two diamonds add 4 to the 2 held.
        Assert.Equal((5, 6), (Records.Of(Pass).LocalSeason, Balance.Diamond));
    }
}
