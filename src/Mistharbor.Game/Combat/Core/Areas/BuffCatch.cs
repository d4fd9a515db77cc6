namespace Mistharbor.Game;

/// <summary>An area that hurts only the hero and leaves a debuff.</summary>
public class BuffCatch : DamageCatch
{
    const float SecondsPerMillisecond = 0.001f;

    public DebuffType m_BuffType;
    public float m_BuffTime = 1;
    public int m_BuffMaxLayer = 1;

    /// <summary>The debuff's damage; 0 uses the area's.</summary>
    public long m_BuffDamage;

    /// <summary>Applies <see cref="DamageCatch.m_RadiusDataRate"/> to the radius and leaves the visual as it is.</summary>
    public bool m_OnlyUseRadiusDataScale;

    /// <param name="buffTimeL">The debuff's duration in milliseconds; 0 keeps the template's.</param>
    public override void Play(long damage, float radius, int layer, long buffTimeL)
    {
        if (buffTimeL != 0)
            m_BuffTime = buffTimeL * SecondsPerMillisecond;
        Aim(damage, RadiusFor(radius), layer);
        Begin(scaleVisual: !m_OnlyUseRadiusDataScale);
    }

    public override void Damage()
    {
        foreach (var target in m_GetHitCaches)
        {
            if (target.Node.Tag != Tags.Player)
                continue;
            target.Node.Get<ActorHealthy>()?.DecreaseDontGetHit(m_Damage, 0, false);
            target
                .Node.Get<CharacterBase>()
                ?.CharacterDebuff(m_BuffType, m_BuffTime, m_BuffMaxLayer, m_BuffDamage == 0 ? m_Damage : m_BuffDamage);
        }
    }

    float RadiusFor(float radius) => m_OnlyUseRadiusDataScale ? m_RadiusDataRate * radius : radius;
}
