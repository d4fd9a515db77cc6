/*
 * Follows three paid offers, the monthly card, the battle pass and the hunter fund, from purchase
 * to payout. Each purchase is delivered through the reward dispatcher, after which the offer's own
 * manager decides what may be claimed. Diamonds serve as the measure, with small amounts chosen so
 * that a total shows which rewards were paid. Restarts check that claims and progress are saved.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class PaidOfferTests : SmallTablesTest
{
    static BattlePassDataManager Pass => BattlePassDataManager._instance;
    static HunterFundDataManager Fund => HunterFundDataManager._instance;
    static MonthlyCardSaveData Card => MonthlyCardDataManager._instance.GetDataByType(MonthlyCardDataManager.SmallCard);

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadMonthlyCardData.InitFrom(
            Table("MonthlyCard", "'ID':9001,'Type':1,'BuyReward':'2|0|300','DayReward':'2|0|10'")
        );
        ReadHunterFundData.InitFrom(
            Table("HunterFund", "'HFLevel':1,'Level':1,'Diamond':40", "'HFLevel':2,'Level':9999,'Diamond':500")
        );
        // Each entry is what it costs to reach that level: 10 for level 2, nothing for level 3 and
        // 50 for level 4.
        int[] needs = [0, 10, 0, 50];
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

    static void Deliver(RewardType offer) => RewardDispatcher.Grant([((int)offer, 0, 1)]);

    [Fact]
    public void A_monthly_card_pays_once_a_purchase_and_stacks_while_it_runs()
    {
        Deliver(RewardType.FirstMonthlyCard);
        Assert.Equal(300, Balance.Diamond);
        Assert.False(Card.IsReciveDayReward());
        MonthlyCardDataManager._instance.GetMonthlyCardDayReward(MonthlyCardDataManager.SmallCard);
        Assert.True(Card.IsReciveDayReward());

        Restart(TimeSpan.FromDays(10));
        Assert.False(Card.IsReciveDayReward());
        Deliver(RewardType.FirstMonthlyCard);
        // 30 days less the 10 that passed, plus 30 new ones, give 50. Rounding hides the moments
        // that pass during the test.
        Assert.Equal(50, Math.Round(Card.GetSurplusTime().TotalDays));

        Restart(TimeSpan.FromDays(55));
        Assert.False(Card.GetIsActivety());
        Deliver(RewardType.FirstMonthlyCard);
        // After 55 days the 50 have run out, so the new purchase counts its 30 days from now and
        // not from the old end.
        Assert.Equal(30, Math.Round(Card.GetSurplusTime().TotalDays));
    }

    /// <summary>
    /// Each level's cost is taken off in turn: 59 − 10 − 0 leaves 49, one short of level 4, while
    /// 100 − 10 − 0 − 50 leaves 40 at the last level.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 9)]
    [InlineData(59, 3, 49)]
    [InlineData(100, 4, 40)]
    public void Each_level_of_the_pass_asks_its_own_experience(int gained, int level, int left)
    {
        Pass.AddExp(gained);
        Restart();
        Assert.Equal((level, left), (Records.Of(Pass).level, Records.Of(Pass).exp));
        Assert.Equal(level == 4, Pass.isMaxExp());
    }

    [Fact]
    public void The_pass_pays_each_reward_once_and_starts_over_with_the_season()
    {
        // 10 experience reaches level 3, because that level costs nothing more.
        Pass.AddExp(10);
        Pass.GetReward(2, isUpReward: false, isOneClick: false);
        // The pass is not bought yet, so the high reward pays nothing and the balance stays at 1.
        Pass.GetReward(2, isUpReward: true, isOneClick: false);
        Assert.Equal(1, Balance.Diamond);

        Deliver(RewardType.BattlePass);
        Assert.True(Pass.OneClickCollection());
        Restart();
        Assert.False(Pass.OneClickCollection());
        // The 1 already paid is joined by 2 for the free rewards of levels 1 and 3 and by 3 × 100
        // for the high ones.
        Assert.Equal(303, Balance.Diamond);

        Skip(TimeSpan.FromDays(31));
        // GetTime is called after the skip so that the pass notices that its season is over.
        Pass.GetTime();
        Assert.Equal((2, 1, false), (Records.Of(Pass).LocalSeason, Records.Of(Pass).level, Records.Of(Pass).isBuy));
    }

    [Fact]
    public void The_fund_pays_each_reached_level_once_and_only_when_bought()
    {
        // A reached level reads as claimable even without the purchase; it is the claim that
        // refuses, with −1.
        Assert.Equal(HunterFundDataManager.Claimable, Fund.GetType(1, isbuy: false));
        Assert.Equal(-1, Fund.GetHunterFunReward(1));

        Deliver(RewardType.HunterFund);
        Assert.Equal(40, Fund.GetHunterFunReward(1));
        Restart();
        // 0 answers for a level already paid, −1 for one not yet reached.
        Assert.Equal((0, -1), (Fund.GetHunterFunReward(1), Fund.GetHunterFunReward(2)));
        Assert.Equal(40, Balance.Diamond);
    }
}
