namespace Mistharbor.Game;

/// <summary>
/// Keeps the button that passes a page that ends a fight from taps meant for something else. It takes a tap only once
/// it has lit, from a finger that went down after that, and only when the tap before it ended a moment earlier: a
/// finger that goes on tapping from the fight, or a strike key mashed, turns no page until it stays up briefly, while
/// a single tap is taken at once. The owner calls <see cref="Watch"/> every frame.
/// </summary>
public sealed class TapGuard
{
    /// <summary>
    /// How long before a tap's end the tap before it must have ended: taps that come several times a second, as they do
    /// at the end of a fight, come faster than this.
    /// </summary>
    public const float RestSeconds = 0.35f;

    /// <summary>When a finger last lifted, in real seconds, as of the frame's update.</summary>
    float liftedAt = float.NegativeInfinity;

    /// <summary>The frame from which the button takes taps: a finger that went down earlier was meant for something else.</summary>
    int readyFrame = int.MaxValue;

    /// <summary>The button has lit.</summary>
    public void Ready() => readyFrame = Time.Frame;

    /// <summary>The button has gone dark until it lights again.</summary>
    public void Dark() => readyFrame = int.MaxValue;

    /// <summary>
    /// Whether the tap whose listeners run on <paramref name="button"/> should be taken; a call that no tap made, as a
    /// tap kept for later, is always taken.
    /// </summary>
    public bool Takes(Button button) =>
        button.TapPressedFrame is not { } pressed || (pressed >= readyFrame && Time.RealNow - liftedAt >= RestSeconds);

    /// <summary>No finger is down, and none has lifted for a moment.</summary>
    public bool Rested => !Input.PointerHeld && Time.RealNow - liftedAt >= RestSeconds;

    /// <summary>
    /// Notes a finger's lift. Called in the owner's update, after the frame's taps have run their listeners, so that a
    /// tap is measured from the tap before it.
    /// </summary>
    public void Watch()
    {
        if (Input.PointerReleased)
            liftedAt = Time.RealNow;
    }
}
