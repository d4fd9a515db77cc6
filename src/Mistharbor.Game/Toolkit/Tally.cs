namespace Mistharbor.Game;

/// <summary>Dictionaries used as running totals.</summary>
public static class Tally
{
    /// <summary>Adds to the total of a key; a missing key starts at 0.</summary>
    public static void Increase<TKey, TNumber>(this IDictionary<TKey, TNumber> totals, TKey key, TNumber amount)
        where TNumber : INumber<TNumber> =>
        totals[key] = totals.TryGetValue(key, out var total) ? total + amount : amount;

    /// <summary>The collection kept under a key; a missing key gets an empty one.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> collections, TKey key)
        where TValue : new() => collections.TryGetValue(key, out var known) ? known : collections[key] = new();
}
