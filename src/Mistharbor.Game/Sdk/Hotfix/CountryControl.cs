namespace Vyr;

/// <summary>A channel name or country code, and the group whose tables it uses.</summary>
public sealed record CountryControlSet(string group, string country);

/// <summary>Finds a table's variant for this channel or country, in a sub-folder named after its group.</summary>
public static class CountryControl
{
    const string TableFolder = "table/";
    const string TextFolder = "text/";

    static Dictionary<string, CountryControlSet> Sets => State.Current.Sets;

    public static void Init() => _ = Sets;

    /// <summary>Reads the groups from the sections of the live version file that list a "Country".</summary>
    public static void ReloadCountrySets()
    {
        Sets.Clear();
        foreach (var (group, section) in HotFix.LiveVersionFile.Members)
        {
            foreach (var code in section["Country"].AsString().Split([',', ' '], StringSplitOptions.RemoveEmptyEntries))
                Sets.TryAdd(code, new(group, code));
        }
    }

    public static CountryControlSet? TryGetCountryControlSet() =>
        Sets.Count == 0
            ? null
            : Sets.GetValueOrDefault(SDKManager.platformChannel) ?? Sets.GetValueOrDefault(SDKManager.countryShortName);

    public static string ConvertToCountryPath(string tablePath, CountryControlSet countrySet) =>
        tablePath.Insert(tablePath.IndexOf('/') + 1, countrySet.group + "/");

    public static string GetCountryTablePathFromResource(string tablePath) =>
        VariantOr(tablePath, variant => Resources.LoadText(variant) is not null);

    public static string GetCountryAssetsPathFromResource(string assetsPath) =>
        GetCountryTablePathFromResource(Path.ChangeExtension(assetsPath, null));

    /// <summary>Where a file lies below the hot-update folder, in which all tables and texts share "table/".</summary>
    public static string GetCountryAssetsPathFromPersistentDataPath(string assetsPath) =>
        VariantOr(
            TableFolder + assetsPath[(assetsPath.IndexOf('/') + 1)..],
            variant => File.Exists(HotFix.CloudSavePath + variant)
        );

    public static string GetCountryTablePathFromPersistentDataPath(string tablePath) =>
        VariantOr(
            tablePath.StartsWith(TextFolder, StringComparison.Ordinal)
                ? TableFolder + tablePath[TextFolder.Length..]
                : tablePath,
            variant => File.Exists($"{HotFix.CloudSavePath}{variant}.json")
        );

    static string VariantOr(string path, Func<string, bool> exists) =>
        TryGetCountryControlSet() is { } set && ConvertToCountryPath(path, set) is var variant && exists(variant)
            ? variant
            : path;

    sealed class State : SdkState<State>
    {
        public readonly Dictionary<string, CountryControlSet> Sets = [];

        protected override void SetUp() => ReloadCountrySets();
    }
}
