using System.Text;

namespace Mistharbor.Engine;

/// <summary>
/// One object of the scene tree: a name, a transform, children and components. A node made with <c>new</c> is dormant
/// (that is what a template is); it comes to life when it joins the scene or is copied.
/// </summary>
public sealed partial class Node(string name = "Node") : SceneObject
{
    readonly List<Node> children = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>The layer (0-31) that cameras and physics queries select by.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public Node Root => Parent?.Root ?? this;

    /// <summary>False for a dormant node.</summary>
    public bool InScene { get; private set; }

    /// <summary>The node's own switch; see <see cref="ActiveInHierarchy"/> for the effective state.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    public string Path => AppendPath(new StringBuilder()).ToString();

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            var from = siblings.IndexOf(this);
            var to = Math.Clamp(value, 0, Math.Max(0, siblings.Count - 1));
            if (from < 0 || from == to)
                return;
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            Parent?.ReportChildrenChanged();
        }
    }

    List<Node> Siblings => Parent?.children ?? Scenes.RootList;

    /// <summary>Makes a live node, under <paramref name="parent"/> or at the top of the scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Enter(parent);

    public Node Child(int index) => children[index];

    public void SetActive(bool active) => Active = active;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Re-parents the node. Leaving a root that is kept across scene loads makes it mortal again.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        IsKept = false;
        SetInScene(parent?.InScene ?? InScene);
        if (parent is not null || InScene)
            Siblings.Add(this);
        InvalidateWorld();
        if (keepWorld)
            PlaceInWorld(position, rotation, scale);
        UiRect?.FollowNewParent(keepWorld);
        parent?.ReportChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Appends children, keeping their local transforms.</summary>
    public Node WithChildren(params IEnumerable<Node?> nodes)
    {
        foreach (var node in nodes)
            node?.SetParent(this, keepWorld: false);
        return this;
    }

    /// <summary>Brings a dormant tree to life, under <paramref name="parent"/> or at the top of the scene.</summary>
    public Node Enter(Node? parent = null)
    {
        if (parent is not null)
        {
            SetParent(parent, keepWorld: false);
            return this;
        }
        JoinSceneAsRoot();
        RefreshActivity();
        return this;
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for anything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child with this name, or the descendant at this "a/b/c" path; inactive ones count.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant with this name, depth first; inactive ones count.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and everything below it, depth first.</summary>
    public List<Node> SelfAndDescendants()
    {
        var nodes = new List<Node>();
        Collect(nodes);
        return nodes;
    }

    /// <summary>Lets a top-level node survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.IsKept = true;

    public override string ToString() => Path;

    internal bool IsKept { get; private set; }

    internal void JoinSceneAsRoot()
    {
        if (InScene || Parent is not null)
            return;
        SetInScene(true);
        Scenes.RootList.Add(this);
    }

    void Collect(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.Collect(nodes);
    }

    void Detach()
    {
        if (Parent is not null || InScene)
            Siblings.Remove(this);
        Parent?.ReportChildrenChanged();
    }

    void SetInScene(bool inScene)
    {
        if (InScene == inScene)
            return;
        InScene = inScene;
        foreach (var child in children)
            child.SetInScene(inScene);
    }

    StringBuilder AppendPath(StringBuilder text) => (Parent?.AppendPath(text).Append('/') ?? text).Append(Name);
}
