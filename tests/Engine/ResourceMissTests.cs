/*
 * Exercises the record of failed resource loads. Factories for one known path and for a family of
 * paths are registered once for the process. Each test then loads against them and reads
 * Resources.Missed, while the constructor gathers the warnings logged along the way.
 */
namespace Mistharbor.Tests;

/// <summary>What a run asks for and does not get is kept, once a path, and warned of once; a probe asks silently.</summary>
public class ResourceMissTests : EngineTest
{
    readonly List<string> warnings = [];

    static ResourceMissTests()
    {
        Resources.Register("MissTest/Known", () => new Node());
        Resources.RegisterFamily(
            "MissTest/Family/",
            id =>
            {
                Resources.NoteStandIn<Node>("MissTest/Family/" + id, "a plain node");
                return new Node();
            }
        );
    }

    /// <summary>
    /// The base constructor has started the engine by now, so warnings from its start come too
    /// early to be gathered.
    /// </summary>
    public ResourceMissTests() =>
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };

    [Fact]
    public void MissesAndStandInsAreKeptOnceAndProbesAreNot()
    {
        Assert.NotNull(Resources.Load<Node>("MissTest/Known"));
        Assert.Null(Resources.Load<Node>("MissTest/Unknown"));
        Assert.Null(Resources.Load<Node>("MissTest/Unknown"));
        Assert.Null(Resources.Load<Sprite>("MissTest/Known"));
        Assert.NotNull(Resources.Load<Node>("MissTest/Family/7"));
        Assert.Null(Resources.Probe<Node>("MissTest/Probed"));

        // Two loads of Unknown give one entry, and Known asked for as a Sprite is a miss of its
        // own. The list does not follow the order of asking: Family/7 was loaded last.
        Assert.Equal(
            ["Node MissTest/Family/7 → a plain node", "Node MissTest/Unknown", "Sprite MissTest/Known"],
            Resources.Missed
        );
        Assert.Equal(3, warnings.Count(warning => warning.Contains("MissTest/")));
    }

    [Fact]
    public void ANewRunStartsWithNoMisses()
    {
        Resources.Load<Node>("MissTest/Unknown");
        RestartEngine();
        Assert.Empty(Resources.Missed);
    }
}
