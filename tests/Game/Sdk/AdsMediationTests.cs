/*
 * Checks how an ads order from the server becomes the tables of `AdsManager`, and how loads,
 * closes and reward checks behave on them. `Order` builds the order, puts it on the local backend,
 * has it fetched and then reloads the tables; the tests read scenes, queues and units afterwards.
 * The last two tests need no order and call the close handler and the reward listener directly.
 */
using System.Text.Json.Nodes;
using Vyr;

namespace Mistharbor.Tests;

public sealed class AdsMediationTests : ServiceTest
{
    public AdsMediationTests()
    {
        VyrUtils.Init();
        Seconds(1);
    }

    /// <summary>
    /// A unit is its name, a comma and then JSON, so the text as a whole is not JSON. The JSON
    /// states no tier; HIGH in the name is the only hint of one.
    /// </summary>
    static string Unit(string name, int platform = 8) =>
        $$"""{{name}},{"platform":{{platform}},"type":1,"limitMinutes":30,"appID":"-","placementID":"p-{{name}}","isAutoLoad":0,"noFillWait":0,"invisibleMode":0}""";

    /// <summary>
    /// `keydata` is JSON kept inside a string, which lets a test pass text that does not parse.
    /// </summary>
    static JsonObject Queue(string ids, string keyData = """{"subQueue":2,"subTimeout":4}""") =>
        new()
        {
            ["idData"] = ids,
            ["keydata"] = keyData,
            ["state"] = "1",
        };

    /// <summary>
    /// `version` holds four numbers split by commas. With `complete` false the units (`thr`) and
    /// scenes (`one`) are left out, while the arguments and queues stay.
    /// </summary>
    void Order(string version, JsonObject? queues = null, bool complete = true, int platform = 8)
    {
        var order = new JsonObject
        {
            ["version"] = version,
            ["two"] = new JsonObject { ["args"] = "a:1\r\nb:x:y\n\na:2" },
            ["four"] = queues ?? new JsonObject { ["5"] = Queue("7,0,7,9,"), ["6"] = Queue("7", "not json") },
        };
        if (complete)
        {
            order["thr"] = new JsonObject
            {
                ["7"] = Unit("union_video-HIGH_1", platform),
                ["8"] = "TOPVIDEO,{\"type\":0}",
            };
            order["one"] = new JsonObject
            {
                ["1"] = "Gift,Default:5;ChannelA:6",
                ["2"] = "Other,ChannelA:6",
                ["3"] = "Bare",
            };
        }
        Backend.Settings.AdOrder = order;
        // The pause lets the answer arrive before the reload, which would otherwise have no new
        // order to build from.
        AdsManager.RequireServerAdsOrder();
        Seconds(1);
        AdsManager.ReloadStaticInfos();
    }

    [Fact]
    public void The_servers_order_replaces_the_tables_at_the_next_start()
    {
        Order("1,3,7,12");

        Assert.Equal(7, AdsManager.GetServerControlVersion());
        // 12 is binary 1100, so the bits at positions 2 and 3 are set and the one at position 1 is
        // not.
        Assert.True(AdsManager.CheckServerBitwiseVersionContain(2));
        Assert.False(AdsManager.CheckServerBitwiseVersionContain(1));
        Assert.Equal(3, AdsManager.GetAdsSetting().version);
        // The arguments hold `a:1`, `b:x:y` and `a:2`: the first value of a repeated key stays,
        // and only the first colon splits.
        Assert.Equal(("1", "x:y"), (AdsManager.GetAdsSettingExtraArgs("a"), AdsManager.GetAdsSettingExtraArgs("b")));

        // Each queue keeps its own copy of a unit; a repeated id shares it, and an unknown one takes no place.
        Assert.Equal([700, 0, 700], AdsManager.GetQueue(5)!.adsUnitsInfos.Select(unit => unit.id));
        // Unit 7 is 700 in queue 5 and 701 in queue 6, which fits the table id times 100 plus the
        // number of the copy.
        Assert.Equal([701], AdsManager.GetQueue(6)!.adsUnitsInfos.Select(unit => unit.id));
        // The key data of queue 6 is not JSON, and its sub-queue size comes out as 1.
        Assert.Equal(1, AdsManager.GetQueue(6)!.subQueueMembersCountInPriority);
        Assert.Equal(2, AdsManager.GetPlacementUnits("p-union_video-HIGH_1")!.Count);
        // Unit 8 is in the order, but no queue lists it, so no copy exists.
        Assert.Null(AdsManager.GetAdsUnit(800));
        Assert.Equal(AdsEcpmTier.High, AdsManager.GetAdsUnit(700)!.EcpmTier);

        // `Default:5` gives Gift its queue. Other names just a channel and Bare has no rule at
        // all, so both scenes exist with queue 0, which leads to no queue.
        Assert.Equal(5, AdsManager.GetAdsScene("Gift")!.queueID);
        Assert.Equal(0, AdsManager.GetAdsScene("Other")!.queueID);
        Assert.Equal(0, AdsManager.GetAdsScene("Bare")!.queueID);
        Assert.Null(AdsManager.GetAdsQueue("Other"));
    }

