namespace Mistharbor.Game;

/// <summary>The black market's current offer and what was bought from it.</summary>
public sealed class BlackMarketSaveData
{
    /// <summary>The table rows on offer; a row's position is its cell number.</summary>
    public List<int> _goods_list = [];

    /// <summary>The cells bought since the last draw.</summary>
    public List<int> _purchase_records = [];

    /// <summary>When the offer was drawn.</summary>
    public string _update_time = "";

    /// <summary>How often each row was ever bought.</summary>
    public Dictionary<int, int> _purchase_history = [];
    public bool _is_open;

    /// <summary>Paid refreshes left in this period.</summary>
    public int RefreshTime = BlackMarketDataManager.RefreshesPerPeriod;
}
