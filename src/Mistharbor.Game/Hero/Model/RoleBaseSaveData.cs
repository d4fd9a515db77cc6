namespace Mistharbor.Game;

/// <summary>The hero's save record.</summary>
public class RoleBaseSaveData
{
    [SavedRange(1, SavedRangeAttribute.MostOfACount)]
    public int _level = 1;

    /// <summary>Talent points not spent yet.</summary>
    public int _talent_number;

    /// <summary>The worn items by slot; an empty slot has no entry.</summary>
    public OrderedDictionary<EqLocation, string> _eq_list = [];

    /// <summary>The three talent trees, in the order of their types.</summary>
    public List<RoleTalentSaveData> _talent_data = [];

    /// <summary>Talent points ever gained from food.</summary>
    [SavedRange(0, SavedRangeAttribute.MostOfACount)]
    public int _food_talent_number;

    /// <summary>The one-time rebuild of the trees has run.</summary>
    public bool _version_update_138;
}
