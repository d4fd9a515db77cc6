/*
 * Fills a chest by repeated weighted attempts: each picks a drop group, then an entry within it,
 * and a null attempt adds nothing. The attempts share the list of contents and the per-group
 * counters, so earlier picks narrow later ones.
 */
namespace Mistharbor.Game;

/// <summary>Draws the contents of a chest in the tower: at most one entry of each reward type.</summary>
static class TowerChestDraw
{
    public static List<(int Type, int Id, int Count)> Contents(int chestId)
    {
        var chest = ReadTreasureChestData._instance.GetRoleDataByID(chestId);
        var groups = chest._reward_list.ConvertAll(ReadTreasureChestDropData._instance.GetDataByID);
        var wanted = Math.Min(Chance.Range(chest._min_number, chest._max_number + 1), groups.Count);
        var takes = new int[groups.Count];
        var contents = new List<(int Type, int Id, int Count)>();
        Redraw.Fill(contents, wanted, DrawEntry, $"the contents of tower chest {chestId}");
        return contents;

        (int, int, int)? DrawEntry()
        {
            var groupIndex = WeightedPick.IndexNotAbove(groups, group => group._init_weight);
            var group = groups[groupIndex];
            // The counter rises on each draw of the group, even if that draw then yields nothing.
            // A Number of 0 or 1 allows one draw; with 2, the third gives null.
            if (takes[groupIndex]++ >= Math.Max(1, group.Number))
                return null;
            var index = WeightedPick.IndexNotAbove(group._reward_list, item => item.Weight);
            if (index < 0)
                return null;
            var item = group._reward_list[index];
            return contents.Exists(entry => entry.Type == item.Type) ? null : (item.Type, item.ID, item.Number);
        }
    }
}
