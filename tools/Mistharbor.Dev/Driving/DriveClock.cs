using System.Text;
using Newtonsoft.Json;

namespace Mistharbor.Dev;

/// <summary>
/// Kept in a driven data folder, so that the next run on it goes on from the same virtual time and draws other numbers.
/// </summary>
public sealed record DriveClock(DateTime Now, int Runs)
{
    static readonly JsonSerializerSettings Utc = new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc };

    static readonly DriveClock First = new(new DateTime(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc), 0);

    /// <summary>
    /// The folder's clock, else the first one. From the machine's time, when that is asked for, the clock starts at
    /// the machine's time or goes on from the folder's where that is later: a save never sees its time go back.
    /// </summary>
    public static DriveClock Read(string folder, DateTime? machineTime = null)
    {
        var kept =
            File.Exists(PathIn(folder))
                ? JsonConvert.DeserializeObject<DriveClock>(File.ReadAllText(PathIn(folder)), Utc)!
            : machineTime is { } first ? First with { Now = first }
            : First;
        return machineTime is { } now && kept.Now < now ? kept with { Now = now } : kept;
    }

    public void Write(string folder) =>
        AtomicFile.Write(PathIn(folder), Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(this, Utc)));

    static string PathIn(string folder) => Path.Combine(folder, "drive-clock.txt");
}
