/*
 * Lays out the torso, limbs, neck and head of each body plan, and returns the sculptor so that
 * details can be chained on. Most plans start with Trunk, which records the torso and gives the
 * joints a default pivot, then hang limbs at points on the torso, and end in NeckAndHead or
 * HeadAt. Serpent sets up its own mass and pivots instead. Trunk must come first, since the rest
 * measure from its torso and it would overwrite pivots set earlier. Heights count from a floor at
 * 0.
 */
using static Mistharbor.Content.Joint;

namespace Mistharbor.Content;

// The body plans. A neck is the offset of the head's centre from the front of the torso.
sealed partial class Sculptor
{
    public Sculptor FourLegged(
        Cm torso,
        (float Length, float Radius) legs,
        Cm head,
        (float Up, float Out) neck,
        float hump = 0.1f
    )
    {
        // The centre sits only 0.8 of the torso's half height above the leg length, so the belly
        // sinks past the tops of the legs and leaves no gap.
        Trunk(BodyPlan.FourLegged, new(new(0, legs.Length + torso.Y * 0.8f, -28), torso, (int)Body, hump));
        Leg(RightArm, Torso.Point(0.58f, -0.3f, 0.5f), legs.Radius, knee: -3);
        Leg(RightLeg, Torso.Point(0.64f, -0.2f, -0.52f), legs.Radius * 1.05f, knee: -7);
        return NeckAndHead(head, neck);
    }

    /// <summary>Four legs under a shell, on which whatever is meant for the back then grows.</summary>
    public Sculptor Shelled(Cm shell, Dye dye, Cm head, Dye? rim = null)
    {
        // The body is a little narrower and shorter than the shell, which therefore overhangs it.
        // Legs and head are placed from this inner body, before the back is replaced below.
        FourLegged((shell.X * 0.92f, 26, shell.Z * 0.92f), (16, 14), head, (20, 34), hump: 0);
        // Has to follow FourLegged, whose Trunk has just set the plan to FourLegged.
        plan = BodyPlan.Shelled;
        // From here the back is the shell, raised by 8 and set back by 4, so later growths land on
        // its surface and not on the body inside.
        masses[Site.Back] = Torso with { Center = Torso.Center + new Vector3(0, 8, -4), Radii = shell };
        // Dome and rim are made at radius 1 and bent through the mass, so both follow the shell's
        // outline whatever its radii.
        dye.On(m.Dome(1, 1, dye.Root, MassSides)).Deform(Torso.Point).Bone((int)Body);
        if (rim is { } edge)
            edge.On(m.Torus(1, 0.13f, edge.Root, MassSides, 5)).Deform(Torso.Point).Bone((int)Body);
        return this;
    }

    /// <summary>A bird on thin legs or a raptor on thick ones. It becomes a dragon with <see cref="Wings"/> of skin.</summary>
    public Sculptor TwoLegged(
        Cm torso,
        float tilt,
        (float Length, float Radius) legs,
        Cm head,
        (float Up, float Out) neck
    )
    {
        // How far the torso reaches down from its centre: its Y radius when level, its Z radius
        // when upright, and a blend between, so a tilt of 45 gives their average.
        float drop = float.Lerp(torso.Y, torso.Z, tilt / 90);
        Trunk(BodyPlan.Bird, new(new(0, legs.Length + drop * 0.85f, -15), torso, (int)Body, -0.1f, tilt));
        var hip = Torso.Center + new Vector3(torso.X * 0.6f, -drop * 0.42f, -4);
        Limbs(RightLeg, hip, () => TalonedLeg(hip, legs.Radius));
        return NeckAndHead(head, neck);
    }

