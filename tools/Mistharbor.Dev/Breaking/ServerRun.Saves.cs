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
        foreach (var blob in new[] { false, true })
            attack(
                $"a new player's value store {(blob ? "in a blob" : "alone")}, sent as the account's newer save",
                (folder, faults) => SentAsNewer(folder, faults, NewPlayersStore(pristine, root, blob)),
                []
            );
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

    /// <summary>
    /// The veteran's value store as a new player's would read: no mark that the game wrote its records and five
    /// seconds played, packed alone or as a blob, so that only the save on this device can tell that it lacks them.
    /// </summary>
    static byte[] NewPlayersStore(string pristine, string root, bool blob)
    {
        var save = Path.Combine(root, "new-player");
        var store = Path.Combine(save, DataCoder.FolderName);
        if (Directory.Exists(save))
            Directory.Delete(save, recursive: true);
        DamageRun.CopyFolder(Path.Combine(pristine, DataCoder.FolderName), store);
        File.Delete(Path.Combine(store, DataCoder.RegistryBackupName));
        File.Delete(Path.Combine(store, DataCoder.EncodeKey(VyrSave.RecordsWrittenKey)));
        var keys = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(store, DataCoder.RegistryName))).Split('|');
        File.WriteAllBytes(
            Path.Combine(store, DataCoder.RegistryName),
            Encoding.UTF8.GetBytes(string.Join('|', keys.Where(key => key != VyrSave.RecordsWrittenKey)))
        );
        byte[] played = BitConverter.GetBytes(5.0);
        File.WriteAllBytes(
            Path.Combine(store, DataCoder.EncodeKey(PerFrameCallbacker.TotalPlayedTimeKey)),
            [.. BitConverter.GetBytes(played.Length), .. played.Select((b, i) => DataCoder.EncodeByte(b, i))]
        );
        return blob
            ? Blob(save, registryOnly: false)
            : Pack([store], VyrSaveHeader(pristine), ServiceSettings.Shipped("ArchivePassword"));
    }

    /// <summary>
    /// The services hold a download as the account's save, newer than the device's; the next start's login must keep
    /// the veteran's save and tell the player so.
    /// </summary>
    static void SentAsNewer(string folder, List<string> faults, byte[] download)
    {
        using (var services = BackendServer.Start(Path.Combine(folder, "backend")))
        using (var client = new HttpClient { BaseAddress = new Uri(services.BaseAddress) })
        {
            if (LogIn(services, client, faults) is not (long userId, Claims claims))
                return;
            var version = (services.Game.SaveOf(userId)?.Version ?? 2) + 1_000_000;
            claims[1] = new("version", version);
            var now = services.Clock.UtcNow.ToUnixTimeSeconds();
            if (Send(client, "Sync", claims, now, download).Value<int>("stateCode") is var code and not 0)
            {
                faults.Add($"the services did not take the download as the account's save: {code}");
                return;
            }
        }
        using var game = new DrivenGame(folder);
        game.Do("enter", $"until @{Mistharbor.Game.SaveNotices.KeptKey}").End();
    }

    /// <summary>Logs the player in with the machine's key; answers the account and the claims of a sync of its save.</summary>
    static (long UserId, Claims Claims)? LogIn(BackendServer services, HttpClient client, List<string> faults)
    {
        var now = services.Clock.UtcNow.ToUnixTimeSeconds();
        var login = Send(client, "Login", LoginClaims(Proof(LoginKey.Of(services.Folder), now, "n4"), "n4"), now);
        if (Data(login) is not { } session)
        {
            faults.Add($"the player's login was answered {login}");
            return null;
        }
        var userId = long.Parse(session.Value<string>("userId")!);
        return (
            userId,
            [
                new("active", 0),
                new("version", 0L),
                new("userId", $"{userId}"),
                new("token", session.Value<string>("token")),
            ]
        );
    }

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
    /// The player logs in and uploads, someone catches the upload, and the player uploads again after a moment's play.
    /// The caught upload sent again, at once, may not put the older save back; sent once the services' clock has moved
    /// past what they allow, it must be refused for its time.
    /// </summary>
    static void ReplayedSync(string folder, List<string> faults)
    {
        using var services = BackendServer.Start(Path.Combine(folder, "backend"));
        using var client = new HttpClient { BaseAddress = new Uri(services.BaseAddress) };
        if (LogIn(services, client, faults) is not (long userId, Claims claims))
            return;
        // The account's own cloud save, or the veteran's at the lowest version that a start's upload replaces.
        var (version, upload) =
            services.Game.SaveOf(userId)
            ?? (2, File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(folder)!, "veteran.save")));
        claims[1] = new("version", version);
        Claims later = [.. claims];
        later[1] = new("version", version + 1);
        var sentAt = services.Clock.UtcNow.ToUnixTimeSeconds();
        var first = Send(client, "Sync", claims, sentAt, upload).Value<int>("stateCode");
        var second = Send(client, "Sync", later, sentAt, upload).Value<int>("stateCode");
        var again = Send(client, "Sync", claims, sentAt, upload).Value<int>("stateCode");
        if (first != 0 || second != 0)
            faults.Add($"the player's syncs were answered {first} and {second}");
        else if (services.Game.SaveOf(userId)?.Version is var kept && kept != version + 1)
            faults.Add($"the sync sent again (answered {again}) put back the save of version {kept}");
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
