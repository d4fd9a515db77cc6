using System.Diagnostics.CodeAnalysis;

namespace Mistharbor.Engine;

/// <summary>Shows text, rasterised at the size it has on the screen. Text that does not fit spills over, never hides.</summary>
public sealed class Label : Graphic
{
    const float CaretWidth = 2;

    /// <summary>Lines are taller than their ink, so this share of the font size may stick out of the box.</summary>
    const float HeightAllowance = 0.25f;

    /// <summary>Beyond this magnification the text is rasterised larger, in steps, instead of being stretched.</summary>
    const float ZoomStep = 0.5f;

    public Vector2 Alignment = Anchor.Center;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit;
    public float MinFontSize = 12;
    public float OutlineWidth;

    /// <summary>
    /// The zoom that the characters are rasterised for, whatever the zoom that they are shown at: a text whose scale is
    /// animated then takes the same glyphs all the way, scaled, and not new ones at each step of its scale.
    /// </summary>
    public float? RasterZoom;
    public Color OutlineColor = Color.Black;

    /// <summary>
    /// The language whose forms of Han characters the text takes, by its font tag ("ja", "ko", "zh-Hant" …), as a
    /// language's own name does; null takes the language in use.
    /// </summary>
    public string? Language;
    public Vector2 ShadowOffset;
    public Color ShadowColor = Color.Black.WithAlpha(0.5f);

    (string Text, TextStyle Style, float Height, float Shrink)? fitted;

    /// <summary>The whole text while <see cref="Text"/> shows its beginning, and how many characters that inks.</summary>
    (string Whole, int Ink)? revealing;

    [field: Copied]
    [AllowNull]
    public string Text
    {
        get;
        set
        {
            SetForLayout(ref field, value ?? "");
            revealing = null;
        }
    } = "";

    [field: Copied]
    public float FontSize
    {
        get;
        set => SetForLayout(ref field, value);
    } = 26;

    [field: Copied]
    public bool Bold
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [field: Copied]
    public bool Wrap
    {
        get;
        set => SetForLayout(ref field, value);
    } = true;

    [field: Copied]
    public float LineSpacing
    {
        get;
        set => SetForLayout(ref field, value);
    } = 1;

    /// <summary>Whether the tags of <see cref="RichText"/> are read.</summary>
    [field: Copied]
    public bool Rich
    {
        get;
        set => SetForLayout(ref field, value);
    } = true;

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => (Rich ? RichText.Strip(Text) : Text).Replace('\u00A0', ' ');

    /// <summary>The width of the text at its full size with no wrapping.</summary>
    public float PreferredWidth => InForms(Unwrapped, new(FontSize, Bold)).Size.X;

    /// <summary>The height of the text at its full size and the present width.</summary>
    public float PreferredHeight => InForms(Wrapped, Style).Size.Y;

    /// <summary>Where the text is drawn, in the node's space.</summary>
    public Rect TextBox => BoxOf(Fit());

    internal bool ShowsCaret { get; set; }

    /// <summary>The characters drawn, where the layout places them.</summary>
    internal IEnumerable<PlacedCharacter> DrawnCharacters =>
        Fit() is var layout ? layout.Characters.Take(Drawn(layout)) : [];

    /// <summary>What the drawn characters and their outline cover, in the node's space, at the reference size.</summary>
    internal Engine.Rect InkBox
    {
        get
        {
            var previous = Fonts.Take(Language);
            try
            {
                return InkBoxInForms();
            }
            finally
            {
                Fonts.Restore(previous);
            }
        }
    }

    /// <summary>What each drawn character and its outline cover, in the node's space, at the reference size.</summary>
    internal List<Engine.Rect> CharacterInkBoxes
    {
        get
        {
            var previous = Fonts.Take(Language);
            try
            {
                return CharacterInks(out _);
            }
            finally
            {
                Fonts.Restore(previous);
            }
        }
    }

    Engine.Rect InkBoxInForms()
    {
        Engine.Rect? ink = null;
        var inks = CharacterInks(out var origin);
        foreach (var drawn in inks)
        {
            ink = ink is { } known
                ? Engine.Rect.Between(Vector2.Min(known.Min, drawn.Min), Vector2.Max(known.Max, drawn.Max))
                : drawn;
        }
        return ink ?? new Engine.Rect(origin, Vector2.Zero);
    }

    List<Engine.Rect> CharacterInks(out Vector2 origin)
    {
        var layout = Fit();
        origin = BoxOf(layout) is var box ? new Vector2(box.X, box.Max.Y) : default;
        var inks = new List<Engine.Rect>();
        foreach (var character in DrawnCharacters)
        {
            var size = GlyphAtlas.RasterSize(character.Size);
            var glyph = GlyphAtlas.Get(character.Code, size, character.Bold, OutlineWidth).Box;
            var unit = character.Size / size;
            var (min, max) = (glyph.Min + new Vector2(GlyphAtlas.Margin), glyph.Max - new Vector2(GlyphAtlas.Margin));
            inks.Add(Engine.Rect.Between(origin + character.Pen + min * unit, origin + character.Pen + max * unit));
        }
        return inks;
    }

    /// <summary>The family of the font that draws a character of this text.</summary>
    internal string FamilyOf(int code)
    {
        var previous = Fonts.Take(Language);
        try
        {
            return Fonts.FamilyOf(code, Bold);
        }
        finally
        {
            Fonts.Restore(previous);
        }
    }

