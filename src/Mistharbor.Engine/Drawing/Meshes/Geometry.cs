namespace Mistharbor.Engine;

/// <summary>Curves, outlines and noise for building meshes.</summary>
public static class Geometry
{
    /// <summary>The unit vector along <paramref name="vector"/>; up when it has no length.</summary>
    public static Vector3 Direction(Vector3 vector) =>
        vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.UnitY;

    /// <summary>The point at <paramref name="t"/> (0 to 1) of a smooth curve through all the points.</summary>
    public static Vector3 Spline(IReadOnlyList<Vector3> points, float t)
    {
        int last = points.Count - 1;
        int i = Math.Min((int)(t * last), last - 1);
        float u = t * last - i;
        var (b, c) = (points[i], points[i + 1]);
        var a = i > 0 ? points[i - 1] : 2 * b - c;
        var d = i + 2 <= last ? points[i + 2] : 2 * c - b;
        return 0.5f * (2 * b + (c - a) * u + (2 * a - 5 * b + 4 * c - d) * u * u + (3 * (b - c) + d - a) * u * u * u);
    }

    /// <summary>The value at <paramref name="t"/> (0 to 1) of evenly spaced keys.</summary>
    public static float Sample(ReadOnlySpan<float> keys, float t)
    {
        var (from, to, blend) = Between(keys.Length, t);
        return float.Lerp(keys[from], keys[to], blend);
    }

    /// <inheritdoc cref="Sample(ReadOnlySpan{float}, float)"/>
    public static Color Sample(ReadOnlySpan<Color> keys, float t)
    {
        var (from, to, blend) = Between(keys.Length, t);
        return Color.Lerp(keys[from], keys[to], blend);
    }

    /// <summary>The corners of a regular polygon, the first one at the top.</summary>
    public static Vector2[] Polygon(int corners, float radius) =>
        [.. Enumerable.Range(0, corners).Select(i => OnCircle((float)i / corners) * radius)];

    public static Vector2[] Star(int points, float outer, float inner) =>
        [.. Polygon(points * 2, 1).Select((corner, i) => corner * (i % 2 == 0 ? outer : inner))];

    /// <summary>The point of the unit circle after a share of a clockwise turn from the top.</summary>
    public static Vector2 OnCircle(float turns) => new(MathF.Sin(turns * MathF.Tau), MathF.Cos(turns * MathF.Tau));

    /// <summary>A repeatable value from -1 to 1 for a pair of integers.</summary>
    public static float Hash(int a, int b)
    {
        uint bits = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + 0x27D4EB2F;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return (bits ^ (bits >> 15)) / (float)int.MaxValue - 1;
    }

    /// <summary>Smooth repeatable noise from -1 to 1 with features about one unit wide.</summary>
    public static float Noise(float x, float y, int seed = 0)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        float Corner(int right, int up) => Hash(column + right + seed * 7919, row + up);
        static float Soften(float t) => t * t * (3 - 2 * t);
        float across = Soften(x - column);
        return float.Lerp(
            float.Lerp(Corner(0, 0), Corner(1, 0), across),
            float.Lerp(Corner(0, 1), Corner(1, 1), across),
            Soften(y - row)
        );
    }

    /// <summary>The outline in clockwise order.</summary>
    internal static Vector2[] Clockwise(IReadOnlyList<Vector2> outline)
    {
        float area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return area <= 0 ? [.. outline] : [.. outline.Reverse()];
    }

    /// <summary>Moves every edge of a clockwise outline inwards.</summary>
    internal static Vector2[] Inset(Vector2[] outline, float distance)
    {
        const float SharpestMitre = 0.35f;
        Vector2 Inward(int edge)
        {
            var along = outline[(edge + 1) % outline.Length] - outline[edge % outline.Length];
            return along == Vector2.Zero ? along : Vector2.Normalize(new Vector2(along.Y, -along.X));
        }
        return
        [
            .. outline.Select(
                (point, i) =>
                {
                    var (before, after) = (Inward(i + outline.Length - 1), Inward(i));
                    return point
                        + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), SharpestMitre);
                }
            ),
        ];
    }

    /// <summary>Cuts a clockwise outline, convex or not, into triangles by clipping ears.</summary>
    internal static IEnumerable<int[]> Triangulate(Vector2[] outline)
    {
        List<int> open = [.. Enumerable.Range(0, outline.Length)];
        int[] CornerAt(int i) => [open[(i + open.Count - 1) % open.Count], open[i], open[(i + 1) % open.Count]];
        bool IsEar(int[] corner)
        {
            var (a, b, c) = (outline[corner[0]], outline[corner[1]], outline[corner[2]]);
            bool Inside(Vector2 p) => Cross(b - a, p - a) <= 0 && Cross(c - b, p - b) <= 0 && Cross(a - c, p - c) <= 0;
            return Cross(b - a, c - b) < 0 && !open.Except(corner).Any(other => Inside(outline[other]));
        }

        while (open.Count >= 3)
        {
            int ear = Enumerable.Range(0, open.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(ear);
            open.RemoveAt(ear);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static (int From, int To, float Blend) Between(int count, float t)
    {
        float at = Math.Clamp(t, 0, 1) * (count - 1);
        int from = (int)at;
        return (from, Math.Min(from + 1, count - 1), at - from);
    }
}
