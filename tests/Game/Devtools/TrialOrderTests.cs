/*
 * Runs the order trials of TestScript in one sequence: an order is made, paid, listed, consumed
 * and listed again. The script reports through the log, so the test collects every logged message
 * in a list and waits there for the line that shows a trial has answered. The order number made
 * first is carried through as the value that each later listing must give back or keep.
 */
using Vyr;

namespace Mistharbor.Tests;

/// <summary>The service panel's order trials against the pay backend: an order made, paid, listed and consumed.</summary>
public sealed class TrialOrderTests : ServiceTest
{
    /// <summary>
    /// Filled by the log handler set up in the test, in the order of writing; Logged searches it
    /// from the start, so an old line can satisfy a new search until the list is cleared.
    /// </summary>
    readonly List<string> lines = [];

    [Fact]
    public void TheOrderTrialsKeepTheNumberThatTheyMadeListAndConsume()
    {
        VyrUtils.Init();
        Assert.True(Answer<bool>(done => GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        TalvaneService.RegisterWebView(new ClosingView());
        Log.Written += entry => lines.Add(entry.Message);
        var script = Node.Create("Trials").Add<TestScript>();

        script.CreateOrder();
        var closed = Logged(line => line.EndsWith("\n支付完成!"));
        var made = script.orderNumber;
        Assert.Contains($":{made}\n", closed);
        // The logged text has the order number at the end of its first line and the page address
        // on its second, so index 1 of the split is the address. The order is paid by the post
        // below, not by the completion line.
        var page = closed.Split('\n')[1];
        Assert.False(
            Answer<TalvaneServiceResponse>(done =>
                TalvaneService.SendSimpleData(new HttpSender(), page + "/pay", [], TalvaneService.UserToken, done)
            ).IsAnyError
        );

        // Blanked so that the number asserted below can only have come from the listing.
        script.orderNumber = "";
        script.QueryOrder();
        Assert.EndsWith($"orderId:{made}cloudPackId:001\n", Logged(line => line.StartsWith("orderStatus:")));
        Assert.Equal(made, script.orderNumber);

        script.ConsumeOrder();
        var owner = long.Parse(GameLoginManager.LocalUser!.userID);
        Until(() => Backend.Pay.OrdersOf(owner).Single().Status == Mistharbor.Backend.PayBackend.OrderStatus.Consumed);

        // Nothing is left to list: an empty text, and the number kept.
        lines.Clear();
        script.QueryOrder();
        Logged(line => line == "");
        Assert.Equal(made, script.orderNumber);
    }

    /// <summary>
    /// Waits until some collected line matches, then returns the earliest match, not the newest.
    /// </summary>
    string Logged(Func<string, bool> match)
    {
        Until(() => lines.Any(match));
        return lines.First(match);
    }
}
