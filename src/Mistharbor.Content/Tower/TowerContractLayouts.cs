/*
 * Builds the node trees of three contract views and hands the component on each view the widgets
 * it drives. ContractScreen calls ContractRow, which calls LevelCellNode; both helpers return a
 * template node and pass its component out, so that the caller can store it as the pattern for
 * rows or cells. ContractDetails and ContractSummary stand on their own. In these methods the tree
 * is built first, because the out variables it assigns then fill the component's fields.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The contract screen of a tower run, the details of a contract, and the summary of those chosen.</summary>
static class TowerContractLayouts
{
    /// <summary>
    /// Width and height of a level's frame. The icon of 72 leaves 16 free to its left and right,
    /// and its lift of 8 makes room for the points at the bottom edge.
    /// </summary>
    const float LevelCell = 104;
    /// <summary>
    /// Sets the length of both frame lists of a cell. Levels count from 1 and list places from 0,
    /// so a fourth level needs this raised and a Theme.Rank colour for 4; otherwise neither list
    /// has a frame for it.
    /// </summary>
    const int Levels = 3;

    /// <summary>
    /// Trial and support contracts share one scroll list, each in a column of its own. The trial
    /// column is visible and its tab selected at the start, while the support column is hidden;
    /// change the two starting states together, or the tabs will disagree with the list.
    /// </summary>
    [Template(TowerBuffLayer.TemplateName)]
    static Node ContractScreen()
    {
        // One hidden row serves as the pattern for both columns. It sits in the trial column, so
        // clearing that column's children without sparing it would lose the pattern for the
        // support contracts too.
        var row = ContractRow(out var rowTemplate).Hidden();
        var trial = Column(Space.S, row).Named("Trial").Padded(Space.XS).With(new SizeFitter { Height = true });
        var support = Column(Space.S).Named("Support").Padded(Space.XS).With(new SizeFitter { Height = true }).Hidden();
        var list = ScrollColumn(out var scroll, trial, support).Named("Contracts");
        // The scroll view's own content node, whose SizeFitter is handed to the layer below. It is
        // not the fitter of the trial or support column, which follow their own heights.
        var content = scroll.Content.Node;
        // Free and Ticket share the top right corner of the start button and both begin hidden, so
        // showing them together would lay one over the other. The layer gets them by position in
        // the tree: Free as the parent of its label, Ticket by a search for its name. Renaming
        // Ticket or wrapping the Free label in another node breaks this, and the null-forgiving
        // marks keep the compiler quiet about it.
        return Page(
                Localized("试炼之塔_签订契约_标题"),
                out var frame,
                Backdrop.Hall,
                Row(
                        Space.M,
                        Art(out var difIcon, 112),
                        Column(
                                Space.XS,
                                Heading(out var difText).OneLine().Left(),
                                Text(out var needed, size: TextSize.Small).OneLine().Left(),
                                Text(out var progress, size: TextSize.Small).OneLine().Left()
                            )
                            .Wide(),
                        Badge(Localized("试炼之塔_签订契约_新"), Theme.Danger).Named("New").Hidden().As(out var isNew)
                    )
                    .On(Skin.DarkPanel, Space.S),
                // The rule keeps a margin at both sides and a step above the tabs, as the panels round it do.
                Column(0, Caption(out var introduce).Wrapped()).Padded(new Insets(Space.L, 0, Space.L, Space.S)),
                Tabs(Tab(out var trialTab, "", Icons.Skull, selected: true), Tab(out var supportTab, "", Icons.Shield)),
                Stack(
                        0,
                        0,
                        list.Fill(),
                        EmptyNote(out _, Localized("NoneTowerBuffSkill"))
                            .Named("None")
                            .Pin(Anchor.Center)
                            .Hidden()
                            .As(out var none)
                    )
                    .Tall(),
                Row(
                        Space.S,
                        IconButton(out var refresh, Icons.Refresh, 72),
                        Outlined(out var score, size: TextSize.Heading).OneLine().Wide(),
                        IconButton(out var tips, Icons.Scroll, 72)
                    )
                    .On(Skin.DarkPanel, Space.S),
                PrimaryButton(out var start)
                    .Out(out Label _)
                    .Over(
                        Badge(out var freeText, Theme.Confirm)
                            .Named("Free")
                            .Pin(Anchor.TopRight, Space.S, Space.S)
                            .Hidden(),
                        Row(Space.XS, Art(Icons.TowerTicket, 36), Outlined("1", TextSize.Small))
                            .Named("Ticket")
                            .On(Skin.Tag(Theme.Frame), Space.XS)
                            .Pin(Anchor.TopRight, Space.S, Space.S)
                            .Hidden()
                    )
            )
            .AsLayer(
                frame,
                new TowerBuffLayer
                {
                    mask = frame.Mask,
                    Title = frame.Title,
                    Introduce = introduce,
                    DifIcon = difIcon,
                    difIcons = TowerRunLayouts.DifficultyIcons(),
                    DifText = difText,
                    NowLevelText = needed,
                    MaxLevelText = progress,
                    IsNew = isNew,
                    ScrollRect = scroll,
                    UpBuffBtn = trialTab.Button,
                    UpSelect = trialTab.Selected,
                    DownBuffBtn = supportTab.Button,
                    DownSelect = supportTab.Selected,
                    TowerBuffUnit = rowTemplate,
                    buffParent = trial,
                    DbuffParent = support,
                    NoneSkill = none,
                    RefreshBtn = refresh,
                    RefreshTips = score,
                    TipsBtn = tips,
                    StartBtn = start,
                    free = freeText.Node.Parent!,
                    towernum = start.Node.FindDeep("Ticket")!,
                    BackBtn = frame.Close,
                    ContentSizeFitter = content.Get<SizeFitter>(),
                }
            );
    }

    static Node ContractRow(out TowerBuffUnit row)
    {
        // The pattern for a level cell lives inside the Levels row, the same node that is handed
        // over as skillUnitParent.
        var cell = LevelCellNode(out var cellTemplate).Hidden();
        var node = Column(
                Space.S,
                Row(
                    Space.S,
                    Outlined(out var name, size: TextSize.Body).OneLine().Left().Wide(),
                    IconButton(out var showAll, Icons.Info, 56).Named("ShowAll")
                ),
                Row(Space.M, cell).Named("Levels").As(out var levels)
            )
            .Named("Contract")
            .On(Skin.Plaque(Theme.Frame), Space.S);
        // Require takes the Picture from the row's own node, so the plaque put on by On has to be
        // there before this point.
        row = new TowerBuffUnit
        {
            bgImg = node.Require<Picture>(),
            SkillName = name,
            skillUnit = cellTemplate,
            skillUnitParent = levels,
            ShowAll = showAll,
        };
        return node.With(row);
    }

    /// <summary>
    /// Builds one level cell with its component. The cell holds both sets of frames, so going from
    /// unsigned to signed is a change of sprite and mark, with no rebuilding.
    /// </summary>
    static Node LevelCellNode(out TowerBuffSkillUnit cell)
    {
        // Place i holds the frame for level i + 1: place 0 has Theme.Rank(1) and place 2 has
        // Theme.Rank(3). The selected list keeps the same order, so one index serves both.
        var unselected = Enumerable.Range(0, Levels).Select(level => Skin.CellFrame(Theme.Rank(level + 1))).ToList();
        // A signed level keeps the colour of its level, so that it is not taken for a higher one.
        var selected = Enumerable
            .Range(0, Levels)
            .Select(level => Skin.CellFrame(Theme.Rank(level + 1), true))
            .ToList();
        // Starts on the unselected frame of level 1, whatever level the cell will stand for; the
        // right frame has to be set once the level is known.
        var node = Art(out var frame, unselected[0], LevelCell, LevelCell)
            .Named("Level")
            .Tappable(out var button)
            .Over(
                Art(out var icon, 72).Pin(Anchor.Center, y: 8),
                Outlined(out var points, size: TextSize.Small).OneLine().Pin(Anchor.Bottom, y: 4),
                SelectionMark(out var mark)
            );
        cell = new TowerBuffSkillUnit
        {
            btn = button,
            icon = icon,
            select = mark.Node,
            level = points,
            levelImg = frame,
            SelectlevelImgs = selected,
            UnSelectlevelImgs = unselected,
        };
        return node.With(cell);
    }

    [Template(TowerBuffTips.TemplateName)]
    static Node ContractDetails()
    {
        // The pattern for one line of the details. The component receives its picture, while the
        // label has no variable here, so the label has to stay beneath that picture's node to be
        // found. Of the height of 64, insets of 4 above and below leave 56 for the wrapped text.
        var line = Art(out var lineArt, Skin.Plaque(Theme.FrameLight), 520, 64)
            .Over(Text("", TextSize.Small).Wrapped().Light().Fill(new Insets(Space.M, 4, Space.M, 4)))
            .Named("Line")
            .Hidden();
        // The panel has a fixed width and grows downwards with its lines. Its 580 is 60 more than
        // a line's 520, which leaves room for the padding.
        var body = Column(
                Space.S,
                Row(Space.S, Art(out var icon, 72), Heading(out var title).Wrapped().Wide()),
                Text(out var introduce, size: TextSize.Small).Wrapped().Light(),
                Column(Space.XS, line).Named("Levels").As(out var levels)
            )
            .On(Skin.DarkPanel, Space.M)
            .Sized(width: 580)
            .Pin(Anchor.Center)
            .Named(BodyName)
            .Hidden()
            .As(out var bodyNode);
        // Clear, over the screen while a tap keeps the details open, so that the touch that closes them signs nothing.
        var catcher = Ui.Cover("Catcher")
            .With(new Picture { Color = Theme.Ink.WithAlpha(0) }, new Button())
            .Hidden()
            .As(out var catcherNode);
        // The catcher comes before the body, so the body lies over it and touches on the panel
        // meet the panel first. The two are hidden separately and handed over separately, which
        // lets the details show without blocking the screen behind.
        return Ui.Cover("TowerBuffTips")
            .WithChildren(catcher, body)
            .With(
                new TowerBuffTips
                {
                    hidnode = bodyNode,
                    catcher = catcherNode,
                    icon = icon,
                    title = title,
                    introduce = introduce,
                    skillUnit = lineArt,
                    skillParent = levels,
                }
            );
    }

    /// <summary>
    /// The title is left empty and handed over as txt_title. ShrinkToList reads list.content, which
    /// ContractColumns has assigned earlier in the same chain, so the two calls cannot change
    /// places.
    /// </summary>
    [Template(QiyuePop.TemplateName)]
    static Node ContractSummary() =>
        Popup(
                "",
                out var frame,
                TowerRunLayouts
                    .ContractColumns(out var list, 480)
                    .Named("List")
                    .With(new ShrinkToList { content = list.content!.Node })
            )
            .AsLayer(
                frame,
                new QiyuePop
                {
                    txt_title = frame.Title,
                    qiyueList = list,
                    back = frame.Close,
                    mask = frame.Mask,
                    showHideLayer = frame.Body,
                }
            );
}
