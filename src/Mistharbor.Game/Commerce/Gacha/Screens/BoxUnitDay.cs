/*
 * Shows one daily box, keeps its countdown current and opens it. SetData stores the box and sets
 * what depends on its kind; RefreshTime then asks the box for its remaining wait and goes on to
 * ShowWaiting or ShowReady. OnUpdate repeats this about once a second until the wait is over. A
 * press reaches OpenButton with the kind that ClickAction wired, and after any payment or ad it
 * ends in Open, which refreshes the whole chest page. The two Show methods set isNeedOff, on which
 * Price depends.
 */
namespace Mistharbor.Game;

/// <summary>A daily box on the chest page: free after a wait, or bought with gold or diamonds, at half price when ready.</summary>
public sealed class BoxUnitDay : Component
{
    /// <summary>How a daily box is opened.</summary>
    public enum BoxType
    {
        /// <summary>
        /// These numbers are the values of _chest_open_type, which SetData casts straight to this
        /// enum, so they must match the saved data.
        /// </summary>
        Free = 1,
        AD = 2,
        GOLD = 3,
        DIMONDS = 4,
    }

    const string ReadyState = "CanOpenBox";
    const string IdleState = "None";
    const int HalfPriceBoxA = 1001;
    const int HalfPriceBoxB = 3001;
    const string HalfPercent = "5";
    const int HalfPriceSize = 30;
    static readonly Color TimeColour = Color.Bytes(115, 84, 45);
    static readonly Color DiamondTimeColour = Color.Bytes(254, 237, 188);
    static readonly Color AdReady = Color.Bytes(214, 133, 19);
    static readonly Color Spent = Color.Bytes(140, 142, 140);
    static readonly Color Waiting = Color.Bytes(96, 96, 96);
    static readonly Color FreeReady = Color.Bytes(73, 163, 93);
    static readonly Color OfferOutline = Color.Bytes(244, 69, 69);

    public required Button BgButton;
    public required Picture icon;
    public required Node timeBg;
    public required Label timeText;
    public required Picture freeImage;
    public required Picture adImage;
    public required Picture goldImage;
    public required Picture dimondsImage;
    public required Label freeButtonText;

    /// <summary>Stands on the free button in the place of its word while the box still waits.</summary>
    public Node? freeWaitMark;
    public required Label adButtonText;
    public required Label goldText;
    public required Label goldOrigeText;
    public required Label dimondsText;
    public required Label dimondsOrigeTet;
    public required Node offImage;
    public required Label offText;
    public required Node mustEquipBlu;
    public required Label mustEquipBluText;
    public required Node dimondBgImage;
    public required Node adLoadingNoFInish;
    public required Label adNoFinishText;
    public required Node partic;
    public required Button tipNoInter;
    public required Node tipNoInterF;
    public Animator? anim;

    public ChestSaveData chestSaveData = new();
    public BoxType boxType;

    /// <summary>The wait is over, so the half price applies.</summary>
    public bool isNeedOff;
    /// <summary>
    /// True while OnUpdate has a countdown to follow. SetData sets it for all kinds but ads, and
    /// ShowReady clears it.
    /// </summary>
    public bool is_needRefreshTime;
    /// <summary>
    /// Seconds gathered since the last refresh.
    /// </summary>
    public float _time;

    static TreasureChestDataManager Chests => TreasureChestDataManager._instance;
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>
    /// True for the two chest ids 1001 and 3001. Besides the icon, it decides whether a diamond box
    /// has a half-price offer at all.
    /// </summary>
    bool HasOwnArt => chestSaveData._chest_id is HalfPriceBoxA or HalfPriceBoxB;

