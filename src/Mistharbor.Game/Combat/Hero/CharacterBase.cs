namespace Mistharbor.Game;

/// <summary>The hero in a fight. This file holds what the template gives, and the order of the hero's work.</summary>
public partial class CharacterBase : ActorBase
{
    /// <summary>The spear that the hero throws.</summary>
    public required Node m_Weapon;
    public int m_AnimatorIndex = 1;

    /// <summary>Effects of the battle skills that are put into the pool at the start.</summary>
    public List<Node?> m_SkillEffectNames_0 = [];
    public List<Node?> m_SkillEffectNames_1 = [];
    public Node? m_SkillControlEffectPrefab;
    public Node? m_ControlEffectPrefab;
    public Node? m_DoubleJumpEffect;

    // One entry for each step of the melee combo. Angles and radii are the full ones, twice what a hit check uses.
    public required float[] m_AttackEndurances;
    public required float[] m_AttackDamageAngles;

    /// <summary>One more than the number of sounds that a step has.</summary>
    public required int[] m_AttackAudioCount;
    public required float[] m_AttackRadius;
    public required float[] m_NearlyAttackPowerMultiples;
    public required float[] m_NearlyStateValueMultiples;
    public required float[] m_AttackForceMultiples;
    public required float[] m_NearlyAttackMoveForceMultiples;
    public Node?[] m_AttackEffects = [];

    // What the tutorial allows.
    public bool m_CanThrow = true;
    public bool m_CanSkill = true;
    public bool m_CanAttack = true;
    public bool m_CanJump = true;

    /// <summary>Melee hits show a miss and deal nothing.</summary>
    public bool m_DontAttackHit;

    public static CharacterBase? Instance => Singleton<CharacterBase>.Current;

    /// <summary>The hero, for code that runs only while there is one.</summary>
    public static CharacterBase Required => Singleton<CharacterBase>.Required;

    CharacterAnimatorBase Motion => m_CharacterAnimatorBase;

    public void DisablePlayerControl() => PlayerControl.Instance?.RemoveCharacter(this);

    public void EnablePlayerControl() => PlayerControl.Instance?.AddCharacter(this);

    /// <summary>Stops the hero at the victory and turns them to the camera.</summary>
    public void StandDown()
    {
        Enabled = false;
        Node.Forward = Vector3.Back;
        m_ActorHealthy.m_BloodUI.OrNull()?.Node.SetActive(false);
        m_ControlEffect?.Node.SetActive(false);
        m_JumpPriewEffect?.Node.SetActive(false);
        Motion.StopAudio(CharacterAnimatorBase.WhirlwindSound);
        // Nothing feeds the animator from now on, and a hero in mid-air must still come down.
        Motion.m_Animator.SetFloat("YSpeed", -1);
        Motion.m_Animator.SetBool("IsGround", true);
        Motion.m_Animator.SetBool("Throw", false);
        Motion.StopReadyMove();
        Motion.ResetAttack();
    }

    public void Celebrate()
    {
        ShowWeapon();
        Motion.m_Animator.Play("Win");
    }

    protected override void OnCreate()
    {
        InitModels();
        base.OnCreate();
        InitMoveVariable();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitSkill();
        InitEndurance();
        InitTowerBuff();
        m_IsInit = true;
    }

    protected override void OnUpdate()
    {
        SkillCDCheck();
        LoopSkillEffectCheck();
        LoopTowerEffectCheck();
        CheckAttackTarget();
        base.OnUpdate();
        LookAtMonster();
        ForceMove();
        AddEnduranceLoop();
        SetEnduranceUI();
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        LimitSpeed();
    }
}
