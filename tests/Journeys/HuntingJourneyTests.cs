/*
 * Hunts twice from a veteran's save, first by the free entry and then by the common one, following
 * the ticket count throughout. The first fight is won and its reward claimed, because the second
 * hunt starts from the grounds that the game then returns to.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class HuntingJourneyTests
{
    const string Tickets = "CurrencyDataManager._instance._save_data.Normal_Hunter";

    [Fact]
    public void AHunterHuntsFreeOnceThenForATicketAndComesBackToTheGrounds()
    {
        using var game = Journey.FromSave("veteran");
        var tickets = game.Read<long>(Tickets);
        game.Do("call MainUIControlor._instence.OnHuttingLayerButton").Wait(2).Tap("Class1").Wait(2);
        game.Tap("HuntParent/Row/Stack/Free").Wait(1.5f).Tap("Monster").Wait(1.5f).Tap("Hunt").Wait(4);
        // The ids agree only if the fight that started is the one the hunt chose.
        Assert.Equal(game.Read<int>("GameRecored.huntingId"), game.Read<int>("MapDataManager._instance._fight_id"));

        game.WinFight().Until("Continue").Tap("Continue").Until("Claim").Tap("Claim").Until("Hunting Grounds").Wait(2);
        Assert.Contains("[1/10]", game.VisibleTexts);
        Assert.Equal(tickets, game.Read<long>(Tickets));

        game.Tap("HuntParent/Row/Stack/Common").Wait(1.5f).Tap("Monster").Wait(1.5f).Tap("Hunt").Wait(4);
        // The ticket is already spent while the fight is still on, before any win.
        Assert.Equal(tickets - 1, game.Read<long>(Tickets));
        Assert.Equal(1, game.Read<int>("MapDataManager._instance._huntingGrounds_dif"));
    }
}
