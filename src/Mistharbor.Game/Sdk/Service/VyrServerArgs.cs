using Mistharbor.Game;

namespace Vyr;

/// <summary>One of the server's key-values, and whether it is to be kept for later runs.</summary>
public sealed record ServerArgsInfo(string key, string value, bool saveMode);

/// <summary>The named values by which the publisher's servers switch features and test modes without an update.</summary>
public static partial class VyrServerArgs
{
    /// <summary>Stored for a list query whose answer was no.</summary>
    public const string ListContainCannotUseFlag = "_~";

    const int DefaultTimeoutSeconds = 10;
    const int LegacySuccess = 1;

    /// <summary>Raised once. Whoever may come late first asks <see cref="IsEverDownloadKeyValueSuccess"/>.</summary>
    public static event Action OnFirstDownloadKeyValuesSuccessEvent
    {
        add => Args.FirstSuccess += value;
        remove => Args.FirstSuccess -= value;
    }

    /// <summary>Raised at most once, and only before any success.</summary>
    public static event Action OnFirstDownloadKeyValuesFailedEvent
    {
        add => Args.FirstFailure += value;
        remove => Args.FirstFailure -= value;
    }

    public static bool IsInDownloadKeyValues
    {
        get => Args.IsDownloading;
        set => Args.IsDownloading = value;
    }

    public static bool IsEverDownloadKeyValueSuccess
    {
        get => Args.HasSucceeded;
        set => Args.HasSucceeded = value;
    }
    public static Dictionary<string, string> LastRuntimeKeyValues => Args.Received;
    public static Dictionary<string, string> LastSaveKeyValues => Args.Kept;

    static State Args => PerRun<State>.Value;

    /// <summary>The value received in this run; the type's zero value when there is none or it does not convert.</summary>
    public static T? QueryLastRuntimeKeyValue<T>(string key) =>
        LastRuntimeKeyValues.GetValueOrDefault(key).TryParseTo<T>();

    /// <summary>The value received in this run, else the one kept from an earlier run.</summary>
    public static T? QueryLastSaveKeyValue<T>(string key) =>
        (LastRuntimeKeyValues.GetValueOrDefault(key) ?? LastSaveKeyValues.GetValueOrDefault(key)).TryParseTo<T>();

    /// <summary>Calls when all the key-values have first arrived, which may be at once.</summary>
    public static void WhenDownloaded(Action call)
    {
        if (IsEverDownloadKeyValueSuccess)
            call();
        else
            OnFirstDownloadKeyValuesSuccessEvent += call;
    }

    /// <summary>Downloads one key, or all for the empty key. The callback gets null when nothing arrived.</summary>
    public static void DownloadKeyValueData(
        string? queryKey,
        Action<Dictionary<string, string>?>? keyValueResponse,
        int timeoutSeconds
    )
    {
        var isForAll = string.IsNullOrEmpty(queryKey);
        if (isForAll && IsInDownloadKeyValues)
        {
            keyValueResponse?.Invoke(null);
            return;
        }
        Args.IsDownloading |= isForAll;
        if (VyrInitArgs.IsUseNewArgsServer)
            TalvaneService.GetGameChannelKeyData(queryKey ?? "", OnAnswer, timeoutSeconds);
        else
            AskLegacy(
                "getGameChannelKeyData.json",
                [new("key", queryKey ?? "")],
                data => OnAnswer(ReadLegacyEntries(data)),
                timeoutSeconds
            );

        void OnAnswer(List<ServerArgsInfo>? entries)
        {
            Args.IsDownloading &= !isForAll;
            var hasValues = entries is not null && (entries.Count > 0 || VyrInitArgs.IsUseNewArgsServer);
            var values = hasValues ? Apply(entries!) : null;
            keyValueResponse?.Invoke(values);
            if (isForAll)
                AnnounceFirst(succeeded: entries is not null);
        }
    }

    /// <summary>Calls once the download of all keys has ended, however it ended.</summary>
    public static void WaitKeyValuesDownloadFinished(Action call, bool redownloadWhenNeeded)
    {
        if (!IsInDownloadKeyValues && !IsEverDownloadKeyValueSuccess && redownloadWhenNeeded)
            DownloadKeyValueData("", null, DefaultTimeoutSeconds);
        PerFrameCallbacker.WaitUntil("CheckKeyValuesDownloadFinished", () => !IsInDownloadKeyValues, call);
    }

    public static void QueryServerKeyListContain(
        string queryKey,
        string queryData,
        Action<bool?>? keyContainResponse,
        int timeoutSeconds
    ) =>
        QueryServerKeyListContainDetails(
            queryKey,
            queryData,
            (contained, _) => keyContainResponse?.Invoke(contained),
            timeoutSeconds
        );

