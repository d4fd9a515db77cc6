namespace Mistharbor.Game;

/// <summary>Stands for a call into a feature that is not built yet, and names its target.</summary>
public static class Pending
{
    /// <summary>Shows the player that a feature is not open yet.</summary>
    public static Action? ShowTip { get; set; }

    /// <summary>A tap that would open <paramref name="target"/>.</summary>
    public static void Open(string target, params object?[] arguments)
    {
        Log.Info($"Not open yet: {target}");
        ShowTip?.Invoke();
    }

    /// <summary>A call with no answer; it does nothing.</summary>
    public static void Call(string target, params object?[] arguments) { }

    /// <summary>A question; it answers <paramref name="neutral"/>.</summary>
    public static T Query<T>(string target, T neutral, params object?[] arguments) => neutral;
}
