/*
 * Tests how Log.Often thins out repeated messages: lines appear at the 1st, 10th and 100th time,
 * and Settle reports counts not yet given. Each test listens to Log.Written and compares the lines
 * that come out.
 */
namespace Mistharbor.Tests;

public class LogTests : EngineTest
{
    [Fact]
    public void A_message_raised_every_frame_is_logged_once_and_then_counted_at_each_tenfold()
    {
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);

        // The first message is raised 250 times and the other, on even turns, 125 times. Both pass
        // 100 and neither reaches 1000.
        for (var i = 0; i < 250; i++)
        {
            Log.Often(LogLevel.Info, "no zone here");
            if (i % 2 == 0)
                Log.Often(LogLevel.Info, "another");
        }

        Assert.Equal(
            [
                "no zone here",
                "another",
                "no zone here (10 times)",
                "another (10 times)",
                "no zone here (100 times)",
                "another (100 times)",
            ],
            lines
        );
    }

    [Fact]
    public void Settling_writes_each_count_that_no_line_gave_and_a_full_table_settles_before_it_grows()
    {
        var lines = new List<string>();
        Log.Written += entry => lines.Add($"{entry.Level} {entry.Message}");

        for (var i = 0; i < 329; i++)
            Log.Often(LogLevel.Warning, "no trigger");
        Log.Often(LogLevel.Info, "once");
        for (var i = 0; i < 10; i++)
            Log.Often(LogLevel.Info, "ten");
        lines.Clear();
        Log.Settle();
        // Only 329 lies past its last printed count, 100. "once" and "ten" were last printed at
        // exactly 1 and 10, so they add nothing; the summary comes as Info although the message
        // was a warning.
        Assert.Equal(["Info no trigger (329 times in all)"], lines);

        // A settled message starts again from its first time.
        lines.Clear();
        Log.Often(LogLevel.Info, "ten");
        Assert.Equal(["Info ten"], lines);

        // Messages that name a node each count once; the table settles when it is full.
        Log.Settle();
        lines.Clear();
        for (var node = 0; node < Log.MaxRepeats * 3; node++)
        {
            Log.Often(LogLevel.Info, $"node {node}");
            Log.Often(LogLevel.Info, $"node {node}");
        }
        // The second time prints nothing, so the counts come from settling. Two full tables have
        // made room for new messages by now; the third waits for the call below.
        Assert.Equal(Log.MaxRepeats * 2, lines.Count(line => line.EndsWith(" (2 times in all)")));
        Log.Settle();
        Assert.Equal(Log.MaxRepeats * 3, lines.Count(line => line.EndsWith(" (2 times in all)")));
    }
}
