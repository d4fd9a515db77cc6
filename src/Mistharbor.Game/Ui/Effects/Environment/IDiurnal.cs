/*
 * Writes one time of day into the global lamp values, the hero's materials and the directional
 * lights. Light colours are replaced rather than blended, so calling it again gives the same
 * result.
 */
namespace Mistharbor.Game;

/// <summary>The light of one time of day (a settings asset, not an interface).</summary>
public sealed class IDiurnal
{
    const float HeroLampBoost = 2.5f;

    public Color lightColor = Color.White;
    public Color lampColor = Color.White;
    public float lampPow;
    public float lampRange;
    public bool litLamp_on;

    public void StartWeather()
    {
        ShaderGlobals
            .Values.Set("_lampCol", lampColor)
            .Set("_lampPow", lampPow)
            .Set("_lampRange", lampRange)
            .Set("LITLAMP_ON", litLamp_on);
        // With the lamp lit, the hero's own materials get a stronger value than the global one: a
        // lampPow of 2 becomes 5.
        if (litLamp_on && Scenes.FindByTag(Tags.Player) is { } hero)
            foreach (var visual in hero.GetAllInChildren<Visual>())
                visual.Material?.Set("_lampPow", lampPow * HeroLampBoost);
        foreach (var light in Light.All.Where(light => light.Directional))
            light.Color = lightColor;
    }
}
