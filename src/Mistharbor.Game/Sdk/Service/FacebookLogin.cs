using Mistharbor.Game;

namespace Vyr;

/// <summary>Holds a social account's e-mail for the user-data server; its login always fails on the desktop.</summary>
public static class FacebookLogin
{
    const string EmailKey = "_FB_EMAIL";

    public static event Action<bool>? OnLoginResultEvent
    {
        add => Social.LoginResult += value;
        remove => Social.LoginResult -= value;
    }

    public static event Action<bool>? OnGetUserEmailEvent
    {
        add => Social.EmailResult += value;
        remove => Social.EmailResult -= value;
    }

    public static bool IsInit => false;
    public static bool IsLogin => false;
    public static string? UserId => null;
    public static string? Email => null;
    public static bool IsEmailAvailable => false;

    static State Social => State.Current;

    public static void Init() { }

    /// <summary>There is no social package of this kind on the desktop, so a login fails at once.</summary>
    public static void LogIn() => OnLogIn(false);

    public static void OnLogIn(bool isSuccess)
    {
        Log.Info($"FacebookLogin: Login {(isSuccess ? "success" : "failed")}.");
        if (isSuccess && IsEmailAvailable)
            GetEmailFromFacebook();
        else if (!isSuccess)
            Social.EmailResult?.Invoke(false);
        Social.LoginResult?.Invoke(isSuccess);
    }

    public static void LogOut() { }

    public static void GetEmailFromFacebook() => Social.EmailResult?.Invoke(false);

    public static void ReloadNeededSave() => Social.Email.Reload(null);

    sealed class State : SdkState<State>
    {
        public readonly AutoSaveValue<string?> Email = new(EmailKey, null);
        public Action<bool>? LoginResult;
        public Action<bool>? EmailResult;

        protected override void SetUp() => _ = Email.Value;
    }
}
