/*
 * Checks that energy, day counts and the time itself follow a server's time and not the device's
 * clock. StartOnline starts the game and waits for a time; the tests then move the server's clock,
 * the device's clock or the faults separately and look at the outcome.
 */
using Mistharbor.Backend;
using Vyr;
using TrustedTime = Vyr.WebTime;

namespace Mistharbor.Tests;

public class WebClockTests : ServiceTest
{
    /// <summary>
    /// Asks for the clock on every use, so it also works after a restart. Within one run AddClock
    /// has to hand back the same state, or the energy cut in one line would be gone in the next.
    /// The maximum is 5, with 90 seconds a point.
    /// </summary>
    static EnergyClock Energy =>
        EnergyManager.AddClock(new("Test", 5, 90, isMustNeedWebTime: true), forcedChangeSettings: false);

    [Fact]
    public void Energy_catches_up_by_the_servers_time()
    {
        StartOnline();
        Energy.CutEnergy(3);

        Backend.Clock.Advance(TimeSpan.FromSeconds(200));
        RestartEngine();
        StartOnline();

        // 5 less 3 leaves 2. In 200 seconds two points of 90 come back, which makes 4, and the
        // remaining 20 leave 70 seconds to the next.
        Assert.Equal(4, Energy.NowEnergy);
        Assert.InRange(Energy.DurationToNextMilliseconds, 69_500, 70_500);
    }

    [Fact]
    public void Energy_ignores_the_devices_date_while_the_server_is_down()
    {
        StartOnline();
        Energy.CutEnergy(3);

        Backend.Faults.Set(Fault.Down);
        RestartEngine(away: TimeSpan.FromDays(1));
        VyrUtils.Init();
        Seconds(5);
        // A day by the device's date would have filled the energy, but without a server time it
        // stays at 2 and the clock stands still.
        Assert.Equal((2, true), (Energy.NowEnergy, Energy.IsClockStop));

        Backend.Faults.Clear();
        Until(() => Energy.IsEnergyFull);
    }

    [Fact]
    public void Changed_settings_keep_the_progress_and_only_forced_energy_passes_the_maximum()
    {
        StartOnline();
        Energy.CutEnergy(1);
        Seconds(45);

        Energy.ChangeSettings(180, 0, isMustNeedWebTime: true);
        // 45 of 90 seconds is half a point. Half of the new 180 is still to go, which gives 90
        // seconds less a few frames.
        Assert.InRange(Energy.DurationToNextSeconds, 89, 90);
        Energy.AddEnergy(3, forced: false);
        // 4 and 3 would make 7, but without force the sum stops at 5; forced, the next 2 go past
        // it to 7.
        Assert.Equal(5, Energy.NowEnergy);
        Energy.AddEnergy(2, forced: true);
        Assert.Equal(7, Energy.NowEnergy);
    }

    [Fact]
    public void The_second_source_answers_when_the_first_fails()
    {
        Backend.Faults.Set(Fault.Error, "ts.php");
        Backend.Clock.Advance(TimeSpan.FromHours(3));

        StartOnline();
        // Set once a time is at hand: the device's nine days must not show in the result, only the
        // server's three hours.
        Device.ClockOffset = TimeSpan.FromDays(9);
        Frames();

        Assert.InRange((TrustedTime.Now - StartTime).TotalHours, 3, 3.001);
    }

    [Fact]
    public void Junk_is_ignored_until_a_time_comes()
    {
        Backend.Faults.Set(Fault.Junk);
        var announced = 0;
        TrustedTime.OnWebTimeFirstBeAvailableEvent += () => announced++;
        Seconds(4);
        Assert.False(TrustedTime.IsWebTimeAvailable);

        Backend.Faults.Clear();
        StartOnline();
        // Coming back from a pause must not announce the time again.
        GameLoop.ReportPause(false);
        Seconds(1);

        Assert.Equal(1, announced);
    }

    [Fact]
    public void Each_day_counts_once_and_todays_counts_start_afresh()
    {
        StartOnline();
        Assert.True(DayImpression.LogTodayImpression("visit"));
        Assert.False(DayImpression.LogTodayImpression("visit"));
        DayImpression.GainTodaySubImpressionCount("ads", 3);

        RestartEngine(away: TimeSpan.FromDays(3));

        Assert.True(DayImpression.LogTodayImpression("visit"));
        // Visits fell on two days. The first day itself counts, so three days later is day 4.
        Assert.Equal(
            (2, 4),
            (DayImpression.GetDayImpressionsCount("visit"), DayImpression.GetDaysSinceFirstImpression("visit"))
        );
        Assert.Equal(0, DayImpression.GetTodaySubImpressions("ads"));
    }

    static void StartOnline()
    {
        VyrUtils.Init();
        Until(() => TrustedTime.IsWebTimeAvailable);
    }
}
