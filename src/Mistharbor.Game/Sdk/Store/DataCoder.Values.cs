/*
 * Turns typed values into bytes and back through ValueEncoding, while SaveToEncodeBytes and
 * LoadFromEncodeBytes handle the scrambling, the files and the key registry. The save methods all
 * end in SaveValue, which drops the answer whether the write succeeded. The load methods all go
 * through Read, where absent bytes and the expected decoding errors both become null, so callers
 * have one failure case to handle.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Newtonsoft.Json;

namespace Vyr;

// Typed values on top of the raw store. A damaged value is logged and loads as missing.
public static partial class DataCoder
{
    public static byte[] GetValueBytes(object? value) => ValueEncoding.Encode(value);

    /// <summary>Stores a number, text, array, record, JSON tree, list, set or dictionary.</summary>
    public static void SaveValue(string key, object? value) => SaveToEncodeBytes(key, GetValueBytes(value));

    /// <summary>
    /// A missing value and a stored default look alike here: for an int both answer 0. The overload
    /// with the out value tells them apart.
    /// </summary>
    public static T? LoadValue<T>(string key) => LoadValue<T>(key, out var value) ? value : default;

    public static bool LoadValue<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        // The type test fails for null from Read and also for a decoded object that is not a T.
        if (Read(key, bytes => ValueEncoding.Decode(bytes, typeof(T))) is T loaded)
        {
            value = loaded;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Overwrites those fields of an object that the stored record holds.</summary>
    public static bool LoadStruct(string key, object instance) =>
        Read(key, bytes => FieldJson.Populate(Encoding.UTF8.GetString(bytes), instance)) is not null;

    public static void SaveDict<TKey, TValue>(string key, Dictionary<TKey, TValue> dict)
        where TKey : notnull => SaveValue(key, dict);

    public static Dictionary<TKey, TValue>? LoadDict<TKey, TValue>(string key)
        where TKey : notnull => LoadValue<Dictionary<TKey, TValue>>(key);

    public static void SaveSortedDict<TKey, TValue>(string key, SortedDictionary<TKey, TValue> dict)
        where TKey : notnull => SaveValue(key, dict);

    public static SortedDictionary<TKey, TValue>? LoadSortedDict<TKey, TValue>(string key)
        where TKey : notnull => LoadValue<SortedDictionary<TKey, TValue>>(key);

    public static void SaveList<T>(string key, List<T> list) => SaveValue(key, list);

    public static List<T>? LoadList<T>(string key) => LoadValue<List<T>>(key);

    public static void SaveHashSet<T>(string key, HashSet<T> set) => SaveValue(key, set);

    public static HashSet<T>? LoadHashSet<T>(string key) => LoadValue<HashSet<T>>(key);

    public static void SaveUniPair<T>(UniPair<string, T> pair) => SaveValue(pair.Key, pair.Value);

    public static bool LoadUniPair<T>(UniPair<string, T> pair)
    {
        // After a failed load the pair keeps the value it came with.
        if (!LoadValue<T>(pair.Key, out var value))
            return false;
        pair.Value = value;
        return true;
    }

    /// <summary>
    /// Only the exception types in the filter count as damage; any other exception from the decoder
    /// reaches the caller.
    /// </summary>
    static object? Read(string key, Func<byte[], object?> decode)
    {
        try
        {
            // Null bytes, which also stand for a value saved with length 0, skip the decoder and
            // log nothing.
            return LoadFromEncodeBytes(key) is { } bytes ? decode(bytes) : null;
        }
        catch (Exception exception)
            when (exception is JsonException or FormatException or ArgumentException or OverflowException)
        {
            Log.Warning($"DataCoder: the value of \"{key}\" is damaged and counts as missing: {exception.Message}");
            return null;
        }
    }
}
