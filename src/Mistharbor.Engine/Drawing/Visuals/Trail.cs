namespace Mistharbor.Engine;

/// <summary>A band that its node leaves behind; its first point is the node. It narrows and fades unless told otherwise.</summary>
public sealed class Trail : Ribbon
{
    /// <summary>How long a point stays.</summary>
    public float Seconds = 0.25f;
    public float MinDistance = 0.1f;
    public bool Emitting = true;

    readonly List<(Vector3 Position, float Time)> marks = [];
    float clock;

    public Trail() => (WidthAlong, AlphaAlong) = ([1, 0.7f, 0], [1, 0.6f, 0]);

    protected override float WidthScale => WorldScale;

    /// <summary>Forgets the way so far; call it after a jump to another place.</summary>
    public void Clear() => marks.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        clock += Time.Delta;
        while (marks.Count > 0 && clock - marks[0].Time > Seconds)
            marks.RemoveAt(0);
        if (Emitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Node.Position) >= MinDistance))
            marks.Add((Node.Position, clock));
    }

    protected override void CollectPath(List<Vector3> path)
    {
        if (Emitting && marks.Count > 0 && marks[^1].Position != Node.Position)
            path.Add(Node.Position);
        for (int i = marks.Count - 1; i >= 0; i--)
            path.Add(marks[i].Position);
    }
}