    [Theory]
    [InlineData("5,9,0,0")]
    [InlineData("0,0,0,0")]
    public void An_order_for_other_table_versions_changes_only_the_extra_arguments(string version)
    {
        Order(version);

        Assert.Equal(1, AdsManager.GetAdsSetting().version);
        Assert.Null(AdsManager.GetAdsScene("Gift"));
        Assert.NotNull(AdsManager.GetAdsScene("AdsGift"));
        Assert.Equal("1", AdsManager.GetAdsSettingExtraArgs("a"));
    }

    [Fact]
    public void An_incomplete_order_falls_back_to_the_shipped_tables()
    {
        // A complete order goes first, so the check shows a return to the shipped tables and not
        // to the last good order.
        Order("1,3,7,0");
        Order("1,3,7,0", complete: false);

        Assert.Equal(1, AdsManager.GetAdsSetting().version);
        Assert.NotNull(AdsManager.GetAdsScene("AdsGift"));
    }

    [Theory]
    [InlineData(AdsPlatform.VyrChannel)]
    [InlineData(AdsPlatform.Max)]
    public void A_unit_of_a_network_that_the_game_does_not_carry_fails_its_load_and_frees_its_queue(
        AdsPlatform platform
    )
    {
        // Queue 5 holds a single unit, so its failure leaves nothing else to try and the show must
        // end in one `LoadFail`.
        var inTurn = new JsonObject { ["5"] = Queue("7", """{"subQueue":1,"subTimeout":0}""") };
        Order("1,3,7,0", inTurn, platform: (int)platform);
        var errors = new List<AdsLoadAndShowError>();

        AdsManager.TypicalLoadAndShowVideoAds(new("Gift", "", true), (kind, _) => errors.Add(kind), null, null);
        Seconds(3);

        Assert.Equal([AdsLoadAndShowError.LoadFail], errors);
        Assert.Null(AdsManager.GetQueue(5)!._isLoading);
        Assert.False(AdsManager.GetAdsUnit(700)!.RefreshReadyState(true));
    }

    [Fact]
    public void The_close_of_a_show_leaves_the_callback_of_a_show_started_in_it()
    {
        var queue = AdsManager.GetAdsQueue("AdsGift")!;
        var unit = queue.adsUnitsInfos[0];
        var calls = new List<string>();
        Action<AdsUnit?, bool, string> second = (_, _, _) => calls.Add("second");
        queue._lastOnClosedCallback = (_, success, _) =>
        {
            calls.Add($"first {success}");
            queue._lastOnClosedCallback = second;
        };

        AdsManager.OnUnitClosed(unit, true, "");
        // The callback put a new one in its own place. Clearing the field after the call instead
        // of before it would lose `second`.
        Assert.Same(second, queue._lastOnClosedCallback);
        AdsManager.OnUnitClosed(unit, false, "");

        Assert.Equal(["first True", "second"], calls);
    }

    [Fact]
    public void A_refused_reward_verification_does_not_complete_the_video()
    {
        var unit = AdsUnionVideoUnit.Create("p");
        var listener = new RewardAdInteractionListener(unit);

        listener.OnRewardVerify(false, 1, "Coins");
        Assert.False(unit.m_isCompleted);
        listener.OnRewardVerify(true, 1, "Coins");
        Assert.True(unit.m_isCompleted);
    }
}
