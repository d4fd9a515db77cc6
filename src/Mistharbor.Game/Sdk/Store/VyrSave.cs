namespace Vyr;

/// <summary>The save as a whole (the value store and the game's ".json" files): its lock, its archive and its swap.</summary>
public static class VyrSave
{
    public const string SaveFileEnding = ".json";

    static readonly byte[] Header = [0x16, 0x17, 0xE9, 0x19, 0x1A, 0x1B];
    static readonly ReaderWriterLockSlim FileLock = new(LockRecursionPolicy.SupportsRecursion);

    public static string DataFolder => Device.DataFolder;
    static string StoreFolder => $"{DataFolder}/{DataCoder.FolderName}";

    /// <summary>Holds the write side of the save lock until the answer is disposed. Holds may nest.</summary>
    public static WriteHold WriteLock()
    {
        SetFileWriteLock(true, noError: true);
        return default;
    }

    public static void SetFileWriteLock(bool isEnter, bool noError = false)
    {
        if (!isEnter)
        {
            FileLock.ExitWriteLock();
            return;
        }
        FileLock.EnterWriteLock();
        if (FileLock.RecursiveWriteCount > 1 && !noError)
            Log.Error("错误：额外的写锁进入！");
    }

    public static void SetFileReadLock(bool isEnter)
    {
        if (isEnter)
            FileLock.EnterReadLock();
        else
            FileLock.ExitReadLock();
    }

    /// <summary>The paths that make up the save: the store's folder, then the save files.</summary>
    public static List<string> GetSaveFiles() => SaveSwap.Entries(DataFolder);

    /// <summary>
    /// The largest save file that goes into a cloud save: many times the largest that the game writes, and well within
    /// what the services take.
    /// </summary>
    public const long MostSaveFileBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The save as it goes into a cloud save: only the game's own files, so that a large or stray file that someone left
    /// in the folder, or in the value store's, neither travels with it nor makes it too large for the services.
    /// </summary>
    public static List<string> GetCloudSaveFiles() =>
        GetSaveFiles()
            .Where(path =>
            {
                if (Directory.Exists(path) || IsOwnSaveFile(path))
                    return true;
                Log.Warning($"{Path.GetFileName(path)} is no save file of the game's and stays out of the cloud save.");
                return false;
            })
            .SelectMany(path => Directory.Exists(path) ? DataCoder.CloudFilesIn(path) : [path])
            .ToList();

    /// <summary>
    /// How the game tells its own save files, by their path, from others of their ending; until it says, any that is
    /// no larger than a save file can be.
    /// </summary>
    public static Func<string, bool> OwnSaveFileRule
    {
        get => PerRun<SaveFileRule>.Value.IsOwn;
        set => PerRun<SaveFileRule>.Value.IsOwn = value;
    }

    static bool IsOwnSaveFile(string path)
    {
        try
        {
            return new FileInfo(path).Length <= MostSaveFileBytes && OwnSaveFileRule(path);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            // Left to the packing, which fails on it as on any save file that it cannot read.
            return true;
        }
    }

    sealed class SaveFileRule
    {
        public Func<string, bool> IsOwn = _ => true;
        public IReadOnlyList<string> Records = [];
    }

    /// <summary>
    /// The largest cloud save that is sent: what the services take in one request, less room for the request's own
    /// fields. Only values that someone planted in the store can make a save this large.
    /// </summary>
    public const int MostCloudSaveBytes = 15 * 1024 * 1024;

    /// <summary>
    /// Packs the save into one archive on a worker and answers on the main thread. A save too large for the cloud is
    /// logged and answered by <paramref name="tooLargeAct"/>, or as a failure.
    /// </summary>
    public static void PackSaveFile(Action<byte[]> successAct, Action? failAct = null, Action? tooLargeAct = null)
    {
        DataCoder.CheckDirtyToSaveKeys();
        SimpleZipUtility.CreateZipMemoryInThread(
            OnPacked,
            GetCloudSaveFiles(),
            ServiceSettings.ArchivePassword,
            Header,
            SetFileReadLock,
            DataFolder
        );

        void OnPacked(byte[]? bytes)
        {
            Log.Info(bytes is null ? "压缩失败" : "压缩成功");
            if (bytes is { Length: > MostCloudSaveBytes })
            {
                Log.Warning(
                    $"The save packs to {bytes.Length} bytes, more than a cloud save may hold, and is not sent."
                );
                (tooLargeAct ?? failAct)?.Invoke();
            }
            else if (bytes is null)
                failAct?.Invoke();
            else
                successAct(bytes);
        }
    }

    public static bool IsVyrSave(byte[]? data) => data.AsSpan().StartsWith(Header);

    /// <summary>
    /// Unpacks an archive beside the save and swaps it in; saving then stays off until the SDK reloads. When it cannot be
    /// unpacked, or holds nothing, the save stays as it was.
    /// </summary>
    public static void WriteFileByBytes(byte[] bytes, Action<bool> act)
    {
        VyrUtils.DeleteDirectory(SaveSwap.CopyFolder);
        var archive = bytes[Math.Min(Header.Length, bytes.Length)..];
        SimpleZipUtility.UnzipFileInThread(
            archive,
            SaveSwap.CopyFolder,
            OnUnpacked,
            ServiceSettings.ArchivePassword,
            isEnter => SetFileWriteLock(isEnter)
        );

        void OnUnpacked(bool succeeded)
        {
            if (succeeded && WholeSaveProblem(SaveSwap.CopyFolder) is { } problem)
            {
                Log.Warning($"A downloaded save was refused, and this one kept: {problem}.");
                succeeded = false;
            }
            if (succeeded)
                succeeded = ReplaceSaveAndDeleted();
            else
            {
                Log.Info("解压失败");
                Log.Guard(() => VyrUtils.DeleteDirectory(SaveSwap.CopyFolder), nameof(VyrSave));
            }
            act(succeeded);
        }
    }

