namespace Mistharbor.Game;

/// <summary>The bottom, middle and top node of a canvas.</summary>
public enum LayerInCanvasNode
{
    底层 = 0,
    中层 = 1,
    高层 = 2,
}

/// <summary>Creates layers from their templates, and knows which exist and which are open.</summary>
public sealed class UIFrameControlor : Component
{
    public const int CanvasCount = 4;

    /// <summary>The children of every numbered canvas, by <see cref="LayerInCanvasNode"/>.</summary>
    public static readonly IReadOnlyList<string> NodeNames = ["底层界面", "中层界面", "顶层界面"];

    public static UIFrameControlor _instence => Singleton<UIFrameControlor>.Required;

    /// <summary>The layers that have been created, by template name.</summary>
    public static Dictionary<string, Node> useedLayerDic => Pruned(PerRun<Registry>.Value.Created);

    /// <summary>The layers that are open, by name.</summary>
    public static Dictionary<string, Node> usingLayerDic => Pruned(PerRun<Registry>.Value.Open);

    /// <summary>Whether the scene can show layers, which the first scene cannot.</summary>
    public static bool HasCanvases => Scenes.Find(CanvasName(CanvasCount - 1)) is not null;

    public static string CanvasName(int number) => $"Canvas{number}";

    public static Dictionary<string, Node> GetUsedLayerDic() => useedLayerDic;

    /// <summary>Without such a node in the canvas, the layer becomes the canvas's last child.</summary>
    public static T CreatLayer<T>(string gameObjName, int canvasLayer, LayerInCanvasNode node)
        where T : Component
    {
        var canvas =
            Scenes.Find(CanvasName(canvasLayer))
            ?? throw new InvalidOperationException(
                $"The scene has no {CanvasName(canvasLayer)} for \"{gameObjName}\"."
            );
        var parent = NodeNames.ElementAtOrDefault((int)node) is { } name ? canvas.Find(name) : null;
        var layer = Resources.Require<Node>(gameObjName).CopyDormant().Named(gameObjName).Enter(parent ?? canvas);
        useedLayerDic.TryAdd(gameObjName, layer);
        return layer.GetInChildren<T>(includeInactive: true) ?? layer.Require<T>();
    }

    public static void ChangeUsingLayerDic(string key, Node obj, bool isAdd)
    {
        if (isAdd)
            usingLayerDic.TryAdd(key, obj);
        else
            usingLayerDic.Remove(key);
    }

    /// <summary>
    /// Whether a pop-up or a page stands open over the rest, behind its veil, other than <paramref name="except"/>:
    /// one that is closing has let go.
    /// </summary>
    public static bool IsVeiledLayerOpen(Node? except = null) =>
        usingLayerDic.Values.Any(layer =>
            layer != except
            && layer.GetInChildren<UIBase>(includeInactive: true)
                is { isOpen: true, IsClosing: false, Layermask: not null }
        );

    /// <summary>Writes the number of open layers to the log and answers it.</summary>
    public static int LogOpenCount()
    {
        Log.Info($"当前有多少个正在使用的界面{usingLayerDic.Count}");
        return usingLayerDic.Count;
    }

    internal static void OpenLayer(string name, Node obj, bool isSetSibling)
    {
        useedLayerDic.TryAdd(name, obj);
        usingLayerDic.TryAdd(name, obj);
        if (isSetSibling)
            obj.MoveToLast();
    }

    internal static void CloseLayer(string name, bool isDes)
    {
        usingLayerDic.Remove(name);
        if (isDes)
            useedLayerDic.Remove(name);
    }

    protected override void OnCreate() => Singleton<UIFrameControlor>.Current = this;

    protected override void OnStart() => _ = MainUIControlor._instence;

    // Layers die with their scene.
    static Dictionary<string, Node> Pruned(Dictionary<string, Node> layers)
    {
        foreach (var (name, layer) in layers)
        {
            if (!layer.Exists())
                layers.Remove(name);
        }
        return layers;
    }

    sealed class Registry
    {
        public Dictionary<string, Node> Created { get; } = [];
        public Dictionary<string, Node> Open { get; } = [];
    }
}
