/*
 * Shows one fashion on a hero that can be turned, and moves between buying, viewing and changing
 * its variant. OpenThisLayer stores what the opener passed, lets Init fill the texts, cards and
 * buttons, and then starts the opening animation, which brings the cards in. Init ends in the buy
 * state for a fashion not yet received and in the view state for a received one; AnimChangeBtn
 * switches between viewing and changing. SelectAtt holds the variant picked on screen and
 * StoredChoice the saved one, and the difference between them decides whether confirming costs
 * diamonds. The screen is reused for each fashion, so Init has to reset whatever the previous one
 * left behind.
 */
using FashionCard = Mistharbor.Game.FashionAttUnit;

namespace Mistharbor.Game;

/// <summary>
/// One fashion on a turning hero: its effects, a card for each effect variant, and the actions that buy it, wear it
/// or pay to switch the variant of an owned one.
/// </summary>
[Layer(TryFashionSkin.TemplateName, canvas: 3, node: 0)]
public sealed partial class TryFashionSkin() : Layer<TryFashionSkin>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试穿皮肤界面";

    /// <summary><see cref="SelectAtt"/> before the buyer has picked a variant.</summary>
    public const int NoChoice = 12;
    const int ColourfulRank = 9;
    const float PopSeconds = 0.2f;
    const float CardPopSeconds = 0.15f;
    const float CardGapSeconds = 0.1f;
    const float CardMoveSeconds = 0.15f;
    const float RaisedY = 20;

    /// <summary>
    /// Indexed by rank - 1 for ranks 1 to 5, so rank 3 takes the third entry. ColourfulRank and the
    /// event have name colours of their own.
    /// </summary>
    static readonly Color[] RankColours =
    [
        Color.Bytes(219, 223, 232),
        Color.Bytes(87, 245, 113),
        Color.Bytes(72, 213, 254),
        Color.Bytes(198, 109, 255),
        Color.Bytes(246, 134, 72),
    ];
    static readonly Color ColourfulName = Color.Bytes(254, 100, 100);
    static readonly Color ChristmasName = Color.Bytes(235, 237, 0);
    static readonly (Color Name, Color Side, Color Effects) NormalPanel = (
        Color.Bytes(53, 66, 95),
        Color.Bytes(95, 110, 145),
        Color.Bytes(57, 65, 82)
    );
    static readonly (Color Name, Color Side, Color Effects) ChristmasPanel = (
        Color.Bytes(199, 54, 70),
        Color.Bytes(241, 107, 106),
        Color.Bytes(100, 18, 26)
    );
    static readonly Color GreenOutline = Color.Bytes(52, 130, 79);
    static readonly Color RedOutline = Color.Bytes(200, 110, 48);

    public int SuitID;
    /// <summary>
    /// The variant picked on screen, 0 to 2, or NoChoice. It is only a pending choice: Bought and
    /// Switched are what save it, and giving up the change reloads it from StoredChoice.
    /// </summary>
    public int SelectAtt = NoChoice;
    /// <summary>
    /// True from Init on, while the fashion is viewed or offered for sale; false in the change mode
    /// and when a gift pack has taken over the buy button. AnimChangeBtn uses it to tell which way
    /// to switch.
    /// </summary>
    public bool isPress = true;
    /// <summary>
    /// Set by Switched after a paid switch, and cleared by CloseThisLayer when it acts on it.
    /// </summary>
    public bool isChange;
    /// <summary>
    /// The price in the event currency, 0 outside the event. Any other value also selects the
    /// event's colours and price icon.
    /// </summary>
    public float christmasNumber;
    public int shopID;
    public object? cloudPackInfo;
    /// <summary>
    /// Run by BuyForTowerCurrency after paying. The parameter of the same name in CloseThisLayer is
    /// a separate value that hides this field there.
    /// </summary>
    public Action? action;
    public readonly List<Node> attunits = [];
    /// <summary>
    /// The position in this list is the variant's number, as used by SelectAtt and the stored
    /// choice. A fashion without variants has a single card, at 0.
    /// </summary>
    public readonly List<FashionCard> fashionAttUnits = [];

    public required Picture mask;
    public required Node hide_node;
    public required Label SuitName;
    public required Label introduce;
    public required Picture nameBg;
    public required Picture nameBgLeft;
    public required Picture nameBgRight;
    public required Picture attBg;
    public required Picture ShowUnitIcon;
    public required Picture ShowUnitFrame;
    public required Node AttUnit;
    public required Node AttParent;
    public required Node FashionAttUnit;
    public required Node FashionAttUnitParent;
    public required Node PlayerModel;
    public required Node PlayerShow;
    public required Button Buy;
    public required Label BuyText;
    public required Picture buyPriceType;
    public required Sprite christmasSprite;
    public required Sprite diamondSprite;
    public required Sprite towerSprite;
    public required Node Diamond;
    public required Label DiamondNum;
    public required Button Back;
    public required Label SkinAttIntroduce;
    public required Button LeftBtn;
    public required Label LeftText;
    public required Button RightBtn;
    public required Label RightText;
    public required Node RightBtnDiamond;
    public required Sprite GREEN;
    public required Sprite Red;
    /// <summary>
    /// Optional: each use first checks that the state exists. Where a clip event would have moved
    /// the screen on, the code calls the event's method itself when the clip is missing.
    /// </summary>
    public Animator? anim;

    readonly TouchTurn turn = new();
    /// <summary>
    /// The dress cell that Bought updates after a purchase; null when something else opened the
    /// screen.
    /// </summary>
    DressUnit? openerCell;

    static RoleFashionManager Fashions => RoleFashionManager._instance;
    PlayerRoleConrolor? Viewer => PlayerModel.Get<PlayerRoleConrolor>();
    bool Received => Fashions.ReceivedFashions.Contains(SuitID);
    bool IsWorn => Fashions.WornFashion == SuitID;
    int StoredChoice => Fashions.GetFashionChoice(SuitID);
    RoleFashionStruct Row => FashionTexts.Row(SuitID);

    /// <summary>Opens the screen for fashion <paramref name="id"/>; <paramref name="obj"/> is the dress cell that opened it.</summary>
    public void OpenThisLayer(
        int id,
        DressUnit? obj,
        float christmasNumber,
        int shopID,
        object? cloudPackInfo,
        Action? action
    )
    {
        (this.christmasNumber, this.shopID, this.cloudPackInfo, this.action) = (
            christmasNumber,
            shopID,
            cloudPackInfo,
            action
        );
        // Set before Init, because ShowPrice replaces this icon for fashions sold for the tower
        // currency.
        buyPriceType.Sprite = christmasNumber != 0 ? christmasSprite : diamondSprite;
        OpenLayer();
        PlayerShow.LocalScale = Vector3.Zero;
        Tween
            .Sequence()
            .Then(PlayerShow.TweenScale(1.1f, PopSeconds))
            .Then(PlayerShow.TweenScale(1, PopSeconds))
            .For(this);
        // Dragging turns this same node, so without the reset the hero would open at the angle in
        // which the last one was left.
        PlayerShow.LocalRotation = Quaternion.Identity;
        Init(id, obj);
        // Init has just made these cards. Their backgrounds are hidden before the opening starts,
        // because RevealCards shows them again one at a time.
        foreach (var card in fashionAttUnits)
            card.background.SetActive(false);
        Play("开启界面");
    }

    /// <summary>
    /// Fills the whole screen for one fashion and ends in the buy or the view state. The order
    /// matters: the fashion's id comes first, then the selection, then the cards, and last the
    /// texts that are read from those cards.
    /// </summary>
    public void Init(int id, DressUnit? unit)
    {
        Fashions.GetFashionChoice(id);
        (SuitID, isPress, openerCell) = (id, true, unit);
        // Row, Received, IsWorn and StoredChoice are all worked out from SuitID, so they are valid
        // only from here on.
        var row = Row;
        SuitName.Text = FashionTexts.Bracketed(id);
        introduce.Text = FashionTexts.SafeFormat("fashionmaker".GetText(), SuitName.Text);
        introduce.Node.SetActive(row.Rank != ColourfulRank && !Received);
        ColourPanels(row.Rank);
        ShowUnitIcon.Sprite = GetUISprite.GetSuitImg(id);
        ShowUnitFrame.Sprite = GetUISprite.GetEquipBg(row.Rank);
        FillEffectLines(row);
        Viewer?._SetPurSkin(id);
        Viewer?.SetRole(UnlockNewSkin.WornWeaponModel());
        var multi = FashionTexts.HasVariants(row.Price_Type);
        // An unowned fashion with variants starts without a choice, which makes OnBuy refuse until
        // a card is pressed. Owned fashions and those of one variant start from the stored choice.
        SelectAtt = Received || !multi ? StoredChoice : NoChoice;
        // VariantText reads its words from the cards, so they have to exist before the description
        // below is written or the view state is entered.
        MakeCards(row, multi);
        // The handlers read SelectAtt when the button is pressed, not when it is wired, so the
        // card chosen last is the one bought.
        if (
            unit is not null
            || row.Price_Type is FashionTexts.MoneyWithoutBuy or FashionTexts.TowerCurrency or FashionTexts.Christmas
        )
            Buy.Wire(() => OnBuy(SuitID, openerCell, SelectAtt));
        else
            Buy.Wire(() => OnBuy(SuitID, null, SelectAtt));
        ShowPrice(row);
        LeftBtn.Wire(OnLeftBtn);
        RightBtn.Wire(OnRightBtn);
        RightBtnDiamond.SetActive(false);
        // A received fashion gets the change and wear buttons in place of the buy button; an
        // unreceived one gets the reverse.
        if (Received)
            EnterViewMode(row);
        else
        {
            SkinAttIntroduce.Text = multi ? "SkinAttIntroduce".GetText() : VariantText(SelectAtt);
            Buy.Node.SetActive(true);
            LeftBtn.Node.SetActive(false);
            RightBtn.Node.SetActive(false);
        }
        // A fashion of one variant has nothing to choose: its card and its line would only repeat the effects above.
        FashionAttUnitParent.SetActive(multi);
        SkinAttIntroduce.Node.SetActive(multi);
    }

    /// <summary>A card was pressed: it is selected, and the right button says what confirming would cost.</summary>
    public void Onbtn(int dex)
    {
        // In the change mode, with variant 1 stored, pressing card 2 gives the red button and the
        // diamond mark, and confirming pays. Pressing card 1 again gives the green button, and
        // confirming just leaves the mode.
        if (isPress || SelectAtt == StoredChoice)
        {
            RightBtnDiamond.SetActive(false);
            SetRightLook(green: true, "ConfirmChange");
        }
        else
        {
            RightBtnDiamond.SetActive(true);
            SetRightLook(green: false, "ChangeConfirm");
        }
        SkinAttIntroduce.Text = VariantText(dex);
        // Whether the chosen card rises is decided apart from whether cards can be pressed. With
        // isPress true, the shop tab hidden and no event screen in existence, the cards can be
        // pressed but the chosen one stays down. If the event screen exists but is hidden, they
        // cannot be pressed either.
        var lively = PlayerSkinLayer.Live is { SkinShoppingLayer.Active: true } || !isPress || ChristmasShown;
        var pressable =
            PlayerSkinLayer.Live is { SkinShoppingLayer.Active: true }
            || !isPress
            || !ChristmasExists
            || ChristmasShown;
        foreach (var (i, card) in fashionAttUnits.Index())
        {
            card.button.Interactable = pressable;
            card.Shadow.Node.SetActive(pressable);
            if (i == dex)
            {
                card.bgImg.Sprite = card.Select;
                card.Shadow.Color = FashionCard.ChosenShadow;
                if (lively)
                    card.Node.TweenLocalY(RaisedY, CardMoveSeconds).For(this);
            }
            else
            {
                card.Node.TweenLocalY(0, CardMoveSeconds).For(this);
                card.bgImg.Sprite = card.UnSelect;
                card.Shadow.Color = FashionCard.IdleShadow;
            }
        }
    }

    /// <summary>The left button: the change animation, whose clip event <see cref="AnimChangeBtn"/> switches the mode.</summary>
    public void OnLeftBtn()
    {
        // When the clip plays, the mode changes only at its event, so isPress may still have its
        // old value when this method returns. Without the clip no event would come, and the mode
        // is switched at once.
        if (anim is { } animator && animator.HasState("按钮动画", 0))
            animator.Play("按钮动画", 0, 0);
        else
            AnimChangeBtn();
    }

    /// <summary>Clip event: from viewing into changing the variant, or back.</summary>
    public void AnimChangeBtn()
    {
        if (isPress)
        {
            LeftText.Text = "GiveUpChange".GetText();
            // OnRightBtn recognises the change mode by this text, so it must stay one of the two
            // confirm texts until the mode is left.
            SetRightLook(green: true, "ConfirmChange");
            // ShowWearButton greys and disables this button for the worn fashion; unless that is
            // undone here, its variant could not be confirmed.
            RightBtn.Interactable = true;
            RightBtn.Picture?.SetGrey(false);
            foreach (var (i, card) in fashionAttUnits.Index())
            {
                card.button.Interactable = true;
                card.ChangeOpacity(false);
                card.Shadow.Node.SetActive(true);
                card.Shadow.Color = i == SelectAtt ? FashionCard.ChosenShadow : FashionCard.IdleShadow;
                if (i == SelectAtt)
                    card.Node.TweenLocalY(RaisedY, CardMoveSeconds).For(this);
            }
            isPress = false;
            return;
        }
        SetRightLook(green: false, RightText.Text);
        isPress = true;
        // Drops a choice that was not paid for. After a paid switch the stored choice is already
        // the new one, so the same line keeps it. DimCards below relies on the reloaded value.
        SelectAtt = StoredChoice;
        SkinAttIntroduce.Text = VariantText(SelectAtt);
        LeftText.Text = "ChangeAttBtn".GetText();
        DimCards();
        RightBtnDiamond.SetActive(false);
        ShowWearButton();
    }

    /// <summary>Clip event of the opening: the cards come in one after another.</summary>
    public void AnimScale() => StartRoutine(RevealCards());

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask, hide_node);
        Back.WireSmall(() => CloseThisLayer(null));
    }

    protected override void OnUpdate() => turn.Step(PlayerShow);

    System.Collections.IEnumerator RevealCards()
    {
        // Works on a copy, because Init may rebuild the list during the waits and changing a list
        // while it is enumerated throws.
        foreach (var card in fashionAttUnits.ToList())
        {
            // A destroyed card means that Init has replaced the set, so this routine stops and
            // leaves the new cards alone.
            if (!card.Exists())
                yield break;
            card.background.SetActive(true);
            Tween
                .Sequence()
                .Then(card.Node.TweenScale(1.1f, CardPopSeconds))
                .Then(card.Node.TweenScale(1, CardPopSeconds))
                .For(card);
            // The pop takes 2 x 0.15 s and the gap 0.1 s, so a card starts every 0.4 s and the
            // third one 0.8 s after the first.
            yield return Wait.Seconds(CardPopSeconds * 2 + CardGapSeconds);
        }
    }

    void ColourPanels(int rank)
    {
        // The event's colour goes ahead of the rank's: a fashion of rank 9 opened with an event
        // price gets the event's name colour.
        var christmas = christmasNumber != 0;
        if (christmas)
            SuitName.Color = ChristmasName;
        else if (rank == ColourfulRank)
            SuitName.Color = ColourfulName;
        else if (rank is >= 1 and <= 5)
            SuitName.Color = RankColours[rank - 1];
        var panel = christmas ? ChristmasPanel : NormalPanel;
        nameBg.Color = panel.Name;
        nameBgLeft.Color = nameBgRight.Color = panel.Side;
        attBg.Color = panel.Effects;
    }

    void FillEffectLines(RoleFashionStruct row)
    {
        // The lines are copies made for the previous fashion; they are destroyed before the list
        // is cleared, as the list is how they are found.
        foreach (var old in attunits)
            old.Destroy();
        attunits.Clear();
        foreach (var effect in row._effect_list)
        {
            var line = AttUnit.Copy(AttParent);
            line.SetActive(true);
            if (line.GetInChildren<Label>() is { } text)
                text.Text = FashionTexts.EffectLine(effect);
            attunits.Add(line);
        }
    }

    void MakeCards(RoleFashionStruct row, bool multi)
    {
        foreach (var old in fashionAttUnits)
            old.Node.Destroy();
        fashionAttUnits.Clear();
        // The order of the lists fixes the variant numbers: 0, 1, 2. A further list would also
        // need the range check in Bought widened, which stores any other number as 0.
        List<SuitStructData>[] lists = multi
            ? [row._effect_list, row._effect_2_list, row._effect_3_list]
            : [row._effect_list];
        foreach (var (i, list) in lists.Index())
        {
            var card = FashionAttUnit.Copy(FashionAttUnitParent).Require<FashionCard>();
            card.Node.SetActive(true);
            card.SetData(list);
            if (multi)
            {
                var index = i;
                card.button.WireFlat(() =>
                {
                    // Set before Onbtn, which compares SelectAtt with the stored choice. Otherwise
                    // the button would show the cost for the card pressed before.
                    SelectAtt = index;
                    Onbtn(index);
                });
            }
            else
            {
                // The only variant is shown as already selected and cannot be pressed.
                card.button.Interactable = false;
                card.bgImg.Sprite = card.Select;
                card.Shadow.Node.SetActive(false);
            }
            fashionAttUnits.Add(card);
        }
    }

    void ShowPrice(RoleFashionStruct row)
    {
        // Each case sets both the icon and the number on or off, because the previous fashion may
        // have had another price kind.
        switch (row.Price_Type)
        {
            case FashionTexts.Diamonds:
                Diamond.SetActive(true);
                DiamondNum.Node.SetActive(true);
                BuyText.Text = "BuyBeforeGet".GetText();
                DiamondNum.Text = Figures.Amount(row.Price_Number);
                break;
            case FashionTexts.Money or FashionTexts.MoneyWithoutBuy:
                Diamond.SetActive(false);
                DiamondNum.Node.SetActive(false);
                BuyText.Text =
                    "BuyFashionSkinBtn".GetText()
                    + "  "
                    + FashionTexts.MoneyPrice(row.Price_Number, belowRound: row.Price_Type == FashionTexts.Money);
                break;
            case FashionTexts.TowerCurrency:
                Diamond.SetActive(true);
                DiamondNum.Node.SetActive(true);
                BuyText.Text = "BuyFashionSkinBtn".GetText();
                buyPriceType.Sprite = towerSprite;
                DiamondNum.Text = Figures.Amount(TowerGoods(SuitID).FirstOrDefault().PriceNumber);
                break;
            case FashionTexts.Christmas:
                Diamond.SetActive(true);
                DiamondNum.Node.SetActive(true);
                BuyText.Text = "BuyFashionSkinBtn".GetText();
                // Up to seven significant digits without padding, so 120.5 shows as 120.5 and 50
                // as 50.
                DiamondNum.Text = christmasNumber.ToString("G7");
                break;
            case FashionTexts.Gold:
                Diamond.SetActive(false);
                DiamondNum.Node.SetActive(true);
                BuyText.Text = "BuyBeforeGet".GetText();
                DiamondNum.Text = Figures.Amount(row.Price_Number);
                break;
        }
    }

    void EnterViewMode(RoleFashionStruct row)
    {
        SkinAttIntroduce.Text = ReceivedVariantText(SelectAtt);
        // Onbtn selects the card, but it also writes the confirm text and may leave the cards
        // pressable. DimCards and ShowWearButton therefore have to follow it; with the confirm
        // text left in place, OnRightBtn would not wear the fashion.
        Onbtn(SelectAtt);
        DimCards();
        Buy.Node.SetActive(false);
        // The left button is the way into the change mode, and an owned diamond fashion does not
        // offer it.
        LeftBtn.Node.SetActive(row.Price_Type != FashionTexts.Diamonds);
        RightBtn.Node.SetActive(true);
        LeftText.Text = "ChangeAttBtn".GetText();
        ShowWearButton();
    }

    /// <summary>
    /// Locks the cards for viewing: all lowered and unpressable, with only the one at SelectAtt at
    /// full strength. SelectAtt must be up to date before the call.
    /// </summary>
    void DimCards()
    {
        foreach (var (i, card) in fashionAttUnits.Index())
        {
            card.ChangeOpacity(i != SelectAtt);
            card.Shadow.Node.SetActive(false);
            card.button.Interactable = false;
            card.bgImg.Sprite = i == SelectAtt ? card.Select : card.UnSelect;
            card.Node.TweenLocalY(0, CardMoveSeconds).For(this);
        }
    }

    void ShowWearButton()
    {
        if (IsWorn)
        {
            RightText.Text = "AlreadyWare".GetText();
            RightBtn.Picture?.SetGrey(true);
            RightBtn.Interactable = false;
        }
        else
        {
            RightText.Text = "Ware".GetText();
            RightBtn.Interactable = true;
            RightBtn.Picture?.SetGrey(false);
            // Also brings back the green look, since AnimChangeBtn turns the button red on the way
            // out of the change mode.
            SetRightLook(green: true, "Ware");
        }
    }

    /// <summary>
    /// Takes either a text key or a text already on the button. Callers that pass RightText.Text
    /// change only the colours and keep the words.
    /// </summary>
    void SetRightLook(bool green, string key)
    {
        if (RightBtn.Picture is { } picture)
            picture.Sprite = green ? GREEN : Red;
        RightText.OutlineColor = green ? GreenOutline : RedOutline;
        RightText.Text = key.StartsWith('<') || key.Length == 0 ? key : KeyText(key);
    }

    /// <summary>
    /// Only these four keys are looked up; anything else is taken as finished text. A new key for
    /// the right button has to be added here, or the key itself would be shown.
    /// </summary>
    static string KeyText(string keyOrText) =>
        keyOrText is "ConfirmChange" or "ChangeConfirm" or "Ware" or "AlreadyWare" ? keyOrText.GetText() : keyOrText;

    /// <summary>The description of variant <paramref name="dex"/>: its card's title and content.</summary>
    string VariantText(int dex) =>
        dex >= 0 && dex < fashionAttUnits.Count
            ? fashionAttUnits[dex].Title.Text + fashionAttUnits[dex].Content.Text
            : "";

    /// <summary>An owned fashion's variant: the lead text plain and the effect in green.</summary>
    string ReceivedVariantText(int dex)
    {
        // The '*' in the formatted text parts the plain lead from the green effect: "Now*Attack"
        // gives a plain "Now" and a green "Attack". Without a '*' the whole text stays plain.
        var pieces = FashionTexts.SafeFormat("IsReceiveSkinIntroduce".GetText(), VariantText(dex)).Split('*');
        return pieces.Length > 1 ? pieces[0] + ToolControler.TextColor("37FF47", pieces[1]) : pieces[0];
    }

    static bool ChristmasExists => ChristmasLayer.Live is not null;

    /// <summary>
    /// Narrower than ChristmasExists: the event screen can exist while it is hidden, and Onbtn
    /// treats the two cases differently.
    /// </summary>
    static bool ChristmasShown => ChristmasLayer.Live is { Node.ActiveInHierarchy: true };

    static IEnumerable<TowerShopGoodsStruct> TowerGoods(int fashionId) =>
        ReadTowerShopGoodsData._instance.TowerShopGoodsDataList.Values.Where(goods => goods.Item_ID == fashionId);

    void Play(string state)
    {
        // Only the opening needs a substitute for a missing clip: OpenThisLayer has hidden the
        // card backgrounds, and without AnimScale they would stay hidden.
        if (anim is { } animator && animator.HasState(state, 0))
            animator.Play(state, 0, 0);
        else if (state == "开启界面")
            AnimScale();
    }
}
