/*
 * Holds a download's progress as the caller supplies it and derives percent, KB and MB on each
 * read; nothing checks that the fraction agrees with the byte counts.
 */
namespace Vyr;

/// <summary>How far a download of one or more files has come.</summary>
public struct DownloadProgress(
    float progress,
    ulong downloadedBytes,
    ulong totalBytes,
    int downloadedFileCount,
    int totalFileCount
)
{
    /// <summary>
    /// A float, so that the divisions keep fractions: 1536 bytes read as 1.5 KB.
    /// </summary>
    const float Kilo = 1024;

    /// <summary>From 0 to 1.</summary>
    public float progress = progress;
    public ulong downloadedBytes = downloadedBytes;
    public ulong totalBytes = totalBytes;
    public int downloadedFileCount = downloadedFileCount;
    public int totalFileCount = totalFileCount;

    public readonly float Percent => progress * 100;
    public readonly float DownloadedBytesInKB => downloadedBytes / Kilo;
    public readonly float DownloadedBytesInMB => DownloadedBytesInKB / Kilo;
    public readonly float TotalBytesInKB => totalBytes / Kilo;
    public readonly float TotalBytesInMB => TotalBytesInKB / Kilo;
}
