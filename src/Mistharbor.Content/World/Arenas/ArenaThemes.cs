/*
 * Builds the full set of colours, scenery, layout and weather for each fight scene and pairs it
 * with the scene's name in All. Four themes are written from scratch, and the rest copy another
 * with a `with` expression and override parts of it, so an edit to a base reaches every theme down
 * its chain that does not set that value itself. Edged turns a few choices of side, kind and reach
 * into a theme's edges, obstacles and hero start, and ForHunts strips such a layout down for the
 * hunt arenas. Nothing is cached: each read of a theme, or of All, builds new records and arrays.
 */
namespace Mistharbor.Content;

/// <summary>The look of each fight scene.</summary>
static class ArenaThemes
{
    /// <summary>
    /// The base of Forest and Canyon, and through Canyon of Desert and Ruins. Floor is left unset,
    /// so it takes the enum's zero value, Trail. Weather holds a function rather than an emitter,
    /// so Petals runs only when the theme's user calls it. The layout puts a front wood on the left
    /// with a reach of 4.5, which starts the hero at -1 * (12 - 4.5 - 3.5) = -4. Two reads of this
    /// property do not compare equal, because record equality compares the arrays by reference and
    /// each read makes new ones.
    /// </summary>
    static ArenaTheme Meadow =>
        new()
        {
            Ground = Color.Hex(0x98C962),
            Patch = Color.Hex(0x56A35A),
            Trail = Color.Hex(0xE0CB98),
            Cliff = Color.Hex(0xB08560),
            DeepSea = Color.Hex(0x2A9CC0),
            Shallows = Color.Hex(0x72DCD6),
            Mist = Color.Hex(0xCDEBEE),
            Grass = Color.Hex(0x62B052),
            Flowers = [Color.White, Hues.Flame, Hues.Pink],
            GroundTag = Tags.Grass,
            Sides = ArenaSides.Shore,
            Landing = ArenaLanding.Jetty,
            Foreground = ArenaForeground.Brook,
            Layout = Edged(
                EdgeKind.Water,
                1,
                EdgeKind.Trees,
                Front(EdgeKind.Trees, -1, 4.5f, to: 7),
                new ArenaObstacle(Props.MossyRock, new(5.2f, -8.6f), 1.35f, 1.1f, 30)
            ),
            Trees = [Props.Oak, Props.Pine, Props.Oak, Props.Pine, Props.BlossomTree],
            Undergrowth = [Props.BerryBush, Props.MossyRock, Props.Daisies, Props.BerryBush, Props.Toadstools],
            Landmark = Props.Lighthouse,
            Peak = Props.GreenMountain,
            Weather = () => Weather.Petals(Hues.Pink, Color.White),
        };

    /// <summary>
    /// Keeps Meadow's grass ground tag, green peak and default sunlight, so changing those there
    /// changes this theme too. The front inlet ends at 1 and the near one on the same side begins
    /// at 4, which leaves a stretch of open wall between them. The hero starts at 12 - 4.5 - 3.5 =
    /// 4, on the right.
    /// </summary>
    static ArenaTheme Forest =>
        Meadow with
        {
            Ground = Color.Hex(0x62AB62),
            Patch = Color.Hex(0x2F7C60),
            Trail = Color.Hex(0xB39A6C),
            Cliff = Color.Hex(0x7A6A62),
            DeepSea = Color.Hex(0x1F6F80),
            Shallows = Color.Hex(0x4FBBA8),
            Mist = Color.Hex(0x9CD3C4),
            Shade = new(0.54f, 0.64f, 0.84f),
            Grass = Color.Hex(0x3F9658),
            Flowers = [Hues.Violet, Hues.Rune],
            Floor = ArenaFloor.Crossing,
            Sides = ArenaSides.Woods,
            Landing = ArenaLanding.Logs,
            Foreground = ArenaForeground.FairyRing,
            Layout = Edged(
                EdgeKind.Trees,
                -1,
                EdgeKind.Water,
                Front(EdgeKind.Water, 1, 4.5f, to: 1),
                new(Props.Stump, new(1.6f, -6.4f), 1.5f, 0.95f, 70),
                new(Props.GiantMushroom, new(-4.2f, 13.8f), 1.1f, 0.9f)
            ),
            Trees = [Props.Fir, Props.Beech, Props.Fir, Props.GiantMushroom, Props.Fir],
            Undergrowth = [Props.Thicket, Props.Glowcaps, Props.MossyRock, Props.Thicket, Props.Stump],
            Landmark = Props.StoneCircle,
            Weather = () => Weather.Fireflies(Color.Hex(0xE4FF8A)),
        };

