/*
 * Exercises the task system through the calls the game makes: spending energy, gaining levels,
 * winning fights, handing in ore and claiming handbook entries. Each test drives `Tasks` or a
 * manager that feeds it, then reads the private lists through `Records.Of` and the payout through
 * `Balance`. `Restart` stands between steps wherever progress or a claim has to survive saving and
 * loading, and `RestartAt` also moves the clock for the timed tasks.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class TaskTests : SmallTablesTest
{
    const int SpendEnergyTask = 1;
    const int TimedWinTask = 51;
    const int HandInOreTask = 52;

    /// <summary>
    /// Looked up anew on each use, so after a restart it shows the list then in force.
    /// </summary>
    static List<TaskDay> Timed => Records.Of(Tasks)._time_list;

    [Fact]
    public void Seven_different_daily_tasks_are_drawn_and_each_pays_once()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Records.Of(Tasks)._task_list.Select(task => task.Task_ID).Order());
        // The energy is spent in two parts of 5 around a restart, so completion is judged on
        // progress that went through a save and a load.
        Wallet.ConsumeVitality(5);
        Restart();
        Wallet.ConsumeVitality(5);
        Assert.Equal(SpendEnergyTask, Assert.Single(Records.Of(Tasks)._task_list, task => task.Is_Complete).Task_ID);

        Assert.True(Tasks.ReceiveTask(SpendEnergyTask));
        Restart();
        Assert.False(Tasks.ReceiveTask(SpendEnergyTask));
        Assert.Equal(100, Balance.Gold);
    }

    [Fact]
    public void A_library_that_runs_short_gives_a_short_list()
    {
        // Three entries are offered and only 1 and 2 come out, so the draw must end with a short
        // list instead of filling up to seven.
        ReadTaskLibraryData.InitFrom("""{"TaskLibrary":[{"ID":1,"Key":1,"TaskList":"1|1;2|1;8|1"}]}""");
        Tasks.InitData();
        Assert.Equal([1, 2], Records.Of(Tasks)._task_list.Select(task => task.Task_ID).Order());
    }

    [Fact]
    public void An_achievement_chain_pays_each_row_once_and_stays_finished()
    {
        ReachLevel(3);
        Tasks.CompleteTask(TaskType.HeroLevel, 1, true);
        Tasks.ReceiveTaskByAchievement(TaskType.HeroLevel);
        // After the first claim, row 22 stands in the list already complete: the level of 3 counts
        // for it without another report.
        Assert.True(Assert.Single(Tasks.achievement_list) is { Task_ID: 22, Task_Number: 3, Is_Complete: true });

        Tasks.ReceiveTaskByAchievement(TaskType.HeroLevel);
        Restart();
        Tasks.ReceiveTaskByAchievement(TaskType.HeroLevel);
        Assert.True(Assert.Single(Tasks.achievement_list).Is_Receive);
        // Read only at the end, so a repeated payment before or after the restart would push it
        // past 12.
        Assert.Equal(12, Balance.Diamond);
    }

    [Fact]
    public void Timed_tasks_come_at_eight_and_twenty_and_count_only_once_accepted()
    {
        BlacksmithShopManager._instance.UpLevel(isUnlock: true);
        PlayerConfig._instance.AddChangeGuideSetp("Guide_Explore", 1);
        RestartAt(WebTime.Now.Date.AddDays(1).AddHours(7.9));
        Assert.Empty(Timed);

        // 19.8 hours is 19:48: the task of eight o'clock is there and that of twenty is not. The
        // win reported before `OpenTaskByTime` leaves its number at 0.
        RestartAt(WebTime.Now.Date.AddHours(19.8));
        Tasks.CompleteTask(TaskType.FightWins, 1, true);
        Assert.Equal(0, Assert.Single(Timed).Task_Number);
        Tasks.OpenTaskByTime(TimedWinTask);
        Tasks.CompleteTask(TaskType.FightWins, 1, true);

        RestartAt(WebTime.Now.Date.AddHours(20.1));
        Assert.Equal([true, false], Timed.Select(task => task.Is_Complete));
        // Accepted at 19:48 and read at 20:06, the task has used 18 minutes; about 12 left fits a
        // limit of 30.
        Assert.InRange(Tasks.GetTimeByTime(TimedWinTask).TotalMinutes, 11, 13);
        Tasks.SaveData();
        RestartAt(WebTime.Now.Date.AddHours(23));
        Assert.Equal(2, Timed.Count);
    }

    [Fact]
    public void A_hand_in_pays_only_for_materials_that_it_takes()
    {
        Timed.Add(TaskDay.Of(ReadTaskData._instance.GetDataByID(HandInOreTask)));
        Give(Ore, 3);
        Assert.False(Tasks.ReceiveTaskByTime(HandInOreTask));
        Assert.Equal((0, 3), (Balance.Gold, Held(Ore)));

        // With 2 more there are 5 ore. The claim takes 4, leaves 1, pays 100 and removes the task
        // from the list.
        Give(Ore, 2);
        Tasks.UpdateByGetMaterial();
        Assert.True(Assert.Single(Timed).Is_Complete);
        Assert.True(Tasks.ReceiveTaskByTime(HandInOreTask));
        Assert.Equal((100, 1, 0), (Balance.Gold, Held(Ore), Timed.Count));
    }

    [Fact]
    public void Handbook_entries_pay_once_and_the_fifth_claim_offers_a_kill_task()
    {
        var handbook = IllustratedHandbookManager._instance;
        var account = Records.Of(UserDataManager._instance);
        handbook.AddData(1, 2);
        handbook.ReceiveReward(1);
        Assert.Equal(0, account.Exp);
        handbook.AddData(1, 1);
        handbook.ReceiveReward(1);
        handbook.ReceiveReward(1);
        Assert.Equal((1, 0), (account.Exp, Balance.Gold));

        // The count is checked before each claim, so at key 6 exactly five entries, 1 to 5, have
        // been claimed.
        for (var key = 2; key <= 6; key++)
        {
            Assert.Equal(key > 5 ? 1 : 0, Records.Of(Tasks)._kill_list.Count);
            handbook.AddData(key, 3);
            handbook.ReceiveReward(key);
        }
        Restart();
        Assert.Equal(6, Records.Of(Tasks)._all_task_type_list[TaskType.NormalHandbookUnlocks]);
        var hunt = Assert.Single(Records.Of(Tasks)._kill_list);
        // Claims come before each kill, so they are refused at 0 to 4 kills; the one after the
        // loop has all five.
        for (var kills = 0; kills < 5; kills++)
        {
            Tasks.ReceiveTaskByKill(hunt.Task_ID, 1);
            Assert.False(hunt.Is_Receive);
            Tasks.CompleteTaskByKill(hunt.Task_ID);
        }
        Tasks.ReceiveTaskByKill(hunt.Task_ID, 1);
        Assert.True(hunt.Is_Receive);
    }

    [Fact]
    public void A_fights_burst_of_jumps_and_skill_kills_is_written_once_and_an_exit_writes_what_waits()
    {
        var file = Path.Combine(DataFolder, "TaskDataManager.json");
        static long Saved(TaskType type) =>
            WriteReadDJsonData.Load<TaskSaveData>("TaskDataManager.json")!._all_task_type_list.GetValueOrDefault(type);
        Seconds(3);
        Kills.ReportSkillKills(2);
        Frames();
        Assert.Equal(2, Saved(TaskType.KillsInOneSkill));
        // With the file gone, its mere presence later tells that a new write took place.
        File.Delete(file);

        // Hits and jumps a fraction of a second apart, as a fight reports them.
        for (var moment = 0; moment < 4; moment++)
        {
            Kills.ReportSkillKills(3);
            Tasks.CompleteTaskLater(TaskType.JumpsInFight, 1);
            Seconds(0.4f);
        }
        Assert.False(File.Exists(file), "a burst was written once for each report");
        // The loop ends about 1.6 seconds after the burst began with nothing written; by 2.1
        // seconds it must be. Skill kills keep the best report, 3, while jumps add up to 4.
        Seconds(0.5f);
        Assert.Equal((3, 4), (Saved(TaskType.KillsInOneSkill), Saved(TaskType.JumpsInFight)));

        Tasks.CompleteTaskLater(TaskType.JumpsInFight, 1);
        Restart();
        Assert.Equal(5, Records.Of(Tasks)._all_task_type_list[TaskType.JumpsInFight]);
    }

    void RestartAt(DateTime time) => Restart(away: time - WebTime.Now);
}
