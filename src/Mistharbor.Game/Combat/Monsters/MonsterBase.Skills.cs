namespace Mistharbor.Game;

// The attacks of the current health stage, scaled by the passives, the contracts and the fight.
public partial class MonsterBase
{
    const float WeakDamageShare = 0.5f;
    const float WeakCooldownFactor = 1.5f;

    /// <summary>Switches to the attacks of one health stage.</summary>
    public virtual void InitSkills(int healthyState)
    {
        m_SkillList.Clear();
        foreach (var action in m_MonsterBaseStruct._Action_list[healthyState])
        {
            if (!m_SkillList.Contains(action._action_id))
                m_SkillList.Add(action._action_id);
        }
        m_SkillBases.Clear();
        m_SkillData.Clear();
        foreach (var skill in Node.GetAll<SkillBase>())
            skill.m_SkillEnable = false;
        AddSkills(allStages: false);
        SortSkills();
    }

    /// <summary>Takes the attacks of every health stage at once.</summary>
    public virtual void InitSkills()
    {
        foreach (var actions in m_MonsterBaseStruct._Action_list.Values)
        {
            foreach (var action in actions)
            {
                if (!m_SkillList.Contains(action._action_id))
                    m_SkillList.Add(action._action_id);
            }
        }
        m_SkillData.Clear();
        AddSkills(allStages: true);
        SortSkills();
    }

    /// <summary>Orders the attacks by falling cooldown, and scales their damage to the fight and the hero.</summary>
    public virtual void SortSkills()
    {
        var (bases, data) = (new List<SkillBase>(), new List<MonsterActionStruct>());
        while (m_SkillData.Count > 0)
        {
            var longest = LongestCooldown();
            var action = m_SkillData[longest];
            ScaleToFight(ref action);
            bases.Add(m_SkillBases[longest]);
            data.Add(action);
            m_SkillBases[longest].m_IndexAtActor = bases.Count - 1;
            m_SkillBases.RemoveAt(longest);
            m_SkillData.RemoveAt(longest);
        }
        (m_SkillBases, m_SkillData) = (bases, data);
    }

    /// <summary>Halves the attacks' damage and slows them, unless a passive forbids it.</summary>
    public void StateWeak()
    {
        if (m_MonsterSkillState._skill_list.ContainsKey(MonsterSkillType.不屈))
            return;
        m_IsWeak = true;
        for (var i = 0; i < m_SkillData.Count; i++)
        {
            var fresh = ReadMonsterActionData._instance.GetDataByID(m_SkillData[i].ID);
            fresh.Damage = fresh.Damage.ConvertAll(damage => (long)(damage * WeakDamageShare));
            fresh.CDTime *= WeakCooldownFactor;
            m_SkillData[i] = fresh;
        }
    }

    void AddSkills(bool allStages)
    {
        var behaviours = Node.GetAll<SkillBase>();
        foreach (var id in m_SkillList)
        {
            // The dummies list the action 0, which is none.
            if (id == 0)
                continue;
            var action = ReadMonsterActionData._instance.GetDataByID(id);
            var skill = behaviours.FirstOrDefault(each => each.m_SkillState == action.SkillState);
            if (skill is null)
                continue;
            StrengthenAction(ref action, allStages);
            m_SkillData.Add(action);
            m_SkillBases.Add(skill);
            skill.Init(this);
            skill.m_SkillEnable = true;
            m_AnimatorBase.SetAnimationSpeedForTag("Skill_" + skill.m_SkillState, action.Action_Speed);
        }
    }

    /// <summary>Whether the tower's contracts strengthen the attacks; the monsters with spines keep their rows' values.</summary>
    protected virtual bool AppliesContractsToSkills => true;

    // Passive factors in single precision, contract factors in double, each result truncated.
    void StrengthenAction(ref MonsterActionStruct action, bool allStages)
    {
        action.Damage = action.Damage.ConvertAll(damage =>
            (long)(damage * (PassiveEffect(MonsterSkillType.强攻) * PerMille + 1))
        );
        if (AppliesContractsToSkills)
            ApplyContracts(ref action, allStages);
        if (allStages)
            action.StateValueDamage = action.StateValueDamage.ConvertAll(damage =>
                (long)(damage * (PassiveEffect(MonsterSkillType.强力) * PerMille + 1))
            );
        var swiftness = PassiveEffect(MonsterSkillType.迅猛);
        action.StateValueDamage = action.StateValueDamage.ConvertAll(damage =>
            (long)(damage * (PassiveEffect(MonsterSkillType.强攻) * PerMille + 1))
        );
        action.CDTime *= 1 - swiftness * PerMille;
    }

    void ApplyContracts(ref MonsterActionStruct action, bool allStages)
    {
        if (TowerBuffs.Use(TowerBuffType.强攻) is { } assault)
            action.Damage = action.Damage.ConvertAll(damage => (long)(damage * (1 + assault.Effect)));
        if (TowerBuffs.Use(TowerBuffType.力量解放) is { } release)
        {
            action.Damage = action.Damage.ConvertAll(damage => (long)(damage * (1 + release.Effect)));
            action.CDTime = (float)(
                action.CDTime * (allStages ? (1 - release.Effect) / (release.Effect + 0.45) : 1 - release.Effect)
            );
        }
        if (TowerBuffs.Find(TowerBuffType.借尸还魂) is { } borrowed)
        {
            if (m_IsClone)
                action.Damage = action.Damage.ConvertAll(damage => (long)(damage * borrowed.Effect));
            TowerBuffs.MarkUsed(TowerBuffType.借尸还魂);
        }
        if (TowerBuffs.Use(TowerBuffType.暴走) is { } rampage)
            action.CDTime = (float)(action.CDTime * (1 - rampage.Effect));
    }

    // A running maximum from 0 that an equal value replaces, so that the last of equal cooldowns comes first.
    int LongestCooldown()
    {
        var (index, longest) = (0, 0f);
        for (var i = 0; i < m_SkillData.Count; i++)
        {
            if (m_SkillData[i].CDTime >= longest)
                (index, longest) = (i, m_SkillData[i].CDTime);
        }
        return index;
    }

    static void ScaleToFight(ref MonsterActionStruct action)
    {
        var attack = FightRow?.Attack_Multiple ?? 1;
        var stateAttack = FightRow?.StateAttack_Multiple ?? 1;
        var trueDamage = (long)(action.TrueDamage * PerMille * HeroMaxHealthy() * (HeroArmor() * 0.01f + 1));
        action.Damage = action.Damage.ConvertAll(damage => (long)(attack * damage) + trueDamage);
        action.StateValueDamage = action.StateValueDamage.ConvertAll(damage => (long)(stateAttack * damage));
    }

    static long HeroMaxHealthy() => Hero?.m_ActorHealthy.OrNull()?.m_MaxHealthy ?? 0;

    static long HeroArmor() => Hero?.m_Armor ?? 0;

    /// <summary>A passive's effect value, which is a new test at every read.</summary>
    float PassiveEffect(MonsterSkillType type) => m_MonsterSkillState.GetSkillPlayData(type).Effect_Number;
}
