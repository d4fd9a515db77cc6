namespace Mistharbor.Engine;

/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Uv">From the texture's top left.</param>
/// <param name="Local">From (0, 0) at the bottom left of the graphic's rectangle to (1, 1), for materials.</param>
/// <param name="Color">With straight alpha.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Vector2 Local, Color Color);

/// <summary>
/// A run of quads (four vertices each, of either winding; no texture means plain white), or one embedded component,
/// whose node's world space is screen pixels.
/// </summary>
public record struct UiCommand(Rect Clip, Texture? Texture, Material? Material, int First, int Count)
{
    public Component? Embedded { get; init; }

    /// <summary>What the groups above an embedded component make of its opacity.</summary>
    public float Alpha { get; init; }
}

/// <summary>Beside a graphic with a material, replaces <see cref="UiVertex.Local"/> of each of its vertices.</summary>
public interface ISecondUv
{
    Vector2 SecondUv(int vertex);
}

/// <summary>The whole interface as the renderer wants it, from back to front.</summary>
public sealed class UiDrawList
{
    const float FaintestAlpha = 1f / 255;

    readonly UiBrush brush;

    public UiDrawList() => brush = new UiBrush(this);

    public List<UiVertex> Vertices { get; } = [];
    public List<UiCommand> Commands { get; } = [];

    /// <summary>The interface as it stands. The next call reuses the list.</summary>
    public static UiDrawList Build()
    {
        var list = PerRun<UiDrawList>.Value;
        list.Vertices.Clear();
        list.Commands.Clear();
        foreach (var (component, context) in UiScan.Run())
        {
            if (context.Tint.A >= FaintestAlpha && !context.Clip.IsEmpty)
                list.Add(component, context);
        }
        return list;
    }

    void Add(Component component, UiContext context)
    {
        if (component is IUiEmbedded)
            Commands.Add(
                new(context.Clip, null, null, Vertices.Count, 0) { Embedded = component, Alpha = context.Tint.A }
            );
        else if (component is Graphic { Alpha: >= FaintestAlpha } graphic && brush.MoveTo(graphic.Rect, context))
            Draw(graphic);
    }

    void Draw(Graphic graphic)
    {
        var first = Vertices.Count;
        graphic.Draw(brush);
        if (graphic.Material is null || graphic.Node.Get<ISecondUv>() is not { } source)
            return;
        for (var i = first; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Local = source.SecondUv(i - first) };
    }
}
