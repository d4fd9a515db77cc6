using System.Runtime.CompilerServices;

namespace Mistharbor.Content;

/// <summary>
/// The art of one species: its model, its size, its loops and its poses. It knows nothing of timing or events, which
/// belong to the monster templates.
/// </summary>
public sealed class Creature
{
    readonly Lazy<Figure> figure;
    readonly Lazy<Figure>[] variants;
    readonly Lazy<float> ruleScale;
    readonly Lazy<float> size;

    /// <summary>Which vertices of each skin made so far are its body, for those that measure it on the screen.</summary>
    static readonly ConditionalWeakTable<Mesh, bool[]> Bodies = new();

    /// <param name="scale">The scale of its model over the sculpt.</param>
    /// <param name="shownHeight">
    /// How tall the whole sculpt must at least look from the fight's camera, in units of the arena: its reach and hit
    /// box are scaled up to that.
    /// </param>
    /// <param name="bodyHeight">
    /// How tall its body alone, without tail, wings or horns, must at least look from there: only its model grows to
    /// that, so that a small body under a tall tail reads as well as its rank's others and fights as it did.
    /// </param>
    internal Creature(float scale, float shownHeight, float bodyHeight, Action<Sculptor> sculpt)
    {
        figure = new(() => Made(Sculptor.Make(sculpt)));
        ruleScale = new(() => Math.Max(scale, shownHeight / ShownHeight(figure.Value, everything: true)));
        size = new(() => Math.Max(ruleScale.Value, bodyHeight / ShownHeight(figure.Value, everything: false)));
        variants =
        [
            figure,
            new(() => Made(Sculptor.Make(sculpt, Variant.Fierce))),
            new(() => Made(Sculptor.Make(sculpt, Variant.Ancient))),
        ];
    }

    static Figure Made(Figure made)
    {
        Bodies.AddOrUpdate(made.Mesh, made.BodyVertices);
        return made;
    }

    /// <summary>
    /// Whether each vertex of a creature's skin belongs to its body as the eye measures it, from the feet to the top of
    /// the head or the back, leaving out tails, wings, horns and antlers; none for a mesh that is no creature's.
    /// </summary>
    public static IReadOnlyList<bool>? BodyOf(Mesh skin) => Bodies.TryGetValue(skin, out var body) ? body : null;

    /// <summary>The camera looks down at about 15 degrees on the far side of the view, where monsters come in.</summary>
    static readonly Vector2 SeenFrom = new(MathF.Cos(15 * MathF.PI / 180), MathF.Sin(15 * MathF.PI / 180));

    /// <summary>How tall a sculpt stands on the screen, facing the camera: its body, or everything on it.</summary>
    static float ShownHeight(Figure sculpt, bool everything)
    {
        float low = float.MaxValue,
            high = float.MinValue;
        var vertices = sculpt.Mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (!everything && !sculpt.BodyVertices[i])
                continue;
            var up = vertices[i].Position.Y * SeenFrom.X - vertices[i].Position.Z * SeenFrom.Y;
            (low, high) = (MathF.Min(low, up), MathF.Max(high, up));
        }
        return high > low ? high - low : 1;
    }

    /// <summary>The scale of its rules: its reach, hit box and pace.</summary>
    float scale => ruleScale.Value;

    /// <summary>The scale of its model over the sculpt.</summary>
    public float Scale => size.Value;

    public BodyPlan Plan => figure.Value.Plan;
    public CreaturePoses Poses => new(Plan);

    /// <summary>To the top of the head or the back, without horns and wings.</summary>
    public float Height => figure.Value.Height * scale;

    /// <summary>The radius of the body on the floor.</summary>
    public float Radius => Sculptor.BodyRadius * scale;

    /// <summary>Where projectiles and breath leave, at rest, in the model's space.</summary>
    public Vector3 Mouth => figure.Value.Mouth * Scale;

    /// <summary>A new dormant node "Model" that faces +Z and stands on Y = 0, with a <see cref="JointedMesh"/> below it.</summary>
    public Node BuildModel() => BuildModel(Variant.Plain);

    /// <summary>The model of a fierce or an ancient row, or of the species itself.</summary>
    public Node BuildModel(Variant variant)
    {
        var model = new Node("Model");
        variants[(int)variant].Value.Assemble(model, Scale);
        return model;
    }

    /// <summary>The skin of a variant, on the same bones as the plain body's, made when first asked for.</summary>
    public Mesh MeshOf(Variant variant) => variants[(int)variant].Value.Mesh;

    /// <summary>Breathes, looks about and blinks. Like the other loops it is a new clip, free to take events.</summary>
    public Clip Idle() => CreatureLoops.Idle(Tempo);

    /// <summary>Walks, scuttles or slithers on the spot; a pace of 2 is a run.</summary>
    public Clip Move(float pace = 1) => CreatureLoops.Move(Plan, Tempo / pace, Pose.Rest);

    /// <summary>Runs with the head down.</summary>
    public Clip Charge() => CreatureLoops.Move(Plan, Tempo / 2, Poses.Strike(Gesture.Charge));

    /// <summary>Beats its wings on the spot; lifting the model is up to the caller.</summary>
    public Clip Fly() => CreatureLoops.Fly(Tempo);

    /// <summary>Sways with its eyes half shut.</summary>
    public Clip Stunned() => CreatureLoops.Stunned(Poses);

    /// <summary>Lies on its side and kicks.</summary>
    public Clip Fallen() => CreatureLoops.Fallen(Poses);

    /// <summary>Large creatures move slowly.</summary>
    float Tempo => MathF.Sqrt(scale);
}
