/*
 * Builds the node trees for the star-up page, its item picker and the derivation target card, and
 * hands their parts to the components that drive them. Each builder lays out its nodes, keeps the
 * ones it needs through out variables, and ends by filling an EquipAdvance, AdvancePop or
 * InheritanceEqUnit. Clips find nodes by name, so the names given to nodes must match the strings
 * in the animator controllers. Sibling order matters too, since later children lie over earlier
 * ones.
 */
using static Mistharbor.Content.BlacksmithCells;
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.EquipmentViewLayouts;
using static Mistharbor.Content.Kit;
using static Mistharbor.Content.MeltingLayouts;

namespace Mistharbor.Content;

/// <summary>The star-up page, its picker, and the target card that the derivation page also shows.</summary>
public static class AdvanceLayouts
{
    /// <summary>
    /// The light and the frame are both derived from this size: 160 * 1.3 = 208, so the glow
    /// reaches 24 beyond the frame on each side.
    /// </summary>
    const float SlotSize = 160;
    /// <summary>
    /// Centred in a 160 frame, the item leaves (160 - 124) / 2 = 18 of the frame visible on each
    /// side.
    /// </summary>
    const float ItemSize = 124;
    /// <summary>
    /// Sizes the picker's cells and also the target card, whose frame is 104 + 16 = 120, so a
    /// change here moves both layouts.
    /// </summary>
    const float PickerCell = 104;

    /// <summary>The picker's two panels, the cards under the resource bar and the list above the smithy's tabs.</summary>
    const float CardsTop = 76;
    /// <summary>
    /// With CardsTop the panel covers 76 to 660 below the top edge. The ware panel is pinned from
    /// the bottom instead, so growing either one narrows the gap between them.
    /// </summary>
    const float CardsHeight = 584;
    /// <summary>
    /// Measured up from the bottom edge, unlike CardsTop, which is measured down from the top.
    /// </summary>
    const float WareBottom = 132;
    const float TargetNameHeight = 58;
    const float EffectSize = 260;

    /// <summary>
    /// A slot starts with the empty frame. AdvancePage gives EquipAdvance this sprite and a filled
    /// one for each slot, so that it can swap the background; the result slot uses the Confirm
    /// colour in place of Primary.
    /// </summary>
    static Sprite SlotEmpty => Skin.EmptyFrame;
    static Sprite SlotFilled => Skin.CellFrame(Theme.Primary, ornate: true);
    static Sprite SlotResult => Skin.CellFrame(Theme.Confirm, ornate: true);

    /// <summary>
    /// The three slots are built alike, so the record holds the parts of the fullest one. Only the
    /// vice slot passes StarRow and MaterialName on to EquipAdvance.
    /// </summary>
    sealed record SlotParts(
        Node Root,
        Button Button,
        Picture Background,
        Picture Light,
        Node Empty,
        BlackEquipUnit Cell,
        Label Name,
        Node StarRow,
        List<Picture> Stars,
        Label MaterialName
    );

    /// <summary>A slot: its frame, a light that flashes when it fills, the item, and its name and stars below.</summary>
    static SlotParts Slot(string name, Sprite empty)
    {
        // Five stars in a row; the list keeps the single pictures, so that each can be switched
        // between the lit and the dark star.
        var starRow = Stars(out var stars, 5, 26);
        // Children are listed from back to front: background, light, empty marker, item, tap area.
        // The item starts hidden and the marker shown, which is the empty state.
        var frame = Stack(
            SlotSize,
            SlotSize,
            Art(out var background, SlotEmpty, SlotSize, SlotSize).Fill(),
            Art(out var light, Skin.Glow, SlotSize * 1.3f, SlotSize * 1.3f).Named("Light").Pin(Anchor.Center),
            Art(empty, 72).Named("Empty").Pin(Anchor.Center).As(out var marker),
            ItemLine(out var cell, ItemSize).Pin(Anchor.Center).Hidden(),
            // On top, so that the slot takes the tap rather than the item inside it.
            Art(Skin.Nothing).Named("Tap").Fill().Tappable(out var button)
        );
        // The light is made transparent rather than hidden: its node stays active, and raising the
        // alpha is enough to show it.
        light.Color = Theme.TextGold.WithAlpha(0);
        // The item name and the material name are both 220 wide in the same column. The material
        // name starts hidden, so a slot opens with its item name line.
        var root = Column(
                Space.XS,
                frame,
                SealableName(out var itemName, 220),
                Outlined(out var materialName, size: TextSize.Small).OneLine().Centered().Sized(width: 220).Hidden(),
                starRow
            )
            .Named(name);
        // The arguments go by position. Background and Light share a type, as do Name and
        // MaterialName, so swapping a pair would still compile and wire the wrong part.
        return new(root, button, background, light, marker, cell, itemName, starRow, stars, materialName);
    }

