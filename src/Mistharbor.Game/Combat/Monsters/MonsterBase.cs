namespace Mistharbor.Game;

/// <summary>
/// A monster in a fight: its table row, its stats scaled by the fight, its attacks and passives, its body parts and
/// its tower marks. It is made from "Prefabs/Monster/Monster_" + its key and goes back to the pool when it dies.
/// </summary>
public partial class MonsterBase : ActorBase
{
    public const float CriticalGetHitHealthy = 0.1f;
    public const float ComboSkill = 1.0f;
    public const float ComboSkillRate = 1.0f;
    public const float WeakHealthy = 0.1f;
    public const float RageHealthy = 30.0f;
    public const float RageRestoreHealthy = 0.25f;
    public const float GetFwdHitAngle = 90.0f;
    public const float GetHitAngle = 65.0f;

    /// <summary>No health stage chosen yet: every threshold lies below it.</summary>
    public const int NoHealthyState = 101;

    const float StopMargin = 0.05f;
    const float PerMille = 0.001f;

    // Set on the template.
    public bool m_HasDestroyDelay = true;
    public float m_FlyUDSpeed;
    public float m_FlySpeedMultiple = 1;
    public bool m_HasEnterAnimation = true;

    /// <summary>A hunt places it in the middle of the arena rather than near the far corner.</summary>
    public bool m_StandsCentred;

    /// <summary>The rank in a fight; only the template sets it.</summary>
    public MonsterType m_MonsterType = MonsterType.普通小怪;
    public bool m_GroundCheck;
    public float m_CheckGroundRadius = 1.1f;
    public MonsterMoveType m_MonsterFlyType;
    public MonsterMoveType m_MonsterMoveType;

    /// <summary>The template's movement style, restored at every spawn.</summary>
    public MonsterMoveType m_MonsterMoveTypeI;

    /// <summary>A freely moving monster nearer than this to its target moves away; -1 never.</summary>
    public float m_LeaveTargetDistance = -1;
    public float m_FlyStopDistanceMultiple = 2;
    public float m_StopDistance = 3.9f;
    public float m_InitDistance = 3.9f;
    public float m_PerFreeMoveMaxTime = 5;
    public float[] m_StateValueMax = [100, 100, 100, 100];
    public float[] m_HurtValuesMax = [100, 100, 100, 100];
    public Material? m_HideMaterial;
    public Node? m_RageEffect;
    public Node? m_VertigoEffect;
    public List<Node> m_EnterEffects = [];
    public float m_WalkMultiple = 5;
    public float m_RunMultiple = 10;

    /// <summary>Turn rates by health: rows of [health percent, degrees a second].</summary>
    public List<List<int>> m_RotateSmooths = [];

    /// <summary>Idle times by health: rows of [health percent, seconds].</summary>
    public List<List<float>> m_WaitActionMaxTimes = [];
    public float m_WaitActionMaxTime = 2;
    public float[] m_StateValueResetTime = [5, 5, 5, 5];
    public float[] m_HurtValueNoneTime = [8, 8, 8, 8];

    // Set at run time.
    public MonsterSkillState m_MonsterSkillState = null!;
    public MonsterBaseStruct m_MonsterBaseStruct;
    public int m_SkillHealthyState = NoHealthyState;
    public List<MonsterActionStruct> m_SkillData = [];
    public List<SkillBase> m_SkillBases = [];
    public NavAgent m_Agent = null!;
    public MonsterAnimatorBase m_MonsterAnimatorBase = null!;
    public MonsterAIBase m_MonsterAIBase = null!;
    public Ray m_GroundCheckRay;
    public RayHit m_GroundCheckHit;
    public bool m_ReadyLand;
    public bool m_IsFly;
    public float m_CurrentFlyHeight;
    public float m_TargetFlyHeight;
    public float m_InitFlyHeight;
    public bool m_AgentEnable = true;
    public float m_InitRotateSmooth = 300;
    public float m_RotateSmooth = 300;
    public bool m_IsLockRotate;
    public JointedMesh? m_SkinnedMeshRenderer;
    public Material? m_NormalMaterial;

