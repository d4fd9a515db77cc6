using Mistharbor.Game;

namespace Vyr;

public sealed partial class PerFrameCallbacker
{
    const float PlayedTimeSaveSeconds = 15;
    const double FirstStartSeconds = 3;
    const double LaterStartSeconds = 1;

    /// <summary>The value store's key of the seconds played over all runs.</summary>
    public const string TotalPlayedTimeKey = "P_P-T";

    readonly AutoSaveValue<double> totalPlayedTime = new(TotalPlayedTimeKey) { isAutoSave = false };

    /// <summary>Stands still while the application is paused or the game asks for it.</summary>
    readonly FrameWatch gameWatch = new();

    /// <summary>Stands still only while the application is paused.</summary>
    readonly FrameWatch appWatch = new();

    bool isAppPaused;
    bool isGamePaused;
    float secondsSinceSave;

    /// <summary>Real seconds between the last two frame steps, without any time that the application was paused.</summary>
    public static float PerFrameDeltaTime =>
        Instance is { isGamePaused: true, isAppPaused: false } ? Time.RealDelta : Instance.gameWatch.Delta;

    /// <summary>The frame's real seconds, for timers that run on through the game's own pause.</summary>
    public static float PerFrameDeltaTimeWithAppPauseResume => Instance.appWatch.Delta;

    public static float ThisGameElapsed => Instance.gameWatch.Stopwatch.ElapsedMilliseconds / 1000f;

    /// <summary>Seconds played over all runs.</summary>
    public static double TotalPlayedTime => Instance.totalPlayedTime;

    public static void TotalPlayedTimeBoost(double seconds)
    {
        Instance.totalPlayedTime.Value += seconds;
        SaveTotalPlayedTime();
    }

    public static void SaveTotalPlayedTime() => Instance.totalPlayedTime.Save();

    public static void ReloadNeededSave() => Instance.totalPlayedTime.Reload(0);

    public void SetGameStopWatchPause(bool isPause)
    {
        isGamePaused = isPause;
        RefreshStopwatches();
    }

    protected override void OnStart() =>
        TotalPlayedTimeBoost(TotalPlayedTime == 0 ? FirstStartSeconds : LaterStartSeconds);

    protected override void OnPause(bool paused)
    {
        Log.Info(paused ? "App Pause" : "App Resume");
        isAppPaused = paused;
        RefreshStopwatches();
        pauseChanged?.Invoke(paused);
        // A paused application may be closed without another frame.
        WriteRetry.RunAtOnce(paused);
    }

    void RefreshStopwatches()
    {
        appWatch.SetRunning(!isAppPaused);
        gameWatch.SetRunning(!isAppPaused && !isGamePaused);
    }

    void CountPlayedTime()
    {
        gameWatch.Measure();
        appWatch.Measure();
        totalPlayedTime.Value += gameWatch.Delta;
        secondsSinceSave += gameWatch.Delta;
        if (secondsSinceSave <= PlayedTimeSaveSeconds)
            return;
        EventTracker.RefreshActivityDays(false);
        secondsSinceSave = 0;
        totalPlayedTime.Save();
    }

    sealed class FrameWatch
    {
        long lastMilliseconds;

        public VyrStopwatch Stopwatch { get; } = new();
        public float Delta { get; private set; }

        public void SetRunning(bool running)
        {
            if (running)
                Stopwatch.Start();
            else
                Stopwatch.Stop();
        }

        public void Measure()
        {
            var milliseconds = Stopwatch.ElapsedMilliseconds;
            (Delta, lastMilliseconds) = ((milliseconds - lastMilliseconds) / 1000f, milliseconds);
        }
    }
}
