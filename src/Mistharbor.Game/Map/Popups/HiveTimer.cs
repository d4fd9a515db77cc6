namespace Mistharbor.Game;

/// <summary>The time to a hive's next bee, as minutes and seconds.</summary>
public static class HiveTimer
{
    /// <summary>"mm:ss", and "00:00" exactly when less than a second is left.</summary>
    public static string Format(TimeSpan left)
    {
        if (left.TotalSeconds < 1)
            return "00:00";
        return $"{left.Minutes:00}:{left.Seconds:00}";
    }
}
