using System.Net;
using System.Net.Sockets;
using System.Text;
using Mistharbor.Backend;
using Newtonsoft.Json.Linq;
using Vyr;
using Claims = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, object?>>;

namespace Mistharbor.Dev;

// What a lying server can send in place of a cloud save, an answer that announces no length, and a request of the
// player's caught and sent again.
public static partial class ServerRun
{
    /// <summary>Plays these attacks through the run's own; the short form plays only those that start no extra game.</summary>
    static void PlaySaveAttacks(
        Action<string, Action<string, List<string>>, string[]> attack,
        string root,
        string pristine,
        bool @short
    )
    {
        attack("the player's own sync caught and sent again", ReplayedSync, []);
        if (@short)
            return;
        foreach (var (name, build) in LyingDownloads())
            attack($"a cloud save {name}", (folder, faults) => Offer(folder, faults, build(pristine)), []);
        attack("an answer of 3 GB that announces no length", Unannounced, []);

        void Offer(string folder, List<string> faults, byte[] download)
        {
            var offered = Path.Combine(root, "offered.save");
            File.WriteAllBytes(offered, download);
            using var game = new DrivenGame(folder);
            var said = game.Ask("enter") + game.Ask($"takesave {offered}");
            game.End();
            if (!said.Contains("kept"))
                faults.Add("it replaced the save");
        }
    }

    /// <summary>
    /// Downloads that hold no whole save of the veteran's: a blob of the older form with no header, of its registry
    /// alone or of its whole value store, which lacks the game's records, and an archive of its value store alone.
    /// </summary>
    static IEnumerable<(string Name, Func<string, byte[]> Build)> LyingDownloads() =>
        [
            ("of a blob that holds only its registry", pristine => Blob(pristine, registryOnly: true)),
            (
                "of a blob of the value store without the game's records",
                pristine => Blob(pristine, registryOnly: false)
            ),
            (
                "of the value store alone",
                pristine =>
                    Pack(
                        [Path.Combine(pristine, DataCoder.FolderName)],
                        VyrSaveHeader(pristine),
                        ServiceSettings.Shipped("ArchivePassword")
                    )
            ),
        ];

