using System.Security.Cryptography;
using System.Text;

namespace Mistharbor.Backend;

/// <summary>The game service's HS256 web tokens, and the key that a message's time and game id make.</summary>
static class ServiceToken
{
    const string Header = """{"alg":"HS256","typ":"JWT"}""";

    /// <summary>None when the time or the game id cannot make a key.</summary>
    public static string? Key(string prefix, string? time, string? gameId)
    {
        if (
            string.IsNullOrEmpty(time)
            || string.IsNullOrEmpty(gameId)
            || time.Length < 3
            || time[^3..].Any(c => c < '0')
        )
            return null;
        char At(int back) => gameId[Math.Min(time[^back] - '0', gameId.Length - 1)];
        return prefix + At(3) + gameId + At(2) + time + At(1);
    }

    public static string Sign(string payloadJson, string key)
    {
        var content = $"{Encode(Encoding.UTF8.GetBytes(Header))}.{Encode(Encoding.UTF8.GetBytes(payloadJson))}";
        return $"{content}.{Encode(Mac(content, key))}";
    }

    /// <summary>The payload's JSON when the signature holds; none otherwise.</summary>
    public static string? Verify(string? token, string key)
    {
        if (token?.Split('.') is not [var header, var payload, var signature])
            return null;
        try
        {
            return CryptographicOperations.FixedTimeEquals(Decode(signature), Mac($"{header}.{payload}", key))
                ? Encoding.UTF8.GetString(Decode(payload))
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static byte[] Mac(string content, string key) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(content));

    static string Encode(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static byte[] Decode(string text)
    {
        var standard = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(standard + new string('=', (4 - standard.Length % 4) % 4));
    }
}
