/*
 * Applies the tower's contracts at three points of MonsterHealthy.Decrease. StrikeBack comes
 * first, out of Misses; SetOffContracts follows once the hit has landed, and RaisedByContracts
 * comes last, on what the shield let through. The contracts asked for through TowerBuffs.Use are
 * skipped when it gives null.
 */
namespace Mistharbor.Game;

// What the tower's contracts make of a hit.
public partial class MonsterHealthy
{
    const float AllAround = 180;
    const int MaxWeakPointLayers = 100;
    const float SparkLifeFactor = 1.5f;

    float EffectsScale => m_MonsterBase.m_MonsterBaseStruct.Effects_Scale;

    /// <summary>
    /// Misses calls this with the hit's raw value before it looks at m_Invincible, so an invincible
    /// monster still strikes back. An Effect of 0.5 answers a hit of 100 with 50.
    /// </summary>
    void StrikeBack(long value)
    {
        if (TowerBuffs.Use(TowerBuffType.荆棘) is not { } thorns)
            return;
        FightEffects.SpawnOn(FightEffects.Tower("fx_slzt_bd_a_jj_fs"), Node, 1)?.LocalScale = new(EffectsScale);
        m_MonsterBase.m_MonsterAnimatorBase.SphereHitPublic(
            (long)(thorns.Effect * value),
            (float)thorns.Distance + EffectsScale,
            AllAround,
            onlyPlayer: true
        );
    }

    void SetOffContracts()
    {
        if (TowerBuffs.Use(TowerBuffType.攻击威吓) is { } intimidation)
            m_MonsterBase.TowerBuffToMonster(TowerBuffType.攻击威吓, (float)intimidation.Duration, 1);
        if (TowerBuffs.Use(TowerBuffType.电盾) is { } sparks)
            ShockHero(sparks);
    }

    void ShockHero(TowerBuffFightData sparks)
    {
        var area = FightEffects.Spawn<DamageCatch>(FightTemplates.StaticField, Hero.Node.Position, Node.Rotation);
        // The first tick, inside Play, strikes with the plain damage; the share of health counts from the second.
        area.Play((long)sparks.Effect, (float)sparks.Distance, m_MonsterBase.GetAttackCheckLayer(), 0);
        area.m_DeltaTime = (float)sparks.Duration;
        // The life is one and a half tick steps: a Duration of 2 gives steps of 2 and a life of 3,
        // too short for a third tick at 4.
        area.m_MaxTime = (float)sparks.Duration * SparkLifeFactor;
        area.m_DamageAtHealthyRate = (float)sparks.Effect;
    }

    /// <summary>
    /// Runs after PassShield, so an absorbed hit arrives as 0 and can still spend or arm the weak
    /// point strike.
    /// </summary>
    long RaisedByContracts(long value)
    {
        value = TowerBuffs.Raise(StrikeWeakPoint(value), TowerBuffType.势如破竹);
        // Sent before the 致残打击 raise, which therefore adds nothing to the wave's speed.
        SendShockWave(value);
        if (m_MonsterBase.m_TowerBuff.Running(TowerBuffType.致残打击) is not null)
            value = (long)(value * (1 + TowerBuffs.EffectOf(TowerBuffType.致残打击)));
        return value;
    }

    // The hit that arms the strike gains nothing from it; the next one does.
    static long StrikeWeakPoint(long value)
    {
        if (Hero.m_TowerBuff.Running(TowerBuffType.弱点打击) is { } armed)
        {
            value = (long)(value * (1 + TowerBuffs.EffectOf(TowerBuffType.弱点打击)));
            armed.StopBuff();
        }
        // Asked only after the old strike is spent, so one hit can use up a strike and arm the
        // next.
        if (TowerBuffs.Use(TowerBuffType.弱点打击) is not null)
            Hero.CharacterTowerBuff(TowerBuffType.弱点打击, BuffBase.Permanent, MaxWeakPointLayers, 0);
        return value;
    }

    void SendShockWave(long value)
    {
        if (m_Rigidbody is null || TowerBuffs.Use(TowerBuffType.冲击波) is not { } wave)
            return;
        var toHero = Hero.Node.Position - Node.Position;
        // Overwrites the hero's velocity instead of adding to it. The speed grows with the damage:
        // an Effect of 0.5 and a value of 20 give 30 before the vertical part is dropped.
        if (toHero.Length() < wave.Distance + EffectsScale)
            Hero.m_Rigidbody.Velocity = (toHero.Normalized * (float)((1 + wave.Effect) * value)).Flat;
        FightEffects.SpawnAt(FightEffects.Tower("fx_slzt_bd_b_cjb"), Node, 2)?.LocalScale = new(EffectsScale);
    }
}
