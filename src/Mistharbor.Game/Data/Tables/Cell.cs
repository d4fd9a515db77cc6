/*
 * Turns the packed text cells of table rows into lists, tuples and records, and reports a bad cell
 * as a FormatException that names the field. The helpers lead to Parse, which runs the parser and
 * wraps its failure. Each helper captures the caller's expression as name and passes it on, since
 * otherwise the message would show the helper's own parameter. StringToData does the splitting,
 * apart from the stars that StarredEntries cuts at.
 */
using System.Runtime.CompilerServices;

namespace DataStruct;

/// <summary>Marks a text field that packs a list; the field after it holds the parsed form.</summary>
[AttributeUsage(AttributeTargets.Field)]
sealed class CellAttribute : Attribute;

/// <summary>The cell parsers as rows call them: a failure names the field that was passed.</summary>
static class Cell
{
    /// <summary>
    /// The compiler fills name with the text of the cell argument: a call with row.cost gives
    /// "row.cost". Leave name out when calling from a row, and pass it on when calling from another
    /// helper.
    /// </summary>
    public static T Parse<T>(
        string cell,
        Func<string, T> parser,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    )
    {
        try
        {
            // A converter given to Entries runs inside this call too, so its failure also gets the
            // field's name.
            return parser(cell);
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            // Indexing past the end of a list throws ArgumentOutOfRangeException, which the filter
            // catches as an ArgumentException; an array throws IndexOutOfRangeException. Other
            // kinds pass through unchanged. The first error is kept as the inner exception.
            throw new FormatException($"field {name} = \"{cell}\": {error.Message}", error);
        }
    }

    public static List<int> Ints(string cell, [CallerArgumentExpression(nameof(cell))] string name = "") =>
        Parse(cell, StringToData.StringToListByInt, name);

    public static List<long> Longs(string cell, [CallerArgumentExpression(nameof(cell))] string name = "") =>
        Parse(cell, StringToData.StringToListByLong, name);

    public static List<float> Floats(string cell, [CallerArgumentExpression(nameof(cell))] string name = "") =>
        Parse(cell, StringToData.StringToListByFloat, name);

    public static List<List<int>> IntGroups(string cell, [CallerArgumentExpression(nameof(cell))] string name = "") =>
        Parse(cell, StringToData.StringToListByListInt, name);

    public static List<List<float>> FloatGroups(
        string cell,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => Parse(cell, StringToData.StringToListByListFloat, name);

    public static List<string> Texts(string cell, [CallerArgumentExpression(nameof(cell))] string name = "") =>
        Collect<string>(cell, StringToData.AddDataByNum, name);

    public static List<(int id, int weight)> Pairs(
        string cell,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => Collect<(int id, int weight)>(cell, StringToData.AddDataByIDAndWeight, name);

    public static List<(int type, int id, int number)> Triples(
        string cell,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => Collect<(int type, int id, int number)>(cell, StringToData.AddDataByTypeAndIDAndNumber, name);

    public static List<(int type, int id, int number, int weight)> Quadruples(
        string cell,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => Collect<(int type, int id, int number, int weight)>(cell, StringToData.AddFourVariableList, name);

    /// <summary>
    /// Values after the second are ignored. With one value or none the pattern does not match, and
    /// the exception thrown here is wrapped by Parse like a parser's own.
    /// </summary>
    public static (int, int) FirstTwo(string cell, [CallerArgumentExpression(nameof(cell))] string name = "") =>
        Parse(
            cell,
            text =>
                StringToData.StringToListByInt(text) is [var first, var second, ..]
                    ? (first, second)
                    : throw new FormatException("Two values are needed."),
            name
        );

    /// <summary>One record for each entry; an entry with too few values is an error.</summary>
    public static List<T> Entries<T>(
        string cell,
        Converter<List<int>, T> build,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => Parse(cell, text => StringToData.StringToListByListInt(text).ConvertAll(build), name);

    /// <summary>
    /// Works as Entries does, but the converter gets floats, for records with fractional values.
    /// </summary>
    public static List<T> FloatEntries<T>(
        string cell,
        Converter<List<float>, T> build,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => Parse(cell, text => StringToData.StringToListByListFloat(text).ConvertAll(build), name);

    /// <summary>One list of records for each segment between stars.</summary>
    public static List<List<T>> StarredEntries<T>(
        string cell,
        Converter<List<int>, T> build,
        [CallerArgumentExpression(nameof(cell))] string name = ""
    ) => [.. cell.Split('*').Select(segment => Entries(segment, build, name))];

    /// <summary>
    /// Adapts parsers that append to a given list to the form Parse expects, which returns its
    /// result. The list is new for each call, so results are not shared between cells, and a
    /// failure part way through discards what was collected.
    /// </summary>
    static List<T> Collect<T>(string cell, Action<List<T>, string> append, string name) =>
        Parse(
            cell,
            text =>
            {
                var list = new List<T>();
                append(list, text);
                return list;
            },
            name
        );
}
