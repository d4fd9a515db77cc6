/*
 * Builds the hero's animator as one chain of states and rules. Each group method adds its states
 * to the same controller and hands it on, and a To belongs to the state or the From selection just
 * before it, so moving a line can hand a rule to another state. Rules read parameters by name,
 * such as IsGround or YSpeed, while clip events name methods of CharacterAnimatorBase that run at
 * set moments. Tags let one rule cover many states.
 */
using static Mistharbor.Content.HeroClips;
using Events = Mistharbor.Game.CharacterAnimatorBase;

namespace Mistharbor.Content;

/// <summary>The hero's states, and the clip events through which they move the body, pay endurance and land hits.</summary>
static class HeroController
{
    const string Idle = "Idle_1";

    /// <summary>The share of a combo step after which the next may begin.</summary>
    const float ComboWindow = 0.72f;

    /// <summary>Rising faster than this in mid-air is a bounce.</summary>
    const float BounceSpeed = 5;
    /// <summary>
    /// Force above this takes him from Idle to Ready, and below it back again.
    /// </summary>
    const float Leaning = 0.05f;

    /// <summary>
    /// The shared rules for jump, step and attack reach only the four tags listed. States tagged
    /// Move, Attack, Skill or Fall are not among them, so a combo step or a skill goes on by its
    /// own rules.
    /// </summary>
    [Asset("Animator/Character/Character_01")]
    static AnimatorController Build() =>
        new AnimatorController { PoseBlend = 0.07f }
            .Standing()
            .Moving()
            .Attacking()
            .Casting()
            .Suffering()
            .State("Win", Win(), tag: "Win", then: "Win_Loop")
            .State("Win_Loop", Proud(), tag: "Win")
            .FromAny("Win")
            .To("Die", When.Is("IsDie"))
            // What the player may start whenever the hero is free; the order is the priority.
            .FromTag("Idle", "Throw", "Land", "Attack_End")
            .To("Up_Jump", When.Trigger("Jump"))
            .To("Up_Step", When.Trigger("Step"))
            .To("Attack_1", When.Trigger("Attack"))
            .From(Idle)
            .To("Ready", When.Above("Force", Leaning))
            .To("ThrowAttack", When.Trigger("ThrowAttack"), When.Is("Throw"), When.Past(0.04f));

    extension(AnimatorController hero)
    {
        // The last rule belongs to ThrowAttack: aiming again leads straight to Ready instead of
        // through Idle.
        AnimatorController Standing() =>
            hero.State(Idle, Breathe(), tag: "Idle")
                .State("Ready", Coil(), tag: "Idle")
                .To(Idle, When.Below("Force", Leaning))
                .State(
                    "ThrowAttack",
                    Throw()
                        .Event(0, nameof(Events.LookAtMonster))
                        .Event(ThrowRelease, nameof(Events.ThrowAttack))
                        .Event(ThrowRearm, nameof(Events.ShowWeapon)),
                    tag: "Throw",
                    then: Idle
                )
                .To("Ready", When.Above("Force", Leaning));

        // Past is a share of the clip, so a jump may turn into a fall after 0.3 of 0.3 seconds, or
        // 0.09. Up_Jump waits for its end before it looks for the ground, which he may still touch
        // at take-off. In Up_Step the grounded rule must stand before the bare Finished one, which
        // would otherwise win every time.
        AnimatorController Moving() =>
            hero.State("Up_Jump", Rise().Event(0, nameof(Events.AddJumpForce)), tag: "Move")
                .To("Fall_Jump", When.Below("YSpeed", 0), When.Past(0.3f))
                .To("Land_Jump", When.Is("IsGround"), When.Finished)
                .State("Fall_Jump", Descend(), tag: "Move")
                .To("Land_Jump", When.Is("IsGround"))
                .To("Up_Bounce", When.Above("YSpeed", BounceSpeed))
                .State("Up_Bounce", Somersault(), tag: "Move", then: "Fall_Jump")
                .State("Land_Jump", Land(), tag: "Land", then: Idle)
                .State("Up_Step", Dash().Event(0, nameof(Events.AddStepForce)), tag: "Move")
                .To("Up_Bounce", When.Above("YSpeed", BounceSpeed))
                .To("Land_Step", When.Finished, When.Is("IsGround"))
                .To("Fall_Step", When.Finished)
                .State("Fall_Step", Descend(), tag: "Move")
                .To("Land_Step", When.Is("IsGround"))
                // Passed through in one frame, which ends the step before the next can begin.
                .State("Land_Step", Skid(), tag: "Move")
                .To("Land_Step 0")
                .State("Land_Step 0", Skid(), tag: "Land", then: Idle);

