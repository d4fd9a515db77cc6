using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// The social-login package of the desktop: one local account, set by the settings "LocalAccountId" and
/// "LocalAccountName", that logs in a frame after it is asked, with nothing to type.
/// </summary>
public static class SocialLogin
{
    const string DefaultAccountId = "local-player";
    const string DefaultAccountName = "Local account";
    const int LocalPlatform = 1;

    public static event Action? OnLoginSuccess
    {
        add => Package.Succeeded += value;
        remove => Package.Succeeded -= value;
    }

    public static event Action? OnLoginFailed
    {
        add => Package.Failed += value;
        remove => Package.Failed -= value;
    }

    public static bool IsInit => Package.IsInit;
    public static bool IsLogin => Package.User is not null;

    /// <summary>The account that is logged in; none before a login.</summary>
    public static (string Id, string NickName, string ImageUrl, int Platform)? User => Package.User;

    static State Package => PerRun<State>.Value;

    public static void Init() => Package.IsInit = true;

    public static void LogIn(int platformType) =>
        PerFrameCallbacker.DelayCall(
            null,
            0,
            () =>
            {
                Package.User = (
                    ServiceSettings.Get("LocalAccountId", DefaultAccountId),
                    ServiceSettings.Get("LocalAccountName", DefaultAccountName),
                    "",
                    LocalPlatform
                );
                Package.Succeeded?.Invoke();
            }
        );

    public static void LogOut() => Package.User = null;

    /// <summary>
    /// A player's name as the screens show it: the local account's own name, which the services keep as it was given,
    /// reads in the language played; any other name stays as it is.
    /// </summary>
    public static string ShownName(string name) =>
        name == ServiceSettings.Get("LocalAccountName", DefaultAccountName) ? LocalAccountNameKey.GetText() : name;

    const string LocalAccountNameKey = "LocalAccountName";

    sealed class State
    {
        public bool IsInit;
        public (string, string, string, int)? User;
        public Action? Succeeded;
        public Action? Failed;
    }
}
