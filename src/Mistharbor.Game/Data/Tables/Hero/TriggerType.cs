namespace DataStruct;

/// <summary>When a passive skill can fire.</summary>
public enum TriggerType
{
    Time = 1,
    AttackTime = 2,
    DefenseTime = 3,
    Passive = 4,
}
