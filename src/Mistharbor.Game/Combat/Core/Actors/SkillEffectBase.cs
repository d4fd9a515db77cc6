/*
 * One flag guards the effect, so a repeated Play or Stop does nothing, while RePlay restarts it
 * regardless.
 */
namespace Mistharbor.Game;

/// <summary>Starts and stops a visual effect: through its particles, or else by showing and hiding its node.</summary>
public class SkillEffectBase : Component
{
    /// <summary>
    /// Set by RePlay and cleared by Stop, not read from the particles: an effect that has run out
    /// still counts as playing.
    /// </summary>
    public bool m_IsPlaying;

    public Node m_Self => Node;
    public ParticleEmitter? m_Particle => Node.Get<ParticleEmitter>();

    public virtual void RePlay()
    {
        if (m_Particle is null)
            FightEffects.Restart(Node);
        else
            FightEffects.Play(Node);
        m_IsPlaying = true;
    }

    public virtual void Play()
    {
        if (!m_IsPlaying)
            RePlay();
    }

    /// <summary>
    /// A call during playback does not extend it: Play(3), then Play(5) a second later, still stops
    /// after the first 3.
    /// </summary>
    public virtual void Play(float time)
    {
        if (m_IsPlaying)
            return;
        RePlay();
        Timer.Instance.AddEndCallback(Stop, time);
    }

    public virtual void Stop()
    {
        if (!m_IsPlaying)
            return;
        m_IsPlaying = false;
        if (m_Particle is null)
            Node.SetActive(false);
        else
            FightEffects.Stop(Node);
    }

    public virtual bool IsPlaying() => m_IsPlaying;
}
