using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Mistharbor.Backend;

/// <summary>
/// What an operator sets: the shared signing text, key-values and test modes, server lists, seasons, the diamond
/// prices, notices, gift packs and gift codes. It is the readable file "operator.json" of the services' folder, written
/// with these defaults when it is missing.
/// </summary>
public sealed class OperatorSettings
{
    const string FileName = "operator.json";
    const string FestivalBoard = "TowerActive";

    const string DefaultAdOrder = """
        {
          "version": "1,1,1,0",
          "two": { "args": "" },
          "four": {
            "1": { "idData": "2,1", "state": "1",
              "keydata": "{\"duration\":0,\"subQueue\":1,\"subTimeout\":4,\"initLoad\":1,\"showLoad\":0,\"closeLoad\":1,\"loadMethod\":0}" },
            "2": { "idData": "2", "state": "1",
              "keydata": "{\"duration\":0,\"subQueue\":1,\"subTimeout\":4,\"initLoad\":1,\"showLoad\":0,\"closeLoad\":1,\"loadMethod\":0}" }
          },
          "thr": {
            "1": "union_video-MIDDLE_1,{\"platform\":8,\"type\":1,\"limitMinutes\":60,\"appID\":\"-\",\"placementID\":\"desktop-video-1\",\"isAutoLoad\":0,\"noFillWait\":30,\"invisibleMode\":0}",
            "2": "union_video-HIGH_1,{\"platform\":8,\"type\":1,\"limitMinutes\":60,\"appID\":\"-\",\"placementID\":\"desktop-video-2\",\"isAutoLoad\":0,\"noFillWait\":30,\"invisibleMode\":0}"
          },
          "one": {
            "1": "Preload,1", "2": "Preload_High,2", "3": "FreeBox,1",
            "4": "AdsGift,1", "5": "CloudPack,1", "6": "SkillRefresh,1"
          }
        }
        """;

    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The first part of every signing key; the game holds the same text in its settings.</summary>
    public string SignPrefix { get; set; } = "Qe7vLm2RtyW9sKd4HpXc0N";

    /// <summary>The games that may talk to the service, by their app id with platform.</summary>
    public List<string> GameIds { get; set; } = ["Mistharbor-Android", "Mistharbor-iOS"];

    /// <summary>How long a login lasts without a new one.</summary>
    public int SessionDays { get; set; } = 30;

    /// <summary>The key pairs that the user-data server accepts, by key.</summary>
    public Dictionary<string, string> UserDataKeys { get; set; } = new() { ["token"] = "local" };

    /// <summary>How far a request's time may be from the services' clock; the signed time of one further is refused.</summary>
    public int ClockToleranceSeconds { get; set; } = 600;

    /// <summary>The largest request that the services read.</summary>
    public int MaxRequestBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>Key-values by name; test modes are expressions, and "0" or empty is off.</summary>
    public List<KeyValue> KeyValues { get; set; } =
    [
        new("Debug Mode Expression", "0", false),
        new("All-Open Mode Expression", "0", false),
        new("Simulate Game Service Expression", "0", true),
        new("Draw Debug GUI", "0", false),
        new("Test Event Tracker Condition", "0", false),
        new("Open Fake Certification", "false", false),
    ];

    /// <summary>Named lists that a game may ask about, such as the test devices.</summary>
    public Dictionary<string, List<ListEntry>> Lists { get; set; } = new() { ["Test Devices"] = [] };

    /// <summary>
    /// The seasons of each leaderboard, by its id. The tower's run a week each; its festival is held anew every
    /// fortnight, for 13 days and a day's pause in which the one that ended pays its rewards, so that a festival is
    /// on whatever the day. Each festival is a season of its board, numbered on from the first.
    /// </summary>
    public Dictionary<string, Season> Seasons { get; set; } =
        new() { ["Tower"] = new(FirstSeasonBegin, 0, 7), [FestivalBoard] = new(FirstSeasonBegin, 1, 13) };

