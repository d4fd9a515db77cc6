/*
 * Tests the shapes MeshBuilder makes by measuring them: signed volume for closed, outward-facing
 * solids, bounds for size and placement, and triangle counts for detail. The solids are listed by
 * name with their expected volumes, and one theory runs through that table. The remaining tests
 * build small meshes for pushed frames, reduced detail and open bottoms.
 */
namespace Mistharbor.Tests;

public sealed class MeshBuilderTests
{
    static readonly Color Paint = Color.White;
    /// <summary>
    /// Two units by one plus one by one give an area of 3, so a depth of 2 makes a volume of 6. The
    /// corner at (1, 1) turns inwards, which a simple fan of triangles from any corner could get
    /// wrong.
    /// </summary>
    static readonly Vector2[] CounterClockwiseL = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Expected volumes follow from the usual formulas, such as 4/3 π = 4.19 for the ball and 2π² ·
    /// 2 · 0.5² = 9.87 for the torus. Mirroring and the negative scale turn triangles inside out
    /// unless the builder reverses their winding.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(1, 2, 3, Paint), 6),
        ["bevelled box"] = (m => m.Box(2, 2, 2, Paint, bevel: 0.1f), 7.9f),
        ["ball"] = (m => m.Ball(1, Paint, sides: 40), 4.19f),
        ["dome"] = (m => m.Dome(1, 1, Paint, sides: 40), 2.09f),
        ["cylinder"] = (m => m.Cylinder(1, 2, Paint, sides: 40), 6.28f),
        ["cone"] = (m => m.Cone(1, 3, Paint, sides: 40), 3.14f),
        ["torus"] = (m => m.Torus(2, 0.5f, Paint, sides: 40, tubeSides: 30), 9.87f),
        ["downward limb"] = (m => m.Limb(new(0, 10, 0), Vector3.Zero, 0.5f, 0.5f, Paint, sides: 40), 8.3f),
        ["concave slab"] = (m => m.Slab(CounterClockwiseL, 2, Paint), 6),
        ["concave extrusion"] = (m => m.Extrude(CounterClockwiseL, 2, Paint), 6),
        ["mirrored pair"] = (m => m.Box(1, 1, 1, Paint).At(2, 0, 0).Mirror(), 2),
        ["merged mesh"] = (m => m.Add(MeshBuilder.Make(inner => inner.Box(1, 1, 1, Paint))).Scale(-2, 1, 1), 2),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    /// <summary>A hole or a triangle wound the wrong way changes the signed volume.</summary>
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        // Moved off the origin because a missing face whose plane passes through the origin would
        // not change the sum.
        var mesh = MeshBuilder.Make(m => m.Group(Solids[name].Build).At(3, 4, 5));
        float volume = 0;
        foreach (var corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var area = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            // Adds the signed volume of the tetrahedron between the origin and the triangle; in a
            // closed mesh the parts outside the solid cancel out.
            volume += Vector3.Dot(corners[0].Position, area) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, area) >= -1e-5f));
        }
        // Flat sides lose a little volume: a circle of 40 sides has about 0.4% less area than a
        // round one.
        Assert.InRange(volume / Solids[name].Volume, 0.97f, 1.03f);
    }

    [Fact]
    public void APartIsPlacedInsideThePushedFrameAndTheScopeEnds()
    {
        var mesh = MeshBuilder.Make(m =>
        {
            // The frame doubles the box's X of 2 to 4 and lifts it to Y 10; its mirror image goes
            // to -4 on bone 4. The box after the scope is back at the origin on bone 0.
            using (m.Push(new(0, 10, 0), scale: 2, bone: 3))
                m.Box(1, 1, 1, Paint).At(2, 0, 0).Mirror(bone: 4);
            m.Box(1, 1, 1, Paint);
        });

        Vector3 CenterOf(int bone) =>
            new Mesh([.. mesh.Vertices.Where(vertex => vertex.Bone == bone)], []).Bounds.Center;
        Assert.Equal([new(4, 10, 0), new(-4, 10, 0), Vector3.Zero], new[] { 3, 4, 0 }.Select(CenterOf));
    }

    /// <summary>A far model keeps its shape and size with fewer sides, and never drops below five.</summary>
    [Theory]
    [InlineData(10, 6)]
    [InlineData(7, 5)]
    [InlineData(5, 5)]
    [InlineData(4, 4)]
    public void AFarModelHasFewerSidesButKeepsItsSize(int sides, int farSides)
    {
        void Build(MeshBuilder m) => m.Cylinder(1, 2, Paint, sides);
        var (near, far) = (MeshBuilder.Make(Build), MeshBuilder.Make(Build, detail: 0.55f));
        // At a detail of 0.55, 10 sides come to 5.5 and end as 6, while 7 come to 3.85 and are
        // held at 5. A shape that starts with 4 keeps them.
        Assert.Equal(MeshBuilder.Make(m => m.Cylinder(1, 2, Paint, farSides)).TriangleCount, far.TriangleCount);
        Assert.Equal(near.Bounds.Max.Y, far.Bounds.Max.Y, 3);
        // Few corners make a narrower outline than the full width of 2: a pentagon of radius 1
        // measures between 1.81 and 1.9 across.
        Assert.InRange(far.Bounds.Size.X, 1.7f, 2.01f);
    }

    [Fact]
    public void AnOpenBottomedLatheLeavesOutOnlyItsBottom()
    {
        (float, float)[] tier = [(1, 0), (0.7f, 0.6f), (0, 2)];
        var closed = MeshBuilder.Make(m => m.Lathe(tier, Paint, 7));
        var open = MeshBuilder.Make(m => m.Lathe(tier, Paint, 7, openBottom: true));
        // With seven sides the bottom takes seven triangles, and only those may be missing.
        Assert.Equal(closed.TriangleCount - 7, open.TriangleCount);
        Assert.DoesNotContain(open.Vertices, vertex => vertex.Normal.Y < -0.9f);
    }
}