    public BossPosTips? m_CameraUI;
    public bool m_IsHideSelf;
    public bool m_IsWeak;
    public bool m_IsRage;
    public float[] m_StateValue = [];
    public float[] m_HurtValues = [];
    public float m_BloodyBattleAddition;
    public float m_StrengthenAddition;
    public List<int> m_SkillList = [];
    public List<int> m_GetHitCombo = [];
    public List<float> m_GetHitComboTime = [];
    public Dictionary<MonsterSkillType, int> m_GetHitComboIndex = [];
    public List<int> m_HitCombo = [];
    public List<float> m_HitComboTime = [];
    public Dictionary<MonsterSkillType, int> m_HitComboIndex = [];
    public List<Vector3> targetPots = [];
    public Dictionary<TowerBuffType, LayerBuff> m_TowerBuff = [];
    public Dictionary<SkillType, LayerBuff> m_CharacterSkillBuff = [];
    public Dictionary<string, Node> m_CharacterSkillEffect = [];

    /// <summary>The rank in a fight: boss, elite or normal.</summary>
    public enum MonsterType
    {
        Boss = 0,
        精英 = 1,
        普通小怪 = 2,
    }

    /// <summary>Locked on the hero, free, mostly free, mostly locked.</summary>
    public enum MonsterMoveType
    {
        锁定玩家 = 0,
        自由移动 = 1,
        偏向自由 = 2,
        偏向锁定 = 3,
    }

    public bool IsNormal => m_MonsterType == MonsterType.普通小怪;

    public MonsterHealthy Health => (MonsterHealthy)m_ActorHealthy;

    protected static CharacterBase? Hero => CharacterBase.Instance;

    public override void InitComponents()
    {
        base.InitComponents();
        // Until its entry ends the monster neither collides nor falls; InitForAnimation turns both on.
        m_Collider.Enabled = false;
        m_Rigidbody.UseGravity = false;
        m_GroundCheckRay = new Ray(Node.Position, Vector3.Down);
        m_GroundCheckLayer = Layers.GroundMask | Layers.PlayerMask;
        m_Agent = Node.Require<NavAgent>();
        m_SkinnedMeshRenderer = Node.GetInChildren<JointedMesh>(includeInactive: true);
        m_NormalMaterial = m_SkinnedMeshRenderer?.Material;

        var model = Node.GetInChildren<Animator>(includeInactive: true)!.Node;
        modelTurn = model.LocalRotation;
        m_MonsterAnimatorBase = model.Add<MonsterAnimatorBase>();
        m_AnimatorBase = m_MonsterAnimatorBase;
        m_ShadowEffect?.SetParent(model);
        m_ShadowEffect?.LocalPosition = Vector3.Zero;
        m_MonsterAIBase = Node.Add<MonsterAIBase>();
        m_MonsterAIBase.InitMonster(this);
        m_MonsterAnimatorBase.InitMonster(this);
        ResetRotateSmooth();
    }

    public override void InitData()
    {
        m_SkillHealthyState = NoHealthyState;
        m_MonsterBaseStruct = ReadMonsterBaseClassData._instance.GetDataByID(m_Id);
        var row = m_MonsterBaseStruct;
        m_Armor = (long)((FightRow?.Defense_Multiple ?? 1) * row.Defense);
        m_ArmorMultiple = [.. row._DecisionArea_Defense_list];
        m_StateValueMax = [.. row._DecisionArea_State_list];
        m_MaxHealthy = (long)((FightRow?.HP_Multiple ?? 1) * row.HP);
        Node.LocalScale = new(row.Size);
        m_StopDistance = row.Size * (BodyReach() + BodyCentreZ()) + HeroRadius() + StopMargin;
        m_WalkMultiple = m_RunMultiple = row.Speed;
        m_RotateSmooths = row._rotate_speed;
        m_WaitActionMaxTimes = row._action_cd.ConvertAll(wait => wait.ToList());
        m_HurtValuesMax = [.. row._Hurt_list];
        m_StateResistance = (FightRow?.Resistance_Multiple ?? 1) * row.Resistance;
        if (AppliesContractsOnSpawn)
            ApplySpawnContracts();
        InitPassiveSkills(PassiveSkillsOfFight());
    }

    public override void InitHealthy()
    {
        AddHealth<MonsterHealthy>();
        StartRecoveryLoops();
    }

    public override void InitStateValue() => m_StateValue = [.. m_StateValueMax];

    /// <summary>Every part whole again.</summary>
    public void InitHurtValue() => m_HurtValues = [.. m_HurtValuesMax];

