namespace Mistharbor.Game;

/// <summary>The name and the effect text of a contract, from the text table.</summary>
public static class ContractTexts
{
    /// <summary>The name of a contract type.</summary>
    public static string NameOf(int type) => $"契约{type}名称".GetText("契约名称");

    /// <summary>A contract level's effect, filled with the first two values of its row.</summary>
    public static string EffectOf(TowerBuffStruct row)
    {
        var (first, second) = Values(row);
        return string.Format($"契约{row.Type}描述".GetText("契约描述"), first, second);
    }

    /// <summary>The row's first value, and its second or nothing.</summary>
    public static (string First, string Second) Values(TowerBuffStruct row) =>
        (row._att_list.ElementAtOrDefault(0) ?? "", row._att_list.ElementAtOrDefault(1) ?? "");
}
