namespace Mistharbor.Game;

/// <summary>An attribute of an equipment item or of the hero. Save files hold these names.</summary>
public enum EqAttribute
{
    HP = 0,
    Attack = 1,
    Defense = 2,
    EvasionRate = 3,
    CritRate = 4,
    CriticalDamage = 5,
    Attack_Range = 6,
    Resist = 7,
    Durable = 8,
}
