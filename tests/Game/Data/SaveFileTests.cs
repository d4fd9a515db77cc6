/*
 * Runs saved records through WriteReadDJsonData on real files in the engine test's data folder and
 * checks what lands on disk and what loads back. Most tests write a record or raw text, then load
 * it, or decipher the file themselves to see the exact JSON. Damaged files and out-of-range
 * numbers must also leave the right notice in SaveNotices. The refused-write tests steer
 * WriteRetry with engine time, a pause or a restart, so the order of their steps decides which
 * record ends up in the file.
 */
using Vyr;

namespace Mistharbor.Tests;

/// <summary>
/// The tests compare SaveNotices.Waiting with a whole list and expect no settings file at the
/// start, so notices and files left by an earlier test would fail them.
/// </summary>
public sealed class SaveFileTests : EngineTest
{
    const string Settings = "PlayerConfig.json";

    /// <summary>
    /// The full path, for reading and writing the file directly and for asking WriteRetry about it;
    /// WriteReadDJsonData takes the bare file name instead.
    /// </summary>
    string SettingsPath => Path.Combine(DataFolder, Settings);

    [Fact]
    public void TheFileIsEncipheredJsonWithOneMemberForEachField()
    {
        WriteReadDJsonData.ForceSaveObject(
            new ConfigSave { tokePos = [new(1, 2)], ChapterRedPointDic = new(true, 3) },
            Settings
        );

        var json = RSAEncryption.Decipher(File.ReadAllText(SettingsPath));

        // A vector is stored as x and y alone, and whole floats keep their ".0".
        Assert.Contains("\"tokePos\":[{\"x\":1.0,\"y\":2.0}]", json);
        Assert.Contains("\"ChapterRedPointDic\":{\"Key\":true,\"Value\":3}", json);
        var record = WriteReadDJsonData.Load<ConfigSave>(Settings)!;
        Assert.Equal((new Vector2(1, 2), 3), (record.tokePos.Single(), record.ChapterRedPointDic.Value));
    }

    [Fact]
    public void EachFileHoldsExactlyItsOwnRecordAfterALargerOne()
    {
        // The 500 positions make the first file much longer than the second, so any tail left from
        // it would show up behind the small record.
        var large = new ConfigSave { tokePos = [.. Enumerable.Range(0, 500).Select(i => new Vector2(i, -i))] };
        var small = new ConfigSave { towerBadge = 7 };

        foreach (var record in new[] { large, small })
        {
            WriteReadDJsonData.ForceSaveObject(record, Settings);
            Assert.Equal(SaveJson.Write(record), RSAEncryption.Decipher(File.ReadAllText(SettingsPath)));
        }
        // Raw JSON must come back character for character, including a member that is not ASCII.
        WriteReadDJsonData.ForceSaveJson("{\"towerBadge\":3,\"名\":\"雾港\"}", Settings);
        Assert.Equal("{\"towerBadge\":3,\"名\":\"雾港\"}", RSAEncryption.Decipher(File.ReadAllText(SettingsPath)));
    }

