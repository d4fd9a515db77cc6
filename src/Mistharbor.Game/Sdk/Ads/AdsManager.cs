/*
 * Rebuilds the ad registries from JSON tables and answers look-ups on them. ReloadStaticInfos runs
 * the steps in a fixed order: settings first, because they decide whether Rows reads the bundled
 * tables or the saved server copies, then scenes and queues, then units, which are copied into the
 * queues already built. From there a scene leads to its queue by queueID, a queue to its units by
 * adsUnitsInfos, and a placement id to the copies that share it. The results live in the shared
 * State, so a look-up before the first reload finds nothing.
 */
using Mistharbor.Game;
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>
/// Ads mediation: the registries of ad scenes, queues and units built from the ad tables (or the copies that the server
/// sent), the state that the copies of one placement share, and the scene-level load and show flows.
/// </summary>
public static partial class AdsManager
{
    public const string tableScenePath = "table/ads_scene";
    public const string tableGroupPath = "table/ads_group";
    public const string tableUnitsPath = "table/ads_units";
    public const string tableSettingsPath = "table/ads_setting";

    internal const string NotReadyMessage = "Ads not ready";
    internal const string InShownMessage = "Can not show by in shown";

    /// <summary>
    /// Room for the copies of one unit: unit 7 owns the ids 700 to 799, and an eleventh copy is
    /// 710. A unit must stay below 101 queues, or its ids reach those of unit 8.
    /// </summary>
    const int CopyIdStep = 100;

    static State Ads => State.Current;

    /// <summary>
    /// These properties hand out the live registries, not copies: a caller's change is seen
    /// everywhere, and ReloadStaticInfos empties them in place.
    /// </summary>
    public static Dictionary<string, AdsScene> m_adsScene => Ads.Scenes;
    public static OrderedDictionary<int, AdsQueue> m_adsQueueGroup => Ads.Queues;
    public static OrderedDictionary<int, AdsUnit> m_adsUnits => Ads.Units;
    public static OrderedDictionary<string, List<AdsUnit>> m_adsPlacementUnits => Ads.PlacementUnits;
    public static AdsSetting m_adsSetting => Ads.Setting;

    /// <summary>Extra scenes from the game: scene id to queue text; an empty text takes the first scene's queue.</summary>
    public static Func<Dictionary<string, string>>? OnAdsScenesInitReloadEvent
    {
        get => Ads.ExtraScenes;
        set => Ads.ExtraScenes = value;
    }

    public static void ReloadStaticInfos()
    {
        var ads = Ads;
        ads.Setting._fromServerInfo = false;
        ads.Scenes.Clear();
        ads.Queues.Clear();
        ads.Units.Clear();
        ads.PlacementUnits.Clear();
        LoadNoAds();
        ReloadAdsMuted();
        ReloadSetting();
        ReloadScenes();
        ReloadQueues();
        ReloadUnits();
        // Grouped last, when the copies exist. The placeholder with id 0 is left out, since it
        // belongs to no placement.
        foreach (var unit in ads.Units.Values.Where(unit => unit.id != 0))
            ads.PlacementUnits.GetOrAdd(unit.placementID).Add(unit);
    }

    static void ReloadSetting()
    {
        if (DataCoder.GetJsonFromAssetsResources(tableSettingsPath) is not JObject table)
            return;
        // Only the first row counts; a table without rows falls back to an empty value.
        var row = new ToleranceJsonData(table).Members.FirstOrDefault().Value ?? new();
        var setting = Ads.Setting;
        (setting.versionNeed, setting.version, setting.controlVersion) = (
            row["versionNeed"].AsInt(),
            row["version"].AsInt(),
            row["controlVersion"].AsInt()
        );
        setting.RefreshAdsSettingWithExtraArgsStr(row["extraArgs"].AsString());
        setting._fromServerInfo = false;
        // Comes after the table's own values, because it compares the server's version with them
        // and applies the server's arguments after the table's.
        RefreshServerAdsVersionToAdsSetting();
    }

    /// <summary>Rows of a table, or of its server copy when the server's version was taken.</summary>
    static List<ToleranceJsonData>? Rows(string tablePath, string serverKey)
    {
        var json = Ads.Setting._fromServerInfo
            ? DataCoder.GetJsonFromString(DataCoder.LoadValue<string>(serverKey))
            : DataCoder.GetJsonFromAssetsResources(tablePath);
        return json is JObject table ? [.. new ToleranceJsonData(table).Members.Select(member => member.Value)] : null;
    }

