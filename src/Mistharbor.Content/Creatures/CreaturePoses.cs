using static Mistharbor.Content.Joint;

namespace Mistharbor.Content;

/// <summary>
/// The key poses of a body plan. They stay on the spot and scale with the creature. For follow-through, overshoot a
/// strike (<c>strike * 1.15f</c>) before easing back to rest.
/// </summary>
public sealed class CreaturePoses(BodyPlan plan)
{
    static readonly Pose Rest = Pose.Rest;

    /// <summary>Where a spin ends: it looks like rest, without unwinding.</summary>
    public static Pose FullTurn { get; } = Rest.Turn(Root, y: 360);

    /// <summary>Curled up small: an entry grows from this into a <see cref="Gesture.Roar"/>.</summary>
    public Pose Entry => Crouch.Scale(Root, 0.05f);

    public Pose Landing =>
        Rest.Squash(0.72f).Turn(Head, x: 12).Pair(RightWing, z: -25).Pair(RightArm, z: 18).Pair(RightLeg, z: 18);

    public Pose Hit =>
        Rear(10)
            .Squash(0.88f)
            .Move(Root, z: -0.18f)
            .Turn(Head, x: -16, z: 10)
            .Gape(22)
            .Eyelids(0)
            .Wag(18)
            .Pair(RightWing, z: 25);

    public Pose Stun =>
        Rest.Squash(0.93f)
            .Turn(Neck, x: 14)
            .Turn(Head, x: 10)
            .Gape(16)
            .Eyelids(0.4f)
            .Pair(RightWing, z: -25)
            .Turn(Tail, x: -15);

    /// <summary>Knocked over, but alive.</summary>
    public Pose Fall =>
        (
            plan switch
            {
                BodyPlan.Serpent => Rest.Turn(Neck, x: 45, z: 50).Turn(Head, x: -35, z: 20).Turn(Root, z: 14),
                BodyPlan.Crawler => Rest.Move(Body, y: -0.2f)
                    .Turn(Body, z: 24)
                    .Pair(RightLeg, z: 28)
                    .Pair(RightArm, x: 15, y: 30),
                _ => Rest.Turn(Root, z: 78)
                    .Move(Root, x: 0.7f, y: 0.36f)
                    .Turn(Head, x: 14)
                    .Pair(RightWing, y: 50, z: 30),
            }
        )
            .Gape(20)
            .Eyelids(0.35f);

    /// <summary>
    /// Fallen for good, eyes shut. A four-legged one lies stretched out, its forelegs reaching ahead and its hind legs
    /// back, so that seen from its belly, as the camera sees a big one that falls away from it, its legs lie across the
    /// picture beside its head rather than pointing at the camera in a heap.
    /// </summary>
    public Pose Death =>
        plan == BodyPlan.FourLegged
            ? Fall.Eyelids(0).Turn(Head, x: -26).Pair(RightArm, x: -75).Pair(RightLeg, x: 65).Turn(Tail, x: -20).Gape(8)
            : Fall.Eyelids(0).Turn(Head, x: -26).Pair(RightArm, x: -25).Turn(Tail, x: -20).Gape(8);

    bool IsUpright => plan is BodyPlan.Ape or BodyPlan.Bird or BodyPlan.WingedDragon;

    static Pose Crouch =>
        Rest.Squash(0.8f)
            .Move(Root, z: -0.15f)
            .Turn(Neck, x: 10)
            .Turn(Tail, x: 22)
            .Pair(RightWing, z: 30)
            .Eyelids(0.7f);

    /// <summary>Drawing breath before a spit, a breath or a beam: reared and swollen, so that it reads from afar.</summary>
    Pose Inhaled =>
        Rear(30)
            .Scale(Body, 1.22f)
            .Turn(Neck, x: -20)
            .Turn(Head, x: -16)
            .Gape(12)
            .Pair(RightWing, z: 50)
            .Turn(
                Tail,
                x: plan == BodyPlan.Bird ? -50
                    : IsUpright ? -35
                    : 0
            )
            .Eyelids(0.6f);