    static long FirstSeasonBegin => new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>The festival that the first settings files were written with, over since January 2026.</summary>
    static Season EndedFestival => new(FirstSeasonBegin, 0, 7);

    /// <summary>A folder whose settings still hold the festival long over takes the one that comes back.</summary>
    OperatorSettings WithoutEndedFestival()
    {
        if (Seasons.GetValueOrDefault(FestivalBoard) == EndedFestival)
            Seasons[FestivalBoard] = new OperatorSettings().Seasons[FestivalBoard];
        return this;
    }

    /// <summary>The amounts of diamonds that the service books, by id.</summary>
    public List<Diamond> Diamonds { get; set; } =
    [new("D60", 60, "60 diamonds"), new("D300", 300, "300 diamonds"), new("D980", 980, "980 diamonds")];

    public List<ShopItem> Shop { get; set; } = [];

    /// <summary>The goods that the pay back-end sells, by item code, with their price in cents.</summary>
    public Dictionary<string, int> Goods { get; set; } = [];

    /// <summary>
    /// The ad order as the args server sends it: "version" (table version needed, version, control version, switch
    /// bits), "two" (extra arguments), "four" (queues), "thr" (units) and "one" (scenes). By default it repeats the
    /// shipped ad tables.
    /// </summary>
    public JsonNode? AdOrder { get; set; } = JsonNode.Parse(DefaultAdOrder);

    /// <summary>The newest app version to offer; none offers nothing.</summary>
    public VersionOffer? NewVersion { get; set; }

    /// <summary>Notices and gift packs, with their bodies as the game reads them.</summary>
    public List<Notice> Notices { get; set; } =
    [
        new(
            JsonNode.Parse(
                """{"id":"1001","version":1,"startTime":0,"endTime":0,"receiveCondition":"","cycleDuration":0,"status":1,"isRealCloud":false}"""
            ),
            new JsonObject
            {
                ["id"] = "1001",
                ["type"] = 4,
                ["title"] = InLanguages(
                    "Welcome to Mistharbor",
                    "欢迎来到雾港",
                    "歡迎來到霧港",
                    "霧港へようこそ",
                    "안개항에 오신 것을 환영합니다"
                ),
                ["content"] = InLanguages(
                    "The harbor is open. Good hunting!",
                    "港口已经开放，祝你狩猎顺利！",
                    "港口已經開放，祝你狩獵順利！",
                    "港が開いた。よい狩りを！",
                    "항구가 열렸습니다. 즐거운 사냥 되세요!"
                ),
                ["items"] = """[{"item":"1|1","num":200}]""",
            }
        ),
        Pack(
            "2001",
            InLanguages(
                "Harbor starter pack",
                "港口新手礼包",
                "港口新手禮包",
                "港のスターターパック",
                "항구 스타터 팩"
            ),
            "pack_starter",
            "0.99",
            2,
            """[{"item":"1|1","num":1000},{"item":"2|2","num":60}]"""
        ),
        Pack(
            "2002",
            InLanguages("Hunter's kit", "猎人补给包", "獵人補給包", "狩人の支度セット", "사냥꾼 보급 꾸러미"),
            "pack_hunter",
            "4.99",
            1,
            """[{"item":"2|2","num":300},{"item":"6|6","num":5}]"""
        ),
    ];

    /// <summary>A text in each language that the game speaks, marked up as the game's notices read it.</summary>
    static string InLanguages(string english, string simplified, string traditional, string japanese, string korean) =>
        $"<lang=English|Default>{english}</lang><lang=ChineseSimplified|Chinese>{simplified}</lang>"
        + $"<lang=ChineseTraditional>{traditional}</lang><lang=Japanese>{japanese}</lang><lang=Korean>{korean}</lang>";

