namespace Mistharbor.Game;

/// <summary>What the spines of a thorns or backstab monster deal: its attack damage without the contracts' factors.</summary>
static class Stings
{
    public static long Damage(MonsterBase monster, long damage)
    {
        var sting = (long)((1 + monster.m_BloodyBattleAddition) * damage);
        if (monster.m_CharacterSkillBuff.TryGetValue(SkillType.削弱, out var mark) && mark.Enabled)
            sting -= (long)(Passives.Percentage(SkillType.削弱) * damage * mark.m_BuffLayer);
        sting += (long)(damage * monster.GetGetHitComboData(MonsterSkillType.猛兽));
        sting += (long)(damage * monster.GetHitComboData(MonsterSkillType.振奋));
        return sting;
    }

    /// <summary>The sting of a row, on the hero, at a point.</summary>
    public static void Strike(MonsterBase monster, MonsterActionStruct row, CharacterBase hero, Vector3 point) =>
        hero.m_ActorHealthy.Decrease(
            new Hit(Damage(monster, row.Damage[0]), monster.Node, point)
            {
                StateDamage = row.StateValueDamage[0],
                PushSpeed = row.BeatBackSpeed[0],
                UpSpeed = row.UpSpeed[0],
            }
        );
}
