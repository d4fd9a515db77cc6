/*
 * Feeds pack recipes to DynamicPurchaseManager and reads the resulting entries from the registry
 * that PurchaseManager hands out. Pack makes a recipe whose registry key is N plus its id, so a
 * test can look its entry up. The registry is shared, so tests that depend on its content clear it
 * first.
 */
using Vyr;

namespace Mistharbor.Tests;

/// <summary>Price points made at run time, and which pack a store order paid for.</summary>
public sealed class DynamicPurchaseTests : EngineTest
{
    static DynamicPurchaseBuilder Pack(string id, string priceId = "com.gems.small", string price = "0.99") =>
        new($"N{id}", id, priceId, price, "name", "about", 1.99f, "{\"target\":[]}", false, 1, null);

    static Dictionary<string, PurchaseInfo> Registry => PurchaseManager.GetPurchaseInfoDict();

    [Fact]
    public void Only_a_new_or_changed_recipe_builds_its_price_point_again()
    {
        Registry.Clear();
        // The recipe carries no currency sign, so a new price point borrows the one found on an
        // existing entry, which gives "$ 0.99" here.
        Registry["Signed"] = new PurchaseInfo { scene = "Signed", feeSign = "$" };
        DynamicPurchaseManager.AddPackBuildersThenAutoBuild([Pack("A")]);
        var first = Registry["NA"];
        Assert.Equal("$ 0.99", first.FeeForShow);

        // An equal recipe must leave the same object in place, so code that holds it keeps the
        // current entry.
        DynamicPurchaseManager.AddPackBuildersThenAutoBuild([Pack("A")]);
        Assert.Same(first, Registry["NA"]);

        DynamicPurchaseManager.AddPackBuildersThenAutoBuild([Pack("A", price: "1.99")]);
        Assert.Equal("1.99", Registry["NA"].Fee);
    }

    /// <summary>
    /// From a list of channel:price pairs the one for the channel is taken, here d for Default; a
    /// text without pairs is used whole.
    /// </summary>
    [Theory]
    [InlineData("Default:d;Other:o", "d")]
    [InlineData("plain.price", "plain.price")]
    public void The_store_price_is_narrowed_to_the_channel(string priceIds, string expected) =>
        Assert.Equal(expected, Pack("A", priceId: priceIds).Build().priceID);

    [Fact]
    public void Without_any_sign_the_fee_shows_alone()
    {
        Registry.Clear();
        var info = Pack("A").Build();
        Assert.Equal(("", "0.99"), (info.feeSign, info.feeForShow));
        Assert.True(info.IsDynamicPack && info.canConsume);
    }

    [Fact]
    public void The_open_payment_answers_only_for_its_own_price()
    {
        DynamicPurchaseManager.SetLastUnfinishedPriceIDLinkPackID("A", "B");
        Assert.Equal("B", DynamicPurchaseManager.GetLastUnfinishedPriceIDLinkPackID("A"));
        Assert.Null(DynamicPurchaseManager.GetLastUnfinishedPriceIDLinkPackID("C"));

        DynamicPurchaseManager.SetLastUnfinishedPriceIDLinkPackID("A", "");
        Assert.Null(DynamicPurchaseManager.GetLastUnfinishedPriceIDLinkPackID("A"));
        DynamicPurchaseManager.ClearLastUnfinishedPriceIDLinkPackID();
        Assert.Null(DynamicPurchaseManager.GetLastUnfinishedPriceIDLinkPackIDSplits());
    }

    [Fact]
    public void The_oldest_recipe_makes_room_and_the_rest_return_after_a_save_swap()
    {
        Registry.Clear();
        // Ids 0 to 100 are 101 recipes, and 100 are kept, so the oldest, 0, is dropped.
        DynamicPurchaseManager.AddPackBuildersThenAutoBuild([.. Enumerable.Range(0, 101).Select(i => Pack($"{i}"))]);
        Assert.False(DynamicPurchaseManager.IsPackBuilderExist("0"));
        Assert.True(DynamicPurchaseManager.IsPackBuilderExist("100"));

        // Emptying the registry plays the save swap; the reload has to rebuild the entries from
        // the stored recipes alone.
        Registry.Clear();
        DynamicPurchaseManager.ReloadNeededSave();
        Assert.Equal(100, Registry.Values.Count(info => info.IsDynamicPack));
        Assert.Equal("1", Registry["N1"].itemID);
    }

    [Fact]
    public void An_order_keeps_its_first_pack()
    {
        DynamicPurchaseManager.AddOrderIDLinkPackID("order", "first");
        // A repeated report of the same order must not move it to another pack.
        DynamicPurchaseManager.AddOrderIDLinkPackID("order", "second");
        Assert.Equal("first", DynamicPurchaseManager.GetOrderIDLinkPackID("order"));
        DynamicPurchaseManager.GainOnePaidPackCount("first");
        DynamicPurchaseManager.GainOnePaidPackCount("first");
        Assert.Equal(2, DynamicPurchaseManager.GetOnePaidPackCount("first"));
    }
}
