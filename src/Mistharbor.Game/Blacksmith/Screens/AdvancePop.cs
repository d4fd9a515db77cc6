/*
 * Lets the player pick a main item or its fodder, then hands the pick to the live EquipAdvance
 * page. OpenThisLayer stores the mode and the starting items; OnTypeButton then leads through
 * SetDataWare to FillMain or FillVice, which fill the grid, wire the card's button and restore
 * what the page already holds. A tap on a cell updates eqDataLeft and the marked cell, and in main
 * mode eqDataRight. If a card is already up, a clip event draws the new item from those fields.
 * The card's button runs Choose, which hands over eqDataLeft and closes.
 */
namespace Mistharbor.Game;

/// <summary>
/// The star-up picker: a grid of candidates with a slot filter and, in main mode, a switch that keeps only the
/// items that have fodder now. The chosen candidate shows on a card (and, for a main item, as it will be after one
/// more star); the card's button hands it to the star-up page.
/// </summary>
[Layer(AdvancePop.TemplateName, canvas: 2, node: 1)]
public sealed class AdvancePop() : LayerCore<AdvancePop>(LayerType.Scale)
{
    public static AdvancePop instence => Obtain();

    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "进阶装备的弹窗";

    public const string WareCome = "WareCome";
    public const string WareBack = "WareBack";
    public const string OpenTwo = "OpenTwo";
    public const string ComeToOne = "ComeToOne";
    public const string ChangeDouble = "ChangeDouble";
    public const string OneChange = "OneChange";
    public const string TwoClose = "TwoClose";
    public const string OneClose = "OneClose";

    /// <summary>
    /// The knob's local x: 48 when the switch is on, -12 when it is off.
    /// </summary>
    const float KnobOn = 48;
    const float KnobOff = -12;
    const float KnobSeconds = 0.3f;
    const float ScrollTop = 0.99f;
    const float ScrollSettle = 0.999f;
    const float SettleDelay = 0.1f;

    // Two rows and the top of a third, which says that the list scrolls; the grid grows by the room of the filters
    // that fodder mode hides. The whole panel ends above the smithy's tabs.
    static readonly Vector2 MainWare = new(640, 256);
    static readonly Vector2 ViceWare = new(640, 400);

    public required Node showHideLayer;
    public required Button mask;
    public required CompEquipOne EquipComOne;
    public required CompEquipOne EquipComTwo;
    public required MatDePub MatDePub;
    public required Label tipsStep;
    public required Label tipesText;
    public required Label tipesInWare;
    public required Node equipObj;
    public required Node equipWareUnitParent;
    public List<EquipUnit> equipUnitList = [];
    public required Node equipUnit;
    public required Node bgImage;
    public required ScrollView scrollBar;
    public required Animator anim;
    public required Node equipTypeButtonObj;
    public required List<Button> equipTypeButtonList;
    public required Button closeButton;
    public required Node filterObj;
    public required Label filterText;
    public required Button filterButton;
    public required Node filterImage;
    public List<EqLocation> equipTypList = [];
    /// <summary>
    /// The candidate that the card's button hands over, in either mode. While it is null no card is
    /// up, so the next tap opens a card instead of turning one.
    /// </summary>
    public EqData? eqDataLeft;
    /// <summary>
    /// The item that card two shows with one more star. Main mode keeps it equal to eqDataLeft; a
    /// fodder tap leaves it alone, and CloseThisLayer chooses the closing clip by it.
    /// </summary>
    public EqData? eqDataRight;
    public EquipUnit? selectUnit;
    public bool isMain;
    public bool isfilter;
    /// <summary>
    /// The index last passed to OnTypeButton. It keeps a slot's index even when a second tap has
    /// turned that slot off, so SelectedSlot asks the buttons instead.
    /// </summary>
    public int type = -1;

    protected override void OnLayerCreate()
    {
        Layermask = mask.Picture;
        thisLayer = showHideLayer;
        // Button i stands for entry i of this list, so the buttons must follow the order of
        // SmithSlots.Order and must not outnumber it.
        equipTypList = [.. SmithSlots.Order];
        foreach (var (i, button) in equipTypeButtonList.Index())
            button.WireTab(() => OnTypeButton(i, isfilter, false));
        foreach (var card in new[] { EquipComOne, EquipComTwo })
        {
            card.SetLayer(CompEquipOne.AdvanceMode);
            card.SetDesTextActive(false, "");
        }
        mask.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
        filterButton.WireTab(OnFilterButton);
    }

