using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using ICSharpCode.SharpZipLib.Checksum;

namespace Vyr;

// Helpers for texts and folders; they touch no shared state.
public static partial class VyrUtils
{
    const int LongVersionCode = 10_000;

    /// <summary>The digits of a version name as one number; a code of five digits or more loses its last two.</summary>
    public static int ConvertVersionNameToVersionCode(string versionName)
    {
        var code = string.Concat(versionName.Where(char.IsAsciiDigit)).TryParseTo<int>();
        return code >= LongVersionCode ? code / 100 : code;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Security",
        "CA5351",
        Justification = "The services' signatures and checksums fix this hash; no secret rests on it."
    )]
    public static string GetMD5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static long GetCrc(byte[] data)
    {
        var crc = new Crc32();
        crc.Update(data);
        return crc.Value;
    }

    /// <summary>A hash that is the same in every run and version. Save keys and file names hold it.</summary>
    public static int GetStableHash(string text)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != 0; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        return unchecked(lanes[0] + lanes[1] * 1566083941);
    }

    /// <summary>Picks this channel's value out of a setting such as "Default:5;ch1:7"; any other text stays.</summary>
    public static void SplitAndSetChannelString(ref string channelString)
    {
        var entries = channelString
            .Split(';')
            .Select(entry => entry.Split(':', StringSplitOptions.RemoveEmptyEntries))
            .Where(parts => parts.Length == 2)
            .ToList();
        var chosen =
            entries.Find(parts => parts[0] == SDKManager.platformChannel)
            ?? entries.FindLast(parts => parts[0] == SDKSettingsInfo.DefaultChannel);
        channelString = chosen?[1] ?? channelString;
    }

    /// <summary>Replaces every find (mode 0), or inserts before (1) or after it, and answers whether there was any.</summary>
    public static bool InsertOrReplaceString(
        int replaceMode,
        ref string inStr,
        string findStr,
        string insertOrReplaceStr,
        bool useRegex = false
    )
    {
        var pattern = Pattern(findStr, useRegex);
        var found = pattern.IsMatch(inStr);
        inStr = pattern.Replace(
            inStr,
            match =>
                replaceMode switch
                {
                    0 => insertOrReplaceStr,
                    1 => insertOrReplaceStr + match.Value,
                    _ => match.Value + insertOrReplaceStr,
                }
        );
        return found;
    }

    public static string ReplaceFirstString(
        string inputString,
        string toBeReplaceString,
        string replacement,
        bool isRegex = false
    ) => Pattern(toBeReplaceString, isRegex).Replace(inputString, _ => replacement, count: 1);

    public static string ReplaceStringByIndex(
        string inputString,
        int startIndex,
        int replaceCount,
        string replacement
    ) => inputString.Remove(startIndex, replaceCount).Insert(startIndex, replacement);

    public static string GetFileName(string filePath) => filePath[(filePath.LastIndexOfAny(['/', '\\']) + 1)..];

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Copies a folder's content, if it exists, listing the source of each copied file. False on any error.</summary>
    public static bool CopyDirectory(
        string sourcePath,
        string destinationPath,
        bool overwriteExisting,
        List<string>? successCopyFiles = null
    )
    {
        if (!Directory.Exists(sourcePath))
            return true;
        try
        {
            Directory.CreateDirectory(destinationPath);
            foreach (
                var file in Directory
                    .GetFiles(sourcePath)
                    .Where(file => overwriteExisting || !File.Exists(TargetOf(file)))
            )
            {
                File.Copy(file, TargetOf(file), overwrite: true);
                successCopyFiles?.Add(file);
            }
            return Directory
                .GetDirectories(sourcePath)
                .All(folder => CopyDirectory(folder, TargetOf(folder), overwriteExisting, successCopyFiles));
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return false;
        }

        string TargetOf(string source) => Path.Combine(destinationPath, Path.GetFileName(source));
    }

    /// <summary>Moves everything in one folder into another. False when either is missing.</summary>
    public static bool MoveAllDirectoriesAndFiles(
        string sourceParentDir,
        string destinationParentDir,
        bool overwriteExistingDirectDirOrFile = true
    )
    {
        if (!Directory.Exists(sourceParentDir) || !Directory.Exists(destinationParentDir))
            return false;
        foreach (var source in Directory.GetFileSystemEntries(sourceParentDir))
        {
            var target = Path.Combine(destinationParentDir, Path.GetFileName(source));
            if (Path.Exists(target) && !overwriteExistingDirectDirOrFile)
                continue;
            DeleteDirectory(target);
            File.Delete(target);
            Directory.Move(source, target);
        }
        return true;
    }

    static Regex Pattern(string text, bool isRegex) => new(isRegex ? text : Regex.Escape(text));
}
