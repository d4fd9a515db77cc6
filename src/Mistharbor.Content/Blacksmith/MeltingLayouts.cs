/*
 * Lays out the page on which equipment is melted and the pop-up on which the player keeps the old
 * skill or takes the new one. In both, nodes are nested first, their controls come out through out
 * variables, and a component made last, EquipMailting or MaltingPop, receives them as fields.
 * MeltingPage fills its grid from SkillPlace; MeltChoice takes two cards from SkillCard and
 * animates them with Ask, Answer and Confirmed. Those clips reach nodes by name and MaltingPop's
 * methods by event, so a renamed node must be renamed in the clips too.
 */
using static Mistharbor.Content.BlacksmithCells;
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The melting page with its skill places, and the pop-up that weighs the old skill against the new.</summary>
public static class MeltingLayouts
{
    /// <summary>
    /// Laid three to a row, so six places make two rows on the page.
    /// </summary>
    const int SkillPlaces = 6;
    const int Slots = 8;
    /// <summary>
    /// The anvil's other sizes follow from this one: the stack is 120 + 24 = 144 wide and the
    /// melting glow 120 × 1.6 = 192, so the glow reaches 24 past the stack on each side.
    /// </summary>
    const float ItemSize = 120;
    /// <summary>
    /// The list gives each cell 8 units more than its size, so five columns of 112 take 560 in
    /// width.
    /// </summary>
    const float ListCell = 104;
    /// <summary>
    /// Two cards stand side by side in the dialog, so each unit added here widens the pair by two.
    /// The description is held to 262 - 40 = 222, and the shines grow with the card at 1.2 times
    /// its width.
    /// </summary>
    const float CardWidth = 262;

    /// <summary>Wide enough for the Japanese skill pool at the size of the button beside it.</summary>
    const float LibraryWidth = 172;
    const float CardHeight = 420;
    /// <summary>
    /// Half of a card's turn. The card reaches 90 degrees at 0.15 s, where it is edge-on and shows
    /// no face, and is flat again at 0.3 s. The event that changes its side is set at that middle
    /// moment, so the change is not seen; moving one without the other would make the card's
    /// content jump.
    /// </summary>
    const float FlipSeconds = 0.15f;
    /// <summary>
    /// The time between the confirm buttons vanishing and the pop-up closing. SetBgButtonTrue and
    /// CloseThisLayer are both set at 0.9 s, the reset listed ahead of the closing.
    /// </summary>
    const float BurnSeconds = 0.9f;

    /// <summary>
    /// The rank colours lightened, for a skill's name: they stand out from the skill places and from a card in a dark
    /// shade of the same colour.
    /// </summary>
    static List<string> QualityColours =>
        [.. Enumerable.Range(1, 5).Select(rank => Theme.Rank(rank).Lit(0.5f).ToString())];

    /// <summary>
    /// Serves twice in SkillPlace, as the plaque's first picture and as bgImageYes, so a new place
    /// already looks as it will when the component sets that state.
    /// </summary>
    static Sprite PlaceOn => Skin.Button(Color.Hex(0x37727E));

    /// <summary>A deep amber: a skill's name in its rank's colour must still read on the chosen place.</summary>
    static Sprite PlaceSelected => Skin.Button(Theme.Primary.Shaded(0.75f));

    /// <summary>The room that a page of the smithy leaves round itself, the smithy's ribbon above included.</summary>
    public static Insets PageInsets => new(Space.S, 76, Space.S, Space.M);

    /// <summary>The slot filter row of the blacksmith's pages; the game puts the slot signs on.</summary>
    public static Node SlotFilters(out List<Button> buttons, string name = "Filters")
    {
        // The lambda returns each disc with its button; the discs go into the row and the buttons
        // out to the caller in the same order, so a button's position tells which filter it is.
        // The picture's own out value is dropped, as callers get the buttons alone.
        var nodes = Many(
            Slots,
            out buttons,
            i => (Art(out _, Skin.Disc, 68).Named($"Filter{i}").Tappable(out var button), button)
        );
        return Row(Space.XS, nodes).On(Skin.Well, Space.XS).Named(name);
    }

