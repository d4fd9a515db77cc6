/*
 * Builds the battle-skill page as a tree of nodes and hands its live parts to the PlayerSkill
 * component on the root. BattleSkillPage calls Slot three times, Lines four times and Cell once,
 * then joins the results in a column with the tips bubble laid over it. The helpers give their
 * components back through out parameters, so a part has to be built before the initializer that
 * refers to it. Slot and Cell also look children up by name, so the names set with Named have to
 * match the Find calls.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The battle-skill page of the hero screen: the three slots, the selected skill, and the skill library.</summary>
static class BattleSkillPageLayout
{
    /// <summary>
    /// Ring, disc and icon all derive from this: at 116 the ring is 116 across, the disc 104 and
    /// the icon 88, which leaves the disc 6 and the icon 14 inside the ring on each side.
    /// </summary>
    const float SlotSize = 116;
    /// <summary>
    /// Five of these make a library row, 5 × 124 = 620 before any gaps. The piece bar in a cell
    /// follows this width, less Space.M.
    /// </summary>
    const float CellWidth = 124;
    /// <summary>
    /// Has to hold the 104 medallion, a Space.XS gap and the 30 high piece bar, so 134 and the gap
    /// out of 160.
    /// </summary>
    const float CellHeight = 160;
    const float LargeIcon = 128;

    /// <summary>
    /// Two lines of description and the cooldown line: a block holds at least that, so that Learn, which brings the
    /// learnt description and its cooldown, leaves Equip and Upgrade where the finger expects them.
    /// </summary>
    const float LinesHeight = 3 * TextSize.Small * TextLayout.LineHeight + Space.XS;

    public static Node BattleSkillPage()
    {
        // Filled in the loop's order, so threeSkills[0] belongs to the node named Slot1 and
        // threeSkills[2] to Slot3.
        var slots = new List<PlayerSkillSlot>();
        var slotNodes = new Node[3];
        for (var i = 0; i < slotNodes.Length; i++)
        {
            slotNodes[i] = Slot(out var slot).Named($"Slot{i + 1}");
            slots.Add(slot);
        }
        // Only the picture, level and pieces vary with the skill; the medallion behind them is
        // fixed. The icon is 104 in a 128 medallion, which leaves a rim of 12 all round.
        var large = Stack(
            LargeIcon,
            LargeIcon,
            Art(Skin.Medallion(Theme.FrameLight), LargeIcon).Pin(Anchor.Center),
            Art(out var largeIcon, 104).Named("Icon").Pin(Anchor.Center),
            Outlined(out var largeLevel, size: TextSize.Small).Sized(96, 30).Pin(Anchor.Bottom, y: -6)
        );
        var current = Lines(out var currentLines);
        var next = Lines(out var nextLines);
        // Upgrade and learn are two faces of the one Increase button. Upgrade shows at first and
        // learn is hidden; code that shows one has to hide the other, or both wordings stand in
        // the button together.
        var upgrade = Row(
                Space.XS,
                Outlined(out var upgradeText, size: TextSize.Body).OneLine(),
                Row(Space.XS, Art(Icons.Diamond, 36), Outlined(out var cost, size: TextSize.Body).OneLine())
                    .Named("Price")
                    .As(out var price)
            )
            .Named("Upgrade");
        var learn = Row(Outlined(out var learnText, size: TextSize.Body).OneLine()).Named("Learn").Hidden();
        var increase = RaisedButton(out var increaseButton, Theme.Primary, upgrade, learn).Named("Increase");
        var trail = Art(Skin.Sparkle, 64).Named("Trail").Pin(Anchor.Center).Hidden();
        var burst = UiEffects.Confetti().Named("Burst").Hidden();
        // Laid over the button instead of in its content, so that the effects and the two red
        // points take no room beside the wording. Each face has its own red point.
        increase.Over(trail, burst, RedPoint(out var upgradeHint), RedPoint(out var learnHint));
        var equip = TextButton(out var equipButton, Theme.Confirm).Out(out Label equipText).Named("Equip");
        var selected = Sheet(
            Row(
                Space.M,
                large,
                Column(
                        Space.XS,
                        Heading(out var name, size: TextSize.Heading).Left(),
                        PieceBar(out var pieces, out var piecesFill, 200, icon: true).Left().As(out var piecesRow),
                        Caption(out var extra)
                    )
                    .Wide(),
                IconButton(out var help, Icons.Info)
            ),
            Caption(out var currentTitle).Left(),
            current,
            Caption(out var nextTitle).Left(),
            next,
            Row(Space.L, equip, increase)
        );
        // The bubble itself is the close button, while the info button in the sheet opens it. It
        // has its own pair of Lines, because a node stands in one place only and the sheet already
        // holds the other pair.
        var tips = Bubble(
                Caption(Localized("IntroduceSkillTitle")).Left(),
                Lines(out var tipsCurrent),
                Caption(out var tipsNextTitle).Left(),
                Lines(out var tipsNext)
            )
            .Named("TextTips")
            .Sized(width: 600)
            .Pin(Anchor.Center)
            .Tappable(out var closeTips)
            .Hidden();
        // The pattern for the library's entries, handed to PlayerSkill together with the node they
        // go under. It is hidden so that the pattern does not show as a blank skill; a copy made
        // from it has to be shown.
        var cell = Cell().Hidden();
        var grid = ScrollGrid(out var library, 5, CellWidth, CellHeight, cell);
        var page = Column(
            Space.S,
            Section(out var slotTitle).Left(),
            Row(Space.L, slotNodes),
            selected,
            Section(out var libraryTitle).Left(),
            grid.Tall()
        );
        // The large display uses the same SkillSetData as a library cell but has no selection,
        // equipped tick, ready arrow, frame or level tag to give. Those fields stay unset here, so
        // code that fills a SkillSetData has to allow for that.
        large.With(
            new SkillSetData
            {
                icon = largeIcon,
                Level = largeLevel,
                PieceNum = pieces,
                pieceFill = piecesFill,
                pieceFillShort = Skin.BarFill(Theme.Confirm),
                pieceFillReady = Skin.BarFill(Theme.Primary),
                pieceRow = piecesRow,
            },
            out var largeData
        );
        // The tips come after the page, so that they lie over it and do not push its column about.
        var root = Cover(page.Fill(), tips);
        // Comes last because it gathers components from every part above, among them largeData,
        // which exists only once large.With has run.
        root.With(
            new PlayerSkill
            {
                threeSkills = slots,
                selectSkill = largeData,
                selectExtra = extra,
                skillUnit = cell,
                skillUnitParent = library.Content.Node,
                IntroduceSkillName = name,
                IntroduceSkillTitle = currentTitle,
                NextSkill = nextTitle,
                zhanjiku = libraryTitle,
                zhanjicao = slotTitle,
                introduceskill = currentLines,
                introduceNext = nextLines,
                equipSkill = equipButton,
                equipSkillText = equipText,
                increaseSkill = increaseButton,
                increaseUpgrade = upgrade,
                increaseUpgradeText = upgradeText,
                increaseCost = cost,
                increasePrice = price,
                increaseHint = upgradeHint.Node,
                increaseLearn = learn,
                increaseLearnText = learnText,
                increaseLearnHint = learnHint.Node,
                IncreasePs = burst,
                IncreasePsTrail = trail,
                TextTips = tips,
                introduceSkill = tipsCurrent,
                introduceNextSkill = tipsNext,
                NextSkill2 = tipsNextTitle,
                openTips = help,
                closeTips = closeTips,
            }
        );
        return root;
    }

    /// <summary>
    /// Stacks the description over a row of cooldown and stamina and puts a SkillLines on the same
    /// node. The trailing Spacer takes up the spare width, which keeps both labels at the left.
    /// MinHeight is only a floor: a description that wraps past two lines still makes the block
    /// taller.
    /// </summary>
    static Node Lines(out SkillLines lines) =>
        Column(
                Space.XS,
                Text(out var text, size: TextSize.Small).Wrapped().Left(),
                Row(
                    Space.L,
                    Text(out var cooldown, size: TextSize.Small).Tinted(Theme.TextMuted).OneLine(),
                    Text(out var stamina, size: TextSize.Small).Tinted(Theme.TextMuted).OneLine(),
                    Spacer()
                )
            )
            .With(new LayoutItem { MinHeight = LinesHeight })
            .With(
                new SkillLines
                {
                    text = text,
                    cooldown = cooldown,
                    stamina = stamina,
                },
                out lines
            );

    /// <summary>
    /// Makes one slot in its unlocked, empty state: the plus shows, while the padlock and the
    /// confetti are hidden. The layers run from back to front, so the ring frames the icon and the
    /// marks.
    /// </summary>
    static Node Slot(out PlayerSkillSlot slot)
    {
        var node = Stack(
                SlotSize,
                SlotSize,
                Art(Skin.Disc, SlotSize - 12).Tinted(Theme.Frame).Pin(Anchor.Center),
                Art(out var icon, SlotSize - 28).Named("Icon").Pin(Anchor.Center),
                Art(Icons.Plus, 48).Named("Empty").Pin(Anchor.Center),
                Art(Icons.Lock, 56).Named("Lock").Pin(Anchor.Center).Hidden(),
                Art(out var frame, Skin.Ring, SlotSize, SlotSize).Named("Frame").Pin(Anchor.Center),
                UiEffects.Confetti().Named("Effect").Hidden()
            )
            .Tappable(out var button);
        // The marks are found by the names given above. The exclamation marks only quiet the
        // compiler, so a name changed in one place and not the other would surface later as a null
        // mark.
        slot = new PlayerSkillSlot
        {
            button = button,
            icon = icon,
            empty = node.Find("Empty")!,
            lockMark = node.Find("Lock")!,
            frame = frame,
            effect = node.Find("Effect"),
        };
        // The object attached to the node is the same one returned through the out parameter, so
        // the page's list and the node share it.
        return node.With(slot);
    }

    /// <summary>
    /// Builds the library's cell with its equipped tick, ready arrow and selection frame hidden, so
    /// whoever fills a cell has to turn on those that apply.
    /// </summary>
    static Node Cell()
    {
        var node = Column(
                Space.XS,
                Stack(
                    104,
                    104,
                    Art(out var frame, Skin.Medallion(Color.White), 104).Pin(Anchor.Center),
                    Art(out var icon, 84).Named("Icon").Pin(Anchor.Center),
                    Art(out var badge, Skin.Tag(Theme.Secondary), 52, 30)
                        .Named("Badge")
                        .Pin(Anchor.BottomRight)
                        .Over(Outlined(out var level, size: TextSize.Small).Fill()),
                    Art(Icons.Check, 36).Named("Equipped").Pin(Anchor.TopLeft).Hidden(),
                    Art(Icons.ArrowUp, 36).Named("Ready").Pin(Anchor.TopRight).Bobbing().Hidden()
                ),
                PieceBar(out var pieces, out var piecesFill, CellWidth - Space.M, icon: false).As(out var piecesRow)
            )
            .Named("SkillCell")
            .Sized(CellWidth, CellHeight)
            .Over(Art(Skin.Selection, CellWidth, CellHeight).Named("Select").Fill().Hidden())
            .Tappable(out _);
        // The tick and the arrow are children of the medallion stack, the column's first child,
        // while the selection frame lies directly on the cell. Putting another child before the
        // stack would break these lookups.
        var stack = node.Child(0);
        // The bar is built in the Confirm colour, the same as pieceFillShort, so an unfilled cell
        // starts out looking short of pieces; pieceFillReady is the other fill to swap in.
        return node.With(
            new SkillSetData
            {
                select = node.Find("Select"),
                icon = icon,
                kuang = frame,
                Equip = stack.Find("Equipped"),
                IncreaseLv = stack.Find("Ready"),
                LevelKuang = badge,
                Level = level,
                PieceNum = pieces,
                pieceFill = piecesFill,
                pieceFillShort = Skin.BarFill(Theme.Confirm),
                pieceFillReady = Skin.BarFill(Theme.Primary),
                pieceRow = piecesRow,
            }
        );
    }

    /// <summary>A bar that fills towards the next level, with "owned/needed" on it; the large display adds a fragment.</summary>
    static Node PieceBar(out Label count, out Picture fill, float width, bool icon) =>
        Row(
                Space.XS,
                icon ? Art(Icons.Fragment, 32) : null,
                Bar(out fill, out count, Theme.Confirm, 30).Sized(width: width)
            )
            .Named("Pieces");
}
