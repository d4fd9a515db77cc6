namespace Mistharbor.Engine;

/// <summary>A soft dark patch on the floor under its node, which shrinks as the node rises.</summary>
public sealed class ContactShadow : FlatVisual
{
    const float Lift = 0.04f;
    const float HeightAtHalfSize = 8;
    const int UnderOtherEffects = -100;

    public float Radius = 1;

    /// <summary>Length along the node's forward direction over width, for long bodies.</summary>
    public float Elongation = 1;
    public Color Color = new(0.1f, 0.1f, 0.25f, 0.34f);

    /// <summary>The height of the floor in the world; when unset, the shadow stays at its node's height.</summary>
    public float? Floor = 0;

    public ContactShadow() => SortingOrder = UnderOtherEffects;

    public override Sphere Extent => new(Center, Radius * WorldScale * MathF.Max(Elongation, 1));

    Vector3 Center => Node.Position with { Y = (Floor ?? Node.Position.Y) + Lift * MathF.Min(WorldScale * Radius, 1) };

    public override void AddPictures(ISet<Texture> pictures) => pictures.Add((Sprite ?? SoftDisc).Texture);

    public override void Draw(IFlatSurface surface, in Viewpoint view)
    {
        float height = MathF.Max(Node.Position.Y - Center.Y, 0);
        float radius = Radius * WorldScale / (1 + height / HeightAtHalfSize);
        var heading = Node.Forward with { Y = 0 };
        var forward = heading.LengthSquared() > 1e-4f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        surface.Use((Sprite ?? SoftDisc).Texture, Additive);
        surface.Rectangle(
            Center,
            Vector3.Cross(Vector3.UnitY, forward) * radius,
            forward * radius * Elongation,
            Color * ShownTint
        );
    }
}
