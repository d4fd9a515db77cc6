namespace Mistharbor.Content;

/// <summary>Builds the island that a fight stands on, merged into a few meshes.</summary>
sealed partial class ArenaIsland
{
    const int CoastSteps = 64;
    const float LandmarkHeight = 8;

    /// <summary>Past the top wall the rim of trees takes over from the sides' edge.</summary>
    const float BackTrees = 23.5f;

    /// <summary>The bottom wall's inner face: what stands beyond it is out of the fight's way.</summary>
    const float BottomWall = -16;

    /// <summary>Plants beyond this stand in the haze, where they need no outline or shade.</summary>
    const float HazeLine = 30;

    /// <summary>
    /// The fight's camera stops short of the top wall, so plants beyond this stand more than 16 units from it, where a
    /// round shape's fewer sides do not show.
    /// </summary>
    const float FarLine = 14;

    static readonly Vector3 Middle = new(0, 0, 4.65f);

    /// <summary>
    /// The front coast lies this much farther out than the back one's mirror, well past the bottom wall: a hero held
    /// against that wall, standing or fallen, stands two thirds of the way down the frame, and the ground must fill the
    /// frame below him to its foot, not give way to the island's edge and the surf.
    /// </summary>
    const float FrontApron = 3.5f;

    /// <summary>A coast this far out leaves room for woods or cliffs between the side walls and the sea.</summary>
    static readonly Vector2 WideHalfSize = new(16.5f, 21.85f);

    /// <summary>The side walls stand at 12, so a coast this far out shows the water along them.</summary>
    const float ShoreHalfWidth = 13.8f;

    readonly Vector2 halfSize;

    readonly ArenaTheme theme;
    readonly int seed;
    readonly Scatter scatter;
    readonly MeshBuilder land = new();
    readonly MeshBuilder shade = new();
    readonly List<(Mesh Mesh, Matrix4x4 Placement)> outlined = [];
    readonly List<(Mesh Mesh, Matrix4x4 Placement)> plain = [];

    /// <summary>
    /// The edges' woods, a few trees of the front row to a piece with those that fill the gaps behind them, drawn apart
    /// from the rest of the scenery so that a piece the camera comes close to, or looks through at the hero in a corner
    /// past it, thins out instead of walling off the view.
    /// </summary>
    readonly List<List<(Mesh Mesh, Matrix4x4 Placement)>> woodRows = [];
    readonly Mesh[] woods;

    /// <summary>
    /// The edges' rocks, a few of the front row to a piece with those that stand higher behind them and the trees on
    /// them, drawn apart as the woods are: a hero in the corner past an edge's far end stands behind them from the lens.
    /// </summary>
    readonly List<List<(Mesh Mesh, Matrix4x4 Placement)>> cliffRows = [];
    readonly Mesh[] cliffs;

    readonly (Mesh Scenery, Mesh Details, Mesh Land, Mesh Sea, Mesh Shade) meshes;
    Mesh[]? cliffRocks;
    readonly List<(Mesh Mesh, Matrix4x4 Placement)> pools = [];

    public ArenaIsland(ArenaTheme theme, int seed)
    {
        (this.theme, this.seed, scatter) = (theme, seed, new Scatter(seed));
        halfSize = theme.Sides == ArenaSides.Shore ? WideHalfSize with { X = ShoreHalfWidth } : WideHalfSize;
        LayGround();
        foreach (var edge in theme.Layout.Edges)
            RaiseEdge(edge);
        RaiseCoast();
        PlantRim();
        LineSides();
        DressFrontShore();
        RaiseHeadlands();
        RaiseIslets();
        meshes = (
            Seen(outlined),
            Seen(plain),
            UnderWoods(Seen([(land.Build(), Matrix4x4.Identity)])),
            Sea(),
            shade.Build()
        );
        woods = [.. woodRows.Where(row => row.Count > 0).Select(Seen)];
        cliffs = [.. cliffRows.Where(row => row.Count > 0).Select(Seen)];
    }

