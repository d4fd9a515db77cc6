/*
 * Check and Refers only record messages; TearDown turns them into one failure after the test body
 * has run.
 */
namespace Mistharbor.Tests;

/// <summary>Loads all content and collects every fault, so that one run lists them all.</summary>
public abstract class ReferenceTest : EngineTest
{
    const int FaultsShown = 40;

    readonly List<string> faults = [];

    protected ReferenceTest() => UseContent();

    protected override void TearDown()
    {
        // The base cleans up first, since the assertion below may throw.
        base.TearDown();
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} faults:\n{string.Join("\n", faults.Distinct().Take(FaultsShown))}"
        );
    }

    protected void Check(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }

    protected void Refers(string owner, Predicate<int> exists, params IEnumerable<int> ids)
    {
        // A method group's Target is the table instance, which gives the message its table name.
        foreach (var id in ids)
            Check(exists(id), $"{owner} names {id}, which {exists.Target?.GetType().Name} lacks");
    }
}
