/*
 * Holds the palette that the scenery models draw from, with two extension methods that derive
 * shades from it. Cooled blends a colour towards itself times a bluish factor, so at the default
 * 0.3 red keeps about 0.81 of its value, green 0.85 and blue 0.90. Sunlit blends towards one fixed
 * pale yellow instead, so a large amount washes out the hue. An amount of 0 gives the colour back
 * in both. The fields are shared by many models, so a changed value recolours each model that
 * names it.
 */
namespace Mistharbor.Content;

/// <summary>The colours of the things that scenery is made of.</summary>
static class Hues
{
    public static readonly Color Bark = Color.Hex(0x8A5A3B);
    public static readonly Color OldBark = Color.Hex(0x66504A);
    public static readonly Color Timber = Color.Hex(0xC8925A);
    public static readonly Color Sapwood = Color.Hex(0xEFD09A);
    public static readonly Color Leaf = Color.Hex(0x66BB4A);
    public static readonly Color Needle = Color.Hex(0x35966A);
    public static readonly Color Moss = Color.Hex(0x7FBF55);
    public static readonly Color Cactus = Color.Hex(0x58A866);
    public static readonly Color Stone = Color.Hex(0xA9ADB8);
    public static readonly Color Slate = Color.Hex(0x74809F);
    public static readonly Color RedRock = Color.Hex(0xD07A4E);
    public static readonly Color Sandstone = Color.Hex(0xE6BC7C);
    public static readonly Color Basalt = Color.Hex(0x54495A);
    public static readonly Color Snow = Color.Hex(0xF5FAFF);
    public static readonly Color Ice = Color.Hex(0x8FD6F2);
    public static readonly Color Lava = Color.Hex(0xFF7A26);
    public static readonly Color Flame = Color.Hex(0xFFD45E);
    public static readonly Color Bone = Color.Hex(0xF3E8CE);
    public static readonly Color Plaster = Color.Hex(0xFBEFD6);
    public static readonly Color Gold = Color.Hex(0xF7C23F);
    public static readonly Color Red = Color.Hex(0xE2574C);
    public static readonly Color Pink = Color.Hex(0xF79AC0);
    public static readonly Color Violet = Color.Hex(0xA874EA);
    public static readonly Color Teal = Color.Hex(0x2E9AA3);
    public static readonly Color Blue = Color.Hex(0x4A8FE0);
    public static readonly Color Rune = Color.Hex(0x7CF0E6);
    /// <summary>
    /// Serves for dark openings, such as the pyramid's doorway and the eyes of skull and snowman,
    /// which are drawn without an outline.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2B2433);

    /// <summary>The colour turned towards the cool shade, for the foot of things.</summary>
    public static Color Cooled(this Color color, float amount = 0.3f) =>
        Color.Lerp(color, color * new Color(0.35f, 0.5f, 0.68f), amount);

    /// <summary>The colour turned towards the warm light, for the top of things.</summary>
    public static Color Sunlit(this Color color, float amount = 0.25f) =>
        Color.Lerp(color, new Color(1, 0.98f, 0.62f), amount);
}
