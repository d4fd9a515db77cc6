namespace Mistharbor.Game;

/// <summary>The hero's passive skills in a fight: when each may fire. The code that asks applies the effect.</summary>
public sealed class CharacterSkillState : Manager<CharacterSkillState>
{
    const float TickSeconds = 0.5f;
    const float LastStandHealth = 0.15f;

    readonly Dictionary<SkillType, Passive> _skill_list = [];
    float _time_update = TickSeconds;
    bool isLoaded;

    /// <summary>Reloads the hero's skills, or in the tower the run's, with every trigger at its start.</summary>
    public void UpdateSkillData() =>
        UpdateList(
            TowerBuffs.IsTowerFight
                ? TowerFightManager._instance.GetPassiveSkills()
                : RoleDataManager._instance.GetRoleSkillData()
        );

    /// <summary>Takes these rows as the hero's skills; of several rows of one skill the first counts.</summary>
    public void UpdateList(IEnumerable<RoleSkillStruct> rows)
    {
        isLoaded = true;
        _skill_list.Clear();
        foreach (var row in rows)
            _skill_list.TryAdd(row.Skill_ID, new(row));
    }

    /// <summary>Whether the skill fires now. If so it spends a charge, is re-armed and starts its cooldown.</summary>
    public bool IsCanUsedSkill(SkillType type)
    {
        if (Find(type) is not { Cooldown: <= 0 } skill || !CheckState(type))
            return false;
        var hadCharge = skill.Charges > 0;
        TriggerSkill(type);
        var isMet = skill.IsTriggerMet();
        if (isMet)
            skill.Rearm();
        if (!hadCharge && !isMet)
            return false;
        skill.Cooldown = skill.Row.Trigger_CD;
        return true;
    }

    /// <summary>Whether the hero owns the skill and is in a state to use it.</summary>
    public bool CheckState(SkillType type)
    {
        if (!_skill_list.ContainsKey(type))
            return false;
        // The angel's blessing is asked for before the hero has any health.
        if (type == SkillType.天使祝福)
            return true;
        var health = CharacterBase.Instance?.m_ActorHealthy;
        return health.Exists() && (type != SkillType.背水一战 || health.GetHealthyRate() <= LastStandHealth);
    }

    /// <summary>Whether the skill has a cooldown, and it is over.</summary>
    public bool IsCanUsedTriggerCD(SkillType type) => Find(type) is { Row.Trigger_CD: > 0, Cooldown: <= 0 };

    /// <summary>Whether the skill is ready, changing nothing: by its charges if it stores any, else by its trigger.</summary>
    public bool IsCanUsedSkillState(SkillType type) =>
        Find(type) is { } skill && (skill.StoresCharges ? skill.Charges > 0 : skill.IsTriggerMet());

    /// <summary>Whether the skill's trigger is met, changing nothing.</summary>
    public bool IsCanUsedPublic(SkillType type) => Find(type)?.IsTriggerMet() ?? false;

    /// <summary>The stored charges.</summary>
    public int IsCanUsedConsume(SkillType type) => Find(type)?.Charges ?? 0;

    /// <summary>Stores a charge, and answers whether there was room for it.</summary>
    public bool AddNumberByConsumeSkill(SkillType type)
    {
        if (Find(type) is not { StoresCharges: true } skill)
            return false;
        if (skill.Row.Trigger_Type == TriggerType.Time)
        {
            if (!skill.IsTriggerMet())
                return false;
            skill.Rearm();
        }
        var hasRoom = skill.Charges < skill.Row.Effective_times;
        if (hasRoom)
            skill.Charges++;
        return hasRoom;
    }

    /// <summary>Spends one charge.</summary>
    public void TriggerSkill(SkillType type)
    {
        if (Find(type) is { Charges: > 0 } skill)
            skill.Charges--;
    }

    /// <summary>Spends every charge.</summary>
    public void TriggerAllSkill(SkillType type) => Find(type)?.Charges = 0;

    /// <summary>Counts a hit that the hero landed.</summary>
    public void UpdateAttackSkill() => CountDown(TriggerType.AttackTime, 1);

    /// <summary>Counts a hit that the hero took.</summary>
    public void UpdateDefenseSkill() => CountDown(TriggerType.DefenseTime, 1);

    /// <summary>The skill's row; all zeros when the hero lacks it.</summary>
    public RoleSkillStruct GetSkillData(SkillType type) => Find(type)?.Row ?? default;

    /// <inheritdoc cref="GetSkillData"/>
    public RoleSkillStruct GetSkillPlayData(SkillType type) => GetSkillData(type);

    protected override void OnStart()
    {
        if (!isLoaded)
            UpdateSkillData();
    }

    protected override void OnUpdate()
    {
        if ((_time_update -= Time.Delta) > 0)
            return;
        _time_update = TickSeconds;
        CountDown(TriggerType.Time, TickSeconds);
        foreach (var skill in _skill_list.Values)
            skill.Cooldown -= TickSeconds;
    }

    Passive? Find(SkillType type) => _skill_list.TryGetValue(type, out var skill) ? skill : null;

    void CountDown(TriggerType trigger, float amount)
    {
        foreach (var skill in _skill_list.Values)
        {
            if (skill.Row.Trigger_Type == trigger)
                skill.Counter -= amount;
        }
    }

    sealed class Passive(RoleSkillStruct row)
    {
        public RoleSkillStruct Row { get; } = row;

        /// <summary>Seconds, attacks or defences until the trigger is met.</summary>
        public float Counter { get; set; } = row.Trigger_Number;
        public float Cooldown { get; set; }
        public int Charges { get; set; }
        public bool StoresCharges => Row.Effective_times > 0;

        public bool IsTriggerMet() =>
            Row.Trigger_Type switch
            {
                TriggerType.Time or TriggerType.AttackTime or TriggerType.DefenseTime => Counter <= 0,
                TriggerType.Passive => Row.Trigger_Number >= Chance.Range(0, 1000),
                _ => false,
            };

        public void Rearm() => Counter = Row.Trigger_Number;
    }
}
