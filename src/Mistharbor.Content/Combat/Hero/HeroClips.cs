/*
 * Builds the hero's movement, combo, reaction and victory clips by adding and scaling poses and
 * setting them as keys in time. From starts a clip, and Loop, Sway and Blow shape the common kinds
 * on top of it. Clips that follow one another share a pose at the join, such as Tucked between
 * Rise and Descend, so a change to a shared pose shows in several clips. Pose and Event change a
 * clip in place, so each method builds a new one per call, and the events that HeroController adds
 * stay with one state.
 */
using static Mistharbor.Content.HeroPoses;

namespace Mistharbor.Content;

/// <summary>The hero's clips without their events. The constants are the moments at which the controller adds those.</summary>
static partial class HeroClips
{
    /// <summary>
    /// Throw sets its keys around this: drawn back at 0.18 and let go at 0.28, so the spear leaves
    /// at 0.24, in the middle of the swing.
    /// </summary>
    public const float ThrowRelease = 0.24f;
    public const float ThrowRearm = 0.5f;
    /// <summary>
    /// Blow reckons its keys from the hit, so changing it shifts the motion as well as the events.
    /// For 0.12 the wind-up peaks at 0.072, the strike lands at 0.14 and the follow-through peaks
    /// at 0.2. The clip must last longer than the hit plus 0.08.
    /// </summary>
    public const float ThrustHit = 0.12f;
    public const float SweepHit = 0.14f;
    public const float OverheadHit = 0.2f;
    public const float FlurryStart = 0.1f;

    static Pose Tucked => Legs(50, 30, 90) + Torso(15) + SpearArm(40, 70, tip: 30, outward: 35) + FreeArm(40, 70, 40);
    static Pose Diving => Legs(15, -20, 25) + Torso(8) + SpearArm(130, 20, tip: -55, outward: 25) + FreeArm(20, 20, 70);
    static Pose Crouched =>
        Legs(20, -10, 80) + Torso(25) + SpearArm(-10, 40, tip: 10, outward: 35) + FreeArm(30, 30, 35);
    static Pose Drawn =>
        Legs(25, -20, 25) + Torso(-5, turn: 50) + SpearArm(-35, 80, tip: 0, swing: -45) + FreeArm(60, 30);
    static Pose Lunging =>
        Legs(45, -40, 30) + Torso(18, turn: -35) + SpearArm(100, 0, tip: 18, outward: 0, swing: 32) + FreeArm(-40, 40);
    static Pose Cocked =>
        Legs(30, -15, 20) + Torso(-14, turn: 50) + SpearArm(165, 35, tip: 0, outward: 25, swing: -48) + FreeArm(85, 10);
    static Pose Released =>
        Legs(40, -35, 25) + Torso(26, turn: -35) + SpearArm(75, 5, tip: 10, outward: 0, swing: 25) + FreeArm(-45, 50);
    /// <summary>
    /// KnockDown ends here and GetUp starts here. Die comes to rest here with only the head tilted,
    /// so GetUp can also follow a death.
    /// </summary>
    static Pose Lying =>
        Tumble(pitch: -88)
        + Pose.Rest.Move(Pelvis, 0, -0.35f, -0.3f)
        + SpearArm(10, 10, tip: -80, outward: 70)
        + FreeArm(10, 20, 70);
    static Pose Triumphant =>
        Legs(10, -10, 4)
        + Torso(-8, tilt: 6)
        + SpearArm(160, 5, tip: 85, outward: 22)
        + FreeArm(-10, 90, 45)
        + Nod(-18);

    public static Clip Breathe() => Loop(1.6f, Guard, Guard + Squash(0.97f) + Torso(3) + FreeArm(4, 4, 0));

    /// <summary>Poised while the player aims a move.</summary>
    public static Clip Coil() => Loop(0.6f, Crouched * 0.6f, Crouched * 0.7f);

    public static Clip Throw() =>
        From(Guard, 0.64f)
            .Pose(ThrowRelease - 0.06f, Cocked, Ease.OutCubic)
            .Pose(ThrowRelease + 0.04f, Released + Lift(0, 0.2f), Ease.InQuad)
            .Pose(0.4f, Released * 0.8f)
            .Pose(0.64f, Guard);

    /// <summary>
    /// Ends in Tucked, from which both the fall and the somersault begin.
    /// </summary>
    public static Clip Rise() =>
        From(Crouched + Squash(0.8f), 0.3f)
            .Pose(0.08f, Legs(-5, -20, 5) + SpearArm(120, 20, tip: 60) + FreeArm(130, 10) + Squash(1.2f), Ease.OutCubic)
            .Pose(0.3f, Tucked);

    public static Clip Descend() => From(Tucked, 0.2f).Pose(0.2f, Diving + Squash(1.1f));

