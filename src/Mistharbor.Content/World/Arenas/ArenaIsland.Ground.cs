namespace Mistharbor.Content;

sealed partial class ArenaIsland
{
    /// <summary>A little under the floor, which leaves room for the layers that are painted on it.</summary>
    const float GroundLevel = -0.06f;
    const float LayerStep = 0.012f;

    /// <summary>Trails start at the landing, just inside the front coast.</summary>
    const float TrailStart = -16.7f - FrontApron;
    const float TrailEnd = 25;
    const float RingRadius = 9.4f;

    /// <summary>Where paths run: a line over the ground for v from 0 to 1, and half its width there.</summary>
    readonly List<(Func<float, Vector2> Line, Func<float, float> Reach)> paths = [];

    void LayGround()
    {
        land.Sheet(
                CoastSteps,
                9,
                (u, v) => Vector3.Lerp(Middle, Coast(u), MathF.Sqrt(v)) with { Y = GroundLevel },
                theme.Ground
            )
            .Paint(GroundColor);
        if (theme.Floor == ArenaFloor.Paved)
        {
            Pave();
            return;
        }
        PaintPatches();
        switch (theme.Floor)
        {
            case ArenaFloor.Trail:
                ForkTrail();
                break;
            case ArenaFloor.Crossing:
                CrossPaths();
                break;
            case ArenaFloor.Wash:
                DryWash();
                break;
            case ArenaFloor.Tracks:
                TreadTracks();
                break;
            case ArenaFloor.Rink:
                FreezeSheets();
                break;
            case ArenaFloor.Road:
                LayRoad();
                break;
            case ArenaFloor.Flow:
                CoolFlow();
                break;
            default:
                LayRing();
                break;
        }
        if (theme.Layout.StartX != 0)
            WearWayUp();
        if (theme.Cracks is { } color)
            Crack(color);
        DressFront();
        DressStart();
        Sow();
    }

    /// <summary>
    /// The ground round the hero's start fills the lower half of the first frame, which is only a few steps wide there,
    /// so it has worn patches and stones of its own off the paths, up to the first monsters and round both of his
    /// starts: the levels' beside the side edge and the boss level's on the middle line.
    /// </summary>
    void DressFront()
    {
        const int Heaps = 16;
        var light = Color.Lerp(theme.Cliff, theme.Ground, 0.5f).Lighter(0.1f);
        var dark = Color.Lerp(theme.Cliff, theme.Patch, 0.4f);
        var worn = theme.Patch.Cooled(0.15f);
        for (int i = 0; i < Heaps; i++)
        {
            var spot = new Vector3(
                theme.Layout.StartX / 2 + (i % 2 * 2 - 1) * scatter.Between(1.2f, 3.6f),
                0,
                scatter.Between(-15, -6)
            );
            if (IsBare(spot))
                continue;
            land.Patch(scatter.Blob(scatter.Between(0.6f, 1.2f), 10, 0.4f), worn)
                .Scale(1.4f, 1, 0.8f)
                .At(OnLayer(spot, 1.1f))
                .Paint(point => Color.Lerp(GroundColor(point), worn, 0.45f));
            for (int j = 0; j < 1 + i % 2; j++)
                land.Slab(scatter.Blob(scatter.Between(0.14f, 0.3f), 5), 0.1f, j % 2 == 0 ? dark : light)
                    .At(OnLayer(scatter.Near(spot, 0.6f), 2.5f));
        }
    }

    /// <summary>
    /// Where the levels start the hero off the middle, beside the side edge, a narrower way leads up to him from the
    /// landing, the way he came, and runs out a little past him into the open ground.
    /// </summary>
    void WearWayUp()
    {
        const float Past = -7.5f;
        float startX = theme.Layout.StartX;
        Vector2 Way(float v) =>
            new(startX * MathF.Sin(v * MathF.PI / 2) * (1 + 0.12f * MathF.Sin(v * 7)), float.Lerp(TrailStart, Past, v));
        var worn = Color.Lerp(theme.Trail, theme.Ground, 0.3f);
        Wear(Way, v => 0.8f - 0.25f * v, worn, rows: 36);
        Strew(Way, _ => 0.7f, 12, worn.Lighter(0.15f), Color.Lerp(worn, theme.Cliff, 0.35f));
    }

