using Events = Mistharbor.Game.MonsterAnimatorBase;

namespace Mistharbor.Content;

/// <summary>What each move is: how far it is used from, and the clip events that make it happen and end it.</summary>
public static class Moves
{
    /// <summary>How far from the hero a move is used.</summary>
    public enum Range
    {
        /// <summary>It has to close in.</summary>
        Near,

        /// <summary>It strikes from afar.</summary>
        Far,

        /// <summary>A buff, a flight or a trick, used wherever the monster stands.</summary>
        Anywhere,
    }

    extension(Move move)
    {
        /// <summary>The animator state that plays the move; a chain of states carries this name and a suffix.</summary>
        public string State => "Skill_" + (int)move;

        public Range Reach =>
            move switch
            {
                Move.Spit or Move.Volley or Move.Barrage or Move.Beam or Move.TwinBeam or Move.FrostBeam => Range.Far,
                Move.Bite
                or Move.Claws
                or Move.Spin
                or Move.Slam
                or Move.Charge
                or Move.Pounce
                or Move.Breath
                or Move.Eruption
                or Move.Roar
                or Move.Inhale => Range.Near,
                _ => Range.Anywhere,
            };

        /// <summary>
        /// The clip event that does what the move is for: strikes, shoots, runs the skill's action or lifts off. A move
        /// that only guards has none.
        /// </summary>
        public string? Strike =>
            move switch
            {
                Move.Bite
                or Move.Claws
                or Move.Spin
                or Move.Pounce
                or Move.Roar
                or Move.Inhale
                or Move.Spines
                or Move.Vanish
                or Move.Explode
                or Move.Venom
                or Move.Flash => nameof(Events.SphereHit),
                Move.Slam => nameof(Events.SphereHitOnGround),
                Move.Charge or Move.Dive => nameof(Events.SetKeepCheckAttack),
                Move.Spit
                or Move.Volley
                or Move.Barrage
                or Move.Breath
                or Move.Beam
                or Move.TwinBeam
                or Move.FrostBeam
                or Move.Shield
                or Move.Harden
                or Move.Frenzy
                or Move.Thorns => nameof(AnimatorBase.PlayAction),
                Move.Eruption => nameof(Events.SummonDamageCatchByIndex),
                Move.TakeOff => nameof(Events.FlyTakeOff),
                Move.Summon => nameof(Events.SpawnMonster),
                Move.Retaliate or Move.Chase => nameof(Events.SphereHitToOtherAttack),
                Move.Shockwave => nameof(Events.AnnularHit),
                Move.Withdraw or Move.Guard => null,
            };

        /// <summary>Whether a clip event is the move's <see cref="Strike"/>: for a skill's actions, its first action.</summary>
        public bool IsStrike(ClipEvent e) =>
            e.Method == move.Strike && (e.Method != nameof(AnimatorBase.PlayAction) || e.Argument is 0);

        /// <summary>
        /// Whether the move hurts the hero, so that its wind-up must give warning; buffs, flight and calls do not. A move
        /// new to the catalogue strikes until it is listed here, so its wind-up and ground mark are checked.
        /// </summary>
        public bool Strikes =>
            move
                is not (
                    Move.Shield
                    or Move.Harden
                    or Move.Frenzy
                    or Move.Thorns
                    or Move.TakeOff
                    or Move.Summon
                    or Move.Withdraw
                    or Move.Guard
                );

        /// <summary>
        /// Whether its blow falls on an area round the monster or the hero, along a line from afar or at the end of a
        /// run, a leap or a pull, so that a mark on the ground shows beforehand where it will land. Only blows within
        /// arm's reach, which the wind-up shows, and moves that strike nobody go without.
        /// </summary>
        public bool IsMarked => move.Strikes && move is not (Move.Bite or Move.Claws or Move.Spines or Move.Venom);

        /// <summary>
        /// The clip event from which the hero can see the blow coming; null for the start of the move. A monster that
        /// burrows is seen again only when it comes up beneath the hero.
        /// </summary>
        public string? Cue => move == Move.Vanish ? nameof(Events.ForceMoveToCharacter) : null;

        /// <summary>The clip event that hands the monster back to its AI; a monster that blows itself up dies instead.</summary>
        public string End => move == Move.Explode ? nameof(Events.ForceDie) : nameof(Events.ResetAttack);
    }
}
