namespace Mistharbor.Game;

// The forces of steps, jumps, lunges and bounces.
public partial class CharacterAnimatorBase
{
    const float ShortestBounceGap = 0.2f;
    const float HeldVelocitySeconds = 0.35f;
    const float BlastDelay = 3;
    const float BlastRadius = 5;

    /// <summary>The direction of the last jump or step, in which a bounce carries on.</summary>
    public Vector3 m_LastMoveVector;

    /// <summary>The real time of the last jump, step or bounce.</summary>
    public float m_LastMoveTime;

    /// <summary>The velocity that <see cref="SetV"/> holds.</summary>
    public Vector3 m_Velocity;

    /// <summary>A step is under way, and no second one can push.</summary>
    public bool m_IsStep;

    public bool CanReflexJump => Time.RealNow - m_LastMoveTime > ShortestBounceGap;

    RigidBody Body => m_Character.m_Rigidbody;

    /// <summary>Starts a jump or a step. Its clip applies the force at the take-off.</summary>
    public virtual void Move(Vector3 force, float multiple, bool isJump)
    {
        if (IsGetHit())
            return;
        var isAttacking = IsStateTag(0, "Attack");
        if (isAttacking)
            ResetAttack();
        if (isAttacking || IsSkillEnd())
            m_Animator.Play(isJump ? "Up_Jump" : "Up_Step");
        else
            m_Animator.SetTrigger(isJump ? "Jump" : "Step");
        m_MoveVector = force * multiple;
        var heading = Node.DirectionToLocal(force).Flat.Normalized;
        m_Animator.SetFloat("XForce", heading.X);
        m_Animator.SetFloat("ZForce", heading.Z);
    }

    public virtual void AddJumpForce()
    {
        if (!TakeOff("Roletiaoyue"))
            return;
        if (Passives.Fires(SkillType.猎人技艺))
            LeaveBlast();
        DecreaseJumpEndurance();
    }

    public virtual void AddStepForce()
    {
        if (m_IsStep)
            return;
        m_IsStep = true;
        if (TakeOff("Rolehuabu"))
            DecreaseStepEndurance();
        StartRoutine(ResetV());
    }

    public virtual void AddForwardForce(float force)
    {
        Body.AddForce(Node.Forward * force);
        RaiseDust();
    }

    public void AddForwardForceAtAttack(int step) => AddForwardForce(m_Character.GetAttackMoveForceMultiples(step));

    /// <summary>Bounces the hero on, or towards the arena's centre when there was no way on.</summary>
    public void AddReflexJumpForce(float multiple, bool isMonster)
    {
        if (!CanReflexJump)
            return;
        if (Body.Velocity.Flat.LengthSquared() < 1)
            m_LastMoveVector = (Scenes.Find("Center")?.Position ?? Vector3.Zero) - Node.Position;
        m_LastMoveVector = (m_LastMoveVector.Flat.Normalized * m_Character.m_BounceCarry) with
        {
            Y = PlayerControl.YJumpMultiple,
        };
        ResetVelocity();
        Body.AddForce(m_LastMoveVector * multiple);
        m_LastMoveTime = Time.RealNow;
        if (isMonster && IsStateTag(0, "Move"))
            FightEffects.SpawnAt(m_Character.m_DoubleJumpEffect, Node, 2);
        FightEffects.Sound(isMonster ? "Rolecaibei" : "Rolemingzhong", isMonster ? 2 : 4, Node);
    }

    public virtual void ResetVelocity() => Body.Velocity = Vector3.Zero;

    public virtual void DecreaseJumpEndurance() => m_Character.DecreaseEndurance(m_Character.m_JumpEndurance);

    public virtual void DecreaseStepEndurance() => m_Character.DecreaseEndurance(m_Character.m_StepEndurance);

    /// <summary>Holds the body at <see cref="m_Velocity"/> for a moment.</summary>
    public IEnumerator SetV()
    {
        m_IsStep = true;
        for (float held = 0; held < HeldVelocitySeconds; held += Time.Delta)
        {
            Body.Velocity = m_Velocity;
            yield return null;
        }
        ResetVelocity();
        m_IsStep = false;
    }

    // Stops the slide when the step's state is left. A jump or a blow that ended it keeps its own speed.
    IEnumerator ResetV()
    {
        while (IsStateName(0, "Up_Step") || IsNextStateName(0, "Up_Step"))
            yield return null;
        if (!IsGetHit() && Body.Velocity.Y <= 0)
            ResetVelocity();
        m_IsStep = false;
    }

    /// <summary>Applies the waiting force, and answers whether there was any.</summary>
    bool TakeOff(string sound)
    {
        var force = m_MoveVector;
        m_MoveVector = Vector3.Zero;
        m_LastMoveTime = Time.RealNow;
        if (force == Vector3.Zero)
            return false;
        // What is left of a lunge would carry the move past the place that was previewed.
        ResetVelocity();
        Body.AddForce(force);
        m_LastMoveVector = force.Flat.Normalized;
        RaiseDust();
        FightEffects.Sound(sound, 4, Node);
        return true;
    }

    void RaiseDust()
    {
        var onGrass = m_Character.m_OnGroundType == Tags.Grass;
        FightEffects.SpawnAt(onGrass ? m_Character.m_JumpStartGrassEffect : m_Character.m_JumpStartSoilEffect, Node, 2);
    }

    void LeaveBlast()
    {
        var damage = (long)(Passives.Percentage(SkillType.猎人技艺) * m_Character.GetAttackDamage(0));
        FightEffects
            .Spawn<DelayDamageCatch>(FightTemplates.HuntersTrap, Node.Position, Node.Rotation)
            .Play(BlastDelay, damage, BlastRadius, m_Character.GetAttackCheckLayer(), m_Character.GetBuildingDamage(0));
    }
}
