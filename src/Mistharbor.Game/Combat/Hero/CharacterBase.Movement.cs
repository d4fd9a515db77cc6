namespace Mistharbor.Game;

// Steps and jumps, facing and targets. The hero never walks.
public partial class CharacterBase
{
    /// <summary>How far the stick must lean before the separate jump button previews its jump.</summary>
    public const float JumpDistance = 0.3f;
    public const float MaxSpeed = 20;
    public const float RotateSmooth = 30;

    /// <summary>How far a jump carries.</summary>
    const float JumpReach = 8.5f;
    const float MarkerHeight = JumpReach / 70;
    const float MarkerRim = 0.9f;
    const float LongAgo = -10;

    public float m_JumpForceMultiple = 700;
    public float m_StepForceMultiple = 900;

    /// <summary>How much of a jump's way on a bounce off a monster carries; the stomp lesson shortens it.</summary>
    public float m_BounceCarry = 1;

    // The least real time from a landing to a jump or a step, and between two attacks.
    public float m_JumpDeltaTime;
    public float m_StepDeltaTime;
    public float m_AttackDeltaTime;
    public float m_LastLandTime = LongAgo;
    public float m_LastAttackEndTime = LongAgo;

    /// <summary>A request to move is being carried out.</summary>
    public bool m_IsMoveC;

    /// <summary>Where the hero wants to face: along the stick, or at the target.</summary>
    public Vector3 m_InputDirection = Vector3.Forward;
    public bool m_LookAtMonster;
    public Node? m_AttackTarget;

    /// <summary>Where the target last was; a throw without a target goes there.</summary>
    public Vector3 m_AttackTargetPosition;
    public float m_MaxTargetDistance = 12;

    // A monster's pull.
    public bool m_IsForceMove;
    public Vector3 m_ForceMoveTarget;
    public float m_ForceMoveSpeed = 1;
    public float m_ForceMoveStopDistance = 3;

    static bool IsDetachedMode => PlayerControl.Instance is { isTestInput: true };
    bool MayJump => m_CanJump && !HasDebuff(DebuffType.禁止跳跃, true);
    bool IsFrozen => HasDebuff(DebuffType.冰冻, true);
    bool IsOffBalance => IsFall() || Motion.IsUnableActState();

    public override bool IsFall() => Motion.IsStateTag(0, "Fall") || Motion.IsStateName(0, "Hit");

    public override bool IsJump() => Motion.IsStateName(0, "Up_Jump") || Motion.IsStateName(0, "Fall_Jump");

    public override bool IsDie() => !m_AnimatorBase.Exists() || m_AnimatorBase.IsDie();

    /// <summary>Previews the move that the stick, leaning by (x, z), would make.</summary>
    public void ReadyMove(float x, float z, bool isJump, bool controlCircleShow = false)
    {
        isJump = isJump && MayJump;
        if (m_IsForceMove || IsDie() || m_Endurance < m_StepEndurance || !HasRecoveredFromLanding(isJump))
            return;
        var lean = new Vector3(x, 0, z);
        if (IsDetachedMode)
            PreviewDetached(lean, isJump);
        else
            PreviewMerged(lean, isJump, controlCircleShow);
        if (!Motion.IsUsingSkill)
            m_LookAtMonster = true;
        m_InputDirection = lean;
        Motion.SetReadyMove(lean.Length());
    }

    /// <summary>Asks for a jump or a step in a direction.</summary>
    public void Move(Vector3 force, bool isJump)
    {
        isJump = isJump && !IsFrozen;
        if (m_IsMoveC || m_IsForceMove || IsDie() || !HasRecoveredFromLanding(isJump))
            return;
        Motion.SetReadyMove(0);
        if (!Motion.IsStateName(0, "Hit"))
            StartRoutine(MoveC(force, isJump));
    }

    /// <summary>Carries a request to move out. The endurance is taken later, at the take-off.</summary>
    public IEnumerator MoveC(Vector3 force, bool isJump)
    {
        m_IsMoveC = true;
        if (IsDetachedMode && !IsOffBalance)
        {
            Face(m_InputDirection);
            yield return null;
        }
        m_IsMoveC = false;
        if (m_Xuanfengchangmao)
            m_SkillDicDatas.GetValueOrDefault(nameof(CharacterAnimatorBase.Xuanfengchangmao))?.m_DurationCurrent = 0;
        isJump = isJump && MayJump;
        if (isJump && m_Endurance >= m_JumpEndurance)
            Jump(force);
        else if (m_Endurance >= m_StepEndurance)
            Step(force, insteadOfJump: isJump);
    }

    /// <summary>Asks for the next melee attack.</summary>
    public virtual void SetAttack(bool isAttack)
    {
        if (
            !m_CanAttack
            || m_IsForceMove
            || IsDie()
            || IsFrozen
            || Time.RealNow - m_LastAttackEndTime <= m_AttackDeltaTime
        )
            return;
        SetLastAttackEndTime();
        Motion.SetAttack();
    }

    public virtual void LimitSpeed() =>
        m_Rigidbody.Velocity = Vector3.Clamp(
            m_Rigidbody.Velocity,
            new(-MaxSpeed, float.MinValue, -MaxSpeed),
            new(MaxSpeed, float.MaxValue, MaxSpeed)
        );

    public void ForceMoveStart(Vector3 target, float stopDistance, float speed) =>
        (m_ForceMoveTarget, m_ForceMoveStopDistance, m_ForceMoveSpeed, m_IsForceMove) = (
            target,
            stopDistance,
            speed,
            true
        );

