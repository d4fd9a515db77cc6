using System.Reflection;

namespace Mistharbor.Tests;

/// <summary>
/// Runs the engine in this process on a virtual clock and a temporary data folder. The engine is one to a process, so
/// these tests take turns. An error that is logged and not expected fails the test.
/// </summary>
[Collection("Engine")]
public abstract class EngineTest : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>A Monday, far enough from midnight in most time zones.</summary>
    public static readonly DateTime StartTime = new(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    readonly List<LogEntry> errors = [];

    protected EngineTest() => StartEngine(StartTime);

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("mistharbor-test-").FullName;

    public void Dispose()
    {
        TearDown();
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the run; a derived test that starts more releases it here first.</summary>
    protected virtual void TearDown()
    {
        GameLoop.Stop();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5).Select(e => $"{e.Message}\n{e.StackTrace}")));
    }

    /// <summary>Adjusts the options of each run. It is first called before the derived constructor.</summary>
    protected virtual LaunchOptions Configure(LaunchOptions options) => options;

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(FrameSeconds);
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Where the highest ink of a label's text stands on the screen.</summary>
    protected static float InkTopOnScreen(Label label)
    {
        var (box, local) = (label.Rect.ScreenRect, label.Rect.Rect);
        return box.Y + (label.InkBox.Max.Y - local.Y) * box.Height / local.Height;
    }

    /// <summary>
    /// Shows a cell's padlock or tick and holds that its icon stands above the ink of the cell's count and inside the
    /// cell; gives the icon's place on the screen.
    /// </summary>
    protected static Rect ShowMarkClearOfCount(Node mark, Label count)
    {
        mark.SetActive(true);
        Frames();
        var icon = mark.Children.Single().Rect().ScreenRect;
        var inkTop = InkTopOnScreen(count);
        Assert.True(icon.Y >= inkTop, $"the {mark.Name} mark reaches {inkTop - icon.Y:G3} down into {count.Text}");
        Assert.True(icon.Max.Y <= mark.Rect().ScreenRect.Max.Y, $"the {mark.Name} mark stands out of its cell");
        return icon;
    }

    /// <summary>Presses <paramref name="key"/> for a frame, or as long as asked, and lets it up.</summary>
    protected static void PressKey(Key key, float seconds = 0)
    {
        InputFeed.KeyDown(key);
        Frames(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds)));
        InputFeed.KeyUp(key);
        Frames(1);
    }

    protected static void Until(Func<bool> condition, float withinSeconds = 30)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames * FrameSeconds < withinSeconds, $"The condition did not hold within {withinSeconds} s.");
            Frames();
        }
    }

    /// <summary>Starts an operation that answers through a callback, and runs frames until it has, exactly once.</summary>
    protected static T Answer<T>(Action<Action<T>> ask)
    {
        var answers = new List<T>();
        ask(answers.Add);
        Until(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>
    /// Exits and starts again on the same data folder, optionally after some time away and with the folder changed
    /// between the two.
    /// </summary>
    protected void RestartEngine(TimeSpan away = default, Action? whileStopped = null)
    {
        var now = Device.UtcNow - Device.ClockOffset;
        GameLoop.Stop();
        whileStopped?.Invoke();
        StartEngine(now + away);
    }

    /// <summary>Asserts that an error with this text was logged, and forgives all such errors.</summary>
    protected void ExpectError(string fragment) =>
        Assert.True(errors.RemoveAll(e => e.Message.Contains(fragment)) > 0, $"No error mentioned \"{fragment}\".");

    /// <summary>Makes the game's templates, scenes and sprites loadable.</summary>
    protected static void UseContent() => Resources.Scan(Assembly.Load("Mistharbor.Content"));

    void StartEngine(DateTime at)
    {
        Log.Written += Record;
        // The fonts are the process's: a test that played in another language leaves its forms of Han characters.
        Fonts.Language = "zh-Hans";
        GameLoop.Start(
            Configure(
                new LaunchOptions
                {
                    DataFolder = DataFolder,
                    Seed = 1,
                    VirtualStart = at,
                    SystemLanguage = "en-US",
                }
            )
        );
    }

    void Record(LogEntry entry)
    {
        lock (errors)
        {
            if (entry.Level >= LogLevel.Error)
                errors.Add(entry);
        }
    }
}
