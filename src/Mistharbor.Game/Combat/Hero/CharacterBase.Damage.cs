namespace Mistharbor.Game;

// The numbers of the hero's hits and of those the hero takes. Asking for one may fire passive skills.
public partial class CharacterBase
{
    /// <summary>In place of a combo step: the value without a step's multiple.</summary>
    public const int NoStep = -1;

    const float DominanceHealth = 0.8f;
    const float HalvingResistance = 120;

    public long m_AttackPower = 100;
    public long m_BuildingDamage = 3;

    /// <summary>Per mille.</summary>
    public int m_CriticalRate = 500;
    public float m_CriticalMultiple = 1.5f;
    public float m_StateValueDamage = 100;
    public float m_PartsDamage = 100;
    public float m_FixedDamageAddition = 1;
    public float m_ThrowDamageAddition = 1;

    /// <summary>Sets the speed of a throw; blindness lowers it.</summary>
    public float m_HitRate = 1;
    public float m_InitHitRate = 1;

    /// <summary>What the damage rates of the hero's form stand for.</summary>
    enum FormRate
    {
        Damage = 0,
        CriticalRate = 1,
        Armor = 2,
        TargetRange = 3,
        AttackSpeed = 4,
        Resistance = 6,
    }

    static int ComboMultiple => PlayerControl.Instance?.m_ComboAttackMultiple ?? 0;

    public long GetAttackDamage(int step)
    {
        var power = m_NearlyAttackPowerMultiples[step] * m_AttackPower;
        var bonus = Passives.Fires(SkillType.近战精通) ? (long)(power * Passives.Percentage(SkillType.近战精通)) : 0;
        if (Dominates())
            bonus += (long)(power * Passives.Percentage(SkillType.绝对压制));
        return bonus
            + (long)(power * ComboMultiple * Passives.Percentage(SkillType.连击))
            + (long)(FormBonus(FormRate.Damage) * power);
    }

    public long GetBuildingDamage(int step) => (long)(m_NearlyAttackPowerMultiples[step] * m_BuildingDamage);

    public long GetThrowAttackPowerDamage()
    {
        var bonus = Dominates() ? (long)(Passives.Percentage(SkillType.绝对压制) * m_AttackPower) : 0;
        return bonus
            + (long)(
                FormBonus(FormRate.Damage) * m_AttackPower * (Passives.Percentage(SkillType.连击) * ComboMultiple + 1)
            );
    }

    public long GetThrowBuildingDamage() => m_BuildingDamage;

    /// <summary>The fixed damage that two passives add to every hit; firing only decides whether they are announced.</summary>
    public long GetOtherAttackDamage()
    {
        Passives.FiresAloud(SkillType.鲜血盛宴);
        Passives.FiresAloud(SkillType.强击);
        var fromHealth = m_FixedDamageAddition * m_ActorHealthy.m_MaxHealthy * Passives.Percentage(SkillType.鲜血盛宴);
        return (long)(fromHealth + m_FixedDamageAddition * m_AttackPower * Passives.Percentage(SkillType.强击));
    }

    public float GetCriticalRate() => FormBonus(FormRate.CriticalRate) * (m_CriticalRate * PerMille);

    /// <summary>The critical roll of a hit. A stored eye-for-an-eye makes it certain.</summary>
    public bool CheckCriticalRate() => Passives.SpendCharges(SkillType.以眼还眼) || RollCritical(GetCriticalRate());

    /// <summary>Rolls a chance raised by the layers of excitement, which a critical hit uses up.</summary>
    public bool RollCritical(float chance)
    {
        var excitement = m_CharacterSkillBuff.Held(SkillType.兴奋);
        if (Chance.Value >= chance + Passives.Percentage(SkillType.兴奋) * (excitement?.m_BuffLayer ?? 0))
            return false;
        excitement?.m_BuffLayer = 0;
        return true;
    }

    public float GetCriticalMultiple() =>
        Passives.FiresAloud(SkillType.心狠手辣)
            ? m_CriticalMultiple * Passives.Percentage(SkillType.心狠手辣)
            : m_CriticalMultiple;

    public float GetHitRate() => m_HitRate;

    public bool CheckHitRate() => m_HitRate == 1 || Chance.Value < m_HitRate;

    public override float GetDamageProportion(float armorPiercing)
    {
        var armor = FormBonus(FormRate.Armor) * m_Armor * (1 - armorPiercing - m_CutState);
        if (m_TowerBuff.Running(TowerBuffType.部位破坏) is { } broken)
            armor = (float)((1 - TowerBuffs.EffectOf(TowerBuffType.部位破坏) * broken.m_BuffLayer) * armor);
        return ArmorFactor(armor);
    }

    public override float GetStateProportion() =>
        ResistanceFactor(m_StateResistance + FormValue(FormRate.Resistance), HalvingResistance);

    public float GetStateValueDamage(int step) => StaggerMultiple(step) * m_StateValueDamage;

    public float GetPartsDamage(int step) => StaggerMultiple(step) * m_PartsDamage;

    public float GetAttackDamageDistance(int step) => m_AttackRadius[step] / 2;

    public float GetAttackDamageAngle(int step) => m_AttackDamageAngles[step] / 2;

    public virtual float GetAttackForceMultiple(int step) => m_AttackForceMultiples[step];

    public float GetAttackMoveForceMultiples(int step) => m_NearlyAttackMoveForceMultiples[step];

    /// <summary>Raises attack and maximum health by a share, as an absorbed soul does.</summary>
    public void AddAttackAndHealthy(float rate)
    {
        m_AttackPower = (long)((1 + rate) * m_AttackPower);
        m_MaxHealthy = (long)((1 + rate) * m_MaxHealthy);
        m_ActorHealthy.ChangeHealthyAndMaxHealthy(1 + rate);
    }

    float StaggerMultiple(int step) => step == NoStep ? 1 : m_NearlyStateValueMultiples[step];

    bool Dominates() => Passives.Fires(SkillType.绝对压制) && m_ActorHealthy.GetHealthyRate() > DominanceHealth;

    float FormBonus(FormRate rate) => 1 + FormValue(rate);

    float FormValue(FormRate rate) =>
        m_Yingxiongzhishen && m_SkillDicDatas.TryGetValue(nameof(CharacterAnimatorBase.Yingxiongzhishen), out var form)
            ? form.m_SkillDamageRate[(int)rate]
            : 0;
}