    /// <summary>Opens the picker for the main item or for the fodder.</summary>
    public void OpenThisLayer(bool main, bool knobOn, EqData? left, EqData? right)
    {
        filterText.Text = "Filter".GetText();
        isMain = main;
        isfilter = false;
        SetKnob(knobOn ? KnobOn : KnobOff);
        eqDataLeft = left;
        eqDataRight = right;
        selectUnit = null;
        OpenLayer();
        anim.Play(WareCome, 1, 0);
        if (right is not null)
            anim.Play(OpenTwo, 0, 0);
        else if (left is not null)
            anim.Play(ComeToOne, 0, 0);
        // Comes last because the fill reads isMain and eqDataLeft, set above. The -1 names no
        // slot, and the final true lets the fill play the card's opening clip.
        OnTypeButton(-1, false, true);
    }

    /// <summary>Filters by a slot; the slot that is on shows every slot again.</summary>
    public void OnTypeButton(int index, bool filter, bool firstFill)
    {
        type = index;
        scrollBar.VerticalPosition = ScrollTop;
        // A negative answer means that no slot is on, which is read as all slots.
        var on = SmithSlots.Toggle(equipTypeButtonList, index);
        SetDataWare(isMain, filter, firstFill, on < 0 ? EqLocation.All : equipTypList[on]);
    }

    /// <summary>Keeps only the items that can be starred now, or every item below its cap.</summary>
    public void OnFilterButton()
    {
        isfilter = !isfilter;
        MoveKnob(isfilter ? KnobOn : KnobOff);
        SetDataWare(isMain, isfilter, false, SelectedSlot());
    }

