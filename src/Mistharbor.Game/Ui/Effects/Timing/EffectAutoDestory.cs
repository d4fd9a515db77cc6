namespace Mistharbor.Game;

/// <summary>Destroys an effect once its last particle must have died; an effect that loops is left alone.</summary>
public sealed class EffectAutoDestory : Component
{
    float remaining;

    protected override void OnCreate() =>
        remaining = Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)
            .Select(emitter => emitter.Loop ? float.PositiveInfinity : emitter.Duration + emitter.Lifetime.Max)
            .DefaultIfEmpty()
            .Max();

    protected override void OnUpdate()
    {
        remaining -= Time.Delta;
        if (remaining < 0)
            Node.Destroy();
    }
}
