namespace Mistharbor.Game;

/// <summary>Keeps deactivated nodes for reuse, first in first out, by pool name. It ends with the scene.</summary>
public sealed class GameObjectPool : Component
{
    readonly Dictionary<string, Queue<Node>> m_Pools = [];
    readonly HashSet<Node> waiting = [];

    /// <summary>The scene's game time of each pending automatic return.</summary>
    readonly OrderedDictionary<Node, float> m_DestroyPool = [];

    public static GameObjectPool Instance =>
        Singleton<GameObjectPool>.Current ??= Node.Create("GameObjectPool").Add<GameObjectPool>();

    /// <summary>Takes a node where it is. With a positive <paramref name="time"/> it returns by itself.</summary>
    public Node Instantiate(string elementName, Node template, bool active = true, float time = -1) =>
        Instantiate(elementName, template, Node, active, time);

    public Node Instantiate(
        string elementName,
        Node template,
        Node? elementParent,
        bool active = true,
        float time = -1
    ) => HandOut(TakeWaiting(elementName) ?? template.Copy(elementParent ?? Node).Named(elementName), active, time);

    public Node Instantiate(
        string elementName,
        Node template,
        Vector3 elementPosition,
        Quaternion elementRotation,
        bool active = true,
        float time = -1
    ) => Instantiate(elementName, template, Node, elementPosition, elementRotation, active, time);

    public Node Instantiate(
        string elementName,
        Node template,
        Vector3 elementPosition,
        Vector3 elementForward,
        bool active = true,
        float time = -1
    ) => Instantiate(elementName, template, Node, elementPosition, elementForward, active, time);

    public Node Instantiate(
        string elementName,
        Node template,
        Node? elementParent,
        Vector3 elementPosition,
        Vector3 elementForward,
        bool active = true,
        float time = -1
    ) =>
        Instantiate(
            elementName,
            template,
            elementParent,
            elementPosition,
            Quaternion.Facing(elementForward),
            active,
            time
        );

    public Node Instantiate(
        string elementName,
        Node template,
        Node? elementParent,
        Vector3 elementPosition,
        Quaternion elementRotation,
        bool active = true,
        float time = -1
    )
    {
        var element = TakeWaiting(elementName);
        if (element is null)
        {
            // Hidden until it is in place, so that its components wake up there, and only when it is wanted active.
            elementParent ??= Node;
            element = template.CopyDormant().Named(elementName).Hidden().Enter(elementParent);
        }
        element.SetParent(elementParent);
        element.Position = elementPosition;
        element.Rotation = elementRotation;
        return HandOut(element, active, time);
    }

    /// <summary>Returns a node to the pool of this name, or of its own. Returning a waiting or absent one does nothing.</summary>
    public void Destroy(Node? element, string? elementName = null)
    {
        if (!element.Exists() || !waiting.Add(element))
            return;
        m_DestroyPool.Remove(element);
        PoolOf(elementName ?? element.Name).Enqueue(element);
        element.Active = false;
    }

    /// <summary>Returns a node after some game time, in place of any return already pending for it.</summary>
    public void AutoDestroy(float time, Node element)
    {
        if (Node.Active && !waiting.Contains(element))
            m_DestroyPool[element] = Time.InScene + time;
    }

    /// <summary>Destroys the nodes that wait in one pool.</summary>
    public void ForceDestroy(string n)
    {
        while (TakeWaiting(n) is { } element)
            element.Destroy();
        m_Pools.Remove(n);
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < m_DestroyPool.Count; i++)
        {
            var (element, due) = m_DestroyPool.GetAt(i);
            if (Time.InScene < due)
                continue;
            m_DestroyPool.RemoveAt(i--);
            Destroy(element);
        }
    }

    Queue<Node> PoolOf(string name) => m_Pools.TryGetValue(name, out var pool) ? pool : m_Pools[name] = new();

    Node? TakeWaiting(string name)
    {
        while (PoolOf(name).TryDequeue(out var element))
        {
            waiting.Remove(element);
            if (element.Exists())
                return element;
        }
        return null;
    }

    Node HandOut(Node element, bool active, float time)
    {
        element.Active = active;
        if (time > 0)
            AutoDestroy(time, element);
        return element;
    }
}
