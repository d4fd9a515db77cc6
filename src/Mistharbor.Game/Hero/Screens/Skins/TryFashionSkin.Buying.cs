/*
 * Carries out the actions of the try-on screen's buttons: buying the fashion, wearing it, and
 * paying to switch its variant. OnBuy picks a payment path by price kind. Each path hands Bought a
 * purchase step, and Bought stores the chosen variant only once that step succeeds;
 * CloseWithNewSkin then leads on to the unlock screen. OnRightBtn chooses between wearing, leaving
 * the change mode and PaySwitch, by the text on the button and by comparing SelectAtt with the
 * stored choice. A paid switch sets isChange, which CloseThisLayer reads to decide what follows
 * the closing.
 */
namespace Mistharbor.Game;

// Buying the fashion, wearing it, paying to switch its variant, and closing.
public sealed partial class TryFashionSkin
{
    /// <summary>
    /// Diamonds for one switch of variant. The online check takes the amount negated, as -50, while
    /// the wallet's ConsumeDiamond takes it as 50.
    /// </summary>
    const int SwitchPrice = 50;
    const int BoughtFontSize = 30;

    static readonly FlowLabel BuyFlow = new("购买时装", "购买时装消耗钻石");
    static readonly FlowLabel SwitchFlow = new("时装切换", "花费钻石切换时装的效果");

    /// <summary>Buys fashion <paramref name="id"/> with variant <paramref name="attObj"/>, by its price kind.</summary>
    public void OnBuy(int id, DressUnit? obj, int attObj)
    {
        var row = FashionTexts.Row(id);
        // Init leaves SelectAtt at NoChoice (12) for an unowned fashion with variants, so pressing
        // buy before any card plays the failure sound and stops ahead of every payment path.
        if (FashionTexts.HasVariants(row.Price_Type) && attObj == NoChoice)
        {
            if (anim is { } animator && animator.HasState("Unselect", 0))
                animator.Play("Unselect", 0, 0);
            SoundManager.Instance.Play("caozuoshibai");
            return;
        }
        var wallet = CurrencyDataManager._instance;
        switch (row.Price_Type)
        {
            case FashionTexts.Gold:
                if (wallet.Gold < row.Price_Number)
                    PublicTipsPop.Tip(TipPopType.Gold);
                else if (Bought(id, obj, attObj, () => PayFor(id)))
                    CloseWithNewSkin(id);
                break;
            // The guarded case has to stand before the plain Diamonds case. With the online check
            // on, the answer to the call decides and the local balance is not compared; otherwise
            // control reaches the case below.
            case FashionTexts.Diamonds when wallet._has_net_check:
                SDKManager.NetCheckConsumeDiamond(
                    -row.Price_Number,
                    code =>
                    {
                        // Only code 1 counts as paid. Any other answer shows the diamond tip and
                        // leaves the screen open with nothing granted.
                        if (code != 1)
                            PublicTipsPop.Tip(TipPopType.Dimonds);
                        else if (Bought(id, obj, attObj, () => PayFor(id)))
                        {
                            FlowLog.DiamondsSpent(BuyFlow, row.Price_Number);
                            CloseWithNewSkin(id);
                        }
                    }
                );
                break;
            case FashionTexts.Diamonds:
                if (wallet.Diamonds < row.Price_Number)
                    PublicTipsPop.Tip(TipPopType.Dimonds);
                else if (Bought(id, obj, attObj, () => PayFor(id)))
                    CloseWithNewSkin(id);
                break;
            case FashionTexts.Money:
                // The store's delivery grants the fashion; here the choice is kept and the cell updated.
                SDKManager.PurchaseNonConsumable(
                    id,
                    (result, _) =>
                    {
                        LoadWait.Dismiss();
                        if (result > 0 && Bought(id, obj, attObj, () => true))
                            CloseWithNewSkin(id);
                    }
                );
                break;
            case FashionTexts.Christmas:
                BuyForChristmas(id, obj, attObj);
                break;
            case FashionTexts.TowerCurrency:
                BuyForTowerCurrency(id, obj, attObj);
                break;
        }
    }

    /// <summary>A gift pack offers this fashion: its price and its purchase replace the buy button's.</summary>
    public void SetButton(int type, int num, Action action)
    {
        // Call this after the screen has been opened: Init sets isPress back to true, rewrites the
        // price and wires the button to OnBuy. With isPress false, Onbtn keeps the cards
        // pressable.
        isPress = false;
        var diamonds = type == FashionTexts.Diamonds;
        Diamond.SetActive(diamonds);
        DiamondNum.Node.SetActive(diamonds);
        if (type == -1)
            BuyText.Text = "BuyFashionSkinBtn".GetText() + "  " + FashionTexts.MoneyPrice(num, belowRound: false);
        else if (diamonds)
        {
            BuyText.Text = "BuyBeforeGet".GetText();
            SelectAtt = StoredChoice;
            DiamondNum.Text = Figures.Amount(num);
        }
        Buy.Wire(action);
    }

    /// <summary>The right button: wear, leave the change mode, or pay to switch the variant.</summary>
    public void OnRightBtn()
    {
        // OnLeftBtn ends in AnimChangeBtn, which leaves the change mode only while isPress is
        // false. The mode is then read from the button's own text: neither of the two confirm
        // texts means that the button offers wearing.
        isPress = false;
        if (RightText.Text != "ConfirmChange".GetText() && RightText.Text != "ChangeConfirm".GetText())
            WearThis();
        else if (SelectAtt == StoredChoice)
            OnLeftBtn();
        else
            PaySwitch();
    }

