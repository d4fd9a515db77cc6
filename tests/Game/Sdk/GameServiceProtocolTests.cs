/*
 * Pins down the wire format between the game and its service: the signing key, the signed token,
 * the framing of bodies and the item lists inside replies. Some tests call DataCoder and
 * TalvaneService directly; those that send a request call VyrUtils.Init first and wait for the
 * callback through Answer. Bad input comes back as null, a status or an error code, except a
 * malformed token, which throws.
 */
using System.Buffers.Binary;
using System.Text;
using Mistharbor.Backend;
using Newtonsoft.Json.Linq;
using Vyr;

namespace Mistharbor.Tests;

public sealed class GameServiceProtocolTests : ServiceTest
{
    /// <summary>
    /// Each of the last three digits is a zero-based index into the app name, and one past its end
    /// takes the last letter. 123 picks i, s and t from Mistharbor-Android; 999 picks c three times
    /// from Abc.
    /// </summary>
    [Theory]
    [InlineData("1700000123", "Mistharbor-Android", "i", "s", "t")]
    [InlineData("1700000999", "Abc", "c", "c", "c")]
    public void The_signing_key_takes_three_letters_picked_by_the_last_digits(
        string time,
        string app,
        string first,
        string second,
        string third
    )
    {
        var prefix = ServiceSettings.Get("GameServiceSignPrefix");

        Assert.Equal(22, prefix.Length);
        Assert.Equal(prefix + first + app + second + time + third, DataCoder.GetSecret(time, app));
    }

    /// <summary>
    /// The slash in the last row comes just before 0 in the character table, so a digit check with
    /// a loose lower bound would let it through.
    /// </summary>
    [Theory]
    [InlineData("", "Mistharbor")]
    [InlineData("12", "Mistharbor")]
    [InlineData("1700000123", "")]
    [InlineData("1700000/23", "Mistharbor")]
    public void A_key_needs_a_time_ending_in_three_digits_and_an_app(string time, string app) =>
        Assert.Null(DataCoder.GetSecret(time, app));

    [Fact]
    public void A_token_verifies_only_with_its_key_and_untouched()
    {
        var token = DataCoder.JWTEncode([new("userId", "7"), new("score", 12L), new("none", null)], "key");

        Assert.Equal("""{"userId":"7","score":12,"none":null}""", DataCoder.JWTDecode("key", token, out var status));
        Assert.Equal(DataCoder.TokenVerified, status);
        Assert.Null(DataCoder.JWTDecode("other", token, out status));
        Assert.Equal(DataCoder.TokenSignatureInvalid, status);
        // Two parts instead of three make no token at all, so callers must expect an exception
        // here besides the status.
        Assert.Throws<FormatException>(() => DataCoder.JWTDecode("key", "a.b", out _));
    }

    [Fact]
    public void A_reply_body_splits_into_its_text_and_the_bytes_behind_it()
    {
        var text = Encoding.UTF8.GetBytes("""{"stateCode":0}""");
        byte[] Body(int length, params byte[] extra) => [.. BitConverter.GetBytes(length), .. text, .. extra];

        Assert.Equal((null, null), TalvaneService.ParseData([1, 0, 0, 0]));
        Assert.Equal((null, null), TalvaneService.ParseData(Body(0)));
        Assert.Equal([9, 8], TalvaneService.ParseData(Body(text.Length, 9, 8)).Extra);
        // A length 50 beyond the end is cut to what arrived, so the text still parses and no extra
        // bytes remain.
        var (json, extra) = TalvaneService.ParseData(Body(text.Length + 50));
        Assert.Equal(0, (int)json!["stateCode"]!);
        Assert.Null(extra);
        Assert.Equal((null, null), TalvaneService.ParseData(Body(-3)));
        ExpectError("announces -3 bytes");
    }

    [Fact]
    public void A_request_body_is_the_length_the_text_and_the_extra_bytes()
    {
        var envelope = new JObject { ["gameId"] = "x" };
        var plain = TalvaneService.PackData(envelope, null);
        var length = BinaryPrimitives.ReadInt32LittleEndian(plain);

        Assert.Equal(4 + length, plain.Length);
        // 4 bytes for the length field and 10 extra ones make 14, so the announced length covers
        // the text alone.
        Assert.Equal(14 + length, TalvaneService.PackData(envelope, new byte[10]).Length);
    }

