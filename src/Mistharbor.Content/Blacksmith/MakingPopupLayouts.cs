/*
 * Builds the node trees of the smithy's result, worn-items and mark-exchange pop-ups, and attaches
 * to each the layer component that receives its controls. Every template method takes the same
 * path: a loop or query makes the repeated cells and collects their controls in lists, the cells
 * are nested in a frame, and the component's fields are filled from the out variables. List order
 * is the contract with the component, since entries at the same index belong to the same cell.
 * Result also takes clips from ResultClips, which find their targets by node name.
 */
using static Mistharbor.Content.BlacksmithCells;
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The blacksmith's result pop-up, the worn-items pop-up and the mark exchange.</summary>
static class MakingPopupLayouts
{
    /// <summary>
    /// Counts both the stars made in Result and the clips made in ResultClips, so the two stay in
    /// step: 5 gives the nodes Star1 to Star5 and the clips 星1 to 星5.
    /// </summary>
    const int StarCount = 5;
    const int RandomSlots = 4;
    const int SkillSlots = 4;
    /// <summary>
    /// Follows the layer's own maximum, so that the exchange has a row for each mark that limit
    /// allows.
    /// </summary>
    const int MarkSlots = EquipMakeLayer.MaxMarks;
    const float StarSize = 40;
    const float ButtonsWidth = 560;
    /// <summary>
    /// The light behind the item is larger than this square: the rays measure 180 × 1.9 = 342 and
    /// the glow 180 × 1.5 = 270, so both reach past the stage's edges.
    /// </summary>
    const float ShowcaseStage = 180;
    const float ShowcaseItem = 150;

    [Template(CompoGetPop.TemplateName)]
    static Node Result()
    {
        List<Picture> stars = [];
        List<Node> starShines = [];
        List<Node> starCells = [];
        for (var i = 0; i < StarCount; i++)
        {
            // Starts hidden and is kept apart from its star, at the same index, so that the
            // component can show one shine without the others.
            var shine = UiEffects.Glitter(StarSize, StarSize, 10).Named("Shine").Hidden();
            // Names count from one although the loop counts from zero, because the clips address
            // Star1 upwards. A changed name here would leave its clip without a target.
            starCells.Add(Art(out var star, StarSize, Icons.StarDark).Named($"Star{i + 1}").Over(shine));
            stars.Add(star);
            starShines.Add(shine);
        }
        var starRow = Row(Space.XS, starCells).Named("Stars");
        List<Picture> randomIcons = [];
        List<Label> randomValues = [];
        // Only the item's own lines show, so that the panel is as tall as what it says.
        var randoms = Column(
                Space.XS,
                Enumerable
                    .Range(0, RandomSlots)
                    .Select(_ =>
                    {
                        // This lambda also fills the two lists, so they grow as the query is
                        // enumerated and not before. It must be enumerated once: a second pass
                        // would build four more lines and leave eight entries in each list, half
                        // of them for other nodes.
                        var line = Row(
                            Space.S,
                            Art(out var icon, 36),
                            Text(out var value, size: TextSize.Small).OneLine().Left().Wide()
                        );
                        randomIcons.Add(icon);
                        randomValues.Add(value);
                        return line;
                    })
            )
            .Named("Random")
            .Left();
        List<BlackEquipAtrribut> skills = [];
        List<Node> skillLines = [];
        for (var i = 0; i < SkillSlots; i++)
        {
            // Lines start hidden, as does the NoSkill note below them, so neither claims anything
            // about the item before the component has its data.
            skillLines.Add(SkillLine(out var line).Hidden());
            skills.Add(line);
        }
        var skillColumn = Column(Space.XS, skillLines).Named("Skills");
        // The item stands large in a glow, its name and stars under it, its figures on a dark inset below.
        var stage = Stack(
            ShowcaseStage,
            ShowcaseStage,
            Rays(ShowcaseStage * 1.9f, Theme.TextGold.Faded(0.55f)).Pin(Anchor.Center),
            Glow(ShowcaseStage * 1.5f, Theme.TextGold).Pin(Anchor.Center),
            ItemLine(out var item, ShowcaseItem).Pin(Anchor.Center)
        );
        // The button row is pinned inside a stack of its own fixed size, so the column reserves
        // 560 by ButtonHeight for it wherever the row itself is moved. The UiGroup put on the
        // whole column goes out as Content.
        var body = Column(
                Space.S,
                stage,
                Outlined(out var name, size: 40).OneLine().Sized(width: 620),
                starRow,
                Column(
                        Space.S,
                        Row(
                            Space.S,
                            Art(out var mainIcon, 44),
                            Amount(out var mainValue, size: TextSize.Heading).Left().Wide()
                        ),
                        Caption(out var additional).Left(),
                        randoms,
                        Caption(out var skillsLabel).Left(),
                        skillColumn,
                        EmptyNote(out _, Localized("SmithNoSkill")).Named("NoSkill").Hidden().As(out var noSkill)
                    )
                    .On(Skin.DarkPanel, Space.M)
                    .Sized(width: 600),
                Stack(
                    ButtonsWidth,
                    ButtonHeight,
                    Row(
                            Space.L,
                            SecondaryButton(out var back).Out(out Label backText).Named("Back"),
                            ConfirmButton(out var wear).Out(out Label wearText).Named("Wear")
                        )
                        .Named("Buttons")
                        .Pin(Anchor.Center)
                        .As(out var buttons)
                )
            )
            .Named("Content")
            .With(new UiGroup(), out var content);
        var screen = Showcase(Localized("ExplorConGet"), out var frame, body);
        // The ribbon lies over the frame's body, outside the column, and has its own UiGroup. It
        // can thus be faded separately from Content, and at alpha 0 it is present but unseen when
        // the pop-up is built.
        frame.Body.Over(
            Ribbon(out _, Localized("SmithSuccess"), Theme.Confirm)
                .Named("Success")
                .Pin(Anchor.Center)
                .With(new UiGroup { Alpha = 0 }, out var success)
        );
        // Animated has to come before AsLayer, because the component takes the animator as a
        // field. In a star's clip the star grows from 0 to 1.5 times its size at 0.3 s, when
        // MoveButton is called, and settles at 1 at 0.6 s.
        return screen
            .Animated(out var animator, ResultClips())
            .AsLayer(
                frame,
                new CompoGetPop
                {
                    showHideLayer = frame.Body,
                    panel = frame.Content,
                    mask = frame.Mask,
                    equipUnit = item,
                    equipName = name,
                    startImageList = stars,
                    startPartics = starShines,
                    startLight = Icons.Star,
                    startDark = Icons.StarDark,
                    attributImage = mainIcon,
                    attributText = mainValue,
                    additionalText = additional,
                    attributImageList = randomIcons,
                    attributTextList = randomValues,
                    spAttributText = skillsLabel,
                    spAtrributNoImage = noSkill,
                    attributList = skills,
                    equipButton = wear,
                    equipText = wearText,
                    backButton = back,
                    backText = backText,
                    buttons = buttons,
                    ShowSuc = success,
                    Content = content,
                    anim = animator,
                }
            );
    }

