using Newtonsoft.Json;

namespace Mistharbor.Game;

/// <summary>Loads one static table, once a run. The document record's only member names the table.</summary>
public abstract class TableLoader<TSelf, TDocument, TRow>
    where TSelf : TableLoader<TSelf, TDocument, TRow>, new()
    where TRow : struct, ITableRow
{
    static readonly string Name = typeof(TDocument).GetProperties()[0].Name;

    /// <summary>The loaded table; the first use loads it when the start-up has not.</summary>
    public static TSelf _instance => PerRun<Slot>.Value.Table ?? Init();

    public string JsonText { get; private set; } = "";

    /// <summary>The parsed document.</summary>
    public TDocument s => (TDocument)Activator.CreateInstance(typeof(TDocument), Rows)!;

    /// <summary>Every row, in document order.</summary>
    public List<TRow> Rows { get; } = [];

    /// <summary>Whether the brand edition has its own document, named with "BL" after the table.</summary>
    protected virtual bool HasBrandVariant => false;

    string Path => "Json/" + Name + (HasBrandVariant && VersionManager.是否澜舟版 ? "BL" : "");

    /// <summary>Loads the hot-updated copy of the table, or else the shipped one.</summary>
    public static TSelf Init()
    {
        var table = new TSelf();
        return table.LoadData(WriteReadDJsonData.GetTextFromResourceOrHotFix(table.Path, "json"));
    }

    /// <summary>Makes the given document the table for the rest of the run.</summary>
    public static TSelf InitFrom(string json) => new TSelf().LoadData(json);

    /// <summary>Adjusts a row after its cells are parsed.</summary>
    protected virtual TRow Complete(TRow row) => row;

    protected virtual void Add(TRow row) => Rows.Add(row);

    protected TRow? Find(Predicate<TRow> match) => Rows.FindIndex(match) is >= 0 and var index ? Rows[index] : null;

    protected TRow FirstOrEmpty(Predicate<TRow> match) => Find(match) ?? new TRow();

    TSelf LoadData(string? json)
    {
        PerRun<Slot>.Value.Table = (TSelf)this;
        try
        {
            JsonText = json ?? throw new FileNotFoundException("There is no such document.");
            // Decimals keep a number's digits as written, for the fields that read a number as text.
            using var reader = new JsonTextReader(new StringReader(JsonText.TrimStart('\uFEFF')))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Decimal,
            };
            MoveToRows(reader);
            FixedDataAsDictionary(reader);
        }
        catch (Exception error) when (error is not TableLoadException)
        {
            throw new TableLoadException(Path, error);
        }
        return (TSelf)this;
    }

    /// <summary>Leaves the reader on the start of the array that the document's one member holds.</summary>
    static void MoveToRows(JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new FormatException("The document is not an object.");
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var isRows = (string)reader.Value! == Name;
            reader.Read();
            if (isRows && reader.TokenType == JsonToken.StartArray)
                return;
            reader.Skip();
        }
        throw new KeyNotFoundException($"The document has no list named {Name}.");
    }

    void FixedDataAsDictionary(JsonReader reader)
    {
        var rows = new TableRowReader(typeof(TRow));
        while (reader.Read() && reader.TokenType != JsonToken.EndArray)
        {
            var id = "";
            try
            {
                Add(Complete((TRow)rows.Read(reader, found => id = found)));
            }
            catch (Exception error) when (error is not TableLoadException)
            {
                throw new TableLoadException($"{Path}, row {Rows.Count + 1}{(id == "" ? "" : $" (ID {id})")}", error);
            }
        }
    }

    sealed class Slot
    {
        public TSelf? Table;
    }
}
