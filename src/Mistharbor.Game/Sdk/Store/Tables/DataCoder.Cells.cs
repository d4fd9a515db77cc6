/*
 * Turns the text of one table cell into a typed value by reflection. ConvertStringToUniversalValue
 * maps "-" to an empty cell and calls ParseCell, which picks a reading by type; ParseArray and
 * ParseRecord split the cell and send each piece back through ConvertStringToUniversalValue. The
 * two separators give at most two levels of nesting, since a piece cut at ";" can only be cut at
 * "|" after that.
 */
using System.Globalization;
using System.Reflection;

namespace Vyr;

/// <summary>Gives a field its place in a record that is written as one cell.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OrdinalAttribute(int ordinal) : Attribute
{
    public int Ordinal { get; set; } = ordinal;
}

// The grammar of a table cell: "|" between values, ";" between groups of them, and "-" for nothing.
public static partial class DataCoder
{
    /// <summary>
    /// Reflection leaves out private fields that a base class declares, so a derived record does
    /// not get those filled.
    /// </summary>
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T ConvertStringToUniversalValue<T>(string value) =>
        (T)ConvertStringToUniversalValue(value, typeof(T));

    /// <summary>Reads a cell as a number, truth value, text, array, list or record. A failure is logged and thrown.</summary>
    public static object ConvertStringToUniversalValue(
        string value,
        Type type,
        bool noLogError = false,
        bool ignoreHyphenFlag = false
    )
    {
        try
        {
            // An empty cell is "" for a text and no items for an array or list, but an error for
            // other types. With ignoreHyphenFlag the text "-" stays as it is; pieces inside the
            // cell are read without that flag.
            return ParseCell(value == "-" && !ignoreHyphenFlag ? "" : value, type);
        }
        catch (Exception) when (!noLogError)
        {
            Log.Error($"DataCoder: Can not convert your \"{value}\" to {type.Name}!");
            throw;
        }
    }

    /// <summary>
    /// The order of the arms matters: arrays and lists are taken before the empty check, so they
    /// may be empty, and structs and interfaces are refused before ParseRecord. An enum goes by its
    /// underlying number, so "2" is read and a member's name fails. A truth value is true for
    /// whatever is not "0", "false" or empty.
    /// </summary>
    static object ParseCell(string cell, Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.String => cell,
            TypeCode.Object when type.IsArray => ParseArray(cell, type.GetElementType()!),
            TypeCode.Object when ListItemType(type) is { } item => Activator.CreateInstance(
                type,
                ParseArray(cell, item)
            )!,
            TypeCode.Object or TypeCode.DateTime when !type.IsClass => throw CellError(
                type,
                ", not support this type!"
            ),
            TypeCode.Boolean => cell == "" ? throw CellError(type, "") : cell is not ("0" or "false"),
            _ when cell == "" => throw CellError(type, ", it is empty!"),
            TypeCode.Object => ParseRecord(cell, type),
            var code when type.IsEnum => Enum.ToObject(
                type,
                Convert.ChangeType(cell, code, CultureInfo.InvariantCulture)
            ),
            var code => Convert.ChangeType(cell, code, CultureInfo.InvariantCulture),
        };

    static FormatException CellError(Type type, string reason) =>
        new($"DataCoder: Can not convert your {type.Name}{reason}");

    static Type? ListItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    static string[] SplitCell(string cell) => cell.Split(cell.Contains(';') ? ';' : '|');

    static Array ParseArray(string cell, Type itemType)
    {
        // With only one kind of separator, a cell of compound items holds a single item.
        var isOneItem = itemType.IsClass && itemType != typeof(string) && !(cell.Contains(';') && cell.Contains('|'));
        // For records, "1|2;3|4" has both separators and gives the items "1|2" and "3|4", while
        // "1|2" stays whole as one record of two fields. For numbers, "1|2" gives two items.
        string[] items =
            cell == "" ? []
            : isOneItem ? [cell]
            : SplitCell(cell);
        var array = Array.CreateInstance(itemType, items.Length);
        foreach (var (index, item) in items.Index())
            array.SetValue(ConvertStringToUniversalValue(item, itemType), index);
        return array;
    }

    static object ParseRecord(string cell, Type type)
    {
        // Parts are matched to fields by position, so changing the order of the ordinals changes
        // how existing cells are read.
        var fields = type.GetFields(InstanceFields)
            .Where(field => field.HasAttribute<OrdinalAttribute>())
            .OrderBy(field => field.GetOrdinal())
            .ToList();
        // With ";" present, the "|" is left for the fields: "1|2;3" fills an int[] field with 1
        // and 2, then an int field with 3.
        var parts = SplitCell(cell);
        if (parts.Length != fields.Count)
            throw new FormatException(
                $"DataCoder: Can not convert {cell} to {type.Name} because the field count is not equal!"
            );
        var record = Activator.CreateInstance(type)!;
        foreach (var (field, part) in fields.Zip(parts))
            field.SetValue(record, ConvertStringToUniversalValue(part, field.FieldType));
        return record;
    }
}
