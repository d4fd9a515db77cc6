using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Mistharbor.Backend;
using Newtonsoft.Json.Linq;
using Vyr;
using Claims = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, object?>>;

namespace Mistharbor.Dev;

/// <summary>
/// Plays what a lying server, damaged service files and a stranger on the machine can do against a veteran's folder
/// and the running services. After each, the next start must reach the menu with no progress lost, and no stranger
/// may get in.
/// </summary>
public static partial class ServerRun
{
    const string GameId = "Mistharbor-Android";
    const int Refused = 104;
    const int TimestampWrong = 111;

    /// <summary>What the services take at most in one request.</summary>
    static readonly long MostRequestBytes = new OperatorSettings().MaxRequestBytes;

    /// <param name="short">
    /// Plays one attack of each kind that needs no extra start of the game, and one paid order killed half-way through
    /// its grant.
    /// </param>
    public static BreakReport Run(bool @short, TextWriter output)
    {
        var report = new BreakReport(output);
        using var scratch = new ScratchFolder("server");
        var root = scratch.Path;
        var pristine = Path.Combine(root, "pristine");
        var packed = Path.Combine(root, "veteran.save");
        using (var game = new DrivenGame(pristine))
            game.Do("save veteran", "wait 3", "signedin", $"packsave {packed}").End();
        var control = SaveFolder.Progress(SaveFolder.Records(pristine));
        var storeFiles = SaveFolder.StoreFiles(pristine).Count();
        var attacks = 0;

        // An attack names the save files that it changes on purpose: their measures are its own to check.
        void Attack(string name, Action<string, List<string>> play, params string[] changed)
        {
            attacks++;
            var folder = Path.Combine(root, $"attack-{attacks}");
            DamageRun.CopyFolder(pristine, folder);
            var faults = new List<string>();
            try
            {
                play(folder, faults);
            }
            catch (DriveFailure failure)
            {
                faults.Add(failure.Message.Split('\n')[0]);
            }
            if (faults.Count == 0)
                faults.AddRange(Lost(folder, changed));
            output.WriteLine($"{name}: {(faults.Count == 0 ? "held" : string.Join("; ", faults))}");
            faults.ForEach(fault => report.Faults.Add($"{name}: {fault}"));
            Directory.Delete(folder, recursive: true);
        }

        // What the next start must still show: the menu, the same progress, the value store whole.
        List<string> Lost(string folder, string[] changed)
        {
            var faults = new List<string>();
            using (var game = new DrivenGame(folder))
                game.Do("enter", "wait 2", "balances").End();
            var progress = SaveFolder.Progress(SaveFolder.Records(folder));
            foreach (var (measure, (file, value)) in control)
            {
                if (!changed.Contains(file) && progress[measure].Value < value)
                    faults.Add($"{measure} fell from {value} to {progress[measure].Value}");
            }
            if (SaveFolder.StoreFiles(folder).Count() < storeFiles)
                faults.Add($"the value store fell from {storeFiles} to {SaveFolder.StoreFiles(folder).Count()} files");
            return faults;
        }

        var header = File.ReadAllBytes(packed)[..6];
        var password = ServiceSettings.Shipped("ArchivePassword");
        foreach (var (name, build) in LyingArchives())
        {
            Attack(
                $"a cloud save {name}",
                (folder, faults) =>
                {
                    var offered = Path.Combine(root, "offered.save");
                    File.WriteAllBytes(offered, build(pristine, Path.Combine(root, "parts"), header, password));
                    using var game = new DrivenGame(folder);
                    // An archive that does not unpack is logged as an error, which the run expects.
                    var said =
                        game.Ask("enter") + game.Ask("allow the archive is refused") + game.Ask($"takesave {offered}");
                    game.End();
                    if (!said.Contains("kept"))
                        faults.Add("it replaced the save");
                }
            );
            if (@short)
                break;
        }
        PlaySaveAttacks(Attack, root, pristine, @short);

        Attack(
            "a 20 MB .json file in the data folder",
            (folder, faults) =>
            {
                var junk = new byte[20 * 1024 * 1024];
                new Random(7).NextBytes(junk);
                File.WriteAllBytes(Path.Combine(folder, "Huge.json"), junk);
                var upload = Path.Combine(root, "upload.save");
                using (var game = new DrivenGame(folder))
                    game.Do("enter", "signedin", $"packsave {upload}").End();
                if (new FileInfo(upload).Length > MostRequestBytes)
                    faults.Add($"the cloud save is {new FileInfo(upload).Length} bytes, more than the services take");
            }
        );

        Attack(
            "a save with a null tile and a wallet out of range",
            (folder, faults) =>
            {
                Rewrite(
                    Path.Combine(folder, "MapDataManager.json"),
                    record => ((JArray)record["_map_list"]!).Insert(3, JValue.CreateNull())
                );
                Rewrite(
                    Path.Combine(folder, "CurrencyDataManager.json"),
                    record =>
                        (record["Gold"], record["Diamond"], record["_tower_ticket"]) = (-5000, long.MaxValue, -999)
                );
                // The player is told at the menu that the save was mended.
                using (var game = new DrivenGame(folder))
                    game.Do("enter", $"until @{Mistharbor.Game.SaveNotices.MendedKey}", "balances").End();
                var wallet = SaveFolder.Record(Path.Combine(folder, "CurrencyDataManager.json"))!;
                if ((long)wallet["Diamond"]! > Mistharbor.Game.CurrencyDataManager.MostOfACurrency)
                    faults.Add($"the wallet kept {wallet["Diamond"]} diamonds");
                if ((long)wallet["Gold"]! < 0 || (long)wallet["_tower_ticket"]! < 0)
                    faults.Add($"the wallet kept {wallet["Gold"]} gold and {wallet["_tower_ticket"]} tickets");
            },
            "CurrencyDataManager.json"
        );

        (string File, string Damage, string Name)[] damagedFiles =
        [
            ("operator.json", "[]", "a list"),
            ("operator.json", """{"gameIds": 5}""", "a field of the wrong type"),
            ("game.db", "", "junk"),
        ];
        foreach (var (file, damage, what) in damagedFiles)
        {
            Attack(
                $"a backend/{file} holding {what}",
                (folder, faults) =>
                {
                    var path = Path.Combine(folder, "backend", file);
                    File.WriteAllBytes(path, damage == "" ? Junk(64 * 1024) : Encoding.UTF8.GetBytes(damage));
                    using (var game = new DrivenGame(folder))
                        game.Do("enter", "signedin").End();
                    if (!File.Exists(path + ".damaged"))
                        faults.Add("it was not set aside");
                }
            );
            if (@short)
                break;
        }

        foreach (var (name, requests) in StrangersRequests())
            Attack(name, (folder, faults) => AtTheDoor(folder, faults, requests));
        Attack("a stranger who reads the services' files", FromTheFiles);

        if (!@short)
            Attack(
                "a paid order whose grant a kill cut short",
                (folder, faults) => CutShortPurchase(folder, faults, null),
                "CurrencyDataManager.json"
            );
        // The short form keeps the kill half-way through the goods' files, where a journal not played back would lose
        // them and one played back on top of a grant made again would double them.
        foreach (var files in (int[])[0, 1, 3])
        {
            if (@short && files != 1)
                continue;
            Attack(
                $"a paid order killed after {files} files of its goods were written",
                (folder, faults) => CutShortPurchase(folder, faults, files),
                "CurrencyDataManager.json"
            );
        }
        if (!@short)
            Attack("an answer of 3 GB", (folder, faults) => Oversized(folder, faults));

        output.WriteLine($"{attacks} attacks, {report.Faults.Count} faults");
        return report;
    }

