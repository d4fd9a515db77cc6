namespace Mistharbor.Game;

/// <summary>A monster's health. Every hit that the hero deals comes through here: misses, passives, contracts and the shield.</summary>
public partial class MonsterHealthy : ActorHealthy
{
    const float DrainInterval = 0.1f;
    const float PerMille = 0.001f;

    public MonsterBase m_MonsterBase = null!;
    public bool m_HasShield;
    public long m_Shield;

    /// <summary>Called once when a hit breaks the shield.</summary>
    public Action? m_DestroyShield;

    /// <summary>Replaces the shield; 0 takes it down without a call.</summary>
    public void SetShield(long value, Action? destroyShield = null)
    {
        m_HasShield = value > 0;
        m_Shield = Math.Max(0, value);
        m_DestroyShield = destroyShield;
    }

    /// <summary>May be called again for each life of a pooled monster, which keeps its bar.</summary>
    public override void Init(
        ActorBase actorBase,
        long maxHealthy,
        Action dieFunction,
        GetHitFunction getHitFunction,
        RigidBody? rigidbody
    )
    {
        m_MonsterBase = (MonsterBase)actorBase;
        if (!m_BloodUI.Exists())
            AttachBar();
        base.Init(actorBase, maxHealthy, dieFunction, getHitFunction, rigidbody);
        m_Shuidishichuan = 0;
        SetShield(
            (long)(TowerBuffs.EffectOf(TowerBuffType.护盾) * maxHealthy),
            static () => TowerBuffs.MarkUsed(TowerBuffType.护盾)
        );
    }

    public override bool Decrease(Hit hit, bool isCritical, float partsDamage)
    {
        if (IsDead)
            return true;
        if (!m_MonsterBase.m_IsInit || GameController.HasEnded || Misses(hit))
            return false;
        CountHitLanded();
        var value = hit.IsMelee ? hit.Value : AsRanged(hit);
        value = TowerBuffs.Lower(value + ExtraDamage(value), TowerBuffType.免伤);
        SetOffContracts();
        StealLife(value);
        hit = PassShield(hit with { Value = Executed(value) });
        hit = hit with { Value = RaisedByContracts(hit.Value) };

        var killed = base.Decrease(hit, isCritical, partsDamage);
        if (killed)
            RollGrowth();
        m_MonsterBase.m_BloodyBattleAddition = BonusForLostHealth(MonsterSkillType.血战);
        m_MonsterBase.m_StrengthenAddition = BonusForLostHealth(MonsterSkillType.强化);
        return killed;
    }

    protected static void ShowShatter(Hit hit) =>
        FightEffects.Spawn(FightEffects.Skill("fx_cm_posui_01"), hit.Point, Quaternion.Identity, 2);

    protected override void OnStart() => Timer.Instance.AddCallback(AutoToHealthy, DrainInterval);

    void AttachBar()
    {
        m_BloodUI = FightHud.NewBar(
            m_MonsterBase.m_MonsterType switch
            {
                MonsterBase.MonsterType.Boss => BloodType.BoosBlood,
                MonsterBase.MonsterType.精英 => BloodType.VieBlood,
                _ => BloodType.MonsterBlood,
            }
        );
        if (m_BloodUI is null)
            return;
        var model = m_MonsterBase.m_AnimatorBase.Node;
        m_BloodUI.Init(m_MonsterBase.m_Id);
        m_BloodUI.Node.SetParent(model);
        m_BloodUI.Node.Position = model.Position + Vector3.Up * BarHeight(model);
    }

    /// <summary>How far over a monster's head its bar stands, in world units.</summary>
    const float BarOverHead = 0.35f;

    /// <summary>
    /// The bar stands just over the top of the monster's models as they were made, so that it and the name over it
    /// read as the monster's however large it is drawn; a monster with no model takes its agent's height × the length
    /// of its scale.
    /// </summary>
    float BarHeight(Node model)
    {
        var top = float.NegativeInfinity;
        foreach (var mesh in model.GetAllInChildren<JointedMesh>())
        {
            if (mesh.Mesh is not { Bounds: var shape })
                continue;
            var head = Vector3.Transform(shape.Center with { Y = shape.Max.Y }, mesh.Node.WorldMatrix);
            top = MathF.Max(top, head.Y - model.Position.Y);
        }
        return float.IsFinite(top) ? top + BarOverHead : m_MonsterBase.m_Agent.Height * Node.LocalScale.Length();
    }

    bool Misses(Hit hit)
    {
        var isWarded = !hit.IsMelee && Node.Get<ThorwImunityBuff>() is { Enabled: true };
        if (!m_MonsterBase.m_IsFly && isWarded)
            FightHud.ShowMiss(Node);
        if (!m_MonsterBase.m_IsFly && !isWarded)
        {
            StrikeBack(hit.Value);
            if (!m_Invincible)
                return false;
        }
        ShowShatter(hit);
        return true;
    }

    static void CountHitLanded()
    {
        CharacterSkillState._instance.UpdateAttackSkill();
        if (TowerBuffs.IsTowerFight)
            TowerMapFightDataManager._instance.UpdateBuffByAttack();
    }

    // The shield takes the whole hit; what exceeds it is lost.
    Hit PassShield(Hit hit)
    {
        if (!m_HasShield || m_Shield < 1)
            return hit;
        m_Shield = Math.Max(0, m_Shield - hit.Value);
        if (m_Shield == 0)
        {
            m_HasShield = false;
            m_DestroyShield?.Invoke();
        }
        return hit with { Value = 0, IsAbsorbed = true };
    }

    float BonusForLostHealth(MonsterSkillType skill)
    {
        var row = m_MonsterBase.m_MonsterSkillState.GetSkillPlayData(skill);
        var lost = 1 - (float)m_CurrentHealthy / m_MaxHealthy;
        return row.Effect_Range == 0 ? 0 : row.Effect_Number * PerMille * (int)(lost / row.Effect_Range);
    }
}
