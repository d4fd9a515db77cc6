namespace Mistharbor.Game;

/// <summary>
/// Keeps the button that passes a page that ends a fight from taps meant for something else. It takes a tap only once
/// it has lit, from a finger that went down after that, and only when the tap before it ended a moment earlier: a
/// finger that goes on tapping from the fight, or a strike key mashed, turns no page until it stays up briefly, while
/// a single tap is taken at once. The strike key and Enter, which press it as a tap would, likewise press it only when
/// the key was up a moment before it went down. Each is measured by when the finger or key moved, not by the frame
/// that saw it, so that the rule holds however slowly the frames come. The owner calls <see cref="Watch"/> every frame.
/// </summary>
public sealed class TapGuard
{
    /// <summary>
    /// How long before a tap's end the tap before it must have ended: a finger tapping on from the fight, even
    /// only once or twice a second, comes faster than this, while one that stopped to look at the page has waited
    /// longer.
    /// </summary>
    public const float RestSeconds = 0.8f;

    /// <summary>When a finger last lifted, in seconds of <see cref="Time.Stopwatch"/>.</summary>
    double liftedAt = double.NegativeInfinity;

    /// <summary>The frame from which the button takes taps: a finger that went down earlier was meant for something else.</summary>
    int readyFrame = int.MaxValue;

    /// <summary>The keys that press the button as a tap would: the fight's strike key and Enter.</summary>
    static readonly Key[] Keys = [Key.J, Key.Enter];

    /// <summary>
    /// How many frames after a key goes down its tap may go down: the key's finger touches the button in that frame or
    /// the next.
    /// </summary>
    const int KeyTouchFrames = 2;

    /// <summary>
    /// Since when each of <see cref="Keys"/> has been up, in seconds of <see cref="Time.Stopwatch"/>; unknown counts as
    /// just now.
    /// </summary>
    readonly double[] keyUpSince = [.. Keys.Select(_ => double.PositiveInfinity)];

    /// <summary>The frame in which a key last went down without resting first.</summary>
    int hastyKeyFrame = int.MinValue;

    /// <summary>
    /// The frame in which a finger last went down that such a key may have put there. A tap is judged by the key that
    /// made it, not by a later one: keys pressed quickly come faster than their taps end.
    /// </summary>
    int hastyTouchFrame = int.MinValue;

    /// <summary>The button has lit.</summary>
    public void Ready() => readyFrame = Time.Frame;

    /// <summary>
    /// The button has gone dark until it lights again. What the keys did while the owner was away is unknown, so each
    /// counts as having gone up now.
    /// </summary>
    public void Dark()
    {
        readyFrame = int.MaxValue;
        Array.Fill(keyUpSince, double.PositiveInfinity);
    }

    /// <summary>
    /// Whether the tap whose listeners run on <paramref name="button"/> should be taken; a call that no tap made, as a
    /// tap kept for later, is always taken.
    /// </summary>
    public bool Takes(Button button) =>
        button.TapPressedFrame is not { } pressed
        || (pressed >= readyFrame && button.TapLiftedAt - liftedAt >= RestSeconds && pressed != hastyTouchFrame);

    /// <summary>No finger is down, and none has lifted for a moment.</summary>
    public bool Rested => !Input.PointerHeld && Time.Stopwatch - liftedAt >= RestSeconds;

    /// <summary>
    /// Notes a finger's lift, and a key that goes down without having been up a moment. Called in the owner's update,
    /// after the frame's taps have run their listeners, so that a tap is measured from the tap before it.
    /// </summary>
    public void Watch()
    {
        if (Input.PointerReleased)
            liftedAt = Input.PointerChangedAt;
        for (var k = 0; k < Keys.Length; k++)
        {
            var key = Keys[k];
            if (Input.KeyPressed(key) && Input.KeyChangedAt(key) - keyUpSince[k] < RestSeconds)
                hastyKeyFrame = Time.Frame;
            if (Input.KeyHeld(key))
                keyUpSince[k] = double.PositiveInfinity;
            else if (keyUpSince[k] == double.PositiveInfinity)
                keyUpSince[k] = Input.KeyReleased(key) ? Input.KeyChangedAt(key) : Time.Stopwatch;
        }
        if (Input.PointerPressed && hastyKeyFrame >= Time.Frame - KeyTouchFrames)
            hastyTouchFrame = Time.Frame;
    }
}