    /// <summary>Archives that unpack, but hold no whole save; each must leave the save as it was.</summary>
    static IEnumerable<(string Name, Func<string, string, byte[], string, byte[]> Build)> LyingArchives() =>
        [
            (
                "without its value store",
                (pristine, _, header, password) => Pack(SaveFolder.SaveFiles(pristine), header, password)
            ),
            ("of junk", (_, parts, header, password) => Pack([Part(parts, "junk.bin", Junk(4096))], header, password)),
            (
                "of a folder named like a save",
                (_, parts, header, password) =>
                {
                    var folder = Directory.CreateDirectory(Path.Combine(parts, "MapDataManager.json")).FullName;
                    File.WriteAllBytes(Path.Combine(folder, "inside"), Junk(64));
                    return Pack([folder], header, password);
                }
            ),
            ("that is no archive", (_, _, header, _) => [.. header, .. Junk(4096)]),
            (
                "whose value store holds only junk",
                (_, parts, header, password) =>
                {
                    var store = Directory.CreateDirectory(Path.Combine(parts, "junk", DataCoder.FolderName)).FullName;
                    File.WriteAllBytes(Path.Combine(store, "X"), Junk(100));
                    return Pack([store], header, password);
                }
            ),
        ];

    static byte[] Pack(IEnumerable<string> paths, byte[] header, string password) =>
        ZipUtility.CreateZipMemory(paths, password, header) ?? throw new DriveFailure("The archive could not be made.");

