/*
 * Runs the game's tracking calls against a backend the test controls, and compares what the server
 * received with what stays in the local store. Most tests register first, set a fault on one
 * endpoint, post something, let time pass with Seconds or Frames and then look at the result.
 * RestartEngine ends the running game and starts the next, so whatever is found afterwards had to
 * come from the store. ReceivedEvents reads the server's side and QueuedEvents the stored side,
 * both as event names.
 */
using Mistharbor.Backend;
using Newtonsoft.Json.Linq;
using Vyr;

namespace Mistharbor.Tests;

public sealed class TrackingTests : ServiceTest
{
    const string Server = "TV_Operate_Data";

    /// <summary>
    /// Each case gives a number of messages and the sizes of the first uploads. 45 splits into 20,
    /// 20 and 5; for 170 only four full batches are pinned, and the split of the other 90 is left
    /// open.
    /// </summary>
    [Theory]
    [InlineData(45, new[] { 20, 20, 5 })]
    [InlineData(170, new[] { 20, 20, 20, 20 })]
    public void MessagesQueuedWhileTheServerIsDownArriveOnceAfterARestart(int count, int[] firstBatches)
    {
        Register();
        // Counted after Register, so that whatever registration sent stays out of the batch sizes
        // and the sum below.
        var (batchesBefore, storedBefore) = (Backend.Operations.Batches.Count, Backend.Operations.Messages.Count);
        Backend.Faults.Set(Fault.Down, Server);
        var names = Enumerable.Range(0, count).Select(i => $"event {i} & more").ToList();
        names.ForEach(name => TalvaneTracker.PostEvent(name));
        TalvaneTracker.SendSomeSavedData();
        Seconds(1);
        // Shows that the messages were held back, as otherwise the restart would have nothing to
        // prove.
        Assert.Empty(ReceivedEvents());

        Backend.Faults.Clear();
        RestartEngine();
        VyrUtils.Init();
        // Three rounds have to carry everything: 170 messages at no more than 20 a batch are at
        // least nine batches.
        for (var upload = 0; upload < 3; upload++)
        {
            Seconds(1);
            GameLoop.Step(120);
        }
        // Lets the last upload land before the server is counted.
        Seconds(1);

        // Both sides are sorted, so the order of arrival is not part of the check.
        Assert.Equal(names.Order(), ReceivedEvents().Order());
        // The server keeps a message once, so count what arrived: nothing came twice.
        var batches = Backend.Operations.Batches.Skip(batchesBefore).ToList();
        Assert.Equal(firstBatches, batches.Take(firstBatches.Length));
        Assert.All(batches, size => Assert.InRange(size, 1, 20));
        Assert.Equal(Backend.Operations.Messages.Count - storedBefore, batches.Sum());
    }

    [Fact]
    public void ABurstOfMessagesReachesTheStoreInOneWriteAndAnExitWritesWhatIsLeft()
    {
        Register();
        Backend.Faults.Set(Fault.Down, Server);
        // The test deletes this file and watches for its return, which is how it sees that a write
        // took place.
        var front = DataCoder.GetEncodeKeyPath("_TRS_LBL");
        // Lets writes still due from registering finish; one that came after the deletion would
        // bring the file back and look like the write under test.
        Seconds(3);
        File.Delete(front);

        TalvaneTracker.PostEvent("kill 0");
        Frames();
        Assert.True(File.Exists(front), "a lone message waited for another");
        File.Delete(front);

        // Kills half a second apart, as a fight reports them.
        TalvaneTracker.PostEvent("kill 1");
        // Kill 1 comes at 0 s and kill 2 at 0.5 s. At 1 s nothing may be written yet, and by 2.5 s
        // the store must hold both.
        Seconds(0.5f);
        TalvaneTracker.PostEvent("kill 2");
        Seconds(0.5f);
        Assert.False(File.Exists(front), "a burst was written once for each message");
        Seconds(1.5f);
        Assert.Equal(["kill 0", "kill 1", "kill 2"], QueuedEvents().Where(name => name.StartsWith("kill")));

        // Past the front list, into the files, and cut off by the exit before any write was due.
        TalvaneTracker.PostEvent("kill 3");
        Frames();
        // These are kill 4 to kill 103, posted without a frame in between, so what posting itself
        // does not write is left for the exit to write.
        var more = Enumerable.Range(4, 100).Select(i => $"kill {i}").ToList();
        more.ForEach(name => TalvaneTracker.PostEvent(name));
        RestartEngine();

        // Compared without sorting: the front list followed by the numbered files has to give the
        // order of posting.
        Assert.Equal(
            Enumerable.Range(0, 104).Select(i => $"kill {i}"),
            QueuedEvents().Where(name => name.StartsWith("kill"))
        );
    }

