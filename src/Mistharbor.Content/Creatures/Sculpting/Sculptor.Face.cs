/*
 * Builds the eyes and mouths on the head of a creature. The public methods place parts by points
 * on the skull and return the same sculptor, so calls can be chained. Both ways of making eyes end
 * in EyesAt, while the muzzle, maw and pig snout share Jaws, which replaces the mass at Site.Snout
 * and sets the jaw's pivot; Beak sets both by itself. Noses and nostrils are then placed on that
 * new snout, so the jaws have to be made first.
 */
using static Mistharbor.Content.Joint;

namespace Mistharbor.Content;

enum Mood
{
    Sweet,
    Cross,
    Fierce,

    /// <summary>A light in a dark socket.</summary>
    Haunted,
}

// Eyes and mouths.
sealed partial class Sculptor
{
    static readonly Spot UsualEyes = (36, 21);

    public Sculptor Eyes(Mood mood, float size, Dye? iris = null, Spot? at = null)
    {
        var direction = (at ?? UsualEyes).Direction;
        // The eye sinks to 0.95 of the way out, while its facing is taken from the full direction.
        return EyesAt(Skull.Point(direction * 0.95f), Skull.Normal(direction), mood, size, iris);
    }

    /// <summary>Eyes on bumps, or on stalks when they are lifted far.</summary>
    public Sculptor RaisedEyes(Mood mood, float size, float lift, Dye? iris = null)
    {
        var root = Skull.Point(0.5f, 0.6f, 0.3f);
        // The stalk leans outwards by a quarter of its lift: a lift of 20 puts the eye 20 above
        // the root and 5 further out.
        var center = root + new Vector3(lift * 0.25f, lift, 0);
        var facing = Vector3.Normalize(new(0.25f, 0.4f, 1));
        Tube([root, center], [6, 5], coat, 5).Bone((int)Head).Mirror();
        Shape(new(center, new(size * 1.2f), (int)Head), coat with { Root = coat.Mid }, 8).Mirror();
        // The ball has a radius of 1.2 sizes and the eye's centre lies 0.78 along its facing, so
        // the eye is set into the ball and not hidden inside it.
        return EyesAt(center + facing * size * 0.78f, facing, mood, size, iris);
    }

    /// <summary>A mammal's muzzle with a button nose.</summary>
    public Sculptor Muzzle(Cm size, Dye? dye = null, int fangs = 0)
    {
        Jaws(size, dye ?? belly, fangs, roundness: 0.9f);
        // The nose grows with the muzzle's width only up to 22, so a muzzle 30 wide gets the same
        // nose as one 22 wide.
        Shape(
            new(
                masses[Site.Snout].Point(0, 0.5f, 0.88f),
                new Vector3(0.42f, 0.3f, 0.3f) * MathF.Min(size.X, 22),
                (int)Head
            ),
            Dye.Ink,
            6
        );
        return this;
    }

    /// <summary>The square jaws of a reptile, with nostrils.</summary>
    public Sculptor Maw(Cm size, int fangs = 0, Dye? dye = null)
    {
        Jaws(size, dye ?? coat with { Root = coat.Mid }, fangs, roundness: 0.75f);
        return Grow(Site.Snout, (24, 38), Motif.Orb, (3.5f, 6), paws.Darker(0.3f));
    }

    public Sculptor PigSnout(Cm size, Dye nose)
    {
        Jaws(size, coat with { Root = coat.Tip }, 0, roundness: 0.85f);
        var tip = masses[Site.Snout].Point(0, 0.15f, 0.72f);
        // The snout's disc is modelled at unit size and then tipped forward by 72 degrees. That
        // turn brings its local Z nearly upright, which is why the third scale comes from size.Y.
        Group(() =>
            {
                nose.On(m.Cylinder(1, 0.55f, nose.Root, 9, bevel: 0.15f));
                m.Sprout(Motif.Patch, 0.22f, 0.05f, Dye.Gullet).Scale(1, 1, 1.6f).At(0.38f, 0.56f, 0).Mirror();
            })
            .Scale(size.X * 0.85f, size.X, size.Y * 0.85f)
            .Rotate(x: 72)
            .At(tip)
            .Bone((int)Head);
        return this;
    }

    public Sculptor Beak(float width, float length, Dye dye, float hook = 4)
    {
        var root = Skull.Point(0, -0.12f, 0.72f);
        // No shape is drawn for this mass; it gives whatever grows on Site.Snout a place along the
        // beak.
        masses[Site.Snout] = new(
            root + new Vector3(0, 0, length / 2),
            new(width * 0.7f, width * 0.6f, length / 2),
            (int)Head
        );
        pivots[(int)Jaw] = root;
        // The offsets count from the root: with a length of 20 and a hook of 4, the upper tip ends
        // 20 forward and 4 down, while the lower half stops at 16.
        Tube(From(root, [(0, 1, length * 0.6f), (0, -hook, length)]), [width, width * 0.8f, 0], dye)
            .PaintFacing(-Vector3.UnitY, Dye.Gullet.Root, 35)
            .Bone((int)Head);
        Tube(
                From(root - new Vector3(0, width * 0.55f, 0), [(0, -1, length * 0.8f)]),
                [width * 0.75f, width * 0.55f, 0],
                dye.Darker(0.15f)
            )
            .PaintFacing(Vector3.UnitY, Dye.Gullet.Root, 35)
            .Bone((int)Jaw);
        return this;
    }

