/*
 * Shows one task in a list cell and carries out its claim. SetData must run first: it recounts the
 * task, then paints reward, progress, VIP lock and button state from the same TaskDay that
 * OnRecive later reads. A claim goes through TaskDataManager, which changes and saves the task;
 * the cell then shows the payout, asks the live panel to move to a tab for kinds other than daily,
 * and refreshes the panel's red marks. A hand-in task leaves early for its own pop-up. Started
 * timed tasks also refresh their countdown on each update.
 */
namespace Mistharbor.Game;

/// <summary>One task of the task screen: its goal, progress, reward and claim button.</summary>
public sealed class TaskUnits : Component
{
    /// <summary>
    /// These kinds number the cells and differ from the kinds in TaskDataManager, where 2 is timed
    /// and 3 is achievement. Passing one of these values to GetReward would label the payout
    /// wrongly.
    /// </summary>
    public const int DailyKind = 1;
    public const int AchievementKind = 2;
    public const int BuildingKind = 3;
    public const int TimedKind = 4;

    const float SlideSeconds = 0.2f;
    const float SlideFrom = 720;
    const float PulseScale = 1.1f;
    const float PulseSeconds = 0.3f;
    const string GoalColour = "ffe673";
    const int ExpIcon = 4;
    const int GoldIcon = 1;
    const int DiamondIcon = 2;
    const int TicketIcon = 3;
    const int BlacksmithReward = 6;
    const int BlacksmithPresentation = 8;
    const int HuntingGroundPresentation = 10;
    const int BattlePassExpReward = 9;

    static readonly Color Unfinished = Color.Bytes(126, 250, 244);
    static readonly Color Finished = Color.Bytes(246, 243, 106);

    public required Node bg;
    public required Picture bgImage;
    public required Sprite Complete;
    public required Sprite UnComplete;
    public required Sprite Huntting;
    public required Picture HeadIcon;
    public required Node LimitTimeParent;
    public required Label LimitTime;
    public required Label Content;
    public required Button ContentButton;
    public required Picture Bar;
    public required Sprite Blue;
    public required Sprite Green;
    public required Label ProText;
    public required Picture giftBG;
    public required Picture Gift;
    public required Sprite Black;
    public required Sprite Hunt;
    public required Label num;
    public required Node PS;
    public required Node Vip;
    public required Label vipLevel;
    public required Button lockImg;
    public required Button Recive;
    public required Node isRecive;

    public TaskDay TaskData = new();
    public int kind;
    public int slot;

    /// <summary>Where the claimed reward flies.</summary>
    public Node? EndPos;

    static TaskDataManager Tasks => TaskDataManager._instance;

