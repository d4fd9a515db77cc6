namespace Mistharbor.Game;

/// <summary>
/// Joins a monster's model to its rules. The attack clips call its methods by name: hits, forces, measured steps,
/// summons. It keeps which attack is running for the controller.
/// </summary>
public partial class MonsterAnimatorBase : AnimatorBase
{
    /// <summary>A stunned monster stands in "Null" this long, counted in fixed steps, before it gets up.</summary>
    const float StunHold = 2;
    const float FixedStep = 0.02f;
    const float GroundDrag = 10;

    public MonsterBase m_Monster = null!;
    public List<Collider> m_OnceCheckAttackCaches = [];
    public List<Collider> m_OnceCheckAttacks = [];

    /// <summary>The damage index of the open hit window, or -1.</summary>
    public int m_IsKeepCheckAttack = -1;
    public float m_GetHitTime;

    /// <summary>The heroes that the last hit event struck, for the events that follow it.</summary>
    public List<CharacterBase> m_HitCharacters = [];

    /// <summary>The running attack's place in the monster's skill lists, or -1.</summary>
    public int m_IsAttackAtSkillListIndex = -1;

    /// <summary>The running attack's move number, or -1.</summary>
    public int m_IsAttackAtAnimationListIndex = -1;
    public bool m_IsMoveOnAnimation;
    public bool m_IsMoveTransformOnAnimation;
    public bool m_ForceDie;
    public float m_SkillAnimationDuration;
    public float m_StoringForceTime;

    /// <summary>The speed that a forced wait put aside, or -1.</summary>
    public float m_LastSpeed = -1;

    bool IsSkillRunning => m_IsAttackAtSkillListIndex >= 0 && m_IsAttackAtSkillListIndex < m_Monster.m_SkillData.Count;

    MonsterActionStruct Row => m_Monster.m_SkillData[m_IsAttackAtSkillListIndex];

    Node? FollowTarget => m_Monster.m_MonsterAIBase.m_FollowTarget;

    /// <summary>Binds the monster and starts its entry.</summary>
    public void InitMonster(MonsterBase monster)
    {
        m_Monster = monster;
        m_ActorBase = monster;
        (m_IsAttackAtSkillListIndex, m_IsAttackAtAnimationListIndex, m_IsKeepCheckAttack) = (-1, -1, -1);
        (m_SkillAnimationDuration, m_StoringForceTime, m_LastSpeed) = (0, 0, -1);
        if (monster.m_HasEnterAnimation && m_Animator.HasState("Enter"))
            m_Animator.Play("Enter", 0, 0);
        else
            monster.InitForAnimation();
    }

    /// <summary>The clip's event at the end of the entry.</summary>
    public void InitForAnimation() => m_Monster.InitForAnimation();

    public override void ChangeAnimationSpeed()
    {
        if (m_LastSpeed <= 0)
            base.ChangeAnimationSpeed();
    }

    public override bool IsAction() => m_Animator.GetBool("IsAction");

    public virtual void SetAttack(int index, bool isAttack)
    {
        var skills = m_Monster.m_SkillBases;
        if (index < 0 || index >= skills.Count)
            return;
        m_IsAttackAtSkillListIndex = index;
        m_IsAttackAtAnimationListIndex = skills[index].m_SkillState;
        m_Animator.SetBool("IsAction", isAttack);
        m_Animator.SetBool("Skill_" + skills[index].m_SkillState, isAttack);
    }

