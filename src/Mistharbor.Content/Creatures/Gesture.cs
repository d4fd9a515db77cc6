namespace Mistharbor.Content;

/// <summary>The body language of an attack. Each has a wind-up and a strike, and several moves may share one.</summary>
public enum Gesture
{
    /// <summary>Bite, Retaliate, Chase and the end of Inhale.</summary>
    Bite,
    RightClaw,
    LeftClaw,

    /// <summary>The strike is a whole turn: add <see cref="CreaturePoses.FullTurn"/> to the clip's later poses.</summary>
    Spin,

    /// <summary>Slam and Shockwave.</summary>
    Slam,
    Charge,

    /// <summary>A crouch, then the stretch in the air; land with <see cref="CreaturePoses.Landing"/>.</summary>
    Pounce,

    /// <summary>Spit and Volley.</summary>
    Spit,

    /// <summary>Barrage and Eruption: a throw at the sky.</summary>
    Lob,

    /// <summary>Breath and the beams: a strike that can be held.</summary>
    Breath,

    /// <summary>Roar, Summon, Frenzy and Flash.</summary>
    Roar,
    Inhale,

    /// <summary>Shield, Harden, Thorns and Spines.</summary>
    Bristle,

    /// <summary>Guard and Withdraw: the strike is the hiding pose.</summary>
    Guard,

    /// <summary>Vanish: the strike is under the floor.</summary>
    Burrow,

    /// <summary>Explode: the wind-up is swollen, the strike about to burst.</summary>
    Swell,

    /// <summary>Venom: a jab of the tail for a crawler, a bite for the others.</summary>
    Sting,
    TakeOff,
    Dive,
}