        // The rule after the fourth step belongs to Attack_4, and leads back to Attack_1 only
        // while Dengfengzaoji holds.
        AnimatorController Attacking() =>
            hero.ComboStep(0, Thrust(), ThrustHit, nameof(Events.SphereHit))
                .ComboStep(1, Sweep(), SweepHit, nameof(Events.SphereHit))
                .ComboStep(2, Overhead(), OverheadHit, nameof(Events.SphereHit))
                .ComboStep(3, Flurry(), FlurryStart, nameof(Events.SphereHitOther))
                // At peak form the combo starts over without its recovery.
                .To("Attack_1", When.Trigger("Attack"), When.Is("Dengfengzaoji"), When.Past(ComboWindow))
                .State("Attack_End", Recover(), tag: "Attack_End", then: Idle);

        // Steps count from 0 in the events but from 1 in the state names, so step 0 is Attack_1
        // and leads to Attack_2. Thrust pushes him forward and sounds at 0.07, then shows its
        // effect and checks for a hit at 0.12. The hit must not come before Lead, or those first
        // events would fall before the clip starts.
        AnimatorController ComboStep(int step, Clip clip, float hit, string check)
        {
            const float Lead = 0.05f;
            clip.Event(0, nameof(Events.LookAtMonster))
                .Event(0, nameof(Events.ShowWeapon))
                .Event(0, nameof(Events.DecreaseAttackEndurance), step)
                .Event(hit - Lead, nameof(Events.AddForwardForceAtAttack), step)
                .Event(hit - Lead, nameof(Events.PlayAttackAudio), step)
                .Event(hit, nameof(Events.PlayAttackEffect), step)
                .Event(hit, check, step);
            // The window opens at 0.26 of Thrust's 0.36 seconds, and at 0.52 of Flurry's 0.72,
            // just after its last stab at 0.5.
            return hero.State($"Attack_{step + 1}", clip, tag: "Attack")
                .To($"Attack_{step + 2}", When.Trigger("Attack"), When.Past(ComboWindow))
                .To("Attack_End", When.Finished);
        }

        // The names serve as state names too, so renaming one of these methods renames its states.
        // The spin alone goes on into a loop, which turns until LoopSkill is off and then recovers
        // through Attack_End.
        AnimatorController Casting() =>
            hero.Skill(nameof(Events.Heimao), AimSpear(), Hurl(), HurlRelease)
                .Skill(nameof(Events.Zhiliaotuteng), Gather(), Plant(), PlantTouch)
                .Skill(nameof(Events.Yingxiongzhishen), Gather(), Awaken(), AwakenBurst)
                .Skill(nameof(Events.Diaoshe), AimSkyward(), HurlSkyward(), HurlRelease)
                .Skill(nameof(Events.Tiaoyuechongji), Gather(), Leap(), LeapTakeOff)
                .Skill(
                    nameof(Events.Xuanfengchangmao),
                    Gather(),
                    WindUpSpin(),
                    SpinStart,
                    then: "Xuanfengchangmao_Loop"
                )
                .State("Xuanfengchangmao_Loop", Spin(), tag: "Skill")
                .To("Attack_End", When.Not("LoopSkill"));

        // The ready state holds until UseSkill is set. ResetSkill fires at the very end of the
        // cast, which for the spin is at 0.16, as its loop takes over.
        AnimatorController Skill(string name, Clip ready, Clip cast, float moment, string then = Idle) =>
            hero.State(name + "_Ready", ready.Event(0, nameof(Events.ShowWeapon)), tag: "SkillReady")
                .To(name, When.Is("UseSkill"))
                .State(
                    name,
                    cast.Event(moment, nameof(Events.PlayCurrentSkill)).Event(cast.Length, nameof(Events.ResetSkill)),
                    tag: "Skill",
                    then: then
                );

        AnimatorController Suffering()
        {
            // GetHitReady only chooses: the rule to Hit has no condition, so the one to Fall must
            // come first.
            hero.State("GetHitReady")
                .To("Fall", When.Is("IsFallHit"))
                .To("Hit")
                .State("Hit", EndingReaction(Flinch()))
                .State("Fall", KnockDown(), tag: "Fall")
                .To("GetUp", When.Not("IsFallHit"), When.Past(0.5f))
                .State("GetUp", EndingReaction(GetUp()), tag: "Fall")
                .State("Die", Die(), tag: "Die")
                .To("GetUp", When.Not("IsDie"));
            // The enum's value is the index into ControlStates, so the two must keep the same
            // order and a new value needs a name there.
            foreach (var state in Enum.GetValues<Events.UnableActState>())
                hero.State(Events.ControlStates[(int)state], Helpless(state)).To(Idle, When.Not("IsUnableActState"));
            return hero;
        }
    }

    /// <summary>
    /// Both resets wait for the last moment of the clip. KnockDown goes without them because GetUp
    /// follows it and carries them.
    /// </summary>
    static Clip EndingReaction(Clip clip) =>
        clip.Event(clip.Length, nameof(Events.ResetAllGetHit)).Event(clip.Length, nameof(Events.ResetGetHit));
}