    /// <summary>A worm's round mouth, ringed with teeth.</summary>
    public Sculptor RoundMaw(float radius, int teeth, Dye lips)
    {
        Group(() =>
            {
                lips.On(m.Torus(radius, radius * 0.26f, lips.Root, MassSides, 5));
                m.Sprout(Motif.Patch, radius, radius * 0.22f, new(Dye.Gullet.Root, Dye.Ink.Root));
                // Each tooth leans 52 degrees towards the middle of the ring before it is copied
                // around; the whole mouth is modelled facing up and turned forward afterwards.
                m.Sprout(Motif.Spike, radius * 0.17f, radius * 0.62f, Dye.Ivory)
                    .Rotate(x: -52)
                    .At(0, radius * 0.15f, radius * 0.92f)
                    .Around(teeth)
                    .Outline(0.4f);
            })
            .Rotate(x: 76)
            .At(Skull.Point(0, 0.05f, 0.88f))
            .Bone((int)Head);
        return this;
    }

    /// <summary>
    /// The corners sit at a pitch of -4 and the middle at -14, which curves the line upwards. It
    /// spans both sides already, and its negative yaws keep Seam from mirroring it.
    /// </summary>
    public Sculptor Smile(float degrees = 24) =>
        Seam(Site.Head, 2.2f, Dye.Ink, (-degrees, -4), (-degrees / 2, -14), (degrees / 2, -14), (degrees, -4));

    public Sculptor Ears(
        (float Radius, float Height) size,
        Dye? dye = null,
        float splay = 0.45f,
        Motif shape = Motif.Ear
    ) => Grow(Site.Head, (100, 52), shape, size, dye ?? coat, toward: (splay, 1, -0.15f));

    /// <summary>
    /// Expects a normal of length 1, since the pitch is its arcsine. The facing of RaisedEyes, for
    /// example, gives a yaw of about 14 degrees and a pitch of about 21.
    /// </summary>
    Sculptor EyesAt(Vector3 center, Vector3 normal, Mood mood, float size, Dye? iris)
    {
        // Both eyes share one joint, so its pivot lies on the middle line.
        pivots[(int)Joint.Eyes] = center with { X = 0 };
        float yaw = float.RadiansToDegrees(MathF.Atan2(normal.X, normal.Z));
        float pitch = float.RadiansToDegrees(MathF.Asin(normal.Y));
        void Place(MeshPart part, Joint joint) =>
            part.Scale(size).Rotate(x: -pitch, y: yaw).At(center).Bone((int)joint).Mirror();

        // A variant's iris wins over the caller's, and the mood decides only when neither is
        // given.
        var eye = VariantIris(variant) ?? iris ?? (mood == Mood.Fierce ? Dye.Gold : (0x8A5228, 0x3A2430));
        Place(m.Eye(mood, eye), Joint.Eyes);
        if (mood != Mood.Sweet)
        {
            float weight = mood == Mood.Cross ? 0.24f : 0.38f;
            float frown = mood == Mood.Cross ? 0.72f : 0.42f;
            // The brow is drawn in units of the eye's size, low at the inner end and high at the
            // outer. It hangs on the head, not on the eyes' joint, so it does not follow that
            // joint.
            Place(
                Tube(
                        [new(-1.05f, frown, 0.3f), new(0, frown + 0.36f, 0.45f), new(1.35f, 1.2f, 0)],
                        [weight * 0.8f, weight, 0],
                        paws,
                        5,
                        1
                    )
                    .Outline(0.5f),
                Head
            );
        }
        return this;
    }

    void Jaws(Cm size, Dye dye, int fangs, float roundness)
    {
        var center = Skull.Point(0, -0.3f, 0.62f) + new Vector3(0, 0, size.Z * 0.45f);
        var snout = masses[Site.Snout] = new(center, size, (int)Head, -0.1f);
        // The lower jaw overlaps the snout: at a height of 20 its centre is 17 lower and its own
        // height 11, so its top reaches 6 below the snout's centre.
        var jaw = new Mass(
            center - new Vector3(0, size.Y * 0.85f, size.Z * 0.1f),
            size.Vector * new Vector3(0.92f, 0.55f, 1),
            (int)Jaw,
            -0.1f
        );
        pivots[(int)Jaw] = jaw.Point(0, 0.3f, -0.8f);
        Shape(snout, dye, 10, roundness).PaintFacing(-Vector3.UnitY, Dye.Gullet.Root, 25);
        Shape(jaw, belly, 8, roundness).PaintFacing(Vector3.UnitY, Dye.Gullet.Root, 25);
        // Each fang is mirrored, so the count is per side, at yaws of 30, 54, 78 and so on.
        for (int i = 0; i < fangs; i++)
        {
            // A less round snout bulges further between its axes, so its fangs start further out:
            // 1.06 for a roundness of 0.9, but 1.21 for 0.75.
            var root = snout.Point(new Spot(30 + i * 24, -24).Direction * (1.96f - roundness));
            float length = size.Y * (i == 0 ? 0.9f : 0.65f);
            m.Sprout(Motif.Spike, length * 0.36f, length, Dye.Snow)
                .Rotate(z: 186)
                .At(root)
                .Outline(0.4f)
                .Bone((int)Head)
                .Mirror();
        }
    }
}
