/*
 * Checks the daily payment, pack and ad counters, the id of a save and the class of a player. Time
 * passes in days through RestartEngine, and the counters must then be worked out from what was
 * stored and the new date.
 */
using Vyr;

namespace Mistharbor.Tests;

public sealed class UserFactsTests : EngineTest
{
    /// <summary>
    /// Counted both under its scene and under its function; the fee is text and has to be read as a
    /// number for the day's total.
    /// </summary>
    static readonly PurchaseInfo Gems = new()
    {
        scene = "Gems",
        function = 1,
        Fee = "0.99",
    };

    [Fact]
    public void Payments_count_per_day_and_days_without_one_follow_the_clock()
    {
        VyrUtils.Init();
        // Here -1 means that the scene has never had a payment, whereas 0 would mean one today.
        Assert.Equal(
            (0, -1, 0),
            (
                VyrUserInfo.LastNotPayDays,
                VyrUserInfo.GetPaySceneIntervalDays("Gems"),
                VyrUserInfo.GetTodayPaySceneCount("Gems")
            )
        );

        VyrUserInfo.CalPay(Gems);
        VyrUserInfo.CalPay(Gems);
        // Two payments of 0.99 make 1.98.
        Assert.Equal(
            (2, 2, 1.98f),
            (
                VyrUserInfo.GetTodayPaySceneCount("Gems"),
                VyrUserInfo.GetTodayPayFunctionCount(1),
                VyrUserInfo.TodayPayMoney
            )
        );
        RestartEngine(TimeSpan.FromDays(1));
        VyrUtils.Init();

        Assert.Equal(
            (0, 0f, 1),
            (
                VyrUserInfo.GetTodayPaySceneCount("Gems"),
                VyrUserInfo.TodayPayMoney,
                VyrUserInfo.GetPaySceneIntervalDays("Gems")
            )
        );
        VyrUserInfo.CalPay(Gems);
        Assert.Equal((1, 0), (VyrUserInfo.GetTodayPaySceneCount("Gems"), VyrUserInfo.GetPaySceneIntervalDays("Gems")));
        RestartEngine(TimeSpan.FromDays(2));
        // Paid on the second day and read on the fourth: only the third passed without a payment,
        // so the answer is 1, not 2.
        Assert.Equal(1, VyrUserInfo.LastNotPayDays);
    }

    [Fact]
    public void A_clock_set_back_a_day_and_on_again_starts_no_day_of_payments_packs_or_ads_anew()
    {
        VyrUtils.Init();
        VyrUserInfo.CalPay(Gems);
        CloudPackManager.GainBuyPackCountByExtraMethod("2001", 2);
        DayImpression.GainTodaySubImpressionCount("_ET_5", 3);

        // Back a day, a payment and an ad there, on again to the day seen, and on to the next.
        foreach (var (days, counts) in new[] { (-1, (1, 1, 2, 3)), (1, (2, 2, 2, 4)), (1, (0, 0, 0, 0)) })
        {
            RestartEngine(TimeSpan.FromDays(days));
            VyrUtils.Init();
            // In the order scene payments, all payments, packs, ads. The day before still shows 1,
            // 1, 2, 3, as an earlier date resets nothing; only a date later than the latest one
            // seen does.
            Assert.Equal(
                counts,
                (
                    VyrUserInfo.GetTodayPaySceneCount("Gems"),
                    VyrUserInfo.TodayPayCount,
                    CloudPackManager.GetBuyPackCountByExtraMethodToday("2001"),
                    DayImpression.GetTodaySubImpressions("_ET_5")
                )
            );
            if (days < 0)
            {
                // These are added to the counts of the later day: payments go from 1 to 2 and ads
                // from 3 to 4, while packs stay at 2. The next round expects just that.
                VyrUserInfo.CalPay(Gems);
                DayImpression.GainTodaySubImpressionCount("_ET_5", 1);
            }
        }
    }

    [Fact]
    public void A_save_swapped_in_without_an_id_gets_one_so_the_name_is_never_empty()
    {
        VyrUtils.Init();
        var first = VyrUserInfo.SaveID;
        Assert.StartsWith("S", first);
        // Leaves the store as a save without an id would, so the reload has to make a new one.
        DataCoder.RemoveKey("_VUI_SI");

        VyrUtils.ReloadNeededSave();

        Assert.NotEqual("", VyrUserInfo.SaveID);
        Assert.NotEqual(first, VyrUserInfo.SaveID);
        // The name is the first seven characters of the id, so it has to follow the new id and not
        // keep the old one.
        Assert.Equal(VyrUserInfo.SaveID[..7], VyrUserInfo.UserName);
    }

    [Fact]
    public void The_player_class_is_the_highest_threshold_reached()
    {
        VyrUtils.Init();
        // The overseas edition's thresholds: 0.99, 20, 100 and 500.
        Assert.Equal(VyrUserType.未定义, VyrUserInfo.UserType);
        // 25 payments of 0.99 make 24.75, which is past the second threshold of 20 and short of
        // 100.
        for (var i = 0; i < 25; i++)
            EventTracker.TrackPurchase(1, 0.99, $"order{i}", "gems", isSuccess: true);

        Assert.Equal((VyrPayUserType.中R, VyrUserType.中R), (VyrUserInfo.PayUserType, VyrUserInfo.UserType));
    }
}
