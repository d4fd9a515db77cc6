/*
 * Works out what passive skills add to a hit, take from it or put in its place, and sets off their
 * side effects. MonsterHealthy.Decrease calls AsRanged for hits that are not melee, then
 * ExtraDamage, StealLife and Executed, in that order and before the shield or health is touched.
 * RollGrowth runs only after a hit that killed.
 */
namespace Mistharbor.Game;

// What the hero's and the monster's passive skills make of a hit.
public partial class MonsterHealthy
{
    const float LowHealthShare = 0.2f;
    const long ExecutionMultiple = 30;
    const float StrongPreyGrowthOdds = 3;

    static CharacterBase Hero => CharacterBase.Required;

    bool IsNormal => m_MonsterBase.m_MonsterType == MonsterBase.MonsterType.普通小怪;
    bool IsHelpless => !m_MonsterBase.m_MonsterAIBase.Enabled || m_MonsterBase.IsFall() || m_MonsterBase.IsVertigo();

    long AsRanged(Hit hit)
    {
        var value = (long)(hit.Value * Hero.m_ThrowDamageAddition);
        value = TowerBuffs.Raise(TowerBuffs.Lower(value, TowerBuffType.逆矢外壳), TowerBuffType.远程强化);
        if (Passives.FiresAloud(SkillType.强悍))
            m_MonsterBase.SetUnAct(Passives.Row(SkillType.强悍).Effect_Range);
        // The push follows the facing of the source's parent, or of the source itself when it has
        // none, and replaces the monster's velocity.
        if (Passives.FiresAloud(SkillType.弱者退散))
            m_Rigidbody?.Velocity =
                (hit.Source.Parent ?? hit.Source).Forward.Flat.Normalized * Passives.Percentage(SkillType.弱者退散);
        return value;
    }

    /// <summary>
    /// Returns only the amount to add, which can be negative; the caller adds it to value.
    /// </summary>
    long ExtraDamage(long value)
    {
        var extra = Passives.SpendCharges(SkillType.重踏) ? Share(SkillType.重踏, value) : 0;
        PayBounty();
        Hero.CharacterSkillBuff(SkillType.兴奋, isPermanent: true, LayerBuff.NoLimit);
        PrickHero();
        // A replacement below also discards this deduction. With a value of 100, a 重踏 share of 50
        // less 20 here leaves 30, but a 追击 share of 80 then makes the extra 80.
        extra -= m_MonsterBase.m_MonsterSkillState.GetSkillPlayData(MonsterSkillType.铁皮).Effect_Number;
        PlayerControl.Instance?.AddComboAttackMultiple();

        // Each of these replaces what went before.
        if (IsHelpless && Passives.FiresAloud(SkillType.追击))
            extra = Share(SkillType.追击, value);
        if (Passives.FiresAloud(SkillType.背水一战))
            extra = Share(SkillType.背水一战, value);
        // Health is read before this hit is taken off: with a maximum of 1000 the passive is asked
        // at 200 or less.
        if (m_MaxHealthy * LowHealthShare >= m_CurrentHealthy && Passives.FiresAloud(SkillType.鼓舞))
            extra = Share(SkillType.鼓舞, Hero.m_FixedDamageAddition * value);
        return extra;
    }

    /// <summary>
    /// The cast cuts the fraction off, so a small share can come to 0.
    /// </summary>
    static long Share(SkillType skill, float amount) => (long)(Passives.Percentage(skill) * amount);

    /// <summary>
    /// Paid for a landed hit, whether or not it kills.
    /// </summary>
    void PayBounty()
    {
        if (!Passives.FiresAloud(SkillType.赏金))
            return;
        var gold = Passives.Row(SkillType.赏金).Effect_Number;
        CurrencyDataManager._instance.AddGold(gold, false, false);
        FightEffects.Spawn(FightEffects.Skill("fx_zj_cbhq_jb"), m_MonsterBase.GetHeadPoint(), Node.Rotation, 5, Node);
        FlowLog.GoldGained(new FlowLabel("攻击获得", "攻击怪物，触发赏金技能获得金币"), gold);
    }

    void PrickHero()
    {
        var thorns = m_MonsterBase.m_MonsterSkillState.GetSkillPlayData(MonsterSkillType.荆棘);
        // The damage depends on the monster's armour, not on the strength of the hit.
        if (thorns.Skill_ID == MonsterSkillType.荆棘)
            PlayerControl.Instance?.DecreaseDontGetHit(thorns.Effect_Number * m_MonsterBase.m_Armor, 0);
    }

    static void StealLife(long value)
    {
        if (!Passives.FiresAloud(SkillType.吸血))
            return;
        // Heals at least 1, even if the share is cut to 0. The value is the damage before
        // execution and shield, so an absorbed hit heals too.
        Hero.m_ActorHealthy.Add(Math.Max(1, Share(SkillType.吸血, value)));
        FightEffects.SpawnOn(FightEffects.Skill("fx_zjbd_jx_gy"), Hero.Node, 5);
    }

    /// <summary>
    /// The result still has to pass the shield, which swallows a whole hit, so a shielded monster
    /// survives an execution.
    /// </summary>
    long Executed(long value)
    {
        if (!IsNormal || !Passives.FiresAloud(SkillType.秒杀))
            return value;
        FightEffects.Spawn(FightEffects.Skill("fx_gwty_zs_gy_01"), Node.Position + Vector3.Up * 3, Node.Rotation, 5);
        return m_MaxHealthy * ExecutionMultiple;
    }

    void RollGrowth()
    {
        // Only attack growth depends on the monster's type; the other two use the threefold odds
        // for normal monsters as well.
        Grow(SkillType.攻击成长, EqAttribute.Attack, odds: IsNormal ? 1 : StrongPreyGrowthOdds, unit: 1);
        Grow(SkillType.护甲成长, EqAttribute.Defense, StrongPreyGrowthOdds, PerMille);
        Grow(SkillType.血量成长, EqAttribute.HP, StrongPreyGrowthOdds, unit: 1);
    }

    static void Grow(SkillType skill, EqAttribute attribute, float odds, float unit)
    {
        var row = Passives.Row(skill);
        // The chance is in thousandths: a Trigger_Number of 50 at threefold odds gives about 150
        // in 1000, and 0 never succeeds.
        if (row.Trigger_Number * odds <= Chance.Range(0, 1000))
            return;
        MapDataManager._instance.AddFightBuff(attribute, row.Effect_Number * unit);
        FightHud.ShowGain(attribute, row.Effect_Number * unit, Hero.Node);
    }
}
