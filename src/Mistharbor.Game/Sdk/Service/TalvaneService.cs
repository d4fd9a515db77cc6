using System.Buffers.Binary;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>
/// The client of the publisher's game service and of its pay back-end: the base in use and its rotation after a
/// failure, the signed envelope of a request, and the split of a reply.
/// </summary>
public static partial class TalvaneService
{
    const string CurUrlKey = "TalVaneService_CurUrl";
    const string InlandRegion = "inland";
    const string OverseasRegion = "overseas";
    const int LengthBytes = sizeof(int);
    const int DefaultTimeoutSeconds = 20;

    /// <summary>Always false: the builds use the edition's own bases.</summary>
    public static bool IsTestServer => false;

    /// <summary>Always false: the builds use the region's list and the edition's pay base.</summary>
    public static bool IsLocalTestServer => false;

    public static string urlInland_Default => ServiceSettings.Get("GameServiceInland");
    public static string urlInland_Test => ServiceSettings.Get("GameServiceInlandTest", urlInland_Default);
    public static string urlOverseas_Default => ServiceSettings.Get("GameServiceOverseas");
    public static string urlOverseas_Test => ServiceSettings.Get("GameServiceOverseasTest", urlOverseas_Default);
    public static string urlPayInland_Default => ServiceSettings.Get("PayInland");
    public static string urlPayInland_Test => ServiceSettings.Get("PayInlandTest", urlPayInland_Default);
    public static string urlPayOverseas_Default => ServiceSettings.Get("PayOverseas");
    public static string urlPayOverseas_Test => ServiceSettings.Get("PayOverseasTest", urlPayOverseas_Default);
    public static string urlGame_LocalTest => ServiceSettings.Get("GameServiceLocalTest", urlOverseas_Default);
    public static string urlPay_LocalTest => ServiceSettings.Get("PayLocalTest", urlPayOverseas_Default);

    public static bool IsLogin => Service.LocalUser is not null;

    /// <summary>The logged-in user; none when not logged in.</summary>
    public static UserGraph? LocalUser
    {
        get => Service.LocalUser;
        set => Service.LocalUser = value;
    }

    public static string UserToken
    {
        get => Service.UserToken;
        set => Service.UserToken = value;
    }

    public static string ChannelLoginConfirmToken
    {
        get => Service.ChannelLoginConfirmToken;
        set => Service.ChannelLoginConfirmToken = value;
    }

    /// <summary>The identity-card number that the service holds for the user.</summary>
    public static string UserIDCard
    {
        get => Service.UserIDCard;
        set => Service.UserIDCard = value;
    }

    /// <summary>The game-service base in use; the handler's name follows it.</summary>
    public static string CurrentBase => Service.HttpSender.BaseUrl;

    /// <summary>The app id with its platform, which names the game to the service and makes its keys.</summary>
    internal static string AppId => SDKManager.SDKSettings.AppIDWithPlatform;

    static State Service => State.Current;

    /// <summary>Fills the candidate bases of each region; the region's default base comes first.</summary>
    public static void Init()
    {
        Service.UrlDic[InlandRegion] = WithFirst(VyrServerArgs.Preset_TalvaneServiceInlandUrlList(), urlInland_Default);
        Service.UrlDic[OverseasRegion] = WithFirst(
            VyrServerArgs.Preset_TalvaneServiceOverseaUrlList(),
            urlOverseas_Default
        );

        static List<string> WithFirst(List<string> bases, string first) =>
            bases.Contains(first) || first == "" ? bases : [first, .. bases];
    }

    /// <summary>The base to use now, moving on to the next one of the region's list after a failure.</summary>
    public static string GetHttpUrl()
    {
        if (IsLocalTestServer)
            return urlGame_LocalTest;
        if (IsTestServer)
            return VyrInitArgs.IsInlandVersion ? urlInland_Test : urlOverseas_Test;
        var saved = Service.CurUrl.Value ?? "";
        if (!Service.ChangeHttpUrl)
        {
            if (saved != "")
                return saved;
            Service.ChangeHttpUrl = true;
        }
        Service.ChangeHttpUrl = false;
        if (
            Service.UrlDic.GetValueOrDefault(VyrInitArgs.IsInlandVersion ? InlandRegion : OverseasRegion)
            is not { Count: > 0 } bases
        )
            return saved;
        var next = bases.IndexOf(saved) + 1;
        return bases[next < bases.Count ? next : 0];
    }

    /// <summary>Moves to the next base and remembers it.</summary>
    public static void ChangeHttpUrl()
    {
        Service.ChangeHttpUrl = true;
        Service.HttpSender = new(GetHttpUrl());
        Service.CurUrl.Value = Service.HttpSender.BaseUrl;
    }

    public static JObject CreateBaseJson() => [];

    /// <summary>The body of a request: the length of the envelope's text, the text, then the extra bytes.</summary>
    public static byte[] PackData(JObject jsonData, byte[]? extraData)
    {
        var text = Encoding.UTF8.GetBytes(jsonData.ToString(Formatting.None));
        var body = new byte[LengthBytes + text.Length + (extraData?.Length ?? 0)];
        BinaryPrimitives.WriteInt32LittleEndian(body, text.Length);
        text.CopyTo(body, LengthBytes);
        extraData?.CopyTo(body, LengthBytes + text.Length);
        return body;
    }

