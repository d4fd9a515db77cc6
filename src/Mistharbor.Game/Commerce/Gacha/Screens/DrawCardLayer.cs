/*
 * Runs the draw page from opening to close. OpenThisLayer starts the carousel with SetData as its
 * callback, and SetData turns the carousel position into a cell, repaints the page and tests the
 * lock. The draw buttons check the balance, and for diamonds also the net check if the wallet asks
 * for it, before the cell draws; OpenSingleLayer then hides the page and BackThisLayer restores
 * it. SetfreeOrSingleDraw and RefreshOffer have to fill currencyType and currencyNumber for the
 * selected cell before a balance is tested.
 */
namespace Mistharbor.Game;

/// <summary>
/// The card pools on a carousel: the selected pool's single draw (free, half-price or paid) and ten-draw, the lock
/// that waits for enough explored tiles, the countdown to the next offer, and the pool's rates page.
/// </summary>
[Layer(DrawCardLayer.TemplateName, canvas: 1, node: 0)]
public sealed partial class DrawCardLayer() : LayerCore<DrawCardLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "抽卡界面";

    public static DrawCardLayer GetInstance => Obtain();

    const float ShineStart = -0.85f;
    const float ShineStep = 0.15f;
    const float ShineTick = 0.02f;
    const float ShineTop = 6;
    const float ShineHold = 1;
    const float TopBarDelay = 0.1f;
    const int DefaultTiles = 15;
    const int OfferReadyBelowSeconds = 1;
    const float LockedAlpha = 0.5f;

    /// <summary>
    /// Tiles each pool needs and the key of its lock text. RedPoint repeats the same numbers in a
    /// switch, so a change here has to be made there too.
    /// </summary>
    static readonly (int Pool, int Tiles, string Key)[] Locks =
    [
        (1001, 15, "DrawCardUnlock"),
        (1002, 30, "DrawCardUnlock30"),
        (1003, 45, "DrawCardUnlock45"),
    ];

    public required Node showHideLayer;
    public required Node drawObj;
    public required Node selectDrawListObj;
    public required Node bgImage;
    public Animator? anim;
    public required Picture selectImage;
    public required Label selectText;
    public required Picture selectTextImage;
    public required List<Sprite> selectGreeSp;
    public required List<Sprite> selextBlueSp;
    public required List<Sprite> typeCarePoolSpriteBig;
    public required List<Sprite> typeCarePoolSpriteSmall;
    public required Label layerDes;
    public required Node lockImage;
    public required Label lockText;
    public required Button freeOrSingleDraw;
    public required Picture freeOrSingleDrawPicture;
    public required Sprite freeSprite;
    public required Sprite noFreeSpirte;
    public required Label singleOne;
    public required Material freeMask;
    public required Label freeText;
    public required Picture freedimonsImage;
    public required Label freedimonsNumber;
    public required Node offObj;
    public required Label offText;
    public required Label offTextNumber;
    public required Label freeOrSingleDrawDes;
    public required Picture redPoint;
    public required Button tenConsecutivePuffs;
    public required Picture tendimonsImage;
    public required Label tenConsecutiveText;
    public required Label tenConsecutiveNumber;
    public required Node tenOffImage;
    public required Label tenOffText;
    public required Button tipButton;
    public required Button closeButton;
    public required ScrollLoopLearn scrollLoop;
    public required List<DrawCareUnit> drawCareList;

    public DrawCareUnit? selectDrawCareUnit;
    public readonly List<Action?> openCall = [];
    public int lastIndex;
    public int currencyType;
    /// <summary>
    /// Price of a single draw with the offer applied: for a row priced 100 it is 0 when free, 50 at
    /// half price and 100 otherwise. The ten-draw does not use it.
    /// </summary>
    public int currencyNumber;
    /// <summary>
    /// True from opening or return until the page closes, gives way to a reveal or opens the rates
    /// page.
    /// </summary>
    public bool isThisLayer;
    public int unlockNumber = DefaultTiles;

    Routine? timeRefreshIe;
    Routine? maskIe;

    static CardPoolDataManager Pools => CardPoolDataManager._instance;
    static MapDataManager Map => MapDataManager._instance;
    /// <summary>
    /// Zero while no cell is selected. SelectedRow would then look up row 0, so SetfreeOrSingleDraw
    /// and OnSingleOneButton return early when selectDrawCareUnit is null.
    /// </summary>
    int SelectedPool => selectDrawCareUnit?.structData.ID ?? 0;
    CardPoolStruct SelectedRow => ReadCardPoolData._instance.GetDataByID(SelectedPool);

    public void OpenThisLayer()
    {
        scrollLoop.Enabled = true;
        lastIndex = 0;
        isThisLayer = true;
        selectImage.Sprite = typeCarePoolSpriteSmall[0];
        scrollLoop.Init(SetData, 0);
        OpenLayer();
        // The list outlives a visit, so without this each opening would add its four calls again.
        openCall.Clear();
        if (MainUIControlor.Live is { } menu)
        {
            openCall.Add(() => CloseThisLayer(menu.OnLevelButton, false));
            openCall.Add(() => CloseThisLayer(menu.OnGoldButton, false));
            openCall.Add(() => CloseThisLayer(menu.OnHuntingButton, false));
            openCall.Add(() => CloseThisLayer(menu.OnDimondsButton, false));
        }
        PublicTop._instence.Open(openCall, false);
        Play("OpenLayer");
        foreach (var (i, cell) in drawCareList.Index())
            cell.SetData(i);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_gacha_open);
    }

    /// <summary>Shows the pool that the carousel has come to.</summary>
    public void SetData()
    {
        // The remainder keeps the sign of dex, and positive steps run through the cells backwards.
        // With three cells dex 1 gives index 2, dex -1 gives 1 and dex -3 gives 0, so the result
        // stays within the list. The list must not be empty, or the remainder divides by zero.
        var r = scrollLoop.dex % drawCareList.Count;
        var index = r >= 1 ? drawCareList.Count - r : -r;
        SDKManager.LogBrenLowEvent(
            index switch
            {
                0 => SDKEVENT.act_gacha_green_open,
                1 => SDKEVENT.act_gacha_blue_open,
                _ => SDKEVENT.act_gacha_red_open,
            }
        );
        selectDrawCareUnit = drawCareList[index];
        if (index != lastIndex)
        {
            // Refresh waits until the picture has shrunk, about 0.1 s in, so the new art appears
            // at its smallest; the selection, lastIndex and the lock do not wait for it.
            Tween
                .Sequence()
                .Then(selectImage.Node.TweenScale(0.9f, 0.1f))
                .Call(() => Refresh(index))
                .Then(selectImage.Node.TweenScale(1.05f, 0.1f))
                .Then(selectImage.Node.TweenScale(1, 0.1f))
                .For(this);
        }
        else
            Refresh(index);
        lastIndex = index;
        TestLock();
    }

    /// <summary>The two draw buttons of the selected pool, its offer and its countdown.</summary>
    public void SetfreeOrSingleDraw()
    {
        if (selectDrawCareUnit is null)
            return;
        var row = SelectedRow;
        currencyType = row.CurrencyType;
        if (PriceIcon(currencyType) is { } icon)
            freedimonsImage.Sprite = tendimonsImage.Sprite = icon;
        freedimonsNumber.Text = offTextNumber.Text = Figures.Amount(row.CurrencyNumber);
        tenConsecutiveNumber.Text = Figures.Amount(Pools.GetTenNumberPrice(row.ID));
        RefreshOffer();
        // The former countdown is stopped so that two do not run side by side, since this method
        // is called on pool changes, after draws and on return from the reveal.
        timeRefreshIe?.Stop();
        timeRefreshIe = StartRoutine(CountDown());
        RedPoint();
    }

    /// <summary>A single draw of the selected pool, once the balance covers what the button shows.</summary>
    public void OnSingleOneButton()
    {
        if (selectDrawCareUnit is not { } cell)
            return;
        // Brings currencyNumber up to date at the moment of the tap, so the balance is tested
        // against the offer as it stands now and not as last painted. A free draw has price 0,
        // which any balance from 0 up covers.
        RefreshOffer();
        var wallet = CurrencyDataManager._instance;
        if (currencyType == Goods.PricedInGold)
        {
            if (wallet.Gold < currencyNumber)
                PublicTipsPop.Tip(TipPopType.Gold);
            else
                DrawOnce(cell);
            return;
        }
        if (wallet.Diamonds < currencyNumber)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        if (!wallet._has_net_check)
        {
            DrawOnce(cell);
            return;
        }
        // The amount is passed negative, as spending. The answer may come after the carousel has
        // moved, so the callback draws on the cell held from the tap. A code other than 1 draws
        // nothing.
        SDKManager.NetCheckConsumeDiamond(
            -currencyNumber,
            code =>
            {
                if (code == 1)
                    DrawOnce(cell);
            }
        );
    }

    /// <summary>A ten-draw of the selected pool.</summary>
    public void OnTenConsecutivePuffs()
    {
        if (selectDrawCareUnit is not { } cell)
            return;
        // Taken from the pool data, so a free or half-price single draw does not change it.
        var price = Pools.GetTenNumberPrice(SelectedPool);
        var wallet = CurrencyDataManager._instance;
        if (currencyType == Goods.PricedInGold)
        {
            if (wallet.Gold < price)
                PublicTipsPop.Tip(TipPopType.Gold);
            else
                DrawTen(cell);
            return;
        }
        // As a single draw does, the balance is tested here first: a ten-draw that the wallet cannot pay says so
        // rather than leave it to a service that may not answer, or take diamonds for draws that then fail here.
        if (wallet.Diamonds < price)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        if (wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -price,
                code =>
                {
                    // A refusal shows the diamond tip, and the spending is logged only once
                    // DrawTen reports cards.
                    if (code != 1)
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                    else if (DrawTen(cell))
                        FlowLog.DiamondsSpent(TenDrawFlow, price);
                }
            );
            return;
        }
        DrawTen(cell);
    }

    /// <summary>Hands the page over to the reveal.</summary>
    public void OpenSingleLayer()
    {
        drawObj.SetActive(false);
        selectDrawListObj.SetActive(false);
        bgImage.SetActive(false);
        Play("CloseLayer");
        PublicTop._instence.Close();
        // The bar was closed just above and comes back after 0.1 s with the same calls, after
        // SetAllButtonIntra(false); BackThisLayer goes through the same steps with true.
        Timer.Instance.AddEndCallback(
            () =>
            {
                PublicTop._instence.SetAllButtonIntra(false);
                PublicTop._instence.Open(openCall, false);
            },
            TopBarDelay
        );
        isThisLayer = false;
    }

    /// <summary>The reveal has closed: the page comes back.</summary>
    public void BackThisLayer()
    {
        drawObj.SetActive(true);
        selectDrawListObj.SetActive(true);
        bgImage.SetActive(true);
        Play("OpenLayer");
        PublicTop._instence.SetAllButtonIntra(true);
        PublicTop._instence.Close();
        Timer.Instance.AddEndCallback(
            () =>
            {
                PublicTop._instence.SetAllButtonIntra(true);
                PublicTop._instence.Open(openCall, false);
            },
            TopBarDelay
        );
        isThisLayer = true;
        // Time has passed during the reveal, so price, offer and countdown are read afresh.
        SetfreeOrSingleDraw();
    }

    /// <summary>
    /// The ac call runs in CloseLayer's callback, after ToLacalLayer when the close button was
    /// used. The calls in openCall pass false, which leaves the top bar open for the page they lead
    /// to. isThisLayer turns false at once, without waiting for that callback.
    /// </summary>
    public void CloseThisLayer(Action? ac, bool isCloseButton)
    {
        scrollLoop.Enabled = false;
        CloseLayer(() =>
        {
            if (isCloseButton)
                MainUIControlor.Live?.ToLacalLayer();
            ac?.Invoke();
        });
        MainUIControlor.Live?.OpenExploreButton(2, false);
        if (isCloseButton)
            PublicTop._instence.Close();
        isThisLayer = false;
    }

    public void OnTipLayerButton()
    {
        DrawCardTipsPage.Instance.OpenTipsLayer(SelectedPool);
        isThisLayer = false;
    }

    /// <summary>Whether a free draw waits, once chapter 1 has enough tiles for the selected pool.</summary>
    public bool RedPoint()
    {
        var needed = SelectedPool switch
        {
            1003 => 45,
            1002 => 30,
            _ => DefaultTiles,
        };
        var shown =
            Map.GetMapUnlockNumber(1) >= needed
            && ReadCardPoolData._instance.Rows.Any(pool =>
                pool.Type == CardPoolDataManager.OffersFreeDraw
                && Pools.IsOffered(pool.ID)
                && Pools.GetTimeByID(pool.ID).TotalSeconds < OfferReadyBelowSeconds
            );
        redPoint.Node.SetActive(shown);
        return shown;
    }

    /// <summary>
    /// Fills the fixed captions; prices and offer lines are written by SetfreeOrSingleDraw and
    /// RefreshOffer instead.
    /// </summary>
    public override void GetText()
    {
        base.GetText();
        layerDes.Text = "DrawCardDes".GetText();
        singleOne.Text = "CardNum".GetText() + " x1";
        tenConsecutiveText.Text = "CardNum".GetText() + " x10";
        // Chinese states a discount by the tenths still paid, so 5 there is the 50% off of the
        // other branch and 9 is the 10% off.
        if (IsChinese)
        {
            offText.Text = FashionTexts.SafeFormat("BoxOff".GetText(), ToolControler.TextSize(35, "5"));
            tenOffText.Text = FashionTexts.SafeFormat("BoxOff".GetText(), ToolControler.TextSize(35, "9"));
        }
        else
        {
            offText.Text = ToolControler.TextSize(35, "50%") + "off";
            tenOffText.Text = ToolControler.TextSize(35, "10%") + "off";
        }
    }

    protected override void OnLayerCreate()
    {
        // The carousel stays off until OpenThisLayer enables it; CloseThisLayer turns it off
        // again.
        scrollLoop.Enabled = false;
        thisLayer = showHideLayer;
        foreach (var (i, cell) in drawCareList.Index())
            cell.SetData(i);
        tipButton.WireSmall(OnTipLayerButton);
        closeButton.WireSmall(() => CloseThisLayer(null, true));
        freeOrSingleDraw.Wire(OnSingleOneButton);
        tenConsecutivePuffs.Wire(OnTenConsecutivePuffs);
    }

    protected override void OnLayerStart() => GetText();
}
