namespace Mistharbor.Game;

/// <summary>
/// The values that a saved number can hold in play. A record that loads with one outside them was not written by the
/// game, and the number is brought back within them as the record loads.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedRangeAttribute(long least, long most) : Attribute
{
    /// <summary>More of a count than play can gather, and far less than adding to it would overflow.</summary>
    public const long MostOfACount = 1_000_000_000;

    public long Least { get; } = least;
    public long Most { get; } = most;
}
