namespace Mistharbor.Game;

/// <summary>A table could not be loaded; the message names the table and, where there is one, the row and field.</summary>
public sealed class TableLoadException(string place, Exception cause)
    : Exception($"Table {place}: {cause.Message}", cause);