    /// <summary>A gift pack sold at a store price, with how often one player may buy it.</summary>
    static Notice Pack(string id, string title, string goods, string price, int buyLimit, string items) =>
        new(
            new JsonObject
            {
                ["id"] = id,
                ["version"] = 1,
                ["startTime"] = 0,
                ["endTime"] = 0,
                ["receiveCondition"] = "",
                ["cycleDuration"] = 0,
                ["status"] = 1,
                ["isRealCloud"] = false,
            },
            new JsonObject
            {
                ["id"] = id,
                ["type"] = 1,
                ["title"] = title,
                ["content"] = "",
                ["items"] = items,
                ["price"] = price,
                ["goodsId"] = goods,
                ["buyLimit"] = buyLimit,
                ["order"] = 1,
            }
        );

    /// <summary>How many codes that name no gift the services answer in an hour, over both routes, before they look up none.</summary>
    public int GiftCodeGuessesPerHour { get; set; } = 20;

    public List<GiftCode> GiftCodes { get; set; } =
    [new("MISTHARBOR", true, """[{"item":"1|1","num":500},{"item":"2|2","num":50}]""", "Welcome gift", "")];

    /// <summary>
    /// The settings of the folder. A file that is not the settings, as one that a hand edit left with a field of the
    /// wrong type, is set aside and a fresh one written with the defaults; the line that says so goes to the notes.
    /// </summary>
    public static OperatorSettings Load(string folder, ICollection<string>? notes = null)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            if (Read(path, out var reason) is { } read)
                return read.WithoutEndedFestival();
            var note = ServiceFiles.SetAside(path, reason, "a fresh one is written with the defaults");
            notes?.Add(note);
        }
        var defaults = new OperatorSettings();
        // Whole under another name first, so that a kill during the first start leaves no half file to fail the next.
        // Not the name of the game's own unfinished writes: the services start beside the game, whose start removes
        // those from the data folder. A leftover of this name is written over by the next first start.
        var partial = path + ".first";
        File.WriteAllText(partial, JsonSerializer.Serialize(defaults, Format));
        File.Move(partial, path, overwrite: true);
        return defaults;
    }

    /// <summary>The settings in the file; none, with the reason, when it holds no settings or a list is missing.</summary>
    static OperatorSettings? Read(string path, out string reason)
    {
        OperatorSettings? read;
        try
        {
            read = JsonSerializer.Deserialize<OperatorSettings>(File.ReadAllText(path), Format);
        }
        catch (JsonException exception)
        {
            reason = exception.Message;
            return null;
        }
        reason = read is null ? "it holds null" : "a list or the signing text is null";
        return
            read is { SignPrefix: not null, GameIds: not null, UserDataKeys: not null, KeyValues: not null }
            && read is { Lists: not null, Seasons: not null, Diamonds: not null, Shop: not null, Goods: not null }
            && read is { Notices: not null, GiftCodes: not null }
            ? read
            : null;
    }

    public sealed record VersionOffer(
        string Version,
        string Info,
        string Link,
        int LinkType,
        int Percent,
        bool IsForce,
        string UserArgs
    );

    public sealed record KeyValue(string Key, string Value, bool SaveMode);

    public sealed record ListEntry(string Value, string Remarks);

    /// <summary>Season 1 begins at <see cref="Begin"/>; each lasts its days, with a pause between two.</summary>
    public sealed record Season(long Begin, int IntervalDay, int ContinueDay);

    public sealed record Diamond(string DiamondId, int Value, string Remark);

    public sealed record ShopItem(long ItemId, string ItemName, double Price);

    /// <summary>A notice or a gift pack: its header, and its body, whose type tells the game which it is.</summary>
    public sealed record Notice(JsonNode? Header, JsonNode? Body)
    {
        [JsonIgnore]
        public string Id => Header?["id"]?.ToString() ?? "";

        [JsonIgnore]
        public int Type => Body?["type"] is JsonValue type && type.TryGetValue(out int value) ? value : 0;
    }

    /// <summary>A code that pays its items; of codes only once that share a group name, a save redeems one.</summary>
    public sealed record GiftCode(
        string Code,
        bool OnlyOnce,
        string Items,
        string GroupName,
        string AdditionalParameter
    );
}
