using System.Runtime.CompilerServices;

namespace Mistharbor.Desktop;

/// <summary>
/// Where the pass that finds outlines from the depth has to look: cells of the picture round the models that cast
/// them. A rasterizer on the processor carries out every read of that pass in every pixel that it covers, even where
/// nothing is near, so the sea, the ground and the sky away from the models are left out.
/// </summary>
sealed class OutlineCover
{
    const int CellPixels = 16;

    /// <summary>Posing and rounding move a model's vertices a little beyond its extent.</summary>
    const float ExtentMargin = 0.25f;

    /// <summary>How far, at most, the wind and passing actors bend a vertex that sways fully.</summary>
    const float SwayReach = 1;

    /// <summary>The side of a cell of the grid that gathers a rigid mesh's outlined triangles, in its own units.</summary>
    const float BoxCell = 3;

    /// <summary>In front of this, a point is taken to be too near the eye to be placed on the picture.</summary>
    const float NearestW = 1e-3f;

    readonly List<Rect> runs = [];
    bool[] cells = [];
    (int Columns, int Rows) grid;
    Vector2 size;
    bool whole;

    /// <summary>Starts again, for a picture of this many pixels.</summary>
    public void Start(Vector2 pixels)
    {
        size = pixels;
        grid = ((int)MathF.Ceiling(pixels.X / CellPixels), (int)MathF.Ceiling(pixels.Y / CellPixels));
        if (cells.Length < grid.Columns * grid.Rows)
            cells = new bool[grid.Columns * grid.Rows];
        Array.Clear(cells);
        whole = false;
    }

