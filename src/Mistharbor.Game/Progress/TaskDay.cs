namespace Mistharbor.Game;

/// <summary>The progress of one task, of any kind.</summary>
public class TaskDay
{
    public TaskType Task_Type;

    /// <summary>The row of the Task table; for a kill task, the monster key.</summary>
    public int Task_ID;
    public long Need_Number;

    /// <summary>The count reached.</summary>
    public long Task_Number;
    public bool Is_Complete;

    /// <summary>The reward was claimed; for an achievement, the whole chain is finished.</summary>
    public bool Is_Receive;

    /// <summary>When a timed task was accepted.</summary>
    public string _start_time = "";

    /// <summary>The building of a building task.</summary>
    public int Task_Key;

    /// <summary>An achievement's level in its chain.</summary>
    public int Task_level = 1;

    /// <summary>A timed task was accepted.</summary>
    public bool _is_start;

    public static TaskDay Of(TaskStruct row) =>
        new()
        {
            Task_Type = row.Type,
            Task_ID = row.ID,
            Need_Number = row.Number,
        };

    /// <summary>Sets the count, and answers whether it meets the need.</summary>
    public bool Reach(long count)
    {
        Task_Number = count;
        return Is_Complete = Task_Number >= Need_Number;
    }
}
