/*
 * Checks that the login day count rises once per calendar day and that a new day clears the day's
 * fight time.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class LoginDayTests : SmallTablesTest
{
    static ConfigSave Settings => Records.Of(PlayerConfig._instance);

    [Fact]
    public void Each_new_day_is_counted_once_whether_it_begins_at_a_start_or_while_running()
    {
        var firstDay = Settings.LoginDayNumber;
        Settings.PlayerDayFightTime = 30;
        PlayerConfig._instance.SaveData();

        Restart(away: TimeSpan.FromHours(2));
        Assert.Equal((firstDay, 30), (Settings.LoginDayNumber, Settings.PlayerDayFightTime));

        Restart(away: TimeSpan.FromDays(1));
        Assert.Equal((firstDay + 1, 0), (Settings.LoginDayNumber, Settings.PlayerDayFightTime));

        // Jumps to midnight with the game running; the second wait and the restart show that the
        // same day isn't counted again.
        Skip(WebTime.Now.Date.AddDays(1) - WebTime.Now);
        Seconds(11);
        Seconds(11);
        Assert.Equal(firstDay + 2, Settings.LoginDayNumber);
        Restart();
        Assert.Equal(firstDay + 2, Settings.LoginDayNumber);
    }
}
