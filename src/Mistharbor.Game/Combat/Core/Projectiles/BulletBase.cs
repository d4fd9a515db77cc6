namespace Mistharbor.Game;

/// <summary>The numbers of one shot, as a monster or a turret fills them in.</summary>
public readonly record struct Shot(long Damage, int AttackLayer, List<string> AttackTags)
{
    public long BuildingDamage { get; init; }
    public float ArmorPiercing { get; init; }
    public float PartsDamage { get; init; }
    public float StateValueDamage { get; init; }
    public float EjectionRange { get; init; }
    public float ForceMultiple { get; init; }
    public float CriticalRate { get; init; } = 1;
    public float CriticalMultiple { get; init; } = 1;
    public float HitRate { get; init; } = 1;
}

/// <summary>A pooled projectile: the numbers of its shot and its effects. Aim it first, then call one of the Init forms.</summary>
public partial class BulletBase : Component
{
    const string BounceEffect = "fx_zjbd_cm_ts_tw";
    const float ArcPerDistance = 0.7f;

    public Node? m_HitEffect;
    public Node? m_MissEffect;
    public bool m_IsBezier;

    /// <summary>It hits what its damage point touches on the way.</summary>
    public bool m_IsPathDamage;

    /// <summary>It pierces: a hit does not end its flight.</summary>
    public bool m_IsCross;

    /// <summary>It turns along an arc.</summary>
    public bool m_IsRotateBullet;
    public float m_Speed = 10;
    public float m_InitSpeed = 10;

    /// <summary>The height at which it has reached the ground.</summary>
    public float m_EndYOffset;

    /// <summary>Seconds for which it stays where it stopped, before it returns to the pool.</summary>
    public float m_LingerTime = 0.1f;
    public bool m_IsCharacterSkill;
    public float m_DamageTransformDistance;

    /// <summary>The child "DamagePoint", or else the projectile's own node.</summary>
    public Node m_DamageTransform = null!;
    public Node? m_InitParent;

    /// <summary>The hero who threw it; none for the shots of monsters and turrets.</summary>
    public CharacterBase? m_CharacterBase;
    public List<Node> m_SkillEffects = [];
    public Node? m_Target;
    public int m_AttackLayer;
    public List<string> m_AttackTags = [];
    public long m_BuildingDamageValue;
    public long m_DamageValue;
    public long m_OtherDamageValue;
    public float m_ArmorPiercing;
    public float m_StateValueDamage;
    public float m_PartsDamage;
    public float m_ForceMultiple;
    public float m_CriticalRate = 1;
    public float m_CriticalMultiple = 1;
    public float m_HitRate = 1;
    public float m_MaxDistance = 100;
    public float m_Distance;

    /// <summary>The point that an arcing projectile chases; it sinks towards the target.</summary>
    public Vector3 m_BezierPoint;

    /// <summary>How far a bounce looks for its next target.</summary>
    public float m_EjectionRange;

    /// <summary>The number of this flight: 1, and one more after each bounce.</summary>
    public int m_EjectionCount = 1;
    public int m_MaxEjectionCount = 3;

    /// <summary>Sets up a straight shot.</summary>
    public virtual BulletBase Init(Shot shot)
    {
        if (m_IsBezier)
            Log.Error("初始化方法调用错误");
        return Load(shot, null);
    }

    /// <summary>Sets up a shot that may arc, by way of a point <paramref name="height"/> above <paramref name="bezierPoint"/>.</summary>
    public virtual BulletBase Init(Shot shot, Vector3 bezierPoint, float height)
    {
        m_BezierPoint = bezierPoint + Vector3.Up * height;
        return Load(shot, null);
    }

    /// <summary>Sets up a throw of the hero's, with its usual damage.</summary>
    public virtual BulletBase Init(CharacterBase characterBase, Vector3 bezierPoint, float distance)
    {
        m_BezierPoint = bezierPoint + Vector3.Up * (ArcPerDistance * distance);
        m_OtherDamageValue = 0;
        var shot = new Shot(
            characterBase.GetThrowAttackPowerDamage(),
            characterBase.GetAttackCheckLayer(),
            characterBase.GetAttackCheckTags()
        )
        {
            StateValueDamage = characterBase.GetStateValueDamage(CharacterBase.NoStep),
            PartsDamage = characterBase.GetPartsDamage(CharacterBase.NoStep),
            ArmorPiercing = Passives.Percentage(SkillType.穿甲),
            EjectionRange = characterBase.m_EjectionRange,
            BuildingDamage = characterBase.m_BuildingDamage,
            CriticalRate = characterBase.GetCriticalRate(),
            CriticalMultiple = characterBase.GetCriticalMultiple(),
            HitRate = characterBase.m_HitRate,
        };
        return Load(shot, characterBase);
    }

