using System.Runtime.InteropServices;

namespace Mistharbor.Engine;

public static class Sorting
{
    /// <summary>Up to this length an insertion sort is quicker and needs no memory.</summary>
    const int ShortList = 32;

    /// <summary>Sorts in place, keeping equal items in their order.</summary>
    public static void StableSort<T>(this List<T> list, Comparison<T> comparison)
    {
        if (list.Count <= ShortList)
        {
            InsertionSort(CollectionsMarshal.AsSpan(list), comparison);
            return;
        }
        var sorted = list.Order(Comparer<T>.Create(comparison)).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }

    static void InsertionSort<T>(Span<T> items, Comparison<T> comparison)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && comparison(items[j], item) > 0; j--)
                items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }
}
