/*
 * Assembles the hero from a body model, weapon, hair, effects and components, then fills the
 * combat fields from a role record. InitModels must run before InitComponents, which looks for the
 * animator inside the finished model. InitData replaces the default stats with those of the tower
 * run if there is one, otherwise with the stored role's. In a tower run, InitHealthy and
 * UpdateHealthy also exchange current health with the run, so that wounds outlast a single fight.
 */
namespace Mistharbor.Game;

// Building the hero's body, and taking the stats from the hero's progress or the tower run.
public partial class CharacterBase
{
    /// <summary>
    /// Turns per mille into a share: 500 becomes 0.5.
    /// </summary>
    const float PerMille = 0.001f;

    /// <summary>
    /// The base regain, kept apart from m_AutoAddEndurance so that running InitData again scales
    /// the base and not an already scaled value.
    /// </summary>
    public float AutoAddEndurance = 6;
    public CharacterAnimatorBase m_CharacterAnimatorBase = null!;
    public Node? m_CharacterModel;
    public Node? m_HeadPoint;

    /// <summary>The hand that carries the weapon model; it is hidden while a thrown spear is away.</summary>
    public Node? m_WeaponPoint;
    /// <summary>
    /// Set only when InitComponents creates the listener; it stays as it was if the hero's node
    /// already carries one.
    /// </summary>
    public Node? m_AudioListener;
    public ControlEffect? m_ControlEffect;

    /// <summary>The arrow that aims a battle skill.</summary>
    public Node? m_SkillControlEffect;

    /// <summary>The ring that previews where a jump will land.</summary>
    public Visual? m_JumpPriewEffect;

    // The dust of landing and of taking off.
    public Node? m_JumpSoilEffect;
    public Node? m_JumpGrassEffect;
    public Node? m_JumpStartSoilEffect;
    public Node? m_JumpStartGrassEffect;

    public void InitModels()
    {
        var overFeet = Node.Position + Vector3.Up * 0.05f;
        m_ControlEffect = FightEffects
            .Spawn(m_ControlEffectPrefab, overFeet, Node.Rotation, parent: Node)
            ?.GetOrAdd<ControlEffect>();
        m_SkillControlEffect = FightEffects
            .Spawn(m_SkillControlEffectPrefab, overFeet, Node.Rotation, parent: Node)
            ?.Hidden();

        var roles = RoleDataManager._instance;
        var looks = roles.GetRoleModelList();
        // A model assigned beforehand is kept. In the list of looks, entry 1 picks the body and
        // entry 0 the hair.
        m_CharacterModel ??= CreateBody(looks[1]);
        m_WeaponPoint = m_CharacterModel.FindDeep(HeroJoints.WeaponHand);
        m_HeadPoint = m_CharacterModel.FindDeep(HeroJoints.Head);
        Attach("Prefabs/WeaponOnHand/" + roles.GetRoleMondeID(EqLocation.Weapon), m_WeaponPoint);
        Attach("Prefabs/Hair/" + looks[0], m_HeadPoint);
    }

    public override void InitComponents()
    {
        Singleton<CharacterBase>.Current = this;
        LoadDust();
        base.InitComponents();
        // The listener gets a child node of its own, so its rotation can be held still while the
        // hero turns.
        if (Node.Get<SoundListener>() is null)
            m_AudioListener = Node.Create("CharacterAudioListener", Node).With(new SoundListener());
        // The ring waits far below the floor until a jump preview moves it, and it has no hero
        // parent to drag it along.
        m_JumpPriewEffect = FightEffects
            .Spawn(FightEffects.Skill("fx_js_ty_quan_01"), Vector3.Down * 100, Quaternion.Identity)
            ?.Get<Visual>();
        (PlayerControl.Instance ?? (Node.Parent ?? Node).Add<PlayerControl>()).AddCharacter(this);

        var model = m_CharacterModel!.GetInChildren<Animator>()?.Node ?? m_CharacterModel.With(new Animator());
        // Both fields hold the same object, one under the base type and one under the hero's own,
        // so they must be replaced together.
        m_AnimatorBase = m_CharacterAnimatorBase = model.Add<CharacterAnimatorBase>();
        m_CharacterAnimatorBase.InitCharacter(this);
        m_ShadowEffect?.SetParent(model);
        m_ShadowEffect?.LocalPosition = Vector3.Zero;
        InitSceneConfig();
    }

