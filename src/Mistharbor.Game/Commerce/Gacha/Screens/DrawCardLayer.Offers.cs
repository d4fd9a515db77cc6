/*
 * Keeps the chosen pool's picture, lock, price and offer on the page in step with its data.
 * Refresh paints the pool and hands over to SetfreeOrSingleDraw, which starts CountDown; that
 * routine repeats RefreshOffer each second until the offer is ready. RefreshOffer picks ShowFree,
 * ShowOff or ShowNormal and leaves in currencyNumber the price a single draw is tested against.
 * DrawOnce and DrawTen have the cell draw and open the reveal when it returns cards. unlockNumber,
 * set by TestLock, also decides whether the single-draw button wears the grey material.
 */
using Card = (int Type, int Id, int Number);

namespace Mistharbor.Game;

// The pool shown, its lock, its timed offer with the countdown and the shine, and the draws themselves.
public sealed partial class DrawCardLayer
{
    static readonly FlowLabel TenDrawFlow = new("抽卡", "抽卡界面十连抽消耗钻石");

    static bool IsChinese =>
        ReadTextConfig._instance.SystemLanguage
            is LanguageCode.Chinese
                or LanguageCode.ChineseSimplified
                or LanguageCode.ChineseTraditional;

    /// <summary>
    /// Whether the pool's offer can be taken now. The buttons and the draw use this one test, so that a tap in the
    /// countdown's last second is neither shown the offer's price nor charged the full one.
    /// </summary>
    public static bool OfferReady(int pool) => CardPoolDataManager._instance.GetTimeByID(pool) <= TimeSpan.Zero;

    void Refresh(int index)
    {
        selectImage.Sprite = typeCarePoolSpriteSmall[index];
        var language = LanguageIndex();
        switch (SelectedPool)
        {
            case 1001:
                selectTextImage.Node.SetActive(true);
                // The language index is clamped to the art at hand: Korean is 4, so with three
                // sprites the last one, 2, is used.
                selectTextImage.Sprite = selectGreeSp[Math.Min(language, selectGreeSp.Count - 1)];
                break;
            case 1002:
                selectTextImage.Node.SetActive(true);
                selectTextImage.Sprite = selextBlueSp[Math.Min(language, selextBlueSp.Count - 1)];
                break;
            default:
                selectTextImage.Node.SetActive(false);
                break;
        }
        selectText.Text = ("Cardname" + SelectedPool).GetText();
        SetfreeOrSingleDraw();
    }

    void TestLock()
    {
        var tiles = Map.GetMapUnlockNumber(0);
        foreach (var (pool, needed, key) in Locks)
        {
            if (pool != SelectedPool)
                continue;
            // Kept in the field because ShowFree and ShowPaid test it for the grey material. A
            // pool absent from Locks changes neither the number nor the text.
            unlockNumber = needed;
            lockText.Text = FashionTexts.SafeFormat(key.GetText(), $"{tiles}");
        }
        // Reaching the number is enough: pool 1002 needs 30, so 29 tiles lock it and 30 open it.
        var locked = tiles < unlockNumber;
        lockImage.SetActive(locked);
        foreach (var button in new[] { freeOrSingleDraw, tenConsecutivePuffs })
        {
            button.Picture?.SetGrey(locked);
            button.Interactable = !locked;
        }
        foreach (
            var graphic in new Graphic[]
            {
                freedimonsImage,
                tendimonsImage,
                freedimonsNumber,
                tenConsecutiveNumber,
                singleOne,
                tenConsecutiveText,
            }
        )
            graphic.SetGrey(locked);
        selectImage.Color = selectImage.Color with { A = locked ? LockedAlpha : 1 };
        selectTextImage.Color = selectTextImage.Color with { A = locked ? LockedAlpha : 1 };
    }

    /// <summary>Shows the pool's offer; answers whether its countdown is still running.</summary>
    bool RefreshOffer()
    {
        var row = SelectedRow;
        // Starts at the full price, and the ready cases below lower it: a row priced 25 becomes 0
        // when free and 12 at half price, as integer division drops the remainder.
        currencyNumber = row.CurrencyNumber;
        var remaining = Pools.GetTimeByID(row.ID);
        var ready = OfferReady(row.ID);
        // Rounded up so the text does not reach zero while the offer is still out of reach: 0.4 s
        // left shows as 1.
        var countdown = (long)Math.Ceiling(remaining.TotalSeconds);
        freeOrSingleDrawDes.Node.SetActive(row.Type != 3);
        switch (row.Type)
        {
            case CardPoolDataManager.OffersFreeDraw when ready:
                freeOrSingleDrawDes.Text = "DrawFreeDes".GetText();
                currencyNumber = 0;
                ShowFree();
                break;
            case CardPoolDataManager.OffersFreeDraw:
                freeOrSingleDrawDes.Text = FashionTexts.SafeFormat(
                    "HuttingFreeTime".GetText(),
                    ToolControler.SecondToTimeStr(countdown)
                );
                ShowNormal();
                break;
            case CardPoolDataManager.OffersHalfPrice when ready:
                freeOrSingleDrawDes.Text = "DrawOffDes".GetText();
                currencyNumber = row.CurrencyNumber / 2;
                ShowOff(row);
                break;
            case CardPoolDataManager.OffersHalfPrice:
                freeOrSingleDrawDes.Text = FashionTexts.SafeFormat(
                    "DrawOffTime".GetText(),
                    ToolControler.SecondToTimeStr(countdown)
                );
                ShowNormal();
                break;
            case 3:
                ShowNormal();
                break;
        }
        return !ready;
    }

