/*
 * Acts out a process being killed while several files are written as one. The constructor fills a
 * folder with old contents, and WriteAllKilledAt starts a joint write whose AfterJointFile hook
 * copies the folder at a chosen moment. The copy stands for the disk after the kill, while the
 * real write simply carries on. Tests then call FinishJointWrite, as the next start would, and
 * compare contents and the presence of the journal. The hook is static, so it has to be cleared
 * after use.
 */
using System.Security.Cryptography;
using System.Text;

namespace Mistharbor.Tests;

/// <summary>Files written together: a kill at any moment leaves none of the changes, or all of them at the next start.</summary>
public sealed class JointWriteTests : EngineTest
{
    /// <summary>
    /// The last name lies in a subfolder, so the tests also cover relative paths with a directory
    /// in them.
    /// </summary>
    static readonly string[] Names = ["a.json", "b.json", Path.Combine("DC", "c")];

    string Folder => Path.Combine(DataFolder, "joint");

    /// <summary>
    /// Lies beside the joint folder and not in it, or the recursive copy would pick up its own
    /// output.
    /// </summary>
    string Killed => Path.Combine(DataFolder, "killed");

    public JointWriteTests()
    {
        foreach (var name in Names)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, name))!);
            File.WriteAllText(Path.Combine(Folder, name), "old");
        }
    }

    protected override void TearDown()
    {
        // The hook is static and would otherwise outlive this test, copying folders during another
        // one.
        AtomicFile.AfterJointFile = null;
        base.TearDown();
    }

    /// <summary>Writes every file anew, twice the last one, and copies the folder as a kill at that moment leaves it.</summary>
    void WriteAllKilledAt(int filesWritten)
    {
        // The hook receives how many files are in place: 0 means the journal is written but no
        // file yet, and 3 means all files are done with the journal still there. A count that
        // never comes, such as -1, takes no copy.
        AtomicFile.AfterJointFile = written =>
        {
            if (written == filesWritten)
                Copy(Folder, Killed);
        };
        AtomicFile.WriteJointly(
            Folder,
            () =>
            {
                // Each file is written twice in one joint write, so the later content must win and
                // "half" must never reach the disk.
                foreach (var name in Names)
                    AtomicFile.Write(Path.Combine(Folder, name), Encoding.UTF8.GetBytes("half"));
                foreach (var name in Names)
                    AtomicFile.Write(Path.Combine(Folder, name), Encoding.UTF8.GetBytes("new"));
                // Nothing has reached the disk yet.
                Assert.All(Names, name => Assert.Equal("old", File.ReadAllText(Path.Combine(Folder, name))));
            },
            () => new MemoryStream()
        );
        AtomicFile.AfterJointFile = null;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kill_after_the_journal_leaves_every_file_new_once_the_next_start_finishes(int filesWritten)
    {
        WriteAllKilledAt(filesWritten);
        // Only the copy was "killed"; the real folder ran to its end, so its files are new and its
        // journal is gone.
        Assert.All(Names, name => Assert.Equal("new", File.ReadAllText(Path.Combine(Folder, name))));
        Assert.False(File.Exists(Path.Combine(Folder, AtomicFile.JournalName)));
        Assert.True(File.Exists(Path.Combine(Killed, AtomicFile.JournalName)));

        AtomicFile.FinishJointWrite(Killed);

        Assert.All(Names, name => Assert.Equal("new", File.ReadAllText(Path.Combine(Killed, name))));
        Assert.False(File.Exists(Path.Combine(Killed, AtomicFile.JournalName)));
    }

    [Fact]
    public void A_file_that_the_disk_refuses_after_the_journal_is_written_by_the_next_write_and_not_played_back_later()
    {
        var b = Path.Combine(Folder, "b.json");
        // A directory that occupies the temporary file's name makes writing b.json fail, whatever
        // rights the test runs with.
        var block = Directory.CreateDirectory(b + AtomicFile.TemporarySuffix);
        WriteAllKilledAt(-1);
        // The failure is logged, not thrown: the journal already holds the new contents, so the
        // write can still be completed.
        ExpectError("will be finished");
        Assert.Equal("old", File.ReadAllText(b));
        Assert.True(File.Exists(Path.Combine(Folder, AtomicFile.JournalName)));

        block.Delete();
        // Even a write to an unrelated file outside the folder first completes the pending joint
        // write.
        AtomicFile.Write(Path.Combine(DataFolder, "elsewhere.json"), "any"u8);
        Assert.Equal("new", File.ReadAllText(b));
        Assert.False(File.Exists(Path.Combine(Folder, AtomicFile.JournalName)));
        AtomicFile.Write(b, "newer"u8);
        // With the journal gone there is nothing to play back. A journal left behind would put
        // "new" over "newer" here.
        AtomicFile.FinishJointWrite(Folder);
        Assert.Equal("newer", File.ReadAllText(b));
    }

    [Theory]
    [InlineData("a flipped byte", "a.json")]
    [InlineData("a file outside its folder", "../xyz")]
    [InlineData("a rooted path", "/tmp/x")]
    public void A_journal_that_is_damaged_or_names_a_file_outside_is_set_aside_and_changes_nothing(
        string damage,
        string name
    )
    {
        // At count 0 the copy has a journal and only old files, so any "new" found later must come
        // from playing the journal back.
        WriteAllKilledAt(0);
        var journal = Path.Combine(Killed, AtomicFile.JournalName);
        var bytes = File.ReadAllBytes(journal);
        // The last 32 bytes are a SHA-256 of everything before them, so the byte 40 from the end
        // lies in the covered content and flipping one bit breaks the sum.
        if (damage == "a flipped byte")
            bytes[^40] ^= 1;
        else
        {
            // Someone who knows the format: the name is changed and the check sum made anew.
            var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("a.json"));
            // The replacement names are six bytes long, like "a.json", so the rest of the journal
            // keeps its place.
            Encoding.UTF8.GetBytes(name).CopyTo(bytes, at);
            // Must follow the change of name, since the sum covers it. The journal then passes the
            // check sum and only the path itself can give it away.
            SHA256.HashData(bytes.AsSpan(0, bytes.Length - 32)).CopyTo(bytes, bytes.Length - 32);
        }
        File.WriteAllBytes(journal, bytes);

        AtomicFile.FinishJointWrite(Killed);

        ExpectError("damaged");
        Assert.All(Names, each => Assert.Equal("old", File.ReadAllText(Path.Combine(Killed, each))));
        // Seen from the killed folder, "../xyz" would land here.
        Assert.False(File.Exists(Path.Combine(DataFolder, "xyz")));
        Assert.True(File.Exists(journal + ".unreadable"));
    }

    [Fact]
    public void Writes_outside_the_folder_and_writes_of_other_threads_are_not_held()
    {
        var outside = Path.Combine(DataFolder, "outside.json");
        var other = Path.Combine(Folder, "other.json");
        AtomicFile.WriteJointly(
            Folder,
            () =>
            {
                AtomicFile.Write(outside, "now"u8);
                var thread = new Thread(() => AtomicFile.Write(other, "now"u8));
                thread.Start();
                // Waiting for the thread keeps the check inside the joint write, where a held file
                // would not exist yet.
                thread.Join();
                Assert.True(File.Exists(outside) && File.Exists(other));
            },
            () => new MemoryStream()
        );
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