    [Fact]
    public void APeekReadsOneValueAndLeavesAnUnreadableFileInPlace()
    {
        // Nothing has been written yet: a missing file gives null, not 0.
        Assert.Null(WriteReadDJsonData.PeekValue<int>(Settings, nameof(ConfigSave._language)));

        WriteReadDJsonData.ForceSaveObject(new ConfigSave { _language = 7, Music = false }, Settings);
        Assert.Equal(7, WriteReadDJsonData.PeekValue<int>(Settings, nameof(ConfigSave._language)));
        Assert.False(WriteReadDJsonData.PeekValue<bool>(Settings, nameof(ConfigSave.Music)));
        Assert.Null(WriteReadDJsonData.PeekValue<int>(Settings, "noSuchField"));

        // This deciphers to valid JSON, but its root is an array, so there is no member to look
        // up.
        WriteReadDJsonData.ForceSaveJson("[1, 2]", Settings);
        Assert.Null(WriteReadDJsonData.PeekValue<int>(Settings, nameof(ConfigSave._language)));
        File.WriteAllText(SettingsPath, "not Base64!");
        Assert.Null(WriteReadDJsonData.PeekValue<int>(Settings, nameof(ConfigSave._language)));
        // Unlike Load, which sets such a file aside, a peek leaves it where it was with its text
        // unchanged.
        Assert.Equal("not Base64!", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// The first text breaks the Base64 alphabet; the second is well-formed Base64, so it has to be
    /// rejected at a later step.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAA")]
    public void AnUnreadableSettingsFileIsSetAsideAndItsUpgradesDoNotRunAgain(string junk)
    {
        File.WriteAllText(SettingsPath, junk);

        PlayerConfig._instance.InitConfig();

        ExpectError(Settings);
        Assert.Equal(junk, File.ReadAllText(SettingsPath + WriteReadDJsonData.UnreadableSuffix));
        // InitConfig has already written a new readable file with this upgrade flag set, so the
        // next start finds the upgrade done.
        Assert.True(WriteReadDJsonData.Load<ConfigSave>(Settings)!._is_old_user_016_two);
    }

    [Fact]
    public void A_record_that_deciphers_but_holds_nulls_loads_without_them_and_the_player_is_told()
    {
        const string map = "MapDataManager.json";
        WriteReadDJsonData.ForceSaveJson("""{"_map_list":[{"ID":1001},null,{"ID":1002}]}""", map);

        var record = WriteReadDJsonData.Load<MapManagerSaveData>(map)!;

        // The null between the two tiles is dropped and the others keep their order.
        Assert.Equal([1001, 1002], record._map_list.Select(tile => tile.ID));
        Assert.Equal([SaveNotices.MendedKey], SaveNotices.Waiting);
    }

    /// <summary>Numbers that no play writes, each in the record of its file, and what it must load as.</summary>
    [Theory]
    [InlineData("a material count below nothing", "[{\"ID\":10001,\"Number\":-5}]", 0)]
    [InlineData("a material count near overflow", "[{\"ID\":10001,\"Number\":2147483647}]", 1_000_000_000)]
    [InlineData("a hero level of nought", "{\"_level\":0}", 1)]
    [InlineData("a hero level below nothing", "{\"_level\":-3}", 1)]
    [InlineData("stars below nothing", "{\"lastEquipList\":{\"a\":{\"eq_star\":-1}}}", 0)]
    [InlineData("stars beyond any rank's", "{\"lastEquipList\":{\"a\":{\"eq_star\":40}}}", 5)]
    [InlineData("a chapter below the first", "{\"_select_chapter\":-2}", 1)]
    [InlineData("a guide step below nothing", "{\"_guide_index\":-7}", 0)]
    [InlineData("a hero level in range", "{\"_level\":30}", 30)]
    public void A_number_out_of_its_range_loads_mended_and_the_player_is_told(string _, string json, long expected)
    {
        // The record type is picked by a member name found in the JSON, first match first; a new
        // row needs a name that an arm recognises, or it is read as a guide step.
        var loaded = json switch
        {
            _ when json.Contains("Number") => Load<List<MaterialSaveData>>(json)[0].Number,
            _ when json.Contains("_level") => Load<RoleBaseSaveData>(json)._level,
            _ when json.Contains("eq_star") => Load<ConfigSave>(json).lastEquipList["a"].eq_star,
            _ when json.Contains("_select_chapter") => Load<MapManagerSaveData>(json)._select_chapter,
            _ => Load<ConfigSave>(json)._guide_index,
        };

        Assert.Equal(expected, loaded);
        // The in-range row is recognised by the text "30", so that no notice is expected; another
        // row containing those digits would be taken for in range too.
        Assert.Equal(json.Contains("30") ? [] : [SaveNotices.MendedKey], SaveNotices.Waiting);

        static T Load<T>(string json)
            where T : class
        {
            WriteReadDJsonData.ForceSaveJson(json, "Record.json");
            return WriteReadDJsonData.Load<T>("Record.json")!;
        }
    }

    [Fact]
    public void A_file_set_aside_is_told_to_the_player()
    {
        File.WriteAllText(SettingsPath, "not Base64!");

        Assert.Null(WriteReadDJsonData.Load<ConfigSave>(Settings));

        ExpectError(Settings);
        Assert.Equal([SaveNotices.SetAsideKey], SaveNotices.Waiting);
    }

    [Theory]
    [InlineData("refused twice", 1)]
    [InlineData("refused once", 2)]
    [InlineData("a newer record first", 3)]
    [InlineData("the game closes", 2)]
    [InlineData("the game pauses", 2)]
    public void ARefusedWriteKeepsTheOldRecordAndIsTriedAgainAMomentLaterWithoutPausingTheFrame(
        string course,
        int badge
    )
    {
        WriteReadDJsonData.ForceSaveObject(new ConfigSave { towerBadge = 1 }, Settings);
        // A directory standing where the temporary file should go makes the write fail before the
        // real file is touched, which is why badge 1 still loads below.
        var block = SettingsPath + AtomicFile.TemporarySuffix;
        Directory.CreateDirectory(block);

        WriteReadDJsonData.ForceSaveObject(new ConfigSave { towerBadge = 2 }, Settings);

        ExpectError("写入文件失败第1次");
        Assert.True(WriteRetry.IsWaiting(SettingsPath));
        Assert.Equal(1, WriteReadDJsonData.Load<ConfigSave>(Settings)!.towerBadge);
        // With the directory gone the next try can succeed; left in place, it causes the second
        // refusal.
        if (course != "refused twice")
            Directory.Delete(block);
        // This write succeeds at once with badge 3, and the waiting badge 2 must not replace it
        // when time moves on.
        if (course == "a newer record first")
            WriteReadDJsonData.ForceSaveObject(new ConfigSave { towerBadge = 3 }, Settings);
        // Closing and pausing must write the waiting record at once, so no time is advanced in
        // these two courses.
        if (course == "the game closes")
            RestartEngine();
        else if (course == "the game pauses")
            GameLoop.ReportPause(true);
        else
            Seconds(0.1f);

        if (course == "refused twice")
            ExpectError("写入文件失败第2次");
        // After a second refusal the record is no longer waiting either; the file still holds
        // badge 1.
        Assert.False(WriteRetry.IsWaiting(SettingsPath));
        Assert.Equal(badge, WriteReadDJsonData.Load<ConfigSave>(Settings)!.towerBadge);
    }

    [Theory]
    [InlineData("room again", 2)]
    [InlineData("room again as the game closes", 2)]
    [InlineData("still no room as the game closes", 1)]
    [InlineData("a newer record first", 3)]
    public void AWriteRefusedTwiceLandsOnceTheDiskTakesItAgainUnlessANewerRecordCameFirst(string course, int badge)
    {
        WriteReadDJsonData.ForceSaveObject(new ConfigSave { towerBadge = 1 }, Settings);
        var block = SettingsPath + AtomicFile.TemporarySuffix;
        Directory.CreateDirectory(block);
        WriteReadDJsonData.ForceSaveObject(new ConfigSave { towerBadge = 2 }, Settings);
        // Lets the second try run and fail while the directory still blocks it, which moves the
        // record from waiting to kept.
        Seconds(0.1f);
        ExpectError("写入文件失败第1次");
        ExpectError("写入文件失败第2次");
        Assert.True(WriteRetry.IsKept(SettingsPath));

        // A later try that the disk still refuses is no new error.
        Seconds(WriteRetry.KeptSeconds + 0.1f);
        Assert.True(WriteRetry.IsKept(SettingsPath));
        if (!course.StartsWith("still"))
            Directory.Delete(block);
        if (course == "a newer record first")
            WriteReadDJsonData.ForceSaveObject(new ConfigSave { towerBadge = 3 }, Settings);
        // On closing, the kept record gets a last try: badge 2 lands if the directory is gone,
        // otherwise badge 1 stays. Either way nothing is kept afterwards.
        if (course.EndsWith("as the game closes"))
            RestartEngine();
        else
            Seconds(WriteRetry.KeptSeconds + 0.1f);

        Assert.Equal(badge, WriteReadDJsonData.Load<ConfigSave>(Settings)!.towerBadge);
        Assert.False(WriteRetry.IsKept(SettingsPath));
    }

    [Fact]
    public void TheDevicesPictureSettingsAndThePlayersLowestOnesSurviveARestart()
    {
        Screen.Resize(1280, 720);
        PlayerConfig._instance.InitConfig();
        Assert.Equal((1, 2), (PlayerConfig._instance.ResolutionIndex, PlayerConfig._instance.FrameIndex));

        RestartEngine();
        // The screen gets the same size before each InitConfig, so a different pair of indices can
        // come only from the saved settings.
        Screen.Resize(1280, 720);
        PlayerConfig._instance.InitConfig();
        Assert.Equal((1, 2), (PlayerConfig._instance.ResolutionIndex, PlayerConfig._instance.FrameIndex));
        // No save is called here, so the change must reach the file by itself. Index 0 is also an
        // int's default, and must load as the player's choice instead of being replaced by the
        // device's (1, 2).
        PlayerConfig._instance.ChangeResolution(0);
        PlayerConfig._instance.ChangeFrame(0);

        RestartEngine();
        Screen.Resize(1280, 720);
        PlayerConfig._instance.InitConfig();
        Assert.Equal((0, 0), (PlayerConfig._instance.ResolutionIndex, PlayerConfig._instance.FrameIndex));
    }
}
