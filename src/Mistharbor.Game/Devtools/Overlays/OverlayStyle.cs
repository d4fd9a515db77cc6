namespace Mistharbor.Game;

/// <summary>
/// How a tool's label looks over the screen: plain text of one colour and size with no background. Rectangles count
/// from the top left of the screen, in screen pixels, as the tools lay them out.
/// </summary>
public sealed class OverlayStyle(Color color, int fontSize)
{
    public OverlayStyle()
        : this(new Color(0, 0, 0, 1), 40) { }

    public Color Color { get; set; } = color;
    public int FontSize { get; set; } = fontSize;

    /// <summary>Shows a label for this frame.</summary>
    public void Label(Rect fromTopLeft, string text)
    {
        var scale = Overlay.Size.Y / Math.Max(1, Screen.Height);
        var box = new Rect(
            fromTopLeft.X * scale,
            Overlay.Size.Y - (fromTopLeft.Y + fromTopLeft.Height) * scale,
            fromTopLeft.Width * scale,
            fromTopLeft.Height * scale
        );
        Overlay.Text(box, text, FontSize * scale, Color);
    }
}
