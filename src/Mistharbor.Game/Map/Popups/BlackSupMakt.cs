/*
 * Runs the market screen over offers that BlackMarketDataManager holds. Opening closes the shared
 * top bar, shows the layer and lets Init build one cell per offer, so a cell's place in gifts
 * equals its place in Market.Offers, and the purchase methods pass that index along. Purchase
 * checks the currency, then Buy shows the reward, books it with the manager and marks the cell
 * sold. A paid refresh and the end of the countdown both update the manager first and then run
 * Init again. Leaving goes through CloseThisLayer, which gives the menu its top bar back.
 */
namespace Mistharbor.Game;

/// <summary>"Black supermarket": the black market's screen, with its offers, countdown and paid refresh.</summary>
[Layer(BlackSupMakt.TemplateName, canvas: 1, node: 0)]
public sealed class BlackSupMakt() : Layer<BlackSupMakt>
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "黑市界面";

    const string OpenState = "open";
    const int GoldIcon = 1;
    const int DiamondIcon = 2;

    static readonly Vector3 BottomHome = new(0, -70, 0);

    public required Node hideNode;
    public required Node GiftUnit;
    public required Node GiftUnitParent;
    public required Button back;
    public required Button RefreshBtn;
    public required Label RefreshText;
    public required Label TimeLimit;
    public required Label refreshBtnText;
    public required Label costNum;
    public required Node BottonObj;
    public Animator? anim;

    public List<BlackMarketCell> gifts = [];
    /// <summary>
    /// Working list of RefreshWindow, which empties it after each purchase so that one purchase's
    /// goods don't show again with the next.
    /// </summary>
    public List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];
    public List<Action?> openCall = [];

    /// <summary>The row id of the cell being bought.</summary>
    public int BuyGiftID;

    static BlackMarketDataManager Market => BlackMarketDataManager._instance;

    /// <summary>The price of the next refresh: 50, 100, then 200 diamonds.</summary>
    public static int RefreshPrice(int left) =>
        left switch
        {
            2 => 100,
            1 => 200,
            _ => 50,
        };

    public void openThisLayer()
    {
        BottonObj.LocalPosition = BottomHome;
        Singleton<PublicTop>.Current?.Close();
        // The bar comes back in the market's colours once the screen is in, with shortcuts that leave the market.
        OpenLayer(AnimationMove);
        anim?.Play(OpenState);
        RefreshText.Text = "BlackMakContent".GetText();
        Init();
    }

    /// <summary>
    /// The action runs only after the layer has closed and the menu's bar is open again, so a
    /// shortcut's target starts from the menu's normal state. Null just closes.
    /// </summary>
    public void CloseThisLayer(Action? action)
    {
        Singleton<PublicTop>.Current?.Close();
        CloseLayer(() =>
        {
            RestoreMenuBar();
            action?.Invoke();
        });
    }

    /// <summary>Builds the cells from the offer on hand.</summary>
    public void Init()
    {
        RefreshBtnState();
        // The old cells are destroyed before the list is cleared, because the list is how they are
        // found; clearing first would leave them on screen beside the new ones.
        foreach (var cell in gifts)
            cell.Node.Destroy();
        gifts.Clear();
        for (var i = 0; i < Market.Offers.Count; i++)
        {
            var row = ReadBlackMarketData._instance.GetDataByID(Market.Offers[i]);
            var cell = GiftUnit.Copy(GiftUnitParent).Require<BlackMarketCell>();
            cell.Node.SetActive(true);
            // A price of another type leaves the icon and number as they are in the copied
            // template.
            if (row.PriceType is Goods.PricedInGold or Goods.PricedInDiamonds)
            {
                cell.priceIcon.Sprite = GetUISprite.GetPublicSp(
                    row.PriceType == Goods.PricedInGold ? GoldIcon : DiamondIcon
                );
                cell.priceNumber.Text = Figures.Amount(row.PriceNumber);
            }
            cell.bought.Text = "ShoppingGiftBought".GetText();
            // The cell must be in the list before RefreshBuyBtn runs: at i = 0 an empty list makes
            // 0 >= 0 true, and a sold offer would still look on sale.
            gifts.Add(cell);
            BuyGiftID = row.ID;
            RefreshBuyBtn(i);
            if (KindOf(row.Type) is { } kind)
                cell.goods.SetData(kind, row.Goods_ID, row.Number);
            cell.goods.numner.Text = Figures.Amount(row.Number);
            // The buttons' handlers need their own copy, since a for loop has a single i: with 6
            // offers, each handler would otherwise pass 6 when clicked.
            var index = i;
            cell.buyButton.WireSmall(() => Purchase(index));
        }
    }

    public void RefreshBtnState()
    {
        var left = Market.RefreshesLeft;
        refreshBtnText.Text = string.Format(
            "shuaxinT".GetText(),
            $"{left}/{BlackMarketDataManager.RefreshesPerPeriod}"
        );
        // With 2 refreshes left this shows 100 and with 1 left 200; other counts, 0 included, show
        // 50, but at 0 the button is off and grey.
        costNum.Text = Figures.Amount(RefreshPrice(left));
        RefreshBtn.Interactable = left > 0;
        foreach (var picture in RefreshBtn.Node.GetAllInChildren<Picture>())
            picture.SetGrey(left <= 0);
    }

    /// <summary>Shows a sold cell as sold.</summary>
    public void RefreshBuyBtn(int index)
    {
        // Does nothing unless the manager has the offer booked as bought, so it can be called for
        // unsold cells too, as Init does.
        if (!Market.IsBought(index) || index >= gifts.Count)
            return;
        var cell = gifts[index];
        cell.buyButton.Interactable = false;
        cell.price.SetActive(false);
        cell.bought.Node.SetActive(true);
        BrightSprite(cell.Node, 2);
        BuyGiftID = 0;
    }

    /// <summary>Shows what a purchase gives, then buys it.</summary>
    public void RefreshWindow(int index, int id, int goodsId, int type, int number)
    {
        if (KindOf(type) is { } kind)
            allrewardList.Add((kind, goodsId, number));
        if (allrewardList.Count > 0)
            ExplorGetReward.Show([.. allrewardList]);
        allrewardList.Clear();
        Recive(index, id);
    }

    public bool Recive(int index, int id) => Market.BuyGoods(index, id);

    /// <summary>The paid refresh.</summary>
    public void RefreshGift()
    {
        // Read once, so the amount asked of the net check and the amount taken in its callback are
        // the same even if the count changes in between.
        var price = RefreshPrice(Market.RefreshesLeft);
        var wallet = CurrencyDataManager._instance;
        if (wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -price,
                code =>
                {
                    // Only code 1 lets the refresh go on; another code shows the diamonds tip and
                    // leaves the offers and the count alone.
                    if (code != 1)
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                    else
                    {
                        wallet.ConsumeDiamond(price);
                        Refreshed();
                    }
                }
            );
            return;
        }
        if (!wallet.ConsumeDiamond(price))
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        Refreshed();

        void Refreshed()
        {
            // Init reads both the refresh count and the offers, so the manager's two updates must
            // come before it.
            Market.ConsumeRefreshNum();
            Market.UpdateByGoods();
            Init();
        }
    }

    /// <summary>Greys every picture of a cell (kind 2), or gives them their colours back (kind 1).</summary>
    public static void BrightSprite(Node cell, int kind)
    {
        foreach (var picture in cell.GetAllInChildren<Picture>(includeInactive: true))
            picture.SetGrey(kind == 2);
    }

    /// <summary>Opens the top bar with its shortcuts, each closing the market first.</summary>
    public void AnimationMove()
    {
        // Without a live menu the shortcuts still close the market but lead nowhere.
        var menu = MainUIControlor.Live;
        openCall =
        [
            () => CloseThisLayer(() => menu?.OnLevelButton()),
            () => CloseThisLayer(() => menu?.OnGoldButton()),
            () => CloseThisLayer(() => menu?.OnHuntingButton()),
            () => CloseThisLayer(() => menu?.OnDimondsButton()),
        ];
        Singleton<PublicTop>.Current?.Open(openCall, isGree: true);
    }

    /// <summary>The market sits over the menu, so the menu's own bar must come back when it goes.</summary>
    static void RestoreMenuBar()
    {
        if (MainUIControlor.Live is { } menu)
            Singleton<PublicTop>.Current?.Open(menu.openCall);
    }

    protected override void OnLayerCreate()
    {
        RefreshBtn.Wire(RefreshGift);
        back.Wire(() => CloseThisLayer(null));
    }

    /// <summary>
    /// Registers hideNode with the UI controller; OnDestroy takes the same node out again, so the
    /// two calls must stay paired.
    /// </summary>
    protected override void OnLayerStart() => Singleton<UIControler>.Current?.AddMainLayer(hideNode);

    protected override void OnUpdate()
    {
        var left = Market.GetRemainingTime();
        // TotalHours keeps whole days in the hours: 1 day, 2 hours, 5 minutes and 9 seconds shows
        // as 26:05:09, where Hours would give 02. Negative parts show as 00.
        TimeLimit.Text =
            $"{"BlackRefreshTime".GetText()}{(int)Math.Max(0, left.TotalHours):00}:{Math.Max(0, left.Minutes):00}:{Math.Max(0, left.Seconds):00}";
        if (left.TotalSeconds > 0)
            return;
        // The offers are renewed before the cells are rebuilt, or Init would draw the expired ones
        // again.
        Market.RenewWhenDue();
        Init();
    }

    protected override void OnDestroy() => Singleton<UIControler>.Current?.RemoveMainLayer(hideNode);

    void Purchase(int index)
    {
        var row = ReadBlackMarketData._instance.GetDataByID(Market.Offers[index]);
        var wallet = CurrencyDataManager._instance;
        if (row.PriceType == Goods.PricedInGold && wallet.Gold < row.PriceNumber)
        {
            PublicTipsPop.Tip(TipPopType.Gold);
            return;
        }
        // Tested before the local diamond balance, so under the net check its answer decides the
        // purchase and Buy waits for the callback.
        if (row.PriceType == Goods.PricedInDiamonds && wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -row.PriceNumber,
                code =>
                {
                    if (code != 1)
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                    else
                        Buy(index, row);
                }
            );
            return;
        }
        if (row.PriceType == Goods.PricedInDiamonds && wallet.Diamonds < row.PriceNumber)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        Buy(index, row);
    }

    /// <summary>
    /// RefreshWindow books the purchase before RefreshBuyBtn asks whether it is bought. In the
    /// other order the cell would stay on sale until the next Init.
    /// </summary>
    void Buy(int index, BlackMarketStruct row)
    {
        BuyGiftID = row.ID;
        RefreshWindow(index, row.ID, row.Goods_ID, row.Type, row.Number);
        RefreshBuyBtn(index);
    }

    /// <summary>How the rewards pop-up shows a kind of goods; null for kinds the market does not sell.</summary>
    public static ExplorPopType? KindOf(int type) => Rewards.GoodsShownAs(type);
}
