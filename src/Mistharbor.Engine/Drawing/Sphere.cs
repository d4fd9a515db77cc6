/*
 * Encloses points, boxes or other spheres by growing from an empty sphere, marked by a negative
 * radius, through repeated Joined calls. The result holds everything joined but depends on the
 * order and need not be the smallest.
 */
namespace Mistharbor.Engine;

/// <summary>A bounding sphere, for culling and framing.</summary>
public readonly record struct Sphere(Vector3 Center, float Radius)
{
    public static Sphere Empty => new(default, -1);

    public bool IsEmpty => Radius < 0;

    public static Sphere Around(Bounds bounds) => new(bounds.Center, bounds.Size.Length() / 2);

    public static Sphere Around(ReadOnlySpan<Vector3> points, float margin)
    {
        var sphere = Empty;
        foreach (var point in points)
            sphere = sphere.Joined(new Sphere(point, margin));
        return sphere;
    }

    /// <summary>
    /// Empty is returned untouched, as a zero scale would otherwise turn its radius into a valid 0.
    /// </summary>
    public Sphere Transformed(in Matrix4x4 matrix) =>
        IsEmpty ? this : new(Vector3.Transform(Center, matrix), Radius * LargestScale(matrix));

    public Sphere Joined(Sphere other)
    {
        float distance = Vector3.Distance(Center, other.Center);
        if (other.IsEmpty || distance + other.Radius <= Radius)
            return this;
        if (IsEmpty || distance + Radius <= other.Radius)
            return other;
        // Distance is above zero here, since concentric spheres returned earlier. Radii 1 and 1 at
        // distance 4 give radius 3, with the centre moved 2/4 of the way.
        float radius = (distance + Radius + other.Radius) / 2;
        return new(Vector3.Lerp(Center, other.Center, (radius - Radius) / distance), radius);
    }

    public static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
}
