namespace Mistharbor.Game;

/// <summary>The player's standing in the tower between runs.</summary>
public sealed class TowerSaveData
{
    /// <summary>The progress in the normal tower, by difficulty.</summary>
    public Dictionary<int, TowerDifferentData> _normal_data = [];

    /// <summary>The progress in the activity tower, by difficulty.</summary>
    public Dictionary<int, TowerDifferentData> _active_data = [];
    public int _free_number;
    public int _active_free_number = 3;

    /// <summary>The day on which the free tries were last refilled.</summary>
    public string _free_day = "";
    public List<int> _Buff_List = [];

    /// <summary>The contract points signed for the current run.</summary>
    public int buffCount;

    /// <summary>The week card, which doubles badges and gold, is running.</summary>
    public bool isHaveDouble;
    public string doubleEnTime = "";

    /// <summary>The contract score of the current run.</summary>
    public int difScore;

    /// <summary>The card that doubles activity money is running.</summary>
    public bool isHaveActiveDouble;
    public string activeDoubleEnTime = "";
}

/// <summary>The progress in one difficulty of the tower.</summary>
public sealed class TowerDifferentData
{
    public int _id;

    /// <summary>The difficulty.</summary>
    public int _different;
    public bool _is_unlock;
    public bool _is_complete;

    /// <summary>The best floor reached.</summary>
    public int _level;

    /// <summary>The positions of the floor gifts that were claimed.</summary>
    public List<int> _recived_gift = [];
}
