/*
 * Shows one task in one of two modes, accepting or handing in, and carries out the player's answer
 * through TaskDataManager. OpenThisLayer stores the mode and the task, loads the task's table row
 * into taskStruct and lets SetTexts fill the description by task type. OnGetSubButton then
 * branches on the stored mode: accepting starts the task, handing in claims it and shows the
 * rewards. The mask and close buttons leave without changing the task.
 */
namespace Mistharbor.Game;

/// <summary>The pop-up in which an NPC offers a timed task, or takes in a finished hand-in task.</summary>
[Layer(TaskGetSubPop.TemplateName, canvas: 2, node: 2)]
public sealed class TaskGetSubPop() : LayerCore<TaskGetSubPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "任务接受提交界面";

    public static TaskGetSubPop GetInstance => Obtain();

    public const int AcceptMode = 1;
    public const int SubmitMode = 2;

    const float PortraitRest = 0.8f;
    const float PortraitPulse = 1.1f;
    const float PulseSeconds = 0.2f;

    /// <summary>The colours of the words picked out, dark enough to read on the parchment and the goal's cream row.</summary>
    public const string Highlight = "9C3F0E";
    const string GoalColour = "2A5A8C";
    const string SubmitColour = "1F6421";
    const int BlacksmithNpc = 2;

    public required Button maskButton;
    public required Picture playerHande;
    public required List<Sprite> handSpList;
    public required Label limitText;
    public required Label taskDes;
    public required Label taskNeedDes;
    public required Label getSubButtonText;
    public required Picture taskNeedIcon;
    public required Button taskDesButton;
    public required Button getSubButton;
    public required Picture getSubButtonImage;
    public required Sprite getSp;
    public required Sprite subSp;
    public required Button closeButton;

    public int type = AcceptMode;
    public TaskDay taskData = new();
    /// <summary>
    /// The table row of taskData, loaded on each opening. SetTexts, OnDesButton and the reward list
    /// read it, so it must match taskData.
    /// </summary>
    public TaskStruct taskStruct;

    public void OpenThisLayer(int mode, TaskDay task)
    {
        GuideControlor.Request(1771);
        SoundManager.Instance.Play("jiemiantanchu");
        (type, taskData) = (mode, task);
        // Starts the portrait small, so that the pulse below runs from 0.8 to 1.1 and settles at
        // 1, in 0.4 seconds altogether.
        playerHande.Node.LocalScale = new Vector3(PortraitRest);
        OpenLayer();
        Tween
            .Sequence()
            .Then(playerHande.Node.TweenScale(PortraitPulse, PulseSeconds))
            .Then(playerHande.Node.TweenScale(1, PulseSeconds))
            .For(playerHande.Node);
        limitText.Text = "TaskPanel4".GetText();
        // Has to come before the portrait choice and SetTexts, which both read this row.
        taskStruct = ReadTaskData._instance.GetDataByID(task.Task_ID);
        getSubButtonImage.Sprite = mode == AcceptMode ? getSp : subSp;
        getSubButtonText.Text = (mode == AcceptMode ? "GetTask" : "ReciveTask").GetText();
        // The list is not in NPC order: NPC 2 takes index 2 and NPC 3 takes index 1. An NPC with
        // another key keeps the picture already shown.
        playerHande.Sprite = taskStruct.NPC_KEY switch
        {
            1 => handSpList[0],
            2 => handSpList[2],
            3 => handSpList[1],
            _ => playerHande.Sprite,
        };
        // Runs last because it needs both the new mode and the new row.
        SetTexts();
    }

    /// <summary>Accepts the task, or hands it in and shows what it paid.</summary>
    public void OnGetSubButton()
    {
        GuideControlor.Request(1772);
        // Closes before the outcome is known, so a refused hand-in closes the pop-up too. The
        // mode, task and row are fields and are still read below.
        CloseThisLayer();
        var tasks = TaskDataManager._instance;
        if (type == AcceptMode)
        {
            // The task is accepted here. The flight that follows is for show, and is skipped when
            // its controller or the menu is absent.
            tasks.OpenTaskByTime(taskData.Task_ID);
            if (Singleton<ExpParticControler>.Current is { } flights && MainUIControlor.Live is { } menu)
                flights.ShowParticMove(getSubButton.Node, menu.tasknewButton.Node);
            return;
        }
        // Only a hand-in that paid shows its rewards.
        if (!tasks.ReceiveTaskByTime(taskData.Task_ID))
            return;
        // Built from the row loaded at opening. An empty list opens no rewards pop-up, but the
        // task screen is still rebuilt below.
        var list = TaskUnits.RewardList(taskStruct);
        if (list.Count > 0)
            ExplorGetReward._instence.OpenThisLayer(list);
        // Follows the claim so that the rebuilt tab and its red points read the new state. Without
        // a live task screen there is nothing to rebuild.
        TaskPanel.Live?.AnimMove2(TaskPanel.TimedTab);
    }

    /// <summary>
    /// Describes the material to hand in. Task_Goal is a material ID just for hand-in tasks, and
    /// SetTexts hides the button for the other types.
    /// </summary>
    public void OnDesButton() =>
        BackMatDesPop.Live?.OpenThisLayer(
            new MaterialSaveData { ID = taskStruct.Task_Goal, Number = (int)taskStruct.Number },
            false
        );

    public void CloseThisLayer() => CloseLayer();

    protected override void OnLayerCreate()
    {
        maskButton.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
        getSubButton.WireSmall(OnGetSubButton);
        taskDesButton.WireSmall(OnDesButton);
    }

    /// <summary>Cuts a text at its two stars and colours the middle part.</summary>
    public static string Split(string text, string colour)
    {
        // "Bring *wood* home" gives three parts, and "wood" is coloured. With fewer than two stars
        // the text comes back unchanged, a single star included. Later stars are dropped:
        // "a*b*c*d" becomes "a", coloured "b", then "cd".
        var parts = text.Split('*');
        return parts.Length < 3 ? text : $"{parts[0]}{parts[1].AddColor(colour)}{string.Join("", parts[2..])}";
    }

    /// <summary>The colour of a blacksmith task's goal, by its type.</summary>
    public static string SmithColour(TaskType type) =>
        (int)type switch
        {
            >= 60 and <= 62 => "bbada6",
            >= 63 and <= 66 => "53b95b",
            >= 67 and <= 70 => "4c9cbd",
            >= 71 and <= 74 => "db52bc",
            >= 75 and <= 78 => "ff8432",
            _ => "",
        };

    /// <summary>
    /// Fills the texts by task type. Each branch sets the goal icon and the description button on
    /// or off itself, so nothing shown for an earlier task stays visible; a new branch must do the
    /// same.
    /// </summary>
    void SetTexts()
    {
        var row = taskStruct;
        switch (row.Type)
        {
            case TaskType.HuntMonster:
                var name = TaskUnits.MonsterName(row.Task_Goal);
                taskDes.Text = Split("GetHuttingTask".GetText(), Highlight);
                // The text table supplies the sentence, with the monster's name as {0} and the
                // count as {1}. The hand-in text below takes them the other way round, count
                // first.
                taskNeedDes.Text = string.Format(
                    "狩猎怪物".GetText("任务描述"),
                    $"[{name}]".AddColor(GoalColour),
                    $"{row.Number}".AddColor(GoalColour)
                );
                taskNeedIcon.Node.SetActive(false);
                taskDesButton.Node.SetActive(false);
                break;
            case TaskType.HandInMaterials:
                taskDesButton.Node.SetActive(true);
                var material = TaskUnits.MaterialName(row.Task_Goal);
                // The goal's colour tells the modes apart: GoalColour while the task is offered,
                // SubmitColour when it is handed in.
                var colour = type == AcceptMode ? GoalColour : SubmitColour;
                taskDes.Text =
                    type == AcceptMode ? Split("GetBlackShopTask".GetText(), Highlight) : "SubBlackShopTask".GetText();
                taskNeedDes.Text = string.Format(
                    "上交材料".GetText("任务描述"),
                    $"[{row.Number}]".AddColor(colour),
                    material.AddColor(colour)
                );
                taskNeedIcon.Sprite = RewardLook.Material(row.Task_Goal).Icon;
                taskNeedIcon.Node.SetActive(true);
                break;
            default:
                taskDesButton.Node.SetActive(false);
                taskNeedIcon.Node.SetActive(false);
                if (row.NPC_KEY == BlacksmithNpc)
                {
                    taskDes.Text = Split("GetSmithShopTask".GetText(), Highlight);
                    // The starred part of the goal is coloured by task type. Type 64, for example,
                    // falls in the range 63 to 66 and gives "53b95b".
                    taskNeedDes.Text = Split($"任务{row.ID}描述1".GetText("任务描述"), SmithColour(row.Type));
                }
                else
                    taskDes.Text = $"任务{row.ID}描述".GetText("任务描述");
                break;
        }
    }
}
