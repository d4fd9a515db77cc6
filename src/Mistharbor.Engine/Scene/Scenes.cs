namespace Mistharbor.Engine;

/// <summary>A scene as a resource: a function that builds its dormant top-level nodes.</summary>
public sealed record SceneDefinition(Func<IEnumerable<Node>> Build);

/// <summary>The live tree: loading scenes and searching them.</summary>
public static class Scenes
{
    static string? requested;

    /// <summary>Raised with the old scene's name once its nodes are destroyed.</summary>
    public static event Action<string>? Unloaded;

    /// <summary>Raised once the new scene's components are created, before any of them starts.</summary>
    public static event Action<string>? Loaded;

    public static string Current { get; private set; } = "";
    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList { get; } = [];

    /// <summary>Replaces the scene before the next frame.</summary>
    public static void Load(string name) => requested = name;

    /// <summary>The first active node with this name, or at this "a/b/c" path starting anywhere.</summary>
    public static Node? Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        return ActiveNodes()
            .Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is { ActiveInHierarchy: true });
    }

    public static Node? FindByTag(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    public static List<Node> FindAllByTag(string tag) => [.. ActiveNodes().Where(node => node.Tag == tag)];

    /// <summary>The first component of this type on an active node.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in RootList)
        {
            if (root.Active && root.GetInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindAll(found, includeInactive);
        return found;
    }

    /// <summary>Adds what it finds to a list, for code that looks often and must not allocate.</summary>
    public static void FindAll<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
        {
            if (includeInactive || root.Active)
                root.GetAllInChildren(found, includeInactive);
        }
    }

    public static IEnumerable<Node> ActiveNodes() =>
        RootList.SelectMany(root => root.SelfAndDescendants()).Where(node => node.ActiveInHierarchy);

    internal static void LoadRequested()
    {
        if (requested is { } name)
            LoadNow(name);
    }

    // Apart from the check above, since its closures would be allocated in every frame.
    static void LoadNow(string name)
    {
        requested = null;
        if (Resources.Load<SceneDefinition>(name) is not { } scene)
        {
            Log.Error($"There is no scene named {name}.");
            return;
        }

        DestroyRoots(root => !root.IsKept);
        if (Current != "")
            Announce(Unloaded, Current);
        Log.Settle();
        Current = name;
        Time.BeginScene();
        Log.Guard(() => Populate(scene), name);
        Announce(Loaded, name);
    }

    internal static void Reset()
    {
        DestroyRoots(_ => true);
        RootList.Clear();
        (requested, Current, Unloaded, Loaded) = (null, "", null, null);
    }

    static void Populate(SceneDefinition scene)
    {
        // Every node can be found before the first component is created.
        var roots = scene.Build().ToList();
        foreach (var root in roots)
            root.JoinSceneAsRoot();
        Node.RefreshActivity([.. roots]);
    }

    static void DestroyRoots(Func<Node, bool> isDoomed)
    {
        // A second pass takes whatever the dying components made on their way out.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var root in RootList.Where(isDoomed).ToList())
                root.DestroyNow();
        }
    }

    static void Announce(Action<string>? listeners, string scene)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(() => listener(scene), scene);
    }
}
