/*
 * Exercises how the backend services start, stop and treat the files in their folder, over real
 * sockets, files and SQLite databases. Every case works in a temporary folder that is created with
 * the test object and deleted on dispose. Most cases prepare that folder first, with settings,
 * databases or permissions, and only then start a server or load the settings. They then check
 * HTTP answers, returned notes, or what was left on disk, where a rejected file is expected beside
 * the old name with `.damaged` added.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Mistharbor.Backend;
using Mistharbor.Engine;

namespace Mistharbor.Tests;

public sealed class BackendStartTests : IDisposable
{
    /// <summary>
    /// Gives the settings these tests write the same camel-case names that the handwritten rows
    /// below use, such as `sessionDays`.
    /// </summary>
    static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so no case sees another's
    /// settings or databases.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mistharbor-backend-");

    /// <summary>
    /// Runs after the test body, so servers and connections must be closed by then: Windows refuses
    /// to delete a file that is still open.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_request_sent_while_the_services_start_is_answered_and_the_port_closes_with_them()
    {
        var starting = BackendServer.Begin(folder.FullName);
        using var client = new HttpClient { BaseAddress = new Uri(starting.BaseAddress) };
        // Left unawaited on purpose, so that the request is already under way before `Started` is
        // asked for.
        var early = client.GetAsync("ts.php");

        var port = new Uri(starting.BaseAddress).Port;
        // The block ends the server's life before the port is probed, so the early answer has to
        // be awaited inside it.
        using (var server = starting.Started)
        {
            Assert.Equal(starting.BaseAddress, server.BaseAddress);
            Assert.Equal(HttpStatusCode.OK, (await early).StatusCode);
        }

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // A refused connection shows that nothing listens on the port any more; a listener that
        // was merely slow would not give this error.
        var refused = await Assert.ThrowsAsync<SocketException>(() => socket.ConnectAsync(IPAddress.Loopback, port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
    }

    /// <summary>
    /// A web page may point a name of its own at this machine and post to the port; the browser then sends that name as
    /// the host, which the services refuse, as they do a loopback name with another port.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 0, true)]
    [InlineData("localhost", 0, true)]
    [InlineData("LOCALHOST", 0, true)]
    [InlineData("rebound.example", 0, false)]
    [InlineData("127.0.0.1.rebound.example", 0, false)]
    [InlineData("127.0.0.1", 1, false)]
    public async Task Only_requests_addressed_to_the_services_own_host_and_port_are_answered(
        string host,
        int portOffset,
        bool answered
    )
    {
        using var server = BackendServer.Start(folder.FullName);
        var port = new Uri(server.BaseAddress).Port;
        using var client = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
        using var request = new HttpRequestMessage(HttpMethod.Get, "ts.php");
        // Overrides only the header. The connection still goes to the base address, so a refusal
        // comes from the services and not from name lookup.
        request.Headers.Host = $"{host}:{port + portOffset}";

        var status = (await client.SendAsync(request)).StatusCode;

        Assert.Equal(answered ? HttpStatusCode.OK : HttpStatusCode.MisdirectedRequest, status);
    }

    /// <summary>A kill in the middle of a write leaves the database beside the journal that undoes it.</summary>
    [Fact]
    public void A_database_that_a_kill_left_in_the_middle_of_a_write_is_rolled_back_and_kept()
    {
        // The live database gets a folder of its own because both copies must be called `game.db`.
        var live = Path.Combine(Directory.CreateDirectory(Path.Combine(folder.FullName, "live")).FullName, "game.db");
        var killed = Path.Combine(folder.FullName, "game.db");
        static Microsoft.Data.Sqlite.SqliteConnection Open(string path)
        {
            // Without pooling, disposing the connection really closes the file; a pooled one would
            // keep it open past the block.
            var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            return connection;
        }
        static object? Run(Microsoft.Data.Sqlite.SqliteConnection connection, string sql)
        {
            // Runs every statement of the text and returns the first column of the first row, or
            // null when no statement yields rows.
            using var command = new Microsoft.Data.Sqlite.SqliteCommand(sql, connection);
            return command.ExecuteScalar();
        }
        using (var writer = Open(live))
        {
            Run(writer, "CREATE TABLE kept (value INTEGER); INSERT INTO kept VALUES (1);");
            // Without syncing, the journal is whole from the first change, as it is once a commit has begun.
            Run(writer, "PRAGMA synchronous = OFF; BEGIN; UPDATE kept SET value = 2;");
            // What the disk holds at the kill: the file, and the journal of the write under way.
            File.Copy(live, killed);
            // Copied while the transaction is still open, since closing the writer rolls back and
            // removes the journal. SQLite finds a journal by its database's name plus `-journal`,
            // so the copy must follow that name.
            File.Copy(live + "-journal", killed + "-journal");
        }

        Assert.Empty(ServiceFiles.CheckDatabases(folder.FullName));
        Assert.False(File.Exists(killed + ".damaged"));
        using var reader = Open(killed);
        // 1 is the committed value; 2 would mean that the unfinished update had survived. SQLite
        // integers come back as `long`, hence `1L`.
        Assert.Equal(1L, Run(reader, "SELECT value FROM kept"));
    }

    /// <summary>Folders first started before the festival came back kept its season of January 2026, long over.</summary>
    [Fact]
    public void A_settings_file_with_the_festival_long_over_takes_the_one_that_comes_back_and_keeps_the_rest()
    {
        var ended = new OperatorSettings.Season(
            new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(),
            0,
            7
        );
        var path = Path.Combine(folder.FullName, "operator.json");
        // The second season differs from the first in a single field and must be kept, so only an
        // exact match with the ended season is replaced.
        foreach (var (festival, kept) in new[] { (ended, false), (ended with { ContinueDay = 6 }, true) })
        {
            var written = OperatorSettings.Load(folder.FullName);
            written.Seasons["TowerActive"] = festival;
            // Stands for the rest of the file: it must come through whether or not the season is
            // replaced.
            written.SessionDays = 3;
            File.WriteAllText(path, JsonSerializer.Serialize(written, Format));

            var loaded = OperatorSettings.Load(folder.FullName);
            Assert.Equal(
                kept ? festival : new OperatorSettings().Seasons["TowerActive"],
                loaded.Seasons["TowerActive"]
            );
            Assert.Equal(3, loaded.SessionDays);
        }
    }

    /// <summary>The folder holds the players' sessions, cloud saves and identity numbers: no one else may enter it.</summary>
    [Fact]
    public void The_services_folder_is_made_or_narrowed_so_that_only_its_owner_may_enter_it()
    {
        // Unix file modes do not exist on Windows, where setting one throws.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var open = Directory.CreateDirectory(Path.Combine(folder.FullName, "open")).FullName;
        // Sets mode 754 explicitly, because the mode of a newly made folder depends on the
        // process's umask.
        File.SetUnixFileMode(
            open,
            ownerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead
        );
        var fresh = Path.Combine(folder.FullName, "data", "backend");

        // Covers both ways in: the server start must narrow a folder that exists, and
        // `LoginKey.Of` must make a missing one, whose parent `data` is missing too.
        using (BackendServer.Start(open))
            LoginKey.Of(fresh);

        Assert.Equal(ownerOnly, File.GetUnixFileMode(open));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(fresh));
    }

    /// <summary>The form and JSON services read a body before they know who sent it.</summary>
    [Theory]
    [InlineData("pay/game/pay/createOrder", "application/json")]
    [InlineData("TV_Operate_Data/all_interface.json", "application/x-www-form-urlencoded")]
    [InlineData("user_data_server/login.json", "application/x-www-form-urlencoded")]
    public async Task No_service_reads_a_request_larger_than_the_operator_allows(string path, string type)
    {
        var settings = OperatorSettings.Load(folder.FullName);
        settings.MaxRequestBytes = 4096;
        // Written before the start, so that the server finds the limit when it comes up.
        File.WriteAllText(Path.Combine(folder.FullName, "operator.json"), JsonSerializer.Serialize(settings, Format));
        using var server = BackendServer.Start(folder.FullName);
        using var client = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
        async Task<HttpStatusCode> Post(int bytes)
        {
            // Builds a body of exactly `bytes` bytes: the JSON wrapping `{"a":""}` takes 8 and the
            // form's `a=` takes 2, so 4096 leaves 4088 or 4094 letters.
            var body =
                type == "application/json"
                    ? $"{{\"a\":\"{new string('a', bytes - 8)}\"}}"
                    : $"a={new string('a', bytes - 2)}";
            using var content = new StringContent(body, System.Text.Encoding.ASCII, type);
            // Guards the arithmetic above, since a body one byte off would test the wrong side of
            // the limit.
            Assert.Equal(bytes, content.Headers.ContentLength);
            return (await client.PostAsync(path, content)).StatusCode;
        }

        // The limit is inclusive: 4096 bytes pass and 4097 are the first to be refused.
        Assert.Equal(HttpStatusCode.OK, await Post(4096));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Post(4097));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_the_start_and_frees_the_port()
    {
        // A plain file stands where a parent folder is needed, so the path below it cannot be
        // created.
        var blocked = Path.Combine(folder.FullName, "file");
        File.WriteAllText(blocked, "");
        // `Begin` returns normally even here; the failure surfaces when `Started` is read.
        var starting = BackendServer.Begin(Path.Combine(blocked, "backend"));

        Assert.ThrowsAny<IOException>(() => starting.Started);

        // Nothing was handed out to dispose, so the failed start itself must have released the
        // port.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var port = new Uri(starting.BaseAddress).Port;
        var refused = Assert.Throws<SocketException>(() => socket.Connect(IPAddress.Loopback, port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
    }

    [Fact]
    public async Task The_first_settings_file_is_written_whole_while_the_game_sweeps_its_folder_for_unfinished_writes()
    {
        // The clash between writer and sweeper depends on timing, so it gets 200 tries, each in a
        // new folder where the settings file is still missing.
        for (var start = 0; start < 200; start++)
        {
            var data = Path.Combine(folder.FullName, $"{start}");
            var services = Directory.CreateDirectory(Path.Combine(data, "backend")).FullName;
            var sweeping = true;
            var sweep = Task.Run(() =>
            {
                // Sweeps the parent of the services' folder without pause; the volatile read makes
                // sure the loop sees the flag change made on the other thread.
                while (Volatile.Read(ref sweeping))
                    AtomicFile.RemoveLeftovers(data);
            });
            try
            {
                OperatorSettings.Load(services);
            }
            finally
            {
                // Stops the sweep even when the load throws, and awaiting it brings out its own
                // exceptions and keeps it from running into the folder's deletion.
                Volatile.Write(ref sweeping, false);
                await sweep;
            }
            Assert.True(File.Exists(Path.Combine(services, "operator.json")), $"start {start} left no settings file");
        }
    }

    /// <summary>
    /// The rows are an array, a value of the wrong type, a null list, a bare null and text cut
    /// short: some are valid JSON, yet each must count as damaged.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"sessionDays": "thirty"}""")]
    [InlineData("""{"gameIds": null}""")]
    [InlineData("null")]
    [InlineData("{ half")]
    public void A_settings_file_that_holds_no_settings_is_set_aside_and_a_fresh_one_written(string text)
    {
        var path = Path.Combine(folder.FullName, "operator.json");
        File.WriteAllText(path, text);
        var notes = new List<string>();

        var loaded = OperatorSettings.Load(folder.FullName, notes);

        Assert.Equal(new OperatorSettings().GameIds, loaded.GameIds);
        // The rejected text is kept word for word, so an operator can still recover settings from
        // it.
        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        Assert.Equal(new OperatorSettings().SignPrefix, OperatorSettings.Load(folder.FullName).SignPrefix);
        Assert.Contains("operator.json could not be read", Assert.Single(notes));
    }

    [Fact]
    public void A_damaged_database_is_set_aside_at_start_and_the_services_answer_with_a_fresh_one()
    {
        // Uses both databases once and closes the server, so that complete files are on disk
        // before they are read and overwritten.
        using (var first = BackendServer.Start(folder.FullName))
            _ = (first.Game.SaveOf(1), first.Pay.OrdersOf(1));
        var game = Path.Combine(folder.FullName, "game.db");
        var pay = Path.Combine(folder.FullName, "pay.db");
        var intact = File.ReadAllBytes(pay);
        var junk = new byte[8192];
        // The fixed seed gives the same junk on every run, so a failure can be repeated.
        new Random(3).NextBytes(junk);
        File.WriteAllBytes(game, junk);
        // A file cut short after its header passes an open, and fails only when its pages are read.
        var cut = File.ReadAllBytes(pay)[..200];
        // Keeps the 100-byte SQLite header and 100 bytes more, then 8192 bytes of junk.
        File.WriteAllBytes(Path.Combine(folder.FullName, "userdata.db"), [.. cut, .. junk]);

        using var server = BackendServer.Start(folder.FullName);

        // One note each for `game.db` and `userdata.db`; the untouched `pay.db` must cause none.
        Assert.Equal(2, server.Notes.Count);
        Assert.Equal(junk, File.ReadAllBytes(game + ".damaged"));
        Assert.Null(server.Game.SaveOf(10_000_001));
        Assert.Equal(0, server.UserData.CountOf("someone", "login.json"));
        // A sound database must stay the same byte for byte when its neighbours are replaced.
        Assert.Equal(intact, File.ReadAllBytes(pay));
    }

    /// <summary>
    /// The third row does declare `user_id` but not as the primary key, and is still reported as
    /// having none. The last row passes: an extra table and columns without types are no problem.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE users (id INTEGER PRIMARY KEY, channel TEXT, channel_user TEXT)", "has no nick")]
    [InlineData(
        "CREATE TABLE users (id INTEGER PRIMARY KEY, channel TEXT, channel_user TEXT, nick TEXT, head TEXT, "
            + "id_card TEXT, real_name TEXT)",
        "does not key its rows by channel,channel_user"
    )]
    [InlineData("CREATE TABLE saves (user_id INTEGER, version INTEGER, data BLOB)", "has no user_id")]
    [InlineData("CREATE TABLE other (x); CREATE TABLE saves (user_id INTEGER PRIMARY KEY, version, data)", null)]
    public void A_sound_database_whose_tables_are_not_the_services_is_set_aside_as_a_damaged_one(
        string tables,
        string? problem
    )
    {
        var game = Path.Combine(folder.FullName, "game.db");
        // Closed before the server starts, so that the file is free to be moved aside.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={game};Pooling=False"))
        {
            connection.Open();
            using var make = new Microsoft.Data.Sqlite.SqliteCommand(tables, connection);
            make.ExecuteNonQuery();
        }

        using var server = BackendServer.Start(folder.FullName);

        if (problem is null)
            Assert.Empty(server.Notes);
        else
            Assert.Contains(problem, Assert.Single(server.Notes));
        Assert.Equal(problem is not null, File.Exists(game + ".damaged"));
        Assert.Null(server.Game.SaveOf(10_000_001));
    }
}
