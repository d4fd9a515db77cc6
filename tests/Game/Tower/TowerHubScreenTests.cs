using System.Globalization;
using Mistharbor.Backend;
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public sealed class TowerHubScreenTests : OnlineGameTest
{
    const int EndlessDifficulty = 4;
    const int WeekDays = 7;

    static TowerDataManager Standing => TowerDataManager._instance;
    static TowerSeasonManager Seasons => TowerSeasonManager._instance;

    public TowerHubScreenTests()
    {
        Prepare();
        // Season 1 of the activity lies ahead, so that no activity summary covers the hub.
        SeasonBegins("TowerActive", daysAgo: -30);
        SeasonBegins("Tower", daysAgo: 1);
    }

    static void Prepare()
    {
        UseContent();
        UiRoots
            .Basic(
                TopBarLayout.TopBar(),
                RewardEffects.Flights(),
                RewardEffects.ClaimBurst(),
                ItemPopupLayouts.MaterialDetails()
            )
            .Enter();
        Frames();
        Assert.True(Answer<bool>(done => Vyr.GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
    }

    void SeasonBegins(string board, double daysAgo) =>
        Backend.Settings.Seasons[board] = new(
            new DateTimeOffset(StartTime).AddDays(-daysAgo).ToUnixTimeSeconds(),
            0,
            WeekDays
        );

    static TowerMainLayer OpenHub()
    {
        var hub = TowerMainLayer._instance;
        hub.OpenThisLayer();
        Until(() => TowerMainLayer.IsShown);
        Seconds(1);
        return hub;
    }

    static void Report(long score)
    {
        Assert.True(
            Answer<bool>(done => Seasons.GetLoadSeason(1, "0,10", 0, (ok, _) => done(ok), false, TowerMode.Normal))
        );
        var reported = false;
        Seasons.ReportScore(score, () => reported = true, TowerMode.Normal);
        Until(() => reported);
    }

    [Fact]
    public void An_endless_score_shows_in_the_ranking_and_its_season_pays_once_after_the_next_begins()
    {
        Records.Of(Standing)._normal_data[EndlessDifficulty]._is_unlock = true;
        Report(30);
        var hub = OpenHub();
        Touch.Tap(hub.RankBtn);
        Until(() => hub.RankLayer.Active);
        Seconds(2);
        var board = TowerRankLayer._instance!;
        Assert.Equal(("30", "1"), (board.myRank.Level.Text, board.myRank.rankNum.Text));
        var listed = board.LoopScrollRect.Cells.OfType<TowerRankUnit>().Single(row => row.Level.Text == "30");
        // The player is listed once: the pinned own row waits while the list's row of that rank is in view, and the
        // way back to the top waits while the list is at its top.
        Assert.False(board.myRank.Node.Active);
        Assert.False(board.backToTop.Node.Active);
        // The player stands on the board as the hero, in the language played, not as the login's account.
        Assert.Equal(PlayerMainLayer.HeroName, listed.PlayerName.Text);
        ReadTextConfig._instance.ChangeLanguage(0);
        board.myRank.SetDataOne(board.rankingInfo!);
        Assert.Equal("阿岚", board.myRank.PlayerName.Text);
        ReadTextConfig._instance.ChangeLanguage(4);

        var badges = Balance._tower_money;
        Skip(TimeSpan.FromDays(WeekDays));
        hub.OpenThisLayer();
        Until(() => TowerSeasonPop.IsShown);
        // The first place of season 1 pays 2000 badges among its rewards.
        Until(() => Balance._tower_money == badges + 2000);
        // One claim button at a time: the rewards show once the summary is closed.
        Seconds(1);
        Assert.False(ExplorGetReward.IsShown);
        Assert.Equal("试炼之塔_赛季总结_领取".GetText(), TowerSeasonPop.GetInstance.rewardText.Text);
        Touch.Tap(TowerSeasonPop.GetInstance.rewardButton);
        Until(() => ExplorGetReward.IsShown);
        Assert.False(TowerSeasonPop.IsShown);

        Restart();
        Prepare();
        OpenHub();
        Seconds(3);
        Assert.False(TowerSeasonPop.IsShown);
        Assert.Equal(badges + 2000, Balance._tower_money);
    }

    [Fact]
    public void The_next_due_season_waits_while_a_reward_of_the_last_one_shows_its_details()
    {
        Records.Of(Standing)._normal_data[EndlessDifficulty]._is_unlock = true;
        Report(30);
        var hub = OpenHub();
        Skip(TimeSpan.FromDays(2 * WeekDays));
        // Seasons 1 and 2 both ended unpaid.
        Records.Of(Seasons).season[2] = false;
        hub.OpenThisLayer();
        Until(() => TowerSeasonPop.IsShown);
        Assert.Equal(1, TowerSeasonPop.GetInstance.lastSeason);
        Seconds(1);
        Touch.Tap(TowerSeasonPop.GetInstance.rewardButton);
        Until(() => ExplorGetReward.IsShown);
        Seconds(2.5f);
        var box = ExplorGetReward._instence;
        var diamonds = box
            .Node.GetAllInChildren<ExploreUniversalRewards>()
            .First(cell => cell.Node.ActiveInHierarchy && cell.type == ExplorPopType.Dimond);

        // The box stands aside for the details of its diamonds, and the summary of season 2 waits behind both.
        Touch.Tap(diamonds.bgButton);
        Until(() => BackMatDesPop.IsShown);
        Seconds(3);
        Assert.Equal((false, false), (box.thisLayer.Active, TowerSeasonPop.IsShown));
        BackMatDesPop.Live!.CloseThisLayer();
        Until(() => ExplorGetReward.IsShown);
        Seconds(1);
        Assert.False(TowerSeasonPop.IsShown);

        Touch.Tap(box.reciveButton);
        Until(() => TowerSeasonPop.IsShown);
        Assert.Equal(2, TowerSeasonPop.GetInstance.lastSeason);
        Assert.False(ExplorGetReward.IsShown);
    }

    [Fact]
    public void A_season_that_pays_nothing_closes_with_OK_instead_of_Claim()
    {
        OpenHub();
        var summary = TowerSeasonPop.GetInstance;
        summary.SetData(1, TowerMode.Normal);
        Until(() => TowerSeasonPop.IsShown);
        Assert.True(summary.noRewardObj.Active);
        Assert.False(summary.haveRewardObj.Active);
        Assert.Equal("PublicTipsPopSure".GetText(), summary.rewardText.Text);
    }

    [Fact]
    public void Without_the_service_the_hub_still_opens_with_the_activity_closed()
    {
        Backend.Faults.Set(Fault.Down, "GetScore");
        var hub = OpenHub();
        Assert.Equal((false, true), (hub.ActivityBtn.Node.Active, hub.NoneActivityBtn.Node.Active));
        Assert.False(Standing._is_open_activity);
    }

    [Fact]
    public void Without_the_endless_difficulty_the_ranking_shows_the_activity_board_while_the_activity_runs()
    {
        SeasonBegins("TowerActive", daysAgo: 1);
        var hub = OpenHub();
        Assert.True(Standing._is_open_activity);
        for (var visit = 0; visit < 2; visit++)
        {
            Touch.Tap(hub.RankBtn);
            Until(() => hub.RankLayer.Active);
            Seconds(1);
            Assert.Equal(2, hub.Layer);
            Touch.Tap(hub.back);
            Until(() => !hub.RankLayer.Active);
            Seconds(1);
            Assert.Equal(1, hub.Inlayer);
        }
    }

    [Fact]
    public void Without_the_endless_difficulty_the_normal_page_refuses_the_ranking_while_no_activity_runs()
    {
        // The next festival lies ahead.
        var hub = OpenHub();
        Touch.Tap(hub.NormalBtn);
        Seconds(1);
        Touch.Tap(hub.RankBtn);
        Seconds(2);
        Assert.False(hub.RankLayer.Active);
        // The refusal stays long enough to read its two lines.
        var tips = PublicTipsPop.Live!;
        Assert.True(tips.noEnBg.Node.Active);
        Assert.Equal("试炼之塔_排行榜_飘分".GetText(), tips.noEnDes.Text);
    }

    [Fact]
    public void The_activity_page_gives_a_gift_every_ten_floors_once_and_previews_the_rest()
    {
        SeasonBegins("TowerActive", daysAgo: 1);
        var activity = Records.Of(Standing)._active_data[TowerRankActiveLayer.ActivityDifficulty];
        activity._level = 10;
        var hub = OpenHub();
        Touch.Tap(hub.ActivityBtn);
        Seconds(1);
        var page = TowerRankActiveLayer._instance!;
        Assert.Equal(1 / 3f, page.giftBar.Fill, 3);
        Assert.Equal([true, false, false], page.gifts.Select(gift => gift.enableRev));
        // Each gift stands on its floor along the bar, the last on the bar's end.
        var bar = page.giftBar.Node.Rect().ScreenRect;
        for (var index = 0; index < page.gifts.Count; index++)
        {
            var floor = bar.X + bar.Width * (index + 1) / page.gifts.Count;
            Assert.InRange(page.gifts[index].Node.Rect().ScreenRect.Center.X - floor, -2, 2);
        }

        Touch.Tap(page.gifts[1].Gift);
        Seconds(1);
        Assert.True(MapProRewardPop.IsShown);
        MapProRewardPop._instence.CloseThisLayer();
        Seconds(1);

        Touch.Tap(page.gifts[0].Gift);
        Seconds(1);
        Assert.False(page.gifts[0].Gift.Node.Active);
        Restart();
        Assert.Equal([0], Records.Of(Standing)._active_data[TowerRankActiveLayer.ActivityDifficulty]._recived_gift);
    }

    [Fact]
    public void An_activity_run_takes_a_free_try_before_a_ticket_and_neither_refuses_it()
    {
        SeasonBegins("TowerActive", daysAgo: 1);
        Records.Of(Standing)._active_free_number = 0;
        Records.Of(Standing)._free_number = 1;
        Balance._tower_ticket = 0;
        var hub = OpenHub();
        Touch.Tap(hub.ActivityBtn);
        Seconds(2);
        var page = TowerRankActiveLayer._instance!;
        // The countdown runs though the normal page was never shown.
        Assert.Equal("试炼之塔_常规模式_次数刷新".GetText(), page.FreeTips.Text);
        Touch.Tap(page.StartBtn);
        Seconds(1);
        Assert.False(TowerBuffLayer.IsShown);

        Wallet.AddTowerTicket(1, true, AddEquipWay.None);
        Touch.Tap(page.StartBtn);
        Seconds(1);
        var contracts = TowerBuffLayer._instance;
        Assert.True(TowerBuffLayer.IsShown);
        Assert.Equal((true, false), (contracts.towernum.Active, contracts.free.Active));
        // The heading shows the best level, so the score names the level needed beside it.
        Assert.Equal(
            (20, string.Format(CultureInfo.InvariantCulture, "试炼之塔_签订契约_试炼等级统计".GetText(), "0/20")),
            (contracts.NeedPoint, contracts.RefreshTips.Text)
        );
    }

    /// <summary>
    /// The festival comes back every fortnight, each a season of its own: each pays once, two hours after its end, and
    /// the next starts with no floors, gifts or festival money of the last, whose money left is mailed as gold.
    /// </summary>
    [Fact]
    public void Each_festival_pays_once_when_due_and_the_next_starts_afresh()
    {
        var (hour, day) = (TimeSpan.FromHours(1), TimeSpan.FromDays(1));
        var begin = new DateTimeOffset(StartTime) - hour;
        Backend.Settings.Seasons["TowerActive"] = new(begin.ToUnixTimeSeconds(), 1, 13);
        var fortnight = 14 * day;
        var hub = OpenHub();
        var mails = Records.Of(MailDataManager._instance);

        var diamonds = Balance.Diamond;
        for (var festival = 1; festival <= 2; festival++)
        {
            Assert.Equal(festival, Records.Of(Seasons).localSeason_active);
            var progress = Records.Of(Standing)._active_data[TowerMode.ActivityDifficulty];
            Assert.Equal((0, 0, 0), (progress._level, progress._recived_gift.Count, Balance._tower_money_active));
            (progress._level, progress._recived_gift) = (20, [0]);
            Wallet.AddTowerMoneyActive(7);
            Assert.True(Answer<bool>(done => Seasons.ReportScore(12, () => done(true), TowerMode.Activity)));

            // Due two hours after the festival's thirteen days.
            var due = begin + (festival - 1) * fortnight + 13 * day + 2 * hour;
            SkipTo(due - TimeSpan.FromMinutes(1));
            hub.OpenThisLayer();
            Seconds(3);
            Assert.False(TowerSeasonPop.IsShown, $"festival {festival} paid early");
            SkipTo(due + TimeSpan.FromMinutes(1));
            hub.OpenThisLayer();
            Until(() => TowerSeasonPop.IsShown);
            // The first place pays 1000 diamonds among its rewards.
            Until(() => Balance.Diamond == diamonds + festival * 1000);
            Seconds(1);
            Touch.Tap(TowerSeasonPop.GetInstance.rewardButton);
            Until(() => ExplorGetReward.IsShown);
            Seconds(1);
            Touch.Tap(ExplorGetReward._instence.reciveButton);
            Until(() => !ExplorGetReward.IsShown);
            // In the day's pause the ended festival's floors and gifts stay, to claim what was reached, and its money
            // no longer drops.
            Assert.Equal(20, Records.Of(Standing)._active_data[TowerMode.ActivityDifficulty]._level);
            Assert.False(MapFightDataManager.CanDropActiveMoney());

            SkipTo(begin + festival * fortnight + hour);
            hub.OpenThisLayer();
            Seconds(3);
            Assert.False(TowerSeasonPop.IsShown);
            Assert.True(MapFightDataManager.CanDropActiveMoney());
            // The money left, with the 2000 that the first place paid, is mailed as gold at 200 a coin.
            Assert.Equal(festival, mails.Count(mail => mail._id == 1015));
            Assert.Equal((7 + 2000) * 200, mails.Last(mail => mail._id == 1015)._extra_exp_number);
        }

        Restart();
        Prepare();
        OpenHub();
        Seconds(3);
        Assert.False(TowerSeasonPop.IsShown);
        Assert.Equal((diamonds + 2000, 3), (Balance.Diamond, Records.Of(Seasons).localSeason_active));
    }

    static void SkipTo(DateTimeOffset moment) => Skip(moment - Vyr.WebTime.Now);

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(7 * 86400 - 1, true, false)]
    [InlineData(7 * 86400 + 1, true, true)]
    [InlineData(14 * 86400, true, true)]
    [InlineData(14 * 86400 + 1, false, true)]
    [InlineData(-1, false, false)]
    public void The_activity_runs_from_its_season_until_the_second_begins(long sinceBegin, bool open, bool over)
    {
        var board = new Vyr.RankingInfo
        {
            season = 1,
            seasonBeginTime = 1_800_000_000,
            continueSeconds = 7 * 86400,
            intervalSeconds = 7 * 86400,
        };
        Assert.Equal((open, over), TowerMainLayer.ActivityWindow(board, board.seasonBeginTime + sinceBegin));
    }

    [Theory]
    [InlineData(86400, 1)]
    [InlineData(3600, 2)]
    [InlineData(59, 3)]
    [InlineData(0, 4)]
    public void The_season_countdown_picks_its_words_by_what_is_left(long seconds, int variant) =>
        Assert.Equal(variant, TowerRankLayer.ChangeTime(seconds));
}
