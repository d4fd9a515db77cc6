/*
 * Pins down the key-value store behind DataCoder: which types survive a restart, the exact bytes
 * and file names on disk, and what happens to damaged files and refused writes. A value lies in
 * the Store folder in a file named after its encoded key, next to a registry of keys kept in two
 * copies, D_CKF_ and _-E-. Tests save through DataCoder, often tamper with the files directly, and
 * load again to see what was kept, mended or given up.
 */
using Newtonsoft.Json.Linq;
using Vyr;

namespace Mistharbor.Tests;

public class ValueStoreTests : EngineTest
{
    string Store => Path.Combine(DataFolder, "DC");

    [Fact]
    public void Values_of_every_kind_survive_a_restart()
    {
        // Edge cases stand beside plain values: ulong.MaxValue does not fit a long, one text mixes
        // scripts with a bar, and one list ends in an empty string.
        object[] values =
        [
            true,
            (byte)200,
            (sbyte)-1,
            '雾',
            (short)-2,
            7,
            8u,
            -9L,
            ulong.MaxValue,
            0.1f,
            0.2,
            1.25m,
            "雾港 a|b",
            DayOfWeek.Friday,
            new[] { 1, 2 },
            new byte[] { 0, 255 },
            new[] { DayOfWeek.Monday },
            new IntFloatTwoValues(3, 0.5f),
            JObject.Parse("""{"a":[1,"2027-01-01"]}"""),
            new List<string> { "a", "" },
            new HashSet<string> { "x" },
            new Dictionary<int, IntIntTwoValues> { [1] = new(2, 3) },
            new Dictionary<DayOfWeek, string> { [DayOfWeek.Sunday] = "rest" },
            new SortedDictionary<string, long> { ["b"] = 2, ["a"] = 1 },
        ];
        foreach (var (index, value) in values.Index())
            DataCoder.SaveValue($"k{index}", value);

        RestartEngine();

        // The type to load is known only at run time, so the generic method is closed over each
        // value's own type. The parameter list picks the overload that takes just the key, not the
        // one with an out parameter.
        var load = typeof(DataCoder).GetMethod(nameof(DataCoder.LoadValue), [typeof(string)])!;
        foreach (var (index, value) in values.Index())
            Assert.Equal(value, load.MakeGenericMethod(value.GetType()).Invoke(null, [$"k{index}"]));
        // Both copies of the registry must hold the same text.
        Assert.Equal(File.ReadAllText($"{Store}/D_CKF_"), File.ReadAllText($"{Store}/_-E-"));
    }

    [Fact]
    public void The_stored_form_is_frozen()
    {
        DataCoder.SaveValue("P_P-T9", new byte[] { 0, 1 });
        DataCoder.SaveDict("pairs", new Dictionary<int, IntIntTwoValues> { [1] = new(2, 3) });

        // The key P_P-T9 gives the file name E_E-G4. The two bytes take six on disk: the length 2
        // as four bytes, low byte first, then the data in its changed form. Another result here
        // would leave stores already written unreadable.
        Assert.Equal("020000003D69", Convert.ToHexString(File.ReadAllBytes($"{Store}/E_E-G4")));
        Assert.Equal("545B", Convert.ToHexString(HotFix.Scramble("{}")));
        // A dictionary is stored as two parallel lists, where the key at one position belongs to
        // the value at the same position.
        Assert.Equal("""{"keys":[1],"values":[{"item1":2,"item2":3}]}""", DataCoder.LoadValue<string>("pairs"));
    }

    [Fact]
    public void File_names_keep_the_case_and_the_punctuation_of_their_keys()
    {
        // The 75 characters from 0 to z cover the digits, both cases of letters and the
        // punctuation between them.
        var key = string.Concat(Enumerable.Range('0', 75).Select(code => (char)code));
        var name = DataCoder.EncodeKey(key);

        Assert.Equal(key, DataCoder.DecodeKey(name));
        Assert.Equal(Shape(key), Shape(name));
        // Case carries over, so keys that differ only in case get file names that differ only in
        // case. On a file system that ignores case both would be one file, hence the error
        // expected below.
        Assert.Equal(name.ToUpperInvariant(), DataCoder.EncodeKey(key.ToUpperInvariant()));
        // Such a key would lead out of the store's folder, so it is refused and nothing is saved.
        Assert.False(DataCoder.SaveToEncodeBytes("../outside", [1]));
        ExpectError("cannot be a key");
        DataCoder.SaveValue("Gold", 1);
        DataCoder.SaveValue("gold", 2);
        ExpectError("differ only in case");

        static string Shape(string text) =>
            string.Concat(
                text.Select(c =>
                    char.IsUpper(c) ? 'A'
                    : char.IsLower(c) ? 'a'
                    : char.IsDigit(c) ? '0'
                    : c
                )
            );
    }

