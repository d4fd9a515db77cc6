/*
 * Turns a type number into the first matching row of the map event table and hands that row's
 * lists to the pop-up for its type.
 */
using System.Globalization;
using DataStruct;

namespace Mistharbor.Dev;

/// <summary>Opens the pop-up that an exploration event shows, as the board does when a tile yields it.</summary>
static class MapEventCommands
{
    [ScriptCommand(
        "event TYPE [TILE]",
        "Meets the first map event of a type on a tile: 3 merchant, 4 peddler, 7 god's and 8 devil's blessing."
    )]
    static void Meet(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var type = (EventType)int.Parse(parts[0], CultureInfo.InvariantCulture);
        var map = MapDataManager._instance;
        // Set before any pop-up opens; without a second word the map manager keeps the tile it
        // already has.
        if (parts.Length > 1)
            map._fight_map_id = int.Parse(parts[1], CultureInfo.InvariantCulture);
        // With no match, FirstOrDefault yields a default row, whose ID of 0 is what the next check
        // reads as a miss.
        var row = ReadMapEventData._instance.MapEventDataList.Values.FirstOrDefault(row => row.Type == type);
        if (row.ID == 0)
            throw new DriveFailure($"No map event has the type {parts[0]}.");
        switch (type)
        {
            case EventType.商人:
                ExplorMystery._instence.OpenThisLayer(row._reward_list, row._price_list);
                break;
            case EventType.小贩:
                ExplorExchangeMat._instence.OpenThisLayer(row._reward_list, row._price_list);
                break;
            // Both blessings share one layer: type 7 passes rewards alone, type 8 adds the price
            // list.
            case EventType.神的祝福:
                ExplorDevilAngel._instence.OpenThisLayer(row._reward_list);
                break;
            case EventType.恶魔的祝福:
                ExplorDevilAngel._instence.OpenThisLayer(row._reward_list, row._price_list);
                break;
            // Reached when the table has a row of the type but no case here opens a layer for it.
            default:
                throw new DriveFailure($"The event type {parts[0]} has no pop-up of its own.");
        }
        driver.Wait(0.5f);
    }
}
