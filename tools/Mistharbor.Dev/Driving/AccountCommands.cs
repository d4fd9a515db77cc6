using Vyr;

namespace Mistharbor.Dev;

/// <summary>Commands that reach the publisher's services the way the game does.</summary>
static class AccountCommands
{
    [ScriptCommand("pay PRICE", "Buys a price point through the login's pay route, and prints the answer later.")]
    static void Pay(Driver driver, string priceId) =>
        GameLoginLogic.StartPay(
            new PurchaseInfo
            {
                scene = priceId,
                priceID = priceId,
                canConsume = true,
            },
            order => driver.Output.WriteLine($"paid: {order}"),
            (code, message) => driver.Output.WriteLine($"not paid: {code} {message}")
        );
}
