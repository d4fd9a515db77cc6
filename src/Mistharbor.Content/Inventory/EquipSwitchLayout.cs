/*
 * Builds the popup in which a hero's slot is given another item: two equipment cards, a strip of
 * candidates along the bottom and a banner for success. Switch assembles the nodes and an animator
 * with three layers, then gives both to PlayerCompControlor, which is expected to drive them.
 * Clips address nodes by name and call the controller back by method name, so node names, state
 * names and event names form one contract. The cards come from EquipCard and the candidate cells
 * from EquipCell.
 */
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.EquipmentViewLayouts;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The hero screen's equipment switch: the slot's candidates, two cards and the success banner.</summary>
static class EquipSwitchLayout
{
    /// <summary>
    /// Cards are 330 wide, so centres 172 to either side of the middle leave a gap of 14 between
    /// them.
    /// </summary>
    const float CardX = 172;

    /// <summary>The cards' top, low enough that the "worn" line above a card clears the hero screen's title.</summary>
    const float CardTop = -196;
    /// <summary>
    /// The length of a card's change in seconds. The card shrinks to 0.85 by 0.15, the swap event
    /// fires at that moment, and it is back at full size at 0.3.
    /// </summary>
    const float Swap = 0.3f;
    /// <summary>
    /// The banner's whole life. Its fade starts 0.3 before the end, at 1.1, and the closing event
    /// follows the clip's end, so shortening this below the fade's length would give it a negative
    /// start.
    /// </summary>
    const float SuccessSeconds = 1.4f;

    [Template(PlayerCompControlor.TemplateName)]
    static Node Switch()
    {
        // The names CardOne and CardTwo are the targets of the clips below. Both cards start
        // hidden, and the clips do not unhide them.
        var one = EquipCard(out var cardOne, "CardOne").Pin(Anchor.Top, -CardX, CardTop).Hidden();
        var two = EquipCard(out var cardTwo, "CardTwo").Pin(Anchor.Top, CardX, CardTop).Hidden();
        var template = EquipCell(out _, 96);
        var list = ScrollRow(out var scroll, 112).Named("Candidates");
        var ware = Panel(
                Row(
                    Space.S,
                    Art(out var slot, 48).Tinted(Theme.Frame),
                    Section(out var heading).Left().Wide(),
                    CloseButton(out var close)
                ),
                list.Sized(height: 112),
                Caption(out var none).Named("NoEquip").Hidden()
            )
            .Named("Warehouse")
            .Sized(width: 680)
            .Pin(Anchor.Bottom, y: 40);
        // The name passed here is the one that the EquipSuccess clip pops in and fades out.
        var (banner, message, images, values, lines) = AttributeBanner("Success");
        banner.Pin(Anchor.Center, y: 80).Hidden();
        var screen = Veiled(out var frame, one, two, ware, banner, BackpackLayout.Shelf(template));
        // Candidate cells are to be parented to the row's inner Content node, not to the scroll
        // view itself.
        var content = list.FindDeep("Content")!;
        // Cards, candidate strip and banner each have their own layer, so one can play without
        // interrupting another. None is the empty first state of each layer. OneClose fades the
        // first card alone, while TwoClose fades both.
        var motion = AnimatorController
            .Of(
                ("None", null),
                ("ComeToOne", Arrive("CardOne")),
                ("ComToTwo", Arrive("CardTwo")),
                ("OneChange", Change("CardOne", nameof(PlayerCompControlor.EvnetChangeOne))),
                ("TwoChange", Change("CardTwo", nameof(PlayerCompControlor.EventChangeTwo))),
                ("OneClose", Clip.Lasting(0.2f).FadeOut("CardOne")),
                ("TwoClose", Clip.Lasting(0.2f).FadeOut("CardOne").FadeOut("CardTwo"))
            )
            .Layer(1)
            .Waiting(
                ("None", null),
                ("WareCome", Clip.Lasting(0.3f).SlideIn("Warehouse", 0, -300)),
                ("WareBack", Clip.Lasting(0.2f).SlideOut("Warehouse", 0, -300))
            )
            .Layer(2)
            .Waiting(
                ("None", null),
                (
                    "EquipSuccess",
                    Clip.Lasting(SuccessSeconds)
                        .PopIn("Success")
                        .FadeOut("Success", SuccessSeconds - 0.3f, 0.3f)
                        .Ending(nameof(PlayerCompControlor.EventClose))
                )
            );
        // The animator is attached first because the controller created below needs the anim
        // reference.
        return screen
            .Animated(out var anim, motion)
            .AsLayer(
                frame,
                new PlayerCompControlor
                {
                    showHideLayer = frame.Body,
                    mask = frame.MaskButton,
                    closeButton = close,
                    EquipComOne = cardOne,
                    EquipComTwo = cardTwo,
                    equipTypeImage = slot,
                    equipText = heading,
                    noEquipText = none,
                    SuitSuc = message,
                    equipWareUnitParent = content,
                    equipUnit = template,
                    anim = anim,
                    attributeImageList = images,
                    attributeTextList = values,
                    attributeRows = lines,
                }
            );
    }

    /// <summary>A card springs in; it is shown already, so the clip only scales it.</summary>
    static Clip Arrive(string card) => Clip.Lasting(0.25f).Scale(card, (0, 0.7f), (0.25f, 1, Ease.OutBack));

    /// <summary>A card folds, takes its new item at the fold, and opens again.</summary>
    static Clip Change(string card, string swapEvent) =>
        Clip.Lasting(Swap)
            .Scale(card, (0, 1), (Swap / 2, 0.85f, Ease.InQuad), (Swap, 1, Ease.OutBack))
            .Event(Swap / 2, swapEvent);
}
