namespace Mistharbor.Content;

/// <summary>
/// Makes a creature from a body plan, a face and what grows on them. Measures are centimetres at the size of a common
/// monster. Only the right side is described: the left is its mirror image.
/// </summary>
sealed partial class Sculptor
{
    public const float BodyRadius = 0.7f;

    const int MassSides = 12;

    MeshBuilder m = new();
    readonly Vector3[] pivots = new Vector3[Enum.GetValues<Joint>().Length];
    readonly Dictionary<Site, Mass> masses = [];
    BodyPlan plan;
    Dye coat;
    Dye belly;
    Dye paws;

    /// <summary>How many of the first vertices, the body's own, take a variant's colour grade.</summary>
    int graded;

    Variant variant;

    /// <summary>What covers the back, on which a variant's marks grow: a great lump over the torso, or the torso.</summary>
    Mass? mantle;

    /// <summary>Horns and antlers, which the eye leaves out of the body where they rise over their root.</summary>
    readonly List<Rising> rising = [];

    /// <summary>A horn's path and its thickest radius in centimetres, and the height over which it is no body.</summary>
    readonly record struct Rising(Vector3[] Path, float Radius, float Above);

    Mass Torso => masses[Site.Back];
    Mass Skull => masses[Site.Head];

    public static Figure Make(Action<Sculptor> sculpt, Variant variant = Variant.Plain)
    {
        var sculptor = new Sculptor { variant = variant };
        using (sculptor.m.Push(scale: Cm.ToUnits))
        {
            sculpt(sculptor);
            // The body takes the variant's colour grade; the marks grown on it next keep their own colours.
            sculptor.graded = variant == Variant.Plain ? 0 : sculptor.m.Build().Vertices.Length;
            sculptor.Mark(variant);
        }
        return sculptor.Finish(variant);
    }

    /// <summary>The coat runs from the flanks to the top; paws also colour brows and other dark points.</summary>
    public Sculptor Colors(Dye coat, Dye belly, Dye paws)
    {
        (this.coat, this.belly, this.paws) = (coat, belly, paws);
        return this;
    }

    Mesh Grade(Mesh mesh, Variant variant)
    {
        if (variant == Variant.Plain)
            return mesh;
        var vertices = mesh.Vertices;
        // What shines, fire, runes or eyes, keeps its own light.
        for (var i = 0; i < graded; i++)
            if (vertices[i].Glow < 1)
                vertices[i].Color = Graded(vertices[i].Color, variant);
        mesh.MarkChanged();
        return mesh;
    }

    Figure Finish(Variant variant)
    {
        float height = MathF.Max(Skull.Center.Y + Skull.Radii.Y, Torso.Center.Y + Torso.Radii.Y);
        var mouth = masses.GetValueOrDefault(Site.Snout, Skull).Point(0, -0.4f, 1);
        var mesh = Grade(m.Build(), variant);
        return new(
            plan,
            mesh,
            Array.ConvertAll(pivots, pivot => pivot * Cm.ToUnits),
            height * Cm.ToUnits,
            mouth * Cm.ToUnits,
            BodyOf(mesh, variant == Variant.Plain ? mesh.Vertices.Length : graded)
        );
    }

    /// <summary>
    /// The vertices that the eye takes for the body: not the tail's or the wings', not a variant's marks (the vertices
    /// after <paramref name="own"/>), and not horns or antlers where they rise over the head; ears, crests, spines,
    /// fins and shells are the body's outline.
    /// </summary>
    bool[] BodyOf(Mesh mesh, int own) =>
        [
            .. mesh.Vertices.Select(
                (vertex, i) =>
                    i < own
                    && (Joint)vertex.Bone is not (Joint.Tail or Joint.TailTip or Joint.RightWing or Joint.LeftWing)
                    && !IsHorn(vertex.Position / Cm.ToUnits)
            ),
        ];

    /// <summary>Within a horn's reach of its path and over its root's top, in centimetres.</summary>
    bool IsHorn(Vector3 point) =>
        rising.Any(horn => point.Y > horn.Above && DistanceToPath(point, horn.Path) <= horn.Radius + HornSlack);

    /// <summary>How far a horn's smooth curve may stray from the straight lines between its points, in centimetres.</summary>
    const float HornSlack = 3;

    static float DistanceToPath(Vector3 point, Vector3[] path)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (from, along) = (path[i - 1], path[i] - path[i - 1]);
            var share = Math.Clamp(Vector3.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0, 1);
            nearest = MathF.Min(nearest, Vector3.Distance(point, from + along * share));
        }
        return nearest;
    }

    /// <summary>Its rings run round the Z axis, so that a belly has a clean edge. Roundness below 1 is boxy.</summary>
    MeshPart Shape(Mass mass, Dye dye, int sides = MassSides, float roundness = 1)
    {
        float Inflate(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), roundness), value);
        var ball = m.Ball(1, dye.Root, sides).Rotate(x: 90);
        return dye.On(ball.Deform(p => mass.Point(Inflate(p.X), Inflate(p.Y), Inflate(p.Z)))).Bone(mass.Bone);
    }

    MeshPart Tube(Vector3[] path, float[] radii, Dye dye, int sides = 6, int steps = 2) =>
        dye.On(m.Limb(path, radii, dye.Root, sides, steps), path[^1] - path[0]);

    /// <summary>Makes a right limb about its pivot, and the left one as its mirror image.</summary>
    void Limbs(Joint right, Vector3 pivot, Action build)
    {
        SetPivots(right, pivot);
        Sided(right, build);
    }

    void SetPivots(Joint right, Vector3 pivot) =>
        (pivots[(int)right], pivots[(int)right + 1]) = (pivot, pivot with { X = -pivot.X });

    void Sided(Joint right, Action build) => Group(build).Bone((int)right).Mirror((int)right + 1);

    /// <summary>Whatever the action makes, as one part.</summary>
    MeshPart Group(Action build) =>
        m.Group(inner =>
        {
            var outer = m;
            m = inner;
            build();
            m = outer;
        });

    static Vector3[] From(Vector3 start, Cm[] offsets) => [start, .. offsets.Select(offset => start + offset.Vector)];
}
