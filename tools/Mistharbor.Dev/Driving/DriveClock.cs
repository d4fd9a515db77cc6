using System.Text.Json;

namespace Mistharbor.Dev;

/// <summary>
/// Kept in a driven data folder, so that the next run on it goes on from the same virtual time and draws other numbers.
/// </summary>
sealed record DriveClock(DateTime Now, int Runs)
{
    static readonly DriveClock First = new(new DateTime(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc), 0);

    public static DriveClock Read(string folder) =>
        File.Exists(PathIn(folder)) ? JsonSerializer.Deserialize<DriveClock>(File.ReadAllText(PathIn(folder)))! : First;

    public void Write(string folder) => AtomicFile.Write(PathIn(folder), JsonSerializer.SerializeToUtf8Bytes(this));

    static string PathIn(string folder) => Path.Combine(folder, "drive-clock.txt");
}
