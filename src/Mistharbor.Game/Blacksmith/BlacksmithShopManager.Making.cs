namespace Mistharbor.Game;

// Making items and adding stars. Whatever is not covered changes nothing.
public partial class BlacksmithShopManager
{
    const int FirstMakeMilestone = 132;
    const int FirstStarUpMilestone = 142;

    /// <summary>A template's recipe, with the stock of each material.</summary>
    public List<BlacksmithMaterialData> GetMakeMaterial(int id) =>
        Recipe(id)._make_list.ConvertAll(BlacksmithMaterialData.OfCost);

    /// <summary>Pays a recipe and makes its item; null when the recipe is not covered.</summary>
    public EqData? MakingEq(int id)
    {
        var cost = Recipe(id)._make_list;
        if (!CraftingCost.TryPay(cost, new FlowLabel("打造装备", "打造装备消耗的金币"), ConsumeMatWay.装备打造))
            return null;
        var item = Wardrobe.GetEqByID(id, AddEquipWay.打造装备获得);
        TaskDataManager._instance.CompleteTask(TaskType.ForgeEquipment, 1, false);
        if (item.eq_rank > 0)
            TaskDataManager._instance.CompleteTask(TaskType.ForgeWhite, 1, false);
        RankTasks.Forged.Report(item.eq_rank);

        Milestones.SendNoviceStepOnce(ConfigFlag.FirstEqMake, "first_eq_make");
        Milestones.SendFirstTen(ConfigCount.MakeEqNumber, FirstMakeMilestone);
        var costText = CraftingCost.Describe(cost, CraftingCost.GoldId);
        PelMoraBuryingPointManager.GetInstance.ZbbhMakeEquip("5", $"{id}", $"{item.eq_rank}", costText);
        SDKManager.LogEvent(SDKEVENT.Eqmake);
        return item;
    }

    /// <summary>Spends the fodder and adds a star. Answers false when the fodder is not held or the item has all its stars.</summary>
    /// <param name="fodder">A star material's id with <paramref name="isMaterial"/>, otherwise another item's id.</param>
    public bool UpStarRoleEq(string onceId, string fodder, bool isMaterial)
    {
        if (Wardrobe.Find(onceId) is not { } item || item.eq_star >= RoleEqDataManager.StarCap(item))
            return false;
        if (!(isMaterial ? TrySpendStarMaterial(fodder) : TrySpendCopy(item, fodder)))
            return false;
        Wardrobe.RoleEqUpStar(onceId);
        Milestones.SendNoviceStepOnce(ConfigFlag.FirstEqUp, "first_eq_up");
        Milestones.SendFirstTen(ConfigCount.UpEqNumber, FirstStarUpMilestone);
        SDKManager.LogEvent(SDKEVENT.Eq_UpStar);
        return true;
    }

    static bool TrySpendStarMaterial(string fodder) =>
        int.TryParse(fodder, out var id)
        && MaterialDataManager._instance.ConsumeMaterial(id, 1, ConsumeMatWay.装备升阶);

    static bool TrySpendCopy(EqData item, string fodder)
    {
        if (fodder == item.once_id || Wardrobe.Find(fodder) is null)
            return false;
        Wardrobe.RemoveRoleEqByOnceID(fodder, isSave: false);
        return true;
    }
}
