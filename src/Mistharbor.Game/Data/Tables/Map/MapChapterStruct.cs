namespace DataStruct;

/// <summary>One chapter.</summary>
public struct MapChapterStruct() : IPackedRow
{
    public int ID;

    /// <summary>The progress values at which rewards are paid.</summary>
    [Cell]
    public string Pro = "";
    public List<int> _pro_list = [];

    [Cell]
    public string Pro_Reward = "";
    public Dictionary<int, List<ProReward>> _pro_reward_list = [];

    public void ParseCells()
    {
        _pro_list = Cell.Ints(Pro);
        // Needs _pro_list filled first, because its values become the keys: with steps 30 and 60,
        // the second starred segment lands under 60. A repeated step keeps only the later
        // segment's rewards.
        _pro_reward_list = ProReward.BySteps(_pro_list, Pro_Reward);
    }
}

public sealed record MapChapterClass(List<MapChapterStruct> MapChapter);