    /// <summary>
    /// Drawn back before a bite or a jab: reared high with the jaws wide. From the camera behind the hero a monster
    /// comes at him face on, so the wind-up must change its outline, not only tip its head: the head rises by a good
    /// part of the body's height and the body stretches up; one that stands upright sweeps its tail or fan down
    /// behind it, which face on would otherwise keep its outline as it was.
    /// </summary>
    Pose DrawnBack =>
        plan switch
        {
            BodyPlan.Serpent => Rear(55)
                .Turn(Body, x: -14)
                .Turn(Head, x: -12)
                .Move(Root, y: 0.1f, z: -0.3f)
                .Squash(1.12f)
                .Gape(50)
                .Wag(24),
            _ when IsUpright => Rear(34)
                .Move(Root, z: -0.3f)
                .Squash(1.1f)
                .Turn(Neck, x: -16)
                .Turn(Head, x: -14)
                .Gape(48)
                .Pair(RightArm, x: -30, z: 30)
                .Pair(RightWing, z: 70)
                .Turn(Tail, x: plan == BodyPlan.Bird ? -60 : -40),
            _ => Rear(32)
                .Move(Root, z: -0.35f)
                .Squash(1.06f)
                .Turn(Neck, x: -14)
                .Gape(50)
                .Turn(Tail, x: 14)
                .Pair(RightWing, z: 40),
        };

    /// <summary>
    /// Head down and hindquarters up before a run: the face drops below the shoulders, so that face on the monster's
    /// back and horns show where its face was; a shelled one tips its shell forward further, as a shield.
    /// </summary>
    Pose Lowered =>
        Crouch
            .Squash(0.88f)
            .Move(Root, z: -0.35f)
            .Turn(
                Body,
                x: IsUpright ? 26
                    : plan == BodyPlan.Shelled ? 22
                    : 14
            )
            .Turn(Neck, x: 12)
            .Turn(Head, x: IsUpright ? 10 : 16)
            .Turn(RightArm, x: 55)
            .Pair(RightLeg, x: IsUpright ? -20 : -10)
            .Turn(Tail, x: -12)
            .Eyelids(0.55f);

    /// <summary>
    /// Gathered in before a cry, a throw or a burst: low, the head tucked, the shoulders hunched up and broadened and
    /// the limbs drawn in, so that face on the face drops away behind a swelling back.
    /// </summary>
    static Pose Gathered =>
        Crouch
            .Squash(0.85f)
            .Move(Root, z: -0.25f)
            .Turn(Body, x: 12)
            .Scale(nameof(Body), 1.14f, 1.06f, 1)
            .Turn(Neck, x: 14)
            .Turn(Head, x: 24)
            .Pair(RightArm, x: 30, z: -20)
            .Pair(RightWing, y: -35, z: -30);

    /// <summary>The anticipation that warns the player.</summary>
    public Pose WindUp(Gesture gesture) =>
        gesture switch
        {
            Gesture.RightClaw => RaisedClaw(RightArm, RightWing, 1),
            Gesture.LeftClaw => RaisedClaw(LeftArm, LeftWing, -1),
            Gesture.Spin => Crouch.Turn(Root, y: -60).Turn(Head, y: 30).Wag(-34),
            // A serpent has no limbs to raise: it rears up high on its coils and throws its head back.
            Gesture.Slam when plan == BodyPlan.Serpent => Rear(60)
                .Move(Root, y: 0.15f, z: -0.2f)
                .Turn(Body, x: -16)
                .Turn(Head, x: -20)
                .Squash(1.18f)
                .Gape(40)
                .Wag(26),
            Gesture.Slam => Rear(48)
                .Squash(1.1f)
                .Pair(RightArm, x: plan == BodyPlan.Ape ? -150 : -55, z: 15)
                .Pair(RightWing, z: 55)
                .Gape(25),
            Gesture.Charge => Lowered,
            // Low and puffed out sideways, forelegs splayed, eyes wide on the prey and the mouth open, so that a round
            // body, which a crouch only flattens, shows face on that it is about to spring.
            Gesture.Pounce or Gesture.TakeOff => Crouch
                .Squash(0.85f)
                .Move(Root, z: -0.2f)
                .Turn(Body, x: IsUpright ? 16 : 8)
                .Scale(nameof(Body), 1.15f, 1, 1)
                .Turn(Neck, x: -14)
                .Turn(Head, x: -18)
                .Pair(RightArm, x: 25, z: -22)
                .Pair(RightWing, z: 40)
                .Gape(28)
                .Eyelids(1.25f),
            Gesture.Spit when plan == BodyPlan.Ape => RaisedClaw(RightArm, RightWing, 1).Turn(RightArm, x: -50),
            Gesture.Spit or Gesture.Breath => Inhaled,
            Gesture.Lob or Gesture.Roar or Gesture.Bristle or Gesture.Inhale => Gathered,
            Gesture.Guard => Rest.Squash(1.12f).Eyelids(1.3f),
            Gesture.Burrow or Gesture.Dive => Rear(26).Move(Root, y: 0.3f).Squash(1.1f).Pair(RightWing, z: 55),
            Gesture.Swell => Rest.Scale(Body, 1.35f).Eyelids(1.3f).Pair(RightWing, z: 40),
            Gesture.Sting when plan == BodyPlan.Crawler => Crouch
                .Turn(Tail, x: -50)
                .Turn(TailTip, x: -25)
                .Pair(RightArm, y: 30),
            _ => DrawnBack,
        };

