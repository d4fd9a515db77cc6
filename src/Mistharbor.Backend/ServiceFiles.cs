using Microsoft.Data.Sqlite;

namespace Mistharbor.Backend;

/// <summary>
/// Checks the services' files as they start. One that cannot be read (a settings file that is not the settings, a
/// database that is not one or is damaged) is set aside under a name of its own and a fresh one made, so that the
/// services start, and each such change is told in one line. The player's save is not among these files.
/// </summary>
public static class ServiceFiles
{
    /// <summary>The databases of the services, each checked before any of them opens it.</summary>
    public static IReadOnlyList<string> Databases { get; } = ["game.db", "userdata.db", "pay.db", "operations.db"];

    const string DamagedEnding = ".damaged";

    /// <summary>SQLite's codes for a file that is damaged or is no database.</summary>
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>Checks each database of the folder and answers a line for each that was set aside.</summary>
    public static List<string> CheckDatabases(string folder)
    {
        var notes = new List<string>();
        foreach (var name in Databases)
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path) && Damage(path) is { } reason)
                notes.Add(SetAside(path, reason, "a fresh one is made"));
        }
        return notes;
    }

    /// <summary>
    /// Moves a damaged file aside, with the journals that belong to it, and answers the line that says so. An earlier
    /// file set aside is kept: each takes a name not yet used.
    /// </summary>
    public static string SetAside(string path, string reason, string instead)
    {
        var target = path + DamagedEnding;
        for (var n = 2; File.Exists(target); n++)
            target = $"{path}{DamagedEnding}{n}";
        File.Move(path, target);
        foreach (var journal in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(path + journal))
                File.Move(path + journal, target + journal, overwrite: true);
        }
        return $"{Path.GetFileName(path)} could not be read ({reason}); it was set aside as "
            + $"{Path.GetFileName(target)} and {instead}.";
    }

    /// <summary>
    /// Why the database cannot be used, or none when it can. SQLite opens a file lazily, so it is read through: its
    /// header, its schema and every page.
    /// </summary>
    static string? Damage(string path)
    {
        try
        {
            var source = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                Mode = SqliteOpenMode.ReadOnly,
            };
            using var connection = new SqliteConnection(source.ToString());
            connection.Open();
            using var check = new SqliteCommand("PRAGMA quick_check", connection);
            using var reader = check.ExecuteReader();
            var first = reader.Read() ? reader.GetString(0) : "ok";
            return first == "ok" ? null : first;
        }
        catch (SqliteException exception)
            when (exception.SqliteErrorCode is Corrupt or NotADatabase
                || exception.SqliteExtendedErrorCode % 256 is Corrupt or NotADatabase
            )
        {
            return exception.Message.Replace("SQLite Error ", "error ");
        }
    }
}