    static byte[] VyrSaveHeader(string pristine) =>
        File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(pristine)!, "veteran.save"))[..6];

    /// <summary>The older form of a cloud save: the registry first, then each value file, each led by its length.</summary>
    static byte[] Blob(string pristine, bool registryOnly)
    {
        var store = Path.Combine(pristine, DataCoder.FolderName);
        var names = Directory
            .GetFiles(store)
            .Select(Path.GetFileName)
            .Where(name => name != DataCoder.RegistryName && name != DataCoder.RegistryBackupName);
        var blob = new MemoryStream();
        using var writer = new BinaryWriter(blob);
        foreach (var name in registryOnly ? [DataCoder.RegistryName] : names.Prepend(DataCoder.RegistryName))
        {
            var (title, content) = (Encoding.UTF8.GetBytes(name!), File.ReadAllBytes(Path.Combine(store, name!)));
            writer.Write(title.Length);
            writer.Write(title);
            writer.Write(content.Length);
            writer.Write(content);
        }
        writer.Flush();
        return blob.ToArray();
    }

    /// <summary>
    /// The player logs in and uploads, and someone who caught the upload sends it again, at once and once the
    /// services' clock has moved past what they allow: the first may only store what the player stored, and the
    /// second must be refused for its time.
    /// </summary>
    static void ReplayedSync(string folder, List<string> faults)
    {
        using var services = BackendServer.Start(Path.Combine(folder, "backend"));
        using var client = new HttpClient { BaseAddress = new Uri(services.BaseAddress) };
        var now = services.Clock.UtcNow.ToUnixTimeSeconds();
        var login = Send(client, "Login", LoginClaims(Proof(LoginKey.Of(services.Folder), now, "n4"), "n4"), now);
        if (Data(login) is not { } session)
        {
            faults.Add($"the player's login was answered {login}");
            return;
        }
        var userId = long.Parse(session.Value<string>("userId")!);
        // The account's own cloud save, or the veteran's at the lowest version that a start's upload replaces.
        var (version, upload) =
            services.Game.SaveOf(userId)
            ?? (2, File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(folder)!, "veteran.save")));
        Claims claims =
        [
            new("active", 0),
            new("version", version),
            new("userId", $"{userId}"),
            new("token", session.Value<string>("token")),
        ];
        var sentAt = services.Clock.UtcNow.ToUnixTimeSeconds();
        var first = Send(client, "Sync", claims, sentAt, upload).Value<int>("stateCode");
        var again = Send(client, "Sync", claims, sentAt, upload).Value<int>("stateCode");
        if (first != 0)
            faults.Add($"the player's sync was answered {first}");
        else if (
            services.Game.SaveOf(userId) is not var (kept, data)
            || kept != version
            || !data.AsSpan().SequenceEqual(upload)
        )
            faults.Add($"the sync sent again (answered {again}) changed the cloud save");
        services.Clock.Advance(TimeSpan.FromSeconds(services.Settings.ClockToleranceSeconds + 60));
        if (Send(client, "Sync", claims, sentAt, upload).Value<int>("stateCode") is var late && late != TimestampWrong)
            faults.Add($"the sync sent again later was answered {late}, not {TimestampWrong}");
    }

    /// <summary>
    /// A server that streams 3 GB with no length announced, so that only the count of what arrives can stop it: the
    /// game's request must fail, and the game go on to the menu.
    /// </summary>
    static void Unannounced(string folder, List<string> faults)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var streaming = Task.Run(async () =>
        {
            using var peer = await server.AcceptTcpClientAsync();
            var stream = peer.GetStream();
            _ = await stream.ReadAsync(new byte[4096]);
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray());
            var chunk = new byte[256 * 1024];
            for (var sent = 0L; sent < 3L * 1024 * 1024 * 1024; sent += chunk.Length)
                await stream.WriteAsync(chunk);
        });
        using (var game = new DrivenGame(folder))
        {
            var address = $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/table.azx";
            var said = game.Ask("enter") + game.Ask($"fetch {address}");
            game.End();
            if (!said.Contains("larger than"))
                faults.Add($"the game did not refuse the answer for its size: {said.Trim().Split('\n')[^1]}");
        }
        server.Stop();
        // The game hung up on the answer, as it should, which ends the stream with an error.
        var ended = Task.WhenAny(streaming, Task.Delay(TimeSpan.FromSeconds(10))).GetAwaiter().GetResult() == streaming;
        if (!ended || streaming.IsCompletedSuccessfully)
            faults.Add("the game read the whole answer");
    }

    /// <summary>Signs the claims as the game does and answers the reply's envelope.</summary>
    static JObject Send(HttpClient client, string handler, Claims claims, long time, byte[]? extra = null)
    {
        var envelope = new JObject
        {
            ["gameId"] = GameId,
            ["timestamp"] = time,
            ["sign"] = DataCoder.JWTEncode(claims, SigningKey($"{time}")),
        };
        using var body = new ByteArrayContent(TalvaneService.PackData(envelope, extra));
        var reply = client.PostAsync($"game/?handler={handler}", body).GetAwaiter().GetResult();
        var (json, _) = TalvaneService.ParseData(reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
        return json ?? throw new DriveFailure($"The services' answer to {handler} could not be read.");
    }

    /// <summary>The data that a successful reply carries, signed as the services sign it; none for a failure.</summary>
    static JObject? Data(JObject reply)
    {
        if (reply.Value<int>("stateCode") != 0)
            return null;
        var key = SigningKey(reply["timestamp"]!.ToString());
        var payload = DataCoder.JWTDecode(key, reply.Value<string>("data") ?? "", out var status);
        if (status != DataCoder.TokenVerified || payload is null || JObject.Parse(payload)["data"] is not { } inner)
            return null;
        return inner as JObject ?? JObject.Parse(inner.ToString());
    }
}
