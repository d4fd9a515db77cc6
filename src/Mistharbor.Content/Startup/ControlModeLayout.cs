/*
 * Builds a dialog with two cards side by side, one to merge and one to detach, above a row with
 * the give-up and confirm buttons. Choice makes both cards, which differ only in their title and
 * tip keys. The title key also names the card's node, so changing the key renames the node.
 * Buttons and selection marks come back through out variables, and Build hands them to the
 * ChangeControlModel that it attaches to the dialog.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The control-mode panel, placed in the main scene and in the fights.</summary>
public static class ControlModeLayout
{
    /// <summary>
    /// Both cards take this width, so they match however long their localized texts are. The plain
    /// headings in Choice suit a card this narrow.
    /// </summary>
    const float CardWidth = 264;

    /// <summary>
    /// The Dialog arguments are evaluated before those of AsLayer, so frame, the buttons and the
    /// marks are already assigned when the initializer reads them. The root takes its name from the
    /// class, so renaming ChangeControlModel renames this node too.
    /// </summary>
    public static Node Build() =>
        Dialog(
                Localized("ChangeControlModelTitle"),
                out var frame,
                Row(
                    Space.M,
                    Choice(
                        out var merge,
                        out var mergeMark,
                        "ChangeControlModelMergeBtnTitle",
                        "ChangeControlModelwalkTips",
                        "ChangeControlModeljumpTips"
                    ),
                    Choice(
                        out var detach,
                        out var detachMark,
                        "ChangeControlModelDetachBtnTitle",
                        "ChangeControlModelwalkTips1",
                        "ChangeControlModeljumpTips1"
                    )
                ),
                Row(
                    SecondaryButton(out var giveUp, Localized("ChangeControlModelGiveUpBtn")).Named("GiveUp"),
                    PrimaryButton(out var confirm, Localized("ChangeControlModelConfirmBtn")).Named("Confirm")
                )
            )
            .Named(nameof(ChangeControlModel))
            .AsLayer(
                frame,
                new ChangeControlModel
                {
                    mask = frame.Mask,
                    HideNode = frame.Body,
                    MergeBtn = merge,
                    DetachBtn = detach,
                    MergeSelect = mergeMark,
                    DetachSelect = detachMark,
                    GiveUpBtn = giveUp,
                    ConfirmBtn = confirm,
                }
            );

    /// <summary>A tappable card: the mode's name, then how one walks and jumps in it.</summary>
    static Node Choice(out Button button, out Node mark, string title, string walkTip, string jumpTip) =>
        Card(
                Heading(Localized(title)),
                // A card is too narrow for a section's flourishes, which would cross the word.
                Heading(Localized("ChangeControlModelwalk"), TextSize.Body),
                Caption(Localized(walkTip)),
                Heading(Localized("ChangeControlModeljump"), TextSize.Body),
                Caption(Localized(jumpTip))
            )
            .Sized(width: CardWidth)
            .Named(title)
            .Tappable(out button)
            .Over(SelectionMark(out _).As(out mark));
}
