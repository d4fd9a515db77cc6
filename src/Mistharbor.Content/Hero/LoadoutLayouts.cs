/*
 * Builds the loadout pop-up as a tree of nodes and hands its live parts to the components that
 * drive it. Loadouts lays the list, an empty holder and a hidden detail page over one another in
 * one clipped area, then puts the arrows and the rename bubble above the pop-up's body. UnitRow
 * and DetailPage each return a node that already carries its own component. Controls come out
 * through out variables while a tree is being written, so the tree has to be built before the
 * component that refers to them is filled in.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The loadout presets: the list of five, and the page of one preset that slides in beside it.</summary>
static class LoadoutLayouts
{
    /// <summary>
    /// The list, the detail page and the area that clips them share this one size, so the two views
    /// cover each other exactly. A larger size for one view alone would have its edges cut off.
    /// </summary>
    const float AreaWidth = 560;
    const float AreaHeight = 860;
    /// <summary>
    /// Four cells across take 416 of the area's 560, which leaves 144 for the three gaps of the
    /// slot grid. A larger cell has to keep that sum within the width.
    /// </summary>
    const float SlotCell = 104;
    const float SkillSize = 88;
    const float RowActionWidth = 156;
    const float RowActionHeight = 72;

    /// <summary>
    /// The five rows share the height that a preset's page needs beside them, so the list leaves no bare band
    /// above its buttons.
    /// </summary>
    const float RowHeight = 116;

    [Template(PrepareForFight.TemplateName)]
    static Node Loadouts()
    {
        // Filled in the same loop as the rows, so units[i] is the component on rows[i] and its num
        // is i. Keep the two in step, since the list is passed on without the nodes.
        var units = new List<PrepareForFightUnits>();
        var rows = new Node[PrepareForFight.Presets];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = UnitRow(out var unit, i);
            units.Add(unit);
        }
        // The spacer takes the height left over and so holds the two buttons at the foot. Five
        // rows of 116 use at least 580 of the 860, and the introduction, the gaps and the buttons
        // share the remaining 280.
        var list = Column(
                Space.M,
                Text(out var introduce).Wrapped(),
                Column(Space.M, rows),
                Spacer(),
                Row(
                    Space.L,
                    SecondaryButton(out var save, Localized("SaveSuit")),
                    PrimaryButton(out var wear, Localized("WarePrepare"))
                )
            )
            .Named("List")
            .Sized(AreaWidth, AreaHeight)
            .Pin(Anchor.Center);
        var detail = DetailPage().Named("Detail").Sized(AreaWidth, AreaHeight).Pin(Anchor.Center).Hidden();
        // Starts with no children and fills the area. Because it lies inside the area, whatever is
        // put under it as UnitsParent is clipped at the same edges as the list.
        var pages = Ui.Node("Pages", 0, 0).Fill();
        var area = Stack(AreaWidth, AreaHeight, list, pages, detail).Named("Area").With(new ClipMask());
        // Stays hidden until it is wanted, and is laid over the frame's body further down instead
        // of joining the area, so the clip mask does not apply to it.
        var rename = Bubble(
                Heading(out var renameTitle, size: TextSize.Body),
                Text(out var renameTips, size: TextSize.Small),
                InputBox(out var input, Localized("ChangeNameTips")),
                Row(
                    Space.M,
                    SecondaryButton(out var cancel, Localized("CloseChange")).Small(),
                    ConfirmButton(out var confirm, Localized("ConfirmChange")).Small()
                )
            )
            .Named("Rename")
            .Sized(width: 520)
            .Pin(Anchor.Center)
            .Blocking()
            .Hidden();
        input.CharacterLimit = 12;
        var screen = Popup("", out var frame, area);
        // The arrows are pinned 4 units beyond the left and right edges of the body, where the
        // area's mask would cut them if they were its children. The rename bubble comes last,
        // after the arrows it may overlap.
        frame.Body.Over(
            RoundButton(out var left, Icons.ArrowLeft).Named("Left").Pin(Anchor.Left, -4, 0).Hidden(),
            RoundButton(out var right, Icons.ArrowRight).Named("Right").Pin(Anchor.Right, 4, 0).Hidden(),
            rename
        );
        return screen.AsLayer(
            frame,
            new PrepareForFight
            {
                mask = frame.Mask,
                hide_node = frame.Body,
                Title = frame.Title,
                Introduce = introduce,
                FirstLayer = list,
                PrepareForFightUnits = units,
                SaveSuit = save,
                WareSuit = wear,
                Back = frame.Close,
                LastLayerUnist = detail,
                UnitsParent = pages,
                LeftBtn = left,
                RightBtn = right,
                ChangeNamePanel = rename,
                ChangeNameTitle = renameTitle,
                ChangeNameTips = renameTips,
                InputField = input,
                CloseChange = cancel,
                ConfirmChange = confirm,
            }
        );
    }

    /// <summary>A preset's row: its number and name, and its two actions each with a word beside its picture.</summary>
    static Node UnitRow(out PrepareForFightUnits unit, int index)
    {
        // The node's name counts from one while the component's num counts from zero: index 0
        // gives Preset1 with num 0.
        var row = CardRow(
                Badge(out var number, Theme.Frame),
                Heading(out var name, size: TextSize.Body).OneLine().Left().Wide(),
                // White, for the game to tint in its own idle and chosen colours.
                RowAction(out var details, Color.White, Icons.Search, "ExplorLimitMosterSkill").Named("Details"),
                RowAction(out var select, Theme.Secondary, Icons.Check, "EquipAdvancePopSelectMain").Named("Select")
            )
            .Named($"Preset{index + 1}")
            .With(new LayoutItem { MinHeight = RowHeight });
        // The field names mislead here: Btn is the button that selects the preset, and ChangeName
        // is the one with the magnifier. The Unselect skin has the same colour that the select
        // button is built with, so a fresh row already looks unselected.
        unit = new PrepareForFightUnits
        {
            Btn = select,
            ChangeName = details,
            SuitNum = number,
            SuitName = name,
            Unselect = Skin.Button(Theme.Secondary),
            Select = Skin.Button(Theme.Confirm),
            num = index,
        };
        return row.With(unit);
    }

    static Node RowAction(out Button button, Color color, Sprite icon, string key) =>
        RaisedButton(out button, color, Art(icon, 32), Outlined(Localized(key), TextSize.Small).OneLine())
            .NarrowSides()
            .Sized(RowActionWidth, RowActionHeight);

    static Node DetailPage()
    {
        // Runs parallel to slotNodes, so cell i fills grid position i. Eight cells in a grid of
        // four columns make two rows, with indexes 0 to 3 above 4 to 7.
        var cells = new List<ExploreUniversalRewards>();
        var slotNodes = new Node[8];
        for (var i = 0; i < slotNodes.Length; i++)
        {
            slotNodes[i] = RewardCell(out var cell, SlotCell);
            cells.Add(cell);
        }
        var trees = new List<Label>();
        string[] treeNames = ["tianfuattack", "tianfufangyu", "tianfuliezhe"];
        // The "is var" pattern matches whatever the column is, so the default branch is not
        // reached; it only gives the column a name inside the expression, to pair it with its
        // label. ToList matters because the pairs are read twice below. Without it the second
        // reading would build new columns, and the component would hold labels that are not on the
        // page.
        var treeNodes = treeNames
            .Select(key =>
                Column(
                    Space.XS,
                    Text(Localized(key), TextSize.Small).OneLine(),
                    Amount(out var points, size: TextSize.Heading).Out(out Label _)
                )
                    is var node
                    ? (node, points)
                    : default
            )
            .ToList();
        trees.AddRange(treeNodes.Select(tree => tree.points));
        // Three parallel lists: index i in each of them belongs to the same skill column.
        var skills = new List<Picture>();
        var levels = new List<Label>();
        var frames = new List<Picture>();
        var skillNodes = new Node[3];
        for (var i = 0; i < skillNodes.Length; i++)
        {
            // The icon is 20 smaller than its ring, 68 inside 88, so centring it leaves a rim of
            // 10 on each side.
            skillNodes[i] = Column(
                Space.XS,
                Stack(
                    SkillSize,
                    SkillSize,
                    Art(out var ring, Skin.Ring, SkillSize, SkillSize).Pin(Anchor.Center),
                    Art(out var icon, SkillSize - 20).Pin(Anchor.Center)
                ),
                Outlined(out var level, size: TextSize.Small).Sized(SkillSize, 28)
            );
            skills.Add(icon);
            levels.Add(level);
            frames.Add(ring);
        }
        var page = Column(
            Space.S,
            Row(
                Space.S,
                Badge(out var number, Theme.Frame),
                Heading(out var name, size: TextSize.Body).OneLine().Left().Wide(),
                IconButton(out var rename, Icons.Edit)
            ),
            Caption(out var suitTitle).Left(),
            Grid(4, SlotCell, SlotCell, slotNodes).Edit<GridLayout>(g => g.Gap = new(Space.S)),
            Row(
                Space.M,
                Column(Space.XS, Caption(out var fashionTitle), RewardCell(out var fashion, SlotCell)),
                Column(
                        Space.XS,
                        Text(out var noFashion, size: TextSize.Small).Left(),
                        Row(Space.XS, Art(out var attIcon, 40), Text(out var att, size: TextSize.Small).Left().Wide())
                            .Named("Effect")
                    )
                    .Wide()
            ),
            Caption(out var talentTitle).Left(),
            Row(Space.L, treeNodes.Select(tree => tree.node)),
            Caption(out var skillTitle).Left(),
            Row(Space.L, skillNodes),
            Spacer(),
            Row(
                Space.S,
                SecondaryButton(out var back).Small().Out(out Label backText),
                SecondaryButton(out var tips, Localized("PrepareForFightSkills")).Small(),
                PrimaryButton(out var wear).Small().Out(out Label wearText)
            )
        );
        // The row is fetched by its name, so renaming it above without changing this string leaves
        // AttParent null. The exclamation mark only quiets the compiler and checks nothing at run
        // time.
        var effectRow = page.FindDeep("Effect")!;
        // The three tree labels are assigned by position, in the order of treeNames. Reordering
        // that array changes which label lands in one, two and three, and shortening it makes the
        // indexing throw.
        return page.With(
            new PrepareForFightDetail
            {
                num = number,
                Name = name,
                ChangeName = rename,
                TIPS = tips,
                Back = back,
                BackText = backText,
                Ware = wear,
                WareText = wearText,
                SuitTitle = suitTitle,
                Suits = cells,
                FashionTtitle = fashionTitle,
                Fashion = fashion,
                NoneSuitTip = noFashion,
                AttParent = effectRow,
                Att = att,
                attImg = attIcon,
                talentTitle = talentTitle,
                one = trees[0],
                two = trees[1],
                three = trees[2],
                FightSkillTitle = skillTitle,
                Skills = skills,
                LVs = levels,
                Skillkuangs = frames,
            }
        );
    }
}
