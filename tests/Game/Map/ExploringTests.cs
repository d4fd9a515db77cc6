/*
 * Checks how map tiles draw events, gain progress and pay out, and how the black market sells,
 * against small tables filled in LoadTables. The rows lead to one another by ID: a tile names a
 * library row, which names an event, while its fight leads to monsters and then to their drops.
 * The expected numbers follow from these rows, so a changed row changes the results of several
 * tests. Restart comes between steps where a result has to outlast the session.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The rolls of the map, on a few tiles whose numbers are known.</summary>
public class ExploringTests : SmallTablesTest
{
    const int Mine = 1;
    const int Merchant = 2;
    const int Barren = 3;

    static MapDataManager Map => MapDataManager._instance;
    static BlackMarketDataManager Market => BlackMarketDataManager._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        const string Common =
            "'Area':11,'Unlock':'0|0','Pro':'50','Pro_Reward':'2|0|9','Add_Pro':'40|20|0','Gold_Multiple':1.5,'EventFight':'7|1','LimitedBoss':'0|0|0'";
        ReadMapExploreData.InitFrom(
            TableLikeShipped(
                "MapExplore",
                $"'ID':{Mine},{Common},'Start_Weight':'999|1|0','EventID':'1|1','First_Explore':'3|0|25'",
                $"'ID':{Merchant},{Common},'Start_Weight':'50|0|0','EventID':'2|1','First_Explore':'13|2|0'",
                $"'ID':{Barren},{Common},'Start_Weight':'50|0|0','EventID':'3|1','First_Explore':'10|0|0'"
            )
        );
        // Library row 3 gives its one event a weight of 0, which leaves the barren tile nothing to
        // draw.
        ReadMapEventLibraryData.InitFrom(
            Table("MapEventLibrary", "'ID':1,'EventList':'1|1'", "'ID':2,'EventList':'2|1'", "'ID':3,'EventList':'1|0'")
        );
        // Mine's multiple of 1.5 turns 10 gold into 15 and 7 into 10, from 10.5; the last number
        // of the reward stays as written.
        ReadMapEventData.InitFrom(
            TableLikeShipped(
                "MapEvent",
                "'ID':1,'Type':1,'Reward':'2|0|10|10;2|0|7|7'",
                "'ID':2,'Type':3,'Reward':'1|1|1|1;1|2|1|1','Price':'2|1|10|20;2|2|30|40'"
            )
        );
        // Both points, A and B, hold monster 5, so a mop-up counts its drops twice.
        ReadMapFightData.InitFrom(TableLikeShipped("MapFight", "'ID':7,'Common_Point':'A&B','Common_Type':'5|1&5|1'"));
        ReadMonsterBaseClassData.InitFrom(TableLikeShipped("MonsterBase", "'ID':5,'Drop':'1|100|1|1;2|100|1|1'"));
        ReadDropData.InitFrom(Table("Drop", "'ID':1,'Reward':'3|0|4|4|1'", $"'ID':2,'Reward':'4|{Coat}|1|1|1'"));
        const string OnOffer = "'Max_map':999,'Type':2,'Number':6,'PriceType':1,'PriceNumber':100";
        // Cell 2 has weight 0 and so stays off the shelf, while cells 1 and 3 are offered.
        ReadBlackMarketData.InitFrom(
            Table(
                "BlackMarket",
                $"'ID':1,'Weight':1,{OnOffer}",
                $"'ID':2,'Weight':0,{OnOffer}",
                $"'ID':3,'Weight':5,{OnOffer}"
            )
        );
    }

    [Fact]
    public void An_untouched_tile_starts_with_a_fight_and_then_follows_its_weights()
    {
        Assert.Equal(7, Map.GetEventByID(Mine, RollKind.Anything).ID);
        Map.UpdateMapPro(Mine, 1);
        Assert.Equal(EventType.普通战斗, Map.GetEventByID(Mine, RollKind.FightOrBoss).Type);
        // The gold multiple gives whole gold, the amount that a find shows being the one it grants.
        Assert.Equal(
            [new EventReward(2, 0, 15, 10), new EventReward(2, 0, 10, 7)],
            Map.GetEventByID(Mine, RollKind.Anything)._reward_list
        );
        // This tile has no weight for a fight or a boss, so even a roll for those falls back to
        // its event.
        Assert.Equal(EventType.商人, Map.GetEventByID(Merchant, RollKind.FightOrBoss).Type);
    }

    [Fact]
    public void Tables_with_nothing_to_draw_give_an_empty_outcome()
    {
        Assert.Equal(0, Map.GetEventByID(Barren, RollKind.Event).ID);
        Assert.Equal(0, Map.GetEventByID(Barren, RollKind.Boss).ID);
    }

    [Fact]
    public void A_first_exploration_grants_its_reward_while_a_merchant_keeps_his_offers()
    {
        Map.GetMapFirstExplore(Mine);
        var stall = Map.GetMapFirstExplore(Merchant);
        // The event row has two rewards and two prices, yet the stall is filled to six offers,
        // each price carrying the ID of the reward beside it.
        Assert.Equal(6, stall._price_list.Count);
        Assert.Equal(stall._reward_list.Select(reward => reward.ID), stall._price_list.Select(price => price.ID));

        Restart();
        // The same prices after a restart show that the stall was stored rather than drawn again.
        Assert.Equal(stall._price_list, Map.GetMapFirstExplore(Merchant)._price_list);
        // Mine paid its 25 diamonds and counts as complete; the merchant's tile does not.
        Assert.Equal((25, 1), (Balance.Diamond, Map.GetMapComplateNumber()));
    }

    [Fact]
    public void Progress_stops_at_full_and_its_reward_pays_once()
    {
        // Each step adds 40 of 100, so the third would reach 1.2 and is held at 1.
        Assert.Equal(
            [0.4f, 0.8f, 1],
            [Map.UpdateMapPro(Mine, 0), Map.UpdateMapPro(Mine, 0), Map.UpdateMapPro(Mine, 0)]
        );
        Map.ReceiveMapReward(Mine, 50);
        Map.ReceiveMapReward(Mine, 50);
        // The second claim adds nothing to the 9 diamonds, and with Mine full the lowest
        // unfinished tile is Merchant.
        Assert.Equal((9, Merchant), (Balance.Diamond, Map.GetMinMapNoComplete()));
    }

    [Fact]
    public void A_mop_up_grants_every_drop_that_it_shows()
    {
        // Two monsters drop 4 diamonds and one coat each, merged into one entry per kind: 8 and 2.
        Assert.Equal([(3, 8L), (4, 2L)], Map.ClearMonsterByID(Mine).Select(drop => (drop._type, drop._number)));
        Assert.Equal((8, 2), (Balance.Diamond, StatisticsConfiger._instance.WeapenNumber(2)));
    }

    [Fact]
    public void The_black_market_sells_each_cell_once_a_period_and_only_when_paid()
    {
        Assert.Equal([1, 3], Records.Of(Market)._goods_list.Order());
        // An unpaid purchase must not mark the cell as sold, or the paid one below would fail.
        Assert.False(Market.BuyGoods(0, 1));
        Wallet.AddGold(250, true, true);
        Assert.True(Market.BuyGoods(0, 1));
        Market.ConsumeRefreshNum();
        Restart(TimeSpan.FromHours(7));
        // Seven hours on, the cell is still sold; two more hours bring a new period.
        Assert.False(Market.BuyGoods(0, 1));

        Restart(TimeSpan.FromHours(2));
        Assert.True(Market.BuyGoods(0, 1));
        // Two purchases at 100 leave 50 of the 250 gold and give 6 diamonds each, and the new
        // period has brought the refreshes back to 3.
        Assert.Equal((50, 12, 3), (Balance.Gold, Balance.Diamond, Records.Of(Market).RefreshTime));
    }
}