    /// <summary>
    /// Builds the page from the inside out and attaches EquipMailting at the end, since the
    /// component needs controls from every section. The returned node carries it, so the caller has
    /// nothing left to wire.
    /// </summary>
    public static Node MeltingPage()
    {
        // Each call gives a node for the grid and a component for the list, so place and cell keep
        // the same index.
        var places = Many(SkillPlaces, out List<BlackMaltingUnit> cells, i => SkillPlace(out var cell, i));
        // A pattern for the list and not one of its entries: it is put on a shelf over the page
        // and handed over as equipUnit, while the grid is built without cells. The grid's inner
        // node goes along as equipUnitParent.
        var listTemplate = EquipCell(out _, ListCell).Named("MeltItem");
        var grid = ScrollGrid(out _, 5, ListCell + 8, ListCell + 8).Named("MeltList");
        // Relies on ScrollGrid naming its inner node Content. The exclamation mark quiets the
        // compiler's null warning and checks nothing when the page is built.
        var gridContent = grid.FindDeep("Content")!;
        // Lies over the whole page and not in the anvil, so the column neither places it nor makes
        // room for it, and it is free to cross from one section to another. It is handed over as
        // mailtingMovePartic.
        var flight = Glow(90, Theme.Primary).Named("MeltFlight").Pin(Anchor.Center).Hidden();
        // Empty frame, item and glow share one centre and are stacked in that order, so the item
        // covers the frame and the glow covers both. The frame is visible from the start and the
        // glow hidden, which suits an anvil with nothing on it.
        var anvil = Stack(
                ItemSize + 24,
                ItemSize + 24,
                Art(Skin.EmptyFrame, ItemSize, ItemSize).Named("NoItem").Pin(Anchor.Center).As(out var noItem),
                ItemLine(out var chosen, ItemSize).Pin(Anchor.Center),
                Glow(ItemSize * 1.6f, Theme.Danger)
                    .Named("MeltGlow")
                    .Pin(Anchor.Center)
                    .Pulsing()
                    .Hidden()
                    .As(out var melt)
            )
            .Named("Anvil");
        // The library button has a fixed text, whereas the worn-skills button is made empty and
        // its label handed over, so its text is the component's to set. That is why its width is
        // not fixed here.
        var anvilCard = Row(
                Space.M,
                anvil,
                Column(
                        Space.S,
                        Heading(out var name, size: TextSize.Body).OneLine().Left(),
                        Stars(out var stars, 5, 28).Left(),
                        // Narrow sides, so that the Japanese skill pool reads at the buttons' full size.
                        Row(
                            Space.S,
                            SecondaryButton(out var library, Localized("SkillLibrayTitle"))
                                .Small()
                                .Sized(width: LibraryWidth)
                                .NarrowSides()
                                .Named("SkillLibrary"),
                            SecondaryButton(out var worn, "")
                                .Small()
                                .NarrowSides()
                                .Out(out Label wornLabel)
                                .Named("WornSkills")
                        )
                    )
                    .Wide()
            )
            .On(Skin.Card, Space.M);
        // The spacer takes up the free width and so pushes the melt button to the far end. The
        // empty button text and the 0 are starting values; both labels go to the component.
        var cost = Row(
                Space.M,
                MaterialLine(out var material).Named("MeltMaterial"),
                Row(Space.XS, Art(Icons.Gold, 44).As(out var goldIcon), Amount(out var gold, "0")).Named("MeltGold"),
                Spacer(),
                PrimaryButton(out var meltButton, "").Out(out Label meltLabel).Named("MeltButton")
            )
            .Padded(Insets.Symmetric(0, Space.S));
        // The list is the one section marked Tall, so it takes the height the others leave. It
        // goes out as frame too, because the component needs the outer node as moveImage besides
        // the inner one that holds the cells. The places measure 208 by 72 and get 216 by 80,
        // which leaves 8 between them.
        var page = Column(
                Space.S,
                Row(
                    Space.S,
                    Text(out var title, size: TextSize.Small).Wrapped().Left().Wide(),
                    IconButton(out var rules, Icons.Help).Named("MeltRules"),
                    IconButton(out var levels, Icons.Info).Named("MeltLevels")
                ),
                anvilCard,
                Grid(3, 216, 80, places).Named("SkillPlaces"),
                cost,
                Section(out var wareTitle).Left(),
                SlotFilters(out var filters),
                grid.Tall().As(out var frame)
            )
            .Padded(PageInsets)
            .Fill()
            .Named("Melting")
            .Over(flight, BackpackLayout.Shelf(listTemplate));
        // Two fields here are easily confused: tipsBtn takes the button with the help sign and
        // tipsButton the one with the info sign. The sprites for mailtingButtonYes and
        // mailtingButtonNo are made once here, so the component can switch the melt button's look
        // without building skins.
        return page.With(
            new EquipMailting
            {
                title = title,
                tipsButton = levels,
                SeeEquipSkill = worn,
                SeeEquipSkillText = wornLabel,
                equipNoEquip = noItem,
                equpUnit = chosen,
                equipName = name,
                startList = stars,
                startLight = Icons.Star,
                startDark = Icons.StarDark,
                blackMaltingUnitList = cells,
                matUnit = material,
                mailtingButton = meltButton,
                mailtingButtonYes = Skin.Button(Theme.Primary),
                mailtingButtonNo = Skin.Button(Theme.Disabled),
                mailtingButtonText = meltLabel,
                mailtingGoldImage = goldIcon,
                mailtingButtonGold = gold,
                mailtingAttribute = library,
                mailtingPartic = melt,
                mailtingMovePartic = flight,
                wareHousText = wareTitle,
                moveImage = frame,
                equipUnitParent = gridContent,
                equipUnit = listTemplate,
                equipTypeButton = filters,
                tipsBtn = rules,
            }
        );
    }

