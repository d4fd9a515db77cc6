using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>
/// The move lessons' stage: a meadow on the island painted as the opening comic is, with a path for the hero and
/// the monster to stand on, and the two themselves taken from their models.
/// </summary>
static class LessonArt
{
    public const int Width = 560;
    public const int Height = 300;

    /// <summary>Where the path's top lies, from the picture's top, which the stage's ground strip covers.</summary>
    const float PathTop = 224;

    /// <summary>The meadow in the morning: sky, far hills, a line of firs and the grass that the path runs over.</summary>
    public static Sprite Meadow =>
        field ??= new(Painter.Paint(Width, Height, 1, p => p.Within(Box(0, 0, Width, Height, 18), DrawMeadow)));

    /// <summary>The hero in his stride, turned towards the monster on his right, shared by every lesson's page.</summary>
    public static Sprite Hero => field ??= ComicArt.Hero(HeroWidth, HeroHeight);

    /// <summary>The lessons' monster as its model looks, shared by every lesson's page.</summary>
    public static Sprite Monster => field ??= ComicArt.Monster(MonsterKey, MonsterSize);

    public const int HeroWidth = 100;
    public const int HeroHeight = 130;
    public const int MonsterSize = 130;

    /// <summary>The young boar of the first fights.</summary>
    const int MonsterKey = 31010;

    static void DrawMeadow(Painter p)
    {
        p.Fade(Box(0, 0, Width, 170), Color.Hex(0x8EC4E0), Color.Hex(0xCFE6EC), Color.Hex(0xF3EBD2));
        p.Glow(450, 70, 120, Color.Hex(0xFFF4D8).Faded(0.8f)).Flat(Circle(450, 70, 26), Color.Hex(0xFFFAEA));
        p.Flat(
            Circle(120, 62, 16) + Circle(142, 54, 20) + Circle(166, 62, 15) + Box(104, 62, 78, 14, 7),
            White.Faded(0.85f)
        );
        p.Flat(
            Circle(330, 40, 12) + Circle(348, 34, 15) + Circle(366, 42, 11) + Box(318, 42, 60, 11, 5),
            White.Faded(0.7f)
        );
        p.Fade("M0 150Q90 112 190 138T380 126T560 118V200H0Z", Color.Hex(0xA8C4BC), Color.Hex(0xC4D6C4));
        for (int tree = 0; tree < 11; tree++)
        {
            float x = 14 + tree * 52 + Scatter(tree) * 22;
            p.Flat(Backdrop.Fir(x, 176 + Scatter(tree + 5) * 10, 44 + Scatter(tree + 2) * 28), Color.Hex(0x3F7650));
        }
        p.Fade("M0 176Q140 156 290 170T560 160V300H0Z", Color.Hex(0x8CC468), Color.Hex(0x5E9E4A));
        // Tufts and a few flowers over the grass, in front of the firs and behind the path.
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)[(40, 204), (150, 196), (262, 206), (388, 198), (506, 208)]
        )
        {
            p.Line(
                Svg(
                    FormattableString.Invariant(
                        $"M{x - 7} {y}Q{x - 5} {y - 12} {x - 10} {y - 17}M{x} {y}V{y - 19}M{x + 7} {y}Q{x + 5} {y - 12} {x + 10} {y - 17}"
                    )
                ),
                Color.Hex(0x3E7A38),
                2.4f
            );
        }
        foreach (
            var (x, y, color) in (ReadOnlySpan<(float, float, int)>)
                [(96, 212, 0xF6F0E0), (330, 214, 0xF2C14E), (458, 190, 0xF6F0E0)]
        )
            p.Flat(Circle(x, y, 4), Color.Hex(color)).Flat(Circle(x, y, 1.6f), Color.Hex(0xE8A23A));
        // Under the path's strip the ground is earth, so that a gap cut in the path shows a drop.
        p.Fade(Box(0, PathTop, Width, Height - PathTop), Color.Hex(0x5E9E4A), Color.Hex(0x3F6E3A));
    }

    static float Scatter(int index) => ComicArt.Scatter(index);
}
