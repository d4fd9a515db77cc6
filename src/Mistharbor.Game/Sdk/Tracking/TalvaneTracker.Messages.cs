/*
 * Builds the operations messages as JSON objects and puts them in the request queue. Each Post
 * method fills in the fields of its kind and ends in SaveMessage, which adds the kind and the time
 * and gives the text to TalvaneRequestSaver. Sending is not done here. The custom events also
 * carry day counts from EventTracker and the minutes played.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vyr;

// The messages. Each does nothing while the client is off.
public static partial class TalvaneTracker
{
    /// <summary>
    /// Further arguments of a custom event are dropped without notice.
    /// </summary>
    const int MostEventValues = 5;

    /// <summary>
    /// The cast comes before the division, so both steps round down: 179.9 s becomes 179 and then 2
    /// minutes.
    /// </summary>
    static int PlayedMinutes => (int)PerFrameCallbacker.TotalPlayedTime / 60;

    public static void PostLogin() => SaveMessage("login", new() { ["AppVersion"] = Device.AppVersion });

    public static void PostOnlineTime() => SaveMessage("game_time", []);

    public static void PostUniqueEvent(string eventName, params string[] args)
    {
        var message = DayCounts();
        (message["GameTime"], message["EventName"]) = (PlayedMinutes, eventName);
        // Values are numbered from 1, so two arguments fill "Value1" and "Value2" and the other
        // keys are absent.
        foreach (var (index, value) in args.Take(MostEventValues).Index())
            message[$"Value{index + 1}"] = value;
        SaveMessage("custom_event", message);
    }

    public static void PostEvent(string eventName, IReadOnlyDictionary<string, object>? eventArgs = null)
    {
        var message = DayCounts();
        (message["AppVersion"], message["Channel"]) = (Device.AppVersion, ChannelName);
        (message["GameTime"], message["EventName"]) = (PlayedMinutes, eventName);
        // Each pair takes two numbered keys, such as "Key1" and "Value1", with the value as text.
        // Null arguments add nothing. Past five, the dictionary's own order decides which pairs
        // are kept.
        foreach (var (index, (key, value)) in eventArgs?.Take(MostEventValues).Index() ?? [])
            (message[$"Key{index + 1}"], message[$"Value{index + 1}"]) = (key, $"{value}");
        SaveMessage("many_custom_event", message);
    }

    public static void PostOtherLogin(string type, string email, string? tel)
    {
        var message = new JObject { ["ThreeType"] = type, ["ThreeEmail"] = email };
        // An unknown number leaves the key out instead of sending a null.
        if (tel is not null)
            message["ThreeTel"] = tel;
        SaveMessage("three_login", message);
    }

    public static void PostRequestAds(AdsType adsType, string adsScene, bool isSuccess) =>
        SaveMessage(
            "ad_request",
            new()
            {
                ["ButtonName"] = adsScene,
                ["AdType"] = $"{adsType}",
                ["IsPlay"] = isSuccess ? 1 : 0,
            }
        );

    public static void PostShowAds(TalvaneAdsUnitInfo adsUnit, string adsScene, int adEcpm = 0) =>
        PostAd("ad_over", adsUnit, adsScene, adEcpm);

    public static void PostClickAds(TalvaneAdsUnitInfo adsUnit, string adsScene, int adEcpm = 0) =>
        PostAd("ad_click", adsUnit, adsScene, adEcpm);

    public static void PostCloseAds(TalvaneAdsUnitInfo adsUnit, string adsScene, int adEcpm = 0) =>
        PostAd("ad_close", adsUnit, adsScene, adEcpm);

    public static void PostPurchase(TrackedGoods goods, string buttonName, string orderId) =>
        SaveMessage(
            "topup",
            new()
            {
                ["ButtonName"] = buttonName,
                ["TopupType"] = goods.Scene,
                ["TopupMoney"] = goods.Fee,
                ["TopupNum"] = goods.Number,
                ["TopupItem"] = goods.Item,
                ["OrderNumber"] = orderId,
            }
        );

    public static void PostPurchaseWanna(string buttonName) =>
        SaveMessage("topup_jump", new() { ["ButtonName"] = buttonName });

    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Maintainability",
        "CA1507",
        Justification = "The message's keys are the tracking service's texts, which a rename of ours must not follow."
    )]
    public static void SaveMessage(string kind, JObject message)
    {
        if (!EnableTracker)
            return;
        // Written into the caller's object, so a field of this name or "DeviceTime" that is
        // already there is replaced.
        message["InterfaceName"] = kind;
        // Messages of one frame get distinct, ordered times.
        message["DeviceTime"] = WebTime.NowUnixMilliseconds + Client.MessagesThisFrame++;
        TalvaneRequestSaver.PostText(message.ToString(Formatting.None));
    }

    /// <summary>
    /// Both getters refresh the active day, so building a custom event can itself log a new day.
    /// This happens before SaveMessage checks EnableTracker.
    /// </summary>
    static JObject DayCounts() =>
        new() { ["InstallDay"] = EventTracker.DaysSinceFirstActive, ["LoginDay"] = EventTracker.TotalActiveDays };

    /// <summary>
    /// Showing, clicking and closing share these fields and differ only in kind. An ECPM the caller
    /// does not give is sent as 0.
    /// </summary>
    static void PostAd(string kind, TalvaneAdsUnitInfo unit, string scene, int ecpm) =>
        SaveMessage(
            kind,
            new()
            {
                ["ButtonName"] = scene,
                ["AdPositionId"] = unit.adPlacement,
                ["CountryCode"] = SDKManager.countryShortName,
                ["AdType"] = $"{unit.adType}",
                ["AdSource"] = unit.adSource,
                ["AdValue"] = unit.adValue,
                ["AdEcpm"] = ecpm,
            }
        );
}
