/*
 * Builds the update notice as a pop-up with a scrolling list of entries, a check box and a confirm
 * button, and wires it to NoticeLayer. The single hidden entry carries a NoticeUnit with its two
 * labels and is handed over as cloneUnit, next to the list's content node as its parent.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The update notice, which the main scene places.</summary>
public static class NoticeLayout
{
    public static Node Notice()
    {
        var cell = Card(Heading(out var title, "", TextSize.Body).Left(), Text(out var description).Wrapped().Left())
            .Named("Entry")
            .Hidden();
        // The title is empty here because NoticeLayer receives the frame's title label. The list's
        // height is fixed at 440, so longer notices scroll instead of pushing the check box and
        // button down.
        return Popup(
                "",
                out var frame,
                Row(Space.S, Art(Icons.Notice, 72), Art(Icons.Diamond, 56)),
                ScrollColumn(out var list, cell.With(new NoticeLayer.NoticeUnit { title = title, des = description }))
                    .Sized(height: 440),
                CheckBox(out var hide).Out(out Label hideText),
                ConfirmButton(out var claim).Out(out Label claimText)
            )
            .Named(nameof(NoticeLayer))
            .AsLayer(
                frame,
                new NoticeLayer
                {
                    showHideLayer = frame.Body,
                    maskButton = frame.MaskButton,
                    title = frame.Title,
                    listParent = list.Content.Node,
                    cloneUnit = cell,
                    reciveButton = claim,
                    reciveText = claimText,
                    dayNoShow = hide,
                    dayNoShowText = hideText,
                    closeButton = frame.Close,
                }
            );
    }
}
