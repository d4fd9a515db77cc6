namespace Mistharbor.Game;

/// <summary>The saved state of the exploration map.</summary>
public sealed class MapManagerSaveData
{
    public List<MapDaa> _map_list = [];

    /// <summary>Attribute bonuses from blessings, by the blessing's reward type.</summary>
    public Dictionary<int, float> _map_buff_list = [];

    /// <summary>Attribute bonuses gained from kills.</summary>
    public Dictionary<EqAttribute, float> _map_fight_buff_list = [];

    /// <summary>The newest key tile reached; the board scrolls to it.</summary>
    public int _new_unlock_map_id = MapDataManager.FirstTile;

    /// <summary>The claimed progress thresholds of each chapter.</summary>
    public Dictionary<int, List<int>> _map_chapter_receive = [];
    public bool _open_chapter_system;

    /// <summary>The chapter screen has been announced to the player.</summary>
    public bool _show_chapter_system;

    /// <summary>Material bonuses for watching an ad that are left today.</summary>
    public int _ad_reward_number = 5;
    public int _fight_boss_id;
    public int _fight_last_boss_id;

    /// <summary>Losses in a row against <see cref="_fight_last_boss_id"/>.</summary>
    public int _fight_boss_fail;

    /// <summary>The scripted first fight of the second tile has been given.</summary>
    public bool _is_map_two_first_fight;

    [SavedRange(1, SavedRangeAttribute.MostOfACount)]
    public int _select_chapter = 1;

    /// <summary>The highest board row with an unlocked tile, by chapter.</summary>
    public Dictionary<int, int> _max_explore_region = [];
}
