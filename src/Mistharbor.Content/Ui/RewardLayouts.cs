/*
 * Builds the reward pop-ups: the page of obtained rewards, the preview of a piece of equipment and
 * the preview of map progress. Each template makes its parts with empty or placeholder contents
 * and passes them to its component, which keeps them as fields. Obtained is the largest, as it
 * carries several displays for different kinds of reward in one tree, along with the motion from
 * ObtainedMotion. That motion finds its targets by node name, so the names in the tree and in the
 * clips must agree.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pop-ups that show rewards.</summary>
static class RewardLayouts
{
    /// <summary>
    /// Names the node in Obtained and the target of the pop-in clip.
    /// </summary>
    const string Banner = "Banner";
    /// <summary>
    /// Names the claim button's node and the target of its punch clip.
    /// </summary>
    const string Claim = "Claim";
    /// <summary>
    /// The row's cells are built ahead; more rewards than this go to the grid.
    /// </summary>
    const int RowCells = 3;
    /// <summary>
    /// The progress preview has this many rows ready, and MapProRewardPop receives them as a list
    /// in the order they stand.
    /// </summary>
    const int PreviewRows = 6;

    /// <summary>The cells of the row rest at about one and a half times their size.</summary>
    const float RowGap = 88;

    /// <summary>Two lines of a reward's name under a cell of the row.</summary>
    const float NameHeight = 60;

    /// <summary>
    /// The row is not scaled in this layout; the value only narrows the names to suit. Were a cell
    /// 100 wide, the distance between neighbours would be 188, and 188 / 1.55 leaves about 121 for
    /// a name, less Space.S.
    /// </summary>
    const float RestScale = 1.55f;

    /// <summary>A cell of the grid that more than a row's rewards fill.</summary>
    const float GridCell = 128;

    /// <summary>A name is as wide as leaves room between it and its neighbours at the row's resting size.</summary>
    const float NameWidth = (CellSize + RowGap) / RestScale - Space.S;

    /// <summary>
    /// The grid, the row of three, the skills and the doubling banner share the middle of the page,
    /// and all are in the tree from the start, so the component must choose between them. The grid
    /// and the skills each hold one hidden cell as a pattern, while the row's cells are ready for
    /// use. The material is created anew for each page built.
    /// </summary>
    [Template(ExplorGetReward.TemplateName)]
    static Node Obtained() =>
        Veiled(
                out var frame,
                Stack(
                        1,
                        1,
                        Rays(720, Theme.TextGold.Faded(0.45f)),
                        Ribbon(out var title, color: Theme.Primary, width: 560),
                        RewardEffects.Burst(out var burst, count: 46, speed: 1100)
                    )
                    .Named(Banner)
                    .Pin(Anchor.Center, y: 270),
                ScrollGrid(out var grid, 4, GridCell, GridCell, GridCellNamed(out var gridCell).Hidden())
                    .Named("Grid")
                    .On(Skin.DarkWell)
                    .Sized(620, 520)
                    .Pin(Anchor.Center, y: -64),
                Row(
                        RowGap,
                        Many(
                            RowCells,
                            out List<ExploreUniversalRewards> rowCells,
                            i => NamedRewardCell(out _, NameWidth, NameHeight, outlined: true)
                        )
                    )
                    .Named("Rewards")
                    .Pin(Anchor.Center)
                    .As(out var row),
                Grid(4, 144, 144, SkillCell().Hidden().As(out var skillCell))
                    .Named("Skills")
                    .Centered()
                    .Pin(Anchor.Center, y: -32)
                    .As(out var skills),
                DoublingBanner(out var skillIcon, out var skillName).Pin(Anchor.Center, y: 110).As(out var banner),
                ConfirmButton(out var claim, Localized("ExplorAngleRecive")).Named(Claim).Pin(Anchor.Center)
            )
            .Set(_ => frame.Mask.Sprite = Skin.DeepVeil)
            // Each row of the grid leaves the room of its names below it, the last one too.
            .Set(_ =>
                grid.Content.Node.Edit<GridLayout>(layout =>
                {
                    // Names hang outside their cells, so the vertical gap is the plain Space.M
                    // plus Space.XS and the 60 of a name.
                    layout.Gap = new(Space.M, Space.M + Space.XS + NameHeight);
                    // The grid counts only its cells, so without the bottom padding the last row's
                    // names would reach past the end of the scrolled content.
                    layout.Padding = new Insets(0, Space.S, 0, Space.S + Space.XS + NameHeight);
                })
            )
            .Animated(out var animator, ObtainedMotion())
            .AsLayer(
                frame,
                new ExplorGetReward
                {
                    mask = frame.MaskButton,
                    title = title,
                    moreRewardObj = grid,
                    moreRewardUnit = gridCell.Node,
                    unitExplorParent = row,
                    unitListExplor = rowCells,
                    fightSkillObj = skills,
                    unit = skillCell,
                    explorSkillObj = banner,
                    explorSkillIcon = skillIcon,
                    explorSkillText = skillName,
                    reciveButton = claim,
                    partic = burst,
                    anim = animator,
                    liuguang = new Material(Shaders.Picture),
                }
            );

    /// <summary>A cell of the grid, which the grid sizes, with its name under it in the gap to the next row.</summary>
    static Node GridCellNamed(out ExploreUniversalRewards cell)
    {
        // Columns repeat every GridCell + Space.M, so a name that is Space.XS narrower than this
        // keeps that much distance from its neighbour.
        var node = RewardCell(out cell, GridCell)
            .NameUnder(out var name, GridCell + Space.M - Space.XS, NameHeight, outlined: true);
        // The label is built beside the cell, so the cell must be told of it before it can show a
        // name there.
        cell.itemName = name;
        return node;
    }

    /// <summary>
    /// Two layers, so the claim button moves apart from the banner. The first pops the banner in
    /// and, at the end of its 0.45 seconds, calls OpenRewardEvent by name; the claim layer waits
    /// until its own "Open" state is played.
    /// </summary>
    static AnimatorController ObtainedMotion() =>
        AnimatorController
            .Of(("Open", Clip.Lasting(0.45f).PopIn(Banner, at: 0.1f).Ending(nameof(ExplorGetReward.OpenRewardEvent))))
            .Layer(ExplorGetReward.ClaimLayer)
            .Waiting(("Open", UiClips.Punch(Claim)));

    /// <summary>
    /// The pattern for the skills grid: a common item cell whose frame is replaced by that of
    /// battle skills, with its count used as the skill's number.
    /// </summary>
    static Node SkillCell() =>
        ItemCell(out var cell, 144)
            .Edit<Picture>(picture => picture.Sprite = GetUISprite.GetEquipBg(GetUISprite.BattleSkillFrame))
            .With(new ExplorFightSkillUnit { icon = cell.Icon, number = cell.Count });

    /// <summary>
    /// Only the icon and the name vary, so only they are passed out; the closing words are fixed.
    /// </summary>
    static Node DoublingBanner(out Picture icon, out Label name) =>
        Row(Art(out icon, 72), Amount(out name), Outlined(Localized("SkillLaunch")))
            .Named("Doubled")
            .On(Skin.DarkPanel, Space.L);

    /// <summary>
    /// The title bar serves as the equipment's name, so the popup starts with an empty title. All
    /// five stars are built dark, and the component gets them as a list, from left to right.
    /// </summary>
    [Template(ExplorEquipPop.TemplateName)]
    static Node EquipmentPreview() =>
        Popup(
                "",
                out var frame,
                ItemCell(out var cell, 168),
                Well(
                        Row(
                                Text(Localized("StartLevel")).OneLine().Left().Wide(),
                                Row(0, Many(5, out List<Picture> stars, _ => Art(Icons.StarDark, 36)))
                            )
                            .As(out var starRow),
                        Divider().As(out var starDivider),
                        Row(
                            Space.S,
                            Text(Localized("TestTowerRoleBasics")).OneLine().Left().Wide(),
                            Art(out var attribute, 40),
                            Heading(out var range, size: TextSize.Body)
                        )
                    )
                    // A piece without stars, as a beginner's, shows no line of stars.
                    .With(
                        new ShownWhileAny
                        {
                            items = [.. stars.Select(star => star.Node)],
                            lines = [starRow, starDivider],
                        }
                    )
            )
            .AsLayer(
                frame,
                new ExplorEquipPop
                {
                    MaskButton = frame.MaskButton,
                    closeButton = frame.Close,
                    equpName = frame.Title,
                    equipBg = cell.Frame,
                    equipIcon = cell.Icon,
                    startList = stars,
                    attributIamge = attribute,
                    attributNumber = range,
                }
            );

    /// <summary>
    /// Title and rows are both filled through the component, which cannot show more entries at once
    /// than the rows built here.
    /// </summary>
    [Template(MapProRewardPop.TemplateName)]
    static Node ProgressPreview() =>
        Popup("", out var frame, Many(PreviewRows, out List<MapProPopUnit> rows, _ => PreviewRow()))
            .AsLayer(
                frame,
                new MapProRewardPop
                {
                    mask = frame.MaskButton,
                    closeButton = frame.Close,
                    title = frame.Title,
                    proUnit = rows,
                }
            );

    /// <summary>
    /// A row holds two alternatives, a reward or the next map, and starts with the map hidden. The
    /// cell's own number is switched off because the count stands at the right, after the "×".
    /// </summary>
    static Node PreviewRow() =>
        Card(
                Row(
                        RewardCell(out var cell, 88),
                        Text(out var name).Left().Wide(),
                        Row(0, Heading("×", TextSize.Body), Heading(out var count, size: TextSize.Body))
                    )
                    .As(out var reward),
                Row(Art(Icons.Map, 88), Text(Localized("MapProRewardNextMap")).Left().Wide())
                    .Hidden()
                    .As(out var nextMap)
            )
            .Set(_ => cell.SetNumberActive(false))
            .With(
                new MapProPopUnit
                {
                    haveRewardObj = reward,
                    unit = cell,
                    numberText = count,
                    nameText = name,
                    MapObj = nextMap,
                }
            );
}
