/*
 * Builds six backdrops that share one drawing routine and differ only in three colours. Each holds
 * a closure, so nothing is painted until its Sprite is first read. DrawIsles then works from back
 * to front, with sky, disc, specks and clouds before the ridges, since later shapes cover earlier
 * ones.
 */
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// The misty isles: ridges of firs fading into haze, in one palette for each of the pages that have no place of their own.
public sealed partial class Backdrop
{
    const int Ridges = 4;

    public static Backdrop Harbor { get; } = Isles(0x24607A, 0x9AD6D6, 0x14323E);
    public static Backdrop Forest { get; } = Isles(0x2B6B62, 0xC8E3A0, 0x15332F);
    public static Backdrop Night { get; } = Isles(0x1B1C4A, 0x8482DC, 0x16162F);
    public static Backdrop Royal { get; } = Isles(0x43246E, 0xF0A2B8, 0x24173F);
    public static Backdrop Sunset { get; } = Isles(0x7A4A6B, 0xFFD08A, 0x33253D);
    public static Backdrop Snow { get; } = Isles(0x27508C, 0xDCF0FF, 0x1C3358);

    static Backdrop Isles(int sky, int haze, int ground) =>
        new(p => DrawIsles(p, Color.Hex(sky), Color.Hex(haze), Color.Hex(ground)));

    static void DrawIsles(Painter p, Color sky, Color haze, Color ground)
    {
        // The flat haze starts at 639, one unit above the fade's end, so that no seam opens
        // between them.
        p.Fade(Box(0, 0, Width, 640), sky, sky, Color.Lerp(sky, haze, 0.45f), haze)
            .Flat(Box(0, 639, Width, Height), haze)
            .Glow(520, 330, 260, haze.Faded(0.55f))
            .Flat(Circle(520, 330, 58), haze.Lit(0.55f).Faded(0.8f));
        for (int i = 0; i < 26; i++)
            p.Flat(Circle(i * 277 % Width, 40 + i * 131 % 330, 1.2f + i % 3 * 0.7f), haze.Lit(0.6f).Faded(0.5f));
        foreach (
            var (x, y, size) in (ReadOnlySpan<(int, int, float)>)[(90, 250, 2.4f), (640, 400, 2f), (330, 170, 1.3f)]
        )
            p.Fade(
                Icons.CloudShape.Repeat(2, 42, 0).Scale(size).Move(x - 90, y - 50),
                haze.Faded(0.34f),
                haze.Faded(0)
            );
        for (int ridge = 0; ridge < Ridges; ridge++)
            DrawRidge(p, ridge, sky, haze, ground);
    }

    static void DrawRidge(Painter p, int ridge, Color sky, Color haze, Color ground)
    {
        float top = 500 + ridge * 150;
        float Crest(float x) => top + 44 * MathF.Sin(x / 150 + ridge * 2.3f) + 18 * MathF.Sin(x / 61 + ridge * 4.1f);
        // The blend runs from 0.25 / 3.25, about 0.08, on the farthest ridge to 3.25 / 3.25 = 1 on
        // the nearest, which is therefore exactly the ground colour.
        var color = Color.Lerp(Color.Lerp(haze, sky, 0.55f), ground, (ridge + 0.25f) / (Ridges - 0.75f));
        for (int tree = 0; tree < 15 - ridge * 2; tree++)
        {
            float x = (tree * 173 + ridge * 97) % Width;
            // Trees go in before the ridge polygon, which hides their feet, sunk 10 to 31 units
            // below the crest.
            p.Flat(Fir(x, Crest(x) + 10 + ridge * 7, (34 + ridge * 26) * (1 + tree % 3 * 0.22f)), color);
        }
        // Nineteen points 40 apart run from 0 to 720, the full Width; a wider picture needs more.
        var crest = Enumerable.Range(0, 19).Select(i => new Vector2(i * 40, Crest(i * 40)));
        var foot = ridge == Ridges - 1 ? ground : Color.Lerp(color, haze, 0.42f - ridge * 0.12f);
        p.Fade(
            Polygon([.. crest, new(Width, Height), new(0, Height)]),
            new Vector2(0, top + 30),
            new Vector2(0, top + 190),
            color,
            foot
        );
    }
}
