/*
 * Builds the node trees of the tower's ranking boards and pop-ups and hands their controls to the
 * layer objects that drive them. Both board pages go through Board, which returns the tree and
 * passes its controls back in a BoardParts record for the page to copy into its own layer. RankRow
 * makes the list templates as well as the player's own row, and Heads takes its column widths from
 * the same function, so heads and rows line up. The pop-ups are registered by template name. Data
 * comes later through the layers: here labels are created, sprites chosen and some parts start
 * hidden.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The tower's leaderboards: the two pages of the hub, the last season, the rank rewards and the season's summary.</summary>
static class TowerRankLayouts
{
    /// <summary>
    /// Doubles as the threshold for the compact style: a row narrower than this gets the smaller
    /// columns and small name text. Raising it therefore also changes which callers count as
    /// narrow.
    /// </summary>
    const float RowWidth = 660;
    /// <summary>
    /// Below RowWidth, so pop-up rows take the compact columns of 80 and 100 instead of 120 and
    /// 150.
    /// </summary>
    const float PopupRowWidth = 520;
    /// <summary>
    /// Also the least height of the last season's list, which so never shrinks below one row.
    /// </summary>
    const float RowHeight = 100;
    const float MedalSize = 72;
    const float AvatarSize = 76;
    /// <summary>
    /// The number of reward cards is fixed when the pop-up is built, and the layer receives a list
    /// of exactly this many units.
    /// </summary>
    const int Brackets = 5;
    /// <summary>
    /// Two full lines of the summary's grid, which has three columns.
    /// </summary>
    const int SummaryCells = 6;

    /// <summary>The list's height when full: five rows and a part of the next, which shows that it scrolls.</summary>
    const float ListHeight = 540;

    /// <summary>Room for what an empty board says.</summary>
    const float EmptyHeight = 280;

    /// <summary>
    /// The three metal colours serve twice in RankRow: plain for the row's plaque and darkened for
    /// the score's pill, so that a change here moves both together.
    /// </summary>
    static readonly Color Gold = Color.Hex(0xF2C14E);
    static readonly Color Silver = Color.Hex(0xC9D3DB);
    static readonly Color Bronze = Color.Hex(0xD99A6C);

    /// <summary>The normal board's page, which the hub places in its ranking area.</summary>
    public static Node NormalBoard()
    {
        // The buttons are arguments, so they are built before Board's body runs, and their out
        // variables are set by the time the layer below reads them. The last season's button
        // starts hidden, and it is the layer that holds it as lastRank.
        var page = Board(
            out var parts,
            Row(
                Space.S,
                SecondaryButton(out var rewards, Localized("试炼之塔_常规排行榜_排名奖励"))
                    .Small()
                    .Out(out Label rewardsText)
                    .Named("Rewards"),
                SecondaryButton(out var last, Localized("试炼之塔_常规排行榜_上一赛季"))
                    .Small()
                    .Out(out Label lastText)
                    .Named("LastSeason")
                    .Hidden(),
                BackToTop(out var top)
            )
        );
        // The layer sits on the page's root and also gets that same node as hideNode, so hiding it
        // hides the whole board, buttons included.
        return page.With(
            new TowerRankLayer
            {
                hideNode = page,
                LoopScrollRect = parts.List,
                myRank = parts.Own,
                NoneInformation = parts.Empty,
                rankGift = rewards,
                lastRank = last,
                backToTop = top,
                TowerRankTitle = parts.Title,
                RankNum = parts.RankHead,
                RankName = parts.NameHead,
                RankLevel = parts.ScoreHead,
                timeLeft = parts.TimeLeft,
                rankGiftText = rewardsText,
                lastRankText = lastText,
            }
        );
    }

    /// <summary>The activity board's page.</summary>
    public static Node ActivityBoard()
    {
        // Unlike the normal board, this page has no button for the last season, and it passes an
        // emblem, which Board puts beside the countdown.
        var page = Board(
            out var parts,
            Row(
                Space.S,
                SecondaryButton(out var rewards, Localized("试炼之塔_常规排行榜_排名奖励"))
                    .Small()
                    .Out(out Label rewardsText)
                    .Named("Rewards"),
                BackToTop(out var top)
            ),
            Art(out var titleArt, 72, Icons.RedPacket)
        );
        // The entries' parent comes from the list itself, so towerRankParent and the ShrinkToList
        // inside Board refer to the same node.
        return page.With(
            new TowerActiveRankLayer
            {
                TowerRankTitle = parts.Title,
                titileImg = titleArt,
                rankGift = rewards,
                rankGiftText = rewardsText,
                timeLeft = parts.TimeLeft,
                RankNum = parts.RankHead,
                RankName = parts.NameHead,
                RankLevel = parts.ScoreHead,
                towerRankParent = parts.List.moveParent,
                backToTop = top,
                myRank = parts.Own,
                NoneInformation = parts.Empty,
                LoopScrollRect = parts.List,
            }
        );
    }

    /// <summary>
    /// The way back to the top of a list, unseen until the list is scrolled down from its first entry, so that an
    /// empty or unscrolled board shows no arrow that does nothing.
    /// </summary>
    static Node BackToTop(out Button top) => RoundButton(out top, Icons.ArrowUp, Theme.FrameLight).Hidden();

    /// <summary>
    /// Carries Board's controls to the two pages. It starts with five labels in a row, so two of
    /// them swapped in the constructor call would still compile and would put text in the wrong
    /// places.
    /// </summary>
    sealed record BoardParts(
        Label Title,
        Label TimeLeft,
        Label RankHead,
        Label NameHead,
        Label ScoreHead,
        LoopScrollRect List,
        TowerRankUnit Own,
        Node Empty
    );

    /// <summary>A board: its title and countdown, the column heads, the list, the player's own row and buttons.</summary>
    /// <remarks>
    /// Its panel hangs from the top of the ranking area and is as tall as what it holds, the list no taller than its
    /// entries, so that a board of a few names leaves no empty panel but the tower's hall behind it.
    /// </remarks>
    static Node Board(out BoardParts parts, Node buttons, Node? emblem = null)
    {
        // The row is the list's template. Its unit is dropped here, since the list is given the
        // node and the player's own row is a separate RankRow further down.
        var list = RecyclingList(out var loop, RankRow(out _)).Tall();
        // The note lies over the list inside the well and starts hidden; both pages pass it on as
        // NoneInformation.
        var empty = EmptyNote(out _, Localized("试炼之塔_排行榜_暂无数据"), Icons.Trophy)
            .Pin(Anchor.Center)
            .Hidden()
            .As(out var emptyNode);
        // The well starts at ListHeight, and ShrinkToList follows the height of the entries'
        // parent. Its minimum is EmptyHeight rather than zero, because a board without entries
        // must still hold the note. The well is wider than its rows by Space.M on both sides. The
        // normal board passes no emblem, so the countdown's row then receives null in its place.
        var root = Column(
                Space.S,
                // The panel lies behind the board rather than under it as its surface, so that the rows keep the
                // colours that the game gives them.
                Art(Skin.DarkPanel).Fill(),
                // The hub's ribbon names the board, so its own title stays unseen and its emblem stands by the
                // countdown.
                Heading(out var title).Light().Hidden(),
                Row(Space.S, emblem, Caption(out var timeLeft).Light()),
                Heads(out var rankHead, out var nameHead, out var scoreHead),
                Well(list.Over(empty))
                    .Sized(RowWidth + 2 * Space.M, ListHeight)
                    .With(new ShrinkToList { content = loop.moveParent, minimum = EmptyHeight }),
                RankRow(out var own).Named("Own"),
                buttons
            )
            .Padded(new Insets(Space.S, Space.S, Space.S, Space.S))
            .Pin(Anchor.Top);
        // Arguments go by position and must follow the record's order.
        parts = new BoardParts(title, timeLeft, rankHead, nameHead, scoreHead, loop, own, emptyNode);
        return root;
    }

    /// <summary>
    /// The widths of a row's rank and score columns: a pop-up's narrower row gives them less, so that the name keeps
    /// room to be read.
    /// </summary>
    static (float Rank, float Score) Columns(float width) => width < RowWidth ? (80, 100) : (120, 150);

    /// <summary>
    /// Must be given the same width as the rows beneath it, because both derive their columns from
    /// it. The score's head is 10 wider than the pill below: 160 over 150 on a board, 110 over 100
    /// in a pop-up. The dark boards need light captions, while the last season's pop-up passes
    /// false and keeps the captions' own colour.
    /// </summary>
    static Node Heads(out Label rank, out Label name, out Label score, float width = RowWidth, bool onDark = true)
    {
        var (rankWidth, scoreWidth) = Columns(width);
        var heads = Row(
                Space.S,
                Caption(out rank).Sized(rankWidth),
                Caption(out name).Left().Wide(),
                Caption(out score).Sized(scoreWidth + 10)
            )
            .Sized(width, 36);
        return onDark ? heads.Light() : heads;
    }

    /// <summary>A row of a ranking, with its four styles.</summary>
    public static Node RankRow(out TowerRankUnit row, float width = RowWidth)
    {
        // The name gets what the fixed parts leave. At 520 wide that is 520 − 80 − 76 − 100 = 264,
        // less gaps and padding; with a board's columns it would be only 174.
        var (rankWidth, scoreWidth) = Columns(width);
        // The body is a node of its own inside an outer stack of the same size. The unit moves the
        // body as MoveObj, while the outer node keeps the row's place in the list.
        var body = Stack(
                width,
                RowHeight,
                Art(out var background, Skin.Card, width, RowHeight).Fill(),
                Row(
                        Space.M,
                        Stack(
                            rankWidth,
                            RowHeight,
                            Art(out var medal, MedalSize).Pin(Anchor.Center),
                            Outlined(out var number, size: TextSize.Heading).Pin(Anchor.Center)
                        ),
                        Portrait(out var avatar, AvatarSize, Icons.Monster, Theme.FrameLight),
                        Text(out var name, size: width < RowWidth ? TextSize.Small : TextSize.Body)
                            .OneLine()
                            .Left()
                            .Wide(),
                        Stack(
                            scoreWidth,
                            56,
                            Art(out var scoreBack, Skin.Pill, scoreWidth, 56).Fill(),
                            Outlined(out var score, size: TextSize.Body).Pin(Anchor.Center)
                        )
                    )
                    .Padded(new Insets(0, 0, Space.M, 0))
                    .Fill()
            )
            .Named("Body")
            .With(new UiGroup());
        // Made anew on each call, so two rows built by separate calls do not share it. It goes to
        // the unit; none of the pictures above is given it here.
        var shine = new Material(Shaders.Picture);
        // The style arrays run in parallel: 0 to 2 are gold, silver and bronze, and 3 is the plain
        // style of the other places. The medals stop at 2, so numImg has no entry for the plain
        // style and must not be read with index 3. A new style needs an entry in each of the four
        // longer arrays.
        return Stack(width, RowHeight, body.Pin(Anchor.Center))
            .Named("RankRow")
            .With(
                new TowerRankUnit
                {
                    MoveObj = body,
                    rankBg = background,
                    rankImg = medal,
                    rankNum = number,
                    icon = avatar,
                    PlayerName = name,
                    Level = score,
                    levelBG = scoreBack,
                    bgImg = [Skin.Plaque(Gold), Skin.Plaque(Silver), Skin.Plaque(Bronze), Skin.Card],
                    numImg = [Icons.Medal, Icons.MedalSilver, Icons.MedalBronze],
                    nameColor = [Theme.Ink, Theme.Ink, Theme.Ink, Theme.Text],
                    levelBGColor = [Gold.Darker(0.2f), Silver.Darker(0.35f), Bronze.Darker(0.25f), Theme.Frame],
                    LevelColor = [Color.White, Color.White, Color.White, Theme.TextGold],
                    saoguangPs = shine,
                },
                out row
            );
    }

    /// <summary>
    /// The template name is the layer's own constant, so layout and layer are tied together in one
    /// place.
    /// </summary>
    [Template(TowerLastRankLayer.TemplateName)]
    static Node LastSeason()
    {
        // Room for six rows of 100 and part of a seventh, gaps aside; fewer entries let the list
        // shrink.
        var list = RecyclingList(out var loop, RankRow(out _, PopupRowWidth)).Sized(height: 640);
        // Here ShrinkToList sits on the list rather than on the well, and one row is minimum
        // enough because this pop-up has no empty note. The countdown is hidden but still built,
        // so that the layer's timeLeft is set.
        return Popup(
                Localized("试炼之塔_常规排行榜_上一赛季"),
                out var frame,
                Caption(out var timeLeft).Hidden(),
                Heads(out var rankHead, out var nameHead, out var scoreHead, PopupRowWidth, onDark: false),
                Well(list.With(new ShrinkToList { content = loop.moveParent, minimum = RowHeight })),
                RankRow(out var own, PopupRowWidth).Named("Own"),
                BackToTop(out var top)
            )
            .AsLayer(
                frame,
                new TowerLastRankLayer
                {
                    TowerRankTitle = frame.Title,
                    timeLeft = timeLeft,
                    RankNum = rankHead,
                    RankName = nameHead,
                    RankLevel = scoreHead,
                    towerRankParent = loop.moveParent,
                    backToTop = top,
                    myRank = own,
                    LoopScrollRect = loop,
                    back = frame.Close,
                }
            );
    }

    [Template(TowerRankRewardLayer.TemplateName)]
    static Node RankRewards()
    {
        // Many returns the nodes for the tree and collects their units in the same order, so
        // units[0] belongs to the topmost card. The index is ignored: the cards are alike until
        // they are filled.
        var brackets = Many(Brackets, out List<TowerRankRewardUnit> units, _ => Bracket());
        // The player's own rank stands outside the scrolling column, so it stays in sight while
        // the cards move.
        return Popup(
                Localized("试炼之塔_排名奖励_标题"),
                out var frame,
                Text(out var mine).Centered(),
                ScrollColumn(out _, brackets).Sized(height: 760)
            )
            .AsLayer(
                frame,
                new TowerRankRewardLayer
                {
                    Title = frame.Title,
                    myRank = mine,
                    back = frame.Close,
                    towerRankRewardUnits = units,
                }
            );
    }

    /// <summary>
    /// Returns the node together with its unit, the pair that Many splits into tree and list.
    /// </summary>
    static (Node, TowerRankRewardUnit) Bracket()
    {
        // A hidden reward cell serves as the pattern for the card's gifts. It lies in the same row
        // that is passed as giftParent, so code that clears that row must spare it.
        var cell = RewardCell(out _, 96).Hidden().As(out var template);
        var node = Card(Heading(out var title, size: TextSize.Body).Left(), Row(Space.S, cell).Left().As(out var gifts))
            .Named("Bracket")
            .Sized(width: PopupWidth)
            .With(
                new TowerRankRewardUnit
                {
                    title = title,
                    giftUnit = template,
                    giftParent = gifts,
                },
                out var unit
            );
        return (node, unit);
    }

    [Template(TowerSeasonPop.TemplateName)]
    static Node SeasonSummary()
    {
        // Six cells of 104 in slots of 120 make two lines of three with 16 between neighbours,
        // before any gap of the grid itself.
        var cells = Many(SummaryCells, out List<ExploreUniversalRewards> rewards, _ => (RewardCell(out var c, 104), c));
        // The button's picture gets a material of its own, so that changing its properties does
        // not touch other pictures. It is a different object from the one passed to the layer as
        // shine below.
        var claim = PrimaryButton(out var button, Localized("试炼之塔_赛季总结_领取"))
            .Out(out Picture buttonPicture)
            .Out(out Label buttonText)
            .Edit<Picture>(picture => picture.Material = new Material(Shaders.Picture));
        // The reward grid and the note for no reward are alternatives in the same place: the grid
        // starts visible and the note hidden. The note's text is wrapped in a column so that the
        // layer can switch the whole block and set the text separately.
        return Showcase(
                Localized("试炼之塔_赛季总结_标题"),
                out var frame,
                Sheet(
                        Text(out var times, size: TextSize.Small).Centered().Wrapped(),
                        Text(out var description).Centered().Wrapped(),
                        Divider(),
                        Heading(out var award, size: TextSize.Body),
                        Grid(3, 120, 120, cells).As(out var have),
                        Column(Text(out var nothing).Centered().Wrapped()).As(out var none).Hidden()
                    )
                    .Sized(width: PopupWidth),
                claim
            )
            .AsLayer(
                frame,
                new TowerSeasonPop
                {
                    title = frame.Title,
                    towerTime = times,
                    seasonDes = description,
                    ranAward = award,
                    haveRewardObj = have,
                    noRewardObj = none,
                    noRewardText = nothing,
                    rewardList = rewards,
                    rewardButton = button,
                    rewardButtonImage = buttonPicture,
                    rewardText = buttonText,
                    shine = new Material(Shaders.Picture),
                }
            );
    }
}
