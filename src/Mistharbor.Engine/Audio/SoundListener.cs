namespace Mistharbor.Engine;

/// <summary>The ears for positional sound. The one enabled last hears; with none, every sound is flat.</summary>
public sealed class SoundListener : Component
{
    static List<SoundListener> All => PerRun<List<SoundListener>>.Value;

    public static SoundListener? Current => All.LastOrDefault();

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