    /// <summary>Bright in the middle and shady towards the edge, which draws the eye to the fight.</summary>
    Color GroundColor(Vector3 point)
    {
        float edge = Spread(point).LengthSquared();
        return Color.Lerp(theme.Ground, theme.Patch, edge * 0.95f + Geometry.Noise(point.X / 5, point.Z / 5) * 0.2f);
    }

    /// <summary>Spots lie closer together near the camera, which shows that ground much larger.</summary>
    Vector3 AnySpot()
    {
        float depth = MathF.Pow(scatter.Between(0, 1), 1.4f);
        float side = MathF.Min(float.Lerp(11, 14, depth), halfSize.X - 1.2f);
        return new(scatter.Between(-1, 1) * side, 0, float.Lerp(-15.2f - FrontApron, 23, depth));
    }

    /// <summary>A spot in the open, between the walls and off the paths.</summary>
    Vector3 OpenSpot()
    {
        for (int tries = 0; ; tries++)
        {
            var spot = AnySpot();
            if (tries > 8 || (MathF.Abs(spot.X) < 11.5f && !IsBare(spot)))
                return spot;
        }
    }

    static Vector3 OnLayer(Vector3 point, float layer) => point with { Y = GroundLevel + layer * LayerStep };

    static Vector3 OnLayerAt(Vector2 point, float layer) => OnLayer(point.OnGround(), layer);

    void PaintPatches()
    {
        for (int i = 0; i < 48; i++)
        {
            bool isDark = i % 2 == 0;
            var center = Vector3.Lerp(Middle, AnySpot(), 0.92f);
            land.Patch(scatter.Blob(scatter.Between(0.8f, 2.2f), 24, 0.4f), theme.Patch)
                .Scale(1.2f, 1, 0.9f)
                .At(OnLayer(center, isDark ? 0.6f : 1.2f))
                .Paint(point =>
                    isDark
                        ? Color.Lerp(GroundColor(point), theme.Patch.Cooled(0.2f), 0.35f)
                        : GroundColor(point).Lighter(0.08f)
                );
        }
    }

    /// <summary>Where the hero has landed: at the foot of the middle.</summary>
    static float LandingX => 0;

    bool IsBare(Vector3 point)
    {
        if (theme.Layout.IsOnEdge(point.XZ, 0.4f))
            return true;
        if (theme.Floor == ArenaFloor.Ring && point.Length() < RingRadius)
            return true;
        var spot = point.XZ;
        foreach (var (line, reach) in paths.Concat(clearings))
            for (int i = 0; i <= 48; i++)
            {
                float v = i / 48f;
                if (Vector2.Distance(line(v), spot) < reach(v) + 0.3f)
                    return true;
            }
        return false;
    }

    /// <summary>Worn ground along a line, with a softer margin where it meets the grass or the sand.</summary>
    /// <param name="fades">The far end narrows into the distance.</param>
    /// <param name="rows">How many steps its edges take along it: a short way needs fewer.</param>
    void Wear(
        Func<float, Vector2> line,
        Func<float, float> reach,
        Color color,
        bool fades = true,
        float layer = 2,
        int rows = 72
    )
    {
        paths.Add((line, reach));
        foreach (
            var (margin, rise, shade) in new[] { (0.45f, 0f, Color.Lerp(color, theme.Ground, 0.55f)), (0, 1, color) }
        )
        {
            land.Sheet(
                    2,
                    rows,
                    (u, v) =>
                    {
                        var along = line(MathF.Min(1, v + 0.01f)) - line(MathF.Max(0, v - 0.01f));
                        var across = Vector2.Normalize(new(along.Y, -along.X));
                        float width =
                            (reach(v) + margin + Geometry.Noise(v * 38, u * 9, (int)layer) * 0.45f)
                            * (fades ? MathF.Min(1, 0.3f + (1 - v) * 14) : 1);
                        return OnLayerAt(line(v) + across * (u * 2 - 1) * width, layer + rise);
                    },
                    shade
                )
                .Paint(point =>
                    Color.Lerp(shade, theme.Cliff, 0.1f + Geometry.Noise(point.X / 3, point.Z / 3) * 0.12f)
                );
        }
    }

