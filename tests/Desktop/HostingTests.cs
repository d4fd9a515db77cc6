/*
 * Starts the game host on a temporary folder and checks what it refuses, what its errors say and
 * what it leaves on the disk. xUnit makes a new instance for each test, so the folder is fresh
 * each time and Dispose removes it afterwards. Some refusal tests start the host once more when
 * the cause is gone, which succeeds only if the failed start let go of the folder. The last two
 * tests need no host and check the rectangle that Letterbox.Fit returns.
 */
using Mistharbor.Desktop;

namespace Mistharbor.Tests;

[Collection("Engine")]
public sealed class HostingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("mistharbor-test-").FullName;

    /// <summary>
    /// Hosts have to be disposed before this runs, since Windows does not delete files that are
    /// held open.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedAndLeavesTheFirstRunning()
    {
        var options = new LaunchOptions { DataFolder = folder };
        using (GameHost.Start(options))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => GameHost.Start(options)).Message);
            // Logged after the refusal, so finding it in game.log shows that the refused start did
            // not close or replace the first game's log.
            Log.Warning("still here");
        }

        Assert.Contains("still here", File.ReadAllText(Path.Combine(folder, "game.log")));
        GameHost.Start(options).Dispose();
    }

    [Fact]
    public void TheDataFolderIsMadeOrNarrowedSoThatOnlyThePlayerMayEnterIt()
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // The existing folder starts at mode 754 and must end at 700, while the fresh one does not
        // exist until the host makes it.
        File.SetUnixFileMode(
            folder,
            ownerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead
        );
        var fresh = Path.Combine(folder, "fresh");

        GameHost.Start(new() { DataFolder = folder }).Dispose();
        GameHost.Start(new() { DataFolder = fresh }).Dispose();

        Assert.Equal(ownerOnly, File.GetUnixFileMode(folder));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(fresh));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamedInOneLine()
    {
        string file = Path.Combine(folder, "file");
        // A plain file cannot hold a folder, so making "saves" beneath it fails whatever rights
        // the user has.
        File.WriteAllText(file, "");

        var error = Assert.Throws<StartupException>(() =>
            GameHost.Start(new() { DataFolder = Path.Combine(file, "saves") })
        );

        Assert.StartsWith($"cannot write to the data folder {file}", error.Message);
    }

    [Fact]
    public void ALogThatCannotBeWrittenIsNamedInOneLineAndFreesTheFolder()
    {
        // A folder that bears the log's name keeps the log from being opened as a file.
        Directory.CreateDirectory(Path.Combine(folder, "game.log"));

        var error = Assert.Throws<StartupException>(() => GameHost.Start(new() { DataFolder = folder }));

        Assert.StartsWith($"cannot write to the data folder {folder}", error.Message);
        Directory.Delete(Path.Combine(folder, "game.log"));
        GameHost.Start(new() { DataFolder = folder }).Dispose();
    }

    [Fact]
    public void AFolderWhosePathIsTooLongForTheServicesRecordsIsNamedInOneLineAndFreesTheFolder()
    {
        // A path that the system takes but the services' databases do not.
        var deep = Path.Combine([folder, .. Enumerable.Repeat(new string('d', 99), 5)]);

        // Five names of 99 letters with their separators add 500 characters to the temporary path.
        var error = Assert.Throws<StartupException>(() => GameHost.Start(new() { DataFolder = deep }));

        Assert.StartsWith($"the local services cannot keep their records in {deep}", error.Message);
        // The records move to a short path while the data folder stays deep, so this start also
        // shows that the deep folder was released.
        var services = new Dictionary<string, string> { ["BackendFolder"] = Path.Combine(folder, "services") };
        GameHost.Start(new() { DataFolder = deep, Settings = services }).Dispose();
    }

    [Theory]
    [InlineData("http://203.0.113.7/", "", "it is not HTTPS")]
    [InlineData("http://203.0.113.7/", "0123abcd", "it is not HTTPS")]
    [InlineData("https://203.0.113.7/", "", "no LocalLoginKey is set")]
    public void ServicesElsewhereInTheClearOrWithoutTheirKeyAreRefusedInOneLineBeforeAnythingIsSent(
        string serviceBase,
        string key,
        string reason
    )
    {
        var settings = new Dictionary<string, string> { ["ServiceBase"] = serviceBase };
        // An empty key stands for leaving the setting out.
        if (key != "")
            settings["LocalLoginKey"] = key;

        var error = Assert.Throws<StartupException>(() =>
            GameHost.Start(new() { DataFolder = folder, Settings = settings })
        );

        Assert.StartsWith($"the services at {serviceBase} are refused, since {reason};", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // Refused before the folder was taken: no log, no lock, nothing of the game's.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    /// <summary>
    /// Width is held to 3/4 of the height, so 1080 gives 810 and bars of (1920 - 810) / 2 = 555.
    /// Height is held to 20/9 of the width, so 360 gives 800 and bars of 100.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(360, 1000, 0, 100, 360, 800)]
    public void OnlyWindowsBeyondTabletAndTallGetBars(
        int windowWidth,
        int windowHeight,
        int x,
        int y,
        int width,
        int height
    ) => Assert.Equal(new Rect(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1080, 1920, 0, 555, 1080, 810)]
    public void AWindowOnItsSideGetsBarsBeyondTheTurnedShapes(
        int windowWidth,
        int windowHeight,
        int x,
        int y,
        int width,
        int height
    ) => Assert.Equal(new Rect(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight, onItsSide: true));
}
