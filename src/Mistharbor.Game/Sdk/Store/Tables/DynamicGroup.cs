namespace Vyr;

/// <summary>The saved records of one type. Their keys hold a hash of the group's type name, so renaming one loses them.</summary>
public abstract class DynamicGroup
{
    protected DynamicGroup() => SaveKeyWord = $"{VyrUtils.GetStableHash(GetType().ToString())}";

    public bool IsStrId { get; protected set; }

    /// <summary>The last number that any multi group handed out.</summary>
    protected static AutoSaveValue<int> GlobalUuid => PerRun<State>.Value.LastUuid;

    protected string SaveKeyWord { get; set; }

    public static void ReloadNeededSave() => GlobalUuid.Reload(0);

    public abstract string GetSaveFullKey(DynamicInfo info);

    sealed class State
    {
        public readonly AutoSaveValue<int> LastUuid = new("D-GI") { isAutoSave = false };
    }
}

/// <summary>Exactly one record for each row of a table, keyed like the table.</summary>
public sealed class SingleDynamicGroup<T> : DynamicGroup
    where T : DynamicInfo, new()
{
    public static SingleDynamicGroup<T> Instance => PerRun<SingleDynamicGroup<T>>.Value;

    public Dictionary<int, T> Infos { get; } = [];
    public Dictionary<string, T> StrIdInfos { get; } = [];

    public override string GetSaveFullKey(DynamicInfo info) => $"-SD{SaveKeyWord}-{info.id}";

    public void Reload<TRow>(string? manualSaveKeyWord = null)
        where TRow : StaticInfo
    {
        SaveKeyWord = manualSaveKeyWord ?? SaveKeyWord;
        Infos.Clear();
        StrIdInfos.Clear();
        IsStrId = StaticGroup<TRow>.IsStrId;
        if (IsStrId)
            Fill(StrIdInfos, StaticGroup<TRow>.StrIdInfos);
        else
            Fill(Infos, StaticGroup<TRow>.Infos);
    }

    public T? GetInfoById(int id) => Infos.GetValueOrDefault(id);

    public T? GetInfoById(string id) => StrIdInfos.GetValueOrDefault(id);

    public void SaveInfo(int id) => GetInfoById(id)?.Save();

    public void SaveInfo(string id) => GetInfoById(id)?.Save();

    void Fill<TKey, TRow>(Dictionary<TKey, T> infos, Dictionary<TKey, TRow> rows)
        where TKey : notnull
    {
        foreach (var (id, row) in rows)
        {
            var info = infos[id] = new T { DynamicInfoGroup = this };
            info.Init(row);
            info.Load();
        }
    }
}
