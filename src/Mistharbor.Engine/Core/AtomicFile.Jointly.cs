using System.Security.Cryptography;
using System.Text;

namespace Mistharbor.Engine;

// Files that must change together, such as goods and the note that they were granted. The writes of a piece of work
// are held back, written as one journal, and only then each to its file; the next start plays back a journal that a
// kill left, so that a kill leaves none of the changes or all of them.
public static partial class AtomicFile
{
    /// <summary>The journal of a joint write, in the folder whose files it changes; no save takes it in.</summary>
    public const string JournalName = "joint-writes.journal";

    const string JournalMark = "MHJ1";

    [ThreadStatic]
    static HeldWrites? held;

    /// <summary>A joint write whose journal landed but not all of its files: the next write finishes it first.</summary>
    static HeldWrites? unfinished;

    static readonly Lock UnfinishedLock = new();

    /// <summary>
    /// Called once the journal is written, and after each file with the count written so far; the breaking runs kill
    /// there.
    /// </summary>
    internal static Action<int>? AfterJointFile;

    /// <summary>
    /// Runs the work with this thread's writes of files under the folder held back, then writes them together, whether
    /// the work finished or threw. <paramref name="locked"/> holds the files while they are written. A joint write
    /// inside another joins it.
    /// </summary>
    public static void WriteJointly(string folder, Action work, Func<IDisposable> locked)
    {
        if (held is not null)
        {
            work();
            return;
        }
        var writes = new HeldWrites(Path.GetFullPath(folder));
        held = writes;
        try
        {
            work();
        }
        finally
        {
            held = null;
            using (locked())
                Commit(writes);
        }
    }

    /// <summary>
    /// Kills this process, as a crash does, once a joint write has written that many of its files (0: its journal
    /// alone), for the breaking runs.
    /// </summary>
    internal static void KillAfterJointFiles(int count) =>
        AfterJointFile = written =>
        {
            if (written == count)
                System.Diagnostics.Process.GetCurrentProcess().Kill();
        };

    /// <summary>
    /// Finishes the joint write that a kill cut short, before anything reads the folder. A journal that does not read
    /// whole, or names a file outside the folder, is set aside and changes nothing.
    /// </summary>
    public static void FinishJointWrite(string folder)
    {
        var journal = Path.Combine(folder, JournalName);
        if (!File.Exists(journal))
            return;
        List<(string Relative, byte[] Content)>? files = null;
        try
        {
            files = ReadJournal(File.ReadAllBytes(journal), Path.GetFullPath(folder));
            if (files is null)
            {
                var aside = journal + ".unreadable";
                File.Move(journal, aside, overwrite: true);
                Log.Error($"{JournalName} is damaged and was set aside as {Path.GetFileName(aside)}; nothing changed.");
                return;
            }
            foreach (var (relative, content) in files)
                Replace(Path.Combine(folder, relative), content);
            File.Delete(journal);
            FlushFolder(folder);
            Log.Info($"Finished a joint write of {files.Count} files that a stop cut short.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{JournalName} could not be finished and is tried again before each write: {error.Message}");
            // Finished before any later write lands, so that the journal never plays back over newer content.
            if (files is not null)
                lock (UnfinishedLock)
                {
                    unfinished = new HeldWrites(Path.GetFullPath(folder));
                    unfinished.Files.AddRange(files);
                }
        }
    }

    /// <summary>A start reads what is pending from the journals on disk alone, as a new process does.</summary>
    internal static void ForgetPendingJointWrite()
    {
        lock (UnfinishedLock)
            unfinished = null;
    }

    /// <summary>
    /// Finishes the joint write still pending in the folder, whether the disk refused part of it in this run or a start
    /// could not play its journal back; false when the disk still refuses it, and its journal then stays. Whatever
    /// replaces the folder's files calls this first, so that no journal of the files that went is played back over
    /// those that came.
    /// </summary>
    public static bool FinishPendingJointWrite(string folder)
    {
        var full = Path.GetFullPath(folder);
        FinishUnfinished();
        lock (UnfinishedLock)
            if (unfinished is { } writes && writes.Folder == full)
                return false;
        FinishJointWrite(folder);
        lock (UnfinishedLock)
            return unfinished?.Folder != full && !File.Exists(Path.Combine(folder, JournalName));
    }

    /// <summary>
    /// A write of a file that a pending joint write names, made while the disk still refuses that joint write: the
    /// journal takes the new content first, so that playing it back later cannot put the older content back.
    /// </summary>
    static void KeepJournalCurrent(string path, ReadOnlySpan<byte> content)
    {
        lock (UnfinishedLock)
        {
            if (unfinished is not { } writes || !IsInside(writes.Folder, Path.GetFullPath(path)))
                return;
            var relative = Path.GetRelativePath(writes.Folder, Path.GetFullPath(path));
            var at = writes.Files.FindIndex(file => file.Relative == relative);
            if (at < 0)
                return;
            writes.Files[at] = (relative, content.ToArray());
            Replace(Path.Combine(writes.Folder, JournalName), JournalOf(writes.Files));
        }
    }

