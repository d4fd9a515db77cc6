using ICSharpCode.SharpZipLib.Zip;

namespace Vyr;

/// <summary>Packs and unpacks zip archives on the calling thread. An empty password means no encryption.</summary>
public static class ZipUtility
{
    const int CompressionLevel = 9;

    /// <summary>
    /// What one archive may unpack to in all: far beyond any save or table update, and far below what memory holds, so
    /// that an archive that claims more is refused before it is read.
    /// </summary>
    const long MostUnpackedBytes = 256L * 1024 * 1024;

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
    /// Unpacks into a folder. An archive that is cut short, damaged, under another password, or hostile (an entry that
    /// would land outside the folder, a size that lies) is refused whole before anything is written, and logged; a disk
    /// that refuses the files answers false too, and may leave some of them behind.
    /// </summary>
    public static bool UnzipFile(byte[]? fileBytes, string outputPath, string? password)
    {
        if (fileBytes is null || outputPath == "")
            return false;
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputPath)) + Path.DirectorySeparatorChar;
        List<(string Target, byte[]? Content)> entries;
        try
        {
            entries = Read(fileBytes, folder, password);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The archive itself is at fault, and whatever the library throws for it means the same.
            Log.Error($"[ZipUtility.UnzipFile]: the archive is refused and nothing was unpacked: {exception.Message}");
            return false;
        }
        try
        {
            Write(folder, entries);
            return true;
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            // The archive is sound but the disk refuses it, as a full one does: the player's download is lost.
            Log.Error($"[ZipUtility.UnzipFile]: {exception.Message}");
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

    /// <summary>
    /// Every entry's target and content (none for a folder), each checked against the archive's own record of it.
    /// Reading by the directory at the archive's end notices an archive that was cut between two entries too.
    /// </summary>
    static List<(string Target, byte[]? Content)> Read(byte[] archive, string folder, string? password)
    {
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
        var entries = new List<(string, byte[]?)>();
        long unpacked = 0;
        foreach (ZipEntry entry in zip)
        {
            if (entry.Name == "")
                continue;
            var target = Path.GetFullPath(entry.Name, folder);
            if (!target.StartsWith(folder, StringComparison.Ordinal) && target + Path.DirectorySeparatorChar != folder)
                throw new ZipException($"{entry.Name} would land outside the folder.");
            unpacked += Math.Max(entry.Size, 0);
            if (entry.Size < 0 || unpacked > MostUnpackedBytes)
                throw new ZipException($"{entry.Name} claims {entry.Size} bytes, more than an archive may hold.");
            entries.Add((target, entry.IsFile ? ReadChecked(zip, entry) : null));
        }
        return entries;
    }

    static void Write(string folder, List<(string Target, byte[]? Content)> entries)
    {
        Directory.CreateDirectory(folder);
        foreach (var (target, content) in entries)
        {
            if (content is null)
            {
                Directory.CreateDirectory(target);
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, content);
        }
    }

    /// <summary>The entry's content, read no further than one byte past the size that the archive gives it.</summary>
    static byte[] ReadChecked(ZipFile zip, ZipEntry entry)
    {
        var content = new MemoryStream();
        using (var reader = zip.GetInputStream(entry))
            CopyAtMost(reader, content, entry.Size + 1);
        var bytes = content.ToArray();
        if (bytes.Length != entry.Size)
            throw new ZipException($"{entry.Name} holds more or fewer bytes than the {entry.Size} it claims.");
        return VyrUtils.GetCrc(bytes) == entry.Crc
            ? bytes
            : throw new ZipException($"{entry.Name} fails its checksum.");
    }

    static void CopyAtMost(Stream from, Stream to, long most)
    {
        var buffer = new byte[81920];
        for (int read; most > 0 && (read = from.Read(buffer, 0, (int)Math.Min(buffer.Length, most))) > 0; most -= read)
            to.Write(buffer, 0, read);
    }
}
