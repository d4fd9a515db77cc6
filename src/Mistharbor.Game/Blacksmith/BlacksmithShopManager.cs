namespace Mistharbor.Game;

/// <summary>The blacksmith's save record.</summary>
public class BlacksmithShopSaveData
{
    /// <summary>0 while the blacksmith is locked.</summary>
    public int Level;

    /// <summary>The unlocked recipes, as equipment template ids.</summary>
    public List<int> _unlock_eq_list = [];

    /// <summary>The recipes that the player has marked.</summary>
    public List<int> _sign_list = [];
}

/// <summary>The blacksmith: its level and recipes, and the making, starring, melting and decomposing of items.</summary>
public partial class BlacksmithShopManager : SavedManager<BlacksmithShopManager, BlacksmithShopSaveData>
{
    /// <summary>The smithy's level.</summary>
    public int Level => _save_data.Level;

    /// <summary>The recipes that the player has marked, by equipment id.</summary>
    public IReadOnlyList<int> MarkedRecipes => _save_data._sign_list;

    const int UnlockingAccountLevel = 5;
    const int FirstRecipeMaterial = 20001;
    const int RecipeMaterialKind = 2;
    const int GiftGold = 500;
    const int GiftMaterialCount = 3;

    static readonly int[] GiftMaterials = [20001, 21031, 21191];

    static RoleEqDataManager Wardrobe => RoleEqDataManager._instance;
    static PlayerConfig Settings => PlayerConfig._instance;

    static IEnumerable<DecomposeStruct> MakeableRecipes =>
        ReadDecomposeData._instance.DecomposeDataList.Values.Where(recipe => recipe.IsMake);

    protected override void OnStart()
    {
        UnlockEqByMaterial(FirstRecipeMaterial);
        if (UserDataManager._instance.Level >= UnlockingAccountLevel)
            UpLevel(isUnlock: true);
    }

    public override void LoadData()
    {
        base.LoadData();
        UpdateEqList();
    }

    /// <summary>Raises the level by one; with <paramref name="isUnlock"/> it only opens a locked blacksmith.</summary>
    public void UpLevel(bool isUnlock)
    {
        if (!ReadBlacksmithShopData._instance.BlacksmithShopDataList.ContainsKey(_save_data.Level + 1))
            return;
        var wasLocked = _save_data.Level < 1;
        if (!isUnlock || wasLocked)
            _save_data.Level++;
        if (isUnlock && wasLocked)
            TaskDataManager._instance.UpdateBuildingTask(TaskDataManager.BlacksmithKey, 1);
        SaveData();
        if (wasLocked)
            GrantUnlockGift();
        TaskDataManager._instance.CompleteTask(TaskType.BlacksmithLevel, _save_data.Level, true);
    }

    /// <summary>The features that the level opens: 1 making, 3 star-up, 4 melting, 5 derivation.</summary>
    public List<int> GetUnlockLevel() =>
        _save_data.Level < 1 ? [] : ReadBlacksmithShopData._instance.GetDataByID(_save_data.Level)._function_list;

    /// <summary>Unlocks the recipes that need a recipe material.</summary>
    public void UnlockEqByMaterial(int materialId)
    {
        if (ReadMaterialData._instance.GetDataByID(materialId).Attribute != RecipeMaterialKind)
            return;
        var recipes = MakeableRecipes.Where(recipe => recipe._make_list.Exists(line => line.ID == materialId));
        if (Unlock(recipes.Select(recipe => recipe.ID)))
            SaveData();
    }

    public void UnlockEqByEq(int id)
    {
        if (Unlock([id]))
            SaveData();
    }

    /// <summary>Unlocks every makeable recipe. It does not save.</summary>
    public void UpdateEqList() => Unlock(MakeableRecipes.Select(recipe => recipe.ID));

    /// <summary>The unlocked recipes that the level offers.</summary>
    public List<int> GetShowEqList() => _save_data._unlock_eq_list.FindAll(IsOffered);

    public List<int> GetShowNoUnlockEqList() =>
        [.. MakeableRecipes.Select(recipe => recipe.ID).Except(_save_data._unlock_eq_list)];

    /// <summary>The unlocked recipes of a slot that the level offers.</summary>
    public List<int> GetMakingList(EqLocation slot) =>
        UnlockedWhere(template => template.Part == slot && IsOffered(template.Material));

    /// <summary>The unlocked recipes of a slot that need a higher level.</summary>
    public List<int> GetMakingListByUnlock(EqLocation slot) =>
        UnlockedWhere(template => template.Part == slot && !IsOffered(template.Material));

    public List<int> GetSuitEqListByID(int suitId) => UnlockedWhere(template => template.SuitID == suitId);

    /// <summary>Whether the player holds the materials, gold aside, for some piece of a suit.</summary>
    public bool GetIsMakeSuitByID(int suitId) =>
        GetSuitEqListByID(suitId)
            .Exists(id => CraftingCost.IsCovered(Recipe(id)._make_list.Where(line => line.ID != CraftingCost.GoldId)));

    /// <summary>Whether the level offers some piece of a suit.</summary>
    public bool GetIsUnlockSuitByID(int suitId) => GetSuitEqListByID(suitId).Exists(IsOffered);

    /// <summary>Marks a recipe.</summary>
    public void AddSignEq(int id)
    {
        if (!_save_data._sign_list.Contains(id))
            _save_data._sign_list.Add(id);
        SaveData();
    }

    public void RemoveSignEq(int id)
    {
        _save_data._sign_list.Remove(id);
        SaveData();
    }

    /// <summary>Marks a recipe in the place of another.</summary>
    public void ExchangeSignEq(int removedId, int addedId)
    {
        if (_save_data._sign_list.IndexOf(removedId) is >= 0 and var place)
            _save_data._sign_list[place] = addedId;
        SaveData();
    }

    static DecomposeStruct Recipe(int id) => ReadDecomposeData._instance.GetDataByID(id);

    static void GrantUnlockGift()
    {
        var source = new RewardSource(AddEquipWay.铁匠铺解锁, AddDimondType.None)
        {
            Gold = new("解锁铁匠铺", "解锁铁匠铺时增加500金币"),
        };
        PlayerConfig.TrackMilestone(131);
        Rewards.Grant(RewardType.Gold, 0, GiftGold, source);
        foreach (var id in GiftMaterials)
            Rewards.Grant(RewardType.Material, id, GiftMaterialCount, source);
    }

    bool IsOffered(int recipeId) => Recipe(recipeId).ShowLevel <= _save_data.Level;

    List<int> UnlockedWhere(Predicate<RoleEqStruct> matches) =>
        _save_data._unlock_eq_list.FindAll(id => matches(ReadRoleEqData._instance.RoleEqDataList[id]));

    /// <summary>Answers whether any of the recipes was still locked.</summary>
    bool Unlock(IEnumerable<int> ids)
    {
        var locked = ids.Except(_save_data._unlock_eq_list).ToList();
        _save_data._unlock_eq_list.AddRange(locked);
        return locked.Count > 0;
    }
}
