/*
 * Steps the engine and checks the runtime helpers that depend on its clock or carry over a
 * restart: delayed calls, schedules, played time, node listeners and the error log, along with
 * number and duration helpers. Tests that depend on time arrange first, step with Frames or
 * Seconds, and only then assert. RestartEngine starts a second run over the data the first one
 * left.
 */
using Vyr;

namespace Mistharbor.Tests;

public class SdkRuntimeTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void Delayed_calls_skip_a_frame_and_run_newest_first()
    {
        var holder = Node.Create("Holder");
        PerFrameCallbacker.DelayCall(null, 0, Note("older"));
        PerFrameCallbacker.DelayCall(null, 0, () => throw new InvalidOperationException("faulty"));
        PerFrameCallbacker.DelayCall(null, 0, Note("newer"));
        // This call is tied to a node destroyed before it is due, so it is dropped. The next one
        // counts scaled time, and with Time.Scale at 0 its 0.1 seconds never pass.
        PerFrameCallbacker.DelayCall(holder, 0, Note("orphaned"));
        PerFrameCallbacker.DelayCall(null, 0.1f, Note("frozen"), isAffectOnTimeScale: true);
        Time.Scale = 0;
        holder.Destroy();

        Frames();
        Assert.Empty(calls);
        Seconds(1);

        Assert.Equal(["newer", "older"], calls);
        ExpectError("faulty");
    }

    [Fact]
    public void A_schedule_replaces_its_namesake_and_ends_by_itself()
    {
        var (owner, first, second) = (PerFrameCallbacker.Instance, 0, 0);
        // Returning true keeps a schedule alive and false ends it. The first callback runs once
        // before its namesake takes over; the second sees 1 and 2, then ends at 3, so five frames
        // leave no schedule behind.
        owner.Schedule("count", () => ++first > 0);
        owner.Schedule("count", () => ++second < 3);

        Frames(5);

        Assert.Equal((1, 3, false), (first, second, owner.IsScheduled("count")));
    }

    [Fact]
    public void Played_time_stands_still_in_a_pause_and_survives_a_restart()
    {
        VyrUtils.Init();
        Seconds(2);
        GameLoop.ReportPause(true);
        Seconds(60);
        GameLoop.ReportPause(false);
        VyrUtils.SaveDataCacheToLocal();

        RestartEngine();
        VyrUtils.Init();
        Frames();

        Assert.Equal(3 + 2 + 1, PerFrameCallbacker.TotalPlayedTime, tolerance: 0.1);
    }

    [Fact]
    public void Listeners_hear_platform_messages_by_order_until_one_stops_them()
    {
        var holder = Node.Create("Holder");
        // Order 1 puts this listener after the two added later with the default order. The message
        // ending in 1 is stopped before either of them records anything; the one ending in 2
        // reaches both. The third finds the node destroyed.
        holder.AddEventListener("ping", _ => calls.Add("last"), order: 1);
        holder.AddEventListener("ping", ping => ping.IsStopPropagated = ping.GetArgFromStringToType<int>(0) == 1);
        holder.AddEventListener(
            "ping",
            ping => calls.Add($"once {ping.DeleteOnceCurrentEventListenerWhenTriggerListener = true}")
        );

        PerFrameCallbacker.Instance.OnPlatformMessage("ping|9s!f/l61");
        PerFrameCallbacker.Instance.OnPlatformMessage("ping|9s!f/l62");
        holder.DestroyNow();
        PerFrameCallbacker.Instance.OnPlatformMessage("ping");

        Assert.Equal(["once True", "last"], calls);
    }

    [Fact]
    public void The_error_log_counts_repeats_across_runs_and_drops_the_oldest()
    {
        StartCatcher();
        Log.Error("test oldest");
        for (var i = 0; i < 12; i++)
            Log.Error("test repeated");
        RestartEngine();
        StartCatcher();

        // Twelve repeats before the restart and this one make the 13 in the log's first line. With
        // "oldest", "repeated" and MaxLogCount - 1 new texts there is one text too many, so the
        // oldest goes.
        Log.Error("test repeated");
        for (var i = 1; i < DebugCatcher.MaxLogCount; i++)
            Log.Error($"test {i}");

        var logs = Directory.GetFiles(DebugCatcher.LogPath).Select(File.ReadAllText).ToList();
        Assert.Equal(DebugCatcher.MaxLogCount, logs.Count);
        Assert.StartsWith("发生了13次", logs.Single(log => log.Contains("repeated")));
        Assert.DoesNotContain(logs, log => log.Contains("oldest"));
        ExpectError("test");

        static void StartCatcher()
        {
            DebugCatcher.StaticInit();
            VyrUtils.Init();
        }
    }

    [Fact]
    public void A_step_number_glides_to_its_target_and_stops()
    {
        var number = new StepNumber(startAutoStep: true, duration: 2, from: 10, to: 0);

        Seconds(1);
        Assert.Equal(5, number.DisplayNumber, tolerance: 0.3);
        Seconds(2);
        Assert.True(number.IsReachRealNumber);
    }

    [Theory]
    [InlineData(93_784_005, true, "d ,:", false, "1d 02:03:04")]
    [InlineData(93_784_005, false, ":", false, "26:03:04")]
    [InlineData(184_000, true, "d ,h ,m ,s", true, "03m 04s")]
    public void Durations_join_their_parts(
        long milliseconds,
        bool withDays,
        string delimiters,
        bool dropLeadingZeros,
        string expected
    )
    {
        // 93,784,005 ms is 1 day, 2 hours, 3 minutes, 4 seconds and 5 ms; without days the hours
        // grow to 26. A delimiter list shorter than the parts repeats its last entry between them,
        // while a fourth entry follows the seconds.
        var duration = new TimestampFormator(milliseconds, true, true, true, withDays, false);

        Assert.Equal(
            expected,
            duration.ToFormatString(delimiters.Split(','), autoComplementDigit: true, dropLeadingZeros)
        );
    }

    [Fact]
    public void An_unknown_price_point_answers_failure() =>
        Assert.Equal(
            (0, "Failed"),
            Answer<(int, string)>(answer => Game.SDKManager.PurchaseGoods("none", (code, text) => answer((code, text))))
        );

    Action Note(string call) => () => calls.Add(call);
}