    [Fact]
    public void Damaged_values_load_as_missing()
    {
        // A short takes two bytes, too few for the int that is asked for below.
        DataCoder.SaveValue("short", (short)1);
        DataCoder.SaveValue("junk", "{\"keys\":[1");
        DataCoder.SaveValue("cut", "a longer text");
        DataCoder.SaveValue("huge", 1);
        // With the last byte gone, the length in front promises more than the file holds.
        File.WriteAllBytes(
            DataCoder.GetEncodeKeyPath("cut"),
            File.ReadAllBytes(DataCoder.GetEncodeKeyPath("cut"))[..^1]
        );
        // The first four bytes, low byte first, claim a length of 2147483647, but only one byte
        // follows. The load has to give null and not trust that length.
        File.WriteAllBytes(DataCoder.GetEncodeKeyPath("huge"), [255, 255, 255, 127, 1]);

        Assert.False(DataCoder.LoadValue<int>("short", out _));
        Assert.Null(DataCoder.LoadDict<int, int>("junk"));
        Assert.False(DataCoder.LoadStruct("junk", new IntBitSwitch()));
        Assert.Null(DataCoder.LoadValue<string>("cut"));
        Assert.Null(DataCoder.LoadFromEncodeBytes("huge"));
        RestartEngine();
        VyrUtils.Init();
        // Several values are damaged, yet the player gets just one notice.
        Assert.Equal([SaveNotices.MendedKey], SaveNotices.Waiting);
    }

    [Theory]
    [InlineData("gold", false)]
    [InlineData("gold", true)]
    [InlineData("silver", true)]
    public void A_refused_write_keeps_the_old_value_and_is_tried_again_a_moment_later(string key, bool isRefusedOnce)
    {
        DataCoder.SaveValue("gold", 1);
        // A folder at the path of the temporary copy keeps that copy from being created, so the
        // write fails before it touches the old value.
        var block = DataCoder.GetEncodeKeyPath(key) + AtomicFile.TemporarySuffix;
        Directory.CreateDirectory(block);

        // The bytes are the int 2, low byte first.
        Assert.False(DataCoder.SaveToEncodeBytes(key, [2, 0, 0, 0]));

        Assert.True(WriteRetry.IsWaiting(DataCoder.GetEncodeKeyPath(key)));
        // Gold still has its old value, while silver never had one and loads as 0.
        Assert.Equal(key == "gold" ? 1 : 0, DataCoder.LoadValue<int>(key));
        if (isRefusedOnce)
            Directory.Delete(block);
        // Time for the retry: with the folder gone it succeeds, otherwise it is refused again and
        // the old 1 must outlast the restart.
        Seconds(0.1f);
        RestartEngine();

        if (!isRefusedOnce)
            ExpectError("");
        Assert.Equal(isRefusedOnce ? 2 : 1, DataCoder.LoadValue<int>(key));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("junk")]
    [InlineData("never written")]
    public void A_damaged_or_missing_registry_loses_no_value(string damage)
    {
        DataCoder.SaveValue("kept", 5);
        DataCoder.SaveValue("zlast", 6);
        // Lets the registry reach the disk before it is damaged.
        Frames();
        var registry = $"{Store}/D_CKF_";
        switch (damage)
        {
            case "emptied":
                // The second copy stays in place here. The other cases delete it too, so the keys
                // can only be found again from the value files.
                File.WriteAllText(registry, "");
                break;
            case "cut short":
                File.WriteAllText(registry, "kept");
                File.Delete($"{Store}/_-E-");
                break;
            case "junk":
                File.WriteAllBytes(registry, [0xFF, 0x7C, 0x00, 0x41]);
                File.Delete($"{Store}/_-E-");
                break;
            default:
                File.Delete(registry);
                File.Delete($"{Store}/_-E-");
                break;
        }

        DataCoder.ReloadInternalKeys();
        Frames();

        Assert.Equal((5, 6), (DataCoder.LoadValue<int>("kept"), DataCoder.LoadValue<int>("zlast")));
        Assert.Equal(["kept", "zlast"], DataCoder.GetAllKeys().Where(key => key is "kept" or "zlast"));
        // Finding the keys in memory is not enough; the registry on disk must be written again as
        // well.
        Assert.Contains("zlast", File.ReadAllText(registry));
    }

    [Fact]
    public void Auto_saved_values_write_through_and_reload()
    {
        var (cell, list) = (new AutoSaveValue<int>("cell", 5), new AutoSaveList<string>("list"));
        Assert.Equal(5, cell.Value);
        cell.Value = 7;
        // Changes the list in place without assigning Value, so nothing is saved and the key does
        // not exist afterwards.
        list.Value.Add("unsaved");
        Assert.Equal(7, new AutoSaveValue<int>("cell", 5).Value);
        Assert.False(DataCoder.HasKey("list"));

        DataCoder.RemoveKey("cell");
        // With the key removed, Reload falls back to the 0 passed here and not to the 5 given to
        // the constructor.
        cell.Reload(0);
        list.Reload();

        Assert.Equal(0, cell.Value);
        Assert.Empty(list.Value);
    }
}
