namespace Mistharbor.Engine;

public sealed partial class Node
{
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool worldIsStale = true;
    int worldVersion;

    public Vector3 LocalPosition
    {
        get;
        set => SetLocal(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => SetLocal(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetLocal(ref field, value);
    } = Vector3.One;

    /// <summary>Local to world, for row vectors (<see cref="Vector3.Transform(Vector3, Matrix4x4)"/>).</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world transform may have, so that derived data can be cached.</summary>
    public int WorldVersion
    {
        get
        {
            RefreshWorld();
            return worldVersion;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the tree; exact unless a rotated ancestor is scaled unevenly.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>The world rotation in degrees, each in [0, 360).</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Facing(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Quaternion.Inverse(Rotation) * worldDirection;

    /// <summary>Turns to face a world point; a point at the node itself changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Forward = point - Position;
    }

    /// <summary>Moves along the node's own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += Rotation * localOffset;

    /// <summary>Turns about the node's own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(angles));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    void SetLocal<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        InvalidateWorld();
    }

    void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var inherited = Parent?.WorldScale ?? Vector3.One;
        if (inherited.X * inherited.Y * inherited.Z != 0)
            LocalScale = scale / inherited;
    }

    void InvalidateWorld()
    {
        // A stale node's descendants are stale already: refreshing one refreshes its ancestors first.
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in children)
            child.InvalidateWorld();
    }

    void RefreshWorld()
    {
        if (!worldIsStale)
            return;
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        worldIsStale = false;
        worldVersion++;
    }
}
