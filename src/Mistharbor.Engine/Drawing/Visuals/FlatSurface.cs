namespace Mistharbor.Engine;

/// <summary>A corner of a flat picture in the world. UV runs from (0, 0) at the picture's bottom left to (1, 1).</summary>
public readonly record struct FlatVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Where the world is seen from.</summary>
public readonly record struct Viewpoint(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, bool Orthographic)
{
    /// <summary>The direction from a point to the viewer.</summary>
    public Vector3 Towards(Vector3 point) => Orthographic ? -Forward : Geometry.Direction(Position - point);

    /// <summary>The node's scaled X and Y axes, either as they are or turned into the plane of the picture.</summary>
    public (Vector3 Right, Vector3 Up) AxesOf(Node node, bool faceCamera)
    {
        var (right, up) = (node.WorldMatrix.X.AsVector3(), node.WorldMatrix.Y.AsVector3());
        return faceCamera ? (Right * right.Length(), Up * up.Length()) : (right, up);
    }
}

/// <summary>What a <see cref="FlatVisual"/> draws on. The renderer batches the quads of all of them.</summary>
public interface IFlatSurface
{
    /// <summary>Chooses the picture (none is plain white) and the blending of the quads that follow.</summary>
    void Use(Texture? picture, bool additive);

    /// <summary>How many pixels a unit measures at a point of the world.</summary>
    float PixelsPerUnitAt(Vector3 point);

    void Quad(in FlatVertex a, in FlatVertex b, in FlatVertex c, in FlatVertex d);
}

/// <summary>Shapes that flat visuals share.</summary>
public static class FlatSurfaceShapes
{
    /// <summary>The whole picture round a centre, given half its width and half its height as vectors.</summary>
    public static void Rectangle(this IFlatSurface surface, Vector3 center, Vector3 right, Vector3 up, Color color) =>
        surface.Quad(
            new(center - right - up, new(0, 0), color),
            new(center - right + up, new(0, 1), color),
            new(center + right + up, new(1, 1), color),
            new(center + right - up, new(1, 0), color)
        );
}
