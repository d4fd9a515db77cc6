namespace Mistharbor.Game;

/// <summary>A saved manager that is no component. Its constructor calls <see cref="SetJsonName"/>, which loads it.</summary>
public abstract class DataManagerBase<TSelf, TRecord>
    where TSelf : DataManagerBase<TSelf, TRecord>, new()
    where TRecord : class, new()
{
    /// <summary>The manager's save file, which only <see cref="SetJsonName"/> chooses.</summary>
    public string jsonName { get; private set; } = "";
    protected TRecord _save_data = new();

    // Registered before the derived constructor runs, since that may call code that asks for this manager.
    protected DataManagerBase() => PerRun<TSelf>.Value = (TSelf)this;

    public static TSelf _instance => PerRun<TSelf>.Value;

    public virtual void SetJsonName(string fileName)
    {
        jsonName = fileName;
        _save_data = new();
        LoadData();
    }

    public virtual void SaveData() => WriteReadDJsonData.ForceSaveObject(_save_data, jsonName);

    public virtual void LoadData() => _save_data = WriteReadDJsonData.Load<TRecord>(jsonName) ?? _save_data;
}
