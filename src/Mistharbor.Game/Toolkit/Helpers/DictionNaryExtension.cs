namespace Mistharbor.Game;

/// <summary>Positions in a dictionary's order of enumeration.</summary>
public static class DictionNaryExtension
{
    /// <summary>Walks the pairs with positions, forwards or backwards, until the callback answers false.</summary>
    public static void Foreach<K, V>(
        this IReadOnlyDictionary<K, V> dic,
        Func<int, KeyValuePair<K, V>, bool> fc,
        bool isOrder = true
    ) => dic.Keys.ToList().Foreach((position, key) => fc(position, new(key, dic[key])), isOrder);

    /// <summary>The pair at a position, or an empty pair.</summary>
    public static KeyValuePair<K, V> GetIndex<K, V>(this IReadOnlyDictionary<K, V> dic, int index) =>
        dic.ElementAtOrDefault(index);
}
