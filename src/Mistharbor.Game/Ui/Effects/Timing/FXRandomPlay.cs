namespace Mistharbor.Game;

/// <summary>Replays an effect again and again, at a period drawn once for each copy.</summary>
public sealed class FXRandomPlay : Component
{
    const float ShortestPeriod = 5;
    const float LongestPeriod = 25;

    protected override void OnStart()
    {
        float period = Chance.Range(ShortestPeriod, LongestPeriod);
        CallEvery(period, period, RandomPlay);
    }

    void RandomPlay()
    {
        var emitter = Node.GetInChildren<ParticleEmitter>();
        emitter?.Stop();
        emitter?.Play();
    }
}
