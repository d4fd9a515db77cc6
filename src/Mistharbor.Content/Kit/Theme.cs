namespace Mistharbor.Content;

/// <summary>The colours of the interface.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x2B2433);
    public static readonly Color Frame = Color.Hex(0x1F4650);
    public static readonly Color FrameLight = Color.Hex(0x35808A);
    public static readonly Color Parchment = Color.Hex(0xF6E9CF);
    public static readonly Color Primary = Color.Hex(0xF5B23B);
    public static readonly Color Confirm = Color.Hex(0x6DBB4F);
    public static readonly Color Danger = Color.Hex(0xE2574C);
    public static readonly Color Mist = Color.Hex(0xBFE3E8);
    public static readonly Color Secondary = Color.Hex(0x3FA3B5);
    public static readonly Color Magic = Color.Hex(0xA865E8);
    public static readonly Color Disabled = Color.Hex(0x9AA0A8);

    /// <summary>Running text on parchment.</summary>
    public static readonly Color Text = Color.Hex(0x553B2A);

    /// <summary>Captions on parchment.</summary>
    public static readonly Color TextMuted = Color.Hex(0x6B4F34);

    /// <summary>A gain, on parchment.</summary>
    public static readonly Color TextGood = Color.Hex(0x1F6421);

    /// <summary>A loss or a lack, on parchment.</summary>
    public static readonly Color TextBad = Color.Hex(0xA52A21);

    /// <summary>Outlined amounts and highlights.</summary>
    public static readonly Color TextGold = Color.Hex(0xFFE27A);

    /// <summary>The veil behind a pop-up. Layers fade their mask to full opacity, so the sprite holds the rest.</summary>
    public static readonly Color Veil = Color.Hex(0x0C1620).WithAlpha(0.78f);

    static readonly Color[] Ranks =
    [
        Color.Hex(0xB9BEC4),
        Color.Hex(0x62C05A),
        Color.Hex(0x4A9BF0),
        Color.Hex(0xA865E8),
        Color.Hex(0xF59A2B),
    ];

    /// <summary>The colour of rank 1 to 5.</summary>
    public static Color Rank(int rank) => Ranks[Math.Clamp(rank, 1, Ranks.Length) - 1];
}

/// <summary>Gaps and paddings.</summary>
public static class Space
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 32;
}

/// <summary>Type sizes. <see cref="SmallPrint"/> is only for what the kit marks with <see cref="Content.SmallPrint"/>.</summary>
public static class TextSize
{
    public const int SmallPrint = 18;
    public const int Small = 22;
    public const int Body = 26;
    public const int Heading = 32;
    public const int Title = 44;
}
