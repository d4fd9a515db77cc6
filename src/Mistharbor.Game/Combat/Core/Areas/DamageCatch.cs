namespace Mistharbor.Game;

/// <summary>A damage area: for a while it hits what stands in a sphere round it, then returns to the pool.</summary>
public class DamageCatch : Component
{
    const float FadeSeconds = 2;
    const float Endless = 10000000;
    const float BurnSeconds = 1;

    /// <summary>The area lasts until somebody hides it.</summary>
    public bool m_IsLongTime;

    /// <summary>A hero that it hits is seen to burn.</summary>
    public bool m_IsFire;
    public string m_Sound = "";
    public DamageType m_DamageType = DamageType.持续;

    /// <summary>When above 0, a hero that it hits is put into <see cref="m_UnableActState"/> for this long.</summary>
    public float m_UnableActDuration;
    public CharacterAnimatorBase.UnableActState m_UnableActState = CharacterAnimatorBase.UnableActState.摇晃;

    /// <summary>Deals full hits, with a reaction; otherwise it only takes health.</summary>
    public bool m_IsGetHit;

    /// <summary>Spares actors that are in the air.</summary>
    public bool m_OnGround = true;

    /// <summary>The scale of <see cref="m_ScaleEffect"/> for each unit of radius.</summary>
    public float m_RadiusDataRate = 0.25f;
    public float m_ScaleSpeed;
    public Node? m_ScaleEffect;
    public float m_DamageMultiple = 0.1f;
    public float m_MaxTime = 3;

    /// <summary>Seconds between two ticks.</summary>
    public float m_DeltaTime = 0.5f;
    public float m_InitScale = 1;
    public float m_CurrentScale = 1;

    /// <summary>The targets of this tick.</summary>
    public List<Collider> m_GetHitCaches = [];

    /// <summary>The targets remembered from earlier ticks.</summary>
    public List<Collider> m_GetHits = [];
    public float m_InitRadius;
    public float m_Radius;
    public long m_Damage = 1;

    /// <summary>When above 0, each target loses this share of its maximum health in place of <see cref="m_Damage"/>.</summary>
    public float m_DamageAtHealthyRate = -1;
    public long m_BuildingDamage;
    public bool m_IsCharacterSkill;
    public int m_Layer;
    public SkillEffectBase? m_FireEffect;
    public float m_StateDamage;
    public float m_PartDamage;

    /// <summary>The spin, in degrees a real second, of an area that does not turn with its parent.</summary>
    public Vector3 rotate;
    public Quaternion lastRotation;
    public bool _is_follow_Parent = true;

    /// <summary>How often one target is hit: only once, on entering, or at every tick.</summary>
    public enum DamageType
    {
        仅一次 = 0,
        进入时 = 1,
        持续 = 2,
    }

    /// <summary>How many times its first radius the area has grown to.</summary>
    protected float Growth => m_CurrentScale - m_InitScale + 1;

    public void SetStateDamage(float value) => m_StateDamage = value;

    public void SetDamageAtHealthyRate(float value) => m_DamageAtHealthyRate = value;

    public void SetMaxTime(float value) => m_MaxTime = value;

    public void SetDeltaTime(float value) => m_DeltaTime = value;

    /// <summary>Starts for good, with the template's radius and layers and its multiple as the damage.</summary>
    public virtual void Play()
    {
        m_MaxTime = Endless;
        m_BuildingDamage = 0;
        Aim(1, m_InitRadius, m_Layer);
        Begin();
    }

    /// <summary>Starts the area. Its first tick happens inside this call.</summary>
    public virtual void Play(long damage, float radius, int layer, long buildingDamage)
    {
        m_BuildingDamage = (long)(m_DamageMultiple * buildingDamage);
        Aim(damage, radius, layer);
        Begin();
    }

    public virtual void CheckHit()
    {
        m_GetHitCaches.Clear();
        Physics.OverlapSphere(Node.Position, m_Radius, m_Layer, m_GetHitCaches);
    }

    public virtual void HitCacheFilter() => FilterHits(m_GetHitCaches, m_GetHits, m_DamageType, m_OnGround);

    /// <summary>
    /// Leaves in <paramref name="hits"/> the targets that this tick may hit: those on the ground when
    /// <paramref name="onGroundOnly"/>, and by the repeat rule those not hit before (once), those that have just come in
    /// (on entering), or all (every tick). <paramref name="remembered"/> keeps what the rule needs for the next tick.
    /// </summary>
    public static void FilterHits(List<Collider> hits, List<Collider> remembered, DamageType repeat, bool onGroundOnly)
    {
        if (onGroundOnly)
            hits.RemoveAll(static target => target.Node.Get<ActorBase>() is { m_IsGround: false });
        if (repeat == DamageType.持续)
            return;
        for (var i = remembered.Count - 1; i >= 0; i--)
        {
            var isStillInside = hits.Remove(remembered[i]);
            if (!isStillInside && repeat == DamageType.进入时)
                remembered.RemoveAt(i);
        }
        remembered.AddRange(hits);
    }