    /// <summary>Sets up a throw of the hero's that deals <paramref name="damageRate"/>, which is the damage itself.</summary>
    public virtual BulletBase Init(CharacterBase characterBase, Vector3 bezierPoint, float distance, long damageRate)
    {
        Init(characterBase, bezierPoint, distance);
        m_DamageValue = damageRate;
        return this;
    }

    public BulletBase SetForce(float value) => Setting(out m_ForceMultiple, value);

    public BulletBase SetSpeed(float value) => Setting(out m_Speed, value);

    public BulletBase SetCriticalRate(float value) => Setting(out m_CriticalRate, value);

    public BulletBase SetCriticalMultiple(float value) => Setting(out m_CriticalMultiple, value);

    public BulletBase SetStateDamage(float value) => Setting(out m_StateValueDamage, value);

    public virtual BulletBase AddSkillEffect(string effectName)
    {
        var template = FightEffects.Skill(effectName);
        foreach (var attached in m_SkillEffects)
        {
            if (attached.Name == template?.Name)
                return this;
        }
        if (FightEffects.SpawnOn(template, Node.Find("SkillEffectPoint") ?? Node) is { } effect)
        {
            ClearTrails(effect);
            effect.Get<Animator>()?.SetBool("Start", true);
            m_SkillEffects.Add(effect);
        }
        return this;
    }

    public virtual BulletBase SetTarget(Node target) => this;

    public virtual BulletBase SetTargetPoint(Vector3 targetPoint) => this;

    public virtual void EndToGround() => Log.Often(LogLevel.Info, "命中地面");

    /// <summary>Called by the damage point for each collider with one of the attack tags.</summary>
    public virtual void TriggerEnter(Collider other) { }

    /// <summary>A projectile never misses by chance.</summary>
    public bool CheckHitRate() => true;

    /// <summary>The critical roll with the layers of the thrower's excitement, which a critical hit uses up.</summary>
    public bool CheckCriticalRate() =>
        m_CharacterBase.OrNull()?.RollCritical(m_CriticalRate) ?? Chance.Value < m_CriticalRate;

    /// <summary>Ends the flight where it is, and leaves the trails to fade by themselves.</summary>
    protected void ComeToRest()
    {
        m_SkillEffects.ForEach(FightEffects.Detach);
        Linger();
    }

    protected void Linger() => GameObjectPool.Instance.AutoDestroy(m_LingerTime, Node);

    protected void Vanish() => FightEffects.Release(Node);

    protected override void OnCreate()
    {
        m_InitSpeed = m_Speed;
        m_InitParent = Node.Parent;
        m_DamageTransform = Node.Find("DamagePoint") ?? Node;
        m_DamageTransformDistance = Vector3.Distance(Node.Position, m_DamageTransform.Position);
        m_MaxEjectionCount = (int)Passives.Row(SkillType.弹射).Effect_Number;
    }

    protected override void OnDisable()
    {
        const float TrailFadeSeconds = 5;
        if (Singleton<GameObjectPool>.Current is { Node.ActiveInHierarchy: true } pool)
        {
            foreach (var effect in m_SkillEffects)
            {
                FightEffects.Detach(effect);
                if (effect.Name == FightEffects.Skill(BounceEffect)?.Name)
                    pool.AutoDestroy(TrailFadeSeconds, effect);
                else
                    pool.Destroy(effect);
            }
        }
        m_SkillEffects.Clear();
        m_EjectionCount = 1;
        m_Speed = m_InitSpeed;
        m_Target = null;
    }

    protected override void OnEnable() => ClearTrails(Node);

    static void ClearTrails(Node root)
    {
        var trails = ListPool<Trail>.Rent();
        root.GetAllInChildren(trails);
        trails.ForEach(static trail => trail.Clear());
        ListPool<Trail>.Return(trails);
    }

    BulletBase Setting(out float field, float value)
    {
        field = value;
        return this;
    }

    BulletBase Load(Shot shot, CharacterBase? owner)
    {
        m_CharacterBase = owner;
        m_DamageValue = shot.Damage;
        m_BuildingDamageValue = shot.BuildingDamage;
        m_ArmorPiercing = shot.ArmorPiercing;
        m_PartsDamage = shot.PartsDamage;
        m_StateValueDamage = shot.StateValueDamage;
        m_AttackLayer = shot.AttackLayer;
        m_AttackTags = shot.AttackTags;
        m_EjectionRange = shot.EjectionRange;
        m_ForceMultiple = shot.ForceMultiple;
        m_CriticalRate = shot.CriticalRate;
        m_CriticalMultiple = shot.CriticalMultiple;
        m_HitRate = shot.HitRate;
        if (m_IsPathDamage)
            m_DamageTransform.GetOrAdd<BulletDamagePoint>().Init(this, m_AttackTags);
        return this;
    }
}
