using System.Buffers.Text;
using System.Text;

namespace Mistharbor.Game;

/// <summary>
/// Makes the bytes of a save file: the record's UTF-8 JSON, enciphered, as Base64 text. The buffers are kept from one
/// write to the next, since the map's large file is written every few seconds during play. Callers hold the save lock.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Design",
    "CA1001",
    Justification = "One encoder lives for the whole run, and its streams hold only memory."
)]
sealed class SaveFileEncoder
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly MemoryStream json = new();
    StreamWriter writer;
    byte[] cipher = [];
    byte[] text = [];

    public SaveFileEncoder() => writer = new(json, Utf8);

    public ReadOnlySpan<byte> Encode(object? record)
    {
        json.SetLength(0);
        try
        {
            SaveJson.Write(record, writer);
        }
        catch
        {
            // What the writer still buffers belongs to the failed record.
            writer = new(json, Utf8);
            throw;
        }
        return Encode(json.GetBuffer().AsSpan(0, (int)json.Length));
    }

    public ReadOnlySpan<byte> Encode(string record)
    {
        json.SetLength(Utf8.GetByteCount(record));
        var length = Utf8.GetBytes(record, json.GetBuffer());
        return Encode(json.GetBuffer().AsSpan(0, length));
    }

    ReadOnlySpan<byte> Encode(ReadOnlySpan<byte> utf8)
    {
        var cipherLength = RSAEncryption.Encrypt(utf8, ref cipher);
        Grow(ref text, Base64.GetMaxEncodedToUtf8Length(cipherLength));
        Base64.EncodeToUtf8(cipher.AsSpan(0, cipherLength), text, out _, out var written);
        return text.AsSpan(0, written);
    }

    public static void Grow(ref byte[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new byte[Math.Max(length, buffer.Length * 2)];
    }
}
