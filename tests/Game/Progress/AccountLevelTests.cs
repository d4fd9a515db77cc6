using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class AccountLevelTests : SmallTablesTest
{
    static UserDataManager Account => UserDataManager._instance;

    [Theory]
    [InlineData(99, 0, 99)]
    [InlineData(350, 2, 50)]
    [InlineData(9000, 2, 8700)]
    public void Experience_gains_every_level_that_it_covers(long gained, int level, long left)
    {
        Account.AddUserExp(gained);
        Restart();
        Assert.Equal((level, left), (Records.Of(Account).Level, Records.Of(Account).Exp));
    }

    [Fact]
    public void Claiming_all_pays_once_what_the_VIP_level_allows_and_skips_absent_rewards()
    {
        Account.AddUserExp(100);
        Account.ReceiveAwards(1, UserDataManager.FirstVipReward);
        Account.AddUserExp(200);
        Assert.True(Account.CanClaimAny());

        Assert.Equal(
            [new(1, 0, 200), new(5, Ore, 6), new(5, 21011, 1), new(11, WhiteSpear, 4)],
            Account.ReceiveAllReward()
        );
        Restart();
        Assert.Empty(Account.ReceiveAllReward());
        Assert.Equal((200, 5, 6, 1), (Balance.Gold, Balance.Diamond, Held(Ore), Records.Of(Wardrobe)._eq_list.Count));

        // What is left waits for a VIP level: it marks the page, but claiming all takes nothing.
        Assert.True(Account.IsHaveRewards());
        Assert.False(Account.CanClaimAny());
        Account.ReceiveAwards(2, UserDataManager.FirstVipReward);
        Assert.False(Account.IsHaveRewards());
    }

    [Fact]
    public void A_claim_of_another_kind_grants_nothing_and_leaves_the_free_rewards_open()
    {
        Account.AddUserExp(100);
        Assert.Equal("", Account.ReceiveAwards(1, 5));
        Assert.False(Account.IsReceiveReward(1, UserDataManager.FreeRewards));
        Assert.Equal(0, Balance.Gold);
    }
}
