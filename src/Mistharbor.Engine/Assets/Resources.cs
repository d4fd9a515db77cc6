using System.Collections.Concurrent;
using System.Reflection;

namespace Mistharbor.Engine;

/// <summary>Everything that is loaded by path. Paths ignore case; a resource is made on first use and then shared.</summary>
public static class Resources
{
    static readonly HashSet<Assembly> Scanned = [];
    static readonly Dictionary<Type, Shelf> Shelves = [];
    static readonly Lazy<ConcurrentDictionary<string, string>> Files = new(IndexFiles);

    /// <summary>The folder of the shipped data files.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "resources");

    public static void Register<T>(string path, Func<T> make)
        where T : class => ShelfOf(typeof(T)).Register(path, make);

    /// <summary>Registers every path under a prefix; the maker gets the rest of the path and may answer null.</summary>
    public static void RegisterFamily<T>(string prefix, Func<string, T?> make)
        where T : class => ShelfOf(typeof(T)).Families.Add((prefix, make));

    /// <summary>The resource at a path, or null when there is none; a miss is logged once a run and kept in <see cref="Missed"/>.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var resource = (T?)ShelfOf(typeof(T)).Load(path);
        if (resource is null)
            NoteMiss($"{typeof(T).Name} {path}", $"There is no {typeof(T).Name} at \"{path}\".");
        return resource;
    }

    /// <summary>The resource at a path, or null; for tools that try a path as one type after another, so a miss is not noted.</summary>
    public static T? Probe<T>(string path)
        where T : class => (T?)ShelfOf(typeof(T)).Load(path);

    /// <summary>
    /// What this run asked for and did not get, one line a path: "Type path", or "Type path → stand-in" for a path
    /// that a maker answered with something else.
    /// </summary>
    public static IReadOnlyList<string> Missed
    {
        get
        {
            var misses = PerRun<Misses>.Value;
            lock (misses)
                return [.. misses.Order(StringComparer.Ordinal)];
        }
    }

    /// <summary>Tells that an asked path is shown by something else, such as a stand-in for an unknown id.</summary>
    public static void NoteStandIn<T>(string path, string standIn) =>
        NoteMiss(
            $"{typeof(T).Name} {path} → {standIn}",
            $"\"{path}\" has no {typeof(T).Name} of its own; {standIn} stands in."
        );

    static void NoteMiss(string miss, string warning)
    {
        var misses = PerRun<Misses>.Value;
        bool first;
        lock (misses)
            first = misses.Add(miss);
        if (first)
            Log.Warning(warning);
    }

    /// <summary>A resource that is known to exist.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <summary>A live copy of the template at a path.</summary>
    public static Node Spawn(string path, Node? parent = null) => Require<Node>(path).Copy(parent);

    /// <summary>The paths registered one by one for a type; families cannot be listed.</summary>
    public static IEnumerable<string> Paths<T>() => ShelfOf(typeof(T)).Makers.Keys.Order(StringComparer.Ordinal);

    /// <summary>A shipped data file, named with or without its extension, or null.</summary>
    public static string? LoadText(string path) =>
        Files.Value.TryGetValue(path, out var file) || TryIndexLater(path, out file) ? File.ReadAllText(file) : null;

    public static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
            return;
        foreach (var (method, mark) in MarkedMethods.In<AssetAttribute>(assembly))
        {
            if (mark is SceneAttribute)
                Register(mark.Path, () => new SceneDefinition(method.CreateDelegate<Func<IEnumerable<Node>>>()));
            else
                ShelfOf(method.ReturnType).Register(mark.Path, () => method.CreateDelegate<Func<object>>()());
        }
        foreach (var (method, _) in MarkedMethods.In<AssetSetAttribute>(assembly))
            method.CreateDelegate<Action>()();
    }

    /// <summary>Templates and materials can be changed by a run, so the next run makes its own.</summary>
    internal static void DropRunCache()
    {
        ShelfOf(typeof(Node)).Made.Clear();
        ShelfOf(typeof(Material)).Made.Clear();
    }

    static Shelf ShelfOf(Type type) => Shelves.TryGetValue(type, out var shelf) ? shelf : Shelves[type] = new Shelf();

    /// <summary>Finds a data file written since the folder was indexed, such as a level that the editor saved.</summary>
    static bool TryIndexLater(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(Path.Combine(Folder, path))) ?? Folder;
        var name = Path.GetFileName(path);
        // Only files inside the data folder count, whatever the path says.
        var inside = (folder + Path.DirectorySeparatorChar).StartsWith(
            Folder + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        );
        file =
            inside && Directory.Exists(folder)
                ? Directory
                    .EnumerateFiles(folder)
                    .Order(StringComparer.Ordinal)
                    .FirstOrDefault(found =>
                        string.Equals(Path.GetFileName(found), name, StringComparison.OrdinalIgnoreCase)
                        || string.Equals(
                            Path.GetFileNameWithoutExtension(found),
                            name,
                            StringComparison.OrdinalIgnoreCase
                        )
                    )
                : null;
        if (file is not null)
            Files.Value.TryAdd(path, file);
        return file is not null;
    }

    static ConcurrentDictionary<string, string> IndexFiles()
    {
        var index = new ConcurrentDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Folder, file).Replace('\\', '/');
            index[path] = file;
            index.TryAdd(Path.ChangeExtension(path, null), file);
        }
        return index;
    }

    sealed class Misses : HashSet<string>;

    /// <summary>The resources of one type.</summary>
    sealed class Shelf
    {
        public Dictionary<string, Func<object>> Makers { get; } = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, object> Made { get; } = new(StringComparer.OrdinalIgnoreCase);
        public List<(string Prefix, Func<string, object?> Make)> Families { get; } = [];

        public void Register(string path, Func<object> make)
        {
            if (!Makers.TryAdd(path, make))
                Log.Error($"Two resources claim the path \"{path}\".");
        }

        public object? Load(string path)
        {
            if (Made.TryGetValue(path, out var resource))
                return resource;
            resource = Make(path);
            if (resource is null)
                return null;

            var name = path[(path.LastIndexOf('/') + 1)..];
            if (resource is Node template)
                template.Name = name;
            else if (resource is Sprite { Name: "" } sprite)
                sprite.Name = name;
            return Made[path] = resource;
        }

        object? Make(string path) =>
            Makers.TryGetValue(path, out var make)
                ? make()
                : Families
                    .Where(family => path.StartsWith(family.Prefix, StringComparison.OrdinalIgnoreCase))
                    .Select(family => family.Make(path[family.Prefix.Length..]))
                    .FirstOrDefault(made => made is not null);
    }
}
