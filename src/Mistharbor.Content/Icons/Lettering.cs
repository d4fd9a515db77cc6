using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The digits on badges, drawn with the same pen as the icons.</summary>
static class Lettering
{
    const float Advance = 46;
    const float NarrowAdvance = 26;
    const float PenWidth = 12;

    // Each is centred on x 0 and stands between y 24 and 76.
    static readonly Dictionary<char, string> Strokes = new()
    {
        ['0'] = "M0 24C20 24 20 76 0 76C-20 76 -20 24 0 24Z",
        ['1'] = "M-7 32L3 24V76",
        ['2'] = "M-14 35C-12 18 16 21 14 39C13 50 -6 60 -14 76H15",
        ['3'] = "M-13 29C4 15 28 40 -2 48C28 52 12 88 -14 71",
        ['4'] = "M8 76V24L-16 61H16",
        ['5'] = "M12 24H-10L-12 47C24 34 24 90 -14 72",
        ['6'] = "M8 24C-20 34 -20 76 0 76C20 76 20 46 1 46Q-8 46 -13 54",
        ['7'] = "M-14 24H14L-4 76",
        ['8'] = "M0 48C-18 44 -16 24 0 24C16 24 18 44 0 49C-21 54 -18 76 0 76C18 76 21 54 0 48Z",
        ['9'] = "M-8 76C20 66 20 24 0 24C-20 24 -20 54 -1 54Q8 54 13 46",
    };

    /// <summary>Writes a text centred on a point; at scale 1 it is about 60 high.</summary>
    public static Painter Write(this Painter p, string text, Color color, float x, float y, float scale)
    {
        float pen = x - text.Sum(AdvanceOf) * scale / 2;
        foreach (char letter in text)
        {
            float width = AdvanceOf(letter) * scale;
            p.Put(
                q => q.Rod(Svg(Strokes[letter]).Move(Middle, 0), color, PenWidth + 2 / scale),
                pen + width / 2,
                y,
                scale
            );
            pen += width;
        }
        return p;
    }

    static float AdvanceOf(char letter) => letter == '1' ? NarrowAdvance : Advance;
}
