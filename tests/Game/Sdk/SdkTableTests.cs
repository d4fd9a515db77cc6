/*
 * Checks how configuration text becomes typed values, and which settings and player records carry
 * over from one run to the next. The parsing tests call the readers directly on short literals.
 * The edition tests set the fields below and then restart, because Configure passes them into the
 * launch options. The record tests change stored state, restart, and load it again to see what was
 * really kept.
 */
using Newtonsoft.Json.Linq;
using Vyr;

namespace Mistharbor.Tests;

public class SdkTableTests : EngineTest
{
    /// <summary>
    /// Configure reads both fields, so a test has to set them before RestartEngine for the next run
    /// to see them.
    /// </summary>
    string edition = "";
    Action? betweenRuns;

    [Fact]
    public void Cells_hold_lists_and_records()
    {
        // A semicolon parts the outer entries and a bar the inner ones. Text with bars alone, as
        // in the next check, still fills a nested list, as its single row.
        Assert.Equal(
            [
                [1, 2],
                [3, 4],
            ],
            "1|2;3|4".ParseTo<List<int[]>>()
        );
        Assert.Equal(
            [
                [1, 2],
            ],
            "1|2".ParseTo<List<List<int>>>()
        );
        // An empty piece between two bars keeps its place, so positions do not shift. A lone "-"
        // stands for no value: an empty array here, 0 for an int below.
        Assert.Equal(["1", "", "2"], "1||2".ParseTo<string[]>());
        Assert.Empty(DataCoder.ConvertStringToUniversalValue<int[]>("-"));
        Assert.Equal([("a", 1)], "a;1".ParseTo<Pair[]>().Select(pair => (pair.name, pair.count)));
        // In a cell, the word "False" reads as true and "0" as false, unlike a JSON false, which
        // the next test expects to stay false. Enums are read from their number, so "3" is
        // Wednesday.
        Assert.Equal(
            (true, false, DayOfWeek.Wednesday, 0),
            ("False".ParseTo<bool>(), "0".ParseTo<bool>(), "3".ParseTo<DayOfWeek>(), "-".TryParseTo<int>())
        );

        // A record needs a piece for both of its fields. "a" has only the name, so parsing throws
        // and also logs the error that ExpectError accounts for.
        Assert.Throws<FormatException>(() => "a".ParseTo<Pair>());
        ExpectError("Can not convert your \"a\" to Pair!");
    }

    [Fact]
    public void A_json_false_fills_a_truth_field_with_false()
    {
        var rows = new Dictionary<string, StaticInfoLeaderboard>();

        DataCoder.ReloadDictFromJsonDataGroup(
            rows,
            JToken.Parse("""{"a": {"id": "a", "type": 5, "sort": false, "iosID": "-"}, "b": {"sort": true}}""")
        );

        Assert.Equal(
            ("a", 5, false, "", true),
            (rows["a"].IdStr, rows["a"].type, rows["a"].sort, rows["a"].iosID, rows["b"].sort)
        );
    }

    [Fact]
    public void Ini_text_is_taken_literally()
    {
        // The second [A] continues the first, so x ends as 3 but keeps its first place. Lines
        // split at the first equals sign, which leaves "a=b" whole, and spaces around it stay in
        // both name and value. The note line and the line with "#1" yield no entry.
        var ini = IniReader.ReadFromString("k=0\n[A]\nx=1\n# note\ny = 2\n[A]\r\nx=3\nz=a=b\nv=#1")!.keyValues;

        Assert.Equal(
            [("x", "3"), ("y ", " 2"), ("z", "a=b")],
            ini["A"].Members.Select(entry => (entry.Name, entry.Value.AsString()))
        );
        // A section that does not exist can still be indexed down to a value, which then reads as
        // false instead of throwing.
        Assert.False(ini["B"][0]["x"].AsBool());
    }

    [Theory]
    [InlineData("overseas", false, true, "US")]
    [InlineData("mainland", true, true, "CN")]
    [InlineData("offline", false, false, "US")]
    public void Each_edition_has_its_flags(string name, bool isMainland, bool hasLogin, string country)
    {
        edition = name;
        RestartEngine();

        VyrUtils.Init();

        Assert.Equal(
            (isMainland, hasLogin, country),
            (VersionManager.是否国内版, VersionManager.是否有登录, Vyr.SDKManager.countryShortName)
        );
        Assert.Equal((isMainland, hasLogin), (VyrInitArgs.IsInlandVersion, VyrInitArgs.IsServerLoginVersion));
        // The app ID is the same in all three rows, so it must not depend on the edition.
        Assert.Equal("Mistharbor-Android-Default", Vyr.SDKManager.SDKSettings.AppIDWithPlatformChannel);
    }

