namespace Mistharbor.Game;

/// <summary>The two factors that passive skills put on the hero's damage.</summary>
public enum RoleDataType
{
    /// <summary>Fixed damage.</summary>
    固定伤害 = 0,

    /// <summary>Thrown and ranged damage.</summary>
    远程伤害 = 1,
}

/// <summary>
/// The hero's attributes while bonuses are being added. Each source of bonuses cuts fractions in its own way, and
/// works on what the earlier ones left, so the order of the calls matters.
/// </summary>
public sealed class AttributeSum(RoleStruct start)
{
    const float PerCent = 0.01f;
    const float PerMille = 0.001f;
    const int AttributeEffect = 1;

    RoleStruct sum = start;

    public RoleStruct Result => sum;

    /// <summary>Adds an amount; the critical rate and damage keep its fraction.</summary>
    public void Add(HeroStat stat, float amount) =>
        Change(stat, whole => whole + (long)amount, rate => rate + amount, range => range + amount);

    /// <summary>Adds the whole part of an amount; only the attack range keeps the fraction.</summary>
    public void AddWholePart(HeroStat stat, float amount) =>
        Change(stat, whole => whole + (long)amount, rate => rate + MathF.Truncate(amount), range => range + amount);

    /// <summary>Adds an amount and drops the fraction of the total; only the attack range keeps it.</summary>
    public void AddAndTruncate(HeroStat stat, float amount) =>
        Change(stat, whole => (long)(whole + amount), rate => MathF.Truncate(rate + amount), range => range + amount);

    public void AddPerCent(HeroStat stat, float share) =>
        Change(
            stat,
            whole => whole + (long)(share * whole * PerCent),
            rate => rate + MathF.Truncate(rate * share * PerCent),
            range => range + range * share * PerCent
        );

    /// <summary>Multiplies by a factor; the rates and the attack range keep the fraction.</summary>
    public void Multiply(HeroStat stat, float factor) =>
        Change(stat, whole => (long)(whole * factor), rate => rate * factor, range => range * factor);

    /// <summary>Multiplies by a factor and drops the fraction, of every attribute.</summary>
    public void MultiplyAndTruncate(HeroStat stat, double factor) =>
        Change(stat, whole => (long)(whole * factor), rate => (long)(rate * factor), range => (long)(range * factor));

    /// <summary>Adds the attribute entries of a suit tier or a fashion.</summary>
    public void AddEffects(IEnumerable<SuitStructData> effects)
    {
        foreach (var effect in effects.Where(effect => effect.Type == AttributeEffect))
            Add(HeroStats.OfSuitEffect(effect.ID), effect.Number);
    }

    /// <summary>Applies the passive skills that raise attributes, and sets the damage factors from the others.</summary>
    public void AddPassiveSkills(IEnumerable<RoleSkillStruct> skills, Dictionary<RoleDataType, float> damageFactors)
    {
        damageFactors.TryAdd(RoleDataType.固定伤害, 1);
        damageFactors.TryAdd(RoleDataType.远程伤害, 1);
        foreach (var skill in skills)
        {
            var share = skill.Effect_Number;
            switch (skill.Skill_ID)
            {
                case SkillType.肌肉记忆:
                    damageFactors[RoleDataType.固定伤害] = share * PerMille + 1;
                    break;
                case SkillType.远程精通:
                    damageFactors[RoleDataType.远程伤害] = share * PerMille + 1;
                    break;
                case SkillType.不倒翁:
                    sum.Sanity_Max = (int)RaisedPerMille(sum.Sanity_Max, share);
                    break;
                case SkillType.不屈:
                    sum.Sanity_Number = (int)RaisedPerMille(sum.Sanity_Number, share);
                    break;
                case SkillType.重伤:
                    sum.Parts_Number = (int)RaisedPerMille(sum.Parts_Number, share);
                    break;
                default:
                    AddPerMille(StatRaisedBy(skill.Skill_ID), share);
                    break;
            }
        }
    }

    static HeroStat StatRaisedBy(SkillType skill) =>
        skill switch
        {
            SkillType.攻击精通 => HeroStat.Attack,
            SkillType.血量精通 => HeroStat.HP,
            SkillType.护甲精通 => HeroStat.Defense,
            SkillType.闪避精通 => HeroStat.EvasionRate,
            SkillType.暴击精通 => HeroStat.CritRate,
            SkillType.心眼 => HeroStat.CriticalDamage,
            SkillType.鹰眼 => HeroStat.AttackRange,
            SkillType.抗性精通 => HeroStat.Resist,
            SkillType.战术掌握 => HeroStat.ActionMax,
            _ => HeroStat.None,
        };

    static long RaisedPerMille(long value, long share) => value + (long)(share * value * PerMille);

    void AddPerMille(HeroStat stat, long share) =>
        Change(
            stat,
            whole => RaisedPerMille(whole, share),
            rate => rate + MathF.Truncate(rate * share * PerMille),
            range => range + range * share * PerMille
        );

    void Change(HeroStat stat, Func<long, long> whole, Func<float, float> rate, Func<float, float> range) =>
        sum = stat switch
        {
            HeroStat.Attack => sum with { Attack = whole(sum.Attack) },
            HeroStat.HP => sum with { HP = whole(sum.HP) },
            HeroStat.Defense => sum with { Defense = whole(sum.Defense) },
            HeroStat.Resist => sum with { Resist = whole(sum.Resist) },
            HeroStat.EvasionRate => sum with { EvasionRate = (int)whole(sum.EvasionRate) },
            HeroStat.ActionMax => sum with { Action_Max = (int)whole(sum.Action_Max) },
            HeroStat.CritRate => sum with { CritRate = rate(sum.CritRate) },
            HeroStat.CriticalDamage => sum with { CriticalDamage = rate(sum.CriticalDamage) },
            HeroStat.AttackRange => sum with { Attack_Range = range(sum.Attack_Range) },
            _ => sum,
        };
}
