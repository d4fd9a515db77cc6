namespace Mistharbor.Game;

// What is done to the hero: control states, passing weaknesses, staggering, falling and dying.
public partial class CharacterBase
{
    const float AirborneStaggerFactor = 5;
    const float BlindHitRate = 0.7f;
    const float SlowCostFactor = 2;

    /// <summary>The stagger reserve: hits lower it, and at 0 the hero is knocked down.</summary>
    public float m_StateValue = 100;
    public float m_StateValueMax = 100;

    /// <summary>What the reserve regains, and how often.</summary>
    public float m_AutoAddStateValue = 5;
    public float m_DetalAddStateValueTime = 5;
    public float m_GetUpTime = 2;

    /// <summary>The share of the armour that is cut away.</summary>
    public float m_CutState;
    public bool _DataStateSlow;
    public bool _DataStateGoBlind;

    public bool m_IsStateSleep => Motion.IsStateName(0, "Sleep");
    public bool m_IsStateVertigo => Motion.IsStateName(0, "Vertigo");
    public bool m_IsStateTie => Motion.IsStateName(0, "Tie");
    public bool m_IsStateParalysis => Motion.IsStateName(0, "Paralysis");
    public bool m_IsStateRoar => Motion.IsStateName(0, "Roar");
    public bool m_IsStateShelter => Motion.IsStateName(0, "Shelter");
    public bool m_IsStateWobble => Motion.IsStateName(0, "Wobble");
    public bool m_IsStateSlow => _DataStateSlow;
    public bool m_IsStateGoBlind => _DataStateGoBlind;

    /// <summary>Takes control from the player for a time, which resistance shortens.</summary>
    public void SetUnableActState(CharacterAnimatorBase.UnableActState stateType, float time)
    {
        if (
            m_ActorHealthy.m_Invincible
            || m_Xuanfengchangmao
            || IsFall()
            || IsDie()
            || Motion.IsStateTag(0, "SkillReady")
        )
            return;
        if (Passives.Fires(SkillType.净化))
        {
            ShowCleansing();
            return;
        }
        Motion.SetUnableActState(stateType, time);
        m_ActorHealthy.m_BloodUI.OrNull()?.OpenState(stateType);
    }

    public bool RemoveUnableActState() => Motion.RemoveUnableActState();

    /// <summary>The cleansing passive: ends a control state, or else a debuff.</summary>
    public virtual void SkillCheck()
    {
        if (!Passives.Fires(SkillType.净化))
            return;
        if (RemoveUnableActState())
            ShowCleansing();
        else
            RemoveRandomDebuff();
    }

    public void SetCutState(float value, float time)
    {
        m_CutState = MathF.Max(m_CutState, value);
        if (m_CutState != 0)
            Timer.Instance.AddEndCallback(ResetCutState, time);
    }

    public void ResetCutState() => m_CutState = 0;

    /// <summary>Doubles the cost of steps and jumps for a time.</summary>
    public void SetDataStateSlow(float time)
    {
        if (!_DataStateSlow)
            ScaleMoveCosts(SlowCostFactor);
        _DataStateSlow = true;
        Timer.Instance.AddEndCallback(ResetDataStateSlow, GetStateProportion() * time);
    }

    public void ResetDataStateSlow()
    {
        if (_DataStateSlow)
            ScaleMoveCosts(1 / SlowCostFactor);
        _DataStateSlow = false;
    }

    /// <summary>Slows the hero's throws for a time.</summary>
    public void SetDataStateGoBlind(float time)
    {
        _DataStateGoBlind = true;
        m_HitRate = m_InitHitRate * BlindHitRate;
        Timer.Instance.AddEndCallback(ResetDataStateGoBlind, GetStateProportion() * time);
    }

    public void ResetDataStateGoBlind()
    {
        _DataStateGoBlind = false;
        m_HitRate = m_InitHitRate;
    }

    public override void GetHit(
        bool isCritical,
        Node source,
        Vector3 getHitPoint,
        float stateValueDecrease,
        float hertValueDecrease
    )
    {
        if (Motion.IsUsingSkill || m_StateValue <= 0)
            return;
        RemoveUnableActState();
        var isKnockedDown = DecreaseStateValue(stateValueDecrease);
        var angle = Vector3.Angle(source.Position - Node.Position, Node.Forward);
        Motion.SetGetHit(
            true,
            angle,
            isKnockedDown ? AnimatorBase.GetHitType.FallHit : AnimatorBase.GetHitType.NormalHit
        );
        if (isKnockedDown)
            Timer.Instance.AddEndCallback(
                GetUp,
                Passives.FiresAloud(SkillType.翻滚) ? 2 * Time.Delta : m_GetUpTime * GetStateProportion()
            );
    }

    public void GetUp()
    {
        ResetStateValue();
        Motion.ResetAllGetHit();
        Motion.SetReadyMove(0);
    }

    public override void Die()
    {
        base.Die();
        Motion.SetDie(true);
        FightEffects.Sound("Rolesiwang", 2, Node);
    }

    public override void Rebirth()
    {
        base.Rebirth();
        Motion.SetDie(false);
    }

    public void SetNotGetHit() => Motion.SetGetHit(false);

    public override void ResetStateValue() => m_StateValue = m_StateValueMax;

    public override bool HasStateValue(int stateIndex) => m_StateValue == 0;

    /// <summary>Lowers the stagger reserve, five times as much in the air, and answers whether it is used up.</summary>
    public bool DecreaseStateValue(float count)
    {
        m_StateValue = MathF.Max(0, m_StateValue - (m_IsGround ? count : count * AirborneStaggerFactor));
        return m_StateValue == 0;
    }

    /// <summary>Raises the stagger reserve, and answers whether it is full.</summary>
    public bool AddStateValue(float count)
    {
        m_StateValue = MathF.Min(m_StateValueMax, m_StateValue + count);
        return m_StateValue == m_StateValueMax;
    }

    public void AddStateValueLoop()
    {
        if (!IsDie())
            AddStateValue(m_AutoAddStateValue);
    }

    void ScaleMoveCosts(float factor)
    {
        m_JumpEndurance *= factor;
        m_StepEndurance *= factor;
    }

    void ShowCleansing()
    {
        FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd_jh_gz"), Node, 1);
        FightHud.Announce(SkillType.净化);
    }
}