    System.Collections.IEnumerator CountDown()
    {
        // The pass that finds the offer ready has already painted it, so the loop can end without
        // a further refresh.
        while (RefreshOffer())
            yield return Wait.Seconds(1);
    }

    void ShowFree()
    {
        freeText.Node.SetActive(true);
        freeText.Text = "freeTips".GetText() + $"[{selectDrawCareUnit?.data.free_number ?? 0}]";
        freedimonsImage.Node.SetActive(false);
        freedimonsNumber.Node.SetActive(false);
        offObj.SetActive(false);
        freeOrSingleDrawPicture.Sprite = freeSprite;
        var greyed = Map.GetMapUnlockNumber(1) < unlockNumber;
        // Shine writes to freeMask, so it shows only when the button wears that material and not
        // the grey one.
        freeOrSingleDrawPicture.Material = greyed ? GetUIMat.GetImgeColerOrGrey(2) : freeMask;
        ToolControler.AddButtonScaleAndLiget(freeOrSingleDraw, ButtonDown.None);
        // One shine at a time: RefreshOffer may come here repeatedly, and a routine left running
        // would write the same material property.
        maskIe?.Stop();
        maskIe = StartRoutine(Shine());
    }

    void ShowOff(CardPoolStruct row)
    {
        // ShowPaid goes first because it writes the full price into freedimonsNumber; in the other
        // order the half price would be lost.
        ShowPaid();
        offObj.SetActive(true);
        freedimonsNumber.Text = Figures.Amount(row.CurrencyNumber / 2);
        offTextNumber.Text = freedimonsNumber.Text;
    }

    void ShowNormal()
    {
        ShowPaid();
        offObj.SetActive(false);
    }

    void ShowPaid()
    {
        freeText.Node.SetActive(false);
        freedimonsImage.Node.SetActive(true);
        freedimonsNumber.Node.SetActive(true);
        freeOrSingleDrawPicture.Sprite = noFreeSpirte;
        freeOrSingleDrawPicture.Material =
            Map.GetMapUnlockNumber(1) < unlockNumber ? GetUIMat.GetImgeColerOrGrey(2) : null;
        maskIe?.Stop();
        maskIe = null;
        freedimonsNumber.Text = Figures.Amount(SelectedRow.CurrencyNumber);
        ToolControler.AddButtonScaleAndLiget(freeOrSingleDraw, ButtonDown.ScaleAndLiget);
    }

    System.Collections.IEnumerator Shine()
    {
        // With the present constants a sweep sets 46 values, from -0.85 up to 5.9, then 6 exactly,
        // and rests for a second. The loop has no end of its own and runs until maskIe is stopped.
        while (true)
        {
            var flow = ShineStart;
            while (flow <= ShineTop)
            {
                freeMask.Set("_FlashFlow", flow);
                flow += ShineStep;
                yield return Wait.Seconds(ShineTick);
            }
            freeMask.Set("_FlashFlow", ShineTop);
            yield return Wait.Seconds(ShineHold);
        }
    }

    void DrawOnce(DrawCareUnit cell)
    {
        if (cell.OnSingleOneButton() is null)
            return;
        OpenSingleLayer();
        // Reads the offer again after the draw, so the button and countdown follow the pool's
        // present state.
        SetfreeOrSingleDraw();
    }

    bool DrawTen(DrawCareUnit cell)
    {
        SDKManager.UploadSaveSlient();
        // An empty result answers false, which lets the caller log diamonds only for a draw that
        // gave cards.
        if (cell.OnTenConsecutivePuffs().Count == 0)
            return false;
        OpenSingleLayer();
        return true;
    }

    /// <summary>
    /// Null for any other currency, which makes SetfreeOrSingleDraw keep the icons it has.
    /// </summary>
    static Sprite? PriceIcon(int currency) =>
        currency switch
        {
            Goods.PricedInGold => GetUISprite.GetPublicSp(PublicIcon.Gold),
            Goods.PricedInDiamonds => GetUISprite.GetPublicSp(PublicIcon.Diamond),
            _ => null,
        };

    // The title art by language: Chinese, traditional Chinese, any other, Japanese, Korean.
    static int LanguageIndex() =>
        ReadTextConfig._instance.SystemLanguage switch
        {
            LanguageCode.Chinese or LanguageCode.ChineseSimplified => 0,
            LanguageCode.ChineseTraditional => 1,
            LanguageCode.Japanese => 3,
            LanguageCode.Korean => 4,
            _ => 2,
        };

    void Play(string state)
    {
        if (anim is { } animator && animator.HasState(state, 0))
            animator.Play(state, 0, 0);
    }
}
