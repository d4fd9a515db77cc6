namespace Mistharbor.Game;

/// <summary>
/// An active skill of a monster. The components sit side by side on the monster's own node; the monster pairs each
/// enabled one with its action row, the AI plays it, and the clip calls back through the animator's custom actions.
/// </summary>
public class SkillBase : Component
{
    /// <summary>Marks an effect time that has run out.</summary>
    public const float Finished = -100;

    /// <summary>A skill is usable this long after it was set up.</summary>
    const float FirstCooldown = 1;

    static readonly Action<Node> NoReaction = static _ => { };

    public MonsterBase m_Monster = null!;

    /// <summary>Where this skill stands in the monster's skill list, and its row in the action list.</summary>
    public int m_IndexAtActor = -1;

    /// <summary>Where effects, areas and projectiles start; without it the monster's own node.</summary>
    public Node? m_Center;

    /// <summary>Usable only on the ground; otherwise only in flight.</summary>
    public bool m_IsGroundSkill = true;

    /// <summary>The skill belongs to the monster's current set.</summary>
    public bool m_SkillEnable;

    /// <summary>The move number: it ties the skill to its action rows, to "Skill_" + number and to the clip.</summary>
    public int m_SkillState = 1;

    /// <summary>When not -1, usable only while at most this many normal monsters live.</summary>
    public int m_CheckMonster = -1;

    /// <summary>Run by the monster on every hit it takes.</summary>
    public Action<Node> m_GetHitAction = NoReaction;

    public List<Node> m_SkillEffects = [];

    /// <summary>Seconds after the start of the skill until each effect is shown.</summary>
    public List<float> m_SkillEffectDelayTimes = [];

    /// <summary>Seconds for which each effect plays before it is stopped.</summary>
    public List<float> m_SkillEffectHideTimes = [];
    public List<SkillEffectBase> m_SkillEffectBases = [];

    /// <summary>The warning on the ground that shows where the skill will strike as it starts; see <see cref="GroundMark"/>.</summary>
    public Node? m_GroundMark;
    public List<float>? m_NowSkillEffectDelayTimes;
    public List<float>? m_NowSkillEffectHideTimes;

    /// <summary>The cooldown left, in seconds.</summary>
    public float m_NeedTime;

    /// <summary>The action row of this skill, in the monster's current set.</summary>
    public MonsterActionStruct Data => m_Monster.m_SkillData[m_IndexAtActor];

    protected CharacterBase? Hero => CharacterBase.Instance.OrNull();

    public virtual void Init(ActorBase actorBase)
    {
        Enabled = true;
        m_Monster = (MonsterBase)actorBase;
        m_SkillEffectBases.Clear();
        foreach (var effect in m_SkillEffects)
        {
            if (effect.Get<ParticleEmitter>() is { } particles)
                particles.PlayOnEnable = false;
            m_SkillEffectBases.Add(effect.GetOrAdd<SkillEffectBase>());
        }
        m_IndexAtActor = m_Monster.m_SkillBases.IndexOf(this);
        m_NeedTime = FirstCooldown;
    }

    /// <summary>The standard test: set, ground or air, cooled down, a target, few enough helpers, in reach and in front.</summary>
    public virtual bool CanUseSkill(Node? target, float followTargetDistance, bool isComboSkill) =>
        CheckGroundSkill()
        && (isComboSkill || m_NeedTime <= 0)
        && target is not null
        && HelpersAllow()
        && InReach(followTargetDistance)
        && InFront(target);

    public bool CheckGroundSkill() => m_SkillEnable && m_IsGroundSkill != m_Monster.m_IsFly;

    public virtual bool CheckCD() => m_SkillEnable && m_NeedTime <= 0;

    public virtual void ResetCD()
    {
        if (m_SkillEnable)
            m_NeedTime = 0;
    }

