/*
 * Turns a world-to-clip matrix into six inward-facing planes, then tests spheres against them.
 */
namespace Mistharbor.Engine;

/// <summary>The space that a camera sees.</summary>
public sealed class Frustum
{
    readonly Plane[] planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        var rows = Matrix4x4.Transpose(worldToClip);
        Vector4[] sides = [rows.X, -rows.X, rows.Y, -rows.Y, rows.Z, -rows.Z];
        // A point inside has w + side >= 0; normalizing turns that sum into a distance comparable
        // with a radius.
        planes = Array.ConvertAll(sides, side => Plane.Normalize(new Plane(rows.W + side)));
    }

    public bool Touches(Sphere sphere)
    {
        // A sphere just outside a corner can still pass, as no single plane excludes it.
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, sphere.Center) < -sphere.Radius)
                return false;
        return !sphere.IsEmpty;
    }
}
