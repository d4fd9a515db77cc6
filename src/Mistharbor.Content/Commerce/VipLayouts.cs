using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The VIP screen: a card per level that the player pages through.</summary>
static class VipLayouts
{
    const float CardWidth = 576;
    static readonly Color CardColor = Color.Hex(0x1E2D52);

    // As tall as the highest level's privileges need, with a line to spare for a language that wraps one.
    const float CardHeight = 700;
    const int Rings = 11;
    const int Privileges = 11;
    const float ArrowSize = 56;

    /// <summary>From the card's top to its arrows' tops: the arrows stand level with the middle of its picture.</summary>
    const float ArrowDrop = 64;

    [Template(NewVipLayer.TemplateName)]
    static Node VipScreen()
    {
        var card = VipCard().Hidden().As(out var template);
        // The arrows stand on the card's sides, half over its edge, so that they page the card and not the screen.
        var list = ScrollRow(out var scroll, CardHeight, card).Sized(width: CardWidth + ArrowSize);
        scroll.Inertia = false;
        scroll.Elastic = false;
        list.With(new ScorBarLinstener { scroll = scroll });
        list.Over(
            RoundButton(out var left, Icons.ArrowLeft, size: ArrowSize)
                .WithFingerRoom()
                .Pin(Anchor.TopLeft, 0, -ArrowDrop),
            RoundButton(out var right, Icons.ArrowRight, size: ArrowSize)
                .WithFingerRoom()
                .Pin(Anchor.TopRight, 0, -ArrowDrop)
        );
        return Page(
                Localized("VipTitle"),
                out var frame,
                Backdrop.NightHarbor,
                list.Animated(out var arrows, ("None", null), (NewVipLayer.ArrowState, null)),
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
        // The card is as tall as its level's privileges and stands at the top of its place in the row, on a solid
        // night-blue plate, so that the harbour's lights and lighthouse do not show through its words.
        var card = Column(
                Space.S,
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
                    )
                    // The words stay clear of the right arrow.
                    .Padded(new Insets(0, 0, ArrowSize / 2, 0)),
                // A level reached, as level 0 always is, says so by a tick at the end of its full bar.
                Bar(out var fill, out var progress, Theme.Primary)
                    .Over(Art(Icons.Check, 40).Named("Reached").Pin(Anchor.Right, x: 12).Hidden().As(out var reached))
                    .With(new FullBarMark { fill = fill, mark = reached }),
                Row(Space.XS, Many(Rings, out List<Picture> rings, _ => Art(out var ring, Skin.Disc, 20, 20))),
                Divider(),
                Text(out var none).Centered().Wrapped().Hidden().Named("NoPrivileges"),
                // The privileges stand in from the card's edge as far as its picture does.
                Column(Space.S, lines).Padded(new Insets(Space.M, 0, Space.M, Space.S))
            )
            .On(Skin.Plaque(CardColor))
            .Sized(width: CardWidth)
            .Named("Card")
            .With(new SizeFitter { Height = true })
            .Pin(Anchor.Top)
            .Animated(out var background, ("None", null), ("VipBgAnim_N", null));
        // A page of the row is the list's width, less the row's padding and gap, with the card in its middle.
        return Stack(CardWidth + ArrowSize - 2 * Space.S, CardHeight, card)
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