    /// <summary>
    /// Takes in what a model covers, and as far round it as its outline reaches: a rigid mesh by boxes round the parts
    /// of it that have an outline, and a figure by the rectangle round the boxes of its bones as they stand, since a
    /// triangle between two bones stretches across the gap between their boxes.
    /// </summary>
    public void Add(MeshVisual visual, in Matrix4x4 worldToClip, float reach)
    {
        var mesh = visual.ShownMesh!;
        if (mesh != visual.Mesh)
        {
            var extent = visual.Extent;
            var corner = new Vector3(extent.Radius + ExtentMargin);
            Cover(Project(new Box(extent.Center - corner, extent.Center + corner), worldToClip), reach);
            return;
        }
        var gathered = GatheredOf(mesh, visual is JointedMesh { Bones.Length: > 0 });
        if (visual is JointedMesh { Bones.Length: > 0 } figure)
        {
            (Vector2 Min, Vector2 Max)? posed = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int at = 0; at < gathered.Boxes.Length && posed is { } sofar; at++)
                posed = Project(gathered.Boxes[at], figure.BoneMatrix(gathered.Bones[at]) * worldToClip) is { } seen
                    ? (Vector2.Min(sofar.Min, seen.Min), Vector2.Max(sofar.Max, seen.Max))
                    : null;
            Cover(posed, reach);
            return;
        }
        var meshToClip = visual.Node.WorldMatrix * worldToClip;
        foreach (var box in gathered.Boxes)
            Cover(Project(box, meshToClip), reach);
    }

    /// <summary>A box along the axes, from its lowest corner to its highest.</summary>
    readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        public Box Joined(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

        public Box Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));
    }

    /// <summary>Boxes round a mesh's outlined triangles; for a figure, each round the corners that one bone moves.</summary>
    sealed record Gathered(int Version, Box[] Boxes, int[] Bones);

    /// <summary>A mesh's boxes as a rigid model's and as a figure's, apart, since a model and a figure may share one.</summary>
    static readonly ConditionalWeakTable<Mesh, Gathered> RigidGatherings = [];
    static readonly ConditionalWeakTable<Mesh, Gathered> FigureGatherings = [];

    /// <summary>
    /// A rigid mesh's outlined triangles are gathered by the cell of a grid in which their middles lie, each cell's box
    /// grown round their corners and by as far as swaying moves them; a figure's corners by their bone.
    /// </summary>
    static Gathered GatheredOf(Mesh mesh, bool byBone)
    {
        var gatherings = byBone ? FigureGatherings : RigidGatherings;
        if (gatherings.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known;
        Dictionary<(int, int, int), Box> gathered = [];
        void Gather((int, int, int) key, Box box) =>
            gathered[key] = gathered.TryGetValue(key, out var held) ? held.Joined(box) : box;

        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (int first = 0; first + 2 < indices.Length; first += 3)
        {
            var (a, b, c) = (vertices[indices[first]], vertices[indices[first + 1]], vertices[indices[first + 2]]);
            if (a.Outline <= 0 && b.Outline <= 0 && c.Outline <= 0)
                continue;
            if (byBone)
            {
                foreach (var corner in (ReadOnlySpan<Vertex>)[a, b, c])
                    Gather((corner.Bone, 0, 0), new Box(corner.Position, corner.Position).Grown(ExtentMargin));
                continue;
            }
            var middle = (a.Position + b.Position + c.Position) / 3 / BoxCell;
            float margin = MathF.Max(MathF.Max(a.Sway, b.Sway), c.Sway) * SwayReach + ExtentMargin;
            Gather(
                ((int)MathF.Floor(middle.X), (int)MathF.Floor(middle.Y), (int)MathF.Floor(middle.Z)),
                new Box(
                    Vector3.Min(Vector3.Min(a.Position, b.Position), c.Position),
                    Vector3.Max(Vector3.Max(a.Position, b.Position), c.Position)
                ).Grown(margin)
            );
        }
        var made = new Gathered(mesh.Version, [.. gathered.Values], [.. gathered.Keys.Select(key => key.Item1)]);
        gatherings.AddOrUpdate(mesh, made);
        return made;
    }

    /// <summary>
    /// The rectangle in pixels round what of a box lies beyond the near plane, where anything drawn in it can be: empty
    /// when all of it lies nearer, and none when some of it cannot be placed on the picture.
    /// </summary>
    (Vector2 Min, Vector2 Max)? Project(Box box, in Matrix4x4 toClip)
    {
        // A corner's place in clip space is the middle's with each half side added or taken away.
        var half = (box.Max - box.Min) / 2;
        var middle = Vector4.Transform(new Vector4(box.Min + half, 1), toClip);
        var (across, up, along) = (
            Vector4.Transform(new Vector4(half.X, 0, 0, 0), toClip),
            Vector4.Transform(new Vector4(0, half.Y, 0, 0), toClip),
            Vector4.Transform(new Vector4(0, 0, half.Z, 0), toClip)
        );
        Span<Vector4> corners = stackalloc Vector4[8];
        bool cut = false;
        for (int corner = 0; corner < 8; corner++)
        {
            corners[corner] =
                middle
                + ((corner & 1) == 0 ? -across : across)
                + ((corner & 2) == 0 ? -up : up)
                + ((corner & 4) == 0 ? -along : along);
            cut |= BeyondNear(corners[corner]) < 0;
        }
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        bool Take(Vector4 clip, ref Vector2 min, ref Vector2 max)
        {
            if (clip.W < NearestW)
                return false;
            var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            return true;
        }
        for (int corner = 0; corner < 8; corner++)
        {
            var clip = corners[corner];
            float beyond = BeyondNear(clip);
            if (beyond >= 0 && !Take(clip, ref min, ref max))
                return null;
            if (!cut)
                continue;
            // Where the box's edges from this corner cross the near plane: the drawn part of it ends there.
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                var other = corners[corner ^ axis];
                float otherBeyond = BeyondNear(other);
                if (
                    beyond >= 0
                    && otherBeyond < 0
                    && !Take(Vector4.Lerp(clip, other, beyond / (beyond - otherBeyond)), ref min, ref max)
                )
                    return null;
            }
        }
        return (min, max);
    }

    /// <summary>How far a point in clip space lies beyond the near plane; what lies nearer is never drawn.</summary>
    static float BeyondNear(Vector4 clip) => clip.Z + clip.W;

    /// <summary>Covers the cells within the reach of a rectangle of pixels, or the whole picture for none.</summary>
    void Cover((Vector2 Min, Vector2 Max)? pixels, float reach)
    {
        if (pixels is not var (min, max))
        {
            whole = true;
            return;
        }
        if (whole || min.X > max.X)
            return;
        var (left, bottom) = (Math.Max(CellOf(min.X - reach), 0), Math.Max(CellOf(min.Y - reach), 0));
        var (right, top) = (
            Math.Min(CellOf(max.X + reach), grid.Columns - 1),
            Math.Min(CellOf(max.Y + reach), grid.Rows - 1)
        );
        for (int row = bottom; row <= top; row++)
        for (int column = left; column <= right; column++)
            cells[row * grid.Columns + column] = true;
    }

    /// <summary>The cell of a pixel, kept within the range of an integer however far off the picture it lies.</summary>
    static int CellOf(float pixel) => (int)Math.Clamp(MathF.Floor(pixel / CellPixels), -1, int.MaxValue / 2);

    /// <summary>Takes in the whole picture.</summary>
    public void AddWhole() => whole = true;

    /// <summary>The covered cells in pixels, those side by side in a row joined into one rectangle.</summary>
    public IReadOnlyList<Rect> Runs()
    {
        runs.Clear();
        if (whole)
        {
            runs.Add(new Rect(Vector2.Zero, size));
            return runs;
        }
        for (int row = 0; row < grid.Rows; row++)
        {
            int start = -1;
            for (int column = 0; column <= grid.Columns; column++)
            {
                bool covered = column < grid.Columns && cells[row * grid.Columns + column];
                if (covered && start < 0)
                    start = column;
                else if (!covered && start >= 0)
                {
                    var from = new Vector2(start, row) * CellPixels;
                    var to = Vector2.Min(new Vector2(column, row + 1) * CellPixels, size);
                    runs.Add(new Rect(from, to - from));
                    start = -1;
                }
            }
        }
        return runs;
    }
}
