using Mistharbor.Game;

namespace Vyr;

/// <summary>Which of the publisher's departments a build belongs to.</summary>
public enum VyrDepartmentType
{
    VYR,
    ALT,
}

// The log switches, the marks of the build, and the tracker's test run.
public static partial class VyrUtils
{
    const string DepartmentMarker = "DepartmentALT";
    const string GameDataSaveKey = "_VU_HGDS";
    const string TestProduct = "TEventTracker";

    public static VyrDepartmentType DepartmentType
    {
        get => Sdk.Department;
        set => Sdk.Department = value;
    }

    public static bool IsDepartmentNotVYR => DepartmentType != VyrDepartmentType.VYR;

    public static bool IsDebugMode() => VyrServerArgs.Preset_IsDebugMode();

    public static void SetGameDataSaveEnabled() => DataCoder.SaveValue(GameDataSaveKey, true);

    public static bool LoadAndGetIfHasGameDataSaveEnabled() => DataCoder.LoadValue<bool>(GameDataSaveKey);

    /// <summary>Lets everything into the log, or only errors.</summary>
    public static void InternalAutoSetLogEnabled(bool value)
    {
        LogForced(value ? "Auto Enable Log" : "Auto Disable Log");
        Log.Filter = value ? LogLevel.Info : LogLevel.Error;
    }

    /// <summary>Logs even while the log is narrowed to errors.</summary>
    public static void LogForced(string message)
    {
        var filter = Log.Filter;
        Log.Filter = LogLevel.Info;
        Log.Info(message);
        Log.Filter = filter;
    }

    /// <summary>Narrows the log after a delay; from then on a rhythm on the back key switches it.</summary>
    public static void EnableAutoManageDisableLog(float delayToSetLogType = 10)
    {
        if (Sdk.LogSwitch is not null)
            return;
        var logSwitch = Sdk.LogSwitch = new LogSwitch();

        // The first frame is long, so the delay starts after it.
        PerFrameCallbacker.DelayCall(
            null,
            0,
            () => PerFrameCallbacker.DelayCall(null, delayToSetLogType, logSwitch.Start)
        );
    }

    /// <summary>A server switch makes the device send one event of each kind, vibrating for each.</summary>
    static void CheckToStartTestEventTracker()
    {
        VyrServerArgs.OnFirstDownloadKeyValuesSuccessEvent += () =>
        {
            if (!VyrServerArgs.Preset_TestEventTracker())
                return;
            After(0, () => EventTracker.TrackRegister(NewId()));
            After(2, () => EventTracker.TrackLogin((string?)null));
            After(5, () => EventTracker.TrackPurchase(0, 1.0, TestProduct + NewId(), TestProduct, true));
        };

        static string NewId() => Chance.NewGuid().ToString("N");

        static void After(float seconds, Action track) =>
            PerFrameCallbacker.DelayCall(
                null,
                seconds,
                track + (() => SDKManager.ShakeDevice(ShakeDeviceMode.MultiShort))
            );
    }

    /// <summary>Listens for three presses of the back key: the second after one to two seconds, the third quickly.</summary>
    sealed class LogSwitch
    {
        int presses;
        long lastPressAt;

        public void Start()
        {
            Toggle();
            PerFrameCallbacker.PerFrameEvent += Listen;
        }

        static void Toggle() => InternalAutoSetLogEnabled(Log.Filter != LogLevel.Info);

        void Listen()
        {
            if (!Input.KeyPressed(Key.Escape))
                return;
            presses = (presses, WebTime.NowUnixMilliseconds - lastPressAt) switch
            {
                (1, > 1000 and < 2000) => 2,
                (2, < 700) => 0,
                _ => 1,
            };
            lastPressAt = WebTime.NowUnixMilliseconds;
            if (presses > 0)
                return;
            Toggle();
            SDKManager.ShakeDevice(ShakeDeviceMode.VeryShort);
        }
    }
}