    /// <summary>
    /// The full 360 degrees bring him back to Tucked, so Descend can follow without a jump in the
    /// pose.
    /// </summary>
    public static Clip Somersault() =>
        From(Tucked + Squash(0.8f), 0.36f).Pose(0.36f, Tucked + Tumble(pitch: 360), Ease.OutQuad);

    public static Clip Land() => From(Crouched + Squash(0.72f), 0.22f).Pose(0.22f, Guard, Ease.OutBack);

    /// <summary>
    /// The controller lets a step land or fall only once this clip is finished, so its 0.24 seconds
    /// also set how long a step lasts, unless a bounce ends it sooner.
    /// </summary>
    public static Clip Dash()
    {
        var gliding = Legs(40, -50, 35) + Torso(30) + SpearArm(-50, 30, tip: 25, outward: 25) + FreeArm(-55, 25, 25);
        return From(gliding + Squash(0.9f), 0.24f)
            .Pose(0.08f, gliding + Lift(0.15f), Ease.OutQuad)
            .Pose(0.24f, gliding * 0.8f);
    }

    public static Clip Skid() =>
        From(Legs(35, -10, 45) + Torso(-6) + SpearArm(10, 50, tip: 20) + FreeArm(40, 40, 40) + Squash(0.9f), 0.14f)
            .Pose(0.14f, Guard);

    public static Clip Thrust() => Blow(0.36f, ThrustHit, Drawn, Lunging + Lift(0, 0.3f));

    /// <summary>
    /// The torso turns from -55 to 55 and the spear arm swings the same way, so the blow crosses
    /// the whole front.
    /// </summary>
    public static Clip Sweep() =>
        Blow(
            0.4f,
            SweepHit,
            Legs(10, -25, 30)
                + Torso(8, turn: -55)
                + SpearArm(80, 20, tip: 8, outward: 0, swing: -45)
                + FreeArm(-20, 40),
            Legs(35, -30, 40)
                + Torso(12, turn: 55)
                + SpearArm(85, 0, tip: 10, outward: 0, swing: 50)
                + FreeArm(40, 30, 50)
        );

    public static Clip Overhead() =>
        Blow(
            0.5f,
            OverheadHit,
            Legs(30, -10, 50) + Torso(-22) + SpearArm(170, 30, tip: 125) + FreeArm(150, 40) + Lift(0.6f) + Squash(1.1f),
            Legs(45, -35, 65)
                + Torso(38)
                + SpearArm(85, 0, tip: 25, outward: 0)
                + FreeArm(60, 20)
                + Lift(0, 0.3f)
                + Squash(0.85f)
        );

    /// <summary>
    /// The stabs land at 0.1, 0.2, 0.3, 0.4 and 0.5, each drawn back half a beat earlier.
    /// HeroEffects.Flurry shows five darts at the same beat, so the count and the beat must change
    /// in both places. An eighth stab would fall at 0.8, past the clip's end at 0.72.
    /// </summary>
    public static Clip Flurry()
    {
        const int Stabs = 5;
        const float Beat = 0.1f;
        var clip = From(Guard, 0.72f);
        for (var stab = 0; stab < Stabs; stab++)
        {
            var time = FlurryStart + stab * Beat;
            // The turn is -8 for even stabs and 8 for odd ones, so that they fan out to either
            // side.
            clip.Pose(time - Beat / 2, Drawn * 0.6f + Lunging * 0.4f)
                .Pose(time, Lunging + Torso(0, turn: stab % 2 * 16 - 8) + Lift(0, 0.25f), Ease.InQuad);
        }
        return clip.Pose(0.72f, Lunging * 0.7f + Guard * 0.3f);
    }

    /// <summary>
    /// Combo clips end about a third of the way back to Guard; this takes up from a little further
    /// on and finishes the return.
    /// </summary>
    public static Clip Recover() => From(Lunging * 0.4f + Guard * 0.6f, 0.18f).Pose(0.18f, Guard);

    public static Clip Flinch() =>
        From(Guard, 0.28f)
            .Pose(
                0.05f,
                Legs(25, -5, 20)
                    + Torso(-28)
                    + Nod(-25)
                    + SpearArm(45, 40, tip: 55, outward: 45)
                    + FreeArm(55, 40, 50)
                    + Lift(0, -0.25f),
                Ease.OutCubic
            )
            .Pose(0.28f, Guard);

    /// <summary>
    /// The controller may go on to GetUp at half of this clip, 0.25 seconds in, which is before he
    /// touches down at 0.32. The pose blend then covers the rest of the fall.
    /// </summary>
    public static Clip KnockDown() =>
        From(Guard, 0.5f)
            .Pose(0.16f, Lying * 0.6f + Lift(0.7f), Ease.OutQuad)
            .Pose(0.32f, Lying + Squash(0.85f), Ease.InQuad)
            .Pose(0.5f, Lying, Ease.OutBack);

    public static Clip GetUp() => From(Lying, 0.4f).Pose(0.22f, Crouched).Pose(0.4f, Guard, Ease.OutBack);

