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

    [ScriptCommand(
        "keyvalue NAME = VALUE",
        "Sets one of the publisher's key-values for this run, as if its server had sent it: keyvalue QQ Group = 123|key"
    )]
    static void KeyValue(Driver driver, string line)
    {
        if (line.Split('=', 2) is not [var name, var value] || name.Trim() == "")
            throw new DriveFailure("Give a key-value as NAME = VALUE.");
        VyrServerArgs.LastRuntimeKeyValues[name.Trim()] = value.Trim();
    }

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

    [ScriptCommand("packsave FILE", "Packs the save as a cloud upload does, and writes it to a file.")]
    static void PackSave(Driver driver, string file)
    {
        var (packed, failed) = ((byte[]?)null, false);
        VyrSave.PackSaveFile(bytes => packed = bytes, () => failed = true);
        driver.Until(() => packed is not null || failed, "the packed save");
        File.WriteAllBytes(file, packed ?? throw new DriveFailure("The save could not be packed."));
    }

    [ScriptCommand(
        "download TIMES FILE...",
        "Replaces the save by the packed saves of the files in turn, as a cloud download does, that many times."
    )]
    static void Download(Driver driver, string arguments)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2 || !int.TryParse(words[0], out var times))
            throw new DriveFailure("Give a number of downloads and the files of packed saves.");
        var saves = words[1..].Select(File.ReadAllBytes).ToArray();
        for (var download = 0; download < times; download++)
        {
            UniPair<bool, string>? answer = null;
            VyrGameService.ReplaceSaveWithBytes(saves[download % saves.Length], replaced => answer = replaced);
            driver.Until(() => answer is not null, "the downloaded save in place");
            if (!answer!.Key)
                throw new DriveFailure($"Download {download + 1} failed: {answer.Value}");
        }
    }

    [ScriptCommand(
        "takesave FILE",
        "Offers a packed save as a cloud download does, and prints whether it replaced the save or the save was kept."
    )]
    static void TakeSave(Driver driver, string file)
    {
        UniPair<bool, string>? answer = null;
        VyrGameService.ReplaceSaveWithBytes(File.ReadAllBytes(file), replaced => answer = replaced);
        driver.Until(() => answer is not null, "the answer to the download");
        driver.Output.WriteLine(answer!.Key ? "replaced" : $"kept: {answer.Value}");
    }

    [ScriptCommand("signedin", "Fails unless the game is signed in to the game service.")]
    static void SignedIn(Driver driver, string _)
    {
        if (!GameLoginManager.IsLogin)
            throw new DriveFailure("The game is not signed in to the game service.");
    }

    [ScriptCommand("fetch URL", "Fetches an address as the game's requests do, and prints its size or its error.")]
    static void Fetch(Driver driver, string url)
    {
        HttpResponse? answer = null;
        new HttpSender().HttpGet(null, url, response => answer = response, 60);
        driver.Until(() => answer is not null, "the answer");
        driver.Output.WriteLine(
            answer!.IsAnyError ? $"failed: {answer.Request?.Error}" : $"fetched {answer.Data?.Length ?? 0} bytes"
        );
    }
}
