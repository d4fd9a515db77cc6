namespace Mistharbor.Game;

/// <summary>
/// Keeps the button that passes a page that ends a fight from taps meant for something else. It takes a tap only once
/// it has lit, from a finger that went down after that, and only when the tap before it ended a moment earlier: a
/// finger that goes on tapping from the fight, or a strike key mashed, turns no page until it stays up briefly, while
/// a single tap is taken at once. The strike key and Enter, which press it as a tap would, likewise press it only when
/// the key was up a moment before it went down, and a finger or key that went down before the button was shown lit
/// presses nothing. Each is measured by when the finger or key moved, not by the frame that saw it, so that the rule
/// holds however slowly the frames come. The owner calls <see cref="Watch"/> every frame.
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

    /// <summary>
    /// When one of <see cref="Keys"/> was last let go. A real finger's tap is measured from it too, since the key's own
    /// finger lifts a frame or more later, and keys that slow frames see late may still be lifting it.
    /// </summary>
    double keyLiftedAt = double.NegativeInfinity;

    /// <summary>The frame from which the button takes taps: a finger that went down earlier was meant for something else.</summary>
    int readyFrame = int.MaxValue;

    /// <summary>
    /// When the lit button came on the screen, in seconds of <see cref="Time.Stopwatch"/>: a finger or key that went
    /// down earlier was meant for something else. Until the window tells when it showed the frame, the time it lit.
    /// </summary>
    double shownAt = double.PositiveInfinity;

    /// <summary>Whether <see cref="shownAt"/> is when the window showed it.</summary>
    bool shownKnown;

    /// <summary>The keys that press the button as a tap would: the fight's strike key and Enter.</summary>
    static readonly Key[] Keys = [Key.J, Key.Enter];

    /// <summary>
    /// Since when each of <see cref="Keys"/> has been up, in seconds of <see cref="Time.Stopwatch"/>; unknown counts as
    /// just now.
    /// </summary>
    readonly double[] keyUpSince = [.. Keys.Select(_ => double.PositiveInfinity)];

    /// <summary>
    /// When each key went down that had not rested first. The key's finger goes down at the same time, however many
    /// frames later, so that its tap is judged by the key that made it, not by a later one.
    /// </summary>
    readonly HashSet<double> hastyKeyPresses = [];

    /// <summary>The button has lit.</summary>
    public void Ready() => (readyFrame, shownAt, shownKnown) = (Time.Frame, Time.Stopwatch, false);

    /// <summary>
    /// The button has gone dark until it lights again. What the keys did while the owner was away is unknown, so each
    /// counts as having gone up now.
    /// </summary>
    public void Dark()
    {
        (readyFrame, shownAt, shownKnown) = (int.MaxValue, double.PositiveInfinity, false);
        Array.Fill(keyUpSince, double.PositiveInfinity);
        hastyKeyPresses.Clear();
    }

    /// <summary>
    /// Whether the tap whose listeners run on <paramref name="button"/> should be taken; a call that no tap made, as a
    /// tap kept for later, is always taken.
    /// </summary>
    public bool Takes(Button button)
    {
        if (button.TapPressedFrame is not { } pressed)
            return true;
        NoteShown();
        var takes =
            pressed >= readyFrame
            && button.TapPressedAt >= shownAt
            && button.TapLiftedAt - (button.TapByKeys ? liftedAt : Math.Max(liftedAt, keyLiftedAt)) >= RestSeconds
            && !hastyKeyPresses.Contains(button.TapPressedAt);
        // Whichever finger it was: a mouse may tap while the keys' finger is the one that the pointer follows.
        liftedAt = Math.Max(liftedAt, button.TapLiftedAt);
        return takes;
    }

    /// <summary>Takes when the window showed the frame in which the button lit, once it has.</summary>
    void NoteShown()
    {
        if (shownKnown || readyFrame == int.MaxValue || Time.ShownFrame < readyFrame)
            return;
        if (Time.ShownFrame == readyFrame)
            shownAt = Math.Max(shownAt, Time.ShownAt);
        shownKnown = true;
    }

    /// <summary>No finger is down, and none nor any key has lifted for a moment.</summary>
    public bool Rested => !Input.PointerHeld && Time.Stopwatch - Math.Max(liftedAt, keyLiftedAt) >= RestSeconds;

    /// <summary>
    /// Notes a finger's lift, and a key that goes down without having been up a moment. Called in the owner's update,
    /// after the frame's taps have run their listeners, so that a tap is measured from the tap before it.
    /// </summary>
    public void Watch()
    {
        NoteShown();
        if (Input.PointerReleased)
            liftedAt = Math.Max(liftedAt, Input.PointerChangedAt);
        for (var k = 0; k < Keys.Length; k++)
        {
            var key = Keys[k];
            if (Input.KeyPressed(key) && Input.KeyChangedAt(key) - keyUpSince[k] < RestSeconds)
                hastyKeyPresses.Add(Input.KeyChangedAt(key));
            if (Input.KeyReleased(key))
                keyLiftedAt = Math.Max(keyLiftedAt, Input.KeyChangedAt(key));
            if (Input.KeyHeld(key))
                keyUpSince[k] = double.PositiveInfinity;
            else if (keyUpSince[k] == double.PositiveInfinity)
                keyUpSince[k] = Input.KeyReleased(key) ? Input.KeyChangedAt(key) : Time.Stopwatch;
        }
    }
}
