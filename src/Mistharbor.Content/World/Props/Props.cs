/*
 * Pairs each shared model with a shadow radius and the recipe that builds it. Setting these fields
 * builds no mesh: Prop runs a recipe when its Mesh or FarMesh is first read, and then keeps the
 * result, so one mesh serves each place where the prop stands. The recipes are extension methods
 * on MeshBuilder, such as those in Landmarks and Stones, and variants mostly differ in colours,
 * sizes and seeds. LevelProps ties many of these fields to the names in level files, so a change
 * here shows in each level that places them.
 */
namespace Mistharbor.Content;

/// <summary>The plants, stones and landmarks that arenas and the board share.</summary>
static class Props
{
    public static readonly Prop Oak = new(2, m => m.RoundTree(Hues.Leaf));
    public static readonly Prop AppleTree = new(2, m => m.RoundTree(Hues.Leaf.Sunlit(0.15f), Hues.Red));
    public static readonly Prop BlossomTree = new(2, m => m.RoundTree(Hues.Pink));
    public static readonly Prop Pine = new(1.9f, m => m.Pine(Hues.Needle));
    /// <summary>
    /// Boulder uses its seed and the two after it, so the seeds of the boulders here go up in
    /// threes: 1 by default, then 4, 7, 10, 13 and 16. A new one that keeps the step, such as 19,
    /// shares no stone shape seed with them.
    /// </summary>
    public static readonly Prop MossyRock = new(1.5f, m => m.Boulder(Hues.Stone, Hues.Moss));
    public static readonly Prop Stump = new(1.4f, m => m.Stump());
    public static readonly Prop BerryBush = new(1.2f, m => m.Bush(Hues.Leaf.Cooled(0.15f), Hues.Red));
    public static readonly Prop Toadstools = new(0.7f, m => m.Mushrooms(Hues.Red));
    /// <summary>
    /// Pebbles takes three seeds in a row as well, starting here at 0; the other sets start at 3, 6
    /// and 9.
    /// </summary>
    public static readonly Prop Pebbles = new(0.8f, m => m.Pebbles(Hues.Stone));
    /// <summary>
    /// A shadow of 0 suits what lies flat or has no ground under it, as the flower beds, the
    /// flagstones and the boat.
    /// </summary>
    public static readonly Prop Daisies = new(0, m => m.FlowerBed(Hues.Leaf, Color.White));

    public static readonly Prop MossyTree = new(1.6f, m => m.DeadTree(Hues.OldBark, Hues.Moss));
    public static readonly Prop Fir = new(1.9f, m => m.Pine(Hues.Needle.Cooled(0.35f), tiers: 4));
    public static readonly Prop Beech = new(2, m => m.RoundTree(Hues.Needle.Sunlit(0.1f)));
    /// <summary>
    /// The group lets one Scale take in the whole mushroom, whatever parts it has. The height grows
    /// more than the width, 3.6 against 2.8, so it comes out slimmer than a small one.
    /// </summary>
    public static readonly Prop GiantMushroom = new(
        2,
        m => m.Group(g => g.Mushroom(Hues.Violet, 0.3f)).Scale(2.8f, 3.6f, 2.8f)
    );
    public static readonly Prop Log = new(1.4f, m => m.Log());
    public static readonly Prop Nest = new(1.4f, m => m.Nest());
    public static readonly Prop Thicket = new(1.2f, m => m.Bush(Hues.Needle, Hues.Violet));
    public static readonly Prop Glowcaps = new(0.7f, m => m.Mushrooms(Hues.Rune.Cooled(0.2f), 0.8f));

