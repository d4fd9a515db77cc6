using System.Text.Json;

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
            using var document = JsonDocument.Parse(JsonText.TrimStart('\uFEFF'), new() { AllowTrailingCommas = true });
            FixedDataAsDictionary(document.RootElement.GetProperty(Name).EnumerateArray());
        }
        catch (Exception error) when (error is not TableLoadException)
        {
            throw new TableLoadException(Path, error);
        }
        return (TSelf)this;
    }

    void FixedDataAsDictionary(IEnumerable<JsonElement> rows)
    {
        var reader = new TableRowReader(typeof(TRow));
        foreach (var json in rows)
        {
            try
            {
                Add(Complete((TRow)reader.Read(json)));
            }
            catch (Exception error) when (error is not TableLoadException)
            {
                var id =
                    json.ValueKind == JsonValueKind.Object && json.TryGetProperty("ID", out var value)
                        ? $" (ID {value})"
                        : "";
                throw new TableLoadException($"{Path}, row {Rows.Count + 1}{id}", error);
            }
        }
    }

    sealed class Slot
    {
        public TSelf? Table;
    }
}
