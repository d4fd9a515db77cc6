/*
 * Builds two node trees in code: the derivation page with its item picker, and the pop-up that
 * sets an owned item's card over a target's card. Building runs from the inside out: the helper
 * calls return nodes for the tree and give back buttons, labels and pictures through out
 * parameters, which are then assigned to the component that drives the screen. DerivationPage does
 * this in one method for EquipCataLoge. Comparison calls ComparisonCard twice, which calls
 * SuitSide for the card's other face, and CardParts carries the pieces back up to CataEquipPop.
 * Nodes that start hidden are handed over too, so a part left out of the final initializer is out
 * of that component's direct reach.
 */
using static Mistharbor.Content.BlacksmithCells;
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;
using static Mistharbor.Content.MeltingLayouts;

namespace Mistharbor.Content;

/// <summary>The derivation page and the comparison of an owned item with a derivation target.</summary>
public static class DerivationLayouts
{
    /// <summary>
    /// Sets the length of both matList and cateMateParticList, since one Many call makes the cells
    /// and their glows together.
    /// </summary>
    const int MaterialLines = 4;
    /// <summary>
    /// The chosen item's other sizes follow from this: its icon is 136 * 0.75 = 102, the glow 136 *
    /// 1.8 = 244.8, and the block around it 136 + 64 = 200 high, which leaves 64 for the name, the
    /// stars and the gaps.
    /// </summary>
    const float ChosenSize = 136;
    const float ListCell = 104;
    const int RandomLines = 5;
    const int SkillLines = 5;
    const float SkillBarWidth = 120;
    /// <summary>
    /// Effect lines per tier. With the tier's head label in front, the fect lists in SuitSide hold
    /// 1 + 3 = 4 labels, while the effect lists hold 3.
    /// </summary>
    const int TierLines = 3;

    /// <summary>Room for a tier's count of pieces, "8 pieces" or "8件套", with its tick.</summary>
    const float TierHeadWidth = 150;
    /// <summary>
    /// The attribute side's three columns take 180 + 180 + 230 = 590 of this, so 50 is left for the
    /// gaps and insets; widening a column means widening the card as well.
    /// </summary>
    const float CardWidth = 640;
    const float CardHeight = 344;

    /// <summary>The picker's least height: its title, filters and what it says while it holds nothing.</summary>
    const float PickerLeast = 480;

    const float VeilWidth = 800;
    /// <summary>
    /// Used twice for the picker's unseen sheet, as its height and as its downward offset, so that
    /// a taller sheet also moves further down and does not climb over the panel.
    /// </summary>
    const float VeilHeight = 1400;

