namespace Vyr;

/// <summary>A key and a value; with a text key it can be saved in the value store.</summary>
public sealed class UniPair<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key { get; set; } = key;
    public TValue Value { get; set; } = value;

    public override string ToString() => $"{Key}:{Value}";
}
