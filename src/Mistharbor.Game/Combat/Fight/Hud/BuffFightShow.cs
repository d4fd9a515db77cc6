namespace Mistharbor.Game;

/// <summary>The strip of timed buff cells. Nothing in a fight feeds it yet, so it keeps the look it has in the scene.</summary>
public sealed class BuffFightShow : Component
{
    public required Node _hide;
    public Node? _PerFabNode;
    public Node? _ProduceNode_F;
    public Node? _ProduceNode_S;

    /// <summary>The cell of each kind of timed buff.</summary>
    public Dictionary<int, Node> _Buff_Num = [];
    public Node? obj;
    public bool _ischeckLayer3 = true;

    /// <summary>Null outside a fight.</summary>
    public static BuffFightShow? _instance => Singleton<BuffFightShow>.Current;

    public void _init(bool start) => _hide.SetActive(start);

    /// <summary>Refreshes a timed buff's cell; the fight shows none yet.</summary>
    public void ReFresh_FightBUFF(int type, float total_time, float current_time, int layer) { }

    /// <summary>Destroys the windblade's cell and forgets every cell.</summary>
    public void RemoveWindblade()
    {
        if (_Buff_Num.TryGetValue((int)FightBuff.Windblade, out var cell))
            cell.Destroy();
        _Buff_Num.Clear();
    }

    protected override void OnCreate() => Singleton<BuffFightShow>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<BuffFightShow>.Current == this)
            Singleton<BuffFightShow>.Current = null;
    }
}
