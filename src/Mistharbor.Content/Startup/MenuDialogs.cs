/*
 * Builds the menu's notices as node trees and hands the live parts of each to the component that
 * drives it. In each method the layout call runs first and gives out labels, buttons or pictures,
 * which the object initializer after it then reads. Three of the methods carry a template name,
 * while GateNotice is public and names its own node.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The notices that the main menu shows by itself.</summary>
static class MenuDialogs
{
    /// <summary>
    /// The text is built without words and goes over as Content. WindowTips gets two buttons, the
    /// frame's mask and Confirm.
    /// </summary>
    public static Node GateNotice() =>
        Dialog(
                Localized("ExplorTipTitle"),
                out var frame,
                Stack(0, 170, Rays(260), Art(Icons.Ship, 150)),
                Text(out var content),
                PrimaryButton(out var back, Localized("Confirm")).Named("Confirm")
            )
            .Named(nameof(WindowTips))
            .AsLayer(
                frame,
                new WindowTips
                {
                    mask = frame.MaskButton,
                    back = back,
                    Content = content,
                }
            );

    /// <summary>
    /// The hidden star row has an empty label. It goes over together with the well around it, so
    /// VersionTips holds both a line and the place where lines stand.
    /// </summary>
    [Template(VersionTips.TemplateName)]
    static Node WhatIsNew() =>
        Dialog(
                Localized("VersionTipsTitle"),
                out var frame,
                Text(Localized("VersionTipsContent")),
                Well(Row(Art(Icons.Star, 32), Text("", TextSize.Small).Left().Wide()).Hidden().As(out var row))
                    .As(out var rows),
                PrimaryButton(out var confirm, Localized("VersionTipsConfirmBtn")).Named("Confirm")
            )
            .AsLayer(
                frame,
                new VersionTips
                {
                    TipsUnit = row,
                    TipsUnitParent = rows,
                    ConfirmBtn = confirm,
                }
            );

    [Template(JoinQQPop.TemplateName)]
    static Node GroupInvitation() =>
        Popup(
                Localized("QQGroupTitle"),
                out var frame,
                Art(Icons.Chat, 128),
                Text(out var text),
                PrimaryButton(out var join, Localized("getInFB")).Named("Join")
            )
            .AsLayer(
                frame,
                new JoinQQPop
                {
                    btn_close = frame.Close,
                    btn_join = join,
                    txt_desc = text,
                }
            );

    /// <summary>
    /// Makes one picture for each entry of VillageBuilding.All, so a longer list needs no change
    /// here. The pictures start hidden and without a sprite; the two sprites go over beside them.
    /// </summary>
    [Template(PromoateUnlock.TemplateName)]
    static Node BuildingSigns() =>
        Cover(Many(VillageBuilding.All.Count, out List<Picture> signs, _ => Art(out Picture _, 140).Hidden()))
            .With(
                new PromoateUnlock
                {
                    markers = signs,
                    unlcok = Icons.Unlock,
                    promoate = Icons.ArrowUp,
                }
            );
}