    /// <summary>Finds the running attack from the controller's flags.</summary>
    public override bool IsAttack()
    {
        if (!m_Animator.GetBool("IsAction"))
            return false;
        var skills = m_Monster.m_SkillBases;
        for (var i = 0; i < skills.Count; i++)
        {
            if (m_Animator.GetBool("Skill_" + skills[i].m_SkillState))
            {
                (m_IsAttackAtSkillListIndex, m_IsAttackAtAnimationListIndex) = (i, skills[i].m_SkillState);
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends the running attack, its effects and every force and lock that it set.</summary>
    public virtual void ResetAttack()
    {
        var running = m_IsAttackAtAnimationListIndex;
        var skills = m_Monster.m_SkillBases;
        foreach (var skill in skills)
        {
            if (skill.m_SkillState == running)
                skill.OnStopSkill();
        }
        for (var i = 0; i < skills.Count; i++)
        {
            m_Animator.SetBool("Skill_" + skills[i].m_SkillState, false);
        }
        m_Animator.SetBool("IsAction", false);
        m_OnceCheckAttacks.Clear();
        m_OnceCheckAttackCaches.Clear();
        UnlockRotate();
        ResetRotateSmooth();
        StopLongShakeCamera();
        ResetOnGround();
        (m_IsMoveOnAnimation, m_IsMoveTransformOnAnimation) = (false, false);
        (m_IsKeepCheckAttack, m_IsAttackAtSkillListIndex, m_IsAttackAtAnimationListIndex) = (-1, -1, -1);
        m_Monster.m_MonsterAIBase.m_PerFreeMoveTime = 0;
        m_Monster.targetPots.Clear();
    }

    public override void SetGetHit(bool isGetHit, float angle, GetHitType getHitType)
    {
        if (TowerBuffs.Use(TowerBuffType.不动如山) is not null)
            return;
        if (isGetHit && !m_Animator.GetBool("IsGetHit"))
        {
            m_Monster.m_ReadyLand = true;
            m_Monster.m_MonsterAIBase.m_IsUseComboSkill = false;
            m_Monster.StopAllSkillEffect();
            ResetAttack();
        }
        base.SetGetHit(isGetHit, angle, getHitType);
    }

    public override void SetDie(bool isDie)
    {
        m_Monster.m_MonsterAIBase.m_IsUseComboSkill = false;
        m_Monster.StopMoveOnAgent();
        (m_IsMoveOnAnimation, m_IsMoveTransformOnAnimation) = (false, false);
        m_Animator.SetBool("IsDie", isDie);
        if (isDie && !m_ForceDie)
            m_Animator.Play("Die", 0, 0);
        ResetAttack();
    }

    /// <summary>Kills the monster without its death clip.</summary>
    public void ForceDie()
    {
        m_ForceDie = true;
        m_Monster.m_ActorHealthy.ForceDie();
    }

    public void SetRun(bool isRun) => m_Animator.SetBool("IsRun", isRun);

    public bool IsRun() => m_Animator.GetBool("IsRun");

    public void SetGround(bool isGround) => m_Animator.SetBool("IsGround", isGround);

    /// <summary>The monster may walk again, and slides to a stop.</summary>
    public void ResetOnGround()
    {
        m_Monster.m_AgentEnable = true;
        m_Monster.m_Rigidbody.Drag = GroundDrag;
    }

    public void Fly()
    {
        if (m_Monster.m_FlyUDSpeed == 0)
            return;
        m_Animator.SetBool("IsFly", m_Monster.m_IsFly);
        m_Animator.SetFloat("FlyHeight", m_Monster.m_CurrentFlyHeight);
    }

    public void Move(float speed)
    {
        m_Animator.SetFloat("AgentSpeed", speed);
        m_Animator.SetFloat("AnimationDuration", m_SkillAnimationDuration);
        m_Animator.SetFloat("StoringForceTime", m_StoringForceTime);
    }

    public void SetSkillAnimationDuration(float time) => m_SkillAnimationDuration = time;

    public void SetStoringForceTime(float time) => m_StoringForceTime = time;

    protected override void OnFixedUpdate()
    {
        if (m_Monster is null)
            return;
        MoveOnAnimation();
        CheckAttack();
        CheckGetHit();
    }

    /// <summary>The continuous hit window, once a physics step.</summary>
    public void CheckAttack()
    {
        if (m_IsKeepCheckAttack != -1)
            SphereHitOnce(m_IsKeepCheckAttack);
    }

    /// <summary>Lets a monster that a stun left standing in "Null" get up after a while.</summary>
    public void CheckGetHit()
    {
        var isStunPose = IsStateName(0, "Null") && IsStateTag(0, "Vertigo");
        if (!m_Animator.GetBool("IsGetHit"))
        {
            if (isStunPose)
                m_Animator.Play("Idle_1");
            return;
        }
        var held = isStunPose ? m_GetHitTime : 0;
        if (held > StunHold)
        {
            ResetGetHit();
            held = 0;
        }
        m_GetHitTime = held + FixedStep;
        m_Monster.m_MonsterAIBase.m_IsUseComboSkill = false;
        m_Monster.StopAllSkillEffect();
    }
}
