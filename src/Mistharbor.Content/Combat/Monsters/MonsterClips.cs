using Events = Mistharbor.Game.MonsterAnimatorBase;

namespace Mistharbor.Content;

/// <summary>
/// The attack clips of the move catalogue. Every blow comes at least 0.4 s after its wind-up starts, so that the
/// player can read it, and every attack ends with <see cref="Events.ResetAttack"/>.
/// </summary>
sealed class MonsterClips(Species species)
{
    /// <summary>
    /// From the start of the wind-up to the blow: long enough to read and to dodge, 0.4 s even when a frenzy speeds the
    /// clip up by its row's speed.
    /// </summary>
    public const float Lead = 0.55f;

    /// <summary>How far round the monster a shockwave passes over the hero, who stands inside its ring.</summary>
    public const int ShockwaveSpared = 4;

    /// <summary>How long before its blow an attack must read.</summary>
    const float Warning = 0.4f;

    const float Recovery = 0.45f;
    const float Overshoot = 1.15f;

    /// <summary>How far a wind-up that stands whole tightens while it waits for its blow.</summary>
    const float Tightened = 1.12f;

    readonly Creature creature = species.Creature;
    readonly CreaturePoses poses = species.Creature.Poses;

    static readonly Pose Rest = Pose.Rest;

    /// <summary>The action row of a move of this species; its durations shape the clip.</summary>
    MonsterActionStruct? Row(Move move) =>
        ReadMonsterActionData._instance.Contains(species.Key * 100 + (int)move)
            ? ReadMonsterActionData._instance.GetDataByID(species.Key * 100 + (int)move)
            : null;

    float Duration(Move move, float fallback) => Row(move) is { Duration: > 0 } row ? row.Duration : fallback;

    int Hits(Move move) => Row(move)?.Damage.Count ?? 1;

    /// <summary>The cry of the species' family at its size.</summary>
    string Cry => MonsterVoices.Cry(species);

    /// <summary>The sound of a breath of this species' element.</summary>
    string Breath =>
        species.Element switch
        {
            Element.Fire => Sounds.Fire,
            Element.Ice => Sounds.Frost,
            _ => Sounds.Spit,
        };

    /// <summary>The names of the fight's sounds that the clips play.</summary>
    static class Sounds
    {
        public const string Bite = "bite";
        public const string Swipe = "swipe";
        public const string Stomp = "stomp";
        public const string Spit = "spit";
        public const string Screech = "screech";
        public const string Growl = "growl";
        public const string Fire = "fire";
        public const string Frost = "frost";
        public const string Explosion = "explosion";
    }

    /// <summary>
    /// Keys a wind-up that stands nearly whole by <see cref="Warning"/> before the blow and tightens from then until
    /// <paramref name="held"/>, so that the attack reads from the first moment of its warning and not only at its end.
    /// </summary>
    static Clip WindingUp(Clip clip, Pose windUp, float blow, float? held = null)
    {
        var tight = held ?? blow - 0.1f;
        var shown = MathF.Min(MathF.Max(blow - Warning + 0.06f, blow * 0.4f), tight - 0.05f);
        return clip.Pose(shown, windUp, Ease.OutCubic).Pose(tight, windUp * Tightened);
    }

    /// <summary>A blow: wind-up, strike with its hit event, follow-through and recovery.</summary>
    public Clip Blow(Gesture gesture, string hit, object? argument = null, float lead = Lead)
    {
        var strike = poses.Strike(gesture);
        return WindingUp(Clip.Lasting(lead + 0.15f + Recovery + 0.2f), poses.WindUp(gesture), lead)
            .Pose(lead, strike, Ease.InQuad)
            .Pose(lead + 0.15f, strike * Overshoot)
            .Pose(lead + 0.15f + Recovery, Rest)
            .Event(lead, hit, argument)
            .Event(lead + 0.15f + Recovery + 0.2f, nameof(Events.ResetAttack));
    }

