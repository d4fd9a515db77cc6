using System.Text;
using Mistharbor.Dev;
using Newtonsoft.Json.Linq;

namespace Mistharbor.Tests;

/// <summary>Goods bought on the pay page of the running game.</summary>
public sealed class PurchaseJourneyTests
{
    const string Diamonds = "CurrencyDataManager._instance._save_data.Diamond";
    const string Spent = "VIPDataManager._instance._save_data._Cumulative_Money";
    const string Gold = "CurrencyDataManager._instance._save_data.Gold";
    const string Mails = "call MailDataManager._instance._save_data";

    [Fact]
    public void Diamonds_paid_for_arrive_once_with_their_mail_and_a_closed_page_grants_nothing()
    {
        using var game = Journey.FromSave("beginner");
        game.Do("wait 3", "buy 1001", "wait 2");
        // The page names the goods and their price as the shop does, not by the store's item id.
        Assert.Contains(game.VisibleTexts, text => text.Contains("80 Diamonds") && text.Contains("$0.99"));
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("mistharbor."));
        game.Do("tap Pay", "wait 4");

        // The first purchase of these goods doubles them.
        Assert.Equal(160, game.Read<long>(Diamonds));
        Assert.Equal(1, game.Read<double>(Spent));
        Assert.Contains("\"_id\":1001", game.Ask(Mails));

        game.Do("tap Claim", "buy 1001", "wait 2", "tap Close", "wait 6");
        Assert.Equal(160, game.Read<long>(Diamonds));
        Assert.Equal(1, game.Read<double>(Spent));
    }

    [Fact]
    public void A_gift_code_typed_in_the_settings_pays_once_and_again_is_refused()
    {
        using var game = Journey.FromSave("beginner");
        Redeem(game, "mistharbor").Wait(3).Tap("Claim").Wait(1);
        Assert.Equal((500, 50), (game.Read<long>(Gold), game.Read<long>(Diamonds)));

        Redeem(game, "MISTHARBOR").Wait(0.6f);
        Assert.Contains("This code is invalid or already used", game.VisibleTexts);
        game.Restart().Wait(4);
        Assert.Equal((500, 50), (game.Read<long>(Gold), game.Read<long>(Diamonds)));
    }

    static Journey Redeem(Journey game, string code)
    {
        if (!game.VisibleTexts.Contains("Gift code"))
            game.Tap("Top/Cover/Row/Settings").Wait(1);
        return game.Tap("Frame/MainPic/Row/GiftCode")
            .Wait(1)
            .Tap("Body/ResumePic/Panel/Input")
            .Do($"type {code}")
            .Tap("Confirm");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Diamonds_paid_for_while_the_game_died_arrive_at_the_next_start_once_and_the_player_is_told(
        bool consumed
    )
    {
        using var game = Journey.FromSave("beginner");
        game.Do("wait 3", "buy 1001", "wait 2");
        var page = LastLine(game.Ask("call TalvaneWebView.Instance.pageAddress"));
        var token = LastLine(game.Ask("call TalvaneService.UserToken"));
        var user = LastLine(game.Ask("call TalvaneService.LocalUser.userID"));
        // The player pays on the page, and the game dies before it hears of it, or, as the back-end sees it, once it
        // has taken the order in but before it granted the goods.
        Post(page + "/pay", token);
        if (consumed)
            Post(page.Replace("page/", $"game/pay/consumeOrder/{user}/"), token);
        game.Restart(kill: true).Do("enter").Until("A purchase that was cut short last time has now been delivered.");

        game.Wait(2);
        Assert.Equal(160, game.Read<long>(Diamonds));
        Assert.Equal(1, game.Read<double>(Spent));
        Assert.Contains("\"_id\":1001", game.Ask(Mails));

        var again = game.Ask("restore") + game.Ask("wait 4");
        Assert.Contains("restored: 0 No Need", again);
        game.Restart().Do("enter", "wait 4");
        Assert.Equal(160, game.Read<long>(Diamonds));
        Assert.Equal(1, game.Read<double>(Spent));
    }

    static string LastLine(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

    /// <summary>A request to the pay back-end with the player's token, as the page and the game send it.</summary>
    static void Post(string address, string token)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent("{}", Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("token", token);
        using var response = client.Send(request);
        var answer = JObject.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
        Assert.Equal(0, (int?)answer["code"]);
    }
}
