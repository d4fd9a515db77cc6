namespace Mistharbor.Game;

// Melting re-rolls one skill of an item; decomposing breaks items down into materials and gold.
public partial class BlacksmithShopManager
{
    /// <summary>An item's live list of skills.</summary>
    public List<RoleEqSkill> GetMeltingData(string onceId) => Wardrobe.GetEqDataByOnceID(onceId)._skill_attribute;

    public List<EqData> GetMeltingDataByEqLocation(EqLocation slot) =>
        GetMeltingDataByAll().FindAll(item => item._eq_location == slot);

    /// <summary>The items that have a skill to melt.</summary>
    public List<EqData> GetMeltingDataByAll() =>
        [.. Wardrobe.OrdinaryItems.Where(item => item._skill_attribute.Count > 0)];

    /// <summary>What melting an item of a template costs, with the stock of each material.</summary>
    public List<BlacksmithMaterialData> GetMeltingMaterial(int id) =>
        Recipe(id)._melting_list.ConvertAll(BlacksmithMaterialData.OfCost);

    /// <summary>
    /// Pays for a melt and draws a skill that the player may take. The answer is a row of zeros, and nothing is paid,
    /// when there is no skill to draw or the cost is not covered.
    /// </summary>
    public RoleEqSkill ShowMeltingAttribute(string onceId) =>
        Wardrobe.GetMeltingCandidates(onceId).Count > 0 && TryPayMelting(onceId)
            ? Wardrobe.GetNewSkillAttribute(onceId)
            : new RoleEqSkill();

    /// <summary>Takes the skill that <see cref="ShowMeltingAttribute"/> drew, in the place of an old one.</summary>
    public void AddMeltingAttribute(string onceId, int oldSkillId, RoleEqSkill newSkill)
    {
        if (newSkill.ID == 0 || Wardrobe.Find(onceId) is not { } item)
            return;
        Wardrobe.AddNewAttribute(onceId, Wardrobe.RemoveSkill(onceId, oldSkillId), newSkill);
        TaskDataManager._instance.CompleteTask(TaskType.SmeltEquipment, 1, false);
        RankTasks.Melted.Report(item.eq_rank);
        if (Milestones.SendNoviceStepOnce(ConfigFlag.FirstEqMelting, "first_eq_melting"))
            PlayerConfig.TrackMilestone(162);
        StatisticsConfiger._instance.MultingNumber++;
    }

    /// <summary>Pays and replaces a skill in one step; the old skill may come back. Answers false when nothing changed.</summary>
    public bool MeltingEq(string onceId, int oldSkillId)
    {
        if (Wardrobe.Find(onceId) is null || Wardrobe.GetMeltingCandidates(onceId).Count == 0 || !TryPayMelting(onceId))
            return false;
        Wardrobe.AddNewAttribute(onceId, Wardrobe.RemoveSkill(onceId, oldSkillId));
        TaskDataManager._instance.CompleteTask(TaskType.SmeltEquipment, 1, true);
        SDKManager.LogEvent(SDKEVENT.Eq_Melting);
        return true;
    }

    /// <summary>One roll of what a template yields.</summary>
    public List<BlacksmithMaterialData> GetDecomposeMaterial(int id)
    {
        OrderedDictionary<int, int> counts = [];
        foreach (var line in Recipe(id)._decompose_list)
        {
            if (Chance.Range(0, 100) >= line.Pro)
                continue;
            // Only a material's first line can reach its maximum.
            var top = counts.ContainsKey(line.ID) ? line.Max_Number : line.Max_Number + 1;
            counts.Increase(line.ID, Chance.Range(line.Min_Number, top));
        }
        return YieldLines(counts);
    }

    /// <summary>Removes items and grants their yield, which is rolled once for each item and once more for each star.</summary>
    public List<BlacksmithMaterialData> DecomposeRoleEq(List<string> onceIds)
    {
        OrderedDictionary<int, int> totals = [];
        var items = Wardrobe.FindAll(onceIds.Distinct()).ToList();
        foreach (var line in items.SelectMany(RollYield))
            totals.Increase(line._material_id, line._need_number);
        foreach (var item in items)
        {
            Wardrobe.RemoveRoleEqByOnceID(item.once_id, isSave: false);
            TaskDataManager._instance.CompleteTask(TaskType.DecomposeEquipment, 1, false);
        }
        GrantYield(totals);
        if (Milestones.SendNoviceStepOnce(ConfigFlag.FirstEqDecompose, "first_eq_decompose"))
            PlayerConfig.TrackMilestone(164);
        MaterialDataManager._instance.SaveData();
        CurrencyDataManager._instance.SaveData();
        Wardrobe.SaveData();
        TaskDataManager._instance.SaveData();
        return YieldLines(totals);
    }

    static bool TryPayMelting(string onceId) =>
        CraftingCost.TryPay(
            Recipe(Wardrobe.GetEqDataByOnceID(onceId).eq_id)._melting_list,
            new FlowLabel("熔炼装备", "熔炼装备消耗的金币"),
            ConsumeMatWay.装备熔炼
        );

    List<BlacksmithMaterialData> RollYield(EqData item)
    {
        List<BlacksmithMaterialData> lines = [];
        for (var roll = 0; roll <= item.eq_star; roll++)
        {
            var rolled = GetDecomposeMaterial(item.eq_id);
            TrackYield(item, rolled);
            lines.AddRange(rolled);
        }
        return lines;
    }

    static List<BlacksmithMaterialData> YieldLines(OrderedDictionary<int, int> counts) =>
        [
            .. counts.Select(count => new BlacksmithMaterialData
            {
                _material_id = count.Key,
                _need_number = count.Value,
            }),
        ];

    static void GrantYield(OrderedDictionary<int, int> totals)
    {
        foreach (var (id, count) in totals.Where(total => total.Key != CraftingCost.GoldId))
            MaterialDataManager._instance.AddMaterial(id, count, false, AddEquipWay.装备分解);
        var gold = totals.GetValueOrDefault(CraftingCost.GoldId);
        if (gold == 0)
            return;
        CurrencyDataManager._instance.AddGold(gold, true, false);
        FlowLog.GoldGained(new FlowLabel("装备分解", "装备分解时获得物品中包含金币"), gold);
    }

    static void TrackYield(EqData item, List<BlacksmithMaterialData> lines)
    {
        PelMoraBuryingPointManager.GetInstance.ZbbhDecompose(
            lines.Exists(line => line.IsGold) ? "1,4" : "4",
            $"{item.eq_id}",
            $"{item.eq_rank}",
            Column(line => line.IsGold ? 0 : line._material_id),
            Column(line => line.IsGold ? 1 : ReadMaterialData._instance.GetDataByID(line._material_id).Rank),
            Column(line => line._need_number)
        );

        string Column(Func<BlacksmithMaterialData, int> value) => string.Join(';', lines.Select(value));
    }
}