    /// <summary>
    /// The one clip of each move; none for the moves that <see cref="MonsterController"/> plays as a chain of states.
    /// A new move in the catalogue does not build until it is in this list.
    /// </summary>
    public Clip? Of(Move move) =>
        move switch
        {
            Move.Charge or Move.Pounce or Move.Dive or Move.Withdraw or Move.Guard or Move.Chase => null,
            Move.Bite => Blow(Gesture.Bite, nameof(Events.SphereHit), 0).Sounding(Lead, Sounds.Bite),
            Move.Claws => Claws(),
            Move.Spin => Spin(),
            Move.Slam => Blow(Gesture.Slam, nameof(Events.SphereHitOnGround), 0, 0.6f)
                .Event(0.6f, nameof(Events.ShakeCamera))
                .Sounding(0.6f, Sounds.Stomp),
            Move.Spit => Blow(Gesture.Spit, nameof(AnimatorBase.PlayAction), 0).Sounding(Lead, Sounds.Spit),
            Move.Volley => Volley(),
            Move.Barrage => Barrage(),
            Move.Breath => Held(Gesture.Breath, Duration(Move.Breath, 2), (Lead, nameof(AnimatorBase.PlayAction), 0))
                .Sounding(Lead, Breath),
            Move.Eruption => Eruption(),
            Move.Roar => Blow(Gesture.Roar, nameof(Events.SphereHit), 0)
                .Event(
                    Lead + 0.02f,
                    nameof(Events.SetPlayerUnableActState),
                    (int)CharacterAnimatorBase.UnableActState.捂耳
                )
                .Event(Lead, nameof(Events.ShakeCamera))
                .Sounding(Lead, Cry),
            Move.Beam or Move.FrostBeam => Held(
                    Gesture.Breath,
                    Duration(move, 1.4f),
                    (0.6f, nameof(AnimatorBase.PlayAction), 0),
                    (0.6f + Duration(move, 1.4f), nameof(AnimatorBase.PlayAction), 1)
                )
                .Sounding(0.6f, move == Move.FrostBeam ? Sounds.Frost : null),
            Move.TwinBeam => TwinBeam(),
            Move.Inhale => Inhale(),
            Move.Shield or Move.Harden or Move.Thorns => Blow(
                Gesture.Bristle,
                nameof(AnimatorBase.PlayAction),
                0,
                0.45f
            ),
            Move.Frenzy => Blow(Gesture.Roar, nameof(AnimatorBase.PlayAction), 0, 0.45f)
                .Sounding(0.45f, creature.Plan == BodyPlan.Bird ? Sounds.Screech : Sounds.Growl),
            Move.Spines => Blow(Gesture.Bristle, nameof(Events.SphereHit), 0),
            Move.TakeOff => TakeOff(),
            Move.Summon => Blow(Gesture.Roar, nameof(Events.SpawnMonster), 2)
                .Event(Lead, nameof(Events.ShakeCamera))
                .Sounding(Lead, Cry),
            Move.Retaliate => Blow(Gesture.Charge, nameof(Events.SphereHitToOtherAttack), 0, 0.75f)
                .Event(0.45f, nameof(Events.SetVelocityAtTransformForward)),
            Move.Vanish => Vanish(),
            Move.Explode => Explode(),
            Move.Venom => Blow(Gesture.Sting, nameof(Events.SphereHit), 0)
                .Event(Lead + 0.02f, nameof(Events.SetPlayerDeBuff), (int)DebuffType.中毒)
                .Sounding(Lead, Sounds.Bite),
            Move.Flash => Blow(Gesture.Roar, nameof(Events.SphereHit), 0)
                .Event(Lead + 0.02f, nameof(Events.SetPlayerActState), 0),
            Move.Shockwave => Blow(Gesture.Slam, nameof(Events.AnnularHit), $"0,{ShockwaveSpared}", 0.6f)
                .Event(0.6f, nameof(Events.ShakeCamera))
                .Sounding(0.6f, Sounds.Stomp),
        };

    /// <summary>
    /// Seconds from the start of a move to its blow: to its hit event, or for a run or a leap to the end of its crouch.
    /// </summary>
    public float StrikeTime(Move move) =>
        Of(move)?.Events.FirstOrDefault(e => move.IsStrike(e)) is { } blow ? blow.Time : Lead;