    public Node ToNode()
    {
        var matte = new Material(Shaders.Ground);
        var water = Seas.Material(theme.DeepSea, theme.Shallows, scale: 0.045f);
        var rows = woods
            .Select((mesh, i) => Part($"Wood{i + 1}", mesh, Outlined(), castsShadow: true, seeThrough: true))
            .Concat(
                cliffs.Select((mesh, i) => Part($"Cliff{i + 1}", mesh, Outlined(), castsShadow: true, seeThrough: true))
            );
        return new Node("Island")
            .WithChildren(
                Part("Scenery", meshes.Scenery, Outlined(), castsShadow: true),
                Part("Details", meshes.Details, matte),
                Part("Land", meshes.Land, matte),
                Part("Sea", meshes.Sea, water),
                pools.Count == 0 ? null : Part("Pool", Mesh.Combine(pools), water),
                Part("Shade", meshes.Shade, new Material(Shaders.Unlit))
            )
            .WithChildren([.. rows]);
    }

    static Material Outlined() => new Material(Shaders.Toon).Set("_Outline", 2.2f);

    static Node Part(string name, Mesh mesh, Material material, bool castsShadow = false, bool seeThrough = false) =>
        new Node(name).With(
            new MeshVisual
            {
                Mesh = mesh,
                Material = material,
                CastsShadow = castsShadow,
                SeeThrough = seeThrough,
                SortingOrder = -200,
            }
        );

    /// <summary>The edge of the island after a share of a clockwise turn: a rounded rectangle with bays.</summary>
    Vector3 Coast(float turns, float outward = 0)
    {
        const float Squareness = 5;
        var direction = Geometry.OnCircle(turns);
        float reach = MathF.Pow(
            MathF.Pow(MathF.Abs(direction.X), Squareness) + MathF.Pow(MathF.Abs(direction.Y), Squareness),
            -1 / Squareness
        );
        float bays = Geometry.Noise(direction.X * 5 + 9, direction.Y * 5 + 9) * 0.9f;
        return Middle + (direction * reach * HalfSizeToward(direction.Y) + direction * (bays + outward)).OnGround();
    }

    /// <summary>The island's half size on the side of the middle that a depth, or a direction's depth, lies on.</summary>
    Vector2 HalfSizeToward(float depth) => depth < 0 ? halfSize with { Y = halfSize.Y + FrontApron } : halfSize;

    /// <summary>Where a point lies between the middle and the coast: 1 at the coast.</summary>
    Vector2 Spread(Vector3 point) => (point - Middle).XZ / HalfSizeToward(point.Z - Middle.Z);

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

    /// <summary>
    /// Trees along the back of the island, beyond the top wall, but for where an edge's wood or rocks run on past it; the
    /// sides have their own edge.
    /// </summary>
    void PlantRim()
    {
        const int Places = 46;
        for (int i = 0; i < Places; i++)
        {
            var treeSpot = Coast((i + scatter.Between(-0.25f, 0.25f)) / Places, scatter.Between(-1.9f, -1));
            if (treeSpot.Z < BackTrees)
                continue;
            Stand(
                scatter.Pick(theme.Trees),
                treeSpot,
                scatter.Between(0.7f, 1.2f),
                hidden: IsInsideSolidEdge(treeSpot.XZ)
            );
            if (i % 3 != 0)
            {
                var growth = Coast((i + 0.5f) / Places, -3.1f);
                Stand(
                    scatter.Pick(theme.Undergrowth),
                    growth,
                    scatter.Between(0.7f, 1.1f),
                    hidden: IsInsideSolidEdge(growth.XZ)
                );
            }
        }
    }

    /// <summary>
    /// The landing where the hero has come ashore, between plants too small to hide anyone, and so small in the frame
    /// that their fewer sides do not show.
    /// </summary>
    void DressFrontShore()
    {
        const int Places = 16;
        float landingX = LandingX;
        outlined.Add((Landing(), Matrix4x4.CreateTranslation(landingX, 0, TrailStart + 0.3f)));
        for (int i = 0; i < Places; i++)
        {
            var spot = Coast(
                float.Lerp(0.39f, 0.61f, (i + scatter.Between(0.1f, 0.9f)) / Places),
                scatter.Between(-0.4f, 0)
            );
            if (MathF.Abs(spot.X - landingX) > 2.6f)
                Stand(theme.Undergrowth[i % theme.Undergrowth.Length], spot, scatter.Between(0.45f, 0.8f), far: true);
        }
        if (theme.Floor == ArenaFloor.Paved)
            foreach (float side in new[] { -1f, 1 })
                Stand(Props.Brazier, new(side * 4.4f, 0, BottomWall - 1.1f), 0.9f, yaw: 0);
    }

