/*
 * Shows one monthly card in the gift-pack pop-up and sells it. SetData must run first: it fixes
 * CardType, on which both taps depend, and fills the cell for a bought or an unbought card.
 * CardType counts from 0, while the card manager, the card table and MoonCardUnit.PriceText take
 * one more, so 0 asks for type 1 and 1 for type 2. ShowRewards is shared with MoonCardLayer, which
 * fills its own reward rows through it.
 */
namespace Mistharbor.Game;

/// <summary>A monthly card on the gift-pack pop-up's card tab: its days left or its price, and a tap for its description.</summary>
public sealed class MoonCardUnitNew : Component
{
    const string DaysColor = "D9822B";

    /// <summary>0 the small card, 1 the big one.</summary>
    public int CardType;
    public required Label titleTxt;
    public required Button Content;
    public required Button BuyBtn;
    public required Label BuyBtnText;
    public required Node ContinueTimeObj;
    public required Label ContinueTimeText;
    public required Node boughtObj;
    public required Label boughtText;
    public required List<Picture> Contents;

    /// <summary>Where the card's rewards go, once at purchase and every day, as copies of <see cref="rewardCell"/>.</summary>
    public Node? atOnceCells;

    public Node? dailyCells;
    public Node? rewardCell;
    public MonthlyCardSaveData MonthlyCardSaveData = new();

    protected override void OnCreate()
    {
        BuyBtn.Wire(Buy);
        Content.Wire(() =>
        {
            MoonCardLayer._instance.OpenThisLayer(CardType);
            MoonCardLayer._instance.Init();
        });
    }

    public void SetData(int type)
    {
        CardType = type;
        MonthlyCardSaveData = MonthlyCardDataManager._instance.GetDataByType(type + 1);
        foreach (var (i, picture) in Contents.Index())
            picture.Node.SetActive(i == type);
        titleTxt.Text = $"MoonCardUnitTitleNew{type}".GetText();
        ContinueTimeText.Text = "MoonCardLayerContinue2".GetText();
        var row = ReadMonthlyCardData._instance.GetDataBuyType(type + 1);
        ShowRewards(atOnceCells, rewardCell, row.BuyRewardList);
        ShowRewards(dailyCells, rewardCell, row.DayRewardList);
        var active = MonthlyCardSaveData.GetIsActivety();
        var price = MoonCardUnit.PriceText(type + 1);
        if (active)
        {
            // One is added to the whole days so that the running day counts: 12.9 days left reads
            // 13, and half a day reads 1.
            var days = (int)MonthlyCardSaveData.GetSurplusTime().TotalDays + 1;
            boughtText.Text =
                "MoonCardActive".GetText()
                + " "
                + "MoonCardLayerContinue".GetText().Replace("{0}", ToolControler.TextColor(DaysColor, $"{days}"));
        }
        ContinueTimeObj.SetActive(!active);
        boughtObj.SetActive(active);
        // A bought card puts the price into a text at {0}; an unbought one shows the bare price.
        BuyBtnText.Text = active
            ? (type == 1 ? "MoonCardBought2" : "MoonCardBought").GetText().Replace("{0}", price)
            : price;
    }

    /// <summary>Fills <paramref name="parent"/> with a copy of <paramref name="rewardCell"/> for each reward.</summary>
    internal static void ShowRewards(Node? parent, Node? rewardCell, List<(int type, int id, int number)> rewards)
    {
        if (parent is null || rewardCell is null)
            return;
        // Every child is destroyed, so parent must hold nothing but reward cells, and the template
        // must live elsewhere. ToList takes a snapshot, because destroying children can change the
        // list being walked.
        foreach (var child in parent.Children.ToList())
            child.Destroy();
        foreach (var (type, id, number) in rewards)
        {
            if (ShopLook.KindOf(type) is not { } kind)
                continue;
            var node = rewardCell.Copy(parent);
            node.SetActive(true);
            node.Require<ExploreUniversalRewards>().SetData(kind, id, number);
        }
    }

    void Buy() =>
        MonthlyCardDataManager._instance.BuyMonthlyCard(
            CardType + 1,
            () =>
            {
                // The pop-up may be gone by the time the purchase answers. Its cards are bound by
                // position, so moonList must hold the small card first and the big one second.
                if (CloudGiftPop.Live is not { } pop)
                    return;
                foreach (var (i, card) in pop.moonList.Index())
                    card.SetData(i);
                pop.SetRedPoint();
            }
        );
}
