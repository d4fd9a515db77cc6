/*
 * Checks the time and run count that DriveClock.Read gives for a data folder, first with nothing
 * written there, then with a clock behind the machine's time, then with one ahead of it. The steps
 * share one folder, and each Write sets the state that the next reads rely on.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public sealed class DriveClockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("mistharbor-drive-clock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A save that the real window played at the real date goes on from it, and one ahead stays ahead.</summary>
    [Fact]
    public void From_the_machine_time_a_driven_folder_starts_at_it_and_its_time_never_goes_back()
    {
        var machine = new DateTime(2026, 12, 30, 16, 0, 0, DateTimeKind.Utc);
        Assert.Equal((new DateTime(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc), 0), Read(null));
        // The machine's time wins over the default start even though it is about two months
        // earlier.
        Assert.Equal((machine, 0), Read(machine));

        new DriveClock(machine.AddDays(-40), 2).Write(folder);
        Assert.Equal((machine.AddDays(-40), 2), Read(null));
        // Only the time moves up to the machine's; the run count of 2 is still the stored one.
        Assert.Equal((machine, 2), Read(machine));

        new DriveClock(machine.AddDays(3), 5).Write(folder);
        Assert.Equal((machine.AddDays(3), 5), Read(machine));
    }

    (DateTime, int) Read(DateTime? machine) =>
        DriveClock.Read(folder, machine) is var clock ? (clock.Now, clock.Runs) : default;
}