    public Sculptor Ape(Cm torso, float fist, Cm head)
    {
        // Tilted by 55, the torso stands more on its length than on its depth, so its Z radius
        // sets the height here.
        Trunk(BodyPlan.Ape, new(new(0, 30 + torso.Z * 0.85f, -15), torso, (int)Body, 0.25f, 55));
        Leg(RightLeg, Torso.Point(0.62f, 0, -0.6f), torso.X * 0.27f, knee: 6);
        var shoulder = Torso.Point(0.85f, 0.1f, 0.5f);
        // The hand's centre is as high as its own vertical radius, 0.85 of the fist, so the
        // knuckles rest on the floor: a fist of 20 is centred at 17.
        var hand = new Vector3(shoulder.X + fist * 0.9f, fist * 0.85f, shoulder.Z + 34);
        Limbs(
            RightArm,
            shoulder,
            () =>
            {
                Tube(
                    [shoulder, Vector3.Lerp(shoulder, hand, 0.5f) + new Vector3(16, 0, -10), hand],
                    [fist * 0.85f, fist * 0.62f, fist * 0.8f],
                    coat,
                    8
                );
                Shape(new(hand, new(fist, fist * 0.85f, fist), 0), paws, 8, 0.75f);
                // Three knuckles side by side, 0.56 of a fist apart, low on the front of the hand.
                m.Sprout(Motif.Orb, fist * 0.32f, fist * 0.42f, belly)
                    .Repeat(3, (knuckle, i) => knuckle.At(hand + new Vector3(i - 1, -0.5f, 1.4f) * fist * 0.56f));
            }
        );
        return NeckAndHead(head, (14, 20));
    }

    /// <summary>
    /// Legs in pairs along a low body; a high knee lifts each leg over the body before it comes down, as a spider's
    /// does. A fourth pair spreads the fan of legs evenly about the same middle.
    /// </summary>
    public Sculptor Crawler(
        Cm torso,
        Cm head,
        (float Up, float Out) neck,
        float reach = 42,
        int pairs = 3,
        float knee = 16
    )
    {
        Trunk(BodyPlan.Crawler, new(new(0, 22 + torso.Y, -22), torso, (int)Body));
        // The hip is at 36 because each leg ends 36 below it, which puts the feet on the floor
        // whatever the torso's size.
        var hip = new Vector3(torso.X * 0.6f, 36, -10);
        // Legs are 32 degrees apart. Three pairs stand at -22, 10 and 42, four at -38, -6, 26 and
        // 58; both fans centre on 10. Fewer than three pairs still start at -22.
        float first = -22 - 16 * Math.Max(0, pairs - 3);
        // Each leg is turned before it is moved to its hip, so it swings about its own root. The
        // hips step back by 16 from pair to pair.
        Limbs(
            RightLeg,
            hip,
            () =>
                Tube([Vector3.Zero, new(reach * 0.8f, knee, 0), new(reach * 1.35f, -36, 0)], [6, 8, 0], paws, 5)
                    .Repeat(pairs, (leg, i) => leg.Rotate(y: first + i * 32).At(hip + new Vector3(0, 0, 14 - i * 16)))
        );
        return NeckAndHead(head, neck);
    }

    /// <summary>Rears up from a coil on the floor. A ringed serpent is a worm.</summary>
    public Sculptor Serpent(float girth, float height, Cm head, bool ringed = false)
    {
        plan = BodyPlan.Serpent;
        var foot = new Vector3(0, girth, 0);
        // The back belongs to the Neck bone, so what grows on it follows the reared part and not
        // the coil.
        masses[Site.Back] = new(new(0, height * 0.62f, -16), new(girth, height * 0.4f, girth), (int)Neck);
        // Body and neck both pivot where the reared part meets the floor, so it sways from its
        // foot.
        pivots[(int)Body] = pivots[(int)Neck] = foot;
        Vector3[] neck =
        [
            foot + new Vector3(0, 0, 6),
            new(0, height * 0.45f, -2),
            new(0, height * 0.8f, -18),
            new(0, height, 6),
        ];
        Cm[] coil = [(46, 0, -28), (30, -2, -78), (-34, -5, -78), (-62, -8, -116), (-34, 12, -156)];
        // One width for each point of the coil. A ringed tail ends blunt, at 0.3 of the girth,
        // where a plain one runs to a point.
        float[] taper = [girth, girth, girth * 0.8f, girth * 0.55f, ringed ? girth * 0.3f : 0];
        if (ringed)
            Beads(neck, [girth * 1.1f, girth], 5, _ => (int)Neck);
        else
            Tube(neck, [girth * 1.08f, girth * 0.8f], coat, 10)
                .PaintFacing(Vector3.UnitZ, belly.Mid, 48)
                .Bone((int)Neck);
        // The outward direction is -Z, the side opposite the belly stripe, as the serpent rears
        // facing +Z.
        spine.Add(new(neck, [girth, girth * 0.8f], _ => (int)Neck, -Vector3.UnitZ));
        TailFrom(foot, coil, taper, coat with { Root = coat.Mid }, ringed);
        return HeadAt(neck[^1] + new Vector3(0, head.Y * 0.2f, head.Z * 0.4f), head);
    }