    public void SetData(ChestSaveData box)
    {
        // Everything optional is hidden first, because the cell is reused and may still show the
        // parts of another kind of box. The switch then turns on what this kind needs.
        timeBg.SetActive(false);
        adLoadingNoFInish.SetActive(false);
        mustEquipBlu.SetActive(false);
        dimondBgImage.SetActive(false);
        partic.SetActive(false);
        tipNoInter.Node.SetActive(false);
        timeText.Color = TimeColour;
        chestSaveData = box;
        boxType = (BoxType)box._chest_open_type;
        is_needRefreshTime = false;
        offImage.SetActive(false);
        switch (boxType)
        {
            case BoxType.Free:
                timeBg.SetActive(true);
                ClickAction(BoxType.Free);
                is_needRefreshTime = true;
                break;
            case BoxType.AD:
                ClickAction(BoxType.AD);
                // The ads still to watch: 3 needed and 1 watched show as [2]. At 0 the button
                // turns grey and cannot be pressed.
                var needed = box._need_number - box._have_number;
                adButtonText.Text = $" {"BoxLayerFree".GetText()}[{needed}]";
                adImage.Color = needed >= 1 ? AdReady : Spent;
                BgButton.Interactable = needed >= 1;
                break;
            case BoxType.GOLD:
                BgButton.Interactable = true;
                ClickAction(box.GetSurplusTime() > TimeSpan.Zero ? BoxType.GOLD : BoxType.Free);
                goldText.Text = Figures.Amount(box._need_number);
                is_needRefreshTime = true;
                break;
            case BoxType.DIMONDS:
                BgButton.Interactable = true;
                ClickAction(BoxType.DIMONDS);
                dimondsText.Text = Figures.Amount(box._need_number);
                is_needRefreshTime = true;
                offImage.SetActive(HasOwnArt);
                mustEquipBlu.SetActive(!HasOwnArt);
                dimondBgImage.SetActive(true);
                timeText.Color = DiamondTimeColour;
                partic.SetActive(true);
                break;
        }
        // Must follow the switch: it needs the box and kind set above, and for a box that is ready
        // it clears the refresh flag that the switch has just set. The other way round, a finished
        // wait would be polled again.
        RefreshTime();
        var row = ReadTreasureChestData._instance.GetRoleDataByID(box._chest_id);
        icon.Sprite = HasOwnArt ? GetUISprite.GetBoxSpById(box._chest_id) : GetUISprite.GetBoxSpByRnak(row.Rank);
    }

    /// <summary>The price that a purchase would pay now.</summary>
    public long Price() =>
        boxType switch
        {
            BoxType.GOLD when isNeedOff => Half(chestSaveData._need_number),
            BoxType.DIMONDS when isNeedOff && HasOwnArt => Half(chestSaveData._need_number),
            _ => chestSaveData._need_number,
        };

    /// <summary>
    /// Rounds up, so an odd price favours the higher half: 5 gives 3, 4 gives 2, and 1 still costs
    /// 1.
    /// </summary>
    public static long Half(long price) => (price + 1) / 2;

    public void RefreshTime()
    {
        // This call is more than a query: when it finds the wait over, the box marks itself
        // complete and saves. Less than a second left already counts as over.
        var left = chestSaveData.GetSurplusTime();
        if (left > TimeSpan.Zero)
            ShowWaiting((long)left.TotalSeconds);
        else
            ShowReady();
    }

    /// <summary>Opens the box the way its kind allows, paying first where it costs.</summary>
    public void OpenButton(BoxType kind)
    {
        Growth.Live?.Mian_IsRedtips();
        // Held in a local variable because the ad and the network check answer later. By then the
        // cell may show another box, and the reward must go to the one that was pressed.
        var box = chestSaveData;
        var row = ReadTreasureChestData._instance.GetRoleDataByID(box._chest_id);
        switch (kind)
        {
            case BoxType.Free:
                Open(box, row.Rank, equipArt: true);
                break;
            case BoxType.AD:
                SDKManager.LogEvent(SDKEVENT.BoxAdClick);
                Chests.CompleteLookAD();
                SDKManager.ShowAD(
                    AdsSceneType.FreeBox,
                    "",
                    (code, _) =>
                    {
                        // Any other code than 1 leaves the box shut.
                        if (code == 1)
                            Open(box, row.Rank, equipArt: false);
                    }
                );
                break;
            case BoxType.GOLD:
                // Read once, so that the sum charged and the sum logged are the same.
                var gold = Price();
                if (!Wallet.ConsumeGold(gold))
                {
                    PublicTipsPop._instence.OpenThisLayer(null, null, 0, TipPopType.Gold);
                    return;
                }
                FlowLog.GoldSpent(new FlowLabel("金币开宝箱", "花费金币开启的宝箱"), gold);
                Open(box, row.Rank, equipArt: true);
                break;
            case BoxType.DIMONDS:
                BuyWithDiamonds(box, row.Rank, Price());
                break;
        }
    }