    public virtual void InitMoveVariable()
    {
        // Monsters count as ground for the probe, because a stomp begins with the probe touching
        // one.
        m_GroundCheckLayer = Layers.GroundMask | Layers.MonsterMask;
        // Starting as grounded keeps the first probe from playing a landing, with its dust and
        // landing time.
        m_IsGround = true;
        SetJumpLandAnimationSpeed(m_JumpLandAnimationSpeed);
        SetStepLandAnimationSpeed(m_StepLandAnimationSpeed);
        SetAttackEndAnimationSpeed(m_AttackEndAnimationSpeed);
        SetAttackAnimationSpeed(m_AttackAnimationSpeed);
    }

    public override void InitData()
    {
        // Outside a tower fight the run is null, and both lookups below fall back to the role
        // data.
        var (run, roles) = (TowerBuffs.IsTowerFight ? TowerFightManager._instance : null, RoleDataManager._instance);
        TakeStats(run?.GetRoleDataBase() ?? roles.GetRoleData(1, 1));
        var factors = run?._special_skill_data ?? roles._special_skill_data;
        m_FixedDamageAddition = factors[RoleDataType.固定伤害];
        m_ThrowDamageAddition = factors[RoleDataType.远程伤害];

        // A curse of 0.2 and a boon of 0.3 give 1.1; a passive of 0.1 then makes it 1.21.
        m_InitAttackSpeed =
            ContractFactor(TowerBuffType.胆怯, TowerBuffType.狂战士) * (1 + Passives.Percentage(SkillType.快攻));
        m_AutoAddEndurance = ContractFactor(TowerBuffType.疲劳诅咒, TowerBuffType.轻兵锐卒) * AutoAddEndurance;
        SetThrowAttackAnimationSpeed(1 + Passives.Percentage(SkillType.灵敏));
        SetNearlyAttackAnimationSpeed(m_InitAttackSpeed);
    }

    public override void InitHealthy()
    {
        AddHealth<CharacterHealthy>();
        if (!TowerBuffs.IsTowerFight)
            return;
        // The run's figures override the health just added, so the hero enters with what the last
        // room left.
        m_ActorHealthy.SetMaxHealthy(TowerFightManager._instance.maxBlood);
        m_ActorHealthy.SetCurrentHealthy(TowerFightManager._instance.Hp);
    }

    public override void InitStateValue()
    {
        ResetStateValue();
        Timer.Instance.AddCallback(AddStateValueLoop, m_DetalAddStateValueTime);
    }

    /// <summary>Shows the plague's mark; the fight controller deals its damage.</summary>
    public void InitTowerBuff()
    {
        if (TowerBuffs.Has(TowerBuffType.瘟疫))
            FightEffects.SpawnOn(FightEffects.Tower("fx_slzt_bd_a_wy"), Node);
    }

    /// <summary>Applies the healing or the damage of a tower room's event, and stores the result in the run.</summary>
    public void UpdateHealthy(float changeHp, bool isAddHp)
    {
        // Long enough after a revival begins for the health to be read a second time.
        const float AfterRevival = 3.5f;
        if (!TowerBuffs.IsTowerFight)
            return;
        m_ActorHealthy.SetMaxHealthy(TowerFightManager._instance.maxBlood);
        // The flag alone sets the direction: for damage the sign is dropped, so -30 and 30 both
        // take 30. The cast cuts fractions, so 12.9 heals 12.
        if (isAddHp)
            m_ActorHealthy.Add((long)changeHp);
        else
            m_ActorHealthy.DecreaseDontGetHitCross((long)MathF.Abs(changeHp), isShow: true);
        // During a revival the health stored now may not be the final one, so it is stored again
        // later as well.
        if (m_ActorHealthy.m_IsRelife)
            m_ActorHealthy.AddTimeInvoke(StoreHealth, AfterRevival);
        StoreHealth();

        void StoreHealth() => TowerFightManager._instance.Hp = m_ActorHealthy.GetCurrentHealthy();
    }

    // Without a body template the hero is unseen, but still fights.
    Node CreateBody(int bodyId)
    {
        var model =
            Resources.Load<Node>("Prefabs/CharacterModel/" + bodyId)?.Child(0).Copy(Node) ?? Node.Create("Model", Node);
        // Puts the body at child index 0, ahead of the effects already parented to the hero.
        model.MoveToFirst();
        return model.At(Vector3.Zero);
    }

    static void Attach(string path, Node? joint)
    {
        // A missing joint or prefab leaves the piece off without stopping the setup.
        if (joint is not null)
            Resources.Load<Node>(path)?.Copy(joint).At(Vector3.Zero);
    }

