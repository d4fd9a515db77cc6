namespace Mistharbor.Game;

/// <summary>"Not destroyed canvas": keeps the start-up object, and the nodes it lists, across scene loads.</summary>
public sealed class NotDesCavas : Component
{
    public const string NodeName = "NotDesCavas";

    public List<Node> nodes = [];

    /// <summary>The start-up object. Where no scene has placed one, as in a test, it is made.</summary>
    public static Node Holder =>
        Singleton<NotDesCavas>.Current?.Node
        ?? Scenes.Find(NodeName)
        ?? Singleton<NotDesCavas>.GetOrCreate(() => new(), NodeName).Node;

    protected override void OnCreate()
    {
        Singleton<NotDesCavas>.Current = this;
        Node.KeepAcrossScenes();
        foreach (var node in nodes)
            node.KeepAcrossScenes();
    }
}