    /// <summary>Fills the cell from a task of a tab; <paramref name="slot"/> is the daily slot from 0.</summary>
    public void SetData(TaskDay task, int slot, int kind)
    {
        (TaskData, this.slot, this.kind) = (task, slot, kind);
        var row = ReadTaskData._instance.GetDataByID(task.Task_ID);
        // Comes before any read of the counts, because hand-in and tower tasks get their number,
        // and possibly their completion, only here.
        Tasks.Recount(task, row);
        SetReward(row);
        var isHunt = row.Type == TaskType.HuntMonster;
        // A hunt keeps its own background even when complete; completion picks the picture only
        // for the other types.
        bgImage.Sprite =
            isHunt ? Huntting
            : task.Is_Complete ? Complete
            : UnComplete;
        isRecive.SetActive(task.Is_Complete && task.Is_Receive);
        giftBG.Node.SetActive(!task.Is_Receive);
        // Daily tasks and achievements have no NPC; they keep the template's picture.
        if (row.NPC_KEY != 0)
            HeadIcon.Sprite = GetUISprite.GetTaskHead(row.NPC_KEY) ?? HeadIcon.Sprite;
        // The floor of 1 keeps the bar from dividing by zero. With 7 done of 5 the text reads 5/5
        // and the ratio 1.4 is clamped to 1.
        var need = Math.Max(1, task.Need_Number);
        ProText.Text = $"{Math.Min(task.Task_Number, task.Need_Number)}/{task.Need_Number}";
        Bar.Fill = Math.Clamp((float)task.Task_Number / need, 0, 1);
        Content.Text = GoalText(task, row);
        ContentButton.Interactable = row.Type == TaskType.HandInMaterials;
        // Must run before the claim button is shown or hidden below, since that step reads whether
        // lockImg is active.
        SetVip();
        // Compares the present counts, while the button goes by Is_Complete. The two can differ
        // for a hand-in, whose completion sticks: with 5 needed and the stock down from 5 to 3,
        // the cell shows 3/5 and a blue bar, yet Is_Complete stays true.
        var isDone = task.Task_Number >= task.Need_Number;
        giftBG.Color = isDone ? Finished : Unfinished;
        Bar.Sprite = isDone ? Green : Blue;
        PS.SetActive(isDone && !task.Is_Receive);
        // A claimed task is drawn as full whatever its count says now, because a hand-in's count
        // follows the materials still held.
        if (task.Is_Receive)
        {
            ProText.Text = $"{task.Need_Number}/{task.Need_Number}";
            Bar.Fill = 1;
            Bar.Sprite = Green;
        }
        LimitTimeParent.SetActive(kind == TimedKind);
        Recive.Interactable = task is { Is_Complete: true, Is_Receive: false };
        foreach (var picture in Recive.Node.GetAllInChildren<Picture>())
            picture.SetGrey(!Recive.Interactable);
        // The button disappears once claimed or while the slot is VIP-locked; an unfinished task
        // keeps it visible but grey.
        Recive.Node.SetActive(!task.Is_Receive && !lockImg.Node.Active);
        if (kind == TimedKind)
            ShowTimeLeft();
    }

    /// <summary>The goal of a task as the cell shows it.</summary>
    public static string GoalText(TaskDay task, TaskStruct row) =>
        row.Type switch
        {
            TaskType.HuntMonster => string.Format(
                "狩猎怪物".GetText("任务描述"),
                MonsterName(row.Task_Goal),
                task.Need_Number
            ),
            TaskType.HandInMaterials => string.Format(
                "上交材料".GetText("任务描述"),
                $"{task.Need_Number}".AddColor(GoalColour),
                MaterialName(row.Task_Goal).AddColor(GoalColour)
            ),
            _ => $"任务{task.Task_ID}描述".GetText("任务描述"),
        };

    public static string MonsterName(int monster)
    {
        // Monsters are named by the Key of their base row, so ids that share a Key share a name;
        // an id without a row is used as the key itself.
        var key = ReadMonsterBaseClassData._instance.MosterBaseDataList.TryGetValue(monster, out var row)
            ? row.Key
            : monster;
        return $"图鉴{key}名称".GetText("图鉴名称");
    }

    public static string MaterialName(int material) => $"装备素材{material}名称".GetText("装备素材名称");

    /// <summary>The rewards of a claimed task as the rewards pop-up lists them.</summary>
    public static List<(ExplorPopType Type, int Id, long Count)> RewardList(TaskStruct row)
    {
        List<(ExplorPopType, int, long)> list = [];
        foreach (var reward in row._reward_list)
        {
            ExplorPopType? type = reward.Type switch
            {
                1 => ExplorPopType.Exp,
                2 => ExplorPopType.Gold,
                3 => ExplorPopType.Dimond,
                4 => ExplorPopType.MonsterCorPse,
                5 => ExplorPopType.Hunting,
                BattlePassExpReward => ExplorPopType.BattlePassExp,
                _ => null,
            };
            // Codes without a pop-up type, such as the building levels 6 and 7, are left out, so
            // the list can be shorter than the row's rewards or empty.
            if (type is { } known)
                list.Add((known, reward.ID, reward.Number));
        }
        return list;
    }