    Mesh Landing()
    {
        float depth = -theme.SeaLevel;
        return MeshBuilder.Make(m =>
        {
            switch (theme.Landing)
            {
                case ArenaLanding.Jetty:
                    m.Jetty(Color.Lerp(Hues.Timber, theme.Trail, 0.25f), depth);
                    break;
                case ArenaLanding.Logs:
                    m.LogWalk(Hues.Bark, depth);
                    break;
                case ArenaLanding.Steps:
                    m.Steps(Color.Lerp(theme.Cliff, theme.Trail, 0.45f), depth);
                    break;
                case ArenaLanding.Floes:
                    m.Floes(Color.Lerp(Hues.Ice, theme.Ground, 0.4f), depth);
                    break;
                case ArenaLanding.Columns:
                    m.Columns(Hues.Basalt, depth);
                    break;
            }
        });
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

    /// <summary>
    /// Places a prop. One that something else hides is left out, but still takes its turn of the scatter, so that what
    /// is placed after it stands where it would.
    /// </summary>
    /// <param name="far">It stands where little of it shows, as behind a row of its kind, so that it has fewer sides.</param>
    /// <param name="row">The piece of a wood's front row that it joins, if it stands in one.</param>
    void Stand(
        Prop prop,
        Vector3 foot,
        float scale,
        float? yaw = null,
        bool hidden = false,
        bool far = false,
        List<(Mesh Mesh, Matrix4x4 Placement)>? row = null
    )
    {
        float turn = yaw ?? scatter.Between(-70, 70);
        if (hidden)
            return;
        bool isLandmark = prop == theme.Landmark;
        bool isHazy = foot.Z > HazeLine && !isLandmark;
        var mesh = (far || foot.Z > FarLine || MathF.Abs(foot.X) > WallX + 1) && !isLandmark ? prop.FarMesh : prop.Mesh;
        (isHazy ? plain : row ?? outlined).Add((mesh, Placement(foot, scale, turn)));
        if (prop.Shadow > 0 && !isHazy)
            shade.SoftShadow(prop.Shadow * scale * 0.85f).At(foot + new Vector3(0.15f, 0.02f, 0));
    }

    /// <summary>
    /// Joins the placed props, leaving out what the fight's camera, which always looks down on them, never sees: the
    /// faces that turn straight down at the ground, such as a trunk's or a block's foot, and what is sunk wholly under
    /// the island's ground. Near the coast a sunk part could show past the island's lip, so it stays there.
    /// </summary>
    Mesh Seen(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        const float Buried = GroundLevel - 0.02f;
        const float Inland = 0.85f;
        const float AtTheGround = 0.35f;
        const float StraightDown = -0.99f;
        var merged = Mesh.Combine(parts);
        var (vertices, indices) = (merged.Vertices, merged.Indices);
        bool IsBuried(Vector3 point)
        {
            var spread = Vector2.Abs(Spread(point));
            return point.Y < Buried && MathF.Max(spread.X, spread.Y) < Inland;
        }
        bool IsFoot(Vertex a, Vertex b, Vertex c)
        {
            if (MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y)) > AtTheGround)
                return false;
            var across = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (across.LengthSquared() < 1e-12f)
                return false;
            // The corners' normals tell outside from in, whichever way the winding turns.
            var facing = Vector3.Normalize(across);
            if (Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0)
                facing = -facing;
            return facing.Y < StraightDown;
        }
        List<int> kept = new(indices.Length);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (IsFoot(a, b, c) || IsBuried(a.Position) && IsBuried(b.Position) && IsBuried(c.Position))
                continue;
            kept.AddRange(indices.AsSpan(i, 3));
        }
        return kept.Count == indices.Length ? merged : new Mesh(vertices, [.. kept]);
    }

    static Matrix4x4 Placement(Vector3 foot, float scale, float yaw) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(new Vector3(0, yaw, 0)))
        * Matrix4x4.CreateTranslation(foot);
}