    /// <summary>
    /// What keeps an unpacked archive or blob from being a whole save, or none, before anything of the live save moves:
    /// it must hold a whole value store, and the game's records too once the save on this device holds them, or the
    /// download says that the game wrote them or was played past its first minutes. A new player's first upload comes
    /// before the first records, and only a new player's save takes it; what a download says of itself cannot spare it.
    /// </summary>
    public static string? WholeSaveProblem(string folder)
    {
        var store = Path.Combine(folder, DataCoder.FolderName);
        if (DataCoder.StoreProblem(store) is { } problem)
            return problem;
        if (!Says(folder) && !Says(DataFolder) && !RecordFiles.Any(name => File.Exists(Path.Combine(DataFolder, name))))
            return null;
        return RecordFiles.FirstOrDefault(name => !IsWholeRecordFile(Path.Combine(folder, name))) is { } missing
            ? $"it holds no whole {missing}, which the game's records need"
            : null;

        // Whether a save's value store says that the game wrote its records, or that it was played past its first minutes.
        static bool Says(string save)
        {
            var store = Path.Combine(save, DataCoder.FolderName);
            var played = DataCoder.LoadValueIn(store, PerFrameCallbacker.TotalPlayedTimeKey) is { Length: >= 8 } bytes
                ? BitConverter.ToDouble(bytes)
                : 0;
            return DataCoder.LoadValueIn(store, RecordsWrittenKey) is [not 0, ..] || played >= FirstMinutesSeconds;
        }
    }

    /// <summary>The value store's mark that the game has written all of its records into this save.</summary>
    public const string RecordsWrittenKey = "VS-RW";

    /// <summary>Marks, once, that the game's records are all in the save, so that no download lacking them replaces it.</summary>
    public static void NoteRecordsWritten()
    {
        if (
            DataCoder.HasKey(RecordsWrittenKey)
            || RecordFiles.Count == 0
            || !RecordFiles.All(name => File.Exists(Path.Combine(DataFolder, name)))
        )
            return;
        DataCoder.SaveValue(RecordsWrittenKey, true);
    }

    /// <summary>How long a save may have been played before the game's records must be in it.</summary>
    public const double FirstMinutesSeconds = 120;

    /// <summary>The game's save files that every save holds after its first minutes; the game names them.</summary>
    public static IReadOnlyList<string> RecordFiles
    {
        get => PerRun<SaveFileRule>.Value.Records;
        set => PerRun<SaveFileRule>.Value.Records = value;
    }

    static bool IsWholeRecordFile(string path)
    {
        try
        {
            return File.Exists(path) && new FileInfo(path).Length <= MostSaveFileBytes && OwnSaveFileRule(path);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            return false;
        }
    }

    /// <summary>
    /// Replaces the save by the unpacked copy, if there is one, so that a kill leaves the old save or the new one whole,
    /// and leaves saving off. False when there is no copy or the swap failed; saving is then as it was, unless the
    /// swap could not be undone either and stays unfinished.
    /// </summary>
    public static bool ReplaceSaveAndDeleted()
    {
        if (!Directory.Exists(SaveSwap.CopyFolder))
            return false;
        using var hold = WriteLock();
        var saving = DataCoder.enableSave;
        DataCoder.enableSave = false;
        if (!SaveSwap.SwapInCopy())
        {
            DataCoder.enableSave = saving && !SaveSwap.IsUnfinished;
            return false;
        }
        DataCoder.ForgetKeys();
        return true;
    }

    /// <summary>Deletes the whole save in one swap, so that a kill leaves it whole or gone.</summary>
    public static void RemoveAllSave(bool createEmptyDirAfterDelete)
    {
        using var hold = WriteLock();
        var saving = DataCoder.enableSave;
        VyrUtils.DeleteDirectory(SaveSwap.CopyFolder);
        Directory.CreateDirectory(SaveSwap.CopyFolder);
        if (createEmptyDirAfterDelete)
            Directory.CreateDirectory(Path.Combine(SaveSwap.CopyFolder, DataCoder.FolderName));
        if (!ReplaceSaveAndDeleted())
            throw new IOException("The save could not be deleted.");
        DataCoder.enableSave = saving;
    }

    /// <summary>Deletes the save and leaves saving off.</summary>
    public static void ResetSave()
    {
        RemoveAllSave(createEmptyDirAfterDelete: true);
        DataCoder.enableSave = false;
    }

    /// <summary>Deletes the value files of unregistered keys, and counts the store's files before and after.</summary>
    public static (int Before, int After) TrimSaveData()
    {
        if (!Directory.Exists(StoreFolder))
            return (0, 0);
        using var hold = WriteLock();
        var files = Directory.GetFiles(StoreFolder);
        Log.Guard(() => files.Where(IsStray).ToList().ForEach(File.Delete), nameof(VyrSave));
        return (files.Length, files.Count(File.Exists));

        static bool IsStray(string path) =>
            Path.GetFileName(path) is var name and not (DataCoder.RegistryName or DataCoder.RegistryBackupName)
            && !DataCoder.HasKey(DataCoder.DecodeKey(name));
    }

    /// <summary>A save as text: the whole seconds played, a bar, and three digits for each byte.</summary>
    public static string GetSaveStringFromSaveBytes(byte[] bytes) =>
        $"{(long)PerFrameCallbacker.TotalPlayedTime}|{string.Concat(bytes.Select(value => value.ToString("000")))}";

    public readonly struct WriteHold : IDisposable
    {
        public void Dispose() => SetFileWriteLock(false);
    }
}