    /// <summary>Claims the task: a hand-in goes through the NPC's pop-up, everything else pays here.</summary>
    public void OnRecive()
    {
        var task = TaskData;
        if (!task.Is_Complete || task.Is_Receive)
            return;
        GuideControlor.Request(1775);
        // Read before the claim, because claiming an achievement moves its task to the next row's
        // id; ShowRewards needs the row that was just paid.
        var row = ReadTaskData._instance.GetDataByID(task.Task_ID);
        if (row.Type == TaskType.HandInMaterials)
        {
            TaskGetSubPop.GetInstance.OpenThisLayer(TaskGetSubPop.SubmitMode, task);
            return;
        }
        SoundManager.Instance.Play("huode001");
        // Blocks a second tap while the claim runs. SetData works the state out again from the
        // task.
        Recive.Interactable = false;
        var panel = TaskPanel.Live;
        switch (kind)
        {
            case DailyKind:
                // False means that no unclaimed task had this id or that its reward could not be
                // paid, so the cell stays unmarked.
                if (!Tasks.ReceiveTask(task.Task_ID))
                    return;
                isRecive.SetActive(true);
                giftBG.Node.SetActive(false);
                Recive.Node.SetActive(false);
                ShowRewards(row);
                break;
            case AchievementKind:
                Tasks.ReceiveTaskByAchievement(task.Task_Type);
                panel?.AnimMove2(TaskPanel.AchievementTab);
                ShowRewards(row);
                break;
            case BuildingKind:
                ClaimBuilding(task, row);
                panel?.AnimMove2(TaskPanel.BuildingTab);
                break;
            case TimedKind:
                if (!Tasks.ReceiveTaskByTime(task.Task_ID))
                    return;
                // The claim has removed the task from the saved timed list, so its cell has
                // nothing left to count down.
                Node.SetActive(false);
                ShowRewards(row);
                panel?.AnimMove2(TaskPanel.TimedTab);
                break;
        }
        PS.SetActive(false);
        panel?.IsShowRed();
    }

    /// <summary>The cell slides in from the right.</summary>
    public void SlideIn()
    {
        // Only X jumps to 720 before sliding to 0; the height set by the list is kept.
        bg.LocalPosition = bg.LocalPosition with { X = SlideFrom };
        bg.TweenLocalX(0, SlideSeconds).For(bg);
    }

    protected override void OnCreate()
    {
        Recive.Wire(OnRecive);
        lockImg.WireSmall(OpenVip);
        ContentButton.WireFlat(ShowMaterial);
    }

    protected override void OnUpdate()
    {
        // A timed task that has not started always has the full 30 minutes left, so the single
        // call in SetData is enough for it.
        if (kind == TimedKind && TaskData._is_start)
            ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        var left = Tasks.GetTimeByTime(TaskData.Task_ID);
        // Minutes leaves out whole hours, which is enough for a 30-minute window: 12 minutes 5
        // seconds reads 12:05.
        LimitTime.Text = $"{left.Minutes:00}:{left.Seconds:00}";
        // An id missing from the timed list also yields zero, so both expired and removed tasks
        // hide their cell.
        if (left.TotalSeconds <= 0)
            Node.SetActive(false);
    }

    void SetReward(TaskStruct row)
    {
        var top = Singleton<PublicTop>.Current;
        var menu = MainUIControlor.Live;
        // The cell has room for one reward, so each known code overwrites the one before: gold
        // followed by diamonds shows diamonds. Code 9 has no case and leaves the picture as it
        // was.
        foreach (var reward in row._reward_list)
        {
            Gift.Node.LocalScale = Vector3.One;
            switch (reward.Type)
            {
                case 1:
                    Show(GetUISprite.GetPublicSp(ExpIcon), Figures.Amount(reward.Number), top?.levelButton.Node);
                    break;
                case 2:
                    Show(GetUISprite.GetPublicSp(GoldIcon), Figures.Amount(reward.Number), top?.goldButton.Node);
                    break;
                case 3:
                    Show(GetUISprite.GetPublicSp(DiamondIcon), Figures.Amount(reward.Number), top?.dimondButton.Node);
                    break;
                case 4:
                    Show(RewardLook.Material(reward.ID).Icon, Figures.Amount(reward.Number), menu?.pakageButton.Node);
                    break;
                case 5:
                    Show(GetUISprite.GetPublicSp(TicketIcon), Figures.Amount(reward.Number), top?.huntingButton.Node);
                    break;
                case BlacksmithReward:
                    // The level is shown one above the stored number, so 0 reads Lv 1.
                    Show(Black, $"Lv {reward.Number + 1}", null);
                    break;
                case 7:
                    Show(Hunt, $"Lv {reward.Number + 1}", null);
                    break;
            }
        }

        void Show(Sprite? icon, string amount, Node? target)
        {
            Gift.Sprite = icon;
            num.Text = amount;
            // Without a target, as for building levels or when the top bar is absent, the earlier
            // EndPos stays.
            EndPos = target ?? EndPos;
        }
    }

