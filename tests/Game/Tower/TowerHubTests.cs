/*
 * Drives the tower's progress, shop and season managers against small tables built here, with
 * rewards and prices low enough to add up by hand. LoadTables lays the rows before a test runs,
 * and the expected totals below come from those rows. A typical test acts on a manager, moves the
 * clock or restarts the game, and then reads the saved records or the balance. A restart between
 * two equal calls shows that the first one's effect was saved and not just held in memory.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class TowerHubTests : SmallTablesTest
{
    static TowerDataManager Standing => TowerDataManager._instance;
    static TowerShopDataManager Shop => TowerShopDataManager._instance;
    static TowerSeasonManager Seasons => TowerSeasonManager._instance;

    protected override void LoadTables()
    {
        // The base tables go in first, and the tower rows are laid over them afterwards.
        base.LoadTables();
        // Floor 10's gift is a list split at the star: 20 diamonds, then 2 of Ore. The second
        // difficulty has no reward column.
        ReadTowerData.InitFrom(
            TableLikeShipped(
                "Tower",
                $"'ID':1,'Type':1,'Difficulty':1,'Max_layer':10,'Reward':'2|0|20*4|{Ore}|2'",
                "'ID':2,'Type':1,'Difficulty':2,'Max_layer':10"
            )
        );
        // Rank 7 of season 3 is paid from Reward4, 40 diamonds. The festival row ends 100 days
        // after the start, which the 101-day restart below relies on.
        ReadTowerSeasonData.InitFrom(
            TableLikeShipped(
                "TowerSeason",
                "'ID':1,'Type':1,'Season':3,'Reward1':'2|0|900','Reward4':'2|0|40'",
                $"'ID':2,'Type':2,'Season':1,'Reward1':'2|0|1000;203|0|2000','End_Time':'{SavedDate.ToText(StartTime.AddDays(100))}'"
            )
        );
        // Level 2 lists two goods where level 1 lists one, so a rise in shop level shows as a
        // longer list.
        ReadTowerShopingData.InitFrom(
            Table(
                "TowerShoping",
                "'ID':1,'Type':1,'Level':1,'Goods':'1|1'",
                "'ID':2,'Type':1,'Level':2,'Goods':'1|1;1|1'",
                "'ID':3,'Type':2,'Goods':'1|1'"
            )
        );
        // One purchase costs 10 tower money, gives 60, and exhausts the stock of 1.
        ReadTowerShopGoodsData.InitFrom(
            Table("TowerShopGoods", "'ID':1,'Type':11,'Item_Number':60,'PriceType':1,'PriceNumber':10,'Max_Number':1")
        );
    }

    /// <summary>
    /// Asks for the list before buying, so a call also brings the stock up to date. An empty list
    /// would throw at First rather than return false.
    /// </summary>
    static bool BuyFirst() => Shop.BuyShop(Shop.GetShowList(TowerMode.Normal).Keys.First(), TowerMode.Normal);

    [Fact]
    public void Midnight_renews_the_free_tries_once()
    {
        bool Try() => Standing.ConsumeFreeNumber(TowerMode.Normal);

        // The elements run left to right: the first try is granted, the second finds none left.
        Assert.Equal([true, false], [Try(), Try()]);
        Restart();
        Assert.False(Try());
        Skip(TimeSpan.FromDays(2));
        Seconds(1.1f);
        Assert.True(Try());
        Seconds(2);
        // A further two seconds on the new day renew nothing more, so the try just used stays
        // used, while the activity mode's own count stands at 3.
        Assert.Equal((false, 3), (Try(), Records.Of(Standing)._active_free_number));
    }

    [Fact]
    public void A_floor_gift_pays_once()
    {
        // The same floor is claimed on both sides of a restart, and the total is still one payment
        // of 20 diamonds and 2 Ore.
        Standing.TowerReciveGift(1, 0, isActive: false);
        Restart();
        Standing.TowerReciveGift(1, 0, isActive: false);
        Assert.Equal((20, 2), (Balance.Diamond, Held(Ore)));
    }

    [Fact]
    public void The_week_card_stacks_and_the_activity_card_starts_over()
    {
        void BuyBoth() =>
            RewardDispatcher.Grant([
                ((int)RewardType.TowerWeekCard, 0, 1),
                ((int)RewardType.TowerActivityDouble, 0, 1),
            ]);
        (bool, bool) RunningAfter(int days)
        {
            // Each call moves the clock on from where the last one left it, so the days add up and
            // the order of the calls matters.
            Restart(TimeSpan.FromDays(days));
            return (Standing.IsHaveDouble(), Standing.IsHaveActiveDouble());
        }

        BuyBoth();
        RunningAfter(3);
        BuyBoth();
        // With purchases on days 0 and 3, the checks fall on days 27, 29 and 34. The week card
        // runs out between days 27 and 29, the activity card between days 29 and 34.
        Assert.Equal(
            [(true, true), (false, true), (false, false)],
            [RunningAfter(24), RunningAfter(2), RunningAfter(5)]
        );
    }

    [Fact]
    public void Activity_money_left_after_the_season_is_mailed_once()
    {
        Wallet.AddTowerMoneyActive(7);
        // Day 101 is one day past the festival's End_Time. The second restart must find the 7
        // already gone and send no second mail.
        Restart(TimeSpan.FromDays(101));
        Restart();
        Assert.Equal(0, Balance._tower_money_active);
        Assert.Single(Records.Of(MailDataManager._instance), mail => mail._id == 1015);
    }

    [Fact]
    public void The_shop_sells_its_stock_when_paid_and_restocks_on_request_and_each_week()
    {
        Assert.False(BuyFirst());
        Wallet.AddTowerMoney(25);
        // 25 pays for the first purchase and leaves 15. The second is refused for lack of stock,
        // not of money.
        Assert.Equal([true, false], [BuyFirst(), BuyFirst()]);
        Assert.Equal(60, Records.Of(VIPDataManager._instance)._Cumulative_Money);

        // There are no diamonds yet, so this restock is refused and the sold-out good stays sold
        // out.
        Shop.RefreshShop(TowerMode.Normal, isCost: true, 300);
        Assert.False(BuyFirst());
        Wallet.AddDiamond(300, true, AddDimondType.None);
        Shop.RefreshShop(TowerMode.Normal, isCost: true, 300);
        Restart();
        // The count is 2 from the first stocking and the paid restock; the refused one added
        // nothing. The money is 25 - 10 - 10 = 5.
        Assert.Equal((true, 2, 5), (BuyFirst(), Records.Of(Shop).refreshTime, Balance._tower_money));

        // Finishing floor 10 raises the shop to its two-good row. Neither that nor a look at the
        // activity list may count as a restock.
        Standing.RefreshTowerLevel(1, 10, isActive: false);
        Shop.GetShowList(TowerMode.Activity);
        Assert.Equal((2, 2), (Shop.GetShowList(TowerMode.Normal).Count, Records.Of(Shop).refreshTime));
        Restart(TimeSpan.FromDays(7));
        Shop.GetShowList(TowerMode.Normal);
        Assert.Equal(3, Records.Of(Shop).refreshTime);
    }

    [Theory]
    [InlineData(0)] // stocked on a Monday morning
    [InlineData(5 * 24)] // on a Saturday
    [InlineData(6 * 24)] // on a Sunday morning
    [InlineData(6 * 24 + 14)] // late on a Sunday
    public void The_shop_s_list_turns_over_when_its_countdown_runs_out(int hoursAfterMonday)
    {
        Skip(TimeSpan.FromHours(hoursAfterMonday));
        // Stocks the shop first, so that the countdown runs from a known moment.
        Shop.GetShowList(TowerMode.Normal);
        var countdown = Shop.GetRefreshTime();
        Assert.InRange(countdown, TimeSpan.FromMinutes(1), TimeSpan.FromDays(7));

        Skip(countdown - TimeSpan.FromMinutes(1));
        Assert.False(Shop.IsNextWeek(), $"turned over {Shop.GetRefreshTime()} before its countdown's end");
        Skip(TimeSpan.FromMinutes(1));
        Assert.True(Shop.IsNextWeek(), "kept its list past its countdown's end");
        // At the very moment of turnover the next countdown is a whole week, not zero.
        Assert.Equal(TimeSpan.FromDays(7), Shop.GetRefreshTime());
    }

    [Fact]
    public void A_season_keeps_its_best_score_and_pays_once_by_rank()
    {
        Seasons.NoteSeason(TowerMode.Normal, TowerSeasonManager.CurrentSeason, new() { season = 3 });
        Seasons.ReportScore(40, null, TowerMode.Normal);
        Seasons.ReportScore(25, null, TowerMode.Normal);
        // An answer about the older season 2 must not pull the local season back from 3 or touch
        // the score of 40.
        Seasons.NoteSeason(TowerMode.Normal, 2, new() { season = 2 });
        Assert.Equal((3, 40), (Records.Of(Seasons).localSeason, Records.Of(Seasons).maxScore));

        Seasons.NoteSeason(TowerMode.Normal, TowerSeasonManager.CurrentSeason, new() { season = 4 });
        Seasons.PaySeason(TowerMode.Normal, 3, rank: 7);
        Restart();
        Seasons.PaySeason(TowerMode.Normal, 3, rank: 7);
        // The 40 diamonds are rank 7's reward, paid once despite the second call; they match the
        // score of 40 by chance. Season 4 has reset the score to 0.
        Assert.Equal((40, 0), (Balance.Diamond, Records.Of(Seasons).maxScore));
    }

    /// <summary>
    /// A festival paid once a newer one has begun, as for a player away through the day's pause after its end, mails
    /// the festival money of its rank as gold, as its money left was, so that the newer festival starts without it.
    /// </summary>
    [Theory]
    [InlineData(2, 2000, 0)]
    [InlineData(3, 0, 2000 * 200)]
    public void A_festival_paid_after_the_next_began_mails_its_festival_money_as_gold(
        int current,
        int money,
        int mailed
    )
    {
        Records.Of(Seasons).localSeason_active = current;
        // False marks festival 2 as met but unpaid, and PaySeason turns it to true.
        Records.Of(Seasons).season_active[2] = false;

        Seasons.PaySeason(TowerMode.Activity, 2, rank: 1);

        var mails = Records.Of(MailDataManager._instance).Where(mail => mail._id == 1015);
        // While festival 2 is current its 2000 stay as money. Once 3 is current they become 2000 *
        // 200 = 400000 gold by mail. With no such mail the sum is 0.
        Assert.Equal((money, mailed), (Balance._tower_money_active, mails.Sum(mail => (int)mail._extra_exp_number)));
        Assert.True(Records.Of(Seasons).season_active[2]);
    }

    /// <summary>
    /// Which festival the player is in: a newer number ends the last one's floors and money; a festival's own ranking,
    /// asked for its summary, ends nothing; and a save from before the festivals had numbers, whose unpaid 1 stands
    /// for the festival that it met, keeps its floors, unless the player started before the real festival 1 ended.
    /// </summary>
    [Theory]
    [InlineData(2, "2:False", 0, 3, 0, false, "2:False 3:False")]
    [InlineData(3, "3:False", 0, 2, 2, true, "3:False")]
    [InlineData(-1, "", 0, 3, 0, true, "3:False")]
    [InlineData(1, "1:False", 0, 5, 0, true, "5:False")]
    [InlineData(1, "1:True", 0, 5, 0, false, "1:True 5:False")]
    [InlineData(1, "1:False", 70, 5, 0, false, "1:False 5:False")]
    public void A_new_festival_ends_the_last_one_s_progress(
        int met,
        string entries,
        int startedDaysAgo,
        int answered,
        int requested,
        bool kept,
        string entriesAfter
    )
    {
        const int Day = 86400;
        var record = Records.Of(Seasons);
        record.localSeason_active = met;
        // An empty text gives no entries, which stands for a save that has met no festival.
        foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            record.season_active[int.Parse(entry.Split(':')[0])] = bool.Parse(entry.Split(':')[1]);
        Records.Of(PlayerConfig._instance)._init_game_time = SavedDate.ToText(StartTime.AddDays(-startedDaysAgo));
        Records.Of(Standing)._active_data[TowerMode.ActivityDifficulty] = new() { _level = 20 };
        Wallet.AddTowerMoneyActive(7);
        Standing.SaveData();
        Seasons.SaveData();
        var now = new DateTimeOffset(StartTime).ToUnixTimeSeconds();

        // A festival and its pause take 14 days, so counting from 60 days ago the first ended 47
        // days ago and the fifth is running. A player who started 70 days ago could have played
        // the real first one; one who started today could not.
        Seasons.NoteSeason(
            TowerMode.Activity,
            requested,
            new()
            {
                season = answered,
                seasonBeginTime = now - 60 * Day,
                continueSeconds = 13 * Day,
                intervalSeconds = Day,
            }
        );
        Restart();

        // Kept progress means the floors and the 7 stay and no mail goes out; ended progress means
        // both are gone and one mail is sent. The larger number wins, so asking about festival 2
        // while in 3 leaves 3.
        Assert.Equal(
            (kept, kept ? 7 : 0, kept ? 0 : 1, entriesAfter, Math.Max(met, answered)),
            (
                Records.Of(Standing)._active_data.ContainsKey(TowerMode.ActivityDifficulty),
                Balance._tower_money_active,
                Records.Of(MailDataManager._instance).Count(mail => mail._id == 1015),
                string.Join(' ', Records.Of(Seasons).season_active.Select(entry => $"{entry.Key}:{entry.Value}")),
                Records.Of(Seasons).localSeason_active
            )
        );
    }
}
