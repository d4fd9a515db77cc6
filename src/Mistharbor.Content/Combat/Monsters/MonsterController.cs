/*
 * Builds the animator state machine of one species. Build lays down resting, walking and flying
 * states, then hit reactions, then the states of each declared move, and last the transitions that
 * start those moves. The calls are order-sensitive: To adds a transition to whatever State, From,
 * FromTag or FromAny selected last. A move's first state, its tag and the parameter that starts it
 * share the text of move.State, so the three must stay equal. Nothing here leads into Enter, Hit,
 * GetCritical or Die; they have to be played by name.
 */
using Events = Mistharbor.Game.MonsterAnimatorBase;

namespace Mistharbor.Content;

/// <summary>
/// A species' state machine: entry, rest, walk and run, one state (or a short chain) for each of its moves, the hit
/// reactions and death. The parameter and state names are the ones that the monster's code sets and asks about.
/// </summary>
static class MonsterController
{
    /// <summary>
    /// The state's name, not its tag: FromTag selects by the tag "Idle", which Fly_Idle carries
    /// too.
    /// </summary>
    const string Idle = "Idle_1";
    const float Walking = 0.1f;
    /// <summary>
    /// AnimationDuration and StoringForceTime count as run out below this, so neither has to reach
    /// exactly zero.
    /// </summary>
    const float Done = 0.01f;

    public static AnimatorController Build(Species species)
    {
        var (creature, moves) = (species.Creature, species.Moves);
        var clips = new MonsterClips(species);
        // Run is entered only from Move and has no way to Fly_Idle, so IsFly takes effect once Run
        // has been left. Clearing IsFly leads to Idle even at speed: at an AgentSpeed of 3,
        // Fly_Move goes to Idle_1, and from there to Move.
        var controller = new AnimatorController(fade: 0.08f) { PoseBlend = 0.08f }
            .State(Idle, creature.Idle(), tag: "Idle")
            .To("Move", When.Above("AgentSpeed", Walking))
            .To("Fly_Idle", When.Is("IsFly"))
            .State("Enter", clips.Entry(), tag: "Enter", then: Idle)
            .State("Move", creature.Move(), tag: "Move")
            .To(Idle, When.Below("AgentSpeed", Walking))
            .To("Run", When.Is("IsRun"))
            .To("Fly_Idle", When.Is("IsFly"))
            .State("Run", creature.Move(2), tag: "Move")
            .To(Idle, When.Below("AgentSpeed", Walking))
            .To("Move", When.Not("IsRun"))
            .State("Fly_Idle", creature.Fly(), tag: "Idle")
            .To(Idle, When.Not("IsFly"))
            .To("Fly_Move", When.Above("AgentSpeed", Walking))
            .State("Fly_Move", creature.Fly(), tag: "Move")
            .To(Idle, When.Not("IsFly"))
            .To("Fly_Idle", When.Below("AgentSpeed", Walking))
            .Reactions(clips, creature, species.IsStrong)
            .StartIn(Idle);
        foreach (var move in moves)
            controller.Move(clips, move);
        // Whatever rests or walks may start any of its moves.
        controller.FromTag("Idle", "Move");
        // A separate loop from the one above, because each State call inside Move changes the
        // selected source, and these transitions must start from the tagged states. Moves carry
        // their own tags, so one move can't cut into another; it has to come back to a resting or
        // walking state first.
        foreach (var move in moves)
            controller.To(move.State, 0.05f, When.Is(move.State));
        return controller;
    }

    extension(AnimatorController controller)
    {
        AnimatorController Reactions(MonsterClips clips, Creature creature, bool isStrong)
        {
            // Null and Fall_Loop have no end of their own and hold until IsGetHit is cleared.
            // FromAny names the states it leaves out, so a second FallHit doesn't restart a fall,
            // while one that comes during GetUp knocks the monster down again.
            controller
                .State("Hit", clips.Flinch(endsItself: !isStrong), tag: "GetHit", then: Idle)
                .State("GetCritical", clips.Staggered(), tag: "GetHit", then: Idle)
                .State("Null", creature.Stunned(), tag: "Vertigo")
                .To(Idle, When.Not("IsGetHit"))
                .State("Fall", clips.KnockedDown(), tag: "Fall", then: "Fall_Loop")
                .State("Fall_Loop", creature.Fallen(), tag: "Fall")
                .To("GetUp", When.Not("IsGetHit"))
                .State("GetUp", clips.GetUp(), tag: "GetHit", then: Idle)
                .State("Die", clips.Death(), tag: "Die")
                .To(Idle, When.Not("IsDie"))
                .FromAny("Die", "Enter", "Fall", "Fall_Loop")
                .To("Fall", 0.05f, When.Trigger(nameof(AnimatorBase.GetHitType.FallHit)), When.Not("IsDie"));
            // Only elites and bosses are stunned: the front worn through sets this trigger as it flinches.
            if (isStrong)
                controller.From("Hit").To("Null", When.Trigger(nameof(AnimatorBase.GetHitType.NormalHit)));
            return controller;
        }

