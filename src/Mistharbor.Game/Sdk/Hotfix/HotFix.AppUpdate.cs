using Mistharbor.Game;

namespace Vyr;

// Offers of a newer app build: the check with its staged rollout, and the download of the package.
public static partial class HotFix
{
    const int RolloutShares = 100;
    const int DefaultRolloutPercent = 100;
    const string PackageSuffix = ".apk";

    /// <summary>The folder of the one finished package.</summary>
    public static string UpdateApkPath => $"{Device.DataFolder}/UA/";

    static string updateApkTempPath => $"{Device.DataFolder}/update_apk.tmp";

    static AppUpdateState AppUpdate => AppUpdateState.Current;

    public static bool IsInCheckServerUpdateApkInfo => AppUpdate.OldChecksRunning > 0;

    public static UpdateApkInfo? LastServerUpdateApkInfo
    {
        get => AppUpdate.LastOffer;
        set => AppUpdate.LastOffer = value;
    }

    /// <summary>
    /// Asks the pay back-end for a newer build. Success with no offer means there is none for this player; failure
    /// means there was no usable answer.
    /// </summary>
    public static void CheckServerUpdateApkInfoAdvance(
        Action<bool, UpdateApkInfo?>? onResultCallback,
        bool skipVersionCheck
    )
    {
        _ = AppUpdate;
        TalvaneService.GetGameNewVersion(answer =>
        {
            var (offer, isSuccess) = CheckServerUpdateApkInfoHelper(answer, skipVersionCheck);
            onResultCallback?.Invoke(isSuccess, offer);
        });
    }

    /// <summary>The same offer from the args server's app-update notice.</summary>
    public static void CheckServerUpdateApkInfoOld(
        Action<UpdateApkInfo?>? onResultCallback,
        int timeout,
        bool skipVersionCheck
    )
    {
        AppUpdate.OldChecksRunning++;
        AdsManager.GetServerNotice(
            notice =>
            {
                AppUpdate.OldChecksRunning--;
                var offer = notice is null
                    ? null
                    : CheckServerUpdateApkInfoHelper(VersionInfoFromServerNotice(notice), skipVersionCheck).Offer;
                onResultCallback?.Invoke(offer);
            },
            timeout
        );
    }

    /// <summary>The version answer within the args server's app-update notice.</summary>
    public static VersionInfo VersionInfoFromServerNotice(ToleranceJsonData notice)
    {
        var address = new ToleranceJsonData(DataCoder.GetJsonFromString(notice["dataaddress"].AsString()));
        return new()
        {
            version = notice["version"].AsString(),
            link = address["ApkUpdatePath"].AsString(),
            info = address["ApkUpdateNote"].AsString(),
            linkType =
                address["ApkUpdateMethod"].AsString() == "OpenUrl"
                    ? VersionInfo.LinkType.打开网页
                    : VersionInfo.LinkType.直接下载,
            percent = address["Percent"].HasError ? DefaultRolloutPercent : address["Percent"].AsInt(),
        };
    }

    /// <summary>Turns the server's answer into an offer for this player, or none; the flag tells a usable answer.</summary>
    public static (UpdateApkInfo? Offer, bool IsSuccess) CheckServerUpdateApkInfoHelper(
        VersionInfo? versionInfo,
        bool skipVersionCheck
    )
    {
        if (versionInfo is null)
            return (null, false);
        var note = new I18NText(versionInfo.info).ToString();
        if (versionInfo.version == "" || versionInfo.link == "" || note == "")
            return (null, false);
        if (!IsPlainFileName(versionInfo.version) || !IsOpenableLink(versionInfo))
            return (null, false);
        if (!skipVersionCheck)
        {
            if (!IsNewerVersion(versionInfo.version, Device.AppVersion))
                return (null, true);
            if (!IsInRollout(versionInfo.version, versionInfo.percent))
                return (null, true);
        }
        else if (versionInfo.percent == 0 || VyrUtils.ConvertVersionNameToVersionCode(versionInfo.version) == 0)
            return (null, false);
        LastServerUpdateApkInfo = new()
        {
            versionKey = versionInfo.version,
            updateUrl = versionInfo.link,
            updateNote = note,
            urlOpenMethod = (int)versionInfo.linkType,
            isForceUpdate = versionInfo.isForceUpdate,
            userArgs = versionInfo.userArgs,
        };
        return (LastServerUpdateApkInfo, true);
    }

