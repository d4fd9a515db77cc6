using System.Buffers.Binary;
using Newtonsoft.Json.Linq;
using Vyr;

namespace Mistharbor.Dev;

/// <summary>A look at a data folder from outside the game: its save files, and the values of the store.</summary>
public static class SaveFolder
{
    const int LengthBytes = sizeof(int);

    // Not the game's own settings: they belong to whatever run this process has going, and a look from another
    // thread would set that run's state up from the wrong launch.
    static readonly string CipherKey = RSAEncryption.ShippedKey;

    public static IEnumerable<string> SaveFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal);

    public static IEnumerable<string> StoreFiles(string folder) =>
        Directory.Exists(Path.Combine(folder, DataCoder.FolderName))
            ? Directory
                .EnumerateFiles(Path.Combine(folder, DataCoder.FolderName))
                .Where(path => !path.EndsWith(AtomicFile.TemporarySuffix))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>The device's own small values beside the saves, as its id, once the game has written them.</summary>
    public static IEnumerable<string> PreferenceFiles(string folder) =>
        [.. new[] { Path.Combine(folder, Preferences.FileName) }.Where(File.Exists)];

    /// <summary>The deciphered record of a save file, or null when it is empty or cannot be read.</summary>
    public static JToken? Record(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            return text == "" ? null : JToken.Parse(RSAEncryption.Decipher(text, CipherKey));
        }
        catch (Exception error) when (error is not IOException)
        {
            return null;
        }
    }

    /// <summary>The records of all save files by name, as compact text.</summary>
    public static SortedDictionary<string, string> Records(string folder) =>
        new(
            SaveFiles(folder)
                .ToDictionary(
                    path => Path.GetFileName(path),
                    path => Record(path)?.ToString(Newtonsoft.Json.Formatting.None) ?? "\"(unreadable)\""
                ),
            StringComparer.Ordinal
        );

    /// <summary>The measures of a player's progress, each with the save file that holds it.</summary>
    static readonly (string Name, string File, Func<JToken, long> Measure)[] Measures =
    [
        ("gold", "CurrencyDataManager.json", record => (long?)record["Gold"] ?? 0),
        ("diamonds", "CurrencyDataManager.json", record => (long?)record["Diamond"] ?? 0),
        ("account level", "UserDataManager.json", record => (long?)record["Level"] ?? 0),
        ("hero level", "RoleDataManager.json", record => (long?)record["_level"] ?? 0),
        (
            "explored tiles",
            "MapDataManager.json",
            record =>
                record["_map_list"]?.Count(tile => tile is JObject && (bool?)tile["_is_first_Explore"] == true) ?? 0
        ),
    ];

    /// <summary>The progress that records show, by measure; a missing or unreadable file shows none.</summary>
    public static Dictionary<string, (string File, long Value)> Progress(IReadOnlyDictionary<string, string> records) =>
        Measures.ToDictionary(
            measure => measure.Name,
            measure =>
                (
                    measure.File,
                    records.GetValueOrDefault(measure.File) is { } text && JToken.Parse(text) is JObject record
                        ? measure.Measure(record)
                        : 0L
                )
        );

    /// <summary>Where two records first differ, and how; null when they are the same.</summary>
    public static string? Difference(string? expected, string? actual)
    {
        if (expected == actual)
            return null;
        if (expected is null || actual is null)
            return expected is null ? "it is new" : "it is gone";
        return FirstDifference(JToken.Parse(expected), JToken.Parse(actual));
    }

    static string? FirstDifference(JToken expected, JToken actual)
    {
        if (JToken.DeepEquals(expected, actual))
            return null;
        if (expected is JContainer container && actual is JContainer other && expected.Type == actual.Type)
        {
            var theirs = other.Children().ToList();
            var mine = container.Children().ToList();
            for (var i = 0; i < Math.Min(mine.Count, theirs.Count); i++)
            {
                if (FirstDifference(mine[i], theirs[i]) is { } found)
                    return found;
            }
            if (mine.Count != theirs.Count)
                return $"{expected.Path}: {mine.Count} entries, now {theirs.Count}";
        }
        return $"{expected.Path}: {Short(expected)}, now {Short(actual)}";
    }

    static string Short(JToken token) =>
        token.ToString(Newtonsoft.Json.Formatting.None) is var text && text.Length > 80 ? text[..80] + "…" : text;

    /// <summary>What is wrong with a folder that a game left behind, however it ended: nothing, when all is whole.</summary>
    public static List<string> Faults(string folder)
    {
        var faults = new List<string>();
        foreach (var path in SaveFiles(folder))
        {
            if (Record(path) is null)
                faults.Add($"{Path.GetFileName(path)} holds no whole record ({new FileInfo(path).Length} bytes)");
        }
        foreach (var path in Directory.EnumerateFiles(folder, "*" + WriteReadDJsonData.UnreadableSuffix + "*"))
            faults.Add($"{Path.GetFileName(path)} was set aside");
        foreach (var path in StoreFiles(folder).Where(IsValueFile))
        {
            var bytes = File.ReadAllBytes(path);
            if (
                bytes.Length < LengthBytes
                || BinaryPrimitives.ReadInt32LittleEndian(bytes) != bytes.Length - LengthBytes
            )
                faults.Add($"the stored value {Path.GetFileName(path)} is cut short ({bytes.Length} bytes)");
        }
        return faults;
    }

    /// <summary>
    /// Holds every save file and stored value of a folder open while a game runs on it, to tell afterwards which of
    /// them the game wrote in place. A whole write goes to a file of its own and takes the old one's name, so what an
    /// open handle reads stays as it was; a write in place changes what the handle reads, and a kill during such a
    /// write leaves the file cut short. The window of a kill is too narrow for a few kills to hit, but the handles see
    /// every write.
    /// </summary>
    public sealed class Handles : IDisposable
    {
        readonly List<(string Name, FileStream Handle, byte[] Before)> files = [];

        public Handles(string folder)
        {
            foreach (var path in RewrittenFiles(folder))
            {
                var handle = new FileStream(
                    path,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                );
                files.Add((Path.GetFileName(path), handle, Contents(handle)));
            }
        }

        /// <summary>The files that the game wrote in place since they were opened.</summary>
        public IEnumerable<string> WrittenInPlace() =>
            files.Where(file => !Contents(file.Handle).AsSpan().SequenceEqual(file.Before)).Select(file => file.Name);

        public void Dispose() => files.ForEach(file => file.Handle.Dispose());

        static byte[] Contents(FileStream handle)
        {
            handle.Position = 0;
            var content = new MemoryStream();
            handle.CopyTo(content);
            return content.ToArray();
        }
    }

    /// <summary>The saves, stored values and preferences: every file that the game writes whole each time.</summary>
    public static IEnumerable<string> RewrittenFiles(string folder) =>
        SaveFiles(folder).Concat(StoreFiles(folder).Where(IsRewritten)).Concat(PreferenceFiles(folder));

    /// <summary>The store's files that are written whole each time: all but the error log and the analytics overflow.</summary>
    static bool IsRewritten(string path) =>
        Path.GetFileName(path) is var name
        && name != "ErrorLog"
        && !(name.StartsWith("_TRS") && name[4..].All(char.IsAsciiDigit));

    /// <summary>Beside the values lie the registry, the error log and the analytics queue's overflow, which is appended to.</summary>
    static bool IsValueFile(string path) =>
        IsRewritten(path) && Path.GetFileName(path) is not (DataCoder.RegistryName or DataCoder.RegistryBackupName);
}
