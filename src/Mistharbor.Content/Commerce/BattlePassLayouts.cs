using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The battle pass, its level rows, and its buy-level and rules pop-ups.</summary>
static class BattlePassLayouts
{
    const float RowWidth = 660;
    const float RowHeight = 150;
    const float MarkFromTop = 6;
    const float MarkSize = 36;

    [Template(BattlePassLayer.TemplateName)]
    static Node Pass()
    {
        var head = CardRow(
            Column(
                    Space.XS,
                    Heading(out var countdown, size: TextSize.Small).Left(),
                    Row(Space.S, Art(Icons.Star, 40), Heading(out var exp, size: TextSize.Body))
                )
                .Wide(),
            RoundButton(out var tips, Icons.Question),
            PrimaryButton(out var buy).Small().Out(out Label buyText)
        );
        var headings = Row(
            Space.M,
            Caption(out var levelHead).Sized(width: 140),
            Caption(out var freeHead).Sized(width: 200),
            Caption(out var paidHead).Sized(width: 200)
        );
        var page = Page(
            Localized("BattlePassTitle"),
            out var frame,
            Backdrop.Forest,
            head,
            headings,
            RecyclingList(out var list, LevelRow(out var badge)).Tall(),
            ConfirmButton(out var claimAll).Out(out Label claimAllText)
        );
        // The page lights its words; a row's level and its experience stand on the row's parchment, in dark ink.
        badge.Dark();
        return page.AsLayer(
            frame,
            new BattlePassLayer
            {
                expNumber = exp,
                tipButton = tips,
                buyButton = buy,
                buyButtonText = buyText,
                TimeRemaining = countdown,
                levelText = levelHead,
                nomalReward = freeHead,
                addReward = paidHead,
                loopRect = list,
                oneClickButton = claimAll,
                oneClickButtonText = claimAllText,
                closeButton = frame.Close,
            }
        );
    }

    static Node LevelRow(out Node badge)
    {
        badge = Stack(
                140,
                RowHeight,
                Glow(130, Theme.TextGold).As(out var lit),
                // The star stands beside the level rather than over it, so that both show whole.
                Row(Space.XS, Art(Icons.Star, 44), Heading(out var level, size: TextSize.Body))
                    .Pin(Anchor.Center, y: Space.L),
                Heading(out var need, size: TextSize.Small).Pin(Anchor.Center, y: -Space.L),
                // The way to the next level, under the experience that this one needs.
                Bar(out var fill, height: 12).Sized(110).Pin(Anchor.Bottom, y: Space.M).As(out var bar)
            )
            .With(new UiGroup(), out var fade);
        return Stack(
                RowWidth,
                RowHeight,
                Art(Skin.Card, RowWidth, RowHeight).As(out var plain),
                Art(Skin.CardBright, RowWidth, RowHeight).As(out var last).Hidden(),
                Row(
                        Space.M,
                        badge,
                        RewardSlot(out var free).Sized(200, RowHeight),
                        RewardSlot(out var paid).Sized(200, RowHeight)
                    )
                    .Fill()
            )
            .Named("PassLevel")
            .With(
                new BattlePassUnit
                {
                    nomalBg = plain,
                    lastBg = last,
                    iconYelloBg = lit,
                    iconAndExp = fade,
                    needNumber = need,
                    sliderRoot = bar,
                    slider = fill,
                    level = level,
                    unit1 = free,
                    unit2 = paid,
                }
            );
    }

    static Node RewardSlot(out BattlePassrewardUnit unit) =>
        Stack(
                120,
                120,
                Glow(130, Theme.TextGold).As(out var glow),
                // The marks dim the cell alone, not the whole column that the slot stretches to.
                ItemCell(out var cell, 110)
                    .Pin(Anchor.Center)
                    .Over(
                        AboveCount(LockMark(out _)).As(out var locked),
                        AboveCount(DoneMark(out _)).As(out var claimed)
                    )
            )
            .With(
                new BattlePassrewardUnit
                {
                    rewardButton = cell.Button,
                    canRewardParticle = glow,
                    icon = cell.Icon,
                    frame = cell.Frame,
                    number = cell.Count,
                    noCanRewardImage = locked,
                    rewardedImage = claimed,
                },
                out unit
            );

    /// <summary>
    /// A mark's padlock or tick stands small in the cell's top right corner, so that the reward and its count below
    /// still read.
    /// </summary>
    static Node AboveCount(Node mark)
    {
        mark.Children.Single().Sized(MarkSize, MarkSize).Pin(Anchor.TopRight, -MarkFromTop, -MarkFromTop);
        return mark;
    }

    [Template(BattlePassBuyLevelPop.TemplateName)]
    static Node BuyLevels() =>
        Popup(
                "",
                out var frame,
                // The sum's chosen figure is pale by the game's own colour, so the whole line stands on a dark plate
                // rather than in white outline on the parchment.
                Row(Outlined(out var line, size: TextSize.Heading).OneLine()).On(Skin.Plaque(Theme.Frame), Space.S),
                // The line is a sum of levels; its key says which figure is which.
                Caption(Localized("BattlePassBuyLevelsSum")).Centered(),
                Row(
                    Space.S,
                    RoundButton(out var less, Icons.ArrowLeft, size: 64).WithFingerRoom(),
                    InputBox(out var input).Sized(160),
                    RoundButton(out var more, Icons.ArrowRight, size: 64).WithFingerRoom(),
                    SecondaryButton(out var max).Small().Out(out Label maxText)
                ),
                Row(Space.S, Art(Icons.Diamond, 48), Amount(out var price).Dark()),
                PrimaryButton(out var buy).Out(out Label buyText)
            )
            .Animated(
                out var animator,
                (BattlePassBuyLevelPop.OpenState, null),
                (BattlePassBuyLevelPop.CloseState, null)
            )
            .AsLayer(
                frame,
                new BattlePassBuyLevelPop
                {
                    title = frame.Title,
                    levelCalculation = line,
                    reduceButton = less,
                    inputNumber = input,
                    addButton = more,
                    maxButton = max,
                    maxText = maxText,
                    buyButton = buy,
                    buyText = buyText,
                    buyDimondsNumber = price,
                    closeButton = frame.Close,
                    maskButton = frame.MaskButton,
                    anim = animator,
                }
            );

    [Template(BattlePassTipPop.TemplateName)]
    static Node Rules() =>
        // As tall as the rules read in the language shown: a few lines need no scrolling and leave no empty parchment.
        Popup("", out var frame, Text(out var rules).Wrapped())
            .AsLayer(
                frame,
                new BattlePassTipPop
                {
                    title = frame.Title,
                    des = rules,
                    closeButton = frame.Close,
                }
            );
}