    [Fact]
    public void An_unsigned_request_is_refused_as_a_sign_error_which_ends_the_login()
    {
        VyrUtils.Init();
        // Set by hand, so that the false asserted at the end has to come from the refused request.
        GameLoginManager.IsLogin = true;

        var reply = Answer<TalvaneServiceResponse>(done =>
            TalvaneService.SendData(
                "CheckHeart",
                new JObject
                {
                    ["gameId"] = "Mistharbor-Android",
                    ["timestamp"] = 1700000123,
                    ["sign"] = "a.b.c",
                },
                true,
                null,
                done,
                20
            )
        );

        Assert.Equal((-11, true), (reply.ErrorCode, reply.IsSignOrTokenError));
        Assert.False(GameLoginManager.IsLogin);
    }

    [Fact]
    public void A_loopback_base_of_an_earlier_run_gives_way_to_this_runs()
    {
        // A loopback address saved by another run must not win over this run's setting, or
        // requests could go to a port where nothing answers.
        DataCoder.SaveValue("TalVaneService_CurUrl", "http://127.0.0.1:9/game/?handler=");

        Assert.Equal(ServiceSettings.Get("GameServiceOverseas"), TalvaneService.CurrentBase);
    }

    [Fact]
    public void Item_lists_skip_empty_items_and_split_at_most_twice()
    {
        var items = TalvaneService.CreateItemInfosFromItemJsonData(
            new JValue(
                """[{"item":"3|1001","num":5},{"item":"","num":1},{"item":"42","num":2},{"item":"1|2|x|y","num":0},{"item":"a|b|c|d","num":1}]"""
            )
        )!;

        // Of five items two drop out, one with an empty name and one with number 0. A lone 42 gets
        // type 0, and after two splits the rest, c|d, stays whole as args.
        Assert.Equal(
            [("3", "1001", "5", ""), ("0", "42", "2", ""), ("a", "b", "1", "c|d")],
            items.Select(item => (item.type, item.id, item.number, item.args))
        );
        Assert.Null(TalvaneService.CreateItemInfosFromItemJsonData(new JValue("[]")));
        Assert.Null(TalvaneService.CreateItemInfosFromItemJsonData(new JValue("not json")));
    }

    [Theory]
    [InlineData("mistharbor", 0)]
    [InlineData("NO-SUCH-CODE", 1)]
    public void A_gift_code_is_answered_by_the_service(string code, int expected)
    {
        VyrUtils.Init();

        var answer = Answer<ActiveCodeResult>(done => TalvaneService.SendActiveCode(code, done, 20));

        Assert.Equal(expected, answer.resultCode);
        if (expected == 0)
            Assert.Contains("1|1", answer.jsonData!["grantProp"].AsString());
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Error)]
    [InlineData(Fault.Junk)]
    public void Without_the_service_a_gift_code_answers_no_answer(Fault fault)
    {
        VyrUtils.Init();
        Backend.Faults.Set(fault, "game");

        // -1 keeps a missing answer apart from the 1 of a refused code.
        Assert.Equal(
            -1,
            Answer<ActiveCodeResult>(done => TalvaneService.SendActiveCode("MISTHARBOR", done, 20)).resultCode
        );
    }

    [Fact]
    public void The_operator_offers_a_notice_and_packs_with_their_items()
    {
        VyrUtils.Init();

        // The headers supply the ids, and the bodies are then asked for by those ids.
        var headers = Answer<ToleranceJsonData?>(done => TalvaneService.RequireNoticeHeaders("1", done))!;
        var ids = headers.Items.Select(header => header["id"].AsString()).ToList();
        var bodies = Answer<ToleranceJsonData?>(done => TalvaneService.RequireNotices(ids, done))!;

        Assert.Equal(["2001", "2002"], ids);
        Assert.Equal(2, bodies.Items.First()["buyLimit"].AsInt());
        Assert.Equal(2, TalvaneService.CreateItemInfosFromItemJsonData(bodies.Items.First()["items"])!.Count);
    }
}
