/*
 * Sends requests through HttpSender to the test back-end and checks the address built, the error
 * texts and who still gets an answer. Get turns the callback into a return value by waiting in
 * Answer.
 */
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

public class HttpSenderTests : ServiceTest
{
    [Fact]
    public void A_value_cannot_change_the_query()
    {
        var response = Get("ip", new() { ["a b"] = "1&c=2#" });

        // Unescaped, the & would start a second field c and the # would cut off the rest.
        Assert.EndsWith("ip?a%20b=1%26c%3D2%23", response.Request!.Url);
        Assert.Equal("127.0.0.1", response.Text!.Trim());
    }

    [Fact]
    public void Each_kind_of_failure_is_answered()
    {
        Assert.Equal("Http Error: 404, Message: Not Found", Get("nowhere").ErrorMessage);

        Backend.Faults.Set(Fault.Down, "/ip");
        Assert.True(Get("ip").IsNetworkError);

        Vyr.SDKManager.Platform.IsUnplugged = true;
        Assert.Equal("Network Error: -1, Message: No Network", Get("ip").ErrorMessage);
    }

    [Fact]
    public void A_destroyed_holder_hears_nothing()
    {
        var holder = Node.Create("Screen").Add(new MeshVisual());
        new HttpSender(Backend.BaseAddress).HttpGet(holder, "ip", _ => Assert.Fail("The holder is gone."));

        // The request is already under way here; the ten frames give a late answer the chance to
        // arrive and fail the test.
        holder.Node.Destroy();
        Frames(10);
    }

    [Fact]
    public void An_analytics_line_carries_the_public_address()
    {
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);

        PelMoraBuryingPointManager.GetInstance.ZbbhInherit("a", "b", "c", "d");

        Until(() => lines.Any(line => line.EndsWith("|DF|127.0.0.1|imei||4|a|b|c|d")));
    }

    HttpResponse Get(string path, Dictionary<string, string>? query = null) =>
        Answer<HttpResponse>(answer =>
            new HttpSender(Backend.BaseAddress).HttpGet(
                null,
                path,
                response =>
                {
                    // Set inside the callback, because the query test still reads response.Request
                    // after the callback has returned.
                    response.IsRetainRequest = true;
                    answer(response);
                },
                form: query
            )
        );
}
