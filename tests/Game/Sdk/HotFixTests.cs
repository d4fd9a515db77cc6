/*
 * Checks how HotFix brings published table archives into the game, and what it leaves behind when
 * the server or the disk fails. Publish builds a version's folder under DataFolder, zips it and
 * hands it to the test back-end; Update then runs one whole hot fix and returns the status it
 * stopped with. The tests read the outcome through HotFix.LocalVersion and GetTextFromSmartPath,
 * which falls back to the shipped tables, here version 1.003. RestartEngine comes in between where
 * a result must survive a new start.
 */
using Mistharbor.Backend;
using Vyr;
using static Vyr.HotFix.HotFixResult;

namespace Mistharbor.Tests;

public class HotFixTests : ServiceTest
{
    [Fact]
    public void Newer_tables_apply_in_order_and_stay_after_a_restart()
    {
        // With 1.003 shipped, 1.002 is too old and 2.001 belongs to another major, so a single
        // Update has to take 1.004 and then 1.005. Food.json ends as "second", while the xml that
        // only 1.004 carries stays.
        Publish("1.002", ("Old.json", "too old"));
        Publish("1.004", ("Food.json", "first"), ("文本表.xml", "雾港\r\ntexts"));
        Publish("1.005", ("Food.json", "second"));
        Publish("2.001", ("Food.json", "another major"));

        Assert.Equal(Pass, Update());
        Assert.Contains("文本表.xml", HotFix.LastUpdatedFiles);
        RestartEngine();

        Assert.Equal("1.005", HotFix.LocalVersion.VersionName);
        Assert.Equal("second", HotFix.GetTextFromSmartPath("Json/Food.json"));
        Assert.Equal("雾港\r\ntexts", HotFix.GetTextFromSmartPath("Xml/文本表.xml"));
        Assert.Null(HotFix.GetTextFromSmartPath("Json/Old.json"));
        // No published version carries this table, so its text must still come from the shipped
        // resources.
        Assert.Equal(Resources.LoadText("table/table_sdk"), HotFix.GetTextFromSmartPath("table/table_sdk.json"));
        Assert.Equal(Skip_CloudVersionEqualLocal, Update());
    }

    [Theory]
    [InlineData(Fault.Down, "VersionsController", Skip_CannotGetCloudVersion)]
    [InlineData(Fault.Error, "1.005", Skip_DownloadError)]
    [InlineData(Fault.Stall, "1.005", Skip_DownloadError)]
    [InlineData(Fault.Junk, "1.005", Skip_UnzipFailed)]
    public void A_failing_server_leaves_the_tables_as_they_were(
        Fault fault,
        string request,
        HotFix.HotFixResult expected
    )
    {
        Publish("1.004", ("Extra.json", "first"));
        // The fault hits the version query or the 1.005 download, not the 1.004 one. Extra.json
        // from 1.004 must be missing all the same: the versions of one update go live together or
        // not at all.
        Publish("1.005");
        Backend.Faults.Set(fault, request);

        Assert.Equal(expected, Update());

        if (fault == Fault.Junk)
            ExpectError("[ZipUtility.UnzipFile]: the archive is refused");
        Assert.Equal("1.003", HotFix.LocalVersion.VersionName);
        Assert.Null(HotFix.GetTextFromSmartPath("Json/Extra.json"));
    }

    [Fact]
    public void The_first_cloud_version_is_the_oldest_newer_one_of_the_major()
    {
        Publish("1.005");
        Publish("1.004");
        Publish("2.001");
        Assert.Equal("1.004", FirstCloudVersion().VersionName);

        Backend.Faults.Set(Fault.Down, "VersionsController");
        Assert.False(FirstCloudVersion().IsAvailable);

        static HotVersion FirstCloudVersion()
        {
            HotVersion? first = null;
            HotFix.RequireCloudVersion(version => first = version);
            Until(() => first is not null);
            return first!;
        }
    }

    [Fact]
    public void Live_tables_that_cannot_be_copied_stay_live()
    {
        Publish("1.004", ("Food.json", "first"));
        Update();
        Publish("1.005");

        // The exclusive handle makes replacing Food.json fail. It is closed before the text is
        // read below, as it would block that reading too.
        using (File.Open(HotFix.CloudUsePath + "Food.json", FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(Skip_CopyUnzipedFilesFailed, Update());

        ExpectError("could not be copied");
        Assert.Equal(
            ("1.004", "first"),
            (HotFix.LocalVersion.VersionName, HotFix.GetTextFromSmartPath("Json/Food.json"))
        );
    }

    [Fact]
    public void A_kill_between_the_live_tables_leaving_and_the_new_ones_coming_leaves_the_shipped_tables_whole()
    {
        Publish("1.004", ("Food.json", "first"));
        Update();
        // Imitates the kill: the live folder has been moved aside and nothing has taken its place
        // yet.
        Directory.Move(HotFix.CloudUsePath, HotFix.CloudSavePath + "table_old");

        RestartEngine();

        Assert.Equal(
            ("1.003", Resources.LoadText("Json/Food")),
            (HotFix.LocalVersion.VersionName, HotFix.GetTextFromSmartPath("Json/Food.json"))
        );
        Assert.False(Directory.Exists(HotFix.CloudSavePath + "table_old"));
    }

    [Fact]
    public void A_country_group_gets_its_variant_of_tables_and_start_arguments()
    {
        Publish(
            "1.004",
            ("Food.json", "plain"),
            ("West/Food.json", "west"),
            ("West/VyrInitArgs.txt", "[IsBeta]\nValue=1")
        );
        Update();
        RestartEngine();

        VyrUtils.Init();

        Assert.Equal("west", HotFix.GetTextFromSmartPath("Json/Food.json"));
        Assert.True(VyrInitArgs.GetValue("IsBeta").AsBool());
    }

    static HotFix.HotFixResult Update()
    {
        var handler = new HotFix.HotFixStatusHandler(null, downloadTimeout: 20);
        HotFix.CheckToStartHotFix(handler);
        Until(() => handler.IsStop);
        return handler.NowStatus;
    }

    void Publish(string version, params (string Name, string Text)[] tables)
    {
        // The folder is not emptied first, so a second Publish of the same version in one test
        // would also pack the earlier files. West is made in advance because WriteAllBytes creates
        // no folders.
        var folder = Path.Combine(DataFolder, version);
        Directory.CreateDirectory(Path.Combine(folder, "West"));
        File.WriteAllText(
            Path.Combine(folder, "TableVersion.txt"),
            $"[Version]\nVersion={version}\n[West]\nCountry=GB, US"
        );
        foreach (var (name, text) in tables)
            File.WriteAllBytes(Path.Combine(folder, name), HotFix.Scramble(text));
        Backend.HotFix.Publish(
            version,
            ZipUtility.CreateZipMemory(Directory.GetFileSystemEntries(folder), ServiceSettings.ArchivePassword)!
        );
    }
}
