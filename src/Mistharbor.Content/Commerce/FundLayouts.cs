/*
 * Builds the fund's page: two lines of tips, a scrolling list of levels and a buy button. Fund
 * places one hidden row from FundRow in the list and gives it to HunterFundLayer as the pattern
 * for levels, together with the list's content node as their parent. Each row carries its own
 * HunterFundUnit with the parts that change.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The hunter fund and its levels.</summary>
static class FundLayouts
{
    [Template(HunterFundLayer.TemplateName)]
    static Node Fund()
    {
        // The row stays hidden because it is a pattern, not a level; a copy made from it starts
        // hidden too and has to be shown.
        var row = FundRow().Hidden().As(out var template);
        return Page(
                Localized("HunterFundTitle"),
                out var frame,
                Backdrop.Sunset,
                DarkWell(Outlined(out var tips).Wrapped(), Outlined(out var tips2).Wrapped()),
                ScrollColumn(out var list, row),
                PrimaryButton(out var buy).Out(out Label buyText)
            )
            .Animated(out var animator, (HunterFundLayer.OpenState, null), (HunterFundLayer.CloseState, null))
            .AsLayer(
                frame,
                new HunterFundLayer
                {
                    HunterFundUnit = template,
                    HunterParent = list.Content.Node,
                    tips = tips,
                    tips2 = tips2,
                    BuyBtn = buy,
                    BuyBtnText = buyText,
                    back = frame.Close,
                    scroll = list,
                    anim = animator,
                }
            );
    }

    /// <summary>
    /// Only the reward takes the tap, not the whole row. In its stack the glow is listed first,
    /// behind the icon, and the claimed and locked marks last, over it. Both marks start hidden, so
    /// a fresh row looks neither claimed nor locked.
    /// </summary>
    static Node FundRow() =>
        CardRow(
                Column(Space.XS, Text(out var task).Left(), Bar(out var fill, out var progress)).Wide(),
                Stack(
                        120,
                        120,
                        Glow(120, Theme.TextGold).As(out var glow),
                        Art(out var icon, 72).Pin(Anchor.Top, y: -Space.S),
                        Amount(out var amount, size: TextSize.Small).Dark().Pin(Anchor.Bottom, y: Space.S),
                        DoneMark(out _).Hidden().As(out var done),
                        LockMark(out _).Hidden().As(out var locked)
                    )
                    .Tappable(out var claim)
            )
            .Named("FundLevel")
            .With(
                new HunterFundUnit
                {
                    TaskTxt = task,
                    bar = fill,
                    barText = progress,
                    rewardNum = amount,
                    rewardGift = icon,
                    rewardBtn = claim,
                    UnLock = locked,
                    claimed = done,
                    ParticalObj = glow,
                }
            );
}
