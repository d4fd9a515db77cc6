namespace Mistharbor.Game;

/// <summary>What the hero and the monsters share: the order of their set-up, basic stats, a body and a shadow.</summary>
public abstract class ActorBase : Component
{
    const float PerMille = 0.001f;
    const float HalvingResistance = 100;

    public bool m_GetHitAnimation = true;
    public bool m_GetCriticalHitAnimation;

    /// <summary>The armour factor of each body part: front, back, left, right.</summary>
    public float[] m_ArmorMultiple = [2, 1, 2, 2];

    /// <summary>Seconds after death until the body stops colliding.</summary>
    public float m_DestroyDelayTime = 3.5f;
    public int m_AttackCheckLayer;
    public List<string> m_AttackCheckTags = [];
    public float m_CheckGroundOffset = 1.1f;
    public Node?[] m_GetHitEffects = [];
    public Node? m_FallEffect;
    public Node? m_DieEffect;
    public Node? m_ShadowEffect;

    /// <summary>Start-up is complete; most checks skip an actor before that.</summary>
    public bool m_IsInit;

    /// <summary>A copy made by a skill or a contract, whose death earns nothing.</summary>
    public bool m_IsClone;
    public long m_MaxHealthy = 1000;
    public long m_Armor = 100;
    public float m_StateResistance = 50;

    /// <summary>Per mille.</summary>
    public float m_EvasionRate = 500;
    public int m_Id;
    public AnimatorBase m_AnimatorBase = null!;
    public Collider m_Collider = null!;
    public RigidBody m_Rigidbody = null!;
    public bool m_HideRigidbody;
    public ActorHealthy m_ActorHealthy = null!;
    public int m_GroundCheckLayer = Layers.GroundMask;
    public bool m_IsGround = true;
    public float m_AliveTime;

    /// <summary>The actors that are enabled, living or not.</summary>
    public static List<ActorBase> InPlay => PerRun<List<ActorBase>>.Value;

    public ActorBase Init(int id)
    {
        m_Id = id;
        return this;
    }

    public float GetEvasionRate() => m_EvasionRate * PerMille;

    /// <summary>Lets the grass bend round the actor, on the higher quality settings.</summary>
    public virtual void InitSceneConfig()
    {
        if (PlayerConfig._instance._phone_quality >= 2)
            Scenes.Find("SceneConfig")?.Get<InteractionGrass>()?.objects.Add(m_AnimatorBase.Node);
    }

    public abstract void InitData();

    public virtual void InitComponents()
    {
        m_ShadowEffect = Resources
            .Load<Node>("Prefabs/Other/FX_EageShadow_01")
            ?.Copy(Node.Position, Node.Rotation, Node);
        m_Collider = Node.Require<Collider>();
        m_Rigidbody = Node.Require<RigidBody>();
        m_GroundCheckLayer = Layers.GroundMask;
        Node.GetOrAdd<StepSmoothing>();
    }

    public virtual void ResetBody() => SetBodyActive(true);

    /// <summary>Puts the actor into physics, or takes it out.</summary>
    public void SetBodyActive(bool active)
    {
        m_Rigidbody.IsKinematic = !active;
        m_Collider.Enabled = active;
    }

    public virtual void InitHealthy() => AddHealth<ActorHealthy>();

    public abstract void ResetStateValue();

    public abstract void InitStateValue();

    public virtual void CheckGround() { }

    public virtual void AliveTime()
    {
        if (!IsDie())
            m_AliveTime += Time.Delta;
    }

    /// <summary>Feeds the animator, once a frame.</summary>
    public virtual void AnimatorFunctions() { }

    /// <summary>The share of a hit that gets through the armour.</summary>
    public abstract float GetDamageProportion(float armorPiercing);

    /// <summary>The share of a hit that gets through the armour of one body part; the whole body's unless parts differ.</summary>
    public virtual float GetDamageProportion(float armorPiercing, int bodyIndex) => GetDamageProportion(armorPiercing);

    /// <summary>The factor on the duration of states that are put on the actor.</summary>
    public virtual float GetStateProportion() => ResistanceFactor(m_StateResistance, HalvingResistance);

    /// <summary>Starts or stops the attack of skill <paramref name="skillIndex"/>; an actor without skills has none.</summary>
    public virtual void SetAttack(int skillIndex, bool isAttack) { }

    public virtual int GetAttackCheckLayer() => m_AttackCheckLayer;

    public virtual List<string> GetAttackCheckTags() => m_AttackCheckTags;

    /// <summary>The animation index of the skill being played, -1 for none.</summary>
    public virtual int GetSkillAnimation() => -1;

    public abstract bool IsFall();

    /// <summary>Whether it is in a jump; only the hero jumps.</summary>
    public virtual bool IsJump() => false;

    /// <summary>Whether it is stunned; only monsters are.</summary>
    public virtual bool IsVertigo() => false;

    public abstract bool IsDie();

    /// <summary>Ends every buff that does not stack.</summary>
    public virtual void RemoveAllBuff()
    {
        foreach (var buff in Node.GetAll<BuffBase>())
        {
            if (buff is not LayerBuff)
                buff.Enabled = false;
        }
    }

    /// <summary>Reacts to a hit that did not kill. <paramref name="hertValueDecrease"/> is the damage to the body part.</summary>
    public abstract void GetHit(
        bool isCritical,
        Node source,
        Vector3 getHitPoint,
        float stateValueDecrease,
        float hertValueDecrease
    );

    public virtual void Die()
    {
        RemoveAllBuff();
        StartRoutine(WaitHideRigidbody());
    }

    public virtual IEnumerator WaitHideRigidbody()
    {
        yield return Wait.Seconds(m_DestroyDelayTime);
        if (IsDie())
            SetBodyActive(false);
    }

    /// <summary>Whether a stagger value is used up, so that a hit reaction must go on.</summary>
    public abstract bool HasStateValue(int stateIndex);

    public virtual void Rebirth()
    {
        m_AliveTime = 0;
        ResetBody();
        m_ActorHealthy.ResetHealthy();
        m_AnimatorBase.m_Animator.Rebind();
    }

    /// <summary>The armour curve: 120 halves the damage, and negative armour raises it in proportion.</summary>
    protected static float ArmorFactor(float armor)
    {
        const float HalvingArmor = 120;
        return armor >= 0 ? 1 - armor / (armor + HalvingArmor) : (HalvingArmor - armor) / HalvingArmor;
    }

    /// <summary>The resistance curve, which gives 0.5 at a resistance of <paramref name="halving"/>.</summary>
    protected static float ResistanceFactor(float resistance, float halving)
    {
        var share = resistance / (resistance + halving);
        return resistance >= 0 ? 1 - share : 1 + share;
    }

    /// <summary>Gives the actor a full health component that reports to <see cref="Die"/> and <see cref="GetHit"/>.</summary>
    protected void AddHealth<T>()
        where T : ActorHealthy, new()
    {
        m_ActorHealthy = Node.Add<T>();
        m_ActorHealthy.Init(this, m_MaxHealthy, Die, GetHit, m_Rigidbody);
    }

    protected override void OnCreate() => InitComponents();

    protected override void OnEnable()
    {
        InPlay.Add(this);
        ResetBody();
    }

    protected override void OnDisable() => InPlay.Remove(this);

    protected override void OnStart()
    {
        InitData();
        InitHealthy();
        InitStateValue();
    }

    protected override void OnFixedUpdate() => CheckGround();

    protected override void OnUpdate()
    {
        AliveTime();
        AnimatorFunctions();
    }
}
