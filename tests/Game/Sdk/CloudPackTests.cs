/*
 * Follows a gift pack from the backend's notice to its sale, its purchase limit and its store
 * price. `StartSdk` must run first, and again after `RestartEngine`, because it registers the
 * receivers that take in the notices. `RefreshPacks` then fetches the packs, and only after that
 * do counts, sale lists and prices have something to show.
 */
using Vyr;

namespace Mistharbor.Tests;

/// <summary>Packs pushed as gift-pack notices by the operator's settings of the local backend.</summary>
public sealed class CloudPackTests : ServiceTest
{
    const string Pack = "2001";

    static IEnumerable<string> OnSale => CloudPackManager.NowAvailableOriginPacks.Select(pack => pack.noticeId);

    [Fact]
    public void A_pack_leaves_the_sale_when_its_limit_is_bought_and_stays_gone_after_a_restart()
    {
        StartSdk();
        Assert.Equal((1, 1), RefreshPacks());
        Assert.Contains(Pack, OnSale);
        Assert.Equal(2, CloudPackManager.GetPackLeftBuyCount(Pack));

        CloudPackManager.GainBuyPackCountByExtraMethod(Pack, 1);
        Assert.Contains(Pack, OnSale);
        // The limit is 2, so this purchase uses it up. The pack leaves the sale but stays in the
        // list of all server packs.
        CloudPackManager.GainBuyPackCountByExtraMethod(Pack, 1);
        Assert.DoesNotContain(Pack, OnSale);
        Assert.Contains(Pack, CloudPackManager.NowAllServerOriginPacks.Select(pack => pack.noticeId));
        Assert.Equal(0, CloudPackManager.GetPackLeftBuyCount(Pack));

        RestartEngine();
        StartSdk();
        RefreshPacks();
        Assert.DoesNotContain(Pack, OnSale);
        Assert.Equal(2, CloudPackManager.GetBuyPackCountByAllMethod(Pack));
    }

    [Fact]
    public void A_paid_order_that_uses_the_limit_up_black_lists_the_pack()
    {
        StartSdk();
        RefreshPacks();
        // One purchase by each route adds up to the limit of 2, so both must feed the same count.
        CloudPackManager.GainBuyPackCountByExtraMethod(Pack, 1);
        CloudPackManager.OnPaidPackDelivered(Pack);
        Assert.True(CloudPackManager.IsCloudPackInBlackList(Pack));
    }

    [Fact]
    public void Each_pack_with_goods_gets_a_price_point_of_its_own()
    {
        StartSdk();
        RefreshPacks();
        // Needs the refreshed packs; the price point is then found under the pack's notice id.
        CloudPackManager.RequireStorePrice();
        var info = PurchaseManager.GetPurchaseInfo(Pack)!;
        Assert.True(info.IsDynamicPack);
        Assert.Equal(("pack_starter", "0.99"), (info.priceID, info.Fee));
        Assert.Contains("\"target\"", info.extraArgs);
    }

    static void StartSdk()
    {
        VyrUtils.Init();
        NoticeReceiverTalvaneCommon.RegisterReceiver();
        NoticeReceiverTalvaneGift.RegisterReceiverGift();
        // Notices start up over several frames, and a refresh should not begin before they are
        // ready.
        Until(() => NoticeManager.IsInitFinished);
    }

    static (int Total, int Succeeded) RefreshPacks()
    {
        (int, int)? answer = null;
        CloudPackManager.RefreshByServer((total, succeeded) => answer = (total, succeeded));
        Until(() => answer is not null);
        return answer!.Value;
    }
}
