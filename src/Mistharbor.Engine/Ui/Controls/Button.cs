namespace Mistharbor.Engine;

/// <summary>Reports taps. Its listeners are not copied with its node: wire them at creation.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    int pressedFrame;

    /// <summary>While a tap's listeners run, the frame in which its finger went down; null otherwise.</summary>
    public int? TapPressedFrame { get; private set; }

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

    public override void OnPointerDown(PointerEvent pointer) => pressedFrame = Time.Frame;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        (TapPressedFrame, TapLiftedAt) = (pressedFrame, pointer.At);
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
