namespace Vyr;

/// <summary>The outcome of uploading the save.</summary>
public enum SyncCloudSaveQueryResult
{
    SyncFailed = 0,
    SyncFailedByNotSignIn = 1,
    UploadSuccess = 2,

    /// <summary>The cloud holds a save that must be taken first.</summary>
    NeedDownload = 3,

    /// <summary>The save packs larger than a cloud save may be, and was not sent.</summary>
    TooLargeToUpload = 4,
}