    /// <summary>Seconds from the start of a move to the moment the hero can see it coming (see <see cref="Moves"/>).</summary>
    public float CueTime(Move move) =>
        Of(move) is { } clip && move.Cue is { } cue ? clip.Events.First(e => e.Method == cue).Time : 0;

    /// <summary>The crouch before a charge, a dive or a chase; the run itself loops in its own state.</summary>
    public Clip Gather(Gesture gesture, float seconds, params (float Time, string Method)[] events)
    {
        var clip = WindingUp(Clip.Lasting(seconds), poses.WindUp(gesture), seconds, seconds * 0.9f);
        foreach (var (time, method) in events)
            clip.Event(time, method);
        return clip;
    }

    /// <summary>The running part of a charge, a dive or a chase.</summary>
    public Clip Running(Gesture gesture) =>
        gesture == Gesture.Dive ? Clip.Lasting(0.3f).Looping().Pose(0, poses.Strike(Gesture.Dive)) : creature.Charge();

    /// <summary>Out of a charge or a dive, back to rest.</summary>
    public Clip Unwind(Gesture gesture) =>
        Clip.Lasting(0.5f).Pose(0, poses.Strike(gesture)).Pose(0.45f, Rest).Event(0.5f, nameof(Events.ResetAttack));

    /// <summary>The blow that ends a run, and the recovery after it.</summary>
    public Clip Finish(Gesture gesture, string hit) =>
        Clip.Lasting(0.6f)
            .Pose(0, poses.Strike(gesture))
            .Pose(0.12f, poses.Strike(gesture) * Overshoot)
            .Pose(0.55f, Rest)
            .Event(0, hit, 0)
            .Event(0.6f, nameof(Events.ResetAttack));

    /// <summary>Landing from a pounce: the blow, a squash and the recovery.</summary>
    public Clip Landing() =>
        Clip.Lasting(0.6f)
            .Pose(0, poses.Landing)
            .Pose(0.5f, Rest)
            .Event(0, nameof(Events.SphereHit), 0)
            .Event(0, nameof(Events.ShakeCamera))
            .Event(0.6f, nameof(Events.ResetAttack));

    public Clip Airborne() => Clip.Lasting(0.4f).Looping().Pose(0, poses.Strike(Gesture.Pounce));

    /// <summary>Hiding in its shell or behind its guard, for as long as the skill holds the charge.</summary>
    public Clip Guarded() =>
        Clip.Lasting(1)
            .Looping()
            .Pose(0, poses.Strike(Gesture.Guard))
            .Pose(0.5f, poses.Strike(Gesture.Guard).Squash(0.97f));

    public Clip Unguard() =>
        Clip.Lasting(0.4f)
            .Pose(0, poses.Strike(Gesture.Guard))
            .Pose(0.35f, Rest)
            .Event(0.4f, nameof(Events.ResetAttack));

    /// <summary>
    /// Degrees that an entering monster stands turned from the hero as it grows, so that from the camera behind him its
    /// flank shows, and a head or a frill does not hide its body; it turns to face him as the roar ends.
    /// </summary>
    const float EntryTurn = 55;

    /// <summary>
    /// An elite or a boss comes in more side-on and holds its flank through a longer roar, so that its body plan reads
    /// before it turns on the hero: a big one seen face on shows little more than its head and shoulders.
    /// </summary>
    const float GrandEntryTurn = 70;

    const float GrandEntrySeconds = 1.8f;

    public Clip Entry() =>
        species.Rank is Rank.Dummy or Rank.Common
            ? Clip.Lasting(1.1f)
                .Pose(0, poses.Entry.Turn(Joint.Root.ToString(), y: EntryTurn))
                .Pose(0.55f, Roaring(EntryTurn * 0.7f), Ease.OutBack)
                .Pose(1.05f, Rest)
                .Event(0.55f, nameof(Events.PlayEnterEffect), 0)
                .Event(1.1f, nameof(Events.InitForAnimation))
                .Sounding(0.55f, EntryCry)
            : Clip.Lasting(GrandEntrySeconds)
                .Pose(0, poses.Entry.Turn(Joint.Root.ToString(), y: GrandEntryTurn))
                .Pose(0.7f, Roaring(GrandEntryTurn * 0.85f), Ease.OutBack)
                .Pose(1.35f, Roaring(GrandEntryTurn * 0.75f))
                .Pose(1.75f, Rest)
                .Event(0.7f, nameof(Events.PlayEnterEffect), 0)
                .Event(GrandEntrySeconds, nameof(Events.InitForAnimation))
                .Sounding(0.7f, EntryCry);

