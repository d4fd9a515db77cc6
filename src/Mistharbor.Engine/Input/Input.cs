namespace Mistharbor.Engine;

/// <summary>What the player is doing this frame. "Pressed" and "released" hold for one frame.</summary>
public static class Input
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => State.Primary.Position;

    public static bool PointerHeld => State.Primary.State.Held;

    public static bool PointerPressed => State.Primary.State.Pressed;

    public static bool PointerReleased => State.Primary.State.Released;

    /// <summary>Whether the pointer is the finger that keys put on the screen (<see cref="KeyTouch"/>), not a real one.</summary>
    public static bool PointerIsKeys => State.Primary.Id == KeyFinger.PointerId;

    /// <summary>When the pointer last went down or up, in seconds of <see cref="Time.Stopwatch"/>.</summary>
    public static double PointerChangedAt => State.Primary.State.ChangedAt;

    /// <summary>Whether the interface catches a touch where the pointer is.</summary>
    public static bool PointerOverUi => UiHitTest.At(PointerPosition) is not null;

    /// <summary>Where the fingers are that touch the screen.</summary>
    public static IReadOnlyList<Vector2> Touches =>
        [.. State.Fingers.Where(finger => finger.State.Held).Select(finger => finger.Position)];

    public static float Wheel => State.Wheel;

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsTyping => State.Focus.Exists();

    /// <summary>Where WASD or the arrows point: a unit vector, or zero.</summary>
    public static Vector2 KeyDirection
    {
        get
        {
            var sum = new Vector2(
                Push(Key.D, Key.Right) - Push(Key.A, Key.Left),
                Push(Key.W, Key.Up) - Push(Key.S, Key.Down)
            );
            return sum == Vector2.Zero ? sum : Vector2.Normalize(sum);
        }
    }

    static InputState State => InputState.Current;

    public static bool KeyHeld(Key key) => State.Keys[(int)key].Held;

    public static bool KeyPressed(Key key) => State.Keys[(int)key].Pressed;

    public static bool KeyReleased(Key key) => State.Keys[(int)key].Released;

    /// <summary>When the key last went down or up, in seconds of <see cref="Time.Stopwatch"/>.</summary>
    public static double KeyChangedAt(Key key) => State.Keys[(int)key].ChangedAt;

    static int Push(Key letter, Key arrow) => KeyHeld(letter) || KeyHeld(arrow) ? 1 : 0;
}
