using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The floating tip, the confirm pop-up and the boss banner.</summary>
static class TipLayouts
{
    public static Node Tips() =>
        Dialog(
                Localized("ExplorTipTitle"),
                out var frame,
                Text(out var question).With(new LayoutItem { MinHeight = 130 }),
                Row(
                    Space.L,
                    SecondaryButton(out var cancel, Localized("quxiao")),
                    PrimaryButton(out var confirm, Localized("PublicTipsPopSure"))
                )
            )
            .Named(nameof(PublicTipsPop))
            .Over(
                // It stands in the fight's lower third, under the hero, since a big monster rises in the upper third
                // and would make its whole entry behind it.
                BossBanner(out var portrait, out var call, out var bossName)
                    .With(new UiGroup(), out var banner)
                    .Pin(Anchor.Center, y: -400)
                    .Hidden(),
                // It rises to rest over the title under the resource bar, where it covers no control.
                FloatingTip(out var words).Out(out Picture background).Pin(Anchor.Top, y: -190).Hidden()
            )
            .AsLayer(
                frame,
                new PublicTipsPop
                {
                    des = question,
                    cancelButton = cancel,
                    comfirmButton = confirm,
                    noEnBg = background,
                    noEnDes = words,
                    goup = banner,
                    bossImage = portrait,
                    bossCall = call,
                    bossName = bossName,
                }
            );

    static Node FloatingTip(out Label words) =>
        Column(Outlined(out words).Wrapped()).Named("Tip").On(Skin.DarkPanel, Space.L).Sized(width: 620);

    static Node BossBanner(out Picture portrait, out Label call, out Label name) =>
        Stack(
                640,
                200,
                Art(Skin.Plaque(Theme.Danger), 600, 140),
                Rays(330).Hang(Anchor.Left, x: 120),
                Portrait(out portrait, 184, color: Theme.Ink.Lighter(0.15f)).Hang(Anchor.Left, x: 120),
                // A little room between the call and the name, whose letters reach above their line.
                Column(
                        Space.XS,
                        Amount(out call, Localized("jingyinluanru"), TextSize.Title),
                        Outlined(out name, size: TextSize.Heading)
                    )
                    .Sized(width: 370)
                    .Pin(Anchor.Right, x: -44, y: 4)
            )
            .Named("BossBanner");
}
