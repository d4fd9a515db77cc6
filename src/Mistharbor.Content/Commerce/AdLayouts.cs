using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The day's ad offers, and the desktop's own ad piece.</summary>
static class AdLayouts
{
    const float CardWidth = 172;
    const float CardHeight = 300;
    const float OfferCell = 128;
    const float CoverIcon = 112;

    /// <summary>Over the pop-ups that a scene places (the tower's ability choice asks for an ad), the lessons and
    /// their videos; under the loading screen and the tips.</summary>
    const int PieceOrder = 130;

    [Template(AdvertisingtIps.TemplateName)]
    static Node Offers() =>
        Popup(
                Localized("FuliTitle"),
                out var frame,
                // The cards of a turn slide out of this window and the next turn's slide in, so that none is drawn
                // over the frame on its way.
                Stack(
                        PopupWidth,
                        CardHeight,
                        Row(Space.S, OfferCard().Hidden().As(out var card)).As(out var cards).Pin(Anchor.Center)
                    )
                    .Named("Cards")
                    .With(new ClipMask()),
                Row(
                    Space.S,
                    Text(out var count, Localized("AdvCount")),
                    Amount(out var left, "", TextSize.Title).Dark()
                ),
                Text(out var hint).Wrapped().Centered(),
                Well(Row(Space.S, Text(out var timeTips, Localized("AdvTimeTips")), Outlined(out var time, "").Dark()))
            )
            .Over(
                Rays(420, Theme.TextGold.Lighter(0.5f)).Named("Particle1").Hidden().As(out var sparkle),
                Glow(360, Theme.Primary).Named("Particle2").Hidden().As(out var glow)
            )
            .AsLayer(
                frame,
                new AdvertisingtIps
                {
                    layer = frame.Mask,
                    layerButton = frame.MaskButton,
                    hideNode = frame.Body,
                    Particle1 = sparkle,
                    Particle2 = glow,
                    AdvertisingtIpsUnit = card,
                    AdvertisingtIpsUnitParent = cards,
                    AdvTime = time,
                    AdvTimeTips = timeTips,
                    FuliTitle = frame.Title,
                    AdvCount = count,
                    AdvTips = hint,
                    AdvNum = left,
                    back = frame.Close,
                }
            );

    static Node OfferCard() =>
        Stack(
                CardWidth,
                CardHeight,
                Column(
                        Space.S,
                        RewardCell(out var reward, OfferCell),
                        ConfirmButton(out var claim, Localized("GameOverRecive")).Small().Out(out Label caption)
                    )
                    .On(Skin.Card, Space.XS)
                    .Named("Face")
                    .Over(
                        // The card's back, which hides its reward and its button alike until it flips open.
                        Art(Skin.DarkPanel).Named("Cover").Fill().Over(Art(Icons.Gift, CoverIcon)).As(out var cover)
                    )
                    .As(out var face)
            )
            .Named("Offer")
            .With(
                new AdOfferCard
                {
                    button = claim,
                    buttonLabel = caption,
                    reward = reward,
                    image = face,
                    cover = cover,
                }
            );

    [Template(AdPlayer.TemplateName)]
    static Node AdPiece() =>
        Veiled(
                out var frame,
                Art(Backdrop.Sunset, 720, 1280).Fill().Tappable(out var body),
                Column(
                        Space.L,
                        Stack(360, 360, Rays(360, Theme.TextGold.Lighter(0.4f)), Art(Icons.Gift.Large, 220).Pulsing()),
                        Heading(Localized("AdPlayerTitle"), TextSize.Title).Light(),
                        Text(Localized("AdPlayerSlogan")).Wrapped().Centered().Light()
                    )
                    .Sized(width: 600),
                Outlined(out var countdown, "", TextSize.Title).Sized(width: 480).Pin(Anchor.Top, y: -140),
                Outlined(Localized("AdPlayerEarned"), TextSize.Title)
                    .Tinted(Theme.Confirm.Lighter(0.3f))
                    .Pin(Anchor.Bottom, y: 220)
                    .Hidden()
                    .As(out var earned),
                // As wide as the column above, so that a long note breaks into two lines rather than past the edges.
                Caption(Localized("AdPlayerNote"))
                    .Light()
                    .Wrapped()
                    .Centered()
                    .Sized(width: 600)
                    .Pin(Anchor.Bottom, y: 80),
                CloseButton(out var close).Pin(Anchor.TopRight, -40, -120)
            )
            .With(new Canvas { OverrideSorting = true, SortingOrder = PieceOrder })
            .AsLayer(
                frame,
                new AdPlayer
                {
                    close = close,
                    body = body,
                    countdown = countdown,
                    earned = earned,
                }
            );
}
