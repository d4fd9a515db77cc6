namespace Mistharbor.Content;

// What bounds the arena along its side walls. The fight's frame is narrow where the hero stands and wide towards its
// top, so the edge stands right past the walls, where the upper half of the frame and a hero near a wall show it.
sealed partial class ArenaIsland
{
    /// <summary>The side walls' inner faces.</summary>
    const float WallX = 12;
    const float SidesFrom = -4;
    const float SidesTo = 27;

    /// <summary>Where an edge of the arena's own reaches this far in from a wall, it hides what stands past the wall.</summary>
    const float HidingReach = 3;

    /// <summary>Whether one of the arena's edges stands in front of the wall on this side at this depth.</summary>
    bool IsBehindEdge(float side, float z) =>
        theme.Layout.Edges.Any(edge => edge.Side == side && edge.ReachAt(z) > HidingReach);

    void LineSides()
    {
        foreach (float side in new[] { -1f, 1 })
            switch (theme.Sides)
            {
                case ArenaSides.Woods:
                    PlantWood(side);
                    break;
                case ArenaSides.Cliffs:
                    RaiseCliffs(side);
                    break;
                default:
                    DressShore(side);
                    break;
            }
    }

    /// <summary>A first row of trees just past the wall, a few behind it, and low growth at their feet.</summary>
    void PlantWood(float side)
    {
        for (float z = SidesFrom; z < SidesTo; z += 3.3f)
        {
            float at = z + scatter.Between(-0.6f, 0.6f);
            if (IsBehindEdge(side, at))
                continue;
            Stand(
                scatter.Pick(theme.Trees),
                new(side * scatter.Between(WallX + 1.7f, WallX + 2.4f), 0, at),
                scatter.Between(0.85f, 1.2f)
            );
            if (scatter.Between(0, 1) < 0.2f)
                Stand(
                    scatter.Pick(theme.Trees),
                    new(side * scatter.Between(WallX + 3.6f, WallX + 4.6f), 0, at + 1.5f),
                    scatter.Between(0.9f, 1.3f)
                );
            if (scatter.Between(0, 1) < 0.4f)
                Stand(
                    scatter.Pick(theme.Undergrowth),
                    new(side * (WallX + 1.1f), 0, at + 1.5f),
                    scatter.Between(0.6f, 0.8f)
                );
        }
    }

    /// <summary>Rock walls that rise past the wall, higher towards the back, with a tree or a spire on some.</summary>
    void RaiseCliffs(float side)
    {
        var rocks = cliffRocks ??= [.. Enumerable.Range(0, 3).Select(_ => CliffRock())];
        int i = 0;
        for (float z = SidesFrom; z < SidesTo; z += 3.4f, i++)
        {
            float radius = scatter.Between(2.1f, 2.8f);
            float height =
                float.Lerp(1.3f, 3.6f, (z - SidesFrom) / (SidesTo - SidesFrom)) + scatter.Between(-0.3f, 0.6f);
            var top = new Vector3(side * (WallX + 1 + radius * 1.3f), height, z + scatter.Between(-0.4f, 0.4f));
            if (IsBehindEdge(side, top.Z))
                continue;
            outlined.Add(
                (
                    rocks[i % rocks.Length],
                    Matrix4x4.CreateScale(radius, height - theme.SeaLevel, radius)
                        * Matrix4x4.CreateRotationY(scatter.Between(0, MathF.Tau))
                        * Matrix4x4.CreateTranslation(top with { Y = theme.SeaLevel })
                )
            );
            if (i % 3 == 1)
                Stand(scatter.Pick(theme.Trees), top + new Vector3(side * 0.4f, 0, 0), scatter.Between(0.7f, 1));
            if (i % 3 == 0)
                Stand(
                    scatter.Pick(theme.Undergrowth),
                    new(side * (WallX + 1.1f), 0, z + 1.6f),
                    scatter.Between(0.6f, 0.8f)
                );
        }
    }

    /// <summary>
    /// A rock of unit radius and height, its top grown over, which the cliffs share at their own sizes. Its foot is
    /// sunk and its top lies under the growth, so it is only a wall, and the growth only a lid and its rim.
    /// </summary>
    Mesh CliffRock()
    {
        const int Corners = 10;
        const float Growth = 0.88f;
        var outline = scatter.Blob(1, Corners, 0.2f);
        MeshPart Wall(MeshBuilder m, float from, float to, Color color) =>
            m.Sheet(
                    outline.Length,
                    1,
                    (u, v) =>
                    {
                        // Against the outline's turn, so that the wall faces outwards.
                        var corner = outline[(outline.Length - (int)MathF.Round(u * outline.Length)) % outline.Length];
                        return corner.OnGround(float.Lerp(from, to, v));
                    },
                    color
                )
                .Outline(1)
                .Flat();
        return MeshBuilder.Make(m =>
        {
            Wall(m, 0, Growth, theme.Cliff)
                .Taper(0.95f, 1.12f)
                .Mottle(0.09f)
                .Gradient(theme.Cliff.Cooled(0.6f), theme.Cliff);
            Wall(m, Growth, 1, theme.Patch).Taper(0.9f, 0.95f);
            m.Patch(outline, Color.Lerp(theme.Patch, theme.Ground, 0.6f)).Outline(1).Scale(0.95f, 1, 0.95f).At(0, 1, 0);
        });
    }

    /// <summary>
    /// Low growth and stones at the water's edge, with now and then a tree on the bank; none behind a wood or rocks of
    /// the arena's own, which hide the bank there.
    /// </summary>
    void DressShore(float side)
    {
        int i = 0;
        for (float z = SidesFrom + 1; z < SidesTo; z += 2.2f, i++)
        {
            float turns = TurnsAt(side, z);
            var bank = Coast(turns, scatter.Between(-0.7f, -0.45f));
            var edge = Coast(turns, scatter.Between(-0.1f, 0.25f));
            bool hidden = IsBehindSolidEdge(side, z);
            if (i % 3 == 1 && MathF.Abs(bank.X) > WallX + 1.6f)
                Stand(scatter.Pick(theme.Trees), bank, scatter.Between(0.7f, 0.9f), hidden: hidden);
            else if (MathF.Abs(edge.X) > WallX + 0.8f)
                Stand(
                    theme.Undergrowth[i % theme.Undergrowth.Length],
                    edge,
                    scatter.Between(0.6f, 0.85f),
                    hidden: hidden
                );
        }
    }

    /// <summary>Whether a wood or rocks of the arena's own stand in front of the wall on this side at this depth.</summary>
    bool IsBehindSolidEdge(float side, float z) =>
        theme.Layout.Edges.Any(edge =>
            edge.Kind is EdgeKind.Trees or EdgeKind.Cliff && edge.Side == side && edge.ReachAt(z) > HidingReach
        );

    /// <summary>The share of a turn at which the coast of one side is level with a depth.</summary>
    float TurnsAt(float side, float z)
    {
        float angle = MathF.Atan2(side, (z - Middle.Z) / HalfSizeToward(z - Middle.Z).Y) / MathF.Tau;
        return angle < 0 ? angle + 1 : angle;
    }
}
