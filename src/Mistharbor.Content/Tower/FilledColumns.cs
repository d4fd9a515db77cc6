namespace Mistharbor.Content;

/// <summary>
/// Leaves out a column of contracts that holds no card and says nothing of being empty, so that the others take its
/// width rather than standing beside a bare heading; while every column is empty they all stay, headings and all.
/// </summary>
public sealed class FilledColumns : Component
{
    /// <summary>Each column, the node that holds its cards, and its line that says it holds none.</summary>
    public required List<(Node Column, Node Cards, Node Empty)> columns;

    protected override void OnLateUpdate()
    {
        var any = false;
        for (var i = 0; i < columns.Count && !any; i++)
            any = Filled(columns[i]);
        for (var i = 0; i < columns.Count; i++)
        {
            var shown = !any || Filled(columns[i]);
            if (columns[i].Column.Active != shown)
                columns[i].Column.Active = shown;
        }
    }

    /// <summary>Whether the column holds a card in view or says that it holds none; read by index, as it is each frame's.</summary>
    static bool Filled((Node Column, Node Cards, Node Empty) column)
    {
        if (column.Empty.Active)
            return true;
        var cards = column.Cards.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].Active)
                return true;
        }
        return false;
    }
}
