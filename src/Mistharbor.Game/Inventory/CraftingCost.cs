namespace Mistharbor.Game;

/// <summary>A price in gold and materials, as the Decompose table lists them. It is paid whole or not at all.</summary>
public static class CraftingCost
{
    /// <summary>The material id that stands for gold.</summary>
    public const int GoldId = 1;

    public static bool IsCovered(IEnumerable<MaterialData> lines) =>
        lines.GroupBy(line => line.ID).All(same => same.Sum(line => (long)line.Number) <= Held(same.Key));

    public static bool TryPay(IReadOnlyList<MaterialData> lines, FlowLabel goldLabel, ConsumeMatWay way)
    {
        if (!IsCovered(lines))
            return false;
        foreach (var line in lines)
        {
            if (line.ID != GoldId)
                MaterialDataManager._instance.ConsumeMaterial(line.ID, line.Number, way);
            else if (CurrencyDataManager._instance.ConsumeGold(line.Number))
                FlowLog.GoldSpent(goldLabel, line.Number);
        }
        return true;
    }

    /// <summary>The analytics text of a price; <paramref name="goldId"/> is what that line writes as the id of gold.</summary>
    public static string Describe(IEnumerable<MaterialData> lines, int goldId) =>
        string.Join(
            '*',
            lines.Select(line => line.ID == GoldId ? $"1;{goldId};{line.Number}" : $"4;{line.ID};{line.Number}")
        );

    static long Held(int id) =>
        id == GoldId ? CurrencyDataManager._instance.Gold : MaterialDataManager._instance.GetMaterialNumber(id);
}
