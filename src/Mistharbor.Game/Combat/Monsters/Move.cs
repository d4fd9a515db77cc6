namespace Mistharbor.Game;

/// <summary>
/// The move catalogue. A move's number is the <c>SkillState</c> of its action rows, whose <c>ID</c> is the species'
/// key × 100 + that number (see docs/content.md).
/// </summary>
public enum Move
{
    Bite = 1,
    Claws = 2,
    Spin = 3,
    Slam = 4,
    Charge = 5,
    Pounce = 6,
    Spit = 7,
    Volley = 8,
    Barrage = 9,
    Breath = 10,
    Eruption = 11,
    Roar = 12,
    Beam = 13,
    TwinBeam = 14,
    FrostBeam = 15,
    Inhale = 16,
    Shield = 17,
    Harden = 18,
    Frenzy = 19,
    Thorns = 20,
    Spines = 21,
    TakeOff = 22,
    Dive = 23,
    Summon = 24,
    Retaliate = 25,
    Withdraw = 26,
    Guard = 27,
    Chase = 28,
    Vanish = 29,
    Explode = 30,
    Venom = 31,
    Flash = 32,
    Shockwave = 33,
}
