/*
 * Gives the attributes one numbering and translates the others into it, since the same number can
 * mean different things: 2 is HP here but Defense in a suit effect. Food buffs are saved under
 * these numbers and cast back, so renumbering a member would move saved bonuses to another
 * attribute.
 */
namespace Mistharbor.Game;

/// <summary>An attribute that bonuses can raise, numbered as talents and food number them.</summary>
public enum HeroStat
{
    /// <summary>
    /// Also the answer for an unknown number; AttributeSum leaves its sum unchanged for it.
    /// </summary>
    None = 0,
    Attack = 1,
    HP = 2,
    Defense = 3,
    EvasionRate = 4,
    CritRate = 5,
    CriticalDamage = 6,
    AttackRange = 7,
    Resist = 8,
    ActionMax = 9,
}

/// <summary>Translates the other tables' numberings of the attributes.</summary>
public static class HeroStats
{
    public static HeroStat OfEquipment(EqAttribute attribute) =>
        attribute switch
        {
            EqAttribute.HP => HeroStat.HP,
            EqAttribute.Attack => HeroStat.Attack,
            EqAttribute.Defense => HeroStat.Defense,
            EqAttribute.EvasionRate => HeroStat.EvasionRate,
            EqAttribute.CritRate => HeroStat.CritRate,
            EqAttribute.CriticalDamage => HeroStat.CriticalDamage,
            EqAttribute.Attack_Range => HeroStat.AttackRange,
            EqAttribute.Resist => HeroStat.Resist,
            EqAttribute.Durable => HeroStat.ActionMax,
            _ => HeroStat.None,
        };

    /// <summary>The attribute of a suit's or a fashion's effect.</summary>
    public static HeroStat OfSuitEffect(int id) =>
        id switch
        {
            1 => HeroStat.Attack,
            2 => HeroStat.Defense,
            3 => HeroStat.HP,
            4 => HeroStat.CritRate,
            5 => HeroStat.CriticalDamage,
            6 => HeroStat.AttackRange,
            7 => HeroStat.Resist,
            8 => HeroStat.ActionMax,
            9 => HeroStat.EvasionRate,
            _ => HeroStat.None,
        };

    /// <summary>
    /// Map buffs use the same order shifted by 10: 11 gives Attack and 19 gives ActionMax. The
    /// range check keeps other keys from being cast to numbers that the enum lacks.
    /// </summary>
    public static HeroStat OfMapBuff(int key) => key is >= 11 and <= 19 ? (HeroStat)(key - 10) : HeroStat.None;
}
