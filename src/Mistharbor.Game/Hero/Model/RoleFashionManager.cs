namespace Mistharbor.Game;

/// <summary>The save record of the fashions.</summary>
public class RoleFashionSaveData
{
    /// <summary>The worn fashion; 0 for none.</summary>
    public int _eq_fashion_id;
    public List<int> _unlock_list = [];

    /// <summary>The unlocked fashions that the player has also claimed.</summary>
    public List<int> _receive_list = [];
    public bool _is_unlock_new;

    /// <summary>The effect variant (0 to 2) chosen for each fashion.</summary>
    public Dictionary<int, int> _fashion_choice = [];
}

/// <summary>The hero's fashions (skins). Owning one takes two steps: it is unlocked, then received.</summary>
public class RoleFashionManager : SavedManager<RoleFashionManager, RoleFashionSaveData>
{
    /// <summary>The fashion worn, 0 for none.</summary>
    public int WornFashion => _save_data._eq_fashion_id;

    /// <summary>The fashions unlocked, received or not.</summary>
    public IReadOnlyList<int> UnlockedFashions => _save_data._unlock_list;

    /// <summary>The fashions received, which the hero may wear.</summary>
    public IReadOnlyList<int> ReceivedFashions => _save_data._receive_list;

    /// <summary>Whether an unlocked fashion has not been looked at yet.</summary>
    public bool HasNewFashion => _save_data._is_unlock_new;

    /// <summary>Puts on the fashion of a preset, without the first wear's analytics, and saves.</summary>
    public void WearPresetFashion(int id)
    {
        _save_data._eq_fashion_id = id;
        SaveData();
    }

    const int BeginnerFashion = 9999;

    /// <summary>Every fashion id, in table order.</summary>
    public List<int> _all_fashion_list = [];

    static ReadRoleFashionData Table => ReadRoleFashionData._instance;
    static PlayerConfig Settings => PlayerConfig._instance;

    protected override void OnStart()
    {
        _all_fashion_list = [.. Table.RoleFashionDataList.Keys];
        // Older saves had no step of receiving.
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.IsOldUser019One))
            _save_data._receive_list = [.. _save_data._receive_list.Union(_save_data._unlock_list)];
    }

    /// <summary>Answers whether the fashion was still locked.</summary>
    public bool UnlockFashionByID(int id)
    {
        var isNew = !_save_data._unlock_list.Contains(id);
        if (isNew)
        {
            _save_data._is_unlock_new = true;
            _save_data._unlock_list.Add(id);
        }
        SaveData();
        return isNew;
    }

    public void ReceiveFashionByID(int id)
    {
        if (_save_data._receive_list.Contains(id))
            return;
        UnlockFashionByID(id);
        _save_data._receive_list.Add(id);
        SaveData();
        TaskDataManager._instance.CompleteTask(TaskType.OwnedSkins, _save_data._receive_list.Count, true);
        if (id == BeginnerFashion)
            SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_skin_get);
    }

    /// <summary>Unlocks and receives a fashion free of charge, as rewards do. Answers whether it was still locked.</summary>
    public bool GrantFashionByID(int id)
    {
        var isNew = UnlockFashionByID(id);
        ReceiveFashionByID(id);
        return isNew;
    }

    /// <summary>Charges a gold or diamond price and grants the fashion. A refused charge grants nothing and answers false.</summary>
    public bool BuyFashionByID(int id) => TryPay(Table.GetDataByID(id)) && GrantFashionByID(id);

    /// <summary>Wears a fashion; an id that the table lacks, such as 0, takes it off.</summary>
    public void EqFashionByID(int id)
    {
        _save_data._eq_fashion_id = Table.RoleFashionDataList.ContainsKey(id) ? id : 0;
        if (_save_data._eq_fashion_id != 0)
            Milestones.SendOnce(ConfigFlag.FirstEqFashion, 125);
        if (_save_data._eq_fashion_id == BeginnerFashion)
            SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_skin_wear);
        SaveData();
    }

    public void SetUnlockFashionState(bool isNew)
    {
        _save_data._is_unlock_new = isNew;
        SaveData();
    }

    /// <summary>The chosen effect variant; the first call for a fashion records variant 0.</summary>
    public int GetFashionChoice(int id)
    {
        _save_data._fashion_choice.TryAdd(id, 0);
        return _save_data._fashion_choice[id];
    }

    /// <summary>Chooses a variant of a fashion whose choice has been read before.</summary>
    public void ChangeFashionChoice(int id, int index)
    {
        if (!_save_data._fashion_choice.ContainsKey(id))
            return;
        _save_data._fashion_choice[id] = index;
        SaveData();
    }

    /// <summary>The effects of a fashion's chosen variant.</summary>
    public List<SuitStructData> GetFashionAddEffect(int id)
    {
        var fashion = Table.GetDataByID(id);
        return GetFashionChoice(id) switch
        {
            1 => fashion._effect_2_list,
            2 => fashion._effect_3_list,
            _ => fashion._effect_list,
        };
    }

    static bool TryPay(RoleFashionStruct fashion) =>
        Goods.TryPay(
            fashion.Price_Type,
            fashion.Price_Number,
            new FlowLabel("购买时装", "在可以购买时装的界面用金币购买的时装")
        );
}