    [Fact]
    public void A_look_at_a_save_folder_between_runs_leaves_the_next_run_its_own_edition()
    {
        var save = Path.Combine(DataFolder, "Look.json");
        File.WriteAllText(save, RSAEncryption.Encrypt("{}"));
        // The kill and damage runs read their games' saves on a thread of their own while engine tests go on.
        betweenRuns = () => Assert.NotNull(Task.Run(() => Mistharbor.Dev.SaveFolder.Record(save)).Result);
        edition = "mainland";
        RestartEngine();

        VyrUtils.Init();

        Assert.True(VyrInitArgs.IsInlandVersion);
    }

    [Fact]
    public void Texts_follow_the_language_and_fall_back_to_the_default()
    {
        // The text is written and read back first, so the language tags and the line break inside
        // the Chinese text must survive the JSON.
        var title = FieldJson.Read<I18NText>(
            FieldJson.Write(new I18NText("<lang=English|Default>Hi</lang> <lang=ChineseSimplified>你\n好</lang>"))
        )!;
        Assert.Equal(("Hi", "There is no network"), ($"{title}", "NoNetwork".ToText().Split('.')[0]));

        // The language is looked up whenever the text is formatted: the same title object changes
        // without being loaded again.
        StaticText.NowUseLanguage = "ChineseSimplified";
        Assert.Equal("你\n好", $"{title}");
        Assert.StartsWith("网络", "NoNetwork".ToText());

        // Korean has no entry, so the title falls back to the one also marked Default. An unknown
        // text ID gives an error text that names the ID.
        StaticText.NowUseLanguage = "Korean";
        Assert.Equal(("Hi", "错误文本ID：x"), ($"{title}", "x".ToText()));
    }

    [Fact]
    public void A_new_players_flag_is_consumed_for_good()
    {
        Assert.Equal(
            (true, false),
            (
                PlayerImpression.CanImpressPlayerFlag("NewHunter"),
                PlayerImpression.CanImpressPlayerFlag("ReturningHunter")
            )
        );
        // Asking whether a flag can be impressed must not use it up, so the same answers are
        // expected after a restart. Only ImpressPlayerFlag consumes it.
        RestartEngine();
        Assert.Equal(
            (true, false),
            (
                PlayerImpression.CanImpressPlayerFlag("NewHunter"),
                PlayerImpression.CanImpressPlayerFlag("ReturningHunter")
            )
        );

        PlayerImpression.ImpressPlayerFlag("NewHunter");
        RestartEngine();

        Assert.False(PlayerImpression.CanImpressPlayerFlag("NewHunter"));
    }

    [Fact]
    public void A_multi_group_rebuilds_its_records()
    {
        // The three records get uuids 1, 2 and 3. Each LoadGroup call reloads the group, so the
        // removal of 1 and the impression of 3 act on reloaded records.
        var uuids = LoadGroup().AddDefaultInfo("NewHunter", 3);
        LoadGroup().RemoveInfo(uuids[0]);
        LoadGroup().GetInfoByUuid(uuids[2])!.Impress();

        RestartEngine();

        Assert.Equal(
            [(2, false), (3, true)],
            LoadGroup().GetInfosById("NewHunter").Select(info => (info.uuid, info.HasImpressed))
        );
        // Numbering goes on after the highest uuid, so the removed 1 is not handed out again.
        Assert.Equal([4], LoadGroup().AddDefaultInfo("NewHunter", 1));

        static MultiDynamicGroup<PlayerImpressionInfo> LoadGroup()
        {
            PlayerImpression.Init();
            MultiDynamicGroup<PlayerImpressionInfo>.Instance.Reload<PlayerImpressionStaticInfo>();
            return MultiDynamicGroup<PlayerImpressionInfo>.Instance;
        }
    }

    protected override LaunchOptions Configure(LaunchOptions options)
    {
        // Runs before the options are returned, which places the test's action ahead of the run
        // that will use them.
        betweenRuns?.Invoke();
        return options with { Edition = edition };
    }

    public sealed class Pair
    {
        /// <summary>
        /// Pieces fill the fields by Ordinal, not by declaration order: "a;1" puts "a" in name and
        /// 1 in count.
        /// </summary>
        [Ordinal(2)]
        public int count;

        [Ordinal(1)]
        public string name = "";
    }
}
