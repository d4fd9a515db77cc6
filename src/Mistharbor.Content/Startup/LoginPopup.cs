/*
 * Builds a pop-up with two columns, the login button's and the logging-in one, of which only the
 * first starts visible. Both columns and the buttons are handed to InlandLogInPop; nothing here
 * switches between them.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The login pop-up of a running game: the local account's button, or the logging-in look.</summary>
static class LoginPopup
{
    /// <summary>
    /// The change-account button is hidden separately inside the loading column, which is hidden
    /// too. Showing the column therefore reveals only the pulsing text, and the button has to be
    /// shown on its own.
    /// </summary>
    [Template(InlandLogInPop.TemplateName)]
    static Node Login() =>
        Popup(
                Localized("LoginTitle"),
                out var frame,
                Art(Icons.Ship, 140),
                Column(
                        Space.M,
                        Text(Localized("LoginHint")).Wrapped(),
                        PrimaryButton(out var login, Localized("LocalLogin")).Named("Login").Sized(480, 104)
                    )
                    .As(out var loginGroup),
                Column(
                        Space.M,
                        Text(Localized("LoggingIn")).Pulsing(),
                        SecondaryButton(out var change, Localized("ChangeAccount")).Named("ChangeAccount").Hidden()
                    )
                    .Hidden()
                    .As(out var loading)
            )
            .AsLayer(
                frame,
                new InlandLogInPop
                {
                    go_login = loginGroup,
                    go_loading = loading,
                    btn_default = login,
                    btn_changeAccount = change,
                    btn_close = frame.Close,
                }
            );
}
