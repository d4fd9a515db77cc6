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
        var filled = columns
            .Select(column => column.Cards.Children.Any(card => card.Active) || column.Empty.Active)
            .ToList();
        var any = filled.Contains(true);
        for (var i = 0; i < columns.Count; i++)
        {
            if (columns[i].Column.Active != (filled[i] || !any))
                columns[i].Column.Active = filled[i] || !any;
        }
    }
}
