namespace Mistharbor.Content;

/// <summary>Builds the island that a fight stands on, merged into a few meshes.</summary>
sealed partial class ArenaIsland
{
    const int CoastSteps = 64;
    const float LandmarkHeight = 8;

    /// <summary>The camera does not see the sides of the island nearer than this.</summary>
    const float FirstTrees = -9;

    /// <summary>Plants beyond this stand in the haze, where they need no outline or shade.</summary>
    const float HazeLine = 30;
    static readonly Vector3 Middle = new(0, 0, 4.3f);
    static readonly Vector2 HalfSize = new(16.5f, 22.2f);

    readonly ArenaTheme theme;
    readonly int seed;
    readonly Scatter scatter;
    readonly MeshBuilder land = new();
    readonly MeshBuilder shade = new();
    readonly List<(Mesh Mesh, Matrix4x4 Placement)> outlined = [];
    readonly List<(Mesh Mesh, Matrix4x4 Placement)> plain = [];

    readonly (Mesh Scenery, Mesh Details, Mesh Land, Mesh Sea, Mesh Shade) meshes;

    public ArenaIsland(ArenaTheme theme, int seed)
    {
        (this.theme, this.seed, scatter) = (theme, seed, new Scatter(seed));
        LayGround();
        RaiseCoast();
        PlantRim();
        DressFrontShore();
        RaiseHeadlands();
        RaiseIslets();
        meshes = (Mesh.Combine(outlined), Mesh.Combine(plain), land.Build(), Sea(), shade.Build());
    }

    public Node ToNode()
    {
        var matte = new Material(Shaders.Ground);
        return new Node("Island").WithChildren(
            Part("Scenery", meshes.Scenery, new Material(Shaders.Toon).Set("_Outline", 2.2f), castsShadow: true),
            Part("Details", meshes.Details, matte),
            Part("Land", meshes.Land, matte),
            Part("Sea", meshes.Sea, Seas.Material(theme.DeepSea, theme.Shallows, scale: 0.045f)),
            Part("Shade", meshes.Shade, new Material(Shaders.Unlit))
        );
    }

    static Node Part(string name, Mesh mesh, Material material, bool castsShadow = false) =>
        new Node(name).With(
            new MeshVisual
            {
                Mesh = mesh,
                Material = material,
                CastsShadow = castsShadow,
                SortingOrder = -200,
            }
        );

    /// <summary>The edge of the island after a share of a clockwise turn: a rounded rectangle with bays.</summary>
    static Vector3 Coast(float turns, float outward = 0)
    {
        const float Squareness = 5;
        var direction = Geometry.OnCircle(turns);
        float reach = MathF.Pow(
            MathF.Pow(MathF.Abs(direction.X), Squareness) + MathF.Pow(MathF.Abs(direction.Y), Squareness),
            -1 / Squareness
        );
        float bays = Geometry.Noise(direction.X * 5 + 9, direction.Y * 5 + 9) * 0.9f;
        return Middle + (direction * reach * HalfSize + direction * (bays + outward)).OnGround();
    }

    void RaiseCoast()
    {
        float[] ledges = [0.75f, 0.45f, 0.1f, 0.3f, 0];
        float[] depths = [theme.SeaLevel - 0.3f, theme.SeaLevel / 2, -0.55f, -0.45f, GroundLevel];
        land.Sheet(
                CoastSteps,
                4,
                (u, v) =>
                    Coast(
                        1 - u,
                        Geometry.Sample(ledges, v)
                            + (
                                v < 0.5f
                                    ? Geometry.Hash((int)(u * CoastSteps + 0.5f) % CoastSteps, (int)(v * 4)) * 0.35f
                                    : 0
                            )
                    ) with
                    {
                        Y = Geometry.Sample(depths, v),
                    },
                theme.Cliff
            )
            .Flat()
            .Mottle(0.07f)
            .Gradient(theme.Cliff.Cooled(0.5f), theme.Cliff)
            .PaintFaces((center, _) => center.Y > -0.4f ? theme.Patch : null);
    }

    Mesh Sea()
    {
        float[] rings = [0, 1.6f, 3.5f, 7, 30, 260];
        return Seas.Shore(
            CoastSteps,
            rings,
            7,
            theme.HasSurf,
            (turns, outward) => Coast(turns, outward) with { Y = theme.SeaLevel }
        );
    }

    /// <summary>Trees along the sides; only low things where they would hide the view out to sea.</summary>
    void PlantRim()
    {
        const int Places = 46;
        for (int i = 0; i < Places; i++)
        {
            var treeSpot = Coast((i + scatter.Between(-0.25f, 0.25f)) / Places, scatter.Between(-1.9f, -1));
            if (treeSpot.Z < FirstTrees)
                continue;
            bool isLow = treeSpot.X is > -6 and < 10;
            Stand(
                isLow ? theme.Undergrowth[i % theme.Undergrowth.Length] : scatter.Pick(theme.Trees),
                treeSpot,
                scatter.Between(0.7f, isLow ? 1 : 1.2f)
            );
            if (!isLow && i % 3 != 0)
                Stand(scatter.Pick(theme.Undergrowth), Coast((i + 0.5f) / Places, -3.1f), scatter.Between(0.7f, 1.1f));
        }
    }

