/*
 * Builds looping clips from poses that are offsets from rest. Creature supplies the tempo, the
 * square root of its rule scale divided by any pace, and the stunned and fallen loops take their
 * base from CreaturePoses instead. All loops but the idle one go through Cycle, which spaces their
 * poses evenly.
 */
using static Mistharbor.Content.Joint;

namespace Mistharbor.Content;

/// <summary>The looping clips of the body plans. A tempo above 1 is slower.</summary>
static class CreatureLoops
{
    static readonly Pose Rest = Pose.Rest;

    public static Clip Idle(float tempo)
    {
        var breath = Rest.Squash(1.035f).Turn(Neck, x: -3).Pair(RightWing, z: 9).Gape(5);
        var glance = breath.Turn(Head, y: -9, z: -3).Wag(-11);
        // At tempo 1 the beat is 0.75 and the loop lasts 3. The blink's 0.07 and 0.16 are not
        // scaled, so large creatures blink as quickly as small ones; the beat must exceed 0.16 to
        // keep the poses in order.
        float beat = 0.75f * tempo;
        return Clip.Lasting(beat * 4)
            .Looping()
            .Pose(beat, breath.Turn(Head, y: 7, z: 3).Wag(11))
            .Pose(beat * 2, Rest)
            .Pose(beat * 2 + 0.07f, Rest.Eyelids(0))
            .Pose(beat * 2 + 0.16f, glance * 0.1f)
            .Pose(beat * 3, glance);
    }

    public static Clip Move(BodyPlan plan, float tempo, Pose carriage)
    {
        float beat = (plan == BodyPlan.Crawler ? 0.09f : 0.14f) * tempo;
        // The carriage is in all four poses, so a charge keeps its head down throughout; a serpent
        // gets no lift between strides.
        var passing =
            plan == BodyPlan.Serpent ? carriage : carriage.Move(Root, y: 0.07f).Squash(1.03f).Pair(RightWing, z: 14);
        return Cycle(beat, carriage + Stride(plan, 1), passing, carriage + Stride(plan, -1), passing);
    }

    public static Clip Fly(float tempo)
    {
        var airborne = Rest.Turn(Body, x: 14).Turn(Head, x: -6).Pair(RightLeg, x: 40);
        return Cycle(
            0.2f * tempo,
            airborne.Pair(RightWing, z: 42).Move(Root, y: -0.08f).Turn(Tail, x: 8),
            airborne.Pair(RightWing, y: -12, z: -48).Move(Root, y: 0.12f).Turn(Tail, x: -14)
        );
    }

    /// <summary>
    /// Roll and pitch peak in turn, so the head circles instead of nodding.
    /// </summary>
    public static Clip Stunned(CreaturePoses poses) =>
        Cycle(
            0.28f,
            poses.Stun.Turn(Head, z: 14).Turn(Root, z: 5),
            poses.Stun.Turn(Head, x: 10),
            poses.Stun.Turn(Head, z: -14).Turn(Root, z: -5),
            poses.Stun.Turn(Head, x: -10)
        );

    public static Clip Fallen(CreaturePoses poses) =>
        Cycle(0.35f, poses.Fall + Trot(18).Wag(10), poses.Fall + Trot(-18).Wag(-10).Scale(Body, 1.04f));

    /// <summary>
    /// A side of 1 or -1 mirrors the swing, while unsigned turns hold through both strides.
    /// </summary>
    static Pose Stride(BodyPlan plan, int side) =>
        plan switch
        {
            BodyPlan.Serpent => Rest.Turn(Body, y: 11 * side).Turn(Neck, y: -8 * side, z: 5 * side).Wag(-24 * side),
            BodyPlan.Crawler => Rest.Turn(RightLeg, y: 18 * side, z: 8 * side)
                .Turn(LeftLeg, y: 18 * side, z: 8 * side)
                .Turn(Body, z: 3 * side)
                .Pair(RightArm, x: 5 * side),
            BodyPlan.Bird or BodyPlan.WingedDragon => Trot(38 * side)
                .Turn(Body, x: 8, z: 6 * side)
                .Turn(Head, x: -6)
                .Wag(12 * side),
            BodyPlan.Ape => Trot(30 * side).Turn(Body, x: 6, y: 9 * side).Turn(Head, y: -7 * side),
            _ => Trot(32 * side).Turn(Body, z: 3 * side).Turn(Head, x: 4).Wag(10 * side),
        };

    /// <summary>
    /// Diagonal limbs swing together: right arm with left leg.
    /// </summary>
    static Pose Trot(float degrees) =>
        Rest.Turn(RightArm, x: degrees)
            .Turn(LeftArm, x: -degrees)
            .Turn(RightLeg, x: -degrees)
            .Turn(LeftLeg, x: degrees);

    static Clip Cycle(float beat, params Pose[] poses)
    {
        // No pose sits at the end: four poses at beat 0.14 fall at 0, 0.14, 0.28 and 0.42 of 0.56,
        // leaving the last beat for the return to the first.
        var clip = Clip.Lasting(beat * poses.Length).Looping();
        for (int i = 0; i < poses.Length; i++)
            clip.Pose(beat * i, poses[i]);
        return clip;
    }
}
