namespace Mistharbor.Game;

/// <summary>A table indexed by one of its fields. A second row with the same key fails the load.</summary>
public abstract class ReadDataBase<TSelf, TDocument, TRow, TKey> : TableLoader<TSelf, TDocument, TRow>
    where TSelf : ReadDataBase<TSelf, TDocument, TRow, TKey>, new()
    where TRow : struct, ITableRow
    where TKey : notnull
{
    protected Dictionary<TKey, TRow> Index { get; } = [];

    public bool Contains(TKey key) => Index.ContainsKey(key);

    protected abstract TKey KeyOf(TRow row);

    protected override void Add(TRow row)
    {
        Index.Add(KeyOf(row), row);
        base.Add(row);
    }

    /// <summary>The row, sharing its lists with the table. A miss logs the line, if any, and throws.</summary>
    protected TRow Stored(TKey key, string? missLine = null) =>
        Lookup(key, missLine) ?? throw new KeyNotFoundException($"{typeof(TSelf).Name} has no row {key}.");

    protected TRow StoredOr(TKey key, TKey fallback, string? missLine = null) =>
        Lookup(key, missLine) ?? Stored(fallback);

    TRow? Lookup(TKey key, string? missLine)
    {
        if (Index.TryGetValue(key, out var row))
            return row;
        if (missLine is not null)
            Log.Error(missLine + key);
        return null;
    }
}
