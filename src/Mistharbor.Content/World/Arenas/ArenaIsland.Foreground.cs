namespace Mistharbor.Content;

/// <summary>What lies on the ground just behind the hero's start, each arena its own.</summary>
enum ArenaForeground
{
    None,

    /// <summary>A brook across the trail, with stepping stones, reeds and a flower bed on its banks.</summary>
    Brook,

    /// <summary>A ring of glowing toadstools on moss, ferns and fallen leaves.</summary>
    FairyRing,

    /// <summary>Mud dried into plates, with dry grass and poppies at its side.</summary>
    MudFlat,

    /// <summary>The hero's own footprints up from the landing, beside a low drift.</summary>
    Footprints,

    /// <summary>A sheet of dark clear ice with a fish frozen in it, and shards at its side.</summary>
    FrozenPond,

    /// <summary>Sand blown in ripples over the road's edge, with a beast's bones in it.</summary>
    Drift,

    /// <summary>A sunken mosaic of teal and gold, grass in its joints.</summary>
    Mosaic,

    /// <summary>A fissure that glows across the ash, with ember crystals along it.</summary>
    Fissure,
}

sealed partial class ArenaIsland
{
    /// <summary>The levels' starts lie on this row; the camera follows the hero, so the ground round it is the first frame.</summary>
    const float StartZ = -10;

    /// <summary>Ground that the foreground covers, where no grass or pebbles grow; paths' edges have tall grass, these none.</summary>
    readonly List<(Func<float, Vector2> Line, Func<float, float> Reach)> clearings = [];

    /// <summary>A run of its own, so that what lies round the start leaves the rest of the island where it stood.</summary>
    Scatter StartScatter => field ??= new Scatter(seed + 100);

    /// <summary>
    /// The first frame's lower third is the ground from about three steps behind the hero to his feet, only four to six
    /// steps wide: so each arena lays something of its own there, flat or low enough that it never hides him, and on a
    /// side of its own, so that no two first frames share their foot.
    /// </summary>
    void DressStart()
    {
        var start = new Vector2(theme.Layout.StartX, StartZ);
        switch (theme.Foreground)
        {
            case ArenaForeground.Brook:
                LayBrook(start);
                break;
            case ArenaForeground.FairyRing:
                LayFairyRing(start + new Vector2(-1.7f, -1.7f));
                break;
            case ArenaForeground.MudFlat:
                LayMudFlat(start + new Vector2(1.5f, -1.9f));
                break;
            case ArenaForeground.Footprints:
                LayFootprints(start);
                break;
            case ArenaForeground.FrozenPond:
                LayFrozenPond(start + new Vector2(-1.5f, -1.9f));
                break;
            case ArenaForeground.Drift:
                LayDrift(start + new Vector2(-1.6f, -1.8f));
                break;
            case ArenaForeground.Mosaic:
                LayMosaic(start + new Vector2(1.5f, -1.8f));
                break;
            case ArenaForeground.Fissure:
                LayFissure(start);
                break;
        }
    }

    void Plant(Mesh mesh, Vector2 at, float scale) =>
        plain.Add((mesh, Placement(OnLayerAt(at, 1), scale, StartScatter.Between(-40, 40))));

    /// <summary>A flat band along a line, its colour from where a point lies across it (0 at its middle, 1 at its rim).</summary>
    void Band(Func<float, Vector2> line, float halfWidth, float layer, Func<Vector3, float, Color> paint)
    {
        land.Sheet(
                2,
                16,
                (u, v) =>
                {
                    var along = line(MathF.Min(1, v + 0.01f)) - line(MathF.Max(0, v - 0.01f));
                    var across = Vector2.Normalize(new(along.Y, -along.X));
                    float width = halfWidth * (1 + Geometry.Noise(v * 21, u * 7, (int)layer) * 0.25f);
                    return OnLayerAt(line(v) + across * (u * 2 - 1) * width, layer);
                },
                Color.White
            )
            .Paint(point => paint(point, Across(line, point.XZ, halfWidth)));
    }

