namespace Mistharbor.Game;

/// <summary>Marks the vertices of its mesh that lie near obstacles as snowy, once, in its first frame.</summary>
public sealed class VertexColorConver : Component
{
    static readonly Color SnowMark = Color.Green;

    public float vertexRange;

    Mesh? mesh;

    protected override void OnCreate()
    {
        var visual = Node.Require<MeshVisual>();
        mesh = visual.Mesh = visual.Mesh?.Copy();
    }

    protected override void OnUpdate()
    {
        if (mesh is null)
            return;
        foreach (var obstacle in Scenes.FindAllByTag(Tags.Hinder))
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            if (Vector3.Distance(Node.ToWorld(vertex.Position), obstacle.Position) <= vertexRange)
                vertex.Color = SnowMark;
        mesh.MarkChanged();
        mesh = null;
    }
}