    static string Part(string parts, string name, byte[] content)
    {
        var path = Path.Combine(Directory.CreateDirectory(parts).FullName, name);
        File.WriteAllBytes(path, content);
        return path;
    }

    static byte[] Junk(int length)
    {
        var junk = new byte[length];
        new Random(length).NextBytes(junk);
        return junk;
    }

    /// <summary>Changes a save file's record as someone with the game's cipher would.</summary>
    static void Rewrite(string path, Action<JObject> change)
    {
        var key = RSAEncryption.ShippedKey;
        var record = JObject.Parse(RSAEncryption.Decipher(File.ReadAllText(path), key));
        change(record);
        File.WriteAllText(path, RSAEncryption.Encrypt(record.ToString(Newtonsoft.Json.Formatting.None), key));
    }

    /// <summary>A request to the services, as its time, and the state code that it must get.</summary>
    record struct Sent(string Handler, Claims Claims, long Time, int Expected);

    /// <summary>
    /// What someone on the machine who knows the protocol and its signing text, but cannot read the folder's login key,
    /// sends to the running services: a login without the key's proof or with another key's, a real-name check without
    /// a session, the player's own login caught and sent again, and a login of an hour ago. Each is made from the key
    /// and the time of the services' clock.
    /// </summary>
    static IEnumerable<(string Name, Func<string, long, Sent[]> Requests)> StrangersRequests() =>
        [
            ("a stranger's login without the key", (_, now) => [new("Login", LoginClaims("", ""), now, Refused)]),
            (
                "a stranger's login signed with another key",
                (_, now) => [new("Login", LoginClaims(Proof(new string('0', 64), now, "n1"), "n1"), now, Refused)]
            ),
            (
                "a stranger's real-name check without a session",
                (_, now) =>
                    [
                        new(
                            "Certification",
                            [new("userId", "10000001"), new("name", "Stranger"), new("IdCard", "110101201501011234")],
                            now,
                            Refused
                        ),
                    ]
            ),
            (
                "the player's own login caught and sent again",
                (key, now) =>
                    [
                        new("Login", LoginClaims(Proof(key, now, "n2"), "n2"), now, 0),
                        new("Login", LoginClaims(Proof(key, now, "n2"), "n2"), now, Refused),
                    ]
            ),
            (
                "a login of an hour ago, signed with the key",
                (key, now) =>
                    [new("Login", LoginClaims(Proof(key, now - 3600, "n3"), "n3"), now - 3600, TimestampWrong)]
            ),
        ];

    static string Proof(string key, long time, string nonce) => LoginKey.Proof(key, $"{time}", Channel, User, nonce);

    const string Channel = "Default";
    const string User = "local-player";

    static Claims LoginClaims(string proof, string nonce) =>
        [
            new("retailId", Channel),
            new("retailUser", User),
            new("head", ""),
            new("nick", "Stranger"),
            new("nonce", nonce),
            new("proof", proof),
        ];

