/*
 * Gives Resources a factory for each path rather than a finished clip.
 */
namespace Mistharbor.Content;

/// <summary>Puts every clip at the path that its row of the sound table names.</summary>
static class SoundLibrary
{
    const string MusicFolder = "Sounds/UImusic/";
    const string EffectFolder = "Sounds/UIsound/";

    [AssetSet]
    static void Register()
    {
        foreach (var effect in SoundEffects.All)
            Resources.Register(
                EffectFolder + effect.Name,
                () => new SoundClip(effect.Name, effect.Seconds, effect.Render)
            );
        foreach (var (tune, names) in Music.All)
        {
            // Shared by each name of the tune, so the clip is built once, on the first request
            // under any name. It has two channels because Tune.Render interleaves left and right
            // samples.
            var clip = new Lazy<SoundClip>(() => new SoundClip(names[0], tune.Seconds, tune.Render, channels: 2));
            foreach (var name in names)
                Resources.Register(MusicFolder + name, () => clip.Value);
        }
    }
}
