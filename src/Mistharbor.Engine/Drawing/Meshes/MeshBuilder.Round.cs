namespace Mistharbor.Engine;

public sealed partial class MeshBuilder
{
    const int DefaultSides = 10;
    const float LatheCreaseDegrees = 50;

    /// <summary>
    /// Spins a profile of (radius, height) points, listed from bottom to top, about the Y axis. Ends are closed, but
    /// for the bottom of a shape that is only ever seen from above, such as the tiers of a tree.
    /// </summary>
    public MeshPart Lathe(
        IReadOnlyList<(float Radius, float Y)> profile,
        Color color,
        int sides = DefaultSides,
        bool openBottom = false
    ) =>
        Spin(
                [.. profile.Take(openBottom ? 0 : 1).Select(point => (0f, point.Y)), .. profile, (0, profile[^1].Y)],
                color,
                sides
            )
            .Smooth(LatheCreaseDegrees);

    public MeshPart Ball(float radius, Color color, int sides = DefaultSides) =>
        Ellipsoid(radius, radius, radius, color, sides);

    /// <summary>An ellipsoid with the given radii.</summary>
    public MeshPart Ellipsoid(float x, float y, float z, Color color, int sides = DefaultSides) =>
        Spin(Arc(-90, 90, Math.Max(3, Sides(sides) * 3 / 5)), color, sides).Scale(x, y, z).Smooth();

    public MeshPart Dome(float radius, float height, Color color, int sides = DefaultSides) =>
        Lathe([.. Arc(0, 90, Math.Max(2, sides / 3))], color, sides).Scale(radius, height, radius);

    /// <summary>With six sides or fewer it is a prism with flat faces.</summary>
    public MeshPart Cylinder(float radius, float height, Color color, int sides = DefaultSides, float bevel = 0) =>
        Lathe([(radius - bevel, 0), (radius, bevel), (radius, height - bevel), (radius - bevel, height)], color, sides);

    /// <summary>It has rings along its height, so that it can be bent into a horn or a claw.</summary>
    public MeshPart Cone(float radius, float height, Color color, int sides = 8, int rings = 2) =>
        Lathe(
            [.. Enumerable.Range(0, rings + 1).Select(i => (radius * (rings - i) / rings, height * i / rings))],
            color,
            sides
        );

    /// <summary>A ring lying flat round the origin.</summary>
    public MeshPart Torus(float radius, float thickness, Color color, int sides = 12, int tubeSides = 6)
    {
        var part = Keep(new MeshPart());
        var rings = Arc(0, 360, tubeSides)
            .SkipLast(1)
            .Select(point => Circle(part, radius + point.Radius * thickness, point.Y * thickness, color, sides))
            .ToList();
        return part.Skin([.. rings, rings[0]]).Smooth();
    }

    /// <summary>A faceted boulder or clump of leaves with the given radii; each seed gives another.</summary>
    public MeshPart Rock(float x, float y, float z, Color color, int seed = 0, int sides = 7) =>
        Ball(1, color, sides).Jitter(0.16f, seed).Rotate(y: seed * 47).Scale(x, y, z).Flat().Mottle(seed: seed);

    /// <summary>A straight limb with round ends.</summary>
    public MeshPart Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 7) =>
        Limb([from, to], [fromRadius, toRadius], color, sides);

    /// <summary>
    /// A tube along a smooth curve through the points: tails, necks, horns, branches. The radii are spread evenly
    /// along it; an end of radius 0 is sharp and any other is round.
    /// </summary>
    public MeshPart Limb(IReadOnlyList<Vector3> points, float[] radii, Color color, int sides = 7, int stepsPerSpan = 2)
    {
        const float Step = 0.01f;
        const float EndShoulder = 0.7f;
        int steps = Math.Max(points.Count == 2 ? 1 : (points.Count - 1) * stepsPerSpan, radii.Length - 1);
        var part = Keep(new MeshPart());
        List<int[]> rings = [];
        var frame = Quaternion.Identity;
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            var center = Geometry.Spline(points, t);
            var along = Geometry.Direction(
                Geometry.Spline(points, MathF.Min(t + Step, 1)) - Geometry.Spline(points, MathF.Max(t - Step, 0))
            );
            // Carrying the frame along the curve keeps the tube from twisting.
            frame = Quaternion.FromTo(Vector3.Transform(Vector3.UnitY, frame), along) * frame;
            float radius = Geometry.Sample(radii, t);
            var at = Matrix4x4.CreateFromQuaternion(frame) * Matrix4x4.CreateTranslation(center);
            void AddRing(float width, float shift) =>
                rings.Add(Circle(part, radius * width, radius * shift, color, sides, at));

            if (i == 0 && radius > 0)
            {
                AddRing(0, -1);
                AddRing(EndShoulder, -EndShoulder);
            }
            AddRing(1, 0);
            if (i == steps && radius > 0)
            {
                AddRing(EndShoulder, EndShoulder);
                AddRing(0, 1);
            }
        }
        return part.Skin(rings).Smooth();
    }

    MeshPart Spin(IEnumerable<(float Radius, float Y)> profile, Color color, int sides)
    {
        var part = Keep(new MeshPart());
        return part.Skin([.. profile.Distinct().Select(point => Circle(part, point.Radius, point.Y, color, sides))]);
    }

    /// <summary>How many sides a round shape asked for with so many has at this builder's detail.</summary>
    int Sides(int sides) =>
        detail >= 1 ? sides : Math.Max(Math.Min(sides, MinimumSides), (int)MathF.Round(sides * detail));

    const int MinimumSides = 5;

    int[] Circle(MeshPart part, float radius, float y, Color color, int sides, Matrix4x4? frame = null) =>
        Ring(
            part,
            Geometry
                .Polygon(radius > 0 ? Sides(sides) : 1, radius)
                .Select(point => Vector3.Transform(new Vector3(point.X, y, point.Y), frame ?? Matrix4x4.Identity)),
            color
        );

    /// <summary>Profile points on the unit circle; 0 degrees is the equator. The poles are exact, so they become tips.</summary>
    static IEnumerable<(float Radius, float Y)> Arc(float fromDegrees, float toDegrees, int steps) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(i => (fromDegrees + (toDegrees - fromDegrees) * i / steps) / 180)
            .Select(halfTurns => (float.CosPi(halfTurns), float.SinPi(halfTurns)));
}