    /// <summary>
    /// The height spreads the same seven rings, 0.8 apart here and about 0.53 in the lower one. The
    /// seed changes the dents and the mottling, so the two don't look like one rock scaled.
    /// </summary>
    public static readonly Prop TallHoodoo = new(1.7f, m => m.Hoodoo(Hues.RedRock, 4.8f, 1));
    public static readonly Prop Hoodoo = new(1.7f, m => m.Hoodoo(Hues.RedRock.Cooled(0.15f), 3.2f, 2));
    public static readonly Prop Maple = new(2, m => m.RoundTree(Color.Hex(0xF09A36)));
    public static readonly Prop RedRock = new(1.5f, m => m.Boulder(Hues.RedRock, Hues.Sandstone, 4));
    public static readonly Prop Amethyst = new(1.2f, m => m.Crystals(Hues.Violet));
    public static readonly Prop Poppies = new(0, m => m.FlowerBed(Hues.Cactus, Hues.Red));
    public static readonly Prop DryGrass = new(0, m => m.Group(g => g.Tuft(Color.Hex(0xB9B24E), 5)).Scale(1.7f));

    public static readonly Prop SnowPine = new(1.9f, m => m.Pine(Hues.Teal.Cooled(), snowy: true));
    public static readonly Prop SnowTree = new(2, m => m.RoundTree(Hues.Teal, snowy: true));
    public static readonly Prop SnowRock = new(1.5f, m => m.Boulder(Hues.Slate, Hues.Snow, 7));
    public static readonly Prop Snowman = new(1.2f, m => m.Snowman());
    public static readonly Prop Holly = new(1.2f, m => m.Bush(Hues.Teal, Hues.Red, snowy: true));
    public static readonly Prop Frostcaps = new(0.7f, m => m.Mushrooms(Hues.Blue));
    public static readonly Prop SlatePebbles = new(0.8f, m => m.Pebbles(Hues.Slate.Lighter(0.2f), 3));

    /// <summary>
    /// The middle shard is 3.2 high before the group is scaled, so the pillar ends at 4.8.
    /// </summary>
    public static readonly Prop IcePillar = new(1.7f, m => m.Group(g => g.Crystals(Hues.Ice, 3.2f, 0.25f)).Scale(1.5f));
    public static readonly Prop FrostTree = new(1.6f, m => m.DeadTree(Hues.Slate, Hues.Snow));
    public static readonly Prop IceRock = new(1.5f, m => m.Boulder(Hues.Ice.Cooled(0.2f), Hues.Snow, 10));
    public static readonly Prop IceFish = new(1.3f, m => m.FishStatue(Hues.Snow, Hues.Ice));
    /// <summary>
    /// The same crystals as a pillar's, shrunk to about 1.1 high, with their outline turned down
    /// for the small size.
    /// </summary>
    public static readonly Prop IceSpikes = new(
        0.7f,
        m => m.Group(g => g.Crystals(Hues.Ice)).Outline(0.6f).Scale(0.55f)
    );
    /// <summary>
    /// Level files reach this one prop by two names, one for the glacier and one for the ruins, so
    /// recolouring it changes both.
    /// </summary>
    public static readonly Prop Ribs = new(1, m => m.Ribs());

    /// <summary>
    /// The far model has its own recipe with a single trunk step, and Prop still builds it at the
    /// lower detail.
    /// </summary>
    public static readonly Prop Palm = new(1.8f, m => m.Palm(), far: m => m.Palm(trunkSteps: 1));
    public static readonly Prop SandPillar = new(1.7f, m => m.Hoodoo(Hues.Sandstone.Cooled(0.1f), 3.8f, 5));
    /// <summary>
    /// The seed is named so that the cover can be left out; it stays null and the stone is bare.
    /// </summary>
    public static readonly Prop SandRock = new(1.5f, m => m.Boulder(Hues.RedRock.Lighter(0.2f), seed: 13));
    public static readonly Prop Cactus = new(1.2f, m => m.Cactus());
    public static readonly Prop BarrelCacti = new(0.8f, m => m.BarrelCacti());

