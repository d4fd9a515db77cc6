using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vyr;

// The signed tokens of the game service: compact HS256 web tokens, with a key made from a request's time and app id.
public static partial class DataCoder
{
    /// <summary>Token status: the payload was verified.</summary>
    public const int TokenVerified = 0;

    /// <summary>Token status: the token carries an expiry that has passed.</summary>
    public const int TokenExpired = 1;

    /// <summary>Token status: the signature does not verify.</summary>
    public const int TokenSignatureInvalid = 2;

    const int KeyTimeDigits = 3;
    const string SignPrefixSetting = "GameServiceSignPrefix";
    static readonly string TokenHeader = Base64Url("""{"alg":"HS256","typ":"JWT"}"""u8);

    /// <summary>The compact token of the claims, in their order, signed with the UTF-8 bytes of the key.</summary>
    public static string JWTEncode(IEnumerable<KeyValuePair<string, object?>> data, string secret)
    {
        var claims = new JObject();
        foreach (var (name, value) in data)
            claims[name] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
        var content = $"{TokenHeader}.{Base64Url(Encoding.UTF8.GetBytes(claims.ToString(Formatting.None)))}";
        return $"{content}.{Base64Url(Sign(content, secret))}";
    }

    /// <summary>
    /// Verifies the token and answers its payload's JSON text. Throws when the token cannot be taken apart or the key is
    /// missing.
    /// </summary>
    public static string? JWTDecode(string? secret, string token, out int status)
    {
        ArgumentException.ThrowIfNullOrEmpty(secret);
        if (token.Split('.') is not [var header, var payload, var signature])
            throw new FormatException("A token has three parts.");
        if (!CryptographicOperations.FixedTimeEquals(FromBase64Url(signature), Sign($"{header}.{payload}", secret)))
        {
            status = TokenSignatureInvalid;
            return null;
        }
        var text = Encoding.UTF8.GetString(FromBase64Url(payload));
        if (
            JObject.Parse(text)["exp"] is JValue { Type: JTokenType.Integer } expiry
            && (long)expiry <= WebTime.NowUnixSeconds
        )
        {
            status = TokenExpired;
            return null;
        }
        status = TokenVerified;
        return text;
    }

    /// <summary>
    /// The signing key of a request or reply, made from its time in decimal and the app id; none when they cannot make
    /// one. It is made when needed and never stored.
    /// </summary>
    public static string? GetSecret(string? timestamp, string? appName)
    {
        if (string.IsNullOrEmpty(timestamp) || string.IsNullOrEmpty(appName) || timestamp.Length < KeyTimeDigits)
            return null;
        var digits = timestamp[^KeyTimeDigits..];
        if (digits.Any(digit => digit < '0'))
            return null;
        var picked = digits.Select(digit => appName[Math.Min(digit - '0', appName.Length - 1)]).ToArray();
        return $"{ServiceSettings.Get(SignPrefixSetting)}{picked[0]}{appName}{picked[1]}{timestamp}{picked[2]}";
    }

    static byte[] Sign(string content, string secret) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(content));

    static string Base64Url(ReadOnlySpan<byte> bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static byte[] FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(padded.PadRight(padded.Length + (4 - padded.Length % 4) % 4, '='));
    }
}
