using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Mistharbor.Game;

/// <summary>
/// Mends a record as it loads: an entry of a list or a dictionary that is null, which no code of the game ever
/// writes, is dropped, and a number outside the range that its field allows (<see cref="SavedRangeAttribute"/>) is
/// brought back within it, so that a file that deciphers but was tampered with or spoiled loads as the rest of it.
/// </summary>
public static class SaveRecordMending
{
    /// <summary>The public fields of each type that may hold lists, dictionaries or records.</summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Branches = new();

    /// <summary>The public number fields of each type that have a range, with it.</summary>
    static readonly ConcurrentDictionary<Type, (FieldInfo Field, SavedRangeAttribute Range)[]> Ranged = new();

    /// <summary>Drops the null entries below a record and mends its numbers out of range; answers how many of each.</summary>
    public static (int Dropped, int Mended) Mend(object record)
    {
        var tally = new Tally();
        Walk(record, new(ReferenceEqualityComparer.Instance), depth: 0, tally);
        return (tally.Dropped, tally.Mended);
    }

    const int DeepestRecord = 32;

    sealed class Tally
    {
        public int Dropped;
        public int Mended;
    }

    static void Walk(object? value, HashSet<object> seen, int depth, Tally tally)
    {
        if (value is null or string || depth > DeepestRecord || !seen.Add(value))
            return;
        switch (value)
        {
            case IDictionary dictionary:
                foreach (var key in dictionary.Keys.Cast<object>().Where(key => dictionary[key] is null).ToList())
                {
                    dictionary.Remove(key);
                    tally.Dropped++;
                }
                foreach (var entry in dictionary.Values)
                    Walk(entry, seen, depth + 1, tally);
                return;
            case IList list when !list.IsFixedSize:
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is null)
                    {
                        list.RemoveAt(i);
                        tally.Dropped++;
                    }
                }
                foreach (var entry in list)
                    Walk(entry, seen, depth + 1, tally);
                return;
            case IEnumerable entries:
                foreach (var entry in entries)
                    Walk(entry, seen, depth + 1, tally);
                return;
        }
        foreach (var (field, range) in Ranged.GetOrAdd(value.GetType(), RangedOf))
            tally.Mended += MendNumber(value, field, range) ? 1 : 0;
        foreach (var field in Branches.GetOrAdd(value.GetType(), BranchesOf))
            Walk(field.GetValue(value), seen, depth + 1, tally);
    }

    static bool MendNumber(object record, FieldInfo field, SavedRangeAttribute range)
    {
        var number = Convert.ToInt64(field.GetValue(record), System.Globalization.CultureInfo.InvariantCulture);
        var within = Math.Clamp(number, range.Least, range.Most);
        if (within == number)
            return false;
        field.SetValue(
            record,
            Convert.ChangeType(within, field.FieldType, System.Globalization.CultureInfo.InvariantCulture)
        );
        return true;
    }

    static (FieldInfo, SavedRangeAttribute)[] RangedOf(Type type) =>
        [
            .. from field in type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            where field.FieldType == typeof(int) || field.FieldType == typeof(long)
            let range = field.GetCustomAttribute<SavedRangeAttribute>()
            where range is not null
            select (field, range),
        ];

    static FieldInfo[] BranchesOf(Type type) =>
        type.IsClass
            ? [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => IsBranch(field.FieldType))]
            : [];

    static bool IsBranch(Type type) => type.IsClass && type != typeof(string) || type.IsInterface;
}
