namespace Mistharbor.Game;

/// <summary>The layout of one chapter's board, as its board file holds it.</summary>
public sealed class UIMapSaveData
{
    /// <summary>The slots of each row, by row number.</summary>
    public Dictionary<int, List<UIMapSave>> _data_list = [];

    /// <summary>Reads the rows of a chapter's board, lowest row first.</summary>
    public static Dictionary<int, List<UIMapSave>> ReadRows(int chapter)
    {
        var path = $"Map/chapter_{chapter}";
        var board =
            SaveJson.Read<UIMapSaveData>(Resources.LoadText(path) ?? "")
            ?? throw new FileNotFoundException($"There is no board {path}.");
        return board._data_list.OrderBy(row => row.Key).ToDictionary();
    }
}