    static void ReloadScenes()
    {
        foreach (var row in Rows(tableScenePath, SceneServerKey) ?? [])
            AddScene(row["id"].AsString(), row["queueID"].AsString());
        if (Ads.ExtraScenes?.Invoke() is not { Count: > 0 } extra)
            return;
        var firstScene = Ads.Scenes.Values.FirstOrDefault();
        foreach (var (sceneId, queueText) in extra)
        {
            // The table wins: an extra scene cannot replace one with the same id.
            if (Ads.Scenes.ContainsKey(sceneId))
                continue;
            if (!string.IsNullOrWhiteSpace(queueText))
                AddScene(sceneId, queueText);
            else if (firstScene is not null)
                Ads.Scenes[sceneId] = new() { id = sceneId, queueID = firstScene.queueID };
        }
    }

    static void AddScene(string sceneId, string queueText)
    {
        VyrUtils.SplitAndSetChannelString(ref queueText);
        // Text that is not a number gives queue 0, which GetAdsQueue treats as no queue.
        Ads.Scenes[sceneId] = new() { id = sceneId, queueID = int.TryParse(queueText, out var queue) ? queue : 0 };
    }

    static void ReloadQueues()
    {
        foreach (var row in Rows(tableGroupPath, GroupServerKey) ?? [])
        {
            var queue = new AdsQueue();
            queue.InitWithID(row["id"].AsInt());
            queue.type = (AdsQueueType)row["type"].AsInt();
            queue.duration = row["duration"].AsInt();
            queue.subQueueMembersCountInPriority = row["subQueue"].AsInt();
            queue.subQueueLoadTimeout = row["subTimeout"].AsInt();
            queue.loadOnInit = row["initLoad"].AsBool();
            queue.loadOnShow = row["showLoad"].AsBool();
            queue.loadOnClose = row["closeLoad"].AsBool();
            queue.loadMethod = row["loadMethod"].AsBool();
            var order = row["order"].AsString();
            // An order of 12|15|7 lists those units in that sequence. One that starts with a minus
            // leaves the queue without units, and a piece that is not a number is skipped.
            if (order != "" && !order.StartsWith('-'))
                foreach (var piece in order.Split('|', StringSplitOptions.RemoveEmptyEntries))
                    if (int.TryParse(piece, out var unitId))
                        queue.adsUnitsIDs.Add(unitId);
            // A later row with the same id replaces the earlier queue, whereas in ReloadUnits the
            // first row of an id is kept.
            Ads.Queues[queue.id] = queue;
        }
    }

    /// <summary>
    /// Gives each queue its own copy of a table unit, so that copies can carry different queue ids,
    /// and registers them under ids derived from the table's. Needs the queues to be loaded
    /// already.
    /// </summary>
    static void ReloadUnits()
    {
        if (Rows(tableUnitsPath, UnitsServerKey) is not { } rows)
            return;
        var table = new Dictionary<int, AdsUnit>();
        foreach (var row in rows)
        {
            var unit = new AdsUnit
            {
                id = row["id"].AsInt(),
                adsPlatform = (AdsPlatform)row["platform"].AsInt(),
                type = (AdsType)row["type"].AsInt(),
                limitMinutes = row["limitMinutes"].AsInt(),
                noFillWait = row["noFillWait"].AsInt(),
                name = row["name"].AsString(),
                appID = Dash(row["appID"].AsString()),
                placementID = Dash(row["placementID"].AsString()),
                isAutoLoad = row["isAutoLoad"].AsBool(),
                invisibleMode = row["invisibleMode"].AsBool(),
            };
            table.TryAdd(unit.id, unit);
        }
        var placeholder = new AdsUnit();
        Ads.Units[0] = placeholder;
        var copies = new Dictionary<int, int>();
        foreach (var queue in Ads.Queues.Values)
        {
            var seen = new HashSet<int>();
            foreach (var unitId in queue.adsUnitsIDs)
            {
                // Id 0 in an order keeps its position in the queue through one placeholder that
                // all the queues share, so no queue id is written to it.
                if (unitId == 0)
                {
                    queue.adsUnitsInfos.Add(placeholder);
                    continue;
                }
                if (!table.TryGetValue(unitId, out var row))
                    continue;
                // True only for the first mention in this queue, which takes the next copy number.
                // If queues A and B both list unit 7, A gets 700 and B gets 701.
                if (seen.Add(unitId))
                {
                    var number = copies.GetValueOrDefault(unitId);
                    copies[unitId] = number + 1;
                    var copyId = unitId * CopyIdStep + number;
                    if (!Ads.Units.ContainsKey(copyId))
                    {
                        var copy = row.Clone();
                        copy.id = copyId;
                        Ads.Units[copyId] = copy;
                    }
                }
                // The newest copy's number is the count minus one. A second mention of 7 in queue
                // B therefore finds 701 again, and the queue lists the same object twice.
                var shared = Ads.Units[unitId * CopyIdStep + copies[unitId] - 1];
                shared._queueID = queue.id;
                queue.adsUnitsInfos.Add(shared);
            }
        }

        // A lone dash in the table stands for an empty text.
        static string Dash(string text) => text == "-" ? "" : text;
    }

