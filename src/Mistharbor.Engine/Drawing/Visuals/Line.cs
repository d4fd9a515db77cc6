namespace Mistharbor.Engine;

/// <summary>A band through given points: beams, aiming lines, chains.</summary>
public sealed class Line : Ribbon
{
    public List<Vector3> Points = [];

    /// <summary>When false, the points are in the node's space.</summary>
    public bool WorldSpace = true;

    public IEnumerable<Vector3> WorldPoints =>
        WorldSpace ? Points : Points.Select(point => Vector3.Transform(point, Node.WorldMatrix));

    protected override float WidthScale => WorldSpace ? 1 : WorldScale;

    /// <summary>Sets one point, lengthening the line when it has fewer.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        while (Points.Count <= index)
            Points.Add(point);
        Points[index] = point;
    }

    protected override void CollectPath(List<Vector3> path) => path.AddRange(WorldPoints);
}