    /// <summary>
    /// Takes a joint write of the folder that is still pending into a new one, under the new one's content, so that the
    /// new journal, which replaces the old, names every file that the old one did.
    /// </summary>
    static bool TakeInPending(HeldWrites writes)
    {
        FinishUnfinished();
        lock (UnfinishedLock)
        {
            if (unfinished is not { } pending || pending.Folder != writes.Folder)
                return false;
            unfinished = null;
            writes.Files.InsertRange(
                0,
                pending.Files.Where(old => !writes.Files.Exists(file => file.Relative == old.Relative))
            );
            return true;
        }
    }

    /// <summary>
    /// Finishes a joint write that the disk refused part of, so that its journal, played back at the next start, cannot
    /// put older content over a later write. It is tried before every write until it lands.
    /// </summary>
    static void FinishUnfinished()
    {
        lock (UnfinishedLock)
        {
            if (unfinished is not { } writes)
                return;
            unfinished = null;
            try
            {
                WriteFiles(writes, report: false);
                Log.Info("A joint write that the disk had refused part of is finished.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                unfinished = writes;
            }
        }
    }

    static bool HoldWrite(string path, ReadOnlySpan<byte> content)
    {
        if (held is not { } writes || !IsInside(writes.Folder, Path.GetFullPath(path)))
            return false;
        var relative = Path.GetRelativePath(writes.Folder, Path.GetFullPath(path));
        writes.Files.RemoveAll(file => file.Relative == relative);
        writes.Files.Add((relative, content.ToArray()));
        return true;
    }

    /// <summary>
    /// The journal first, then each file; a journal that cannot be written leaves each file to land on its own, as it
    /// would have without the joint write. A file refused after the journal landed is left to the next start.
    /// </summary>
    static void Commit(HeldWrites writes)
    {
        if (writes.Files.Count == 0)
            return;
        var journal = Path.Combine(writes.Folder, JournalName);
        var tookInPending = TakeInPending(writes);
        try
        {
            Replace(journal, JournalOf(writes.Files));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A joint write of {writes.Files.Count} files could not write its journal: {error.Message}");
            if (tookInPending)
            {
                // The older journal still stands: these files land only through it.
                lock (UnfinishedLock)
                    unfinished = writes;
                return;
            }
            foreach (var (relative, content) in writes.Files)
                Log.Guard(() => Write(Path.Combine(writes.Folder, relative), content), relative);
            return;
        }
        try
        {
            WriteFiles(writes, report: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A joint write stopped and will be finished by the next write or start: {error.Message}");
            lock (UnfinishedLock)
                unfinished = writes;
        }
    }

    static void WriteFiles(HeldWrites writes, bool report)
    {
        var written = 0;
        if (report)
            AfterJointFile?.Invoke(written);
        foreach (var (relative, content) in writes.Files)
        {
            Replace(Path.Combine(writes.Folder, relative), content);
            if (report)
                AfterJointFile?.Invoke(++written);
        }
        File.Delete(Path.Combine(writes.Folder, JournalName));
        FlushFolder(writes.Folder);
    }

    static byte[] JournalOf(List<(string Relative, byte[] Content)> files)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Encoding.ASCII.GetBytes(JournalMark));
            writer.Write(files.Count);
            foreach (var (relative, content) in files)
            {
                writer.Write(relative);
                writer.Write(content.Length);
                writer.Write(content);
            }
        }
        buffer.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        return buffer.ToArray();
    }

    static List<(string Relative, byte[] Content)>? ReadJournal(byte[] journal, string folder)
    {
        const int HashLength = 32;
        if (journal.Length < JournalMark.Length + sizeof(int) + HashLength)
            return null;
        var body = journal.AsSpan(0, journal.Length - HashLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(journal.AsSpan(body.Length)))
            return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(journal, 0, body.Length), Encoding.UTF8);
            if (Encoding.ASCII.GetString(reader.ReadBytes(JournalMark.Length)) != JournalMark)
                return null;
            var count = reader.ReadInt32();
            var files = new List<(string, byte[])>();
            for (var i = 0; i < count; i++)
            {
                var relative = reader.ReadString();
                var length = reader.ReadInt32();
                if (length < 0 || length > body.Length || Path.IsPathRooted(relative))
                    return null;
                if (!IsInside(folder, Path.GetFullPath(Path.Combine(folder, relative))))
                    return null;
                files.Add((relative, reader.ReadBytes(length)));
            }
            return reader.BaseStream.Position == body.Length ? files : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    static bool IsInside(string folder, string fullPath) =>
        fullPath.StartsWith(
            Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        );

    sealed class HeldWrites(string folder)
    {
        public readonly string Folder = folder;
        public readonly List<(string Relative, byte[] Content)> Files = [];
    }
}
