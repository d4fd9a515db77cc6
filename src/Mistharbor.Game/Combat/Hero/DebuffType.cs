namespace Mistharbor.Game;

/// <summary>The hero's debuffs: poison, freeze, endurance drain, no jumping, silence.</summary>
public enum DebuffType
{
    中毒 = 0,
    冰冻 = 1,
    耐力削减 = 2,
    禁止跳跃 = 3,
    沉默 = 4,
}
