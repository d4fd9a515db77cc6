/*
 * Asks the publisher's server for an ad order and saves it as JSON tables under the server keys. A
 * flag keeps a second request from starting while one is out. The answer passes from OnOrder,
 * which checks and parses it, to OnServerAdsOrder, which compares versions and hands each part to
 * its Save method. Those methods only rewrite the server's compact text into rows and store them;
 * the tables in memory stay as they are.
 */
using Mistharbor.Game;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vyr;

// The publisher's ad order: saved as copies of the ad tables that the next start reads.
public static partial class AdsManager
{
    const string OrderSwitcher = "advertisA.json";
    const string OrderTable = "5";
    const int OrderTimeoutSeconds = 20;

    public static void RequireServerAdsOrder()
    {
        if (Ads.InRequireServerAds)
            return;
        Ads.InRequireServerAds = true;
        new HttpSender(SDKManager.SDKSettings.ArgsServer).HttpPost(
            null,
            OrderSwitcher,
            [new("gameId", SDKManager.SDKSettings.AppIDWithPlatform), new("table", OrderTable)],
            OnOrder,
            OrderTimeoutSeconds
        );
    }

    static void OnOrder(HttpResponse response)
    {
        if (response.IsAnyError)
        {
            Log.Info("AdsManager: Server request failed!");
            return;
        }
        try
        {
            // Text that is not JSON joins the same catch as a wrong value met later in the order,
            // so neither escapes into the HTTP callback.
            if (DataCoder.GetJsonFromString(response.Text) is not { } answer)
                throw new FormatException("not JSON");
            OnServerAdsOrder(answer);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidCastException)
        {
            Log.Info($"AdsManager: Server json parse failed! {failure.Message}");
        }
    }

    internal static void OnServerAdsOrder(JToken? answer)
    {
        Ads.InRequireServerAds = false;
        if (answer is null)
        {
            Log.Info("AdsGroupController: Request order failed!");
            return;
        }
        Log.Info("AdsManager: Request order succeed!");
        ToleranceJsonData data = answer;
        data = data["data"];
        if (data.HasError || data["version"].HasError)
            return;
        var parts = data["version"].AsString().Split(',');
        // A missing or non-numeric part becomes 0: "3,7" gives need 3, version 7, control 0 and
        // bits 0.
        int Part(int at) => int.TryParse(parts.ElementAtOrDefault(at), out var value) ? value : 0;
        var (need, version, control) = (Part(0), Part(1), Part(2));
        var bits = long.TryParse(parts.ElementAtOrDefault(3), out var read) ? read : 0;
        Ads.ServerControlVersion = control;
        if (bits != Ads.ServerBitwiseVersion.Value)
            Ads.ServerBitwiseVersion.Value = bits;
        // Saved ahead of the version checks, so these arguments are kept even when the order
        // itself is turned down.
        if (!data["two"].HasError)
            SaveServerAdsArgs(data["two"]);
        var current = Ads.Setting.version;
        // With a current version of 5, an order of "6,9" stops here because 5 is below 6, and
        // "4,3" stops below because 3 is older than 5. "4,5" goes on, since equal versions pass.
        if (current < need)
        {
            Log.Info($"AdsManager: Server version need {need}, but this version is {current}, exit!");
            return;
        }
        if (version < current)
        {
            Log.Info($"AdsGroupController: Server version is {version}, but this version is higher {current}, exit!");
            return;
        }
        if (data["four"].HasError)
            return;
        SaveServerAdsGroup(data["four"]);
        // Units and scenes are stored only as a pair, with the version last. If either is absent,
        // the saved tables are removed, including the group just written.
        if (!data["thr"].HasError && !data["one"].HasError)
        {
            SaveServerAdsUnits(data["thr"]);
            SaveServerAdsScene(data["one"]);
            SaveServerAdsVersion(need, version, control);
            return;
        }
        DeleteServerAdsInfos();
    }

    public static void SaveServerAdsArgs(ToleranceJsonData avm) =>
        DataCoder.SaveValue(ArgsServerKey, avm.Members.FirstOrDefault().Value?.AsString() ?? "");

    public static void SaveServerAdsGroup(ToleranceJsonData avm)
    {
        var rows = new JObject();
        foreach (var (queueId, value) in avm.Members)
        {
            var row = DataCoder.GetJsonFromString(value["keydata"].AsString()) as JObject ?? [];
            row["id"] = queueId;
            row["type"] = value["state"].AsString();
            // The list "a,b," becomes "a|b": commas turn into bars and one trailing bar is cut.
            var order = value["idData"].AsString().Replace(',', '|');
            row["order"] = order.EndsWith('|') ? order[..^1] : order;
            // A sub-queue count that is absent or 0 becomes 1.
            if (new ToleranceJsonData(row["subQueue"]).AsInt() == 0)
                row["subQueue"] = 1;
            rows[queueId] = row;
        }
        DataCoder.SaveValue(GroupServerKey, rows.ToString(Formatting.None));
    }

    public static void SaveServerAdsUnits(ToleranceJsonData avm)
    {
        var rows = new JObject();
        foreach (var (unitId, value) in avm.Members)
        {
            var text = value.AsString();
            // The text is a name, a comma and a JSON object. Only the first comma splits, because
            // the object has commas of its own.
            var comma = text.IndexOf(',');
            var row = comma < 0 ? [] : DataCoder.GetJsonFromString(text[(comma + 1)..]) as JObject ?? [];
            // A row whose type reads as 0 is left out of the table.
            if (new ToleranceJsonData(row["type"]).AsInt() == 0)
                continue;
            row["id"] = unitId;
            row["name"] = comma < 0 ? text : text[..comma];
            rows[unitId] = row;
        }
        DataCoder.SaveValue(UnitsServerKey, rows.ToString(Formatting.None));
    }

    public static void SaveServerAdsScene(ToleranceJsonData avm)
    {
        var rows = new JObject();
        foreach (var (_, value) in avm.Members)
        {
            var parts = value.AsString().Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            // "home,12" gives scene home with queue 12. "home" alone gets queue 0, which
            // ShowAdsScene treats as no scene. A repeated ID replaces the earlier row.
            rows[parts[0]] = new JObject { ["id"] = parts[0], ["queueID"] = parts.ElementAtOrDefault(1) ?? "0" };
        }
        DataCoder.SaveValue(SceneServerKey, rows.ToString(Formatting.None));
    }

    public static void SaveServerAdsVersion(int versionNeed, int version, int controlVersion) =>
        DataCoder.SaveList(SettingServerKey, new List<int> { versionNeed, version, controlVersion });

    public static void DeleteServerAdsInfos()
    {
        DataCoder.RemoveKey(SettingServerKey);
        DataCoder.RemoveKey(GroupServerKey);
        DataCoder.RemoveKey(UnitsServerKey);
        DataCoder.RemoveKey(SceneServerKey);
    }
}
