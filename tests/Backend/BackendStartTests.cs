using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Mistharbor.Backend;
using Mistharbor.Engine;

namespace Mistharbor.Tests;

public sealed class BackendStartTests : IDisposable
{
    static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mistharbor-backend-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_request_sent_while_the_services_start_is_answered_and_the_port_closes_with_them()
    {
        var starting = BackendServer.Begin(folder.FullName);
        using var client = new HttpClient { BaseAddress = new Uri(starting.BaseAddress) };
        var early = client.GetAsync("ts.php");

        var port = new Uri(starting.BaseAddress).Port;
        using (var server = starting.Started)
        {
            Assert.Equal(starting.BaseAddress, server.BaseAddress);
            Assert.Equal(HttpStatusCode.OK, (await early).StatusCode);
        }

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var refused = await Assert.ThrowsAsync<SocketException>(() => socket.ConnectAsync(IPAddress.Loopback, port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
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
        foreach (var (festival, kept) in new[] { (ended, false), (ended with { ContinueDay = 6 }, true) })
        {
            var written = OperatorSettings.Load(folder.FullName);
            written.Seasons["TowerActive"] = festival;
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

    [Fact]
    public void A_folder_that_cannot_be_made_fails_the_start_and_frees_the_port()
    {
        var blocked = Path.Combine(folder.FullName, "file");
        File.WriteAllText(blocked, "");
        var starting = BackendServer.Begin(Path.Combine(blocked, "backend"));

        Assert.ThrowsAny<IOException>(() => starting.Started);

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var port = new Uri(starting.BaseAddress).Port;
        var refused = Assert.Throws<SocketException>(() => socket.Connect(IPAddress.Loopback, port));
        Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
    }

    [Fact]
    public async Task The_first_settings_file_is_written_whole_while_the_game_sweeps_its_folder_for_unfinished_writes()
    {
        for (var start = 0; start < 200; start++)
        {
            var data = Path.Combine(folder.FullName, $"{start}");
            var services = Directory.CreateDirectory(Path.Combine(data, "backend")).FullName;
            var sweeping = true;
            var sweep = Task.Run(() =>
            {
                while (Volatile.Read(ref sweeping))
                    AtomicFile.RemoveLeftovers(data);
            });
            try
            {
                OperatorSettings.Load(services);
            }
            finally
            {
                Volatile.Write(ref sweeping, false);
                await sweep;
            }
            Assert.True(File.Exists(Path.Combine(services, "operator.json")), $"start {start} left no settings file");
        }
    }
}
