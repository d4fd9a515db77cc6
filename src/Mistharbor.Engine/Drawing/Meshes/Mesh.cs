namespace Mistharbor.Engine;

/// <summary>One corner of a mesh with everything that the world shaders read from it.</summary>
public record struct Vertex(Vector3 Position, Color Color)
{
    public Vector3 Normal = Vector3.UnitY;
    public Vector2 Uv;

    /// <summary>Index into <see cref="JointedMesh.Bones"/>.</summary>
    public int Bone;

    /// <summary>0 is lit by the scene, 1 shines in its own colour.</summary>
    public float Glow;

    /// <summary>Share of the material's outline width, 0 to 1.</summary>
    public float Outline = 1;

    /// <summary>How far wind and passing actors bend this vertex, 0 to 1.</summary>
    public float Sway;
}

/// <summary>Triangles, clockwise when seen from outside. Make one with <see cref="MeshBuilder"/>.</summary>
public sealed class Mesh
{
    Bounds? bounds;

    public Mesh(Vertex[] vertices, int[] indices)
    {
        (Vertices, Indices) = (vertices, indices);
        Making.ReportMade(MadeKind.Built, this);
    }

    public string Name = "";
    public Vertex[] Vertices { get; }
    public int[] Indices { get; }

    /// <summary>Per morph target, how far each vertex moves at full weight.</summary>
    public List<Vector3[]> Morphs { get; } = [];

    /// <summary>Grows with every <see cref="MarkChanged"/>, so that the renderer uploads the mesh again.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds => bounds ??= Measure();

    /// <summary>Call after writing to <see cref="Vertices"/>.</summary>
    public void MarkChanged()
    {
        Version++;
        bounds = null;
    }

    /// <summary>Adds a morph target, given as where each position ends up at full weight.</summary>
    public Mesh WithMorph(Func<Vector3, Vector3> target)
    {
        Morphs.Add([.. Vertices.Select(vertex => target(vertex.Position) - vertex.Position)]);
        return this;
    }

    /// <summary>A copy whose vertices can be changed without touching other users of this mesh.</summary>
    public Mesh Copy()
    {
        Making.ReportUsed(this);
        var copy = new Mesh([.. Vertices], Indices) { Name = Name };
        copy.Morphs.AddRange(Morphs);
        return copy;
    }

    /// <summary>Joins meshes into one, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var (mesh, placement) in parts)
        {
            Making.ReportUsed(mesh);
            int first = vertices.Count;
            Matrix4x4.Invert(placement, out var inverse);
            var normalPlacement = Matrix4x4.Transpose(inverse);
            foreach (var vertex in mesh.Vertices)
            {
                var normal = Vector3.TransformNormal(vertex.Normal, normalPlacement);
                vertices.Add(
                    vertex with
                    {
                        Position = Vector3.Transform(vertex.Position, placement),
                        Normal = Geometry.Direction(normal),
                    }
                );
            }
            bool mirrored = placement.GetDeterminant() < 0;
            indices.AddRange((mirrored ? Enumerable.Reverse(mesh.Indices) : mesh.Indices).Select(i => first + i));
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    Bounds Measure()
    {
        var min = Vertices.Length == 0 ? Vector3.Zero : Vertices[0].Position;
        var max = min;
        foreach (var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return Bounds.Between(min, max);
    }
}
