namespace Mistharbor.Game;

/// <summary>A current value that can be put back to its base value.</summary>
public sealed class Value<T>(T initial)
{
    public T finalValue = initial;
    public T baseValue = initial;

    public void Reset() => finalValue = baseValue;
}
