namespace Mistharbor.Game;

/// <summary>The saved state of one tile.</summary>
public sealed class MapDaa
{
    public int ID;
    public int _chapter = 1;
    public bool _is_unlock;
    public int _fight_number;

    /// <summary>Exploration progress from 0 to 1.</summary>
    public float _find_pro;

    /// <summary>The progress thresholds whose rewards were claimed.</summary>
    public List<int> _receive_pro = [];

    /// <summary>A time-limited boss is waiting on the tile.</summary>
    public bool Is_Limit_Mode;

    /// <summary>The fight of that boss.</summary>
    public int _limit_id;

    /// <summary>The monster shown on the tile.</summary>
    public int _boss_id;

    /// <summary>When the boss appeared.</summary>
    public string _start_time = "";

    /// <summary>How many seconds the boss stays.</summary>
    public float _limit_time = 1800;

    /// <summary>The skills drawn for the boss.</summary>
    public List<int> _skill_list = [];

    /// <summary>The first exploration is done.</summary>
    public bool _is_first_Explore;
    public MapTimeLimitData _time_limit_data = new();
    public string _unlock_time = "";

    /// <summary>The offers of the tile's merchant that are sold.</summary>
    public List<int> _shop_used_index = [];

    /// <summary>Whether the tile is unlocked and has been explored at least once.</summary>
    public bool IsExplored() => _is_unlock && _is_first_Explore;
}
