namespace Mistharbor.Content;

/// <summary>
/// The parts that the chapter board is built from. A tile is a pointy-topped hexagon one unit wide, with its top at
/// Y = 0 of a node that is turned by <see cref="TileTilt"/>; the camera is orthographic and looks along +Z.
/// </summary>
static class BoardArt
{
    /// <summary>How much higher a tile's top lies for each height level.</summary>
    public const float LevelHeight = 0.15f;
    public const float SeaLevel = -0.2f;
    const float TileRadius = 0.579f;
    const float RowSpacing = 0.865f;

    public static readonly Quaternion TileTilt = Quaternion.Euler(-50, 0, 0);

    static readonly Prop Hex = new(0, BuildHex);
    static readonly Prop Ring = new(0, BuildRing);

    /// <summary>The hexagon that "_MainCol" tints and "_HexHight" raises.</summary>
    public static MeshVisual HexTile() =>
        new()
        {
            Mesh = Hex.Mesh,
            Material = new Material(Shaders.Ground)
                .Set("_HeightStep", LevelHeight)
                .Set("_HeightFrom", SeaLevel + 0.04f),
        };

    /// <summary>A pulsing frame that fits a tile at scale 0.8.</summary>
    public static Node SelectionRing() =>
        new Node("Selection").WithChildren(
            new Node("Ring")
                .With(new MeshVisual { Mesh = Ring.Mesh, CastsShadow = false })
                .Playing(
                    Clip.Lasting(1)
                        .Looping()
                        .Scale("", (0, 1.25f), (0.5f, 1.14f, Ease.InOutSine), (1, 1.25f, Ease.InOutSine))
                )
        );

    /// <summary>The haze and drifting clouds over a locked tile.</summary>
    public static Node Mist() =>
        new Node("Mist")
            .At(0, 0.24f, -0.2f)
            .With(
                new Billboard
                {
                    Sprite = FlatVisual.SoftDisc,
                    FaceCamera = true,
                    Size = new(1.5f, 1.15f),
                    Color = Color.Hex(0xA9D2E6).WithAlpha(0.42f),
                    SortingOrder = -51,
                },
                new ParticleEmitter
                {
                    Loop = true,
                    Prewarm = true,
                    Rate = 0.2f,
                    Lifetime = (7, 12),
                    Shape = EmitterShape.Disc,
                    Radius = 0.3f,
                    Wobble = 0.03f,
                    Sprite = EffectSprites.Cloud,
                    Size = (0.55f, 0.95f),
                    Aspect = 0.55f,
                    Color = Color.White.WithAlpha(0.85f),
                    AlphaOverLife = [0, 1, 1, 1, 0],
                    SizeOverLife = [0.8f, 1, 1.1f],
                    SortingOrder = -50,
                }
            );

    /// <summary>The sea's controller, whose children are the water's parent and its tile.</summary>
    public static Node Sea() =>
        new Node("Sea")
            .WithChildren(
                new Node("Water").As(out var parent),
                new Node("WaterTile")
                    .Hidden()
                    .With(
                        new MeshVisual
                        {
                            Mesh = MeshBuilder.Make(m => m.Grid(1, RowSpacing, Color.White, 5, 4).At(0, SeaLevel, 0)),
                        }
                    )
                    .As(out var tile)
            )
            .With(
                new WaterControler
                {
                    waterParent = parent,
                    waterObj = tile,
                    waterMat = Seas.Material(Color.Hex(0x2592BA), Color.Hex(0x66D6D4), scale: 0.42f)
                        .Set("_Amount", 0.12f),
                }
            );

    /// <summary>Daylight from the upper left of the tilted board.</summary>
    public static SceneLook Look() =>
        new()
        {
            SunDirection = TileTilt * new Vector3(0.6f, -0.72f, 0.34f),
            SkyTop = Color.Hex(0x2592BA),
            SkyBottom = Color.Hex(0x2592BA),
            SunColor = new(1.1f, 1.08f, 1.03f),
            Shade = new(0.7f, 0.76f, 0.92f),
            Wind = 0.012f,
            ShadowDistance = 0,
        };

    /// <summary>Gulls and wisps of mist that cross the view; it stands in front of the board, in the camera's axis.</summary>
    public static Node Sky() =>
        new Node("Sky")
            .At(0, 0, 90)
            .WithChildren(
                new Node("Wisps").With(
                    new ParticleEmitter
                    {
                        Loop = true,
                        Prewarm = true,
                        Rate = 0.16f,
                        Lifetime = 22,
                        Shape = EmitterShape.Box,
                        BoxSize = new(8, 11, 0),
                        Drift = new(0.1f, 0, 0),
                        Sprite = EffectSprites.Cloud,
                        Size = (1.6f, 2.4f),
                        Aspect = 0.42f,
                        Color = Color.White.WithAlpha(0.3f),
                        AlphaOverLife = [0, 1, 1, 0],
                        SortingOrder = -40,
                    }
                ),
                new Node("Gulls")
                    .At(-4, 0, 0)
                    .With(
                        new ParticleEmitter
                        {
                            Loop = true,
                            Prewarm = true,
                            Rate = 0.14f,
                            Lifetime = 14,
                            Shape = EmitterShape.Box,
                            BoxSize = new(1, 9, 0),
                            Drift = new(0.62f, 0.14f, 0),
                            Wobble = 0.1f,
                            Frames = [.. Enumerable.Range(0, 60).Select(frame => EffectSprites.Gull[frame % 2])],
                            Size = (0.26f, 0.34f),
                            AlphaOverLife = [1],
                            SortingOrder = -30,
                        }
                    )
            );

    /// <summary>A vertex's alpha is its share of the tile's tint, so the cliff stays earthy.</summary>
    static void BuildHex(MeshBuilder m)
    {
        const float Bevel = 0.045f;
        var cliff = Color.Hex(0xD2A276).WithAlpha(0.4f);
        var turf = new Color(0.97f, 0.99f, 1, 0.94f);
        m.Slab(Geometry.Polygon(6, TileRadius - 0.018f), 0.24f, cliff)
            .Gradient(cliff.Cooled(0.45f), cliff)
            .Mottle(0.06f)
            .At(0, -0.31f, 0);
        m.Slab(Geometry.Polygon(6, TileRadius), 0.09f, turf.Cooled(0.4f), Bevel)
            .PaintFaces(
                (_, normal) =>
                    normal.Y < 0.3f ? null
                    : normal.Z > 0.2f ? Color.White.WithAlpha(0.72f)
                    : turf.Cooled(0.16f)
            )
            .At(0, -0.092f, 0);
        m.Disc(TileRadius - Bevel * 1.15f, turf, sides: 6)
            .Paint(point => turf.Cooled(0.06f - point.Z * 0.12f).WithAlpha(point.Length() > 0 ? turf.A : 0.84f));
        var scatter = new Scatter(3);
        foreach (
            var (x, z, radius) in new[]
            {
                (-0.22f, 0.18f, 0.11f),
                (0.24f, -0.14f, 0.09f),
                (-0.1f, -0.3f, 0.05f),
                (0.2f, 0.24f, 0.04f),
            }
        )
            m.Patch(scatter.Blob(radius, 7), turf.Cooled(0.13f - z * 0.12f)).At(x, 0.003f, z);
    }

    static void BuildRing(MeshBuilder m) =>
        m.Torus(0.52f, 0.042f, Hues.Flame, 6, 4).Flat().Glow(0.8f).Outline(0.7f).At(0, 0.04f, 0);
}
