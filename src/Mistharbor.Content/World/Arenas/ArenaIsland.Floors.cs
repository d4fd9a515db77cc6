/*
 * Paints the floor of an arena in one of several styles, each a method that adds flat patches,
 * sheets and thin slabs to the shared land. The layer number given to OnLayer or OnLayerAt decides
 * what covers what, so shapes may be added in any order as long as their layers are right. A path
 * is a function from v, 0 to 1, to a point on the ground, often with a second function for its
 * half width; Wear draws it and Strew scatters stones along it. Sizes, places and turns come from
 * the shared scatter, and colours are mixed from the theme.
 */
namespace Mistharbor.Content;

// The ground of each kind of arena: where it is worn, what lies on it, and which way its paths run.
sealed partial class ArenaIsland
{
    /// <summary>
    /// Turns a path's v into its depth in the arena, evenly from TrailStart at 0 to TrailEnd at 1.
    /// </summary>
    static float Depth(float v) => float.Lerp(TrailStart, TrailEnd, v);

    /// <summary>Vents keep to the ground beyond the first monsters.</summary>
    const float VentsFrom = -2;

    /// <summary>One footpath from the landing to the back left, another off it to the back right, and a glade between.</summary>
    void CrossPaths()
    {
        // Places the clearing and also the widest point of the main path, so both move together.
        const float Glade = 2;
        // At layer 1.4 the clearing lies under the moss at 2.2 and the leaves at 2.6. Its paint
        // mixes in the ground's own colour point by point, so it doesn't read as one flat disc.
        land.Patch(scatter.Blob(6.2f, 28, 0.25f), Color.Lerp(theme.Ground, theme.Patch, 0.35f))
            .Scale(1.15f, 1, 1)
            .At(OnLayer(new Vector3(0, 0, Glade), 1.4f))
            .Paint(point => Color.Lerp(GroundColor(point), theme.Patch, 0.3f).Sunlit(0.08f));
        // The sway is zero at v = 0, so the path starts at x = 0. At v = 1 it adds about -0.4,
        // which ends the path near x = -7.9.
        Vector2 Main(float v) => new(float.Lerp(0, -7.5f, v) + 1.4f * MathF.Sin(v * 6), Depth(v));
        // A bell curve over depth: 2.55 at the glade, about 1.65 five units before or behind it,
        // and close to 0.95 far away.
        float MainReach(float v) => 0.95f + 1.6f * MathF.Exp(-MathF.Pow(Depth(v) - Glade, 2) / 30);
        Vector2 Branch(float v) =>
            new(float.Lerp(-0.6f, 9, v) + 1.1f * MathF.Sin(v * 5 + 1), float.Lerp(-3, TrailEnd, v));
        Wear(Main, MainReach, theme.Trail);
        Wear(Branch, _ => 0.8f, Color.Lerp(theme.Trail, theme.Ground, 0.2f));
        // Takes the same line and reach as the Wear call above, so that the stones follow the path
        // where it widens.
        Strew(Main, MainReach, 22, theme.Trail.Lighter(0.2f), Color.Lerp(theme.Trail, theme.Cliff, 0.4f));
        Color[] leaves = [Color.Hex(0xC9853E), Color.Hex(0xB5563A), Color.Hex(0xD8B24A), theme.Patch.Cooled(0.3f)];
        for (int i = 0; i < 70; i++)
            land.Patch(Geometry.Polygon(4, scatter.Between(0.1f, 0.2f)), leaves[i % leaves.Length])
                .Scale(1.6f, 1, 1)
                .Rotate(y: scatter.Between(0, 180))
                .At(OnLayer(scatter.Near(OpenSpot(), 0.5f), 2.6f));
        for (int i = 0; i < 10; i++)
            land.Patch(scatter.Blob(scatter.Between(0.9f, 1.6f), 10, 0.4f), Color.Lerp(Hues.Moss, theme.Patch, 0.5f))
                .At(OnLayer(OpenSpot(), 2.2f));
    }

