namespace Mistharbor.Game;

/// <summary>The kinds of health bar: a boss's, an elite's, an ordinary monster's, the hero's.</summary>
public enum BloodType
{
    BoosBlood = 0,
    VieBlood = 1,
    MonsterBlood = 2,
    PlayerBlood = 3,
}
