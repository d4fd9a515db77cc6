namespace Mistharbor.Game;

// The tower's contracts that act on monsters. Outside the tower none is present and nothing here acts.
public partial class MonsterBase
{
    const float AuraRise = 0.1f;

    /// <summary>Whether the tower's contracts change this monster's stats as it spawns; the training dummies keep their rows'.</summary>
    protected virtual bool AppliesContractsOnSpawn => true;

    /// <summary>Applies the contracts that change a monster's stats as it spawns.</summary>
    void ApplySpawnContracts()
    {
        if (TowerBuffs.Use(TowerBuffType.壁垒) is { } rampart)
            m_Armor = (long)((1 + rampart.Effect) * m_Armor);
        if (TowerBuffs.Use(TowerBuffType.脚底生风) is { } wind)
        {
            m_WalkMultiple = (float)(m_WalkMultiple * (1 + wind.Effect));
            m_RunMultiple = (float)(m_RunMultiple * (1 + wind.Effect));
        }
        if (TowerBuffs.Use(TowerBuffType.适者生存) is { } fittest)
            m_MaxHealthy = (long)((1 + fittest.Effect) * m_MaxHealthy);
        if (TowerBuffs.Use(TowerBuffType.力量解放) is { } release)
        {
            ShortenWaits(release.Effect);
            m_Armor = (long)((1 + release.Effect) * m_Armor);
        }
        if (TowerBuffs.Find(TowerBuffType.暴走) is { } rampage)
        {
            ShortenWaits(rampage.Effect);
            TowerBuffs.MarkUsed(TowerBuffType.暴走);
        }
        if (TowerBuffs.Find(TowerBuffType.借尸还魂) is not null)
        {
            if (m_IsClone)
                m_Armor = 0;
            TowerBuffs.MarkUsed(TowerBuffType.借尸还魂);
        }
    }

    /// <summary>The contracts that act every frame: the burning aura, the shield, the recovery and the call of the herd.</summary>
    public void TowerBuffCheck()
    {
        if (!TowerBuffs.IsTowerFight)
            return;
        if (TowerBuffs.Ready(TowerBuffType.献祭) is { } sacrifice)
        {
            if (
                Hero is { } hero
                && Vector3.Distance(hero.Node.Position, Node.Position)
                    <= sacrifice.Distance + m_MonsterBaseStruct.Effects_Scale
            )
                hero.m_ActorHealthy.DecreaseDontGetHit((long)sacrifice.Effect, 0, false);
            TowerBuffs.MarkUsed(TowerBuffType.献祭);
        }
        if (
            TowerBuffs.Has(TowerBuffType.护盾)
            && !Health.m_HasShield
            && TowerBuffs.Ready(TowerBuffType.护盾) is { } shield
        )
            Health.SetShield(
                (long)(shield.Effect * m_MaxHealthy),
                static () => TowerBuffs.MarkUsed(TowerBuffType.护盾)
            );
        if (!IsDie() && TowerBuffs.Use(TowerBuffType.复苏) is { } recovery)
            m_ActorHealthy.Add((long)(recovery.Effect * m_MaxHealthy));
        if (m_MonsterType == MonsterType.Boss && TowerBuffs.Use(TowerBuffType.兽群呼唤) is { } herd)
            CallTheHerd(herd.Effect);
    }

    /// <summary>Shows what the aura and the quick feet look like, once the monster is in the fight.</summary>
    public void InitTowerBuff()
    {
        if (TowerBuffs.Has(TowerBuffType.献祭))
            ShowAura("fx_slzt_bd_b_xj");
        if (TowerBuffs.Has(TowerBuffType.脚底生风))
            ShowAura("fx_slzt_bd_b_jdsf");
    }

    /// <summary>Puts a stack of a tower mark on the monster.</summary>
    public void TowerBuffToMonster(TowerBuffType towerBuffType, float duration, int maxLayer)
    {
        var mark = m_TowerBuff[towerBuffType] = m_TowerBuff.Held(towerBuffType) ?? Node.Add<LayerBuff>();
        mark.Enabled = true;
        mark.SetDuration(duration, maxLayer);
    }

    // The whole part of the effect picks the table rank; any other number calls nobody.
    static void CallTheHerd(double effect)
    {
        var rank = (int)Math.Floor(effect) switch
        {
            0 => DataStruct.MonsterType.Common,
            1 => DataStruct.MonsterType.Elite,
            2 => DataStruct.MonsterType.BOSS,
            _ => (DataStruct.MonsterType?)null,
        };
        if (rank is { } type)
            GameController.Instance?.AddMonster(
                ReadMonsterBaseClassData._instance.GetRandomMonsterIDByType((int)type),
                1,
                0,
                false,
                true
            );
    }

    // Last row first.
    void ShortenWaits(double effect)
    {
        for (var i = m_WaitActionMaxTimes.Count - 1; i >= 0; i--)
            m_WaitActionMaxTimes[i][1] = (float)(m_WaitActionMaxTimes[i][1] * (1 - effect));
    }

    void ShowAura(string name)
    {
        if (FightEffects.Tower(name) is not { } template)
            return;
        var model = m_AnimatorBase.Node;
        var aura = FightEffects.Spawn(
            template,
            model.Position + Vector3.Up * AuraRise,
            model.Rotation,
            FightEffects.Kept,
            model
        );
        aura?.LocalScale = new(m_MonsterBaseStruct.Effects_Scale);
    }
}
