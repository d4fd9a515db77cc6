namespace Vyr;

public static partial class HotFix
{
    /// <summary>Where an update stands: negative while it runs, 0 and above once it has ended.</summary>
    public enum HotFixResult
    {
        NotStart = -10,
        CheckUpdate = -4,
        PreStartUpdate = -3,
        StartUpdate = -2,
        InProgress = -1,
        Pass = 0,
        Skip_NetworkTrouble = 1,
        Skip_LocalVersionUnavailable = 2,
        Skip_CannotGetCloudVersion = 3,
        Skip_CloudVersionLessThanLocal = 4,
        Skip_CloudVersionEqualLocal = 5,
        Skip_DownloadError = 6,
        Skip_UnzipFailed = 7,
        Skip_CopyUnzipedFilesFailed = 8,
        Skip_UserCanceled = 9,
    }

    /// <summary>The caller's view of one update. The listener hears every status up to the first final one.</summary>
    public sealed class HotFixStatusHandler(Action? onStatusUpdate, int downloadTimeout)
    {
        public DownloadProgress nowProgress;

        /// <summary>While true, an update that found newer versions waits before it downloads them.</summary>
        public bool isWaitWhenStatusIsStartUpdate;

        /// <summary>Seconds without progress after which a download fails; 0 or less waits for ever.</summary>
        public int downloadTimeout = downloadTimeout;

        public event Action? OnStatusUpdateEvent = onStatusUpdate;

        public HotFixResult NowStatus { get; private set; } = HotFixResult.NotStart;
        public bool IsEverStop { get; set; }
        public bool IsStop => NowStatus is HotFixResult.NotStart or >= HotFixResult.Pass;

        public void ChangeStatus(HotFixResult status)
        {
            NowStatus = status;
            StatusUpdate(forceUpdate: false);
            IsEverStop |= IsStop;
        }

        public void StatusUpdate(bool forceUpdate)
        {
            if (forceUpdate || !IsEverStop)
                OnStatusUpdateEvent?.Invoke();
        }
    }
}