    /// <summary>Splits a reply body into its JSON and the bytes behind it; none for what cannot be split.</summary>
    public static (JObject? Json, byte[]? Extra) ParseData(byte[]? serverData)
    {
        if (serverData is null || serverData.Length <= LengthBytes)
            return (null, null);
        var length = TalvaneServiceResponse.LengthWord(serverData);
        if (length < 0)
        {
            Log.Error($"TalvaneService: a reply announces {length} bytes.");
            return (null, null);
        }
        if (length == 0)
            return (null, null);
        var end = (int)Math.Min((long)LengthBytes + length, serverData.Length);
        var json = TalvaneServiceResponse.ParseJson(serverData[LengthBytes..end]);
        return (json, serverData.Length > end ? serverData[end..] : null);
    }

    /// <summary>Posts an envelope to the handler; without a callback the reply is not even read.</summary>
    public static void SendData(
        string handler,
        JObject bodyJsonData,
        bool hasEncode,
        byte[]? extraData,
        Action<TalvaneServiceResponse>? onResultCall,
        int timeout
    ) =>
        Service.HttpSender.HttpPost(
            null,
            handler,
            PackData(bodyJsonData, extraData is { Length: > 0 } ? extraData : null),
            "application/json",
            onResultCall is null ? null : response => onResultCall(new(response, isSimple: false, hasEncode)),
            timeout
        );

    /// <summary>
    /// Signs the claims into an envelope and sends it; replies carry their data as a signed token. A request that the
    /// service refuses for its time, as after the machine slept or its clock was set, asks the web's time again and is
    /// sent once more; a login's proof covers its own time, so a login is only refused, and the next one signs anew.
    /// </summary>
    static void SendSigned(
        string handler,
        IEnumerable<KeyValuePair<string, object?>> claims,
        Action<TalvaneServiceResponse> onResult,
        byte[]? extraData = null,
        int timeout = DefaultTimeoutSeconds
    )
    {
        var sent = claims.ToList();
        SendSignedOnce(handler, sent, OnReply, extraData, timeout);

        void OnReply(TalvaneServiceResponse response)
        {
            if (response.ErrorCode != TimestampWrong)
            {
                onResult(response);
                return;
            }
            Log.Warning($"TalvaneService: {handler} was refused for its time; the web's time is asked again.");
            WebTime.RequestWebTime();
            PerFrameCallbacker.WaitUntil(
                $"{nameof(SendSigned)} {handler} {++resends}",
                () => !WebTime.IsInRequest,
                () =>
                {
                    if (handler == LoginHandler)
                        onResult(response);
                    else
                        SendSignedOnce(handler, sent, onResult, extraData, timeout);
                }
            );
        }
    }

    /// <summary>Names each wait for the web's time apart, since a wait replaces one of its name.</summary>
    static int resends;

    /// <summary>The service's code for a request whose time is too far from its clock.</summary>
    const int TimestampWrong = 111;

    const string LoginHandler = "Login";

    static void SendSignedOnce(
        string handler,
        List<KeyValuePair<string, object?>> claims,
        Action<TalvaneServiceResponse> onResult,
        byte[]? extraData,
        int timeout
    )
    {
        var envelope = CreateBaseJson();
        var timestamp = WebTime.NowUnixSeconds;
        envelope["gameId"] = AppId;
        envelope["timestamp"] = timestamp;
        var secret = DataCoder.GetSecret($"{timestamp}", AppId) ?? "";
        envelope["sign"] = DataCoder.JWTEncode(claims, secret);
        SendData(handler, envelope, hasEncode: true, extraData, onResult, timeout);
    }

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, List<string>> UrlDic = [];
        public AutoSaveValue<string> CurUrl = null!;
        public HttpSender HttpSender = new();
        public HttpSender PayHttpSender = new();
        public bool ChangeHttpUrl;
        public UserGraph? LocalUser;
        public string UserToken = "";
        public string ChannelLoginConfirmToken = "";
        public string UserIDCard = "";
        public IWebView? WebView;
        public readonly AutoSaveDict<string, string> GivenNames = new("TS_GN");

        protected override void SetUp()
        {
            CurUrl = new(CurUrlKey, "");
            ForgetStaleLoopbackBase();
            TalvaneService.Init();
            HttpSender = new(GetHttpUrl());
            PayHttpSender = new(
                IsLocalTestServer ? urlPay_LocalTest
                : VyrInitArgs.IsInlandVersion ? (IsTestServer ? urlPayInland_Test : urlPayInland_Default)
                : IsTestServer ? urlPayOverseas_Test
                : urlPayOverseas_Default
            );
            CurUrl.Value = HttpSender.BaseUrl;
        }

        /// <summary>The embedded services listen on a new port each run, so a loopback base of an earlier run is dead.</summary>
        void ForgetStaleLoopbackBase()
        {
            var saved = CurUrl.Value ?? "";
            if (
                Uri.TryCreate(saved, UriKind.Absolute, out var address)
                && address.IsLoopback
                && !saved.StartsWith(ServiceSettings.ServiceBase, StringComparison.Ordinal)
            )
                CurUrl.Value = "";
        }
    }
}
