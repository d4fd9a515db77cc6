using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>
/// What a view sees of a mesh placed in the world. Given the eye's place in the mesh's own space (w 0 for the direction
/// towards an eye infinitely far), it also leaves out triangles that all turn their backs to it, which a draw that culls
/// back faces would not show.
/// </summary>
readonly record struct Sight(Frustum Frustum, Matrix4x4 MeshToWorld, Vector4? Eye = null)
{
    public bool Sees(Sphere extent) => Frustum.Touches(extent.Transformed(MeshToWorld));

    /// <summary>Whether some of the triangles may be drawn: they are in view, and not all turned away from the eye.</summary>
    public bool Shows(Facing facing) => !(Eye is { } eye && facing.IsTurnedAwayFrom(eye)) && Sees(facing.Extent);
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
    /// A large rigid mesh, such as the scenery round an arena or a sea that reaches far beyond the screen, is cut by a
    /// grid over its ground plan into regions of about this many triangles, so that those out of sight are left out. A
    /// mesh of fewer regions than <see cref="FewestRegions"/> stays whole. The regions lie one after another in the
    /// mesh's buffers and those in sight are drawn in one call, so that cutting finely costs no extra draws.
    /// </summary>
    const int TrianglesInRegion = 100;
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

    /// <summary>A vertex array and the regions of its index buffer, in order.</summary>
    readonly record struct Piece(uint Array, uint Vertices, uint Indices, Region[] Regions);

    /// <summary>
    /// A run of the index buffer in runs of triangles that face about one way, in each of which the triangles that have
    /// an outline come first, so that the outline pass can skip the rest. The extent is in the mesh's own space.
    /// </summary>
    readonly record struct Region(int Start, int IndexCount, int OutlinedIndexCount, Sphere Extent, Facing[] Facings);

    public GpuMesh(Mesh mesh)
    {
        var packed = Pack(mesh.Vertices);
        Sways = mesh.Vertices.Any(vertex => vertex.Sway > 0);
        var covering = Covering(mesh);
        if (mesh.Vertices.Any(vertex => vertex.Bone != 0))
        {
            figure = mesh;
            pieces = Split(mesh, packed, [covering]);
        }
        else
        {
            var regions = Regions(mesh, covering);
            pieces = Split(mesh, packed, regions, byFacing: regions.Count > 1);
        }
    }

    public bool HasOutline => pieces.Any(piece => piece.Regions.Any(region => region.OutlinedIndexCount > 0));

    /// <summary>Whether any of its vertices sway in the wind.</summary>
    public bool Sways { get; }

    /// <summary>Whether parts of it can be left out of sight.</summary>
    public bool HasRegions => pieces.Count > 1 || pieces.Any(piece => piece.Regions.Length > 1);

    /// <param name="coarse">Draws a figure with fewer triangles.</param>
    /// <param name="sight">Leaves out the regions that it does not see.</param>
    public void Draw(RenderCounts counts, bool outlinedOnly = false, bool coarse = false, Sight? sight = null)
    {
        if (coarse && figure is not null)
            coarsePieces ??= Split(figure, Pack(figure.Vertices), [Simplified(figure)]);
        foreach (var piece in coarse ? coarsePieces ?? pieces : pieces)
        {
            var runs = Gl.IndexRuns;
            int triangles = 0;
            foreach (var region in piece.Regions)
            {
                int count = outlinedOnly ? region.OutlinedIndexCount : region.IndexCount;
                if (count == 0 || sight?.Sees(region.Extent) == false)
                    continue;
                if (region.Facings.Length == 0 || !outlinedOnly && sight is not { Eye: not null })
                {
                    runs.Add(region.Start, count);
                    triangles += count / 3;
                    continue;
                }
                foreach (var facing in region.Facings)
                {
                    int drawn = outlinedOnly ? facing.OutlinedIndexCount : facing.IndexCount;
                    if (drawn == 0 || !outlinedOnly && !sight!.Value.Shows(facing))
                        continue;
                    runs.Add(facing.Start, drawn);
                    triangles += drawn / 3;
                }
            }
            if (runs.IsEmpty)
                continue;
            Rlgl.EnableVertexArray(piece.Array);
            runs.Draw();
            counts.Add(triangles);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Packs the triangles of each region into pieces that 16-bit indices can address; a region that a piece cannot
    /// hold goes on in the next. Regions that can be left out of sight keep the triangles that face steeply down apart
    /// at their end.
    /// </summary>
    static List<Piece> Split(Mesh mesh, PackedVertex[] packed, IEnumerable<int[]> regions, bool byFacing = false)
    {
        var vertices = mesh.Vertices;
        List<Piece> made = [];
        OrderedDictionary<int, ushort> used = [];
        List<ushort> indices = [];
        List<Region> madeRegions = [];
        List<Facing> facings = [];
        // The first index of each triangle of the facing being gathered, and how many of them have an outline.
        List<int> facingTriangles = [];
        int facingOutlined = 0;
        int[] triangles = [];
        (int Start, int Outlined) region = (0, 0);
        Sphere ExtentOf(IEnumerable<Vector3> positions)
        {
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var position in positions)
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            var extent = Sphere.Around(Bounds.Between(min, max));
            return extent with { Radius = extent.Radius + RegionMargin };
        }
        void FinishFacing(int direction)
        {
            if (!byFacing || facingTriangles.Count == 0)
            {
                facingTriangles.Clear();
                facingOutlined = 0;
                return;
            }
            int count = facingTriangles.Count * 3;
            var corners = facingTriangles.SelectMany(first => triangles.AsSpan(first, 3).ToArray());
            facings.Add(
                Facing.Of(
                    indices.Count - count,
                    count,
                    facingOutlined * 3,
                    ExtentOf(corners.Select(index => vertices[index].Position)),
                    direction == NoDirection
                        ? null
                        : [.. facingTriangles.Select(first => FacingOf(vertices, triangles.AsSpan(first, 3)))]
                )
            );
            facingTriangles.Clear();
            facingOutlined = 0;
        }
        void FinishRegion(int direction)
        {
            FinishFacing(direction);
            if (indices.Count == region.Start)
                return;
            var positions = indices.Skip(region.Start).Select(index => vertices[used.GetAt(index).Key].Position);
            madeRegions.Add(
                new(region.Start, indices.Count - region.Start, region.Outlined, ExtentOf(positions), [.. facings])
            );
            facings.Clear();
            region = (indices.Count, 0);
        }
        void FinishPiece(int direction)
        {
            FinishRegion(direction);
            made.Add(Upload([.. used.Keys.Select(index => packed[index])], [.. indices], [.. madeRegions]));
            (used, indices, madeRegions, region) = ([], [], [], (0, 0));
        }

        foreach (var regionTriangles in regions)
        {
            triangles = regionTriangles;
            // Worked out once for each triangle; ordered by the way it faces, those with an outline first, and as they
            // came.
            var order = new (int Direction, int Unoutlined, int First)[triangles.Length / 3];
            for (int at = 0; at < order.Length; at++)
            {
                var triangle = triangles.AsSpan(at * 3, 3);
                order[at] = (
                    byFacing ? DirectionOf(vertices, triangle) : NoDirection,
                    IsOutlined(vertices, triangle) ? 0 : 1,
                    at * 3
                );
            }
            Array.Sort(order);
            int? last = null;
            foreach (var (direction, unoutlined, first) in order)
            {
                if (direction != last && last is { } finished)
                    FinishFacing(finished);
                last = direction;
                foreach (int index in triangles.AsSpan(first, 3))
                {
                    used.TryAdd(index, (ushort)used.Count);
                    indices.Add(used[index]);
                }
                facingTriangles.Add(first);
                facingOutlined += 1 - unoutlined;
                region.Outlined += (1 - unoutlined) * 3;
                if (used.Count >= MostVerticesInPiece)
                {
                    FinishPiece(direction);
                    last = null;
                }
            }
            FinishRegion(last ?? NoDirection);
        }
        if (indices.Count > 0)
            FinishPiece(NoDirection);
        return made;
    }

    static bool IsOutlined(Vertex[] vertices, ReadOnlySpan<int> triangle)
    {
        foreach (int index in triangle)
        {
            if (vertices[index].Outline > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A triangle that faces this steeply down is kept apart at the end of its region's part, so that a camera above it,
    /// such as the fight's, can leave out those that face away from it without cutting the runs of the others, whose
    /// vertices a rasterizer on the processor would otherwise run again for each run.
    /// </summary>
    const float SteeplyDown = -0.8f;

    const int Down = 1;

    /// <summary>Triangles that sway, or have no area to face with, are never left out for facing away.</summary>
    const int NoDirection = 0;

    /// <summary>The way that a triangle's front faces: triangles are clockwise when seen from outside.</summary>
    static Vector3 FacingOf(Vertex[] vertices, ReadOnlySpan<int> triangle)
    {
        var (a, b, c) = (
            vertices[triangle[0]].Position,
            vertices[triangle[1]].Position,
            vertices[triangle[2]].Position
        );
        var facing = Vector3.Cross(b - a, c - a);
        return facing.LengthSquared() > 0 ? Vector3.Normalize(facing) : default;
    }

    /// <summary>Whether a triangle is kept apart for facing down.</summary>
    static int DirectionOf(Vertex[] vertices, ReadOnlySpan<int> triangle)
    {
        foreach (int index in triangle)
        {
            if (vertices[index].Sway > 0)
                return NoDirection;
        }
        return FacingOf(vertices, triangle).Y < SteeplyDown ? Down : NoDirection;
    }

    /// <summary>
    /// The triangles of each region, by where their middles lie on the ground plan: the plan is halved across its
    /// longer side, at the middle triangle, until each part holds few enough. Regions are then about as full as each
    /// other wherever the triangles crowd, and neighbours follow each other, so that those in sight run on together.
    /// </summary>
    static List<int[]> Regions(Mesh mesh, int[] indices)
    {
        if (indices.Length < TrianglesInRegion * FewestRegions * 3)
            return [indices];
        var vertices = mesh.Vertices;
        var middles = new Vector2[indices.Length / 3];
        for (int triangle = 0; triangle < middles.Length; triangle++)
        {
            var sum =
                vertices[indices[triangle * 3]].Position
                + vertices[indices[triangle * 3 + 1]].Position
                + vertices[indices[triangle * 3 + 2]].Position;
            middles[triangle] = new(sum.X, sum.Z);
        }
        List<int[]> regions = [];
        void Halve(int[] triangles)
        {
            if (triangles.Length <= TrianglesInRegion)
            {
                regions.Add([.. triangles.SelectMany(triangle => indices.AsSpan(triangle * 3, 3).ToArray())]);
                return;
            }
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (int triangle in triangles)
                (min, max) = (Vector2.Min(min, middles[triangle]), Vector2.Max(max, middles[triangle]));
            var size = max - min;
            int[] ordered =
            [
                .. triangles.OrderBy(triangle => size.X >= size.Y ? middles[triangle].X : middles[triangle].Y),
            ];
            Halve(ordered[..(ordered.Length / 2)]);
            Halve(ordered[(ordered.Length / 2)..]);
        }
        Halve([.. Enumerable.Range(0, middles.Length)]);
        return regions;
    }

    /// <summary>
    /// The triangles that can cover a pixel: one with two corners alike in all that places them (place, normal, bone,
    /// sway and outline) has no area however it is posed, swayed or outlined, as at the middle of a disc made as a
    /// sheet, and a rasterizer on the processor would still shade, clip and set it up. A mesh whose vertices are
    /// changed is made again, so that what its morphs move apart is drawn.
    /// </summary>
    static int[] Covering(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        bool Alike(int a, int b)
        {
            var (first, second) = (vertices[a], vertices[b]);
            return first.Position == second.Position
                && first.Normal == second.Normal
                && first.Bone == second.Bone
                && first.Sway == second.Sway
                && first.Outline == second.Outline;
        }
        List<int> covering = new(indices.Length);
        for (int at = 0; at + 2 < indices.Length; at += 3)
        {
            var (a, b, c) = (indices[at], indices[at + 1], indices[at + 2]);
            if (!Alike(a, b) && !Alike(b, c) && !Alike(a, c))
                covering.AddRange([a, b, c]);
        }
        return covering.Count == indices.Length ? indices : [.. covering];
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

    static Piece Upload(PackedVertex[] vertices, ushort[] indices, Region[] regions)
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
            return new Piece(array, vertexBuffer, indexBuffer, regions);
        }
    }
}
