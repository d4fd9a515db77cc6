namespace Mistharbor.Game;

/// <summary>The hero attributes that a blessing adds to or takes from, by their event type 11 to 19.</summary>
public static class BlessingAttribute
{
    public const int Attack = 11;
    public const int Health = 12;
    public const int EvasionRate = 14;
    public const int CritRate = 15;
    public const int CriticalDamage = 16;

    const int FirstType = 11;

    /// <summary>
    /// The number of the attribute's icon and name. The attribute texts put health first and attack second, the
    /// other way round from the event types, so those two are swapped here.
    /// </summary>
    public static int DisplayIndex(int type) =>
        type switch
        {
            Attack => 1,
            Health => 0,
            _ => type - FirstType,
        };

    public static Sprite? Icon(int type) => GetUISprite.GetEquipAttribute(DisplayIndex(type));

    public static string Name(int type) => string.Format("基础属性{0}名称", DisplayIndex(type)).GetText("基础属性名称");

    /// <summary>An amount as the pop-up shows it: per mille as percent for the critical types.</summary>
    public static string Show(int type, float amount) =>
        type is CritRate or CriticalDamage ? Figures.PerMille(amount) : Figures.Stat(amount);

    /// <summary>The hero's present value of an attribute, in the units that a devil's price is given in.</summary>
    public static float HeroValue(RoleStruct hero, int type) =>
        type switch
        {
            Attack => hero.Attack,
            Health => hero.HP,
            13 => hero.Defense,
            EvasionRate => hero.EvasionRate / 10,
            CritRate => hero.CritRate / 10,
            CriticalDamage => hero.CriticalDamage / 10,
            17 => hero.Attack_Range,
            18 => hero.Resist,
            19 => hero.Action_Max,
            _ => 0,
        };
}