    /// <summary>
    /// Takes both sea colours from Meadow, as neither is set here. GroundTag has to be put back to
    /// Soil although that is the record's default, because the copy starts from Meadow's Grass. The
    /// front cliff reaches 6.5 and so starts the hero only 2 to the right of the middle. It runs to
    /// 8 while the back cliff on the same side begins at 6, so the two overlap, and both are of one
    /// kind.
    /// </summary>
    static ArenaTheme Canyon =>
        Meadow with
        {
            Ground = Color.Hex(0xE3AC6C),
            Patch = Color.Hex(0xC47E52),
            Trail = Color.Hex(0xF3D49A),
            Cliff = Color.Hex(0xC66A48),
            Mist = Color.Hex(0xF8DDBE),
            Shade = new(0.7f, 0.62f, 0.8f),
            Grass = Color.Hex(0xA8A646),
            // Red at the hero's feet would read as a warning.
            Flowers = [Color.Hex(0xF6E7B8), Color.Hex(0xC9A3E6)],
            GroundTag = Tags.Soil,
            Cracks = Color.Hex(0xA9633F),
            Floor = ArenaFloor.Wash,
            Sides = ArenaSides.Cliffs,
            Landing = ArenaLanding.Steps,
            Foreground = ArenaForeground.MudFlat,
            Layout = Edged(
                EdgeKind.Cliff,
                1,
                EdgeKind.Cliff,
                Front(EdgeKind.Cliff, 1, 6.5f, to: 8),
                new(Props.Hoodoo, new(-2.6f, -8.6f), 1.05f, 0.95f, 20),
                new(Props.RedRock, new(-4.2f, 13.8f), 1.3f, 1)
            ),
            Trees = [Props.TallHoodoo, Props.Maple, Props.Hoodoo, Props.Maple],
            Undergrowth = [Props.RedRock, Props.DryGrass, Props.Poppies, Props.Amethyst],
            Landmark = Props.RockArch,
            Peak = Props.RedMountain,
            Weather = () => Weather.Petals(Hues.Lava, Hues.Gold),
        };

    /// <summary>
    /// Starts from the record's defaults instead of Meadow, so it has no flowers, no cracks and the
    /// Soil tag without saying so. Every required property must therefore be given here or the code
    /// does not compile. The front wood on the left with a reach of 6.5 starts the hero at -2.
    /// Glacier and the hunt arena Arena_A02 are copied from this theme.
    /// </summary>
    static ArenaTheme Snow =>
        new()
        {
            Ground = Color.Hex(0xEEF6FD),
            Patch = Color.Hex(0xB2CEEE),
            Trail = Color.Hex(0xB4D0EE),
            Cliff = Color.Hex(0x7C8CB0),
            DeepSea = Color.Hex(0x2C6CA8),
            Shallows = Color.Hex(0x74C6E6),
            Mist = Color.Hex(0xDCE9F8),
            Sun = new(1.03f, 1.01f, 0.99f),
            Shade = new(0.66f, 0.73f, 0.93f),
            Grass = Color.Hex(0x86ABB0),
            Floor = ArenaFloor.Tracks,
            Sides = ArenaSides.Woods,
            Landing = ArenaLanding.Steps,
            Foreground = ArenaForeground.Footprints,
            Layout = Edged(
                EdgeKind.Trees,
                -1,
                EdgeKind.Cliff,
                Front(EdgeKind.Trees, -1, 6.5f, to: 8),
                new(Props.SnowRock, new(2.2f, -8), 1.4f, 1.1f, 40),
                new(Props.Snowman, new(3.5f, 14.5f), 1.1f, 0.8f, 200)
            ),
            Trees = [Props.SnowPine, Props.SnowPine, Props.SnowTree],
            Undergrowth = [Props.Holly, Props.SnowRock, Props.SlatePebbles],
            Landmark = Props.SnowCottage,
            Peak = Props.IceMountain,
            Weather = Weather.Snowfall,
        };

