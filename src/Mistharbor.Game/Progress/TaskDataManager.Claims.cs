namespace Mistharbor.Game;

// Claiming tasks. The screens offer a claim only for a completed task.
public partial class TaskDataManager
{
    // The kinds of GetReward.
    public const int DailyKind = 1;
    public const int TimedKind = 2;
    public const int AchievementKind = 3;

    const int BattlePassExpReward = 9;
    const string RewardTrackingId = "任务奖励";

    /// <summary>Claims a daily task. Answers whether it paid.</summary>
    public bool ReceiveTask(int taskId)
    {
        var isPaid = TryClaim(_save_data._task_list, taskId, DailyKind) is not null;
        Milestones.SendNoviceStepOnce(ConfigFlag.FirstTask, "first_task");
        SaveData();
        return isPaid;
    }

    /// <summary>Claims a timed task and removes it. Answers whether it paid.</summary>
    public bool ReceiveTaskByTime(int taskId)
    {
        if (TryClaim(_save_data._time_list, taskId, TimedKind) is not { } task)
            return false;
        _save_data._time_list.Remove(task);
        SaveData();
        return true;
    }

    /// <summary>Claims an achievement and moves it on to the next row of its chain.</summary>
    public void ReceiveTaskByAchievement(TaskType type)
    {
        var task = achievements.Find(task => task.Task_Type == type && !task.Is_Receive);
        if (task is null || !GetReward(task.Task_ID, AchievementKind))
            return;
        task.Task_level = ++_save_data._achievement_list[type];
        var next = AchievementRow(type, task.Task_level);
        task.Is_Receive = next.ID < 1;
        if (!task.Is_Receive)
        {
            task.Task_ID = next.ID;
            task.Need_Number = next.Number;
            task.Reach(task.Task_Number);
        }
        SaveData();
    }

    /// <summary>Claims a building's task; the reward is the building's next level.</summary>
    public void ReceiveTaskByBuilding(int key)
    {
        if (buildings.RemoveAll(task => task.Task_Key == key && !task.Is_Receive) == 0)
            return;
        if (key == BlacksmithKey)
        {
            BlacksmithShopManager._instance.UpLevel(false);
            UpdateBuildingTask(key, BlacksmithLevel);
        }
        else if (key == HuntingGroundKey)
        {
            HuntingGroundsManager._instance.UpLevel(false);
            UpdateBuildingTask(key, HuntingGroundLevel);
        }
        SaveData();
    }

    /// <summary>Claims the finished kill task of a monster for account experience.</summary>
    public void ReceiveTaskByKill(int monsterKey, int experience)
    {
        var source = RewardSource.Plain with { Exp = RewardLabel("狩猎任务", "经验") };
        var tasks = _save_data._kill_list.FindAll(task => task.Task_ID == monsterKey && !task.Is_Receive);
        foreach (var task in tasks.Where(task => task.Task_Number >= task.Need_Number))
        {
            Rewards.Grant(RewardType.Exp, 0, experience, source);
            task.Is_Receive = true;
        }
        if (tasks.Count > 0)
            SaveData();
    }

    /// <summary>Pays the rewards of a Task row. A hand-in takes its materials first, and pays nothing without them.</summary>
    public bool GetReward(int taskId, int kind)
    {
        var row = Table.GetDataByID(taskId);
        if (!TryHandIn(row))
            return false;
        var source = SourceOf(kind);
        foreach (var reward in row._reward_list)
        {
            if (reward.Type == BattlePassExpReward)
                BattlePassDataManager._instance.AddExp(reward.Number);
            else
                Rewards.Grant(RewardTypeOf(reward.Type), reward.ID, reward.Number, source);
        }
        return true;
    }

    /// <summary>What a reward code of the Task table stands for.</summary>
    public static RewardType RewardTypeOf(int code) =>
        code switch
        {
            1 => RewardType.Exp,
            2 => RewardType.Gold,
            3 => RewardType.Diamond,
            4 => RewardType.Material,
            5 => RewardType.HuntingTicket,
            _ => RewardType.None,
        };

    TaskDay? TryClaim(List<TaskDay> tasks, int taskId, int kind)
    {
        var task = tasks.Find(task => task.Task_ID == taskId && !task.Is_Receive);
        if (task is null || !GetReward(taskId, kind))
            return null;
        task.Is_Receive = true;
        return task;
    }

    static bool TryHandIn(TaskStruct row) =>
        row.Type != TaskType.HandInMaterials
        || !ReadMaterialData._instance.MaterialDataList.ContainsKey(row.Task_Goal)
        || MaterialDataManager._instance.ConsumeMaterial(row.Task_Goal, row.Number, ConsumeMatWay.任务);

    static RewardSource SourceOf(int kind)
    {
        return kind switch
        {
            DailyKind => Labelled(AddEquipWay.日常任务, AddDimondType.日常任务),
            TimedKind => Labelled(AddEquipWay.限时任务, AddDimondType.限时任务),
            AchievementKind => Labelled(AddEquipWay.成就任务, AddDimondType.成就任务),
            _ => new(AddEquipWay.None, AddDimondType.每日礼物)
            {
                Gold = new(RewardTrackingId, ""),
                Exp = new(RewardTrackingId, ""),
            },
        };

        static RewardSource Labelled(AddEquipWay way, AddDimondType diamonds) =>
            new(way, diamonds) { Gold = RewardLabel($"{way}", "金币"), Exp = RewardLabel($"{way}", "经验") };
    }

    static FlowLabel RewardLabel(string taskKind, string goods) =>
        new(RewardTrackingId, $"完成任务类型，{taskKind}，领取{goods}奖励");

    /// <summary>
    /// Counts a hand-in task from the materials held and a tower task from the floors cleared, as the task list shows
    /// them. It does not save: both are counted again whenever they are shown.
    /// </summary>
    public void Recount(TaskDay task, TaskStruct row)
    {
        if (row.Type == TaskType.HandInMaterials)
        {
            task.Task_Number = MaterialDataManager._instance.GetMaterialNumber(row.Task_Goal);
            task.Is_Complete |= task.Task_Number >= task.Need_Number;
        }
        else if (row.Type == TaskType.TowerFloorsCleared)
        {
            task.Task_Number = TowerDataManager._instance.TowerBestFloor(row.Task_Goal);
            task.Is_Complete = TowerDataManager._instance.TowerTaskIsComplete(row.Task_Goal, row.Number);
        }
    }
}
