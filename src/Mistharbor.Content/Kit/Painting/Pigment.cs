/*
 * Holds the named colours that icons and skin sprites paint with, and the three ways to vary one:
 * Lit, Shaded and Faded. A drawing names one base colour and derives its highlights and shadows
 * from it, so changing a base colour here carries through to the tones derived from it. Lit and
 * Shaded keep the alpha and return the colour as it was at amount 0; Faded changes only the alpha.
 */
namespace Mistharbor.Content;

/// <summary>The paint box that all icons share, so that they look like one family.</summary>
public static class Pigment
{
    public static readonly Color Ink = Theme.Ink;
    public static readonly Color White = Color.Hex(0xFBF8F0);
    public static readonly Color Paper = Color.Hex(0xF6E3B8);
    public static readonly Color Bone = Color.Hex(0xEFE0C0);
    public static readonly Color Tan = Color.Hex(0xE0AE6C);
    public static readonly Color Wood = Color.Hex(0xB9783F);
    public static readonly Color Leather = Color.Hex(0x8F5535);
    public static readonly Color Peach = Color.Hex(0xFFCFA3);
    public static readonly Color Steel = Color.Hex(0xC3D3DE);
    public static readonly Color Iron = Color.Hex(0x7C8AA0);
    public static readonly Color Stone = Color.Hex(0xA5A3AC);
    public static readonly Color Coal = Color.Hex(0x4B4660);
    public static readonly Color Brass = Color.Hex(0xFFC433);
    public static readonly Color Copper = Color.Hex(0xDB8547);
    public static readonly Color Yellow = Color.Hex(0xFFE04D);
    public static readonly Color Orange = Color.Hex(0xFF9130);
    public static readonly Color Red = Color.Hex(0xEE4F48);
    public static readonly Color Wine = Color.Hex(0xB23350);
    public static readonly Color Pink = Color.Hex(0xFF8FB1);
    public static readonly Color Purple = Color.Hex(0xAB68EE);
    public static readonly Color Indigo = Color.Hex(0x5B5BD0);
    public static readonly Color Blue = Color.Hex(0x419BF5);
    public static readonly Color Ice = Color.Hex(0x8FE3FA);
    public static readonly Color Teal = Color.Hex(0x2FB5A8);
    public static readonly Color Green = Color.Hex(0x6FCB4A);
    public static readonly Color Pine = Color.Hex(0x35935A);
    public static readonly Color Lime = Color.Hex(0xB9E544);

    static readonly Color Sunlight = Color.Hex(0xFFFBE0);

    extension(Color color)
    {
        /// <summary>Towards warm light.</summary>
        public Color Lit(float amount)
        {
            // Brightening multiplies, so a channel at 0 stays at 0 until the blend below lifts it.
            // Each channel stops at 1 by itself. With amount 0.5 the gain is 1.35, and a channel
            // of 0.5 becomes 0.675.
            float gain = 1 + amount * 0.7f;
            var bright = new Color(
                MathF.Min(color.R * gain, 1),
                MathF.Min(color.G * gain, 1),
                MathF.Min(color.B * gain, 1),
                color.A
            );
            // Sunlight takes the colour's own alpha first, so the blend cannot make a translucent
            // colour more solid. Amount 0.5 goes 0.4 of the way, taking a red of 0.675 to 0.805.
            return Color.Lerp(bright, Sunlight.WithAlpha(color.A), amount * 0.8f);
        }

        /// <summary>Towards shadow: darker, richer and a little violet, never grey.</summary>
        public Color Shaded(float amount) =>
            Color.Lerp(
                color,
                new Color(
                    Deepen(color.R, 0.42f, 0.05f),
                    Deepen(color.G, 0.26f, 0.04f),
                    Deepen(color.B, 0.36f, 0.11f),
                    color.A
                ),
                amount
            );

        /// <summary>With its opacity multiplied.</summary>
        public Color Faded(float opacity) => color.WithAlpha(color.A * opacity);
    }

    /// <summary>
    /// Squaring lowers middling channels more than full ones, which keeps the shadow rich: with
    /// keep 0.42 and floor 0.05, 1 gives 0.47 but 0.5 gives only 0.155. The floor keeps black from
    /// staying pure black.
    /// </summary>
    static float Deepen(float channel, float keep, float floor) => channel * channel * keep + floor;
}
