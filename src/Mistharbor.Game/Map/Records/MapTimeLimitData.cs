namespace Mistharbor.Game;

/// <summary>An event planted on a tile for a limited time.</summary>
public sealed class MapTimeLimitData
{
    /// <summary>The event is waiting for the player.</summary>
    public bool _is_trigger;

    /// <summary>The event as it was rolled.</summary>
    public MapEventStruct _struct = new();
    public string _end_time = "";

    /// <summary>The event's rewards were doubled.</summary>
    public bool _is_double;
}
