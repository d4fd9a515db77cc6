using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The seven-day sign-in pop-up and its day cells.</summary>
static class SignInLayouts
{
    const float DayWidth = 168;
    const float DayHeight = 212;
    const float ItemSize = 76;
    const float LastItemSize = 128;
    const float LastNameWidth = 280;
    const int Days = 7;

    static readonly List<string> RankColours = ["62C05A", "4A9BF0", "A865E8", "F59A2B", "E2574C"];

    [Template(SevenSignIn.TemplateName)]
    static Node SignIn()
    {
        List<SevenSignInItem> days = [];
        var week = Grid(
            3,
            DayWidth + Space.S,
            DayHeight + Space.S,
            Many(Days - 1, out List<SevenSignInItem> first, i => DayCell(i + 1, DayWidth))
        );
        days.AddRange(first);
        var (last, seventh) = DayCell(Days, DayWidth * 3 + Space.S * 2);
        days.Add(seventh);
        return Popup(
                Localized("SignInTitle"),
                out var frame,
                week,
                last,
                PrimaryButton(out var claim).Out(out Label claimText).Named("Claim")
            )
            .Animated(out var animator, ("SignIn", UiClips.Pulse("Claim")), ("New State", null))
            .AsLayer(
                frame,
                new SevenSignIn
                {
                    showHideLayer = frame.Body,
                    maskButton = frame.MaskButton,
                    btn_recieve = claim,
                    txt_recieve = claimText,
                    btn_bg = frame.Close,
                    txt_title = frame.Title,
                    sevenSignInItems = days,
                    anim = animator,
                }
            );
    }

    static (Node, SevenSignInItem) DayCell(int day, float width)
    {
        var cell = Stack(
                width,
                DayHeight,
                Art(out var quality, Skin.Rounded, width, DayHeight).Named("Quality").Fill(6).Tinted(Theme.Rank(2)),
                Glow(DayHeight, Theme.Rank(4)).Pin(Anchor.Center).Hidden().As(out var violet),
                Glow(DayHeight, Theme.Rank(5)).Pin(Anchor.Center).Hidden().As(out var golden),
                Glow(DayHeight, Theme.Magic).Pin(Anchor.Center).Hidden().As(out var skill),
                Column(
                        Space.XS,
                        // Plain dark words and count: a muted caption fades into the rank's tint, and white on a pale tint reads faint.
                        Text(out var title, size: TextSize.Small).OneLine(),
                        Prize(day == Days, out var item, out var number, out var name)
                    )
                    // A long name, such as Silverback Spear, takes a second line rather than shrinking, clear of the
                    // tinted card's sides.
                    .Fill(Insets.Symmetric(Space.M, Space.XS)),
                SelectionMark(out var select),
                DoneMark(out var done),
                Ui.Node("Small", 1, 1).As(out var small),
                Ui.Node("Big", 1, 1).As(out var big)
            )
            .On(Skin.Card, 0)
            .Named($"Day{day}")
            .Tappable(out var check);
        var item2 = new SevenSignInItem
        {
            txt_title = title,
            txt_num = number,
            txt_name = name,
            img_qualityBG = quality,
            img_item = item,
            btn_check = check,
            go_select = select.Node,
            go_select_s = small,
            go_select_b = big,
            go_finish = done.Node,
            go_zEff = violet,
            go_jEff = golden,
            go_zhanjiEff = skill,
            colors = RankColours,
            day = day,
        };
        return (cell.With(item2), item2);
    }

    /// <summary>
    /// A day's prize: its picture, count and name under one another, or on the last day's wide card a larger picture
    /// with its count and name beside it, so that the week's great prize fills its card.
    /// </summary>
    static Node Prize(bool last, out Picture item, out Label number, out Label name)
    {
        var picture = Art(out item, last ? LastItemSize : ItemSize);
        var count = Outlined(out number, size: TextSize.Heading).OneLine().Dark();
        var words = Text(out name, size: TextSize.Small).Wrapped().Centered();
        return last
            ? Row(Space.L, picture, Column(Space.XS, count, words).Sized(width: LastNameWidth))
            : Column(Space.XS, picture, count, words);
    }
}