    public void ForceMoveEnd() => m_IsForceMove = false;

    /// <summary>Lifts a hero who has sunk into the floor, and carries on a pull.</summary>
    public virtual void ForceMove()
    {
        if (Node.Position.Y < -0.5f)
            Node.Position = Node.Position with { Y = 0.1f };
        var way = m_ForceMoveTarget - Node.Position;
        if (m_IsForceMove && way.Length() > m_ForceMoveStopDistance)
            m_Rigidbody.Velocity = way.Normalized * m_ForceMoveSpeed;
    }

    public virtual void LookAtMonster()
    {
        if (!m_LookAtMonster || IsOffBalance || IsDie() || Motion.IsStateTag(0, "Move"))
            return;
        if (GetAttackTarget() is { } target)
        {
            m_AttackTargetPosition = target.Position;
            m_InputDirection = target.Position - Node.Position;
        }
        m_InputDirection = m_InputDirection.Flat;
        if (m_InputDirection.Length() > 0.1f)
            Node.Rotation = Node.Rotation.SlerpTo(Quaternion.Facing(m_InputDirection), Time.Delta * RotateSmooth);
    }

    /// <summary>Turns at once to a direction on the ground, if it is one.</summary>
    public void Face(Vector3 direction)
    {
        if (direction.Flat.Normalized != Vector3.Zero)
            Node.Forward = direction.Flat;
    }

    public void FaceAttackTarget()
    {
        if (GetAttackTarget() is { } target)
            Face(target.Position - Node.Position);
    }

    /// <summary>Picks the nearest monster or targetable building in range, and asks for a throw at it.</summary>
    public virtual void CheckAttackTarget()
    {
        m_AttackTarget = NearestTarget();
        var throws = m_AttackTarget is not null && m_CanThrow;
        Motion.m_Animator.SetBool("Throw", throws);
        if (throws)
            Motion.SetThrowAttack(true);
    }

    public virtual void SetAttackTarget(Node target) => m_AttackTarget = target;

    public virtual void ClearAttackTarget() => m_AttackTarget = null;

    public virtual Node? GetAttackTarget() => m_AttackTarget.OrNull();

    public override void AnimatorFunctions()
    {
        if (Motion.IsStateTag(0, "Idle") || Motion.IsStateName(0, "Land_Jump") || Motion.IsStateName(0, "Land_Step 0"))
            ShowWeapon();
        // Sound keeps to the screen's left and right, whichever way the hero faces.
        m_AudioListener?.Rotation = Quaternion.Identity;
        Motion.SetGround(m_Rigidbody.Velocity.Y, m_IsGround);
    }

    public void SetJumpPriewEffectPosition(float x, float z) =>
        m_JumpPriewEffect?.Node.Position = Node.Position + new Vector3(x * JumpReach, MarkerHeight, z * JumpReach);

    public void SetJumpPriewEffectColor(Color color) => m_JumpPriewEffect?.Values.Set("_Color", color);

    bool HasRecoveredFromLanding(bool isJump) =>
        Time.RealNow - m_LastLandTime > (isJump ? m_JumpDeltaTime : m_StepDeltaTime);

    void PreviewDetached(Vector3 lean, bool isJump)
    {
        if (!isJump || lean.Length() <= JumpDistance)
        {
            m_ControlEffect?.Hide(false);
            return;
        }
        m_ControlEffect?.Node.Forward = lean;
        m_ControlEffect?.Jump();
        ShowJumpMarker(lean.Normalized, true);
    }

    void PreviewMerged(Vector3 lean, bool isJump, bool onlyAtRim)
    {
        m_ControlEffect?.Node.Forward = lean;
        if (!isJump || m_Endurance <= m_JumpEndurance)
        {
            m_ControlEffect?.Step();
            return;
        }
        m_ControlEffect?.Jump();
        var isShown = !onlyAtRim || lean.Length() >= MarkerRim;
        ShowJumpMarker(isShown ? lean : Vector3.Zero, isShown);
    }

    void ShowJumpMarker(Vector3 lean, bool isShown)
    {
        SetJumpPriewEffectPosition(lean.X, lean.Z);
        m_JumpPriewEffect?.Node.SetActive(isShown);
    }

    void Jump(Vector3 direction)
    {
        Motion.Move(direction with { Y = PlayerControl.YJumpMultiple }, m_JumpForceMultiple, isJump: true);
        GuideTask._instence?.AddJumpTime();
        TaskDataManager._instance.CompleteTaskLater(TaskType.JumpsInFight, 1);
    }

    void Step(Vector3 direction, bool insteadOfJump)
    {
        if (insteadOfJump)
            FightHud.ShowOutOfEndurance();
        Motion.Move(direction with { Y = PlayerControl.YStepMultiple }, m_StepForceMultiple, isJump: false);
        GuideTask._instence?.AddMoveTime();
    }

    Node? NearestTarget()
    {
        Node? nearest = null;
        var best = m_MaxTargetDistance * FormBonus(FormRate.TargetRange);
        foreach (var actor in InPlay)
        {
            if (
                actor is MonsterBase { m_IsInit: true, m_IsFly: false, m_IsHideSelf: false, m_Collider.Enabled: true }
                && !actor.IsDie()
            )
                Consider(actor.Node, actor.Node.Child(0));
        }
        foreach (var building in BuildingBase.Targets)
            Consider(building.Node, building.Node);
        return nearest;

        void Consider(Node body, Node aimPoint)
        {
            var distance = Vector3.Distance(body.Position, Node.Position);
            if (distance < best)
                (nearest, best) = (aimPoint, distance);
        }
    }
}
