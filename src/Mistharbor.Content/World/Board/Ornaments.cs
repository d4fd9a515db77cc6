/*
 * Registers node factories for the map's landmarks and scenery under one resource folder. Features
 * and Scenery supply the props, with Angled, Grove and Verge composing some out of others;
 * Register names them and hands Resources a lambda for each, and Ornament builds the node when
 * that lambda runs. Props are laid out in model units and shrink only in Ornament, so offsets here
 * are far larger than on the board. A prop's first argument is its shadow size, and 0 means none.
 */
namespace Mistharbor.Content;

/// <summary>What stands on the board's tiles, by ornament number. Models are built at a fight's scale and shrunk.</summary>
static class Ornaments
{
    const string Folder = "UI/Map/";
    const float BoardScale = 0.15f;

    /// <summary>The board is seen from high above, which would make things look squat.</summary>
    const float Stretch = 1.15f;
    /// <summary>
    /// Cancels the scaling that Ornament applies to height, a factor of 0.15 * 1.15 = 0.1725, so
    /// that a model placed at this y ends up at BoardArt.SeaLevel on the board.
    /// </summary>
    const float SeaLevel = BoardArt.SeaLevel / BoardScale / Stretch;

    /// <summary>From where the pier's tile puts the ship to the open water south of the harbor.</summary>
    static readonly Vector3 ShipBerth = new(13, SeaLevel, -17);

    /// <summary>
    /// Each name becomes the end of a resource path, so renaming an entry moves it away from
    /// lookups by the old path.
    /// </summary>
    static (string Name, Prop Prop)[] Features() =>
        [
            ("2", Angled(new(3, m => m.Smithy()))),
            ("3", Angled(new(3, m => m.HuntingLodge()))),
            ("4", new(3, m => m.TrialTower())),
            ("5", new(0, m => m.Pier())),
            ("9", new(3.2f, m => m.Lair())),
            ("10", new(3, m => m.BlackMarket())),
            ("11", new(2.8f, m => m.GlowwormTree(Color.Hex(0x3CCFA8), Hues.Rune))),
            ("12", new(2.8f, m => m.GlowwormTree(Color.Hex(0xEE5A62), Hues.Flame))),
            ("13", new(2.6f, m => m.FestiveTree())),
            ("21", Angled(new(2.8f, m => m.MerchantStall()))),
            ("22", new(2.8f, m => m.HunterTent())),
            ("23", new(2.8f, m => m.SmithHut())),
            ("雕像", new(2.6f, m => m.Statue())),
            ("船1", new(0, m => m.Add(Props.Boat.Mesh).Scale(0.7f).Rotate(y: 10).At(-2.4f, SeaLevel, -8.6f))),
            ("船2", new(0, m => m.Group(g => g.Ship()).Scale(1.15f).At(ShipBerth))),
        ];

    /// <summary>Each chapter's scenery kinds 1 to 11, in order.</summary>
    static Prop[][] Scenery() =>
        [
            [
                Grove(Props.Pine, Props.Fir, Props.Pine),
                Grove(Props.Oak, Props.BlossomTree, Props.AppleTree),
                Verge(Props.MossyRock, Props.Pebbles, 0.75f),
                Verge(Props.BerryBush, Props.Daisies, 1),
                Verge(Props.Toadstools, Props.Toadstools, 1.3f),
                Props.GreenMountain,
                Angled(Props.Cottage),
                Props.Lighthouse,
                Props.Windmill,
                Props.StoneCircle,
                Props.Shrine,
            ],
            [
                Grove(Props.SnowPine, Props.SnowPine, Props.SnowPine),
                Grove(Props.SnowTree, Props.SnowPine, Props.Snowman),
                Verge(Props.SnowRock, Props.SlatePebbles, 0.75f),
                Verge(Props.Holly, Props.Frostcaps, 1),
                Verge(Props.IceSpikes, Props.IceSpikes, 1.5f),
                Props.IceMountain,
                Angled(Props.SnowCottage),
                new(2.8f, m => m.Lighthouse(Hues.Blue)),
                Props.Igloo,
                Props.IceArch,
                new(2.8f, m => m.Shrine(Hues.Slate, Hues.Ice)),
            ],
            [
                Grove(Props.Palm, Props.Palm, Props.BarrelCacti),
                Grove(Props.SandPillar, Props.Cactus, Props.Cactus),
                Verge(Props.SandRock, Props.Rubble, 0.75f),
                Verge(Props.BarrelCacti, Props.DryGrass, 1.1f),
                Verge(Props.FireCrystals, Props.FireCrystals, 1.5f),
                Props.RedMountain,
                Angled(Props.ClayCottage),
                new(2.8f, m => m.Lighthouse(Hues.Teal)),
                Angled(Props.Pyramid),
                Props.Volcano,
                new(2.8f, m => m.Shrine(Hues.Sandstone, Hues.Red)),
            ],
        ];

