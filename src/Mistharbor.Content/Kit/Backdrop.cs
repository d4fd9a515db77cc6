using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>
/// The picture behind a full-screen page. Each feature has a place of its own; the misty isles in their palettes
/// stand behind the rest. All are kept quiet in the middle, so that what lies on them stays readable.
/// </summary>
public sealed partial class Backdrop
{
    const int Width = 720;
    const int Height = 1280;
    const float Detail = 0.75f;

    readonly Action<Painter> draw;

    Backdrop(Action<Painter> draw) => this.draw = draw;

    /// <summary>The smithy: a brick forge with its hearth alight.</summary>
    public static Backdrop Forge { get; } = new(DrawForge);

    /// <summary>The shop: market stalls under strings of lanterns at dusk.</summary>
    public static Backdrop Market { get; } = new(DrawMarket);

    /// <summary>The hero: a camp in a pine clearing at nightfall.</summary>
    public static Backdrop Camp { get; } = new(DrawCamp);

    /// <summary>The tower: its moonlit hall of pillars and banners.</summary>
    public static Backdrop Hall { get; } = new(DrawHall);

    /// <summary>The hunting grounds: a log lodge hung with trophies.</summary>
    public static Backdrop Lodge { get; } = new(DrawLodge);

    /// <summary>The treasury: a vault with its great round door and heaps of gold.</summary>
    public static Backdrop Vault { get; } = new(DrawVault);

    /// <summary>VIP: the harbour at night, with lit boats and a lighthouse.</summary>
    public static Backdrop NightHarbor { get; } = new(DrawNightHarbor);

    public Sprite Sprite =>
        field ??= new Sprite(Painter.Paint((int)(Width * Detail), (int)(Height * Detail), Detail, draw))
        {
            Density = Detail,
        };

    public static implicit operator Sprite(Backdrop backdrop) => backdrop.Sprite;

    /// <summary>A fir tree standing on a point.</summary>
    internal static Shape Fir(float x, float y, float height) =>
        Svg("M0 -1L.17 -.64H.09L.26 -.34H.15L.34 -.04H.04V.2H-.04V-.04H-.34L-.15 -.34H-.26L-.09 -.64H-.17Z")
            .Scale(height, 0, 0)
            .Move(x, y);

    /// <summary>A flame standing on a point.</summary>
    static Shape Flame(float x, float y, float height, float lean = 0) =>
        Svg("M0 -1C.04 -.62 .46 -.46 .44 -.1C.43 .12 .24 .2 0 .2C-.24 .2 -.43 .12 -.44 -.1C-.46 -.42 -.06 -.6 0 -1Z")
            .Scale(height, 0, 0)
            .Turn(lean, 0, 0)
            .Move(x, y);

    /// <summary>A round-topped opening from its foot up.</summary>
    static Shape Arch(float x, float top, float width, float bottom) =>
        Trace(
            $"M{x - width / 2} {bottom}V{top + width / 2}A{width / 2} {width / 2} 0 0 1 {x + width / 2} {top + width / 2}V{bottom}Z"
        );

    /// <summary>An SVG path with figures in it, written the same whatever the player's locale.</summary>
    static Shape Trace(FormattableString path) => Svg(FormattableString.Invariant(path));

    /// <summary>A steady spread of values in [0, 1) for the index, so that repeats differ without chance.</summary>
    static float Scatter(int index) => (index * 0.618034f + MathF.Sin(index * 12.9898f) * 0.5f + 10) % 1;

    /// <summary>Courses of bricks or stones, each of a slightly different shade.</summary>
    static void Courses(
        Painter p,
        float left,
        float top,
        float width,
        float height,
        float brick,
        float course,
        Color color,
        int seed
    )
    {
        const float joint = 5;
        for (int row = 0; row * course < height; row++)
        {
            float y = top + row * course;
            float shift = row % 2 * brick / 2;
            for (int column = -1; column * brick < width; column++)
            {
                float x = left + column * brick + shift;
                float shade = Scatter(seed + row * 31 + column * 7);
                var tone = Color.Lerp(color.Shaded(0.22f), color.Lit(0.12f), shade);
                p.Flat(Box(x + joint / 2, y + joint / 2, brick - joint, course - joint, 6), tone)
                    .Flat(
                        Box(x + joint / 2 + 4, y + joint / 2 + 3, brick - joint - 8, 4, 2),
                        tone.Lit(0.2f).Faded(0.5f)
                    );
            }
        }
    }

    /// <summary>Darkens the screen's rim, which frames the place and calms what lies at the edges.</summary>
    static void Vignette(Painter p, Color shadow, float strength = 0.7f)
    {
        p.Radial(
            Box(0, 0, Width, Height),
            Width / 2f,
            Height / 2f,
            Height * 0.72f,
            Color.Clear,
            Color.Clear,
            shadow.Faded(strength)
        );
        p.Fade(Box(0, 0, Width, 240), shadow.Faded(strength * 0.8f), shadow.Faded(0));
        p.Fade(Box(0, Height - 260, Width, 260), shadow.Faded(0), shadow.Faded(strength));
    }

    static void Stars(Painter p, int count, float top, float bottom, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = Scatter(i * 3 + 1) * Width;
            float y = top + Scatter(i * 3 + 2) * (bottom - top);
            float size = 1.2f + Scatter(i * 3) * 1.8f;
            if (i % 9 == 0)
                p.Sparkle(x, y, size * 3.2f);
            else
                p.Flat(Circle(x, y, size), color.Faded(0.4f + Scatter(i) * 0.5f));
        }
    }
}