    public static Clip Die() =>
        From(Guard, 1)
            .Pose(
                0.15f,
                Torso(-30) + Nod(-30) + SpearArm(60, 10, tip: 70, outward: 60) + FreeArm(60, 10, 60) + Lift(0.4f),
                Ease.OutCubic
            )
            .Pose(0.6f, Lying, Ease.InQuad)
            .Pose(0.72f, Lying + Lift(0.15f), Ease.OutQuad)
            .Pose(1, Lying + Nod(0, tilt: 25), Ease.OutBounce);

    // A little hop of joy with a spin: one as high as his body left him hanging far over his own shadow.
    public static Clip Win() =>
        From(Guard, 0.9f)
            .Pose(0.15f, Crouched + Squash(0.8f))
            .Pose(0.42f, Triumphant + Lift(0.45f) + Tumble(yaw: 220) + Squash(1.1f), Ease.OutQuad)
            .Pose(0.68f, Triumphant + Tumble(yaw: 360) + Squash(0.82f), Ease.InQuad)
            .Pose(0.9f, Triumphant + Tumble(yaw: 360), Ease.OutBack);

    /// <summary>
    /// Win ends in Triumphant after a full turn, which is the pose that opens this loop.
    /// </summary>
    public static Clip Proud() => Loop(1.2f, Triumphant, Triumphant + Squash(1.03f) + Torso(-3));

    /// <summary>
    /// The controller calls this for each value of the enum. One without its own arm here gets the
    /// flailing sway instead of an exception.
    /// </summary>
    public static Clip Helpless(CharacterAnimatorBase.UnableActState state)
    {
        // Torso and head are left out here, since the uses below add their own lean and nod.
        var limp = Legs(5, -5, 25) + SpearArm(0, 10, tip: -20) + FreeArm(0, 10);
        var ducking =
            Legs(10, -10, 70) + Torso(25) + Nod(25) + SpearArm(110, 120, tip: 80, outward: 35) + FreeArm(110, 120, 35);
        var bound = SpearArm(0, 0, tip: 80, outward: 0) + FreeArm(0, 0, 0) + Squash(1.06f);
        var bracing = Legs(35, -35, 50) + Torso(22) + Nod(15) + SpearArm(-20, 30, tip: -50) + FreeArm(110, 80, -10);
        var flailing = Legs(20, -20, 15) + SpearArm(30, 20, tip: 50, outward: 75) + FreeArm(30, 20, 75);
        // Period and angle together set the character: 16 degrees over a second reels slowly,
        // while 3 degrees over 0.1 seconds is a tremble.
        return state switch
        {
            CharacterAnimatorBase.UnableActState.昏睡 => Loop(
                2,
                limp + Torso(18) + Nod(40),
                limp + Torso(26) + Nod(50) + Squash(0.95f)
            ),
            CharacterAnimatorBase.UnableActState.眩晕 => Sway(1, limp + Nod(15), 16),
            CharacterAnimatorBase.UnableActState.束缚 => Sway(0.4f, bound, 7),
            CharacterAnimatorBase.UnableActState.麻痹 => Sway(0.1f, flailing + Torso(-12), 3),
            CharacterAnimatorBase.UnableActState.捂耳 => Sway(0.16f, ducking, 3),
            CharacterAnimatorBase.UnableActState.抗风 => Sway(0.22f, bracing, 2),
            _ => Sway(0.6f, flailing, 20),
        };
    }

    /// <summary>
    /// Sets the key at time 0, so a clip has a pose from its first frame and callers add only the
    /// later ones.
    /// </summary>
    static Clip From(Pose first, float seconds) => Clip.Lasting(seconds).Pose(0, first);

    /// <summary>
    /// The second pose sits at half the time and no key closes the clip: the way back to the first
    /// is left to the looping. Breathe, at 1.6 seconds, is fully sunk at 0.8.
    /// </summary>
    static Clip Loop(float seconds, Pose first, Pose second) =>
        From(first, seconds).Looping().Pose(seconds / 2, second);

    /// <summary>
    /// The angle counts to each side, so 16 degrees swing him through 32. The head tilts along with
    /// the torso.
    /// </summary>
    static Clip Sway(float seconds, Pose pose, float degrees) =>
        Loop(
            seconds,
            pose + Torso(0, tilt: degrees) + Nod(0, degrees),
            pose + Torso(0, tilt: -degrees) + Nod(0, -degrees)
        );

    /// <summary>A wind-up, a fast strike at <paramref name="hit"/>, and a follow-through that is held.</summary>
    static Clip Blow(float seconds, float hit, Pose windUp, Pose strike) =>
        From(Guard, seconds)
            .Pose(hit * 0.6f, windUp, Ease.OutCubic)
            .Pose(hit + 0.02f, strike, Ease.InQuad)
            .Pose(hit + 0.08f, strike * 1.08f, Ease.OutQuad)
            .Pose(seconds, strike * 0.7f + Guard * 0.3f);
}
