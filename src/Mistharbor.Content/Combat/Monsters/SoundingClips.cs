namespace Mistharbor.Content;

static class SoundingClips
{
    /// <summary>Plays <paramref name="sound"/> on the clip's actor at <paramref name="time"/>; none adds nothing.</summary>
    public static Clip Sounding(this Clip clip, float time, string? sound) =>
        sound is null ? clip : clip.Event(time, nameof(AnimatorBase.PlayAudio), sound);
}
