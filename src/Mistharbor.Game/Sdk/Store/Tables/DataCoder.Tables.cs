using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vyr;

// Shipped texts and JSON tables. The readers answer null for whatever is missing or unreadable.
public static partial class DataCoder
{
    public static string? GetStringFromAssetsResources(string filePathWithNoSuffix) =>
        Resources.LoadText(filePathWithNoSuffix);

    public static JToken? GetJsonFromAssetsResources(string filePathWithNoSuffix) =>
        GetJsonFromString(GetStringFromAssetsResources(filePathWithNoSuffix));

    public static JToken? GetJsonFromString(string? str)
    {
        try
        {
            return string.IsNullOrWhiteSpace(str) ? null : FieldJson.Parse(str);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Refills a dictionary from a document of rows by id. The callback is offered each cell and answers true when it
    /// has filled the field itself; it is called once more when the row is finished.
    /// </summary>
    public static void ReloadDictFromJsonDataGroup<TKey, TRow>(
        IDictionary<TKey, TRow> objDict,
        JToken jsonData,
        Func<FieldLoadProgressInfo, bool>? onLoadProgressCallback = null,
        Type? assignedTypeInheritFromV = null
    )
        where TRow : class
    {
        objDict.Clear();
        var rowType =
            assignedTypeInheritFromV?.IsSubclassOf(typeof(TRow)) == true ? assignedTypeInheritFromV : typeof(TRow);
        var fields = rowType
            .GetFields(InstanceFields)
            .Where(field => field.IsPublic || field.HasAttribute<JsonPropertyAttribute>())
            .ToList();
        foreach (var (id, cells) in new ToleranceJsonData(jsonData).Members)
        {
            var row = (TRow)Activator.CreateInstance(rowType)!;
            objDict.Add(id.ParseTo<TKey>(), row);
            foreach (var field in fields.Where(field => !cells[field.Name].HasError))
            {
                var progress = new FieldLoadProgressInfo(row, field, CellText(cells[field.Name], field.FieldType));
                if (onLoadProgressCallback?.Invoke(progress) != true)
                    progress.AutoSetTableValueToFieldInfo(isStrId: typeof(TKey) != typeof(int));
            }
            onLoadProgressCallback?.Invoke(new(row, null, ""));
        }
    }

    // A JSON false prints as "False", which the cell grammar would read as true.
    static string CellText(ToleranceJsonData cell, Type fieldType) =>
        fieldType == typeof(bool) && cell.jsonData?.Type == JTokenType.Boolean && !cell.AsBool()
            ? "false"
            : cell.AsString();
}