    /// <summary>Flat stones strewn along a path.</summary>
    void Strew(Func<float, Vector2> line, Func<float, float> reach, int count, Color light, Color dark)
    {
        for (int i = 0; i < count; i++)
        {
            float v = (i + scatter.Between(0.2f, 0.8f)) / count;
            var spot = line(v) + new Vector2(scatter.Between(-0.8f, 0.8f) * reach(v), scatter.Between(-0.3f, 0.3f));
            land.Slab(scatter.Blob(scatter.Between(0.14f, 0.4f), 6), 0.09f, i % 2 == 0 ? dark : light, 0.06f)
                .At(OnLayerAt(spot, 3));
        }
    }

    /// <summary>Little heaps of stones in the open, most of them towards the front, where the ground fills the view.</summary>
    void Litter(int heaps, Color light, Color dark)
    {
        for (int i = 0; i < heaps; i++)
        {
            var heap = OpenSpot();
            int stones = 2 + i % 3;
            for (int j = 0; j < stones; j++)
                land.Slab(scatter.Blob(scatter.Between(0.12f, 0.32f), 6), 0.14f, j % 2 == 0 ? dark : light, 0.07f)
                    .At(OnLayer(scatter.Near(heap, 0.55f), 2.5f));
        }
    }

    /// <summary>
    /// A footpath up from the landing, past the boulder, to a mown clearing where the fight meets, and from it one
    /// way to the back of the meadow and a narrower one to the pond's bank, which ends in stepping stones.
    /// </summary>
    void ForkTrail()
    {
        const float Clearing = 1.5f;
        Vector2 Main(float v) => new(1.1f * MathF.Sin(v * MathF.PI) - 0.3f * v, float.Lerp(TrailStart, Clearing, v));
        Vector2 Back(float v) =>
            new(float.Lerp(-0.3f, -7.5f, v) + 1.3f * MathF.Sin(v * 4.5f), float.Lerp(Clearing, TrailEnd, v));
        Vector2 Bank(float v) => new(float.Lerp(-0.3f, 3.2f, MathF.Sqrt(v)), float.Lerp(Clearing, 14.2f, v));
        land.Patch(scatter.Blob(5.4f, 28, 0.2f), theme.Ground)
            .Scale(1.25f, 1, 0.95f)
            .At(OnLayer(new Vector3(-0.3f, 0, Clearing), 1.4f))
            .Paint(point => Color.Lerp(GroundColor(point), theme.Trail, 0.18f).Sunlit(0.06f));
        Wear(Main, v => 1.2f + 0.5f * v * v, theme.Trail, fades: false);
        Wear(Back, v => 1.05f - 0.2f * v, theme.Trail);
        Wear(Bank, _ => 0.75f, Color.Lerp(theme.Trail, theme.Ground, 0.25f));
        Strew(Main, _ => 1.2f, 22, theme.Trail.Lighter(0.22f), Color.Lerp(theme.Trail, theme.Cliff, 0.35f));
        Strew(Back, _ => 1, 16, theme.Trail.Lighter(0.22f), Color.Lerp(theme.Trail, theme.Cliff, 0.35f));
        for (int i = 0; i < 5; i++)
            land.Slab(scatter.Blob(scatter.Between(0.38f, 0.5f), 8), 0.1f, Hues.Stone.Lighter(0.1f), 0.06f)
                .At(OnLayerAt(Bank(1) + new Vector2(0.55f * i + scatter.Between(-0.15f, 0.15f), 0.9f * i), 3));
        Color[] beds = [Color.White, Hues.Pink, Hues.Flame.Lighter(0.2f)];
        for (int i = 0; i < 9; i++)
        {
            var bed = OpenSpot();
            for (int j = 0; j < 9; j++)
                land.Patch(Geometry.Polygon(5, scatter.Between(0.07f, 0.12f)), beds[i % beds.Length])
                    .At(OnLayer(scatter.Near(bed, 0.7f), 2.8f));
        }
    }

    void LayRing()
    {
        land.Disc(RingRadius, Color.Lerp(theme.Patch, theme.Cliff, 0.5f), sides: 36).At(OnLayer(default, 2));
        for (int ring = 0; ring < 5; ring++)
        {
            float inner = 1.9f + ring * 1.48f;
            int stones = 10 + ring * 5;
            for (int i = 0; i < stones; i++)
            {
                var color = (ring == 3 ? Color.Lerp(theme.Trail, Hues.Teal, 0.4f) : theme.Trail).Cooled(
                    scatter.Between(0, 0.16f)
                );
                float jointDegrees = 8 / (inner + 0.7f);
                land.Disc(inner + 1.34f, color, inner, 360f / stones - jointDegrees, 2)
                    .Rotate(y: 360f * i / stones + ring * 7)
                    .At(OnLayer(default, 3));
            }
        }
        land.Disc(1.76f, theme.Trail, sides: 16).At(OnLayer(default, 3));
        land.Patch(Geometry.Star(8, 1.6f, 0.6f), Color.Lerp(theme.Trail, Hues.Teal, 0.55f)).At(OnLayer(default, 4));
        PaveApproach();
    }