    /// <summary>Takes this monster's off-screen pointer, hidden.</summary>
    public void InitUI()
    {
        m_CameraUI = BossTipsController._instance.OrNull()?.GetUnit(Node, IsNormal ? 0 : m_Id);
        m_CameraUI.OrNull()?.Node.SetActive(false);
    }

    /// <summary>Shows the pointer at the screen's edge while the monster is out of view.</summary>
    public void ShowUI()
    {
        if (!m_CameraUI.Exists())
            return;
        var isInView = CameraController.Instance?.OnView(Node.Position) ?? true;
        m_CameraUI.Node.SetActive(!isInView);
        if (!isInView && Hero is { } hero)
            m_CameraUI.RefreshPos(m_AnimatorBase.Node, hero.Node, false);
    }

    /// <summary>The share of the entry over which a monster that spawned below the floor rises out of it.</summary>
    const float RiseShare = 0.4f;

    /// <summary>How the model stands turned under the monster's node as the template made it.</summary>
    Quaternion modelTurn = Quaternion.Identity;

    /// <summary>How far the model stands raised above the monster's node, in units of the arena.</summary>
    float raised;

    /// <summary>
    /// A monster spawns below the floor and keeps there until its entry ends, when the floor lifts its body out: so
    /// that its whole body shows as it grows, its model rises through the floor over the first part of the entry.
    /// </summary>
    void RiseIn()
    {
        var depth = -Node.Position.Y;
        if (depth <= 0 || m_MonsterAnimatorBase.m_Animator.Current() is not { Name: "Enter" } entry)
            return;
        raised = depth * Ease.OutCubic.Apply(entry.NormalizedTime / RiseShare);
        m_MonsterAnimatorBase.Node.LocalPosition = new(0, raised / Math.Max(Node.LocalScale.Y, 0.01f), 0);
    }

    /// <summary>
    /// A monster making its entry has no solid body yet, so a hero who is busy with another would pass into it as it
    /// rises: it gives way as a solid body would stop him, its hit box kept clear of his where the ground beside is open.
    /// </summary>
    void KeepClearOfTheHero()
    {
        if (Hero is not { } hero || hero.IsDie() || m_Collider is not CapsuleCollider capsule)
            return;
        var size = m_MonsterBaseStruct.Size;
        var along = Node.Forward.Flat;
        if (along.LengthSquared() < 1e-6f)
            return;
        along = along.Normalized;
        var centre = Node.Position.Flat + along * (capsule.Center.Z * size);
        var half = capsule.Axis == Vector3.UnitZ ? MathF.Max(0, capsule.Height * 0.5f - capsule.Radius) * size : 0;
        var feet = hero.Node.Position.Flat;
        var apart = feet - (centre + along * Math.Clamp(Vector3.Dot(feet - centre, along), -half, half));
        var distance = apart.Length();
        var room = capsule.Radius * size + HeroRadius();
        if (distance >= room)
            return;
        var away = distance > 1e-3f ? -apart / distance : -along;
        var spot = Node.Position + away * (room - distance);
        if (CameraController.Instance?.OnGround(spot) != false && m_Agent.SeesClearTo(spot))
            Node.Position = spot;
    }

    /// <summary>
    /// Once the entry has ended, the floor lifts the body within a step or two: the model keeps its height until the
    /// body has caught up with it, so that it does not dip back into the floor meanwhile.
    /// </summary>
    void Settle()
    {
        raised = Math.Min(raised, Math.Max(-Node.Position.Y, 0));
        m_MonsterAnimatorBase.Node.LocalPosition = new(0, raised / Math.Max(Node.LocalScale.Y, 0.01f), 0);
    }

    /// <summary>The end of the entry: the monster joins the fight.</summary>
    public void InitForAnimation()
    {
        m_MonsterAnimatorBase.m_ForceDie = false;
        m_Rigidbody.UseGravity = true;
        m_Collider.Enabled = true;
        m_IsInit = true;
        InitTowerBuff();
    }

    public override bool IsDie() => m_AnimatorBase.IsDie();

    public override void SetAttack(int skillIndex, bool isAttack)
    {
        if (!IsDie())
            m_MonsterAnimatorBase.SetAttack(skillIndex, isAttack);
    }

