/*
 * Fills one paid pack's page from its id and runs its purchase. ShowTimeLimitGift must come first:
 * it stores the GiftId that the buy button later sends to the SDK, builds a hidden cell for each
 * reward and hands the list to GiftAnim, which reveals the cells and then the button. A paid
 * purchase asks the live ShoppingLayer to set its gift data again, then logs the sale.
 */
namespace Mistharbor.Game;

/// <summary>One paid pack of the shop: its title, price, purchases left, and its goods revealed one after another.</summary>
public sealed class TimeLimitGiftUnit : Component
{
    const int Paid = 1;
    const int FirstUnlimitedPack = 1415;
    const int PackIdBase = 1400;
    const string LimitColor = "9b431f";
    const float CellStart = 1.2f;
    const float RevealDelay = 0.2f;
    const float RevealSeconds = 0.2f;
    const float RevealGap = 0.1f;

    /// <summary>The cell created last.</summary>
    public static TimeLimitGiftUnit? _instance { get; private set; }

    /// <summary>
    /// Position of the pack in ShopDataManager._pay_list, used to look up the purchases left.
    /// </summary>
    public int index;
    public int GiftId;
    public int GiftCost;
    public int GiftLevel;
    public required Node TimeLimitGiftPartent;
    public required Node TimeLimitGift;
    public required Node TimeLimitGiftUnits;
    public List<ExploreUniversalRewards> TimeLimitGifts = [];
    public required Label TimeLimitGiftTitle;
    public required Label BuyLimitCount;
    public required Button ShoppingBuyBtn;
    public required Label ShoppingBuyText;

    protected override void OnCreate() => _instance = this;

    protected override void OnStart() => ShoppingBuyBtn.Wire(OnShoppingBuyBtn);

    /// <summary>
    /// The two arguments must name the same pack, as the purchases left are looked up by dex and
    /// everything else by Gift: 1413 goes with 1, its position in _pay_list.
    /// </summary>
    public void ShowTimeLimitGift(int Gift, int dex)
    {
        index = dex;
        // The old cells go first, so a repeated call neither piles up goods nor animates destroyed
        // cells.
        foreach (var cell in TimeLimitGifts)
            cell.Node.Destroy();
        TimeLimitGifts.Clear();
        // The remainder picks the title text: 1412 % 1400 = 12 gives the key TimeLimitGiftTitle12.
        GiftLevel = Gift % PackIdBase;
        TimeLimitGiftPartent.SetActive(true);

        var row = ReadShopingData._instance.GetDataByID(Gift);
        (GiftCost, GiftId) = (row.PriceNumber, row.ID);
        ShoppingBuyText.Text = ShopSetData.MoneyPrice(row.PriceNumber);
        TimeLimitGiftTitle.Text = $"TimeLimitGiftTitle{GiftLevel}".GetText();

        BuyLimitCount.Node.SetActive(Gift < FirstUnlimitedPack);
        if (Gift < FirstUnlimitedPack)
        {
            // Asterisks in the text only mark where the colour changes: "A*B*C" shows A and B
            // coloured, C plain, and no asterisks.
            var parts = "BuyLimitCount"
                .GetText()
                .Replace("{0}", $"{ShopDataManager._instance.GetPayNumber(index)}")
                .Split('*');
            BuyLimitCount.Text = string.Concat(
                parts.Select((part, i) => i < 2 ? ToolControler.TextColor(LimitColor, part) : part)
            );
        }

        foreach (var reward in ReadGiftPackageData._instance.GetDataByID(Gift)._reward_list)
        {
            var node = TimeLimitGiftUnits.Copy(TimeLimitGift);
            node.SetActive(true);
            // Each cell starts oversized and transparent; GiftAnim brings it to full opacity and
            // scale 1.
            node.LocalScale = new Vector3(CellStart);
            var cell = node.Require<ExploreUniversalRewards>();
            node.GetOrAdd<UiGroup>().Alpha = 0;
            // Goods without a shown kind skip SetData, but still get their amount and a turn in
            // the reveal.
            if (Rewards.GoodsShownAs(reward._type) is { } kind)
                cell.SetData(kind, reward._id, reward._number);
            cell.numner.Text = Figures.Amount(reward._number);
            TimeLimitGifts.Add(cell);
        }
        GiftAnim();
    }

    /// <summary>Buys the pack; the pay callback grants and counts it before this answers.</summary>
    public void OnShoppingBuyBtn() =>
        SDKManager.PurchaseGoods(
            GiftId,
            (code, _) =>
            {
                if (code != Paid)
                    return;
                RefreshGift();
                var config = PlayerConfig._instance;
                // The saved flag lets shopbuy be logged for the first purchase only, while
                // shopbuycount follows each one.
                if (!config.IsBuyShopGift)
                {
                    SDKManager.LogEvent(SDKEVENT.shopbuy);
                    config.IsBuyShopGift = true;
                }
                SDKManager.LogEvent(SDKEVENT.shopbuycount, "shopbuycount", $"{GiftId}");
                SDKManager.LogBrenLowEvent(ReadGiftPackageData._instance.GetDataByID(GiftId).AFname);
            },
            null,
            SDKManager.OrdinaryPack,
            PurchaseType.商城礼包
        );

    /// <summary>Rebuilds the pack page; the purchase itself was counted where it was delivered.</summary>
    public void RefreshGift() => ShoppingLayer.Live?.SetTimeGiftData();

    /// <summary>Shows the goods one after another, then the buy button.</summary>
    public void GiftAnim()
    {
        var button = ShoppingBuyBtn.Node;
        // Hidden until the reveal ends, so the pack can't be bought from this button before its
        // goods are shown.
        button.SetActive(false);
        button.LocalScale = new Vector3(0.7f);
        var reveal = Tween.Sequence().Wait(RevealDelay);
        foreach (var (i, cell) in TimeLimitGifts.Index())
        {
            var group = cell.Node.GetOrAdd<UiGroup>();
            var node = cell.Node;
            reveal.Call(() =>
            {
                group.Alpha = 1;
                node.TweenScale(1, RevealSeconds);
            });
            // The last cell waits out its whole shrink before the button appears. With three cells
            // the reveals start at 0.2, 0.3 and 0.4 s, and the button shows at 0.6 s.
            reveal.Wait(i == TimeLimitGifts.Count - 1 ? RevealSeconds : RevealGap);
        }
        // With no goods the button stays hidden.
        if (TimeLimitGifts.Count == 0)
            return;
        reveal.Call(() =>
        {
            button.SetActive(true);
            Tween.Sequence().Then(button.TweenScale(1.1f, 0.2f)).Then(button.TweenScale(1, 0.1f));
        });
    }
}
