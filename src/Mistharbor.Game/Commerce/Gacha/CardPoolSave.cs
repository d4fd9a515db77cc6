namespace Mistharbor.Game;

/// <summary>The saved state of the card pools.</summary>
public sealed class CardPoolSave
{
    public Dictionary<int, CardPoolState> _card_pool_number = [];
}

/// <summary>One pool's pity counter and timed offer.</summary>
public sealed class CardPoolState
{
    /// <summary>Paid draws since the last top-rank result.</summary>
    public int number;

    /// <summary>1 while a free draw is ready.</summary>
    public int free_number;

    /// <summary>A half-price draw is ready.</summary>
    public bool is_Off;

    /// <summary>When the next timed offer is ready.</summary>
    public string _state_time = "";
}
