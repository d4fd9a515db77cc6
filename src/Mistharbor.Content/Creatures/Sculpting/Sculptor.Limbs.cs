/*
 * Builds tails, wings, arms and claws from points on the torso or skull. Single tails go through
 * TailFrom, which sets two tail pivots and records the curve in spine; Crest reads that list, so
 * it must come after the tail. Plumes, brushes and fans set only the first tail pivot and leave
 * nothing for Crest. Most paired limbs are drawn on the right and handed to Limbs or Sided, but
 * Pincers draws both sides because their sizes differ.
 */
using static Mistharbor.Content.Joint;

namespace Mistharbor.Content;

// Tails, wings, arms and claws.
sealed partial class Sculptor
{
    /// <summary>
    /// Corners as shares of the span: 0 is the shoulder, 1 the wrist, and 2, 4 and 6 the finger
    /// ends. Wings and WingNotches refer to them by index, so the order must stay.
    /// </summary>
    static readonly Vector2[] WingSkin =
    [
        new(0, 0),
        new(0.4f, 0.3f),
        new(1, 0.1f),
        new(0.78f, -0.03f),
        new(0.84f, -0.38f),
        new(0.58f, -0.28f),
        new(0.48f, -0.58f),
        new(0.28f, -0.34f),
        new(0, -0.34f),
    ];

    /// <summary>The tails, and a serpent's neck, for <see cref="Crest"/> to run along.</summary>
    readonly List<Stretch> spine = [];

    /// <summary>
    /// BoneAt picks the bone for a point on the curve. Outward is the side on which a crest stands;
    /// it is multiplied by the girth, so it should have length 1.
    /// </summary>
    sealed record Stretch(Vector3[] Path, float[] Radii, Func<Vector3, int> BoneAt, Vector3 Outward);

    /// <summary>A tail through offsets from the rump, in the coat unless dyed.</summary>
    public Sculptor Tail(float[] radii, Dye? dye, params Cm[] path) =>
        TailFrom(Rump, path, radii, dye ?? coat with { Root = coat.Mid }, ringed: false);

    /// <summary>
    /// The rings take their colours from the coat's tip and root in turn.
    /// </summary>
    public Sculptor RingedTail(float[] radii, params Cm[] path) => TailFrom(Rump, path, radii, coat, ringed: true);

    /// <summary>Long feathers that stream from the rump, spread by an angle.</summary>
    public Sculptor Plumes(int count, float spread, float width, Dye dye, params Cm[] path) =>
        Tails(count, spread, Tube(From(Vector3.Zero, path), [3, width * 0.45f, width * 0.6f, width, 0], dye, 4, 3));

    /// <summary>Several bushy tails.</summary>
    public Sculptor Brushes(int count, float spread, float width, Dye dye, params Cm[] path) =>
        Tails(count, spread, Tube(From(Vector3.Zero, path), [5, width * 0.7f, width, width * 0.75f, 0], dye, 8, 3));

    /// <summary>A fan of feathers on the rump, leaning back from upright by an angle.</summary>
    public Sculptor TailFan(int count, (float Radius, float Height) size, float lean, params Dye[] dyes)
    {
        const float Step = 24;
        pivots[(int)Joint.Tail] = Rump;
        // The feathers are centred on the middle, so five stand at -48, -24, 0, 24 and 48 degrees.
        // Odd ones move 3 units along Z so that neighbours do not lie in one plane. The dyes
        // repeat in order, and at least one is needed.
        for (int i = 0; i < count; i++)
            m.Sprout(Motif.Feather, size.Radius, size.Height, dyes[i % dyes.Length])
                .At(0, 0, i % 2 * 3)
                .Rotate(z: (i - (count - 1) / 2f) * Step)
                .Rotate(x: -lean)
                .At(Rump)
                .Bone((int)Joint.Tail);
        return this;
    }

