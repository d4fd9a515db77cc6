using System.Buffers.Binary;

namespace Vyr;

// A value store in a folder other than the live one: a downloaded save before it is swapped in, or the live one as it
// goes into a cloud save.
public static partial class DataCoder
{
    /// <summary>The largest value file that goes into a cloud save; the store's values are all far smaller.</summary>
    public const long MostValueFileBytes = 4 * 1024 * 1024;

    /// <summary>
    /// What keeps a store folder from holding a whole value store, or none: its registry must list keys, and each listed
    /// key's value file must be there and whole.
    /// </summary>
    public static string? StoreProblem(string storeFolder)
    {
        if (!Directory.Exists(storeFolder))
            return "it holds no value store";
        var keys = ListedKeysIn(storeFolder);
        if (keys.Count == 0)
            return "its value store has no registry";
        return keys.FirstOrDefault(key => ValueFileIn(storeFolder, key) is null) is { } broken
            ? $"the value of \"{broken}\" that its registry lists is missing or damaged"
            : null;
    }

    /// <summary>The value of a key in a store folder, decoded; none when it is missing or damaged.</summary>
    public static byte[]? LoadValueIn(string storeFolder, string key) =>
        ValueFileIn(storeFolder, key) is { } content
            ? [.. content.Skip(LengthBytes).Select((value, index) => DecodeByte(value, index))]
            : null;

    /// <summary>
    /// The files of a store folder that go into a cloud save: the registry, its backup and the value files of the keys
    /// that it lists, none larger than a value can be. Whatever else lies in the folder stays on this device.
    /// </summary>
    public static List<string> CloudFilesIn(string storeFolder)
    {
        var files = new List<string>();
        foreach (var name in new[] { RegistryName, RegistryBackupName })
        {
            if (File.Exists(Path.Combine(storeFolder, name)))
                files.Add(Path.Combine(storeFolder, name));
        }
        foreach (var key in ListedKeysIn(storeFolder))
        {
            var path = Path.Combine(storeFolder, EncodeKey(key));
            if (!File.Exists(path))
                continue;
            if (new FileInfo(path).Length <= MostValueFileBytes)
                files.Add(path);
            else
                Log.Warning($"The value of \"{key}\" is too large for a value and stays out of the cloud save.");
        }
        return files;
    }

    /// <summary>The keys that the registry of a store folder lists, or its backup's when the registry is gone.</summary>
    static List<string> ListedKeysIn(string storeFolder)
    {
        foreach (var name in new[] { RegistryName, RegistryBackupName })
        {
            var path = Path.Combine(storeFolder, name);
            if (File.Exists(path) && new FileInfo(path).Length <= MostValueFileBytes)
                return [.. KeysIn(File.ReadAllBytes(path)).Distinct()];
        }
        return [];
    }

    /// <summary>A value file whose length fits what it holds, or none.</summary>
    static byte[]? ValueFileIn(string storeFolder, string key)
    {
        var path = Path.Combine(storeFolder, EncodeKey(key));
        if (!File.Exists(path) || new FileInfo(path).Length > MostValueFileBytes)
            return null;
        var content = File.ReadAllBytes(path);
        return
            content.Length >= LengthBytes
            && BinaryPrimitives.ReadInt32LittleEndian(content) == content.Length - LengthBytes
            ? content
            : null;
    }
}