    /// <summary>Swims through the ground: all head and fins.</summary>
    public Sculptor Shark(Cm torso, Dye fins)
    {
        Trunk(BodyPlan.Serpent, new(new(0, torso.Y + 8, -30), torso, (int)Body, 0.2f));
        pivots[(int)Neck] = Torso.Center;
        // The head is sized from the torso, slightly wider and taller, and set well inside its
        // front, so no neck is needed.
        HeadAt(Torso.Point(0, 0.08f, 0.6f), (torso.X * 1.08f, torso.Y * 1.04f, torso.X * 1.15f));
        var shoulder = Torso.Point(0.8f, -0.35f, 0.2f);
        Limbs(RightArm, shoulder, () => m.Sprout(Motif.Fin, 28, 66, fins).Rotate(z: -100).At(shoulder));
        // Both tail fins lie on the middle line, so neither has a twin: the larger stands up and
        // leans back by 20 degrees, the smaller points back and down.
        return Tail([torso.X * 0.62f, 16, 9], null, (0, 6, -34), (0, 26, -64))
            .Grow(Site.TailEnd, (0, 110), Motif.Fin, (24, 58), fins)
            .Grow(Site.TailEnd, (180, -20), Motif.Fin, (20, 36), fins);
    }

    /// <summary>A stuffed figure on a post.</summary>
    public Sculptor Dummy(Cm torso, float post, Cm head)
    {
        // A tilt of 90 stands the torso on end, so its Z radius is half its height and its lower
        // end meets the post at the height given.
        Trunk(BodyPlan.Ape, new(new(0, post + torso.Z, 0), torso, (int)Body, Tilt: 90));
        // The post runs on 20 past that height, so it is planted inside the torso.
        Dye.Wood.On(m.Lathe([(44, 0), (40, 12), (10, 14), (10, post + 20)], Color.White, 8));
        var shoulder = Torso.Point(0.7f, 0, 0.4f);
        Limbs(
            RightArm,
            shoulder,
            () =>
            {
                Tube(From(shoulder, [(48, 6, 0)]), [7, 7], Dye.Wood);
                m.Sprout(Motif.Tuft, 14, 30, Dye.Gold).Rotate(z: -85).At(shoulder + new Vector3(44, 6, 0));
            }
        );
        // Lifting the head by its own Y radius rests its underside at 0.8 of the torso's upper
        // half, slightly sunk in.
        return NeckAndHead(head, (head.Y, 0));
    }

    void Trunk(BodyPlan bodyPlan, Mass torso)
    {
        plan = bodyPlan;
        masses[Site.Back] = torso;
        // Every joint but Root starts at the torso's centre, so one that a plan never places still
        // has a sensible rest.
        Array.Fill(pivots, torso.Center, (int)Body, pivots.Length - 1);
        var shape = Shape(torso, coat);
        // A fairly level torso has its underside painted. A steeper one gets a separate belly,
        // narrower than the torso but set off centre: it reaches 0.36 + 0.74 = 1.1 of the depth
        // and so stands out only at the front.
        if (torso.Tilt < 30)
            shape.PaintFacing(torso.Normal(-Vector3.UnitY), belly.Mid, 58);
        else
            Shape(
                    torso with
                    {
                        Center = torso.Point(0, -0.36f, -0.05f),
                        Radii = torso.Radii * new Vector3(0.76f, 0.74f, 0.8f),
                    },
                    belly,
                    10
                )
                .Outline(0);
    }

