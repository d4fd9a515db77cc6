using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The VIP screen: a card per level that the player pages through.</summary>
static class VipLayouts
{
    // With the paging arrows either side, the row keeps a few points of the screen's width to spare.
    const float CardWidth = 576;

    // As tall as the highest level's privileges need, with a line to spare for a language that wraps one.
    const float CardHeight = 700;
    const int Rings = 11;
    const int Privileges = 11;
    const float ArrowSize = 56;

    [Template(NewVipLayer.TemplateName)]
    static Node VipScreen()
    {
        var card = VipCard().Hidden().As(out var template);
        var list = ScrollRow(out var scroll, CardHeight, card).Sized(width: CardWidth + 2 * Space.S);
        scroll.Inertia = false;
        scroll.Elastic = false;
        list.With(new ScorBarLinstener { scroll = scroll });
        return Page(
                Localized("VipTitle"),
                out var frame,
                Backdrop.NightHarbor,
                Row(
                        Space.XS,
                        // Each arrow keeps its place while hidden, so that the cards stay put at the ends.
                        Stack(
                            ArrowSize,
                            ArrowSize,
                            RoundButton(out var left, Icons.ArrowLeft, size: ArrowSize).WithFingerRoom()
                        ),
                        list,
                        Stack(
                            ArrowSize,
                            ArrowSize,
                            RoundButton(out var right, Icons.ArrowRight, size: ArrowSize).WithFingerRoom()
                        )
                    )
                    .Animated(out var arrows, ("None", null), (NewVipLayer.ArrowState, null)),
                PrimaryButton(out var shop).Out(out Label shopText)
            )
            .AsLayer(
                frame,
                new NewVipLayer
                {
                    hide_node = frame.Body,
                    _scrollbar = scroll,
                    _perfabVip = template,
                    _producefabF = scroll.Content.Node,
                    _leftarrow = left,
                    _rightarrow = right,
                    _Animarrow = arrows,
                    CloseBut = frame.Close,
                    IncreaseVIPbtn = shop,
                    IncreaseVIPbtnText = shopText,
                }
            );
    }

    static Node VipCard()
    {
        var lines = Many(Privileges, out List<Label> privileges, _ => Text(out var line).Left().Wrapped().Hidden());
        // The card is as tall as its level's privileges and stands at the top of its place in the row.
        var card = DarkWell(
                Row(
                    Space.M,
                    Art(out var art, 150),
                    Column(
                            Space.XS,
                            Heading(out var title).Left(),
                            Text(out var need).Left(),
                            // The player's own level says so beside its crown.
                            Row(
                                    Space.XS,
                                    Art(Icons.Crown, 44),
                                    Badge(Localized("VipYourLevel"), Theme.Primary.Darker(0.3f))
                                )
                                .Named("Here")
                                .Left()
                                .As(out var here)
                        )
                        .Wide()
                ),
                Bar(out var fill, out var progress),
                Row(Space.XS, Many(Rings, out List<Picture> rings, _ => Art(out var ring, Skin.Disc, 20, 20))),
                Divider(),
                Text(out var none).Centered().Wrapped().Hidden().Named("NoPrivileges"),
                // The privileges stand in from the card's edge as far as its picture does.
                Column(Space.S, lines).Padded(new Insets(Space.M, 0, Space.M, Space.S))
            )
            .Sized(width: CardWidth)
            .Named("Card")
            .With(new SizeFitter { Height = true })
            .Pin(Anchor.Top)
            .Animated(out var background, ("None", null), ("VipBgAnim_N", null));
        return Stack(CardWidth, CardHeight, card)
            .Named("VipCard")
            .With(
                new NewVipSetData
                {
                    _VipShowSp = art,
                    _ThisVip = title,
                    _requestCharge = need,
                    _procharge = progress,
                    _pro = fill,
                    _woman = here,
                    _ringlist = rings,
                    _AnimBgShow = background,
                    privileges = privileges,
                    noPrivileges = none,
                }
            );
    }
}
