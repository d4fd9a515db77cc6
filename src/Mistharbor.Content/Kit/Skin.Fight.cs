using static Mistharbor.Content.Pigment;
using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

// The surfaces of the fight's HUD and of the bars that float over the actors.
public static partial class Skin
{
    /// <summary>A flat disc for the fills of a skill button.</summary>
    public static Sprite SkillShade => Plain(128, 128, p => p.Flat(Circle(64, 64, 60), Color.White));

    /// <summary>The rim of a skill button that shows the running time.</summary>
    public static Sprite SkillRim => Plain(128, 128, p => p.Line(Circle(64, 64, 58), Color.White, 9));

    /// <summary>The aiming ring round a held button.</summary>
    public static Sprite AimRing =>
        Plain(
            132,
            132,
            p =>
                p.Flat(Circle(66, 66, 64), Color.White.Faded(0.18f))
                    .Line(Circle(66, 66, 62), Color.White, 4)
                    .Line(Circle(66, 66, 44), Color.White.Faded(0.4f), 2)
        );

    /// <summary>A white bar with round ends, tinted by what draws it.</summary>
    public static Sprite FloatingBar => Plain(100, 14, p => p.Flat(Box(0, 0, 100, 14, 6), Color.White));

    /// <summary>The dark track behind a floating bar.</summary>
    public static Sprite FloatingTrack =>
        Plain(
            108,
            22,
            p => p.Flat(Box(0, 0, 108, 22, 10), Color.White).Line(Box(2, 2, 104, 18, 8), Ink.Faded(0.6f), 2)
        );

    /// <summary>A little upright tick that marks a battle skill under the hero's bar.</summary>
    public static Sprite SkillTick(Color color) =>
        Plain(24, 24, p => p.Flat(Circle(12, 12, 10), color).Line(Circle(12, 12, 10), Ink, 3), color);

    /// <summary>The marker of a dodged or blocked hit: a swish past a shield.</summary>
    public static Sprite MissMark =>
        Plain(
            120,
            80,
            p =>
                p.Solid(Oval(60, 40, 44, 30), Theme.Mist)
                    .Rod("M22 52 Q60 8 100 30", Theme.Frame, 8)
                    .Rod("M30 62 Q64 30 96 44", Color.White, 5)
        );

    /// <summary>The burst of a broken part.</summary>
    public static Sprite PartBurst =>
        Plain(
            160,
            160,
            p => p.Solid(Star(80, 80, 76, 34, 9), Theme.Primary).Flat(Star(80, 80, 46, 20, 9), Color.White)
        );
}