    /// <summary>The pose at the moment of the blow.</summary>
    public Pose Strike(Gesture gesture) =>
        gesture switch
        {
            Gesture.RightClaw => SweptClaw(RightArm, RightWing, 1),
            Gesture.LeftClaw => SweptClaw(LeftArm, LeftWing, -1),
            Gesture.Spin => FullTurn.Wag(22).Pair(RightArm, z: 40).Pair(RightWing, z: -12).Gape(15),
            Gesture.Slam => Landing + Lunge(0.3f).Pair(RightArm, x: -45).Eyelids(0.4f),
            Gesture.Charge => Rest.Turn(Body, x: IsUpright ? 22 : 7)
                .Turn(Head, x: IsUpright ? -10 : 12)
                .Turn(Tail, x: 18)
                .Pair(RightWing, y: 40)
                .Eyelids(0.7f),
            Gesture.Pounce => Rest.Turn(Body, x: -14)
                .Squash(1.1f)
                .Pair(RightArm, x: -70, z: 15)
                .Pair(RightLeg, x: 50)
                .Pair(RightWing, z: 45)
                .Gape(35),
            Gesture.Spit when plan == BodyPlan.Ape => SweptClaw(RightArm, RightWing, 1),
            Gesture.Spit => Lunge(0.15f).Scale(Head, 1.1f).Gape(40),
            Gesture.Breath => Lunge(0.1f).Squash(0.94f).Gape(45).Pair(RightWing, y: 15, z: 40).Eyelids(0.7f),
            Gesture.Lob => Rear(22)
                .Squash(1.14f)
                .Turn(Head, x: -40)
                .Gape(42)
                .Pair(RightWing, z: 45)
                .Pair(RightArm, x: -40),
            Gesture.Roar => Rear(22)
                .Squash(1.08f)
                .Turn(Head, x: -8)
                .Scale(Head, 1.12f)
                .Gape(48)
                .Pair(RightWing, y: -12, z: 35)
                .Pair(RightArm, x: -35, z: 40)
                .Turn(Tail, x: plan == BodyPlan.Bird ? -60 : -40),
            // A serpent rears its maw up over the hero as it draws him in.
            Gesture.Inhale => Rear(plan == BodyPlan.Serpent ? 36 : 8)
                .Scale(Body, 1.12f)
                .Scale(Head, 1.1f)
                .Gape(55)
                .Pair(RightWing, y: -35, z: 20),
            Gesture.Bristle => Rest.Scale(Body, 1.2f)
                .Scale(Head, 0.85f)
                .Turn(Head, x: 18)
                .Turn(Tail, x: 35)
                .Pair(RightWing, z: 45)
                .Eyelids(0.5f),
            Gesture.Guard => Hidden,
            Gesture.Burrow => Rest.Move(Root, y: -3).Turn(Body, x: 50).Scale(Root, 0.6f),
            Gesture.Swell => Rest.Scale(Body, 1.7f).Eyelids(0).Gape(30).Pair(RightWing, z: 60),
            Gesture.Sting when plan == BodyPlan.Crawler => Lunge(0.35f).Turn(Tail, x: 45).Turn(TailTip, x: 25),
            Gesture.TakeOff => Rest.Squash(1.15f).Turn(Body, x: -12).Pair(RightWing, z: -50).Pair(RightLeg, x: 35),
            Gesture.Dive => Rest.Turn(Body, x: 40)
                .Turn(Head, x: -22)
                .Pair(RightWing, y: 50, z: 15)
                .Pair(RightLeg, x: -60)
                .Gape(32),
            _ => Lunge(0.55f).Scale(Head, 1.12f).Eyelids(0.6f),
        };

