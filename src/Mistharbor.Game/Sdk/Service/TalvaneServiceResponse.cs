/*
 * Turns an HTTP reply into a state code, a message and readable data, all within the constructor.
 * An HTTP failure skips parsing and moves TalvaneService to its next base. Otherwise Parse splits
 * the body, reads the code and takes the data in one of three forms: plain JSON, text, or a signed
 * token that DecodeData verifies. A reply that cannot be used ends in Fail with code 107. A sign
 * or token error also clears the login flag of GameLoginManager.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>One parsed reply of the game service, or of the pay back-end in its simple form.</summary>
public sealed class TalvaneServiceResponse
{
    /// <summary>The code that the client gives a reply it cannot use.</summary>
    public const int ParseError = 107;

    /// <summary>
    /// These three go out with code 107, so the text alone tells whether the split, the state code
    /// or the decoding failed.
    /// </summary>
    const string SplitFailed = "原生解析失败";
    const string NoStateCode = "找不到岚汐状态码";
    const string DecodeFailed = "解密失败";

    static readonly Dictionary<int, string> errorCodeMap = new()
    {
        [0] = "成功",
        [-1] = "服务器错误",
        [-2] = "访问被拒绝",
        [-3] = "请求方法错误",
        [-4] = "请求参数错误",
        [-5] = "请求json格式错误",
        [-8] = "无权限访问",
        [-9] = "登录失败",
        [-10] = "用户过期或处在无登录状态",
        [-11] = "验证签名错误",
        [-12] = "存在不合法数据",
        [1] = "返回内容为空",
        [100] = "账号服务器异常",
        [101] = "参数错误",
        [102] = "无处理程序",
        [103] = "userId无效",
        [104] = "登录凭证无效",
        [105] = "登录凭证已过期",
        [106] = "登陆凭证中userId无效",
        [107] = "解析错误",
        [110] = "时间戳为空",
        [111] = "时间戳错误",
        [112] = "游戏id无效",
        [114] = "钻石id无效",
        [115] = "钻石不够",
        [116] = "签名无效",
        [10010] = "登录失败",
        [10020] = "上传分数失败",
        [10030] = "获取分数失败",
        [10040] = "存档同步失败",
    };

    readonly bool isHttpFailure;
    bool isTalvaneError;

    public TalvaneServiceResponse(HttpResponse httpResponse, bool isSimple, bool hasEncode)
    {
        if (httpResponse.IsAnyError)
        {
            isHttpFailure = true;
            (ErrorCode, ErrorMessage) = ((int)-httpResponse.ResponseCode, httpResponse.ErrorMessage);
            // The failed request is not sent again here; later ones use the next base of the
            // region's list, which is the same base when the list has one entry.
            TalvaneService.ChangeHttpUrl();
        }
        else
        {
            Url = httpResponse.Request?.Url ?? "";
            Parse(httpResponse.Data, isSimple, hasEncode);
        }
        // Checked after both branches, so merely building a response can end the login.
        if (IsSignOrTokenError)
            GameLoginManager.IsLogin = false;
    }

    /// <summary>The service's state code; 107 for a reply that cannot be used; the negated HTTP status on failure.</summary>
    public int ErrorCode { get; private set; }
    public string ErrorMessage { get; private set; } = "";

    /// <summary>The reply data, when the code is 0; an empty view otherwise.</summary>
    public ToleranceJsonData JsonData { get; private set; } = new();

    /// <summary>The raw bytes behind the reply text, such as a downloaded save.</summary>
    public byte[]? ExtraData { get; private set; }
    public string Url { get; private set; } = "";

    /// <summary>
    /// Test this rather than ErrorCode: a failure whose response code is 0 leaves ErrorCode at 0 as
    /// well.
    /// </summary>
    public bool IsAnyError => isTalvaneError || isHttpFailure;
    public bool IsNetworkError => isHttpFailure;
    public bool IsSignOrTokenError => ErrorCode is -11 or -10 or 101 or 104 or 105;

    /// <summary>The text of a code: the table's, or the code in decimal.</summary>
    public static string MessageOf(int code) => errorCodeMap.GetValueOrDefault(code) ?? $"{code}";

    void Parse(byte[]? body, bool isSimple, bool hasEncode)
    {
        var (reply, extra) = isSimple ? (ParseJson(body), null) : TalvaneService.ParseData(body);
        if (reply is null)
        {
            Fail(ParseError, SplitFailed);
            return;
        }
        // When a reply has both fields, stateCode wins.
        var codeValue = reply["stateCode"] ?? reply["code"];
        if (codeValue is null)
        {
            Fail(ParseError, NoStateCode);
            return;
        }
        // Both 0 and "0" read as success, while 0.0 or 3000000000 becomes 107.
        var code = ReadCode(codeValue);
        if (code != 0)
        {
            Fail(code, MessageOf(code));
            return;
        }
        (ErrorCode, ErrorMessage) = (0, MessageOf(0));
        // The simple form takes data as it stands. Without encoding it is kept as one string
        // value, so an object arrives as its JSON text and missing data as an empty string.
        if (isSimple)
            JsonData = new(reply["data"]);
        else if (!hasEncode)
            JsonData = new(new JValue(reply["data"]?.ToString() ?? ""));
        else if (DecodeData(reply) is { } data)
            JsonData = data;
        else
        {
            // Overwrites the success set above, and the return drops the extra bytes.
            Fail(ParseError, DecodeFailed);
            return;
        }
        ExtraData = extra;
    }

    /// <summary>A code that is no integer, or none that fits, is no success either.</summary>
    static int ReadCode(JToken value) =>
        value.Type is JTokenType.Integer or JTokenType.String
        && int.TryParse(value.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code)
            ? code
            : ParseError;

    static ToleranceJsonData? DecodeData(JObject reply)
    {
        try
        {
            // The key comes from the reply's own timestamp and the app id, the same inputs that
            // SendSignedOnce uses for a request.
            var secret = DataCoder.GetSecret(reply["timestamp"]?.ToString(), TalvaneService.AppId);
            var payload = DataCoder.JWTDecode(secret, reply["data"]?.ToString() ?? "", out var status);
            if (status != DataCoder.TokenVerified || payload is null)
                return null;
            // The name data occurs twice: in the reply it holds the token, and in the token's
            // payload the content itself.
            if (JObject.Parse(payload)["data"] is not { } inner)
                return null;
            // Parsing the text again opens data that was sent as a string of JSON. The view is not
            // null even when TryParse gives null, so Parse still counts the reply as a success.
            return new(TryParse(inner.ToString()));
        }
        catch (Exception error)
            when (error is FormatException or ArgumentException or OverflowException or Newtonsoft.Json.JsonException)
        {
            Log.Info($"TalvaneServiceResponse: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// GetString keeps a byte order mark, so it is trimmed before parsing. Valid JSON that is no
    /// object, such as [1], gives null too.
    /// </summary>
    internal static JObject? ParseJson(byte[]? bytes) =>
        bytes is null ? null : TryParse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF')) as JObject;

    static JToken? TryParse(string text)
    {
        try
        {
            return FieldJson.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    void Fail(int code, string message) => (ErrorCode, ErrorMessage, isTalvaneError) = (code, message, true);

    /// <summary>Reads the length word of a reply body.</summary>
    internal static int LengthWord(byte[] body) => BinaryPrimitives.ReadInt32LittleEndian(body);
}