    /// <summary>
    /// Makes the parts first and the page around them next, and attaches EquipCataLoge last,
    /// because the initializer needs the out variables that are only assigned while the page is
    /// being built.
    /// </summary>
    public static Node DerivationPage()
    {
        // The icon, the plus sign and the glow all start hidden over the same centre. The empty
        // frame used here is also handed over as useEquipNoSelect, so the two should be changed
        // together.
        var chosen = Art(out var chosenFrame, Skin.EmptyFrame, ChosenSize, ChosenSize)
            .Named("UseEquip")
            .Tappable(out var useButton)
            .Over(
                Art(out var useIcon, ChosenSize * 0.75f).Pin(Anchor.Center).Hidden(),
                Art(Icons.Plus, 64).Named("NoItem").Pin(Anchor.Center).Hidden().As(out var noItem),
                Glow(ChosenSize * 1.8f, Theme.Primary)
                    .Named("Storage")
                    .Pin(Anchor.Center)
                    .Pulsing()
                    .Hidden()
                    .As(out var storage)
            );
        // Nothing here reads the frame's picture; the component gets the tappable button instead,
        // and the discard says that this is intended.
        _ = chosenFrame;
        // Many returns the nodes for the row and collects the second value of the pair, here the
        // fill picture, in the list. The component needs the fills, not the bars around them.
        var threeBars = Many(
            3,
            out List<Picture> three,
            i => (Bar(out var fill, Theme.Primary, 12).Sized(width: 160), fill)
        );
        // Shares one 24-high stack with the three bars and starts hidden, so the groups can take
        // the same place. Two bars of 200 and one gap come near the width of three bars of 160 and
        // two gaps.
        var twoBars = Many(
            2,
            out List<Picture> two,
            i => (Bar(out var fill, Theme.Primary, 12).Sized(width: 200), fill)
        );
        // Unit and glow travel as a pair, so the two lists later drawn from lines keep the same
        // order: entry 2 of cateMateParticList lies over the cell of entry 2 in matList.
        var materials = Many(
            MaterialLines,
            out List<(BackMatMakeUnit Unit, Node Effect)> lines,
            i =>
            {
                var effect = Glow(140, Theme.TextGold).Named($"LineEffect{i}").Pin(Anchor.Center).Pulsing().Hidden();
                var cell = MaterialLine(out var unit).Over(effect);
                return (cell, (unit, effect));
            }
        );
        // Sits hidden in the Targets row, and both the card and that row are handed over, as
        // EqUnit and InheritanceEqParent.
        var targetTemplate = AdvanceLayouts.TargetCard().Hidden();
        // Kept out of the grid and put on the backpack's shelf at the end of the method, so the
        // list itself is built without any cell.
        var pickTemplate = EquipCell(out _, ListCell).Named("DeriveItem");
        // The grid gets 104 + 8 = 112 for both measures, which leaves 8 between neighbouring cells
        // of ListCell size.
        var grid = ScrollGrid(out _, 5, ListCell + 8, ListCell + 8).Named("DeriveList");
        // The lookup depends on ScrollGrid naming its inner node "Content". The exclamation mark
        // only quiets the compiler: were the name to change, a null would pass on to both
        // ShrinkToList and wareParent.
        var gridContent = grid.FindDeep("Content")!;
        // Covers the page from just above its top inset down to the bottom edge, and ShrinkToList
        // watches the grid's content with PickerLeast as the minimum. The empty note lies over the
        // grid in the same stack, so showing it does not shift the filters or the title.
        var picker = Column(
                Space.S,
                Row(
                    Space.S,
                    Section(out var wareTitle).Left().Wide(),
                    CloseButton(out var closePicker).Named("ClosePicker")
                ),
                SlotFilters(out var filters, "DeriveFilters"),
                Stack(
                        PageWidth - 48,
                        0,
                        grid.Fill(),
                        EmptyNote(out var emptyText, "", Icons.Star)
                            .Named("NoFullStar")
                            .Pin(Anchor.Center)
                            .Hidden()
                            .As(out var emptyNote)
                    )
                    .Tall()
            )
            .On(Skin.Panel, Space.M)
            // The panel stops the touches that would reach the page beneath it; once it has shrunk to a few
            // pieces, an unseen sheet below it stops the rest of the page. A veil there would end at the page's
            // edges, short of the screen's, and look cut off.
            .Blocking()
            .Over(Art(Skin.Nothing, VeilWidth, VeilHeight).Named("Veil").Blocking().Pin(Anchor.Bottom, 0, -VeilHeight))
            .Fill(new Insets(0, PageInsets.Top - Space.S, 0, 0))
            .With(new ShrinkToList { content = gridContent, minimum = PickerLeast })
            .Named("DerivePicker")
            .Hidden();
        // The streak and the burst lie over the whole page rather than inside a row, so they take
        // no room in the column and can cross its rows.
        var move = Art(Skin.Streak, 220, 60).Named("Flight").Pin(Anchor.Center).Hidden();
        var burst = Glow(260, Theme.TextGold).Named("Burst").Pin(Anchor.Center).Hidden();
        // The children run down the page in this order. The spacer takes the height left over,
        // which keeps the price and the derive button at the bottom however many lines the
        // description and the rule wrap to.
        var page = Column(
                Space.S,
                Text(out var description, size: TextSize.Small).Wrapped().Left(),
                Stack(
                    PageWidth,
                    ChosenSize + 64,
                    Column(
                            Space.XS,
                            chosen,
                            SealableName(out var useName, PageWidth - 2 * Space.XL),
                            Stars(out var useStars, 5, 24)
                        )
                        .Pin(Anchor.Center)
                ),
                Stack(
                    PageWidth,
                    24,
                    Row(Space.M, threeBars).Named("ThreeBars").Pin(Anchor.Center).As(out var threeParent),
                    Row(Space.XL, twoBars).Named("TwoBars").Pin(Anchor.Center).Hidden().As(out var twoParent)
                ),
                Row(20, targetTemplate).Named("Targets").Sized(height: 220).As(out var targets),
                // The rule stands on a dark well, since the hearth's fire burns behind it.
                DarkWell(Text(out var tips, size: TextSize.Small).Wrapped().Centered()).Named("Tips"),
                Row(Space.S, materials).Named("DeriveMaterials").Sized(height: 104),
                Spacer(),
                Row(
                    Space.M,
                    Row(Space.XS, Art(Icons.Gold, 44).As(out var goldIcon), Amount(out var gold, "0"))
                        .Named("DeriveGold"),
                    PrimaryButton(out var derive, "").Out(out Label deriveLabel).Named("DeriveButton")
                )
            )
            .Padded(PageInsets)
            .Fill()
            .Named("Derivation")
            .Over(move, burst, picker);
        // The picker goes in twice, as moveObj and as EquipmentLayer, so a change made through one
        // of them shows in the other.
        return page.With(
                new EquipCataLoge
                {
                    layerDes = description,
                    matList = [.. lines.Select(line => line.Unit)],
                    useEquip = useButton,
                    useEquipNoSelect = Skin.EmptyFrame,
                    useIcon = useIcon,
                    useNoEqIcon = noItem,
                    useNameText = useName,
                    useStartlist = useStars,
                    EqUnit = targetTemplate,
                    InheritanceEqParent = targets,
                    deriveButton = derive,
                    deriveText = deriveLabel,
                    goldImage = goldIcon,
                    goldText = gold,
                    equipWareText = wareTitle,
                    moveObj = picker,
                    wareParent = gridContent,
                    unit = pickTemplate,
                    equipTypeButton = filters,
                    noEquipImage = emptyNote,
                    noEqText = emptyText,
                    cateMateParticList = [.. lines.Select(line => line.Effect)],
                    equipmentStorageParic = storage,
                    equipmentMovePartic = move,
                    equipmentBomPartic = burst,
                    EquipmentLayer = picker,
                    CloseEquipmentLayer = closePicker,
                    threeParent = threeParent,
                    twoParent = twoParent,
                    three = three,
                    two = two,
                    Tips = tips,
                }
            )
            .Over(BackpackLayout.Shelf(pickTemplate));
    }