    void LoadDust()
    {
        // The part after the last underscore picks the set, and a name without one is compared
        // whole. The position in a row decides the use, not the name's ending: landing on soil,
        // landing on grass, take-off from soil, take-off from grass.
        string[] names = Scenes.Current.Split('_')[^1] switch
        {
            "Desert" or "A03" => ["fx_zj_sm_dm_ld", "fx_zj_sm_yd_ld", "fx_zj_sm_dm_qt", "fx_zj_sm_yd_qt"],
            "Ruins" => ["fx_zj_yj_dm_ld", "fx_zj_yj_yd_ld", "fx_zj_yj_dm_qt", "fx_zj_yj_yd_qt"],
            "Snow" or "A02" => ["fx_zj_xzsyd_ld", "fx_zj_xzsdm_ld", "fx_zj_xzsyd_qt", "fx_zj_xzsdm_qt"],
            "Canyon" => ["fx_zj_xgdm_ld", "fx_zj_xgyd_ld", "fx_zj_xgdm_qt", "fx_zj_xgyd_qt"],
            "Forest" => ["fx_zj_zznd_ld", "fx_zj_zzdm_ld", "fx_zj_zznd_qt", "fx_zj_zzdm_qt"],
            "Volcano" => ["fx_zj_hs_dm_ld", "fx_zj_hs_yjd_ld", "fx_zj_hs_dm_qt", "fx_zj_hs_yjd_qt"],
            "Glacier" => ["fx_zj_bcbd_ld", "fx_zj_bcxd_ld", "fx_zj_bcbd_qt", "fx_zj_bcxd_qt"],
            _ => ["fx_zj_yw_db_qt", "fx_zj_yw_cd_qt", "fx_zj_ty_yw_db", "fx_zj_ty_yw_cd"],
        };
        var dust = Array.ConvertAll(names, name => Resources.Load<Node>("Prefabs/JumpEffect/" + name));
        (m_JumpSoilEffect, m_JumpGrassEffect, m_JumpStartSoilEffect, m_JumpStartGrassEffect) = (
            dust[0],
            dust[1],
            dust[2],
            dust[3]
        );
    }

    void TakeStats(RoleStruct role)
    {
        // Drawn once per call and held in a local, so attack, armor and health share one roll. The
        // stats are assigned from the role, not multiplied onto old values, so blessings cannot
        // pile up.
        var blessing = DrawBlessing();
        m_InitHitRate = m_HitRate = m_EvasionRate = role.EvasionRate;
        m_StateResistance = role.Resist;
        m_CriticalRate = (int)role.CritRate;
        m_MaxTargetDistance = role.Attack_Range;
        m_AttackPower = (long)(blessing.Attack * role.Attack);
        m_MaxHealthy = (long)(blessing.Health * role.HP);
        m_Armor = (long)(blessing.Armor * role.Defense);
        // Converted here, 1500 becoming 1.5, whereas the critical rate stays per mille until
        // GetCriticalRate reads it.
        m_CriticalMultiple = role.CriticalDamage * PerMille;
        m_StateValueMax = role.Sanity_Max;
        m_StateValueDamage = role.Sanity_Number;
        m_PartsDamage = role.Parts_Number;
        // Only the ceiling changes; current endurance follows when ResetEndurance is called
        // afterwards.
        m_EnduranceMax = role.Action_Max;
    }

    /// <summary>The angel's blessing raises one of three stats for the whole fight.</summary>
    (float Attack, float Armor, float Health) DrawBlessing()
    {
        // Factors of 1 leave the three stats as the role gives them.
        if (!Passives.Fires(SkillType.天使祝福))
            return (1, 1, 1);
        var raised = 1 + Passives.Percentage(SkillType.天使祝福);
        var (factors, emblem) = Chance.Range(0, 3) switch
        {
            0 => ((raised, 1f, 1f), "fx_zjbd2_tszf_jian"),
            1 => ((1f, raised, 1f), "fx_zjbd2_tszf_dunpai"),
            _ => ((1f, 1f, raised), "fx_zjbd2_tszf_aixin"),
        };
        FightEffects.SpawnOn(FightEffects.Skill(emblem), Node);
        return factors;
    }

    /// <summary>
    /// A contract not held counts as 0, so with neither the factor is 1. The two are added, not
    /// multiplied: a curse of 0.3 with a boon of 0.2 gives 0.9.
    /// </summary>
    static float ContractFactor(TowerBuffType curse, TowerBuffType boon) =>
        (float)(1 - (TowerBuffs.Use(curse)?.Effect ?? 0) + (TowerBuffs.Use(boon)?.Effect ?? 0));
}
