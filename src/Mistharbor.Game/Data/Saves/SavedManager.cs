namespace Mistharbor.Game;

/// <summary>
/// A manager whose state is one record in a save file named after it. The file is read at creation. The class declares
/// its accessor under the name given to it, as in <c>public static AdvertisingManager instance => Obtain();</c>; a
/// saved manager whose accessor is <c>_instance</c> derives from <see cref="SavedManager{TSelf, TRecord}"/> instead.
/// </summary>
public abstract class SavedManagerCore<TSelf, TRecord> : ManagerCore<TSelf>
    where TSelf : SavedManagerCore<TSelf, TRecord>, new()
    where TRecord : class, new()
{
    protected TRecord _save_data = new();

    protected virtual string FileName => typeof(TSelf).Name + ".json";

    /// <summary>True when the last load found no record, so that first-run values are due.</summary>
    protected bool IsFresh { get; private set; }

    public virtual void LoadData()
    {
        var record = WriteReadDJsonData.Load<TRecord>(FileName);
        IsFresh = record is null;
        _save_data = record ?? _save_data;
    }

    public virtual void SaveData() => WriteReadDJsonData.ForceSaveObject(_save_data, FileName);

    protected override void OnCreate() => LoadData();
}

/// <summary>A saved manager reached through <see cref="_instance"/>.</summary>
public abstract class SavedManager<TSelf, TRecord> : SavedManagerCore<TSelf, TRecord>
    where TSelf : SavedManager<TSelf, TRecord>, new()
    where TRecord : class, new()
{
    public static TSelf _instance => Obtain();
}
