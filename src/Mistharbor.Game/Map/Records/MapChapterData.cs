namespace Mistharbor.Game;

/// <summary>The saved state of one chapter.</summary>
public sealed class MapChapterData
{
    [SavedRange(1, SavedRangeAttribute.MostOfACount)]
    public int _chapter_ID = 1;

    /// <summary>Tiles of the chapter that are unlocked and explored.</summary>
    [SavedRange(0, SavedRangeAttribute.MostOfACount)]
    public int _new_unlock_number;

    /// <summary>All tiles of the chapter.</summary>
    [SavedRange(0, SavedRangeAttribute.MostOfACount)]
    public int _max_unlock_number;

    /// <summary>The progress rewards by threshold, in percent.</summary>
    public Dictionary<int, List<ProReward>> _all_reward_list = [];

    /// <summary>Which thresholds were claimed.</summary>
    public Dictionary<int, bool> _all_receive_list = [];
    public bool _is_open;
    public bool _is_open_boss;

    // No fight of the chapter has monsters weaker than these factors.
    public float _attack_multiple;
    public float _stateAttack_multiple;
    public float _hp_multiple;
    public float _defense_multiple;
    public float _resistance_multiple;
}