    /// <summary>A dry riverbed of pale sand and cobbles across bands of red rock.</summary>
    void DryWash()
    {
        // Bands start at -15 and step by 4.6 up to 21.8. The jitter of 0.8 either way still leaves
        // neighbouring centre lines at least 3 apart at x = 0.
        for (int i = 0; i < 9; i++)
        {
            float z = -15 + i * 4.6f + scatter.Between(-0.8f, 0.8f);
            float tilt = scatter.Between(-0.12f, 0.12f);
            var band = i % 2 == 0 ? theme.Patch.Lighter(0.06f) : Color.Lerp(theme.Ground, theme.Cliff, 0.3f);
            // The thickness swings between 0.15 and 0.85, so a band thins and swells but never
            // closes or turns over. Layer 0.3 keeps the bands beneath the other ground paint.
            land.Sheet(
                    16,
                    1,
                    (u, v) =>
                    {
                        float x = float.Lerp(-13.5f, 13.5f, u);
                        return OnLayer(
                            new Vector3(x, 0, z + x * tilt + (v - 0.5f) * (0.5f + 0.35f * MathF.Sin(u * 9 + i))),
                            0.3f
                        );
                    },
                    band
                )
                .Paint(point => Color.Lerp(band, GroundColor(point), 0.35f));
        }
        // The bed enters at the front right and leaves at the back left, while its reach swings
        // between 1.1 and 2.3.
        Vector2 Bed(float v) => new(float.Lerp(6.5f, -7, v) + 2.2f * MathF.Sin(v * 5.5f), float.Lerp(-18, 26, v));
        float Reach(float v) => 1.7f + 0.6f * MathF.Sin(v * 9);
        Wear(Bed, Reach, theme.Trail, fades: false);
        Strew(Bed, Reach, 70, Hues.Sandstone, Color.Lerp(theme.Cliff, Hues.Stone, 0.4f));
        Litter(16, Hues.Sandstone.Cooled(0.1f), Color.Lerp(theme.Cliff, theme.Ground, 0.3f));
    }

    /// <summary>A loop trodden round the middle and a track up to it from the landing, with drifts beside them.</summary>
    void TreadTracks()
    {
        var middle = new Vector2(0, 2.5f);
        // OnCircle counts in whole turns, so v = 0 and v = 1 give the same point and the loop
        // closes.
        Vector2 Loop(float v) => middle + Geometry.OnCircle(v + 0.5f) * new Vector2(7.4f, 8.2f);
        // The track stops at depth -5.5. The loop's near side is at 2.5 - 8.2 = -5.7, so the two
        // overlap instead of leaving a gap; keep the 8 just under the loop's 8.2.
        Vector2 Track(float v) => new(0.7f * MathF.Sin(v * 4), float.Lerp(TrailStart, middle.Y - 8, v));
        Wear(Loop, _ => 0.85f, theme.Trail, fades: false);
        Wear(Track, _ => 1, theme.Trail, fades: false);
        var print = theme.Patch.Cooled(0.3f);
        foreach (var (line, count) in new (Func<float, Vector2>, int)[] { (Loop, 64), (Track, 12) })
            for (int i = 0; i < count; i++)
            {
                float v = (i + 0.5f) / count;
                // The direction of travel comes from two points a little before and after v,
                // clamped to the path's ends. The first print of the loop, at v = 0.5 / 64, thus
                // measures from 0 to about 0.018.
                var along = Vector2.Normalize(line(MathF.Min(1, v + 0.01f)) - line(MathF.Max(0, v - 0.01f)));
                // A quarter turn from the direction of travel, with its sign changing at each
                // print, sets left and right feet in turn.
                var side = new Vector2(along.Y, -along.X) * (i % 2 == 0 ? 0.22f : -0.22f);
                // The print is stretched along z before it is turned, so its long side follows the
                // path. Walking straight back gives 0 degrees and walking to the right gives 90.
                land.Patch(Geometry.Polygon(6, 0.1f), print)
                    .Scale(1, 1, 1.7f)
                    .Rotate(y: MathF.Atan2(along.X, along.Y) * 180 / MathF.PI)
                    .At(OnLayerAt(line(v) + side, 3.4f));
            }
        for (int i = 0; i < 16; i++)
        {
            var spot = OpenSpot();
            var outline = scatter.Blob(scatter.Between(1, 2.1f), 10, 0.35f);
            // The drift's own outline, a little larger, shifted and one step lower, shows past the
            // slab on one side as its shade.
            land.Patch(outline, theme.Patch.Cooled(0.1f))
                .Scale(1.5f, 1, 0.8f)
                .At(OnLayer(spot + new Vector3(0.3f, 0, -0.25f), 1.8f));
            land.Slab(outline, 0.14f, Hues.Snow, 0.12f).Scale(1.35f, 1, 0.7f).At(OnLayer(spot, 2));
        }
        Litter(12, Hues.Slate.Lighter(0.2f), Hues.Slate);
        // Called last, yet its layers run from 0.9 to 1.7, so the drifts and their shade at 1.8
        // and above still cover it.
        ThinSnow();
    }

