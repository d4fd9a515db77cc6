/*
 * Pays out rewards and a gift code, then restarts the game so that the checks read what was saved
 * and not what was still in memory. Each reward is a kind, an id and a number.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class RewardDispatcherTests : SmallTablesTest
{
    [Fact]
    public void Every_reward_reaches_its_owner_and_only_some_get_a_row()
    {
        var shown = RewardDispatcher.Grant([
            (300, 0, 1),
            (1, 0, 100),
            (5, WhiteSpear, 3),
            (12, 2, 1),
            (7, 1, 2),
            (13, 1001, 1),
            (203, 0, 4),
        ]);

        // Seven rewards give four rows, in the order granted. Fashion 1001 has no row, yet it must
        // turn up in _receive_list below.
        Assert.Equal(
            [
                (ExplorPopType.Gold, 0, 100),
                (ExplorPopType.Equip, WhiteSpear, 3),
                (ExplorPopType.GetBox, 1, 2),
                (ExplorPopType.RedEnvelopes, 0, 4),
            ],
            shown
        );
        Restart();
        Assert.Equal((100, 40, 4), (Balance.Gold, Balance.Diamond, Balance._tower_money_active));
        Assert.Equal(3, Records.Of(Wardrobe)._eq_list.Count);
        // Two chests of one id are kept as two entries, not one with a count.
        Assert.Equal(
            [1, 1],
            Records.Of(TreasureChestDataManager._instance)._normal_list.Select(chest => chest._chest_id)
        );
        Assert.Equal([1001], Records.Of(RoleFashionManager._instance)._receive_list);
    }

    [Fact]
    public void A_named_gift_code_pays_once()
    {
        (int, int, int)[] gift = [(1, 0, 100)];
        // The second try comes after a restart, so the used code itself must have been saved.
        Assert.True(Wallet.GetExchangeCode("spring", gift));
        Restart();
        Assert.False(Wallet.GetExchangeCode("spring", gift));
        Assert.Equal(100, Balance.Gold);
    }
}
