namespace Mistharbor.Game;

/// <summary>The kinds of floating number.</summary>
public enum ReduceBloodEnum
{
    MonsterOrdinary = 0,
    MonsterCrit = 1,
    MonsterAdditionDamage = 2,
    PlayerOrdinary = 3,
    PlayerIncrease = 4,
}
