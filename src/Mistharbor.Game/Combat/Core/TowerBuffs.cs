namespace Mistharbor.Game;

/// <summary>The tower's contracts as a fight applies them. Outside the tower none is ever present.</summary>
public static class TowerBuffs
{
    public static bool IsTowerFight => MapDataManager._instance._fight_type == FightKind.Tower;

    static TowerMapFightDataManager Registry => TowerMapFightDataManager._instance;

    public static bool Has(TowerBuffType type) => Registry.IsHaveBuff(type);

    /// <summary>The contract's numbers, when the fight has it.</summary>
    public static TowerBuffFightData? Find(TowerBuffType type) => Registry._fight_buff_list.GetValueOrDefault(type);

    /// <summary>The contract's numbers, when it may fire now. One that fires by chance draws anew at every call.</summary>
    public static TowerBuffFightData? Ready(TowerBuffType type) => Registry.IsCanUsedBuff(type) ? Find(type) : null;

    /// <summary>Fires a contract that is ready and answers its numbers.</summary>
    public static TowerBuffFightData? Use(TowerBuffType type)
    {
        var buff = Ready(type);
        if (buff is not null)
            MarkUsed(type);
        return buff;
    }

    public static void MarkUsed(TowerBuffType type) => Registry.UsedBuff(type);

    public static double EffectOf(TowerBuffType type) => Registry.EffectOf(type);

    /// <summary>An amount raised by a contract's effect, if the contract fires.</summary>
    public static long Raise(long amount, TowerBuffType type) =>
        Use(type) is { } buff ? (long)(amount * (1 + buff.Effect)) : amount;

    /// <summary>An amount lowered by a contract's effect, if the contract fires.</summary>
    public static long Lower(long amount, TowerBuffType type) =>
        Use(type) is { } buff ? (long)(amount * (1 - buff.Effect)) : amount;
}
