/*
 * Shows one monthly card, big or small by isSuper, and keeps it current while the page is open.
 * SetData redraws everything and takes the card's save data, which OnUpdate then checks every
 * frame: an active card has its days rewritten about once a second, and a card that has run out is
 * redrawn as locked. The buy button passes SetData on as the callback of the purchase. PriceText
 * also serves MoonCardUnitNew.
 */
namespace Mistharbor.Game;

/// <summary>A monthly card on the shop's card page: what it gives at once and every day, its time left and its buy button.</summary>
public sealed class MoonCardUnit : Component
{
    const float RefreshSeconds = 1;
    const string DaysColor = "D9822B";

    /// <summary>The big card; otherwise the small one.</summary>
    public bool isSuper;
    public required Label titleText;
    public required Node UnlockParent;
    public required Label UnlockText;
    public required Node leftTimeParent;
    public required Label leftTime;
    public required Label getImd;
    public required Picture getImdImg;
    public required Label getImdNum;
    public required Label EveryDayGet;
    public required Node EveryDayGetImg;
    public required Node EveryDayGetImgParent;
    public required Button buyBtn;
    public required Label buyBtnText;
    public List<Node> EveryDayGetImgs = [];
    public MonthlyCardSaveData MonthlyCardSaveData = new();
    /// <summary>
    /// Starts at the refresh interval, so the first frame of an active card writes its days without
    /// a second's wait.
    /// </summary>
    public float value = 1;

    int CardType => isSuper ? MonthlyCardDataManager.BigCard : MonthlyCardDataManager.SmallCard;

    /// <summary>The card's price as the edition writes it, such as " ￥30" or " $4.99".</summary>
    public static string PriceText(int cardType)
    {
        var goods = ReadPaidGoodsData._instance.GetDataByGoodsID(
            cardType == MonthlyCardDataManager.BigCard ? 9002 : 9001
        );
        var price = VersionManager.是否国内版 ? goods.G_Price : goods.Auto_Out_Price;
        // Seven significant digits keep a single-precision 4.99 from printing as 4.98999977, and
        // the invariant culture keeps the point as decimal mark.
        var text = price.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);
        return VersionManager.是否国内版 ? $" ￥{text}" : $" ${text}";
    }

    protected override void OnStart() =>
        buyBtn.Wire(() => MonthlyCardDataManager._instance.BuyMonthlyCard(CardType, SetData));

    protected override void OnUpdate()
    {
        if (!MonthlyCardSaveData.GetIsActivety())
        {
            // True when the card is inactive but its active look is still up; SetData swaps the
            // two nodes, so the test fails on the next frame and the cell is not rebuilt every
            // frame.
            if (!UnlockParent.Active || leftTimeParent.Active)
                SetData();
            return;
        }
        value += Time.Delta;
        if (value < RefreshSeconds)
            return;
        value = 0;
        ShowDaysLeft();
    }

    public void SetData()
    {
        foreach (var item in EveryDayGetImgs)
            item.Destroy();
        EveryDayGetImgs.Clear();
        getImd.Text = "MoonCardGetImd".GetText();
        EveryDayGet.Text = "MoonCardEveryDayGet".GetText();
        UnlockText.Text = "MoonCardUnActive".GetText();
        titleText.Text = (isSuper ? "superCardTitle" : "normalCardTitle").GetText();

        var row = ReadMonthlyCardData._instance.GetDataBuyType(CardType);
        // An empty list leaves the layout's picture and amount alone; of several rewards, the
        // first is shown.
        if (row.BuyRewardList is [var first, ..])
        {
            getImdImg.Sprite = ShopLook.Icon(first.type, first.id) ?? getImdImg.Sprite;
            getImdNum.Text = Figures.Amount(first.number);
        }
        foreach (var (type, id, number) in row.DayRewardList)
        {
            var item = EveryDayGetImg.Copy(EveryDayGetImgParent);
            item.SetActive(true);
            item.GetInChildren<Picture>(includeInactive: true)!.Sprite = ShopLook.Icon(type, id);
            item.GetInChildren<Label>(includeInactive: true)!.Text = Figures.Amount(number);
            EveryDayGetImgs.Add(item);
        }

        MonthlyCardSaveData = MonthlyCardDataManager._instance.GetDataByType(CardType);
        var active = MonthlyCardSaveData.GetIsActivety();
        UnlockParent.SetActive(!active);
        leftTimeParent.SetActive(active);
        // An active big card gives MoonCardBought2, an inactive small one MoonCardBuy.
        var key = (active ? "MoonCardBought" : "MoonCardBuy") + (isSuper ? "2" : "");
        buyBtnText.Text = key.GetText().Replace("{0}", PriceText(CardType));
        if (active)
            ShowDaysLeft();
    }

    void ShowDaysLeft()
    {
        // The cast drops the part of a day: 12.9 days left reads 12, and less than one day reads
        // 0.
        var days = (int)MonthlyCardSaveData.GetSurplusTime().TotalDays;
        leftTime.Text = "MoonCardTimeLeft".GetText().Replace("{0}", ToolControler.TextColor(DaysColor, $" {days} "));
    }
}
