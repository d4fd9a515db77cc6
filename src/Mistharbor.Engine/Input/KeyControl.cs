namespace Mistharbor.Engine;

/// <summary>
/// Lets keys work the on-screen control on this node by touching it with a finger of their own, so the game
/// cannot tell them from a touch. A control that is covered is left alone.
/// </summary>
public abstract class KeyControl : UiComponent
{
    /// <summary>Where the finger lands, as a share of the node's rectangle.</summary>
    public Vector2 Spot = new(0.5f, 0.5f);

    /// <summary>Looks at the keys, and asks for the finger when they call for a gesture.</summary>
    internal abstract void Poll(KeyFinger finger);

    /// <summary>The screen point to touch, or null while something else would catch the touch.</summary>
    internal Vector2? FindTouchPoint()
    {
        if (!IsRunning)
            return null;
        var point = Rect.ScreenPointAt(Spot);
        return UiHitTest.Reaches(Node, point) ? point : null;
    }

    /// <summary>When the keys of the gesture that ends now were let go, in seconds of <see cref="Time.Stopwatch"/>.</summary>
    internal virtual double LetGoAt => Time.Stopwatch;

    private protected Vector2 ToPixels(Vector2 offset) => offset * Rect.CanvasScale;

    protected override void OnEnable() => InputState.Current.KeyFinger.Controls.Add(this);

    protected override void OnDisable() => InputState.Current.KeyFinger.Controls.Remove(this);
}