    /// <summary>
    /// Lays out two source slots above one result slot and wires them to EquipAdvance. Main stands
    /// at (-150, 150), vice at (150, 150) and the result at (0, -150), with a plus between the
    /// sources and an arrow pointing down.
    /// </summary>
    public static Node AdvancePage()
    {
        var main = Slot("MainSlot", Icons.Plus);
        var vice = Slot("ViceSlot", Icons.Question);
        var up = Slot("UpSlot", Icons.Star);
        // The builder returns a pair for each index: the first half is placed in the forge, the
        // second is collected into effectList, which becomes particList in the same order.
        var effects = Many(
            4,
            out List<Node> effectList,
            i =>
            {
                // Indexes 0 and 1 glow in Primary behind the main and vice slots, at x -150 and
                // 150 and y 150. Indexes 2 and 3 glow in gold at y -90, left and right of the
                // result slot. All four start hidden.
                var glow = Glow(EffectSize, i < 2 ? Theme.Primary : Theme.TextGold)
                    .Named($"StarEffect{i}")
                    .Pin(Anchor.Center, i % 2 == 0 ? -150 : 150, i < 2 ? 150 : -90)
                    .Pulsing()
                    .Hidden();
                // The same node serves as both halves, so showing an entry of effectList shows the
                // glow that was placed.
                return (glow, glow);
            }
        );
        // The glows light the slots from behind, so that a slot's count stays readable while they pulse.
        var forge = Stack(
                PageWidth,
                560,
                [
                    .. effects,
                    main.Root.Pin(Anchor.Center, -150, 150),
                    Art(Icons.Plus, 56).Pin(Anchor.Center, 0, 170),
                    vice.Root.Pin(Anchor.Center, 150, 150),
                    Art(Icons.ArrowDown, 64).Pin(Anchor.Center, 0, 0),
                    up.Root.Pin(Anchor.Center, 0, -150),
                ]
            )
            .Named("Forge")
            // A solid bench under the slots, so that an empty one reads as a place to fill and not as a hole in the
            // forge behind.
            .On(Skin.DarkPanel, 0);
        // The glows shine from behind the slots, round their frames, so that an item's level and count stay clear.
        foreach (var glow in effectList)
            glow.MoveToFirst();
        // The Spacer takes up the free height, so the button keeps to the bottom of the page
        // however many lines the title and the hints wrap to.
        var page = Column(
                Space.S,
                Row(
                    Space.S,
                    Text(out var title, size: TextSize.Small).Wrapped().Left().Wide(),
                    IconButton(out var tips, Icons.Info).Named("AdvanceLevels")
                ),
                forge,
                Column(
                        Space.XS,
                        Text(out var mainTip, size: TextSize.Small).Centered(),
                        Text(out var viceTip, size: TextSize.Small).Centered()
                    )
                    .Named("Hints"),
                Caption(out var full).Wrapped().Centered(),
                Spacer(),
                Stack(
                    PageWidth,
                    96,
                    PrimaryButton(out var advance, "")
                        .Out(out Label advanceLabel)
                        .Named("AdvanceButton")
                        .Pin(Anchor.Center)
                )
            )
            .Padded(PageInsets)
            .Fill()
            .Named("Advance");
        // Each clip punches a slot root by the name given to Slot above; renaming a slot without
        // its clip would leave the clip with no target. Animated comes before With because it
        // yields the animator that EquipAdvance is given.
        return page.Animated(
                out var anim,
                new AnimatorController()
                    .Layer(EquipAdvance.ClipLayer)
                    .Waiting(
                        (EquipAdvance.MainClip, UiClips.Punch("MainSlot")),
                        (EquipAdvance.ViceClip, UiClips.Punch("ViceSlot")),
                        (EquipAdvance.UpClip, UiClips.Punch("UpSlot"))
                    )
            )
            .With(
                new EquipAdvance
                {
                    titile = title,
                    tipsButton = tips,
                    mainEquipButton = main.Button,
                    mainEquipBg = main.Background,
                    mainEquipBgNoData = SlotEmpty,
                    mainEquipBgYesData = SlotFilled,
                    mainEquipBgLight = main.Light,
                    mainEquipNoDataBg = main.Empty,
                    mainEquip = main.Cell,
                    mainEquipName = main.Name,
                    mainStartList = main.Stars,
                    viceEquipButton = vice.Button,
                    viceEquipBg = vice.Background,
                    viceEquipNoDatadark = SlotEmpty,
                    viceEquipNoDataLight = SlotFilled,
                    viceEquipBgLight = vice.Light,
                    viceEquipNoDataBg = vice.Empty,
                    viceEquip = vice.Cell,
                    viceEquipName = vice.Name,
                    startObj = vice.StarRow,
                    viceStartList = vice.Stars,
                    viceMatEuipName = vice.MaterialName,
                    upEquipButton = up.Button,
                    upEquipBg = up.Background,
                    upEquipBgNoData = SlotEmpty,
                    upEquipBgYesData = SlotResult,
                    upEquipBgLight = up.Light,
                    upEquipNoDataBg = up.Empty,
                    upEquip = up.Cell,
                    upEquipname = up.Name,
                    upStartList = up.Stars,
                    startLight = Icons.Star,
                    startDark = Icons.StarDark,
                    AdvanceButton = advance,
                    advanceButtonText = advanceLabel,
                    tipsText = mainTip,
                    tipsTextOne = viceTip,
                    tipsInFull = full,
                    anim = anim,
                    particList = effectList,
                }
            );
    }

