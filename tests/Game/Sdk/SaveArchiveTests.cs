using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Vyr;

namespace Mistharbor.Tests;

public class SaveArchiveTests : EngineTest
{
    const int HeaderBytes = 6;

    /// <summary>A save file as the game writes them: Base64 text, which is what a cloud save takes.</summary>
    const string OldHero = "b2xkIGhlcm8=";

    public SaveArchiveTests()
    {
        VyrUtils.Init();
        DataCoder.SaveValue("gold", 100);
        File.WriteAllText(PathOf("Hero.json"), OldHero);
    }

    [Fact]
    public void A_packed_save_written_back_replaces_the_whole_save()
    {
        var archive = Pack()!;
        DataCoder.SaveValue("gold", 5);
        File.WriteAllText(PathOf("Extra.json"), "new");
        File.WriteAllText(PathOf("TestLogin.tmp"), "");

        Assert.True(WriteBack(archive));
        DataCoder.SaveValue("gold", 6);
        DataCoder.RemoveKey("gold");
        VyrUtils.ReloadNeededSave();

        Assert.Equal(100, DataCoder.LoadValue<int>("gold"));
        Assert.Equal(OldHero, File.ReadAllText(PathOf("Hero.json")));
        Assert.False(File.Exists(PathOf("Extra.json")));
        Assert.True(File.Exists(PathOf("TestLogin.tmp")));
    }

    [Fact]
    public void A_bad_archive_is_refused_and_changes_nothing()
    {
        var good = Pack()!;
        var header = good[..HeaderBytes];
        byte[][] bad =
        [
            [.. header, .. Zip("another password", "Hero.json")],
            [.. header, .. Zip(ServiceSettings.ArchivePassword)],
            good[..(good.Length / 3)],
            header,
        ];
        DataCoder.SaveValue("gold", 5);

        Assert.All(bad, archive => Assert.False(WriteBack(archive)));

        ExpectError("the archive is refused");

        Assert.Equal(5, DataCoder.LoadValue<int>("gold"));
        Assert.Equal(OldHero, File.ReadAllText(PathOf("Hero.json")));
    }

    /// <summary>The save before a download, by each file's path in the folder.</summary>
    static readonly Dictionary<string, string> Old = new()
    {
        ["DC/a"] = "old a",
        ["DC/b"] = "old b",
        ["Hero.json"] = "old",
        ["Gone.json"] = "old",
    };

    static readonly Dictionary<string, string> Downloaded = new()
    {
        ["DC/a"] = "new a",
        ["DC/c"] = "new c",
        ["Hero.json"] = "new",
        ["Extra.json"] = "new",
    };

    static readonly string[] Names = [.. Old.Keys.Union(Downloaded.Keys), "NotSaved.txt"];

    [Fact]
    public void A_kill_at_any_step_of_the_swap_leaves_after_the_next_start_the_whole_old_save_or_the_whole_new_one()
    {
        var steps = Swap(killedAfter: int.MaxValue);
        Assert.Equal(Downloaded, SaveOnDisk(Names));
        Assert.True(steps > 6, $"{steps} steps");

        for (var killedAfter = 0; killedAfter < steps; killedAfter++)
        {
            Swap(killedAfter);
            RestartEngine();
            VyrUtils.Init();

            // Before the unpacked copy is renamed, even half-way through the unpacking, the old save stays.
            Assert.Equal(killedAfter == 0 ? Old : Downloaded, SaveOnDisk(Names));
            Assert.Empty(Directory.GetDirectories(DataFolder, "VyrSave*"));
        }
    }

    [Theory]
    // After the commit: the folder for the old files cannot be made.
    [InlineData(1, "VyrSaveLeaving")]
    // After the commit and three old entries set aside: their folder cannot take the name that says all have left.
    [InlineData(4, "VyrSaveLeft")]
    public void A_start_that_cannot_finish_a_swap_goes_on_with_the_whole_old_save(int killedAfter, string inTheWay)
    {
        Swap(killedAfter);
        File.WriteAllText(PathOf(inTheWay), "");

        // What a start does first; this run's engine stands in for the next one, since stopping it saves what is due.
        SaveSwap.Settle();

        ExpectError(inTheWay);
        Assert.Equal(Old, SaveOnDisk(Names));
        Assert.Empty(Directory.GetDirectories(DataFolder, "VyrSave*"));
    }

