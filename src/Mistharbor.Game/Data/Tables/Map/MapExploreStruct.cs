namespace DataStruct;

/// <summary>One hex tile of a chapter board.</summary>
public struct MapExploreStruct() : IPackedRow
{
    public int ID;
    public int Area;

    /// <summary>The progress values at which rewards are paid.</summary>
    [Cell]
    public string Pro = "";
    public List<int> _pro_list = [];

    [Cell]
    public string Pro_Reward = "";
    public Dictionary<int, List<ProReward>> _pro_reward_list = [];

    /// <summary>Weighted event libraries.</summary>
    [Cell]
    public string EventID = "";
    public List<List<EventWeight>> _event_list = [];

    [Cell]
    public string EventFight = "";
    public List<List<FightWeight>> _fight_list = [];
    public int FightVictory;

    [Cell]
    public string LimitedBoss = "";
    public List<List<int>> _boss_list = [];

    /// <summary>Any one of these conditions unlocks the tile.</summary>
    [Cell]
    public string Unlock = "";
    public List<UnlockData> _unlock_list = [];
    public float Gold_Multiple;

    /// <summary>The percent of progress that each kind of exploration adds.</summary>
    [Cell]
    public string Add_Pro = "";
    public List<int> _add_pro_list = [];

    [Cell]
    public string Start_Weight = "";
    public List<int> _start_weight = [];

    [Cell]
    public string Add_Weight = "";
    public List<int> _add_weight = [];
    public float Attack_Multiple;
    public float StateAttack_Multiple;
    public float HP_Multiple;
    public float Defense_Multiple;
    public float Resistance_Multiple;
    public float Add_Attack_Multiple;
    public float Add_StateAttack_Multiple;
    public float Add_HP_Multiple;
    public float Add_Defense_Multiple;
    public float Add_Resistance_Multiple;
    public int Add_Max;
    public int ShowSlate;

    [Cell]
    public string SlateReward = "";
    public List<List<int>> _slate_reward_list = [];

    /// <summary>What the first exploration holds: its kind, then values that depend on the kind.</summary>
    [Cell]
    public string First_Explore = "";
    public List<int> _first_explore = [];

    public void ParseCells()
    {
        _pro_list = Cell.Ints(Pro);
        _pro_reward_list = ProReward.BySteps(_pro_list, Pro_Reward);
        _event_list = Cell.StarredEntries(EventID, v => new EventWeight(v[0], v[1]));
        _fight_list = Cell.StarredEntries(EventFight, v => new FightWeight(v[0], v[1]));
        _boss_list = Cell.IntGroups(LimitedBoss);
        _unlock_list = Cell.Entries(Unlock, v => new UnlockData(v[0], v[1]));
        _add_pro_list = Cell.Ints(Add_Pro);
        _start_weight = Cell.Ints(Start_Weight);
        _add_weight = Cell.Ints(Add_Weight);
        _slate_reward_list = Cell.IntGroups(SlateReward);
        _first_explore = Cell.Ints(First_Explore);
    }
}

public record struct FightWeight(int ID, int Weight);

/// <summary>Tile <c>ID</c> must reach <c>Pro</c> percent.</summary>
public record struct UnlockData(int ID, int Pro);

public sealed record MapExploreClass(List<MapExploreStruct> MapExplore);
