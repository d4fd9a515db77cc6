namespace Mistharbor.Game;

/// <summary>Every hive the player has reached, in the order they were reached.</summary>
public sealed class HoneybeeSaveData
{
    public List<HoneybeeData> _all_honey_bee = [];
}

/// <summary>One hive: a tree whose glow-worms plant events on the tiles around it.</summary>
public sealed class HoneybeeData
{
    /// <summary>The hive's tile; 0 in the blank record of a hive not reached yet.</summary>
    public int _map_id;
    public int _map_type = TileType.Explore;

    /// <summary>The glow-worms at home; feeding can take it above the cap.</summary>
    public int _number;

    /// <summary>When the hive was last refilled.</summary>
    public string _update_time = "";
}
