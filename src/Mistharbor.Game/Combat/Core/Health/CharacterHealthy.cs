/*
 * Runs the hero's intake of damage and healing on top of ActorHealthy. Decrease filters a hit
 * through dodge, parry, contracts and shield, then hands the rest to the base, which handles
 * armour, revival and death; DecreaseDontGetHit bypasses the shield and those filters. Add scales
 * a heal and may turn its overflow into a burst around the hero. Init has to run first, as it sets
 * the owner, the bar and the starting shield. Current health passes between heroes through
 * TransferGameController, written in OnDestroy and read in Init.
 */
namespace Mistharbor.Game;

/// <summary>The hero's health: dodges, the shield, what a hit sets off in passives and contracts, and healing.</summary>
public sealed class CharacterHealthy : ActorHealthy
{
    const int MaxArmorBreaks = 10;
    const float RampageFactor = 1.33f;
    const float AllAround = 180;

    /// <summary>How far above the top of the hero's body its health bar floats.</summary>
    const float BarAboveHead = 0.45f;

    /// <summary>No hit has reached the hero in this fight yet.</summary>
    public bool m_HasFirstBlood = true;
    /// <summary>
    /// Changes together with m_Shield and m_ShieldEffect: RaiseShieldBy sets the three, and
    /// PassShield clears them when the shield reaches 0.
    /// </summary>
    public bool m_HasShield;
    public long m_Shield;
    public Node? m_ShieldEffect;

    bool isBursting;

    /// <summary>
    /// Needs Init to have been given a CharacterBase; any other actor fails at this cast.
    /// </summary>
    CharacterBase Hero => (CharacterBase)m_ActorBase;
    bool IsOutOfReach => Hero.m_Xuanfengchangmao || m_IsRelife;

    public float GetShieldRate() => RateOf(m_Shield);

    public bool HasFirstBlood() => m_HasFirstBlood;

    public void SetEndurance(float value) => m_BloodUI.OrNull()?.SetEndurance(value);

    public override void Init(
        ActorBase actorBase,
        long maxHealthy,
        Action dieFunction,
        GetHitFunction getHitFunction,
        RigidBody? rigidbody
    )
    {
        base.Init(actorBase, maxHealthy, dieFunction, getHitFunction, rigidbody);
        m_BloodUI = FightHud.NewBar(BloodType.PlayerBlood);
        m_BloodUI?.Node.SetParent(Node);
        m_BloodUI?.Node.LocalPosition = Node.Up * (((CapsuleCollider)actorBase.m_Collider).Height + BarAboveHead);
        RaiseShieldBy(SkillType.生命护盾, "fx_zjbd_dp_xz");
        // Current health alone is carried over; the shield raised above is a share of maximum
        // health, so it does not depend on this value.
        if (TransferGameController.Instance?.m_CharacterInfo is { } lastFloor)
            m_CurrentHealthy = lastFloor.m_CurrentHealthy;
        m_HasFirstBlood = true;
        ShowShield();
        m_BloodUI?.SetBlood(GetHealthyRate(), false);
    }

    public override bool Decrease(Hit hit)
    {
        // Has to precede the death check: a hero awaiting revival lies at 0 health, and
        // ConfirmDeath would report a kill.
        if (IsOutOfReach)
            return false;
        if (IsDead)
            return ConfirmDeath();
        // The order matters, as a dodge or parry spends its contract or passive: a fallen hero
        // spends neither, and a dodged hit leaves the parry unused.
        if (Hero.IsFall() || DodgesInJump() || Parries())
            return false;
        SufferContracts(hit.Source);
        hit = PassShield(hit);
        m_HasFirstBlood = false;
        CountHitTaken();
        // Worsened sees the value after the shield, so an absorbed hit stays at 0 but can still
        // stun.
        var killed = base.Decrease(hit with { Value = Worsened(hit.Value) });
        // Comes after the damage, so the new shield meets the next hit and not this one.
        RaiseShieldBy(SkillType.大地祝福, "fx_zjbd2_ddzf_hd");
        return killed;
    }

    public override bool DecreaseDontGetHit(long value, float armorPiercing, bool cross)
    {
        if (ShrugsOff(value) || IsOutOfReach)
            return false;
        if (IsDead)
            return ConfirmDeath();
        m_HasFirstBlood = false;
        // The cap applies to the raised value before armour, which the base takes off afterwards
        // unless cross is set.
        return base.DecreaseDontGetHit(Capped(TowerBuffs.Raise(value, TowerBuffType.脆弱)), armorPiercing, cross);
    }

    public override bool Add(long value)
    {
        if (Hero.IsDie())
            return false;
        value = TowerBuffs.Lower(value, TowerBuffType.致残药膏);
        if (Hero.HasTowerBuff(TowerBuffType.重伤, true))
        {
            value = (long)(value * (1 - TowerBuffs.EffectOf(TowerBuffType.重伤)));
            TowerBuffs.MarkUsed(TowerBuffType.重伤);
        }
        value = TowerBuffs.Raise(value, TowerBuffType.吸血水蛭);
        // Measured before the heal is added: at 950 of 1000 health, a heal of 80 gives an overflow
        // of 30.
        Burst(overflow: m_CurrentHealthy + value - m_MaxHealthy);
        var isFull = base.Add(value);
        FightHud.ShowNumber(value, Node, ReduceBloodEnum.PlayerIncrease);
        return isFull;
    }

