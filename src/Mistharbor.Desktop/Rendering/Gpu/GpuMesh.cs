using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>What a view sees of a mesh placed in the world.</summary>
readonly record struct Sight(Frustum Frustum, Matrix4x4 MeshToWorld)
{
    public bool Sees(Sphere extent) => Frustum.Touches(extent.Transformed(MeshToWorld));
}

/// <summary>A mesh in OpenGL buffers, cut into pieces that 16-bit indices can address.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int MostVerticesInPiece = ushort.MaxValue - 3;

    /// <summary>The grid of a coarse version has this many cells along the longest side of the mesh.</summary>
    const float CoarseCells = 10;
    const float LeastKeptShare = 0.25f;
    const float FinestDivision = 4;

    /// <summary>
    /// A large rigid mesh, such as a sea that reaches far beyond the screen, is cut by a grid over its ground plan into
    /// regions of about this many triangles, so that those out of sight are not drawn. A mesh of fewer regions than
    /// <see cref="FewestRegions"/> stays whole: what it would leave out is not worth the extra calls.
    /// </summary>
    const int TrianglesInRegion = 4000;
    const int FewestRegions = 3;

    /// <summary>Swaying, waves and outlines move the drawn triangles a little beyond the vertices of a region.</summary>
    const float RegionMargin = 1;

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

    /// <summary>
    /// The triangles that have an outline come first, so that the outline pass can skip the rest. The extent is in the
    /// mesh's own space.
    /// </summary>
    readonly record struct Piece(
        uint Array,
        uint Vertices,
        uint Indices,
        int IndexCount,
        int OutlinedIndexCount,
        Sphere Extent
    );

    public GpuMesh(Mesh mesh)
    {
        var packed = Pack(mesh.Vertices);
        Sways = mesh.Vertices.Any(vertex => vertex.Sway > 0);
        if (mesh.Vertices.Any(vertex => vertex.Bone != 0))
        {
            figure = mesh;
            pieces = Split(mesh, packed, mesh.Indices);
        }
        else
            pieces = [.. Regions(mesh).SelectMany(region => Split(mesh, packed, region))];
    }

    public bool HasOutline => pieces.Any(piece => piece.OutlinedIndexCount > 0);

    /// <summary>Whether any of its vertices sway in the wind.</summary>
    public bool Sways { get; }

    /// <summary>How many pieces the mesh is drawn in at most, each in a call of its own.</summary>
    public int PieceCount => pieces.Count;

    /// <param name="coarse">Draws a figure with fewer triangles.</param>
    /// <param name="sight">Leaves out the regions that it does not see.</param>
    public void Draw(RenderCounts counts, bool outlinedOnly = false, bool coarse = false, Sight? sight = null)
    {
        if (coarse && figure is not null)
            coarsePieces ??= Split(figure, Pack(figure.Vertices), Simplified(figure));
        foreach (var piece in coarse ? coarsePieces ?? pieces : pieces)
        {
            int count = outlinedOnly ? piece.OutlinedIndexCount : piece.IndexCount;
            if (count == 0 || sight?.Sees(piece.Extent) == false)
                continue;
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
            var positions = used.Keys.Select(index => mesh.Vertices[index].Position).ToList();
            var extent = Sphere.Around(
                Bounds.Between(positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max))
            );
            made.Add(Upload([.. used.Keys.Select(index => packed[index])], [.. indices], outlined, extent));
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
    /// The triangles of each region of a grid over the mesh's ground plan, by where their middles lie. The cells are
    /// about square, so a long mesh is cut across its length.
    /// </summary>
    static IEnumerable<int[]> Regions(Mesh mesh)
    {
        int wanted = mesh.TriangleCount / TrianglesInRegion;
        if (wanted < FewestRegions)
            return [mesh.Indices];
        var (vertices, indices, bounds) = (mesh.Vertices, mesh.Indices, mesh.Bounds);
        var plan = Vector2.Max(new Vector2(bounds.Size.X, bounds.Size.Z), new Vector2(1e-3f));
        float side = MathF.Sqrt(plan.X * plan.Y / wanted);
        var (columns, rows) = ((int)MathF.Ceiling(plan.X / side), (int)MathF.Ceiling(plan.Y / side));
        int RegionOf(int triangle)
        {
            var middle =
                (
                    vertices[indices[triangle * 3]].Position
                    + vertices[indices[triangle * 3 + 1]].Position
                    + vertices[indices[triangle * 3 + 2]].Position
                ) / 3
                - bounds.Min;
            var (column, row) = ((int)(middle.X / plan.X * columns), (int)(middle.Z / plan.Y * rows));
            return Math.Clamp(row, 0, rows - 1) * columns + Math.Clamp(column, 0, columns - 1);
        }
        return Enumerable
            .Range(0, mesh.TriangleCount)
            .GroupBy(RegionOf)
            .Select(region => region.SelectMany(triangle => indices.AsSpan(triangle * 3, 3).ToArray()).ToArray());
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

    static Piece Upload(PackedVertex[] vertices, ushort[] indices, int outlinedIndexCount, Sphere extent)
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
            return new Piece(
                array,
                vertexBuffer,
                indexBuffer,
                indices.Length,
                outlinedIndexCount,
                extent with
                {
                    Radius = extent.Radius + RegionMargin,
                }
            );
        }
    }
}
