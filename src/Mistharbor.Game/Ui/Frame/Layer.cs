using System.Reflection;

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

/// <summary>A screen or pop-up with one instance, which its accessor creates on first use.</summary>
public abstract class Layer<TSelf> : UIBase
    where TSelf : Layer<TSelf>
{
    protected Layer(LayerType type = LayerType.None) => layerType = type;

    /// <summary>The layer if it exists; asking does not create it.</summary>
    public static TSelf? Live => Singleton<TSelf>.Current;

    /// <summary>Whether the layer exists and its body is visible.</summary>
    public static bool IsShown => Live is { thisLayer.ActiveInHierarchy: true };

    /// <summary>The layer, created hidden if need be. The four properties below are other spellings of this one.</summary>
    public static TSelf _instance => Live ?? Create();
    public static TSelf _instence => _instance;
    public static TSelf _Getinstance => _instance;
    public static TSelf GetInstance => _instance;
    public static TSelf GetInstence => _instance;

    private protected override void Register(bool isLive)
    {
        if (isLive || Live == this)
            Singleton<TSelf>.Current = isLive ? (TSelf)this : null;
    }

    static TSelf Create() =>
        typeof(TSelf).GetCustomAttribute<LayerAttribute>() is { } place
            ? UIFrameControlor.CreatLayer<TSelf>(place.Template, place.Canvas, place.Node)
            : Singleton<TSelf>.Required;
}
