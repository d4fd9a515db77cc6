namespace Vyr;

/// <summary>One cloud-save sync: the service's answer, and what this device decided on it.</summary>
public sealed class SyncDataInfo
{
    public SyncState syncState;

    /// <summary>The cloud save's version: its played seconds.</summary>
    public long version;

    /// <summary>The version that this device sent.</summary>
    public long localDataVersion;

    /// <summary>The cloud save, as the reply's extra bytes.</summary>
    public byte[]? data;

    /// <summary>The same save in text form; the service never fills it.</summary>
    public string? dataString;

    /// <summary>The local save is to be cleared instead of replaced.</summary>
    public bool UseToClearData { get; set; }

    /// <summary>
    /// 0 no conflict; 1 the local save is not bound to the logged-in user, or is to be cleared; 2 the account's cloud
    /// save is not activated and empty.
    /// </summary>
    public int IsDataConflict { get; set; }

    public bool IsDataString => dataString is not null;

    /// <summary>Holds neither text nor bytes.</summary>
    public bool HasNoData => dataString is null && (data is null || data.Length == 0);
}