    Sculptor NeckAndHead(Cm head, (float Up, float Out) neck)
    {
        var root = Torso.Point(0, 0.1f, 0.62f);
        var center = Torso.Point(0, 0, 0.8f) + new Vector3(0, neck.Up, neck.Out);
        pivots[(int)Neck] = root;
        // A head close to the torso overlaps it and needs no neck: with a head Y radius of 20, one
        // is built only beyond a distance of 25. The Neck pivot is set either way.
        if (Vector3.Distance(root, center) > head.Y * 1.25f)
        {
            // Takes the smaller limit, so the neck is slimmer than both head and torso: head 20
            // and torso 30 give 12.4, not 18.
            float girth = MathF.Min(head.X * 0.62f, Torso.Radii.X * 0.6f);
            Vector3[] path = [root, Vector3.Lerp(root, center, 0.5f) + new Vector3(0, -3, 3), center];
            Tube(path, [girth * 1.2f, girth * 0.85f], coat with { Root = coat.Mid }, 8, 1)
                .PaintFacing(new(0, -0.5f, 1), belly.Mid, 42)
                .Bone((int)Neck);
        }
        return HeadAt(center, head);
    }

    Sculptor HeadAt(Vector3 center, Cm radii)
    {
        masses[Site.Head] = new(center, radii, (int)Head);
        // The head nods from a point low at the back of the skull, near where a neck would enter,
        // and not about its centre.
        pivots[(int)Head] = Skull.Point(0, -0.3f, -0.4f);
        pivots[(int)Jaw] = pivots[(int)Joint.Eyes] = center;
        Shape(Skull, coat).PaintFacing(-Vector3.UnitY, belly.Mid, 50);
        return this;
    }

    void Leg(Joint joint, Vector3 hip, float radius, float knee)
    {
        // Leg length follows from the hip's height, as the ankle stays near the floor. At 0.8 of
        // the radius it is hidden in the paw, which rises to 1.4.
        var ankle = new Vector3(hip.X + 3, radius * 0.8f, hip.Z);
        Limbs(
            joint,
            hip,
            () =>
            {
                Tube(
                    [hip, Vector3.Lerp(hip, ankle, 0.55f) + new Vector3(1, 0, knee), ankle],
                    [radius * 1.45f, radius, radius * 0.85f],
                    coat with
                    {
                        Tip = coat.Root,
                    },
                    6,
                    1
                );
                var paw = new Vector3(ankle.X, 0, ankle.Z + radius * 0.25f);
                paws.On(m.Lathe([(1.1f, 0), (1.15f, 0.6f), (0.7f, 1.4f)], paws.Root, 7))
                    .Scale(radius, radius, radius * 1.2f)
                    .At(paw);
            }
        );
    }

    void TalonedLeg(Vector3 hip, float radius)
    {
        const float ThinLeg = 8;
        bool isThin = radius < ThinLeg;
        var ankle = new Vector3(hip.X + 4, radius * 0.8f + 2, hip.Z + 2);
        // The thigh is at least 14 wide however thin the leg, so a bird's leg of radius 5 gets 14
        // where 1.6 times the radius would give 8.
        Shape(new(hip, new Vector3(1, 1.3f, 1.25f) * MathF.Max(radius * 1.6f, 14), 0), coat with { Tip = coat.Mid }, 8);
        // The middle joint is drawn back by 9, which gives the backward bend of a bird's leg. Thin
        // legs are bare, in the colour of the feet; thick ones keep the coat.
        Tube(
            [hip, Vector3.Lerp(hip, ankle, 0.6f) - new Vector3(0, 0, 9), ankle],
            [radius * 1.2f, radius * 0.9f],
            isThin ? paws : coat with { Tip = coat.Root },
            6,
            1
        );
        // Turned 98 degrees from upright, the toes point forward and dip slightly to the floor,
        // fanned at -34, 0 and 34.
        m.Sprout(Motif.Tuft, radius * 0.45f + 4, radius + 20, isThin ? paws : paws with { Tip = Dye.Ivory.Tip })
            .Repeat(3, (toe, i) => toe.Rotate(x: 98, y: (i - 1) * 34).At(ankle));
    }
}
