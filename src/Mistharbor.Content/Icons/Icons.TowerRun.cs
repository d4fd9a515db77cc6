/*
 * Draws the pickups of a tower run through the shared Define; the crystal reuses the Crystal
 * helper with its own colour, and the fruit is painted from body to stem to leaf.
 */
using static Mistharbor.Content.Pigment;

namespace Mistharbor.Content;

// What a tower run collects on its way.
public static partial class Icons
{
    public static Icon TrialCrystal => Define(p => Crystal(p, Color.Hex(0x7FD8F2)).Sparkle(72, 24, 10));

    public static Icon AbilityFruit =>
        Define(p =>
            p.Inked("M50 30C64 16 90 26 86 54C82 80 64 90 50 84C36 90 18 80 14 54C10 26 36 16 50 30Z", Red)
                .Line("M50 30C50 20 54 12 60 8", Ink, 6)
                .Inked("M54 20C62 8 78 10 82 16C74 24 62 26 54 20Z", Green)
                .Glint("M30 42C28 50 30 58 34 64")
        );
}
