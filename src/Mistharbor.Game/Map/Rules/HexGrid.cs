namespace Mistharbor.Game;

/// <summary>The geometry of a board: rows of hexagons, the odd rows half a tile to the right.</summary>
public static class HexGrid
{
    /// <summary>The places within one or two steps of a place, some of which may lie off the board.</summary>
    public static IEnumerable<(int Row, int Column)> Around(int row, int column, int radius)
    {
        for (var distance = 1; distance <= radius; distance++)
        {
            var (above, below) = (row + distance, row - distance);
            var (leftOfCentre, rightOfCentre) = (column - 1, column + 1);
            if (distance % 2 == 0)
            {
                yield return (above, column);
                yield return (below, column);
            }
            else if (row % 2 == 0)
                rightOfCentre = column;
            else
                leftOfCentre = column;

            for (var outward = 0; outward <= radius - distance; outward++)
            {
                yield return (above, rightOfCentre + outward);
                yield return (above, leftOfCentre - outward);
                yield return (below, rightOfCentre + outward);
                yield return (below, leftOfCentre - outward);
            }
            yield return (row, column + distance);
            yield return (row, column - distance);
        }
    }
}
