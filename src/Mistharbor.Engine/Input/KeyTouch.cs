namespace Mistharbor.Engine;

/// <summary>Touches a button for as long as one of its keys is held; the direction keys then drag the finger.</summary>
public sealed class KeyTouch : KeyControl
{
    public Key[] Keys = [];

    /// <summary>How far the direction keys drag the finger, in canvas units; 0 for a plain button.</summary>
    public float DragReach;

    internal override void Poll(KeyFinger finger)
    {
        if (Array.FindIndex(Keys, Input.KeyPressed) is >= 0 and var pressed)
            finger.Request(this, Hold(), Input.KeyChangedAt(Keys[pressed]));
    }

    internal override double LetGoAt => Keys.Length == 0 ? Time.Stopwatch : Keys.Max(Input.KeyChangedAt);

    IEnumerable<Vector2> Hold()
    {
        var offset = Vector2.Zero;
        // The finger stays for two frames however brief the key, so that a drag can follow the press.
        for (var frame = 0; frame < 2 || Array.Exists(Keys, Input.KeyHeld); frame++)
        {
            yield return offset;
            if (Input.KeyDirection != Vector2.Zero)
                offset = ToPixels(Input.KeyDirection * DragReach);
        }
    }
}