    /// <summary>
    /// Grass is set to null because Snow has a grass colour that the copy would otherwise keep
    /// growing. Sun, Shade, the peak and the snowfall still come from Snow. The front cliff, with
    /// its reach of 4.5, starts the hero at 4.
    /// </summary>
    static ArenaTheme Glacier =>
        Snow with
        {
            Ground = Color.Hex(0xA6D8EE),
            Patch = Color.Hex(0x6CAEDE),
            Trail = Color.Hex(0xE4F3FC),
            Cliff = Color.Hex(0x62A8DA),
            DeepSea = Color.Hex(0x213F86),
            Shallows = Color.Hex(0x4C9CD8),
            Mist = Color.Hex(0xB8C8F2),
            Grass = null,
            Cracks = Color.Hex(0xE8F8FF),
            Floor = ArenaFloor.Rink,
            Sides = ArenaSides.Shore,
            Landing = ArenaLanding.Floes,
            Foreground = ArenaForeground.FrozenPond,
            Layout = Edged(
                EdgeKind.Water,
                -1,
                EdgeKind.Cliff,
                Front(EdgeKind.Cliff, 1, 4.5f, to: 7),
                new(Props.IcePillar, new(-1.2f, -7.4f), 0.85f, 0.95f, 15),
                new(Props.IceRock, new(3, 14.5f), 1.3f, 1)
            ),
            Trees = [Props.IcePillar, Props.IcePillar, Props.FrostTree, Props.SnowPine],
            Undergrowth = [Props.IceRock, Props.IceSpikes, Props.SnowRock],
            Landmark = Props.IceArch,
        };

    /// <summary>
    /// The empty Flowers and null Cracks undo what Canyon sets; leaving either line out would bring
    /// Canyon's flowers or fissures back. Canyon's grass colour, shade, Soil tag and red peak do
    /// carry over, and its sea colours are replaced. The front inlet reaches 6.5 on the right, so
    /// the hero starts at 2.
    /// </summary>
    static ArenaTheme Desert =>
        Canyon with
        {
            Ground = Color.Hex(0xF2D48C),
            Patch = Color.Hex(0xE0AC66),
            Trail = Color.Hex(0xFAE8B4),
            Cliff = Color.Hex(0xD6925A),
            DeepSea = Color.Hex(0x1CA6B8),
            Shallows = Color.Hex(0x7CEAD4),
            Mist = Color.Hex(0xFCEBC8),
            Flowers = [],
            Cracks = null,
            Floor = ArenaFloor.Road,
            Sides = ArenaSides.Cliffs,
            Landing = ArenaLanding.Jetty,
            Foreground = ArenaForeground.Drift,
            Layout = Edged(
                EdgeKind.Cliff,
                -1,
                EdgeKind.Water,
                Front(EdgeKind.Water, 1, 6.5f, to: 1),
                new(Props.SandRock, new(-2.4f, -8.2f), 1.4f, 1.1f, 60),
                new(Props.Cactus, new(-4.2f, 13.8f), 1.1f, 0.7f)
            ),
            Trees = [Props.Palm, Props.Palm, Props.SandPillar, Props.Cactus],
            Undergrowth = [Props.SandRock, Props.BarrelCacti, Props.DryGrass],
            Landmark = Props.Pyramid,
            Weather = () => Weather.Fireflies(Hues.Sapwood.WithAlpha(0.5f)),
        };

    /// <summary>
    /// The last link of the chain Meadow, Canyon, Desert, Ruins. Its cliff, sea and mist colours
    /// and its weather are Desert's, while its shade and peak come through Desert from Canyon, so
    /// check this theme after editing either. Cracks stay off because Desert cleared them. The hero
    /// starts at -2, beside the front wood on the left.
    /// </summary>
    static ArenaTheme Ruins =>
        Desert with
        {
            Ground = Color.Hex(0xC9BE72),
            Patch = Color.Hex(0x8AA05A),
            Trail = Color.Hex(0xE8D5A8),
            Grass = Color.Hex(0x7C9E48),
            Flowers = [Hues.Gold],
            Floor = ArenaFloor.Ring,
            Sides = ArenaSides.Shore,
            Landing = ArenaLanding.Steps,
            Foreground = ArenaForeground.Mosaic,
            Layout = Edged(
                EdgeKind.Water,
                1,
                EdgeKind.Trees,
                Front(EdgeKind.Trees, -1, 6.5f, to: 7),
                new(Props.BrokenColumn, new(2.4f, -7.8f), 1.1f, 0.95f, 10),
                new(Props.Column, new(-4.2f, 13.8f), 0.9f, 0.8f)
            ),
            Trees = [Props.Column, Props.Palm, Props.BrokenColumn, Props.Oak],
            Undergrowth = [Props.FallenBlocks, Props.Thicket, Props.Rubble],
            Landmark = Props.Idol,
        };

