namespace Mistharbor.Content;

/// <summary>The scenes of map fights, tower rooms and hunts: one layout, dressed by a theme.</summary>
static partial class FightScenes
{
    /// <summary>Half the level's grid, which is centred on the world's origin.</summary>
    static readonly Vector3 HalfGrid = new(12, 0, 16);

    /// <summary>Open ground beyond the grid. The camera stops far short of the top wall, so this lets it follow further.</summary>
    const float Apron = 6;
    const float WallThickness = 6;
    const float WallHeight = 60;

    [AssetSet]
    static void Register()
    {
        foreach (var (index, (scene, theme)) in ArenaThemes.All.Index())
        {
            var island = new Lazy<ArenaIsland>(() => new ArenaIsland(theme, seed: index + 1));
            Resources.Register(scene, () => new SceneDefinition(() => Build(theme, island.Value.ToNode())));
        }
    }

    /// <summary>Adds what runs the fight to a scene's top-level nodes.</summary>
    /// <param name="origin">The low corner of the level's grid.</param>
    /// <param name="endPoint">Its far corner.</param>
    static partial void AddFight(List<Node> scene, Node origin, Node endPoint);

    static List<Node> Build(ArenaTheme theme, Node island)
    {
        List<Node> scene =
        [
            FightCameraRig.Build(),
            new Node("Post-process Volume").With(new HoldEffect { Enabled = false }),
            new Node("SceneConfig").With(Look(theme), new InteractionGrass()),
            new Node("Center"),
            new Node("Weather").At(0, 4, 2).With(theme.Weather()),
            Walls(),
            Floor(theme),
            Features(theme.Layout),
            island,
            new Node("Level").At(-HalfGrid).As(out var origin),
            new Node("EndPoint").At(HalfGrid).As(out var endPoint),
        ];
        AddFight(scene, origin, endPoint);
        return scene;
    }

    static SceneLook Look(ArenaTheme theme) =>
        new()
        {
            SkyTop = theme.Mist,
            SkyBottom = theme.Mist,
            Fog = theme.Mist,
            FogStart = 42,
            FogEnd = 115,
            SunColor = theme.Sun,
            Shade = theme.Shade,
            Wind = 0.1f,
        };

    static Node Walls() =>
        new Node("ColliderWall").WithChildren(
            Wall("Top", Vector3.Forward, HalfGrid.Z + Apron),
            Wall("Bottom", Vector3.Back, HalfGrid.Z),
            Wall("Left", Vector3.Left, HalfGrid.X),
            Wall("Right", Vector3.Right, HalfGrid.X)
        );

    /// <summary>The node marks the wall's inner face.</summary>
    static Node Wall(string name, Vector3 outward, float distance) =>
        new Node(name)
            .At(outward * distance)
            .With(
                new BoxCollider
                {
                    Center = outward * WallThickness / 2,
                    Size = Vector3.Lerp(new(WallHeight), new(WallThickness), Vector3.Abs(outward)),
                    Friction = 0,
                }
            );

    /// <summary>
    /// What the hero and the monsters go round: the edges that reach in from the sides, which the floor's cells count
    /// as blocked, and the obstacles, which thin out while they hide the hero. The island draws the edge's look.
    /// </summary>
    static Node Features(ArenaLayout layout)
    {
        var features = new Node("Features");
        foreach (var (index, edge) in layout.Edges.Index())
        {
            var (center, radius, length) = edge.Body;
            bool isPool = edge.Kind is EdgeKind.Water or EdgeKind.Lava;
            features.WithChildren(
                new Node(index == 0 ? "Edge" : $"Edge{index + 1}")
                    .At(center)
                    .OnLayer(isPool ? Layers.Barrier : Layers.Hinder)
                    .With(
                        new CapsuleCollider
                        {
                            Radius = radius,
                            Height = length,
                            Axis = Vector3.UnitZ,
                            Friction = 0,
                        }
                    )
                    .WithChildren(EdgeCrest(radius, length))
            );
        }
        foreach (var (index, obstacle) in layout.Obstacles.Index())
            features.WithChildren(
                LevelProps
                    .Obstacle($"Obstacle{index + 1}", obstacle.Prop, obstacle.Scale, obstacle.Radius)
                    .At(obstacle.At.OnGround())
                    .Turned(0, obstacle.Yaw, 0)
            );
        return features;
    }

    /// <summary>
    /// Where an edge's round side has risen half its reach, still too steep to stand on, its crest goes on straight up,
    /// above any walker's head. A hero thrown against the edge so slides back down; without it he could come to rest
    /// where an end of the edge meets the wall, out of every monster's reach.
    /// </summary>
    const float EdgeCrestRise = 0.5f;

    static IEnumerable<Node> EdgeCrest(float reach, float length)
    {
        var from = reach * EdgeCrestRise;
        var radius = MathF.Sqrt(reach * reach - from * from);
        var straight = MathF.Max(0, length / 2 - reach);
        yield return LevelProps.Crest(radius, new(0, from - radius, -straight));
        yield return LevelProps.Crest(radius, new(0, from - radius, straight));
        if (straight > 0)
            yield return LevelProps.Crest(2 * radius, 2 * straight, from);
    }

    static Node Floor(ArenaTheme theme) =>
        new Node("Floor")
            .Tagged(theme.GroundTag)
            .OnLayer(Layers.Ground)
            .With(new BoxCollider { Center = new(0, -2, 0), Size = new(60, 4, 70) });
}