    /// <summary>How far a point lies from a line's middle, as a share of the half width.</summary>
    static float Across(Func<float, Vector2> line, Vector2 point, float halfWidth)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i <= 40; i++)
            nearest = MathF.Min(nearest, Vector2.Distance(line(i / 40f), point));
        return Math.Clamp(nearest / halfWidth, 0, 1);
    }

    void LayBrook(Vector2 start)
    {
        const float Behind = 2.1f;
        Vector2 Line(float v) => new(start.X + float.Lerp(-7, 7, v), start.Y - Behind + 0.45f * MathF.Sin(v * 5.5f));
        var bank = Color.Lerp(theme.Patch, Hues.Moss, 0.3f).Darker(0.1f);
        Band(Line, 1.05f, 3.4f, (_, across) => Color.Lerp(theme.Patch, bank, MathF.Min(1, across * 1.6f)));
        Band(
            Line,
            0.62f,
            3.6f,
            (point, across) =>
                Color.Lerp(
                    theme.Shallows.Lighter(0.12f),
                    theme.DeepSea,
                    (1 - across) * 0.7f + Geometry.Noise(point.X * 1.3f, point.Z * 3) * 0.2f
                )
        );
        clearings.Add((Line, _ => 0.9f));
        // Glints run with the water.
        for (int i = 0; i < 9; i++)
        {
            var at =
                Line((i + StartScatter.Between(0.1f, 0.9f)) / 9) + new Vector2(0, StartScatter.Between(-0.25f, 0.25f));
            land.Patch(Geometry.Polygon(4, 0.05f), theme.Shallows.Lighter(0.45f))
                .Scale(StartScatter.Between(5, 8), 1, 1)
                .Glow(0.4f)
                .At(OnLayerAt(at, 3.8f));
        }
        // Stepping stones where the trail crosses it, a stride apart.
        for (int i = 0; i < 3; i++)
        {
            float v = (start.X + 0.9f + 7) / 14;
            var at = Line(v) + new Vector2(0.3f * (i % 2 * 2 - 1) * 0.5f, (i - 1) * 0.55f);
            land.Slab(
                    StartScatter.Blob(StartScatter.Between(0.26f, 0.33f), 7, 0.2f),
                    0.09f,
                    Hues.Stone.Lighter(0.12f),
                    0.05f
                )
                .At(OnLayerAt(at, 4));
        }
        var reed = MeshBuilder.Make(m =>
            m.Group(g => g.Tuft(Color.Lerp(theme.Grass ?? theme.Patch, Hues.Needle, 0.3f), 5)).Scale(0.8f, 1.5f, 0.8f)
        );
        foreach (var (x, side) in new[] { (-2.4f, 1f), (-1.6f, -1f), (2.6f, -1f) })
            for (int j = 0; j < 3; j++)
                Plant(
                    reed,
                    Line((start.X + x + 7) / 14) + new Vector2(StartScatter.Between(-0.3f, 0.3f), side * 0.85f),
                    1
                );
        var bed = MeshBuilder.Make(m => m.FlowerBed(Hues.Leaf, Color.White));
        var pink = MeshBuilder.Make(m => m.FlowerBed(Hues.Leaf, Hues.Pink));
        Plant(bed, start + new Vector2(2.1f, -0.7f), 0.75f);
        Plant(pink, start + new Vector2(2.6f, -0.2f), 0.7f);
        Plant(bed, start + new Vector2(-2.3f, -3.4f), 0.8f);
    }

    void LayFairyRing(Vector2 middle)
    {
        var moss = Color.Lerp(theme.Patch, Hues.Moss, 0.45f);
        land.Patch(StartScatter.Blob(1.35f, 14, 0.3f), moss)
            .Paint(point => Color.Lerp(moss, theme.Patch.Darker(0.1f), Geometry.Noise(point.X * 2, point.Z * 2) * 0.5f))
            .At(OnLayerAt(middle, 3.4f));
        clearings.Add((_ => middle, _ => 1.2f));
        var cap = MeshBuilder.Make(m => m.Mushrooms(Hues.Rune.Cooled(0.2f), 0.8f));
        const int Caps = 8;
        for (int i = 0; i < Caps; i++)
            Plant(cap, middle + Geometry.OnCircle((i + StartScatter.Between(-0.2f, 0.2f)) / Caps) * 0.95f, 0.32f);
        var fern = MeshBuilder.Make(m =>
            m.Group(g => g.Tuft(Color.Lerp(theme.Grass ?? theme.Patch, Hues.Needle, 0.5f), 7)).Scale(1.3f, 0.9f, 1.3f)
        );
        foreach (var at in new Vector2[] { new(-0.9f, -1.2f), new(1.2f, -1.1f), new(-1.4f, 0.6f) })
            Plant(fern, middle + at, 0.9f);
        // Leaves fallen from the beeches over the hero's way up.
        Color[] leaves = [Hues.Gold.Cooled(0.2f), Color.Hex(0xC9763A), Color.Hex(0x9C5A36)];
        for (int i = 0; i < 26; i++)
        {
            var at = middle + new Vector2(StartScatter.Between(-0.5f, 4.2f), StartScatter.Between(-1.9f, 1.6f));
            land.Patch(Geometry.Polygon(4, StartScatter.Between(0.07f, 0.11f)), leaves[i % leaves.Length])
                .Scale(1.7f, 1, 1)
                .Rotate(y: StartScatter.Between(0, 180))
                .At(OnLayerAt(at, 3.6f));
        }
    }

    void LayMudFlat(Vector2 middle)
    {
        const float Plate = 0.46f;
        var mud = Color.Lerp(theme.Patch, theme.Cliff, 0.35f);
        var gap = theme.Cliff.Darker(0.3f);
        land.Patch(StartScatter.Blob(2, 16, 0.25f), gap).Scale(1.2f, 1, 0.9f).At(OnLayerAt(middle, 3.3f));
        clearings.Add((_ => middle, _ => 1.9f));
        for (int row = -4; row <= 4; row++)
        for (int column = -5; column <= 5; column++)
        {
            var at = new Vector2((column + (row & 1) * 0.5f) * Plate * 1.7f, row * Plate * 1.5f);
            at += new Vector2(StartScatter.Between(-0.08f, 0.08f), StartScatter.Between(-0.08f, 0.08f));
            if ((at / new Vector2(2.2f, 1.65f)).Length() > 1)
                continue;
            land.Patch(StartScatter.Blob(Plate * 0.8f, 6, 0.25f), mud.Lighter(StartScatter.Between(0, 0.12f)))
                .Rotate(y: StartScatter.Between(0, 60))
                .At(OnLayerAt(middle + at, 3.5f));
        }
        var grass = MeshBuilder.Make(m => m.Group(g => g.Tuft(Color.Hex(0xB9B24E), 5)).Scale(1.4f));
        var poppies = MeshBuilder.Make(m => m.FlowerBed(Hues.Cactus, Hues.Red));
        Plant(grass, middle + new Vector2(-3.6f, 0.2f), 0.8f);
        Plant(poppies, middle + new Vector2(-3.3f, -1.1f), 0.7f);
        Plant(grass, middle + new Vector2(1.9f, 1.3f), 0.7f);
    }

    void LayFootprints(Vector2 start)
    {
        var print = Color.Lerp(theme.Patch, theme.Cliff, 0.75f);
        for (int i = 0; i < 9; i++)
        {
            float z = start.Y - 0.75f - i * 0.46f;
            float x = start.X + 0.2f * (i % 2 * 2 - 1) + 0.3f * MathF.Sin(i * 0.5f);
            land.Patch(StartScatter.Blob(0.15f, 8, 0.15f), theme.Ground)
                .Scale(1.2f, 1, 1.8f)
                .At(OnLayerAt(new(x, z + 0.04f), 3.5f));
            land.Patch(StartScatter.Blob(0.13f, 8, 0.15f), print).Scale(1, 1, 1.7f).At(OnLayerAt(new(x, z), 3.6f));
        }
        // A drift banked up on his right, with a sprig of holly stuck in it.
        var drift = new Vector2(start.X + 1.7f, start.Y - 2.4f);
        land.Patch(StartScatter.Blob(1.5f, 12, 0.2f), Color.Lerp(theme.Patch, theme.Cliff, 0.3f))
            .Scale(1.3f, 1, 0.8f)
            .At(OnLayerAt(drift + new Vector2(0.2f, 0.25f), 3.3f));
        outlined.Add(
            (
                MeshBuilder.Make(m =>
                    m.Dome(1.2f, 0.34f, Hues.Snow, 9)
                        .Scale(1.3f, 1, 0.85f)
                        .Jitter(0.05f, 4)
                        .Gradient(Color.Lerp(theme.Patch, theme.Cliff, 0.35f), Hues.Snow)
                        .Outline(0.3f)
                ),
                Placement(OnLayerAt(drift, 0), 1, 20)
            )
        );
        clearings.Add((_ => drift, _ => 1.4f));
        var berries = MeshBuilder.Make(m =>
        {
            m.Group(g => g.Tuft(Hues.Teal, 4)).Scale(0.5f);
            m.Rock(0.06f, 0.06f, 0.06f, Hues.Red, 2, 4).Glow(0.3f).At(0.05f, 0.22f, 0).Around(3);
        });
        Plant(berries, drift + new Vector2(-0.3f, 0.1f), 1.6f);
        Plant(berries, drift + new Vector2(0.5f, -0.3f), 1.3f);
        Plant(berries, new Vector2(start.X - 2.2f, start.Y - 1.4f), 1.4f);
        land.Patch(StartScatter.Blob(1.1f, 12, 0.3f), theme.Patch.Cooled(0.2f))
            .Scale(1.3f, 1, 0.7f)
            .At(OnLayerAt(new(start.X - 2.3f, start.Y - 2.6f), 3.2f));
    }

    void LayFrozenPond(Vector2 middle)
    {
        var deep = Color.Lerp(theme.DeepSea, theme.Shallows, 0.35f);
        land.Patch(StartScatter.Blob(1.75f, 18, 0.25f), Hues.Snow).Scale(1.25f, 1, 0.85f).At(OnLayerAt(middle, 3.2f));
        land.Patch(StartScatter.Blob(1.45f, 18, 0.2f), deep)
            .Scale(1.25f, 1, 0.85f)
            .Paint(point =>
                Color.Lerp(deep, theme.Shallows, Geometry.Noise(point.X * 1.5f, point.Z * 1.5f) * 0.35f + 0.1f)
            )
            .At(OnLayerAt(middle, 3.4f));
        clearings.Add((_ => middle, _ => 2));
        // A fish held in the ice, and the cracks that spread from where a stone struck it.
        var fish = Color.Lerp(deep, Hues.Ink, 0.45f);
        land.Patch(Geometry.Polygon(8, 0.22f), fish)
            .Scale(2.1f, 1, 1)
            .Rotate(y: 25)
            .At(OnLayerAt(middle + new Vector2(0.3f, 0.2f), 3.6f));
        land.Patch([new(0, 0), new(0.28f, 0.16f), new(0.28f, -0.16f)], fish)
            .Rotate(y: 25)
            .At(OnLayerAt(middle + new Vector2(0.3f, 0.2f) + new Vector2(0.4f, -0.19f), 3.6f));
        var strike = middle + new Vector2(-0.5f, -0.3f);
        for (int i = 0; i < 7; i++)
        {
            float angle = i * 51 + StartScatter.Between(-12, 12);
            float length = StartScatter.Between(0.6f, 1.3f);
            land.Patch(Geometry.Polygon(4, 0.5f), Hues.Snow)
                .Scale(length, 1, 0.05f)
                .At(length / 2, 0, 0)
                .Rotate(y: angle)
                .At(OnLayerAt(strike, 3.7f));
        }
        var shards = MeshBuilder.Make(m => m.Group(g => g.Crystals(Hues.Ice)).Scale(0.2f));
        foreach (var at in new Vector2[] { new(3.7f, 0.9f), new(3.3f, 0.4f), new(3.9f, 0.2f) })
            Plant(shards, middle + at, StartScatter.Between(0.8f, 1.1f));
    }

    void LayDrift(Vector2 middle)
    {
        var sand = theme.Trail.Lighter(0.05f);
        land.Patch(StartScatter.Blob(1.9f, 16, 0.3f), sand).Scale(1.3f, 1, 0.8f).At(OnLayerAt(middle, 3.4f));
        clearings.Add((_ => middle, _ => 1.8f));
        // Ripples lie across the wind, which blows from the sea at the right.
        var ripple = Color.Lerp(sand, theme.Cliff, 0.4f);
        for (int i = 0; i < 7; i++)
        {
            float z = (i - 3) * 0.36f;
            float half = 1.8f * MathF.Sqrt(MathF.Max(0, 1 - z * z / 1.6f));
            land.Sheet(
                1,
                10,
                (u, v) =>
                    OnLayerAt(
                        middle + new Vector2(float.Lerp(-half, half, v), z + 0.08f * MathF.Sin(v * 9 + i) - u * 0.09f),
                        3.6f
                    ),
                ripple
            );
        }
        // The bones of a beast that did not reach the water, bleached white.
        plain.Add((Props.Ribs.Mesh, Placement(OnLayerAt(middle + new Vector2(0.9f, 0.2f), 0), 0.45f, 200)));
        var cacti = MeshBuilder.Make(m => m.BarrelCacti());
        Plant(cacti, middle + new Vector2(-1.2f, -0.7f), 0.35f);
    }

    void LayMosaic(Vector2 middle)
    {
        const float Tile = 0.3f;
        var bed = theme.Cliff.Darker(0.2f);
        land.Patch(Geometry.Polygon(4, 2.05f), bed).Rotate(y: 45 + 8).At(OnLayerAt(middle, 3.3f));
        clearings.Add((_ => middle, _ => 1.9f));
        Color[] colors = [Hues.Teal.Cooled(0.15f), theme.Trail, Hues.Gold.Cooled(0.2f), theme.Trail.Cooled(0.2f)];
        var turn = Quaternion.Euler(new Vector3(0, 8, 0));
        for (int row = -4; row <= 4; row++)
        for (int column = -4; column <= 4; column++)
        {
            // Some tiles are gone, more of them towards the broken corner.
            if (StartScatter.Between(0, 1) < 0.12f + (column + row > 4 ? 0.55f : 0))
                continue;
            int ring = Math.Max(Math.Abs(row), Math.Abs(column));
            var color =
                ring == 4 ? colors[3]
                : ring == 2 ? colors[0]
                : (row + column) % 3 == 0 ? colors[2]
                : colors[1];
            var at = Vector3.Transform(new Vector3(column * Tile * 1.12f, 0, row * Tile * 1.12f), turn).XZ;
            land.Patch(Geometry.Polygon(4, Tile * 0.68f), color.Lighter(StartScatter.Between(0, 0.08f)))
                .Rotate(y: 45 + 8 + StartScatter.Between(-5, 5))
                .At(OnLayerAt(middle + at, 3.5f));
        }
        var tuft = MeshBuilder.Make(m => m.Tuft(theme.Grass ?? theme.Patch, 4));
        foreach (var at in new Vector2[] { new(1.2f, 1.1f), new(1.4f, 0.4f), new(-1.4f, -1.2f), new(0.3f, -1.5f) })
            Plant(tuft, middle + at, 0.8f);
        var rubble = MeshBuilder.Make(m => m.Pebbles(Hues.Bone.Cooled(0.2f), 6));
        Plant(rubble, middle + new Vector2(-3.6f, 0.6f), 0.55f);
    }

    void LayFissure(Vector2 start)
    {
        Vector2 Line(float v) =>
            new(
                start.X + float.Lerp(-4.5f, 3, v) + 0.25f * Geometry.Hash((int)(v * 9), 7),
                start.Y - float.Lerp(3.6f, 1.4f, v) + 0.2f * MathF.Sin(v * 11)
            );
        var crust = Hues.Basalt.Darker(0.25f);
        Band(Line, 0.5f, 3.4f, (_, across) => Color.Lerp(Hues.Lava, crust, across * across));
        land.Sheet(
                2,
                40,
                (u, v) => OnLayerAt(Line(v) + new Vector2(0, (u - 0.5f) * 0.16f * (1 - MathF.Abs(v * 2 - 1))), 3.6f),
                Hues.Gold
            )
            .Glow(1);
        clearings.Add((Line, _ => 0.6f));
        var embers = MeshBuilder.Make(m => m.Group(g => g.Crystals(Hues.Lava, glow: 0.8f)).Scale(0.22f));
        foreach (float v in new[] { 0.12f, 0.2f, 0.85f })
            Plant(embers, Line(v) + new Vector2(0.2f, 0.55f), StartScatter.Between(0.8f, 1.1f));
        var cinders = MeshBuilder.Make(m => m.Pebbles(Hues.Basalt, 9));
        Plant(cinders, start + new Vector2(2.2f, -0.6f), 0.5f);
        Plant(cinders, start + new Vector2(-2.3f, -0.9f), 0.45f);
    }
}
