using System.Security.Cryptography;
using Newtonsoft.Json;
using Vyr;

namespace Mistharbor.Game;

/// <summary>The save-file service, and the source of the tables' text.</summary>
public static class WriteReadDJsonData
{
    /// <summary>Not ".json", so that a file set aside never joins the cloud save.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public static string SerializeObject(object? record) => SaveJson.Write(record);

    static readonly SaveFileEncoder Encoder = new();

    /// <summary>Writes a record's save file unless saving is switched off. A failure is logged and keeps the old file.</summary>
    public static void ForceSaveObject(object? record, string fileName)
    {
        if (!DataCoder.enableSave)
            return;
        using var hold = VyrSave.WriteLock();
        Write(Encoder.Encode(record), fileName);
    }

    /// <summary>Writes a save file unless saving is switched off. A failure is logged and keeps the old file.</summary>
    public static void ForceSaveJson(string json, string fileName)
    {
        if (!DataCoder.enableSave)
            return;
        using var hold = VyrSave.WriteLock();
        Write(Encoder.Encode(json), fileName);
    }

    /// <summary>
    /// A refused write is tried once more a moment later, and after that now and then, unless a newer record of the file
    /// comes first.
    /// </summary>
    static void Write(ReadOnlySpan<byte> content, string fileName)
    {
        var path = PathOf(fileName);
        WriteRetry.Cancel(path);
        if (TryWrite(content, fileName, attempt: 1))
        {
            VyrSave.NoteRecordsWritten();
            return;
        }
        var refused = content.ToArray();
        WriteRetry.Schedule(
            path,
            () =>
            {
                if (!TryLocked(refused, fileName, attempt: 2))
                    WriteRetry.Keep(path, () => TryLocked(refused, fileName, attempt: LaterAttempt));
            }
        );
    }

    /// <summary>The attempts after the second, whose failures are not logged again as errors.</summary>
    const int LaterAttempt = 3;

    static bool TryLocked(byte[] content, string fileName, int attempt)
    {
        using var hold = VyrSave.WriteLock();
        return TryWrite(content, fileName, attempt);
    }

    /// <summary>The record in a save file; null when the file is missing, empty, or unreadable and now set aside.</summary>
    public static T? Load<T>(string fileName)
        where T : class => Read<T>(fileName, error => SetAside(fileName, error));

    /// <summary>
    /// One value of a file whose manager has not loaded it yet, read without building the whole record, which is costly
    /// the first time. Null when the file or the value is missing; an unreadable file is left for its manager.
    /// </summary>
    public static T? PeekValue<T>(string fileName, string field)
        where T : struct
    {
        try
        {
            if (LoadJsonFromFileStatic(fileName) is not { } json)
                return null;
            return SaveJson.ReadMember<T>(json, field);
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or JsonException || VyrUtils.IsFileError(error))
        {
            Log.Warning($"{fileName} is unreadable: {error.Message}");
            return null;
        }
    }

    static T? Read<T>(string fileName, Action<Exception> whenUnreadable)
        where T : class
    {
        try
        {
            if (LoadJsonFromFileStatic(fileName) is not { } json || SaveJson.Read<T>(json) is not { } record)
                return null;
            var (dropped, mended) = SaveRecordMending.Mend(record);
            if (dropped + mended > 0)
            {
                Log.Warning(
                    $"{fileName} held {dropped} empty entries, which were dropped, and {mended} values out of range, "
                        + "which were mended."
                );
                SaveNotices.Add(SaveNotices.MendedKey);
            }
            return record;
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or JsonException || VyrUtils.IsFileError(error))
        {
            whenUnreadable(error);
            return null;
        }
    }

    public static string? LoadJsonFromFile(string fileName) => LoadJsonFromFileStatic(fileName);

    /// <summary>The deciphered text of a save file, or null for a missing or empty one. An unreadable one throws.</summary>
    public static string? LoadJsonFromFileStatic(string fileName)
    {
        if (!File.Exists(PathOf(fileName)))
        {
            Log.Info("文件不存在");
            return null;
        }

        var text = ReadLocked(fileName);
        if (text == "")
        {
            Log.Info(fileName + "文件内无数据");
            return null;
        }
        var json = RSAEncryption.Decipher(text);
        Log.Info(fileName + "数据读取成功");
        return json;
    }

    /// <summary>True when this save was ever written here, even if it is now empty or set aside.</summary>
    public static bool EverExisted(string fileName) =>
        File.Exists(PathOf(fileName)) || File.Exists(PathOf(fileName) + UnreadableSuffix);

    /// <summary>A data file's text: the hot-updated copy when there is one, else the shipped one, else null.</summary>
    public static string? GetTextFromResourceOrHotFix(string path, string suffix)
    {
        var fullPath = suffix == "" ? path : $"{path}.{suffix}";
        return HotFix.GetTextFromSmartPath(fullPath);
    }

    /// <summary>
    /// Whether a file's text is what this service writes: Base64 text, which a stray file of the same ending, or junk,
    /// is not. Reads the file; any thread may ask.
    /// </summary>
    public static bool IsSaveFileText(string path)
    {
        var text = File.ReadAllText(path).AsSpan().Trim();
        return text.Length % 4 == 0 && !text.ContainsAnyExcept(Base64Characters);
    }

    static readonly System.Buffers.SearchValues<char> Base64Characters = System.Buffers.SearchValues.Create(
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/="
    );

    static string PathOf(string fileName) => Path.Combine(Device.DataFolder, fileName);

    static bool TryWrite(ReadOnlySpan<byte> content, string fileName, int attempt)
    {
        try
        {
            AtomicFile.Write(PathOf(fileName), content);
            Log.Info("保存文件成功:" + PathOf(fileName));
            return true;
        }
        catch (Exception error) when (VyrUtils.IsFileError(error))
        {
            if (attempt < LaterAttempt)
                Log.Error($"写入文件失败第{attempt}次，{fileName}，失败原因：{error.Message}");
            else
                Log.Info($"{fileName} is still refused: {error.Message}");
            return false;
        }
    }

    static string ReadLocked(string fileName)
    {
        using var hold = VyrSave.WriteLock();
        return File.ReadAllText(PathOf(fileName));
    }

    static void SetAside(string fileName, Exception error)
    {
        var path = PathOf(fileName);
        var aside = path + UnreadableSuffix;
        for (var copy = 2; File.Exists(aside); copy++)
            aside = path + UnreadableSuffix + copy;
        Log.Error($"{fileName} is unreadable and was set aside as {Path.GetFileName(aside)}: {error.Message}");
        Log.Guard(() => File.Move(path, aside), fileName);
        SaveNotices.Add(SaveNotices.SetAsideKey);
    }
}
