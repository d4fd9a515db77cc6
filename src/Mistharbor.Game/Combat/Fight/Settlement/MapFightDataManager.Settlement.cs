/*
 * Settles a fight at its end, whatever its kind. The first call of CompleteFight grants the reward
 * list after a victory or spills the pick-ups after a defeat, then counts the fight for tasks and
 * milestones. Fights on the map go on to settle and log their tile, while a won hunt reports to
 * the hunting grounds instead. Drops must be rolled into the list before that call, since it is
 * granted only then.
 */
namespace Mistharbor.Game;

// The one settlement at the end of a fight.
public sealed partial class MapFightDataManager
{
    const int CountedFights = 19;
    const int FightMilestoneBase = 9;
    const int BossMilestones = 9;
    const int BossMilestoneBase = 77;
    const int BossFailMilestoneBase = 96;
    const int FirstBossFailMilestone = 2;
    const int LastBossFailMilestone = 5;
    const long BossFightEnergy = 5;

    static readonly FlowLabel SettlementGold = new("游戏结算掉落", "游戏结算掉落奖励，这里不区分是什么模式，统一统计");

    static readonly RewardSource SettlementSource = new(AddEquipWay.游戏结算获得, AddDimondType.结算掉落);

    /// <summary>Settles the fight once; answers the tile's progress after a map fight, else 0.</summary>
    public float CompleteFight(bool _is_complete)
    {
        // Outside the tower the reward list stays filled after a grant, so this flag keeps a
        // repeated call from paying twice; such a call only gets the stored progress.
        if (_is_fightcomplete)
            return _complete_pro;
        _is_fightcomplete = true;
        if (_is_complete)
        {
            DropItemManager._instance?.GameOverDrop();
            ReceiveDropItem();
            TaskDataManager._instance.CompleteTask(TaskType.FightWins, 1, true);
        }
        else
        {
            DropAllItem();
        }
        if (!IsTowerFight && Scenes.Find("TransferGameController")?.Get<TransferGameController>() is { } transfer)
            transfer.SetOverScene(true);
        // From here through the boss count, the steps run for each kind of fight, won or lost.
        FoodDataManager._instance.ConsumeFoodBuff();
        IllustratedHandbookManager._instance.SaveData();
        CountFight();
        CountBossFight(_is_complete);
        if (!Game.FightKind.IsOnMap(Kind))
        {
            if (_is_complete && Kind == FightKind.Hunt)
                HuntingGroundsManager._instance.HuntingGroundsComplete(MapDataManager._instance._huntingGrounds_dif);
            return 0;
        }
        // After a defeat this leaves _complete_pro alone, so the value it already held is returned
        // below.
        SettleTile(_is_complete);
        MapDataManager._instance.CompleteFight(_is_complete);
        CountFlawless();
        LogFightEvents(_is_complete);
        return _complete_pro;
    }

    /// <summary>Grants the reward list, twice under luck; the tower's currencies were credited as they were picked up.</summary>
    public void ReceiveDropItem()
    {
        if (IsTowerFight)
        {
            _all_drop_reward_list.Clear();
            return;
        }
        foreach (var reward in _all_drop_reward_list)
            Grant(reward, _is_double_number && reward._type != (int)DropType.Christmas ? 2 : 1);
    }

    /// <summary>On defeat, spills the collected pick-ups again where they cannot be taken, and empties the lists.</summary>
    public void DropAllItem()
    {
        // Without a hero the items spill at the origin; without a DropItemManager none spill, but
        // both lists are still emptied.
        var at = CharacterBase.Instance?.Node.Position ?? Vector3.Zero;
        foreach (var item in _receive_drop_reward_list)
            DropItemManager._instance?.DropItemByType((DropType)item._type, item._id, item._number, at, true, false);
        _receive_drop_reward_list.Clear();
        _all_drop_reward_list.Clear();
    }

    static void Grant(DropRewardData reward, int times)
    {
        // Types without a case are granted nothing here.
        switch ((DropType)reward._type)
        {
            case DropType.GOLD:
                var gold = reward._number * times;
                CurrencyDataManager._instance.AddGold(gold, true, true);
                FlowLog.GoldGained(SettlementGold, gold);
                break;
            case DropType.Material:
                Rewards.Grant(RewardType.Material, reward._id, reward._number * times, SettlementSource);
                break;
            case DropType.Diamond:
                Rewards.Grant(RewardType.Diamond, reward._id, reward._number * times, SettlementSource);
                break;
            case DropType.Eq:
                // The count is times, not _number, since RollOne lists each piece separately: one
                // normally, two under luck.
                Rewards.Grant(RewardType.Equipment, reward._id, times, SettlementSource);
                break;
            case DropType.Chest:
                // Chests of one id are merged in the list, so each grant gives every one of them.
                Rewards.Grant(RewardType.Chest, reward._id, reward._number * times, SettlementSource);
                break;
            case DropType.Christmas:
                // Luck does not double this currency; IsDoubleDrops was already applied when
                // ChristmasDrop rolled it.
                ChristmasDataManager._instance.AddChristmasMoney((int)reward._number, true);
                break;
        }
    }

