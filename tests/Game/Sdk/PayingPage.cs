using Vyr;

namespace Mistharbor.Tests;

/// <summary>A pay page on which the player pays at once, then closes it.</summary>
sealed class PayingPage : PayView
{
    /// <summary>Runs once the back-end has marked the order paid, before the page closes.</summary>
    public Action? AfterPaying;

    public override void ShowWebPage(string url) =>
        TalvaneService.SendSimpleData(
            new HttpSender(),
            url.Split('?')[0] + "/pay",
            [],
            TalvaneService.UserToken,
            paid =>
            {
                Assert.False(paid.IsAnyError);
                AfterPaying?.Invoke();
                CloseFromPage();
            }
        );
}
