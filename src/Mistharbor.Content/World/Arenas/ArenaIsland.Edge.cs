namespace Mistharbor.Content;

// The edges that reach in from the side walls, where the fight's frame shows them: a pond, a pool of lava, rocks or a
// wood. Their solids are the scene's; this draws what the player sees of them.
sealed partial class ArenaIsland
{
    const int EdgeSteps = 40;

    /// <summary>How far past the wall the water runs, under the side's own edge.</summary>
    const float PoolBeyondWall = 2.2f;

    /// <summary>How far apart the pieces along an edge stand, by what it is made of.</summary>
    const float StoneSpacing = 1.25f;
    const float RockSpacing = 3;
    const float TreeSpacing = 2.75f;

    /// <summary>How far a crown may reach in over the edge it stands on.</summary>
    const float CrownLean = 0.8f;

    /// <summary>How far back from the edge a plant stands so that it leans no further in over it than it may.</summary>
    static float Overhang(Prop plant, float scale)
    {
        var bounds = plant.Mesh.Bounds;
        // It may stand turned any way, and a palm's crown sits off its foot.
        float reach = Vector2.Max(Vector2.Abs(bounds.Min.XZ), Vector2.Abs(bounds.Max.XZ)).Length();
        return MathF.Max(0, reach * scale - CrownLean);
    }

    static int Pieces(ArenaEdge edge, float spacing) => Math.Max(3, (int)MathF.Round(edge.Length / spacing));

    void RaiseEdge(ArenaEdge edge)
    {
        switch (edge.Kind)
        {
            case EdgeKind.Water or EdgeKind.Lava:
                DigPool(edge);
                break;
            case EdgeKind.Cliff:
                RaiseEdgeCliffs(edge);
                break;
            default:
                PlantEdgeWood(edge);
                break;
        }
    }

    /// <summary>The edge's outline on the ground, grown or shrunk towards the middle, closed past the wall.</summary>
    static Vector2[] EdgeOutline(ArenaEdge edge, float inward) =>
        [
            .. Enumerable.Range(0, EdgeSteps + 1).Select(i => edge.Boundary((float)i / EdgeSteps, inward)),
            new(edge.Side * (ArenaEdge.WallX + PoolBeyondWall), edge.To + inward),
            new(edge.Side * (ArenaEdge.WallX + PoolBeyondWall), edge.From - inward),
        ];

    /// <summary>A bank of wet earth round open water (or scorched rock round lava), with stones and growth on it.</summary>
    void DigPool(ArenaEdge edge)
    {
        var bank = Color.Lerp(theme.Cliff, theme.Patch, 0.45f).Darker(0.08f);
        land.Patch(EdgeOutline(edge, 0.9f), Color.Lerp(bank, theme.Ground, 0.5f)).At(0, GroundLevel + 5 * LayerStep, 0);
        land.Patch(EdgeOutline(edge, 0.35f), bank).At(0, GroundLevel + 6 * LayerStep, 0);
        pools.Add((PoolSurface(edge), Matrix4x4.Identity));
        var glow = edge.Kind == EdgeKind.Lava;
        int stones = Pieces(edge, StoneSpacing);
        for (int i = 0; i < stones; i++)
        {
            var spot = edge.Boundary((i + scatter.Between(0.2f, 0.8f)) / stones, scatter.Between(0, 0.5f)).OnGround();
            if (i % 3 == 1)
                Stand(
                    theme.Undergrowth[i % theme.Undergrowth.Length],
                    edge.Boundary((i + 0.5f) / stones, -0.2f).OnGround(),
                    scatter.Between(0.55f, 0.75f)
                );
            else
                land.Slab(
                        scatter.Blob(scatter.Between(0.25f, 0.5f), 7),
                        0.2f,
                        (glow ? Hues.Basalt : Color.Lerp(theme.Cliff, Hues.Stone, 0.5f)).Lighter(
                            scatter.Between(0, 0.15f)
                        ),
                        0.08f
                    )
                    .At(OnLayer(spot, 7));
        }
    }

