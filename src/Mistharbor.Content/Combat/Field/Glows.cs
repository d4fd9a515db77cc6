namespace Mistharbor.Content;

/// <summary>Small parts from which the fight's markers, areas and weapon effects are put together.</summary>
static class Glows
{
    /// <summary>How far flat things float above the floor, to stay out of it.</summary>
    public const float Hover = 0.08f;

    /// <summary>An unlit mesh that shows its vertices' colours and opacity.</summary>
    public static MeshVisual Unlit(Mesh mesh, bool additive = false) =>
        new()
        {
            Mesh = mesh,
            Material = new(additive ? Shaders.Additive : Shaders.Unlit),
            CastsShadow = false,
        };

    public static Node Unlit(string name, Action<MeshBuilder> build, bool additive = false) =>
        new Node(name).With(Unlit(MeshBuilder.Make(build), additive));

    /// <summary>A ring of radius 1 on the ground, its rim <paramref name="rim"/> wide, with a haze that fades inward.</summary>
    public static void RangeRing(this MeshBuilder m, Color color, float haze = 0.3f, float rim = 0.05f)
    {
        m.Disc(1, color, innerRadius: 1 - rim, sides: 48);
        m.Disc(1 - rim, color, sides: 48).Paint(point => color.WithAlpha(haze * (0.3f + point.Length() * 0.7f)));
    }

    public static Node Range(Color color, float haze = 0.3f, float rim = 0.05f) =>
        Unlit("Range", m => m.RangeRing(color, haze, rim)).At(0, Hover / 4, 0);

    /// <summary>One picture that swells and fades.</summary>
    public static ParticleEmitter Flash(Color color, float size, float seconds = 0.18f, Sprite? sprite = null) =>
        new()
        {
            Duration = 0.1f,
            Burst = 1,
            Lifetime = seconds,
            Size = size,
            Sprite = sprite,
            Color = color,
            SizeOverLife = [0.5f, 1, 1.1f],
            CameraOffset = 1,
        };

    /// <summary>Specks that keep rising from a disc.</summary>
    public static ParticleEmitter Motes(Color color, float radius, float rate, float size = 0.25f) =>
        new()
        {
            Loop = true,
            Rate = rate,
            Shape = EmitterShape.Disc,
            Radius = radius,
            Speed = (radius * 0.4f, radius),
            Lifetime = (0.6f, 1.1f),
            Size = (size / 2, size),
            Sprite = Skin.Sparkle,
            Color = color,
            AlphaOverLife = [0, 1, 0],
        };

    /// <summary>Keeps the named child turning about its Y axis.</summary>
    public static Animator Turning(string child, float secondsPerTurn) =>
        Playing(
            Clip.Lasting(secondsPerTurn)
                .Looping()
                .Turn(child, (0, Vector3.Zero), (secondsPerTurn, new Vector3(0, 360, 0)))
        );

    public static Animator Playing(Clip clip) => new() { Controller = AnimatorController.Playing(clip) };

    /// <summary>The opacity of a node's visual, for clips.</summary>
    public static Channel<float> Opacity { get; } =
        Channel.Of<Visual>(
            "Opacity",
            visual => visual.Tint.A,
            (visual, alpha) => visual.Tint = visual.Tint.WithAlpha(alpha)
        );
}
