namespace Vyr;

/// <summary>What the game service answers to a cloud-save sync.</summary>
public enum SyncState
{
    /// <summary>The sync failed.</summary>
    同步失败 = -1,

    /// <summary>The account's cloud save is not activated.</summary>
    存档未激活 = 0,

    /// <summary>The service took the upload.</summary>
    上传成功 = 1,

    /// <summary>The service sends its save, which the device takes over.</summary>
    下载成功 = 2,

    /// <summary>The service holds a save that the device should download.</summary>
    需要下载 = 3,
}
