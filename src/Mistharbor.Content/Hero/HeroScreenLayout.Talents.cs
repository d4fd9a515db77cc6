/*
 * Builds the talent page: three trees of nine nodes, and below them a sheet that describes the
 * picked talent, its level, its price and the buttons to change it. TalentPage calls TalentNode
 * for the nodes and CostMarker for the five level prices, and collects the components they hand
 * out in lists by tree and by level. PlayrTalentLayer then receives these lists together with the
 * labels and buttons. Tree and node names are also used by the animation clips elsewhere in the
 * class, which fade and scale the trees and the feedback text.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

static partial class HeroScreenLayout
{
    /// <summary>A talent's touch area, wider than its medallion, so that a finger finds it.</summary>
    const float TalentCell = 72;

    /// <summary>Between two medallions' rims down a tree; the touch areas take a part of it.</summary>
    const float TalentRowGap = 44;

    /// <summary>How far a node's level text and pips hang below it; the last row keeps that room clear.</summary>
    const float LevelBelowNode = 40;

    /// <summary>
    /// Everything is built with its starting look, lock covers and hints included; showing, hiding
    /// and filling the parts is left to the component that is handed out.
    /// </summary>
    static Node TalentPage(out PlayrTalentLayer talents)
    {
        // First index is the tree, second the node: cells[1][4] is the middle node of the second
        // tree, and lines[1][4] the line that leads up from it.
        var cells = new List<TalentUnit>[TalentTrees];
        var lines = new List<Picture>[TalentTrees];
        var covers = new List<Node>();
        // Same order as Trees, since labels[t] titles the tree that is named Trees[t].
        string[] labels = ["tianfuattack", "tianfufangyu", "tianfuliezhe"];
        var trees = new Node[TalentTrees];
        for (var t = 0; t < TalentTrees; t++)
        {
            (cells[t], lines[t]) = ([], []);
            var nodes = new Node[NodesPerTree];
            for (var j = 0; j < NodesPerTree; j++)
            {
                // Nodes fill the grid row by row, three to a row, so indexes 0 to 2 form the top
                // row, which has nothing above to connect to. Node 3 is the first with a line, and
                // it leads to node 0.
                nodes[j] = TalentNode(out var unit, out var line, hasLine: j >= 3);
                cells[t].Add(unit);
                lines[t].Add(line);
            }
            // Lies over the tree's nodes, 4 beyond the stack on each side, and blocks touches, so
            // that a locked tree can be seen but its nodes can't be picked.
            var cover = Art(Skin.Rounded)
                .Named("Cover")
                .Tinted(Theme.Veil)
                .Fill(-4)
                .Blocking()
                .Over(Art(Icons.Lock, 64).Pin(Anchor.Center))
                .Hidden();
            covers.Add(cover.Set(_ => { }));
            // The stack's height counts medallions, the grid's counts touch areas, and padding and
            // gap make up the difference. Medallions need 3 * 60 + 2 * 44 + 40 = 308. The grid
            // starts at (60 - 72) / 2 = -6 and its row gap is 44 - 12 = 32, so its rows end at -6
            // + 3 * 72 + 2 * 32 = 274; the last rim lies 6 higher, at 268, which leaves exactly 40
            // for the level text.
            trees[t] = Column(
                    Space.S,
                    Outlined(Localized(labels[t]), TextSize.Body).Named("TreeName"),
                    Gap(Space.S),
                    Stack(
                        3 * TalentCell + 2 * Space.XS,
                        3 * NodeSize + 2 * TalentRowGap + LevelBelowNode,
                        Grid(3, TalentCell, TalentCell, nodes)
                            .Padded(new Insets(Top: (NodeSize - TalentCell) / 2, Bottom: LevelBelowNode))
                            .Fill()
                            .Edit<GridLayout>(g => g.Gap = new(Space.XS, TalentRowGap - (TalentCell - NodeSize))),
                        cover
                    )
                )
                .Named(Trees[t]);
        }
        var markers = new Node[5];
        var ups = new List<TalantUp>();
        for (var i = 0; i < markers.Length; i++)
        {
            // Levels count from 1 and the list from 0, so ups[0] is the price of level 1 and
            // ups[4] that of level 5.
            markers[i] = CostMarker(i + 1, out var marker);
            ups.Add(marker);
        }
        // Invisible tap areas for the second and third tree, which let a tap on a locked tree be
        // answered although its nodes are blocked.
        var tipTwo = Art(Skin.Nothing).Named("LockTip2").Tappable(out var lockTwo);
        var tipThree = Art(Skin.Nothing).Named("LockTip3").Tappable(out var lockThree);
        var page = Column(
            Space.M,
            Row(
                Space.S,
                Art(Icons.Talent, 48),
                Heading(out var points, size: TextSize.Body).Left().Wide(),
                SecondaryButton(out var reset, Localized("PlayerTalentReset")).Small()
            ),
            Row(Space.S, trees),
            Sheet(
                Row(
                    Space.S,
                    Heading(out var name, size: TextSize.Heading).Left().Wide(),
                    // The level's figure comes in a light green: it stands on a dark plaque, not on the parchment.
                    Row(Outlined(out var level, size: TextSize.Body))
                        .On(Skin.Plaque(Theme.Frame), Space.S)
                        .Named("LevelPlaque")
                        .As(out var levelPlaque)
                ),
                Text(out var des, size: TextSize.Small).Left(),
                Text(Localized("TalentLevelCosts"), TextSize.Small)
                    .Left()
                    .Named("CostsHint")
                    .Hidden()
                    .As(out var costsHint),
                Row(Space.S, Art(Icons.Lock, 36), Text(out var opensAfter, size: TextSize.Small).Left().Wide())
                    .Named("OpensAfter")
                    .Hidden()
                    .As(out var opensAfterRow),
                Row(Space.S, markers),
                Row(
                    Space.M,
                    Text(out var need, size: TextSize.Small).Left().Wide(),
                    // Until a talent is picked, a pointer and a line say what to do, in place of its price.
                    Row(
                            Space.S,
                            Art(Icons.Hand, 48),
                            Text(Localized("TalentPickHint"), TextSize.Small).Wrapped().Left().Wide()
                        )
                        .Wide()
                        .Named("PickHint")
                        .As(out var pickHint),
                    Outlined(out var feedback, size: TextSize.Body).Named(TalentFeedback),
                    RoundButton(out var reduce, Icons.Minus, Theme.Secondary),
                    RoundButton(out var add, Icons.Plus, Theme.Confirm)
                )
            )
        );
        // Put inside the covers, the tap areas appear and vanish with them and need no switching
        // of their own. The first tree's cover gets none.
        covers[1].Over(tipTwo.Fill());
        covers[2].Over(tipThree.Fill());
        var root = Cover(ScrollColumn(out _, page).Fill());
        // The first index of cells and lines becomes a field here: tree 0 is body, 1 skill, 2 job.
        // selectionOnly gathers what has meaning once a talent is picked; it holds the whole
        // plaque and not just the level label, as an empty plaque would otherwise stay behind.
        root.With(
            new PlayrTalentLayer
            {
                talentNumber = points,
                bodyUnitList = cells[0],
                skillUnitList = cells[1],
                jobUnitList = cells[2],
                bodyLineList = lines[0],
                skillLineList = lines[1],
                jobLineList = lines[2],
                lockCovers = covers,
                skillLineTipLock = lockTwo,
                jobLineTipLock = lockThree,
                talentName = name,
                talentDes = des,
                talentLevel = level,
                needText = need,
                uplevelNeedNumbre = feedback,
                addButton = add,
                reduceButton = reduce,
                resetButton = reset,
                talantUpList = ups,
                costsHint = costsHint,
                opensAfterRow = opensAfterRow,
                opensAfter = opensAfter,
                pickHint = pickHint,
                selectionOnly = [levelPlaque, need.Node, des.Node],
            },
            out talents
        );
        return root;
    }

    /// <summary>
    /// Hands out the node's component and its line separately, because the page keeps the lines in
    /// lists of their own.
    /// </summary>
    static Node TalentNode(out TalentUnit unit, out Picture line, bool hasLine)
    {
        // Five pips, as many as there are price markers on the sheet, in order from left to right.
        var pips = new Node[5];
        var pipList = new List<Picture>();
        for (var i = 0; i < pips.Length; i++)
        {
            pips[i] = Art(out var pip, Skin.Disc, 9, 9);
            pipList.Add(pip);
        }
        // The line runs from the node's top up to the level text of the node above, and stops short of it.
        var lineNode = Ui.Node("Line", 6, 14).With(new Picture { Color = Theme.Mist }, out line).Hang(Anchor.Top, 0, 7);
        // Filled mode lets a picture be drawn in part, so the line can show progress and not just
        // on or off.
        line.Mode = PictureMode.Filled;
        var medallion = Art(out var bg, Skin.Medallion(Theme.FrameLight), NodeSize, NodeSize)
            .Named("Medallion")
            .Over(
                hasLine ? lineNode : null,
                Art(out var icon, NodeSize * 0.7f).Named("Icon").Pin(Anchor.Center),
                Art(out var ring, Skin.Ring, NodeSize + 10, NodeSize + 10).Named("Ring").Pin(Anchor.Center).Hidden(),
                Art(Icons.Lock, 28).Named("Lock").Pin(Anchor.TopRight, 6, 6).Hidden(),
                Column(0, Outlined(out var levelText, size: TextSize.Body).OneLine(), Row(3, pips))
                    .Named("LevelBg")
                    .Sized(TalentCell, 42)
                    .Hang(Anchor.Bottom, 0, -16)
            );
        // The touch area is the root and the medallion sits in its centre: 72 against 60 leaves 6
        // of extra reach on each side.
        var root = Art(Skin.Nothing, TalentCell, TalentCell)
            .Named("TalentNode")
            .Tappable(out var button)
            .Over(medallion.Pin(Anchor.Center));
        // A top-row node shows no line, but the page still adds one entry per node. A picture on a
        // node that never joins the tree fills the place, so indexes stay aligned and writing to
        // it shows nothing.
        if (!hasLine)
            line = Art(Skin.Nothing).Get<Picture>()!;
        root.With(
            new TalentUnit
            {
                icon = icon,
                levelBg = medallion.Find("LevelBg")!,
                level = levelText,
                bgBtton = button,
                selectImage = ring,
                bgImage = bg,
                levelImage = pipList,
                lockMark = medallion.Find("Lock"),
            },
            out unit
        );
        return root;
    }

    // A level's medallion with its number, starred once reached, over its price in talent points.
    static Node CostMarker(int level, out TalantUp marker)
    {
        // The disc takes the top 64 and the price row the bottom 36 of 108, which leaves 8 between
        // them. The row is 96 wide in a stack of 88 and so reaches 4 past each side, to give
        // longer prices room.
        var root = Stack(
            88,
            108,
            Art(out var bg, Skin.Disc, 64, 64).Named("Back").Tinted(Theme.FrameLight).Pin(Anchor.Top),
            Outlined($"{level}", TextSize.Small).Named("Level").Sized(64, 64).Pin(Anchor.Top),
            Art(out var gem, Icons.Star, 30, 30).Named("Gem").Pin(Anchor.TopRight, 6, -4).Hidden(),
            Row(
                    2,
                    Art(Icons.Talent, 30),
                    // The price stands on the sheet's parchment: dark ink, not an outlined gold.
                    Outlined(out var need, size: TextSize.Small).Named("Need").Dark()
                )
                .Sized(96, 36)
                .Pin(Anchor.Bottom)
        );
        // Both faces are handed over so that the component can swap them. The marker starts as not
        // reached: it shows the same disc as noLightSp, and its star is hidden.
        root.With(
            new TalantUp
            {
                bgImage = bg,
                noLightSp = Skin.Disc,
                lightSp = Skin.Medallion(Theme.Primary),
                gemStone = gem,
                needTalent = need,
            },
            out marker
        );
        return root;
    }
}