    public virtual void PlaySkill()
    {
        m_Monster.m_MonsterAnimatorBase.m_AnimationCustomAction.Clear();
        m_NeedTime = Data.CDTime;
        m_NowSkillEffectDelayTimes = [.. m_SkillEffectDelayTimes];
        m_NowSkillEffectHideTimes = [.. m_SkillEffectHideTimes];
        GroundMark.Show(m_GroundMark, this);
        OnStartSkill();
    }

    public virtual void StopParticals()
    {
        foreach (var effect in m_SkillEffectBases)
            effect.OrNull()?.Stop();
    }

    public virtual void GetHit(Node damageSource) { }

    public virtual Vector3 GetCenterPosition() => (m_Center ?? Node).Position;

    public virtual Quaternion GetCenterRotation() => (m_Center ?? Node).Rotation;

    public virtual void OnStartSkill() { }

    public virtual void OnStaySkill() { }

    public virtual void OnStopSkill() { }

    /// <summary>Makes the monster perform this skill.</summary>
    protected void Perform() => m_Monster.SetAttack(m_IndexAtActor, true);

    /// <summary>Appends the clip's custom actions, in the order that <c>PlayAction(index)</c> numbers them.</summary>
    protected void AddActions(params Action[] actions) =>
        m_Monster.m_MonsterAnimatorBase.m_AnimationCustomAction.AddRange(actions);

    protected bool HelpersAllow() =>
        m_CheckMonster == -1 || GameController.Instance.OrNull()?.GetNormalMonsterCount() <= m_CheckMonster;

    protected bool InReach(float followTargetDistance) =>
        Data.StopMoveDistance == 0 || followTargetDistance < Data.StopMoveDistance;

    protected bool InFront(Node target) =>
        assumeFacing || Vector3.Angle(Node.Forward, target.Position - Node.Position) <= Data.SectorDamageAngle / 2;

    /// <summary>While set, the skill's checks take the monster to face its target.</summary>
    bool assumeFacing;

    /// <summary>Whether the monster could use the skill on the target from that far off, were it facing the target.</summary>
    internal bool CouldStrikeFacing(Node target, float followTargetDistance)
    {
        assumeFacing = true;
        try
        {
            return CanUseSkill(target, followTargetDistance, false);
        }
        finally
        {
            assumeFacing = false;
        }
    }

    /// <summary>Whether the monster is performing this skill now.</summary>
    protected bool IsCurrent => m_Monster.GetCurrentSkill() == m_SkillState;

    protected override void OnUpdate()
    {
        if (!StepBase())
            return;
        if (IsCurrent)
            OnStaySkill();
    }

    /// <summary>The cooldown and the effect timers; false when the skill should do nothing more this frame.</summary>
    protected bool StepBase(bool countDown = true)
    {
        if (!m_SkillEnable || m_Monster is null)
            return false;
        if (m_Monster.IsDie())
        {
            StopParticals();
            return false;
        }
        if (countDown)
            m_NeedTime = m_NeedTime > 0 ? m_NeedTime - Time.Delta : 0;
        RunEffectTimers();
        return true;
    }

    void RunEffectTimers()
    {
        if (m_NowSkillEffectDelayTimes is not { } delays || m_NowSkillEffectHideTimes is not { } hides)
            return;
        for (var i = 0; i < delays.Count && i < m_SkillEffectBases.Count; i++)
        {
            if (delays[i] >= 0)
                delays[i] -= Time.Delta;
            else if (delays[i] != Finished)
            {
                m_SkillEffectBases[i].Node.SetActive(true);
                m_SkillEffectBases[i].Play();
                delays[i] = Finished;
            }
        }
        for (var i = 0; i < hides.Count && i < m_SkillEffectBases.Count; i++)
        {
            if (hides[i] >= 0)
            {
                if (m_SkillEffectBases[i].IsPlaying())
                    hides[i] -= Time.Delta;
            }
            else if (hides[i] != Finished)
            {
                m_SkillEffectBases[i].Stop();
                hides[i] = Finished;
            }
        }
    }
}
