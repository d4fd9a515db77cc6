/*
 * Picks a row at random with a chance in proportion to its weight, and can remove it from its
 * collection.
 */
namespace Vyr;

/// <summary>A row that takes part in weighted picks.</summary>
public class WeightInfo
{
    public int weight;

    public static T? GetRandomInfo<T>(IEnumerable<T> weightInfos, bool deleteFromInfosWhenFind = false)
        where T : WeightInfo
    {
        var sum = weightInfos.Sum(info => info.weight);
        if (sum <= 0)
            return null;
        var left = Chance.Range(1, sum + 1);
        // With weights 1, 3 and 2, a draw of 4 falls to 3, then to 0, and picks the second row.
        var pick = weightInfos.First(info => (left -= info.weight) <= 0);
        if (deleteFromInfosWhenFind && weightInfos is ICollection<T> { IsReadOnly: false } collection)
            collection.Remove(pick);
        return pick;
    }
}