    /// <summary>Water whose rim is clear and which deepens over a few steps, as the sea does at the coast.</summary>
    Mesh PoolSurface(ArenaEdge edge)
    {
        float[] rings = [0, 0.7f, 1.8f, 4, 8];
        const float Shelf = 3.5f;
        float surface = GroundLevel + 9 * LayerStep;
        var mesh = MeshBuilder.Make(m =>
            m.Sheet(
                EdgeSteps,
                rings.Length - 1,
                (u, v) =>
                {
                    // The sheet faces up where its rows run towards the wall on the left, so the right runs backwards.
                    var rim = edge.Boundary(edge.Side < 0 ? u : 1 - u);
                    var beyond = new Vector2(edge.Side * (ArenaEdge.WallX + PoolBeyondWall), rim.Y);
                    float depth = Geometry.Sample(rings, v);
                    var toWall = beyond - rim;
                    float room = toWall.Length();
                    var point = room < 1e-3f ? rim : rim + toWall / room * MathF.Min(depth, room);
                    return point.OnGround(surface);
                },
                Color.White
            )
        );
        float least = theme.HasSurf ? 0 : 0.6f;
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex.Color = Color.White.WithAlpha(Maths.Lerp(least, 1, Geometry.Sample(rings, vertex.Uv.Y) / Shelf));
        return mesh;
    }

    /// <summary>How many of an edge's front rocks make one piece of it, with the rocks and trees behind them.</summary>
    const int RocksToARowPiece = 3;

    /// <summary>Rocks in two rows, the back row higher, with a tree or a spire on some and growth at their feet.</summary>
    void RaiseEdgeCliffs(ArenaEdge edge)
    {
        var rocks = cliffRocks ??= [.. Enumerable.Range(0, 3).Select(_ => CliffRock())];
        int front = Pieces(edge, RockSpacing);
        for (int i = 0; i < front; i++)
        {
            if (i % RocksToARowPiece == 0)
                cliffRows.Add([]);
            var piece = cliffRows[^1];
            float radius = scatter.Between(1.7f, 2.2f);
            var foot = edge.Boundary((i + 0.5f) / front, -radius * 0.95f);
            float height = scatter.Between(1.9f, 2.9f);
            AddRock(rocks[i % rocks.Length], foot, radius, height, piece);
            var back = edge.Boundary((i + 1f) / front, -radius - 2.4f);
            float backHeight = height + scatter.Between(0.9f, 1.6f);
            AddRock(rocks[(i + 1) % rocks.Length], back, radius * 1.15f, backHeight, piece);
            if (i % 3 == 1)
                Stand(scatter.Pick(theme.Trees), back.OnGround(backHeight), scatter.Between(0.7f, 0.95f), row: piece);
            if (i % 2 == 0)
                Stand(
                    scatter.Pick(theme.Undergrowth),
                    edge.Boundary((i + 0.9f) / front, -0.3f).OnGround(),
                    scatter.Between(0.55f, 0.75f)
                );
        }
    }

    void AddRock(Mesh rock, Vector2 foot, float radius, float height, List<(Mesh Mesh, Matrix4x4 Placement)> piece)
    {
        const float Sunk = 0.3f;
        piece.Add(
            (
                rock,
                Matrix4x4.CreateScale(radius, height + Sunk, radius)
                    * Matrix4x4.CreateRotationY(scatter.Between(0, MathF.Tau))
                    * Matrix4x4.CreateTranslation(foot.OnGround(-Sunk))
            )
        );
        shade.SoftShadow(radius * 1.2f).At(foot.OnGround(0.02f));
    }

    /// <summary>A wood's shady floor reaches this far out past it, on this layer of the ground's paint.</summary>
    const float WoodFloorMargin = 0.6f;
    const float WoodFloorLayer = 4;

