using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Mistharbor.Game;

/// <summary>Fills rows from JSON by field name. Absent members keep their defaults and unknown ones are ignored.</summary>
/// <remarks>A general serializer spends several times longer on warming up for sixty row types than on reading them.</remarks>
sealed class TableRowReader(Type rowType)
{
    readonly Dictionary<string, FieldInfo> fields = rowType.GetFields().ToDictionary(field => field.Name);

    /// <summary>Reads the object at which the reader stands and leaves it on the object's end.</summary>
    public object Read(JsonReader json, Action<string> idFound)
    {
        if (json.TokenType != JsonToken.StartObject)
            throw new FormatException($"A row is {json.TokenType}, not an object.");
        var row = Activator.CreateInstance(rowType)!;
        while (json.Read() && json.TokenType == JsonToken.PropertyName)
        {
            var name = (string)json.Value!;
            json.Read();
            if (name == "ID" && json.Value is { } id)
                idFound(System.Convert.ToString(id, CultureInfo.InvariantCulture) ?? "");
            if (!fields.TryGetValue(name, out var field))
                json.Skip();
            else if (json.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                throw new FormatException($"field {field.Name} holds a {json.TokenType}, not a value");
            else if (json.TokenType != JsonToken.Null)
                field.SetValue(row, ValueOf(json, field));
        }
        (row as IPackedRow)?.ParseCells();
        return row;
    }

    static object ValueOf(JsonReader json, FieldInfo field)
    {
        try
        {
            return Convert(json.TokenType, json.Value!, field.FieldType);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            throw new FormatException($"field {field.Name} = {json.Value}: {error.Message}", error);
        }
    }

    // Spreadsheet exports quote numbers and unquote one-value cells at will, so both forms are read.
    static object Convert(JsonToken token, object value, Type type) =>
        (Type.GetTypeCode(type), token) switch
        {
            (TypeCode.String, _) => System.Convert.ToString(value, CultureInfo.InvariantCulture)!,
            (TypeCode.Boolean, JsonToken.Integer) => System.Convert.ToInt64(value, CultureInfo.InvariantCulture) != 0,
            (TypeCode.Int32 or TypeCode.Int64, JsonToken.Float) => throw new FormatException(
                "A whole number was expected."
            ),
            (
                var code
                    and not TypeCode.Object,
                JsonToken.String
                    or JsonToken.Integer
                    or JsonToken.Float
                    or JsonToken.Boolean
            ) => System.Convert.ChangeType(value, code, CultureInfo.InvariantCulture),
            _ => throw new FormatException("The field is not read from the document."),
        };
}
