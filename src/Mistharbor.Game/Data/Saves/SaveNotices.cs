namespace Mistharbor.Game;

/// <summary>
/// What the player is told once the menu shows: that a part of the save could not be read and was set aside, or held
/// values that were mended, or that the login replaced the save by the cloud's, cleared it, kept it against a cloud save that could not be taken, or could not upload it. Each is told once a run.
/// </summary>
public static class SaveNotices
{
    public const string SetAsideKey = "SaveSetAside";
    public const string MendedKey = "SaveMended";
    public const string ReplacedKey = "SaveReplaced";
    public const string ClearedKey = "SaveCleared";
    public const string KeptKey = "SaveKept";
    public const string NotUploadedKey = "SaveNotUploaded";

    static HashSet<string> Pending => PerRun<HashSet<string>>.Value;

    /// <summary>The text keys waiting to be told.</summary>
    public static IReadOnlyCollection<string> Waiting => Pending;

    public static void Add(string textKey) => Pending.Add(textKey);

    /// <summary>Tells what is waiting, each as a tip of its own.</summary>
    public static void ShowPending()
    {
        foreach (var key in Pending.Order(StringComparer.Ordinal))
            PublicTipsPop.Tip(ReadTextConfig.GetText("UI", key));
        Pending.Clear();
    }
}
