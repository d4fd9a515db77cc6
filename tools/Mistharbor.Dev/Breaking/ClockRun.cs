using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Mistharbor.Dev;

/// <summary>
/// Moves the clock of a veteran's game back and forward across days, a week and a festival's end, with a restart at
/// each move, and touches at random after each. Nothing that a day grants may come again on a day no later than one
/// already played; no progress may be lost; and every run must reach the menu with no unexpected error.
/// </summary>
public static class ClockRun
{
    const long Day = 24 * 60 * 60;

    /// <summary>The moves, in days: back and on a day, a new day, a week on, back and on a week, and over a festival.</summary>
    static readonly (string Name, double Days)[] Moves =
    [
        ("back a day", -1),
        ("on a day, to the day played", 1),
        ("on a day, to a new day", 1),
        ("on six days, past a Monday", 6),
        ("back a week", -7),
        ("on a week", 7),
        ("on a fortnight, past a festival's end", 14),
        ("back a fortnight, into the festival before", -14),
        ("on a fortnight and two hours", 14 + 2 / 24.0),
    ];

    /// <summary>What a day grants, as a count of what is left to take; each is read before and after the touches.</summary>
    static readonly (string Name, string Read)[] DayGrants =
    [
        ("the tower's free tries", "call TowerDataManager._instance._save_data._free_number"),
        ("the festival's free tries", "call TowerDataManager._instance._save_data._active_free_number"),
        ("the free hunts", "call HuntingGroundsManager._instance._save_data._free_number"),
        ("the free advanced hunts", "call HuntingGroundsManager._instance._save_data._super_free_number"),
        ("the day's ads", "call AdvertisingManager.instance._save_data._number"),
        ("the sign-in", "call SignInDataManager._instance.IsTodayClaimed"),
    ];

    /// <summary>The refreshes that the screens call as they open, so that the counts read are the day's.</summary>
    static readonly string[] Refreshes =
    [
        "call TowerDataManager._instance.UpdateFreeNumber",
        "call HuntingGroundsManager._instance.UpdateFreeNumber",
        "call AdvertisingManager.instance.UpdateByDay",
    ];

    /// <param name="moves">How many of the moves to make, from the first.</param>
    public static BreakReport Run(float seconds, int seed, TextWriter output, int moves = int.MaxValue)
    {
        var report = new BreakReport(output);
        using var scratch = new ScratchFolder("clock");
        var folder = scratch.Path;
        using var game = new DrivenGame(folder, null, "--seed", seed.ToString(CultureInfo.InvariantCulture));
        try
        {
            game.Do("save veteran", "towergate");
            var left = Touch(game, seconds, "the first day", report);
            var festivals = Festivals(game);
            var latestDay = Today(game);
            var move = 0;
            foreach (var (name, days) in Moves.Take(moves))
            {
                var progress = SaveFolder.Progress(SaveFolder.Records(folder));
                // A wait of another length each time, so that the touches after it go another way.
                game.Do(
                    $"restart {(days * Day).ToString(CultureInfo.InvariantCulture)}",
                    "enter",
                    $"wait {(2 + 0.1f * ++move).ToString(CultureInfo.InvariantCulture)}"
                );
                var today = Today(game);
                var granted = Read(game);
                if (today <= latestDay)
                {
                    foreach (var (grant, count) in granted.Where(grant => Left(grant) > Left(left, grant.Key)))
                        report.Fault($"{name}: {grant} came again, {Left(left, grant)} left before, {count} now");
                }
                report.Figure($"{name} (day {Date(today)}, latest {Date(latestDay)}): {Show(granted)}");
                foreach (var (measure, (file, value)) in SaveFolder.Progress(SaveFolder.Records(folder)))
                {
                    if (measure.EndsWith("level") || measure == "explored tiles")
                    {
                        if (value < progress[measure].Value)
                            report.Fault($"{name}: {measure} fell from {progress[measure].Value} to {value} ({file})");
                    }
                }
                left = Touch(game, seconds, name, report);
                var now = Festivals(game);
                CheckFestivals(festivals, now, name, report);
                report.Figure($"  {name}: {Show(now)}");
                festivals = now;
                latestDay = Today(game) is var end && end > latestDay ? end : latestDay;
            }
            game.End();
        }
        catch (DriveFailure failure)
        {
            report.Fault(failure.Message);
            report.FaultsIn(game.Said, "the clock run");
        }
        foreach (var fault in SaveFolder.Faults(folder))
            report.Fault($"after the clock run: {fault}");
        report.Figure(
            $"{Math.Min(moves, Moves.Length)} moves of the clock, {seconds} s of touches after each; {report.Faults.Count} faults"
        );
        return report;
    }

