/*
 * Lets game code make its notification calls on this platform without effect: commands have empty
 * bodies, and queries return fixed values that do not depend on earlier calls.
 */
using Mistharbor.Game;

namespace Vyr;

/// <summary>
/// Remote and local notifications and the icon badge. This platform has no push service, so nothing is registered,
/// scheduled or shown, and no callback is called.
/// </summary>
public static class VyrPush
{
    /// <summary>The id of a platform callback; this platform has none, so it stays null.</summary>
    public static string? callbackId => null;

    /// <summary>
    /// The body is empty, so nothing depends on when this runs or whether it has run before the
    /// other calls.
    /// </summary>
    [OnLoad]
    public static void Init() { }

    public static void SetDebug(bool enable) { }

    /// <summary>
    /// Only logs a line with an empty id; the caller gets no value back.
    /// </summary>
    public static void GetRegistrationId() => Log.Info("VyrPush - RegistrationId = ");

    /// <summary>
    /// Null comes back even for a list with tags in it, so test the result before looping over it.
    /// </summary>
    public static List<string>? FilterValidTags(List<string>? tags) => null;

    public static void SetTags(List<string> tags, Action<bool>? onResult) { }

    public static void AddTags(List<string> tags, Action<bool>? onResult) { }

    public static void DeleteTags(List<string> tags, Action<bool>? onResult) { }

    public static void CleanTags(Action<bool>? onResult) { }

    /// <summary>
    /// Code that continues only inside onResult stops at this call, so no required step may wait
    /// for it.
    /// </summary>
    public static void GetAllTags(Action<bool, List<string>?>? onResult) { }

    public static void CheckTagBindState(string tag, Action<bool, bool>? onResult) { }

    public static void SetAlias(string alias, Action<bool>? onResult) { }

    public static void DeleteAlias(Action<bool>? onResult) { }

    public static void GetAlias(Action<bool, string?>? onResult) { }

    public static void StopPush() { }

    public static void ResumePush() { }

    /// <summary>
    /// Stays false even after StopPush, which records nothing.
    /// </summary>
    public static bool IsPushStopped() => false;

    public static void ClearAllNotifications() { }

    public static void ClearNotificationById(int noticeId) { }

    public static void SetPushTime(string days, int startHour, int endHour) { }

    public static void SetSilenceTime(int startHour, int startMinute, int endHour, int endMinute) { }

    public static void RequestPermission() { }

    public static void SetLatestNotificationNumber(int num) { }

    public static void AddLocalNotification(
        string content,
        string title,
        int notiId,
        long broadcastTime,
        string extrasJsonStr,
        string soundName,
        string subtitle
    ) { }

    /// <summary>
    /// notiId is a long here but an int in RemoveLocalNotification, so an id above 2147483647 does
    /// not fit the removal call.
    /// </summary>
    public static void AddLocalNotificationByDate(
        string content,
        string title,
        long notiId,
        long year,
        long month,
        long day,
        long hour,
        long minute
    ) { }

    public static void RemoveLocalNotification(int notiId) { }

    public static void ClearLocalNotifications() { }

    public static void SetChannel(string channel) { }

    public static void SetBadge(int num) { }

    public static void SetApplicationIconBadgeNumber(int num) { }

    /// <summary>
    /// SetBadge(5) followed by GetBadge() still gives 0, so the count must be kept elsewhere if it
    /// is needed.
    /// </summary>
    public static int GetBadge() => 0;
}
