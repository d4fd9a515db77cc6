namespace Mistharbor.Game;

// Drawing the daily and the timed tasks, and renewing them by the trusted clock.
public partial class TaskDataManager
{
    const int FreeDailySlots = 3;
    const int HighestVipLevelWithSlots = 9;
    const int TimedGroup = 3;
    const int MostTimedTasksPerRefresh = 2;
    const int GuideTimedTask = 30107;
    const float SecondsBetweenChecks = 60;

    /// <summary>The library group that each daily slot draws from.</summary>
    static readonly int[] DailyGroups = [1, 1, 1, 2, 2, 2, 2];
    static readonly TimeSpan TimedWindow = TimeSpan.FromMinutes(30);
    static readonly TimeSpan UnknownCountdown = new(99, 59, 59);

    /// <summary>The VIP level that opens each daily slot; slots count from 1.</summary>
    public readonly Dictionary<int, int> dailyTasks_vip = [];

    /// <summary>The player is past the guide's timed task, so that regular ones may be drawn.</summary>
    public bool is_can_update_time_task;

    /// <summary>Draws today's daily tasks in place of the old ones.</summary>
    public void InitData()
    {
        _save_data._uptate_day = SavedDate.ToText(WebTime.Now.Date);
        var tasks = _save_data._task_list;
        tasks.Clear();
        foreach (var group in DailyGroups)
        {
            if (DrawTask(group, row => !tasks.Exists(task => task.Task_ID == row.ID)) is { } drawn)
                tasks.Add(TaskDay.Of(drawn));
        }
        SaveData();
    }

    /// <summary>Picks a library row of a group and one of its tasks that the player can do; 0 when it has none.</summary>
    public int GetOneTask(int group)
    {
        var pools = LibraryRows(group);
        if (pools.Count == 0)
            return 0;
        var eligible = EligibleTasks(pools[Chance.Range(0, pools.Count)]);
        return eligible.Count == 0 ? 0 : eligible[Chance.Range(0, eligible.Count)].ID;
    }

    /// <summary>Finds which VIP level opens each daily slot. It does not save.</summary>
    public void UpdateDailyTasksNumber()
    {
        dailyTasks_vip.Clear();
        AddSlots(FreeDailySlots, vipLevel: 0);
        for (var level = 0; level <= HighestVipLevelWithSlots; level++)
        {
            if (ReadVIPData._instance.VIPDataList.TryGetValue(level, out var row))
                AddSlots(row.Mission_More, level);
        }
        _save_data._dailyTasks_number = dailyTasks_vip.Count;

        void AddSlots(int count, int vipLevel)
        {
            for (var added = 0; added < count; added++)
                dailyTasks_vip[dailyTasks_vip.Count + 1] = vipLevel;
        }
    }

    /// <summary>Spends one of today's re-rolls on a new daily draw.</summary>
    public void FreeUpdateTask()
    {
        if (_save_data._free_time < 1)
            return;
        _save_data._free_time--;
        InitData();
    }

    /// <summary>The time until the next daily draw.</summary>
    public TimeSpan GetSurplusTime()
    {
        if (!WebTime._is_web_time)
            return UnknownCountdown;
        return SavedDate.Parse(_save_data._uptate_day) is { } day ? day.AddDays(1) - WebTime.Now : TimeSpan.Zero;
    }

    /// <summary>Replaces the timed tasks that are not running, at the first check from 08:00 and the first from 20:00.</summary>
    public void InitTimeTask()
    {
        if (!is_can_update_time_task || !AdvanceRefreshStage())
            return;
        _save_data._time_list.RemoveAll(task => !task._is_start || TimeLeft(task) <= TimeSpan.Zero);
        bool[] buildingsOpen = [HuntingGroundLevel > 0, IsBlackMarketOpen, BlacksmithLevel > 0];
        var count = Math.Min(buildingsOpen.Count(isOpen => isOpen), MostTimedTasksPerRefresh);
        HashSet<int> givers = [];
        while (givers.Count < count && DrawTask(TimedGroup, row => !givers.Contains(row.NPC_KEY)) is { } drawn)
        {
            givers.Add(drawn.NPC_KEY);
            _save_data._time_list.Add(TaskDay.Of(drawn));
        }
        SaveData();
    }

