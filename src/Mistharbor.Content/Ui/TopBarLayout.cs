/*
 * Builds the node tree of the bar that shows level, energy, gold, tickets and diamonds, and hands
 * its parts to a PublicTop component. TopBar first makes the backing band, then a row of five
 * tappable fields through Field, with the energy countdown hung under its own field by Countdown.
 * The out variables filled along the way are what the PublicTop initialiser at the end wires up,
 * so a control must be built before that point to be reachable there. The bar starts hidden, and
 * the Open and Close clips slide it by its node name.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The resource bar of the main scene.</summary>
public static class TopBarLayout
{
    /// <summary>
    /// Both the name of the sliding node and the target named in the clips, so the two must stay
    /// the same string.
    /// </summary>
    const string Slider = "Bar";
    const float BandHeight = 100;
    /// <summary>
    /// The band's lower edge lies this far below the top of the screen. As the band is 100 high,
    /// its upper 16 units reach past the screen's edge.
    /// </summary>
    const float BandBottom = 84;
    const float FieldHeight = 44;
    const float NumberSize = TextSize.Small;

    static readonly Color Violet = Color.Hex(0x3D3566);
    /// <summary>
    /// The band starts with this sprite, and PublicTop gets it along with the violet one. The
    /// frames get the same pill for both colours, so only the band's two sprites differ.
    /// </summary>
    static readonly Sprite GreenBand = Skin.Plaque(Theme.Frame);
    static readonly Sprite VioletBand = Skin.Plaque(Violet);

    public static Node TopBar()
    {
        // The edit comes last so that its pivot and position are the ones that stand: with the
        // pivot at the bottom, BandBottom places the lower edge whatever the height is.
        var band = Art(out var background, GreenBand, 0, BandHeight)
            .Blocking()
            .Across(Anchor.Top, margin: -Space.XL)
            .Edit<UiRect>(rect => (rect.Pivot, rect.AnchoredPosition) = (Anchor.Bottom, new(0, -BandBottom)))
            .Over(Art(out var trim, Skin.Rounded, 0, 3).Across(Anchor.Bottom, y: 9));
        // The level field has a fixed width and the other four share the rest by weight. The
        // weights 1.15, 1, 0.85 and 1 add up to 4, as four plain fields would, so widening energy
        // costs only the tickets; change the two together.
        var fields = Row(
            Space.XS,
            Field(
                    out var level,
                    Stack(
                        66,
                        66,
                        Art(out var badge, 66, Skin.Medallion(Theme.Secondary)),
                        Outlined(out var levelText, size: 28).Sized(46, 40)
                    ),
                    Bar(out var expFill, out var expText, height: 26).Sized(width: 92),
                    canBuy: false
                )
                .Sized(width: 164),
            // Energy reads as a pair of figures, 100/100, so it takes a little of the tickets' room.
            Field(out var energy, Art(Icons.Energy, 50), Outlined(out var energyText, size: NumberSize))
                .Wide(1.15f)
                .Over(
                    Countdown(out var recovery, out var next, out var unlimited, out var unlimitedTime)
                        .As(out var countdown)
                ),
            Field(out var gold, Art(Icons.Gold, 46), Outlined(out var goldText, size: NumberSize)),
            Field(out var tickets, Art(Icons.HuntTicket, 48), Outlined(out var ticketText, size: NumberSize))
                .Wide(0.85f),
            Field(out var diamonds, Art(Icons.Diamond, 46), Outlined(out var diamondText, size: NumberSize))
        );
        (level.Node.Name, energy.Node.Name, gold.Node.Name, tickets.Node.Name, diamonds.Node.Name) = (
            "Level",
            "Energy",
            "Gold",
            "Tickets",
            "Diamonds"
        );

        // The frames are read as the first child of each field, in the row's order from level to
        // diamonds, and Require needs a Picture there. Both clips cover the same distance,
        // TopBarHeight, so closing undoes what opening did.
        return Ui.Cover(nameof(PublicTop))
            .WithChildren(Cover(band, fields.Sized(708, TargetSize).Pin(Anchor.Top, y: -2)).Named(Slider).Hidden())
            .Animated(
                out var animator,
                ("Open", Clip.Lasting(UiClips.OpenSeconds).SlideIn(Slider, 0, TopBarHeight)),
                ("Close", Clip.Lasting(UiClips.CloseSeconds).SlideOut(Slider, 0, TopBarHeight))
            )
            .With(
                new PublicTop
                {
                    bgImage = background,
                    bgGreeSprite = GreenBand,
                    bgVioletSprite = VioletBand,
                    frameGreeSprite = Skin.Pill,
                    frameVioletSprite = Skin.Pill,
                    decorateImage = trim,
                    frames = [.. fields.Children.Select(field => field.Child(0).Require<Picture>())],
                    levelBG = badge,
                    levelButton = level,
                    levelText = levelText,
                    levelExpImage = expFill,
                    levelExpText = expText,
                    physicButton = energy,
                    physicalText = energyText,
                    physicTimeObj = countdown,
                    physicalTimeRecoverText = recovery,
                    physicalNextPoint = next,
                    physicalInfinite = unlimited,
                    physicalInfiniteTime = unlimitedTime,
                    goldButton = gold,
                    goldText = goldText,
                    huntingButton = tickets,
                    huntingText = ticketText,
                    dimondButton = diamonds,
                    dimondText = diamondText,
                    anim = animator,
                }
            );
    }

    /// <summary>
    /// The pill must stay the first child, since TopBar collects the frames by that position. The
    /// whole stack is tappable, so the touch area has the height of TargetSize and not the pill's
    /// 44. Without canBuy the value is pinned to the right at its own size and a null takes the
    /// plus sign's place. The plain Wide is a default that callers follow with their own width.
    /// </summary>
    static Node Field(out Button button, Node icon, Node value, bool canBuy = true) =>
        Stack(
                0,
                TargetSize,
                Art(Skin.Pill, 0, FieldHeight).Across(Anchor.Center, margin: Space.XS),
                canBuy ? value.Fill(new Insets(46, 16, 12, 18)) : value.Pin(Anchor.Right, x: -Space.S),
                icon.Pin(Anchor.Left, x: -2),
                canBuy ? Art(Icons.Plus, 22).Tinted(Theme.Confirm.Lighter(0.3f)).Pin(Anchor.Left, 24, -16) : null
            )
            .Wide()
            .Tappable(out button);

    // The recovery time reads "+1 (energy) 01:29": what comes when the countdown ends, not only how long it runs.
    static Node Countdown(out Label recovery, out Node next, out Node unlimited, out Label unlimitedTime) =>
        Row(
                Row(
                        Space.XS,
                        Outlined("+1", TextSize.Small),
                        Art(Icons.Energy, 24),
                        Outlined(out recovery, size: TextSize.Small)
                    )
                    .As(out next),
                Row(Space.XS, Amount(out _, "∞", TextSize.Small), Amount(out unlimitedTime, size: TextSize.Small))
                    .As(out unlimited)
            )
            // On a plate of its own, hanging from the bar: the board's signs pass under it rather than through it.
            .On(Skin.Pill, Space.S)
            .Named("Countdown")
            .Hang(Anchor.Bottom, 16, -14);
}
