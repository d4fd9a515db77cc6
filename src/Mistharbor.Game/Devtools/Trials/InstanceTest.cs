/*
 * All the work happens once, in OnCreate: the hexagons and sea pieces are placed, the sea's meshes
 * are joined into one, and the joined mesh's vertex alphas are set from the hexagons' positions.
 * The order matters, since the merge reads the pieces collected in listSeaMeshs and the fade reads
 * the mesh the merge leaves in combined.
 */
namespace Mistharbor.Game;

/// <summary>
/// Places hexagons and pieces of sea, merges the sea into one mesh, and fades the foam of the water's vertices by their
/// distance from each hexagon.
/// </summary>
public sealed class InstanceTest : Component
{
    const float NearFade = 0.6f;
    const float NearAlpha = 0.02f;

    public List<Vector3> hexPos = [];
    public List<Vector3> seaPos = [];
    public Material? seaMat;
    public Node? obj;
    public Node? sea;
    public List<Vector3> hexVectors = [];
    public List<Node> seas = [];
    public List<MeshVisual> listSeaMeshs = [];

    /// <summary>The merged sea, once there is one.</summary>
    public MeshVisual? combined;

    protected override void OnCreate()
    {
        seaMat ??= new Material(Shaders.Water)
            .Set("_Color", new Color(0, 0.4f, 0.5f, 1))
            .Set("_EdgeCol", new Color(0, 0.6f, 0.7f, 1))
            .Set("_Speed", 0.27f)
            .Set("_Amount", 0.3f)
            .Set("_Scale", 0.23f)
            .Set("_Height", 0f)
            .Set("_Foam", 4.8f);
        foreach (var point in hexPos)
        {
            obj?.Copy(point, Quaternion.Identity);
            hexVectors.Add(point);
        }
        foreach (var point in seaPos)
        {
            if (sea?.Copy(point, Quaternion.Identity) is not { } piece)
                continue;
            seas.Add(piece);
            listSeaMeshs.AddRange(piece.GetAllInChildren<MeshVisual>());
        }
        // Without sea pieces combined stays null.
        if (seas.Count == 0)
            return;
        MergeSea();
        FadeByHexagons();
    }

    void MergeSea()
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var visual in listSeaMeshs)
        {
            if (visual.Mesh is not { } mesh)
                continue;
            // Positions are baked through each piece's own matrix, because the merged mesh has
            // only one transform for them all.
            var place = visual.Node.WorldMatrix;
            // Indices count from their own mesh's first vertex: after a mesh of 4 vertices, the
            // next one's index 0 becomes 4.
            var offset = vertices.Count;
            vertices.AddRange(mesh.Vertices.Select(v => v with { Position = Vector3.Transform(v.Position, place) }));
            indices.AddRange(mesh.Indices.Select(index => index + offset));
        }
        combined = Node.Create("NewCombinMesh")
            .Add(new MeshVisual { Mesh = new Mesh([.. vertices], [.. indices]), Material = seaMat });
        // Only now, as the loop above still reads their meshes and matrices.
        foreach (var piece in seas)
            piece.DestroyNow();
    }

    void FadeByHexagons()
    {
        if (combined?.Mesh is not { } mesh)
            return;
        var toWorld = Node.WorldMatrix;
        foreach (var hex in hexVectors)
        {
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                var vertex = mesh.Vertices[i];
                // A vertex that an earlier hexagon has faded is left alone, so the first hexagon
                // in the list nearer than 1 decides its alpha.
                if (vertex.Color.A != 1)
                    continue;
                var point = Vector3.Transform(Vector3.Transform(vertex.Position, toWorld), toWorld);
                // Distance 0.5 gives alpha 0.02, 0.8 gives 0.8, and 3 is clamped to 1, which
                // leaves the vertex open to later hexagons.
                var alpha = Math.Clamp(Vector3.Distance(hex, point), 0, 1);
                mesh.Vertices[i] = vertex with { Color = Color.White.WithAlpha(alpha <= NearFade ? NearAlpha : alpha) };
            }
            mesh.MarkChanged();
        }
    }
}
