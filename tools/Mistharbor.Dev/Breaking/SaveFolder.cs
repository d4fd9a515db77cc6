using System.Buffers.Binary;
using Newtonsoft.Json.Linq;
using Vyr;

namespace Mistharbor.Dev;

/// <summary>A look at a data folder from outside the game: its save files, and the values of the store.</summary>
public static class SaveFolder
{
    const int LengthBytes = sizeof(int);

    public static IEnumerable<string> SaveFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal);

    public static IEnumerable<string> StoreFiles(string folder) =>
        Directory.Exists(Path.Combine(folder, DataCoder.FolderName))
            ? Directory
                .EnumerateFiles(Path.Combine(folder, DataCoder.FolderName))
                .Where(path => !path.EndsWith(AtomicFile.TemporarySuffix))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>The deciphered record of a save file, or null when it is empty or cannot be read.</summary>
    public static JToken? Record(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            return text == "" ? null : JToken.Parse(RSAEncryption.Decipher(text));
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
                    path => Record(path)?.ToString(Newtonsoft.Json.Formatting.None) ?? "(unreadable)"
                ),
            StringComparer.Ordinal
        );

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

    /// <summary>Beside the values lie the registry, the error log and the analytics queue's overflow, which is appended to.</summary>
    static bool IsValueFile(string path) =>
        Path.GetFileName(path) is var name
        && name is not (DataCoder.RegistryName or DataCoder.RegistryBackupName or "ErrorLog")
        && !(name.StartsWith("_TRS") && name[4..].All(char.IsAsciiDigit));
}
