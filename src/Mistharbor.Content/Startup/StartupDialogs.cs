/*
 * Builds the dialogs of the startup phase and connects each to its component. Upgrade,
 * MinorsNotice and RealName share Choice, which lays out an icon, a text and two buttons; Restart,
 * TestLogin and Waiting have layouts of their own. Upgrade and Restart also give out their
 * component, so that the loading screen can keep a reference to it.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The dialogs that exist from the loading screen on.</summary>
public static class StartupDialogs
{
    /// <summary>
    /// The component is assigned while the arguments are evaluated, so the caller and Choice hold
    /// the same object, and the fields that Choice fills are visible through pop.
    /// </summary>
    public static Node Upgrade(out UpgradePop pop) => Choice("UpgradePop", pop = new UpgradePop(), Icons.Gift);

    public static Node MinorsNotice() => Choice("MinorsNotice", new LoadSceneCommonTipPop(), Icons.Clock);

    public static Node RealName()
    {
        // The form is used twice below: as a node in the dialog and as inputArea, which lets the
        // component reach both fields at once.
        var form = Column(
            InputBox(out var name, Localized("RealNameName")).Named("Name"),
            InputBox(out var number, Localized("RealNameNumber")).Named("Number")
        );
        return Choice(
            "RealName",
            new ChenmiBigPop
            {
                inputArea = form,
                nameField = name,
                idField = number,
            },
            Icons.Hero,
            form
        );
    }

    /// <summary>
    /// The two buttons are made with empty captions, and their labels are then looked up beneath
    /// them. The button kits must therefore go on making a label even for an empty text.
    /// </summary>
    public static Node Restart(out ReStartPop pop) =>
        Dialog("", out var frame, Well(Text(out var message)), Buttons(out var quit, out var update))
            .Named("RestartPop")
            .AsLayer(
                frame,
                pop = new ReStartPop
                {
                    txt_title = frame.Title,
                    txt_banbenguojiu = message,
                    btn_left = quit,
                    txt_quit = quit.Node.GetInChildren<Label>()!,
                    btn_right = update,
                    txt_upgrade = update.Node.GetInChildren<Label>()!,
                }
            );

    /// <summary>The test login by a typed user id.</summary>
    public static Node TestLogin() =>
        Dialog(
                Localized("LoadingIDTitle"),
                out var frame,
                InputBox(out var id, Localized("LoadingIDHint")).Named("UserId"),
                PrimaryButton(out var ok, Localized("Confirm")).Named("Confirm")
            )
            .Named(nameof(LoadingIDScene))
            .AsLayer(
                frame,
                new LoadingIDScene
                {
                    btn_ok = ok,
                    inputField_id = id,
                    showLayer = frame.Body,
                    mask = frame.Mask,
                }
            );

    public static Node Waiting() =>
        Veiled(out var frame, Art(Icons.Refresh, 112).Spinning())
            .Named("StartupWait")
            .AsLayer(frame, new LoadWaitInLoading());

    /// <summary>
    /// Writes the text and both buttons straight into the component through out arguments, so these
    /// members have to stay fields: a property cannot be passed that way.
    /// </summary>
    static Node Choice<T>(string name, T pop, Sprite icon, Node? extra = null)
        where T : ChoicePop<T>
    {
        var dialog = Dialog(
            "",
            out var frame,
            Art(icon, 112),
            Text(out pop.txt_desc),
            extra,
            Buttons(out pop.btn_left, out pop.btn_right)
        );
        // The title belongs to the frame, which exists only once Dialog has returned.
        pop.txt_title = frame.Title;
        return dialog.Named(name).AsLayer(frame, pop);
    }

    static Node Buttons(out Button left, out Button right) =>
        Row(SecondaryButton(out left, "").Named("Left"), PrimaryButton(out right, "").Named("Right"));
}
