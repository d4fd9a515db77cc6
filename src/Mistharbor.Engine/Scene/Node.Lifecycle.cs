namespace Mistharbor.Engine;

public sealed partial class Node
{
    bool isDying;

    /// <summary>Counts deactivations, so that a routine can tell that it has been cut off.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>
    /// A live copy of this tree with fresh components. Their public fields (and those marked
    /// <see cref="CopiedAttribute"/>) are copied, and references into the tree are redirected to the copy.
    /// </summary>
    public Node Copy(Node? parent = null) => CopyDormant().Enter(parent);

    /// <summary>A live copy that already stands at the given world pose when its components are created.</summary>
    public Node Copy(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = CopyDormant();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        return copy.Enter(parent);
    }

    /// <summary>A dormant copy, to be adjusted and then entered or nested in another template.</summary>
    public Node CopyDormant() => NodeCopier.Copy(this);

    public override void DestroyNow()
    {
        if (IsDestroyed || isDying)
            return;
        isDying = true;
        Active = false;
        foreach (var node in SelfAndDescendants())
            node.DestroyComponents();
        foreach (var node in SelfAndDescendants())
            node.MarkDestroyed();
        Detach();
        Parent = null;
    }

    void RefreshActivity() => RefreshActivity([this]);

    internal static void RefreshActivity(ReadOnlySpan<Node> trees)
    {
        // Every node changes state before any callback runs, so that callbacks see a consistent tree.
        var changed = ListPool<Component>.Rent();
        foreach (var tree in trees)
            tree.ApplyActivity(changed);
        foreach (var component in changed)
            component.RefreshState();
        ListPool<Component>.Return(changed);
    }

    bool ShouldBeActive => InScene && Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    void ApplyActivity(List<Component> changed)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
            Deactivations++;
        changed.AddRange(components);
        foreach (var child in children)
            child.ApplyActivity(changed);
    }

    void DestroyComponents()
    {
        isDying = true;
        foreach (var component in components.ToArray())
            component.Finish();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.IsDestroyed = true;
    }

    void ReportChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].ReportChildrenChanged();
    }
}