    [AssetSet]
    static void Register()
    {
        // A kind's place in its list decides its number: the first entry of the first chapter
        // becomes 101, the last of the third 311. An entry inserted in the middle would renumber
        // those after it.
        var scenery = Scenery()
            .SelectMany(
                (kinds, chapter) =>
                    kinds.Select((prop, kind) => (Name: $"{100 * (chapter + 1) + kind + 1}", Prop: prop))
            );
        foreach (var (name, prop) in Features().Concat(scenery))
            Resources.Register(Folder + name, () => Ornament(name, prop));
    }

    /// <summary>
    /// The shadow is the model's sibling, not its child, so it misses the model's scaling and must
    /// apply BoardScale itself: a shadow of 3 gives 3 * 0.15 * 2.2 = 0.99. It lies flat, raised by
    /// 0.01 to keep clear of the ground.
    /// </summary>
    static Node Ornament(string name, Prop prop) =>
        new Node(name).WithChildren(
            new Node("Model")
                .Scaled(BoardScale, BoardScale * Stretch, BoardScale)
                .With(new MeshVisual { Mesh = prop.Mesh, Material = new Material(Shaders.Toon).Set("_Outline", 2.2f) }),
            prop.Shadow == 0
                ? null
                : new Node("Shadow")
                    .At(0, 0.01f, -0.02f)
                    .Turned(90, 0, 0)
                    .With(
                        new Billboard
                        {
                            Sprite = FlatVisual.SoftDisc,
                            Size = new(prop.Shadow * BoardScale * 2.2f),
                            Color = new(0.08f, 0.12f, 0.28f, 0.3f),
                            SortingOrder = -100,
                        }
                    )
        );

    /// <summary>Seen from straight ahead, a building would look flat.</summary>
    static Prop Angled(Prop building) => new(building.Shadow, m => m.Add(building.Mesh).Rotate(y: 22));

    /// <summary>
    /// The tall plant stands at the back, at plus z, so that it does not hide the smaller two from
    /// the -Z side. The trio gets one shadow of 2.8, whatever shadows its props have.
    /// </summary>
    static Prop Grove(Prop tall, Prop middle, Prop small) =>
        new(
            2.8f,
            m =>
            {
                m.Add(tall.Mesh).At(0, 0, 1.1f);
                m.Add(middle.Mesh).Scale(0.78f).At(1.45f, 0, -0.7f);
                m.Add(small.Mesh).Scale(0.66f).At(-1.4f, 0, -0.9f);
            }
        );

    /// <summary>Low things near the rim, which leave the middle to the tile's marker.</summary>
    static Prop Verge(Prop main, Prop lesser, float scale) =>
        new(
            0,
            m =>
            {
                m.Add(main.Mesh).Outline(0.7f).Scale(scale * 1.3f).At(-1.5f, 0, 1.1f);
                // The lesser thing does not go below 1.3: a scale of 0.75 makes the main one 0.975
                // and this one 1.3, while 1.5 gives 1.95 and 1.5.
                m.Add(lesser.Mesh).Scale(MathF.Max(scale, 1.3f)).At(1.6f, 0, -1.1f);
            }
        );
}
