namespace Vyr;

public static partial class HotFix
{
    const int ListTimeoutSeconds = 5;

    public static string GetCloudUnzipPath(int zipIndex) => $"{CloudSavePath}unzip{zipIndex}/";

    /// <summary>Looks for newer tables and installs them, reporting through the handler.</summary>
    public static void CheckToStartHotFix(HotFixStatusHandler hotFixStatusHandler)
    {
        Tables.IsCancelled = false;
        LastUpdatedFiles.Clear();
        new TableUpdate(hotFixStatusHandler).Start();
    }

    /// <summary>Ends an update that is still fetching the list or an archive.</summary>
    public static void CancelHotFix() => Tables.IsCancelled = true;

    /// <summary>Answers the server's versions of the local major number, oldest first; null when there are none.</summary>
    public static void RequireCloudVersions(Action<List<HotVersion>?> onFinishedCallback)
    {
        if (SDKManager.SDKSettings.HotFixServer == "")
            onFinishedCallback(null);
        else
            Fetch(
                "VersionsController.txt",
                response => onFinishedCallback(ReadVersions(response?.Text)),
                ListTimeoutSeconds
            );
    }

    /// <summary>Answers the oldest listed version of the local major number; "0.000" when there is none.</summary>
    public static void RequireCloudVersion(Action<HotVersion> onFinishedCallback) =>
        RequireCloudVersions(versions => onFinishedCallback(versions?[0] ?? new()));

    /// <summary>Downloads one archive. It fails after <paramref name="timeout"/> seconds without progress.</summary>
    public static void DownloadCloudFix(
        Action<HttpResponse?> onFinishedCallback,
        Action<DownloadProgress> onDownloadProgress,
        HotVersion? downloadVersion,
        int timeout
    )
    {
        var (lastBytes, lastMovedAt) = (0UL, Time.Stopwatch);
        Fetch(
            $"{Uri.EscapeDataString((downloadVersion ?? CloudVersion).VersionName)}.azx",
            onFinishedCallback,
            -1,
            Watch
        );

        void Watch(HttpRequest request)
        {
            if (request.DownloadedBytes != lastBytes)
                (lastBytes, lastMovedAt) = (request.DownloadedBytes, Time.Stopwatch);
            onDownloadProgress(new(request.Progress, request.DownloadedBytes, request.TotalBytes, 0, 1));
            if (timeout > 0 && Time.Stopwatch - lastMovedAt > timeout)
                request.Abort("The download stalled");
        }
    }

    public static void UnzipIndexCloudFix(int zipIndex, byte[] fileBytes, Action<bool> onFinishedCallback)
    {
        VyrUtils.DeleteDirectory(GetCloudUnzipPath(zipIndex));
        SimpleZipUtility.UnzipFileInThread(
            fileBytes,
            GetCloudUnzipPath(zipIndex),
            onFinishedCallback,
            ServiceSettings.ArchivePassword
        );
    }

    /// <summary>Gets a file of the hot-fix server; once the update is cancelled the answer is null.</summary>
    static void Fetch(
        string file,
        Action<HttpResponse?> onFinished,
        int timeout,
        Action<HttpRequest>? onProgress = null
    )
    {
        var address = SDKManager.SDKSettings.HotFixServer + file;
        HttpSender.DefaultInstance.HttpGet(
            null,
            address,
            response => onFinished(Tables.IsCancelled ? null : response),
            timeout,
            null,
            Watch
        );

        void Watch(HttpRequest request)
        {
            if (Tables.IsCancelled)
                request.Abort();
            else
                onProgress?.Invoke(request);
        }
    }

    /// <summary>Reads lines such as "1:1.005".</summary>
    static List<HotVersion>? ReadVersions(string? list)
    {
        var versions = (list ?? "")
            .Split('\r', '\n')
            .Where(line => line.StartsWith($"{LocalVersion.LeftVersionNumber}:", StringComparison.Ordinal))
            .Select(line => new HotVersion(line.Split(':')[1]))
            .OrderBy(version => version.RightVersionNumber)
            .ToList();
        return versions.Count > 0 ? versions : null;
    }
}
