namespace Mistharbor.Game;

/// <summary>The save record of the tasks.</summary>
public class TaskSaveData
{
    /// <summary>The daily tasks, by slot.</summary>
    public List<TaskDay> _task_list = [];

    /// <summary>The timed tasks that the buildings give.</summary>
    public List<TaskDay> _time_list = [];

    /// <summary>The level, from 1, that each achievement chain is at.</summary>
    public Dictionary<TaskType, int> _achievement_list = [];

    /// <summary>The lifetime total of each type.</summary>
    public Dictionary<TaskType, long> _all_task_type_list = [];

    /// <summary>The date of the last daily draw.</summary>
    public string _uptate_day = "";

    /// <summary>Re-rolls of the daily tasks left today.</summary>
    public int _free_time;
    public int _free_time_max;

    /// <summary>The hour up to which today's timed tasks have been refreshed.</summary>
    public int _time_update_hours;
    public List<TaskDay> _kill_list = [];

    /// <summary>The number of daily slots, with those that VIP levels open.</summary>
    public int _dailyTasks_number = 3;
}
