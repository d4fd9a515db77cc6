/*
 * Binds one row of the shop table to a cell and carries out its purchase. ShoppingLayer calls
 * _ShopSetData for each row on every Refresh_Pur, so data and the double badge follow the current
 * state. Diamonds are bought with money through SDKManager; gold, hunting tickets and tower
 * tickets go through ShopSecondComfirm, whose buy button calls Exchange, which takes the diamonds
 * and then calls Grant. Both routes end by refreshing an open shop, with a number for the header
 * value to leave untouched.
 */
namespace Mistharbor.Game;

/// <summary>One goods cell of the shop: diamonds for money, or gold and tickets for diamonds. A cell uses the parts of its type.</summary>
public sealed class ShopSetData : Component
{
    const int RealMoney = 1;
    const int DiamondPrice = 2;
    const int Paid = 1;
    const int TowerTicketIcon = 17;

    public ShopingStruct data;
    public Label? spendvalue_money;
    public Label? spendvaleu_diamonds;
    public Label? spendhunting;
    public Label? spendtower;
    public Label? commodity_value;
    public Label? pur_goldnumber;
    public Label? pur_huntingunmber;
    public Label? pur_towerunmber;
    public Button? purdiamonds_btn;
    public Button? purgold_btn;
    public Button? purhunting_btn;
    public Button? purtower_btn;
    public Picture? dim_image;
    public Picture? gold_image;
    public Picture? hunting_image;
    public Picture? tower_image;
    public required Node ChargeDouble;
    public required Label ChargeDoubleText;
    public bool isRechargeTip;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>The price of real-money goods as the edition writes it: ￥6 at home, $5.99 abroad.</summary>
    public static string MoneyPrice(int price) =>
        VersionManager.是否国内版
            ? "￥" + Figures.Amount(price)
            : "$" + (price - 0.01f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    public void _ShopSetData(ShopingStruct row)
    {
        data = row;
        ChargeDoubleText.Text = "Double01".GetText();
        var icon = GetUISprite.GetShoppingIcon($"{row.ID}");
        var price = Figures.Amount(row.PriceNumber);
        // Both the type and the currency must match; otherwise the picture, price and amount keep
        // what they showed.
        switch (row.Type)
        {
            case 1 when row.PriceType == RealMoney:
                Show(dim_image, icon, spendvalue_money, MoneyPrice(row.PriceNumber), commodity_value, row.Number);
                break;
            case 2 when row.PriceType == DiamondPrice:
                Show(gold_image, icon, spendvaleu_diamonds, price, pur_goldnumber, row.Number);
                break;
            case 3 when row.PriceType == DiamondPrice:
                Show(hunting_image, icon, spendhunting, price, pur_huntingunmber, row.Number);
                break;
            case 5 when row.PriceType == DiamondPrice:
                Show(tower_image, icon, spendtower, price, pur_towerunmber, row.Number);
                break;
        }
        // The badge stays for as long as the row's doubling is unspent.
        ChargeDouble.SetActive(!ShopDataManager._instance.IsDoubleSpent(row.ID));
    }

    protected override void OnStart()
    {
        purdiamonds_btn?.Wire(_PurDiamonds, ButtonDown.Scale);
        purgold_btn?.Wire(_PurGold, ButtonDown.Scale);
        purhunting_btn?.Wire(_PurHunting, ButtonDown.Scale);
        purtower_btn?.Wire(_PurTower, ButtonDown.Scale);
    }

    /// <summary>Buys diamonds for real money; the pay callback grants them, doubled the first time, before this answers.</summary>
    public void _PurDiamonds()
    {
        SDKManager.LogEvent(SDKEVENT.BuyDimondsClick);
        SDKManager.LogEvent(SDKEVENT.BuyDimondsClickPrice, "price", $"{data.PriceNumber}");
        // Taken before the call, so that the answer is handled for the row that was paid for even
        // if the cell is bound anew meanwhile.
        var row = data;
        SDKManager.PurchaseGoods(
            row.ID,
            (code, message) =>
            {
                if (code == Paid)
                    OnDiamondsPaid(row);
                else
                    Log.Info(message);
                CommonTipsPage.Live?.CloseLayer();
            },
            null,
            SDKManager.OrdinaryPack,
            PurchaseType.购买钻石
        );
    }

    public void _PurGold() => ShopSecondComfirm.GetInstance.OpenThisLayer(data, Exchange);

    public void _PurHunting() => ShopSecondComfirm.GetInstance.OpenThisLayer(data, Exchange);

    public void _PurTower() => ShopSecondComfirm.GetInstance.OpenThisLayer(data, Exchange);

    /// <summary>
    /// Runs after a successful payment and grants nothing itself. It puts out the badge, decides on
    /// the VIP tip, and refreshes the shop with 3, which leaves the diamonds figure for the fly-in.
    /// </summary>
    void OnDiamondsPaid(ShopingStruct row)
    {
        ChargeDouble.SetActive(false);
        var config = PlayerConfig._instance;
        isRechargeTip = true;
        if (ReadVIPData._instance.IsMaxLevel(VIPDataManager._instance.Level))
        {
            // At the top VIP level the tip depends on a saved flag that is cleared here: with
            // isVipMaxF true this payment shows the tip, and later ones do not while it stays off.
            // Below the top level the tip comes with every payment.
            isRechargeTip = config.isVipMaxF;
            config.isVipMaxF = false;
            config.SaveData();
        }
        if (isRechargeTip)
            Growth.Live?._vipTips.Node.SetActive(true);
        ShoppingLayer.Live?.Refresh_Pur(3);
        // A row of 680 sends iap_diamond_680; amounts not listed send no event.
        if (row.Number is 120 or 300 or 680 or 1680 or 3280 or 6480)
            SDKManager.LogBrenLowEvent($"iap_diamond_{row.Number}");
    }

    /// <summary>Pays diamonds for the row's goods; a refused payment grants nothing.</summary>
    void Exchange()
    {
        var row = data;
        // With the net check on, the server decides on the payment and the goods wait for its
        // answer, so the local route below must not run as well. The row is kept in a local for
        // that answer.
        if (Wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -row.PriceNumber,
                code =>
                {
                    if (code != Paid)
                    {
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                        return;
                    }
                    Grant(row);
                    LogServerSpend(row);
                }
            );
            return;
        }
        if (!Wallet.ConsumeDiamond(row.PriceNumber))
        {
            Log.Info("不足！请氪金！！！ ");
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        Grant(row);
    }

    void Grant(ShopingStruct row)
    {
        // Twice the row's amount unless IsDouble answers true: a row of 500 gives 1000, or else
        // 500. The wallet and the pop-up both take this amount, not the row's.
        var amount = ShopDataManager._instance.IsDouble(row.ID) ? row.Number : row.Number * 2;
        ChargeDouble.SetActive(false);
        var shop = ShoppingLayer.Live;
        switch (row.Type)
        {
            case 2:
                Wallet.AddGold(amount, false, true);
                // Id 2003 is logged as act_diamond_for_coin_3; ids outside the range are granted
                // without the event.
                if (row.ID is >= 2001 and <= 2006)
                    SDKManager.LogBrenLowEvent($"act_diamond_for_coin_{row.ID - 2000}");
                FlowLog.GoldGained(new FlowLabel("购买金币", "商城界面购买金币"), amount);
                ExplorGetReward._instence.OpenThisLayerByShop([(ExplorPopType.Gold, row.ID, amount)]);
                // 1 keeps the gold figure as it was, since the wallet already holds the new sum
                // and the fly-in counts up to it.
                shop?.Refresh_Pur(1);
                break;
            case 3:
                Wallet.AddNormalHunter(amount, false, AddEquipWay.商店购买);
                if (row.ID is >= 3001 and <= 3004)
                    SDKManager.LogBrenLowEvent($"act_diamond_for_ticket_{row.ID - 3000}");
                ExplorGetReward._instence.OpenThisLayerByShop([(ExplorPopType.Hunting, row.ID, amount)]);
                shop?.Refresh_Pur(2);
                CommonTipsPage.Live?.CloseLayer();
                break;
            case 5:
                Wallet.AddTowerTicket(amount, true, AddEquipWay.商店购买);
                ExplorGetReward._instence.OpenThisLayerByShop([(ExplorPopType.TowerCoupon, row.ID, amount)]);
                shop?.Refresh_Pur(2);
                CommonTipsPage.Live?.CloseLayer();
                break;
        }
    }

    /// <summary>
    /// Called after a net-checked payment; the last arm serves tower tickets, the remaining type
    /// that reaches Exchange.
    /// </summary>
    static void LogServerSpend(ShopingStruct row)
    {
        var label = row.Type switch
        {
            2 => new FlowLabel("购买金币", "商城界面购买金币"),
            3 => new FlowLabel("购买狩猎券", "商城界面购买狩猎券花费钻石"),
            _ => new FlowLabel("购买试炼券", "商城界面购买试炼券花费钻石"),
        };
        FlowLog.DiamondsSpent(label, row.PriceNumber);
    }

    /// <summary>
    /// Parts that the cell's layout lacks are null and skipped, so one cell class serves all four
    /// types of goods.
    /// </summary>
    static void Show(Picture? image, Sprite? icon, Label? priceText, string price, Label? amount, int number)
    {
        if (image is not null)
            image.Sprite = icon;
        if (priceText is not null)
            priceText.Text = price;
        if (amount is not null)
            amount.Text = Figures.Amount(number);
    }

    /// <summary>The tower-ticket icon, which the confirmation shows instead of the goods' own.</summary>
    public static Sprite? TowerTicketSprite => GetUISprite.GetPublicSp(TowerTicketIcon);
}