    Pose Roaring(float turn) => poses.Strike(Gesture.Roar).Turn(Joint.Root.ToString(), y: turn);

    /// <summary>A boss announces itself with its cry and an elite with a growl; commons come in many and quietly.</summary>
    string? EntryCry =>
        species.Rank switch
        {
            Rank.Dummy or Rank.Common => null,
            Rank.Elite => creature.Plan == BodyPlan.Bird ? Sounds.Screech : Sounds.Growl,
            Rank.Boss or Rank.GateBoss => Cry,
        };

    public Clip Flinch(bool endsItself) =>
        WithEnd(
            Clip.Lasting(0.45f)
                .Pose(0.06f, poses.Hit, Ease.OutQuad)
                .Pose(0.45f, Rest)
                .Event(0, nameof(Events.GetHitStart)),
            endsItself ? 0.45f : -1,
            AnimatorBase.GetHitType.NormalHit
        );

    public Clip Staggered() =>
        WithEnd(
            Clip.Lasting(0.7f)
                .Pose(0.08f, poses.Hit * 1.3f, Ease.OutQuad)
                .Pose(0.35f, poses.Hit)
                .Pose(0.7f, Rest)
                .Event(0, nameof(Events.GetHitStart)),
            0.7f,
            AnimatorBase.GetHitType.CriticalHit
        );

    public Clip KnockedDown() =>
        Clip.Lasting(0.45f)
            .Pose(0.1f, poses.Hit, Ease.OutQuad)
            .Pose(0.4f, poses.Fall, Ease.InQuad)
            .Event(0, nameof(Events.GetHitStart))
            .Event(0.4f, nameof(AnimatorBase.PlayFallEffect));

    public Clip GetUp() =>
        Clip.Lasting(0.5f).Pose(0, poses.Fall).Pose(0.45f, Rest, Ease.OutBack).Event(0.5f, nameof(Events.UnlockRotate));

    public Clip Death() =>
        Clip.Lasting(1.2f).Pose(0.1f, poses.Hit, Ease.OutQuad).Pose(0.6f, poses.Death, Ease.OutBounce);

    static Clip WithEnd(Clip clip, float time, AnimatorBase.GetHitType kind) =>
        time < 0 ? clip : clip.Event(time, nameof(Events.GetHitEnd), (int)kind);

    Clip Claws()
    {
        var second = Hits(Move.Claws) > 1 ? 1 : 0;
        return WindingUp(Clip.Lasting(1.5f), poses.WindUp(Gesture.RightClaw), Lead, 0.42f)
            .Pose(Lead, poses.Strike(Gesture.RightClaw), Ease.InQuad)
            .Pose(0.8f, poses.WindUp(Gesture.LeftClaw), Ease.OutCubic)
            .Pose(0.95f, poses.Strike(Gesture.LeftClaw), Ease.InQuad)
            .Pose(1.1f, poses.Strike(Gesture.LeftClaw) * Overshoot)
            .Pose(1.45f, Rest)
            .Event(Lead, nameof(Events.SphereHit), 0)
            .Event(0.95f, nameof(Events.SphereHit), second)
            .Event(1.5f, nameof(Events.ResetAttack))
            .Sounding(Lead, Sounds.Swipe)
            .Sounding(0.95f, Sounds.Swipe);
    }

    Clip Spin()
    {
        var strike = poses.Strike(Gesture.Spin);
        return WindingUp(Clip.Lasting(1.4f), poses.WindUp(Gesture.Spin), 0.65f, 0.45f)
            .Pose(0.8f, strike, Ease.InOutQuad)
            .Pose(1.35f, CreaturePoses.FullTurn)
            .Event(0.65f, nameof(Events.SphereHit), 0)
            .Event(1.4f, nameof(Events.ResetAttack))
            .Sounding(0.6f, Sounds.Swipe);
    }

