namespace Mistharbor.Engine;

/// <summary>How far a point lies outside a shape (negative inside), and the way out.</summary>
readonly record struct Gap(float Distance, Vector3 Normal);

/// <summary>A collider in world space: a turned box, or a line segment with a radius (a capsule or a sphere).</summary>
readonly struct Shape
{
    const float Touching = 1e-3f;
    const int CastIterations = 24;
    const int ApproachIterations = 4;

    readonly bool isBox;
    readonly Quaternion rotation;

    // Half the box's size, or the vector from the centre to one end of the segment.
    readonly Vector3 half;

    Shape(bool isBox, Vector3 center, Quaternion rotation, Vector3 half, float radius, Vector3 reach)
    {
        (this.isBox, Center, this.rotation, this.half, Radius) = (isBox, center, rotation, half, radius);
        (Min, Max) = (center - reach, center + reach);
    }

    public Vector3 Center { get; }
    public float Radius { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }

    /// <summary>The radius of the largest sphere inside.</summary>
    public float Thickness => isBox ? MathF.Min(half.X, MathF.Min(half.Y, half.Z)) : Radius;

    public static Shape Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Zero, radius);

    public static Shape Capsule(Vector3 center, Vector3 halfAxis, float radius) =>
        new(false, center, Quaternion.Identity, halfAxis, radius, Vector3.Abs(halfAxis) + new Vector3(radius));

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        new(
            true,
            center,
            rotation,
            half,
            0,
            Vector3.Abs(rotation * Vector3.UnitX) * half.X
                + Vector3.Abs(rotation * Vector3.UnitY) * half.Y
                + Vector3.Abs(rotation * Vector3.UnitZ) * half.Z
        );

    /// <summary>The cheap first test: whether the boxes along the axes meet.</summary>
    public bool IsNear(Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);

    public Gap GapTo(Vector3 point)
    {
        if (isBox)
            return BoxGap(point);
        var away = point - OnSegment(point);
        var length = away.Length();
        return new(length - Radius, length > 1e-6f ? away / length : Vector3.UnitX);
    }

    /// <summary>The gap to another shape; its normal points from this shape towards the other.</summary>
    public Gap GapTo(in Shape other)
    {
        if (other.isBox)
            return isBox ? BoxToBox(other) : Reversed(other.GapTo(this));
        // Two convex cores: stepping to the nearest point of each in turn closes in on the nearest pair.
        var point = other.OnSegment(Center);
        for (var i = 0; i < ApproachIterations && other.half != Vector3.Zero; i++)
            point = other.OnSegment(isBox ? ClosestPoint(point) : OnSegment(point));
        var gap = GapTo(point);
        return gap with { Distance = gap.Distance - other.Radius };
    }

    /// <summary>The nearest point of the solid: a point inside is its own.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        GapTo(point) is { Distance: > 0 } gap ? point - gap.Normal * gap.Distance : point;

    /// <summary>Moves a sphere along a ray until it touches. A sphere that overlaps at the start does not hit.</summary>
    public bool Cast(in Ray ray, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        // The gap to a convex shape is convex along a ray, so Newton's steps approach the first touch from outside.
        (distance, normal) = (0, default);
        for (var i = 0; i < CastIterations; i++)
        {
            var gap = GapTo(ray.At(distance));
            var left = gap.Distance - radius;
            if (i > 0 && left < Touching)
                return true;
            normal = gap.Normal;
            var closing = -Vector3.Dot(normal, ray.Direction);
            if (left <= 0 || closing <= 1e-6f || (distance += left / closing) > maxDistance)
                return false;
            if (GapTo(ray.At(distance) - ray.Direction * Touching) is { Distance: > 0 } before)
                normal = before.Normal;
        }
        return false;
    }

    static Gap Reversed(Gap gap) => gap with { Normal = -gap.Normal };

    Vector3 OnSegment(Vector3 point)
    {
        var lengthSquared = half.LengthSquared();
        return lengthSquared == 0
            ? Center
            : Center + half * Math.Clamp(Vector3.Dot(point - Center, half) / lengthSquared, -1, 1);
    }

    Gap BoxGap(Vector3 point)
    {
        var local = Quaternion.Conjugate(rotation) * (point - Center);
        var outside = local - Vector3.Clamp(local, -half, half);
        if (outside.Length() is > 1e-6f and var length)
            return new(length, rotation * (outside / length));
        // Out through the nearest face, each named outright: an element picked by a computed index once came out
        // along X for a body sunk in a floor, which then slid sideways a unit every step.
        var depth = half - Vector3.Abs(local);
        var (distance, face) =
            depth.Y <= depth.X && depth.Y <= depth.Z ? (depth.Y, Vector3.UnitY * MathF.CopySign(1, local.Y))
            : depth.X <= depth.Z ? (depth.X, Vector3.UnitX * MathF.CopySign(1, local.X))
            : (depth.Z, Vector3.UnitZ * MathF.CopySign(1, local.Z));
        return new(-distance, rotation * face);
    }

    // Only the faces are tried as separating planes, which is exact for boxes that stand upright.
    Gap BoxToBox(in Shape other)
    {
        var widest = new Gap(float.NegativeInfinity, default);
        for (var i = 0; i < 6; i++)
        {
            var axis = (i < 3 ? rotation : other.rotation) * Unit(i % 3);
            var apart = Vector3.Dot(other.Center - Center, axis);
            var distance = MathF.Abs(apart) - ReachAlong(axis) - other.ReachAlong(axis);
            if (distance > widest.Distance)
                widest = new(distance, axis * MathF.CopySign(1, apart));
        }
        return widest;
    }

    float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(rotation) * axis), half);

    static Vector3 Unit(int axis) => Vector3.Zero.WithElement(axis, 1);
}
