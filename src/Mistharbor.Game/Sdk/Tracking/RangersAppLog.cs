/*
 * Passes events to the Rangers service as calls of named methods with positional arguments.
 * TrackEvent cleans names and packs its values as JSON, while the other Track methods hand their
 * arguments on through Call. Stage durations need a pair of calls: TrackStageStart notes the time
 * in the shared State, and TrackStageEnd takes it out again.
 */
using Newtonsoft.Json;

namespace Vyr;

/// <summary>
/// The member names are sent as text, so renaming one changes the reported value. The same holds
/// for RangersStageResult.
/// </summary>
public enum RangersAdShowResult
{
    skip,
    success,
    fail,
}

public enum RangersStageResult
{
    uncompleted,
    success,
    fail,
}

/// <summary>The bridge to the publisher's own analytics class, which wants plain names and stage durations.</summary>
public static class RangersAppLog
{
    static Dictionary<string, int> stageStartTime => State.Current.StageStarts;

    /// <summary>Lower-case letters and digits; anything else becomes "_".</summary>
    public static string DealEventString(string text) =>
        string.Concat(text.Select(letter => char.IsAsciiLetterOrDigit(letter) ? char.ToLowerInvariant(letter) : '_'));

    public static void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? args)
    {
        // Keys that clean to the same name share one entry and the last wins: "Stage-1" and
        // "stage_1" both become "stage_1". Null args make the loop run over this still empty
        // dictionary, so it does nothing.
        var cleaned = new Dictionary<string, string>();
        foreach (var (key, value) in args ?? cleaned)
            cleaned[DealEventString(key)] = value;
        Call("trackEvent", DealEventString(eventName), cleaned.Count == 0 ? "" : JsonConvert.SerializeObject(cleaned));
    }

    public static void TrackRegister(string loginMethod, bool isSuccess) =>
        Call("trackRegister", loginMethod, isSuccess);

    public static void TrackLogin(string loginMethod, bool isSuccess) => Call("trackLogin", loginMethod, isSuccess);

    public static void TrackPurchase(
        string goodsType,
        string goodsName,
        string goodsId,
        int number,
        string payMethod,
        string currencySign,
        bool isSuccess,
        int money
    ) => Call("trackPurchase", goodsType, goodsName, goodsId, number, payMethod, currencySign, isSuccess, money);

    public static void TrackAdClick(string adType, string adPositionType, string adPosition) =>
        Call("trackAdClick", adType, adPositionType, adPosition);

    public static void TrackAdShow(string adType, string adPositionType, string adPosition) =>
        Call("trackAdShow", adType, adPositionType, adPosition);

    public static void TrackAdShowEnd(
        string adType,
        string adPositionType,
        string adPosition,
        RangersAdShowResult result
    ) => Call("trackAdShowEnd", adType, adPositionType, adPosition, $"{result}");

    public static void TrackInitPlayerInfo(int playerLevel, string coinType, long coinLeft) =>
        Call("trackInitPlayerInfo", playerLevel, coinType, coinLeft);

    public static void TrackStageStart(string stage)
    {
        // Cut to whole seconds. Starting the same stage again replaces the earlier time.
        stageStartTime[stage] = (int)PerFrameCallbacker.ThisGameElapsed;
        Call("trackStageStart", stage);
    }

    /// <summary>Without a duration, the time since the stage's start is sent.</summary>
    public static void TrackStageEnd(string stage, RangersStageResult result, int duration = -1)
    {
        // A stage started at 12.7 s is stored as 12, so an end at 75.2 s gives 63. Without a
        // stored start the duration stays negative and is sent as 0. A duration given by the
        // caller leaves the stored start in place.
        if (duration < 0 && stageStartTime.Remove(stage, out var start))
            duration = (int)(PerFrameCallbacker.ThisGameElapsed - start);
        Call("trackStageEnd", stage, $"{result}", Math.Max(0, duration));
    }

    static void Call(string method, params object[] arguments) => EventTrackerPlatform.Rangers.Call(method, arguments);

    sealed class State : SdkState<State>
    {
        /// <summary>
        /// Held in memory only, so a stage begun before a restart has no start time after it.
        /// </summary>
        public readonly Dictionary<string, int> StageStarts = [];
    }
}