    static void CountFight()
    {
        var settings = PlayerConfig._instance;
        if (settings.Count(ConfigCount.CompleteFightNumber) > CountedFights)
            return;
        // The milestone uses the count before the increment: 0 gives 9, 1 gives 11, and so on to
        // 19, which gives 47. The count then reaches 20 and further fights return early.
        PlayerConfig.TrackMilestone(2 * settings.Count(ConfigCount.CompleteFightNumber) + FightMilestoneBase);
        settings.Increment(ConfigCount.CompleteFightNumber);
    }

    static void CountBossFight(bool victory)
    {
        var map = MapDataManager._instance;
        var tasks = TaskDataManager._instance;
        if (!map._is_show_boss)
        {
            // With _is_show_boss off, only a victory counts, and nothing below about boss
            // milestones or defeat streaks runs.
            if (victory)
                tasks.CompleteTask(map._is_have_boss ? TaskType.LordBattles : TaskType.NormalHunts, 1, true);
            return;
        }
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.FirstBossFight))
            SDKManager.LogNoviceEvent("first_boss_fight", victory ? "1" : "0");
        // Counts 0 to 9 give milestones 77 to 95 in steps of two. The count is only read here, not
        // raised.
        if (settings.Count(ConfigCount.FindBossNumber) <= BossMilestones)
            PlayerConfig.TrackMilestone(2 * settings.Count(ConfigCount.FindBossNumber) + BossMilestoneBase);
        if (victory)
            tasks.CompleteTask(TaskType.LordBattles, 1, true);
        else
            CountBossDefeat(map.CountBossDefeat(), settings);
    }

    static void CountBossDefeat((bool IsNewBoss, int Streak) defeat, PlayerConfig settings)
    {
        // Only a streak that beats the stored record goes on, so the same length is not tracked
        // again. Over a record of 1, a streak of 2 tracks 98; a streak of 5 tracks 101; a first 1
        // or a 6 only raises the record.
        if (defeat.IsNewBoss || defeat.Streak <= settings.Count(ConfigCount.SuccessiveFailuresMaxNumber))
            return;
        settings.SetCount(ConfigCount.SuccessiveFailuresMaxNumber, defeat.Streak);
        if (defeat.Streak is >= FirstBossFailMilestone and <= LastBossFailMilestone)
            PlayerConfig.TrackMilestone(BossFailMilestoneBase + defeat.Streak);
    }

    void SettleTile(bool victory)
    {
        var map = MapDataManager._instance;
        var tile = map._fight_map_id;
        // A won normal fight passes 1 to UpdateMapPro; any other won map fight passes 2 and also
        // sets IsCanOpen. A lost timed boss fight credits energy, and other defeats change nothing
        // here.
        if (victory && Kind == FightKind.Normal)
        {
            _complete_pro = map.UpdateMapPro(tile, 1);
            PlayerConfig._instance.UpDatePassLevel(tile);
        }
        else if (victory)
        {
            _complete_pro = map.UpdateMapPro(tile, 2);
            PlayerConfig._instance.SetFlag(ConfigFlag.IsCanOpen, true);
            SDKManager.LogNoviceEvent("boss_fight_complete", "1");
            PlayerConfig._instance.UpDatePassLevel(tile);
        }
        else if (Kind == FightKind.TimedBoss)
        {
            CurrencyDataManager._instance.AddVitality(BossFightEnergy, false);
        }
    }

    static void CountFlawless()
    {
        // No hero, or one whose health is not a CharacterHealthy, counts nothing.
        if (CharacterBase.Instance?.m_ActorHealthy is not CharacterHealthy health || !health.HasFirstBlood())
            return;
        var task = Kind == FightKind.Normal ? TaskType.FlawlessNormalFights : TaskType.FlawlessTimedFights;
        TaskDataManager._instance.CompleteTask(task, 1, true);
    }

    static void LogFightEvents(bool victory)
    {
        // Each map fight logs four events. A normal fight lost on tile 12 logs Common_Fight and
        // Common_Fight_Fail, then Map_Fight and Map_Fight_Fail with "12"; other kinds log the
        // Limit events in place of the first two.
        if (Kind == FightKind.Normal)
        {
            SDKManager.LogEvent(SDKEVENT.Common_Fight);
            SDKManager.LogEvent(victory ? SDKEVENT.Common_Fight_Success : SDKEVENT.Common_Fight_Fail);
        }
        else
        {
            SDKManager.LogEvent(SDKEVENT.Limit_Figjt);
            SDKManager.LogEvent(victory ? SDKEVENT.Limit_Fight_Success : SDKEVENT.Limit_Fight_Fail);
        }
        var tile = $"{MapDataManager._instance._fight_map_id}";
        SDKManager.LogEvent(SDKEVENT.Map_Fight, "Map", tile);
        SDKManager.LogEvent(victory ? SDKEVENT.Map_Fight_Success : SDKEVENT.Map_Fight_Fail, "Map", tile);
    }
}