    /// <summary>The day's free hunts, all spent, as the hunting grounds' Free spends them one by one.</summary>
    static readonly string[] SpendFreeHunts =
    [
        "call HuntingGroundsManager._instance._save_data._free_number 0",
        "call HuntingGroundsManager._instance.SaveData",
    ];

    /// <summary>
    /// A score on the festival's board, so that the festival under way ranks the player, and the tower's hub, which
    /// takes in the festival, ends the last one's progress and pays a festival that is over.
    /// </summary>
    static readonly string[] VisitFestival =
    [
        "score TowerActive 50",
        "call TowerMainLayer._instance.OpenThisLayer",
        "wait 4",
        "home",
    ];

    /// <summary>The festivals that the save knows, each with whether it has paid.</summary>
    static Dictionary<int, bool> Festivals(DrivenGame game) =>
        JObject
            .Parse(game.Ask("call TowerSeasonManager._instance._save_data.season_active"))
            .Properties()
            .ToDictionary(entry => int.Parse(entry.Name, CultureInfo.InvariantCulture), entry => (bool)entry.Value);

    /// <summary>A festival that has paid stays paid, or it would pay again.</summary>
    static void CheckFestivals(Dictionary<int, bool> before, Dictionary<int, bool> now, string name, BreakReport report)
    {
        foreach (var (festival, paid) in before.Where(entry => entry.Value && !now.GetValueOrDefault(entry.Key)))
            report.Fault(
                $"{name}: festival {festival} had paid, and now is {(now.ContainsKey(festival) ? "unpaid" : "forgotten")}"
            );
    }

    static string Show(Dictionary<int, bool> festivals) =>
        festivals.Count == 0
            ? "no festival"
            : "festivals "
                + string.Join(", ", festivals.Select(entry => $"{entry.Key} {(entry.Value ? "paid" : "unpaid")}"));

    /// <summary>
    /// Takes what the day grants (the sign-in, a free try of each tower, an ad's reward and the free hunts) and visits the
    /// festival, touches at
    /// random, goes back to the menu, and answers what is left of the day's grants then.
    /// </summary>
    static Dictionary<string, string> Touch(DrivenGame game, float seconds, string name, BreakReport report)
    {
        // The day's refreshes first, so that what is taken is the day's own.
        Read(game);
        var before = game.Ask("balances");
        var signDay = game.Ask("call SignInDataManager._instance._save_data._sign_day").Trim();
        game.Do(
            $"call SignInDataManager._instance.ReceiveRewardByDay {signDay}",
            $"call TowerDataManager._instance.ConsumeFreeNumber {TowerMode.Normal}",
            $"call TowerDataManager._instance.ConsumeFreeNumber {TowerMode.Activity}",
            "call AdvertisingManager.instance.ReceiveReward 0"
        );
        game.Do(SpendFreeHunts);
        game.Do(VisitFestival);
        report.Figure($"  {name}: {before}; after taking the day's grants: {game.Ask("balances")}");
        var trail = game.Ask($"monkey {seconds.ToString(CultureInfo.InvariantCulture)}");
        game.Ask("home");
        var balances = game.Ask("balances");
        var left = Read(game);
        report.Figure($"  {name}: {trail.Split('\n').FirstOrDefault()}; {balances}; after: {Show(left)}");
        return left;
    }

    static Dictionary<string, string> Read(DrivenGame game)
    {
        game.Do(Refreshes);
        return DayGrants.ToDictionary(grant => grant.Name, grant => game.Ask(grant.Read).Trim());
    }

    /// <summary>How much of a grant is left to take: a count, the ads left of the day's eight, or an unclaimed sign-in.</summary>
    static int Left(KeyValuePair<string, string> grant) =>
        grant.Key switch
        {
            "the sign-in" => grant.Value == "true" ? 0 : 1,
            "the day's ads" => 9 - int.Parse(grant.Value, CultureInfo.InvariantCulture),
            _ => int.Parse(grant.Value, CultureInfo.InvariantCulture),
        };

    static int Left(Dictionary<string, string> grants, string name) => Left(KeyValuePair.Create(name, grants[name]));

    static string Show(Dictionary<string, string> grants) =>
        string.Join(", ", grants.Select(grant => $"{grant.Key} {Left(grant)}"));

    static string Date(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The game's day: the date of its trusted time in the device's time zone.</summary>
    static DateOnly Today(DrivenGame game) =>
        DateOnly.FromDateTime(DateTime.Parse(game.Ask("call WebTime.NowTime").Trim(), CultureInfo.InvariantCulture));
}
