namespace Mistharbor.Game;

/// <summary>The counters that no other manager keeps.</summary>
public sealed class StatisticsConfigSave
{
    public long multingNumber;

    /// <summary>Equipment gained, by rank.</summary>
    public Dictionary<int, int> weapenNumber = [];
    public long drawStartToHelp;
    public long drawQuenching;
    public long drawGiftsFromAncestors;
    public long ConsumeDimondsNumber;
}

/// <summary>Answers what the server's conditions ask about the player's progress.</summary>
public sealed class StatisticsConfiger : SavedManager<StatisticsConfiger, StatisticsConfigSave>
{
    const int DragonScale = 10001;

    public static int GetUnLockMapNumber =>
        MapDataManager.IsCreated ? MapDataManager._instance.GetMapUnlockNumber(0) : 0;
    public static int GetUnlockNewChapter =>
        MapDataManager.IsCreated ? MapDataManager._instance.GetUnlockNewChapter() : 0;

    /// <summary>Dragon scales owned.</summary>
    public static int GetSquamaNumber => Owned(DragonScale);

    /// <summary>Hunting tickets owned.</summary>
    public static long HuttingNumber => Balance?.HunterTickets ?? 0;

    public static long DimondsNumber => Balance?.Diamonds ?? 0;
    public static long GoldNumber => Balance?.Gold ?? 0;

    /// <summary>Smeltings done.</summary>
    public long MultingNumber
    {
        get => _save_data.multingNumber;
        set => Store(ref _save_data.multingNumber, value);
    }

    /// <summary>Draws in card pool 1001.</summary>
    public long DrawStartToHelp
    {
        get => _save_data.drawStartToHelp;
        set => Store(ref _save_data.drawStartToHelp, value);
    }

    /// <summary>Draws in card pool 1002.</summary>
    public long DrawQuenching
    {
        get => _save_data.drawQuenching;
        set => Store(ref _save_data.drawQuenching, value);
    }

    /// <summary>Draws in card pool 1003.</summary>
    public long DrawGiftsFromAncestors
    {
        get => _save_data.drawGiftsFromAncestors;
        set => Store(ref _save_data.drawGiftsFromAncestors, value);
    }

    public long ConsumeDimondsNumber
    {
        get => _save_data.ConsumeDimondsNumber;
        set => Store(ref _save_data.ConsumeDimondsNumber, value);
    }

    public long StoneViolet => Owned(100004);
    public long StoneOrange => Owned(100005);
    public long DragonSoulBlue => Owned(200003);
    public long DragonViolet => Owned(200004);
    public long DragonOrange => Owned(200005);
    public long DragonSquama => GetSquamaNumber;

    /// <summary>Equipment of this rank gained so far.</summary>
    public int WeapenNumber(int type) => _save_data.weapenNumber.GetValueOrDefault(type);

    public void AddWeapenNumber(int type)
    {
        _save_data.weapenNumber[type] = WeapenNumber(type) + 1;
        SaveData();
    }

    /// <summary>The largest stack among the owned materials of a rank.</summary>
    public int GetMateRankMaxNumber(int rank) => Materials?.GetMaterialRank(rank).Max(stack => (int?)stack.Number) ?? 0;

    // A condition may be evaluated before the managers exist, and must not create them out of turn.
    static CurrencyDataManager? Balance => Singleton<CurrencyDataManager>.Current;
    static MaterialDataManager? Materials => Singleton<MaterialDataManager>.Current;

    public static int Owned(int materialId) => Materials?.GetMaterialNumber(materialId) ?? 0;

    void Store(ref long counter, long value)
    {
        counter = value;
        SaveData();
    }
}