    public static readonly Prop Idol = new(1.7f, m => m.Idol(Hues.Sandstone));
    public static readonly Prop Column = new(1.5f, m => m.Column(Hues.Bone, 3.8f));
    public static readonly Prop BrokenColumn = new(1.5f, m => m.Column(Hues.Bone, 2.3f, broken: true));
    /// <summary>
    /// Fewer sides would not simplify a box, so the far model drops the bevel instead.
    /// </summary>
    public static readonly Prop FallenBlocks = new(
        1.5f,
        m => m.FallenBlocks(Hues.Sandstone),
        far: m => m.FallenBlocks(Hues.Sandstone, bevel: 0)
    );
    public static readonly Prop Hoard = new(1.3f, m => m.Hoard());
    public static readonly Prop Rubble = new(0.8f, m => m.Pebbles(Hues.Bone.Cooled(0.2f), 6));
    public static readonly Prop Flagstones = new(0, m => m.Flagstones(Hues.Bone.Cooled(0.2f)));

    /// <summary>
    /// Uses seeds 3 to 5, while the plain MagmaRock uses 0 to 2, so the spire's stones are not
    /// stretched copies of the rock's.
    /// </summary>
    public static readonly Prop MagmaSpire = new(1.6f, m => m.Group(g => g.MagmaRock(2.4f, 3)).Scale(1.2f));
    public static readonly Prop EmberTree = new(1.6f, m => m.DeadTree(Hues.Basalt.Darker(0.2f), Hues.Lava, glow: 1));
    public static readonly Prop MagmaRock = new(1.5f, m => m.MagmaRock());
    public static readonly Prop Basalt = new(1.5f, m => m.Boulder(Hues.Basalt, seed: 16));
    public static readonly Prop Cinders = new(0.8f, m => m.Pebbles(Hues.Basalt, 9));
    public static readonly Prop FireCrystals = new(
        0.7f,
        m => m.Group(g => g.Crystals(Hues.Lava, glow: 0.8f)).Outline(0.6f).Scale(0.5f)
    );

    public static readonly Prop Brazier = new(1.5f, m => m.Brazier());

    /// <summary>
    /// The three cottages are one shape in different colours, all at House's default width.
    /// </summary>
    public static readonly Prop Cottage = new(3, m => m.Cottage(Hues.Plaster, Hues.Red));
    public static readonly Prop SnowCottage = new(3, m => m.Cottage(Hues.Timber, Hues.Snow));
    public static readonly Prop ClayCottage = new(3, m => m.Cottage(Hues.Sandstone, Hues.Teal));
    public static readonly Prop Lighthouse = new(2.8f, m => m.Lighthouse(Hues.Red));
    public static readonly Prop Windmill = new(2.6f, m => m.Windmill());
    public static readonly Prop StoneCircle = new(2.8f, m => m.StoneCircle());
    public static readonly Prop Igloo = new(3, m => m.Igloo());
    /// <summary>
    /// Arch takes no seed, so both arches have the same outline and differ in their colours alone.
    /// The three mountains below do likewise.
    /// </summary>
    public static readonly Prop IceArch = new(2.6f, m => m.Arch(Hues.Ice, Hues.Snow));
    public static readonly Prop RockArch = new(2.6f, m => m.Arch(Hues.RedRock, Hues.Sandstone));
    public static readonly Prop Pyramid = new(3.2f, m => m.Pyramid());
    public static readonly Prop Volcano = new(3.2f, m => m.Volcano());
    public static readonly Prop Shrine = new(2.8f, m => m.Shrine(Hues.Stone, Hues.Teal));
    public static readonly Prop GreenMountain = new(3, m => m.Mountain(Hues.Stone.Cooled(0.15f), Hues.Snow));
    public static readonly Prop IceMountain = new(3, m => m.Mountain(Hues.Slate, Hues.Snow));
    public static readonly Prop RedMountain = new(3, m => m.Mountain(Hues.RedRock, Hues.Sandstone));
    public static readonly Prop Boat = new(0, m => m.Boat(Hues.Bark, Hues.Gold));
}