    /// <summary>Closes; after a paid switch of the worn fashion the skin page's attribute line is refreshed instead.</summary>
    public void CloseThisLayer(Action? action)
    {
        // The caller's action is dropped in this case, and the skin page's attribute line slides
        // out and back with the newly stored variant instead.
        if (IsWorn && isChange)
        {
            isChange = false;
            action = () => PlayerSkinLayer.Live?.SlideAttributeLine();
        }
        CloseLayer(action);
    }

    void WearThis()
    {
        SetRightLook(green: true, RightText.Text);
        // The fashion is equipped before the screens are refreshed, because ShowLook(1),
        // ReFreshSkin and the worn line all read the worn fashion. In the other order they would
        // show the previous one.
        Fashions.EqFashionByID(SuitID);
        PlayerMainLayer.Live?.SetData(1);
        if (PlayerSkinLayer.Live is { } page)
        {
            page.ShowLook(1);
            page.ReFreshSkin();
            page.ShowButtonHead(true);
            page.SuitId = SuitID;
            page._EffectShow();
            page._ShowWearToPur(SuitID);
        }
        // Ends the preview state; while it is set, the skin page's take-off button restores the
        // worn fashion instead of removing it.
        PlayerConfig._instance._is_try = false;
        SoundManager.Instance.Play("jiangpinfaguang");
        FashionCompare.Live?.CloseThisLayer();
        CloseLayer(() => PlayerSkinLayer.Live?.SlideAttributeLine());
    }

    void PaySwitch()
    {
        var wallet = CurrencyDataManager._instance;
        if (wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -SwitchPrice,
                code =>
                {
                    if (code != 1)
                    {
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                        return;
                    }
                    wallet.ConsumeDiamond(SwitchPrice);
                    Switched();
                    FlowLog.DiamondsSpent(SwitchFlow, SwitchPrice);
                }
            );
            return;
        }
        // Without the online check the wallet itself decides: a false result means that nothing is
        // switched and the tip is shown.
        if (!wallet.ConsumeDiamond(SwitchPrice))
            PublicTipsPop.Tip(TipPopType.Dimonds);
        else
            Switched();
    }

    void Switched()
    {
        // Stored before OnLeftBtn, because leaving the change mode reloads SelectAtt from the
        // stored choice. The other way round, the old variant would overwrite the one just paid
        // for.
        Fashions.ChangeFashionChoice(SuitID, SelectAtt);
        OnLeftBtn();
        isChange = true;
    }

    void BuyForChristmas(int id, DressUnit? obj, int attObj)
    {
        // christmasNumber is the price handed over by the opener. A missing event manager gives
        // the same tip as too little event currency.
        if (Singleton<ChristmasDataManager>.Current is not { } christmas || christmasNumber > christmas.Money)
        {
            PublicTipsPop.Tip(TipPopType.ChristmasNoEn);
            return;
        }
        // The event currency pays; a purchase that the event refuses grants nothing.
        if (!christmas.BuyOneGoods(shopID))
        {
            PublicTipsPop.Tip(TipPopType.ChristmasNoEn);
            return;
        }
        Bought(id, obj, attObj, () => PayFor(id));
        if (ChristmasLayer.Live is { } shop)
            shop.SetData(shop.page);
        CloseWithNewSkin(id);
    }

    void BuyForTowerCurrency(int id, DressUnit? obj, int attObj)
    {
        var wallet = CurrencyDataManager._instance;
        foreach (var goods in TowerGoods(id))
        {
            if (wallet.TowerActivityMoney < goods.PriceNumber)
            {
                PublicTipsPop.Tip(TipPopType.LackOfTowerMoneyActive);
                continue;
            }
            wallet.ConsumeTowerMoneyActive(goods.PriceNumber);
            Bought(id, obj, attObj, () => PayFor(id));
            action?.Invoke();
            CloseWithNewSkin(id);
        }
    }

    /// <summary>Keeps the chosen variant and updates the opening cell, once <paramref name="purchase"/> has gone through.</summary>
    static bool Bought(int id, DressUnit? obj, int attObj, Func<bool> purchase)
    {
        Fashions.GetFashionChoice(id);
        // The variant is stored and the cell updated only after this succeeds, so a refused
        // purchase leaves both as they were.
        if (!purchase())
        {
            PublicTipsPop.Tip(
                FashionTexts.Row(id).Price_Type == FashionTexts.Gold ? TipPopType.Gold : TipPopType.Dimonds
            );
            return false;
        }
        // Variants are numbered 0 to 2, matching the three lists in MakeCards. Any other value is
        // stored as 0.
        Fashions.ChangeFashionChoice(id, attObj is >= 0 and < 3 ? attObj : 0);
        // There is no cell to update when the screen was opened from elsewhere, as the skin page's
        // cells do by passing null.
        if (obj.Exists())
        {
            obj!.ShowBought();
            obj.costnum.FontSize = BoughtFontSize;
        }
        return true;
    }

    // A fashion that a diamond purchase on the skin page unlocked is already unlocked: it counts as bought once received.
    static bool PayFor(int id) => Fashions.BuyFashionByID(id) || Fashions.ReceivedFashions.Contains(id);

    void CloseWithNewSkin(int id) => CloseThisLayer(() => UnlockNewSkin._instance.OpenThisLayer(id));
}
