using System.Text;

namespace Vyr;

// The older form of a cloud save: the registry and each value file as a name and a content, both led by their lengths.
public static partial class DataCoder
{
    public static byte[]? GetSavedDataBytes()
    {
        if (!File.Exists(Store.Folder + RegistryName))
            return null;
        PerFrameCallbacker.SaveTotalPlayedTime();
        CheckDirtyToSaveKeys();
        var blob = new MemoryStream();
        using var writer = new BinaryWriter(blob);
        var names = Store.Keys.Select(EncodeKey).Prepend(RegistryName);
        foreach (var field in names.SelectMany(name => new[] { Encoding.UTF8.GetBytes(name), ReadFile(name) ?? [] }))
        {
            writer.Write(field.Length);
            writer.Write(field);
        }
        return blob.ToArray();
    }

    /// <summary>
    /// Replaces the whole save by the blob's files and leaves saving off until the caller reloads. The files are written
    /// beside the save, checked for a whole save and swapped in whole, so that a kill leaves the old save or the new
    /// one. A blob that is cut or is no whole save, or files that cannot be written, change nothing and answer false.
    /// </summary>
    public static bool ReplaceSavesFromSavedDataBytes(byte[]? savedDataBytes)
    {
        if (ReadBlob(savedDataBytes ?? []) is not [(RegistryName, _), ..] files)
            return false;
        using var hold = VyrSave.WriteLock();
        var store = Path.Combine(SaveSwap.CopyFolder, FolderName);
        try
        {
            VyrUtils.DeleteDirectory(SaveSwap.CopyFolder);
            Directory.CreateDirectory(store);
            foreach (var (name, content) in files.Where(file => IsPlainName(file.Name)))
                AtomicFile.WriteFlushed(Path.Combine(store, name), content);
            AtomicFile.FlushFolder(store);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            Log.Warning($"DataCoder: the downloaded save cannot be written: {exception.Message}");
            Log.Guard(() => VyrUtils.DeleteDirectory(SaveSwap.CopyFolder), nameof(DataCoder));
            return false;
        }
        if (VyrSave.WholeSaveProblem(SaveSwap.CopyFolder) is { } problem)
        {
            Log.Warning($"DataCoder: a downloaded save was refused, and this one kept: {problem}.");
            Log.Guard(() => VyrUtils.DeleteDirectory(SaveSwap.CopyFolder), nameof(DataCoder));
            return false;
        }
        return VyrSave.ReplaceSaveAndDeleted();
    }

    static List<(string Name, byte[] Content)>? ReadBlob(byte[] blob)
    {
        var files = new List<(string, byte[])>();
        using var reader = new BinaryReader(new MemoryStream(blob));
        while (Left() > 0)
        {
            if (ReadField() is not { } name || ReadField() is not { } content)
                return null;
            files.Add((Encoding.UTF8.GetString(name), content));
        }
        return files;

        long Left() => blob.Length - reader.BaseStream.Position;

        byte[]? ReadField() =>
            Left() >= LengthBytes && reader.ReadInt32() is var length && length <= Left()
                ? reader.ReadBytes(Math.Max(0, length))
                : null;
    }
}
