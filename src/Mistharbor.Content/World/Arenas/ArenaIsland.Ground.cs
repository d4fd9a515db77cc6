namespace Mistharbor.Content;

sealed partial class ArenaIsland
{
    /// <summary>A little under the floor, which leaves room for the layers that are painted on it.</summary>
    const float GroundLevel = -0.06f;
    const float LayerStep = 0.012f;
    const float TrailStart = -16.7f;
    const float TrailEnd = 25;
    const float RingRadius = 9.4f;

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
        if (theme.Floor == ArenaFloor.Trail)
            WearTrail();
        else
            LayRing();
        if (theme.Cracks is { } color)
            Crack(color);
        Sow();
    }

    /// <summary>Bright in the middle and shady towards the edge, which draws the eye to the fight.</summary>
    Color GroundColor(Vector3 point)
    {
        float edge = ((point - Middle).XZ / HalfSize).LengthSquared();
        return Color.Lerp(theme.Ground, theme.Patch, edge * 0.95f + Geometry.Noise(point.X / 5, point.Z / 5) * 0.2f);
    }

    /// <summary>Spots lie closer together near the camera, which shows that ground much larger.</summary>
    Vector3 AnySpot()
    {
        float depth = MathF.Pow(scatter.Between(0, 1), 1.4f);
        return new(scatter.Between(-1, 1) * float.Lerp(11, 14, depth), 0, float.Lerp(-15.2f, 23, depth));
    }

    static Vector3 OnLayer(Vector3 point, float layer) => point with { Y = GroundLevel + layer * LayerStep };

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

    float TrailX(float z) => MathF.Sin(z * (0.13f + seed % 3 * 0.035f)) * (seed % 2 == 0 ? -3 : 3.2f);

    /// <summary>Half the trail's width: it opens into a clearing in the middle.</summary>
    static float TrailReach(float z) => 1.3f + 3.6f * MathF.Exp(-z * z / 34);

    bool IsBare(Vector3 point) =>
        theme.Floor == ArenaFloor.Trail
            ? MathF.Abs(point.X - TrailX(point.Z)) < TrailReach(point.Z) + 0.3f
            : point.Length() < RingRadius;

    void WearTrail()
    {
        foreach (
            var (margin, layer, color) in new[]
            {
                (0.45f, 2, Color.Lerp(theme.Trail, theme.Ground, 0.55f)),
                (0, 3, theme.Trail),
            }
        )
        {
            land.Sheet(
                    2,
                    72,
                    (u, v) =>
                    {
                        float z = float.Lerp(TrailStart, TrailEnd, v);
                        float reach = TrailReach(z) + margin + Geometry.Noise(z * 0.9f, u * 9, layer) * 0.45f;
                        return OnLayer(
                            new(TrailX(z) + (u * 2 - 1) * reach * MathF.Min(1, 0.3f + (1 - v) * 14), 0, z),
                            layer
                        );
                    },
                    color
                )
                .Paint(point =>
                    Color.Lerp(color, theme.Cliff, 0.1f + Geometry.Noise(point.X / 3, point.Z / 3) * 0.12f)
                );
        }
        const int Stones = 40;
        for (int i = 0; i < Stones; i++)
        {
            float z = float.Lerp(TrailStart + 2, TrailEnd - 2, (float)i / Stones);
            var spot = new Vector3(TrailX(z) + scatter.Between(-0.8f, 0.8f) * TrailReach(z), 0, z);
            var color = i % 2 == 0 ? Color.Lerp(theme.Trail, theme.Cliff, 0.35f) : theme.Trail.Lighter(0.22f);
            land.Slab(scatter.Blob(scatter.Between(0.14f, 0.4f), 6), 0.09f, color, 0.06f).At(OnLayer(spot, 2));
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
    }

    void Pave()
    {
        const float Stone = 2;
        for (int row = -8; row < 11; row++)
        for (int column = -6; column < 6; column++)
        {
            var center = new Vector3(column + 0.5f, 0, row + 0.5f) * Stone;
            var color = Color.Lerp(
                theme.Trail,
                theme.Ground,
                ((row + column) & 1) * 0.14f
                    + scatter.Between(0, 0.12f)
                    + ((center - Middle).XZ / HalfSize).LengthSquared() * 0.5f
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
            SowClumps(tuft, theme.GroundTag == Tags.Grass ? 105 : 50, 3);
            if (theme.Floor == ArenaFloor.Trail && theme.GroundTag == Tags.Grass)
                FringeTrail(tuft);
        }
        foreach (var petal in theme.Flowers)
            SowClumps(MeshBuilder.Make(m => m.Flower(petal)), 11, 4);
        SowClumps(
            MeshBuilder.Make(m => m.Rock(0.24f, 0.17f, 0.2f, Color.Lerp(theme.Cliff, Hues.Stone, 0.5f), sides: 4)),
            theme.Grass is null ? 44 : 24,
            2
        );
    }

    void FringeTrail(Mesh tuft)
    {
        for (int i = 0; i < 110; i++)
        {
            float z = scatter.Between(-17, 22);
            float side = i % 2 * 2 - 1;
            var spot = new Vector3(TrailX(z) + side * (TrailReach(z) + scatter.Between(0, 0.6f)), 0, z);
            plain.Add((tuft, Placement(spot, scatter.Between(0.7f, 1.4f), scatter.Between(-40, 40))));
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
