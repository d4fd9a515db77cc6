using System.Diagnostics;
using System.Text;

namespace Mistharbor.Dev;

/// <summary>Starts these tools in a process of their own: a process holds one game.</summary>
public static class DevProcess
{
    public static Process Start(params IEnumerable<string> arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [typeof(DevProcess).Assembly.Location, .. arguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                StandardInputEncoding = new UTF8Encoding(false),
                StandardOutputEncoding = Encoding.UTF8,
            }
        )!;
}
