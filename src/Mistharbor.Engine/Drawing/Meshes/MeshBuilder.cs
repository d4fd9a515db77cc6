namespace Mistharbor.Engine;

/// <summary>
/// Assembles a low-poly model from shapes. Each shape method answers a <see cref="MeshPart"/> to refine and place.
/// Boxes, balls and extrusions are centred on the origin; lathes, cylinders, cones, domes and slabs stand on it.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<(MeshPart Part, Matrix4x4 Placement)> parts = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    int bone;

    /// <summary>The share of their sides that round shapes keep: below 1 for a model that is only seen from afar.</summary>
    float detail = 1;

    /// <summary>Restores the builder's placement and bone when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 placement, int bone) : IDisposable
    {
        public void Dispose() => (builder.placement, builder.bone) = (placement, bone);
    }

    /// <summary>Builds a mesh in one expression: <c>MeshBuilder.Make(m => m.Ball(1, red))</c>.</summary>
    public static Mesh Make(Action<MeshBuilder> build) => Make(build, detail: 1);

    /// <summary>
    /// Builds a mesh whose round shapes keep only a share of their sides, though never fewer than five: the same model
    /// for where it stands far off, with fewer triangles.
    /// </summary>
    public static Mesh Make(Action<MeshBuilder> build, float detail)
    {
        var builder = new MeshBuilder { detail = detail };
        build(builder);
        return builder.Build();
    }

    /// <summary>Until disposed, shapes are made in a moved, turned (degrees) and scaled frame, and on the given bone.</summary>
    public Scope Push(Vector3 position = default, Vector3 rotation = default, float scale = 1, int? bone = null)
    {
        var scope = new Scope(this, placement, this.bone);
        placement =
            Matrix4x4.CreateScale(scale) * Rotation(rotation) * Matrix4x4.CreateTranslation(position) * placement;
        this.bone = bone ?? this.bone;
        return scope;
    }

    /// <summary>Until disposed, shapes follow this bone.</summary>
    public Scope OnBone(int index) => Push(bone: index);

    /// <summary>Several shapes as one part, to be placed, mirrored or repeated together.</summary>
    public MeshPart Group(Action<MeshBuilder> build)
    {
        var inner = new MeshBuilder { bone = bone, detail = detail };
        build(inner);
        return Keep(inner.Merged());
    }

    /// <summary>A finished mesh as a part, with its colours and bones: for merging props into scenery.</summary>
    public MeshPart Add(Mesh mesh)
    {
        Making.ReportUsed(mesh);
        var part = new MeshPart();
        foreach (var vertex in mesh.Vertices)
            part.AddVertex(vertex);
        foreach (int[] triangle in mesh.Indices.Chunk(3))
            part.AddFace(triangle);
        return Keep(part.Smooth());
    }

    public Mesh Build() => Merged().ToMesh();

    internal static Matrix4x4 Rotation(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Quaternion.Euler(degrees));

    MeshPart Merged()
    {
        var all = new MeshPart();
        foreach (var (part, matrix) in parts)
            all.Append(matrix.IsIdentity ? part : part.Copy().Transform(matrix));
        return all;
    }

    MeshPart Keep(MeshPart part)
    {
        parts.Add((part, placement));
        return part;
    }

    int[] Ring(MeshPart part, IEnumerable<Vector3> positions, Color color) =>
        [.. positions.Select(position => part.AddVertex(new Vertex(position, color) { Bone = bone }))];
}
