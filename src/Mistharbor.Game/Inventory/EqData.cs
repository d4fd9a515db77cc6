namespace Mistharbor.Game;

/// <summary>One owned equipment item.</summary>
public class EqData
{
    /// <summary>The id that is unique to this item.</summary>
    public string once_id = "";

    /// <summary>The item's template in the RoleEq table; -1 in the placeholder for an unknown item.</summary>
    public int eq_id;
    public EqLocation _eq_location;

    /// <summary>Quality: 1 white, 2 green, 3 blue, 4 purple, 5 orange.</summary>
    public int eq_rank;

    /// <summary>Stars gained by star-ups, up to the item's rank.</summary>
    [SavedRange(0, RoleEqDataManager.MostStars)]
    public int eq_star;
    public Dictionary<EqAttribute, float> _fixed_attribute = [];

    /// <summary>The random and the fixed attributes together.</summary>
    public Dictionary<EqAttribute, float> _base_attribute = [];

    /// <summary>The random attributes one by one, in the order drawn.</summary>
    public List<AttributeData> _show_attribute = [];
    public List<RoleEqSkill> _skill_attribute = [];

    /// <summary>Worn by the hero.</summary>
    public bool Is_Eq;
}

/// <summary>One attribute line of an item.</summary>
public class AttributeData
{
    public EqAttribute _type;
    public float _number;
}
