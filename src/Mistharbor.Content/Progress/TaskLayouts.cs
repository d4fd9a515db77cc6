/*
 * Builds the node trees of the task screen, the task pop-up and three kinds of task row with the
 * helpers of Kit. Each method nests its nodes, catches the parts that matter through out
 * variables, and then attaches a component whose fields receive those parts. The tree has to come
 * first, since the component's initializer reads variables that the tree's calls assign. Tasks
 * calls TaskCell for its row, while the two growth rows are open to the rest of the assembly. The
 * trees hold the starting look; hidden marks and spare sprites are handed over along with the
 * visible parts.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The task screen, its task cell and the NPC's task pop-up.</summary>
static class TaskLayouts
{
    /// <summary>
    /// Shared by the task row and both growth rows, so a change here resizes all three.
    /// </summary>
    const float CellWidth = 672;
    /// <summary>
    /// Used by the kill task row alone. The task row takes TaskCellHeight, 18 more, and the daily
    /// growth row has 130 written in its method.
    /// </summary>
    const float CellHeight = 150;
    const float PortraitSize = 104;
    /// <summary>
    /// Side of the square reward cell. The glow behind the reward is 1.3 times as large, 130, so it
    /// reaches 15 past each edge.
    /// </summary>
    const float RewardSize = 100;

    /// <summary>A task card is tall enough for a goal of three lines at the normal size above its bar.</summary>
    const float TaskCellHeight = 168;

    /// <summary>
    /// Multiplied by the body text size and the line height to cap the goal's height in TaskCell.
    /// TaskCellHeight is not computed from it, so the two have to be raised together.
    /// </summary>
    const int GoalLines = 3;

    /// <summary>
    /// Pages, tabs and every list handed to TaskPanel share one index: 0 achievements, 1 daily, 2
    /// building, 3 timed. Adding or moving a kind means changing the loop count, tabs and parts
    /// together, or a tab would be paired with another kind's page.
    /// </summary>
    [Template(TaskPanel.TemplateName)]
    static Node Tasks()
    {
        // One row serves as the panel's TaskUnits. It goes into the first page's list only, and is
        // hidden so that it does not show up there as a task.
        var cell = TaskCell().Hidden();
        // These lists grow in step, one entry a pass, so entry i of each belongs to page i.
        List<Node> parents = [];
        List<Label> introduces = [];
        List<Label> titles = [];
        List<Label> notes = [];
        List<Node> noteNodes = [];
        List<Node> pages = [];
        for (var i = 0; i < 4; i++)
        {
            // The out variables are fresh in each pass, so they hold this page's parts alone. The
            // empty note shares a stack with the list and is centred over it. Node names count
            // from 1, so index 0 is Tab1.
            pages.Add(
                Column(
                        Space.S,
                        Heading(out var title).OneLine(),
                        Text(out var introduce).Wrapped().Tinted(Theme.TextGold),
                        Stack(
                                0,
                                0,
                                ScrollColumn(out var list, i == 0 ? cell : null).Fill(),
                                EmptyNote(out var note).Pin(Anchor.Center).Hidden().As(out var noteNode)
                            )
                            .Tall()
                    )
                    .Named($"Tab{i + 1}")
                    .Fill()
            );
            // The pages lie in one stack, so only one may show at a time. The first stays visible
            // to agree with the achievements tab, which is built as selected.
            if (i > 0)
                pages[i].Hidden();
            // Keeps the content node inside the scroll column rather than the column itself, so
            // that rows parented to it scroll.
            parents.Add(list.Content.Node);
            introduces.Add(introduce);
            titles.Add(title);
            // The note is kept twice: the label for its words, and the node, which is what Hidden
            // was applied to, for showing it.
            notes.Add(note);
            noteNodes.Add(noteNode);
        }
        var tabs = new[]
        {
            Tab(out var achievements, "", Icons.Trophy, selected: true),
            Tab(out var daily, "", Icons.Tasks),
            Tab(out var building, "", Icons.Smithy),
            Tab(out var timed, "", Icons.Clock),
        };
        // Holds the handles of the tabs above in the same order. The panel's tabs, tabTexts,
        // tabReds and tabSelected are all drawn from this array, while the footer shows the other
        // one, so a swap in one needs the same swap in both.
        TabParts[] parts = [achievements, daily, building, timed];
        // A second marker for the building tab, besides the red point that its parts already
        // carry.
        var mark = Art(Icons.Exclamation, 34).Named("BuildingMark").Hang(Anchor.TopRight, -9, -9).Hidden();
        // Attached to the button's own node, so it stays with the tab wherever the footer places
        // it.
        building.Button.Node.Over(mark);
        // The chain runs in order: Page assigns frame and Over assigns select before the
        // initializer in AsLayer reads them. The frame's close button doubles as the panel's back
        // button.
        return Page(
                Localized("TaskTitle"),
                out var frame,
                Backdrop.Harbor,
                Stack(0, 0, pages).Named("AllTaskLayer").Tall()
            )
            .WithFooter(Tabs(tabs))
            .Over(Ui.Node("Select", 1, 1).As(out var select))
            .AsLayer(
                frame,
                new TaskPanel
                {
                    TaskUnits = cell,
                    parents = parents,
                    Introduces = introduces,
                    Titles = titles,
                    NoneTasks = notes,
                    noneTaskNotes = noteNodes,
                    tabs = [.. parts.Select(tab => tab.Button)],
                    tabTexts = [.. parts.Select(tab => tab.Label)],
                    tabReds = [.. parts.Select(tab => tab.RedPoint.Node)],
                    tabSelected = [.. parts.Select(tab => tab.Selected)],
                    buildingMark = mark,
                    Select = select,
                    layers = pages,
                    back = frame.Close,
                }
            );
    }

    /// <summary>
    /// Lays out portrait, goal column, reward and action from left to right. The fixed parts take
    /// 104 + 100 + 164 = 368 of the 672, so the goal column gets at most 304, less the gaps and
    /// card edges. In the action stack the claim button, the claimed row and the lock share the
    /// centre and would overlap if shown together, so only the button starts visible.
    /// </summary>
    static Node TaskCell()
    {
        // Narrow gaps leave the goal room for three lines at the normal size.
        var card = Row(
                Space.S,
                Portrait(out var head, PortraitSize, Icons.Tasks),
                Column(
                        Space.XS,
                        // Three lines at most: a longer goal shrinks instead of pushing the bar out of the card.
                        Text(out var goal)
                            .Wrapped()
                            .Left()
                            .Set(node =>
                                node.GetOrAdd<LayoutItem>().MaxHeight =
                                    GoalLines * TextSize.Body * TextLayout.LineHeight
                            )
                            .Tappable(out var goalButton),
                        Bar(out var fill, out var progress),
                        Row(Space.XS, Art(Icons.Clock, 32), Text(out var countdown).OneLine())
                            .Left()
                            .Named("LimitTime")
                            .As(out var limit)
                    )
                    .Wide(),
                Stack(
                    RewardSize,
                    RewardSize,
                    // A cell of the kit's, white so that the game's tint gives it its colour with the cells' shading and rim.
                    Art(out var giftBack, Skin.CellFrame(Color.White), RewardSize, RewardSize).Named("GiftBG").Fill(),
                    // Behind the reward, so that a claimable one shines without fading.
                    Glow(RewardSize * 1.3f, Theme.TextGold).Pin(Anchor.Center).Hidden().As(out var glow),
                    Art(out var gift, 72).Pin(Anchor.Center, y: 8),
                    Outlined(out var amount, size: TextSize.Small).OneLine().Pin(Anchor.Bottom, y: 4)
                ),
                Stack(
                    164,
                    96,
                    ConfirmButton(out var claim, Localized("Claim")).Small().Pin(Anchor.Center),
                    Row(Space.XS, Art(Icons.Check, 48), Text(Localized("AlreadyRecive")))
                        .Named("Claimed")
                        .Pin(Anchor.Center)
                        .Hidden()
                        .As(out var claimed),
                    Art(Icons.Lock, 64).Named("Lock").Tappable(out var lockButton).Pin(Anchor.Center).Hidden(),
                    Badge(out var vipText, Theme.Magic).Pin(Anchor.Top, y: 10).Hidden().As(out var vip)
                )
            )
            .On(Skin.Card)
            .Named("Card")
            .Sized(CellWidth, TaskCellHeight)
            .Out(out Picture background);
        // The outer node and the card have the same size, but the component sits on the outer one
        // and gets the card as bg, so it can change the card without touching the node that the
        // list holds.
        var root = Stack(CellWidth, TaskCellHeight, card.Pin(Anchor.Center)).Named("TaskUnits");
        // The card was built on Skin.Card, so a new row starts with the UnComplete look; Complete
        // and Huntting are the skins to swap in. Blue and Green are made from theme colours, so a
        // change of theme reaches them too.
        return root.With(
            new TaskUnits
            {
                bg = card,
                bgImage = background,
                Complete = Skin.CardBright,
                UnComplete = Skin.Card,
                Huntting = Skin.CardDim,
                HeadIcon = head,
                LimitTimeParent = limit,
                LimitTime = countdown,
                Content = goal,
                ContentButton = goalButton,
                Bar = fill,
                Blue = Skin.BarFill(Theme.Secondary),
                Green = Skin.BarFill(Theme.Confirm),
                ProText = progress,
                giftBG = giftBack,
                Gift = gift,
                Black = Icons.Anvil,
                Hunt = Icons.Hunt,
                num = amount,
                PS = glow,
                Vip = vip,
                vipLevel = vipText,
                lockImg = lockButton,
                Recive = claim,
                isRecive = claimed,
            }
        );
    }

    /// <summary>
    /// The order of handSpList does not follow the head numbers: index 0 holds head 1, index 1 head
    /// 3 and index 2 head 2. The exclamation marks only quiet the compiler, so a null sprite would
    /// be stored as null. The main button is built in the Confirm colour and so starts with the
    /// look of getSp, not subSp. One goal cell supplies both the icon and the button.
    /// </summary>
    [Template(TaskGetSubPop.TemplateName)]
    static Node TaskPop() =>
        Popup(
                Localized("TaskTitle"),
                out var frame,
                Row(
                    Space.M,
                    Portrait(out var head, 140),
                    Column(Space.S, Text(out var description).Wrapped().Left(), Caption(out var limit).Left()).Wide()
                ),
                Well(
                    Row(
                        Space.S,
                        ItemCell(out var goalCell, 96).Named("Goal"),
                        Text(out var need).Wrapped().Left().Wide()
                    )
                ),
                RaisedButton(out var main, Theme.Confirm, Outlined(out var mainText))
                    .Sized(260, 88)
                    .Out(out Picture mainPicture)
            )
            .AsLayer(
                frame,
                new TaskGetSubPop
                {
                    maskButton = frame.MaskButton,
                    playerHande = head,
                    handSpList =
                    [
                        GetUISprite.GetTaskHead(1)!,
                        GetUISprite.GetTaskHead(3)!,
                        GetUISprite.GetTaskHead(2)!,
                    ],
                    limitText = limit,
                    taskDes = description,
                    taskNeedDes = need,
                    getSubButtonText = mainText,
                    taskNeedIcon = goalCell.Icon,
                    taskDesButton = goalCell.Button,
                    getSubButton = main,
                    getSubButtonImage = mainPicture,
                    getSp = Skin.Button(Theme.Confirm),
                    subSp = Skin.Button(Theme.Primary),
                    closeButton = frame.Close,
                }
            );

    /// <summary>A daily task of the growth panel, which claims its experience there.</summary>
    internal static Node GrowthTaskCell()
    {
        // Later children of a stack lie over earlier ones, so the action stack runs from backing
        // to claim button, shade, check mark and glow. The shade lies over the button but starts
        // with a clear tint, which lets the button show through. The track is a picture of its own
        // under the bar, so that TaskUnit can hold it as emptyBar.
        var content = CardRow(
                Stack(
                    96,
                    96,
                    Art(out var left, Skin.Rounded, 96, 96).Fill(),
                    Art(out var pattern, Skin.Glow, 96, 96).Fill(8),
                    Column(Space.XS, Art(Icons.Experience, 48), Outlined(out var exp, size: TextSize.Small).OneLine())
                        .Pin(Anchor.Center)
                ),
                Column(
                        Space.XS,
                        Text(out var goal).Wrapped().Left(),
                        Stack(
                            0,
                            28,
                            Art(out var empty, Skin.BarTrack, 0, 28).Fill(),
                            Bar(out var fill, out var count).Fill()
                        )
                    )
                    .Wide(),
                Stack(
                    120,
                    88,
                    Art(out var right, Skin.Rounded, 120, 88).Fill(),
                    Art(out var noExp, Skin.Nothing, 120, 88).Fill(),
                    ConfirmButton(out var claim, Localized("Claim")).Small().Pin(Anchor.Center),
                    Art(out var shade, Skin.Rounded, 120, 88).Fill().Tinted(Color.Clear),
                    Art(Icons.Check, 56).Pin(Anchor.Center).Hidden().As(out var done),
                    Glow(140, Theme.TextGold).Pin(Anchor.Center).Hidden().As(out var glow)
                ),
                Art(out var expBack, Skin.Nothing, 1, 1)
            )
            .Named("Content")
            .Sized(CellWidth, 130);
        // The node's name follows the class through nameof, unlike the literal name in TaskCell.
        // The height of 130 is written here and on the content, and both have to change together.
        return Stack(CellWidth, 130, content.Pin(Anchor.Center))
            .Named(nameof(TaskUnit))
            .With(
                new TaskUnit
                {
                    content = content,
                    goal = goal,
                    progress = count,
                    bar = fill,
                    greenprogress = Skin.BarFill(Theme.Confirm),
                    buleprogress = Skin.BarFill(Theme.Secondary),
                    expValue = exp,
                    left = left,
                    pattern = pattern,
                    right = right,
                    expBack = expBack,
                    emptyBar = empty,
                    noExp = noExp,
                    claimImage = shade,
                    claim = claim,
                    doneMark = done,
                    effect = glow,
                }
            );
    }

    /// <summary>A kill task of the growth panel.</summary>
    internal static Node GrowthHuntCell()
    {
        // Differs from the daily row in having a portrait and in giving the experience a place of
        // its own beside the bar. The shade is 72 high in a stack of 88, so it leaves 8 free above
        // and below.
        var content = CardRow(
                Portrait(out var icon, PortraitSize),
                Column(Space.XS, Text(out var goal).Wrapped().Left(), Bar(out var fill, out var count)).Wide(),
                Row(Space.XS, Art(Icons.Experience, 40), Outlined(out var exp).OneLine()),
                Stack(
                    164,
                    88,
                    ConfirmButton(out var claim, Localized("Claim")).Small().Pin(Anchor.Center),
                    Art(out var shade, Skin.Rounded, 164, 72).Pin(Anchor.Center).Tinted(Color.Clear),
                    Art(Icons.Check, 56).Pin(Anchor.Center).Hidden().As(out var done),
                    Glow(170, Theme.TextGold).Pin(Anchor.Center).Hidden().As(out var glow)
                )
            )
            .Named("Content")
            .Sized(CellWidth, CellHeight);
        // Unlike TaskUnit, HuntingU is given no second bar colour, only the fill that Bar made.
        return Stack(CellWidth, CellHeight, content.Pin(Anchor.Center))
            .Named(nameof(HuntingU))
            .With(
                new HuntingU
                {
                    content = content,
                    icon = icon,
                    goal = goal,
                    progress = count,
                    bar = fill,
                    expValue = exp,
                    claimImage = shade,
                    claim = claim,
                    isRevie_obj = done,
                    effect = glow,
                }
            );
    }
}
