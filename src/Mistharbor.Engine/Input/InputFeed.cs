namespace Mistharbor.Engine;

/// <summary>
/// Where the window or the driver reports what the player does, in screen pixels from the bottom left.
/// Reports take effect in order at the start of the next frame; a press and its release never share a frame.
/// </summary>
public static class InputFeed
{
    /// <summary>The pointer that the mouse moves.</summary>
    public const int Mouse = 0;

    public static void PointerDown(Vector2 position, int pointer = Mouse) =>
        Report(state => state.Finger(pointer).TryPress(position));

    public static void PointerUp(Vector2 position, int pointer = Mouse) =>
        Report(state => state.Finger(pointer).TryLift(position));

    public static void PointerMove(Vector2 position, int pointer = Mouse) =>
        Report(state => state.Finger(pointer).TryMove(position));

    /// <summary>A turn of the wheel under the mouse; positive is away from the player.</summary>
    public static void Wheel(float notches) => Report(state => state.Turn(notches));

    public static void KeyDown(Key key) => Report(state => state.Keys[(int)key].TrySet(true));

    public static void KeyUp(Key key) => Report(state => state.Keys[(int)key].TrySet(false));

    /// <summary>Typed or pasted text; <c>\b</c> rubs out a character.</summary>
    public static void Type(string text) => Report(state => state.Type(text));

    static void Report(Func<InputState, bool> tryApply) => InputState.Current.Reports.Enqueue(tryApply);
}
