using static Mistharbor.Content.Shape;

namespace Mistharbor.Content;

/// <summary>The picture behind a full-screen page: misty isles, kept quiet so that what lies on it stays readable.</summary>
public sealed class Backdrop
{
    const int Width = 720;
    const int Height = 1280;
    const float Detail = 0.75f;
    const int Ridges = 4;

    readonly Color sky;
    readonly Color haze;
    readonly Color ground;

    Backdrop(int sky, int haze, int ground)
    {
        this.sky = Color.Hex(sky);
        this.haze = Color.Hex(haze);
        this.ground = Color.Hex(ground);
    }

    public static Backdrop Harbor { get; } = new(0x24607A, 0x9AD6D6, 0x14323E);
    public static Backdrop Forest { get; } = new(0x2B6B62, 0xC8E3A0, 0x15332F);
    public static Backdrop Forge { get; } = new(0x3D2438, 0xF29A54, 0x261A26);
    public static Backdrop Night { get; } = new(0x1B1C4A, 0x8482DC, 0x16162F);
    public static Backdrop Royal { get; } = new(0x43246E, 0xF0A2B8, 0x24173F);
    public static Backdrop Sunset { get; } = new(0x7A4A6B, 0xFFD08A, 0x33253D);
    public static Backdrop Snow { get; } = new(0x27508C, 0xDCF0FF, 0x1C3358);

    public Sprite Sprite =>
        field ??= new Sprite(Painter.Paint((int)(Width * Detail), (int)(Height * Detail), Detail, Draw))
        {
            Density = Detail,
        };

    public static implicit operator Sprite(Backdrop backdrop) => backdrop.Sprite;

    /// <summary>A fir tree standing on a point.</summary>
    internal static Shape Fir(float x, float y, float height) =>
        Svg("M0 -1L.17 -.64H.09L.26 -.34H.15L.34 -.04H.04V.2H-.04V-.04H-.34L-.15 -.34H-.26L-.09 -.64H-.17Z")
            .Scale(height, 0, 0)
            .Move(x, y);

    void Draw(Painter p)
    {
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
            DrawRidge(p, ridge);
    }

    void DrawRidge(Painter p, int ridge)
    {
        float top = 500 + ridge * 150;
        float Crest(float x) => top + 44 * MathF.Sin(x / 150 + ridge * 2.3f) + 18 * MathF.Sin(x / 61 + ridge * 4.1f);
        var color = Color.Lerp(Color.Lerp(haze, sky, 0.55f), ground, (ridge + 0.25f) / (Ridges - 0.75f));
        for (int tree = 0; tree < 15 - ridge * 2; tree++)
        {
            float x = (tree * 173 + ridge * 97) % Width;
            p.Flat(Fir(x, Crest(x) + 10 + ridge * 7, (34 + ridge * 26) * (1 + tree % 3 * 0.22f)), color);
        }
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
