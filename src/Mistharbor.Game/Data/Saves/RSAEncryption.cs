using System.Security.Cryptography;
using System.Text;

namespace Mistharbor.Game;

/// <summary>The save files' cipher: despite the name, AES-256 in ECB mode, as Base64 text.</summary>
public static class RSAEncryption
{
    const string KeySetting = "SaveCipherKey";

    static string key => Vyr.ServiceSettings.Get(KeySetting);

    /// <summary>The key of a game started without a setting that names another.</summary>
    public static string ShippedKey => Vyr.ServiceSettings.Shipped(KeySetting);

    public static string Encrypt(string text) => Encrypt(text, key);

    public static string Encrypt(string text, string keyText)
    {
        using var aes = WithKey(keyText);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>Enciphers UTF-8 text into a buffer that grows as needed, and answers the cipher's length.</summary>
    public static int Encrypt(ReadOnlySpan<byte> utf8, ref byte[] buffer)
    {
        using var aes = WithKey(key);
        SaveFileEncoder.Grow(ref buffer, aes.GetCiphertextLengthEcb(utf8.Length, PaddingMode.PKCS7));
        return aes.EncryptEcb(utf8, buffer, PaddingMode.PKCS7);
    }

    public static string Decipher(string base64) => Decipher(base64, key);

    public static string Decipher(string base64, string keyText)
    {
        using var aes = WithKey(keyText);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    static Aes WithKey(string keyText)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(keyText);
        return aes;
    }
}