    Clip Volley()
    {
        var strike = poses.Strike(Gesture.Spit);
        return WindingUp(Clip.Lasting(1.5f), poses.WindUp(Gesture.Spit), Lead, 0.45f)
            .Pose(Lead, strike, Ease.InQuad)
            .Pose(0.65f, poses.WindUp(Gesture.Spit) * 0.5f)
            .Pose(0.75f, strike, Ease.InQuad)
            .Pose(0.9f, poses.WindUp(Gesture.Spit) * 0.5f)
            .Pose(1.0f, strike, Ease.InQuad)
            .Pose(1.45f, Rest)
            .Event(Lead, nameof(AnimatorBase.PlayAction), 0)
            .Event(0.75f, nameof(AnimatorBase.PlayAction), 1)
            .Event(1.0f, nameof(AnimatorBase.PlayAction), 1)
            .Event(1.5f, nameof(Events.ResetAttack))
            .Sounding(Lead, Sounds.Spit)
            .Sounding(0.75f, Sounds.Spit)
            .Sounding(1.0f, Sounds.Spit);
    }

    // Three shells at cells round the hero; each landing point is warned while the shell flies.
    Clip Barrage() =>
        Blow(Gesture.Lob, nameof(AnimatorBase.PlayAction), 0, 0.6f)
            .Event(0.05f, nameof(Events.SavePotAroundPlayer), "0,1.5,1,false")
            .Event(0.05f, nameof(Events.SavePotAroundPlayer), "2,5,1,false")
            .Event(0.05f, nameof(Events.SavePotAroundPlayer), "2,5,1,false")
            .Sounding(0.6f, Sounds.Spit);

    Clip Eruption()
    {
        var clip = WindingUp(Clip.Lasting(1.6f), poses.WindUp(Gesture.Roar), 0.6f, 0.45f)
            .Pose(0.6f, poses.Strike(Gesture.Slam), Ease.InQuad)
            .Pose(1.55f, Rest)
            .Event(0.6f, nameof(Events.ShakeCamera));
        // Roots and thorns break out in a ring round a poisonous monster; other eruptions follow the hero.
        if (species.Element == Element.Poison)
            clip.Event(0.05f, nameof(Events.SavePotAroundSelf), "3.5,5,0,240,3,true");
        else
            clip.Event(0.05f, nameof(Events.SavePotAroundPlayer), "0,1,1,false")
                .Event(0.05f, nameof(Events.SavePotAroundPlayer), "2,4,1,false")
                .Event(0.05f, nameof(Events.SavePotAroundPlayer), "3,6,1,false");
        for (var i = 0; i < 3; i++)
            clip.Event(0.6f + i * 0.2f, nameof(Events.SummonDamageCatchByIndex), i);
        return clip.Event(1.6f, nameof(Events.ResetAttack));
    }

    /// <summary>A strike held for a while: breath and the beams.</summary>
    Clip Held(Gesture gesture, float hold, params (float Time, string Method, object? Argument)[] events)
    {
        var strike = poses.Strike(gesture);
        var end = 0.6f + hold;
        var clip = WindingUp(Clip.Lasting(end + Recovery), poses.WindUp(gesture), Lead, 0.5f)
            .Pose(0.6f, strike, Ease.InQuad)
            .Pose(end, strike * 0.95f)
            .Pose(end + Recovery * 0.9f, Rest);
        foreach (var (time, method, argument) in events)
            clip.Event(time, method, argument);
        return clip.Event(end + Recovery, nameof(Events.ResetAttack));
    }

    // Each beam in turn: choose the mouth, then start and end its beam.
    Clip TwinBeam()
    {
        var half = Duration(Move.TwinBeam, 1);
        const int Start = 0;
        const int End = 1;
        const int FirstMouth = 2;
        const int SecondMouth = 3;
        return Held(
            Gesture.Breath,
            half * 2 + 0.2f,
            (0, nameof(AnimatorBase.PlayAction), FirstMouth),
            (0.6f, nameof(AnimatorBase.PlayAction), Start),
            (0.6f + half, nameof(AnimatorBase.PlayAction), End),
            (0.7f + half, nameof(AnimatorBase.PlayAction), SecondMouth),
            (0.8f + half, nameof(AnimatorBase.PlayAction), Start),
            (0.8f + half * 2, nameof(AnimatorBase.PlayAction), End)
        );
    }

