/*
 * Script commands that put the tower and its leaderboards into a wanted state: one unlocks the map
 * tile that gates the tower, one rewrites a board's season in the driver's own backend settings,
 * and one reports a score through the game's TowerSeasonManager. The two that take arguments split
 * them on spaces and throw a DriveFailure on a wrong count.
 */
using System.Globalization;
using Mistharbor.Backend;

namespace Mistharbor.Dev;

/// <summary>Puts the tower within reach for the driver, and times its seasons.</summary>
static class TowerCommands
{
    const int SeasonDays = 7;

    [ScriptCommand("towergate", "Opens the tile that gates the tower, as exploring up to it does.")]
    static void OpenGate(Driver driver, string _)
    {
        var gate = MapDataManager._instance.GetDataByID(MapUnit.unLockTowerId).ID;
        // The flag is set straight on the tile's record, so saving and redrawing have to be
        // requested separately below.
        Records.Of(MapDataManager._instance)._map_list.Find(tile => tile.ID == gate)!._is_unlock = true;
        MapDataManager._instance.SaveData();
        // The board shows the tower's sign on its building, and no longer the gate's, once its tiles are drawn again.
        MapControlor._instence?.SetData();
        driver.Step();
    }

    [ScriptCommand("season BOARD DAYS", "Lets season 1 of a leaderboard begin that many days ago; each lasts a week.")]
    static void Season(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || driver.Backend is not { } backend)
            throw new DriveFailure("Give a board and a number of days, with the driver's own services running.");
        var daysAgo = double.Parse(parts[1], CultureInfo.InvariantCulture);
        // Fractions count, and a negative number puts the start in the future. With 8, season 1
        // began eight days ago and, at seven days long, ended yesterday.
        var begin = backend.Clock.UtcNow.AddDays(-daysAgo).ToUnixTimeSeconds();
        backend.Settings.Seasons[parts[0]] = new OperatorSettings.Season(begin, 0, SeasonDays);
    }

    [ScriptCommand("score BOARD N", "Reports a score to the current season of the tower's Tower or TowerActive board.")]
    static void Score(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
            throw new DriveFailure("Give a board and a score.");
        // The match is exact and case-sensitive; any other board name falls to Normal.
        var mode = parts[0] == "TowerActive" ? TowerMode.Activity : TowerMode.Normal;
        var score = long.Parse(parts[1], CultureInfo.InvariantCulture);
        var reported = false;
        var seasons = TowerSeasonManager._instance;
        // The score is sent from the callback, so the season's load has answered before the report
        // goes out.
        seasons.GetLoadSeason(
            1,
            "0,10",
            TowerSeasonManager.CurrentSeason,
            (_, _) => seasons.ReportScore(score, () => reported = true, mode),
            false,
            mode
        );
        driver.Until(() => reported, "the score to be reported");
    }
}
