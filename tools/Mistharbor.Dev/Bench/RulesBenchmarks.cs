/*
 * Times loading the game's tables and managers, then saving a backpack of 500 items, without
 * opening a screen. The load is itself the first figure, and the second depends on it, since the
 * wardrobe is filled from the tables that LoadGame read.
 */
using Mistharbor.Game;

namespace Mistharbor.Dev;

static class RulesBenchmarks
{
    const int BackpackItems = 500;

    [Benchmark]
    static IEnumerable<Figure> Rules(string folder)
    {
        GameLoop.Start(new LaunchOptions { DataFolder = folder });
        Vyr.VyrUtils.Init();
        yield return new("loading all tables and managers", Measure.Milliseconds(LoadGame), "ms", 700);

        var wardrobe = RoleEqDataManager._instance;
        var templates = ReadRoleEqData._instance.Rows;
        for (var i = 0; i < BackpackItems; i++)
            wardrobe.GetEqByID(templates[i % templates.Count].ID, AddEquipWay.None);
        // The median of 50 saves is the 25th shortest (49 * 50 / 100 = index 24), so a few slow
        // writes hardly move it.
        yield return new(
            "saving a backpack of 500 items",
            Measure.Samples(50, wardrobe.SaveData).Percentile(50),
            "ms",
            10
        );
        GameLoop.Stop();
    }

    static void LoadGame()
    {
        PlayerConfig._instance.InitConfig();
        GameTables.LoadEarly();
        GameTables.LoadMain();
        GameStartup.AddManagers();
        GameLoop.Step(Driver.FrameSeconds);
    }
}
