namespace Mistharbor.Game;

/// <summary>The tutorial's monster, which accepts only the kind of hit being taught.</summary>
public class LimitMonster : MonsterBase
{
    public LimitType m_LimitType;

    /// <summary>Melee only, ranged only, all open, all closed.</summary>
    public enum LimitType
    {
        近战 = 0,
        远程 = 1,
        全开 = 2,
        全关 = 3,
    }
}
