namespace Mistharbor.Engine;

/// <summary>Game time (scaled) and real time (unscaled), in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer stall does not count as game time, so that physics never has to catch up without end.</summary>
    const float LongestFrame = 1f / 3;

    static double fixedNow;
    static double sceneBegan;
    static float frameDelta;
    static bool inFixedStep;
    static long startTimestamp;

    /// <summary>How fast game time runs; a change takes effect from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public static int Frame { get; private set; }

    /// <summary>Game time since the last frame; within a fixed step, that step.</summary>
    public static float Delta => inFixedStep ? FixedStep : frameDelta;

    public static float RealDelta { get; private set; }
    public static float Now => (float)ExactClock;

    /// <summary>
    /// Game time since the scene began, for timing within a scene. <see cref="Now"/>, a float of the whole run's time,
    /// rounds more coarsely the longer the game has run, so a wait timed by it that ends on a frame would end a frame
    /// early or late by how long the game ran before the scene.
    /// </summary>
    public static float InScene => (float)(ExactClock - sceneBegan);

    /// <summary>
    /// Game time in full precision; within a fixed step, that step's. Its sums of frame times are exact, so a due time
    /// taken from it falls on the same frame however long the game has run.
    /// </summary>
    internal static double ExactClock => inFixedStep ? fixedNow : ExactNow;
    public static float RealNow => (float)ExactRealNow;

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedStepFraction => (float)((ExactNow - fixedNow) / FixedStep);

    /// <summary>Monotonic seconds since the run began. It moves within a frame too, unless the run is driven.</summary>
    public static double Stopwatch =>
        Launch.IsDriven ? ExactRealNow : TimeProvider.System.GetElapsedTime(startTimestamp).TotalSeconds;

    /// <summary>The last frame whose picture the host has shown, or -1 where nothing is shown, as in a driven run.</summary>
    public static int ShownFrame { get; private set; } = -1;

    /// <summary>When the host showed <see cref="ShownFrame"/>, in seconds of <see cref="Stopwatch"/>.</summary>
    public static double ShownAt { get; private set; }

    /// <summary>The host has put the picture of that frame on the screen; it may have stepped again since drawing it.</summary>
    public static void ReportShown(int frame) => (ShownFrame, ShownAt) = (frame, Stopwatch);

    internal static double ExactNow { get; private set; }
    internal static double ExactRealNow { get; private set; }

    internal static void Reset()
    {
        (ExactNow, ExactRealNow, fixedNow, sceneBegan) = (0, 0, 0, 0);
        (Frame, Scale, frameDelta, RealDelta, inFixedStep) = (0, 1, 0, 0, false);
        (ShownFrame, ShownAt) = (-1, 0);
        startTimestamp = TimeProvider.System.GetTimestamp();
    }

    /// <summary>
    /// A scene starts at normal speed, with its first fixed step a whole step after its first frame and its own clock
    /// at 0, so that what it does depends on neither the speed, the phase of the steps, nor the time that the scenes
    /// before it left.
    /// </summary>
    internal static void BeginScene()
    {
        Scale = 1;
        fixedNow = sceneBegan = ExactNow;
    }

    /// <summary>
    /// Moves game time on between two frames as a long run would, with no frames and no change of date, so that a
    /// check can hold that what a scene does depends not on how long the game ran before it.
    /// </summary>
    internal static void RunOn(double seconds) => (ExactNow, fixedNow) = (ExactNow + seconds, fixedNow + seconds);

    internal static void BeginFrame(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        frameDelta = Math.Min(realDelta, LongestFrame) * Scale;
        ExactNow += frameDelta;
        ExactRealNow += realDelta;
    }

    internal static bool BeginFixedStep()
    {
        inFixedStep = fixedNow + FixedStep <= ExactNow;
        if (inFixedStep)
            fixedNow += FixedStep;
        return inFixedStep;
    }
}
