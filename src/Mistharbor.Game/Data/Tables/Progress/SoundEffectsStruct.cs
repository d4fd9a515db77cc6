/*
 * Names a sound clip by folder and file, with its playback values; there are no packed cells to
 * parse.
 */
namespace DataStruct;

/// <summary>One sound, whose clip is "Sounds/<c>Type</c>/<c>Name</c>".</summary>
public struct SoundEffectsStruct() : ITableRow
{
    public int ID;
    public string Type = "";
    public string Name = "";
    public int Loop;
    public float Distance;
}

public sealed record SoundEffectsClass(List<SoundEffectsStruct> SoundEffects);