    /// <summary>The opening, and one clip for each star count that lights the newest star.</summary>
    static (string, Clip?)[] ResultClips() =>
        [
            (CompoGetPop.OpenState, UiClips.Punch("SmithItem")),
            .. Enumerable
                .Range(1, StarCount)
                .Select(star =>
                    (
                        "星" + star,
                        (Clip?)
                            Clip.Lasting(0.6f)
                                .Scale($"Star{star}", (0, 1), (0.3f, 1.5f, Ease.OutQuad), (0.6f, 1, Ease.OutBack))
                                .Event(0.3f, nameof(CompoGetPop.MoveButton))
                    )
                ),
        ];

    /// <summary>
    /// The number of cells comes from the component's own CellSlots table, so a slot added there
    /// gets its cell here with no other change, and cell i stands for entry i of that table.
    /// </summary>
    [Template(LocalEquipPop.TemplateName)]
    static Node Worn()
    {
        List<EquipUnit> cells = [];
        List<Node> slots = [];
        for (var i = 0; i < LocalEquipPop.CellSlots.Length; i++)
        {
            slots.Add(EquipCell(out var cell, 112));
            cells.Add(cell);
        }
        // Four to a row, with 120 units for each 112-unit cell, which leaves 8 between neighbours.
        var grid = Grid(4, 120, 120, slots);
        var screen = Popup("", out var frame, grid);
        return screen.AsLayer(
            frame,
            new LocalEquipPop
            {
                showHideLayer = frame.Body,
                maskButton = frame.MaskButton,
                closeButton = frame.Close,
                title = frame.Title,
                equipUnitList = cells,
            }
        );
    }

    /// <summary>
    /// Tab, name and swap button of one mark share an index across three lists, so all three must
    /// be added in the same pass of the loop.
    /// </summary>
    [Template(ExchangeSingn.TemplateName)]
    static Node Exchange()
    {
        List<TabUnit> tabs = [];
        List<Button> buttons = [];
        List<Label> names = [];
        List<Node> rows = [];
        for (var i = 0; i < MarkSlots; i++)
        {
            var tab = MenuLayout.MarkTab();
            // The tab's node comes with its TabUnit already attached, and this fetches that
            // component for the list while the node itself goes into the row.
            tabs.Add(tab.Require<TabUnit>());
            rows.Add(
                CardRow(
                    tab,
                    Text(out var name).Wrapped().Left().Wide().Named("Name"),
                    ConfirmButton(out var swap).Small()
                )
            );
            names.Add(name);
            buttons.Add(swap);
        }
        // The title is left empty here and its label handed on as a field, like the description
        // above the rows, so both texts come from the component.
        var screen = Popup("", out var frame, Text(out var des).Wrapped(), Column(Space.S, rows));
        return screen.AsLayer(
            frame,
            new ExchangeSingn
            {
                showHideLayer = frame.Body,
                maskButton = frame.MaskButton,
                closeButton = frame.Close,
                title = frame.Title,
                des = des,
                tabList = tabs,
                nameList = names,
                exchangeButtonList = buttons,
            }
        );
    }
}
