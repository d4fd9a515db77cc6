using System.Reflection;

namespace Mistharbor.Game;

/// <summary>
/// A screen or pop-up with one instance, whose class declares its accessor under the name given to it, as in
/// <c>public static FailTip GetInstence => Obtain();</c>. A layer whose accessor is <c>_instance</c> derives from
/// <see cref="Layer{TSelf}"/> instead. So each layer has one spelling, and the compiler refuses the others.
/// </summary>
public abstract class LayerCore<TSelf> : UIBase
    where TSelf : LayerCore<TSelf>
{
    protected LayerCore(LayerType type = LayerType.None) => layerType = type;

    /// <summary>The layer if it exists; asking does not create it. Every layer answers this under this one name.</summary>
    public static TSelf? Live => Singleton<TSelf>.Current;

    /// <summary>Whether the layer exists and its body is visible.</summary>
    public static bool IsShown => Live is { thisLayer.ActiveInHierarchy: true };

    /// <summary>The layer, created hidden if need be: what the class's accessor answers.</summary>
    protected static TSelf Obtain() => Live ?? Create();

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
