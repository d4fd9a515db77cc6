/*
 * Serves clones of weighted task sets by ID, not by their Key, which several rows may share; an
 * unknown ID throws.
 */
namespace Mistharbor.Game;

/// <summary>The TaskLibrary table, by <c>ID</c>.</summary>
public sealed class ReadTaskLibraryData : ReadDataBase<ReadTaskLibraryData, TaskLibraryClass, TaskLibraryStruct, int>
{
    public TaskLibraryClass _task_library_class => s;
    public Dictionary<int, TaskLibraryStruct> TaskLibraryDataList => Index;

    public TaskLibraryStruct GetDataByID(int id) => Stored(id).Clone();

    protected override int KeyOf(TaskLibraryStruct row) => row.ID;
}