    [Theory]
    // New files came in; the first of them cannot go back out.
    [InlineData("VyrSaveIncoming/Extra.json", "DC")]
    // New files went back out; the old ones' folder cannot be renamed back.
    [InlineData("VyrSaveIncoming/Extra.json", "VyrSaveLeft")]
    // Two old entries came back in place, the third cannot.
    [InlineData("VyrSaveIncoming/Extra.json", "VyrSaveLeaving/Hero.json")]
    // The old files were still leaving; one cannot come back.
    [InlineData("Hero.json", "VyrSaveLeaving/Gone.json")]
    // As the first, and the next start cannot put the old save back either: the one after it does.
    [InlineData("VyrSaveIncoming/Extra.json", "DC", "DC")]
    public void A_swap_that_fails_and_cannot_be_undone_keeps_the_old_save_for_the_next_start_to_put_back(
        params string[] refused
    )
    {
        Lay(DataFolder, Old);
        Lay(SaveSwap.CopyFolder, Downloaded);
        var left = new Queue<string>(refused.Select(PathOf));
        SaveSwap.BeforeRename = path =>
        {
            if (left.TryPeek(out var next) && path == next)
                throw new IOException($"refused {left.Dequeue()}");
        };
        try
        {
            Assert.False(VyrSave.ReplaceSaveAndDeleted());

            Assert.True(SaveSwap.IsUnfinished);
            Assert.False(DataCoder.enableSave);
            Assert.True(File.Exists(PathOf(SaveSwap.GivenUpName)));
            ExpectError("could not be put back");
            for (var start = 2; start < refused.Length; start++)
            {
                RestartEngine();
                VyrUtils.Init();
                ExpectError("could still not be put back");
                Assert.False(DataCoder.enableSave);
            }
            RestartEngine();
            SaveSwap.BeforeRename = null;
            VyrUtils.Init();
        }
        finally
        {
            SaveSwap.BeforeRename = null;
        }

        ExpectError("refused");
        Assert.Equal(Old, SaveOnDisk(Names));
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder, "VyrSave*"));
        Assert.True(DataCoder.enableSave);
    }

    [Fact]
    public void Old_files_that_a_failed_clean_up_left_behind_do_not_pass_for_the_next_swaps_own()
    {
        Directory.CreateDirectory(PathOf("VyrSaveLeft"));

        Swap(killedAfter: int.MaxValue);

        Assert.Equal(Downloaded, SaveOnDisk(Names));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_joint_write_that_the_disk_refused_part_of_lands_before_a_swap_and_never_over_the_new_save(
        bool stillRefused
    )
    {
        Lay(DataFolder, Old);
        Lay(SaveSwap.CopyFolder, Downloaded);
        var block = GrantTheDiskRefusesPartOf();
        var granted = new Dictionary<string, string>(Old) { ["Hero.json"] = "granted", ["DC/b"] = "granted b" };
        if (!stillRefused)
            block.Delete();

        var swapped = VyrSave.ReplaceSaveAndDeleted();

        Assert.Equal(!stillRefused, swapped);
        if (stillRefused)
        {
            // The old save waits with its journal, and gets the whole grant once the disk takes it.
            ExpectError("could not be finished");
            Assert.True(File.Exists(PathOf(AtomicFile.JournalName)));
            block.Delete();
        }
        AtomicFile.Write(PathOf("Other.txt"), "a later write"u8);
        RestartEngine();
        VyrUtils.Init();

        Assert.Equal(stillRefused ? granted : Downloaded, SaveOnDisk(Names));
        Assert.False(File.Exists(PathOf(AtomicFile.JournalName)));
    }

    [Fact]
    public void A_file_written_while_the_disk_still_refuses_a_joint_write_is_not_put_back_by_its_journal()
    {
        Lay(DataFolder, Old);
        var block = GrantTheDiskRefusesPartOf();

        // The journal still cannot land, and a later write of one of its files does.
        AtomicFile.Write(PathOf("Hero.json"), "played on"u8);
        block.Delete();
        var journal = File.ReadAllBytes(PathOf(AtomicFile.JournalName));
        RestartEngine(whileStopped: () => File.WriteAllBytes(PathOf(AtomicFile.JournalName), journal));
        VyrUtils.Init();

        Assert.Equal("played on", File.ReadAllText(PathOf("Hero.json")));
        Assert.Equal("granted b", File.ReadAllText(PathOf("DC/b")));
    }

    /// <summary>
    /// Writes goods and the note of their order jointly, the second of which the disk refuses once the journal has
    /// landed; answers the folder that blocks it, which the caller deletes to let the disk take it.
    /// </summary>
    DirectoryInfo GrantTheDiskRefusesPartOf()
    {
        var block = Directory.CreateDirectory(PathOf("DC/b") + AtomicFile.TemporarySuffix);
        AtomicFile.WriteJointly(
            DataFolder,
            () =>
            {
                AtomicFile.Write(PathOf("Hero.json"), "granted"u8);
                AtomicFile.Write(PathOf("DC/b"), "granted b"u8);
            },
            () => VyrSave.WriteLock()
        );
        ExpectError("will be finished");
        return block;
    }

    /// <summary>Lays the old save and an unpacked download, and swaps them for that many steps; answers the steps taken.</summary>
    int Swap(int killedAfter)
    {
        Lay(DataFolder, Old);
        VyrUtils.DeleteDirectory(SaveSwap.CopyFolder);
        Lay(SaveSwap.CopyFolder, new(Downloaded) { ["NotSaved.txt"] = "new" });
        return SaveSwap.Steps().Take(killedAfter).Count();
    }

    [Fact]
    public void A_downloaded_save_that_cannot_be_written_whole_keeps_the_old_one()
    {
        var tooLong = new string('v', 300);
        var blob = DataCoder.GetSavedDataBytes()!;
        DataCoder.SaveValue("gold", 5);
        byte[] cut = [.. blob, .. Field(tooLong), .. Field("x")];

        Assert.False(DataCoder.ReplaceSavesFromSavedDataBytes(cut));
        Assert.False(
            WriteBack([.. Pack()![..HeaderBytes], .. Zip(ServiceSettings.ArchivePassword, "Hero.json", tooLong)])
        );

        ExpectError("too long");
        Assert.True(DataCoder.enableSave);
        Assert.Equal(5, DataCoder.LoadValue<int>("gold"));
        Assert.Equal(OldHero, File.ReadAllText(PathOf("Hero.json")));
        Assert.Empty(Directory.GetDirectories(DataFolder, "VyrSave*"));
    }

    /// <summary>Archives that unpack, each packed as a cloud save is, that a lying or damaged service might send.</summary>
    [Theory]
    [InlineData("only save files", "Hero.json")]
    [InlineData("only junk", "junk.bin")]
    [InlineData("only a folder named like a save", "Map.json/inside")]
    [InlineData("a value store of junk", "DC/X")]
    [InlineData("a registry of values that are not there", "DC/D_CKF_")]
    public void A_downloaded_archive_that_holds_no_whole_save_moves_nothing_and_saving_goes_on(string _, string entry)
    {
        var archive = (byte[])[.. Pack()![..HeaderBytes], .. Zip(ServiceSettings.ArchivePassword, entry)];
        var before = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Order().ToList();

        var answer = Answer<UniPair<bool, string>>(done => VyrGameService.ReplaceSaveWithBytes(archive, done));

        Assert.False(answer.Key);
        // The frame loop goes on saving meanwhile; nothing of the save may have moved.
        Assert.Empty(before.Except(Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)));
        Assert.Equal(OldHero, File.ReadAllText(PathOf("Hero.json")));
        Assert.True(DataCoder.enableSave);
        DataCoder.SaveValue("gold", 7);
        Assert.Equal(7, DataCoder.LoadValue<int>("gold"));
    }

    /// <summary>
    /// Value stores that a lying or damaged service might send, by their files, offered to the save on this device;
    /// only a new player's save takes a store without the game's records.
    /// </summary>
    public static TheoryData<string, string, bool> Stores =>
        new()
        {
            { "a registry alone", "a new player's", false },
            { "a registry and a junk value", "a new player's", false },
            { "a registry and a value cut short", "a new player's", false },
            { "a store played for an hour without the game's records", "a new player's", false },
            { "a new player's store that says it holds the game's records, without them", "a new player's", false },
            { "a new player's store, before the game's first records", "a new player's", true },
            { "a new player's store, before the game's first records", "a veteran's", false },
            { "a new player's store, before the game's first records", "a marked", false },
            { "a new player's store, before the game's first records", "an hour's", false },
        };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Only_a_whole_save_replaces_the_save_whether_packed_or_a_blob(string store, string local, bool whole)
    {
        VyrSave.RecordFiles = ["Hero.json"];
        var gold = ValueFile(BitConverter.GetBytes(7));
        var files = new Dictionary<string, byte[]> { [DataCoder.RegistryName] = "gold|P_P-T"u8.ToArray() };
        var played = ValueFile(BitConverter.GetBytes(store.Contains("new player") ? 5.0 : 3600.0));
        if (store != "a registry alone")
            files[DataCoder.EncodeKey("gold")] = store.Contains("junk") ? [9, 9, 9, 9, 9, 9] : gold;
        if (store.Contains("cut short"))
            files[DataCoder.EncodeKey("gold")] = gold[..^1];
        files[DataCoder.EncodeKey(PerFrameCallbacker.TotalPlayedTimeKey)] = played;
        if (store.Contains("says"))
        {
            files[DataCoder.RegistryName] = "gold|P_P-T|VS-RW"u8.ToArray();
            files[DataCoder.EncodeKey(VyrSave.RecordsWrittenKey)] = ValueFile([1]);
        }
        byte[] blob = [.. files.SelectMany(file => Field(file.Key).Concat(Field(file.Value)))];
        byte[] archive =
        [
            .. Pack()![..HeaderBytes],
            .. ZipOf(files.ToDictionary(file => "DC/" + file.Key, file => file.Value)),
        ];
        var hero = local == "a veteran's" ? OldHero : null;

        foreach (var download in new[] { archive, blob })
        {
            Reset();
            var before = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories);

            var answer = Answer<UniPair<bool, string>>(done => VyrGameService.ReplaceSaveWithBytes(download, done));

            Assert.Equal(whole, answer.Key);
            if (whole)
            {
                VyrUtils.ReloadNeededSave();
                Assert.Equal(7, DataCoder.LoadValue<int>("gold"));
                continue;
            }
            // The frame loop goes on saving meanwhile; nothing of the save may have moved.
            Assert.Empty(before.Except(Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)));
            Assert.Equal(hero, File.Exists(PathOf("Hero.json")) ? File.ReadAllText(PathOf("Hero.json")) : null);
            Assert.True(DataCoder.enableSave);
            Assert.Equal(100, DataCoder.LoadValue<int>("gold"));
        }

        // The save on this device: a new player's has no records yet, a veteran's has them on disk, and a marked one
        // or one played for an hour has lost them but says it had them.
        void Reset()
        {
            DataCoder.SaveValue("gold", 100);
            if (hero is null)
                File.Delete(PathOf("Hero.json"));
            else
                File.WriteAllText(PathOf("Hero.json"), hero);
            if (local == "a marked")
                DataCoder.SaveValue(VyrSave.RecordsWrittenKey, true);
            else if (local == "an hour's")
                PerFrameCallbacker.TotalPlayedTimeBoost(3600);
        }
    }

    [Fact]
    public void A_refused_download_leaves_saving_off_when_it_was_off()
    {
        var junk = (byte[])[.. Pack()![..HeaderBytes], .. Zip(ServiceSettings.ArchivePassword, "junk.bin")];
        DataCoder.enableSave = false;

        Assert.False(Answer<UniPair<bool, string>>(done => VyrGameService.ReplaceSaveWithBytes(junk, done)).Key);
        Assert.False(Answer<UniPair<bool, string>>(done => VyrGameService.ReplaceSaveWithBytes([1, 2, 3], done)).Key);

        Assert.False(DataCoder.enableSave);
    }

    /// <summary>A value file as the store writes one: the value's length, then its bytes scrambled.</summary>
    static byte[] ValueFile(byte[] value) =>
        [.. BitConverter.GetBytes(value.Length), .. value.Select((item, index) => DataCoder.EncodeByte(item, index))];

    static byte[] Field(string text) => Field(Encoding.UTF8.GetBytes(text));

    static byte[] Field(byte[] content) => [.. BitConverter.GetBytes(content.Length), .. content];

    [Fact]
    public void A_save_flag_after_a_swap_that_left_no_value_store_leaves_saving_off()
    {
        VyrUtils.DeleteDirectory(Path.Combine(DataFolder, DataCoder.FolderName));

        VyrGameService.SaveSyncFlag();

        Assert.False(DataCoder.enableSave);
    }

    [Fact]
    public void A_cloud_save_holds_only_the_games_own_files_and_none_too_large()
    {
        VyrSave.OwnSaveFileRule = Mistharbor.Game.WriteReadDJsonData.IsSaveFileText;
        File.WriteAllText(PathOf("Hero.json"), Convert.ToBase64String(new byte[48]));
        File.WriteAllText(PathOf("Stray.json"), "{ not the game's }");
        File.WriteAllText(PathOf("Huge.json"), new string('A', (int)VyrSave.MostSaveFileBytes + 4));
        File.WriteAllText(PathOf("DC/Stray"), "not a value");
        Directory.CreateDirectory(PathOf("DC/ErrorLog"));
        File.WriteAllText(PathOf("DC/ErrorLog/today"), "a log");
        DataCoder.SaveValue("huge", new byte[DataCoder.MostValueFileBytes]);

        var packed = Pack()!;

        using var zip = new ZipFile(new MemoryStream(packed[HeaderBytes..]))
        {
            Password = ServiceSettings.ArchivePassword,
        };
        var names = zip.Cast<ZipEntry>().Select(entry => entry.Name).ToList();
        Assert.Contains("Hero.json", names);
        Assert.DoesNotContain("Stray.json", names);
        Assert.DoesNotContain("Huge.json", names);
        Assert.Contains("DC/" + DataCoder.RegistryName, names);
        Assert.Contains("DC/" + DataCoder.EncodeKey("gold"), names);
        Assert.DoesNotContain("DC/Stray", names);
        Assert.DoesNotContain("DC/ErrorLog/today", names);
        Assert.DoesNotContain("DC/" + DataCoder.EncodeKey("huge"), names);
    }

    [Theory]
    [InlineData("an entry that climbs out")]
    [InlineData("an entry by its full path")]
    [InlineData("a size too small")]
    [InlineData("a size too large")]
    [InlineData("a size beyond any save")]
    [InlineData("a changed byte")]
    [InlineData("cut short")]
    [InlineData("junk")]
    [InlineData("a name too long for the disk")]
    [InlineData("a path too long for the disk")]
    [InlineData("a file and a folder of one name")]
    public void A_damaged_or_hostile_archive_is_refused_whole_and_the_old_files_kept(string damage)
    {
        var archive = damage switch
        {
            "an entry that climbs out" => Zip(null, "inside/first", "../Escaped.json"),
            "an entry by its full path" => Zip(null, "inside/first", PathOf("Escaped.json")),
            "a size too small" => WithSize(Zip(null, "inside/first", "second"), 3),
            "a size too large" => WithSize(Zip(null, "inside/first", "second"), 70),
            "a size beyond any save" => WithSize(Zip(null, "inside/first", "second"), int.MaxValue),
            "a changed byte" => Zip(null, "inside/first", "second") is var zip && ++zip[zip.Length / 2] > 0 ? zip : zip,
            "cut short" => Zip(null, "inside/first", "second")[..^30],
            "a name too long for the disk" => Zip(null, "inside/first", "inside/" + new string('v', 300)),
            "a path too long for the disk" => Zip(null, "inside/first", string.Concat(Enumerable.Repeat("d/", 2100))),
            "a file and a folder of one name" => Zip(null, "inside/first", "second", "second/third"),
            _ => Encoding.UTF8.GetBytes(new string('j', 500)),
        };
        Directory.CreateDirectory(PathOf("out/inside"));
        File.WriteAllText(PathOf("out/inside/first"), "old");

        Assert.False(ZipUtility.UnzipFile(archive, PathOf("out"), null));

        ExpectError("[ZipUtility.UnzipFile]: the archive is refused");
        Assert.Equal([PathOf("out/inside/first")], Directory.GetFiles(PathOf("out"), "*", SearchOption.AllDirectories));
        Assert.Equal("old", File.ReadAllText(PathOf("out/inside/first")));
        Assert.False(File.Exists(PathOf("Escaped.json")) || File.Exists(PathOf("out/second")));
    }

    [Theory]
    // A folder where the second file is written stands for a disk that refuses it, as a full one does.
    [InlineData("inside/second" + AtomicFile.TemporarySuffix)]
    // A folder where the second file goes refuses it only as the files move onto their names.
    [InlineData("inside/second")]
    public void An_archive_that_the_disk_refuses_half_way_leaves_the_old_files_and_nothing_of_its_own(string folder)
    {
        Directory.CreateDirectory(PathOf("out/inside"));
        File.WriteAllText(PathOf("out/inside/first"), "old");
        Directory.CreateDirectory(PathOf("out/" + folder));

        Assert.False(
            ZipUtility.UnzipFile(Zip(null, "inside/first", "new/third", "inside/second"), PathOf("out"), null)
        );

        ExpectError("[ZipUtility.UnzipFile]");
        Assert.Equal("old", File.ReadAllText(PathOf("out/inside/first")));
        Assert.Equal([PathOf("out/inside/first")], Directory.GetFiles(PathOf("out"), "*", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(PathOf("out/new")));
    }

    /// <summary>The archive with the size that its last entry claims, in its own header and in the directory, changed.</summary>
    static byte[] WithSize(byte[] archive, int size)
    {
        const int LocalSizeAt = 22;
        const int DirectorySizeAt = 24;
        var local = LastIndexOf(archive, [0x50, 0x4B, 0x03, 0x04]);
        var directory = LastIndexOf(archive, [0x50, 0x4B, 0x01, 0x02]);
        BitConverter.TryWriteBytes(archive.AsSpan(local + LocalSizeAt), size);
        BitConverter.TryWriteBytes(archive.AsSpan(directory + DirectorySizeAt), size);
        return archive;

        static int LastIndexOf(byte[] bytes, byte[] signature) => bytes.AsSpan().LastIndexOf(signature);
    }

    [Fact]
    public void An_unreadable_file_fails_the_packing()
    {
        using var held = File.Open(
            DataCoder.GetEncodeKeyPath("gold"),
            FileMode.Open,
            FileAccess.ReadWrite,
            FileShare.None
        );

        Assert.Null(Pack());
    }

    [Fact]
    public void Only_a_whole_blob_replaces_the_save()
    {
        var blob = DataCoder.GetSavedDataBytes()!;
        DataCoder.SaveValue("gold", 5);

        byte[][] bad =
        [
            [],
            [1, 2, 3],
            blob[..^1],
            [1, 0, 0, 0, (byte)'x', 0, 0, 0, 0],
            [255, 255, 255, 127],
        ];
        Assert.All(bad, junk => Assert.False(DataCoder.ReplaceSavesFromSavedDataBytes(junk)));
        Assert.Equal(5, DataCoder.LoadValue<int>("gold"));

        Assert.True(DataCoder.ReplaceSavesFromSavedDataBytes(blob));
        VyrUtils.ReloadNeededSave();
        Assert.Equal(100, DataCoder.LoadValue<int>("gold"));
    }

    [Fact]
    public void Trimming_deletes_only_unregistered_values()
    {
        File.WriteAllText(DataCoder.GetEncodeKeyPath("stray"), "");

        var (before, after) = VyrSave.TrimSaveData();

        Assert.Equal(before - 1, after);
        Assert.Equal(100, DataCoder.LoadValue<int>("gold"));
    }

    static byte[] ZipOf(Dictionary<string, byte[]> files)
    {
        var archive = new MemoryStream();
        using (var writer = new ZipOutputStream(archive) { Password = ServiceSettings.ArchivePassword })
        {
            foreach (var (name, content) in files)
            {
                writer.PutNextEntry(new ZipEntry(name));
                writer.Write(content);
            }
        }
        return archive.ToArray();
    }

    static byte[] Zip(string? password, params string[] names)
    {
        var archive = new MemoryStream();
        using (var writer = new ZipOutputStream(archive) { Password = password, NameTransform = null })
        {
            foreach (var name in names)
            {
                writer.PutNextEntry(new ZipEntry(name));
                writer.Write("content"u8);
            }
        }
        return archive.ToArray();
    }

    /// <summary>Replaces the save in a folder by these files, named by their path in it.</summary>
    static void Lay(string folder, Dictionary<string, string> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var entry in SaveSwap.Entries(folder))
        {
            VyrUtils.DeleteDirectory(entry);
            File.Delete(entry);
        }
        foreach (var (name, content) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, name))!);
            File.WriteAllText(Path.Combine(folder, name), content);
        }
    }

    /// <summary>The content of each of these files of the save that exists.</summary>
    Dictionary<string, string> SaveOnDisk(IEnumerable<string> names) =>
        names
            .Where(name => File.Exists(PathOf(name)))
            .ToDictionary(name => name, name => File.ReadAllText(PathOf(name)));

    static byte[]? Pack() => Answer<byte[]?>(answer => VyrSave.PackSaveFile(answer, () => answer(null)));

    static bool WriteBack(byte[] archive) => Answer<bool>(answer => VyrSave.WriteFileByBytes(archive, answer));

    string PathOf(string name) => Path.Combine(DataFolder, name);
}