    /// <summary>An old road from the landing up to the ring, its slabs sunk and some gone.</summary>
    void PaveApproach()
    {
        paths.Add((v => new(0, float.Lerp(TrailStart, -RingRadius, v)), _ => 1.4f));
        for (float z = TrailStart + 0.6f; z < -RingRadius; z += 1.05f)
        for (int column = -1; column <= 1; column++)
        {
            if (scatter.Between(0, 1) < 0.18f)
                continue;
            var color = Color.Lerp(theme.Trail, theme.Ground, scatter.Between(0, 0.35f));
            land.Patch(Geometry.Polygon(4, 0.66f), color)
                .Rotate(y: 45 + scatter.Between(-6, 6))
                .At(OnLayer(new Vector3(column * 1.02f, 0, z), 3));
        }
        for (int i = 0; i < 22; i++)
            land.Patch(Geometry.Polygon(4, scatter.Between(0.35f, 0.6f)), theme.Trail.Cooled(0.15f))
                .Rotate(y: scatter.Between(0, 90))
                .At(OnLayer(OpenSpot(), 2));
    }

    void Pave()
    {
        const float Stone = 2;
        for (int row = -10; row < 11; row++)
        for (int column = -6; column < 6; column++)
        {
            var center = new Vector3(column + 0.5f, 0, row + 0.5f) * Stone;
            var color = Color.Lerp(
                theme.Trail,
                theme.Ground,
                ((row + column) & 1) * 0.14f + scatter.Between(0, 0.12f) + Spread(center).LengthSquared() * 0.5f
            );
            land.Patch(Geometry.Polygon(4, 1.33f), color).Rotate(y: 45).At(OnLayer(center, 1));
        }
        for (int i = 0; i < 6; i++)
            land.Patch(Geometry.Star(4, 0.55f, 0.2f), Hues.Gold.Cooled(0.25f))
                .At(OnLayer(new(8, 0, i * 6 - 14), 2))
                .Mirror();
        land.Disc(6.4f, theme.Ground, sides: 40).At(OnLayer(default, 2));
        land.Patch(Geometry.Star(8, 5, 2), Color.Lerp(theme.Trail, theme.Ground, 0.35f)).At(OnLayer(default, 3));
        land.Disc(6.5f, Hues.Gold.Cooled(0.2f), 6.2f, sides: 40).At(OnLayer(default, 4));
        land.Disc(5.5f, Hues.Rune.Cooled(), 5.3f, 22, 3).Glow().Around(12).At(OnLayer(default, 4));
        land.Disc(1.2f, Hues.Rune.Cooled(), 1).Glow().At(OnLayer(default, 4));
        PaveEntrance();
    }