    /// <summary>
    /// What Comparison needs from one card. Attributes and Suit are the two faces inside Body,
    /// SuitLines is the column of tiers within Suit, and Tiers holds the head labels from the first
    /// tier to the third.
    /// </summary>
    sealed record CardParts(
        Node Root,
        CateEquipUnit Card,
        Node Body,
        Node Attributes,
        Node Suit,
        Node SuitLines,
        Button Flip,
        Label[] Tiers,
        Label Additional,
        Label Skills
    );

    /// <summary>
    /// The attribute takes the name from CataEquipPop, so renaming this method leaves the
    /// template's name as it is.
    /// </summary>
    [Template(CataEquipPop.TemplateName)]
    static Node Comparison()
    {
        // Both cards come from the same builder, so a change to its layout reaches the owned item
        // and the target alike; only the node names differ.
        var upper = ComparisonCard("HaveCard", SuitName: "HaveSuit");
        var lower = ComparisonCard("TargetCard", SuitName: "TargetSuit");
        // The legend must stay clear of the centred arrow. The arrow ends at 320 + 28 = 348, and
        // the legend, 640 / 2 - 40 = 280 wide and pinned right, starts at 360, which leaves 12
        // between them.
        var screen = Veiled(
            out var frame,
            Column(
                    Space.S,
                    Outlined(out var heading, size: TextSize.Heading).Centered(),
                    upper.Root,
                    // Beside the arrow into the target, what its tagged values mean: rolls that the derivation draws.
                    Stack(
                        CardWidth,
                        56,
                        Art(Icons.ArrowDown, 56).Pin(Anchor.Center),
                        Row(
                                Space.XS,
                                Badge(SealedMark.Unknown, Theme.Magic),
                                Caption(Localized("DeriveDrawnAnew")).OneLine()
                            )
                            .Named("Legend")
                            .Sized(CardWidth / 2 - 40, 56)
                            .Aligned(Anchor.Left)
                            .Pin(Anchor.Right)
                    ),
                    lower.Root
                )
                .Named("Compare")
                // One panel behind both cards, so that the page behind shows nowhere between them; low enough that
                // it clears the two lines of the screen's description behind the veil.
                .On(Skin.DarkPanel, Space.M)
                .Blocking()
                .Over(CloseButton(out var close).Hang(Anchor.TopRight, -Space.L, -Space.S))
                .Pin(Anchor.Center, y: -64)
        );
        // The cards' parts are regrouped by role here, with the upper card first and the lower
        // second: up_five, for example, takes Tiers[1] of both. Swapping the order in one array
        // would pair a label with the wrong card. The close clip gets AnimClose through nameof, so
        // a rename of that method carries over.
        return screen
            .Animated(
                out var anim,
                (CataEquipPop.OpenState, UiClips.OpenPopup()),
                (CataEquipPop.CloseState, UiClips.ClosePopup(nameof(CataEquipPop.AnimClose)))
            )
            .With(
                new CataEquipPop
                {
                    showHideLayer = frame.Body,
                    mask = frame.MaskButton,
                    equipHave = upper.Card,
                    equipTarget = lower.Card,
                    equipSeletText = heading,
                    anim = anim,
                    closeButton = close,
                    _initobj_up_1 = upper.Attributes,
                    _initobj_up_2 = upper.Suit,
                    _initobj_down_1 = lower.Attributes,
                    _initobj_down_2 = lower.Suit,
                    _attributeSp = Skin.Card,
                    _suitSp = Skin.DarkPanel,
                    wearEuipObj = upper.Body,
                    wearEuipObj_R = lower.Body,
                    _suiteffectNode = upper.SuitLines,
                    _suiteffectNode_R = lower.SuitLines,
                    _ratitionBut = upper.Flip,
                    _ratitionBut_R = lower.Flip,
                    up_thr = [upper.Tiers[0], lower.Tiers[0]],
                    up_five = [upper.Tiers[1], lower.Tiers[1]],
                    up_eight = [upper.Tiers[2], lower.Tiers[2]],
                    additionT = [upper.Additional, lower.Additional],
                    skillout = [upper.Skills, lower.Skills],
                }
            );
    }