    /// <summary>One skill place: a plaque with the skill's name and level; a hold shows its description.</summary>
    static (Node, BlackMaltingUnit) SkillPlace(out BlackMaltingUnit cell, int index)
    {
        // Button and MyButton sit on the same node, so a tap and a hold both answer over the whole
        // plaque. Name, level and glow are laid over it and therefore move and hide with it.
        var node = Art(out var plaque, PlaceOn, 208, 72)
            .Named($"SkillPlace{index}")
            .Tappable(out var button)
            .With(new MyButton(), out var hold)
            .Over(
                Column(
                        0,
                        Outlined(out var name, size: TextSize.Small).OneLine().Centered(),
                        Outlined(out var level, size: TextSize.Small).OneLine().Centered()
                    )
                    .Fill(Insets.Symmetric(Space.XS, Space.S)),
                Glow(180, Theme.Danger).Named("Melted").Pin(Anchor.Center).Pulsing().Hidden().As(out var melted)
            );
        // The component changes the place's look through the button, so the picture itself is not
        // needed; the discard marks that as intended.
        _ = plaque;
        // With attaches the component and also assigns the out parameter, which must be set before
        // the method returns. The colours form a list from rank 1 to rank 5, so a rank's colour
        // stands at index rank - 1.
        node.With(
            new BlackMaltingUnit
            {
                bgImage = button,
                bgImageYes = PlaceOn,
                // An item carries as many skills as it has places; the others are not waiting for anything, so
                // they draw nothing rather than an empty frame over the fire.
                bgImageNo = Skin.Nothing,
                bgImageSelect = PlaceSelected,
                attributeName = name,
                level = level,
                miltingPartic = melted,
                colors = QualityColours,
                myButton = hold,
            },
            out cell
        );
        // The same cell leaves both ways: Many reads the pair to fill its two lists, and the out
        // parameter serves a caller who wants the component directly.
        return (node, cell);
    }

