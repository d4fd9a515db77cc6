namespace Mistharbor.Game;

/// <summary>A manager whose state is one record in a save file named after it. The file is read at creation.</summary>
public abstract class SavedManager<TSelf, TRecord> : Manager<TSelf>
    where TSelf : SavedManager<TSelf, TRecord>, new()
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
