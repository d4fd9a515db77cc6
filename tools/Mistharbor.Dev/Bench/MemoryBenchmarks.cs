using System.Diagnostics;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>
/// What fifty fights in a row leave behind in one process: the bot plays each by touch, drawing a frame now and then
/// so that textures and meshes reach the graphics driver, and claims the rewards on the way back to the menu.
/// </summary>
static class MemoryBenchmarks
{
    const int Fights = 50;
    const int EarlyFight = 5;
    const int DrawEvery = 10;
    const float FightSeconds = 120;
    const double Megabyte = 1 << 20;

    /// <summary>What stands between a won fight and the menu: the result, the rewards, and news of a new chapter.</summary>
    static readonly string[] WayBack = ["@OverPopContinue", "@GameOverRecive", "新章节解锁弹窗/Mask"];

    [Benchmark]
    static IEnumerable<Figure> Memory(string folder)
    {
        using var driver = new Driver(new DriveOptions(folder), TextWriter.Null);
        driver.Run("save veteran");
        (double Managed, double Working) early = default,
            late = default;
        for (var fight = 1; fight <= Fights; fight++)
        {
            PlayFight(driver, fight);
            if (fight == EarlyFight)
                early = Settled();
            else if (fight == Fights)
                late = Settled();
        }
        using var process = Process.GetCurrentProcess();
        yield return new($"peak working set over {Fights} fights", process.PeakWorkingSet64 / Megabyte, "MB", 500);
        yield return new($"managed memory after fight {EarlyFight}", early.Managed, "MB");
        yield return new($"managed memory after fight {Fights}", late.Managed, "MB");
        yield return new($"working set after fight {EarlyFight}", early.Working, "MB");
        yield return new($"working set after fight {Fights}", late.Working, "MB");
        yield return new(
            $"growth of managed memory from fight {EarlyFight} to {Fights}",
            Growth(early.Managed, late.Managed),
            "%",
            10
        );
        yield return new(
            $"growth of the working set from fight {EarlyFight} to {Fights}",
            Growth(early.Working, late.Working),
            "%",
            10
        );
    }

    /// <summary>A fight in the first arena, played by the bot, and the way back to the menu.</summary>
    internal static void PlayFight(Driver driver, int fight)
    {
        driver.Run("call MapDataManager._instance.StartFightGame 101 101010 1011");
        driver.Until(() => FightUI._instence is { testAndRockerObj.Active: true }, "the fight to start");
        var end = Time.Now + FightSeconds;
        for (var turn = 0; !FightBot.IsOver; turn++)
        {
            if (Time.Now > end)
                throw new DriveFailure($"The fight went on for {FightSeconds} s.");
            FightBot.Act(driver);
            if (turn % DrawEvery == 0)
                FrameCapture.TimeDraw(clearOnly: false);
        }
        // The result pages turn only for a finger that rested between taps, as a player's does.
        var lastTap = float.NegativeInfinity;
        driver.Until(
            () =>
            {
                if (
                    Time.RealNow - lastTap > TapGuard.RestSeconds * 2
                    && WayBack.Select(Sight.TapPoint).FirstOrDefault(point => point is not null) is { } button
                )
                {
                    driver.Tap(button);
                    lastTap = Time.RealNow;
                }
                return Scenes.Current == SceneNames.Main && Sight.TapPoint("Backpack") is not null;
            },
            $"the menu after fight {fight}; on screen: {string.Join(" | ", Sight.Texts())}"
        );
        FrameCapture.TimeDraw(clearOnly: false);
    }

    /// <summary>Managed and whole-process megabytes once the collector has taken what it can.</summary>
    static (double Managed, double Working) Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true) / Megabyte, process.WorkingSet64 / Megabyte);
    }

    static double Growth(double from, double to) => (to - from) / from * 100;
}
