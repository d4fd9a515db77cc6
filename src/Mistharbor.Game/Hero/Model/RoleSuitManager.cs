namespace Mistharbor.Game;

/// <summary>How far a suit is worn or collected.</summary>
public class UISuitData
{
    /// <summary>The suit's templates, and whether each is worn (or owned).</summary>
    public Dictionary<int, bool> _eq_list = [];

    /// <summary>The effects of each reached tier, by the number of pieces that it needs.</summary>
    public Dictionary<int, List<SuitStructData>> _effect_list = [];
}

/// <summary>Groups the equipment templates into suits and tells which tiers some items reach. Nothing is saved.</summary>
public class RoleSuitManager : Manager<RoleSuitManager>
{
    /// <summary>The template ids of each suit.</summary>
    public Dictionary<int, List<int>> _all_suit_data = [];

    static List<EqData> Worn => [.. RoleDataManager._instance.WornItems];

    protected override void OnCreate() =>
        _all_suit_data = ReadRoleEqData
            ._instance.RoleEqDataList.Values.GroupBy(template => template.SuitID, template => template.ID)
            .ToDictionary(suit => suit.Key, suit => suit.ToList());

    /// <summary>The worn state of the suit that a template belongs to.</summary>
    public UISuitData GetSuitDataByID(int id) => WornState(SuitOf(id), Worn);

    public UISuitData GetSuitDataByOnceID(string onceId) =>
        GetSuitDataByID(RoleEqDataManager._instance.GetEqDataByOnceID(onceId).eq_id);

    /// <summary>The worn state of every suit of which the hero wears a piece, by suit id.</summary>
    public Dictionary<int, UISuitData> GetRoleSuitData() => WornStates(Worn);

    /// <summary>The collection state of a suit: only the owned templates are listed.</summary>
    public UISuitData GetRoleEqSuitData(int suitId)
    {
        var owned = RoleEqDataManager
            ._instance.Owned.Values.Select(item => item.eq_id)
            .Distinct()
            .Where(id => SuitOf(id) == suitId)
            .ToDictionary(id => id, _ => true);
        return new UISuitData { _eq_list = owned, _effect_list = ReachedTiers(suitId, owned.Count) };
    }

    /// <summary>The effects of every tier that these items reach when worn together.</summary>
    public IEnumerable<SuitStructData> GetReachedEffects(List<EqData> items) =>
        WornStates(items).Values.SelectMany(suit => suit._effect_list.Values).SelectMany(tier => tier);

    static int SuitOf(int templateId) => ReadRoleEqData._instance.RoleEqDataList[templateId].SuitID;

    static Dictionary<int, List<SuitStructData>> ReachedTiers(int suitId, int pieces)
    {
        var suit = ReadSuitData._instance.GetDataByID(suitId);
        return suit
            ._number_list.Zip([suit._effect_1, suit._effect_2, suit._effect_3])
            .Where(tier => pieces >= tier.First)
            .ToDictionary();
    }

    Dictionary<int, UISuitData> WornStates(List<EqData> items) =>
        items
            .Select(item => SuitOf(item.eq_id))
            .Where(suitId => suitId != 0)
            .Distinct()
            .ToDictionary(suitId => suitId, suitId => WornState(suitId, items));

    UISuitData WornState(int suitId, List<EqData> items) =>
        new()
        {
            _eq_list = _all_suit_data[suitId].ToDictionary(id => id, id => items.Exists(item => item.eq_id == id)),
            _effect_list = ReachedTiers(suitId, items.Count(item => SuitOf(item.eq_id) == suitId)),
        };
}
