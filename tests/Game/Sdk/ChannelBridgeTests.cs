/*
 * Checks how answers from the platform find the callbacks waiting for them in `VyrChannelManager`.
 * Each request is held under a rising request code, and nothing is answered until `NativeInit` has
 * run. The tests use that gap: they make a request, work out its code, start the bridge and send
 * an answer of their own through `Answer`.
 */
using Vyr;

namespace Mistharbor.Tests;

public sealed class ChannelBridgeTests : GameTest
{
    const string Separator = VyrChannelManager.ChannelEventDelims;

    [Fact]
    public void Answers_reach_their_callbacks_only_once_the_bridge_listens()
    {
        var answers = new List<(int, string?)>();

        VyrChannelManager.LogIn((code, text) => answers.Add((code, text)));
        Assert.Empty(answers);
        Assert.True(VyrChannelManager.IsLogIn());

        VyrChannelManager.NativeInit();
        VyrChannelManager.LogIn((code, text) => answers.Add((code, text)));
        var user = $"Test{Vyr.SDKManager.platformChannel}-29";
        Assert.Equal([(0, $"{user}{Separator}TALVANE-TestChannel{Separator}tester{Separator}")], answers);

        // The login made before the bridge started is still waiting under code 1. Its answer uses
        // the callback up, so the repeat adds nothing.
        Answer(code: 1, requestCode: 1);
        Assert.Equal(2, answers.Count);
        Answer(code: 1, requestCode: 1);
        Assert.Equal(2, answers.Count);
    }

    [Fact]
    public void A_checked_order_leaves_the_unfinished_orders_after_its_callback_unless_it_is_still_open()
    {
        // Orders are kept by id, so reporting the same one twice leaves a single entry.
        VyrChannelManager.OnUnfinishedPayCached("order-1", "gems");
        VyrChannelManager.OnUnfinishedPayCached("order-1", "gems");
        var seenInCallback = new List<bool>();

        VyrChannelManager.CheckPayOrder(
            "order-1",
            (_, _) => seenInCallback.Add(VyrChannelManager.CachedUnfinishedPayOrderInfos.ContainsKey("order-1"))
        );
        // Pushing an empty callback yields the next code, and one less is that of the check just
        // made. Another request in between would shift it.
        var requestCode = VyrChannelManager.CheckToPushCallbacker(null) - 1;
        VyrChannelManager.NativeInit();
        Answer(code: 2, requestCode);
        Assert.Equal([true], seenInCallback);
        Assert.Single(VyrChannelManager.CachedUnfinishedPayOrderInfos);

        // The bridge now answers within the call itself, and this time the order leaves both the
        // memory and the saved copy.
        VyrChannelManager.CheckPayOrder("order-1", (_, _) => seenInCallback.Add(true));
        Assert.Empty(VyrChannelManager.CachedUnfinishedPayOrderInfos);
        Assert.Empty(DataCoder.LoadDict<string, string>("VCM-CUPOI") ?? []);
    }

    [Theory]
    [InlineData(0, AntiAddictionType.已成年)]
    [InlineData(3, AntiAddictionType.未认证_不能继续)]
    [InlineData(7, AntiAddictionType.未认证_可以继续)]
    [InlineData(-1, AntiAddictionType.未认证_可以继续)]
    public void A_minors_answer_outside_the_known_types_may_go_on(int code, AntiAddictionType expected)
    {
        var answers = new List<AntiAddictionType>();
        VyrChannelManager.CheckAntiAddictionType(answers.Add);
        var requestCode = VyrChannelManager.CheckToPushCallbacker(null) - 1;
        // Started only after the request, so that the code under test is the answer that arrives.
        VyrChannelManager.NativeInit();

        Answer(code, requestCode);

        Assert.Equal([expected], answers);
    }

    /// <summary>
    /// The message puts the request code before the result code: code 2 for request 5 is sent as
    /// `CommonResult`, 5, 2 and an empty text.
    /// </summary>
    static void Answer(int code, int requestCode) =>
        VyrChannelManager.FakePlatformMessage(
            string.Join(PerFrameCallbacker.PlatformEventDelims, "CommonResult", $"{requestCode}", $"{code}", "")
        );
}
