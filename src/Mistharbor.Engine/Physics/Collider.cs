namespace Mistharbor.Engine;

/// <summary>A shape that queries find and bodies bump into, on its node's layer. It follows the node's transform.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what enters it and stops nothing.</summary>
    public bool IsTrigger;

    /// <summary>How strongly a body grips this collider when it stands on it. The lower value of the two counts.</summary>
    public float Friction = 0.6f;

    Shape shape;
    int shapeVersion = -1;

    [field: Copied]
    public Vector3 Center
    {
        get;
        set => field = Resized(value);
    }

    /// <summary>The box along the world's axes that holds the collider.</summary>
    public Bounds Bounds => Bounds.Between(Shape.Min, Shape.Max);

    /// <summary>The enabled body on the same node, as of the last physics step.</summary>
    internal RigidBody? Body { get; set; }

    /// <summary>Where the centre was when triggers were last tested; none just after being enabled.</summary>
    internal Vector3? SweptFrom { get; set; }

    internal ref readonly Shape Shape
    {
        get
        {
            if (shapeVersion != Node.WorldVersion)
            {
                shape = Place(Node.ToWorld(Center), Node.Rotation, Vector3.Abs(Node.WorldScale));
                shapeVersion = Node.WorldVersion;
            }
            return ref shape;
        }
    }

    /// <summary>The collider's point nearest to <paramref name="point"/>; a point inside is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    public Vector3 ClosestPointOnBounds(Vector3 point) => Vector3.Clamp(point, Shape.Min, Shape.Max);

    protected override void OnEnable()
    {
        SweptFrom = null;
        Physics.World.Colliders.Add(this);
    }

    protected override void OnDisable() => Physics.World.Colliders.Remove(this);

    private protected abstract Shape Place(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected T Resized<T>(T value)
    {
        shapeVersion = -1;
        return value;
    }
}

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    [field: Copied]
    public float Radius
    {
        get;
        set => field = Resized(value);
    } = 0.5f;

    private protected override Shape Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Shape.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A capsule, upright unless it is laid along another of the node's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    [field: Copied]
    public float Radius
    {
        get;
        set => field = Resized(value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [field: Copied]
    public float Height
    {
        get;
        set => field = Resized(value);
    } = 2;

    /// <summary>The node's X, Y or Z unit vector.</summary>
    [field: Copied]
    public Vector3 Axis
    {
        get;
        set => field = Resized(value);
    } = Vector3.UnitY;

    /// <summary>A capsule whose lower tip is at the node's origin, as an actor's is.</summary>
    public static CapsuleCollider Standing(float radius, float height) =>
        new()
        {
            Radius = radius,
            Height = height,
            Center = new(0, MathF.Max(radius, height / 2), 0),
        };

    private protected override Shape Place(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var across = scale * (Vector3.One - Axis);
        var radius = Radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        return Shape.Capsule(
            center,
            rotation * Axis * MathF.Max(0, Height * Vector3.Dot(scale, Axis) / 2 - radius),
            radius
        );
    }
}

/// <summary>A box that turns with its node.</summary>
public sealed class BoxCollider : Collider
{
    [field: Copied]
    public Vector3 Size
    {
        get;
        set => field = Resized(value);
    } = Vector3.One;

    private protected override Shape Place(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Shape.Box(center, rotation, Size * scale / 2);
}
