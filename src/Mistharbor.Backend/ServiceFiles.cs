using Microsoft.Data.Sqlite;

namespace Mistharbor.Backend;

/// <summary>
/// Checks the services' files as they start. One that cannot be read (a settings file that is not the settings, a
/// database that is not one or is damaged) is set aside under a name of its own and a fresh one made, so that the
/// services start, and each such change is told in one line. The player's save is not among these files.
/// </summary>
public static class ServiceFiles
{
    /// <summary>The databases of the services, each checked before any of them opens it, with their tables.</summary>
    public static IReadOnlyDictionary<string, string> Databases { get; } =
        new Dictionary<string, string>
        {
            ["game.db"] = GameService.Schema,
            ["userdata.db"] = UserDataServer.Schema,
            ["pay.db"] = PayBackend.Schema,
            ["operations.db"] = OperationsData.Schema,
        };

    const string DamagedEnding = ".damaged";

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// The services' folder, made, or narrowed when it is open wider, so that only its owner may enter it: it holds the
    /// players' sessions, cloud saves and identity numbers, which someone else on the machine must not read.
    /// </summary>
    public static string OwnersFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(folder).FullName;
        var made = Directory.CreateDirectory(folder, OwnerOnly);
        if ((made.UnixFileMode & ~OwnerOnly) != 0)
            made.UnixFileMode = OwnerOnly;
        return made.FullName;
    }

    /// <summary>SQLite's codes for a file that is damaged or is no database.</summary>
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>Checks each database of the folder and answers a line for each that was set aside.</summary>
    public static List<string> CheckDatabases(string folder)
    {
        var notes = new List<string>();
        foreach (var (name, schema) in Databases)
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path) && (Damage(path) ?? ShapeProblem(path, schema)) is { } reason)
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
    /// Why a sound database is not one that the services can use, or none: a table of theirs that it holds lacks a
    /// column, or keys its rows otherwise, so that every request on it would fail. Tables that it lacks are made.
    /// </summary>
    static string? ShapeProblem(string path, string schema)
    {
        using var expected = Open("Data Source=:memory:");
        using (var make = new SqliteCommand(schema, expected))
            make.ExecuteNonQuery();
        using var actual = Open(Reading(path));
        var present = Column(actual, "SELECT name FROM sqlite_master WHERE type = 'table'").ToHashSet();
        foreach (var table in Column(expected, "SELECT name FROM sqlite_master WHERE type = 'table'"))
        {
            if (!present.Contains(table))
                continue;
            var columns = Columns(actual, table);
            if (Columns(expected, table).Except(columns).FirstOrDefault() is { } missing)
                return $"its table {table} has no {missing.Split(' ')[0]} as the services keep it";
            if (Keys(expected, table).Except(Keys(actual, table)).FirstOrDefault() is { } key)
                return $"its table {table} does not key its rows by {key}";
        }
        return null;

        // A column by its name and its place in the primary key.
        static List<string> Columns(SqliteConnection connection, string table) =>
            [
                .. Rows(connection, "SELECT name, pk FROM pragma_table_info($1)", table)
                    .Select(row => string.Join(' ', row)),
            ];

        // Each set of columns that must be unique, by their names.
        static List<string> Keys(SqliteConnection connection, string table) =>
            [
                .. Column(connection, "SELECT name FROM pragma_index_list($1) WHERE \"unique\" = 1", table)
                    .Select(index =>
                        string.Join(
                            ',',
                            Column(connection, "SELECT name FROM pragma_index_info($1) ORDER BY seqno", index)
                        )
                    ),
            ];
    }

    static SqliteConnection Open(string source)
    {
        var connection = new SqliteConnection(source);
        connection.Open();
        return connection;
    }

    /// <summary>
    /// A file to read, opened for writing though nothing is written to a sound one: a kill in the middle of a commit
    /// leaves a journal that the first reader must play back, which a read-only reader may not.
    /// </summary>
    static string Reading(string path) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = SqliteOpenMode.ReadWrite,
        }.ToString();

    static List<string> Column(SqliteConnection connection, string sql, string? value = null) =>
        [.. Rows(connection, sql, value).Select(row => row[0])];

    /// <summary>The rows of a query whose one value, if it has one, is $1.</summary>
    static List<string[]> Rows(SqliteConnection connection, string sql, string? value = null)
    {
        using var command = new SqliteCommand(sql, connection);
        if (value is not null)
            command.Parameters.AddWithValue("$1", value);
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add([
                .. Enumerable
                    .Range(0, reader.FieldCount)
                    .Select(i =>
                        Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? ""
                    ),
            ]);
        return rows;
    }

    /// <summary>
    /// Why the database cannot be used, or none when it can. SQLite opens a file lazily, so it is read through: its
    /// header, its schema and every page.
    /// </summary>
    static string? Damage(string path)
    {
        try
        {
            using var connection = Open(Reading(path));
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
