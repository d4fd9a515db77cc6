namespace Mistharbor.Desktop;

/// <summary>
/// A run of a mesh's index buffer whose triangles face about one way: within a spread of an axis, in the mesh's own
/// space. Those with an outline come first. A draw that culls back faces shows none of them to an eye that they all turn their backs to, but a rasterizer
/// on the processor would still run their vertices to find that out.
/// </summary>
readonly record struct Facing(
    int Start,
    int IndexCount,
    int OutlinedIndexCount,
    Sphere Extent,
    Vector3 Axis,
    float CosSpread,
    float SinSpread
)
{
    /// <summary>Up to a thousandth of the way to the eye is taken for in front of it.</summary>
    const float Tolerance = 1e-3f;

    /// <summary>Triangles that face every way: the group is never taken to turn its back.</summary>
    static readonly (Vector3 Axis, float Cos, float Sin) EveryWay = (Vector3.UnitY, 0, 1);

    /// <summary>Groups triangles by the ways that their fronts face; an empty list, or none, faces every way.</summary>
    public static Facing Of(
        int start,
        int indexCount,
        int outlinedIndexCount,
        Sphere extent,
        IReadOnlyList<Vector3>? fronts
    )
    {
        var (axis, cos, sin) = EveryWay;
        var sum = fronts?.Aggregate(Vector3.Zero, (total, front) => total + front) ?? default;
        if (sum.LengthSquared() > 0)
        {
            axis = Vector3.Normalize(sum);
            cos = fronts!.Min(front => Vector3.Dot(front, axis));
            if (cos > 0)
                sin = MathF.Sqrt(1 - cos * cos);
            else
                (axis, cos, sin) = EveryWay;
        }
        return new(start, indexCount, outlinedIndexCount, extent, axis, cos, sin);
    }

    /// <summary>
    /// Whether every triangle turns its back to an eye at this place in the mesh's own space (w 1), or infinitely far
    /// in this direction (w 0): every point of the extent lies beyond every plane that faces within the spread, seen
    /// from the eye. That holds when the angle between the axis and the way from the eye to the extent's centre, with
    /// the spread, stays under a right angle by enough for the extent's radius.
    /// </summary>
    public bool IsTurnedAwayFrom(Vector4 eye)
    {
        var (away, radius) =
            eye.W == 0 ? (-eye.AsVector3(), 0f) : (Extent.Center - eye.AsVector3() / eye.W, Extent.Radius);
        float along = Vector3.Dot(away, Axis);
        float across = MathF.Sqrt(MathF.Max(away.LengthSquared() - along * along, 0));
        return along * CosSpread - across * SinSpread > radius + Tolerance * away.Length();
    }
}
