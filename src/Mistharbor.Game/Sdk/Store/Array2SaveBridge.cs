namespace Vyr;

/// <summary>A two-dimensional grid laid out row after row, so that it can be saved as a record.</summary>
public sealed class Array2SaveBridge<T>
{
    public T[] arrayValue = [];
    public int ySize;

    public Array2SaveBridge() { }

    public Array2SaveBridge(int xSize, int ySize) => RenewCapicity(xSize, ySize);

    public Array2SaveBridge(T[,] grid) =>
        (arrayValue, ySize) = ([.. grid.Cast<T>()], grid.Length == 0 ? 0 : grid.GetLength(1));

    public int XSize => ySize == 0 ? 0 : arrayValue.Length / ySize;
    public int YSize => ySize;

    public ref T this[int x, int y] => ref arrayValue[y + x * ySize];

    public static implicit operator Array2SaveBridge<T>(T[,] grid) => new(grid);

    /// <summary>Takes a new size and drops every item.</summary>
    public void RenewCapicity(int xSize, int ySize) => (arrayValue, this.ySize) = (new T[xSize * ySize], ySize);

    public T[,] CloneToArray2()
    {
        var grid = new T[XSize, ySize];
        for (var i = 0; i < grid.Length; i++)
            grid[i / ySize, i % ySize] = arrayValue[i];
        return grid;
    }
}