    /// <summary>Asks whether a list on the server holds a value, and keeps the answer. A failure answers null.</summary>
    public static void QueryServerKeyListContainDetails(
        string queryKey,
        string queryData,
        Action<bool?, string?> response,
        int timeoutSeconds
    )
    {
        if (VyrInitArgs.IsUseNewArgsServer)
            TalvaneService.GetGameChannelTypeData(
                queryKey,
                queryData,
                answer => OnServiceAnswer(answer.Contained, answer.Remarks),
                timeoutSeconds
            );
        else
            AskLegacy(
                "getGameChannelTypeData.json",
                [new("key", queryKey), new("gameData", queryData)],
                OnLegacyAnswer,
                timeoutSeconds
            );

        void OnServiceAnswer(bool? contained, string? remarks)
        {
            if (contained is not null)
                Keep(Args.ServiceListAnswers, contained.Value ? remarks ?? "" : ListContainCannotUseFlag);
            response(contained, remarks);
        }

        void OnLegacyAnswer(ToleranceJsonData? data)
        {
            var contained = data?.Items.Any();
            if (contained is not null)
                Keep(Args.LegacyListAnswers, contained.Value ? 1 : 0);
            response(contained, "");
        }

        void Keep<T>(AutoSaveDict<string, T> answers, T answer)
        {
            if (answers.Value.TryAddOrReplaceValue(ListKey(queryKey, queryData), answer))
                answers.Save();
        }
    }

    /// <summary>The kept answer of a list query and its remarks; null when it was never answered.</summary>
    public static (bool? Contained, string? Remarks) QueryLastSaveKeyListContainDetails(
        string queryKey,
        string queryData
    )
    {
        var key = ListKey(queryKey, queryData);
        if (VyrInitArgs.IsUseNewArgsServer)
            return Args.ServiceListAnswers.Value.TryGetValue(key, out var remarks)
                ? Answer(remarks != ListContainCannotUseFlag, remarks)
                : default;
        return Args.LegacyListAnswers.Value.TryGetValue(key, out var flag) ? Answer(flag == 1, "") : default;

        static (bool?, string?) Answer(bool contained, string remarks) => (contained, contained ? remarks : null);
    }

    public static bool? QueryLastSaveKeyListContainAdvance(string queryKey, string queryData) =>
        QueryLastSaveKeyListContainDetails(queryKey, queryData).Contained;

    public static bool QueryLastSaveKeyListContain(string queryKey, string queryData) =>
        QueryLastSaveKeyListContainAdvance(queryKey, queryData) ?? false;

    /// <summary>Posts a form to the args server and answers the reply's "data"; null when the request failed.</summary>
    public static void DownloadBaseData(
        string switcher,
        IEnumerable<KeyValuePair<string, string>> form,
        Action<ToleranceJsonData?> onAnswer,
        int timeoutSeconds
    )
    {
        new HttpSender(SDKManager.SDKSettings.ArgsServer).HttpPost(null, switcher, form, OnReply, timeoutSeconds);

        void OnReply(HttpResponse response)
        {
            ToleranceJsonData reply = DataCoder.GetJsonFromString(response.Text);
            onAnswer(reply["resultCode"].AsInt() == LegacySuccess ? reply["data"] : null);
        }
    }

    /// <summary>What the server said belongs to this device, so it is written into a save that was swapped in.</summary>
    public static void ReloadNeededSave()
    {
        Args.Kept.Save();
        Args.LegacyListAnswers.Save();
    }

    static string ListKey(string queryKey, string queryData) => $"{queryKey}||{queryData}";

    static void AskLegacy(
        string path,
        KeyValuePair<string, string>[] fields,
        Action<ToleranceJsonData?> onAnswer,
        int timeoutSeconds
    ) =>
        DownloadBaseData(
            path,
            [
                new("gameid", SDKManager.SDKSettings.AppIDWithPlatform),
                new("channel", SDKManager.platformChannel),
                .. fields,
            ],
            onAnswer,
            timeoutSeconds
        );

    static List<ServerArgsInfo>? ReadLegacyEntries(ToleranceJsonData? data) =>
        data
            ?.Items.Select(item => new ServerArgsInfo(
                item["key"].AsString(),
                item["value"].AsString(),
                item["remarks"].AsString().Contains("[Save]")
            ))
            .Where(entry => entry.key != "")
            .ToList();

    static Dictionary<string, string> Apply(List<ServerArgsInfo> entries)
    {
        var (values, mustSave) = (new Dictionary<string, string>(), false);
        foreach (var (key, value, isKept) in entries)
        {
            mustSave |= isKept && LastSaveKeyValues.TryAddOrReplaceValue(key, value);
            values[key] = LastRuntimeKeyValues[key] = value;
        }
        if (mustSave)
            Args.Kept.Save();
        return values;
    }

    static void AnnounceFirst(bool succeeded)
    {
        if (Args.HasSucceeded || (Args.HasFailed && !succeeded))
            return;
        (Args.HasSucceeded, Args.HasFailed) = (succeeded, !succeeded);
        var subscribers = succeeded ? Args.FirstSuccess : Args.FirstFailure;
        if (succeeded)
            Args.FirstSuccess = null;
        else
            Args.FirstFailure = null;
        subscribers?.Invoke();
    }

    sealed class State
    {
        public readonly Dictionary<string, string> Received = [];
        public readonly AutoSaveDict<string, string> Kept = new("VSA1-LSKV");
        public readonly AutoSaveDict<string, int> LegacyListAnswers = new("VSA1-LSC");
        public readonly AutoSaveDict<string, string> ServiceListAnswers = new("VSA1-LSCTS");
        public readonly CachedSwitch DebugMode = new("Debug Mode Expression");
        public readonly CachedSwitch AllOpenMode = new("All-Open Mode Expression");
        public bool IsDownloading;
        public bool HasSucceeded;
        public bool HasFailed;
        public Action? FirstSuccess;
        public Action? FirstFailure;
    }
}
