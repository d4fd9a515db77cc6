namespace Mistharbor.Game;

/// <summary>
/// A beam from the skill's centre along its facing. It grows to its reach, stops at the first thing that it meets, and
/// after the clip's end event its tail runs forward until it is gone; what it touches takes a tick of damage at a
/// fixed interval.
/// </summary>
public class RaySkill : SkillBase
{
    const float Muzzle = 0.5f;
    const float HitLift = 1;
    const float HitSetBack = 0.05f;

    public float m_RaySpeed = 50;
    public float m_DamageDeltaTime = 0.1f;
    public float m_DamageTime;
    public float m_RayRadius = 0.5f;
    public RayBase? m_RayBase;
    public RayHit? m_Hit;

    /// <summary>The beam grows or is held, between the clip's start and end events.</summary>
    public bool m_RayFlag;

    /// <summary>The beam is shown.</summary>
    public bool m_IsRay;
    public HealthyBase? m_HealthyBase;
    public float m_RayDistance;
    public float m_TargetRayDistance = 10;
    public long m_AttackPower;
    public long m_BuildingDamgae;
    public float m_StateValue;

    /// <summary>The beam in use.</summary>
    protected virtual RayBase? Beam => m_RayBase;

    public override void PlaySkill()
    {
        base.PlaySkill();
        Perform();
        AddActions(StartRay, EndRay);
        FixValues();
    }

    public void StartRay()
    {
        m_RayFlag = m_IsRay = true;
        Beam.OrNull()?.StartRay();
    }

    public void EndRay()
    {
        m_RayFlag = false;
        Beam.OrNull()?.StopRay_1();
    }

    /// <summary>One tick of damage on what the beam touches.</summary>
    public virtual void Damage(HealthyBase healthyBase)
    {
        var point = healthyBase.Node.Position + Vector3.Up * HitLift - Node.Forward * HitSetBack;
        if (healthyBase is not MonsterHealthy)
            healthyBase.Decrease(Tick(healthyBase.Node, point));
        else if (healthyBase.Node.Tag == Tags.Hinder)
            healthyBase.Decrease(Tick(Node, point) with { Value = m_BuildingDamgae }, m_BuildingDamgae > 0, 0);
        else
            healthyBase.Decrease(Tick(healthyBase.Node, healthyBase.Node.Position));
    }

    /// <summary>A tick's blow, with the knock-back of the row.</summary>
    protected Hit Tick(Node source, Vector3 point) =>
        new(m_AttackPower, source, point)
        {
            StateDamage = m_StateValue,
            PushSpeed = m_Monster.GetBeatBackSpeedMultiple(m_IndexAtActor, 0),
            UpSpeed = m_Monster.GetAttackUpSpeed(m_IndexAtActor, 0),
        };

    /// <summary>Damage does not follow buffs that change while the beam is out.</summary>
    protected void FixValues()
    {
        m_TargetRayDistance = m_Monster.GetAttackDamageFwdDistance(m_IndexAtActor, 0);
        m_AttackPower = m_Monster.GetAttackDamage(m_IndexAtActor, 0);
        m_BuildingDamgae = m_Monster.GetBuildingDamage(m_IndexAtActor);
        m_StateValue = m_Monster.GetStateValueDamage(m_IndexAtActor, 0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_Monster is null || m_Center is null)
            return;
        if (IsBroken())
        {
            ResetBeam();
            return;
        }
        var centre = m_Center.Position;
        var forward = m_Center.Forward with { Y = 0 };
        if (m_RayFlag)
            Grow(centre, forward);
        else if (!Retract(centre, forward))
            return;
        if (m_DamageTime < 0)
        {
            if (m_HealthyBase.Exists())
                Damage(m_HealthyBase);
            m_DamageTime = m_DamageDeltaTime;
        }
        m_DamageTime -= Time.Delta;
    }

    protected override void OnDisable() => ResetBeam();

    bool IsBroken() =>
        m_Monster.Exists()
        && (
            m_Monster.m_MonsterAIBase is { Enabled: false }
            || m_Monster.IsDie()
            || m_Monster.IsFall()
            || m_Monster.IsVertigo()
        );

    void ResetBeam()
    {
        m_RayFlag = false;
        m_RayDistance = 0;
        m_HealthyBase = null;
        Beam.OrNull()?.StopRay_1();
        Beam.OrNull()?.StopRay_2();
        m_IsRay = false;
    }

    void Grow(Vector3 centre, Vector3 forward)
    {
        m_RayDistance =
            m_RayDistance < m_TargetRayDistance ? m_RayDistance + Time.Delta * m_RaySpeed : m_TargetRayDistance;
        if (TouchNear(centre))
        {
            Draw(centre, centre + forward * Muzzle);
            return;
        }
        if (Cast(centre, forward, m_RayDistance) is { } hit)
        {
            m_HealthyBase = hit.Node.Get<HealthyBase>();
            Draw(centre, hit.Point);
        }
        else
        {
            m_HealthyBase = null;
            Draw(centre, centre + forward * m_RayDistance);
        }
    }

    /// <summary>Answers false when the beam is away and nothing more happens this frame.</summary>
    bool Retract(Vector3 centre, Vector3 forward)
    {
        if (m_RayDistance <= 0)
        {
            if (m_IsRay)
            {
                m_IsRay = false;
                m_RayDistance = 0;
                m_HealthyBase = null;
                Beam.OrNull()?.StopRay_2();
            }
            return false;
        }
        m_RayDistance -= Time.Delta * m_RaySpeed;
        var tail = centre + forward * (m_TargetRayDistance - m_RayDistance);
        if (TouchNear(tail))
            Draw(centre, centre + forward * Muzzle);
        if (Cast(tail, forward, m_RayDistance) is not { } hit)
        {
            m_HealthyBase = null;
            Draw(tail, centre + forward * m_TargetRayDistance);
            return true;
        }
        m_HealthyBase = hit.Node.Get<HealthyBase>();
        if (hit.Distance - m_RayDistance > 0)
            Draw(centre + forward * (hit.Distance - m_RayDistance), hit.Point);
        else
        {
            Draw(hit.Point, hit.Point);
            m_RayDistance = 0;
        }
        return true;
    }

    /// <summary>Whether something stands at this point of the beam; the first with health becomes the victim.</summary>
    bool TouchNear(Vector3 point)
    {
        var found = Physics.OverlapSphere(
            point,
            m_RayRadius,
            m_Monster.GetAttackCheckLayer(),
            ListPool<Collider>.Rent()
        );
        var any = found.Count > 0;
        if (any && !m_HealthyBase.Exists())
            m_HealthyBase = found
                .Select(collider => collider.Node.Get<HealthyBase>())
                .FirstOrDefault(h => h is not null);
        ListPool<Collider>.Return(found);
        return any;
    }

    RayHit? Cast(Vector3 from, Vector3 forward, float length)
    {
        if (
            Physics.SphereCast(
                new Ray(from, forward),
                m_RayRadius,
                out var hit,
                length,
                m_Monster.GetAttackCheckLayer()
            )
        )
            return m_Hit = hit;
        return m_Hit = null;
    }

    void Draw(Vector3 start, Vector3 end) => Beam.OrNull()?.SetPosition(start, end);
}
