namespace Mistharbor.Engine;

/// <summary>Where a ray or a cast sphere met a collider. The default value is no hit.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>
/// Questions to the physics world. A layer mask has bit n set for layer n. Triggers are found like any collider, and
/// a cast passes out of whatever it starts in.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    const float Far = 10_000;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    internal static PhysicsWorld World => GameLoop.System<PhysicsWorld>();

    /// <summary>The colliders that a sphere touches, in the order in which they were enabled.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layers = AllLayers) =>
        OverlapSphere(center, radius, layers, []);

    /// <summary>Appends to <paramref name="found"/> and answers it, for callers that must not allocate.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layers, List<Collider> found)
    {
        var sphere = Shape.Sphere(center, radius);
        foreach (var collider in World.Colliders)
        {
            if (IsCandidate(collider, layers, sphere) && collider.Shape.GapTo(center).Distance <= radius)
                found.Add(collider);
        }
        return found;
    }

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = Far, int layers = AllLayers) =>
        SphereCast(ray, 0, out hit, maxDistance, layers);

    /// <summary>Moves a sphere along a ray and answers the first collider that it touches.</summary>
    public static bool SphereCast(
        Ray ray,
        float radius,
        out RayHit hit,
        float maxDistance = Far,
        int layers = AllLayers
    )
    {
        hit = default;
        maxDistance = MathF.Min(maxDistance, Far);
        var swept = Swept(ray, radius, maxDistance);
        foreach (var collider in World.Colliders)
        {
            if (IsCandidate(collider, layers, swept) && Cast(collider, ray, radius, maxDistance) is { } nearer)
                (hit, maxDistance) = (nearer, nearer.Distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>Every collider on a ray, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, float maxDistance = Far, int layers = AllLayers) =>
        SphereCastAll(ray, 0, maxDistance, layers);

    /// <summary>Every collider that a sphere moving along a ray touches, nearest first.</summary>
    public static List<RayHit> SphereCastAll(Ray ray, float radius, float maxDistance = Far, int layers = AllLayers)
    {
        var hits = new List<RayHit>();
        maxDistance = MathF.Min(maxDistance, Far);
        var swept = Swept(ray, radius, maxDistance);
        foreach (var collider in World.Colliders)
        {
            if (!IsCandidate(collider, layers, swept) || Cast(collider, ray, radius, maxDistance) is not { } hit)
                continue;
            var index = hits.Count;
            while (index > 0 && hits[index - 1].Distance > hit.Distance)
                index--;
            hits.Insert(index, hit);
        }
        return hits;
    }

    internal static Shape Swept(Ray ray, float radius, float distance) =>
        Shape.Capsule(ray.At(distance / 2), ray.Direction * (distance / 2), radius);

    static bool IsCandidate(Collider collider, int layers, in Shape region) =>
        (layers >> collider.Node.Layer & 1) != 0 && collider.Shape.IsNear(region.Min, region.Max);

    static RayHit? Cast(Collider collider, in Ray ray, float radius, float maxDistance) =>
        collider.Shape.Cast(ray, radius, maxDistance, out var distance, out var normal)
            ? new RayHit(collider, ray.At(distance) - normal * radius, normal, distance)
            : null;
}
