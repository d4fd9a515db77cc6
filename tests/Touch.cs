/*
 * Turns gestures into pointer reports to the input feed, running one game frame after each so that
 * the game takes it in before the next one comes.
 */
namespace Mistharbor.Tests;

/// <summary>Touches the screen as a player would, a frame for each step.</summary>
public static class Touch
{
    public static void Down(Vector2 point) => Step(() => InputFeed.PointerDown(point));

    public static void Move(Vector2 point) => Step(() => InputFeed.PointerMove(point));

    public static void Up(Vector2 point) => Step(() => InputFeed.PointerUp(point));

    public static void Tap(Component target) => Tap(CenterOf(target));

    public static void Tap(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    /// <summary>
    /// Takes frames + 2 game frames: with by = (100, 0) and 10 frames it moves 10 at a time and
    /// reaches the end before the release there.
    /// </summary>
    public static void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Down(from);
        for (var frame = 1; frame <= frames; frame++)
            Move(from + by * frame / frames);
        Up(from + by);
    }

    public static Vector2 CenterOf(Component target) => target.Node.Rect().ScreenRect.Center;

    static void Step(Action report)
    {
        report();
        GameLoop.Step(EngineTest.FrameSeconds);
    }
}
