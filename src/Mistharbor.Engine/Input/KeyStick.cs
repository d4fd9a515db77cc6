namespace Mistharbor.Engine;

/// <summary>Works a stick's touch zone: WASD or the arrows swipe it and a key taps it, again and again while held.</summary>
public sealed class KeyStick : KeyControl
{
    const int SwipeFrames = 2;

    public Key TapKey = Key.J;

    /// <summary>Makes a swipe go to <see cref="FarReach"/>.</summary>
    public Key FarKey = Key.Space;

    /// <summary>The length of a swipe, in canvas units.</summary>
    public float Reach = 60;

    /// <summary>The length of a swipe with <see cref="FarKey"/> held; 0 leaves that key to another control.</summary>
    public float FarReach;

    public float RepeatSeconds = 0.16f;

    /// <summary>
    /// Whether a held direction may swipe again. The stick's owner holds the repeats back while what the last swipe
    /// started still lasts, so that no swipe waits in line to act after the keys have been let go.
    /// </summary>
    public Func<bool>? MayRepeat;

    float nextRepeat;
    Vector2 lastDirection;
    Vector2 heading = Vector2.UnitY;
    bool tappedLast;

    internal override void Poll(KeyFinger finger)
    {
        var direction = Input.KeyDirection;
        var moving = direction != Vector2.Zero;
        var turned = moving && direction != lastDirection;
        var repeats = finger.IsFree && Time.RealNow >= nextRepeat;
        lastDirection = direction;
        if (moving)
            heading = direction;

        // With both held, taps and swipes take turns.
        if (Input.KeyPressed(TapKey) || repeats && Input.KeyHeld(TapKey) && !(moving && tappedLast))
            Ask(finger, tap: true);
        else if (
            FarReach > 0 && Input.KeyPressed(FarKey)
            || moving && repeats && (MayRepeat?.Invoke() ?? true)
            || turned && !finger.ServesOtherThan(this)
        )
            Ask(finger, tap: false);
    }

    void Ask(KeyFinger finger, bool tap)
    {
        nextRepeat = Time.RealNow + RepeatSeconds;
        tappedLast = tap;
        var reach = FarReach > 0 && Input.KeyHeld(FarKey) ? FarReach : Reach;
        finger.Request(this, tap ? [Vector2.Zero] : Swipe(reach), Time.Stopwatch);
    }

    IEnumerable<Vector2> Swipe(float reach)
    {
        yield return Vector2.Zero;
        for (var frame = 0; frame < SwipeFrames; frame++)
            yield return ToPixels(heading * reach);
    }
}