    Clip Inhale()
    {
        var pull = Duration(Move.Inhale, 1.5f);
        var bite = Hits(Move.Inhale) > 1 ? 1 : 0;
        var end = 0.45f + pull;
        return WindingUp(Clip.Lasting(end + 0.9f), poses.WindUp(Gesture.Inhale), 0.45f, 0.4f)
            .Pose(0.5f, poses.Strike(Gesture.Inhale))
            .Pose(end, poses.Strike(Gesture.Inhale) * 1.05f)
            .Pose(end + 0.2f, poses.Strike(Gesture.Bite), Ease.InQuad)
            .Pose(end + 0.8f, Rest)
            .Event(0.45f, nameof(AnimatorBase.PlayAction), 0)
            .Event(end, nameof(AnimatorBase.PlayAction), 1)
            .Event(end + 0.2f, nameof(Events.SphereHit), bite)
            .Event(end + 0.9f, nameof(Events.ResetAttack));
    }

    Clip TakeOff() =>
        Clip.Lasting(0.9f)
            .Pose(0.4f, poses.WindUp(Gesture.TakeOff), Ease.OutCubic)
            .Pose(0.55f, poses.Strike(Gesture.TakeOff), Ease.OutQuad)
            .Pose(0.9f, Rest)
            .Event(0.5f, nameof(Events.FlyTakeOff))
            .Event(0.9f, nameof(Events.ResetAttack));

    /// <summary>
    /// How long before its bite a burrower comes up beneath the hero: its shadow and bar are back as it rises, it bursts
    /// out of the floor reared with its jaws wide and holds that, so that its body warns as long as its ring does.
    /// </summary>
    const float Surfacing = 0.5f;

    // Under the floor for the row's duration, then up beneath the hero; the rise is the warning.
    Clip Vanish()
    {
        var under = Duration(Move.Vanish, 1.6f);
        var rise = 0.75f + under;
        var bite = rise + Surfacing;
        var burrowed = poses.Strike(Gesture.Burrow);
        var reared = poses.WindUp(Gesture.Bite);
        return Clip.Lasting(bite + 0.5f)
            .Pose(0.4f, poses.WindUp(Gesture.Burrow), Ease.OutCubic)
            .Pose(0.7f, burrowed, Ease.InQuad)
            .Pose(rise, burrowed)
            .Pose(rise + 0.16f, reared, Ease.OutBack)
            .Pose(bite - 0.08f, reared * Tightened)
            .Pose(bite, poses.Strike(Gesture.Bite), Ease.InQuad)
            .Pose(bite + 0.1f, poses.Strike(Gesture.Bite) * Overshoot)
            .Pose(bite + 0.45f, Rest)
            .Event(0.7f, nameof(Events.HideRigidbody))
            .Event(0.7f, nameof(Events.LockRotate))
            .Event(rise, nameof(Events.ForceMoveToCharacter))
            .Event(rise, nameof(Events.ShowRigidbody))
            .Event(bite, nameof(Events.SphereHit), 0)
            .Event(bite, nameof(Events.ShakeCamera))
            .Event(bite + 0.5f, nameof(Events.ResetAttack))
            .Sounding(bite, Sounds.Bite);
    }

    // It swells for its charging time, bursts and is gone.
    Clip Explode()
    {
        var swell = Math.Max(Row(Move.Explode)?.StoringForceTime ?? 0.9f, 0.6f);
        return WindingUp(Clip.Lasting(swell + 0.3f), poses.WindUp(Gesture.Swell), swell, swell * 0.8f)
            .Pose(swell, poses.Strike(Gesture.Swell), Ease.InQuad)
            .Event(swell, nameof(Events.SphereHit), 0)
            .Event(swell, nameof(Events.ShakeCamera))
            .Sounding(swell, Sounds.Explosion)
            .Event(swell + 0.05f, nameof(Events.DeathMonster))
            .Event(swell + 0.05f, nameof(Events.ForceDie));
    }
}