    /// <summary>A wide card: the item's head and values on one side, its suit on the other.</summary>
    static CardParts ComparisonCard(string name, string SuitName)
    {
        // These three lists are filled side by side, one entry each per row, so index i means the
        // same bonus in all of them.
        var randomIcons = new List<Picture>();
        var randomTexts = new List<Label>();
        var randomNames = new List<Label>();
        // The icon and the text column take 28 + 146 = 174 of the 180 that the surrounding column
        // has, so a wider figure or icon needs a wider column.
        var randomRows = Many(
            RandomLines,
            out List<Node> _,
            i =>
            {
                // The bonus's name over its figure, beside its icon.
                var row = Row(
                    Space.XS,
                    Art(out var icon, 28),
                    Column(
                            0,
                            Outlined(out var stat, size: TextSize.Small).OneLine().Left(),
                            SealableValue(out var value).Left()
                        )
                        .Sized(width: 146)
                );
                randomIcons.Add(icon);
                randomTexts.Add(value);
                randomNames.Add(stat);
                // Many expects a pair, but the rows themselves are not needed again, so the row
                // fills both places and the collected list is discarded.
                return (row, row);
            }
        );
        // Name and bar of a skill share an index, as the bonus lists do.
        var skillNames = new List<Label>();
        var skillBars = new List<Picture>();
        // The unseen "Hit" sheet fills the row and takes touches, so that a tap in the gap between
        // name and bar still lands on the row's MyButton.
        var skillRows = Many(
            SkillLines,
            out List<Node> _,
            i =>
            {
                // The name over its bar: beside it, the longer names had to shrink below their neighbours' size.
                var row = Column(
                        Space.XS,
                        SealableValue(out var skill).Left(),
                        Bar(out var bar, Theme.Magic, 12).Sized(width: SkillBarWidth)
                    )
                    .Left()
                    .Named($"Skill{i}")
                    .With(new MyButton())
                    .Over(Art(Skin.Nothing).Named("Hit").Fill().Blocking());
                skillNames.Add(skill);
                skillBars.Add(bar);
                return (row, row);
            }
        );
        // The icon of 84 in a frame of 104 leaves a rim of 10 all round. The name wraps at 170,
        // inside the column's 180. The rank frame starts at 1, and the select button starts hidden
        // with no words on it.
        var head = Column(
            Space.XS,
            Stack(
                104,
                104,
                Art(out var rankFrame, Skin.RankFrame(1), 104, 104).Pin(Anchor.Center),
                Art(out var icon, 84).Pin(Anchor.Center)
            ),
            Outlined(out var itemName, size: TextSize.Small).Wrapped().Centered().Sized(width: 170),
            Stars(out var stars, 5, 22),
            Row(Space.XS, Art(out var mainIcon, 32), SealableValue(out var mainValue)),
            Outlined(out var status, size: TextSize.Small).OneLine().Centered(),
            ConfirmButton(out var select, "").Small().Out(out Label selectLabel).Named("Select").Hidden()
        );
        var attributes = Row(
                Space.M,
                head.Sized(width: 180),
                Column(Space.XS, Caption(out var additional).Left(), Column(2, randomRows)).Sized(width: 180),
                Column(
                        Space.XS,
                        Row(
                            Space.XS,
                            Caption(out var skills).Left().Wide(),
                            IconButton(out var library, Icons.Scroll, 44).Named("Library")
                        ),
                        Column(2, skillRows)
                    )
                    .Sized(width: 230)
            )
            .Named("Attributes")
            // The values stand on the card's parchment; the suit side has a dark panel of its own.
            .Dark();
        // Comes back hidden, so the card first shows its attributes.
        var suit = SuitSide(SuitName, out var panel, out var tiers, out var suitLines);
        // Both faces fill the same area, one over the other, and the flip button is their sibling,
        // so hiding either face leaves the button in place. The body starts on Skin.Card, the same
        // skin that Comparison passes as _attributeSp.
        var body = Stack(
                CardWidth,
                CardHeight,
                Cover(attributes.Fill(Space.M), suit.Fill(Space.M)),
                IconButton(out var flip, Icons.Swap, 52).Named("Flip").Pin(Anchor.BottomRight, -8, 8)
            )
            .On(Skin.Card, 0)
            .Named("Body");
        // An outer node of the same size as the body. The pop-up is handed the body for its own
        // use, while this one holds the card's place in the column.
        var root = Stack(CardWidth, CardHeight, body.Fill()).Named(name);
        // The suit property takes the SuitPanel component, not the local node of the same name,
        // and suit_R points to that same panel, so both refer to one set of slots and tiers.
        root.With(
            new CateEquipUnit
            {
                equipBg = rankFrame,
                equipIcon = icon,
                equipName = itemName,
                startList = stars,
                startLight = Icons.Star,
                startDark = Icons.StarDark,
                attributImage = mainIcon,
                attributText = mainValue,
                attributeImageList = randomIcons,
                attributeTextList = randomTexts,
                attributeNameList = randomNames,
                skillname = skillNames,
                skillLevel = skillBars,
                equipText = status,
                equipbutton = select,
                equipbuttonText = selectLabel,
                skillLibraryButton = library,
                suit = panel,
                suit_R = panel,
            },
            out var card
        );
        return new(root, card, body, attributes, suit, suitLines, flip, tiers, additional, skills);
    }

