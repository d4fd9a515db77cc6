/*
 * Feeds a failing script to the drive command in a process of its own and checks three things:
 * exit code 1, the reason in its standard output, and the name of the scene it stopped in.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>A drive script that the game does not follow ends the run non-zero, with the reason and the screen.</summary>
public sealed class DriveFailureTests
{
    [Theory]
    [InlineData("tap Top/Cover/Row/Settings\nwait 1\ntap Backpack", "is out of reach, under")]
    [InlineData("until Nothing-of-the-kind", "Waited 60 s in vain for \"Nothing-of-the-kind\"")]
    [InlineData("call Log.Error boom-on-the-last-line", "An error was logged: boom-on-the-last-line")]
    [InlineData("tower", "The tower's gate is closed")]
    public async Task The_run_fails_with_the_reason_and_what_was_on_screen(string script, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("mistharbor-journey-").FullName;
        try
        {
            using var process = DevProcess.Start("drive", "--data", folder);
            // Loading the save first puts every case in the main menu, which is the scene expected
            // below.
            process.StandardInput.Write($"save beginner\n{script}\n");
            process.StandardInput.Close();
            // The output is read to its end before waiting for the exit, since a process blocked
            // on a full pipe would never exit. The limit leaves ample room for the case that waits
            // 60 seconds in vain.
            var output = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(5));
            await process.WaitForExitAsync();

            Assert.Equal(1, process.ExitCode);
            Assert.Contains(reason, output);
            Assert.Contains("scene: MainUISecene", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
