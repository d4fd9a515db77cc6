/*
 * Picks the light settings for a time of day and starts or ends the weather on top of them.
 * OnStart applies the configured pair, but only when a Weather is set; later changes go through
 * SetWeather.
 */
namespace Mistharbor.Game;

/// <summary>Sets a scene's time of day and switches its weather on or off.</summary>
public sealed class WeatherManager : Component
{
    public enum DiurnalType
    {
        Noon = 1,
        Dusk = 2,
        Night = 3,
    }

    public enum WeatherType
    {
        Close,
        Open,
    }

    public DiurnalType diurnalType = DiurnalType.Noon;
    public WeatherType weatherType;

    /// <summary>One for each time of day, in order.</summary>
    public List<IDiurnal> Diurnals = [];
    public IWeather? Weather;

    public IDiurnal? CurrDiurnal { get; private set; }
    public IWeather? CurrWeather { get; private set; }

    public void SetWeather(DiurnalType diurnal, WeatherType weather)
    {
        diurnalType = diurnal;
        // The list must hold exactly three entries, or the current one stays. Dusk is 2 and Noon
        // 1, so Dusk takes index 1.
        if (Diurnals.Count == Enum.GetValues<DiurnalType>().Length && Enum.IsDefined(diurnal))
            CurrDiurnal = Diurnals[diurnal - DiurnalType.Noon];
        // Comes before the weather, whose tint is added to the light colour and would be
        // overwritten on a directional light.
        CurrDiurnal?.StartWeather();
        if (weather == WeatherType.Close)
            CurrWeather?.EndWeather();
        else
            CurrWeather?.StartWeather();
    }

    protected override void OnCreate() => (CurrDiurnal, CurrWeather) = (Diurnals.ElementAtOrDefault(1), Weather);

    protected override void OnStart()
    {
        if (CurrWeather is not null)
            SetWeather(diurnalType, weatherType);
    }
}
