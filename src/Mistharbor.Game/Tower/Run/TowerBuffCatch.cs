namespace Mistharbor.Game;

/// <summary>
/// A lingering hazard of the tower: it ticks over a sphere round it, and a hero who has stood inside longer than
/// the keep time catches the burn of the heaven-strike contract. It grows, spins and returns to the pool when done.
/// </summary>
public class TowerBuffCatch : Component
{
    const float FadeSeconds = 2;
    const float Endless = 10000000;
    const float BurnPerDamage = 0.1f;

    /// <summary>The clock never advances, so the area never ends by time.</summary>
    public bool m_IsLongTime;

    /// <summary>Seconds a collider must have stood inside before it counts; exactly this does not count yet.</summary>
    public float m_KeepCheckTime = 1.5f;
    public bool m_IsFire;
    public string m_Sound = "";
    public DamageCatch.DamageType m_DamageType = DamageCatch.DamageType.持续;
    public float m_UnableActDuration;
    public CharacterAnimatorBase.UnableActState m_UnableActState = CharacterAnimatorBase.UnableActState.摇晃;

    /// <summary>Only actors on the ground count.</summary>
    public bool m_OnGround = true;

    /// <summary>The visual's scale for each unit of radius.</summary>
    public float m_RadiusDataRate = 0.25f;

    /// <summary>Growth of the visual's scale a second of game time.</summary>
    public float m_ScaleSpeed;
    public Node? m_ScaleEffect;
    public float m_DamageMultiple = 0.1f;
    public float m_MaxTime = 3;

    /// <summary>Seconds of game time between two ticks.</summary>
    public float m_DeltaTime = 0.5f;
    public float m_InitScale = 1;
    public float m_CurrentScale = 1;

    /// <summary>The hits of the current tick.</summary>
    public List<Collider> m_GetHitCaches = [];

    /// <summary>The colliders that the repeat rule remembers.</summary>
    public List<Collider> m_GetHits = [];

    /// <summary>How long each collider the area has seen has stood inside.</summary>
    public Dictionary<Collider, float> m_GetHitTimes = [];
    public float m_InitRadius;
    public float m_Radius;
    public long m_Damage = 1;
    public long m_BuildingDamage;
    public bool m_IsCharacterSkill;
    public int m_Layer;
    public TowerBuffType m_TowerBuffType = TowerBuffType.不动如山;
    public SkillEffectBase? m_FireEffect;
    public float m_StateDamage;
    public float m_PartDamage;

    /// <summary>The spin, in degrees a real second, of an area that does not turn with its parent.</summary>
    public Vector3 rotate;
    public Quaternion lastRotation;
    public bool _is_follow_Parent = true;

    readonly List<Collider> inside = [];

    /// <summary>Starts for good, with the template's radius.</summary>
    public virtual void Play()
    {
        m_MaxTime = Endless;
        Begin(m_InitRadius, m_Layer);
    }

    /// <summary>Starts the area; the damage arguments do not change what it does to the hero.</summary>
    public virtual void Play(long damage, float radius, int layer, long buildingDamage)
    {
        m_Damage = damage;
        m_BuildingDamage = buildingDamage;
        Begin(radius, layer);
    }

    public void SetDuration(float value) => m_MaxTime = value;

    public void SetMaxTime(float value) => m_MaxTime = value;

    public void SetDamage(long value) => m_DamageMultiple = value;

    public void SetRadius(float value) => m_InitRadius = value;

    public void SetStateDamage(float value) => m_StateDamage = value;

    public void SetDeltaTime(float value) => m_DeltaTime = value;

    /// <summary>Finds what stands inside and counts those that have stayed longer than the keep time.</summary>
    public virtual void CheckHit()
    {
        m_GetHitCaches.Clear();
        inside.Clear();
        Physics.OverlapSphere(Node.Position, m_Radius, m_Layer, inside);
        foreach (var left in m_GetHitTimes.Keys.Where(seen => !inside.Contains(seen)).ToList())
            m_GetHitTimes[left] = 0;
        foreach (var collider in inside)
        {
            var stay = m_GetHitTimes.TryGetValue(collider, out var before) ? before + m_DeltaTime : 0;
            m_GetHitTimes[collider] = stay;
            if (stay > m_KeepCheckTime)
                m_GetHitCaches.Add(collider);
        }
    }

    public virtual void HitCacheFilter() => DamageCatch.FilterHits(m_GetHitCaches, m_GetHits, m_DamageType, m_OnGround);

    /// <summary>Gives every hero who counts the heaven-strike burn, unless one is burning already.</summary>
    public virtual void Damage()
    {
        foreach (var hit in m_GetHitCaches)
        {
            if (hit.Node.Tag != Tags.Player || m_TowerBuffType != TowerBuffType.天罚)
                continue;
            try
            {
                Burn(hit.Node);
            }
            catch (KeyNotFoundException)
            {
                Log.Often(LogLevel.Warning, "The fight has no heaven-strike contract for its hazard.");
            }
        }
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
        m_Radius = m_InitRadius * (m_CurrentScale - m_InitScale + 1);
    }

    protected override void OnLateUpdate()
    {
        if (!_is_follow_Parent)
            Node.Rotation = Quaternion.Normalize(
                lastRotation * Quaternion.Euler(rotate * ExTools.GetUnScaledDeltaTime())
            );
        lastRotation = Node.Rotation;
    }

    static void Burn(Node hero)
    {
        var existing = hero.Get<TianfaBuff>();
        if (existing is { Enabled: true })
            return;
        var burn = existing ?? hero.Add(new TianfaBuff());
        var contract = TowerMapFightDataManager._instance._fight_buff_list[TowerBuffType.天罚];
        burn.SetDuration((float)contract.Duration, LayerBuff.NoLimit);
        burn.m_PerDamageMultiple = BurnPerDamage;
        burn.m_Damage = (long)contract.Effect;
    }

    void Begin(float radius, int layer)
    {
        FightEffects.Sound(m_Sound, Node);
        m_InitRadius = m_Radius = radius;
        m_Layer = layer;
        if (m_ScaleEffect is not null)
        {
            m_InitScale = m_Radius * m_RadiusDataRate;
            m_ScaleEffect.LocalScale = new(m_InitScale);
        }
        m_CurrentScale = m_InitScale;
        StartRoutine(Tick());
    }

    IEnumerator Tick()
    {
        var interval = Wait.Seconds(m_DeltaTime);
        SetPlaying(true);
        for (float clock = 0; clock < m_MaxTime; clock += m_IsLongTime ? 0 : m_DeltaTime)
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
}
