namespace Mistharbor.Game;

// The skill buttons: a press readies, a hold aims in slow motion, a release casts.
public sealed partial class PlayerControl
{
    public const float SkillPublicCDMax = 1;

    /// <summary>A button held longer than this slows time; one released sooner aims by itself.</summary>
    public const float SkillDowmTime = 0.2f;

    /// <summary>A button held this long casts by itself.</summary>
    public const float SkillTimeStopTime = 5;

    const float HoldTimeScale = 0.1f;
    const float AimDeadZone = 0.01f;
    const int CastAtPress = 1;

    static readonly string[] SkillButtons = ["Fire1", "Fire2", "Fire3"];

    /// <summary>The number of the held button, from 1; 0 for none.</summary>
    public int m_SkillDown;

    /// <summary>The real seconds for which it has been held.</summary>
    public float m_SkillDownTime;

    /// <summary>The cooldown that follows every cast and holds for all skills.</summary>
    public float m_SkillPublicCD;

    /// <summary>Where the held button was pressed, in pixels.</summary>
    public Vector2 m_Touchs;
    public bool m_IsUseSkill = true;

    public bool CanUseSkill() => CanUseSkillUI() && Leader!.m_IsGround;

    /// <summary>Whether the skill buttons look usable; being in the air does not grey them.</summary>
    public bool CanUseSkillUI() =>
        Leader is { m_CanSkill: true, m_Yingxiongzhishen: false } hero
        && !hero.IsDie()
        && !hero.m_AnimatorBase.IsGetHit()
        && !hero.IsFall()
        && !hero.m_CharacterAnimatorBase.IsUnableActState()
        && !hero.HasDebuff(DebuffType.冰冻, true)
        && !hero.HasDebuff(DebuffType.沉默, true);

    public void SkillCDCheck() => m_SkillPublicCD = MathF.Max(0, m_SkillPublicCD - Time.Delta);

    /// <summary>Reads the skill buttons.</summary>
    public void Attack()
    {
        if (Leader is not { } hero)
            return;
        if (hero.IsDie())
            CancelHold();
        if (VirtualInput.Held(TouchButton))
            return;
        m_IsUseSkill = CanUseSkill();
        if (hero.m_AnimatorBase.IsStateTag(0, "Skill"))
        {
            ResetSkillDown();
            return;
        }
        for (var button = 1; button <= SkillButtons.Length; button++)
        {
            if (m_SkillDown == 0 || m_SkillDown == button)
                CheckSkill(hero, button);
        }
        if (m_SkillDown != 0 && IsReadying(hero))
            Aim(hero);
    }

    /// <summary>Casts the skill that was readied, and charges for it.</summary>
    public void StopSkillDown()
    {
        if (Leader is not { } hero || hero.m_SkillDatas[hero.m_SkillIndex] is not { } skill)
        {
            CancelHold();
            return;
        }
        m_SkillPublicCD = SkillPublicCDMax;
        hero.DecreaseEndurance(skill.m_Endurance);
        skill.m_CDCurrent = skill.m_CDMax;
        skill.m_DurationCurrent = skill.m_DurationMax;
        hero.m_AnimatorBase.m_Animator.SetBool("UseSkill", true);
        hero.m_CurrentSkillEnd = skill.m_EndDuration;
        ResetSkillDown();
        FireCastContracts(hero);
        PlayerConfig._instance.MarkOnce(ConfigFlag.UsedBallte);
    }

    /// <summary>Ends a hold: time runs on, and the aiming arrow and the camera's effect go.</summary>
    public void ResetSkillDown()
    {
        if (m_SkillDown != 0)
        {
            Time.Scale = 1;
            m_Camera.PostProcess(0, false);
        }
        m_SkillDownTime = 0;
        m_SkillDown = 0;
        Leader?.m_SkillControlEffect?.SetActive(false);
    }

    static bool IsReadying(CharacterBase hero) => hero.m_AnimatorBase.IsStateTag(0, "SkillReady");

    void CheckSkill(CharacterBase hero, int button)
    {
        var name = SkillButtons[button - 1];
        if (m_IsUseSkill && !IsReadying(hero))
        {
            if (VirtualInput.Pressed(name) && CanAfford(hero, hero.m_SkillDatas[button - 1]))
                m_SkillDown = button;
            if (m_SkillDown == button)
                Ready(hero, button - 1);
        }
        if (m_SkillDown != button)
            return;
        // By the button's state, not by its edge, which a touch on the stick may have hidden.
        if (VirtualInput.Held(name))
            Hold(hero);
        else
            Release(hero);
    }

    bool CanAfford(CharacterBase hero, CharacterBase.SkillData? skill) =>
        m_SkillPublicCD == 0 && skill is { m_CDCurrent: 0 } && skill.m_Endurance <= hero.m_Endurance;

    void Ready(CharacterBase hero, int slot)
    {
        hero.m_LookAtMonster = false;
        m_Touchs = Input.PointerPosition;
        hero.UseSkill(slot);
        if (hero.m_SkillDatas[slot]?.m_IsTouch != CastAtPress)
            return;
        hero.FaceAttackTarget();
        StopSkillDown();
    }

    void Hold(CharacterBase hero)
    {
        // While the game is paused the hold stands still, and must not set time running again.
        if (!m_IsUseSkill || Time.Scale == 0)
            return;
        m_SkillDownTime += Time.RealDelta;
        if (m_SkillDownTime >= SkillDowmTime)
        {
            m_Camera.PostProcess(0, true);
            hero.m_SkillControlEffect?.SetActive(true);
            Time.Scale = HoldTimeScale;
        }
        if (m_SkillDownTime >= SkillTimeStopTime)
            StopSkillDown();
    }

    void Release(CharacterBase hero)
    {
        if (!m_IsUseSkill)
        {
            CancelHold();
            return;
        }
        if (m_SkillDownTime <= SkillDowmTime)
            hero.FaceAttackTarget();
        StopSkillDown();
    }

    /// <summary>Gives up a held skill at no cost.</summary>
    void CancelHold()
    {
        if (m_SkillDown == 0)
            return;
        ResetSkillDown();
        if (Leader is { } hero && IsReadying(hero))
            hero.m_AnimatorBase.m_Animator.Play("Idle_1");
    }

    void Aim(CharacterBase hero)
    {
        var drag = (Input.PointerPosition - m_Touchs) / Screen.Width;
        if (drag.Length() <= AimDeadZone)
            return;
        hero.Face(drag.OnGround());
        hero.m_SkillControlEffect?.Forward = hero.Node.Forward;
    }

    static void FireCastContracts(CharacterBase hero)
    {
        var health = hero.m_ActorHealthy;
        if (TowerBuffs.Use(TowerBuffType.快速包扎) is { } bandage)
        {
            FightEffects.SpawnOn(FightEffects.Tower("fx_zjbd_jx_gy"), hero.Node, 2);
            health.Add((long)(bandage.Effect * health.GetCurrentHealthy()));
        }
        if (TowerBuffs.Use(TowerBuffType.诸神黄昏) is { } twilight)
            health.SetInvincibleTime((float)twilight.Duration, false);
    }
}