    static Pose Hidden =>
        Rest.Move(Body, y: -0.2f)
            .Move(Neck, z: -0.25f)
            .Scale(Neck, 0.45f)
            .Scale(Tail, 0.3f)
            .Scale(RightArm, 0.4f)
            .Scale(LeftArm, 0.4f)
            .Scale(RightLeg, 0.4f)
            .Scale(LeftLeg, 0.4f)
            .Eyelids(0);

    /// <summary>Lifts the front of the body, keeping the hind feet down.</summary>
    Pose Rear(float degrees) =>
        plan == BodyPlan.Serpent ? Rest.Turn(Neck, x: -degrees * 0.8f).Turn(Head, x: degrees * 0.4f)
        : IsUpright
            ? Rest.Turn(Body, x: -degrees * 0.6f).Pair(RightLeg, x: degrees * 0.6f).Turn(Tail, x: degrees * 0.6f)
        : Rest.Turn(Body, x: -degrees)
            .Move(Body, y: degrees / 130)
            .Pair(RightLeg, x: degrees * 0.8f)
            .Turn(Head, x: degrees * 0.4f)
            .Turn(Tail, x: degrees);

    Pose Lunge(float reach)
    {
        var lunge = Rest.Move(Root, z: reach).Turn(Tail, x: 12).Pair(RightWing, y: 25);
        return plan == BodyPlan.Serpent ? lunge.Turn(Neck, x: 34).Turn(Head, x: -26)
            : IsUpright ? lunge.Turn(Body, x: 18).Turn(Neck, x: 16).Turn(Head, x: -26).Pair(RightLeg, x: -8)
            : lunge.Turn(Body, x: 5).Move(Neck, z: 0.12f).Pair(RightLeg, x: 22).Pair(RightArm, x: -18);
    }

    /// <summary>A limb raised high and out to its side, so that face on it stands clear of the body's outline.</summary>
    Pose RaisedClaw(Joint arm, Joint wing, int side) =>
        Rear(IsUpright ? 30 : 40)
            .Turn(Body, y: (IsUpright ? 40 : 30) * side, z: 12 * side)
            .Turn(Head, y: -20 * side)
            .Turn(wing, y: 35 * side, z: 55 * side)
            .Gape(22)
        + (
            plan == BodyPlan.Crawler ? Rest.Turn(arm, x: -55, y: 50 * side, z: 20 * side)
            // A bird strikes with its talons: the foot on that side comes up high.
            : plan == BodyPlan.Bird ? Rest.Turn(LegOf(side), x: -80, z: 25 * side).Scale(LegOf(side), 1.1f)
            : Rest.Turn(arm, x: IsUpright ? -120 : -95, y: 30 * side, z: 70 * side).Scale(arm, 1.15f)
        );

    static Joint LegOf(int side) => side > 0 ? RightLeg : LeftLeg;

    Pose SweptClaw(Joint arm, Joint wing, int side) =>
        Lunge(0.35f)
            .Turn(Body, y: -28 * side)
            .Turn(Head, y: 14 * side)
            .Turn(wing, y: -85 * side)
            .Scale(arm, 1.25f)
            .Wag(-18 * side)
        + (
            plan == BodyPlan.Crawler ? Rest.Turn(arm, x: 20, y: -35 * side)
            : plan == BodyPlan.Bird ? Rest.Turn(LegOf(side), x: -45, z: -10 * side)
            : Rest.Turn(arm, x: -50, y: -40 * side)
        );
}
