namespace Mistharbor.Content;

/// <summary>The scenery that level files place, by the name of its kind.</summary>
static class LevelProps
{
    public const string Folder = "Prefabs/Map/MapBuilding/";
    const float ObstacleRadius = 0.85f;
    const float ObstacleHeight = 4;

    /// <summary>Higher than the hero rises from a blow that throws him up, from a jump or off a monster's back.</summary>
    public const float CrestTop = 20;

    static (string Name, Prop Prop)[] Obstacles() =>
        [
            ("树A", Props.Oak),
            ("树B", Props.Pine),
            ("果树A", Props.AppleTree),
            ("石块A", Props.MossyRock),
            ("树桩A", Props.Stump),
            ("大枯树A", Props.MossyTree),
            ("树C", Props.Beech),
            ("大蘑菇A", Props.GiantMushroom),
            ("树干A", Props.Log),
            ("动物蛋", Props.Nest),
            ("峡谷石柱A", Props.TallHoodoo),
            ("峡谷石柱B", Props.Hoodoo),
            ("峡谷石块A", Props.RedRock),
            ("水晶A", Props.Amethyst),
            ("雪地树A", Props.SnowPine),
            ("雪地树B", Props.SnowTree),
            ("雪地石块A", Props.SnowRock),
            ("雪人", Props.Snowman),
            ("冰柱A", Props.IcePillar),
            ("冰川枯树A", Props.FrostTree),
            ("冰川石块A", Props.IceRock),
            ("冰雕A", Props.IceFish),
            ("沙漠树1", Props.Palm),
            ("沙漠石柱1", Props.SandPillar),
            ("沙漠中石块", Props.SandRock),
            ("沙漠仙人掌1", Props.Cactus),
            ("遗迹雕像1", Props.Idol),
            ("遗迹岩石1", Props.BrokenColumn),
            ("遗迹岩石2", Props.FallenBlocks),
            ("遗迹黄金1", Props.Hoard),
            ("火山石椎1", Props.MagmaSpire),
            ("火山树1", Props.EmberTree),
            ("火山石头1", Props.MagmaRock),
            ("火山石头2", Props.Basalt),
            ("试炼柱子", Props.Brazier),
        ];

    static (string Name, Prop Prop)[] Dressing() =>
        [
            ("灌木丛A", Props.BerryBush),
            ("蘑菇A", Props.Toadstools),
            ("灌木丛B", Props.Thicket),
            ("蘑菇B", Props.Glowcaps),
            ("峡谷花A", Props.Poppies),
            ("峡谷草A", Props.DryGrass),
            ("雪地灌木丛A", Props.Holly),
            ("雪地蘑菇A", Props.Frostcaps),
            ("冰锥A", Props.IceSpikes),
            ("冰川骨堆", Props.Ribs),
            ("沙漠仙人掌2", Props.BarrelCacti),
            ("遗迹骨头1", Props.Ribs),
            ("遗迹小石头1", Props.Rubble),
            ("遗迹石板1", Props.Flagstones),
            ("火山小石头1", Props.Cinders),
            ("火山小石头2", Props.FireCrystals),
        ];

    [AssetSet]
    static void Register()
    {
        foreach (var (name, prop) in Obstacles())
            Resources.Register(
                Folder + name,
                () =>
                    Standing(name, prop)
                        .Tagged(Tags.Hinder)
                        .OnLayer(Layers.Hinder)
                        .With(CapsuleCollider.Standing(ObstacleRadius, ObstacleHeight))
                        .WithChildren(ObstacleCrest(ObstacleRadius))
            );
        foreach (var (name, prop) in Dressing())
            Resources.Register(Folder + name, () => Standing(name, prop));
    }

    /// <summary>A prop that walkers go round and that thins out while it hides the hero, at its own size.</summary>
    public static Node Obstacle(string name, Prop prop, float scale, float radius) =>
        new Node(name)
            .Tagged(Tags.Hinder)
            .OnLayer(Layers.Hinder)
            .With(CapsuleCollider.Standing(radius, ObstacleHeight))
            .WithChildren(ObstacleCrest(radius), Standing("Look", prop).Scaled(scale));

    /// <summary>
    /// A column that goes on up from a solid's round top, as wide as the solid there, so that a hero thrown or leaping
    /// onto it slides down its side instead of coming to rest up there, out of every monster's reach. Only bodies meet
    /// it: it is on no layer that a blow, a shot or the fade looks for, and it starts too high to close a walker's cell.
    /// </summary>
    /// <param name="foot">The lower tip of its round foot, whose middle is that of the solid's top.</param>
    public static Node Crest(float radius, Vector3 foot) =>
        new Node("Crest").At(foot).With(Slippery(CapsuleCollider.Standing(radius, CrestTop - foot.Y)));

    /// <summary>The crest over a straight stretch of a solid that lies along a wall: a block as wide as it is there.</summary>
    public static Node Crest(float width, float length, float from) =>
        new Node("Crest")
            .At(0, from, 0)
            .With(
                Slippery(
                    new BoxCollider
                    {
                        Center = new(0, (CrestTop - from) / 2, 0),
                        Size = new(width, CrestTop - from, length),
                    }
                )
            );

    static Collider Slippery(Collider collider)
    {
        collider.Friction = 0;
        return collider;
    }

    static Node ObstacleCrest(float radius) => Crest(radius, new(0, ObstacleHeight - 2 * radius, 0));

    static Node Standing(string name, Prop prop) =>
        new Node(name).With(
            new MeshVisual { Mesh = prop.Mesh, SeeThrough = true },
            new ContactShadow { Radius = prop.Shadow }
        );
}