    /// <summary>
    /// Builds two identical cards and two button rows, of which one is shown at a time, and leaves
    /// the texts, faces and sides to MaltingPop. The first choice destroys nothing: it leads to a
    /// question that can be cancelled.
    /// </summary>
    [Template(MaltingPop.TemplateName)]
    static Node MeltChoice()
    {
        // The prefix becomes part of the node's name, giving OrigeCard and NewCard. The clips
        // below look for exactly these names.
        var old = SkillCard("Orige", out var oldParts);
        var fresh = SkillCard("New", out var newParts);
        var choose = Row(
                Space.M,
                SecondaryButton(out var retain, "").Out(out Label retainLabel).Named("Retain"),
                PrimaryButton(out var exchange, "").Out(out Label exchangeLabel).Named("Exchange")
            )
            .Named("Choose");
        // Shares one centred spot with the first row in the stack below. It starts hidden, and the
        // clips swap the two rows at time 0, so that they never overlap during the turn.
        var confirm = Row(
                Space.M,
                SecondaryButton(out var cancel, "").Out(out Label cancelLabel).Named("Cancel"),
                ConfirmButton(out var ok, "").Out(out Label okLabel).Named("Confirm")
            )
            .Named("Ask")
            .Hidden();
        var screen = Dialog(
            "",
            out var frame,
            Text(out var des, size: TextSize.Small).Wrapped().Centered(),
            Row(Space.M, old, fresh).Named("Cards"),
            Stack(PopupWidth, 88, choose.Pin(Anchor.Center), confirm.Pin(Anchor.Center))
        );
        // Each clip turns the card that would be lost, while its event is named after the skill
        // that stays. Keeping the old skill plays KeepState: NewCard turns, OrigeSkillRo90 is
        // called halfway, and the question replaces the choice. Cancelling turns the same card
        // again, with ReOrigeSkillRo90 halfway and OrigeSkillRo180 at the end; confirming plays
        // Confirmed. The Take states mirror this with OrigeCard. IdleState has no clip, so it
        // moves nothing.
        return screen
            .Animated(
                out var anim,
                (MaltingPop.OpenState, UiClips.OpenPopup(nameof(MaltingPop.EventPlayerLightMusic))),
                (MaltingPop.KeepState, Ask(true, "NewCard", nameof(MaltingPop.OrigeSkillRo90))),
                (
                    MaltingPop.KeepCancelState,
                    Answer("NewCard", nameof(MaltingPop.ReOrigeSkillRo90), nameof(MaltingPop.OrigeSkillRo180))
                ),
                (MaltingPop.KeepConfirmState, Confirmed()),
                (MaltingPop.TakeState, Ask(true, "OrigeCard", nameof(MaltingPop.NewSkillRo90))),
                (
                    MaltingPop.TakeCancelState,
                    Answer("OrigeCard", nameof(MaltingPop.ReNewSkillRo90), nameof(MaltingPop.NewSkillRo180))
                ),
                (MaltingPop.TakeConfirmState, Confirmed()),
                (MaltingPop.IdleState, null)
            )
            .With(
                new MaltingPop
                {
                    showHideLayer = frame.Body,
                    mask = frame.Mask,
                    title = frame.Title,
                    des = des,
                    origeBg = oldParts.Front,
                    origeBgBack = oldParts.BackPicture,
                    origeTitle = oldParts.Title,
                    origeSkillBg = oldParts.Background,
                    origeIcon = oldParts.Icon,
                    origeName = oldParts.Name,
                    origeLevel = oldParts.Level,
                    origeDes = oldParts.Description,
                    origBgObj = oldParts.Back,
                    origeBgText = oldParts.BackText,
                    newBg = newParts.Front,
                    newBgBack = newParts.BackPicture,
                    newTitle = newParts.Title,
                    newSkillBg = newParts.Background,
                    newIcon = newParts.Icon,
                    newName = newParts.Name,
                    newLevel = newParts.Level,
                    newDes = newParts.Description,
                    newBgObj = newParts.Back,
                    newBgText = newParts.BackText,
                    retainButton = retain,
                    retainText = retainLabel,
                    exchangeButton = exchange,
                    exchangeText = exchangeLabel,
                    comfirmButton = ok,
                    comfirmButtonText = okLabel,
                    cancelButton = cancel,
                    cancelButtonText = cancelLabel,
                    anim = anim,
                    colors = QualityColours,
                    skillBgs = [.. Enumerable.Range(1, 5).Select(SkillCardFace)],
                    go_blue = oldParts.Shines[0],
                    go_pur = oldParts.Shines[1],
                    go_yellow = oldParts.Shines[2],
                    go_blue_new = newParts.Shines[0],
                    go_pur_new = newParts.Shines[1],
                    go_yellow_new = newParts.Shines[2],
                }
            );
    }

    /// <summary>
    /// Carries the controls of one card out of SkillCard, so that MeltChoice can wire the old and
    /// the new card from two equal sets. Five of the members are labels, and the compiler will not
    /// notice if two of them change places.
    /// </summary>
    sealed record SkillCardParts(
        Node Front,
        Node Back,
        Picture BackPicture,
        Label BackText,
        Label Title,
        Picture Background,
        Picture Icon,
        Label Name,
        Label Level,
        Label Description,
        Node[] Shines
    );

