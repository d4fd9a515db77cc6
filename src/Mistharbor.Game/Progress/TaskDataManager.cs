namespace Mistharbor.Game;

/// <summary>The progress ledger of the whole game: it turns reports of actions into the progress of every task.</summary>
public partial class TaskDataManager : SavedManager<TaskDataManager, TaskSaveData>
{
    /// <summary>The daily tasks, by slot.</summary>
    public IReadOnlyList<TaskDay> DailyTasks => _save_data._task_list;

    /// <summary>The timed tasks on offer, begun or not.</summary>
    public IReadOnlyList<TaskDay> TimedTasks => _save_data._time_list;

    /// <summary>Changes the free refreshes of timed tasks that remain today and that a day allows, and saves.</summary>
    public void AddFreeRefreshes(int count)
    {
        _save_data._free_time += count;
        _save_data._free_time_max += count;
        SaveData();
    }

    /// <summary>Takes away every free refresh of timed tasks, of today and of each day, and saves.</summary>
    public void ClearFreeRefreshes()
    {
        _save_data._free_time = _save_data._free_time_max = 0;
        SaveData();
    }

    /// <summary>The key of the hunting ground's building tasks.</summary>
    public const int HuntingGroundKey = 3;

    /// <summary>The key of the blacksmith's building tasks.</summary>
    public const int BlacksmithKey = 4;
    const int AchievementKey = 2;

    /// <summary>Seconds between the writes of reports that come many times a fight.</summary>
    const float SecondsBetweenLaterWrites = 2;

    /// <summary>The level-like types: they keep the highest number reported, where the others add up.</summary>
    public static readonly IReadOnlyList<TaskType> cover_tyep_list =
    [
        TaskType.UnlockedMapTiles,
        TaskType.BlacksmithLevel,
        TaskType.HuntingGroundLevel,
        TaskType.OwnedSkins,
        TaskType.NormalHandbookUnlocks,
        TaskType.EliteHandbookUnlocks,
        TaskType.BossHandbookUnlocks,
        TaskType.HeroLevel,
        TaskType.EliteAndBossHandbookUnlocks,
        TaskType.KillsInOneSkill,
        TaskType.TowerFloorsCleared,
    ];

    /// <summary>The current task of each achievement chain.</summary>
    public IReadOnlyList<TaskDay> achievement_list => achievements;

    /// <summary>The current task of each open building.</summary>
    public IReadOnlyList<TaskDay> building_list => buildings;

    readonly List<TaskDay> achievements = [];
    readonly List<TaskDay> buildings = [];

    /// <summary>Start-up has finished. Other managers report before then, and must not overwrite the file.</summary>
    public bool is_init_end;

    bool isWritePending;
    float secondsToWrite;

    static ReadTaskData Table => ReadTaskData._instance;
    static PlayerConfig Settings => PlayerConfig._instance;
    static int BlacksmithLevel => BlacksmithShopManager._instance.Level;
    static int HuntingGroundLevel => HuntingGroundsManager._instance.Level;
    static int UnlockedTiles => MapDataManager._instance.GetMapUnlockNumber(0);
    static bool IsBlackMarketOpen => BlackMarketDataManager._instance.IsOpen;

    IEnumerable<TaskDay> RunningDailyTasks => _save_data._task_list.Where(task => !task.Is_Complete);
    IEnumerable<TaskDay> RunningTimedTasks => _save_data._time_list.Where(task => task._is_start && !task.Is_Complete);

