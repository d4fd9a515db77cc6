using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Mistharbor.Game;

/// <summary>Fills rows from JSON by field name. Absent members keep their defaults and unknown ones are ignored.</summary>
/// <remarks>A general serializer spends several times longer on warming up for sixty row types than on reading them.</remarks>
sealed class TableRowReader(Type rowType)
{
    readonly Dictionary<string, FieldInfo> fields = rowType.GetFields().ToDictionary(field => field.Name);

    public object Read(JsonElement json)
    {
        var row = Activator.CreateInstance(rowType)!;
        foreach (var member in json.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.Null && fields.TryGetValue(member.Name, out var field))
                field.SetValue(row, ValueOf(member.Value, field));
        }
        (row as IPackedRow)?.ParseCells();
        return row;
    }

    static object ValueOf(JsonElement json, FieldInfo field)
    {
        try
        {
            return Convert(json, field.FieldType);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            throw new FormatException($"field {field.Name} = {json.GetRawText()}: {error.Message}", error);
        }
    }

    // Spreadsheet exports quote numbers and unquote one-value cells at will, so both forms are read.
    static object Convert(JsonElement json, Type type) =>
        (Type.GetTypeCode(type), json.ValueKind) switch
        {
            (TypeCode.String, JsonValueKind.Number) => json.GetRawText(),
            (TypeCode.String, _) => json.GetString()!,
            (var code, JsonValueKind.String) => System.Convert.ChangeType(
                json.GetString()!,
                code,
                CultureInfo.InvariantCulture
            ),
            (TypeCode.Int32, _) => json.GetInt32(),
            (TypeCode.Int64, _) => json.GetInt64(),
            (TypeCode.Single, _) => json.GetSingle(),
            (TypeCode.Double, _) => json.GetDouble(),
            (TypeCode.Boolean, JsonValueKind.Number) => json.GetInt32() != 0,
            (TypeCode.Boolean, _) => json.GetBoolean(),
            _ => throw new FormatException("The field is not read from the document."),
        };
}