    protected override void OnCreate()
    {
        tipNoInter.Wire(() => FailTip.GetInstence.OpenthisLayer(FailTip.Network), ButtonDown.Light);
        tipNoInterF.SetActive(false);
        freeButtonText.Text = "BoxLayerFree".GetText();
        offText.Text = string.Format("BoxOff".GetText(), ToolControler.TextSize(HalfPriceSize, HalfPercent));
        mustEquipBluText.Text = "MustBlueEquip".GetText();
    }

    protected override void OnUpdate()
    {
        if (!is_needRefreshTime)
            return;
        _time += Time.Delta;
        if (_time < 1)
            return;
        // Starts again from zero and drops the excess, so refreshes come one second or slightly
        // more apart.
        _time = 0;
        RefreshTime();
    }

    void ShowWaiting(long seconds)
    {
        // Puts Price back to the full amount while the box waits.
        isNeedOff = false;
        tipNoInterF.SetActive(false);
        var wait = string.Format("BoxFreeBoxTime".GetText(), ToolControler.SecondToTimeStrNoSe(seconds));
        switch (boxType)
        {
            case BoxType.Free:
                // Without a network time the box answers with a fixed 99 hours, so the countdown
                // says nothing real. The network hint appears, and pressing it explains the
                // problem.
                if (!WebTime._is_web_time)
                {
                    tipNoInterF.SetActive(true);
                    tipNoInter.Node.SetActive(true);
                }
                freeImage.Color = Waiting;
                ShowFreeWord(false);
                BgButton.Interactable = false;
                timeBg.SetActive(true);
                timeText.Text = wait;
                anim?.Play(IdleState);
                // Sets the icon upright and to normal size, whatever pose the ready animation left
                // it in.
                icon.Node.LocalScale = Vector3.One;
                icon.Node.LocalRotation = Quaternion.Identity;
                break;
            case BoxType.AD:
                ShowAdReadiness();
                break;
            case BoxType.GOLD:
                ClickAction(BoxType.GOLD);
                goldText.Text = Figures.Amount(chestSaveData._need_number);
                timeBg.SetActive(true);
                timeText.Text = wait;
                SetOfferLook(lit: false);
                goldOrigeText.Node.SetActive(false);
                break;
            case BoxType.DIMONDS:
                dimondsText.Text = Figures.Amount(chestSaveData._need_number);
                // For diamonds the wait leads to the half price and not to a free box, so the text
                // differs. The time is shown just for the boxes that have such an offer.
                timeText.Text = string.Format("BoxOffBoxTime".GetText(), ToolControler.SecondToTimeStrNoSe(seconds));
                SetOfferLook(lit: false);
                dimondsOrigeTet.Node.SetActive(false);
                timeBg.SetActive(HasOwnArt);
                break;
        }
    }

    void ShowReady()
    {
        // Ends the polling in OnUpdate; the next SetData starts it again if the box has a new
        // wait.
        is_needRefreshTime = false;
        // Set for each kind, but Price halves only gold boxes and the diamond boxes with their own
        // art.
        isNeedOff = true;
        switch (boxType)
        {
            case BoxType.Free:
                tipNoInter.Node.SetActive(false);
                freeImage.Color = FreeReady;
                ShowFreeWord(true);
                BgButton.Interactable = true;
                timeBg.SetActive(false);
                PlayReady();
                break;
            case BoxType.AD:
                ShowAdReadiness();
                break;
            case BoxType.GOLD:
                timeBg.SetActive(false);
                // Uses the same Half as Price, so the label agrees with the charge: a price of 101
                // shows 51, with 101 beside it as the original.
                goldText.Text = Figures.Amount(Half(chestSaveData._need_number));
                SetOfferLook(lit: true);
                goldOrigeText.Text = Figures.Amount(chestSaveData._need_number);
                goldOrigeText.Node.SetActive(true);
                PlayReady();
                break;
            // The guarded case has to stand before the plain one. A diamond box without its own
            // art falls through to the next case and keeps its full price after the wait.
            case BoxType.DIMONDS when HasOwnArt:
                timeBg.SetActive(false);
                dimondsText.Text = Figures.Amount(Half(chestSaveData._need_number));
                SetOfferLook(lit: true);
                dimondsOrigeTet.Text = Figures.Amount(chestSaveData._need_number);
                dimondsOrigeTet.Node.SetActive(true);
                break;
            case BoxType.DIMONDS:
                dimondsText.Text = Figures.Amount(chestSaveData._need_number);
                timeBg.SetActive(false);
                SetOfferLook(lit: false);
                dimondsOrigeTet.Node.SetActive(false);
                break;
        }
    }