    protected override void OnStart()
    {
        // A task file from before this marker has an older form.
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.IsOldUser021One))
            _save_data = new();
        if (_save_data._uptate_day == "")
            InitData();
        is_can_update_time_task =
            Settings.Has(ConfigFlag.IsOldUser1127) || Settings.GuideStep.ContainsKey("Guide_Explore");
        InitAchievement();
        UpdateTaskListByAchievement();
        UpdateDailyTasksNumber();
        InitTimeTask();
        ReportCurrentLevels();
        is_init_end = true;
        StartRoutine(UpdateByDay());
    }

    public override void LoadData()
    {
        base.LoadData();
        // A table update may have taken rows away.
        _save_data._task_list.RemoveAll(task => !Table.TaskDataList.ContainsKey(task.Task_ID));
        _save_data._time_list.RemoveAll(task => !Table.TaskDataList.ContainsKey(task.Task_ID));
    }

    public override void SaveData()
    {
        if (!is_init_end)
            return;
        isWritePending = false;
        secondsToWrite = SecondsBetweenLaterWrites;
        base.SaveData();
    }

    /// <summary>
    /// Counts what a fight reports many times, such as a jump or a skill's kills, and saves it with the others of its
    /// burst in one write a little later.
    /// </summary>
    public void CompleteTaskLater(TaskType type, long number)
    {
        CompleteTask(type, number, isSave: false);
        isWritePending = true;
    }

    protected override void OnUpdate()
    {
        secondsToWrite -= Time.RealDelta;
        if (isWritePending && secondsToWrite <= 0)
            SaveData();
    }

    protected override void OnExit()
    {
        if (isWritePending)
            SaveData();
    }

    /// <summary>Reports an action. Frequent reporters leave <paramref name="isSave"/> off.</summary>
    public void CompleteTask(TaskType type, long number, bool isSave)
    {
        foreach (var task in RunningDailyTasks)
        {
            if (Advance(task))
                SDKManager.LogEvent(SDKEVENT.Complete_Task);
        }
        foreach (var task in RunningTimedTasks)
        {
            if (Advance(task))
                SDKManager.LogEvent(SDKEVENT.Complete_Task_Time);
        }
        _save_data._all_task_type_list[type] = Combine(LifetimeTotal(type));
        foreach (var task in achievements.Concat(buildings))
            Advance(task);
        if (isSave)
            SaveData();

        long Combine(long count) => cover_tyep_list.Contains(type) ? Math.Max(count, number) : count + number;

        bool Advance(TaskDay task) => task.Task_Type == type && task.Reach(Combine(task.Task_Number));
    }

    /// <summary>Reports one kill to the tasks that hunt that monster. It does not save.</summary>
    public void CompleteTaskByKill(int monsterKey)
    {
        foreach (var task in RunningDailyTasks.Where(HuntsIt))
            task.Reach(task.Task_Number + 1);
        foreach (var task in RunningTimedTasks.Where(HuntsIt))
        {
            if (task.Reach(task.Task_Number + 1))
                SDKManager.LogEvent(SDKEVENT.Complete_Task_Time);
        }
        foreach (var task in _save_data._kill_list.Where(task => !task.Is_Complete && task.Task_ID == monsterKey))
            task.Reach(task.Task_Number + 1);

        bool HuntsIt(TaskDay task) => task.Task_Type == TaskType.HuntMonster && GoalOf(task) == monsterKey;
    }

    /// <summary>Recounts the timed hand-in tasks from the materials held. It does not save.</summary>
    public void UpdateByGetMaterial()
    {
        foreach (var task in _save_data._time_list.Where(task => task.Task_Type == TaskType.HandInMaterials))
            task.Reach(MaterialDataManager._instance.GetMaterialNumber(GoalOf(task)));
    }

    /// <summary>Starts the achievement chains that the record does not know yet.</summary>
    public void InitAchievement()
    {
        foreach (var row in Table.TaskDataList.Values.Where(row => row.Key == AchievementKey))
            _save_data._achievement_list.TryAdd(row.Type, 1);
    }

    /// <summary>Rebuilds the achievement and building tasks from the record.</summary>
    public void UpdateTaskListByAchievement()
    {
        achievements.Clear();
        buildings.Clear();
        foreach (var (type, level) in _save_data._achievement_list)
        {
            if (ChainTask(level, each => AchievementRow(type, each)) is { } task)
                achievements.Add(task);
        }
        if (BlacksmithLevel > 0)
            UpdateBuildingTask(BlacksmithKey, BlacksmithLevel);
        if (HuntingGroundLevel > 0)
            UpdateBuildingTask(HuntingGroundKey, HuntingGroundLevel);
        SaveData();
    }

    /// <summary>Sets a building's task to that of a level. It does not save.</summary>
    public void UpdateBuildingTask(int key, int level)
    {
        buildings.RemoveAll(task => task.Task_Key == key);
        if (ChainTask(level, each => Table.GetDataByKey(key, each)) is not { } task)
            return;
        task.Task_Key = key;
        task.Is_Complete |= task.Is_Receive;
        buildings.Add(task);
    }

    /// <summary>Offers each of the two kill tasks once enough handbook rewards are claimed. It does not save.</summary>
    public void UpdateKillTask()
    {
        const int ClaimsNeeded = 5;
        var handbook = IllustratedHandbookManager._instance;
        var normal = handbook.GetUnlockDataByType(IllustratedHandbookManager.Normal);
        List<int> mighty =
        [
            .. handbook.GetUnlockDataByType(IllustratedHandbookManager.Elite),
            .. handbook.GetUnlockDataByType(IllustratedHandbookManager.Boss),
        ];
        Offer(normal, choices: ClaimsNeeded, kills: 5);
        Offer(mighty, choices: mighty.Count, kills: 1);

        void Offer(IReadOnlyList<int> claimed, int choices, int kills)
        {
            var isOffered = _save_data._kill_list.Exists(task => claimed.Contains(task.Task_ID));
            if (claimed.Count < ClaimsNeeded || isOffered)
                return;
            var monster = claimed[Chance.Range(0, choices)];
            _save_data._kill_list.Add(
                new TaskDay
                {
                    Task_Type = TaskType.HuntingTask,
                    Task_ID = monster,
                    Need_Number = kills,
                }
            );
        }
    }

    static int GoalOf(TaskDay task) => Table.GetDataByID(task.Task_ID).Task_Goal;

    static TaskStruct AchievementRow(TaskType type, int level) => Table.GetDataByLevel(AchievementKey, type, level);

    long LifetimeTotal(TaskType type) => _save_data._all_task_type_list.GetValueOrDefault(type);

    /// <summary>The task at a level of a chain. Past the chain's end it is the last one, claimed; null when there is none.</summary>
    TaskDay? ChainTask(int level, Func<int, TaskStruct> rowAt)
    {
        var isFinished = rowAt(level).ID == 0;
        var row = rowAt(isFinished ? level - 1 : level);
        if (row.ID == 0)
            return null;
        var task = TaskDay.Of(row);
        task.Task_level = level;
        task.Is_Receive = isFinished;
        task.Reach(LifetimeTotal(task.Task_Type));
        return task;
    }

    void ReportCurrentLevels()
    {
        CompleteTask(TaskType.UnlockedMapTiles, UnlockedTiles, false);
        CompleteTask(TaskType.BlacksmithLevel, BlacksmithLevel, false);
        CompleteTask(TaskType.HuntingGroundLevel, HuntingGroundLevel, false);
        CompleteTask(TaskType.OwnedSkins, RoleFashionManager._instance.ReceivedFashions.Count, false);
        CompleteTask(TaskType.HeroLevel, RoleDataManager._instance.Level, false);
        IllustratedHandbookManager._instance.ReportUnlocks();
    }
}
