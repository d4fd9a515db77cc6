namespace Mistharbor.Game;

/// <summary>
/// The test panel's spawn pages: one button for each monster template, in key order, each labelled with the species'
/// handbook name. A species has a template once it is declared, so nothing here needs writing for a new one.
/// </summary>
public static class SpawnPages
{
    const string Templates = "Prefabs/Monster/Monster_";
    const int PerPage = 24;

    public static List<OrderedDictionary<string, int>> Build() => [.. Keys().Chunk(PerPage).Select(Page)];

    /// <summary>The species keys that have a monster template.</summary>
    public static IEnumerable<int> Keys() =>
        Resources
            .Paths<Node>()
            .Where(path => path.StartsWith(Templates, StringComparison.Ordinal))
            .Select(path => int.Parse(path[Templates.Length..]))
            .Order();

    public static string Label(int key) => "生成" + $"图鉴{key}名称".GetText("图鉴名称");

    static OrderedDictionary<string, int> Page(int[] keys)
    {
        OrderedDictionary<string, int> page = [];
        foreach (var key in keys)
            page.Add(Label(key), key);
        return page;
    }
}