    public bool IsAttack() => m_MonsterAnimatorBase.IsAttack();

    public bool IsAction() => m_MonsterAnimatorBase.IsAction();

    public bool IsRun() => m_MonsterAnimatorBase.IsRun();

    public void SetRun(bool isRun) => m_MonsterAnimatorBase.SetRun(isRun);

    /// <summary>The move number of the attack being played, or -1.</summary>
    public int GetCurrentSkill() => m_MonsterAnimatorBase.m_IsAttackAtAnimationListIndex;

    public void StopAllSkillEffect() => m_SkillBases.ForEach(skill => skill.StopParticals());

    /// <summary>Whether the hero can stomp on this monster.</summary>
    public virtual bool CanCharacterReflexJump() => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_MonsterSkillState is null)
        {
            // A new monster began its entry when it was made: the body that the base has turned on waits for its end.
            m_Collider.Enabled = m_IsInit;
            return;
        }
        m_Collider.Enabled = false;
        m_Rigidbody.UseGravity = false;
        m_MonsterMoveType = m_MonsterMoveTypeI;
        BeginNewLife();
        InitData();
        InitHurtValue();
        InitStateValue();
        Health.Init(this, m_MaxHealthy, Die, GetHit, m_Rigidbody);
        // Routines die with the node in the pool, so each life starts its own.
        StartRecoveryLoops();
        m_MonsterAnimatorBase.InitMonster(this);
        InitUI();
    }

    protected override void OnStart()
    {
        m_MonsterMoveTypeI = m_MonsterMoveType;
        base.OnStart();
        InitHurtValue();
        InitUI();
    }

    protected override void OnUpdate()
    {
        if (!m_IsInit)
        {
            KeepClearOfTheHero();
            RiseIn();
            return;
        }
        if (raised > 0)
            Settle();
        TowerBuffCheck();
        CheckComboTime();
        base.OnUpdate();
        FlyUpdate();
        CheckRotateSmooth();
        CheckWaitActionMaxTime();
        if (!IsDie())
            ShowUI();
    }

    protected override void OnFixedUpdate()
    {
        if (m_IsInit)
            CheckGround();
    }

    /// <summary>The fight being played, whose strength multiples scale every monster.</summary>
    static MapFightStruct? FightRow => MapDataRead._instance.OrNull()?._fight_data;

    // Half the capsule's length when it lies along Z, else its radius.
    float BodyReach() =>
        m_Collider is CapsuleCollider capsule
            ? capsule.Axis == Vector3.UnitZ
                ? capsule.Height * 0.5f
                : capsule.Radius
            : 0;

    float BodyCentreZ() => m_Collider.Center.Z;

    static float HeroRadius() => Hero?.m_Collider is CapsuleCollider capsule ? capsule.Radius : 0;

    /// <summary>How far the body and the hero's together reach out to the side, in units of the arena.</summary>
    internal float GirthWithHero =>
        (m_Collider is CapsuleCollider capsule ? capsule.Radius * m_MonsterBaseStruct.Size : 0) + HeroRadius();

    /// <summary>What a pooled monster must forget of its last life before its stats are worked out again.</summary>
    void BeginNewLife()
    {
        (m_IsWeak, m_IsRage, m_IsHideSelf, m_IsLockRotate) = (false, false, false, false);
        (m_IsFly, m_ReadyLand, m_CurrentFlyHeight, m_TargetFlyHeight, m_InitFlyHeight) = (false, false, 0, 0, 0);
        (m_BloodyBattleAddition, m_StrengthenAddition, m_AgentEnable) = (0, 0, true);
        m_RageEffect.OrNull()?.SetActive(false);
        m_VertigoEffect.OrNull()?.SetActive(false);
        foreach (var mark in m_CharacterSkillBuff.Values.Concat(m_TowerBuff.Values))
            mark.OrNull()?.StopBuff();
        targetPots.Clear();
        ResetRotateSmooth();
        m_MonsterAIBase.ResetForNewLife();
        ShowSelf();
        // A life that ended while it rose in leaves its model raised.
        raised = 0;
        m_MonsterAnimatorBase.Node.LocalPosition = Vector3.Zero;
        // A body that turned as it fell stands as the template made it.
        m_MonsterAnimatorBase.Node.LocalRotation = modelTurn;
    }
}
