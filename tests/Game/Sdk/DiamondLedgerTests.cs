/*
 * Checks that a diamond gain whose booking fails is kept across a restart and settled with the
 * next booking that gets through.
 */
using Mistharbor.Backend;

namespace Mistharbor.Tests;

public sealed class DiamondLedgerTests : OnlineGameTest
{
    [Fact]
    public void A_gain_that_could_not_be_sent_goes_along_with_the_next_booking()
    {
        LoadPrices();
        Assert.True(Answer<bool>(done => Vyr.GameLoginManager.CheckLoginDo(done, 1, strongCheck: false)));
        Backend.Faults.Set(Fault.Down, "UseDiamond");
        var answers = new List<int>();

        SDKManager.NetCheckAddDiamond(60, answers.Add);
        // The failed gain must be on the list before the restart, because that kept entry is what
        // the next booking takes along.
        Until(() => Balance._buy_diamonds_list.Count == 1);
        Restart();
        Backend.Faults.Clear();
        LoadPrices();
        Assert.Equal(1, Answer<int>(done => SDKManager.NetCheckAddDiamond(300, done)));

        Assert.Empty(answers);
        Assert.Empty(Balance._buy_diamonds_list);
        // The kept 60 and the new 300 make 360.
        Assert.Equal(360, Balance.Diamond);
    }

    /// <summary>Waits until the service has answered the price list that the start-up asked for.</summary>
    static void LoadPrices()
    {
        SDKManager.InitSDK();
        Answer<List<Vyr.DiamondInfo>?>(done => Vyr.TalvaneService.GetDiamond(done));
        Frames(2);
    }
}
