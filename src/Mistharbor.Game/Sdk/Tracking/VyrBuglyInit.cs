/*
 * Writes the crash reporter's start entry from a post-init call, since its id comes from the SDK
 * settings; the CrashReportId service setting steps in when their Bugly list is empty.
 */
namespace Vyr;

/// <summary>Starts the crash reporter once the SDK is up.</summary>
public static class VyrBuglyInit
{
    public static void Init() => _ = State.Current;

    sealed class State : SdkState<State>
    {
        protected override void SetUp() =>
            VyrUtils.RegisterPostInitCall(() =>
            {
                Log.Info("VyrBuglyInit: 初始化Bugly！");
                AnalyticsLog.Write(
                    "Bugly",
                    "start",
                    SDKManager.SDKSettings.Bugly.FirstOrDefault() ?? ServiceSettings.Get("CrashReportId")
                );
            });
    }
}