    /// <summary>Blue hollows between the drifts, and places where the wind has bared the stony ground.</summary>
    void ThinSnow()
    {
        var hollow = theme.Patch.Cooled(0.3f);
        for (int i = 0; i < 14; i++)
            land.Patch(scatter.Blob(scatter.Between(1.2f, 2.6f), 14, 0.35f), hollow)
                .Scale(1.6f, 1, 0.7f)
                .Rotate(y: scatter.Between(-20, 20))
                .At(OnLayer(OpenSpot(), 0.9f))
                .Paint(point => Color.Lerp(GroundColor(point), hollow, 0.55f));
        // A theme without grass falls back to its patch colour.
        var earth = Color.Lerp(Hues.Slate, theme.Grass ?? theme.Patch, 0.45f);
        for (int i = 0; i < 26; i++)
        {
            var spot = OpenSpot();
            var outline = scatter.Blob(scatter.Between(0.8f, 1.7f), 12, 0.45f);
            // The same outline is laid twice: a wide pale one beneath and a smaller full-coloured
            // one above, which leaves a soft rim round the bare earth.
            land.Patch(outline, Color.Lerp(earth, theme.Ground, 0.55f)).Scale(1.4f, 1, 0.9f).At(OnLayer(spot, 1.5f));
            land.Patch(outline, earth).Scale(0.95f, 1, 0.6f).At(OnLayer(spot, 1.7f));
        }
    }

    /// <summary>Sheets of clear ice lie in the snow, with a packed path winding between them.</summary>
    void FreezeSheets()
    {
        var ice = Color.Lerp(theme.Ground, Hues.Ice, 0.5f).Sunlit(0.1f);
        (Vector3 At, float Radius)[] sheets =
        [
            (new(-5.5f, 0, -6), 3.2f),
            (new(5, 0, -1), 3.8f),
            (new(-4, 0, 7), 3.4f),
            (new(6.5f, 0, 12), 3),
            (new(-7.5f, 0, 17), 3.3f),
            (new(1.5f, 0, 20), 2.6f),
        ];
        foreach (var (at, radius) in sheets)
        {
            var outline = scatter.Blob(radius, 14, 0.3f);
            // Grown by 8 percent and laid under the ice, so that just a white rim shows.
            land.Patch(outline, Color.White).Scale(1.08f).At(OnLayer(at, 1.3f));
            land.Patch(outline, ice)
                .At(OnLayer(at, 1.6f))
                .Paint(point =>
                    Color.Lerp(ice, ice.Cooled(0.3f), Geometry.Noise(point.X / 2, point.Z / 2) * 0.5f + 0.5f)
                );
            // Three nearly parallel glints, one to each third of the sheet: for a radius of 3 they
            // lie about 1.05 before, on and behind its middle.
            for (int i = 0; i < 3; i++)
                land.Patch(Geometry.Polygon(4, 0.08f), Color.Lerp(ice, Color.White, 0.75f))
                    .Scale(radius * scatter.Between(4, 7), 1, 1)
                    .Rotate(y: 35 + scatter.Between(-10, 10))
                    .At(OnLayer(at + new Vector3(scatter.Between(-1, 1), 0, (i - 1) * radius * 0.35f), 2));
        }
        // The bends depend on depth and not on v, so moving the trail's ends leaves them in place
        // between the sheets. The path stays between x = -5.2 and 3.2.
        Vector2 Path(float v) => new(4.2f * MathF.Sin(Depth(v) * 0.16f + 1.2f) - 1, Depth(v));
        Wear(Path, _ => 1.05f, theme.Trail);
    }

