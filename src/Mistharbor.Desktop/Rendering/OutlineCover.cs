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
    const float BoxCell = 2;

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
    /// Takes in what a model covers, and as far round it as its outline reaches: a figure by its extent, since its
    /// bones move it, and a rigid mesh by boxes round the parts of it that have an outline.
    /// </summary>
    public void Add(MeshVisual visual, in Matrix4x4 worldToClip, float reach)
    {
        var mesh = visual.ShownMesh!;
        if (visual is JointedMesh || mesh != visual.Mesh)
        {
            var extent = visual.Extent;
            var corner = new Vector3(extent.Radius + ExtentMargin);
            Add(new Box(extent.Center - corner, extent.Center + corner), worldToClip, reach);
            return;
        }
        var meshToClip = visual.Node.WorldMatrix * worldToClip;
        foreach (var box in BoxesOf(mesh))
            Add(box, meshToClip, reach);
    }

    /// <summary>A box along the axes, from its lowest corner to its highest.</summary>
    readonly record struct Box(Vector3 Min, Vector3 Max);

    sealed record Gathered(int Version, Box[] Boxes);

    static readonly ConditionalWeakTable<Mesh, Gathered> Gatherings = [];

    /// <summary>
    /// The outlined triangles gathered by the cell of a grid in which their middles lie, each cell's box grown round
    /// their corners and by as far as swaying moves them.
    /// </summary>
    static Box[] BoxesOf(Mesh mesh)
    {
        if (Gatherings.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known.Boxes;
        Dictionary<(int, int, int), Box> gathered = [];
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (int first = 0; first + 2 < indices.Length; first += 3)
        {
            var (a, b, c) = (vertices[indices[first]], vertices[indices[first + 1]], vertices[indices[first + 2]]);
            if (a.Outline <= 0 && b.Outline <= 0 && c.Outline <= 0)
                continue;
            var middle = (a.Position + b.Position + c.Position) / 3 / BoxCell;
            var key = ((int)MathF.Floor(middle.X), (int)MathF.Floor(middle.Y), (int)MathF.Floor(middle.Z));
            float margin = MathF.Max(MathF.Max(a.Sway, b.Sway), c.Sway) * SwayReach + ExtentMargin;
            var min = Vector3.Min(Vector3.Min(a.Position, b.Position), c.Position) - new Vector3(margin);
            var max = Vector3.Max(Vector3.Max(a.Position, b.Position), c.Position) + new Vector3(margin);
            gathered[key] = gathered.TryGetValue(key, out var box)
                ? new Box(Vector3.Min(box.Min, min), Vector3.Max(box.Max, max))
                : new Box(min, max);
        }
        Box[] boxes = [.. gathered.Values];
        Gatherings.AddOrUpdate(mesh, new Gathered(mesh.Version, boxes));
        return boxes;
    }

    void Add(Box box, in Matrix4x4 toClip, float reach)
    {
        if (whole)
            return;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var at = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var clip = Vector4.Transform(new Vector4(at, 1), toClip);
            if (clip.W < NearestW)
            {
                whole = true;
                return;
            }
            var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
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
