namespace Mistharbor.Game;

/// <summary>Draws an entry of a list by weight.</summary>
public static class WeightedPick
{
    /// <summary>
    /// Takes the first entry whose weight the remaining draw does not exceed, or answers -1. The first entry gains
    /// one chance and the last loses one; the tables are balanced with that in mind.
    /// </summary>
    public static int IndexNotAbove<T>(IReadOnlyList<T> entries, Func<T, int> weightOf)
    {
        var total = entries.Sum(weightOf);
        var draw = total > 0 ? Chance.Range(0, total) : 0;
        for (var index = 0; index < entries.Count; index++)
        {
            draw -= weightOf(entries[index]);
            if (draw <= 0)
                return index;
        }
        return -1;
    }
}
