using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class TaskScreenTests : SmallTablesTest
{
    const int SpendEnergyTask = 1;
    const int HandInOreTask = 52;

    public TaskScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        Frames();
    }

    static TaskPanel Screen => TaskPanel._instance;

    static List<TaskDay> Daily => Records.Of(Tasks)._task_list;

    static TaskUnits Cell(int tab, int taskId) =>
        Screen.cells[tab - 1].Find(cell => cell.TaskData.Task_ID == taskId)
        ?? throw new InvalidOperationException($"No cell shows task {taskId}.");

    static void Open(int tab)
    {
        Screen.OpenThisLayer();
        Screen.MoveAnim(tab);
        Seconds(1);
    }

    [Fact]
    public void A_finished_daily_task_lights_its_red_point_and_pays_once()
    {
        Assert.False(Screen.IsRed());
        Wallet.ConsumeVitality(10);
        Assert.True(Screen.IsRed());
        Open(TaskPanel.DailyTab);
        Assert.True(Screen.tabReds[TaskPanel.DailyTab - 1].Active);

        var cell = Cell(TaskPanel.DailyTab, SpendEnergyTask);
        cell.OnRecive();
        cell.OnRecive();
        Seconds(1);
        Assert.Equal(100, Balance.Gold);
        Assert.False(Screen.IsRed());
        Assert.True(cell.isRecive.Active);
    }

    [Fact]
    public void A_feat_claim_shows_what_it_paid_and_a_double_tap_claims_only_that_feat()
    {
        var chain = Tasks.achievement_list[0];
        Tasks.CompleteTask(chain.Task_Type, 3, true);
        Open(TaskPanel.AchievementTab);
        var gems = Balance.Diamond;

        Touch.Tap(Screen.cells[TaskPanel.AchievementTab - 1][0].Recive);
        Assert.True(ExplorGetReward.IsShown);
        Assert.True(chain.Is_Complete);
        // The second tap lands on the pop-up, not on the next row of the chain that took the first one's place.
        Touch.Tap(Screen.cells[TaskPanel.AchievementTab - 1][0].Recive);
        Seconds(1);
        Assert.Equal((gems + 5, false), (Balance.Diamond, chain.Is_Receive));
        Assert.False(ExplorGetReward.IsShown);

        Touch.Tap(Screen.cells[TaskPanel.AchievementTab - 1][0].Recive);
        Assert.Equal((gems + 12, true), (Balance.Diamond, chain.Is_Receive));
        Assert.True(ExplorGetReward.IsShown);
    }

    [Fact]
    public void A_new_day_rebuilds_the_daily_tab_once_with_the_new_tasks()
    {
        Wallet.ConsumeVitality(10);
        Open(TaskPanel.DailyTab);
        Assert.True(Cell(TaskPanel.DailyTab, SpendEnergyTask).TaskData.Is_Complete);

        Skip(WebTime.Now.Date.AddDays(1) - WebTime.Now + TimeSpan.FromMinutes(1));
        Seconds(62);
        var cell = Cell(TaskPanel.DailyTab, SpendEnergyTask);
        Assert.False(cell.TaskData.Is_Complete);
        Seconds(3);
        Assert.Same(cell, Cell(TaskPanel.DailyTab, SpendEnergyTask));
        Assert.Equal(Daily.Count, Screen.cells[TaskPanel.DailyTab - 1].Count);
    }

    [Fact]
    public void A_slot_that_needs_more_vip_shows_its_lock_and_lights_no_red_point()
    {
        var locked = Tasks.dailyTasks_vip.First(slot => slot.Value > 0).Key - 1;
        var task = Daily[locked];
        Tasks.CompleteTask(task.Task_Type, task.Need_Number, true);
        Assert.True(task.Is_Complete);
        Assert.False(Screen.IsRed());

        Open(TaskPanel.DailyTab);
        var cell = Cell(TaskPanel.DailyTab, task.Task_ID);
        Assert.True(cell.lockImg.Node.Active);
        Assert.Equal($"VIP{TaskPanel.SlotVip(locked)}", cell.vipLevel.Text);
    }

    [Fact]
    public void A_hand_in_shows_rewards_only_when_it_paid()
    {
        var task = TaskDay.Of(ReadTaskData._instance.GetDataByID(HandInOreTask));
        task._is_start = task.Is_Complete = true;
        task._start_time = WebTime.NowTime;
        Records.Of(Tasks)._time_list.Add(task);
        var pop = TaskGetSubPop.GetInstance;

        pop.OpenThisLayer(TaskGetSubPop.SubmitMode, task);
        pop.OnGetSubButton();
        Seconds(1);
        Assert.False(ExplorGetReward.IsShown);
        Assert.Equal(0, Balance.Gold);

        Give(Ore, 4);
        TaskGetSubPop.GetInstance.OpenThisLayer(TaskGetSubPop.SubmitMode, task);
        TaskGetSubPop.GetInstance.OnGetSubButton();
        Seconds(1);
        Assert.True(ExplorGetReward.IsShown);
        Assert.Equal((100, 0), (Balance.Gold, Held(Ore)));
        Assert.Empty(Records.Of(Tasks)._time_list);
    }

    [Theory]
    [InlineData("SubBlackShopTask", TaskGetSubPop.SubmitMode)]
    [InlineData("GetBlackShopTask", TaskGetSubPop.AcceptMode)]
    public void The_pop_up_words_a_hand_in_by_its_mode(string key, int mode)
    {
        var task = TaskDay.Of(ReadTaskData._instance.GetDataByID(HandInOreTask));
        TaskGetSubPop.GetInstance.OpenThisLayer(mode, task);
        Assert.Equal(
            TaskGetSubPop.Split(key.GetText(), TaskGetSubPop.Highlight),
            TaskGetSubPop.GetInstance.taskDes.Text
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_building_tab_answers_the_news_of_a_new_building_however_it_is_reached(bool byItsButton)
    {
        PlayerConfig._instance.IsBlackSmithUnlock = PlayerConfig._instance.IsHuttingUnlock = true;
        BlacksmithShopManager._instance.UpLevel(isUnlock: true);
        Assert.NotEmpty(Tasks.building_list);
        // A go-unlock tip opens the screen straight on the building tab.
        Open(byItsButton ? TaskPanel.AchievementTab : TaskPanel.BuildingTab);
        if (byItsButton)
            Touch.Tap(Screen.tabs[TaskPanel.BuildingTab - 1]);
        Seconds(1);
        Assert.Equal(TaskPanel.BuildingTab, Screen.tab);
        Assert.False(PlayerConfig._instance.IsBlackSmithUnlock || PlayerConfig._instance.IsHuttingUnlock);
        Assert.False(Screen.buildingMark.Active);
        Assert.False(Screen.IsMark());
    }

    [Fact]
    public void A_tab_with_no_task_says_so_and_a_tab_with_tasks_does_not()
    {
        Assert.Empty(Tasks.building_list);
        foreach (var tab in new[] { TaskPanel.BuildingTab, TaskPanel.TimedTab, TaskPanel.DailyTab })
        {
            Open(tab);
            var note = Screen.NoneTasks[tab - 1];
            Assert.Equal(tab != TaskPanel.DailyTab, note.Node.ActiveInHierarchy);
            if (tab != TaskPanel.DailyTab)
                Assert.Contains(UiHitTest.VisibleLabels(), shown => shown.Label == note && !shown.Covered);
        }
    }

    [Fact]
    public void Tasks_are_sorted_unclaimed_finished_first_and_claimed_last()
    {
        TaskDay Make(int id, bool complete, bool receive) =>
            new()
            {
                Task_ID = id,
                Is_Complete = complete,
                Is_Receive = receive,
            };
        var sorted = TaskPanel.Sorted([
            Make(1, false, false),
            Make(2, true, true),
            Make(3, true, false),
            Make(4, false, false),
        ]);
        Assert.Equal([3, 1, 4, 2], sorted.Select(task => task.Task_ID));
    }

    [Fact]
    public void A_long_goal_keeps_itself_and_the_progress_bar_inside_the_card()
    {
        Open(TaskPanel.AchievementTab);
        var cell = Screen.cells[TaskPanel.AchievementTab - 1][0];
        cell.Content.Text = "Record 3 common monsters in the handbook, and then 3 more of them";
        Frames();

        var card = cell.bg.Rect().ScreenRect;
        foreach (var part in new[] { cell.Content.Node, cell.ProText.Node })
        {
            var box = part.Rect().ScreenRect;
            Assert.True(
                box.Y >= card.Y - 1 && box.Max.Y <= card.Max.Y + 1,
                $"{part.Name} {box} leaves the card {card}"
            );
        }
    }
}
