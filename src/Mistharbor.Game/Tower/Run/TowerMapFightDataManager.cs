namespace Mistharbor.Game;

/// <summary>The contracts that act in the current fight, and when each may fire. The fight applies the effects.</summary>
public sealed class TowerMapFightDataManager : Manager<TowerMapFightDataManager>
{
    const int ByTime = 1;
    const int ByHitsLanded = 2;
    const int ByHitsTaken = 3;
    const int ByChance = 4;
    const int PerMille = 1000;

    /// <summary>Single precision on purpose: trial times and prices are cut to whole numbers after it.</summary>
    const float Thousandth = 0.001f;

    public readonly Dictionary<TowerBuffType, TowerBuffFightData> _fight_buff_list = [];

    float _cd_time = 1;

    protected override void OnUpdate()
    {
        _cd_time -= Time.Delta;
        if (_cd_time >= 0)
            return;
        _cd_time = 1;
        UpdateBuffByTime();
    }

    /// <summary>Starts a fight with these contracts, each with its cooldown running.</summary>
    public void UpdateBuffList(IEnumerable<int> buffIds)
    {
        _fight_buff_list.Clear();
        foreach (var row in buffIds.Select(ReadTowerBuffData._instance.GetDataByID))
            _fight_buff_list[(TowerBuffType)row.Type] = StateOf(row);
    }

    public bool IsHaveBuff(TowerBuffType type) => _fight_buff_list.ContainsKey(type);

    /// <summary>A contract's strength as a fraction; 0 when the fight does not have it.</summary>
    public double EffectOf(TowerBuffType type) => _fight_buff_list.GetValueOrDefault(type)?.Effect ?? 0;

    /// <summary>Whether a contract may fire now. One that fires by chance draws anew at every call.</summary>
    public bool IsCanUsedBuff(TowerBuffType type)
    {
        if (!_fight_buff_list.TryGetValue(type, out var buff) || (buff.Max_Time > 0 && buff.Time > 0))
            return false;
        return buff.Trigger_Type switch
        {
            ByTime => buff.Trigger_Number >= buff.Max_Trigger_Number,
            ByHitsLanded or ByHitsTaken => buff.Trigger_Number <= 0,
            ByChance => buff.Trigger_Number >= Chance.Range(0, PerMille),
            _ => false,
        };
    }

    /// <summary>Restarts the cooldown and the trigger of a contract that has fired.</summary>
    public void UsedBuff(TowerBuffType type)
    {
        if (!_fight_buff_list.TryGetValue(type, out var buff))
            return;
        if (buff.Max_Time > 0)
            buff.Time = buff.Max_Time;
        if (buff.Trigger_Type == ByTime)
            buff.Trigger_Number = 0;
        else if (buff.Trigger_Type is ByHitsLanded or ByHitsTaken)
            buff.Trigger_Number = buff.Max_Trigger_Number;
    }

    /// <summary>Counts a hit that the hero landed.</summary>
    public void UpdateBuffByAttack() => CountHit(ByHitsLanded);

    /// <summary>Counts a hit that the hero took.</summary>
    public void UpdateBuffByDefense() => CountHit(ByHitsTaken);

    /// <summary>Counts one second.</summary>
    public void UpdateBuffByTime()
    {
        foreach (var buff in _fight_buff_list.Values)
        {
            if (buff.Trigger_Type == ByTime)
                buff.Trigger_Number++;
            if (buff.Max_Time > 0)
                buff.Time--;
        }
    }

    void CountHit(int trigger)
    {
        foreach (var buff in _fight_buff_list.Values)
        {
            if (buff.Trigger_Type == trigger)
                buff.Trigger_Number--;
        }
    }

    static TowerBuffFightData StateOf(TowerBuffStruct row) =>
        new()
        {
            Trigger_Type = row.Trigger_Type,
            Trigger_Number = row.Trigger_Number,
            Max_Trigger_Number = row.Trigger_Number,
            Time = row.Time,
            Max_Time = row.Time,
            Effect = row.Effect * Thousandth,
            Effect2 = row.Effect2 * Thousandth,
            Distance = row.Distance,
            Duration = row.Duration,
        };
}
