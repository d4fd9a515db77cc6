/*
 * Times the backpack with 500 items in it, first as it opens and then frame by frame as it
 * scrolls. Backpack starts a game on the given folder, fills the wardrobe and takes both figures
 * with Measure. As an iterator it runs only as far as its caller enumerates, so GameLoop.Stop is
 * reached only when the caller asks for more after the last figure.
 */
using Mistharbor.Content;
using Mistharbor.Game;

namespace Mistharbor.Dev;

static class InventoryBenchmarks
{
    const int BackpackItems = 500;
    const int ScrollFrames = 120;

    [Benchmark]
    static IEnumerable<Figure> Backpack(string folder)
    {
        Resources.Scan(typeof(Kit).Assembly);
        GameLoop.Start(new LaunchOptions { DataFolder = folder });
        PlayerConfig._instance.InitConfig();
        GameTables.LoadEarly();
        GameTables.LoadMain();
        GameStartup.AddManagers();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        GameLoop.Step(Driver.FrameSeconds);
        var wardrobe = RoleEqDataManager._instance;
        var templates = ReadRoleEqData._instance.Rows;
        // The remainder starts again at the first template when there are fewer than 500, so Rows
        // must not be empty.
        for (var i = 0; i < BackpackItems; i++)
            wardrobe.GetEqByID(templates[i % templates.Count].ID, AddEquipWay.None);

        yield return new(
            "opening the backpack with 500 items",
            Measure.Milliseconds(() =>
            {
                BackPakeLayer._instence.OpenLayer();
                GameLoop.Step(Driver.FrameSeconds);
            }),
            "ms",
            100
        );

        var scroll = BackPakeLayer._instence.scrollRect;
        var step = 1f / ScrollFrames;
        var position = 1f;
        void Scrolled()
        {
            // Goes back to the top instead of reaching 0, so the list keeps moving however many
            // samples are taken.
            position = position <= step ? 1 : position - step;
            scroll.VerticalPosition = position;
            GameLoop.Step(Driver.FrameSeconds);
        }
        // These 30 discarded scrolls leave the position near 0.75, so the 120 timed ones pass the
        // wrap once.
        Measure.Samples(ScrollFrames / 4, Scrolled);
        yield return new(
            "a frame scrolling the backpack, before drawing",
            Measure.Samples(ScrollFrames, Scrolled).Percentile(50),
            "ms",
            2
        );
        GameLoop.Stop();
    }
}