    /// <summary>The time left of a timed task, negative once it has run out; zero for an unknown id.</summary>
    public TimeSpan GetTimeByTime(int taskId) =>
        _save_data._time_list.Find(task => task.Task_ID == taskId) is { } task ? TimeLeft(task) : TimeSpan.Zero;

    /// <summary>Accepts a timed task, which starts its clock and its count.</summary>
    public void OpenTaskByTime(int taskId)
    {
        if (_save_data._time_list.Find(task => task.Task_ID == taskId && !task._is_start) is not { } task)
            return;
        task._is_start = true;
        task._start_time = WebTime.NowTime;
        SaveData();
    }

    /// <summary>Gives a new player the guide's timed task. It does not save.</summary>
    public void UpdateGuideTimeTask()
    {
        if (Settings.Has(ConfigFlag.IsOldUser1127) || is_can_update_time_task)
            return;
        _save_data._time_list.Clear();
        _save_data._time_list.Add(TaskDay.Of(Table.GetDataByID(GuideTimedTask)));
        GuideControlor.Request(1770, mapId: 3);
    }

    IEnumerator UpdateByDay()
    {
        while (true)
        {
            if (GetSurplusTime() <= TimeSpan.Zero)
                BeginNewDay();
            InitTimeTask();
            yield return Wait.Seconds(SecondsBetweenChecks);
        }
    }

    void BeginNewDay()
    {
        _save_data._free_time = _save_data._free_time_max = VIPDataManager._instance.PerkTotal(row => row.Task);
        _save_data._time_update_hours = 0;
        InitData();
    }

    bool AdvanceRefreshStage()
    {
        var refreshedUntil = WebTime.Now.Hour switch
        {
            >= 20 => 24,
            >= 8 => 19,
            _ => 0,
        };
        if (_save_data._time_update_hours >= refreshedUntil)
            return false;
        _save_data._time_update_hours = refreshedUntil;
        return true;
    }

    static TimeSpan TimeLeft(TaskDay task)
    {
        if (!task._is_start)
            return TimedWindow;
        return SavedDate.Parse(task._start_time) is { } start ? start + TimedWindow - WebTime.Now : TimeSpan.Zero;
    }

    /// <summary>Draws from a group until a task suits; null when the group has none that could.</summary>
    TaskStruct? DrawTask(int group, Predicate<TaskStruct> suits)
    {
        if (!LibraryRows(group).Exists(pool => EligibleTasks(pool).Exists(suits)))
        {
            Log.Warning($"Task library group {group} has no further task to draw.");
            return null;
        }
        while (true)
        {
            if (GetOneTask(group) is not 0 and var id && Table.GetDataByID(id) is var row && suits(row))
                return row;
        }
    }

    static List<TaskLibraryStruct> LibraryRows(int group) =>
        [.. ReadTaskLibraryData._instance.TaskLibraryDataList.Values.Where(row => row.Key == group)];

    static List<TaskStruct> EligibleTasks(TaskLibraryStruct pool) =>
        [.. pool._task_list.Select(entry => Table.GetDataByID(entry.ID)).Where(IsEligible)];

    static bool IsEligible(TaskStruct row)
    {
        var isPoolTask = row.Key is 1 or 5;
        return !isPoolTask
            || row.Type switch
            {
                >= TaskType.ForgeWhiteCount and <= TaskType.UpgradeOrangeCount and not TaskType.InheritBlue =>
                    BlacksmithLevel >= row.Unlock_Level,
                TaskType.HuntMonster => HuntingGroundLevel > 0 && UnlockedTiles >= row.Unlock_Level,
                TaskType.HandInMaterials => IsBlackMarketOpen && UnlockedTiles >= row.Unlock_Level,
                _ => UnlockedTiles >= row.Unlock_Level,
            };
    }
}
