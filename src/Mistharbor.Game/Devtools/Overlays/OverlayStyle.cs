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

    /// <summary>A line is this much taller than its type.</summary>
    const float LineHeight = 1.25f;

    /// <summary>
    /// Shows a label for this frame. Its text starts at the box's top left and runs on past the box, as a plain style
    /// lets it, rather than wrapping into the labels below.
    /// </summary>
    public void Label(Rect fromTopLeft, string text)
    {
        var scale = Overlay.Size.Y / Math.Max(1, Screen.Height);
        var height = Math.Max(fromTopLeft.Height, FontSize * LineHeight) * scale;
        var left = fromTopLeft.X * scale;
        var box = new Rect(left, Overlay.Size.Y - fromTopLeft.Y * scale - height, Overlay.Size.X - left, height);
        Overlay.Text(box, text, FontSize * scale, Color);
    }
}
