namespace Mistharbor.Game;

/// <summary>
/// Draws an entry of a list by weight, or answers -1 when there is none. The three rules differ by one chance at the
/// ends of the list, and each table is balanced with its own rule in mind.
/// </summary>
public static class WeightedPick
{
    /// <summary>Every entry has exactly its weight in chances, so one of weight 0 is never drawn.</summary>
    public static int IndexBelow<T>(IReadOnlyList<T> entries, Func<T, int> weightOf) =>
        Reaching(entries, weightOf, Draw(entries.Sum(weightOf)) + 1);

    /// <summary>The first entry gains one chance and the last loses one.</summary>
    public static int IndexNotAbove<T>(IReadOnlyList<T> entries, Func<T, int> weightOf) =>
        Reaching(entries, weightOf, Draw(entries.Sum(weightOf)));

    /// <summary>The first entry gains one chance and the others keep theirs.</summary>
    public static int IndexInclusive<T>(IReadOnlyList<T> entries, Func<T, int> weightOf) =>
        Reaching(entries, weightOf, Draw(entries.Sum(weightOf) + 1));

    static int Draw(int chances) => chances > 0 ? Chance.Range(0, chances) : 0;

    /// <summary>The first entry at which the running total of the weights reaches the draw.</summary>
    static int Reaching<T>(IReadOnlyList<T> entries, Func<T, int> weightOf, int draw)
    {
        for (var index = 0; index < entries.Count; index++)
        {
            draw -= weightOf(entries[index]);
            if (draw <= 0)
                return index;
        }
        return -1;
    }
}