    public virtual void Damage()
    {
        for (var i = 0; i < m_GetHitCaches.Count; i++)
        {
            var killed = Strike(m_GetHitCaches[i]);
            if (m_IsCharacterSkill)
                Kills.ReportSkillKills(killed ? 1 : 0);
        }
    }

    protected void Aim(long damage, float radius, int layer)
    {
        m_InitRadius = m_Radius = radius;
        m_Layer = layer;
        m_Damage = Math.Max(1, (long)(m_DamageMultiple * damage));
    }

    protected void Begin(bool scaleVisual = true)
    {
        FightEffects.Sound(m_Sound, Node);
        if (scaleVisual && m_ScaleEffect is not null)
        {
            m_InitScale = m_Radius * m_RadiusDataRate;
            m_ScaleEffect.LocalScale = new(m_InitScale);
        }
        m_CurrentScale = m_InitScale;
        m_GetHits.Clear();
        StartRoutine(Tick());
    }

    /// <summary>Leaves only the targets that are outside an inner sphere.</summary>
    protected void SpareInside(float innerRadius)
    {
        var inside = Physics.OverlapSphere(Node.Position, innerRadius, m_Layer, ListPool<Collider>.Rent());
        foreach (var target in inside)
            m_GetHitCaches.Remove(target);
        ListPool<Collider>.Return(inside);
    }

    protected void Restrain(Node hero)
    {
        if (m_UnableActDuration > 0)
            hero.Get<CharacterBase>()?.SetUnableActState(m_UnableActState, m_UnableActDuration);
    }

    protected override void OnCreate()
    {
        if (m_IsFire)
            m_FireEffect = FightEffects.Skill("fx_rwzt_zs")?.Copy(Node).GetOrAdd<SkillEffectBase>();
        lastRotation = Node.Rotation;
    }

    protected override void OnUpdate()
    {
        if (m_ScaleEffect is not null && m_ScaleSpeed > 0)
        {
            m_CurrentScale += m_ScaleSpeed * Time.Delta;
            m_ScaleEffect.LocalScale = new(m_CurrentScale);
        }
        m_Radius = m_InitRadius * Growth;
    }

    protected override void OnLateUpdate()
    {
        if (!_is_follow_Parent)
            Node.Rotation = Quaternion.Normalize(
                lastRotation * Quaternion.Euler(rotate * ExTools.GetUnScaledDeltaTime())
            );
        lastRotation = Node.Rotation;
    }

    IEnumerator Tick()
    {
        var interval = Wait.Seconds(m_DeltaTime);
        SetPlaying(true);
        for (float elapsed = 0; elapsed < m_MaxTime; elapsed += m_IsLongTime ? 0 : m_DeltaTime)
        {
            CheckHit();
            HitCacheFilter();
            Damage();
            yield return interval;
        }
        SetPlaying(false);
        FightEffects.StopSound(m_Sound, Node);
        yield return Wait.Seconds(FadeSeconds);
        FightEffects.Release(Node);
    }

    void SetPlaying(bool playing) => FightEffects.SetAnimated(Node, playing);

    /// <summary>Answers whether it killed a living monster.</summary>
    bool Strike(Collider target)
    {
        if (target.Node.Get<HealthyBase>() is not { } health)
            return false;
        if (m_DamageAtHealthyRate > 0)
            m_Damage = (long)(m_DamageAtHealthyRate * health.m_MaxHealthy);
        switch (target.Node.Tag, health)
        {
            case (Tags.Monster, ActorHealthy monster):
                return StrikeMonster(monster);
            case (Tags.Player, ActorHealthy hero):
                StrikeHero(hero);
                return false;
            default:
                if (m_BuildingDamage >= 1)
                    health.Decrease(
                        new(m_BuildingDamage, Node, target.ClosestPointOnBounds(Node.Position + Vector3.Up)),
                        true,
                        0
                    );
                return false;
        }
    }

    bool StrikeMonster(ActorHealthy health)
    {
        var means = m_IsCharacterSkill ? KillMeans.Skill : KillMeans.Melee;
        if (m_IsGetHit)
            return Kills.Strike(
                health.Node,
                Hit.Upon(health.Node, m_Damage) with
                {
                    StateDamage = m_StateDamage,
                },
                false,
                m_PartDamage,
                means,
                Node.Position
            );
        var living = Kills.LivingMonster(health.Node);
        if (!health.DecreaseDontGetHit(m_Damage, 0, false) || living is null)
            return false;
        Kills.Book(living, Node.Position, means);
        return true;
    }

    void StrikeHero(ActorHealthy health)
    {
        if (m_FireEffect.Exists())
        {
            m_FireEffect.Node.SetParent(health.Node);
            m_FireEffect.Node.Position = health.Node.Position;
            m_FireEffect.Play(BurnSeconds);
        }
        if (m_IsGetHit)
            health.Decrease(Hit.Upon(health.Node, m_Damage));
        else
            health.DecreaseDontGetHit(m_Damage, 0, false);
        Restrain(health.Node);
    }
}
