/*
 * Keeps a list of record numbers under one key of the store and each record's text under a key of
 * its own. Reload reads the list first and then each record it names, so a record that is saved
 * but not listed is not found again. Numbers come from a counter shared by the multi groups, and
 * SaveIndexes writes that counter along with the list.
 */
namespace Vyr;

/// <summary>Any number of records, each with a number of its own and pointing at a row of a table.</summary>
public sealed class MultiDynamicGroup<T> : DynamicGroup
    where T : DynamicInfo, new()
{
    public static MultiDynamicGroup<T> Instance => PerRun<MultiDynamicGroup<T>>.Value;

    public OrderedDictionary<int, T> Infos { get; } = [];

    string IndexKey => $"-MD{SaveKeyWord}";

    public override string GetSaveFullKey(DynamicInfo info) => KeyOf(info.uuid);

    /// <summary>Rebuilds the records from the store, dropping those whose row is gone.</summary>
    public void Reload<TRow>(string? manualSaveKeyWord = null)
        where TRow : StaticInfo
    {
        // Comes before LoadIndexes, because the keys of the list and the records are built from
        // this word.
        SaveKeyWord = manualSaveKeyWord ?? SaveKeyWord;
        Infos.Clear();
        IsStrId = StaticGroup<TRow>.IsStrId;
        foreach (var uuid in LoadIndexes())
        {
            ToleranceJsonData stored = DataCoder.GetJsonFromString(DataCoder.LoadValue<string>(KeyOf(uuid)));
            var info = new T { DynamicInfoGroup = this, uuid = uuid };
            // Init binds the row before Load, which has no save key while the record's id is null.
            if (stored.IsMap && info.Init(IsStrId ? stored["__stringId"].AsString() : stored["__intId"].AsInt()))
                (Infos[uuid] = info).Load();
        }
    }

    /// <summary>Answers the record's new number, or 0 for one that is already in a group.</summary>
    public int AddInfo(T info, bool saveIndexes = true)
    {
        if (info.DynamicInfoGroup is not null)
            return 0;
        (info.uuid, info.DynamicInfoGroup) = (++GlobalUuid.Value, this);
        Infos.Add(info.uuid, info);
        info.Save();
        // A caller that passes false has to call SaveIndexes afterwards, or the next Reload will
        // not see the record.
        if (saveIndexes)
            SaveIndexes();
        return info.uuid;
    }

    public int[] AddDefaultInfo(object staticInfoId, int count, bool saveIndexes = true)
    {
        var uuids = new int[count];
        for (var i = 0; i < count; i++)
        {
            var info = new T();
            info.Init(staticInfoId);
            // Only the last record writes the list: with a count of 3, that is i = 2. A count of 0
            // writes nothing.
            uuids[i] = AddInfo(info, saveIndexes && i == count - 1);
        }
        return uuids;
    }

    public bool RemoveInfo(int uuid, bool saveIndexes = true)
    {
        if (!Infos.Remove(uuid, out var info))
            return false;
        // The stored text goes first, since its key can not be built once the number and group are
        // cleared.
        info.RemoveSaveFile();
        (info.uuid, info.DynamicInfoGroup) = (0, null);
        if (saveIndexes)
            SaveIndexes();
        return true;
    }

    public bool RemoveInfo(T info, bool saveIndexes = true) => RemoveInfo(info.uuid, saveIndexes);

    public void ClearInfos()
    {
        // ToList takes a copy of the keys, as RemoveInfo changes Infos during the loop.
        Infos.Keys.ToList().ForEach(uuid => RemoveInfo(uuid, saveIndexes: false));
        SaveIndexes();
    }

    public T? GetInfoByUuid(int uuid) => Infos.GetValueOrDefault(uuid);

    /// <summary>
    /// Ids are compared with their type, so the number 5 does not match the text "5". The query
    /// runs as it is enumerated; copy it before adding or removing records.
    /// </summary>
    public IEnumerable<T> GetInfosById(object id) => Infos.Values.Where(info => id.Equals(info.id));

    public T? GetInfoById(object id) => GetInfosById(id).FirstOrDefault();

    public void SaveInfo(int uuid) => GetInfoByUuid(uuid)?.Save();

    public void SaveIndexes()
    {
        GlobalUuid.Save();
        DataCoder.SaveValue(IndexKey, Infos.Keys.ToArray());
    }

    public int[] LoadIndexes() => DataCoder.LoadValue<int[]>(IndexKey) ?? [];

    string KeyOf(int uuid) => $"{IndexKey}-{uuid}";
}
