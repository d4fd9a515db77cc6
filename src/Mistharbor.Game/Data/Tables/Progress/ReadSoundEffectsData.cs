/*
 * Keeps sounds as a plain list without an index, so a repeated ID does not fail the load.
 */
namespace Mistharbor.Game;

/// <summary>The SoundEffects table, in document order.</summary>
public sealed class ReadSoundEffectsData : TableLoader<ReadSoundEffectsData, SoundEffectsClass, SoundEffectsStruct>
{
    public SoundEffectsClass _sound_effects_class => s;
    public List<SoundEffectsStruct> _sound_effects_List => Rows;
}
