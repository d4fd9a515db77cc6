/*
 * Builds the battle skills' clips: a loop held while a skill is readied, and a cast that follows
 * it. HeroController.Skill joins the two and fires PlayCurrentSkill at the constant given here, so
 * a constant moves both the event and the keys reckoned from it. Except for Plant, which Blow
 * starts from Guard, the casts open on the pose that their loop holds.
 */
using static Mistharbor.Content.HeroPoses;

namespace Mistharbor.Content;

// The battle skills. Each takes effect before 0.6 of its clip, after which the player may cut it short.
static partial class HeroClips
{
    public const float HurlRelease = 0.12f;
    public const float PlantTouch = 0.26f;
    public const float AwakenBurst = 0.28f;
    public const float LeapTakeOff = 0.1f;
    public const float SpinStart = 0.1f;

    static Pose Skyward => Cocked + Torso(-22) + SpearArm(0, 0, tip: 35, outward: 0) + FreeArm(40, 0, 0);
    static Pose Whirling =>
        Legs(15, -15, 35) + Torso(10) + SpearArm(88, 0, tip: 10, outward: 0, swing: 70) + FreeArm(0, 10, 80);

    public static Clip AimSpear() => Loop(0.3f, Cocked, Cocked * 1.04f);

    public static Clip AimSkyward() => Loop(0.3f, Skyward, Skyward * 1.04f);

    public static Clip Gather() => Loop(0.3f, Crouched, Crouched + Squash(0.96f));

    public static Clip Hurl() => Hurling(Cocked, Released + Lift(0, 0.5f));

    public static Clip HurlSkyward() =>
        Hurling(
            Skyward,
            Legs(20, -25, 10) + Torso(-5, turn: -25) + SpearArm(145, 0, tip: 60) + FreeArm(-40, 40) + Lift(0.5f)
        );

    public static Clip Plant() =>
        Blow(
            0.6f,
            PlantTouch,
            Torso(-12) + SpearArm(150, 30, tip: -80) + FreeArm(140, 40) + Squash(1.1f),
            Legs(40, -30, 75) + Torso(30) + SpearArm(70, 20, tip: -50) + FreeArm(60, 30)
        );

    public static Clip Awaken() =>
        From(Crouched, 0.7f)
            .Pose(AwakenBurst - 0.08f, Crouched + Nod(30) + Squash(0.8f))
            .Pose(AwakenBurst + 0.06f, Triumphant + Lift(0.5f) + Squash(1.15f), Ease.OutBack)
            .Pose(0.55f, Triumphant)
            .Pose(0.7f, Guard);

    /// <summary>
    /// The top of the leap lies halfway between take-off and impact, so it moves with LeapSeconds.
    /// That must stay under 0.5, or the impact would pass the key at 0.6.
    /// </summary>
    public static Clip Leap()
    {
        const float Impact = LeapTakeOff + CharacterAnimatorBase.LeapSeconds;
        var struck = Legs(45, -35, 85) + Torso(35) + SpearArm(70, 10, tip: -35) + FreeArm(-30, 20, 50);
        return From(Crouched, 0.8f)
            .Pose(LeapTakeOff, Crouched + Squash(0.75f))
            .Pose((LeapTakeOff + Impact) / 2, Diving + Lift(4.5f) + Squash(1.15f), Ease.OutQuad)
            .Pose(Impact, struck + Squash(0.75f), Ease.InQuad)
            .Pose(0.6f, struck, Ease.OutBack)
            .Pose(0.8f, Guard);
    }

    /// <summary>
    /// The yaw falls from 50 to 0, the same way round as Spin's 0 to -360, so the turn does not
    /// reverse when the loop takes over.
    /// </summary>
    public static Clip WindUpSpin() =>
        From(Crouched, 0.16f).Pose(SpinStart, Whirling + Tumble(yaw: 50)).Pose(0.16f, Whirling, Ease.InQuad);

    /// <summary>
    /// A whole turn ends as it began, so the loop shows no seam.
    /// </summary>
    public static Clip Spin() => From(Whirling, 0.26f).Looping().Pose(0.26f, Whirling + Tumble(yaw: -360), Ease.Linear);

    /// <summary>
    /// The thrown pose comes at 0.15, just after the release at 0.12. HurlRelease must stay above
    /// 0.03 to keep that key behind the one at 0.06.
    /// </summary>
    static Clip Hurling(Pose aimed, Pose thrown) =>
        From(aimed, 0.55f)
            .Pose(0.06f, aimed * 1.15f)
            .Pose(HurlRelease + 0.03f, thrown, Ease.InQuad)
            .Pose(0.36f, thrown * 0.9f)
            .Pose(0.55f, Guard);
}
