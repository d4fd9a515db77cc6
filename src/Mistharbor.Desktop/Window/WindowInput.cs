/*
 * Compares the window library's polled state with what was last reported and passes the
 * differences to InputFeed. Feed handles the pointer first, then keys, then typed text; the
 * pointer fields and heldKeys carry the last report from one call to the next. Where EventPoll
 * knows when a click or key move happened, that time goes along; otherwise the current stopwatch
 * time does.
 */
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>Reports the window's mouse and keys to the engine. Call <see cref="Feed"/> after every poll of the events.</summary>
sealed class WindowInput
{
    /// <summary>
    /// MouseRight and MouseMiddle have no native keys and so get no group here; FeedKeys passes
    /// over them and leaves them to FeedMouse.
    /// </summary>
    static readonly ILookup<Key, KeyboardKey> Bindings = Enum.GetValues<Key>()
        .SelectMany(KeysFor, (key, native) => (key, native))
        .ToLookup(binding => binding.key, binding => binding.native);

    readonly HashSet<Key> heldKeys = [];
    Vector2 pointer;
    bool pointerHeld;

    /// <summary>Reports what changed; <paramref name="area"/> is the game's part of the window.</summary>
    public void Feed(Rect area)
    {
        FeedMouse(area);
        FeedKeys();
        FeedText();
    }

    /// <summary>
    /// Digits count up from the first of each native row: Digit3 gives Zero + 3 and Kp0 + 3. A key
    /// that falls to the last case must share its name with a native key, or Enum.Parse throws
    /// while Bindings is built.
    /// </summary>
    static IEnumerable<KeyboardKey> KeysFor(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 =>
            [
                KeyboardKey.Zero + (key - Key.Digit0),
                KeyboardKey.Kp0 + (key - Key.Digit0),
            ],
            Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
            Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
            Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper],
            Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
            Key.MouseRight or Key.MouseMiddle => [],
            _ => [Enum.Parse<KeyboardKey>(key.ToString())],
        };

    void FeedMouse(Rect area)
    {
        if (EventPoll.TakesClicks)
        {
            foreach (var click in EventPoll.Clicks)
                FeedPointer(InGame(click.Point, area), click.Down, click.At);
            // Reports movement since the last click, with the button as that click left it.
            FeedPointer(InGame(Raylib.GetMousePosition(), area), pointerHeld, at: null);
        }
        else
            FeedPointer(InGame(Raylib.GetMousePosition(), area), Raylib.IsMouseButtonDown(MouseButton.Left), at: null);

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            InputFeed.Wheel(notches);
        Report(Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        Report(Key.MouseMiddle, Raylib.IsMouseButtonDown(MouseButton.Middle));
    }

    /// <summary>
    /// Flips y, which the window counts downwards: with a height of 600 and area.Min at (0, 50),
    /// window y 100 becomes 450.
    /// </summary>
    static Vector2 InGame(Vector2 window, Rect area) =>
        new Vector2(window.X, Raylib.GetScreenHeight() - window.Y) - area.Min;

    void FeedPointer(Vector2 position, bool held, double? at)
    {
        if (position != pointer)
            InputFeed.PointerMove(position);
        var stamp = at ?? Time.Stopwatch;
        if (held && !pointerHeld)
            InputFeed.PointerDown(position, InputFeed.Mouse, stamp);
        else if (!held && pointerHeld)
            InputFeed.PointerUp(position, InputFeed.Mouse, stamp);
        (pointer, pointerHeld) = (position, held);
    }

    void FeedKeys()
    {
        // The queue also holds keys that were let go again before this poll.
        List<KeyboardKey> struck = [];
        while (Raylib.GetKeyPressed() is not 0 and var code)
            struck.Add((KeyboardKey)code);
        foreach (var binding in Bindings)
        {
            // A key struck and let go between two polls is no longer down, so it is reported down
            // here and up just below.
            if (struck.Count > 0 && binding.Any(struck.Contains))
                Report(binding.Key, true, MovedAt(binding, down: true));
            var held = binding.Any(key => Raylib.IsKeyDown(key));
            Report(binding.Key, held, MovedAt(binding, down: held));
        }
        if (struck.Contains(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            InputFeed.Type("\b");
        // Stands after the loop so that heldKeys already holds a Control pressed in this poll.
        if (struck.Contains(KeyboardKey.V) && heldKeys.Contains(Key.Control))
            InputFeed.Type(Raylib.GetClipboardText_() ?? "");
    }

    static void FeedText()
    {
        while (Raylib.GetCharPressed() is not 0 and var code)
            InputFeed.Type(char.ConvertFromUtf32(code));
    }

    /// <summary>
    /// When one of a key's native keys went down, the first of them, or up, the last; now when the window does not
    /// tell.
    /// </summary>
    static double MovedAt(IEnumerable<KeyboardKey> natives, bool down)
    {
        var times = natives.Select(native => EventPoll.KeyMovedAt(native, down)).OfType<double>().ToList();
        // Shift keys pressed at 2.0 and 2.5 count as down from 2.0; let go at 3.0 and 3.4, they
        // count as up from 3.4.
        return times.Count == 0 ? Time.Stopwatch
            : down ? times.Min()
            : times.Max();
    }

    void Report(Key key, bool held, double? at = null)
    {
        // Add and Remove return true only on a change, so a repeated report raises nothing.
        if (held && heldKeys.Add(key))
            InputFeed.KeyDown(key, at ?? Time.Stopwatch);
        else if (!held && heldKeys.Remove(key))
            InputFeed.KeyUp(key, at ?? Time.Stopwatch);
    }
}