    [Fact]
    public void AnOverflowFileCutShortLosesOnlyItsTornMessageAndLeftoverWritesAreRemoved()
    {
        Register();
        Backend.Faults.Set(Fault.Down, Server);
        var names = Enumerable.Range(0, 120).Select(i => $"event {i}").ToList();
        names.ForEach(name => TalvaneTracker.PostEvent(name));
        Seconds(2.5f);
        // Only names with nothing but digits after _TRS are overflow files, which leaves out the
        // front list _TRS_LBL.
        var overflow = Directory
            .GetFiles(DataCoder.dataCoderDirPath, "_TRS*")
            .Where(path => Path.GetFileName(path)[4..].All(char.IsAsciiDigit))
            .ToList();
        Assert.NotEmpty(overflow);
        // Checked before a leftover is planted, so finished writes are known to leave no temporary
        // copy themselves.
        Assert.Empty(Directory.GetFiles(DataFolder, "*" + AtomicFile.TemporarySuffix, SearchOption.AllDirectories));
        // As a kill in the middle of an append in place left it, and as a write cut short leaves its copy.
        File.AppendAllText(overflow[^1], "{\"half a mess");
        var leftover = Path.Combine(DataCoder.dataCoderDirPath, "_TRS_LBL" + AtomicFile.TemporarySuffix);
        File.WriteAllText(leftover, "half");

        RestartEngine();
        VyrUtils.Init();
        var queued = new List<string>();
        // Empties the queue as an uploader would: copy the front list, remove it, then refill it
        // from the next file. The copy must come before the removal, and the loop ends only when
        // both the list and the files are used up.
        while (TalvaneRequestSaver.BuffListCount > 0 || TalvaneRequestSaver.LeftExtraFilesCount() > 0)
        {
            queued.AddRange(TalvaneRequestSaver.LastBufferList);
            TalvaneRequestSaver.RemoveFrontRange(TalvaneRequestSaver.BuffListCount);
            TalvaneRequestSaver.TryToInjectionFileToBuffer();
        }

        Assert.False(File.Exists(leftover));
        Assert.Equal(names, queued.Select(message => (string?)JObject.Parse(message)["EventName"]));
    }

    [Theory]
    [InlineData("mistharbor", 0)]
    [InlineData("NO-SUCH-CODE", 1)]
    [InlineData("A&B=C+D %", 0)]
    public void TheOperationsServerRedeemsAGiftCodeWithSignedRules(string code, int expected)
    {
        VyrUtils.Init();
        // The characters in this code have a meaning in a query string, so it is only recognised
        // if it is escaped on its way to the server.
        Backend.Settings.GiftCodes.Add(
            new("A&B=C+D %", true, """[{"item":"1|1","num":500},{"item":"2|2","num":50}]""", "", "")
        );

        var answer = Answer<ActiveCodeResult>(done => TalvaneTracker.SendActiveCode(code, done));

        Assert.Equal(expected, answer.resultCode);
        // An accepted code's item 1|1 with num 500 arrives joined as 1|1|500. A refused code has
        // no rewards to compare.
        if (expected == 0)
            Assert.Equal(["1|1|500", "2|2|50"], answer.jsonData!["item"].Items.Select(item => item.AsString()));
    }

    [Fact]
    public void APayLineThatWasNotAcceptedIsSentAgain()
    {
        Register();
        Backend.Faults.Set(Fault.Junk, "PayLog");
        TalvaneTracker.SendPayExtraTrack(new("gems", "0.99", 60, "1"), "order&1", isFromRestored: false);
        Seconds(1);
        Backend.Faults.Clear();
        Assert.Empty(Backend.Operations.Payments);

        // Long enough for the repeated attempt to be made and answered.
        Seconds(16);

        Assert.Equal(["order&1"], Backend.Operations.Payments);
    }

