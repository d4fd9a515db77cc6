namespace Mistharbor.Game;

/// <summary>
/// The paths of the fight's templates that code places by name: the content's template and the code that places it
/// both name the constant here, so that neither can drift from the other.
/// </summary>
public static class FightTemplates
{
    /// <summary>The black spear of the shadow skill.</summary>
    public const string BlackSpear = "Prefabs/CharacterSkill/Heimao";

    /// <summary>The healing totem.</summary>
    public const string Totem = "Prefabs/CharacterSkill/Zhiliaotuteng";

    /// <summary>The rain of spears.</summary>
    public const string SpearRain = "Prefabs/CharacterSkill/Diaoshe";

    /// <summary>The trap that a jump leaves behind.</summary>
    public const string HuntersTrap = "Prefabs/CharacterSkillEffect/Characterzd";

    /// <summary>The blades that circle the hero after a throw.</summary>
    public const string WhirlingBlades = "Prefabs/CharacterSkillEffect/Characterdz";

    /// <summary>The marker where the player touches the ground.</summary>
    public const string Touch = "Prefabs/Other/Touch";

    /// <summary>The tower's thunderbolt on the hero.</summary>
    public const string Thunderbolt = "Prefabs/Tower/Luolei";

    /// <summary>The tower's strike from the sky at a random point.</summary>
    public const string HeavenStrike = "Prefabs/Tower/Tianfa";

    /// <summary>The static field that a contract leaves under the hero.</summary>
    public const string StaticField = "Prefabs/Tower/Diandun";

    /// <summary>The black hole that pulls the hero.</summary>
    public const string BlackHole = "Prefabs/Tower/Heidong";

    /// <summary>The husk of a boss that will rise again unless it is broken in time.</summary>
    public const string UndyingHusk = "Prefabs/Tower/Bumie";
}
