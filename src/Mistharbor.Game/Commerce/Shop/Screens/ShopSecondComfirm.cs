/*
 * Shows what an exchange of diamonds would give and cost, and runs the action passed to
 * OpenThisLayer on each tap of the buy button. ShopSetData opens it for gold, hunting tickets and
 * tower tickets with its own Exchange, which makes the payment; this screen moves no currency
 * itself.
 */
namespace Mistharbor.Game;

/// <summary>Asks before diamonds are exchanged for gold or tickets; it stays open to buy again.</summary>
[Layer(ShopSecondComfirm.TemplateName, canvas: 3, node: 0)]
public sealed class ShopSecondComfirm() : LayerCore<ShopSecondComfirm>(LayerType.NoDesScale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "商城二次确认弹窗";

    public static ShopSecondComfirm GetInstance => Obtain();

    public required Label buyName;
    public required Picture buyIcon;
    public required Label buyNumber;
    public required Label cusNumber;
    public required Button buyButton;
    public required Button closeButton;
    public required Button maskButton;
    public Action? buyAc;

    protected override void OnLayerCreate()
    {
        buyButton.WireSmall(OnBuy);
        closeButton.WireSmall(OnCancel);
        maskButton.WireFlat(OnCancel);
    }

    public void OpenThisLayer(ShopingStruct data, Action? buy)
    {
        buyAc = buy;
        OpenLayer();
        buyIcon.Sprite = GetUISprite.GetShoppingIcon($"{data.ID}");
        buyName.Text = data.Type switch
        {
            2 => "ShoppingGold".GetText(),
            3 => "ShoppingHunting".GetText(),
            5 => "试炼之塔_道具_试炼券".GetText(),
            _ => "",
        };
        if (data.Type == 5)
            buyIcon.Sprite = ShopSetData.TowerTicketSprite;
        // The row's plain amount; ShopSetData.Grant may hand out twice as much.
        buyNumber.Text = Figures.Amount(data.Number);
        cusNumber.Text = Figures.Amount(data.PriceNumber);
    }

    /// <summary>
    /// Does not close the screen, so a further tap runs the exchange again; with no action it does
    /// nothing.
    /// </summary>
    public void OnBuy() => buyAc?.Invoke();

    public void OnCancel() => CloseLayer();
}
