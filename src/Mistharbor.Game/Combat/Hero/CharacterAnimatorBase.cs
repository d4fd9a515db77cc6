namespace Mistharbor.Game;

/// <summary>
/// Turns the hero's decisions into states of the controller, and carries out their physical side at the moments that
/// the clips choose. This file holds the requests and the reactions.
/// </summary>
public partial class CharacterAnimatorBase : AnimatorBase
{
    /// <summary>The states of the controller, in the order of <see cref="UnableActState"/>.</summary>
    public static readonly string[] ControlStates =
    [
        "Sleep",
        "Vertigo",
        "Tie",
        "Paralysis",
        "Roar",
        "Shelter",
        "Wobble",
    ];

    const float ShortestThrowGap = 0.02f;

    public CharacterBase m_Character = null!;

    /// <summary>The combo step whose hit was last checked.</summary>
    public int m_LastAttackIndex;

    /// <summary>The real time of the last throw.</summary>
    public float m_LastAttackTime;

    /// <summary>The states that stop the hero acting: asleep, dizzy, bound, paralysed, deafened, bracing, staggering.</summary>
    public enum UnableActState
    {
        昏睡 = 0,
        眩晕 = 1,
        束缚 = 2,
        麻痹 = 3,
        捂耳 = 4,
        抗风 = 5,
        摇晃 = 6,
    }

    /// <summary>A battle skill is being aimed or played.</summary>
    public bool IsUsingSkill => IsStateTag(0, "Skill") || IsStateTag(0, "SkillReady");

    bool HasThrowTarget =>
        m_Character is { m_CanThrow: true, m_DoubleJumpForMonster: false } && m_Character.GetAttackTarget() is not null;

    public void InitCharacter(CharacterBase character)
    {
        m_ActorBase = m_Character = character;
        m_Animator.Controller = Resources.Load<AnimatorController>(
            "Animator/Character/Character_0" + character.m_AnimatorIndex
        );
    }

    public virtual void StopReadyMove()
    {
        m_Animator.SetFloat("Force", 0);
        m_Animator.ResetTrigger("Jump");
        m_Animator.ResetTrigger("Step");
    }

    public virtual void SetReadyMove(float force)
    {
        StopReadyMove();
        m_Animator.SetFloat("Force", force);
        ResetAttack();
    }

    public void ResetAttack()
    {
        m_Animator.ResetTrigger("Attack");
        m_Animator.ResetTrigger("ThrowAttack");
    }

    public virtual void SetGround(float ySpeed, bool isGround)
    {
        if (ySpeed < 0 && m_Animator.GetFloat("YSpeed") > 0)
            RandomThrowAttack();
        m_Animator.SetFloat("YSpeed", ySpeed);
        m_Animator.SetBool("IsGround", isGround);
    }

    public override bool IsAttack() => IsStateTag(0, "Attack") || IsStateTag(0, "AttackCanMove");

    /// <summary>Whether a battle skill has played far enough to be cut short.</summary>
    public bool IsSkillEnd() =>
        IsStateTag(0, "Skill") && m_Animator.Current().NormalizedTime > m_Character.m_CurrentSkillEnd && !isLeaping;

    /// <summary>Starts the next step of the combo, if the hero can pay for it.</summary>
    public virtual void SetAttack()
    {
        var continues = IsAttack() && m_LastAttackIndex + 1 < m_Character.GetAttackEnduranceCount();
        if (!m_Character.CanAttackEndurance(continues ? m_LastAttackIndex + 1 : 0))
            FightHud.ShowOutOfEndurance();
        else if (IsSkillEnd())
            m_Animator.Play("Attack_1");
        else
            m_Animator.SetTrigger("Attack");
    }

    public virtual void SetThrowAttack(bool isAttack) => m_Animator.SetTrigger("ThrowAttack");

    public override void ThrowAttack()
    {
        if (m_Character.m_DoubleJumpForMonster)
            return;
        // A tap of this very frame must still be answered, so its trigger stays.
        m_Animator.ResetTrigger("ThrowAttack");
        if (!HasThrowTarget || Time.RealNow - m_LastAttackTime < ShortestThrowGap)
            return;
        m_LastAttackTime = Time.RealNow;
        m_Character.ThrowWeapon("fx_zj_cm_tw", ThrowKind.Standing);
    }

    /// <summary>The throw that two passives grant at the top of a jump or a step.</summary>
    public void RandomThrowAttack()
    {
        if (!HasThrowTarget || IsGetHit() || IsDie())
            return;
        if (m_Character.IsJump() && Passives.FiresAloud(SkillType.跳跃射击))
            m_Character.ThrowWeapon("fx_zjbd_cm_gy_01", ThrowKind.Jumping);
        else if (
            (IsStateName(0, "Up_Step") || IsNextStateName(0, "Up_Step")) && Passives.FiresAloud(SkillType.滑步射击)
        )
            m_Character.ThrowWeapon("fx_zjbd_cm_gy_01", ThrowKind.Sliding);
    }

    public void SetGetHit(bool isGetHit) => m_Animator.SetBool("IsGetHit", isGetHit);

    public override void SetGetHit(bool isGetHit, float angle, GetHitType getHitType)
    {
        base.SetGetHit(isGetHit, angle, getHitType);
        SetReadyMove(0);
        m_Animator.SetBool("Is" + getHitType, isGetHit);
        m_Animator.Play("GetHitReady");
    }

    public bool IsUnableActState() => m_Animator.GetBool("IsUnableActState");

    /// <summary>Starts a control state; a new one replaces the one that runs, and its time.</summary>
    public void SetUnableActState(UnableActState state, float time)
    {
        if (IsStateTag(0, "Fall"))
            return;
        SetGetHit(false);
        m_Animator.SetBool("IsUnableActState", true);
        m_Animator.Play(ControlStates[(int)state]);
        Timer.Instance.AddEndCallback(ResetUnableActState, time * m_Character.GetStateProportion());
    }

    public void ResetUnableActState()
    {
        m_Animator.SetBool("IsUnableActState", false);
        m_Character.m_ActorHealthy.m_BloodUI.OrNull()?.CloseState();
    }

    /// <summary>Ends a control state, and answers whether there was one.</summary>
    public bool RemoveUnableActState()
    {
        if (!IsUnableActState())
            return false;
        ResetUnableActState();
        return true;
    }

    public virtual void DecreaseAttackEndurance(int step) =>
        m_Character.DecreaseEndurance(m_Character.GetAttackEndurance(step));

    public void PlayAttackAudio(int step) =>
        FightEffects.Sound(AttackSounds.Of(step), m_Character.m_AttackAudioCount[step] - 1, Node);

    /// <summary>The name of each combo step's sounds, made once, since a step's sound plays at every blow.</summary>
    static class AttackSounds
    {
        static readonly Dictionary<int, string> names = [];

        public static string Of(int step) =>
            names.TryGetValue(step, out var name) ? name : names[step] = $"Role{step + 1}duan";
    }

    public virtual void PlayAttackEffect(int step) =>
        FightEffects.SpawnAt(m_Character.m_AttackEffects.ElementAtOrDefault(step), Node, 2);

    public virtual void LookAtMonster() => m_Character.m_LookAtMonster = true;

    public virtual void LookFree() => m_Character.m_LookAtMonster = false;

    public virtual void ShowWeapon() => m_Character.ShowWeapon();
}
