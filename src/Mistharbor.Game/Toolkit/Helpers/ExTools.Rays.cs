using System.Text;

namespace Mistharbor.Game;

// Probes of the physics scene, and directions.
public static partial class ExTools
{
    const float PathProbeHeight = 2;
    const int PathLanes = 3;

    /// <summary>What the ray strips have hit. <see cref="PathRay"/> empties it; <see cref="DrawRays"/> adds to it.</summary>
    public static List<Collider> colliders => PerRun<List<Collider>>.Value;

    /// <summary>The colliders along a line's path, or null for a line of fewer than two points.</summary>
    public static List<Collider>? PathRay(Line line, int layerMask)
    {
        var points = line.WorldPoints.ToList();
        if (points.Count < 2)
            return null;
        colliders.Clear();
        for (int start = 0, end = 1; end < points.Count; end++)
        {
            var run = (points[end] - points[start]).Normalized;
            if (
                end + 1 < points.Count
                && Vector3.DistanceSquared(run, (points[end + 1] - points[end]).Normalized) < 1e-10f
            )
                continue;
            DrawRays(
                points[start].GetPos(PathProbeHeight),
                points[end].GetPos(PathProbeHeight),
                line.Width,
                PathLanes,
                layerMask
            );
            start = end;
        }
        return colliders;
    }

    /// <summary>Casts a strip of <paramref name="precision"/> parallel rays along a segment.</summary>
    public static List<Collider> DrawRays(Vector3 beginPot, Vector3 endPot, float width, int precision, int layerMask)
    {
        var along = endPot - beginPot;
        var step = Quaternion.Euler(0, 90, 0) * along.Normalized * (width / Math.Max(1, precision - 1));
        for (var lane = 0; lane < (precision + 1) / 2; lane++)
        {
            foreach (var origin in (ReadOnlySpan<Vector3>)[beginPot + step * lane, beginPot - step * lane])
            {
                if (
                    Physics.Raycast(new(origin, along), out var hit, along.Length(), layerMask)
                    && !colliders.Contains(hit.Collider)
                )
                    colliders.Add(hit.Collider);
            }
        }
        return colliders;
    }

    /// <summary>Appends the points at which a bouncing ray lands.</summary>
    public static void GetPotsByReflexRay(
        List<Vector3> pots,
        Vector3 beginPot,
        Vector3 dir,
        float length,
        int layerMask,
        int reflexCount
    )
    {
        const float clearOfSurface = 0.001f;
        if (!Physics.Raycast(new(beginPot, dir), out var hit, length, layerMask))
            return;
        pots.Add(hit.Point);
        if (reflexCount >= 1)
            GetPotsByReflexRay(
                pots,
                hit.Point + hit.Normal * clearOfSurface,
                Vector3.Reflect(dir, hit.Normal),
                length,
                layerMask,
                reflexCount - 1
            );
    }

    /// <summary>Casts from the origin, then from the six sides of a collider's bounds, until a hit is accepted.</summary>
    public static RayHit? GetHitInfo(
        Collider mainCollider,
        Vector3 origin,
        Vector3 dir,
        float dis,
        int layerMask,
        Collider? containCollider = null
    )
    {
        var extents = mainCollider.Bounds.Extents;
        var ahead = dir * extents.Z;
        var side = Quaternion.Euler(0, 90, 0) * dir * extents.X;
        var up = Quaternion.Euler(90, 0, 0) * dir * extents.Y;
        foreach (var offset in (ReadOnlySpan<Vector3>)[Vector3.Zero, ahead, -ahead, side, -side, up, -up])
        {
            if (
                Physics.Raycast(new(origin + offset, dir), out var hit, dis, layerMask)
                && (containCollider ?? hit.Collider) == hit.Collider
            )
                return hit;
        }
        return null;
    }

    public static List<Collider> SectorRayCast(
        Vector3 pot,
        Quaternion rotate,
        float castRange,
        int precision,
        float length,
        int mask,
        bool flipRayDir = false
    ) =>
        GetResultsBySectorRayCast(pot, rotate, castRange, precision, length, mask, flipRayDir)
            .ConvertAll(hit => hit.Collider);

    /// <summary>The first hit on each collider of a fan of rays, cast outwards or, flipped, from the rim inwards.</summary>
    public static List<RayHit> GetResultsBySectorRayCast(
        Vector3 pot,
        Quaternion rotate,
        float castRange,
        int precision,
        float length,
        int mask,
        bool flipRayDir = false
    )
    {
        var hits = new List<RayHit>();
        for (var i = 0; i <= precision; i++)
        {
            var yaw = precision == 0 ? 0 : 2 * castRange / precision * i - castRange;
            var direction = Quaternion.Euler(0, yaw, 0) * rotate * Vector3.Forward;
            Ray ray = flipRayDir ? new(pot + direction * length, -direction) : new(pot, direction);
            hits.AddRange(Physics.RaycastAll(ray, length, mask));
        }
        return [.. hits.DistinctBy(hit => hit.Collider)];
    }

    public static float AngleSigned(Vector3 v1, Vector3 v2, Vector3 n) =>
        MathF.Atan2(Vector3.Dot(n, Vector3.Cross(v1, v2)), Vector3.Dot(v1, v2)) * Maths.RadiansToDegrees;

    public static float GetAngle(Vector3 formDir, Vector3 toDir, Vector3 normal) =>
        Vector3.SignedAngle(formDir, toDir, normal);

    public static float GetAngleLessSemicircle(Vector3 inDir, Vector3 targetDir) =>
        GetAngle(inDir, targetDir, Vector3.Up);

    /// <summary>The yaw that looks from one point to another.</summary>
    public static float GetAngle(Vector3 selfPos, Vector3 targetPos) =>
        Quaternion.Facing((targetPos - selfPos).Flat).Angles.Y;

    public static float GetAngle(Node self, Node target) => GetAngle(self.Position, target.Position);

    /// <summary>A point of the quadratic curve, despite the name.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 beginPot, Vector3 controlPot, Vector3 endPot) =>
        (1 - t) * (1 - t) * beginPot + 2 * (1 - t) * t * controlPot + t * t * endPot;

    public static void GetPathInTree(Node self, StringBuilder sb) => sb.Insert(0, self.Path + "/");
}
