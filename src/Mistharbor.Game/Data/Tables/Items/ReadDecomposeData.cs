/*
 * Looks up Decompose rows by ID and returns clones, so changing a result's material lists leaves
 * the stored row as it was.
 */
namespace Mistharbor.Game;

/// <summary>The Decompose table, by <c>ID</c>.</summary>
public sealed class ReadDecomposeData : ReadDataBase<ReadDecomposeData, DecomposeClass, DecomposeStruct, int>
{
    public DecomposeClass _decompose_class => s;
    public Dictionary<int, DecomposeStruct> DecomposeDataList => Index;

    public DecomposeStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(DecomposeStruct row) => row.ID;
}
