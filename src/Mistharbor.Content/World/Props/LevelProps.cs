namespace Mistharbor.Content;

/// <summary>The scenery that level files place, by the name of its kind.</summary>
static class LevelProps
{
    public const string Folder = "Prefabs/Map/MapBuilding/";
    const float ObstacleRadius = 0.85f;
    const float ObstacleHeight = 4;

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
            .WithChildren(Standing("Look", prop).Scaled(scale));

    static Node Standing(string name, Prop prop) =>
        new Node(name).With(
            new MeshVisual { Mesh = prop.Mesh, SeeThrough = true },
            new ContactShadow { Radius = prop.Shadow }
        );
}
