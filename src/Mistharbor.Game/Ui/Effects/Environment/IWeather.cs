namespace Mistharbor.Game;

/// <summary>What a kind of weather does to the light and the ground (a settings asset, not an interface).</summary>
public sealed class IWeather
{
    /// <summary>Added to the colour of the light.</summary>
    public Vector4 lightFine;
    public bool snow_on;

    public void StartWeather()
    {
        if (Light.All is [var light, ..])
            light.Color += Color.From(lightFine);
        if (snow_on)
            ShaderGlobals.Values.Set("SNOW_ON", true);
    }

    public void EndWeather() => ShaderGlobals.Values.Set("SNOW_ON", false);
}
