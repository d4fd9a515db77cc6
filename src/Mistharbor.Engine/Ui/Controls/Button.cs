namespace Mistharbor.Engine;

/// <summary>Reports taps. Its listeners are not copied with its node: wire them at creation.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    int pressedFrame;
    double pressedAt;

    /// <summary>While a tap's listeners run, the frame in which its finger went down; null otherwise.</summary>
    public int? TapPressedFrame { get; private set; }

    /// <summary>
    /// While a tap's listeners run, when its finger went down, in seconds of <see cref="Time.Stopwatch"/>: for a key's
    /// finger, when the key went down.
    /// </summary>
    public double TapPressedAt { get; private set; }

    /// <summary>While a tap's listeners run, whether the finger was the one that keys put on the screen.</summary>
    public bool TapByKeys { get; private set; }

    /// <summary>While a tap's listeners run, when its finger lifted, in seconds of <see cref="Time.Stopwatch"/>.</summary>
    public double TapLiftedAt { get; private set; }

    public Button OnClick(Action listener)
    {
        Clicked += listener;
        return this;
    }

    public void RemoveListeners() => Clicked = null;

    /// <summary>The listeners in the order they were added.</summary>
    public IEnumerable<Delegate> Listeners => Clicked?.GetInvocationList() ?? [];

    /// <summary>Runs the listeners as a tap would, whether or not the button is usable.</summary>
    public void Invoke() => Clicked?.Invoke();

    public override void OnPointerDown(PointerEvent pointer) => (pressedFrame, pressedAt) = (Time.Frame, pointer.At);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        (TapPressedFrame, TapPressedAt, TapLiftedAt) = (pressedFrame, pressedAt, pointer.At);
        TapByKeys = pointer.Pointer == KeyFinger.PointerId;
        try
        {
            Invoke();
        }
        finally
        {
            TapPressedFrame = null;
        }
    }
}
