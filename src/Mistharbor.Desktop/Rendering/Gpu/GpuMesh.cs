using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>A mesh in OpenGL buffers, cut into pieces that 16-bit indices can address.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int MostVerticesInPiece = ushort.MaxValue - 3;

    readonly List<Piece> pieces = [];

    readonly record struct PackedVertex(
        Vector3 Position,
        Vector3 Normal,
        Vector3 HullNormal,
        Vector2 Uv,
        uint Color,
        uint Traits
    );

    /// <summary>The triangles that have an outline come first, so that the outline pass can skip the rest.</summary>
    readonly record struct Piece(uint Array, uint Vertices, uint Indices, int IndexCount, int OutlinedIndexCount);

    public GpuMesh(Mesh mesh)
    {
        var packed = Pack(mesh.Vertices);
        bool IsOutlined(int[] triangle) => triangle.Any(index => mesh.Vertices[index].Outline > 0);

        OrderedDictionary<int, ushort> used = [];
        List<ushort> indices = [];
        int outlined = 0;
        void FinishPiece()
        {
            pieces.Add(Upload([.. used.Keys.Select(index => packed[index])], [.. indices], outlined));
            (used, indices, outlined) = ([], [], 0);
        }

        foreach (int[] triangle in mesh.Indices.Chunk(3).OrderByDescending(IsOutlined))
        {
            foreach (int index in triangle)
            {
                used.TryAdd(index, (ushort)used.Count);
                indices.Add(used[index]);
            }
            outlined += IsOutlined(triangle) ? 3 : 0;
            if (used.Count >= MostVerticesInPiece)
                FinishPiece();
        }
        if (indices.Count > 0)
            FinishPiece();
    }

    public bool HasOutline => pieces is [{ OutlinedIndexCount: > 0 }, ..];

    public void Draw(RenderCounts counts, bool outlinedOnly = false)
    {
        foreach (var piece in pieces)
        {
            int count = outlinedOnly ? piece.OutlinedIndexCount : piece.IndexCount;
            Rlgl.EnableVertexArray(piece.Array);
            Rlgl.DrawVertexArrayElements(0, count, null);
            counts.Add(count / 3);
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        foreach (var piece in pieces)
        {
            Rlgl.UnloadVertexArray(piece.Array);
            Rlgl.UnloadVertexBuffer(piece.Vertices);
            Rlgl.UnloadVertexBuffer(piece.Indices);
        }
    }

    static PackedVertex[] Pack(Vertex[] vertices)
    {
        // Vertices in one place must move out together, or the outline would tear open at hard edges.
        Dictionary<Vector3, Vector3> hullNormals = new(vertices.Length);
        foreach (var vertex in vertices)
            hullNormals[vertex.Position] = hullNormals.GetValueOrDefault(vertex.Position) + vertex.Normal;

        return Array.ConvertAll(
            vertices,
            vertex => new PackedVertex(
                vertex.Position,
                vertex.Normal,
                hullNormals[vertex.Position].Normalized,
                vertex.Uv,
                vertex.Color.Packed,
                new Color(
                    Math.Min(vertex.Bone, JointedMesh.MaxBones - 1) / 255f,
                    vertex.Glow,
                    vertex.Outline,
                    vertex.Sway
                ).Packed
            )
        );
    }

    static Piece Upload(PackedVertex[] vertices, ushort[] indices, int outlinedIndexCount)
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (PackedVertex* firstVertex = vertices)
        fixed (ushort* firstIndex = indices)
        {
            uint vertexBuffer = Rlgl.LoadVertexBuffer(firstVertex, vertices.Length * sizeof(PackedVertex), false);
            Gl.DescribeVertices([3, 3, 3, 2], byteQuartets: 2, sizeof(PackedVertex));
            uint indexBuffer = Rlgl.LoadVertexBufferElement(firstIndex, indices.Length * sizeof(ushort), false);
            Rlgl.DisableVertexArray();
            return new Piece(array, vertexBuffer, indexBuffer, indices.Length, outlinedIndexCount);
        }
    }
}
