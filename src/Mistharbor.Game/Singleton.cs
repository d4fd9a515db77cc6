namespace Mistharbor.Game;

/// <summary>Holds the one live instance of a component class; a destroyed one counts as absent.</summary>
public static class Singleton<T>
    where T : Component
{
    public static T? Current
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The instance, for code that runs only while it exists.</summary>
    public static T Required => Current ?? throw new InvalidOperationException($"There is no {typeof(T).Name} yet.");

    /// <summary>The instance, made on first use on a node of its own that survives scene loads.</summary>
    public static T GetOrCreate(Func<T> make, string? nodeName = null)
    {
        if (Current is { } existing)
            return existing;
        var node = Node.Create(nodeName ?? typeof(T).Name);
        node.KeepAcrossScenes();
        return node.Add(Current = make());
    }
}
