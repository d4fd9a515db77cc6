namespace Mistharbor.Game;

/// <summary>One monster's entry in the handbook.</summary>
public class IllustratedHandbookSaveData
{
    public int MonsterType;
    public int MonsterKey;
    public int Need_Number;
    public int Kill_Number;

    /// <summary>The kill goal was reached, which unlocks the entry.</summary>
    public bool Is_Complete;

    /// <summary>The reward was claimed.</summary>
    public bool Is_Receive;
}

/// <summary>The monster handbook: it counts kills, and pays account experience once for each goal reached.</summary>
public class IllustratedHandbookManager : SavedManager<IllustratedHandbookManager, List<IllustratedHandbookSaveData>>
{ // The values of MonsterType.
    public const int Normal = 1;
    public const int Elite = 2;
    public const int Boss = 3;

    const int RetiredMonster = 32073;
    const int ExpReward = 1;

    /// <summary>
    /// The keys of the special bosses, which the handbook lists after all others of their rank and the monster picker's
    /// boss tab leaves out. The catalogue declares only the first today; the others keep their place in the order.
    /// </summary>
    public static readonly IReadOnlyList<int> SpecialBosses = [34010, 34020, 34030];

    static ReadIllustratedHandbookData Table => ReadIllustratedHandbookData._instance;

    protected override void OnStart()
    {
        if (_save_data.Find(entry => entry.MonsterKey == RetiredMonster) is { } retired)
            _save_data.Remove(retired);
        InitData();
        if (Vyr.VyrServerArgs.UserFullMapUnlock())
            _save_data.ForEach(entry => (entry.Is_Complete, entry.Kill_Number) = (true, 100));
        SaveData();
    }

    /// <summary>Adds the entries that the table has gained, and tests the others against their goals.</summary>
    public void InitData()
    {
        foreach (var key in Table.IllustratedHandbookDataList.Keys)
            AddData(key, 0);
    }

    /// <summary>Counts kills of a monster. It does not save.</summary>
    public void AddData(int monsterKey, int count)
    {
        count = Math.Max(count, 0);
        var entries = _save_data.FindAll(entry => entry.MonsterKey == monsterKey);
        foreach (var entry in entries)
        {
            entry.Kill_Number += count;
            if (entry.Kill_Number < entry.Need_Number)
                continue;
            entry.Is_Complete = true;
            ReportUnlocks();
        }
        if (entries.Count == 0 && Table.IllustratedHandbookDataList.TryGetValue(monsterKey, out var row))
            _save_data.Add(
                new()
                {
                    MonsterType = row.MonsterType,
                    MonsterKey = monsterKey,
                    Need_Number = row.UnlockNumber,
                    Kill_Number = count,
                }
            );
    }

    /// <summary>Tells the tasks how many entries of each type are unlocked. It does not save.</summary>
    public void ReportUnlocks()
    {
        var tasks = TaskDataManager._instance;
        var elites = GetUnlockNumberByType(Elite);
        var bosses = GetUnlockNumberByType(Boss);
        tasks.CompleteTask(TaskType.NormalHandbookUnlocks, GetUnlockNumberByType(Normal), false);
        tasks.CompleteTask(TaskType.EliteHandbookUnlocks, elites, false);
        tasks.CompleteTask(TaskType.BossHandbookUnlocks, bosses, false);
        tasks.CompleteTask(TaskType.EliteAndBossHandbookUnlocks, elites + bosses, false);
    }

    public int GetUnlockNumberByType(int type) =>
        _save_data.Count(entry => entry.MonsterType == type && entry.Is_Complete);

    /// <summary>The live entries of a type, in the order of the page.</summary>
    public List<IllustratedHandbookSaveData> GetDataListByType(int type) =>
        [
            .. _save_data
                .Where(entry => entry.MonsterType == type)
                .OrderBy(entry => SpecialBosses.Contains(entry.MonsterKey)),
        ];

    /// <summary>The monster keys of the entries of a type whose reward was claimed, in the handbook's order.</summary>
    public IReadOnlyList<int> GetUnlockDataByType(int type) =>
        [.. _save_data.Where(entry => entry.MonsterType == type && entry.Is_Receive).Select(entry => entry.MonsterKey)];

    /// <summary>A monster's entry, or a record of zeros.</summary>
    public IllustratedHandbookSaveData GetBookData(int monsterKey) =>
        _save_data.Find(entry => entry.MonsterKey == monsterKey) ?? new();

    /// <summary>Pays the reward of an unlocked entry that is not claimed yet.</summary>
    public void ReceiveReward(int monsterKey)
    {
        var source = RewardSource.Plain with
        {
            Exp = new("图鉴获得", "在部落界面的图鉴界面，通过领取解锁图鉴奖励获得经验"),
        };
        foreach (
            var entry in _save_data.FindAll(entry =>
                entry.MonsterKey == monsterKey && entry.Is_Complete && !entry.Is_Receive
            )
        )
        {
            foreach (
                var reward in Table
                    .IllustratedHandbookDataList[monsterKey]
                    ._reward_list.Where(reward => reward.Type == ExpReward)
            )
                Rewards.Grant(RewardType.Exp, 0, reward.Number, source);
            entry.Is_Receive = true;
            TaskDataManager._instance.UpdateKillTask();
            TaskDataManager._instance.SaveData();
            SaveData();
        }
        Milestones.SendNoviceStepOnce(ConfigFlag.FirstBook, "first_book");
    }
}
