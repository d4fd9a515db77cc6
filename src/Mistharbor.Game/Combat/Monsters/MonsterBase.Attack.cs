/*
 * Works out what a monster's blow is worth from its skill table and the buffs running on it, and
 * answers where the blow lands. GetAttackDamage starts from the table's raw damage, adds or takes
 * away the hero's and the monster's own shares, then lets the tower buffs scale the sum. Reading
 * it marks tower buffs as used, so it belongs to a blow that is really struck. The other getters
 * are plain lookups by skill index.
 */
namespace Mistharbor.Game;

// What one of the monster's blows is worth, and where it lands.
public partial class MonsterBase
{
    public long GetAttackDamage(int dataIndex, int damageIndex)
    {
        var damage = m_SkillData[dataIndex].Damage[damageIndex];
        var value = (long)((m_BloodyBattleAddition + 1) * damage);
        // Weakening takes its share from the raw damage once per layer: at 0.05 with 4 layers, a
        // raw 1000 loses 200.
        if (m_CharacterSkillBuff.Running(SkillType.削弱) is { } weakened)
            value -= (long)(Passives.Percentage(SkillType.削弱) * (damage * weakened.m_BuffLayer));
        // Both combo shares are taken from the raw damage, not from the value above, so they add
        // up rather than compound.
        var fury = GetGetHitComboData(MonsterSkillType.猛兽);
        var spirit = GetHitComboData(MonsterSkillType.振奋);
        var bonus = (long)(fury * damage) + (long)(spirit * damage);
        value = m_TowerBuff.Running(TowerBuffType.攻击威吓) is not null
            ? (long)((1 - TowerBuffs.EffectOf(TowerBuffType.攻击威吓)) * (value + bonus))
            : value + bonus;
        // From here the buffs multiply the running value, so their order matters; bloodlust comes
        // last and scales the lone wolf's gain too.
        if (TowerBuffs.Ready(TowerBuffType.独狼) is { } loner && IsAlone(loner.Distance))
        {
            TowerBuffs.MarkUsed(TowerBuffType.独狼);
            value = (long)(value * (1 + loner.Effect));
        }
        if (TowerBuffs.Ready(TowerBuffType.嗜血) is { } bloodlust)
        {
            TowerBuffs.MarkUsed(TowerBuffType.嗜血);
            // One step per full Distance of health lost: at 65% health and a Distance of 0.1, 3.5
            // floors to 3, and an Effect of 0.05 gives 1.15 times the value. A Distance of zero
            // gives no steps instead of a division by zero.
            var steps =
                bloodlust.Distance > 0 ? Math.Floor((1 - m_ActorHealthy.GetHealthyRate()) / bloodlust.Distance) : 0;
            return (long)((bloodlust.Effect * steps + 1) * value);
        }
        return value;
    }

    public float GetStateValueDamage(int dataIndex, int damageIndex) =>
        m_SkillData[dataIndex].StateValueDamage[damageIndex];

    public long GetBuildingDamage(int dataIndex) => m_SkillData[dataIndex].BuildAttack;

    public float GetAttackDamageFwdDistance(int dataIndex, int distanceIndex) =>
        m_SkillData[dataIndex]._DamageFwdDistance_List[distanceIndex];

    /// <summary>The half angle of a sector hit.</summary>
    public float GetAttackDamageAngle(int dataIndex) => m_SkillData[dataIndex].SectorDamageAngle * 0.5f;

    public virtual float GetBeatBackSpeedMultiple(int dataIndex, int damageIndex) =>
        m_SkillData[dataIndex].BeatBackSpeed[damageIndex];

    public virtual float GetAttackUpSpeed(int dataIndex, int speedIndex) => m_SkillData[dataIndex].UpSpeed[speedIndex];

    public float GetAttackStopDistance(int dataIndex) => m_SkillData[dataIndex].StopMoveDistance;

    /// <summary>Where the attack is centred: its skill's centre, or the monster.</summary>
    public Vector3 GetDamageCneter(int dataIndex) => (m_SkillBases[dataIndex].m_Center.OrNull() ?? Node).Position;

    public Vector3 GetDamageCneterForward(int dataIndex) => (m_SkillBases[dataIndex].m_Center.OrNull() ?? Node).Forward;

    // Counts the monster's own collider, so any other monster nearby spoils it.
    bool IsAlone(double distance)
    {
        // The mask holds just the monster's own layer, so colliders on other layers do not count.
        var near = Physics.OverlapSphere(Node.Position, (float)distance, 1 << Node.Layer, ListPool<Collider>.Rent());
        var alone = near.Count <= 1;
        ListPool<Collider>.Return(near);
        return alone;
    }
}