    /// <summary>A row of motifs along the top of the tail, shrinking with it.</summary>
    public Sculptor Crest(Motif motif, int count, (float Radius, float Height) size, Dye dye)
    {
        // The count is for each recorded stretch, and without one nothing grows.
        foreach (var stretch in spine)
            for (int i = 0; i < count; i++)
            {
                // Keeps the row clear of both ends: five motifs run from about 0.14 to 0.86 of the
                // way.
                float t = (i + 0.8f) / (count + 0.6f);
                var center = Geometry.Spline(stretch.Path, t);
                // Points back towards the root, since the earlier point on the curve comes first.
                var heading = Geometry.Spline(stretch.Path, t - 0.05f) - center;
                float girth = Geometry.Sample(stretch.Radii, t);
                // A motif has full size where the tail is thickest and would shrink to half at
                // zero girth.
                float share = float.Lerp(0.5f, 1, girth / stretch.Radii.Max());
                // The turn about the motif's own axis must come before Aim tips that axis
                // outwards. Outward.Y fades the turn to nothing for a crest that stands sideways.
                m.Sprout(motif, size.Radius * share, size.Height * share, dye)
                    .Rotate(y: stretch.Outward.Y * float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Z)))
                    .Aim(stretch.Outward)
                    .At(center + stretch.Outward * girth * 0.85f)
                    .Bone(stretch.BoneAt(center));
            }
        return this;
    }

    /// <summary>The corners of the wing's skin that lie between its fingers, where its edge dips towards the wrist.</summary>
    static readonly int[] WingNotches = [3, 5, 7];

    /// <summary>
    /// Wings of skin on fingers. A <paramref name="notch"/> draws the skin's edge between the fingers that share of the
    /// way in towards the wrist, so that a wing spread very wide reads as fingers and webs rather than one sheet.
    /// </summary>
    public Sculptor Wings(float span, Dye skin, Dye? bones = null, float notch = 0)
    {
        // Of the wings here, only those of skin change the body plan.
        plan = BodyPlan.WingedDragon;
        var bone = bones ?? coat with { Root = coat.Mid };
        Vector3 At(int corner) => new(WingSkin[corner] * span, 0);
        // Only the notches move, and the bones below use the unmoved corners, so the fingers still
        // reach the skin's points. With a notch of 0.5, corner 3 goes from (0.78, -0.03) to (0.59,
        // 0.135); 0 leaves the outline as it is.
        var outline = WingSkin
            .Select((corner, i) => WingNotches.Contains(i) ? Vector2.Lerp(corner, WingSkin[1], notch) : corner)
            .Select(corner => corner * span);
        return Wing(
            lift: 30,
            () =>
            {
                skin.On(m.Extrude([.. outline], 3, skin.Root), new(0.3f, -1, 0));
                Tube([At(0), At(1), At(2)], [9, 7, 0], bone, 5);
                Tube([At(1), At(4)], [5, 0], bone, 4);
                Tube([At(1), At(6)], [5, 0], bone, 4);
                m.Sprout(Motif.Spike, 6, 22, Dye.Ivory).At(At(1));
            }
        );
    }

    /// <summary>Wings of feathers; a negative lift lets them hang.</summary>
    public Sculptor Pinions(float span, Dye feathers, float lift = 24, int count = 5) =>
        Wing(
            lift,
            () =>
            {
                var wrist = new Vector3(span * 0.45f, span * 0.14f, 0);
                m.Sprout(Motif.Feather, span * 0.13f, span * 0.6f, feathers)
                    .Repeat(
                        count,
                        (feather, i) =>
                        {
                            // Runs from 1 at the wrist towards the shoulder without reaching it:
                            // 1, 0.8, 0.6, 0.4 and 0.2 for five feathers. The cast prevents
                            // integer division.
                            float along = 1 - (float)i / count;
                            // The square makes the outer feathers fan out quickly: the first
                            // points outwards at -82 degrees, while the last of five hangs at
                            // about -176. The step of i in Z keeps them apart.
                            feather
                                .Scale(0.7f + 0.3f * along)
                                .Rotate(z: -180 + 98 * along * along)
                                .At(wrist * along + new Vector3(0, 0, i));
                        }
                    );
                Tube(
                        [Vector3.Zero, wrist * 0.7f, wrist * new Vector3(1.5f, 1.2f, 0)],
                        [span * 0.1f, span * 0.13f, 0],
                        coat with
                        {
                            Root = coat.Mid,
                        }
                    )
                    .Scale(1, 1, 0.6f);
            }
        );

    /// <summary>The glassy wings of an insect.</summary>
    public Sculptor Gauze(float span, Dye dye)
    {
        var root = Torso.Point(0.25f, 0.9f, 0.4f);
        // Each side gets two wings, the second at 0.75 of the size and turned 34 degrees further.
        Limbs(
            RightWing,
            root,
            () =>
                m.Sprout(Motif.Feather, span * 0.22f, span, dye)
                    .Repeat(2, (wing, i) => wing.Scale(1 - i * 0.25f).Rotate(x: 68, y: 110 + i * 34).At(root))
        );
        return this;
    }

    /// <summary>The short arms of a biped, each with three claws.</summary>
    public Sculptor Arms(float radius, float clawLength, Dye claws)
    {
        var shoulder = Torso.Point(0.75f, -0.3f, 0.5f);
        // Both offsets count from the shoulder and grow with the radius: at 10, the arm bends 13
        // out and 16 down, then ends 34 forward.
        var path = From(shoulder, [(radius * 1.3f, -radius * 1.6f, radius), (radius, -radius * 1.4f, radius * 3.4f)]);
        Limbs(
            RightArm,
            shoulder,
            () =>
            {
                Tube(path, [radius * 1.15f, radius], coat with { Tip = coat.Root }, 6, 1);
                // The claws are pushed out before they turn, so they fan from the end of the arm
                // at -32, 0 and 32 degrees, pointing forward and down.
                m.Sprout(Motif.Spike, radius * 0.45f, clawLength, claws)
                    .Repeat(3, (claw, i) => claw.At(0, radius * 0.7f, 0).Rotate(x: 118, y: (i - 1) * 32).At(path[^1]));
            }
        );
        return this;
    }

    /// <summary>Claws on the front paws of a four-legged body.</summary>
    public Sculptor Claws(float length, Dye dye)
    {
        // Takes the front leg's place from its pivot at the time of the call, so that pivot must
        // be set beforehand. Only the height is replaced.
        var paw = pivots[(int)RightArm] with { Y = 9 } + new Vector3(3, 0, 0);
        Sided(
            RightArm,
            () =>
                m.Sprout(Motif.Spike, length * 0.3f, length, dye)
                    .Repeat(3, (claw, i) => claw.At(0, length, 0).Rotate(x: 100, y: (i - 1) * 28).At(paw))
        );
        return this;
    }

    public Sculptor Pincers(float right, float left, Dye dye)
    {
        var shoulder = Torso.Point(0.7f, -0.2f, 0.6f);
        SetPivots(RightArm, shoulder);
        Group(() => Pincer(shoulder, right, dye)).Bone((int)RightArm);
        // The left pincer is also drawn on the right and then flipped across the middle, which
        // lets it have its own size.
        Group(() => Pincer(shoulder, left, dye)).Scale(-1, 1, 1).Bone((int)LeftArm);
        return this;
    }

    public Sculptor Scythes(Dye dye)
    {
        // Hangs from the skull's centre by a fixed offset, so the arms move with the head but do
        // not grow with it.
        var shoulder = Skull.Center + new Vector3(16, -44, -10);
        var path = From(shoulder, [(30, -16, 14), (44, 34, 40)]);
        Limbs(
            RightArm,
            shoulder,
            () =>
            {
                Tube(path, [7, 8, 11], coat, 5, 1);
                // The blade is drawn at the origin, flattened and turned there, and only then
                // moved to the arm's end; moving it first would swing it away from the arm.
                Tube(From(Vector3.Zero, [(0, -6, 40), (0, -74, 66)]), [10, 18, 12, 0], dye, 4, 3)
                    .Scale(0.4f, 1, 1)
                    .Flat()
                    .Rotate(y: 18, z: 22)
                    .At(path[^1]);
            }
        );
        return this;
    }

    /// <summary>
    /// Worked out from the torso at each use, so the torso has to be in place before a tail. A
    /// torso tilted by more than 30 carries its tail higher.
    /// </summary>
    Vector3 Rump => Torso.Point(0, Torso.Tilt > 30 ? 0.45f : 0.25f, -0.75f);

    Sculptor Tails(int count, float spread, MeshPart tail)
    {
        pivots[(int)Joint.Tail] = Rump;
        // The copies turn about their root before they move to the rump: three with a spread of 20
        // stand at -20, 0 and 20 degrees, and a single one stays straight. All hang on one joint
        // and swing together.
        tail.Repeat(count, (copy, i) => copy.Rotate(y: (i - (count - 1) / 2f) * spread).At(Rump)).Bone((int)Joint.Tail);
        return this;
    }

    void Pincer(Vector3 shoulder, float size, Dye dye)
    {
        // A larger pincer is held further away: a size of 20 puts the wrist 32 out and 32 forward
        // from the shoulder.
        var wrist = shoulder + new Vector3(26 + size * 0.3f, 6, 22 + size * 0.5f);
        Tube([shoulder, shoulder + new Vector3(24, -4, 4), wrist], [8, 9], paws, 5, 1);
        Group(() =>
            {
                Shape(new(Vector3.Zero, new(1, 0.78f, 1.05f), 0), dye with { Tip = dye.Mid }, 8);
                Tube([new(0.45f, 0, 0.4f), new(0.8f, 0, 1.4f), new(0.25f, 0, 2.3f)], [0.52f, 0.42f, 0], dye);
                Tube([new(-0.5f, 0, 0.4f), new(-1.05f, 0, 1.2f), new(-0.7f, 0, 1.95f)], [0.4f, 0.3f, 0], dye);
            })
            .Scale(size)
            .Rotate(x: -30, y: 8)
            .At(wrist);
    }

    /// <summary>Takes a wing drawn flat, leading edge up, and spreads it so that it shows from the high camera.</summary>
    Sculptor Wing(float lift, Action draw)
    {
        var shoulder = Torso.Point(0.75f, 0.35f, 0.42f);
        // The order matters: the first turn lays the drawing down with its leading edge forward,
        // the second raises the tip by the lift, and the last swings it slightly. The move comes
        // at the end so that the turns pivot on the shoulder.
        Limbs(RightWing, shoulder, () => Group(draw).Rotate(x: 114).Rotate(z: lift).Rotate(y: 6).At(shoulder));
        return this;
    }

    Sculptor TailFrom(Vector3 root, Cm[] offsets, float[] radii, Dye dye, bool ringed)
    {
        var path = From(root, offsets);
        // The tip's joint bends a little past halfway along the tail.
        var middle = Geometry.Spline(path, 0.55f);
        (pivots[(int)Joint.Tail], pivots[(int)TailTip]) = (root, middle);
        var onward = Geometry.Spline(path, 0.6f) - middle;
        // A point belongs to the tip when it lies beyond the middle and nearer the end than the
        // root. The second test keeps the base of a curled tail off the tip's bone when it crosses
        // the plane through the middle.
        int BoneAt(Vector3 point) =>
            (int)(
                Vector3.Dot(point - middle, onward) > 0
                && Vector3.Distance(point, path[^1]) < Vector3.Distance(point, root)
                    ? TailTip
                    : Joint.Tail
            );
        if (ringed)
            Beads(path, radii, path.Length * 2, BoneAt);
        else
            Tube(path, radii, dye, 8, 3).Bone(BoneAt);
        spine.Add(new(path, radii, BoneAt, Vector3.UnitY));
        // Many tails taper to a radius of 0, so the end's mass is at least 2 in radius for things
        // to grow on.
        masses[Site.TailEnd] = new(Geometry.Spline(path, 0.96f), new(MathF.Max(radii[^1], 2)), (int)TailTip);
        return this;
    }

    /// <summary>
    /// Needs a count of at least 2, since the first and last beads sit exactly on the ends of the
    /// curve.
    /// </summary>
    void Beads(Vector3[] path, float[] radii, int count, Func<Vector3, int> boneAt)
    {
        for (int i = 0; i < count; i++)
        {
            float t = i / (count - 1f);
            var center = Geometry.Spline(path, t);
            var along = Geometry.Spline(path, MathF.Min(t + 0.02f, 1)) - Geometry.Spline(path, MathF.Max(t - 0.02f, 0));
            float girth = Geometry.Sample(radii, t);
            // The two samples are 0.04 of the curve apart, so 25 times their distance estimates
            // its whole length, and the division gives one bead's share. On a straight tail of 100
            // with ten beads that is 10; at the ends the clamping halves it.
            float length = along.Length() * 25 / count;
            var color = i % 2 == 0 ? coat.Tip : coat.Root;
            // The profile reaches from -1 to 1, so 0.85 of the spacing each way makes neighbours
            // overlap. The floor of 0.7 girths keeps thick beads from becoming thin discs.
            m.Lathe([(0.6f, -1), (1, -0.4f), (1, 0.4f), (0.6f, 1)], color, 8)
                .Scale(girth, MathF.Max(length * 0.85f, girth * 0.7f), girth)
                .Smooth()
                .Aim(along)
                .At(center)
                .Bone(boneAt(center));
        }
    }
}
