using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;

namespace Vyr;

/// <summary>Packs and unpacks zip archives on the calling thread. An empty password means no encryption.</summary>
public static class ZipUtility
{
    const int CompressionLevel = 9;

    /// <summary>
    /// An archive of files and folders, each under its own name, led by a header. Missing paths are skipped; null when
    /// there is nothing to pack or a file cannot be read.
    /// </summary>
    public static byte[]? CreateZipMemory(
        IEnumerable<string> sourceFilePath,
        string? password,
        byte[]? insertHeader = null
    )
    {
        try
        {
            var files = sourceFilePath.SelectMany(FilesOf).ToList();
            return files.Count == 0 ? null : [.. insertHeader ?? [], .. Pack(files, password)];
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception) && exception is not EndOfStreamException)
        {
            Log.Warning($"压缩文件出现问题，原因：{exception.Message}");
            return null;
        }
    }

    public static bool CreateZipFile(
        IEnumerable<string> sourceFilePath,
        string destinationZipFilePath,
        string? password,
        byte[]? insertHeader = null
    )
    {
        if (destinationZipFilePath == "" || CreateZipMemory(sourceFilePath, password, insertHeader) is not { } archive)
            return false;
        AtomicFile.Write(destinationZipFilePath, archive);
        return true;
    }

    /// <summary>
    /// Unpacks into a folder, skipping entries that would land outside it. An archive that is cut short, damaged or under
    /// another password answers false, and may leave some files behind.
    /// </summary>
    public static bool UnzipFile(byte[]? fileBytes, string outputPath, string? password)
    {
        if (fileBytes is null || outputPath == "")
            return false;
        try
        {
            Unpack(fileBytes, Directory.CreateDirectory(outputPath).FullName, password);
            return true;
        }
        catch (Exception exception)
            when (VyrUtils.IsFileError(exception) && exception is not (EndOfStreamException or PathTooLongException))
        {
            // The archive is sound but the disk refuses it, as a full one does: the player's download is lost.
            Log.Error($"[ZipUtility.UnzipFile]: {exception.Message}");
            return false;
        }
        catch (Exception exception) when (exception is SharpZipBaseException or ArgumentException)
        {
            Log.Warning($"[ZipUtility.UnzipFile]: {exception.Message}");
            return false;
        }
    }

    static IEnumerable<(string Path, string Name)> FilesOf(string source)
    {
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(source)))!;
        var files = Directory.Exists(source)
            ? Directory.GetFiles(source, "*", SearchOption.AllDirectories)
            : new[] { source }.Where(File.Exists);
        return files
            .Order(StringComparer.Ordinal)
            .Select(file => (file, Path.GetRelativePath(parent, file).Replace('\\', '/')));
    }

    static byte[] Pack(List<(string Path, string Name)> files, string? password)
    {
        var archive = new MemoryStream();
        using (var writer = new ZipOutputStream(archive) { Password = password })
        {
            writer.SetLevel(CompressionLevel);
            foreach (var (path, name) in files)
            {
                var content = File.ReadAllBytes(path);
                writer.PutNextEntry(new ZipEntry(name) { Size = content.Length, IsUnicodeText = true });
                writer.Write(content);
            }
        }
        return archive.ToArray();
    }

    // Reading by the directory at the archive's end notices an archive that was cut between two entries too.
    static void Unpack(byte[] archive, string folder, string? password)
    {
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
        var inside = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        foreach (ZipEntry entry in zip)
        {
            var target = Path.GetFullPath(entry.Name, inside);
            if (!target.StartsWith(inside, StringComparison.Ordinal) || entry.Name == "")
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (entry.IsFile)
                File.WriteAllBytes(target, ReadChecked(zip, entry));
        }
    }

    static byte[] ReadChecked(ZipFile zip, ZipEntry entry)
    {
        var content = new MemoryStream();
        using (var reader = zip.GetInputStream(entry))
            reader.CopyTo(content);
        var bytes = content.ToArray();
        return VyrUtils.GetCrc(bytes) == entry.Crc
            ? bytes
            : throw new ZipException($"{entry.Name} fails its checksum.");
    }
}