    /// <summary>A straight road of sunken flagstones over sand that the wind has rippled.</summary>
    void LayRoad()
    {
        for (int i = 0; i < 46; i++)
        {
            var spot = AnySpot();
            float length = scatter.Between(3, 7);
            // A for loop has one variable that its lambdas share, while this copy is new in each
            // pass and keeps the ripple's own phase.
            int shape = i;
            var ripple = i % 2 == 0 ? theme.Patch : theme.Ground.Lighter(0.1f);
            // SinPi is zero at both ends and one in the middle, so the wave fades out towards the
            // tips of the ripple.
            land.Sheet(
                    8,
                    1,
                    (u, v) =>
                        new(
                            (u - 0.5f) * length,
                            0,
                            (v - 0.5f) * 0.16f + 0.25f * MathF.Sin(u * 6 + shape) * float.SinPi(u)
                        ),
                    ripple
                )
                .Rotate(y: scatter.Between(-12, 12))
                .At(OnLayer(spot, 0.8f))
                .Paint(point => Color.Lerp(ripple, GroundColor(point), 0.4f));
        }
        // The dunes' two faces lie at 0.7 and 0.75, just under the ripples at 0.8.
        Dunes();
        Vector2 Road(float v) => new(0.6f * MathF.Sin(v * 4), float.Lerp(TrailStart, 26, v));
        Wear(Road, _ => 1.6f, Color.Lerp(theme.Trail, theme.Patch, 0.3f), fades: false);
        // Rows of three stones, 1.15 apart, which stop 2 units or more short of the road's end at
        // 26.
        for (float z = TrailStart + 0.5f; z < 24; z += 1.15f)
        for (int column = -1; column <= 1; column++)
        {
            // Leaves out about three stones in ten, so the road looks broken.
            if (scatter.Between(0, 1) < 0.3f)
                continue;
            // Undoes the Lerp in Road to find the v whose depth is z. The 26 here must match the
            // one in Road, or the stones drift off their rows and the road's bends.
            var center = Road((z - TrailStart) / (26 - TrailStart)) + new Vector2(column * 0.98f, 0);
            // A square with corners 0.64 from its centre has sides of about 0.9, which leaves a
            // narrow gap in the column step of 0.98. The outer stones reach about 1.43 from the
            // middle, inside the road's 1.6.
            land.Patch(Geometry.Polygon(4, 0.64f), Color.Lerp(theme.Trail, theme.Cliff, scatter.Between(0, 0.25f)))
                .Rotate(y: 45 + scatter.Between(-5, 5))
                .At(OnLayerAt(center, 3.5f));
        }
    }

    /// <summary>Low dunes across the wind, each with a sunny face and a shaded one, and stones the sand has bared.</summary>
    void Dunes()
    {
        var shaded = theme.Patch.Darker(0.04f).Cooled(0.15f);
        for (int i = 0; i < 30; i++)
        {
            var spot = OpenSpot();
            float length = scatter.Between(2.6f, 5);
            float turn = scatter.Between(-15, 15);
            var crest = scatter.Blob(1, 14, 0.25f);
            // Both faces share one outline and one turn, so they read as a single dune. The shaded
            // face is deeper and set 0.8 further back than the sunny one, which lies over it.
            land.Patch(crest, shaded)
                .Scale(length, 1, 0.9f)
                .Rotate(y: turn)
                .At(OnLayer(spot + new Vector3(0, 0, 0.5f), 0.7f))
                .Paint(point => Color.Lerp(GroundColor(point), shaded, 0.8f));
            land.Patch(crest, theme.Ground.Lighter(0.14f))
                .Scale(length * 0.85f, 1, 0.4f)
                .Rotate(y: turn)
                .At(OnLayer(spot - new Vector3(0, 0, 0.3f), 0.75f));
        }
        Litter(14, Hues.Sandstone, Color.Lerp(theme.Cliff, theme.Ground, 0.3f));
    }

