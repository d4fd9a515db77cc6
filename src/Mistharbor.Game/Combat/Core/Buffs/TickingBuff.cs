/*
 * Counts fixed steps and calls the subclass's Tick whenever the interval is exceeded.
 */
namespace Mistharbor.Game;

/// <summary>A stacking buff that wears its holder down at intervals.</summary>
public abstract class TickingBuff : LayerBuff
{
    public long m_Damage = 1;
    public float m_DamageDeltaTime = 0.5f;
    public float m_CurrentTime;

    protected ActorHealthy? m_Healthy => Node.Get<ActorHealthy>();

    protected abstract void Tick();

    protected override void OnCreate() => SetEffect(FightEffects.SpawnOn(FightEffects.Skill("fx_rwzt_zd"), Node));

    protected override void OnFixedUpdate()
    {
        m_CurrentTime += Time.FixedStep;
        // Reaching the interval exactly is not enough, and the excess is dropped: with steps of
        // 0.2 and an interval of 0.5, ticks come every 0.6 seconds.
        if (m_CurrentTime <= m_DamageDeltaTime)
            return;
        m_CurrentTime = 0;
        Tick();
    }
}
