using System.Buffers.Binary;
using System.Text;

namespace Vyr;

/// <summary>The SDK's value store: one scrambled file for each key in the folder "DC", and a registry of the keys.</summary>
public static partial class DataCoder
{
    public const string FolderName = "DC";
    public const string RegistryName = "D_CKF_";
    public const string RegistryBackupName = "_-E-";

    const char KeySeparator = '|';
    const int LengthBytes = sizeof(int);

    /// <summary>
    /// Off while a downloaded save replaces the local one, so that the running game cannot overwrite it; a retry of a
    /// refused write that still waits would, and is dropped.
    /// </summary>
    public static bool enableSave
    {
        get => Store.IsSaveEnabled;
        set
        {
            if (Store.IsSaveEnabled && !value)
                WriteRetry.CancelAll();
            Store.IsSaveEnabled = value;
        }
    }

    public static string dataCoderDirPath => Store.Folder;

    static State Store => State.Current;

    public static void Init() => _ = Store;

    public static bool HasKey(string key) => Store.Keys.Contains(key);

    /// <summary>The live registry, not a copy.</summary>
    public static ISet<string> GetAllKeys() => Store.Keys;

    public static string GetEncodeKeyPath(string key) => Store.Folder + EncodeKey(key);

    /// <summary>Writes a value and answers whether it was written.</summary>
    public static bool SaveToEncodeBytes(string key, ReadOnlySpan<byte> bytes)
    {
        if (!enableSave)
            return false;
        if (!IsPlainName(key) || key.Contains(KeySeparator))
        {
            Log.Error($"DataCoder: \"{key}\" cannot be a key.");
            return false;
        }
        var content = new byte[LengthBytes + bytes.Length];
        BinaryPrimitives.WriteInt32LittleEndian(content, bytes.Length);
        for (var i = 0; i < bytes.Length; i++)
            content[LengthBytes + i] = EncodeByte(bytes[i], i);
        if (!WriteOrRetryLater(EncodeKey(key), content, () => Register(key)))
            return false;
        Register(key);
        return true;
    }

    static void Register(string key)
    {
        if (Store.Keys.Add(key))
        {
            Store.IsRegistryDirty = true;
            CheckCaseClash(key);
        }
    }

    /// <summary>
    /// Names keep the case of their keys, so two keys that differ only in case would share one file where file names
    /// ignore case.
    /// </summary>
    static void CheckCaseClash(string key)
    {
        foreach (var other in Store.Keys)
        {
            if (other != key && string.Equals(other, key, StringComparison.OrdinalIgnoreCase))
                Log.Error($"DataCoder: the keys \"{key}\" and \"{other}\" differ only in case.");
        }
    }

    /// <summary>The value's bytes; null when it is missing, empty or cut short.</summary>
    public static byte[]? LoadFromEncodeBytes(string key)
    {
        if (!HasKey(key) || ReadFile(EncodeKey(key)) is not { Length: > LengthBytes } content)
            return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(content);
        if (length < 1 || length > content.Length - LengthBytes)
            return null;
        return [.. content.Skip(LengthBytes).Take(length).Select(DecodeByte)];
    }

    /// <summary>
    /// Whether a listed value's file cannot hold what was saved: gone, shorter than its length, or with a length that
    /// does not fit. A value saved empty, such as an empty text, is whole.
    /// </summary>
    public static bool IsValueDamaged(string key)
    {
        if (!HasKey(key))
            return false;
        if (ReadFile(EncodeKey(key)) is not { Length: >= LengthBytes } content)
            return true;
        var length = BinaryPrimitives.ReadInt32LittleEndian(content);
        return length < 0 || length > content.Length - LengthBytes;
    }

    public static void RemoveKey(string key)
    {
        if (!enableSave)
            return;
        WriteRetry.Cancel(GetEncodeKeyPath(key));
        if (!Store.Keys.Remove(key))
            return;
        Store.IsRegistryDirty = true;
        RemoveFile(EncodeKey(key));
    }

    public static void RemoveAllKeys()
    {
        using var hold = VyrSave.WriteLock();
        Store.Keys.Clear();
        WriteRetry.CancelIn(Store.Folder);
        VyrUtils.DeleteDirectory(Store.Folder);
        Directory.CreateDirectory(Store.Folder);
    }

    /// <summary>
    /// Reads the keys of the values that are on disk. A registry that a crash cut short or a bad disk spoiled loses no
    /// value: the keys of both copies and of every value file count, as long as the value file is there.
    /// </summary>
    public static void ReloadInternalKeys()
    {
        var registry = ReadFile(RegistryName);
        if (registry is { Length: > 0 } && !File.Exists(Store.Folder + RegistryBackupName))
            WriteFile(RegistryBackupName, registry);
        var listed = KeysIn(registry).ToHashSet();
        Store.Keys.Clear();
        Store.Keys.UnionWith(
            listed.Concat(KeysIn(ReadFile(RegistryBackupName))).Concat(KeysOfValueFiles()).Where(IsStored)
        );
        Store.IsRegistryDirty = !Store.Keys.SetEquals(listed);
    }

    static IEnumerable<string> KeysIn(byte[]? registry) =>
        Encoding.UTF8.GetString(registry ?? []).Split(KeySeparator).Where(IsPlainName);