    /// <summary>The jetty where the hero has landed, between plants too small to hide anyone.</summary>
    void DressFrontShore()
    {
        const int Places = 16;
        float jettyX = theme.Floor == ArenaFloor.Trail ? TrailX(TrailStart) : 0;
        var jetty = MeshBuilder.Make(m => m.Jetty(theme.HasSurf ? Hues.Timber : theme.Trail, depth: -theme.SeaLevel));
        outlined.Add((jetty, Matrix4x4.CreateTranslation(jettyX, 0, TrailStart + 0.3f)));
        for (int i = 0; i < Places; i++)
        {
            var spot = Coast(
                float.Lerp(0.39f, 0.61f, (i + scatter.Between(0.1f, 0.9f)) / Places),
                scatter.Between(-1.3f, -0.4f)
            );
            if (MathF.Abs(spot.X - jettyX) > 2.4f)
                Stand(theme.Undergrowth[i % theme.Undergrowth.Length], spot, scatter.Between(0.45f, 0.8f));
        }
    }

    /// <summary>Wooded cliffs behind the arena, the highest with the theme's landmark.</summary>
    void RaiseHeadlands()
    {
        Vector3 crown = new(-7, 2.6f, 34);
        Mesa(crown, 7, trees: 0);
        Stand(
            theme.Landmark,
            crown + new Vector3(0.5f, 0, -1),
            LandmarkHeight / MathF.Max(theme.Landmark.Mesh.Bounds.Max.Y, 5),
            yaw: -15
        );
        foreach (var offset in new Vector3[] { new(-4.8f, 0, 0), new(-3, 0, 3.5f), new(4.8f, 0, 2) })
            Stand(scatter.Pick(theme.Trees), crown + offset, 0.9f);
        Mesa(new(-16.5f, 1.6f, 29.5f), 6, trees: 3);
        Mesa(new(17.5f, 2, 29), 5, trees: 3);
    }

    void RaiseIslets()
    {
        float low = theme.SeaLevel + 1.4f;
        Mesa(new(13, low, 48), 4, trees: 2);

        foreach (
            var (x, z, scale) in new (float, float, float)[]
            {
                (27, 66, 2.6f),
                (-10, 76, 2.2f),
                (-38, 80, 3.4f),
                (46, 92, 3.6f),
                (10, 108, 3),
            }
        )
            plain.Add((theme.Peak.Mesh, Placement(new(x, theme.SeaLevel - 0.3f, z), scale, scatter.Between(-40, 40))));
        if (theme.HasSurf)
            Stand(Props.Boat, new(7.5f, theme.SeaLevel, 38), 0.9f, yaw: 20);
    }

    void Mesa(Vector3 top, float radius, int trees)
    {
        var outline = scatter.Blob(radius, 12, 0.2f);
        float height = top.Y - theme.SeaLevel;
        var rock = MeshBuilder.Make(m =>
        {
            m.Slab(outline, height - 0.4f, theme.Cliff, height * 0.4f / 4)
                .Taper(0.95f, 1.12f)
                .Mottle(0.09f)
                .Gradient(theme.Cliff.Cooled(0.6f), theme.Cliff)
                .At(0, -height, 0);
            m.Slab(outline, 0.6f, theme.Patch, 0.25f)
                .PaintFacing(Vector3.Up, Color.Lerp(theme.Patch, theme.Ground, 0.6f), 10)
                .At(0, -0.6f, 0);
        });
        outlined.Add((rock, Matrix4x4.CreateTranslation(top)));
        for (int i = 0; i < trees; i++)
            Stand(
                scatter.Pick(theme.Trees),
                top + Geometry.OnCircle((i + 0.3f) / trees).OnGround() * radius * 0.5f,
                scatter.Between(0.85f, 1.2f)
            );
    }

    void Stand(Prop prop, Vector3 foot, float scale, float? yaw = null)
    {
        bool isHazy = foot.Z > HazeLine && prop != theme.Landmark;
        (isHazy ? plain : outlined).Add((prop.Mesh, Placement(foot, scale, yaw ?? scatter.Between(-70, 70))));
        if (prop.Shadow > 0 && !isHazy)
            shade.SoftShadow(prop.Shadow * scale * 0.85f).At(foot + new Vector3(0.15f, 0.02f, 0));
    }

    static Matrix4x4 Placement(Vector3 foot, float scale, float yaw) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(new Vector3(0, yaw, 0)))
        * Matrix4x4.CreateTranslation(foot);
}