    /// <summary>The countdown above says when the box is free, so the button says "Free" only once it is.</summary>
    void ShowFreeWord(bool ready)
    {
        freeButtonText.Node.SetActive(ready);
        freeWaitMark?.SetActive(!ready);
    }

    void ShowAdReadiness()
    {
        adLoadingNoFInish.SetActive(!SDKManager.IsShowAD(1));
        adNoFinishText.Text = "BoxLayerNoAd".GetText();
    }

    /// <summary>
    /// Colours the whole discount badge, including the graphics nested in it: grey with a grey
    /// outline while the offer is still to come, normal with a red outline once it applies.
    /// </summary>
    void SetOfferLook(bool lit)
    {
        foreach (var graphic in offImage.GetAllInChildren<Graphic>())
            graphic.SetGrey(!lit);
        offText.OutlineColor = lit ? OfferOutline : Waiting;
    }

    void PlayReady() => anim?.Play(ReadyState);

    void ClickAction(BoxType kind)
    {
        freeImage.Node.SetActive(kind == BoxType.Free);
        adImage.Node.SetActive(kind == BoxType.AD);
        goldImage.Node.SetActive(kind == BoxType.GOLD);
        dimondsImage.Node.SetActive(kind == BoxType.DIMONDS);
        // The handler keeps the kind passed in here and does not look at boxType, so the press
        // matches the image that this call shows.
        BgButton.Wire(() => OpenButton(kind));
    }

    /// <summary>
    /// Pays for a box and opens it. Without the network check the wallet alone decides; with it,
    /// the box opens after the check has answered 1 and the wallet has paid as well.
    /// </summary>
    void BuyWithDiamonds(ChestSaveData box, int rank, long price)
    {
        if (Wallet.Diamonds < price)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        // Read before the request, because HasOwnArt looks at the box the cell holds at that
        // moment, which may have changed when the answer arrives.
        var equipArt = HasOwnArt;
        if (!Wallet._has_net_check)
        {
            if (Wallet.ConsumeDiamond(price))
                Open(box, rank, equipArt);
            return;
        }
        SDKManager.NetCheckConsumeDiamond(
            (int)-price,
            code =>
            {
                // The wallet is tried again here, since the balance tested at the start may have
                // been spent while the request was under way.
                if (code != 1 || !Wallet.ConsumeDiamond(price))
                {
                    PublicTipsPop.Tip(TipPopType.Dimonds);
                    return;
                }
                FlowLog.DiamondsSpent(new FlowLabel("钻石开启宝箱", "花费钻石开启宝箱"), price);
                Open(box, rank, equipArt);
            }
        );
    }

    /// <summary>
    /// The common end of each way to open a box, reached after the payment or ad has succeeded. It
    /// works on the box it is given and not on the cell, which may have moved on.
    /// </summary>
    static void Open(ChestSaveData box, int rank, bool equipArt)
    {
        var rewards = Chests.GetRewardByID(box._once_id);
        Chests.ReceiveChestByID(box._once_id);
        OpenBoxLayer._instence.OpenThisLayer(rewards, rank, false, equipArt, box._chest_id);
        // Refills all the cells, this one included, so the opened box shows its new state. Live is
        // null when the page is gone, and then there is nothing to refill.
        BoxLayer.Live?.SetData(true);
    }
}
