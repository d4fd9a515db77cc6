/*
 * Checks how a monthly card pays its daily reward and how its description lists the goods. The
 * card is granted through the reward dispatcher, and opening the claim layer is itself what
 * collects the day's reward. Two small table rows replace the real ones so that the amounts can be
 * followed, and restarts with a shifted clock stand for other days.
 */
using Mistharbor.Content;
using Mistharbor.Dev;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Tests;

public class MonthlyCardScreenTests : SmallTablesTest
{
    const int Skin = 1001;

    public MonthlyCardScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadMonthlyCardData.InitFrom(
            Table(
                "MonthlyCard",
                $"'ID':9001,'Type':1,'BuyReward':'2|0|300','DayReward':'10|{Skin}|1;2|0|10'",
                "'ID':9002,'Type':2,'BuyReward':'2|0|900','DayReward':'2|0|30'"
            )
        );
    }

    [Fact]
    public void The_daily_claim_gives_a_skin_free_and_pays_once_a_day()
    {
        RewardDispatcher.Grant([((int)RewardType.FirstMonthlyCard, 0, 1)]);
        Assert.Equal(300, Balance.Diamond);

        MoonCardGetLayer._instance.OpenThisLayer();
        Frames();
        Assert.Contains(Skin, Records.Of(RoleFashionManager._instance)._receive_list);
        Assert.Equal(310, Balance.Diamond);

        MoonCardGetLayer._instance.CloseThisLayer();
        Seconds(1);
        // Opening the layer a second time on the same day must add nothing to 300 + 10 = 310.
        MoonCardGetLayer._instance.OpenThisLayer();
        Frames();
        Assert.Equal(310, Balance.Diamond);
    }

    [Fact]
    public void A_clock_set_back_a_day_and_on_again_pays_no_day_twice()
    {
        RewardDispatcher.Grant([((int)RewardType.FirstMonthlyCard, 0, 1)]);
        Assert.NotNull(MonthlyCardDataManager._instance.GetMonthlyCardDayReward(MonthlyCardDataManager.SmallCard));

        // The steps add up: one day back, then the day of the claim again, then the day after. The
        // reward stays claimed on the first two and becomes open on the third.
        foreach (var (days, claimed) in new[] { (-1, true), (1, true), (1, false) })
        {
            Restart(TimeSpan.FromDays(days));
            var card = MonthlyCardDataManager._instance.GetDataByType(MonthlyCardDataManager.SmallCard);
            Assert.True(card.GetIsActivety());
            Assert.Equal(claimed, card.IsReciveDayReward());
        }
    }

    [Fact]
    public void The_description_lists_the_goods_as_cells_with_each_kind_once_in_all()
    {
        var layer = MoonCardLayer._instance;
        layer.OpenThisLayer(0);
        Frames();

        // Only active cells are read, so hidden ones do not add their numbers.
        string[] Counts(Node cells) =>
            [
                .. cells
                    .Children.Where(cell => cell.Active)
                    .Select(cell => cell.Require<ExploreUniversalRewards>().numner.Text),
            ];
        var (atOnce, daily, inAll) = (layer.downCells[0], layer.downCells[1], layer.downCells[2]);
        Assert.Equal(["300"], Counts(atOnce));
        // The skin stands beside the 10 diamonds, so this looks for one count and not for the
        // whole list.
        Assert.Contains("10", Counts(daily));
        // the diamonds of purchase and of thirty days stand in one cell
        Assert.Single(Counts(inAll), count => count == "600");
        Assert.DoesNotContain("300", Counts(inAll));
        Assert.False(layer.upObj.Active);
    }
}