    /// <summary>
    /// A runner of darker stone from the stair to the rune circle, with a glowing sign where the hero stands, so that the
    /// near floor, which fills the lower part of the view, is not bare.
    /// </summary>
    void PaveEntrance()
    {
        const float From = -16;
        const float To = -6.5f;
        var runner = theme.Patch.Cooled(0.2f);
        for (float z = From; z < To; z += 1.4f)
        {
            land.Patch(Geometry.Polygon(4, 1.6f), runner.Cooled(scatter.Between(0, 0.15f)))
                .Rotate(y: 45)
                .Scale(1.5f, 1, 0.58f)
                .At(OnLayer(new Vector3(0, 0, z + 0.7f), 2));
        }
        land.Patch(Geometry.Polygon(4, 0.1f), Hues.Gold.Cooled(0.25f))
            .Scale(28, 1, 1)
            .Rotate(y: 90)
            .Repeat(2, (edge, i) => edge.At(i * 3.7f - 1.85f, 0, 0))
            .At(OnLayer(new Vector3(0, 0, (From + To) / 2), 3));
        WearRunner(From, To);
        land.Disc(1.5f, Hues.Rune.Cooled(0.2f), 1.3f, sides: 24).Glow(0.7f).At(OnLayer(new Vector3(0, 0, -10), 3));
        land.Patch(Geometry.Star(4, 1.05f, 0.3f), Hues.Rune.Cooled(0.3f)).Glow(0.5f).At(OnLayer(new(0, 0, -10), 3));
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 * 2 - 1;
            var spot = new Vector3(side * scatter.Between(4.5f, 10.5f), 0, scatter.Between(-16 - FrontApron, -8));
            land.Patch(scatter.Blob(scatter.Between(0.5f, 1.1f), 8, 0.35f), theme.Patch.Cooled(0.25f))
                .At(OnLayer(spot, 2));
        }
    }

    /// <summary>
    /// The runner fills the lower third of the view, where the frame is only as wide as it and its kerbs: so its
    /// slabs have a border and a gold inlay each, some are cracked with moss in the cracks, chips of stone and of
    /// crystal lie on it, and a kerb of paler stones runs along each side. All of it lies flat, so nothing stands in
    /// the hero's way.
    /// </summary>
    void WearRunner(float from, float to)
    {
        const float HeroSpot = -10;
        const float Step = 1.4f;
        const float Kerb = 2.3f;
        var runner = theme.Patch.Cooled(0.2f);
        var border = runner.Darker(0.18f);
        var gold = Hues.Gold.Cooled(0.25f);
        var moss = Color.Lerp(Hues.Moss, theme.Patch, 0.45f);
        int slab = 0;
        for (float z = from; z < to; z += Step, slab++)
        {
            var middle = new Vector3(0, 0, z + Step / 2);
            land.Patch(Geometry.Polygon(4, 1.38f), border)
                .Rotate(y: 45)
                .Scale(1.5f, 1, 0.52f)
                .At(OnLayer(middle, 2.4f));
            land.Patch(Geometry.Polygon(4, 1.2f), runner.Lighter(slab % 2 * 0.05f).Cooled(scatter.Between(0, 0.12f)))
                .Rotate(y: 45)
                .Scale(1.5f, 1, 0.5f)
                .At(OnLayer(middle, 2.6f));
            // Every other slab carries a gold lozenge, the rest a rune's short bars.
            if (slab % 2 == 0)
                land.Patch(Geometry.Polygon(4, 0.26f), gold).Scale(1.6f, 1, 1).At(OnLayer(middle, 2.8f));
            else
                land.Patch(Geometry.Polygon(4, 0.06f), Color.Lerp(gold, runner, 0.35f))
                    .Scale(9, 1, 1)
                    .Repeat(2, (bar, i) => bar.At((i * 2 - 1) * 0.55f, 0, 0))
                    .At(OnLayer(middle, 2.8f));
            // The rune's disc lies over the slab under the hero.
            if (slab % 3 != 0 && MathF.Abs(middle.Z - HeroSpot) > 1.5f)
                CrackSlab(middle, runner.Darker(0.35f), moss);
            for (int side = -1; side <= 1; side += 2)
            {
                var stone = Color.Lerp(theme.Trail, Hues.Stone, 0.35f).Darker((slab + side + 2) % 3 * 0.07f);
                land.Slab(Geometry.Polygon(4, 0.42f), 0.05f, stone, 0.03f)
                    .Rotate(y: 45)
                    .Scale(0.7f, 1, 1.55f)
                    .At(OnLayer(new Vector3(side * Kerb, 0, middle.Z), 3));
            }
        }
        // Chips that have fallen from the walls and the crystals, off the hero's spot and not at the camera's feet,
        // where a chip the size of a hand would fill a finger's width of the screen.
        for (int i = 0; i < 14; i++)
        {
            var spot = new Vector3(scatter.Between(-2.1f, 2.1f), 0, scatter.Between(HeroSpot - 2.5f, to));
            if (MathF.Abs(spot.Z - HeroSpot) < 1.8f && MathF.Abs(spot.X) < 1.6f)
                continue;
            var color = i % 4 == 0 ? Color.Lerp(Hues.Rune, Hues.Violet, 0.5f) : Hues.Stone.Darker(i % 2 * 0.2f);
            land.Slab(scatter.Blob(scatter.Between(0.08f, 0.16f), 5, 0.4f), 0.06f, color, 0.02f)
                .Scale(i % 4 == 0 ? 1.6f : 1, 1, 1)
                .Rotate(y: scatter.Between(0, 180))
                .At(OnLayer(spot, 3.2f));
        }
    }

    /// <summary>A crack across a slab of the runner, forked at one end, with moss where it is widest.</summary>
    void CrackSlab(Vector3 middle, Color crack, Color moss)
    {
        float side = scatter.Between(-1, 1) < 0 ? -1 : 1;
        Vector2[] line = [new(-1.3f, -0.25f), new(-0.5f, 0.05f), new(0.1f, -0.1f), new(0.7f, 0.2f), new(1.25f, 0.1f)];
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var (a, b) = (line[i] * new Vector2(side, 1), line[i + 1] * new Vector2(side, 1));
            var across = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * (0.05f + 0.02f * i);
            land.Patch([a + across, b + across, b - across, a - across], crack).At(OnLayer(middle, 3));
        }
        land.Patch(scatter.Blob(0.2f, 8, 0.45f), moss)
            .Scale(1.3f, 1, 0.7f)
            .At(OnLayer(middle + new Vector3(side * 0.6f, 0, 0.12f), 3.1f));
    }

    void Crack(Color color)
    {
        for (int i = 0; i < 26; i++)
        {
            float length = scatter.Between(2, 4.5f);
            int shape = i;
            land.Sheet(
                    1,
                    5,
                    (u, v) =>
                        new(
                            Geometry.Hash((int)(v * 5 + 0.5f), shape) * 0.35f + (u - 0.5f) * 0.2f * float.SinPi(v),
                            0,
                            v * length
                        ),
                    color
                )
                .Glow(theme.HasSurf ? 0 : 1)
                .Repeat(
                    2,
                    (branch, fork) =>
                        branch.Scale(1 - fork * 0.5f).Rotate(y: fork * 55).At(0, 0, length * (fork * 0.4f - 0.5f))
                )
                .Rotate(y: scatter.Between(0, 360))
                .At(OnLayer(Vector3.Lerp(Middle, AnySpot(), 0.92f), 1.6f));
        }
    }

    /// <summary>Grass, flowers and pebbles, in clumps as they grow.</summary>
    void Sow()
    {
        if (theme.Grass is { } grass)
        {
            var tuft = MeshBuilder.Make(m => m.Tuft(grass));
            SowClumps(tuft, theme.GroundTag == Tags.Grass ? 90 : 50, 3);
            if (theme.Floor == ArenaFloor.Trail && theme.GroundTag == Tags.Grass)
                FringePaths(tuft);
        }
        foreach (var petal in theme.Flowers)
            SowClumps(MeshBuilder.Make(m => m.Flower(petal)), 11, 4);
        SowClumps(
            MeshBuilder.Make(m => m.Rock(0.24f, 0.17f, 0.2f, Color.Lerp(theme.Cliff, Hues.Stone, 0.5f), sides: 4)),
            theme.Grass is null ? 44 : 24,
            2
        );
    }

    /// <summary>Tall grass along both sides of every path, where the feet do not reach.</summary>
    void FringePaths(Mesh tuft)
    {
        for (int i = 0; i < 90; i++)
        {
            var (line, reach) = paths[i % paths.Count];
            float v = scatter.Between(0, 1);
            var along = line(MathF.Min(1, v + 0.01f)) - line(MathF.Max(0, v - 0.01f));
            var across = Vector2.Normalize(new(along.Y, -along.X)) * (i / paths.Count % 2 * 2 - 1);
            var spot = line(v) + across * (reach(v) + scatter.Between(0.1f, 0.7f));
            if (!IsBare(spot.OnGround()))
                plain.Add((tuft, Placement(spot.OnGround(), scatter.Between(0.7f, 1.4f), scatter.Between(-40, 40))));
        }
    }

    void SowClumps(Mesh mesh, int clumps, int size)
    {
        for (int clump = 0; clump < clumps; clump++)
        {
            var center = AnySpot();
            for (int i = 0; i < size; i++)
            {
                var spot = scatter.Near(center, 0.75f);
                if (!IsBare(spot))
                    plain.Add(
                        (mesh, Placement(OnLayer(spot, 1), scatter.Between(0.7f, 1.25f), scatter.Between(-40, 40)))
                    );
            }
        }
    }
}