    /// <summary>Compares dotted version names number by number, so 1.3.0 is newer than 1.2.10.</summary>
    public static bool IsNewerVersion(string offered, string installed)
    {
        var (a, b) = (Numbers(offered), Numbers(installed));
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var (x, y) = (a.ElementAtOrDefault(i), b.ElementAtOrDefault(i));
            if (x != y)
                return x > y;
        }
        return false;

        static long[] Numbers(string name) =>
            [.. name.Split('.').Select(part => string.Concat(part.Where(char.IsAsciiDigit)).TryParseTo<long>())];
    }

    /// <summary>A link that may be downloaded or opened: HTTPS anywhere, or plain HTTP on this machine.</summary>
    public static bool IsSafeUpdateLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>Downloads the package, once per version, and asks the platform to install it.</summary>
    public static void StartUpdateApk(
        string apkVersionKey,
        string apkUpdateUrl,
        Action<UpdateApkResult, DownloadProgress>? onProgress
    )
    {
        DeleteTemporaryPackage();
        var progress = new DownloadProgress();
        if (apkVersionKey == GetLastDownloadApkKey())
        {
            InstallLastDownloadApk();
            progress.progress = 1;
            onProgress?.Invoke(UpdateApkResult.Pass, progress);
            return;
        }
        if (!IsPlainFileName(apkVersionKey) || !IsSafeUpdateLink(apkUpdateUrl))
        {
            onProgress?.Invoke(UpdateApkResult.Error_DownloadFail, progress);
            return;
        }
        if (!SDKManager.IsNetworkAvailable())
        {
            onProgress?.Invoke(UpdateApkResult.Error_NoNet, progress);
            return;
        }
        (AppUpdate.IsDownloading, AppUpdate.IsCancelRequested) = (true, false);
        HttpSender.DefaultInstance.HttpGet(
            null,
            apkUpdateUrl,
            OnCompleted,
            timeoutSeconds: -1,
            onDownloadProgress: OnProgress,
            mostBodyBytes: MostPackageBytes
        );

        void OnProgress(HttpRequest request)
        {
            if (!AppUpdate.IsDownloading)
                return;
            if (AppUpdate.IsCancelRequested)
            {
                (AppUpdate.IsDownloading, AppUpdate.IsCancelRequested) = (false, false);
                request.Abort();
                onProgress?.Invoke(UpdateApkResult.Error_UserCancel, progress);
                return;
            }
            if (progress.totalBytes == 0)
                progress.totalBytes = request.TotalBytes;
            else
                progress.downloadedBytes = request.DownloadedBytes;
            progress.progress = Math.Max(0, request.Progress);
            onProgress?.Invoke(UpdateApkResult.Downloading, progress);
        }

        void OnCompleted(HttpResponse response)
        {
            if (!AppUpdate.IsDownloading)
                return;
            (AppUpdate.IsDownloading, AppUpdate.IsCancelRequested) = (false, false);
            if (response.Request is null || response.IsNetworkError)
                onProgress?.Invoke(UpdateApkResult.Error_NoNet, progress);
            else if (response.Data is not { Length: > 0 } package)
                onProgress?.Invoke(UpdateApkResult.Error_DownloadFail, progress);
            else
                onProgress?.Invoke(KeepPackage(apkVersionKey, package), progress);
        }
    }

    public static void CancelUpdateApk()
    {
        if (AppUpdate.IsDownloading)
            AppUpdate.IsCancelRequested = true;
    }

    /// <summary>The version of the finished package; none when its file is gone.</summary>
    public static string? GetLastDownloadApkKey()
    {
        var key = AppUpdate.LastDownloadedKey.Value;
        if (key != "" && File.Exists(PackagePath(key)))
            return key;
        AppUpdate.LastDownloadedKey.Value = "";
        return null;
    }

    /// <summary>Hands the finished package to the platform's installer, which this system never runs itself.</summary>
    public static bool InstallLastDownloadApk()
    {
        if (GetLastDownloadApkKey() is not { } key)
            return false;
        SDKManager.InstallApk(Path.GetFullPath(PackagePath(key)));
        return true;
    }

    public static void ClearDownloadApk()
    {
        AppUpdate.LastDownloadedKey.Value = "";
        VyrUtils.DeleteDirectory(UpdateApkPath);
        Directory.CreateDirectory(UpdateApkPath);
    }

    /// <summary>The finished download belongs to the device, so it stays known over a save that was swapped in.</summary>
    public static void ReloadNeedSave() => AppUpdate.LastDownloadedKey.Save();

    static UpdateApkResult KeepPackage(string versionKey, byte[] package)
    {
        try
        {
            File.WriteAllBytes(updateApkTempPath, package);
            ClearDownloadApk();
            File.Move(updateApkTempPath, PackagePath(versionKey));
            AppUpdate.LastDownloadedKey.Value = versionKey;
            InstallLastDownloadApk();
            return UpdateApkResult.Pass;
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Warning($"HotFix: the update package could not be kept: {exception.Message}");
            DeleteTemporaryPackage();
            return UpdateApkResult.Error_DownloadFail;
        }
    }

    static void DeleteTemporaryPackage()
    {
        try
        {
            File.Delete(updateApkTempPath);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Warning($"HotFix: {exception.Message}");
        }
    }

    static string PackagePath(string versionKey) => UpdateApkPath + versionKey + PackageSuffix;

    /// <summary>The server's version names the package's file, so it must be a plain file name.</summary>
    static bool IsPlainFileName(string name) =>
        name is not ("" or "." or "..")
        && name.IndexOfAny([.. Path.GetInvalidFileNameChars(), '/', '\\', ':']) < 0
        && !name.Contains("..");

    /// <summary>Only a download or a web page opens the link itself; a store page opens by the package id.</summary>
    static bool IsOpenableLink(VersionInfo versionInfo) =>
        versionInfo.linkType is not (VersionInfo.LinkType.直接下载 or VersionInfo.LinkType.打开网页)
        || IsSafeUpdateLink(versionInfo.link);

    /// <summary>A player's draw is made once per version and share, and kept.</summary>
    static bool IsInRollout(string version, int percent)
    {
        var (drawnFor, drawnWith, isIn) = (
            new AutoSaveValue<string>("H-TUHCPFTV", ""),
            new AutoSaveValue<int>("H-LSCP", -1),
            new AutoSaveValue<bool>("H-TUCTV", false)
        );
        if (drawnFor.Value != version || drawnWith.Value != percent)
        {
            drawnFor.Value = version;
            drawnWith.Value = percent;
            isIn.Value = Chance.Range(0, RolloutShares) < percent;
        }
        return isIn.Value;
    }

    /// <summary>
    /// The largest package that is downloaded: far beyond the game's builds, which the offer gives no size for, and
    /// within what one download held in memory can be.
    /// </summary>
    public const long MostPackageBytes = 1024L * 1024 * 1024;

    /// <summary>One offer of a newer build.</summary>
    public sealed class UpdateApkInfo
    {
        /// <summary>The offered version name, which also names its package.</summary>
        public string versionKey = "";

        /// <summary>In the current language.</summary>
        public string updateNote = "";
        public string updateUrl = "";

        /// <summary>0 download and install here, 1 open in the browser, 2 and 3 open the store page.</summary>
        public int urlOpenMethod;
        public string userArgs = "";
        public bool isForceUpdate;
    }

    /// <summary>How a package download went; every progress report carries one.</summary>
    public enum UpdateApkResult
    {
        Pass = 0,
        Error_NoNet = 1,
        Error_DownloadFail = 2,
        Error_UserCancel = 3,
        Downloading = 4,
    }

    sealed class AppUpdateState : SdkState<AppUpdateState>
    {
        public readonly AutoSaveValue<string> LastDownloadedKey = new("_HF_LDAK", "");
        public UpdateApkInfo? LastOffer;
        public bool IsDownloading;
        public bool IsCancelRequested;
        public int OldChecksRunning;

        protected override void SetUp() => Directory.CreateDirectory(UpdateApkPath);
    }
}
