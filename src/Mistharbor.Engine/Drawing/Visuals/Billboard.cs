namespace Mistharbor.Engine;

/// <summary>A sprite in the world, in its node's XY plane or turned to the camera. "_BloodValue" crops it like a bar.</summary>
public sealed class Billboard : FlatVisual
{
    const float PixelsPerUnit = 100;

    public Color Color = Color.White;
    public bool FaceCamera;

    /// <summary>Width and height before the node's scale; when unset, one unit for each 100 pixels of the sprite.</summary>
    public Vector2? Size;

    /// <summary>The point of the picture that lies on the node.</summary>
    public Vector2 Pivot = new(0.5f);

    public override Sphere Extent => new(Node.Position, ShownSize.Length() * WorldScale);

    Vector2 ShownSize => Size ?? Sprite?.Size / PixelsPerUnit ?? Vector2.Zero;

    public override void Draw(IFlatSurface surface, in Viewpoint view)
    {
        var (right, up) = view.AxesOf(Node, FaceCamera);
        var size = ShownSize;
        var origin = Node.Position;
        var color = Color * ShownTint;
        float fill = Math.Clamp(GetFloat("_BloodValue", 1), 0, 1);
        FlatVertex Corner(float u, float v) =>
            new(origin + right * (u - Pivot.X) * size.X + up * (v - Pivot.Y) * size.Y, new(u, v), color);

        surface.Use(Sprite?.Texture, Additive);
        surface.Quad(Corner(0, 0), Corner(0, 1), Corner(fill, 1), Corner(fill, 0));
    }
}