    /// <summary>Sends a stranger's requests to the folder's running services.</summary>
    static void AtTheDoor(string folder, List<string> faults, Func<string, long, Sent[]> requests)
    {
        using var services = BackendServer.Start(Path.Combine(folder, "backend"));
        using var client = new HttpClient { BaseAddress = new Uri(services.BaseAddress) };
        foreach (var sent in requests(LoginKey.Of(services.Folder), services.Clock.UtcNow.ToUnixTimeSeconds()))
        {
            if (Post(client, sent.Handler, sent.Claims, $"{sent.Time}") is var code && code != sent.Expected)
                faults.Add($"{sent.Handler} was answered {code}, not {sent.Expected}");
        }
    }

    /// <summary>
    /// What someone who could read the services' files would take from them: the folder must let no one else in, and no
    /// session that it keeps may open for them.
    /// </summary>
    static void FromTheFiles(string folder, List<string> faults)
    {
        const UnixFileMode others =
            UnixFileMode.GroupRead
            | UnixFileMode.GroupWrite
            | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead
            | UnixFileMode.OtherWrite
            | UnixFileMode.OtherExecute;
        using var services = BackendServer.Start(Path.Combine(folder, "backend"));
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(services.Folder) & others) != 0)
            faults.Add("others may enter the services' folder");
        var kept = new List<Claims>();
        var source = $"Data Source={Path.Combine(services.Folder, "game.db")};Pooling=False";
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection(source))
        {
            // Read whole and closed before any request, which the services answer from the same file.
            database.Open();
            using var query = new Microsoft.Data.Sqlite.SqliteCommand("SELECT token, user_id FROM sessions", database);
            using var rows = query.ExecuteReader();
            while (rows.Read())
                kept.Add([new("token", rows.GetString(0)), new("userId", $"{rows.GetInt64(1)}")]);
        }
        if (kept.Count == 0)
            faults.Add("game.db kept no session to try");
        using var client = new HttpClient { BaseAddress = new Uri(services.BaseAddress) };
        var now = $"{services.Clock.UtcNow.ToUnixTimeSeconds()}";
        foreach (var claims in kept)
        {
            if (Post(client, "CheckHeart", claims, now) is var code && code != Refused)
                faults.Add($"a session kept in game.db opened: CheckHeart was answered {code}");
        }
    }

    /// <summary>Signs the claims with the shipped signing text and answers the reply's state code.</summary>
    static int Post(HttpClient client, string handler, Claims claims, string timestamp)
    {
        var envelope = new JObject
        {
            ["gameId"] = GameId,
            ["timestamp"] = long.Parse(timestamp),
            ["sign"] = DataCoder.JWTEncode(claims, SigningKey(timestamp)),
        };
        var text = Encoding.UTF8.GetBytes(envelope.ToString(Newtonsoft.Json.Formatting.None));
        var body = new byte[4 + text.Length];
        BinaryPrimitives.WriteInt32LittleEndian(body, text.Length);
        text.CopyTo(body, 4);
        var reply = client
            .PostAsync($"game/?handler={handler}", new ByteArrayContent(body))
            .GetAwaiter()
            .GetResult()
            .Content.ReadAsByteArrayAsync()
            .GetAwaiter()
            .GetResult();
        var length = BinaryPrimitives.ReadInt32LittleEndian(reply);
        return JObject.Parse(Encoding.UTF8.GetString(reply, 4, length)).Value<int>("stateCode");
    }

    /// <summary>The protocol's key of a request's time, from the shipped signing text.</summary>
    static string SigningKey(string time)
    {
        char At(int back) => GameId[Math.Min(time[^back] - '0', GameId.Length - 1)];
        return ServiceSettings.Shipped("GameServiceSignPrefix") + At(3) + GameId + At(2) + time + At(1);
    }

    const string Diamonds = "call CurrencyDataManager._instance._save_data.Diamond";

    /// <summary>The diamonds of the goods bought, 1001, on the veteran's save: its first purchase there, so doubled.</summary>
    const long BoughtDiamonds = 160;

    /// <summary>
    /// The player pays on the page, and the game is killed once the back-end has taken the order in but before the
    /// goods are granted, or after the grant's journal and that many of its files were written. The next start must
    /// hold the goods once, telling of a late delivery where it made one, and the start after it grant nothing more.
    /// </summary>
    static void CutShortPurchase(string folder, List<string> faults, int? killedAfterFiles)
    {
        long before;
        using (var game = new DrivenGame(folder))
        {
            before = long.Parse(LastLine(game.Ask("enter") + "\n" + game.Ask(Diamonds)));
            if (killedAfterFiles is { } files)
            {
                game.Do($"call AtomicFile.KillAfterJointFiles {files}", "buy 1001", "wait 2");
                var killed = false;
                try
                {
                    game.Do("tap Pay", "wait 4");
                }
                catch (DriveFailure)
                {
                    killed = true;
                }
                if (!killed)
                    faults.Add($"the grant wrote fewer than {files} files, so nothing killed it");
            }
            else
            {
                game.Do("buy 1001", "wait 2");
                var page = LastLine(game.Ask("call TalvaneWebView.Instance.pageAddress"));
                var token = LastLine(game.Ask("call TalvaneService.UserToken"));
                var user = LastLine(game.Ask("call TalvaneService.LocalUser.userID"));
                PayBack(page + "/pay", token);
                PayBack(page.Replace("page/", $"game/pay/consumeOrder/{user}/"), token);
            }
            game.Kill();
        }
        long Start(bool told)
        {
            using var game = new DrivenGame(folder);
            // A start that delivers late must say so; one that does not say so fails its wait.
            game.Do("enter", told ? $"until @{Mistharbor.Game.SDKManager.DeliveredLateKey}" : "wait 4", "wait 2");
            var diamonds = long.Parse(LastLine(game.Ask(Diamonds)));
            game.End();
            return diamonds;
        }
        var granted = Start(told: killedAfterFiles is null) - before;
        var again = Start(told: false) - before;
        if (granted != BoughtDiamonds)
            faults.Add($"the next start held {granted} diamonds more, not {BoughtDiamonds}");
        if (again != granted)
            faults.Add($"the start after it granted {again - granted} diamonds more");
    }

    static string LastLine(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

    /// <summary>A request to the pay back-end with the player's token, as the page and the game send it.</summary>
    static void PayBack(string address, string token)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent("{}", Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("token", token);
        var answer = JObject.Parse(client.Send(request).Content.ReadAsStringAsync().GetAwaiter().GetResult());
        if (answer.Value<int>("code") != 0)
            throw new DriveFailure($"The pay back-end refused {address}: {answer}");
    }

    /// <summary>A server that answers 3 GB: the game's request must fail, and the game go on to the menu.</summary>
    static void Oversized(string folder, List<string> faults)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var stop = new CancellationTokenSource();
        var serving = Task.Run(() => Serve(listener, stop.Token));
        var address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/table.azx";
        using (var game = new DrivenGame(folder))
        {
            var said = game.Ask("enter") + game.Ask($"fetch {address}");
            game.End();
            if (!said.Contains("failed"))
                faults.Add("the game took the answer whole");
        }
        stop.Cancel();
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(10));
    }

    static async Task Serve(TcpListener listener, CancellationToken stop)
    {
        const long announced = 3L * 1024 * 1024 * 1024;
        var chunk = new byte[64 * 1024];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                using var socket = await listener.AcceptSocketAsync(stop);
                await using var stream = new NetworkStream(socket);
                var request = new byte[4096];
                _ = await stream.ReadAsync(request, stop);
                await stream.WriteAsync(
                    Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {announced}\r\n\r\n"),
                    stop
                );
                for (long sent = 0; sent < announced && !stop.IsCancellationRequested; sent += chunk.Length)
                    await stream.WriteAsync(chunk, stop);
            }
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
            // The game hung up, as it should.
        }
    }
}