    /// <summary>An old flow of lava, cooled to black rock that still glows at its seams, across a field of ash.</summary>
    void CoolFlow()
    {
        for (int i = 0; i < 22; i++)
            land.Patch(scatter.Blob(scatter.Between(1, 2.4f), 12, 0.45f), theme.Trail.Lighter(0.1f))
                .Scale(1.3f, 1, 0.8f)
                .At(OnLayer(OpenSpot(), 1.3f))
                .Paint(point => Color.Lerp(GroundColor(point), theme.Trail.Lighter(0.12f), 0.6f));
        Vector2 Flow(float v) => new(float.Lerp(-8, 7.5f, v) + 2.6f * MathF.Sin(v * 6), float.Lerp(-18, 26, v));
        float Reach(float v) => 2.1f + 0.5f * MathF.Sin(v * 11);
        var rock = Color.Lerp(theme.Cliff, Hues.Basalt, 0.5f).Darker(0.15f);
        // The flow is drawn here by hand and not through Wear, so it is entered among the paths
        // here, with half a unit to spare on each side.
        paths.Add((Flow, v => Reach(v) + 0.5f));
        // The glowing sheet lies under the rock and is 0.35 wider on each side, so lava shows only
        // along the flow's edges. Its noise differs from the rock's, which makes that seam vary in
        // width.
        land.Sheet(
                2,
                72,
                (u, v) =>
                {
                    // Depth grows all along the flow, so these two points never coincide and the
                    // vector can be normalized, even at the ends where the clamp halves the
                    // distance.
                    var along = Flow(MathF.Min(1, v + 0.01f)) - Flow(MathF.Max(0, v - 0.01f));
                    var across = Vector2.Normalize(new(along.Y, -along.X));
                    // The width is a half width: u runs over 0, 0.5 and 1, which gives the left
                    // edge, the middle and the right edge.
                    float width = Reach(v) + 0.35f + Geometry.Noise(v * 38, u * 9, 5) * 0.3f;
                    return OnLayerAt(Flow(v) + across * (u * 2 - 1) * width, 2);
                },
                Hues.Lava
            )
            .Glow(0.9f);
        land.Sheet(
                2,
                72,
                (u, v) =>
                {
                    var along = Flow(MathF.Min(1, v + 0.01f)) - Flow(MathF.Max(0, v - 0.01f));
                    var across = Vector2.Normalize(new(along.Y, -along.X));
                    float width = Reach(v) + Geometry.Noise(v * 38, u * 9, 6) * 0.25f;
                    return OnLayerAt(Flow(v) + across * (u * 2 - 1) * width, 3);
                },
                rock
            )
            .Paint(point => Color.Lerp(rock, theme.Patch, Geometry.Noise(point.X / 2, point.Z / 2) * 0.3f + 0.3f));
        for (int i = 0; i < 44; i++)
        {
            // One plate to each of 44 equal stretches, kept off the stretch's ends, so that plates
            // spread along the whole flow without lining up.
            float v = (i + scatter.Between(0.2f, 0.8f)) / 44;
            var spot = Flow(v) + new Vector2(scatter.Between(-0.75f, 0.75f) * Reach(v), 0);
            land.Patch(Geometry.Polygon(6, scatter.Between(0.45f, 0.75f)), rock.Lighter(scatter.Between(0.08f, 0.2f)))
                .Rotate(y: scatter.Between(0, 60))
                .At(OnLayerAt(spot, 4));
        }
        // A vent is a ragged mound split by a few glowing cracks of their own lengths, towards the back: a round
        // light, a cross or a ring near the hero would read as a control or as the mark of an attack.
        for (int i = 0; i < 6; i++)
        {
            var vent = OpenSpot();
            // Draws again up to six times while the spot is too near the front. After that the
            // last spot is used wherever it lies, so the loop always ends.
            for (int tries = 0; tries < 6 && vent.Z < VentsFrom; tries++)
                vent = OpenSpot();
            land.Slab(scatter.Blob(0.75f, 9, 0.35f), 0.08f, rock, 0.05f).At(OnLayer(vent, 3.5f));
            float turn = scatter.Between(0, 360);
            for (int crack = 0; crack < 3; crack++)
            {
                float length = scatter.Between(0.25f, 0.55f);
                // Cracks start 120 degrees apart and each strays by up to 35, so two neighbours
                // stay at least 50 degrees apart.
                float angle = turn + crack * 120 + scatter.Between(-35, 35);
                var toward = Geometry.OnCircle(angle / 360);
                var across = new Vector2(toward.Y, -toward.X) * 0.06f;
                // A thin triangle with its base near the vent's middle and its tip at the crack's
                // length. It is raised 0.09 because the mound is 0.08 thick, and would be hidden
                // inside it otherwise.
                land.Patch([toward * 0.08f + across, toward * length, toward * 0.08f - across], Hues.Lava.Darker(0.1f))
                    .Glow(0.6f)
                    .At(OnLayer(vent, 3.5f) + Vector3.Up * 0.09f);
            }
        }
    }
}
