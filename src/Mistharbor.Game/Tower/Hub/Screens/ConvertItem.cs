/*
 * Draws one cell of the tower shop and sells what it holds. ConvertPanel copies a cell for each
 * slot and calls SetData, which keeps the slot's key, goods row and shop kind and fills in
 * picture, price and stock. OnBuyBtn works from those kept values, so SetData has to run first. A
 * plain purchase shows the reward and redraws this cell alone, while one that ends on the try-on
 * screen rebuilds the whole panel.
 */
namespace Mistharbor.Game;

/// <summary>One slot of the tower shop: the goods, its price and the stock left.</summary>
public sealed class ConvertItem : Component
{
    /// <summary>The goods kinds 200 to 203 are run items, shown by their own pictures.</summary>
    const int FirstRunItem = 200;
    const int LastRunItem = 203;
    const int FashionGoods = 10;
    const int ChestGoods = 7;
    static readonly Vector2 ChestIconPlace = new(-7, 6);

    public required ExploreUniversalRewards Unit;
    /// <summary>
    /// Stays inactive from the panel's Init until its PopRows turns it on, row by row.
    /// </summary>
    public required Node MoveObj;
    /// <summary>
    /// The shelf under a row, shown by the panel on the first cell of each row only.
    /// </summary>
    public required Node showNode;
    public required Button buyBtn;
    public required Picture buyBtnImage;
    public required Picture costImge;
    public required Label costNum;
    public required Label kucun;
    public string onceID = "";
    /// <summary>
    /// Which shop the cell belongs to, a TowerMode value; the kind of the goods is Goods.Type.
    /// </summary>
    public int type;
    public bool IsFinshed;
    /// <summary>
    /// What the reward screen shows after a purchase; SetData leaves one entry here, or none for
    /// run items and for kinds without a shown form.
    /// </summary>
    public List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];

    /// <summary>The pictures of the run items 200 to 203.</summary>
    public required List<Sprite> imgs;
    public int cost;

    int goodsId;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;
    static TowerShopDataManager Shop => TowerShopDataManager._instance;
    TowerShopGoodsStruct Goods => ReadTowerShopGoodsData._instance.GetDataByID(goodsId);

    protected override void OnCreate() => buyBtn.Wire(OnBuyBtn);

    public void SetData(int goodsId, string key, int stock, int kind)
    {
        (this.goodsId, type, onceID) = (goodsId, kind, key);
        costImge.Sprite = GetUISprite.GetPublicSp(
            kind == TowerMode.Activity ? PublicIcon.TowerActivityMoney : PublicIcon.TowerBadge
        );
        // Goods looks its row up by the goodsId field, so this read has to follow the assignment
        // above.
        var goods = Goods;
        allrewardList.Clear();
        ShowGoods(goods);
        cost = goods.PriceNumber;
        costNum.Text = Figures.Amount(goods.PriceNumber);
        kucun.Text = string.Format("试炼之塔_商品信息_库存".GetText(), stock);
        // A sold-out cell keeps its place but loses the currency picture, and the price just
        // written gives way to the sold-out word.
        IsFinshed = stock <= 0;
        buyBtn.Interactable = !IsFinshed;
        buyBtnImage.SetGrey(IsFinshed);
        costImge.Node.SetActive(!IsFinshed);
        if (IsFinshed)
            costNum.Text = "试炼之塔_商品信息_告罄".GetText();
    }

    void ShowGoods(TowerShopGoodsStruct goods)
    {
        // Refill draws the same cell again, so the place and the particle that an earlier call may
        // have set are reset before the branches below change them for some goods.
        Unit.icon.Rect.AnchoredPosition = Vector2.Zero;
        Unit.ShowParticle(100);
        if (goods.Type is >= FirstRunItem and <= LastRunItem)
        {
            Unit.SetData(ExplorPopType.TowerMoney, 0, goods.Item_Number);
            // The list follows the order of the kinds: kind 202 takes imgs[2], so it needs four
            // pictures.
            Unit.icon.Sprite = imgs[goods.Type - FirstRunItem];
            Unit.bgImage.Sprite = GetUISprite.GetEquipBg(1);
            Unit.SetButtonInter(false);
            return;
        }
        if (Rewards.ShownAs((RewardType)goods.Type) is not { } kind)
            return;
        allrewardList.Add((kind, goods.Item_ID, goods.Item_Number));
        Unit.SetData(kind, goods.Item_ID, goods.Item_Number);
        Unit.SetButtonInter(
            kind != ExplorPopType.Exp && kind != ExplorPopType.VIPexp && kind != ExplorPopType.TowerCoupon
        );
        if (RewardLook.Of(kind, goods.Item_ID)?.Quality is { } quality)
            Unit.ShowParticle(quality);
        if (goods.Type == ChestGoods)
            Unit.icon.Rect.AnchoredPosition = ChestIconPlace;
        if (goods.Type == FashionGoods)
            Unit.bgButton.WireFlat(OpenTryOn);
    }

    /// <summary>Buys one unit when the price is held; a fashion of the activity shop sells through its try-on screen.</summary>
    public void OnBuyBtn()
    {
        var isActivity = type == TowerMode.Activity;
        var held = isActivity ? Wallet.TowerActivityMoney : Wallet.TowerBadges;
        // Holding exactly the price is enough: with a cost of 50, 49 is refused and 50 goes on.
        if (held < cost)
        {
            PublicTipsPop.Tip(isActivity ? TipPopType.LackOfTowerMoneyActive : TipPopType.LackOfTowerMoney);
            return;
        }
        if (isActivity && Goods.Type == FashionGoods)
        {
            OpenTryOn();
            return;
        }
        if (!Shop.BuyShop(onceID, type))
            return;
        ExplorGetReward.Show(allrewardList);
        // A new list instead of Clear: SetData clears the field's list during Refill, and that
        // would empty the very object just handed to the reward screen.
        allrewardList = [];
        Refill();
    }

    // The try-on screen takes the price and unlocks the fashion; the shop then only counts the slot as sold.
    void OpenTryOn() =>
        TryFashionSkin._instance.OpenThisLayer(
            Goods.Item_ID,
            null,
            0,
            0,
            null,
            () =>
            {
                // The stock is lowered before Init, as Init reads the shop's list again to build
                // and order the cells; it also destroys this cell.
                Shop.TakeFromStock(onceID, type);
                ConvertPanel.Live?.Init(false);
                ConvertPanel.Live?.ShowMoney();
            }
        );

    void Refill()
    {
        // The stock is read back from the shop, not counted down here. A cell that sells out stays
        // where it is, and moves behind the goods in stock only at the panel's next Init.
        var stock = Shop.GetShowList(type).GetValueOrDefault(onceID).Stock;
        SetData(goodsId, onceID, stock, type);
        if (ConvertPanel.IsShown)
            ConvertPanel.Live!.ShowMoney();
        if (type == TowerMode.Activity)
            TowerRankActiveLayer._instance?.Num.Text = Figures.Amount(Wallet.TowerActivityMoney);
        else
            TowerChoseDif._instance?.Num.Text = Figures.Amount(Wallet.TowerBadges);
    }
}
