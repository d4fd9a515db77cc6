namespace Mistharbor.Engine;

/// <summary>
/// Where the window or the driver reports what the player does, in screen pixels from the bottom left.
/// Reports take effect in order at the start of the next frame; a press and its release never share a frame. A press
/// or a release may say when it happened, in seconds of <see cref="Time.Stopwatch"/>, since a slow frame can hold it
/// back a frame or two; by default it happened when it is reported.
/// </summary>
public static class InputFeed
{
    /// <summary>The pointer that the mouse moves.</summary>
    public const int Mouse = 0;

    public static void PointerDown(Vector2 position, int pointer = Mouse) =>
        PointerDown(position, pointer, Time.Stopwatch);

    public static void PointerDown(Vector2 position, int pointer, double at) =>
        Report(state => state.Finger(pointer).TryPress(position, at));

    public static void PointerUp(Vector2 position, int pointer = Mouse) => PointerUp(position, pointer, Time.Stopwatch);

    public static void PointerUp(Vector2 position, int pointer, double at) =>
        Report(state => state.Finger(pointer).TryLift(position, at));

    public static void PointerMove(Vector2 position, int pointer = Mouse) =>
        Report(state => state.Finger(pointer).TryMove(position));

    /// <summary>A turn of the wheel under the mouse; positive is away from the player.</summary>
    public static void Wheel(float notches) => Report(state => state.Turn(notches));

    public static void KeyDown(Key key) => KeyDown(key, Time.Stopwatch);

    public static void KeyDown(Key key, double at) => Report(state => state.Keys[(int)key].TrySet(true, at));

    public static void KeyUp(Key key) => KeyUp(key, Time.Stopwatch);

    public static void KeyUp(Key key, double at) => Report(state => state.Keys[(int)key].TrySet(false, at));

    /// <summary>Typed or pasted text; <c>\b</c> rubs out a character.</summary>
    public static void Type(string text) => Report(state => state.Type(text));

    static void Report(Func<InputState, bool> tryApply) => InputState.Current.Reports.Enqueue(tryApply);
}