    /// <summary>The text that the lines are broken for: the whole of a text being revealed.</summary>
    string Laid => revealing?.Whole ?? Text;

    // Made on first use: most labels of a long list are never measured or drawn.
    TextLayout Shown => field ??= new();
    TextLayout Unwrapped => field ??= new();
    TextLayout Wrapped => field ??= new();

    // The box's height is the room that a short text may take a line more of, to keep its words whole.
    TextStyle Style =>
        new(
            FontSize,
            Bold,
            Wrap && Rect.Width > 0 ? Rect.Width : float.PositiveInfinity,
            Alignment.X,
            LineSpacing,
            Room: Wrap && Rect.Height > 0 ? Rect.Height : 0
        );

    /// <summary>
    /// Shows the first <paramref name="count"/> characters of a text, each where the whole text places it, so that a
    /// text typed out character by character never moves what it has shown, and its box is the whole's from the first.
    /// </summary>
    public void Reveal(string whole, int count)
    {
        Text = RichText.Head(whole, count);
        if (Text != whole)
            revealing = (whole, TextLayout.InkIn(Rich ? RichText.Strip(Text) : Text));
    }

    internal override float Measure(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal override void Draw(UiBrush brush)
    {
        var previous = Fonts.Take(Language);
        try
        {
            DrawInForms(brush);
        }
        finally
        {
            Fonts.Restore(previous);
        }
    }

    void DrawInForms(UiBrush brush)
    {
        var layout = Fit();
        var box = BoxOf(layout);
        var origin = new Vector2(box.X, box.Max.Y);
        var density = brush.CanvasScale * (RasterZoom ?? Math.Max(1, MathF.Round(brush.Zoom / ZoomStep) * ZoomStep));
        if (ShadowOffset != Vector2.Zero)
            DrawPass(brush, layout, origin + ShadowOffset, density, OutlineWidth, ShadowColor);
        if (OutlineWidth > 0)
            DrawPass(brush, layout, origin, density, OutlineWidth, OutlineColor);
        DrawPass(brush, layout, origin, density, outline: 0, ink: null);
        if (ShowsCaret)
            DrawCaret(brush, box);
    }

    /// <summary>How many of the layout's characters are drawn: as many as a text being revealed shows, or all.</summary>
    int Drawn(TextLayout layout) => Math.Min(revealing?.Ink ?? int.MaxValue, layout.Characters.Count);

    void DrawPass(UiBrush brush, TextLayout layout, Vector2 origin, float density, float outline, Color? ink)
    {
        for (var i = 0; i < Drawn(layout); i++)
        {
            var character = layout.Characters[i];
            var size = GlyphAtlas.RasterSize(character.Size * density);
            var glyph = GlyphAtlas.Get(character.Code, size, character.Bold, outline * density);
            var color = (ink ?? character.Color) is { } own ? own.WithAlpha(own.A * Alpha) : Color;
            // Within half a pixel of the wanted size the glyph is drawn pixel for pixel.
            var unit = Math.Abs(size - character.Size * density) <= 0.5f ? 1 / density : character.Size / size;
            brush.Use(glyph.Texture, Material, color);
            brush.Glyph(origin + character.Pen, glyph, unit);
        }
    }

    void DrawCaret(UiBrush brush, Rect textBox)
    {
        var bottom = Rect.Rect.Y + (Rect.Height - FontSize) * Alignment.Y;
        var caret = new Rect(textBox.Max.X + CaretWidth, bottom, CaretWidth, FontSize);
        brush.Use(null, null, Color);
        brush.Patch(caret, Anchor.TopLeft, Anchor.BottomRight, caret);
    }

    Rect BoxOf(TextLayout layout) => new(Rect.Rect.Min + (Rect.Size - layout.Size) * Alignment, layout.Size);

    TextLayout InForms(TextLayout layout, TextStyle style)
    {
        var previous = Fonts.Take(Language);
        try
        {
            return layout.Set(Laid, style, Rich);
        }
        finally
        {
            Fonts.Restore(previous);
        }
    }

    TextLayout Fit()
    {
        var previous = Fonts.Take(Language);
        try
        {
            return FitInForms();
        }
        finally
        {
            Fonts.Restore(previous);
        }
    }

    TextLayout FitInForms()
    {
        var style = Style;
        if (!BestFit)
            return Shown.Set(Laid, style, Rich);
        // The width goes in as the wrapping width even when nothing wraps, to notice a resize.
        var key = style with
        {
            WrapWidth = Wrap ? Rect.Width : -Rect.Width,
        };
        if (fitted is not { } known || (known.Text, known.Style, known.Height) != (Laid, key, Rect.Height))
            fitted = known = (Laid, key, Rect.Height, FindShrink(style));
        return Shown.Set(Laid, style with { Shrink = known.Shrink }, Rich);
    }

    float FindShrink(TextStyle style)
    {
        var size = FontSize;
        while (size - 1 >= MinFontSize && !Fits(Shown.Set(Laid, style with { Shrink = size / FontSize }, Rich), size))
            size--;
        return size / FontSize;
    }

    bool Fits(TextLayout layout, float size) =>
        !layout.SplitsWord
        && (Rect.Width <= 0 || layout.Size.X <= Rect.Width + 1)
        && (Rect.Height <= 0 || layout.Size.Y <= Rect.Height + size * HeightAllowance);
}
