namespace Mistharbor.Game;

/// <summary>One row object of the board, with a tile object for each column.</summary>
public sealed class MapUnitVe : Component
{
    public required List<MapUnit> mapUnitList;

    /// <summary>The board row shown.</summary>
    public int dex;

    public void SetData() => SetData(dex, false);

    /// <summary>Shows a board row; a first binding also registers the tiles with the board.</summary>
    public void SetData(int dex, bool isInit)
    {
        if (MapControlor._instence is not { } board || dex >= board._data_list.Count || dex < 0)
            return;
        this.dex = dex;
        foreach (var tile in mapUnitList)
            tile.Node.SetActive(false);

        var place = 0;
        foreach (var slot in board._data_list.ElementAt(dex).Value)
        {
            if (mapUnitList.ElementAtOrDefault(slot._point_x) is not { } tile)
                continue;
            tile.Node.SetActive(true);
            tile.SetData(slot, dex, isInit);
            if (!isInit && !board.mapUnitList.Contains(tile))
                board.mapUnitList.Add(tile);
            if (slot._ui_map_id == 0 && !TileType.IsHive(slot._ui_map_type))
                continue;
            if (!board.veIndexHave)
                (board.veIndexHave, board.veIndex) = (true, dex);
            tile.SetIndexPos(dex - board.veIndex + 1, ++place);
        }
    }
}