    protected override void OnDestroy() => TransferGameController.Instance?.m_CharacterInfo = new(m_CurrentHealthy);

    // The burst's hits can heal by life steal, which must not burst again.
    void Burst(long overflow)
    {
        // The contract is asked last, so a heal without overflow or one from within a burst does
        // not use it up.
        if (overflow <= 0 || isBursting || TowerBuffs.Use(TowerBuffType.气血爆发) is not { } burst)
            return;
        isBursting = true;
        Hero.m_CharacterAnimatorBase.SphereHitPublic((long)(burst.Effect * overflow), (float)burst.Distance, AllAround);
        isBursting = false;
    }

    bool ConfirmDeath()
    {
        if (!Hero.IsDie())
            Hero.m_AnimatorBase.SetDie(true);
        return true;
    }

    bool DodgesInJump() => Hero.IsJump() && TowerBuffs.Use(TowerBuffType.闪转腾挪) is not null;

    bool Parries()
    {
        if (!Passives.FiresAloud(SkillType.护佑))
            return false;
        FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd_hy_gz_1"), Node, 1);
        return true;
    }

    void SufferContracts(Node source)
    {
        if (TowerBuffs.Use(TowerBuffType.部位破坏) is { } armorBreak)
            Hero.CharacterTowerBuff(TowerBuffType.部位破坏, (float)armorBreak.Duration, MaxArmorBreaks, 0);
        // An existing mark blocks a new one here, before the contract below is used.
        var canMark = source.Exists() && source.Tag != Tags.Player && !Hero.HasTowerBuff(TowerBuffType.标记, true);
        if (canMark && TowerBuffs.Use(TowerBuffType.标记) is { } mark)
            Hero.CharacterTowerBuff(TowerBuffType.标记, (float)mark.Duration, 1, (long)mark.Effect);
        if (TowerBuffs.Use(TowerBuffType.重伤) is { } wound)
            Hero.CharacterTowerBuff(TowerBuffType.重伤, (float)wound.Duration, 1, 0);
    }

    // The shield takes the whole hit; what exceeds it is lost.
    Hit PassShield(Hit hit)
    {
        if (!m_HasShield || m_Shield <= 0)
            return hit;
        m_Shield = Math.Max(0, m_Shield - hit.Value);
        if (m_Shield == 0)
        {
            FightEffects.Release(m_ShieldEffect);
            m_ShieldEffect = null;
            m_HasShield = false;
        }
        ShowShield();
        // A value of 0 alone would still cost health, since the base raises damage to at least 1;
        // IsAbsorbed makes it skip the loss.
        return hit with { Value = 0, IsAbsorbed = true };
    }

    void RaiseShieldBy(SkillType skill, string effect)
    {
        if (!Passives.Fires(skill))
            return;
        // Replaces what is left instead of adding to it: a share of 0.2 at 1000 maximum health
        // gives 200, whatever remained.
        m_Shield = (long)(Passives.Percentage(skill) * m_MaxHealthy);
        // A shield still standing keeps its effect; spawning another would lose the reference
        // needed to release the first.
        if (!m_HasShield)
            m_ShieldEffect = FightEffects.SpawnOn(FightEffects.Skill(effect), Node);
        m_HasShield = true;
        ShowShield();
    }

    void ShowShield() => m_BloodUI.OrNull()?.SetShelder(GetShieldRate());

    static void CountHitTaken()
    {
        var passives = CharacterSkillState._instance;
        passives.UpdateDefenseSkill();
        if (TowerBuffs.IsTowerFight)
            TowerMapFightDataManager._instance.UpdateBuffByDefense();
        if (Passives.Fires(SkillType.以眼还眼))
            passives.AddNumberByConsumeSkill(SkillType.以眼还眼);
    }

    long Worsened(long value)
    {
        // A failed roll leaves the contract unmarked, hence Find here and MarkUsed below instead
        // of Use.
        if (TowerBuffs.Find(TowerBuffType.暴走) is { } rampage && Chance.Value < rampage.Effect2)
        {
            value = (long)(value * RampageFactor);
            TowerBuffs.MarkUsed(TowerBuffType.暴走);
        }
        if (TowerBuffs.Use(TowerBuffType.附伤) is { } stunning)
        {
            Hero.SetUnableActState(CharacterAnimatorBase.UnableActState.眩晕, 1);
            // Multiplies on top of the rampage: 100 becomes 133, and an effect of 0.5 makes that
            // 199 after truncation.
            value = (long)(value * (1 + stunning.Effect));
        }
        // Being hit breaks the winning streak.
        TowerBuffs.MarkUsed(TowerBuffType.势如破竹);
        return value;
    }
}