    /// <summary>
    /// No method of this class calls the builder; the Template attribute ties it to AdvancePop's
    /// template name. It builds a card panel above and an item list below, both under one veil.
    /// </summary>
    [Template(AdvancePop.TemplateName)]
    static Node Picker()
    {
        var cardOne = EquipCard(out var one, "CardOne");
        // The node name is also the path that the OpenTwo and ComeToOne clips switch on and off.
        var cardTwo = EquipCard(out var two, "CardTwo");
        // The first card hides only its button, while the second hides the button's parent and
        // with it whatever else stands there.
        one.Equipbutton!.Node.Hidden();
        two.Equipbutton!.Node.Parent!.Hidden();
        // It shares the row with the two item cards. All three start hidden, so a card takes up
        // the panel only once it is shown.
        var material = MaterialCard(out var materialCard).Sized(width: 540).Hidden();
        // One cell kept on the shelf and handed to AdvancePop as equipUnit, while the grid's
        // content node is handed over as the parent for units. The grid itself starts without
        // cells.
        var template = EquipCell(out _, PickerCell).Named("PickItem");
        // The knob's offset counts from a holder of zero size at x -18, so it starts at -18 - 12 =
        // -30 from the switch's centre. AdvancePop gets the knob and not the holder, so positions
        // set on it are relative to the holder.
        var knob = Art(Skin.Knob, 48).Named("Knob").Pin(Anchor.Center, -12);
        // The clear picture comes last and fills the whole 132 wide switch, so a tap anywhere on
        // it counts and not only one on the knob or track.
        var filter = Row(
                Space.S,
                Outlined(out var filterLabel, size: TextSize.Small).OneLine(),
                Stack(
                        132,
                        TargetSize,
                        Art(Skin.BarTrack, 120, 40).Pin(Anchor.Center),
                        Stack(0, 0, knob).Pin(Anchor.Center, x: -18),
                        Art(Skin.Nothing).Fill().Tappable(out var filterButton)
                    )
                    .Named("FilterSwitch")
            )
            .Named("Filter");
        // Five columns of 104 + 8 = 112 take 560 of the 640 wide area, the same width as the text
        // that stands in for an empty list.
        var grid = ScrollGrid(out var scroll, 5, PickerCell + 8, PickerCell + 8).Named("PickList");
        // Found by the name that the scroll grid gives its inner node. The null-forgiving mark
        // only quiets the compiler, so a changed name would show up later as a null parent.
        var content = grid.FindDeep("Content")!;
        var wareGrid = Stack(
                640,
                256,
                grid.Fill(),
                Outlined(out var emptyText, size: TextSize.Small)
                    .Wrapped()
                    .Sized(width: 560)
                    .Pin(Anchor.Center)
                    .Hidden()
            )
            .Named("WareGrid");
        // AdvancePop gets only the inner wareGrid as its background, but the sliding clips move
        // this whole panel, filter and slot buttons included, through the name Ware.
        var ware = Column(Space.S, Row(Space.S, Spacer(), filter), SlotFilters(out var slots, "PickerSlots"), wareGrid)
            .On(Skin.DarkPanel, Space.S)
            .Named("Ware");
        // The hint lies in the middle of the card panel and starts visible, so with all cards
        // hidden the panel opens on the step number and its text.
        var hint = Row(
                Space.S,
                Stack(
                        56,
                        56,
                        Art(Skin.Medallion(Theme.Primary), 56).Pin(Anchor.Center),
                        Outlined(out var step, "1", TextSize.Body).Pin(Anchor.Center)
                    )
                    .Named("Step"),
                Outlined(out var hintText, size: TextSize.Body).Wrapped().Sized(width: 520)
            )
            .Named("Hint");
        // The cards stand on a panel of their own, which hides the page's ribbon behind them.
        var cards = Stack(
                704,
                CardsHeight,
                Art(Skin.DarkPanel).Named("CardsBack").Fill(),
                Row(Space.S, cardOne.Hidden(), material, cardTwo.Hidden()).Pin(Anchor.Center),
                hint.Pin(Anchor.Center)
            )
            .Named("Cards");
        // The close button is listed after both panels, which keeps it above them where they
        // overlap. The shelf with the template cell goes over the veiled frame, outside both
        // panels.
        var screen = Veiled(
                out var frame,
                cards.Pin(Anchor.Top, y: -CardsTop),
                // Above the smithy's tabs, which the veil dims: none of their words shows under the panel.
                ware.Pin(Anchor.Bottom, y: WareBottom),
                CloseButton(out var close).Pin(Anchor.TopRight, -16, -96)
            )
            .Over(BackpackLayout.Shelf(template));
        // The card clips and the ware clips sit on different layers, so the list can slide while
        // the cards change. Turn narrows the cards to zero width at 0.15 s and fires its event at
        // that moment, so the content changes while nothing of it can be seen. The events are
        // named with nameof, so renaming a handler keeps them matched.
        return screen
            .Animated(
                out var anim,
                new AnimatorController()
                    .Waiting(
                        (AdvancePop.OpenTwo, Clip.Lasting(0.25f).Active("CardTwo", (0, true)).PopIn("Cards")),
                        (AdvancePop.ComeToOne, Clip.Lasting(0.25f).Active("CardTwo", (0, false)).PopIn("Cards")),
                        (AdvancePop.ChangeDouble, Turn("Cards", nameof(AdvancePop.EventChangeDouble))),
                        (AdvancePop.OneChange, Turn("Cards", nameof(AdvancePop.EvnetChangeOne))),
                        (AdvancePop.TwoClose, Clip.Lasting(0.2f).FadeOut("Cards", 0, 0.2f)),
                        (AdvancePop.OneClose, Clip.Lasting(0.2f).FadeOut("Cards", 0, 0.2f))
                    )
                    .Layer(1)
                    .Waiting(
                        (AdvancePop.WareCome, UiClips.OpenPopup().SlideIn("Ware", 0, -400)),
                        (AdvancePop.WareBack, UiClips.ClosePopup().SlideOut("Ware", 0, -400))
                    )
            )
            .With(
                new AdvancePop
                {
                    showHideLayer = frame.Body,
                    mask = frame.MaskButton,
                    EquipComOne = one,
                    EquipComTwo = two,
                    MatDePub = materialCard,
                    tipsStep = step,
                    tipesText = hintText,
                    tipesInWare = emptyText,
                    equipObj = cards,
                    equipWareUnitParent = content,
                    equipUnit = template,
                    bgImage = wareGrid,
                    scrollBar = scroll,
                    anim = anim,
                    equipTypeButtonObj = slots[0].Node.Parent!,
                    equipTypeButtonList = slots,
                    closeButton = close,
                    filterObj = filter,
                    filterText = filterLabel,
                    filterButton = filterButton,
                    filterImage = knob,
                }
            );
    }