        // A move needs either a single clip or a case in the switch, since Build adds a transition
        // to move.State for every move. In a chain, the first state must bear the plain name,
        // because that is the one Build's transition enters.
        void Move(MonsterClips clips, Move move)
        {
            var name = move.State;
            if (clips.Of(move) is { } clip)
            {
                controller.State(name, clip, tag: name, then: Idle);
                return;
            }
            // The moves that have no single clip play as a chain of states.
            switch (move)
            {
                case Game.Move.Charge:
                    controller.Run(
                        clips,
                        name,
                        Gesture.Charge,
                        nameof(Events.SetKeepCheckAttack),
                        nameof(Events.StartCalculationSkillTime)
                    );
                    break;
                // Runs like a charge, with one more event at the start of the slide, FlyReadyLand.
                case Game.Move.Dive:
                    controller.Run(
                        clips,
                        name,
                        Gesture.Dive,
                        nameof(Events.SetKeepCheckAttack),
                        nameof(Events.StartCalculationSkillTime),
                        nameof(Events.FlyReadyLand)
                    );
                    break;
                // Doesn't go through Run, because the blow falls in the closing bite and not
                // during the slide; the run therefore raises no SetKeepCheckAttack.
                case Game.Move.Chase:
                    controller
                        .State(
                            name,
                            clips.Gather(
                                Gesture.Charge,
                                MonsterClips.Lead,
                                (MonsterClips.Lead, nameof(Events.SetVelocityAtTransformForward))
                            ),
                            tag: name,
                            then: name + "_Run"
                        )
                        .State(name + "_Run", clips.Running(Gesture.Charge), tag: name)
                        .To(name + "_End", When.Below("AnimationDuration", Done), When.Past(0.5f))
                        .State(
                            name + "_End",
                            clips.Finish(Gesture.Bite, nameof(Events.SphereHitToOtherAttack)),
                            tag: name,
                            then: Idle
                        );
                    break;
                // IsGround may still hold as the leap begins, so landing also waits for the
                // airborne clip to finish.
                case Game.Move.Pounce:
                    controller
                        .State(
                            name,
                            clips.Gather(
                                Gesture.Pounce,
                                MonsterClips.Lead,
                                (MonsterClips.Lead, nameof(Events.AddForceJumpToTargetAtSkillData))
                            ),
                            tag: name,
                            then: name + "_Air"
                        )
                        .State(name + "_Air", clips.Airborne(), tag: name)
                        .To(name + "_Land", When.Is("IsGround"), When.Finished)
                        .State(name + "_Land", clips.Landing(), tag: name, then: Idle);
                    break;
                // The hold has no minimum time, so StoringForceTime must already be above Done
                // when it begins, or the shell opens at once.
                case Game.Move.Guard or Game.Move.Withdraw:
                    // Into the shell, held while the skill keeps its charge.
                    controller
                        .State(name, clips.Gather(Gesture.Guard, 0.3f), tag: name, then: name + "_Hold")
                        .State(name + "_Hold", clips.Guarded(), tag: "Defense")
                        .To(name + "_End", When.Below("StoringForceTime", Done))
                        .State(name + "_End", clips.Unguard(), tag: name, then: Idle);
                    break;
            }
        }

        /// <summary>A crouch, then a slide at the row's speed with a hit window, until the measured step ends.</summary>
        void Run(MonsterClips clips, string name, Gesture gesture, params string[] starts)
        {
            var gather = clips.Gather(
                gesture,
                MonsterClips.Lead,
                (MonsterClips.Lead, nameof(Events.SetVelocityAtTransformForward))
            );
            // The events join the velocity at the same instant, Lead. For Charge that makes three:
            // the velocity, SetKeepCheckAttack with the argument 0, and StartCalculationSkillTime
            // with none.
            foreach (var start in starts)
                gather.Event(MonsterClips.Lead, start, start == nameof(Events.SetKeepCheckAttack) ? 0 : null);
            // When.Past keeps the slide from ending as it starts, should AnimationDuration still
            // read below Done at that moment.
            controller
                .State(name, gather, tag: name, then: name + "_Run")
                .State(name + "_Run", clips.Running(gesture), tag: name)
                .To(name + "_End", When.Below("AnimationDuration", Done), When.Past(0.2f))
                .State(name + "_End", clips.Unwind(gesture), tag: name, then: Idle);
        }
    }
}