    /// <summary>The suit side: its name and count, the eight slots, and the three tiers.</summary>
    static Node SuitSide(string name, out SuitPanel panel, out Label[] tierHeads, out Node lines)
    {
        // Only the inner disc goes into the list, so a tint or a new sprite set through it leaves
        // the dark medallion alone. The disc of 42 in 56 shows a rim of 7 all round.
        var places = Many(
            8,
            out List<Picture> pieces,
            // The game tints a slot sign teal, or pale gold when the piece is worn; a dark disc sets off both, where
            // the panel's own teal would swallow the first.
            i =>
                (
                    Stack(
                            56,
                            56,
                            Art(Skin.Medallion(Theme.Ink), 56).Pin(Anchor.Center),
                            Art(out var place, Skin.Disc, 42, 42).Pin(Anchor.Center)
                        )
                        .Named($"Piece{i}"),
                    place
                )
        );
        // All five arrays are indexed by tier, 0 to 2, and the numbered properties of SuitPanel
        // below count from 1: index 0 fills the ones ending in _1.
        var heads = new Label[3];
        var texts = new List<Label>[3];
        var objects = new List<Node>[3];
        var marks = new Node[3];
        var tiers = new Node[3];
        for (var t = 0; t < 3; t++)
        {
            // A new array of lists holds nulls, so both lists must be made before the inner loop
            // adds to them.
            texts[t] = [];
            objects[t] = [];
            var effectLines = new Node[TierLines];
            for (var k = 0; k < TierLines; k++)
            {
                // The label goes into texts and its node into objects at the same k, so a line's
                // words and its visibility can be reached by one index.
                effectLines[k] = Outlined(out var line, size: TextSize.Small).Wrapped().Left().Named($"Effect{k}");
                texts[t].Add(line);
                objects[t].Add(effectLines[k]);
            }
            // A tier a line: its count of pieces on the left, its effects in the width that is left, so that a
            // skill's name and its level stay on one line.
            tiers[t] = Row(
                    Space.S,
                    Row(
                            Space.XS,
                            Outlined(out var head, size: TextSize.Small).OneLine().Left().Wide(),
                            Art(Icons.Check, 24).Named("Reached").Hidden().As(out var mark)
                        )
                        .Sized(width: TierHeadWidth),
                    Column(0, effectLines).Wide()
                )
                .Aligned(Anchor.Top);
            // The label and the tick exist only once the Row expression above has run, so they are
            // stored after it.
            heads[t] = head;
            marks[t] = mark;
        }
        // Hands out the array itself; the same labels also lead the fect lists below, so a tier's
        // head can be reached through the pop-up as well as through the panel.
        tierHeads = heads;
        // A column despite the variable's name: the tiers stand one under the other, the first on
        // top.
        var tierRow = Column(Space.S, tiers).Named("Tiers");
        lines = tierRow;
        var side = Column(
                Space.S,
                Outlined(out var suitName, size: TextSize.Small).Centered(),
                Row(Space.XS, places),
                tierRow
            )
            .Named(name)
            .Hidden();
        // The fect lists put the head before its effect lines, so line k of a tier is entry k + 1
        // there but entry k in effect and _effectobj. The empty-slot sprite is the disc that the
        // slots are built with.
        side.With(
            new SuitPanel
            {
                _EqPostiton = pieces,
                _NULLSp = Skin.Disc,
                fect_1 = [heads[0], .. texts[0]],
                fect_2 = [heads[1], .. texts[1]],
                fect_3 = [heads[2], .. texts[2]],
                effect_1 = texts[0],
                effect_2 = texts[1],
                effect_3 = texts[2],
                _effectobj_1 = objects[0],
                _effectobj_2 = objects[1],
                _effectobj_3 = objects[2],
                _green_1 = marks[0],
                _green_2 = marks[1],
                _green_3 = marks[2],
                suitname_num = suitName,
            },
            out panel
        );
        return side;
    }
}
