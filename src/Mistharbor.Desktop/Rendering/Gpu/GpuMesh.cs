using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>A mesh in OpenGL buffers, cut into pieces that 16-bit indices can address.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int MostVerticesInPiece = ushort.MaxValue - 3;

    /// <summary>The grid of a coarse version has this many cells along the longest side of the mesh.</summary>
    const float CoarseCells = 10;
    const float LeastKeptShare = 0.25f;
    const float FinestDivision = 4;

    readonly List<Piece> pieces;

    /// <summary>A mesh with bones is a figure, which the low quality draws with fewer triangles, made when first needed.</summary>
    readonly Mesh? figure;
    List<Piece>? coarsePieces;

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
        pieces = Split(mesh, packed, mesh.Indices);
        if (mesh.Vertices.Any(vertex => vertex.Bone != 0))
            figure = mesh;
    }

    public bool HasOutline => pieces is [{ OutlinedIndexCount: > 0 }, ..];

    /// <param name="coarse">Draws a figure with fewer triangles.</param>
    public void Draw(RenderCounts counts, bool outlinedOnly = false, bool coarse = false)
    {
        if (coarse && figure is not null)
            coarsePieces ??= Split(figure, Pack(figure.Vertices), Simplified(figure));
        foreach (var piece in coarse ? coarsePieces ?? pieces : pieces)
        {
            int count = outlinedOnly ? piece.OutlinedIndexCount : piece.IndexCount;
            Rlgl.EnableVertexArray(piece.Array);
            Rlgl.DrawVertexArrayElements(0, count, null);
            counts.Add(count / 3);
        }
        Rlgl.DisableVertexArray();
    }

    static List<Piece> Split(Mesh mesh, PackedVertex[] packed, int[] triangles)
    {
        List<Piece> made = [];
        bool IsOutlined(int[] triangle) => triangle.Any(index => mesh.Vertices[index].Outline > 0);

        OrderedDictionary<int, ushort> used = [];
        List<ushort> indices = [];
        int outlined = 0;
        void FinishPiece()
        {
            made.Add(Upload([.. used.Keys.Select(index => packed[index])], [.. indices], outlined));
            (used, indices, outlined) = ([], [], 0);
        }

        foreach (int[] triangle in triangles.Chunk(3).OrderByDescending(IsOutlined))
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
        return made;
    }

    /// <summary>
    /// Merges the vertices of a part (a bone and a colour) that lie in one cell of a grid into the first of them, and
    /// drops the triangles that fold away. A part that would mostly vanish, such as a thin leg or an eye, is merged on
    /// a finer grid, or else kept whole.
    /// </summary>
    static int[] Simplified(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var size = mesh.Bounds.Size;
        float coarsest = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / CoarseCells;
        if (!(coarsest > 0))
            return indices;
        List<int> simplified = new(indices.Length);
        foreach (
            var part in Enumerable
                .Range(0, indices.Length / 3)
                .GroupBy(triangle => PartOf(vertices[indices[triangle * 3]]))
        )
        {
            int[] whole =
            [
                .. part.SelectMany(triangle =>
                    new[] { indices[triangle * 3], indices[triangle * 3 + 1], indices[triangle * 3 + 2] }
                ),
            ];
            int[] kept = whole;
            for (float cell = coarsest; cell >= coarsest / FinestDivision; cell /= 2)
            {
                var merged = Merged(vertices, whole, cell);
                if (merged.Length >= whole.Length * LeastKeptShare)
                {
                    kept = merged;
                    break;
                }
            }
            simplified.AddRange(kept);
        }
        return [.. simplified];
    }

    static (int Bone, uint Hue) PartOf(Vertex vertex) => (vertex.Bone, Hue(vertex.Color));

    static int[] Merged(Vertex[] vertices, int[] triangles, float cell)
    {
        Dictionary<(int, int, int, bool, (int, uint)), int> firstInCell = [];
        int Representative(int index)
        {
            var vertex = vertices[index];
            var place = vertex.Position / cell;
            var key = (
                (int)MathF.Floor(place.X),
                (int)MathF.Floor(place.Y),
                (int)MathF.Floor(place.Z),
                vertex.Outline > 0,
                PartOf(vertex)
            );
            return firstInCell.TryAdd(key, index) ? index : firstInCell[key];
        }
        List<int> kept = new(triangles.Length);
        for (int at = 0; at < triangles.Length; at += 3)
        {
            var (a, b, c) = (
                Representative(triangles[at]),
                Representative(triangles[at + 1]),
                Representative(triangles[at + 2])
            );
            if (a != b && b != c && a != c)
                kept.AddRange([a, b, c]);
        }
        return [.. kept];
    }

    public void Dispose()
    {
        foreach (var piece in pieces.Concat(coarsePieces ?? []))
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

    /// <summary>Colours told apart by a coarse version: a mottled coat is one colour, an eye on it another.</summary>
    static uint Hue(Color color) => color.Packed >> 5 & 0x07070707;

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
