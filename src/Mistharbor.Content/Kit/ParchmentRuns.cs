using System.Text.RegularExpressions;

namespace Mistharbor.Content;

/// <summary>
/// Shows the colours that the game gives a plain dark label, such as a gain's run in a bright green made for outlined
/// text over a dark scene or a name in its rank's colour, in a darker shade of the same colour where the parchment
/// would swallow it.
/// </summary>
public sealed partial class ParchmentRuns : Component
{
    const float Step = 0.05f;

    public required Label label;

    /// <summary>The text and colour as this last wrote them, so that only what the game sets anew is read again.</summary>
    string shown = "";
    Color shownColor;

    protected override void OnLateUpdate()
    {
        if (label.Color != shownColor)
            shownColor = label.Color = Readable(label.Color);
        if (ReferenceEquals(label.Text, shown) || label.Text == shown)
            return;
        shown = label.Text = Darkened(label.Text);
    }

    /// <summary>The text with each run's colour dark enough to read on the parchment.</summary>
    public static string Darkened(string text) =>
        ColorTag().Replace(text, tag => $"<color=#{Hex(Readable(Color.Hex(tag.Groups[1].Value)))}>");

    static Color Readable(Color color)
    {
        var dark = 0f;
        while (dark < 1 && Legibility.Contrast(color.Darker(dark), Theme.Parchment) < Legibility.Words)
            dark += Step;
        return color.Darker(Math.Min(dark, 1));
    }

    static string Hex(Color c) => $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}";

    static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    [GeneratedRegex("<color=#([0-9A-Fa-f]{6})>")]
    private static partial Regex ColorTag();
}
