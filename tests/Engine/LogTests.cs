namespace Mistharbor.Tests;

public class LogTests : EngineTest
{
    [Fact]
    public void A_message_raised_every_frame_is_logged_once_and_then_counted_at_each_tenfold()
    {
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);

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
}
