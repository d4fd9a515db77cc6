namespace Mistharbor.Content;

/// <summary>
/// A value on parchment that the game may give as the mark of something still to be drawn: that mark stands on a small
/// tag in the colour of chance, as a card not yet turned, so that it reads as a roll to come and not as a missing
/// figure. Any other value is plain dark text.
/// </summary>
public sealed class SealedValue : SealedMark
{
    static readonly Insets Tagged = new(12, 0, 12, 3);

    public required Picture tag;
    public required RowLayout row;

    protected override void Show(bool sealedUp)
    {
        tag.Enabled = sealedUp;
        row.Padding = sealedUp ? Tagged : default;
        label.Color = sealedUp ? Color.White : Theme.Text;
        (label.OutlineWidth, label.ShadowOffset) = sealedUp
            ? (label.FontSize * 0.1f, new Vector2(0, -label.FontSize * 0.06f))
            : (0, Vector2.Zero);
        (label.OutlineColor, label.ShadowColor) = (Theme.Ink, Theme.Ink);
    }
}
