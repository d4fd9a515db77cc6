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

    [ScriptCommand("buy GOODS", "Buys goods as the shop does, and prints whether they were delivered.")]
    static void Buy(Driver driver, string goodsId) =>
        Mistharbor.Game.SDKManager.PurchaseGoods(
            goodsId,
            (code, text) => driver.Output.WriteLine($"bought: {code} {text}")
        );

    [ScriptCommand("restore", "Restores the paid orders that were never delivered, and prints the goods restored.")]
    static void Restore(Driver driver, string _) =>
        Mistharbor.Game.SDKManager.RestorePurchases(
            (code, text, goods) => driver.Output.WriteLine($"restored: {code} {text} {string.Join(",", goods ?? [])}")
        );
}
