using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Mistharbor.Game;

/// <summary>
/// Mends a record as it loads: an entry of a list or a dictionary that is null, which no code of the game ever
/// writes, is dropped, so that a file that deciphers but was tampered with or spoiled loads as the rest of it.
/// </summary>
public static class SaveRecordMending
{
    /// <summary>The public fields of each type that may hold lists, dictionaries or records.</summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Branches = new();

    /// <summary>Drops the null entries below a record, and answers how many there were.</summary>
    public static int DropNulls(object record) => Walk(record, new(ReferenceEqualityComparer.Instance), depth: 0);

    const int DeepestRecord = 32;

    static int Walk(object? value, HashSet<object> seen, int depth)
    {
        if (value is null or string || depth > DeepestRecord || !seen.Add(value))
            return 0;
        var dropped = 0;
        switch (value)
        {
            case IDictionary dictionary:
                foreach (var key in dictionary.Keys.Cast<object>().Where(key => dictionary[key] is null).ToList())
                {
                    dictionary.Remove(key);
                    dropped++;
                }
                foreach (var entry in dictionary.Values)
                    dropped += Walk(entry, seen, depth + 1);
                return dropped;
            case IList list when !list.IsFixedSize:
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is null)
                    {
                        list.RemoveAt(i);
                        dropped++;
                    }
                }
                foreach (var entry in list)
                    dropped += Walk(entry, seen, depth + 1);
                return dropped;
            case IEnumerable entries:
                foreach (var entry in entries)
                    dropped += Walk(entry, seen, depth + 1);
                return dropped;
        }
        foreach (var field in Branches.GetOrAdd(value.GetType(), BranchesOf))
            dropped += Walk(field.GetValue(value), seen, depth + 1);
        return dropped;
    }

    static FieldInfo[] BranchesOf(Type type) =>
        type.IsClass
            ? [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => IsBranch(field.FieldType))]
            : [];

    static bool IsBranch(Type type) => type.IsClass && type != typeof(string) || type.IsInterface;
}
