/*
 * Claims the menu's rewards by touch: sign-in, mail, pass, monster book and the festival's shop.
 * The tests share a pattern: read a balance, claim, compare it with the expected gain, and in most
 * cases try again to see that nothing more is paid. Amounts are compared with the balance read at
 * the start, so they do not depend on what the veteran save holds. The festival test also needs
 * operator settings, which it writes to a temporary folder before the game starts.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The menu's reward screens of a veteran, claimed from by touch.</summary>
public sealed class RewardJourneyTests : IDisposable
{
    const string Diamonds = "CurrencyDataManager._instance._save_data.Diamond";
    const string Stews = "FoodDataManager._instance.GetFoodNumber 4071";
    const string Items = "RoleEqDataManager._instance._save_data._eq_list.Count";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets a folder of its own.
    /// </summary>
    readonly string backendFolder = Directory.CreateTempSubdirectory("mistharbor-backend-").FullName;

    /// <summary>
    /// Runs after the test method has returned and its using declaration has disposed the game, so
    /// the folder is not deleted while that journey is still in use.
    /// </summary>
    public void Dispose() => Directory.Delete(backendFolder, recursive: true);

    [Fact]
    public void The_sign_in_pays_one_day_a_day()
    {
        using var game = Journey.FromSave("veteran");
        var stews = game.Read<int>(Stews);
        game.Tap("Top/Cover/Column/SignIn").Wait(1.5f).Tap("七日签到弹窗/Body/Frame/Claim").Wait(1.5f);
        game.Tap("常规获得弹窗/Body/Claim").Wait(1);
        // The first day pays two stews, and the day counter goes to 1.
        Assert.Equal(stews + 2, game.Read<int>(Stews));
        Assert.Equal(1, game.Read<int>("SignInDataManager._instance._save_data._reward_day"));

        // The same day again pays nothing; the next day pays the second day's spear.
        var items = game.Read<int>(Items);
        // The claim is tapped again on the same day; both the stews and the equipment count must
        // stay as they were.
        game.Tap("Top/Cover/Column/SignIn").Wait(1.5f).Tap("七日签到弹窗/Body/Frame/Claim").Wait(1.5f);
        Assert.Equal((stews + 2, items), (game.Read<int>(Stews), game.Read<int>(Items)));
        // The next day's start opens the sign-in by itself.
        game.Do("restart 86400", "enter", "until 七日签到弹窗/Body/Frame/Claim");
        // The window is already open after the restart by 86400 seconds, one day, so the sign-in
        // button is not tapped first.
        game.Tap("七日签到弹窗/Body/Frame/Claim").Wait(1.5f);
        Assert.Equal(items + 1, game.Read<int>(Items));
        Assert.Equal(2, game.Read<int>("SignInDataManager._instance._save_data._reward_day"));
    }

    [Fact]
    public void A_mails_attachments_are_claimed_once()
    {
        using var game = Journey.FromSave("veteran");
        // Read before the mail is added, so that the 50 diamonds below are measured from an
        // untouched balance.
        var diamonds = game.Read<long>(Diamonds);
        game.Do("call MailDataManager._instance.AddNewMail 1014 0");
        // The menu shows the mail button when the player comes back to it.
        game.Tap("Top/Cover/Column/Tasks").Wait(1.5f).Tap("Body/Footer/Back").Wait(1.5f);
        game.Tap("Top/Cover/Row/Mail").Wait(1.5f).Tap("Viewport/Content/Mail/Card").Wait(1.5f).Tap("Claim").Wait(1.5f);
        Assert.Equal(diamonds + 50, game.Read<long>(Diamonds));
        // A claimed mail leaves the list.
        Assert.Equal("[]", game.Ask("call MailDataManager._instance._save_data"));
    }

    [Fact]
    public void The_pass_pays_the_free_rewards_of_each_level_reached_once()
    {
        using var game = Journey.FromSave("veteran");
        // These 200 points bring the pass to level 3, as the three entries in the reward record
        // below show.
        game.Do("call BattlePassDataManager._instance.AddExp 200");
        var diamonds = game.Read<long>(Diamonds);
        game.Tap("Top/Cover/Column/Pass").Wait(1.5f).Tap("Claim all").Wait(1.5f);
        game.Tap("常规获得弹窗/Body/Claim").Wait(1);
        var paid = game.Read<long>(Diamonds);
        // Only a gain is asked for here, as the sum depends on the rewards of three levels; which
        // rewards were paid is checked exactly in the record below.
        Assert.True(paid > diamonds, $"The pass paid no diamonds: {diamonds} before, {paid} after");
        // For each of the levels 1 to 3 the free reward, Item1, is marked as taken and Item2 is
        // not.
        Assert.Equal(
            """{"1":{"Item1":true,"Item2":false},"2":{"Item1":true,"Item2":false},"3":{"Item1":true,"Item2":false}}""",
            game.Ask("call BattlePassDataManager._instance._save_data.RewardList")
        );
        // With the free rewards taken, a second claim must leave the balance at the sum already
        // paid.
        game.Tap("Claim all").Wait(1.5f);
        Assert.Equal(paid, game.Read<long>(Diamonds));
    }

    [Fact]
    public void A_monster_books_entry_pays_its_experience_once_and_makes_way_for_the_next_claim()
    {
        const string Experience = "UserDataManager._instance._save_data.Exp";
        using var game = Journey.FromSave("veteran");
        var experience = game.Read<long>(Experience);
        game.Tap("Menu/Bottom/Row/Growth").Wait(1.5f).Tap("Monster Book").Wait(2);
        game.Tap("Viewport/Content/Monster_Data/Card").Wait(1.5f);
        Assert.Equal(experience + 20, game.Read<long>(Experience));
        // One kill was needed and one was made, so the entry is complete, and the tap marked it as
        // received.
        Assert.Contains(
            "\"MonsterKey\":31010,\"Need_Number\":1,\"Kill_Number\":1,\"Is_Complete\":true,\"Is_Receive\":true",
            game.Ask("call IllustratedHandbookManager._instance._save_data")
        );

        // The claimed boar goes behind what is still to claim: the first card now pays the wolf cub's 40.
        game.Tap("Viewport/Content/Monster_Data/Card").Wait(1.5f);
        // Both gains are counted from the first reading: 20 for the boar and 40 for the wolf cub
        // make 60.
        Assert.Equal(experience + 60, game.Read<long>(Experience));
    }

    [Fact]
    public void With_the_festival_switched_on_fights_drop_candy_that_its_shop_takes()
    {
        // The settings must be in the folder before the Journey is built, as it is given the
        // folder at its start. That is why this test uses the constructor and loads the save by a
        // step instead of calling FromSave.
        File.WriteAllText(
            Path.Combine(backendFolder, "operator.json"),
            """
            {"keyValues": [{"key": "Christmas Activities", "value": "1", "saveMode": true},
              {"key": "Christmas Items", "value": "1", "saveMode": true}]}
            """
        );
        using var game = new Journey("--set", $"BackendFolder={backendFolder}").Do("save veteran");
        const string Candy = "ChristmasDataManager._instance._save_data._christmas_money";
        game.Do("call MapDataManager._instance.StartFightGame 101 101010 1011", "until FightUI/FightButtons/Pause");
        // A drop is a chance: this seed's fight drops candy.
        game.Do("call Chance.Reseed 3")
            .WinFight()
            .Until("Continue")
            .Tap("Continue")
            .Until("Claim")
            .Tap("Claim")
            .Until("Top/Cover/Column/Festival")
            .Do("home");
        var candy = game.Read<int>(Candy);
        Assert.True(candy > 0, "The fight dropped no candy");

        // The second goods, 50 diamonds for 40 candy, is refused while the candy is short.
        var diamonds = game.Read<long>(Diamonds);
        // This works only if the fight dropped fewer than 40 candy; with more, the goods would be
        // sold here.
        game.Tap("Top/Cover/Column/Festival").Wait(1.5f).Tap("Viewport/Content/Column/Button#2").Wait(1.5f);
        Assert.Equal((diamonds, candy), (game.Read<long>(Diamonds), game.Read<int>(Candy)));
        // Tops the candy up to exactly the price: after a drop of 7, for example, 33 are added,
        // and the purchase then leaves 0.
        game.Do($"call ChristmasDataManager._instance.AddChristmasMoney {40 - candy} true", "wait 0.5");
        game.Tap("Viewport/Content/Column/Button#2").Wait(1.5f).Tap("常规获得弹窗/Body/Claim").Wait(1);
        Assert.Equal((diamonds + 50, 0), (game.Read<long>(Diamonds), game.Read<int>(Candy)));
        // The count stands at 1 and not 2, so the refused tap was not counted.
        Assert.Contains("1/10", game.VisibleTexts);
    }
}
