using ICSharpCode.SharpZipLib.Zip;
using Vyr;

namespace Mistharbor.Tests;

public class SaveArchiveTests : EngineTest
{
    const int HeaderBytes = 6;

    public SaveArchiveTests()
    {
        VyrUtils.Init();
        DataCoder.SaveValue("gold", 100);
        File.WriteAllText(PathOf("Hero.json"), "old");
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
        Assert.Equal("old", File.ReadAllText(PathOf("Hero.json")));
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

        Assert.Equal(5, DataCoder.LoadValue<int>("gold"));
        Assert.Equal("old", File.ReadAllText(PathOf("Hero.json")));
    }

    [Fact]
    public void An_entry_that_climbs_out_is_skipped()
    {
        Assert.True(
            ZipUtility.UnzipFile(Zip(null, "../Escaped.json", "../outer/x", "inside/kept"), PathOf("out"), null)
        );

        Assert.Equal([PathOf("out/inside/kept")], Directory.GetFiles(PathOf("out"), "*", SearchOption.AllDirectories));
        Assert.False(File.Exists(PathOf("Escaped.json")) || Directory.Exists(PathOf("outer")));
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

    static byte[]? Pack() => Answer<byte[]?>(answer => VyrSave.PackSaveFile(answer, () => answer(null)));

    static bool WriteBack(byte[] archive) => Answer<bool>(answer => VyrSave.WriteFileByBytes(archive, answer));

    string PathOf(string name) => Path.Combine(DataFolder, name);
}
