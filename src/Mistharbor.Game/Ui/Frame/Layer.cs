namespace Mistharbor.Game;

/// <summary>The template from which a layer is created, and where it goes. A layer without this is placed in a scene.</summary>
/// <param name="canvas">0 to 3, from back to front.</param>
/// <param name="node">The <see cref="LayerInCanvasNode"/> within that canvas, 0 to 2; -1 for in front of them all.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LayerAttribute(string template, int canvas, int node) : Attribute
{
    public string Template { get; } = template;
    public int Canvas { get; } = canvas;
    public LayerInCanvasNode Node { get; } = (LayerInCanvasNode)node;
}

/// <summary>A screen or pop-up with one instance, reached through <see cref="_instance"/>, which creates it on first use.</summary>
public abstract class Layer<TSelf> : LayerCore<TSelf>
    where TSelf : Layer<TSelf>
{
    protected Layer(LayerType type = LayerType.None)
        : base(type) { }

    public static TSelf _instance => Obtain();
}