    void SetVip()
    {
        var required = TaskPanel.SlotVip(slot);
        var isDaily = kind == DailyKind;
        // The badge stays on a daily slot that needs a VIP level even after it opens; only the
        // lock and the grey tint go away.
        Vip.SetActive(isDaily && required >= 1);
        vipLevel.Text = VersionManager.是否国内版 ? $"勇者{required}" : $"VIP{required}";
        var isLocked = isDaily && !TaskPanel.IsSlotOpen(slot);
        lockImg.Node.SetActive(isLocked);
        foreach (var graphic in Vip.GetAllInChildren<Graphic>())
            graphic.SetGrey(isLocked);
    }

    static void ClaimBuilding(TaskDay task, TaskStruct row)
    {
        // Only the first reward decides: code 6 means the blacksmith, and anything else, an empty
        // list included, is treated as the hunting ground.
        var isBlacksmith = row._reward_list is [{ Type: BlacksmithReward }, ..];
        Tasks.ReceiveTaskByBuilding(task.Task_Key);
        PlayerConfig._instance.SetInforMationUnLock(isBlacksmith ? 2 : 3, true);
        var reward = new UserReward(isBlacksmith ? BlacksmithPresentation : HuntingGroundPresentation, 0, 1);
        UnlockScene.instance.OpenThisLayer(new UserStruct { _reward_list = [reward] }, null);
    }

    /// <summary>
    /// Every claim shows what it paid, as the other claims of the game do; the pop-up also takes the second tap of a
    /// double tap, which would otherwise claim the task that the rebuilt list moved under the finger.
    /// </summary>
    void ShowRewards(TaskStruct row)
    {
        var list = RewardList(row);
        // At full battle pass experience that entry is dropped from the display only; the payout
        // has already been made. If nothing else remains, the flight replaces the pop-up.
        if (BattlePassDataManager._instance.isMaxExp())
            list.RemoveAll(reward => reward.Type == ExplorPopType.BattlePassExp);
        if (list.Count > 0)
            ExplorGetReward._instence.OpenThisLayer(list);
        else
            FlyIn();
    }

    void FlyIn()
    {
        if (EndPos is not { } target || Singleton<ExpParticControler>.Current is not { } flights)
            return;
        var sound = TargetSound(target);
        flights.ShowExpPartic(
            Recive.Node,
            target,
            () =>
            {
                // The callback runs later, when the target may already have been destroyed.
                if (!target.Exists())
                    return;
                if (sound is not null)
                    SoundManager.Instance.Play(sound);
                // Grows the target to 1.1 and back to 1, 0.3 seconds each way.
                Tween
                    .Sequence()
                    .Then(target.TweenScale(PulseScale, PulseSeconds))
                    .Then(target.TweenScale(1, PulseSeconds))
                    .For(target);
            }
        );
    }

    static string? TargetSound(Node target)
    {
        var top = Singleton<PublicTop>.Current;
        if (top is null)
            return null;
        if (target == top.levelButton.Node)
            return "jingyanshi";
        if (target == top.goldButton.Node)
            return "jinbi01";
        if (target == top.dimondButton.Node)
            return "jinbi02";
        // Other targets, such as the hunting ticket button, return null: they still pulse, but
        // without a sound.
        return MainUIControlor.Live is { } menu && target == menu.pakageButton.Node ? "ziyuanjishu" : null;
    }

    void OpenVip()
    {
        TaskPanel.Live?.CloseThisLayer();
        NewVipLayer.GetInstance.OpenThisLayer();
    }

    void ShowMaterial()
    {
        // SetData makes this button usable only for hand-in tasks, where Task_Goal is a material
        // id; for other types it would mean something else.
        var row = ReadTaskData._instance.GetDataByID(TaskData.Task_ID);
        BackMatDesPop.Live?.OpenThisLayer(new MaterialSaveData { ID = row.Task_Goal, Number = (int)row.Number }, false);
    }
}
