/*
 * Holds a colour as four floats that may leave the 0 to 1 range, since construction and arithmetic
 * do not clamp them. The operators and Lerp go through Vector4 and treat alpha like any other
 * channel. Clamping waits until a colour becomes bytes, in ToByte, which Packed and ToString
 * share. Text takes the other way in, through TryParse to Hex and Bytes.
 */
using System.Globalization;

namespace Mistharbor.Engine;

/// <summary>A colour with channels from 0 to 1 and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);

    public Vector4 AsVector => new(R, G, B, A);

    /// <summary>The four bytes in memory order R, G, B, A.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Callers that ignore a false result get white.
        color = White;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.HexNumber, null, out var bits))
            return false;
        // Eight digits carry alpha in the lowest byte: "#FF000080" shifts down to 0xFF0000 and
        // leaves 0x80, an alpha of 128/255.
        color = text.Length == 6 ? Hex((int)bits) : Hex((int)(bits >> 8)).WithAlpha((bits & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.AsVector, to.AsVector, Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => From(a.AsVector * b.AsVector);

    /// <summary>
    /// Alpha is scaled too, so White * 0.5f is half transparent as well as grey.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.AsVector * factor);

    public static Color operator +(Color a, Color b) => From(a.AsVector + b.AsVector);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's own alpha, so the blend leaves transparency as it was.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>As "#RRGGBBAA".</summary>
    public override string ToString() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half rounds to the nearest byte, 0.5 giving 128; the clamp keeps a channel from
    /// spilling into its neighbours in Packed.
    /// </summary>
    static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
