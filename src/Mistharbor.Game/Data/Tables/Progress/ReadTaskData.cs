/*
 * Finds tasks by id, or by scanning the rows for a key and level.
 */
namespace Mistharbor.Game;

/// <summary>The Task table, by <c>ID</c>.</summary>
public sealed class ReadTaskData : ReadDataBase<ReadTaskData, TaskClass, TaskStruct, int>
{
    public TaskClass _task_class => s;
    public Dictionary<int, TaskStruct> TaskDataList => Index;

    public TaskStruct GetDataByID(int id) => Stored(id, "Task ID 错误").Clone();

    /// <summary>
    /// Takes the first match in document order; no match gives an empty row, where GetDataByID logs
    /// and throws.
    /// </summary>
    public TaskStruct GetDataByLevel(int key, TaskType type, int level) =>
        FirstOrEmpty(row => row.Key == key && row.Type == type && row.Unlock_Level == level).Clone();

    /// <summary>
    /// Ignores the type, so the first row with this key and level wins.
    /// </summary>
    public TaskStruct GetDataByKey(int key, int level) =>
        FirstOrEmpty(row => row.Key == key && row.Unlock_Level == level).Clone();

    protected override int KeyOf(TaskStruct row) => row.ID;
}
