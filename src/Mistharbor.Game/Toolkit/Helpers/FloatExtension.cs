namespace Mistharbor.Game;

public static class FloatExtension
{
    /// <summary>A per-mille attribute as a percentage: 155 gives "15.50%".</summary>
    public static string Atrribut(this float perMille) =>
        ToolControler.UnitConversion(perMille / 10) + (perMille % 10 == 0 ? ".00%" : "%");
}

public static class IntExtension
{
    /// <inheritdoc cref="FloatExtension.Atrribut"/>
    public static string Atrribut(this int perMille) => ((float)perMille).Atrribut();
}