    /// <summary>A value written just before a crash may not have reached the registry yet.</summary>
    static IEnumerable<string> KeysOfValueFiles() =>
        (Directory.Exists(Store.Folder) ? Directory.EnumerateFiles(Store.Folder) : [])
            .Where(path => !path.EndsWith(AtomicFile.TemporarySuffix) && IsValueFile(path))
            .Select(path => DecodeKey(Path.GetFileName(path)));

    /// <summary>A value file starts with the length of the rest, which the store's other files never do.</summary>
    static bool IsValueFile(string path)
    {
        var name = Path.GetFileName(path);
        if (name is RegistryName or RegistryBackupName || ReadFile(name) is not { Length: >= LengthBytes } content)
            return false;
        return BinaryPrimitives.ReadInt32LittleEndian(content) == content.Length - LengthBytes;
    }

    static bool IsStored(string key) => key != "" && File.Exists(Store.Folder + EncodeKey(key));

    /// <summary>Writes the registry if it changed. The frame loop calls this at the end of every frame.</summary>
    public static void CheckDirtyToSaveKeys()
    {
        if (Store.IsRegistryDirty && enableSave)
            SaveRegistry();
    }

    /// <summary>Makes a change count even while saving is off, when it goes into the save that was just swapped in.</summary>
    public static void ForceSave(Action change)
    {
        // Saving is only lifted for the change, so the retries that it leaves are kept.
        var wasEnabled = enableSave;
        Store.IsSaveEnabled = true;
        try
        {
            if (!wasEnabled)
                ReloadInternalKeys();
            change();
            CheckDirtyToSaveKeys();
        }
        finally
        {
            Store.IsSaveEnabled = wasEnabled;
        }
    }

    /// <summary>
    /// A flag that stays on this device: it is true while an empty file of its name exists. A disk that refuses the
    /// change is logged, and the flag stays as it was.
    /// </summary>
    public static void SaveLocalBoolValue(string name, bool value)
    {
        var path = Path.Combine(Device.DataFolder, name);
        try
        {
            if (value)
                File.WriteAllBytes(path, []);
            else
                File.Delete(path);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Exception(exception, nameof(DataCoder));
        }
    }

    public static bool GetLocalBoolValue(string name) => File.Exists(Path.Combine(Device.DataFolder, name));

    /// <summary>Forgets the keys whose files someone else has deleted.</summary>
    internal static void ForgetKeys()
    {
        Store.Keys.Clear();
        Store.IsRegistryDirty = false;
    }

    /// <summary>Whether a name can only mean a file directly inside a folder.</summary>
    internal static bool IsPlainName(string name) =>
        name is not ("" or "." or "..") && name.IndexOfAny(['/', '\\', '\0']) < 0;

    static void SaveRegistry()
    {
        Store.IsRegistryDirty = false;
        if (Store.Keys.Count == 0)
        {
            RemoveFile(RegistryName);
            RemoveFile(RegistryBackupName);
            return;
        }
        var registry = Encoding.UTF8.GetBytes(string.Join(KeySeparator, Store.Keys));
        WriteOrRetryLater(RegistryName, registry);
        WriteFile(RegistryBackupName, registry);
    }

    /// <summary>
    /// Answers whether the file was written. A refused write is tried once more a moment later, whose failure is logged
    /// and whose success is told, and after that now and then until it lands.
    /// </summary>
    static bool WriteOrRetryLater(string name, byte[] content, Action? written = null)
    {
        var path = Store.Folder + name;
        WriteRetry.Cancel(path);
        if (WriteFile(name, content) is null)
            return true;
        WriteRetry.Schedule(path, Retry);
        return false;

        void Retry()
        {
            if (WriteFile(name, content) is { } failure)
            {
                Log.Exception(failure, nameof(DataCoder));
                WriteRetry.Keep(path, Later);
            }
            else
                written?.Invoke();
        }

        bool Later()
        {
            if (WriteFile(name, content) is { } failure)
            {
                Log.Info($"{nameof(DataCoder)}: {name} is still refused: {failure.Message}");
                return false;
            }
            written?.Invoke();
            return true;
        }
    }

    /// <summary>Answers what went wrong, if anything did.</summary>
    static Exception? WriteFile(string name, byte[] content)
    {
        using var hold = VyrSave.WriteLock();
        try
        {
            Directory.CreateDirectory(Store.Folder);
            AtomicFile.Write(Store.Folder + name, content);
            return null;
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            return exception;
        }
    }

    static byte[]? ReadFile(string name)
    {
        try
        {
            return File.Exists(Store.Folder + name) ? File.ReadAllBytes(Store.Folder + name) : null;
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            return null;
        }
    }

    static void RemoveFile(string name)
    {
        using var hold = VyrSave.WriteLock();
        WriteRetry.Cancel(Store.Folder + name);
        if (File.Exists(Store.Folder + name))
            File.Delete(Store.Folder + name);
    }

    sealed class State : SdkState<State>
    {
        public readonly string Folder = $"{Device.DataFolder}/{FolderName}/";
        public readonly SortedSet<string> Keys = new(StringComparer.Ordinal);
        public bool IsRegistryDirty;
        public bool IsSaveEnabled = true;

        protected override void SetUp()
        {
            Directory.CreateDirectory(Folder);
            ReloadInternalKeys();

            // The frame loop is what writes the registry.
            _ = PerFrameCallbacker.Instance;
        }
    }
}
