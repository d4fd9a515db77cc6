/*
 * Checks the client's copy of server settings against a local args service whose values and faults
 * each test sets. Downloads and list queries answer through callbacks, which Until and Answer wait
 * for. The client keeps some answers for later runs and others for the current run only, and the
 * tests tell these apart by restarting or by making the service fail.
 */
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

public sealed class ServerArgsTests : ServiceTest
{
    [Fact]
    public void All_keys_arrive_from_the_args_server_once_and_kept_ones_are_known_before_the_next_download()
    {
        // The last argument decides whether a value outlives the run: after the restart the gift
        // code setting still reads 200, while the manager one reads 0.
        Backend.Settings.KeyValues.Add(new("Gift Code Below", "200", true));
        Backend.Settings.KeyValues.Add(new("Manager Mode Above", "100", false));
        var (successes, answers) = (0, new List<Dictionary<string, string>?>());
        VyrServerArgs.OnFirstDownloadKeyValuesSuccessEvent += () => successes++;

        VyrServerArgs.DownloadKeyValueData("", answers.Add, 10);
        VyrServerArgs.DownloadKeyValueData("", answers.Add, 10);
        // Of two requests made back to back, one is answered with null at once and the other when
        // the download arrives. Callers must therefore expect null even when nothing has failed.
        Assert.Equal([null], answers);
        Until(() => answers.Count == 2);

        Assert.Equal("200", answers[1]!["Gift Code Below"]);
        Assert.Equal((1, true), (successes, VyrServerArgs.IsEverDownloadKeyValueSuccess));
        Assert.Equal(100, VyrServerArgs.QueryLastRuntimeKeyValue<int>("Manager Mode Above"));

        RestartEngine();
        // With the services down, the values read next can come only from what the earlier run
        // saved.
        Backend.Faults.Set(Fault.Down);
        Assert.Equal(200, VyrServerArgs.QueryLastSaveKeyValue<int>("Gift Code Below"));
        Assert.Equal(0, VyrServerArgs.QueryLastSaveKeyValue<int>("Manager Mode Above"));
    }

    [Fact]
    public void A_first_failure_is_announced_once_and_a_later_success_still_is()
    {
        var (failures, successes) = (0, 0);
        VyrServerArgs.OnFirstDownloadKeyValuesFailedEvent += () => failures++;
        VyrServerArgs.OnFirstDownloadKeyValuesSuccessEvent += () => successes++;
        // The fault is limited to the args service. Two failures and then two successes must raise
        // each event once, so an early failure may not use up the success announcement.
        Backend.Faults.Set(Fault.Junk, "args");

        Assert.Null(Answer<Dictionary<string, string>?>(done => VyrServerArgs.DownloadKeyValueData("", done, 10)));
        Assert.Null(Answer<Dictionary<string, string>?>(done => VyrServerArgs.DownloadKeyValueData("", done, 10)));
        Backend.Faults.Clear();
        Assert.NotNull(Answer<Dictionary<string, string>?>(done => VyrServerArgs.DownloadKeyValueData("", done, 10)));
        Assert.NotNull(Answer<Dictionary<string, string>?>(done => VyrServerArgs.DownloadKeyValueData("", done, 10)));

        Assert.Equal((1, 1), (failures, successes));
    }

    [Fact]
    public void A_list_answer_is_kept_and_a_failed_query_changes_nothing()
    {
        Backend.Settings.Lists["Test Devices"].Add(new("device-1", "tester"));

        Assert.Equal((true, ""), Ask("device-1"));
        Assert.Equal((false, ""), Ask("device-2"));
        // A failed query answers null, which is distinct from false, and leaves the earlier true
        // for device-1 in place.
        Backend.Faults.Set(Fault.Error, "args");
        Assert.Equal((null, ""), Ask("device-1"));

        Assert.True(VyrServerArgs.QueryLastSaveKeyListContain("Test Devices", "device-1"));
        Assert.False(VyrServerArgs.QueryLastSaveKeyListContainAdvance("Test Devices", "device-2"));
        // The Advance query has three answers: device-2 was asked about and is known to be absent,
        // while device-3 was never asked about and gives null.
        Assert.Null(VyrServerArgs.QueryLastSaveKeyListContainAdvance("Test Devices", "device-3"));
    }

    /// <summary>
    /// Packs the callback's two arguments into one tuple, since Answer waits for a single value.
    /// </summary>
    static (bool?, string?) Ask(string value) =>
        Answer<(bool?, string?)>(done =>
            VyrServerArgs.QueryServerKeyListContainDetails(
                "Test Devices",
                value,
                (contained, remarks) => done((contained, remarks)),
                10
            )
        );
}
