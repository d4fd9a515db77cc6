using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mistharbor.Desktop;

/// <summary>Gives a Linux process without a display an Xvfb of its own, which ends when the process lets go of it.</summary>
static partial class VirtualDisplay
{
    const string Variable = "DISPLAY";

    public static void StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            return;
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 64x64x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            var server = Process.Start(start)!;
            server.BeginErrorReadLine();
            string number = server.StandardOutput.ReadLine() ?? throw new StartupException("Xvfb did not start.");
            SetNativeVariable(Variable, $":{number}", overwrite: 1);
        }
        catch (Win32Exception exception)
        {
            throw new StartupException(
                "there is no display and no Xvfb; on Debian: sudo apt-get install xvfb",
                exception
            );
        }
    }

    /// <summary>Native libraries do not see what <see cref="Environment.SetEnvironmentVariable(string, string)"/> sets.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
