/*
 * Loads a JSON table into typed rows and looks them up by id. A reload picks one document,
 * hot-updated or shipped, and Load fills the number-keyed or the text-keyed dictionary from it
 * through DataCoder. The state is held through PerRun under a class nested in the generic type, so
 * each row type has a table of its own.
 */
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>The loaded table whose rows are <typeparamref name="T"/>, keyed by number or by text.</summary>
public static class StaticGroup<T>
    where T : StaticInfo
{
    public static bool HasReloaded => Table.HasReloaded;
    public static bool IsStrId => Table.IsStrId;
    public static Dictionary<int, T> Infos => Table.Infos;
    public static Dictionary<string, T> StrIdInfos => Table.StrIdInfos;

    static State Table => PerRun<State>.Value;

    public static T? GetStaticInfoById(int id) => Infos.GetValueOrDefault(id);

    public static T? GetStaticInfoById(string strId) => StrIdInfos.GetValueOrDefault(strId);

    /// <summary>Loads the hot-updated or shipped table, in the country's variant, and answers whether it has rows.</summary>
    public static bool ReloadFromJsonFile(string filePathWithNoSuffix, bool asStrId, string? tryReflectClassName = null)
    {
        var rowType = string.IsNullOrWhiteSpace(tryReflectClassName) ? null : FindType(tryReflectClassName);
        return Load(HotUpdated(filePathWithNoSuffix) ?? Shipped(filePathWithNoSuffix), asStrId, rowType);
    }

    /// <summary>
    /// Passes over a hot-updated copy even when there is one.
    /// </summary>
    public static bool ReloadFromLocalJsonFile(string filePathWithNoSuffix, bool asStrId) =>
        Load(Shipped(filePathWithNoSuffix), asStrId, null);

    /// <summary>
    /// Tries the name as given, then in the namespace of the row type, so a bare "Foo" is also
    /// sought as "Vyr.Foo" for rows declared there. Null when neither exists.
    /// </summary>
    static Type? FindType(string name) => Type.GetType(name) ?? Type.GetType($"{typeof(T).Namespace}.{name}");

    static JToken? Shipped(string path) =>
        DataCoder.GetJsonFromAssetsResources(CountryControl.GetCountryTablePathFromResource(path));

    /// <summary>A shipped variant for the country goes before a hot-updated table that is for everyone.</summary>
    static JToken? HotUpdated(string path)
    {
        if (!HotFix.LocalVersion.IsLocalVersionFromPersistentDataPath)
            return null;
        var hotPath = CountryControl.GetCountryTablePathFromPersistentDataPath(path);
        // A path that comes back unchanged means no variant for the country. If only the shipped
        // side has one, the null answer sends the caller on to Shipped.
        var onlyShippedVariant = hotPath == path && CountryControl.GetCountryTablePathFromResource(path) != path;
        return onlyShippedVariant ? null : HotFix.GetJsonFromPersistentDataPath(hotPath);
    }

    static bool Load(JToken? document, bool asStrId, Type? rowType)
    {
        // Leaves before anything is touched, so a missing document keeps the earlier rows and
        // flags.
        if (document is null)
            return false;
        (Table.HasReloaded, Table.IsStrId) = (true, asStrId);
        // Only the dictionary of the chosen key kind is filled. HasReloaded is already true here,
        // even if the answer is false for want of rows.
        return asStrId ? Fill(StrIdInfos) : Fill(Infos);

        bool Fill<TKey>(IDictionary<TKey, T> rows)
        {
            DataCoder.ReloadDictFromJsonDataGroup(
                rows,
                document,
                cell => ((T)cell.ObjectInstance).OnFieldLoadProgress(cell),
                rowType
            );
            return rows.Count > 0;
        }
    }

    sealed class State
    {
        public readonly Dictionary<int, T> Infos = [];
        public readonly Dictionary<string, T> StrIdInfos = [];
        public bool HasReloaded;
        public bool IsStrId;
    }
}
