/*
 * Holds a set of tasks with a weight of its own; ParseCells unpacks TaskList, where 12 and 30 give
 * task 12 the weight 30.
 */
namespace DataStruct;

/// <summary>A weighted set of tasks.</summary>
public struct TaskLibraryStruct() : IPackedRow
{
    public int ID;
    public int Key;
    public int Weight;

    [Cell]
    public string TaskList = "";
    public List<TaskWeight> _task_list = [];

    public void ParseCells() => _task_list = Cell.Entries(TaskList, v => new TaskWeight(v[0], v[1]));
}

public record struct TaskWeight(int ID, int Weight);

public sealed record TaskLibraryClass(List<TaskLibraryStruct> TaskLibrary);
