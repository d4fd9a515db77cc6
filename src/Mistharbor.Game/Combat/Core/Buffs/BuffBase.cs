namespace Mistharbor.Game;

/// <summary>A timed status effect on an actor. When it ends it stays on the node, disabled, until it is applied again.</summary>
public class BuffBase : Component
{
    /// <summary>The duration of a buff that runs until it is stopped.</summary>
    public const float Permanent = -1000;

    /// <summary>Whether the buff has a HUD icon, and which.</summary>
    public bool m_SetBuffTypeUI;
    public int m_BuffTypeUI;
    public string m_BuffSound = "";
    public SkillEffectBase? m_BuffEffect;
    public float m_DurationMax;
    public float m_Duration;
    public bool m_IsStop = true;

    bool isEnding;

    /// <summary>Replaces the buff's looping effect, and gives the old one back to the pool.</summary>
    public virtual void SetEffect(Node? effect)
    {
        if (m_BuffEffect.Exists() && m_BuffEffect.Node != effect)
        {
            FightEffects.Detach(m_BuffEffect.Node);
            FightEffects.Release(m_BuffEffect.Node);
        }
        m_BuffEffect = effect?.GetOrAdd<SkillEffectBase>();
    }

    /// <summary>Applies the buff. Applying it again restarts the full time.</summary>
    public virtual void SetDuration(float duration) => Run(duration);

    public virtual void StopBuff()
    {
        if (m_IsStop)
            return;
        m_IsStop = true;
        FightEffects.StopSound(m_BuffSound, Node);
        m_BuffEffect.OrNull()?.Stop();
        Enabled = false;
    }

    /// <summary>Whether the end of a run should still have its effect: once, and not while the holder leaves the scene.</summary>
    protected bool ClaimEnding()
    {
        if (m_IsStop || isEnding || !Node.ActiveInHierarchy)
            return false;
        return isEnding = true;
    }

    protected void Run(float duration)
    {
        Enabled = true;
        m_IsStop = isEnding = false;
        m_DurationMax = m_Duration = duration;
        FightEffects.Sound(m_BuffSound, Node);
        m_BuffEffect.OrNull()?.Node.SetActive(true);
        m_BuffEffect.OrNull()?.Play();
    }

    protected void Explode(Node? effect, string sound)
    {
        FightEffects.SpawnAt(effect, Node, 2);
        FightEffects.Sound(sound, Node);
    }

    /// <summary>Deals a plain hit to the hero or a monster, booking a kill where the holder stands.</summary>
    protected void Blast(Node target, long damage)
    {
        if (target.Tag == Tags.Monster)
            Kills.Strike(target, Hit.Upon(target, damage), false, 0, KillMeans.Melee, Node.Position);
        else if (target.Tag == Tags.Player)
            target.Get<HealthyBase>()?.Decrease(Hit.Upon(target, damage));
    }

    protected override void OnUpdate()
    {
        if (m_Duration is not Permanent and <= 0)
        {
            StopBuff();
            return;
        }
        m_IsStop = false;
        if (m_Duration != Permanent)
            m_Duration -= Time.Delta;
        m_BuffEffect.OrNull()?.Play();
    }

    protected override void OnDisable() => StopBuff();
}
