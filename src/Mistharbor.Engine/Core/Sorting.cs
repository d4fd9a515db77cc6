namespace Mistharbor.Engine;

public static class Sorting
{
    /// <summary>Sorts in place, keeping equal items in their order.</summary>
    public static void StableSort<T>(this List<T> list, Comparison<T> comparison)
    {
        var sorted = list.Order(Comparer<T>.Create(comparison)).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }
}
