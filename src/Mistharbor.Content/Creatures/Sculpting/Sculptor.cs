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
        return new(
            plan,
            Grade(m.Build(), variant),
            Array.ConvertAll(pivots, pivot => pivot * Cm.ToUnits),
            height * Cm.ToUnits,
            mouth * Cm.ToUnits
        );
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
