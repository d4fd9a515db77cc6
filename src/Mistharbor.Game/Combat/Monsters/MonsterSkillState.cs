namespace Mistharbor.Game;

/// <summary>
/// A monster's passive skills, and when each is in force. Every read of a row is a new test: a timed passive is used
/// up by the read that finds it due, and a chance passive rolls again.
/// </summary>
public class MonsterSkillState : Component
{
    const float CountdownStep = 0.5f;
    const int PerMilleDraws = 1000;

    public Dictionary<MonsterSkillType, MonsterSkillStruct> _skill_list = [];
    public Dictionary<MonsterSkillType, float> _skill_time = [];
    public Dictionary<MonsterSkillType, float> _skill_attack = [];
    public Dictionary<MonsterSkillType, float> _skill_defense = [];
    public Dictionary<MonsterSkillType, float> _skill_passive = [];
    public float _time_update = CountdownStep;
    public List<MonsterSkillType> timeCache = [];

    /// <summary>Registers the passives of these ids, in place of any from an earlier life, and arms them.</summary>
    public void Init(List<int> skillIds)
    {
        Clear();
        foreach (var id in skillIds)
        {
            var row = ReadMonsterSkillData._instance.GetDataByID(id);
            _skill_list[row.Skill_ID] = row;
        }
        Arm();
    }

    /// <summary>Forgets every passive, as a pooled monster must before its next life.</summary>
    public void Clear()
    {
        _skill_list.Clear();
        _skill_time.Clear();
        _skill_attack.Clear();
        _skill_defense.Clear();
        _skill_passive.Clear();
        _time_update = CountdownStep;
    }

    public bool IsCanUsedSkill(MonsterSkillType _type)
    {
        if (!_skill_list.TryGetValue(_type, out var row))
            return false;
        if (CounterOf(row.Trigger_Type) is { } counters)
        {
            if (counters.GetValueOrDefault(_type) > 0)
                return false;
            counters[_type] = row.Effect_Number;
            return true;
        }
        return row.Trigger_Type == TriggerType.Passive && row.Trigger_Number >= Chance.Range(0, PerMilleDraws);
    }

    /// <summary>The passive's row when it is due now, else a row of zeros.</summary>
    public MonsterSkillStruct GetSkillPlayData(MonsterSkillType _type) =>
        IsCanUsedSkill(_type) ? _skill_list[_type] : new MonsterSkillStruct();

    public void UpdateAttackSkill() => CountDown(_skill_attack, 1);

    public void UpdateDefenseSkill() => CountDown(_skill_defense, 1);

    protected override void OnUpdate()
    {
        if (_skill_time.Count == 0)
            return;
        _time_update -= Time.Delta;
        if (_time_update > 0)
            return;
        _time_update = CountdownStep;
        CountDown(_skill_time, CountdownStep);
    }

    void Arm()
    {
        foreach (var (type, row) in _skill_list)
        {
            if (row.Trigger_Type == TriggerType.Passive)
                _skill_passive[type] = row.Trigger_Number;
            else
                CounterOf(row.Trigger_Type)?[type] = row.Trigger_Number;
        }
    }

    Dictionary<MonsterSkillType, float>? CounterOf(TriggerType trigger) =>
        trigger switch
        {
            TriggerType.Time => _skill_time,
            TriggerType.AttackTime => _skill_attack,
            TriggerType.DefenseTime => _skill_defense,
            _ => null,
        };

    void CountDown(Dictionary<MonsterSkillType, float> counters, float step)
    {
        timeCache.Clear();
        timeCache.AddRange(counters.Keys);
        foreach (var type in timeCache)
            counters[type] -= step;
    }
}