    /// <summary>
    /// The sea colours are the lava's here, which is why HasSurf is turned off. Grass and Flowers
    /// are left at their defaults, so nothing grows, and Cracks takes the lava hue. The front lava
    /// ends at 2 and the back lava on the same side begins at 6, with open wall between them. The
    /// hero starts at 4.
    /// </summary>
    static ArenaTheme Volcano =>
        new()
        {
            Ground = Color.Hex(0x86707A),
            Patch = Color.Hex(0x574858),
            Trail = Color.Hex(0xA58A84),
            Cliff = Color.Hex(0x54404E),
            DeepSea = Color.Hex(0xE8481C),
            Shallows = Color.Hex(0xFFB238),
            Mist = Color.Hex(0x8A4048),
            HasSurf = false,
            Sun = new(1.12f, 0.98f, 0.88f),
            Shade = new(0.72f, 0.56f, 0.7f),
            Cracks = Hues.Lava,
            Floor = ArenaFloor.Flow,
            Sides = ArenaSides.Shore,
            Landing = ArenaLanding.Columns,
            Foreground = ArenaForeground.Fissure,
            Layout = Edged(
                EdgeKind.Lava,
                1,
                EdgeKind.Cliff,
                Front(EdgeKind.Lava, 1, 4.5f, to: 2),
                new(Props.Basalt, new(1.4f, -6.2f), 1.45f, 1.1f, 50),
                new(Props.MagmaSpire, new(-4.2f, 13.8f), 1, 0.9f)
            ),
            Trees = [Props.MagmaSpire, Props.EmberTree, Props.MagmaSpire],
            Undergrowth = [Props.Basalt, Props.MagmaRock, Props.FireCrystals, Props.Cinders],
            Landmark = Props.Volcano,
            Peak = Props.Volcano,
            Weather = Weather.Embers,
        };

    /// <summary>
    /// Layout is left unset, so it is ArenaLayout.Open: no edges, no obstacles and a start on the
    /// middle line. Foreground also falls back to its enum's zero value. SeaLevel drops to -6 from
    /// the default -2.2, which puts the surface far below the floor.
    /// </summary>
    static ArenaTheme Tower =>
        new()
        {
            Ground = Color.Hex(0x59608E),
            Patch = Color.Hex(0x454A78),
            Trail = Color.Hex(0x98A0C8),
            Cliff = Color.Hex(0x5C6294),
            DeepSea = Color.Hex(0x3A3478),
            Shallows = Color.Hex(0x7E6CC0),
            Mist = Color.Hex(0x9A82C8),
            HasSurf = false,
            SeaLevel = -6,
            Sun = new(1.04f, 1, 1),
            Shade = new(0.6f, 0.6f, 0.86f),
            Floor = ArenaFloor.Paved,
            Sides = ArenaSides.Cliffs,
            Landing = ArenaLanding.Steps,
            Trees = [Props.Column, Props.BrokenColumn, Props.Amethyst],
            Undergrowth = [Props.SlatePebbles, Props.IceSpikes],
            Landmark = Props.Shrine,
            Peak = Props.IceMountain,
            Weather = () => Weather.Fireflies(Hues.Rune),
        };

    /// <summary>
    /// The edge fills a back corner, behind the last monsters' places, where the fight's frame is wide enough to show
    /// it from the start, and runs on past the top wall.
    /// </summary>
    const float EdgeReach = 6.5f;
    /// <summary>
    /// The edge has no width at this depth and rounds out to its full reach at 6 + 6.5 = 12.5. At a
    /// depth of 9, for example, ReachAt gives the root of 6.5² - 3.5², about 5.5.
    /// </summary>
    const float EdgeFrom = 6;
    /// <summary>
    /// Full reach holds until 26 - 6.5 = 19.5, with the inner face 5.5 from the middle line. Keep
    /// this at least twice EdgeReach past EdgeFrom, that is 19 or more; below that the straight
    /// part is clamped to 0 and the round shape would begin before EdgeFrom.
    /// </summary>
    const float EdgeTo = 26;

