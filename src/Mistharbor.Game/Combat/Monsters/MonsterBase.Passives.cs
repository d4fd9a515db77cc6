namespace Mistharbor.Game;

// The passive skills that a monster brings to a time-limited boss fight, and the counters some of them keep.
public partial class MonsterBase
{
    const int MaxHitsTaken = 15;
    const float HeartenInterval = 5;
    const float MendInterval = 1;

    /// <summary>Registers this life's passives, in place of the last life's, and applies those that act at spawn.</summary>
    public void InitPassiveSkills(List<int> _skill_list)
    {
        m_MonsterSkillState = Node.GetOrAdd<MonsterSkillState>();
        m_MonsterSkillState.Clear();
        foreach (var counters in new[] { m_GetHitCombo, m_HitCombo })
            counters.Clear();
        m_GetHitComboTime.Clear();
        m_HitComboTime.Clear();
        m_GetHitComboIndex.Clear();
        m_HitComboIndex.Clear();
        if (_skill_list.Count == 0 || _skill_list[0] == 0)
            return;
        m_MonsterSkillState.Init(_skill_list);
        foreach (var id in _skill_list)
        {
            var kind = ReadMonsterSkillData._instance.GetDataByID(id).Skill_ID;
            if (m_GetHitComboIndex.ContainsKey(kind))
                continue;
            m_GetHitComboIndex[kind] = m_GetHitCombo.Count;
            m_GetHitCombo.Add(0);
            m_GetHitComboTime.Add(0);
            m_HitComboIndex[kind] = m_HitCombo.Count;
            m_HitCombo.Add(0);
            m_HitComboTime.Add(0);
        }
        m_Armor = (long)((PassiveEffect(MonsterSkillType.甲皮) * PerMille + 1) * m_Armor);
        if (m_ArmorMultiple.Length >= 4)
        {
            m_ArmorMultiple[0] *= PassiveEffect(MonsterSkillType.铁头) * PerMille + 1;
            m_ArmorMultiple[3] *= PassiveEffect(MonsterSkillType.铁尾) * PerMille + 1;
        }
    }

    /// <summary>Counts a hit taken for a passive, up to 15, for as long as the passive's window lasts.</summary>
    public virtual void GetHitCombo(MonsterSkillType skill)
    {
        if (!m_GetHitComboIndex.TryGetValue(skill, out var index))
            return;
        if (m_GetHitCombo[index] < MaxHitsTaken)
            m_GetHitCombo[index]++;
        m_GetHitComboTime[index] = m_MonsterSkillState.GetSkillPlayData(skill).Effect_Range;
    }

    /// <summary>Counts a hit dealt for a passive, up to <paramref name="max"/>.</summary>
    public virtual void HitCombo(MonsterSkillType skill, int max)
    {
        if (!m_HitComboIndex.TryGetValue(skill, out var index))
            return;
        if (m_HitCombo[index] < max)
            m_HitCombo[index]++;
        m_HitComboTime[index] = m_MonsterSkillState.GetSkillPlayData(skill).Effect_Range;
    }

    public virtual void CheckComboTime()
    {
        Decay(m_GetHitCombo, m_GetHitComboTime);
        Decay(m_HitCombo, m_HitComboTime);
    }

    /// <summary>The passive's effect for each hit taken in its window.</summary>
    public float GetGetHitComboData(MonsterSkillType skillType) =>
        m_GetHitComboIndex.TryGetValue(skillType, out var index)
            ? PassiveEffect(skillType) * PerMille * m_GetHitCombo[index]
            : 0;

    /// <summary>The passive's effect for each hit dealt in its window.</summary>
    public float GetHitComboData(MonsterSkillType skillType) =>
        m_HitComboIndex.TryGetValue(skillType, out var index)
            ? PassiveEffect(skillType) * PerMille * m_HitCombo[index]
            : 0;

    /// <summary>Heals by the hits taken lately, every 5 seconds of life.</summary>
    public IEnumerator RecoverHealthyLoop_2()
    {
        while (true)
        {
            yield return Wait.Seconds(HeartenInterval);
            if (m_IsInit && !IsDie() && m_MonsterSkillState._skill_list.ContainsKey(MonsterSkillType.激昂))
                Heal((long)(GetGetHitComboData(MonsterSkillType.激昂) * m_MaxHealthy));
        }
    }

    /// <summary>Heals a share of the maximum health every second of life.</summary>
    public IEnumerator RecoverHealthyLoop_5()
    {
        while (true)
        {
            yield return Wait.Seconds(MendInterval);
            if (m_IsInit && !IsDie() && m_MonsterSkillState._skill_list.ContainsKey(MonsterSkillType.疗伤))
                Heal((long)(m_MaxHealthy * PassiveEffect(MonsterSkillType.疗伤) * PerMille));
        }
    }

    void StartRecoveryLoops()
    {
        StartRoutine(RecoverHealthyLoop_2());
        StartRoutine(RecoverHealthyLoop_5());
    }

    void Heal(long amount)
    {
        if (amount > 0)
            m_ActorHealthy.Add(amount);
    }

    static void Decay(List<int> counts, List<float> times)
    {
        for (var i = 0; i < counts.Count; i++)
        {
            if (times[i] <= 0)
                (counts[i], times[i]) = (0, 0);
            else
                times[i] -= Time.Delta;
        }
    }

    /// <summary>The tile's passives in a time-limited boss fight, for an elite or a boss of the table.</summary>
    List<int> PassiveSkillsOfFight()
    {
        var isStrong = m_MonsterBaseStruct.Type is DataStruct.MonsterType.Elite or DataStruct.MonsterType.BOSS;
        if (MapDataManager._instance._fight_type != FightKind.TimedBoss || !isStrong)
            return [];
        return MapDataManager._instance.GetDataByID(MapDataManager._instance._fight_map_id)._skill_list;
    }
}
