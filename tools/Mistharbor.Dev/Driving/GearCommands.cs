/*
 * Adds one item through the equipment manager, then writes its star count into the manager's
 * record before saving.
 */
using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>Equipment for the driver, for the screens that need an item in a given state.</summary>
static class GearCommands
{
    [ScriptCommand(
        "gear ID [STARS]",
        "Gives an item of a RoleEq row, with as many stars as asked (all it can have by default)."
    )]
    static void Give(Driver driver, string arguments)
    {
        var parts = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var item = RoleEqDataManager._instance.GetEqByID(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            AddEquipWay.None
        );
        // Needs the item returned above, whose once_id keys the record's entry. "gear 5 2" stores
        // 2 stars, while "gear 5" stores whatever StarCap gives for that item.
        Records.Of(RoleEqDataManager._instance)._eq_list[item.once_id].eq_star =
            parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : RoleEqDataManager.StarCap(item);
        RoleEqDataManager._instance.SaveData();
        driver.Wait(0.1f);
    }
}