    /// <summary>The cards squeeze shut, change, and open again.</summary>
    static Clip Turn(string path, string change) =>
        Clip.Lasting(0.3f)
            .Track(path, Channel.Scale, (0, Vector3.One), (0.15f, new Vector3(0, 1, 1)), (0.3f, Vector3.One))
            .Event(0.15f, change);

    /// <summary>A derivation target: the template's frame and icon, its name and stars, and a compare button.</summary>
    public static Node TargetCard()
    {
        // The card starts with no target: the icon, 104 * 0.75 = 78 wide, is hidden, and the
        // question mark, 52 wide, is shown in its place.
        var frame = Stack(
            PickerCell + 16,
            PickerCell + 16,
            Art(out var icon, PickerCell * 0.75f).Pin(Anchor.Center).Hidden(),
            Art(Icons.Question, PickerCell * 0.5f).Named("NoTarget").Pin(Anchor.Center).As(out var none)
        );
        // The frame's contents lie over the tappable background and fill it. The compare button is
        // added over the whole card at its top right corner and starts hidden.
        var card = Column(
                Space.XS,
                Art(out var back, Skin.EmptyFrame, PickerCell + 16, PickerCell + 16)
                    .Tappable(out var button)
                    .Named("Target")
                    .Over(frame.Fill()),
                // Two lines' room from the top, so that a name of one line stands level with one of two beside it.
                SealableName(out var name, 170, TargetNameHeight, wrapped: true),
                Stars(out var stars, 5, 22)
            )
            .Named("TargetCard")
            .Over(IconButton(out var compare, Icons.Search, 52).Named("Compare").Pin(Anchor.TopRight, 4, 4).Hidden());
        _ = back;
        // The clip punches only the node named Target, so the frame and its icon jump while the
        // name and the stars stay still.
        return card.Animated(out var pop, ("缩放", UiClips.Punch("Target")))
            .With(
                new InheritanceEqUnit
                {
                    targetEquip = button,
                    TargetEquipNoSelect = Skin.EmptyFrame,
                    targetIcon = icon,
                    targetNoEqIcon = none,
                    targetNameText = name,
                    targetStartlist = stars,
                    lightStart = Icons.Star,
                    darkStart = Icons.StarDark,
                    PSanim = pop,
                    CompareEq = compare,
                }
            );
    }
}
