namespace Mistharbor.Game;

/// <summary>A fixed object of a fight that can be hit and, unless it is indestructible, destroyed.</summary>
public class BuildingBase : Component
{
    public string m_DestroyAudio = "";

    /// <summary>Its health refills at every hit.</summary>
    public bool m_DontDestroy;

    /// <summary>The hero aims at it as at a monster.</summary>
    public bool m_BeTarget;
    public bool m_DontGetHit;
    public bool m_DontGetHitMonster;

    /// <summary>Only monsters can hurt it.</summary>
    public bool m_DontGetHitPlayer;

    /// <summary>Every hit takes exactly 1 health.</summary>
    public bool m_OnlyOne;
    public long m_MaxHealthy = 100;

    /// <summary>The effect of a hit that does damage, then that of one that does none.</summary>
    public Node?[] m_GetHitEffects = [];
    public Node? m_DestroyEffect;

    /// <summary>The direction in which the last attacker stood.</summary>
    public Vector3 m_LastGetHitForward;
    public BuildingHealthy m_BuildingHealthy = null!;
    public Animator? m_Animation;

    /// <summary>An offset from <see cref="m_InitPosition"/> that the building's own clips may drive.</summary>
    public Vector3 m_AddAnimationPosition;
    public Vector3 m_InitPosition;

    /// <summary>The enabled buildings that the hero may aim at.</summary>
    public static List<BuildingBase> Targets => PerRun<List<BuildingBase>>.Value;

    public virtual void InitComponents()
    {
        m_InitPosition = Node.Position;
        m_BuildingHealthy = Node.Add(new BuildingHealthy { m_Build = this });
        m_Animation = Node.Get<Animator>();
        Node.Get<Collider>()?.Friction = 0;
        Node.Get<DamageCatch>()?.Play();
    }

    public void InitData() => m_BuildingHealthy.Init(m_MaxHealthy, Destroy, GetHit, null);

    /// <summary>Breaks the building apart, or refills one that cannot be destroyed.</summary>
    public virtual void Destroy()
    {
        if (m_DontDestroy)
        {
            m_BuildingHealthy.ResetHealthy();
            return;
        }
        var debris = FightEffects.Spawn(m_DestroyEffect, Node.Position, Quaternion.Facing(-m_LastGetHitForward), 5);
        FightEffects.Sound(m_DestroyAudio, debris);
        Node.Destroy();
    }

    public virtual void GetHit(
        bool isCritical,
        Node source,
        Vector3 getHitPoint,
        float stateValueDecrease,
        float hertValueDecrease
    )
    {
        if (m_DontDestroy)
            m_BuildingHealthy.ResetHealthy();
        if (m_Animation?.HasState("BuildingGetHit") == true)
            m_Animation.Play("BuildingGetHit", normalizedTime: 0);
        m_LastGetHitForward = (source.Position - getHitPoint).Flat.Normalized;
        FightEffects.Spawn(
            m_GetHitEffects.ElementAtOrDefault(isCritical ? 0 : 1),
            getHitPoint,
            Quaternion.Facing(m_LastGetHitForward),
            3
        );
    }

    protected override void OnCreate() => InitComponents();

    protected override void OnEnable()
    {
        if (m_BeTarget)
            Targets.Add(this);
    }

    protected override void OnDisable() => Targets.Remove(this);

    protected override void OnStart() => InitData();

    protected override void OnUpdate() => Node.Position = m_InitPosition + m_AddAnimationPosition;
}