    /// <summary>Takes the server's versions when they are not older, and its extra arguments whatever the versions.</summary>
    public static void RefreshServerAdsVersionToAdsSetting()
    {
        var setting = Ads.Setting;
        if (
            DataCoder.LoadList<int>(SettingServerKey) is [var need, var version, var control]
            && version >= setting.version
        )
        {
            (setting.versionNeed, setting.version, setting.controlVersion) = (need, version, control);
            setting._fromServerInfo = true;
        }
        if (DataCoder.LoadValue<string>(ArgsServerKey) is { Length: > 0 } extraArgs)
            setting.RefreshAdsSettingWithExtraArgsStr(extraArgs);
    }

    public static AdsScene? GetAdsScene(string adsSceneID) => Ads.Scenes.GetValueOrDefault(adsSceneID);

    public static AdsQueue? GetQueue(int queueID) => Ads.Queues.GetValueOrDefault(queueID);

    /// <summary>
    /// Null when the scene is unknown, when its queue id is 0, or when no queue has that id.
    /// </summary>
    public static AdsQueue? GetAdsQueue(string adsSceneID) =>
        GetAdsScene(adsSceneID) is { queueID: not 0 } scene ? GetQueue(scene.queueID) : null;

    public static AdsUnit? GetAdsUnit(int unitID) => Ads.Units.GetValueOrDefault(unitID);

    public static List<AdsUnit>? GetPlacementUnits(string placementID) =>
        Ads.PlacementUnits.GetValueOrDefault(placementID);

    /// <summary>One unit for each network and ad kind, to start the networks with.</summary>
    public static List<AdsUnit> GetInitUnits()
    {
        var kept = new OrderedDictionary<AdsPlatformTypeKey, AdsUnit>();
        // Queues are visited by ascending id and TryAdd keeps the first unit of a pair, so the
        // lowest queue id supplies it. Queues that no scene points to are not considered.
        foreach (var queueId in Ads.Scenes.Values.Select(scene => scene.queueID).Distinct().Order())
            if (GetQueue(queueId) is { type: not AdsQueueType.Invalid, id: not 0 } queue)
                foreach (var unit in queue.adsUnitsInfos)
                    kept.TryAdd(new(unit.adsPlatform, unit.type), unit);
        return [.. kept.Values];
    }

    public static AdsSetting GetAdsSetting() => Ads.Setting;

    public static int GetAdsControlVersion() => Ads.Setting.controlVersion;

    /// <summary>
    /// Zero means that no version has been set for this run, and the settings' version answers
    /// instead.
    /// </summary>
    public static int GetServerControlVersion() =>
        Ads.ServerControlVersion != 0 ? Ads.ServerControlVersion : Ads.Setting.controlVersion;

    /// <summary>Whether the server's switch set has the bit; code 31 tests bits 31 to 63 together.</summary>
    public static bool CheckServerBitwiseVersionContain(int bitwiseCode)
    {
        // The code wraps at 32, so 33 tests bit 1. The shift is done on an int: for code 31 the
        // result is negative, and widening it to long copies the sign into the upper bits.
        long mask = 1 << (bitwiseCode % 32);
        return (Ads.ServerBitwiseVersion.Value & mask) != 0;
    }

    public static string GetAdsSettingExtraArgs(string key) => Ads.Setting.extraArgs.GetValueOrDefault(key, "");

    /// <summary>
    /// Unix time, counted from UTC, so the device's time zone does not affect it.
    /// </summary>
    public static int GetNowTimeInSecond() => (int)new DateTimeOffset(Device.UtcNow).ToUnixTimeSeconds();

    /// <summary>
    /// Whole minutes, rounded down: 119 seconds give 1.
    /// </summary>
    public static int GetNowTimeInMinute() => GetNowTimeInSecond() / 60;
}
