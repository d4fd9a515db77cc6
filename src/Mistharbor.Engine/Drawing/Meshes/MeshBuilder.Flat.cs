namespace Mistharbor.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>A box of the given size, with every edge cut by <paramref name="bevel"/>.</summary>
    public MeshPart Box(float x, float y, float z, Color color, float bevel = 0)
    {
        bevel = MathF.Min(bevel, MathF.Min(x, MathF.Min(y, z)) * 0.45f);
        Vector2[] Outline(float inset, float cut)
        {
            var (right, front) = (x / 2 - inset, z / 2 - inset);
            Vector2[] half =
            [
                new(right - cut, front),
                new(right, front - cut),
                new(right, cut - front),
                new(right - cut, -front),
            ];
            return [.. half, .. half.Select(corner => -corner)];
        }

        var (cap, side) = (Outline(bevel, 0), Outline(0, bevel));
        return Stack([(cap, -y / 2), (side, bevel - y / 2), (side, y / 2 - bevel), (cap, y / 2)], color);
    }

    /// <summary>An outline of (x, z) points raised from the ground: tiles, islands, floors, walls.</summary>
    public MeshPart Slab(IReadOnlyList<Vector2> outline, float height, Color color, float bevel = 0)
    {
        var side = Geometry.Clockwise(outline);
        return Stack([(side, 0), (side, height - bevel), (Geometry.Inset(side, bevel), height)], color);
    }

    /// <summary>An outline of (x, y) points given a thickness along Z: blades, wings, fins, signs.</summary>
    public MeshPart Extrude(IReadOnlyList<Vector2> outline, float depth, Color color, float bevel = 0)
    {
        var side = Geometry.Clockwise(outline);
        var cap = Geometry.Inset(side, bevel);
        float shoulder = MathF.Max(depth / 2 - bevel, 0);
        return Stack([(cap, -depth / 2), (side, -shoulder), (side, shoulder), (cap, depth / 2)], color).Rotate(x: -90);
    }

    /// <summary>One convex face, clockwise from its visible side.</summary>
    public MeshPart Face(Color color, params Vector3[] corners)
    {
        var part = Keep(new MeshPart());
        part.AddFace(Ring(part, corners, color));
        return part;
    }

    /// <summary>An outline of (x, z) points lying on the ground: patches, paths, puddles.</summary>
    public MeshPart Patch(IReadOnlyList<Vector2> outline, Color color) =>
        Stack([(Geometry.Clockwise(outline), 0)], color).Outline(0);

    /// <summary>A disc, ring or fan lying on the ground, opening towards +Z. U runs round it and V outwards.</summary>
    public MeshPart Disc(float radius, Color color, float innerRadius = 0, float degrees = 360, int sides = 24) =>
        Sheet(
            sides,
            1,
            (u, v) =>
            {
                var point = Geometry.OnCircle((u - 0.5f) * degrees / 360) * float.Lerp(innerRadius, radius, v);
                return new(point.X, 0, point.Y);
            },
            color
        );

    /// <summary>A flat grid round the origin, to be shaped with <see cref="MeshPart.Deform"/>: ground and water.</summary>
    public MeshPart Grid(float width, float depth, Color color, int columns = 1, int rows = 1) =>
        Sheet(columns, rows, (u, v) => new((u - 0.5f) * width, 0, (v - 0.5f) * depth), color);

    /// <summary>Any surface over u and v from 0 to 1, visible where u runs right and v up: sails, scarves, slashes.</summary>
    public MeshPart Sheet(int columns, int rows, Func<float, float, Vector3> position, Color color)
    {
        var part = Keep(new MeshPart());
        int stride = columns + 1;
        for (int row = 0; row <= rows; row++)
        for (int column = 0; column <= columns; column++)
        {
            var uv = new Vector2((float)column / columns, (float)row / rows);
            int at = part.AddVertex(
                new Vertex(position(uv.X, uv.Y), color)
                {
                    Uv = uv,
                    Bone = bone,
                    Outline = 0,
                }
            );
            if (row > 0 && column > 0)
                part.AddFace(at - stride - 1, at - 1, at, at - stride);
        }
        return part.Smooth();
    }

    /// <summary>A closed solid through clockwise outlines at rising heights; a single outline gives only its top.</summary>
    MeshPart Stack(IReadOnlyList<(Vector2[] Outline, float Y)> levels, Color color)
    {
        var part = Keep(new MeshPart());
        Dictionary<Vector3, int> welded = [];
        int Weld(Vector3 position) =>
            welded.TryGetValue(position, out int index) ? index : welded[position] = Ring(part, [position], color)[0];
        void Cap((Vector2[] Outline, float Y) level, bool isTop)
        {
            Vector2[] outline = [.. level.Outline.Distinct()];
            foreach (int[] triangle in Geometry.Triangulate(outline))
            {
                int[] corners = Array.ConvertAll(triangle, i => Weld(new(outline[i].X, level.Y, outline[i].Y)));
                part.AddFace(isTop ? corners : [.. Enumerable.Reverse(corners)]);
            }
        }

        part.Skin([.. levels.Select(level => Array.ConvertAll(level.Outline, p => Weld(new(p.X, level.Y, p.Y))))]);
        Cap(levels[^1], isTop: true);
        if (levels.Count > 1)
            Cap(levels[0], isTop: false);
        return part;
    }
}
