using System.Globalization;

namespace Mistharbor.Game;

public static class FloatExtension
{
    /// <summary>A per-mille attribute as a short percentage, with at most one decimal: 155 gives "15.5%", 110 "11%".</summary>
    public static string Percent(this float perMille) =>
        (perMille / 10).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}

public static class IntExtension
{
    /// <inheritdoc cref="FloatExtension.Percent"/>
    public static string Percent(this int perMille) => ((float)perMille).Percent();
}
