namespace Mistharbor.Game;

/// <summary>The saved state of the hunting grounds. Its maps are keyed by difficulty key.</summary>
public sealed class HuntingGroundsSaveData
{
    /// <summary>The level of the grounds, which is also the highest difficulty on offer; 0 while closed.</summary>
    public int level;

    /// <summary>One above the highest difficulty key whose progress bar is full.</summary>
    public int Unlock_Difficulty = 1;
    public int Max_Difficulty = 1;

    /// <summary>The hunts won.</summary>
    public Dictionary<int, int> huntingGround = [];
    public int _free_number = 1;

    /// <summary>The day on which the free hunts were last refilled.</summary>
    public string _free_day = "";
    public int _super_free_number;

    /// <summary>The numbers of wins whose gifts were claimed.</summary>
    public Dictionary<int, List<int>> _hunting_reward = [];

    /// <summary>The monsters last drawn for a normal hunt.</summary>
    public Dictionary<int, List<int>> _monster_list_normol = [];

    /// <summary>The monsters last drawn for an advanced hunt.</summary>
    public Dictionary<int, List<int>> _monster_list_super = [];

    /// <summary>The arena chosen last, from 1 to 3; 0 before the first choice.</summary>
    public int ClassLevel;
}
