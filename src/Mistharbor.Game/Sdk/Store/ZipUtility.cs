using System.Text;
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
    /// The longest name of one file or folder, in bytes of UTF-8, that the common file systems take, with room for the
    /// mark of a file still being written.
    /// </summary>
    const int LongestName = 255;

    /// <summary>The longest whole path that the system takes, in bytes of UTF-8, with room for the same mark.</summary>
    const int LongestPath = 4095;

    /// <summary>
    /// An archive of files and folders, each under its own name (or its path in the root folder, when one is given), led
    /// by a header. Missing paths are skipped; null when there is nothing to pack or a file cannot be read.
    /// </summary>
    public static byte[]? CreateZipMemory(
        IEnumerable<string> sourceFilePath,
        string? password,
        byte[]? insertHeader = null,
        string? root = null
    )
    {
        try
        {
            var files = sourceFilePath.SelectMany(source => FilesOf(source, root)).ToList();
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
    /// would land outside the folder, a size that lies, a name too long for the disk or that a file and a folder both
    /// claim) is refused whole before anything is written, and logged. The files are written under other names first
    /// and take their own names only once all are written, so a disk that refuses one (a full one) answers false too,
    /// and leaves the folder's old files as they were.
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

    static IEnumerable<(string Path, string Name)> FilesOf(string source, string? root)
    {
        var parent = root is null
            ? Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(source)))!
            : Path.GetFullPath(root);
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
        var entries = new List<(string Target, byte[]? Content)>();
        var folders = new HashSet<string>(StringComparer.Ordinal);
        long unpacked = 0;
        foreach (ZipEntry entry in zip)
        {
            if (entry.Name == "")
                continue;
            var target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(entry.Name, folder));
            var inside = target.StartsWith(folder, StringComparison.Ordinal);
            if (!inside && (entry.IsFile || target + Path.DirectorySeparatorChar != folder))
                throw new ZipException($"{entry.Name} would land outside the folder.");
            CheckName(entry.Name, target, folder);
            unpacked += Math.Max(entry.Size, 0);
            if (entry.Size < 0 || unpacked > MostUnpackedBytes)
                throw new ZipException($"{entry.Name} claims {entry.Size} bytes, more than an archive may hold.");
            if (!entry.IsFile)
                folders.Add(target);
            for (
                var parent = Path.GetDirectoryName(target)!;
                parent.Length >= folder.Length;
                parent = Path.GetDirectoryName(parent)!
            )
                folders.Add(parent);
            entries.Add((target, entry.IsFile ? ReadChecked(zip, entry) : null));
        }
        if (
            entries.FirstOrDefault(entry => entry.Content is not null && folders.Contains(entry.Target)) is
            ({ } clash, _)
        )
            throw new ZipException($"{Path.GetRelativePath(folder, clash)} is a file and a folder at once.");
        return entries;
    }

    /// <summary>Refuses a name that the disk would refuse only once the files before it were written.</summary>
    static void CheckName(string name, string target, string folder)
    {
        var mark = AtomicFile.TemporarySuffix.Length;
        if (Encoding.UTF8.GetByteCount(target) + mark > LongestPath)
            throw new ZipException($"{name} makes a path too long for the disk.");
        if (target.Length > folder.Length && target[folder.Length..].Split(Path.DirectorySeparatorChar).Any(TooLong))
            throw new ZipException($"{name} holds a name too long for the disk.");

        bool TooLong(string part) => Encoding.UTF8.GetByteCount(part) + mark > LongestName;
    }

    /// <summary>
    /// Writes every file beside its name first, then moves each onto its name, which takes no room; a write that fails
    /// takes away what this one wrote and the folders it made, and leaves the old files.
    /// </summary>
    static void Write(string folder, List<(string Target, byte[]? Content)> entries)
    {
        var made = new List<string>();
        var written = new List<string>();
        try
        {
            MakeFolder(Path.TrimEndingDirectorySeparator(folder), made);
            foreach (var (target, content) in entries)
            {
                MakeFolder(content is null ? target : Path.GetDirectoryName(target)!, made);
                if (content is null)
                    continue;
                // A later entry of the same name replaces an earlier one, as it would written in turn.
                written.Remove(target);
                written.Add(target);
                AtomicFile.WriteFlushed(target + AtomicFile.TemporarySuffix, content);
            }
            // Moving a written file onto its name takes no room, so a full disk cannot stop it half way; a folder that
            // stands at a file's name would, after the files moved before it.
            if (written.Find(Directory.Exists) is { } taken)
                throw new IOException($"{taken} is a folder on the disk.");
            foreach (var target in written)
                File.Move(target + AtomicFile.TemporarySuffix, target, overwrite: true);
            // The names, and the folders that hold them, reach the disk before the caller builds on them.
            foreach (var place in written.Concat(made).Select(Path.GetDirectoryName).Distinct())
                AtomicFile.FlushFolder(place!);
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            foreach (var target in written)
                Quietly(() => File.Delete(target + AtomicFile.TemporarySuffix));
            // A folder that holds a file moved in before the failure stays.
            foreach (var place in Enumerable.Reverse(made))
                Quietly(() => Directory.Delete(place));
            throw;
        }
    }

    static void Quietly(Action removal)
    {
        try
        {
            removal();
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception)) { }
    }

    /// <summary>Makes a folder and those that it lies in, noting each that was made, outermost first.</summary>
    static void MakeFolder(string place, List<string> made)
    {
        var missing = new Stack<string>();
        for (var each = place; !Directory.Exists(each); each = Path.GetDirectoryName(each)!)
            missing.Push(each);
        foreach (var each in missing)
        {
            Directory.CreateDirectory(each);
            made.Add(each);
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
