/*
 * Builds the resume dialog, the week card popup and the normal mode's panel, and wires each to the
 * component that runs it. The first two are templates marked with their component's TemplateName,
 * while TowerHubLayouts calls NormalModePanel directly and places the result among its pages.
 * SavedLine and DifficultyCellNode supply the repeated pieces. As the out variables come from
 * building the tree, each component is filled in after the nodes it refers to.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The ways into a tower run: the normal mode's difficulties, the week card and the prompt to resume a run.</summary>
public static class TowerEntryLayouts
{
    /// <summary>
    /// Sets both the number of cells and the width of the strip: 4 cells of 260 make 1040.
    /// TitleColors has four entries to match, so change them together.
    /// </summary>
    const int NormalDifficulties = 4;
    const float DifficultyCell = 260;
    /// <summary>
    /// Shared by the bar and the node that holds the gifts. Both are centred in the same stack, so
    /// a distance along one is the same distance along the other.
    /// </summary>
    const float GiftBarWidth = 520;

    /// <summary>
    /// One title colour per difficulty, in the order of the cells. The panel's component gets a
    /// copy, so changes to its collection do not reach this shared array.
    /// </summary>
    static readonly Color[] TitleColors =
    [
        Color.Hex(0x9BE27A),
        Color.Hex(0x7CC4FF),
        Color.Hex(0xFF9E7A),
        Color.Hex(0xE3A6FF),
    ];

    [Template(TowerReStart.TemplateName)]
    static Node Reconnect()
    {
        // The two animation states are known by the names given here, so code that plays them has
        // to use the same strings. The opening clip takes GrassFX through nameof, so renaming that
        // member is caught by the compiler.
        var root = Dialog(
                "",
                out var frame,
                Text(out var des).Wrapped(),
                Well(
                    SavedLine(out var mode, out var modeType),
                    SavedLine(out var difficult, out var difficultType),
                    SavedLine(out var level, out var levelType),
                    SavedLine(out var progress, out var progressType)
                ),
                Caption(out var noReward).Wrapped().Tinted(Theme.TextBad),
                Row(
                    DangerButton(out var giveUp).Out(out Label giveUpText),
                    PrimaryButton(out var resume).Out(out Label resumeText)
                )
            )
            .Animated(
                out var animator,
                ("通用弹窗", UiClips.OpenPopup(nameof(TowerReStart.GrassFX))),
                ("关闭弹窗", UiClips.ClosePopup())
            );
        // Added once the dialog exists, because its frame supplies the content node. The button
        // hangs on the top right corner, moved 22 inwards and 18 down.
        frame.Content.Over(CloseButton(out var close).Hang(Anchor.TopRight, -22, -18));
        return root.AsLayer(
            frame,
            new TowerReStart
            {
                showHideLayer = frame.Body,
                maskButton = frame.MaskButton,
                title = frame.Title,
                des = des,
                mode = mode,
                modeType = modeType,
                difficult = difficult,
                difficultType = difficultType,
                leve = level,
                levelType = levelType,
                pro = progress,
                proType = progressType,
                giveUpButton = giveUp,
                giveUpText = giveUpText,
                continueButton = resume,
                continueText = resumeText,
                noRewardText = noReward,
                closeButton = close,
                anim = animator,
            }
        );
    }

    /// <summary>
    /// One line of the saved run. The name takes the spare width and so pushes the value to the
    /// right edge, where the four values line up whatever the length of their names.
    /// </summary>
    static Node SavedLine(out Label name, out Label value) =>
        Row(
            Space.S,
            Text(out name).Tinted(Theme.TextMuted).OneLine().Left().Wide(),
            Heading(out value, size: TextSize.Body).OneLine()
        );

    [Template(TowerDoubleLayer.TemplateName)]
    static Node WeekCard()
    {
        // The lock mark comes after the doubling mark in the same Over call, so when visible it
        // covers it. It keeps the starting state LockMark gives it, unlike the one in
        // NormalModePanel, which is switched on by hand.
        var root = Popup(
            "",
            out var frame,
            Stack(
                300,
                220,
                Rays(300, Theme.TextGold.Faded(0.4f)).Named("Rays").Pin(Anchor.Center),
                Art(out var card, Skin.PrizeCard(Theme.Magic), 200, 200)
                    .Pin(Anchor.Center)
                    .Over(Art(out var doubled, Icons.TimesTwo, 132).Pin(Anchor.Center), LockMark(out var lockShade))
            ),
            Outlined(out var timeLeft, size: TextSize.Body).OneLine(),
            DarkWell(
                Heading(out var effectTitle, size: TextSize.Body).Left(),
                Text(out var effect, size: TextSize.Small).Wrapped().Left()
            ),
            PrimaryButton(out var buy).Out(out Label buyText)
        );
        // The close button and the mask's button are handed over separately, as back and maskBtn,
        // so closing by a tap outside the popup can be handled apart from the button.
        return root.AsLayer(
            frame,
            new TowerDoubleLayer
            {
                mask = frame.Mask,
                hide_node = frame.Body,
                bgImage = card,
                doubleImg = doubled,
                nock = lockShade.Node,
                title = frame.Title,
                timeLeft = timeLeft,
                effectTitle = effectTitle,
                effectContent = effect,
                btnText = buyText,
                back = frame.Close,
                maskBtn = frame.MaskButton,
                buy = buy,
            }
        );
    }

    /// <summary>The normal mode's panel of the tower's main screen, hidden until the screen shows it.</summary>
    public static Node NormalModePanel()
    {
        // Filled in strip order, which ties a place in this list to a difficulty and to its colour
        // in TitleColors.
        List<TowerDifUnit> cells = [];
        var strip = Ui.Node("Strip", DifficultyCell * NormalDifficulties, DifficultyCell);
        for (var i = 0; i < NormalDifficulties; i++)
        {
            DifficultyCellNode(out var cell).Enter(strip);
            cells.Add(cell);
        }
        // The carousel gets a copy of the list, so it has to be made after the loop; made earlier,
        // it would hold no cells. The component further down shares the same cells but takes the
        // list itself.
        var carousel = new ScrollLoopLearn { unitList = [.. cells] };
        strip.With(carousel);
        // The clip mask sits on this fixed area and not on the strip, so the strip can hold cells
        // beyond the page's width without their showing outside it.
        var carouselArea = Stack(PageWidth, DifficultyCell + Space.M, strip.Pin(Anchor.Center))
            .Named("Difficulties")
            .With(new ClipMask());
        var giftBar = Stack(
                GiftBarWidth,
                96,
                Bar(out var fill, Theme.Primary).Sized(width: GiftBarWidth).Pin(Anchor.Center),
                Ui.Node("Gifts", GiftBarWidth, 96).Pin(Anchor.Center).As(out var giftParent)
            )
            .Named("GiftBar");
        // The tower's own copy of the gift, outlined over its dark hall, where the grounds' spawned one is dark for
        // their parchment; it stands at the bar's left end, where the first gift would be spawned.
        giftParent.WithChildren(HuntingLayouts.GiftCell().Out(out HGSetGift giftCell).Hang(Anchor.Left).Hidden());
        // Free and ticket lie in the same corner of the start button and both start hidden,
        // leaving the component to choose one. Their names matter, as they are looked up by name
        // under the button below.
        var free = Badge(out _, Theme.Confirm).Named("Free").Pin(Anchor.TopRight, Space.S, Space.S).Hidden();
        var ticket = Row(Space.XS, Art(Icons.TowerTicket, 36), Outlined("1", TextSize.Small))
            .Named("Ticket")
            .On(Skin.Tag(Theme.Frame), Space.XS)
            .Pin(Anchor.TopRight, Space.S, Space.S)
            .Hidden();
        var panel = Column(
                Space.M,
                Row(
                    Space.S,
                    Counter(out var money, Icons.TowerBadge, 200),
                    Counter(out var tickets, Icons.TowerTicket, 160),
                    Spacer(),
                    Stack(
                            96,
                            96,
                            Art(out var badgeBack, Skin.Medallion(Theme.Magic), 96, 96).Pin(Anchor.Center),
                            Art(out var badge, Icons.TimesTwo, 64).Pin(Anchor.Center),
                            LockMark(out var badgeLock)
                        )
                        .Tappable(out var weekCard)
                        .Named("WeekCard")
                ),
                carouselArea,
                Outlined(out var title, size: TextSize.Title).OneLine(),
                Text(out var introduce).OneLine().Light(),
                giftBar,
                Gap(Space.M),
                Outlined(out var freeTips, size: TextSize.Small).OneLine(),
                Row(
                    Space.M,
                    SecondaryButton(out var charge).Out(out Label _).Named("Charge").As(out var chargeParent),
                    PrimaryButton(out var start).Out(out Label _).Over(free, ticket).Named("Start")
                )
            )
            .Named("TowerChoseDif");
        // The week card counts as locked until the component says otherwise.
        badgeLock.Node.SetActive(true);
        // Some field names mislead: TowerMoney is the tappable week card, Num is the badge counter
        // and TowerNum the ticket counter. FindDeep relies on Free and Ticket having been put over
        // the start button already.
        return panel.With(
            new TowerChoseDif
            {
                scrollLoop = carousel,
                TowerDifList = cells,
                DifTitle = title,
                DifTitleColor = [.. TitleColors],
                DifIntroduce = introduce,
                giftBar = fill,
                giftUnit = giftCell,
                GiftParent = giftParent,
                Num = money,
                ChargeBtn = charge,
                ChargeBtnParent = chargeParent,
                StartBtn = start,
                costFree = start.Node.FindDeep("Free")!,
                costTowernum = start.Node.FindDeep("Ticket")!,
                FreeTips = freeTips,
                TowerNum = tickets,
                FreeBtnSprite = Skin.Button(Theme.Confirm),
                NoFreeBtnSprite = Skin.Button(Theme.Primary),
                TowerMoney = weekCard,
                doubleImg = badge,
                nockImg = badgeLock.Node,
                diban = badgeBack,
            }
        );
    }

    static Node DifficultyCellNode(out TowerDifUnit cell)
    {
        // The picture starts without art, and being Space.M smaller than the cell's share of the
        // strip it leaves a gap between neighbours. The lock lies over the art and is handed over
        // as a component, not as a node.
        var node = Art(out var picture, Skin.Nothing, DifficultyCell - Space.M, DifficultyCell - Space.M)
            .Named("Difficulty")
            .Tappable(out var button)
            .Over(LockMark(out var shade));
        cell = new TowerDifUnit
        {
            Btn = button,
            bgImage = picture,
            lockImage = shade,
        };
        return node.With(cell);
    }
}
