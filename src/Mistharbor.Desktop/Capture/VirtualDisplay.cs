/*
 * Starts Xvfb on Linux when DISPLAY is unset or empty and points the process at it, which must
 * happen before a window opens.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Mistharbor.Desktop;

/// <summary>Gives a Linux process without a display an Xvfb of its own, which ends when the process lets go of it.</summary>
static class VirtualDisplay
{
    const string Variable = "DISPLAY";

    public static void StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            return;
        // With -displayfd 1 the server picks a free display number and writes it to standard
        // output.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 64x64x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            var server = Process.Start(start)!;
            // Keeps the redirected error pipe drained, since a full one would block the server.
            server.BeginErrorReadLine();
            // Waits until the server reports its number, such as 99 for display :99; null means
            // its output ended first.
            string number = server.StandardOutput.ReadLine() ?? throw new StartupException("Xvfb did not start.");
            Libc.SetVariable(Variable, $":{number}", overwrite: 1);
        }
        catch (Win32Exception exception)
        {
            throw new StartupException(
                "there is no display and no Xvfb; on Debian: sudo apt-get install xvfb",
                exception
            );
        }
    }
}
