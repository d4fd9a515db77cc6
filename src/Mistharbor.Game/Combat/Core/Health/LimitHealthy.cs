/*
 * Replaces MonsterHealthy.Decrease without calling it, so the shield, contracts and passives
 * applied there are skipped. Refuses turns away the wrong kind of hit; an accepted one is shown,
 * costs 1, and ends in either Settle or React.
 */
namespace Mistharbor.Game;

/// <summary>The tutorial monster's health: it accepts only the kind of hit being taught, and each costs exactly 1.</summary>
public sealed class LimitHealthy : MonsterHealthy
{
    public override bool Decrease(Hit hit, bool isCritical, float partsDamage)
    {
        if (IsDead)
            return true;
        if (!m_MonsterBase.m_IsInit || GameController.HasEnded || Refuses(hit))
            return false;
        PlayerControl.Instance?.AddComboAttackMultiple();
        FightEffects.Sound("Rolemingzhong", 4, Node);
        ShowImpact(hit);
        Lose(1, isCritical ? ReduceBloodEnum.MonsterCrit : ReduceBloodEnum.MonsterOrdinary);
        if (Settle())
            return true;
        React(hit, isCritical && IsHeavy(1), partsDamage);
        return false;
    }

    bool Refuses(Hit hit)
    {
        // A melee hit is refused only by a 远程 monster and a ranged one only by a 近战 monster; under
        // another limit both kinds pass.
        var wrongLesson = hit.IsMelee ? LimitMonster.LimitType.远程 : LimitMonster.LimitType.近战;
        if (((LimitMonster)m_MonsterBase).m_LimitType != wrongLesson)
            return false;
        if (!hit.IsMelee)
            ShowShatter(hit);
        FightHud.ShowMiss(Node);
        return true;
    }
}
