using System.Globalization;

namespace Mistharbor.Game;

/// <summary>
/// The one way a screen writes a number for the player: counts and amounts whole, in full up to 9999 (a separator's
/// comma would hang below a cell's count line) and shortened from 10K on; flat stats whole; shares with at most one
/// decimal. No figure ends in a trailing zero after its point.
/// </summary>
public static class Figures
{
    /// <summary>The first amount that is shortened with a unit letter.</summary>
    public const long ShortenedFrom = 10_000;

    static readonly (double Size, string Unit)[] Units = [(1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K")];

    /// <summary>A count or an amount: 999, 1000, 9999, 10K, 12.3K, 250K, 999.9K, 1.5M; fractions are dropped.</summary>
    public static string Amount<T>(T number)
        where T : INumberBase<T>
    {
        var value = Math.Truncate(double.CreateSaturating(number));
        var sign = value < 0 ? "-" : "";
        var size = Math.Abs(value);
        if (size < ShortenedFrom)
            return sign + size.ToString("0", CultureInfo.InvariantCulture);
        var (unitSize, unit) = Units.First(u => size >= u.Size);
        return sign + Trimmed(Math.Truncate(size * 10 / unitSize) / 10) + unit;
    }

    /// <summary>
    /// A flat stat, rounded to a whole number (9.34 gives 9, 16.5 gives 17); a stat under 1 keeps one decimal so
    /// that it never reads as nothing (0.5 gives 0.5), and a large one is shortened as an amount.
    /// </summary>
    public static string Stat(float value)
    {
        var size = Math.Abs(value);
        if (size is > 0 and < 1)
            return Trimmed(Math.Round(value, 1, MidpointRounding.AwayFromZero));
        return Amount(Math.Round((double)value, MidpointRounding.AwayFromZero));
    }

    /// <summary>A share in percent with at most one decimal: 11 gives 11%, 0.76 gives 0.8%, 15.5 gives 15.5%.</summary>
    public static string Share(float percent) => Trimmed(Math.Round(percent, 1, MidpointRounding.AwayFromZero)) + "%";

    /// <summary>A share kept per mille, as the tables keep crit rate and crit damage: 110 gives 11%.</summary>
    public static string PerMille(float perMille) => Share(perMille / 10);

    /// <summary>A gear or hero attribute: crit rate and crit damage as shares, the rest as flat stats.</summary>
    public static string Attribute(EqAttribute attribute, float value) =>
        attribute is EqAttribute.CritRate or EqAttribute.CriticalDamage ? PerMille(value) : Stat(value);

    // A rounded -0.04 is -0, which would print its sign.
    static string Trimmed(double value) => (value == 0 ? 0 : value).ToString("0.#", CultureInfo.InvariantCulture);
}