    /// <summary>
    /// The other side's edge is shallower and begins nearer, just past the second wave's places, so that the side of
    /// the frame opposite the back corner shows the arena's bounds from the start.
    /// </summary>
    const float NearReach = 5;
    /// <summary>
    /// Must stay greater than FrontFrom, or ForHunts would drop this edge along with the front one.
    /// Full reach begins at 4 + 5 = 9.
    /// </summary>
    const float NearFrom = 4;
    /// <summary>
    /// The inner face stands 7 from the middle line between depths 9 and 13. Where both edges are
    /// at full reach, from 12.5 to 13, the ground between them is 7 + 5.5 = 12.5 wide.
    /// </summary>
    const float NearTo = 18;

    /// <summary>
    /// The edge that runs down one side from past the front coast to beside the hero's start, which the levels set a
    /// cell or two towards it, so that the first frame shows the arena's side beside him as well as its back corner.
    /// The first obstacle stands on his other side or at the edge's foot, where the line from the camera to each of
    /// the first monsters passes well clear of it or high over it.
    /// </summary>
    static ArenaEdge Front(EdgeKind kind, float side, float reach, float to = 6) =>
        new(kind, side, reach, FrontFrom, to);

    /// <summary>
    /// Besides placing the front edge, this value marks it: ForHunts keeps only edges whose From is
    /// greater, so the edge at -9 goes and those at 4 and 6 stay. Front stores the constant
    /// unchanged, which makes the comparison exact.
    /// </summary>
    const float FrontFrom = -9;

    /// <summary>The levels start the hero this far in from the side edge's face.</summary>
    const float StartRoom = 3.5f;

    /// <summary>
    /// Lays out the back edge on the given side, the near edge on the opposite one, and the front
    /// edge if there is one. `side` must be 1 or -1, since it is multiplied by WallX to find the
    /// wall. The start is measured from the front edge's inner face: with a reach of 6.5 on the
    /// right the face is at 5.5, and StartRoom brings the hero to 2. A null front adds no third
    /// edge and starts him at 0. A deeper front edge thus moves the hero towards the middle, so
    /// check the obstacles after changing its reach.
    /// </summary>
    static ArenaLayout Edged(
        EdgeKind kind,
        float side,
        EdgeKind nearKind,
        ArenaEdge? front,
        params ArenaObstacle[] obstacles
    ) =>
        new()
        {
            Edges =
            [
                new(kind, side, EdgeReach, EdgeFrom, EdgeTo),
                new(nearKind, -side, NearReach, NearFrom, NearTo),
                .. front is { } edge ? [edge] : Array.Empty<ArenaEdge>(),
            ],
            Obstacles = obstacles,
            StartX = front is { } at ? at.Side * (ArenaEdge.WallX - at.Reach - StartRoom) : 0,
        };

    /// <summary>
    /// A hunt sets its hero down anywhere along the near side, so its arenas keep the open ground clear and the sides
    /// open down to the front.
    /// </summary>
    static ArenaLayout ForHunts(ArenaTheme theme) =>
        theme.Layout with
        {
            Edges = [.. theme.Layout.Edges.Where(edge => edge.From > FrontFrom)],
            Obstacles = [],
            StartX = 0,
        };

    /// <summary>Every fight scene's name, with its theme.</summary>
    public static IEnumerable<(string Scene, ArenaTheme Theme)> All =>
        [
            ("Fight_Meadow", Meadow),
            ("Fight_Forest", Forest),
            ("Fight_Canyon", Canyon),
            ("Fight_Snow", Snow),
            ("Fight_Glacier", Glacier),
            ("Fight_Desert", Desert),
            ("Fight_Ruins", Ruins),
            ("Fight_Volcano", Volcano),
            ("Fight_Tower", Tower),
            (
                "Arena_A01",
                Meadow with
                {
                    Layout = ForHunts(Meadow),
                    Floor = ArenaFloor.Ring,
                    Trail = Color.Hex(0xD5D2C2),
                    Landmark = Props.Windmill,
                }
            ),
            ("Arena_A02", Snow with { Layout = ForHunts(Snow), Floor = ArenaFloor.Ring, Landmark = Props.Igloo }),
            (
                "Arena_A03",
                Desert with
                {
                    Layout = ForHunts(Desert),
                    Floor = ArenaFloor.Ring,
                    Trail = Color.Hex(0xF6E8CC),
                    Landmark = Props.RockArch,
                }
            ),
        ];
}
