namespace Mistharbor.Engine;

/// <summary>One channel of one real node, with the value it had before an animator took hold of it.</summary>
sealed class Binding(Node node, Channel channel)
{
    bool held;

    public Node Node => node;
    public Channel Channel => channel;
    public Vector4 Rest { get; private set; }

    /// <summary>Finds "" (the root itself), a path, or else the first node of that name at any depth.</summary>
    public static Node? Resolve(Node root, string path) =>
        path.Length == 0 ? root : root.Find(path) ?? root.FindDeep(path);

    /// <summary>Answers the present value, which becomes the rest value unless the binding is held already.</summary>
    public Vector4 Hold()
    {
        var value = channel.Read(node);
        if (!held)
            Rest = value;
        held = true;
        return value;
    }

    public void Release() => held = false;

    public void Write(Vector4 value)
    {
        if (node.Exists())
            channel.Write(node, value);
    }
}
