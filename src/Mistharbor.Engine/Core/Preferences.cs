/*
 * Holds named values as text in a dictionary that is read from a JSON file on first use in each
 * run. Set changes the dictionary and then rewrites the whole file, while reads touch only memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Mistharbor.Engine;

/// <summary>Small named values that stay on this device, outside the save. Every change is written at once.</summary>
public static class Preferences
{
    public const string FileName = "preferences.txt";

    static string FilePath => Path.Combine(Device.DataFolder, FileName);
    static Dictionary<string, string> Values => PerRun<Store>.Value.Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key passes null to the parser, so an absent value and a malformed one, such as
    /// "abc" read as an int, both give the fallback.
    /// </summary>
    public static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, IConvertible value)
    {
        Values[key] = value.ToString(CultureInfo.InvariantCulture);
        Save();
    }

    /// <summary>
    /// A failed write is logged, not thrown, so the new value still holds for the rest of the run.
    /// </summary>
    static void Save() =>
        Log.Guard(() => AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values)), nameof(Preferences));

    sealed class Store
    {
        public Dictionary<string, string> Values { get; } = Read();

        static Dictionary<string, string> Read()
        {
            try
            {
                // A file containing just the JSON literal null deserializes to null, hence the
                // empty dictionary.
                return File.Exists(FilePath)
                    ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? []
                    : [];
            }
            catch (Exception exception) when (exception is JsonException or IOException)
            {
                // The unreadable file stays in place until the next Set replaces it.
                Log.Warning($"The preferences cannot be read and start afresh: {exception.Message}");
                return [];
            }
        }
    }
}
