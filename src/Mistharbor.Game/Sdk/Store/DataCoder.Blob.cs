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
    /// Replaces the whole save by the blob's files and leaves saving off until the caller reloads. A blob that is cut or
    /// is no save changes nothing and answers false.
    /// </summary>
    public static bool ReplaceSavesFromSavedDataBytes(byte[]? savedDataBytes)
    {
        if (ReadBlob(savedDataBytes ?? []) is not [(RegistryName, _), ..] files)
            return false;
        VyrSave.RemoveAllSave(createEmptyDirAfterDelete: true);
        enableSave = false;
        foreach (var (name, content) in files.Where(file => IsPlainName(file.Name)))
            File.WriteAllBytes(Store.Folder + name, content);
        return true;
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
