namespace Mistharbor.Game;

/// <summary>The shop's free gifts of the day, and what has been bought in it.</summary>
public sealed class ShopSaveData
{
    /// <summary>The day that the gifts belong to.</summary>
    public string _uptate_day = "";

    /// <summary>The gift claimed last; -1 before the day's first.</summary>
    public int _receive_index = -1;
    public List<DayGiftData> _gift_list = [];

    /// <summary>The goods whose doubled first purchase is used up.</summary>
    public List<int> _double_list = [];

    /// <summary>The position of the featured pack.</summary>
    public int _pay_index;

    /// <summary>When the next pack is featured.</summary>
    public string _pay_time = "";

    /// <summary>How often each paid pack was bought.</summary>
    public Dictionary<int, int> _pay_number = [];
}