    /// <summary>Fills the grid and the cards for a mode, a filter and a slot.</summary>
    public void SetDataWare(bool main, bool filter, bool firstFill, EqLocation slot)
    {
        if (main)
            FillMain(filter, firstFill, slot);
        else
            FillVice(firstFill);
        // Sets the scroll position once more, 0.1 seconds after the fill. The screen may be gone
        // by then, so the call checks that it still exists.
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (this.Exists())
                    scrollBar.VerticalPosition = ScrollSettle;
            },
            SettleDelay
        );
    }

    /// <summary>
    /// Refills the grid for the main item. If the star-up page already holds one, both cards return
    /// to it, in place of a pick not yet confirmed. Otherwise an earlier pick stays on its card,
    /// and with no pick the hint shows, with a second message when the grid is empty.
    /// </summary>
    void FillMain(bool filter, bool firstFill, EqLocation slot)
    {
        filterObj.SetActive(true);
        equipTypeButtonObj.SetActive(true);
        bgImage.Rect().Size = MainWare;
        var all = slot == EqLocation.All;
        var store = RoleEqDataManager._instance;
        var items = filter
            ? store.GetUpStarEqDataListByUnlock(slot, all)
            : store.GetUpStarEqDataListByEqLocation(slot, all);
        FillCells(items, OnMainCell);
        EquipComOne.SetAdvanceButtonActive(true);
        EquipComOne.SetAdvanceButtonText("EquipAdvancePopSelectMain".GetText(), "");
        // The action reads eqDataLeft when the button is tapped, not now, so a later pick needs no
        // new wiring.
        EquipComOne.SetAdvanceButtonCallBack(() => Choose(page => page.SetMainEquip(eqDataLeft)));
        EquipComOne.SetDesTextActive(false, "");
        if (EquipAdvance.Live?.mainEqData is { } current)
        {
            SetAdvanTips(false);
            if (firstFill)
                anim.Play(OpenTwo, 0, 0);
            ShowCardOne(current);
            eqDataLeft = current;
            EquipComTwo.SetData(current.once_id);
            EquipComTwo.SetEquipAdvance(current.once_id);
            eqDataRight = current;
            MarkOnly(current);
        }
        else if (eqDataLeft is null)
            ShowHint("AdvanceSelectMainTip", "1", items.Count == 0 ? "AdvanceSelectMainTip1" : null);
    }

    /// <summary>
    /// Slot and filter play no part here, as the candidates follow from the page's main item.
    /// Without a main item there is nothing to match, and the fill stops before it touches the grid
    /// or the buttons.
    /// </summary>
    void FillVice(bool firstFill)
    {
        filterObj.SetActive(false);
        equipTypeButtonObj.SetActive(false);
        bgImage.Rect().Size = ViceWare;
        var page = EquipAdvance.Live;
        if (page?.mainEqData is not { } main)
            return;
        var index = Math.Max(0, equipTypList.IndexOf(main._eq_location));
        foreach (var (i, button) in equipTypeButtonList.Index())
            SmithSlots.Icon(i == index, i, button.Picture);
        var items = RoleEqDataManager._instance.GetBelikeEqByID(main.eq_id, main.once_id);
        FillCells(items, OnViceCell);
        if (page.viceEqData is { } current)
        {
            SetAdvanTips(false);
            if (firstFill)
                anim.Play(ComeToOne, 0, 0);
            eqDataLeft = current;
            ShowFodderCard(current);
            MarkOnly(current);
        }
        else if (eqDataLeft is null)
            ShowHint("AdvanceSelectViceTip", "2", items.Count == 0 ? "AdvanceSelectViceTip2" : null);
        // One action serves both cards, because the fodder may show on either of them.
        Action choose = () => Choose(each => each.SetViceEquip(eqDataLeft));
        EquipComOne.SetAdvanceButtonCallBack(choose);
        MatDePub.SetOnButton(choose);
        EquipComOne.SetAdvanceButtonText("EquipAdvancePopViceButton".GetText(), "");
        MatDePub.selextText.Text = "EquipAdvancePopViceButton".GetText();
        EquipComOne.SetAdvanceButtonActive(true);
        EquipComOne.SetDesTextActive(false, "");
    }

    /// <summary>
    /// Binds cell k to item k, so after SetPool the list must not hold more cells than there are
    /// items. Each listener keeps its own cell and item.
    /// </summary>
    void FillCells(List<EqData> items, Action<EquipUnit, EqData> onClick)
    {
        ToolControler.SetPool(equipUnitList, items, equipWareUnitParent, equipUnit);
        foreach (var (k, cell) in equipUnitList.Index())
        {
            var item = items[k];
            cell.Node.SetActive(true);
            cell.SetData(item);
            cell.SetSlectButton(false);
            cell.SetButtonIn(true);
            cell.SetButtonListener(() => onClick(cell, item));
        }
        // Children past the last item are blanked and lose their action, so a tap cannot pick an
        // item left from a longer fill. With 5 items and 8 children, indexes 5 to 7 are cleared.
        for (var k = items.Count; k < equipWareUnitParent.ChildCount; k++)
        {
            if (equipWareUnitParent.Child(k).Get<EquipUnit>() is { } spare)
            {
                spare.SetNoData();
                spare.SetButtonListener(null);
                spare.SetButtonIn(false);
            }
        }
    }

    /// <summary>
    /// Tests eqDataLeft before overwriting it. With a card already up, only the fields change here
    /// and EventChangeDouble redraws both cards during the clip. The first pick has no old card to
    /// turn, so it is drawn at once.
    /// </summary>
    void OnMainCell(EquipUnit cell, EqData item)
    {
        if (eqDataLeft is not null)
        {
            eqDataLeft = item;
            anim.Play(ChangeDouble, 0, 0);
        }
        else
        {
            anim.Play(OpenTwo, 0, 0);
            ShowCardOne(item);
            eqDataLeft = item;
            EquipComTwo.SetData(item.once_id);
            EquipComTwo.SetEquipAdvance(item.once_id);
        }
        eqDataRight = item;
        SetEquipSeclct(cell);
        tipesText.Node.SetActive(false);
        ShowStep(false);
        SoundManager.Instance.Play("chuanshang");
    }

    /// <summary>
    /// Follows the same two paths as OnMainCell, but with one card: a first pick is drawn at once,
    /// a later one by EvnetChangeOne.
    /// </summary>
    void OnViceCell(EquipUnit cell, EqData item)
    {
        if (eqDataLeft is not null)
        {
            eqDataLeft = item;
            anim.Play(OneChange, 0, 0);
        }
        else
        {
            anim.Play(ComeToOne, 0, 0);
            eqDataLeft = item;
            ShowFodderCard(item);
        }
        SetEquipSeclct(cell);
        SetAdvanTips(false);
        SoundManager.Instance.Play("chuanshang");
    }

    /// <summary>Marks one cell and unmarks the one before.</summary>
    public void SetEquipSeclct(EquipUnit cell)
    {
        // Unmarking comes first, so that a second tap on the same cell leaves it marked.
        selectUnit?.SetSlectButton(false);
        cell.SetSlectButton(true);
        selectUnit = cell;
    }

    // Clip events: the cards change when the card turns.

    public void EvnetChangeOne()
    {
        // Draws from the field, not from the tapped cell, so after two quick taps the card shows
        // the later pick.
        if (eqDataLeft is { } left)
            ShowFodderCard(left);
    }

    public void EventChangeTwo()
    {
        if (eqDataRight is { } right)
        {
            EquipComTwo.SetData(right.once_id);
            EquipComTwo.SetEquipAdvance(right.once_id);
        }
    }

    public void EventChangeDouble()
    {
        if (eqDataLeft is { } left)
            ShowCardOne(left);
        EventChangeTwo();
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        // With no candidate there is no card to close, and only the grid's own clip plays.
        if (eqDataLeft is not null)
            anim.Play(eqDataRight is not null ? TwoClose : OneClose, 0, 0);
        anim.Play(WareBack, 1, 0);
    }

    void Choose(Action<EquipAdvance> hand)
    {
        // The pick is handed over before the picker closes. With no live page or no pick, the
        // picker just closes.
        if (EquipAdvance.Live is { } page && eqDataLeft is not null)
            hand(page);
        CloseThisLayer();
    }

    void ShowCardOne(EqData item)
    {
        EquipComOne.Node.SetActive(true);
        MatDePub.Node.SetActive(false);
        // Looked up by once_id, which names one item, where eq_id names only its template.
        EquipComOne.SetData(item.once_id);
    }

    /// <summary>A star material shows on the material card, an item on card one.</summary>
    void ShowFodderCard(EqData item)
    {
        var material = item._eq_location == EqLocation.Material;
        MatDePub.Node.SetActive(material);
        EquipComOne.Node.SetActive(!material);
        if (material)
            MatDePub.SetDataById(item.eq_id);
        else
            EquipComOne.SetData(item.once_id);
    }

    void ShowHint(string key, string step, string? emptyKey)
    {
        tipesText.Node.SetActive(true);
        tipesText.Text = key.GetText();
        ShowStep(true);
        tipsStep.Text = step;
        foreach (var cell in equipUnitList)
            cell.SetSlectButton(false);
        tipesInWare.Node.SetActive(emptyKey is not null);
        if (emptyKey is not null)
            tipesInWare.Text = emptyKey.GetText();
    }

    void SetAdvanTips(bool show)
    {
        tipesText.Node.SetActive(show);
        ShowStep(show);
        tipesInWare.Node.SetActive(show);
    }

    /// <summary>The step number sits on a medallion, which goes with it.</summary>
    void ShowStep(bool show) => (tipsStep.Node.Parent ?? tipsStep.Node).SetActive(show);

    /// <summary>
    /// Marks the cell that shows this item. It starts from no selection because the slot or filter
    /// may have left the item out of the grid; the next tap then has no old cell to unmark.
    /// </summary>
    void MarkOnly(EqData item)
    {
        selectUnit = null;
        foreach (var cell in equipUnitList)
        {
            var marked = cell.Eqdata is { } shown && SameItem(shown, item);
            cell.SetSlectButton(marked);
            if (marked)
                selectUnit = cell;
        }
    }

    /// <summary>
    /// Materials match by eq_id and other items by once_id. The slot is checked on both sides for a
    /// material, so an equipment item with an equal eq_id does not match it.
    /// </summary>
    static bool SameItem(EqData a, EqData b) =>
        a._eq_location == EqLocation.Material
            ? b._eq_location == EqLocation.Material && a.eq_id == b.eq_id
            : a.once_id == b.once_id;

    EqLocation SelectedSlot() =>
        SmithSlots.Selected(equipTypeButtonList) is >= 0 and var on ? equipTypList[on] : EqLocation.All;

    /// <summary>
    /// Puts the knob in place at once. A slide still running is stopped first, or it would go on to
    /// overwrite the new position.
    /// </summary>
    void SetKnob(float x)
    {
        Tweens.Kill(filterImage);
        filterImage.LocalPosition = filterImage.LocalPosition with { X = x };
    }

    void MoveKnob(float x)
    {
        // Stops the slide before, so that two quick taps do not leave two tweens pulling the knob
        // to opposite ends.
        Tweens.Kill(filterImage);
        filterImage.TweenLocalX(x, KnobSeconds);
    }
}
