/*
 * Parses a script line's chest ID and count, grants the chests through the game's own managers,
 * then plays on briefly.
 */
using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>Chests for the driver, given as the game gives them.</summary>
static class ChestCommands
{
    [ScriptCommand(
        "chest ID [COUNT]",
        "Gives owned chests of a Treasure Chest row; with OPEN as the count, opens one at once as a reward does."
    )]
    static void Give(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var id = int.Parse(parts[0], CultureInfo.InvariantCulture);
        // OPEN must be in capitals; any other second word is parsed as a number. Without one the
        // count is 1, and zero or less adds nothing.
        if (parts.ElementAtOrDefault(1) == "OPEN")
            RewardDispatcher.Grant([((int)RewardType.OpenedChest, id, 1)]);
        else
        {
            var count = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            for (var i = 0; i < count; i++)
                TreasureChestDataManager._instance.AddChestByID(
                    id,
                    TreasureChestDataManager.OwnedChest,
                    AddEquipWay.None
                );
        }
        // Plays six frames, and a step throws on an unexpected logged error, so a failed grant
        // shows here.
        driver.Wait(0.1f);
    }
}
