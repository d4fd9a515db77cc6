namespace Mistharbor.Game;

// The last stage of a monster's intake, and the slow drain of damage under the hardened-fur contract.
public partial class ActorHealthy
{
    const long NoDrain = -1000;
    const float DrainStep = 0.1f;
    const float ZoneProbeRadius = 0.01f;

    /// <summary>A critical hit that takes more than this per mille of the maximum is heavy enough for its own reaction.</summary>
    const long HeavyHitPerMille = 99;

    /// <summary>The health that the drain runs down to.</summary>
    public long m_TargetHealthy = NoDrain;

    /// <summary>The damage that was left to drain at the last hit; each step takes a tenth of it.</summary>
    public long m_TargetValue;

    /// <summary>Dripping water: how many more hits the contract reduces to 1 + 1 damage.</summary>
    public int m_Shuidishichuan;

    /// <summary>This life's kill has been booked.</summary>
    public bool m_Flag;

    static readonly string[] ZoneNames = ["FwdTrigger", "BwdTrigger", "LeftTrigger", "RightTrigger"];

    public override void ResetHealthy()
    {
        m_TargetHealthy = NoDrain;
        m_Flag = false;
        base.ResetHealthy();
    }

    public override bool Decrease(Hit hit, bool isCritical, float partsDamage)
    {
        if (IsDead)
            return true;
        if (m_Invincible || GameController.HasEnded)
            return false;
        FightEffects.Sound(isCritical ? "Rolebaoji" : "Rolemingzhong", isCritical ? 3 : 4, Node);
        MonsterVoice.Hurts(Node);
        ShowImpact(hit);
        var taken = hit.IsAbsorbed ? 0 : TakeAsMonster(hit, isCritical);
        if (Settle())
            return true;
        React(hit, isCritical && IsHeavy(taken), partsDamage);
        Push(hit);
        return false;
    }

    /// <summary>One step of the drain.</summary>
    public void AutoToHealthy()
    {
        if (IsDead || m_TargetHealthy == NoDrain || TowerBuffs.Ready(TowerBuffType.硬化毛皮) is null)
            return;
        var left = m_CurrentHealthy - m_TargetHealthy;
        var step = Math.Max(1, (long)(m_TargetValue * DrainStep));
        if (left > 0 && DecreaseDontGetHitCross(Math.Min(left, step), isShow: false))
            Kills.Book(m_ActorBase, Node.Position, KillMeans.Throw);
        // A target left standing would drain away every later heal.
        if (m_CurrentHealthy <= m_TargetHealthy)
            m_TargetHealthy = NoDrain;
    }

    /// <summary>The index of the owner's hit zone at a point (front, back, left, right), if there is one.</summary>
    public int? ZoneAt(Vector3 point)
    {
        var zones = Physics.OverlapSphere(
            point,
            ZoneProbeRadius,
            Layers.PositionTriggerMask,
            ListPool<Collider>.Rent()
        );
        if (zones.Count == 0)
            Log.Often(LogLevel.Info, "没有检测到Trigger");
        int? index = null;
        foreach (var zone in zones)
        {
            if (zone.Node.Parent == Node || zone.Node.Parent?.Parent == Node)
                index ??= Math.Max(0, Array.IndexOf(ZoneNames, zone.Node.Name));
        }
        ListPool<Collider>.Return(zones);
        return index;
    }

    protected bool IsHeavy(long damage) => damage * 1000 / m_MaxHealthy > HeavyHitPerMille;

    /// <summary>Answers the damage by which the hit's weight is judged.</summary>
    long TakeAsMonster(Hit hit, bool isCritical)
    {
        var (main, extra) = Dripping(DamageToMonster(hit, isCritical));
        FightHud.ShowNumber(-main, Node, isCritical ? ReduceBloodEnum.MonsterCrit : ReduceBloodEnum.MonsterOrdinary);
        if (extra != 0)
            FightHud.ShowNumber(-extra, Node, ReduceBloodEnum.MonsterAdditionDamage);
        if (!TowerBuffs.Has(TowerBuffType.硬化毛皮))
        {
            m_CurrentHealthy -= main + extra;
            return main + extra;
        }
        if (TowerBuffs.Use(TowerBuffType.硬化毛皮) is not null)
            AddToDrain(main + extra);
        return main;
    }

    (long Main, long Extra) DamageToMonster(Hit hit, bool isCritical)
    {
        var hero = CharacterBase.Required;
        var bonus = BonusFromPassives(hero) + hero.GetOtherAttackDamage();
        var piercing = hit.ArmorPiercing;
        if (isCritical && CharacterSkillState._instance.IsCanUsedSkillState(SkillType.致命))
        {
            Passives.Fires(SkillType.致命);
            FightHud.Announce(SkillType.致命);
            piercing += 1;
        }
        var share = m_ActorBase.GetDamageProportion(piercing, ZoneAt(hit.Point) ?? 0);
        return (Math.Max(1, (long)(hit.Value * share)), TowerBuffs.Lower((long)(bonus * share), TowerBuffType.破胆));
    }

    long BonusFromPassives(CharacterBase hero)
    {
        long bonus = 0;
        if (Passives.FiresAloud(SkillType.怪物猎手))
            bonus = (long)(hero.m_FixedDamageAddition * m_MaxHealthy * Passives.Percentage(SkillType.怪物猎手));
        if ((m_ActorBase as MonsterBase)?.m_CharacterSkillBuff.Running(SkillType.专注) is { } focus)
            bonus += (long)(
                hero.m_FixedDamageAddition * focus.m_BuffLayer * Passives.Row(SkillType.专注).Effect_Number
            );
        if (Passives.Fires(SkillType.猎神之力))
            bonus += (long)(
                Vector3.Distance(Node.Position, hero.Node.Position) * Passives.Percentage(SkillType.猎神之力)
            );
        return bonus;
    }

    (long Main, long Extra) Dripping((long, long) damage)
    {
        if (m_Shuidishichuan <= 0 && TowerBuffs.Use(TowerBuffType.水滴石穿) is { } dripping)
            m_Shuidishichuan = (int)dripping.Effect;
        if (m_Shuidishichuan < 1)
            return damage;
        m_Shuidishichuan--;
        return (1, 1);
    }

    void AddToDrain(long damage)
    {
        var undrained = m_TargetHealthy == NoDrain ? 0 : Math.Max(0, m_CurrentHealthy - m_TargetHealthy);
        m_TargetValue = undrained + damage;
        m_TargetHealthy = Math.Max(0, m_CurrentHealthy - m_TargetValue);
    }
}
