namespace Mistharbor.Game;

// The ground probe: landing, and stomping on a monster's back.
public partial class CharacterBase : ITriggerListener
{
    const float ProbeMargin = 0.1f;
    const float ProbeLift = 0.15f;
    const float StompStagger = 0.2f;
    const float HighestGroundCover = 0.5f;

    public float m_CheckGroundRadius = 0.3f;
    public RayHit m_GroundCheckHit;

    /// <summary>The tag of the ground that the hero last stood in; it chooses the dust.</summary>
    public string m_OnGroundType = "";

    /// <summary>The hero has bounced off a monster and not touched the ground since.</summary>
    public bool m_DoubleJumpForMonster;

    bool IsStepping =>
        Motion.IsStateName(0, "Up_Step")
        || Motion.IsStateName(0, "Fall_Step")
        || Motion.IsStateName(0, "Land_Step 0")
        || Motion.IsNextStateName(0, "Land_Step");

    public override void CheckGround()
    {
        if (CameraController.Instance?.OnGround(Node.Position) == false)
            m_ActorHealthy.ForceDie();
        var lift = m_CheckGroundRadius + ProbeLift;
        var probe = new Ray(Node.Position + Vector3.Up * lift, Vector3.Down);
        if (
            !Physics.SphereCast(
                probe,
                m_CheckGroundRadius + ProbeMargin,
                out m_GroundCheckHit,
                lift + m_CheckGroundOffset,
                m_GroundCheckLayer
            )
        )
            m_IsGround = false;
        else if (m_AttackCheckTags.Contains(m_GroundCheckHit.Node.Tag))
            BounceOff(m_GroundCheckHit.Node);
        else
            Stand();
    }

    public void OnTriggerStay(Collider other)
    {
        if (
            other.Node.Tag.Length > 0
            && other.Node.Position.Y < HighestGroundCover
            && other.Node.Get<ActorBase>() is null
        )
            m_OnGroundType = other.Node.Tag;
    }

    void Stand()
    {
        if (!m_IsGround)
            Land();
        m_DoubleJumpForMonster = false;
        m_IsGround = true;
    }

    void Land()
    {
        if (!IsStepping && CharacterSkillState._instance.IsCanUsedPublic(SkillType.龙跃))
            m_ActorHealthy.SetInvincibleTime(Passives.Percentage(SkillType.龙跃), true);
        SetLastLandTime();
        FightEffects.Spawn(
            m_OnGroundType == Tags.Grass ? m_JumpGrassEffect : m_JumpSoilEffect,
            Node.Position.Flat,
            Node.Rotation,
            2
        );
    }

    void BounceOff(Node target)
    {
        // No stomp without its bounce, or a step onto a low monster would deal one in every physics step.
        var isFallingOnto = m_Rigidbody.Velocity.Y <= 0 && Motion.IsStateTag(0, "Move");
        if (isFallingOnto && target.Tag == Tags.Monster && Motion.CanReflexJump && !Stomp(target))
        {
            Motion.AddReflexJumpForce(m_JumpForceMultiple, false);
            return;
        }
        Motion.AddReflexJumpForce(m_JumpForceMultiple, isFallingOnto);
        m_DoubleJumpForMonster = true;
        m_IsGround = false;
    }

    /// <summary>
    /// Stomps on a monster that the hero falls beside rather than onto, as the stomp lesson allows: only on the way
    /// down, so that a hop that grazes a target's side counts, while one still rising goes on.
    /// </summary>
    public bool StompBeside(Node target)
    {
        if (m_IsGround || m_Rigidbody.Velocity.Y > 0 || !Motion.IsStateTag(0, "Move") || !Motion.CanReflexJump)
            return false;
        BounceOff(target);
        return true;
    }

    /// <summary>Answers false when the monster cannot be stomped on.</summary>
    bool Stomp(Node target)
    {
        var damage = GetAttackDamage(0);
        var monster = target.Get<MonsterBase>();
        BeforeStomp(monster);
        if (monster?.CanCharacterReflexJump() == false)
            return false;
        var isCritical = CheckCriticalRate();
        var hit = new Hit(isCritical ? (long)(damage * GetCriticalMultiple()) : damage, Node, m_GroundCheckHit.Point)
        {
            StateDamage = m_StateValueDamage,
            ArmorPiercing = Passives.Percentage(SkillType.穿甲),
            PushSpeed = GetAttackForceMultiple(0),
            EffectIndex = 1,
        };
        Kills.Strike(target, hit, isCritical, m_PartsDamage, KillMeans.Stomp, Node.Position);
        AfterStomp();
        return true;
    }

    void BeforeStomp(MonsterBase? monster)
    {
        if (Passives.FiresAloud(SkillType.踏空))
        {
            FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd_tk_js"), Node, 1);
            monster?.SetVertigo(StompStagger);
        }
        if (Passives.FiresAloud(SkillType.时钟))
        {
            RefreshFightSkill._instance?.ShowAllSkillEffect();
            foreach (var skill in m_SkillDatas)
                skill?.m_CDCurrent = 0;
        }
        Cripple(monster);
    }

    void AfterStomp()
    {
        if (Passives.FiresAloud(SkillType.游刃有余))
        {
            FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd2_yryy_lg"), Node, 5);
            AddEndurance(Passives.Row(SkillType.游刃有余).Effect_Number);
        }
        if (Passives.Fires(SkillType.重踏))
            CharacterSkillState._instance.AddNumberByConsumeSkill(SkillType.重踏);
        TaskDataManager._instance.CompleteTask(TaskType.BackStompsInFight, 1, false);
    }

    /// <summary>The crippling-blow contract, which stomps and battle skills put on a monster.</summary>
    public static void Cripple(MonsterBase? monster)
    {
        if (monster is not null && TowerBuffs.Use(TowerBuffType.致残打击) is { } crippling)
            monster.TowerBuffToMonster(TowerBuffType.致残打击, (float)crippling.Duration, 1);
    }
}