    /// <summary>
    /// Leaves out the patches of paint that a wood's floor covers wholly, on the layers under it; the bare ground
    /// under them stays.
    /// </summary>
    Mesh UnderWoods(Mesh ground)
    {
        const float Paint = GroundLevel + LayerStep / 2;
        const float Floor = GroundLevel + (WoodFloorLayer - 0.5f) * LayerStep;
        var woods = theme.Layout.Edges.Where(edge => edge.Kind == EdgeKind.Trees).ToList();
        if (woods.Count == 0)
            return ground;
        bool IsCovered(Vector3 point) => point.Y > Paint && point.Y < Floor && woods.Any(edge => edge.Covers(point.XZ));
        var (vertices, indices) = (ground.Vertices, ground.Indices);
        List<int> kept = new(indices.Length);
        for (int i = 0; i < indices.Length; i += 3)
        {
            if (
                IsCovered(vertices[indices[i]].Position)
                && IsCovered(vertices[indices[i + 1]].Position)
                && IsCovered(vertices[indices[i + 2]].Position)
            )
                continue;
            kept.AddRange(indices.AsSpan(i, 3));
        }
        return kept.Count == indices.Length ? ground : new Mesh(vertices, [.. kept]);
    }

    /// <summary>How far in from a wood's boundary its first row of trees stands.</summary>
    const float FirstRow = 1.5f;

    /// <summary>
    /// How many of a wood's front trees make one piece of it, with the trees behind them: few enough that a piece near
    /// the camera is one or two trees' width across, and few pieces to draw.
    /// </summary>
    const int TreesToARowPiece = 4;

    /// <summary>What stands halfway to another wood's first row stands behind that row's trunks.</summary>
    const float HalfFirstRow = FirstRow / 2;

    /// <summary>
    /// Whether a wood or rocks of the arena's own, other than <paramref name="except"/>, hold a spot halfway to their
    /// first row or deeper, so that their trees or rocks hide what would stand there: where two edges run into each
    /// other, or the rim's trees into an edge.
    /// </summary>
    bool IsInsideSolidEdge(Vector2 spot, ArenaEdge? except = null) =>
        theme.Layout.Edges.Any(other =>
            other != except && other.Kind is EdgeKind.Trees or EdgeKind.Cliff && other.Covers(spot, -HalfFirstRow)
        );

    /// <summary>
    /// Trees close together in a row, with every other gap filled from behind, since the front row hides most of a
    /// second one, so that one has fewer sides to its round shapes, and low growth in front of them. Where the wood runs into another edge along the same wall, only
    /// the outer edge's rows are planted.
    /// </summary>
    void PlantEdgeWood(ArenaEdge edge)
    {
        int front = Pieces(edge, TreeSpacing);
        for (int i = 0; i < front; i++)
        {
            if (i % TreesToARowPiece == 0)
                woodRows.Add([]);
            var tree = scatter.Pick(theme.Trees);
            float scale = scatter.Between(0.9f, 1.1f);
            var spot = edge.Boundary(
                (i + scatter.Between(0.3f, 0.7f)) / front,
                -MathF.Max(FirstRow, Overhang(tree, scale))
            );
            Stand(tree, spot.OnGround(), scale, hidden: IsInsideSolidEdge(spot, edge), row: woodRows[^1]);
            if (i % 2 == 0)
            {
                var behind = scatter.Pick(theme.Trees);
                float size = scatter.Between(1, 1.3f);
                var back = edge.Boundary((i + 1f) / front, -MathF.Max(3.1f, Overhang(behind, size)));
                Stand(
                    behind,
                    back.OnGround(),
                    size,
                    hidden: IsInsideSolidEdge(back, edge),
                    far: true,
                    row: woodRows[^1]
                );
            }
            else
            {
                var growth = scatter.Pick(theme.Undergrowth);
                float size = scatter.Between(0.6f, 0.8f);
                var foot = edge.Boundary((i + 0.5f) / front, -Overhang(growth, size));
                Stand(growth, foot.OnGround(), size, hidden: IsInsideSolidEdge(foot, edge));
            }
        }
        land.Patch(EdgeOutline(edge, WoodFloorMargin), Color.Lerp(theme.Patch, theme.Ground, 0.25f).Cooled(0.1f))
            .At(0, GroundLevel + WoodFloorLayer * LayerStep, 0);
    }
}