    [Fact]
    public void OpeningAPurchaseTellsTheOperationsServerWhereFrom()
    {
        Register();
        PurchaseManager.TrackPurchaseReason("ShopLayer");
        TalvaneTracker.SendSomeSavedData();
        Seconds(1);

        // Single throws on none and on two, so this also checks that the jump was reported exactly
        // once.
        var jump = Backend
            .Operations.Messages.Select(JObject.Parse)
            .Single(m => (string?)m["InterfaceName"] == "topup_jump");
        Assert.Equal("ShopLayer", (string?)jump["ButtonName"]);
    }

    [Fact]
    public void WithTrackingOffOnlyPurchasesAreReported()
    {
        VyrUtils.Init();
        EventTracker.IsEventTrackerEnabled = false;
        var calls = WatchServices();

        EventTracker.TrackEvent("Ignored");
        // The price of 5.51 goes out as the whole number 6, while PayMoney keeps 5.51.
        EventTracker.TrackPurchase(60, 5.51, "A17", "gems", isSuccess: true);

        Assert.DoesNotContain(calls, call => call.Contains("Ignored") || call.Contains("First_TopUp"));
        Assert.Contains("""Rangers.trackPurchase ["Coin","Diamond","gems",60,"Default","$",true,6]""", calls);
        Assert.Equal(
            (1, 5.51f, false),
            (EventTracker.PayCount, EventTracker.PayMoney, EventTracker.IsEventTrackerEnabled)
        );
    }

    [Fact]
    public void AStageLeftUnfinishedIsReportedAsFailedByTheNextStart()
    {
        VyrUtils.Init();
        EventTracker.TrackStageStart("first");
        RestartEngine();
        // Watching starts after the restart, so only a report made by the second stage start can
        // count.
        var calls = WatchServices();

        EventTracker.TrackStageStart("second");

        Assert.Contains("""Rangers.trackStageEnd ["first","fail",0]""", calls);
    }

    /// <summary>
    /// Returns a list that keeps growing after the call, so it must be asked for before the action
    /// and read after it. Every log line lands in it, which is why callers search it instead of
    /// comparing it whole.
    /// </summary>
    static List<string> WatchServices()
    {
        var calls = new List<string>();
        Log.Written += entry => calls.Add(entry.Message.Replace(AnalyticsLog.Prefix, ""));
        return calls;
    }

    /// <summary>
    /// Brings the tracker to the registered state. The last second lets what registration sends
    /// arrive before a test sets a fault or takes a count.
    /// </summary>
    static void Register()
    {
        VyrUtils.Init();
        TalvaneTracker.OnLoginResult(success: true, "");
        Until(() => TalvaneTracker.IsReg);
        Seconds(1);
    }

    /// <summary>The names of the queued messages, as a start reads them from the store.</summary>
    static List<string> QueuedEvents()
    {
        var names = new List<string>(DataCoder.LoadList<string>("_TRS_LBL") ?? []);
        // Sorted by number, as sorting by name would put file 10 before file 9.
        var files = Directory
            .GetFiles(DataCoder.dataCoderDirPath, "_TRS*")
            .Where(path => Path.GetFileName(path)[4..].All(char.IsAsciiDigit))
            .OrderBy(path => int.Parse(Path.GetFileName(path)[4..]));
        names.AddRange(
            files.SelectMany(path => File.ReadAllText(path).Split('\u0001', StringSplitOptions.RemoveEmptyEntries))
        );
        // A message without an event name becomes an empty text, so callers can filter with
        // StartsWith.
        return [.. names.Select(message => (string?)JObject.Parse(message)["EventName"] ?? "")];
    }

    /// <summary>
    /// OfType drops the nulls of messages that have no event name, so other kinds of report do not
    /// disturb a comparison of names.
    /// </summary>
    List<string> ReceivedEvents() =>
        [
            .. Backend
                .Operations.Messages.Select(message => (string?)JObject.Parse(message)["EventName"])
                .OfType<string>(),
        ];
}