    /// <summary>
    /// A card in a dark shade of the skill's rank, since the skill's name and level are written in the rank's own
    /// colour.
    /// </summary>
    static Sprite SkillCardFace(int rank) => Skin.PrizeCard(Theme.Rank(rank).Shaded(0.9f));

    /// <summary>A skill card: the skill on its front; on its back, what confirming will destroy.</summary>
    static Node SkillCard(string prefix, out SkillCardParts parts)
    {
        // The order is fixed by MeltChoice, which reads index 0, 1 and 2 for ranks 3, 4 and 5;
        // ranks 1 and 2 have no shine. ToArray matters as well: it builds the glows once, so the
        // nodes placed in the card are the same ones handed out in the parts.
        var shines = new[] { 3, 4, 5 }
            .Select(rank =>
                Glow(CardWidth * 1.2f, Theme.Rank(rank)).Named($"Shine{rank}").Pin(Anchor.Center).Pulsing().Hidden()
            )
            .ToArray();
        // Opens with the face of rank 1 as a starting picture. The background goes out in the
        // parts, and MaltingPop also gets the faces of all five ranks, rank 1 at index 0, to
        // replace it.
        var front = Stack(
                CardWidth,
                CardHeight,
                Art(out var background, SkillCardFace(1), CardWidth, CardHeight).Fill(),
                Column(
                        Space.S,
                        Outlined(out var cardTitle, size: TextSize.Small).Centered(),
                        Art(out var icon, 112),
                        Outlined(out var name, size: TextSize.Body).OneLine().Centered(),
                        Outlined(out var level, size: TextSize.Small).Centered(),
                        Outlined(out var description, size: TextSize.Small)
                            .Wrapped()
                            .Centered()
                            .Sized(width: CardWidth - 40)
                    )
                    // The card's rim runs deeper at the top than at the sides once the card is stretched tall.
                    .Fill(new Insets(Space.M, Space.L, Space.M, Space.M))
            )
            .Named("Front");
        // Has the front's exact size and starts hidden, since both sides fill the same card. The
        // clips turn the card as a whole and never touch Front or Back, so which side shows is up
        // to the methods their events call.
        var back = Stack(
                CardWidth,
                CardHeight,
                Art(out var backPicture, Skin.DarkPanel, CardWidth, CardHeight).Fill(),
                Column(
                        Space.M,
                        Art(Icons.Flame, 96),
                        Outlined(out var backText, size: TextSize.Body).Wrapped().Centered()
                    )
                    .Fill(Insets.Symmetric(Space.M, Space.L))
            )
            .Named("Back")
            .Hidden();
        // The shine of a high rank glows round the card, not over the words on it.
        var card = Stack(CardWidth, CardHeight, [.. shines, front.Fill(), back.Fill()]).Named($"{prefix}Card");
        // Arguments go by position and must follow the record's order, not the order in which the
        // controls were made above: the back's text, for example, comes before the title.
        parts = new(front, back, backPicture, backText, cardTitle, background, icon, name, level, description, shines);
        return card;
    }

    /// <summary>The card that would be lost turns over, and the confirmation replaces the choice.</summary>
    static Clip Ask(bool ask, string card, string turned) =>
        Clip.Lasting(FlipSeconds * 2)
            .Turn(card, (0, Vector3.Zero), (FlipSeconds, new Vector3(0, 90, 0)), (FlipSeconds * 2, Vector3.Zero))
            .Event(FlipSeconds, turned)
            .Active("Choose", (0, !ask))
            .Active("Ask", (0, ask));

    /// <summary>The turned card comes back and the choice returns.</summary>
    static Clip Answer(string card, string turned, string reset) =>
        Clip.Lasting(FlipSeconds * 2)
            .Turn(card, (0, Vector3.Zero), (FlipSeconds, new Vector3(0, 90, 0)), (FlipSeconds * 2, Vector3.Zero))
            .Event(FlipSeconds, turned)
            .Event(FlipSeconds * 2, reset)
            .Active("Choose", (0, true))
            .Active("Ask", (0, false));

    /// <summary>The loser's back burns away; then the pop-up closes.</summary>
    static Clip Confirmed() =>
        Clip.Lasting(BurnSeconds)
            .Active("Ask", (0, false))
            .Event(BurnSeconds, nameof(MaltingPop.SetBgButtonTrue))
            .Event(BurnSeconds, nameof(MaltingPop.CloseThisLayer));
}
