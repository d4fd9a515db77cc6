namespace Mistharbor.Game;

/// <summary>The task screen: achievements, daily tasks, building tasks and the accepted timed tasks, one tab each.</summary>
[Layer(TaskPanel.TemplateName, canvas: 1, node: 0)]
public sealed class TaskPanel() : Layer<TaskPanel>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "任务界面";

    public const int AchievementTab = 1;
    public const int DailyTab = 2;
    public const int BuildingTab = 3;
    public const int TimedTab = 4;

    /// <summary>The slot of a cell that has no daily slot.</summary>
    public const int NoSlot = 999;
    const float SwitchSeconds = 0.2f;
    const float CellInterval = 0.05f;
    const float CountdownPause = 1;

    public required Node TaskUnits;
    public required List<Node> parents;
    public required List<Label> Introduces;
    public required List<Label> Titles;
    public required List<Label> NoneTasks;

    /// <summary>The empty-tab notes whole, their pictures with their texts, which show and hide together.</summary>
    public required List<Node> noneTaskNotes;
    public required List<Button> tabs;
    public required List<Label> tabTexts;
    public required List<Node> tabReds;
    public required List<Node> tabSelected;
    public required Node buildingMark;
    public required Node Select;
    public required List<Node> layers;
    public required Button back;

    /// <summary>The live cells of each tab, by tab from 1.</summary>
    public readonly List<TaskUnits>[] cells =
    [
        [],
        [],
        [],
        [],
    ];

    /// <summary>The tab on show.</summary>
    public int tab = AchievementTab;
    bool isCountingDown;
    Routine? building;

    static readonly string[] TabLabels = ["achievementTxt", "normalTxt", "buildingTxt", "limitTxt"];

    static TaskDataManager Tasks => TaskDataManager._instance;
    static PlayerConfig Settings => PlayerConfig._instance;
    static int VipLevel => VIPDataManager._instance.Level;

    public void OpenThisLayer()
    {
        for (var i = 0; i < tabTexts.Count; i++)
            tabTexts[i].Text = TabLabels[i].GetText();
        MoveAnim(AchievementTab);
        OpenLayer();
        Singleton<UIControler>.Current?.AddMainLayer(thisLayer);
    }

    /// <summary>The back button: the screen closes and the menu takes over again.</summary>
    public void CloseThisLayer()
    {
        CloseLayer();
        MainUIControlor.Live?.ToLacalLayer();
    }

    public override void CloseLayer()
    {
        DestroyCells();
        base.CloseLayer();
        Singleton<UIControler>.Current?.RemoveMainLayer(thisLayer);
    }

    /// <summary>Switches to a tab from 1 to 4; other numbers do nothing.</summary>
    public void MoveAnim(int n)
    {
        if (n is < AchievementTab or > TimedTab)
            return;
        tab = n;
        if (n == BuildingTab)
            SeeBuildingNews();
        Titles[n - 1].Text = $"TaskPanel{TextNumber(n)}".GetText();
        if (n != DailyTab)
            Introduces[n - 1].Text = $"taskIntroduce{TextNumber(n)}".GetText();
        Select.Position = tabs[n - 1].Node.Position;
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Interactable = false;
            tabSelected[i].SetActive(i == n - 1);
        }
        for (var i = 0; i < layers.Count; i++)
            layers[i].SetActive(i == n - 1);
        CallLater(
            SwitchSeconds,
            () =>
            {
                Init(n);
                for (var i = 0; i < tabs.Count; i++)
                    tabs[i].Interactable = i != n - 1;
            }
        );
    }

    /// <summary>Builds a tab's cells one after another.</summary>
    public void Init(int n)
    {
        DestroyCells();
        building?.Stop();
        if (n == TimedTab)
            Tasks.UpdateByGetMaterial();
        building = StartRoutine(BuildSlowly(n));
        IsShowRed();
    }

    /// <summary>Rebuilds a tab at once, after a claim.</summary>
    public void AnimMove2(int n)
    {
        DestroyCells();
        building?.Stop();
        foreach (var (task, slot) in TabTasks(n))
            AddCell(n, task, slot, slide: false);
        IsShowRed();
    }

    /// <summary>The tasks of a tab in the order shown, with their daily slot.</summary>
    public static List<(TaskDay Task, int Slot)> TabTasks(int n) =>
        n switch
        {
            AchievementTab => [.. Sorted(Tasks.achievement_list).Select(task => (task, NoSlot))],
            DailyTab => [.. Tasks.DailyTasks.Select((task, i) => (task, i))],
            BuildingTab => [.. Sorted(Tasks.building_list).Select(task => (task, NoSlot))],
            TimedTab => [.. Sorted(Tasks.TimedTasks).Where(task => task._is_start).Select(task => (task, NoSlot))],
            _ => [],
        };

    /// <summary>The texts number the daily tasks first and the achievements second.</summary>
    static int TextNumber(int n) =>
        n switch
        {
            AchievementTab => DailyTab,
            DailyTab => AchievementTab,
            _ => n,
        };

    /// <summary>Unclaimed before claimed, finished before unfinished, the list's order within each group.</summary>
    public static List<TaskDay> Sorted(IEnumerable<TaskDay> tasks) =>
        [.. tasks.OrderByDescending(task => task.Is_Complete).OrderBy(task => task.Is_Receive)];

    public static int KindOf(int n) =>
        n switch
        {
            DailyTab => global::Mistharbor.Game.TaskUnits.DailyKind,
            AchievementTab => global::Mistharbor.Game.TaskUnits.AchievementKind,
            BuildingTab => global::Mistharbor.Game.TaskUnits.BuildingKind,
            _ => global::Mistharbor.Game.TaskUnits.TimedKind,
        };

    /// <summary>Lights the tab red points, the building mark and the empty-tab notes.</summary>
    public void IsShowRed()
    {
        tabReds[DailyTab - 1].SetActive(IsDailyRed());
        tabReds[AchievementTab - 1].SetActive(IsAchievementRed());
        var isBuildingRed = IsBuildingRed();
        tabReds[BuildingTab - 1].SetActive(isBuildingRed);
        buildingMark.SetActive(!isBuildingRed && IsMark());
        tabReds[TimedTab - 1].SetActive(IsTimedRed());
        ShowNote(DailyTab, Tasks.DailyTasks.Count == 0);
        ShowNote(AchievementTab, Tasks.achievement_list.Count == 0);
        ShowNote(BuildingTab, Tasks.building_list.Count == 0);
        ShowNote(
            TimedTab,
            !Tasks.TimedTasks.Any(task => task._is_start && Tasks.GetTimeByTime(task.Task_ID) > TimeSpan.Zero)
        );
    }

    /// <summary>Whether the menu's task button needs its red point.</summary>
    public bool IsRed() => IsDailyRed() || IsAchievementRed() || IsBuildingRed() || IsTimedRed();

    /// <summary>Whether the menu's task button needs its attention mark: a building has work to offer.</summary>
    public bool IsMark()
    {
        foreach (var task in Tasks.building_list)
        {
            if (Settings.IsBlackSmithUnlock || (Settings.IsHuttingUnlock && !task.Is_Complete))
                return true;
            if (task is { Is_Complete: true, Is_Receive: false })
                return false;
        }
        return false;
    }

    /// <summary>A daily slot is open when the player's VIP level reaches the level that opens it.</summary>
    public static bool IsSlotOpen(int index) => VipLevel >= SlotVip(index);

    public static int SlotVip(int index) => Tasks.dailyTasks_vip.GetValueOrDefault(index + 1);

    static bool IsDailyRed() =>
        Tasks.DailyTasks.Select((task, i) => (task, i)).Any(each => IsClaimable(each.task) && IsSlotOpen(each.i));

    static bool IsAchievementRed() => Tasks.achievement_list.Any(IsClaimable);

    static bool IsBuildingRed() => Tasks.building_list.Any(IsClaimable);

    static bool IsTimedRed() =>
        Tasks.TimedTasks.Any(task =>
            task._is_start && Tasks.GetTimeByTime(task.Task_ID) > TimeSpan.Zero && CanHandIn(task)
        );

    static bool IsClaimable(TaskDay task) => task is { Is_Complete: true, Is_Receive: false };

    /// <summary>A hand-in task can be handed in once the materials are held, before its count catches up.</summary>
    static bool CanHandIn(TaskDay task)
    {
        if (task.Task_Type != TaskType.HandInMaterials)
            return IsClaimable(task);
        var row = ReadTaskData._instance.GetDataByID(task.Task_ID);
        return !task.Is_Receive && MaterialDataManager._instance.GetMaterialNumber(row.Task_Goal) >= row.Number;
    }

    protected override void OnLayerCreate()
    {
        back.WireSmall(CloseThisLayer);
        for (var i = 0; i < tabs.Count; i++)
        {
            var n = i + 1;
            tabs[i].WireTab(() => OnTab(n));
        }
    }

    void OnTab(int n) => MoveAnim(n);

    /// <summary>
    /// Seeing the building tab, by its button or by a go-unlock tip that leads there, answers the attention mark for a
    /// newly opened building; the tab keeps no mark that asks for a look it has had.
    /// </summary>
    static void SeeBuildingNews()
    {
        if (Settings.IsBlackSmithUnlock)
            Settings.IsBlackSmithUnlock = false;
        if (Settings.IsHuttingUnlock)
            Settings.IsHuttingUnlock = false;
    }

    protected override void OnDisable() => isCountingDown = false;

    protected override void OnUpdate()
    {
        if (isOpen && layers.Count > DailyTab - 1 && layers[DailyTab - 1].ActiveInHierarchy && !isCountingDown)
            StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        isCountingDown = true;
        var span = Tasks.GetSurplusTime();
        Introduces[DailyTab - 1].Text = string.Format("taskIntroduce1".GetText(), Clock(span));
        // A day that ran out is rebuilt once, after the manager's new draw, not every frame.
        if (span <= TimeSpan.Zero)
        {
            while (Tasks.GetSurplusTime() <= TimeSpan.Zero)
                yield return null;
            Init(DailyTab);
        }
        yield return Wait.Seconds(CountdownPause);
        isCountingDown = false;
    }

    /// <summary>Hours of the day, minutes and seconds, each two digits.</summary>
    public static string Clock(TimeSpan span) => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";

    IEnumerator BuildSlowly(int n)
    {
        foreach (var (task, slot) in TabTasks(n))
        {
            AddCell(n, task, slot, slide: true);
            yield return Wait.Seconds(CellInterval);
        }
    }

    void AddCell(int n, TaskDay task, int slot, bool slide)
    {
        var cell = TaskUnits.Copy(parents[n - 1]).Require<TaskUnits>();
        cell.Node.SetActive(true);
        cell.SetData(task, slot, KindOf(n));
        if (slide)
            cell.SlideIn();
        cells[n - 1].Add(cell);
    }

    void DestroyCells()
    {
        foreach (var list in cells)
        {
            foreach (var cell in list)
                cell.OrNull()?.Node.Destroy();
            list.Clear();
        }
    }

    void ShowNote(int n, bool shown)
    {
        noneTaskNotes[n - 1].SetActive(shown);
        if (shown)
            NoneTasks[n - 1].Text = "NoneTask".GetText();
    }
}
