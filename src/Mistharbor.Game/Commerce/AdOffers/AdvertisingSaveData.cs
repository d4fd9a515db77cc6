namespace Mistharbor.Game;

/// <summary>The day's progress through the rewarded ads, and how often each reward has come up.</summary>
public sealed class AdvertisingSaveData
{
    /// <summary>The day's current turn, from 1; one above the limit when the ads are used up.</summary>
    public int _number = 1;

    /// <summary>When the next day begins.</summary>
    public string _update_time = "";

    /// <summary>By row, how often each of its entries was ever drawn.</summary>
    public Dictionary<int, Dictionary<int, int>> _show_reward_list = [];

    /// <summary>How often each row was ever chosen.</summary>
    public Dictionary<int, int> _show_reward_libr_list = [];

    /// <summary>How many turns in a row each row was passed over today.</summary>
    public Dictionary<int, int> _add_weight_list = [];

    /// <summary>The offers of the current turn.</summary>
    public List<AdvertisingRewardData> _new_reward_list = [];
}

/// <summary>One reward offered for watching an ad.</summary>
public sealed class AdvertisingRewardData
{
    public int Type;
    public int ID;
    public int Number;
}
